/*
 * Fills a simulated world with names and messages that hold label codes, tags, placeholders and
 * escapes, then walks the client through the screens that show them. Forge writes the texts on the
 * world's side while a game is being set up, and Check inspects the visible labels after each
 * step. Check only adds to faults, so a walk goes on past a bad screen and the assertion at its
 * end lists them together. The fields Nation and ClanName hold the texts in use, so a test that
 * wants others must set them before Forge runs.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using Xunit.Abstractions;

namespace Halden.Game.Tests;

/// <summary>
/// What other players wrote, in forms that a label could read as its codes or a term as its placeholders, on the screens
/// that show it.
/// </summary>
public sealed class WrittenTextTests(ITestOutputHelper output)
{
    // A colour and an underline, an angle tag, braces that a term fills, and an escaped line break; or names as wide as they
    // may be, of the widest letter.
    const string Said = "[FF0000]Meet [u]at {}\\n[-] <b>now";
    string Nation = "[u]<b>{}\\n", ClanName = "[FF0000]<b>{}";
    /// <summary>
    /// Built anew at each use, so it follows a test's change of Nation or ClanName. The entries are
    /// matched as parts of a label's text, so the letter or number that Forge appends does no harm.
    /// </summary>
    string[] Forged => [Nation, ClanName, Said];

    /// <summary>Gives the zone's simulated nations and clans names and texts such as a careless peer might send.</summary>
    void Forge(Player player)
    {
        var world = player.World;
        Society.Ensure(world, player.Zone);
        int i = 0;
        // The letter after the name runs from a to z and then starts again, so the 27th nation
        // shares its name with the first.
        foreach (var other in world.Store.All<Player>().Where(other => other.Zone == player.Zone && other.IsSimulated).ToList())
            world.Player(other.UserNo).Nation.name = Nation + (char)('a' + i++ % 26);
        i = 0;
        foreach (var clan in Clan.All(world, player.Zone))
        {
            clan.Info.name = ClanName + i++;
            // The tag is held both in the clan's info and in its label, and both must be set to
            // agree.
            clan.Info.index_name = clan.Label(world).index_name = "[u]";
            clan.Info.message = Said;
            // Needs the nations renamed above, and must come before the leader's name is read for
            // the info and the notices.
            foreach (var member in clan.Members) member.Take(world.Player(member.UserNo));
            clan.Info.leader_name = clan.Leader.Name;
            foreach (var notice in clan.Notices) (notice.name, notice.subject, notice.content) = (clan.Leader.Name, Said, Said);
        }
    }

    readonly List<string> faults = [];

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Korean, false)]
    [InlineData(SystemLanguage.English, true)]
    public void WhatOthersWroteShowsAsItStandsOnEveryScreen(SystemLanguage language, bool wide)
    {
        // Must come before the game is set up, since Forge reads both fields there.
        if (wide) (Nation, ClanName) = (new('W', 11), new('W', 19));
        // Filled by the setup below, which has run by the time WithEmbassy returns; their numbers
        // then open the right posts.
        PostDTO.PostSlot? letter = null, invitation = null;
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            Forge(player);
            var clan = Clan.All(player.World, player.Zone)[0];
            letter = player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.User, Said, title: Said,
                sender: clan.Leader.Name);
            invitation = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.InviteClan, new ClanInviteDTO
            {
                invitor = clan.Leader.Name, clan_no = clan.No, name = clan.Info.name, index_name = clan.Info.index_name,
                emblem = clan.Info.emblem, leader_uno = clan.Info.leader_uno, leader_name = clan.Leader.Name,
                member_cnt = clan.Count, member_max = clan.Info.member_max, language = clan.Info.language,
                power = clan.Info.power, message = Said,
            });
            // The bookmark points at the player's own planet; only its name matters here.
            player.Bookmarks.holdings.Add(new() { coordinate = (int)player.Nation.planet_no, name = Said });
        }).Language(language);
        game.MailTab(PostCategory.NormalMessage);
        Check(game, "letters");
        game.OpenPost(letter!.no);
        Check(game, "letter");
        game.Esc().MailTab(PostCategory.SystemMessage);
        Check(game, "system-mail");
        game.OpenPost(invitation!.no);
        Check(game, "invitation");
        game.Esc().Esc();

        game.OpenClan().Tap("ok").Settle();
        Check(game, "clan-list");
        var row = game.Find<ClanListDragView>(row => row.Object.Active);
        // A row may offer joining or only details, and either button leads to the clan's window.
        game.Tap(row.btnJoin.Active ? row.btnJoin : row.btnDetail).Settle();
        Check(game, "clan-info");
        game.Esc().Esc();
        game.OpenProfile().Tap("profile_ranking").Find<RankingList>();
        Check(game, "rankings");
        game.Tap(game.Find<RankingListItem>(row => row.rankingType == Constant.RANKING_TYPE.NATION_POWER && row.Object.Active))
            .Settle();
        Check(game, "ranking-board");
        game.Esc().Esc().Esc();

        // The world is forged once more and the client restarted before the map opens, so that the
        // map is loaded after the names were written.
        game.OpenMap().Change(Forge).Restart().OpenMap();
        // Kept for later, because the fleet is sent to the same neighbour whose profile is checked
        // first.
        long tile = game.NearestNeighbour();
        game.TapTile(tile);
        Check(game, "map");
        game.Tap("map_profile").Settle();
        Check(game, "profile");
        game.Tap("Close").Tap("hud_bookmarks");
        Check(game, "bookmarks");
        game.Tap("glyph_delete");
        Check(game, "bookmark-delete");
        // The search for Close is limited to the bookmark window, as other windows have a button
        // of that name.
        game.Tap("cancel").Tap("Close", within: game.Find<Bookmark>());
        game.SendFleet(tile).FinishLeg();
        // Waits until the client holds a report, then takes the newest attack report from the
        // player's posts. Win or lose, the battle's outcome doesn't matter, only that the report
        // names the other side.
        long post = game.Until(() => PostModel.instance.GetPostDTOByCategory(PostCategory.Report).holdings.Any())
            .Player.Posts()
            .Last(post => post.type is (long)PostReportType.PlanetAttackWin or (long)PostReportType.PlanetAttackLose).no;
        game.CloseMap().MailTab(PostCategory.Report);
        Check(game, "reports");
        game.OpenPost(post);
        Check(game, "report");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A scouted neighbour's report names him and his clan's tag whole, whatever letters they hold.</summary>
    [Theory]
    [InlineData("codes", SystemLanguage.English, "[u]<b>{}\\n")]
    [InlineData("hangul", SystemLanguage.Korean, "사령관한가람별빛")]
    [InlineData("emoji", SystemLanguage.English, "🚀Nova☄Ω")]
    [InlineData("wide", SystemLanguage.Korean, "WWWWWWWWWWW")]
    public void AScoutReportNamesItsTargetAsItStands(string kind, SystemLanguage language, string nation)
    {
        // Set before the setup below, in which Forge gives it to the simulated nations.
        Nation = nation;
        using var game = Game.OnHomePlanet(player =>
        {
            Forge(player);
            // Scouting needs a radar of the level that the tables name, which the home planet may
            // not have.
            player.SetLevel(Constant.BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout());
        }).Language(language);
        // A clan's member, whose report names him with his clan's tag.
        long tile = game.OpenMap().Nearest(block =>
            block.player_list.Where(planet => planet.user_no != game.UserNo && planet.clan != 0).Select(planet => planet.no));
        game.TapTile(tile).Tap("map_scout").Play(0.5f);
        // A message may or may not come up before the scout is sent, so it is confirmed only if it
        // is open.
        if (game.IsOpen<CommonMsgPopup>()) game.Tap("ok");
        // Ten minutes are skipped for the flight, and an empty list of sallies then tells that the
        // scout is back and its report can be read.
        game.Tap("map_send_scout").Play(1).Skip(minutes: 10).Play(2)
            .Until(() => game.User.fleet.sallys.Count == 0, what: "the scout at home").Settle().CloseMap();
        long post = game.Player.Posts().Last(post => post.type == (long)PostReportType.ScoutPlanet).no;
        game.MailTab(PostCategory.Report);
        Check(game, $"scout-reports-{kind}");
        game.OpenPost(post).Settle();
        Check(game, $"scout-report-{kind}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void WhatMatesWroteShowsAsItStandsInTheClan(SystemLanguage language)
    {
        using var game = OwnClan.Led((player, clan) =>
        {
            // The player isn't simulated, so Forge leaves this name alone; it must be set first,
            // because Forge copies names to the clan's members and notices.
            player.Nation.name = Nation + "z";
            Forge(player);
            // The news, and the notice after it, must come from someone else to count as written
            // by a mate.
            var mate = clan.Joined.First(member => member.UserNo != player.UserNo);
            clan.AddNews(player.World, Constant.CLAN_NEWS_CATEGORY.MEMBER_CHANGE, 1, mate.Name);
            clan.Notices.Add(new() { idx = player.World.Store.NextNumber("clan_notice"), name = mate.Name, subject = Said,
                content = Said, main = 1, regTime = player.Now, upTime = player.Now });
            // A mate's rally on a stranger, which the radar shows.
            ClanRallyTests.Arm(player, clan);
            player.SetLevel(Constant.BUILDING_LIST.RADAR, 1);
            // The mate sends everything he has at a stranger's planet. The rally's twenty minutes
            // keep it open while the clan's screens are visited before the radar.
            var rallier = ClanRallyTests.Mates(player, clan).First();
            Voyage.OpenRally(rallier, FleetOrder.Everything(rallier, ClanRallyTests.Stranger(player).Nation.planet_no),
                ClanRallyTests.TwentyMinutes);
        }).Language(language);
        game.OpenClan();
        Check(game, "clan-lobby");
        game.Tap("clan_members").Tap(ClanGrades.Name(Shared.Clan.CLANMEMBER_GRADE.G1)).Settle();
        Check(game, "clan-members");
        // Picks a row by the tag in its name, so that the window opened is that of a forged
        // member.
        game.Tap<ClanUserSlot>(slot => slot.Object.Active && slot.lbl_name.Text.Contains("<b>")).Settle();
        Check(game, "clan-mate");
        game.Esc().Esc();
        game.Tap("clan_notices").Find<ClanNoticePopup>();
        Check(game, "clan-notices");
        // The mate's notice, not read yet, has its mark just after its title, not at the row's far end by the buttons.
        var notice = game.Find<ClanNoticeListItem>();
        Rect OnScreen(SceneObject thing) => Pointer.ScreenRectOf(thing, thing.Get<UiRect>()!.LocalRect);
        Assert.True(notice.objNew.Active, "the mate's notice is marked as unread");
        // With the title's right edge at 200, the mark must start between 200 and 216.
        Assert.InRange(OnScreen(notice.objNew).X - OnScreen(notice.lblTitle.Object).Right, 0, 16);
        game.Tap<ClanNoticeListItem>().Settle();
        Check(game, "clan-notice");
        game.Esc();
        game.Tap("clan_ranking").Settle();
        Check(game, "clan-ranking");
        game.Esc().Tap("clan_manage").Tap("clan_manage_search").Find<ClanList>();
        // Forge gives the clans this name plus a number, so the typed text, codes and all, has to
        // match as plain text.
        game.Type(ClanName, game.Find<ClanList>().uiChatInput).Tap(game.Find<ClanList>().btnFind).Settle();
        Check(game, "clan-search");
        while (game.IsOpen<ClanLobby>()) game.Esc();
        game.Tap("hud_radar").Settle();
        Check(game, "rally-radar");
        var rally = game.Find<AssembleState>().listView.First(row => row.Object.Active && row.btnClanAttackInfo.Active);
        game.Tap(rally.btnClanAttackInfo);
        // The detail window opens before its data arrives, and checking it sooner would find
        // nothing written by others.
        game.Until(() => game.Find<AssembleDetail>().clanAttackInfoDTO != null);
        Check(game, "rally-detail");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Finds what others wrote that shows otherwise than it was written: read as codes, in capitals, or filled in. A screen
    /// other than the map must show some of it in its windows.
    /// </summary>
    void Check(Game game, string screen)
    {
        // The language and the "-wide" ending keep the pictures of one test's cases from replacing
        // each other.
        game.Screenshot($"written-{screen}-{App.instance.config.langType}{(Nation[0] == 'W' ? "-wide" : "")}");
        var labels = Scenes.FindAll<Label>().Where(label => label.Text != "" && label.IsVisible).ToList();
        bool AsWritten(Label label) => Forged.Any(label.PlainText.Contains);
        // The forged texts are known by "<b>" or "WWW", which hangul and emoji names lack. If
        // "[u]<b>{}\n" were read as codes, the label would show "<b>{}" and a line break: it still
        // has the tag but no longer holds a forged text, so it is a fault. Capitals are a fault
        // even when the plain text matches.
        foreach (var label in labels.Where(label => (label.PlainText.Contains("<b>") || label.PlainText.Contains("WWW"))
            && (!AsWritten(label) || label.UpperCase)))
            faults.Add($"{screen}: '{label.Text}' shows '{label.PlainText}' at {label.Object.Path}");
        // Labels of the world lie outside "UI Root" and count only on the map; elsewhere they
        // could hide that a window shows nothing.
        var shown = labels.Where(label => AsWritten(label) && (screen == "map" || label.Object.Path.StartsWith("UI Root")))
            .ToList();
        output.WriteLine($"{screen}: {shown.Count} as written");
        // Without this, a screen that failed to open or dropped the text would pass, having no
        // wrong label.
        if (shown.Count == 0) faults.Add($"{screen}: nothing that others wrote");
    }
}
