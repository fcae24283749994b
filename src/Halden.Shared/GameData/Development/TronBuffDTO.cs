namespace Halden.Shared.GameData;

/// <summary>The robot options, with their value at each upgrade count.</summary>
public sealed class TronBuffDTO : TableDTO<TronBuffListDTO>
{
    public TronBuffListDTO? GetData(long id) => data.Find(row => row.id == id);

    /// <summary>The option's value; a count out of range reads as not upgraded.</summary>
    public long GetValue(long id, long upCount) => GetData(id) is { } row ? row.ValueAt(upCount) ?? row.value_0 : 0;
}

/// <summary>A row of <see cref="TronBuffDTO"/>.</summary>
public sealed class TronBuffListDTO
{
    public long id;
    public long building_id;
    public string desc = "";
    public long value_0;
    public long value_1;
    public long value_2;
    public long value_3;
    public long value_4;
    public long value_5;

    /// <summary>The value at an upgrade count; null when the count is out of range.</summary>
    public long? ValueAt(long upCount) => upCount switch
    {
        0 => value_0,
        1 => value_1,
        2 => value_2,
        3 => value_3,
        4 => value_4,
        5 => value_5,
        _ => null,
    };
}
