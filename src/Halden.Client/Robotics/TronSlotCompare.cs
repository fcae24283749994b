/*
 * Compares tron slots by tier, strengthen_level or slot_id, breaks ties on a second key, and steps
 * through the six orders in a cycle. A missing slot, or a type outside the enum, compares as
 * equal.
 */
namespace Halden.Client;

public enum TRON_SORT_TYPE { TierDes, TierAsc, UpgradeDes, UpgradeAsc, DateDesc, DateAsc }

/// <summary>The orders of a tron list. The second key does not follow the direction of the first.</summary>
public sealed class TronSlotCompare(TRON_SORT_TYPE type = TRON_SORT_TYPE.TierDes) : IComparer<TronSlotDTO>
{
    public const int Orders = 6;

    public TRON_SORT_TYPE type = type;

    public int Compare(TronSlotDTO? x, TronSlotDTO? y)
    {
        if (x is null || y is null) return 0;
        int lowerTier = x.tronTier.CompareTo(y.tronTier);
        int first = type switch
        {
            TRON_SORT_TYPE.TierDes => -lowerTier,
            TRON_SORT_TYPE.TierAsc => lowerTier,
            TRON_SORT_TYPE.UpgradeDes => y.strengthen_level.CompareTo(x.strengthen_level),
            TRON_SORT_TYPE.UpgradeAsc => x.strengthen_level.CompareTo(y.strengthen_level),
            TRON_SORT_TYPE.DateDesc => y.slot_id.CompareTo(x.slot_id),
            TRON_SORT_TYPE.DateAsc => x.slot_id.CompareTo(y.slot_id),
            _ => 0,
        };
        if (first != 0 || type > TRON_SORT_TYPE.DateAsc) return first;
        // Both tier orders break ties by strengthen_count, the others by tier, ascending in each
        // case: under UpgradeDes, tier 1 precedes tier 3 at equal level.
        return type <= TRON_SORT_TYPE.TierAsc ? x.strengthen_count.CompareTo(y.strengthen_count) : lowerTier;
    }

    /// <summary>
    /// Wraps after DateAsc: (5 + 1) % 6 = 0, which is TierDes.
    /// </summary>
    public TRON_SORT_TYPE Next() => type = (TRON_SORT_TYPE)(((int)type + 1) % Orders);
}
