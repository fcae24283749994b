using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>Ranks the nations and clans of a play zone, and the players of an event.</summary>
static class Rankings
{
    public const int Shown = 100;

    /// <summary>
    /// The most event points an hour that a nation nobody plays earns; each earns its own share of it, to the hundredth,
    /// so that the leaders of a board don't all stand on one score.
    /// </summary>
    const long MostPointsAnHour = 4, Hundredths = 100;

    internal readonly record struct Entry(Player Player, long Points);

    /// <summary>
    /// The zone's nations that have points in the run, the most first; the others have earned theirs by the clock. A nation
    /// without points has no rank.
    /// </summary>
    internal static List<Entry> EventBoard(Player player, EventCalendar.Run run)
    {
        long hours = Math.Max(0, Math.Min(player.Now, run.End) - run.Start) / 3600;
        return [.. Nations(player)
            .Select(other => new Entry(other, other.IsSimulated ? hours * SimulatedPace(other, run) / Hundredths : other.PointsIn(run)))
            .Where(entry => entry.Points > 0)
            .OrderByDescending(entry => entry.Points).ThenBy(entry => entry.Player.UserNo)];
    }

    /// <summary>
    /// The nations of the player's zone, the simulated people among them, as they were stored; the player as he is now.
    /// </summary>
    static IEnumerable<Player> Nations(Player player)
    {
        Society.Ensure(player.World, player.Zone);
        return player.World.Store.All<Player>()
            .Where(other => other.Zone == player.Zone)
            .Select(other => other.UserNo == player.UserNo ? player : other);
    }

    /// <summary>
    /// A simulated nation's hundredths of a point an hour in a run: none for one in five, otherwise up to a whole point below
    /// a whole number of points.
    /// </summary>
    static long SimulatedPace(Player nation, EventCalendar.Run run)
    {
        // Stirred, so that each nation earns at its own pace in each run.
        ulong mixed = World.Mix((ulong)nation.UserNo, (ulong)run.Start);
        long whole = (long)(mixed % (MostPointsAnHour + 1));
        return whole == 0 ? 0 : whole * Hundredths - (long)(mixed / (MostPointsAnHour + 1) % Hundredths);
    }

    [Command(1016)]
    static Reply Ranks(Player player, long type)
    {
        var kind = (RANKING_TYPE)type;
        if (kind == RANKING_TYPE.TOTAL_FIRST)
        {
            return Reply.With(new
            {
                rank_list = Kinds.SelectMany(other => Board(player, other).Take(1)
                    .Select(leader => new RankingListData
                    {
                        type = (long)other, name = leader.Name, clan_no = leader.Clan, fame = leader.Fame, score = leader.Score, rank = 1,
                    })).ToList(),
            });
        }
        Refusal.Unless(Kinds.Contains(kind), ResultCode.BadRequest);
        var board = Board(player, kind);
        long own = kind > RANKING_TYPE.CLAN_FAME - 1 ? player.Nation.clan_no : player.UserNo;
        int mine = own == 0 ? -1 : board.FindIndex(row => row.Key == own);
        return Reply.With(new
        {
            rank_list = new RankingResListDTO
            {
                headers = ["rank", "key", "name", "clan_no", "score", "fame"],
                datas = [.. board.Take(Shown).Select((row, i) =>
                    (List<string>)[$"{i + 1}", $"{row.Key}", row.Name, $"{row.Clan}", $"{row.Score}", $"{row.Fame}"])],
            },
            rank = mine < 0 ? (long?)null : mine + 1,
        });
    }

    static readonly RANKING_TYPE[] Kinds =
    [
        RANKING_TYPE.NATION_LEVEL, RANKING_TYPE.HEADQUARTER_LEVEL, RANKING_TYPE.FAME, RANKING_TYPE.NATION_POWER,
        RANKING_TYPE.TRON, RANKING_TYPE.SHIP_DESTROY, RANKING_TYPE.ALIEN_DESTROY, RANKING_TYPE.RESOURCE_COLLECT,
        RANKING_TYPE.CLAN_FAME, RANKING_TYPE.CLAN_POWER, RANKING_TYPE.CLAN_SHIP_DESTROY, RANKING_TYPE.CLAN_ALIEN_DESTROY,
    ];

    readonly record struct Row(long Key, string Name, long Clan, long Score, long Fame);

    /// <summary>
    /// A ranking, the best first; equal scores in the order of founding, and nobody who has scored nothing. A clan counts its
    /// members together.
    /// </summary>
    static List<Row> Board(Player player, RANKING_TYPE kind)
    {
        var nations = Nations(player).ToList();
        IEnumerable<Row> rows = kind < RANKING_TYPE.CLAN_FAME
            ? nations.Select(other => new Row(other.UserNo, other.Nation.name, other.Nation.clan_no, Score(other, kind),
                other.Nation.fame))
            : nations.Where(other => other.Nation.clan_no != 0).GroupBy(other => other.Nation.clan_no)
                .Select(clan => new Row(clan.Key, Clan.Find(player.World, clan.Key)?.Info.name ?? "", clan.Key,
                    clan.Sum(member => Score(member, kind)), 0));
        return [.. rows.Where(row => row.Score > 0).OrderByDescending(row => row.Score).ThenBy(row => row.Key)];
    }

    static long Score(Player player, RANKING_TYPE kind) => kind switch
    {
        RANKING_TYPE.NATION_LEVEL => player.Nation.exp,
        RANKING_TYPE.HEADQUARTER_LEVEL => player.Level(BUILDING_LIST.HEADQUARTERS),
        RANKING_TYPE.FAME or RANKING_TYPE.CLAN_FAME => player.Nation.fame,
        RANKING_TYPE.NATION_POWER or RANKING_TYPE.CLAN_POWER => player.Nation.power,
        RANKING_TYPE.TRON => player.Record.tron_power,
        RANKING_TYPE.SHIP_DESTROY or RANKING_TYPE.CLAN_SHIP_DESTROY => player.Record.destroy_other_count,
        RANKING_TYPE.ALIEN_DESTROY or RANKING_TYPE.CLAN_ALIEN_DESTROY => player.Record.destroy_alien,
        RANKING_TYPE.RESOURCE_COLLECT => player.Record.gather_resource,
        _ => 0,
    };
}
