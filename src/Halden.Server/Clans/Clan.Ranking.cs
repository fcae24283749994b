using Halden.Shared.Clan;

namespace Halden.Server;

// The fame ranking of a zone's clans, which runs in weekly periods, and the income that a period's place brings.
partial class Clan
{
    public const long RankTypeId = 1;

    /// <summary>The period whose income the clan has had; 0 until its first ranking.</summary>
    public long IncomePeriod;

    /// <summary>The week of the ranking, which begins on Monday like every other week of the game.</summary>
    public static long Period(World world) => (world.Now - FirstMonday) / RankPeriod;

    public static long PeriodEnd(World world) => (Period(world) + 1) * RankPeriod + FirstMonday;

    /// <summary>A zone's clans with fame, the most famous first; equal fame keeps the order of founding.</summary>
    public static List<Clan> Ranked(World world, long zone)
    {
        var clans = All(world, zone);
        foreach (var clan in clans) clan.Refresh(world);
        return [.. clans.Where(clan => clan.Info.fame > 0).OrderByDescending(clan => clan.Info.fame).ThenBy(clan => clan.No)];
    }

    /// <summary>Adds to the stock what the clan's place earned in each period that ended since it was last paid.</summary>
    public void CollectIncome(World world)
    {
        long period = Period(world);
        if (IncomePeriod == 0 || IncomePeriod >= period)
        {
            IncomePeriod = Math.Max(IncomePeriod, period);
            return;
        }
        // Periods that ended while nobody looked are paid at the place that the clan holds now.
        long ended = period - IncomePeriod;
        IncomePeriod = period;
        var ranked = Ranked(world, Zone);
        int place = ranked.IndexOf(this) + 1;
        if (place == 0 || IncomeRow(world.Tables, place, ranked.Count) is not { } row) return;
        var type = world.Tables.clanFameRankType.data.Find(each => each.id == RankTypeId);
        if (type == null) return;
        AddToStock((RESOURCE_TYPE)type.reward1_type, row.reward1_value * ended);
        AddToStock((RESOURCE_TYPE)type.reward2_type, row.reward2_value * ended);
    }

    /// <summary>The row of a top place, or else of the first band whose percentage takes the place in.</summary>
    static Shared.GameData.ClanFameRankRewardDTO.ClanFameRankRewardListDTO? IncomeRow(GameTables tables, int place, int count)
    {
        var rows = tables.clanFameRankReward.data.FindAll(row => row.id == RankTypeId);
        long percent = ClanDTO.ShareOfRanking(place, count);
        return rows.Find(row => row.rank_type == 0 && row.rank == place)
            ?? rows.Find(row => row.rank_type != 0 && row.rank >= percent);
    }

}
