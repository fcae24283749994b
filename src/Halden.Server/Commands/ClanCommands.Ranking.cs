namespace Halden.Server;

// The fame ranking of the zone's clans.
partial class ClanCommands
{
    const int RankedShown = 50;
    static readonly List<string> RankColumns = ["rank", "clan_no", "name", "score", "type", "fame"];

    /// <summary>The most famous clans, the player's own among them or after them, and when the period ends.</summary>
    [Command(20101)]
    static Reply Ranking(Player player)
    {
        var world = player.World;
        Society.Ensure(world, player.Zone);
        var ranked = Clan.Ranked(world, player.Zone);
        var rows = ranked.Select((clan, index) => RankRow(clan, index + 1)).ToList();
        int own = ranked.FindIndex(clan => clan.No == player.Nation.clan_no);
        return Reply.With(new
        {
            vfame_rank_list = new { headers = RankColumns, datas = rows.Take(RankedShown).ToList() },
            vfame_rank_data = own >= RankedShown ? rows[own] : [],
            fame_rank_id = Clan.RankTypeId,
            end_time = Clan.PeriodEnd(world),
        });
    }

    static List<string> RankRow(Clan clan, int rank) =>
        [$"{rank}", $"{clan.No}", clan.Info.name, $"{clan.Info.fame}", $"{Clan.RankTypeId}", $"{clan.Info.fame}"];
}
