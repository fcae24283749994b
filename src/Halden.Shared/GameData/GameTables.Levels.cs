namespace Halden.Shared.GameData;

// Levels and grades from experience and points. A missing row counts as 0; at the cap a range's start and end are equal.
partial class GameTables
{
    const long RadarScoutBit = 8;
    const long UnreachableLevel = 999;

    public long GetNationLevelByExp(long exp) => nationLevel.data.FindLast(row => row.start_exp <= exp)?.lv ?? 0;

    public long GetNationStartExpByLevel(long lv) => nationLevel.data.Find(row => row.lv == lv)?.start_exp ?? 0;

    public (long Start, long End) GetNationStartEndExpByLev(long lev) =>
        RangeOf(lev, nationLevel.GetMaxLev()?.lv, level => nationLevel.data.Find(row => row.lv == level)?.start_exp);

    public (long Start, long End) GetHeroStartEndExpByLev(long tier, long lev) =>
        RangeOf(lev, heroTier.GetData(tier)?.max_level, level => heroLevel.GetLevel(level)?.start_exp);

    public (long Start, long End) GetVipStartEndExpByLev(long lev) =>
        RangeOf(lev, vipLevel.MaxLev, level => vipLevel.GetLevelByLv(level)?.start_point);

    public (long Start, long End) GetFlagShipStartEndExpByLev(long id, long lev, long tier)
    {
        if (flagShipLevel.GetMaxLevelData(id, tier) is { } cap)
            return RangeOf(lev, cap.level, level => GetFlagshipLevelInfo(id, level)?.exp);

        Note($"flag maxLev Dt is null id > {id}");
        return (0, 0);
    }

    /// <summary>The highest fame grade that the points reach.</summary>
    public virtual FameDTO.FameListDTO? GetFameData(long point)
    {
        // A loop: a query for the largest number would be compiled when the commander's profile first opens.
        FameDTO.FameListDTO? highest = null;
        foreach (var row in fame.data)
            if (row.start_point <= point && (highest == null || row.start_point > highest.start_point)) highest = row;
        return highest;
    }

    /// <summary>The highest tier of a ship that a fleet factory of that level builds.</summary>
    public long GetShipTierUnlockedAt(long shipId, long factoryLevel)
    {
        // A loop: a query for the largest nullable tier would be compiled when the shipyard first opens.
        var highest = 0L;
        foreach (var row in shipLevel.data)
            if (row.id == shipId && row.unlock_level <= factoryLevel) highest = Math.Max(highest, row.tier);
        return highest;
    }

    public long GetRequireRadarLevelToScout() =>
        radarLevel.data.Find(row => (row.func & RadarScoutBit) != 0)?.lv ?? UnreachableLevel;

    /// <summary>The bonus of a research, summed over its levels up to this one.</summary>
    public float GetResearchBuffValue(long id, long lv) =>
        researchLevel.data.Where(row => row.id == id && row.level <= lv).Aggregate(0f, (sum, row) => sum + row.buff_value);

    static (long Start, long End) RangeOf(long level, long? maxLevel, Func<long, long?> startOf)
    {
        long start = startOf(level) ?? 0;
        return (start, level < maxLevel ? startOf(level + 1) ?? start : start);
    }
}
