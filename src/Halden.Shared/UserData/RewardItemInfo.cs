namespace Halden.Shared.UserData;

/// <summary>One line of an event's reward.</summary>
public sealed class RewardItemInfo(long item_id, long item_qty)
{
    public long item_id = item_id, item_qty = item_qty;

    public RewardItemInfo() : this(0, 0) { }
}
