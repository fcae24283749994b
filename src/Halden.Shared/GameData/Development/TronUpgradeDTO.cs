namespace Halden.Shared.GameData;

/// <summary>The cost and chance of each robot upgrade.</summary>
public sealed class TronUpgradeDTO : TableDTO<TronUpgradeListDTO>
{
    public long maxCount => data.Count;

    public TronUpgradeListDTO? GetData(long count) => data.Find(row => row.count == count);
}

/// <summary>A row of <see cref="TronUpgradeDTO"/>.</summary>
public sealed class TronUpgradeListDTO
{
    public long count;
    public long cost_type;
    public long item_id;
    public long cost_quantity;
    public long success_rate;
}
