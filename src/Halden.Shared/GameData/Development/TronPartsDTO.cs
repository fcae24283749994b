namespace Halden.Shared.GameData;

/// <summary>The robot parts with their costs and merge recipes.</summary>
public sealed class TronPartsDTO : TableDTO<TronPartsListDTO>
{
    public TronPartsListDTO? GetData(long id) => data.Find(row => row.id == id);

    /// <summary>The part that merging the lower one produces.</summary>
    public TronPartsListDTO? GetDataUpgradeTarget(long lowId) => data.Find(row => row.merge_id == lowId);
}

/// <summary>A row of <see cref="TronPartsDTO"/>.</summary>
public sealed class TronPartsListDTO
{
    public long id;
    public long tron_type;
    public long parts_type;
    public long tier;
    public long produce_type;
    public long cost_gold;
    public long cost_metal;
    public long cost_cosment;
    public long cost_dark;
    public long produce_time;
    public long merge_id;
    public long merge_quantity;
    public long merge_time;
}
