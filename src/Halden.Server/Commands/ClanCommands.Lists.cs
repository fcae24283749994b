/*
 * Answers the reading commands: the player's own clan by sections, lists and searches of clans,
 * one clan in detail, and players without a clan. Info is more than a read: it marks the member as
 * seen and brings the clan up to date before it builds the sections. The searches collect all
 * matches first and then cut out a page, with Next telling the client where to go on. Clans and
 * players come from the player's own zone.
 */
using Halden.Shared.Clan;

namespace Halden.Server;

// What is read: the own clan, other clans, and the players who may be invited.
partial class ClanCommands
{
    public const int ClansPerPage = 30, PlayersPerPage = 60;

    /// <summary>
    /// Used when the client names no keys. A name added here needs its case in Info's switch, or it
    /// is silently left out of the reply.
    /// </summary>
    static readonly string[] AllSections =
        ["clan", "member", "news", "emblem", "clan_research", "clan_research_slot", "vorhold", "help"];

    /// <summary>The sections of the player's own clan that the keys name, or all of them.</summary>
    [Command(20011)]
    static Reply Info(Player player, List<string>? clan_data_keys = null, bool add_notice = false)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        clan.Member(player.UserNo)!.LastSeen = world.Now;
        // These steps change the clan, so they come before the loop; otherwise the sections would
        // show stock, tiers and research as they were before.
        clan.Refresh(world);
        clan.CollectIncome(world);
        clan.OpenReachedTiers(world);
        clan.CatchUpResearch(world);
        Society.MatesRally(world, clan);
        var reply = new Reply();
        // Null means all sections, but an empty list means none.
        foreach (string key in clan_data_keys ?? [.. AllSections])
        {
            object? section = key switch
            {
                "clan" => clan.Describe(world),
                "member" => clan.Members.Select(member => member.Describe(Society.OfflineSince(world, clan, member))).ToList(),
                "news" => clan.News,
                "emblem" => clan.Emblems.Select(idx => new Shared.Clan.ClanEmblemDTO { emblem_idx = idx }).ToList(),
                "clan_research" => clan.Effects(world),
                "clan_research_slot" => clan.Research,
                "vorhold" => clan.BaseFor(world, player.UserNo),
                "help" => HelpSection(player, clan),
                _ => null,
            };
            // An unknown key ends up here as null and is left out, without failing the rest of the
            // request.
            if (section != null) reply.Values[key] = section;
        }
        // An empty text tells the client that there is no main notice; the key is there whenever
        // it was asked for.
        if (add_notice) reply.Values["notice"] = clan.Notices.Find(notice => notice.main == 1)?.content ?? "";
        return reply;
    }

    /// <summary>The strongest clans of the zone that speak the language ("all": any).</summary>
    [Command(20013)]
    static Reply List(Player player, string language = "all") => Reply.With(new
    {
        list = Society.Clans(player.World, player.Zone)
            .Where(clan => language == "all" || clan.Info.language is "all" || clan.Info.language == language)
            .Take(ClansPerPage).Select(clan => clan.Listed(player.UserNo)).ToList(),
    });

    /// <param name="index">Where the page starts; "next" is where the following one does, and 0 after the last.</param>
    [Command(20014)]
    static Reply Search(Player player, string name, long index = 0)
    {
        // A clan is found by its name or by its label's index_name. The list is built in full
        // because Next needs the count of all matches.
        var found = Society.Clans(player.World, player.Zone).Where(clan => Matches(clan.Info.name, name)
            || Matches(clan.Label(player.World).index_name, name)).ToList();
        return Reply.With(new
        {
            clans = found.Skip((int)index).Take(ClansPerPage).Select(clan => clan.Listed(player.UserNo)).ToList(),
            next = Next(index, ClansPerPage, found.Count),
        });
    }

    [Command(20020)]
    static Reply Detail(Player player, long clan_no)
    {
        Society.Ensure(player.World, player.Zone);
        var clan = Clan.Find(player.World, clan_no);
        // A clan of another zone gets the same answer as one that doesn't exist.
        Refusal.Unless(clan != null && clan.Zone == player.Zone, ResultCode.ClanGone);
        clan.Refresh(player.World);
        return Reply.With(new { clan = clan.Detail(player.World, player.UserNo) });
    }

    /// <summary>Nations without a clan, those nearest the player's power first.</summary>
    [Command(20201)]
    static Reply Recommended(Player player, long index = 0) =>
        Players(player, index, Society.Unattached(player.World, player.Zone)
            .Where(other => other.UserNo != player.UserNo)
            .OrderBy(other => Math.Abs(other.Nation.power - player.Nation.power)).ThenBy(other => other.UserNo));

    /// <summary>
    /// Draws on the same players as Recommended, without the asker. Sorting keeps the pages in step
    /// from one request to the next.
    /// </summary>
    [Command(20202)]
    static Reply SearchPlayers(Player player, string name, long index = 0) =>
        Players(player, index, Society.Unattached(player.World, player.Zone)
            .Where(other => other.UserNo != player.UserNo && Matches(other.Nation.name, name)).OrderBy(other => other.Nation.name));

    /// <summary>
    /// Cuts the page for both player commands. The caller must hand over the players already
    /// filtered and in order.
    /// </summary>
    static Reply Players(Player player, long index, IEnumerable<Player> found)
    {
        // Listed once, since the page and the count both need it and the query would otherwise run
        // twice.
        var all = found.ToList();
        return Reply.With(new
        {
            nations = all.Skip((int)index).Take(PlayersPerPage).Select(other => new FormattedNationDTO
            {
                user_no = other.UserNo, hq_level = other.Nation.hq_level, name = other.Nation.name, picture = other.Nation.picture,
                fame = other.Nation.fame, power = other.Nation.power,
                lang = Society.LanguageOf(player.World, other),
            }).ToList(),
            next = Next(index, PlayersPerPage, all.Count),
        });
    }

    /// <summary>
    /// With 130 found and 60 to a page, index 0 gives 60, 60 gives 120 and 120 gives 0. With
    /// exactly 60 found the first page already gives 0, so no empty page follows.
    /// </summary>
    static long Next(long index, int perPage, int count) => index + perPage < count ? index + perPage : 0;

    /// <summary>
    /// Ignores case and the blanks around the part. A blank part matches every text, so such a
    /// search lists everybody.
    /// </summary>
    static bool Matches(string text, string part) => text.Contains(part.Trim(), StringComparison.OrdinalIgnoreCase);
}

partial class ResultCode
{
    public const long ClanGone = 2002001;
}
