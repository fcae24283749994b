namespace Halden.Client;

public enum HERO_SORT_TYPE { Tier, Exp, Battle, Intel, Batch }

/// <summary>Orders heroes by two keys, the greater first, and then by the order in which they were hired.</summary>
public sealed class HeroSlotComparer(HERO_SORT_TYPE type = HERO_SORT_TYPE.Intel) : IComparer<HeroSlotDTO>
{
    /// <summary>The orders' names, as a choice of terms, in the order of <see cref="HERO_SORT_TYPE"/>.</summary>
    public const string Orders = "[<@hero_sort_tier>][<@exp>][<@stat_battle>][<@stat_intelligence>][<@hero_sort_duty>]";

    public HERO_SORT_TYPE type = type;

    public int Compare(HeroSlotDTO? x, HeroSlotDTO? y) => x is null || y is null ? 0 : Keys(y).CompareTo(Keys(x));

    (long, long, long) Keys(HeroSlotDTO hero) => type switch
    {
        HERO_SORT_TYPE.Tier => (hero.tier, hero.exp, -hero.slot_id),
        HERO_SORT_TYPE.Exp => (hero.exp, hero.tier, -hero.slot_id),
        // By the stats that the cards show, with what levels added: a minister's bonus grows with those.
        HERO_SORT_TYPE.Battle => (hero.statBattle, hero.exp, -hero.slot_id),
        HERO_SORT_TYPE.Intel => (hero.statMinister, hero.exp, -hero.slot_id),
        HERO_SORT_TYPE.Batch => (hero.using_idx, hero.tier, -hero.slot_id),
        _ => default,
    };
}
