/*
 * Drives the game's mail through the client's own windows and checks the outcome on both sides: in
 * the widgets and PostModel, and in the posts the server holds. A test starts a game with
 * Game.OnHomePlanet, often seeding posts in its callback, and keeps the post numbers in captured
 * locals, since a number is how a post is opened later. MailTab and OpenPost then lead to the box
 * and to a post's view, while Server.Change and Server.Transact act on the server during play.
 * Term texts follow the language in force, so Language comes before they are read. Time passes
 * only as a test asks for it, with calls such as Play, Skip or Frames, so their place in a chain
 * matters.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

/// <summary>
/// A test's `using` game ends with the test, but PostModel, TermModel and Planet_Panel are reached
/// through static instances. Keep a game's start ahead of the first use of them. Screenshot names
/// in the tests run in two languages carry the language, so that one run doesn't take the other's
/// name.
/// </summary>
public sealed class MailTests
{
    /// <summary>
    /// Sends one post of many kinds, opens them one after another from the New tab, then looks
    /// closer at those whose body has a rule of its own. The final counts after a restart prove
    /// that the posts were all listed under some category and had all been read.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void EveryKindOfPostIsListedAndOpensInItsOwnBody(SystemLanguage language)
    {
        // Maps a short name to the post's number. The name goes into the screenshot's name and
        // finds the post again further down. Names must differ: a repeated one would send two
        // posts but keep one entry, and the total at the end, compared with posts.Count, would no
        // longer match.
        var posts = new Dictionary<string, long>();
        using var game = Game.OnHomePlanet(player =>
        {
            long me = player.UserNo;
            posts["defence"] = player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, MailVerbs.Defence(me, true)).no;
            // The name and tag on this card come back further down as "[VXL] Korvane" in the
            // post's heading, so a change here needs a change there.
            posts["scouted"] = player.Send(PostCategory.Report, (long)PostReportType.PlanetScoutedByEnemy,
                new PlanetScoutedByEnemyDTO { planet_no = 500_500, nation = MailVerbs.Card("Korvane", "VXL") }).no;
            // Four amounts, one of them 0, must still give four resource slots: the check on their
            // pictures further down expects gold, metal, darkmatter and cosment in that order.
            posts["scout"] = player.Send(PostCategory.Report, (long)PostReportType.ScoutPlanet, new PlanetScoutReportDTO
            {
                nation = MailVerbs.Card("Ashgrove", "VXL"),
                resources = new() { ["2"] = 12_000, ["3"] = 9_500, ["4"] = 0, ["5"] = 400 },
                fleet = new() { ships = new() { ["1"] = 40, ["2"] = 12 }, support = new() { ["1"] = 9 } },
            }, expires: 3 * 86_400).no;
            // The same report type is sent twice: here for a field held by a nation with a fleet
            // on it, and next for a field with no nation and an empty fleet, so that both bodies
            // are opened.
            posts["field"] = player.Send(PostCategory.Report, (long)PostReportType.ScoutResource, new ResourceScoutDTO
            {
                planet_no = 501_490, planet_id = 107, amount = 5_300, nation = MailVerbs.Card("Dravion"),
                fleet = new() { ships = new() { ["3"] = 6 } },
            }).no;
            posts["field-free"] = player.Send(PostCategory.Report, (long)PostReportType.ScoutResource,
                new ResourceScoutDTO { planet_no = 501_490, planet_id = 107, amount = 48_000, fleet = new() { ships = [] } }).no;
            // All four amounts are 0 and no fleet is given, so this report has to open with
            // nothing found at the place.
            posts["clan-base-scout"] = player.Send(PostCategory.Report, (long)PostReportType.VorholdScout, new PlanetScoutReportDTO
            {
                nation = MailVerbs.Card("Korvane", "VXL", tile: 499_501), resources = new() { ["2"] = 0, ["3"] = 0, ["4"] = 0, ["5"] = 0 },
            }).no;
            // The target is looked up as the first table row of the wanted category, so the report
            // names an alien that exists whatever the table's ids are. A target without a row is
            // not listed at all, as the test of posts that cannot be listed shows.
            foreach (var (name, kind, type) in new[] { ("bounty", FleetIds.Wanted, PostReportType.DefeatBounty), ("outpost", FleetIds.Outpost, PostReportType.DefeatOutpost) })
                posts[name] = player.Send(PostCategory.Report, (long)type,
                    new DefeatNpcReportDTO
                    {
                        target_id = player.Tables.alienNpc.data.First(npc => npc.category == kind).id,
                        items = [new() { id = ItemIds.SupplyCrate, count = 2 }, new() { id = ItemIds.Gold(2), count = 1 }],
                    }).no;
            posts["shielded"] = player.Send(PostCategory.Report, (long)PostReportType.AttackFailByShield,
                new CommonReportDTO { nation = MailVerbs.Card("Ashgrove", "VXL") }).no;
            // Sent with a bare type number and no content. It counts in posts.Count like the
            // others, so it too must be listed, open and be marked as read.
            posts["clan-unknown"] = player.Send(PostCategory.Clan, 9).no;
            // The record has two fields of nearly the same name, accept and aceept. This post sets
            // them to 0 and 1, and the following one sets neither, which must still list and open.
            posts["joined"] = player.Send(PostCategory.Clan, (long)PostClanType.ClanJoinResult,
                new ClanJoinResultDTO { name = "Star Forge", accept = 0, aceept = 1 }).no;
            posts["joined-unreadable"] = player.Send(PostCategory.Clan, (long)PostClanType.ClanJoinResult,
                new ClanJoinResultDTO { name = "Star Forge" }).no;
            posts["expelled"] = player.Send(PostCategory.Clan, (long)PostClanType.ClanBanNotice).no;
            // An index_name of "0" means that the clan has no tag: the check further down expects
            // the names alone. The language codes "eng,kor" must come out there as "English, 한국어".
            posts["invitation-untagged"] = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.InviteClan,
                new ClanInviteDTO { clan_no = 9, name = "Star Forge", index_name = "0", leader_name = "Korvane", member_cnt = 12, member_max = 30,
                    language = "eng,kor" }).no;
            // The notice covers a span that starts 86,400 seconds from now, a day, and ends 3,600
            // later, as 90,000 - 86,400 = 3,600, an hour.
            posts["notice"] = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationNotice, new ExaminationNoticeDTO
            {
                type = 2, start_dt = player.Now + 86_400, end_dt = player.Now + 90_000, compensation_id = ItemIds.Crystals(2),
                compensation_count = 1,
            }).no;
            posts["staff"] = player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.GameManagerToUser,
                "Thank you for playing. Here is a gift.", [new() { id = ItemIds.Gold(1), type = 9, count = 2 }], "A gift", "Halden").no;
            // Two forms of reward side by side: an item named by its id, and gold itself, which
            // has id 0 and type 2. The collecting test bears the second out, where such a reward
            // of 500 raises the player's gold by 500.
            posts["reward"] = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill,
                new FirstKillDTO { npc_type = 1, npc_level = 5 },
                [new() { id = ItemIds.Crystals(1), type = 9, count = 3 }, new() { id = 0, type = 2, count = 1_500 }]).no;
            // An idx of 99,999 is sent with a reward beside it. The post has to be listed and
            // opened all the same, since it is part of the loop and of the total.
            posts["fame-unreadable"] = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FameAchievementReward,
                new Shared.FameRewardDTO { idx = 99_999 }, [new() { id = ItemIds.Crystals(1), type = 9, count = 1 }]).no;
            posts["base"] = player.Send(PostCategory.Clan, (long)PostClanType.VorholdHalfDestroy, new VorholdDestroyedDTO
            {
                planet_no = 499_501, loss_rate = 20, nation = new() { name = "Korvane", clan_name = "VXL" },
                storage = new() { gold = 3_000, metal = 2_000, cosment = 150, dark = 40 },
            }).no;
            // Colour codes stand in both title and text, and the text names a place. The title
            // must be listed with its codes as typed, which the check after the box opens compares
            // letter for letter.
            posts["mail"] = player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.User,
                "Meet me at X:500 Y:500 [FF0000]now[-]", title: "[FF0000]Alliance?", sender: "Korvane").no;
        }).Language(language);

        game.OpenMail().Screenshot($"mail-box-{language}");
        // What a player wrote is shown as it stands.
        Assert.Equal("[FF0000]Alliance?", game.Find<Postbox_DragScrollView>(row => row.GetPostNo() == posts["mail"]).lblPostTitle.PlainText);
        // A post opens in a window just where the box's stands, so the frame keeps still, though the resource bar goes.
        var box = Frame();
        // Opening a post marks it as read and so takes it out of New, which is why the loop goes
        // back to that tab for the next one and opens none twice. Esc closes the post and leaves
        // the box for the next round.
        foreach (var (name, no) in posts)
        {
            game.MailTab(PostCategory.New).OpenPost(no).Settle().Screenshot($"mail-{name}-{language}");
            // Compared as one pair: the frame of the post's window equals the box's frame measured
            // before the loop, and the crystal label of the resource bar is out of sight.
            Assert.Equal((box, false), (Frame(), Planet_Panel.instance.lblCrystal.IsVisible));
            game.Esc();
        }

        // An amount of gold among the rewards sits on a tile as the crystals beside it do, so that they read as one row.
        var rewards = game.MailTab(PostCategory.SystemMessage).OpenPost(posts["reward"]).Find<PostReportPopup>().reportReward
            .rewardItemInfo.grid.GetAllInChildren<ItemIcon>().Where(icon => icon.Object.ActiveInHierarchy);
        // Expects exactly two visible icons, the crystals and the gold, each with an active
        // background that has a texture. A third or a hidden one would change the length of the
        // list and fail too.
        Assert.Equal([true, true], rewards.Select(icon => icon.imgBg.Object.Active && icon.imgBg.Texture != null));
        game.Esc();

        // A clan without a tag and its leader are named alone, not after a blank; each of its languages in its own words; and
        // a clan that wrote nothing about itself has no empty frame for it.
        game.MailTab(PostCategory.SystemMessage).OpenPost(posts["invitation-untagged"]);
        var invitation = game.Find<MessageClanInvite>();
        Assert.Equal(("Korvane", "Star Forge", "English, 한국어", false),
            (game.Find<PostReportPopupTopMenu>().lblSender.Text, invitation.lpClanName.Text, invitation.lblLanguages.Text,
                invitation.lblClanIntroduce.IsVisible));
        game.Esc();

        // A defeated outlaw's report shows the portrait that the bounty board showed.
        game.MailTab(PostCategory.Report).OpenPost(posts["bounty"]);
        Assert.NotNull(game.Find<ReportBattleBountyInfo>().icoBounty.Texture);
        game.Esc();

        // Each amount that a scout saw has the picture of its own resource, dark matter and cosment among them.
        var scout = game.MailTab(PostCategory.Report).OpenPost(posts["scout"]).Find<PostReportPopup>().reportScout.playerPlanet;
        Assert.Equal(["gold", "metal", "darkmatter", "cosment"], scout.listResourceSlot.Select(row => row.icoResource.SpriteName));
        // The post names who scouted as the report below does, with a blank after the clan's tag.
        game.Esc().MailTab(PostCategory.Report).OpenPost(posts["scouted"])
            .See(language == SystemLanguage.English ? "By [VXL] Korvane" : "공격자: [VXL] Korvane");
        // The restart enters the game anew, so the counts that follow come from what was kept of
        // the reading, not from the client's state during the loop.
        game.Esc().Restart().OpenMail();
        Assert.Equal(0, PostModel.instance.GetNewCount(PostCategory.New));
        // New is left out of the sum because it shows posts that also belong to one of the other
        // categories. The four together must give posts.Count, so a post dropped from its tab or
        // listed under two would show.
        Assert.Equal(posts.Count, ((PostCategory[])[PostCategory.Report, PostCategory.SystemMessage, PostCategory.Clan,
            PostCategory.NormalMessage]).Sum(category => PostModel.instance.GetPostCount(category)));

        // Measures the last of the open frames in the planet panel's coordinates. The same call
        // therefore gives the box before the loop and the post's window while one is open over it,
        // and the two can be compared directly.
        static Rect Frame() => PopupWindow.OpenFrames.Last().RectIn(Planet_Panel.instance.Object);
    }

    /// <summary>
    /// A scout report whose planet_no is -1 tells that the field was no longer there. It must read
    /// as a line of text, with the scout's body for amounts and fleets hidden.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "The resource field was gone when the scout arrived.")]
    [InlineData(SystemLanguage.Korean, "정찰대가 도착했을 때 자원지는 이미 사라졌습니다.")]
    public void AScoutOfAFieldThatHadGoneReadsAsAPlainMessage(SystemLanguage language, string text)
    {
        long no = 0;
        using var game = Game.OnHomePlanet(player => no = player.Send(PostCategory.Report, (long)PostReportType.ScoutResource,
            new ResourceScoutDTO { planet_no = -1, planet_id = 107 }).no).Language(language);
        game.MailTab(PostCategory.Report).OpenPost(no).See(text).Screenshot($"mail-field-gone-{language}");
        Assert.False(game.Find<PostReportPopup>().reportScout.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// Runs a real assault instead of sending a ready-made report: an alien is put on the map, the
    /// fleet flies to it, and the server writes the report that the box then lists and opens.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AFleetsBattleWithAliensIsReportedAmongTheReports(SystemLanguage language)
    {
        const long Stragglers = 102;
        using var game = Game.OnHomePlanet(player =>
        {
            // Stocked before the fleet leaves, since the order that follows sends everything the
            // player has ready.
            player.Stack(Constant.SHIP_TYPE.BATTLESHIP).ready_quantity = 500;
            // The alien stands on a free place found from the player's own planet and lasts 7,200
            // seconds, two hours, which leaves the fleet time to arrive while its target is still
            // there.
            var alien = player.Galaxy.AddAlien(new()
            {
                no = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4), lv_id = Stragglers, start_t = player.Now,
                end_t = player.Now + 7_200, hp = 100,
            });
            Voyage.Send(player, FleetOrder.Everything(player, alien.no));
        }).Language(language);
        // Waits on the server's posts rather than on the client's list, because the report's
        // number and content are read from the server in the next steps.
        game.Hurry(() => game.Player.Posts().Any(post => post.type == (long)PostReportType.AssaultAttackResult));
        var report = game.Player.Posts().Single(post => post.type == (long)PostReportType.AssaultAttackResult);
        var aliens = Json.Read<BattleReportDTO>(report.content!)!.defender.Single();
        // Ships left and ships destroyed are added, so the check holds whoever won: a side wiped
        // out has a quantity of 0 but still counts by its losses. It fails only if the report
        // holds no alien ships at all.
        Assert.True(aliens.ships.Sum(ships => ships.quantity + ships.destroy_quantity) > 0);
        game.MailTab(PostCategory.Report).Screenshot($"mail-alien-report-{language}");
        var row = game.Find<Postbox_DragScrollView>(row => row.GetPostNo() == report.no);
        Assert.Equal(TermModel.instance.getTerm("post_report_title_40"), row.lblPostTitle.PlainText);
        game.OpenPost(report.no).Screenshot($"mail-alien-battle-{language}");
        // The aliens' side names the commander who led them.
        var commander = game.Find<ReportBattleBattleInfo>().defenderInfo.heroInfo;
        Assert.Equal((false, true), (commander.lblHeroNone.Object.Active, commander.lpHeroName.Text.Contains(
            TermModel.instance.getTerm("crux_fleet_commander"))));
        // An assault that brought nothing keeps no empty room for its spoils between the target and the two sides.
        Assert.False(game.Find<ReportBattle>().rewardItem.Object.Active);
    }

    /// <summary>An assault's report that names no alien fleet lists and opens saying that the fleet is unknown.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnAssaultReportWithoutItsTargetNamesAnUnknownFleet(SystemLanguage language)
    {
        long no = 0;
        // The record holds nothing but a damage of 900: no attacker, no defender, no place. What
        // the list and the report show in their stead is what the checks below go through.
        using var game = Game.OnHomePlanet(player =>
            no = player.Send(PostCategory.Report, (long)PostReportType.AssaultAttackResult, new BattleReportDTO { damage_amt = 900 }).no)
            .Language(language);
        // Read once the language is set, so that it can be compared with the sender in the list,
        // the defender's name and the text of the band alike.
        var unknown = TermModel.instance.getTerm(PostModel.UnknownAlien);
        game.MailTab(PostCategory.Report).Screenshot($"mail-assault-unknown-{language}");
        Assert.Equal(unknown, game.Find<Postbox_DragScrollView>(row => row.GetPostNo() == no).lblSender.PlainText);
        game.OpenPost(no).Screenshot($"mail-assault-unknown-report-{language}");
        var report = game.Find<ReportBattle>();
        Assert.Equal(unknown, report.battleInfo.defenderInfo.userInfo.lpUserName.Text);
        // Its band tells the damage done to that unknown fleet, and no side shows a place that the report doesn't hold.
        Assert.Contains(unknown + "\n", report.textInfo.lblText.Text);
        Assert.Equal(("", ""), (report.battleInfo.defenderInfo.userInfo.lpLocation.Text, report.battleInfo.attackerInfo.userInfo.lpLocation.Text));
        // The record names no attacker either: that side is unknown, with no level or power.
        var attacker = report.battleInfo.attackerInfo.userInfo;
        // The attacker is checked as one tuple: the term for an unknown commander as the name, an
        // empty level, the unknown mark for the power, no portrait texture and the unknown icon
        // switched on.
        Assert.Equal((TermModel.instance.getTerm("post_commander_unknown"), "", Constant.TEXT_UNKNOWN, null, true),
            (attacker.lpUserName.PlainText, attacker.lpUserLevel.Text, attacker.lblPower.Text, attacker.icoUser.Texture,
                attacker.icoUnknownUser.Active));
    }

    /// <summary>
    /// Sends four posts of which one can be shown, and checks that the planet's badge, the tabs'
    /// badges and the rows agree on one. A post that is counted but not listed would leave a number
    /// that the player could never clear.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void APostThatCannotBeListedIsCountedNowhere(SystemLanguage language)
    {
        long joined = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            joined = player.Send(PostCategory.Clan, (long)PostClanType.ClanJoinResult,
                new ClanJoinResultDTO { name = "Star Forge", aceept = 1 }).no;
            // A clan base's damage without its record, a battle whose record is cut off, a defeat of an alien that no table
            // row holds.
            player.Send(PostCategory.Clan, (long)PostClanType.VorholdHalfDestroy);
            // JSON cut off in the middle of the attackers' list, so that reading it fails part
            // way.
            player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, "{\"attacker\":[{");
            player.Send(PostCategory.Report, (long)PostReportType.DefeatBounty, new DefeatNpcReportDTO { target_id = 999_999 });
        }).Language(language);
        game.Play(2);
        Assert.Equal("1", game.Find<Planet_Panel>().lblNewMailNum.Text);

        var box = game.OpenMail().Find<Postbox_Popup>();
        // Of two clan posts one can be listed, of two reports none, so New holds one in all. A
        // category without rows has to show the empty notice and no badge.
        foreach (var (category, listed) in new[] { (PostCategory.New, 1), (PostCategory.Report, 0), (PostCategory.Clan, 1) })
        {
            game.MailTab(category).Screenshot($"mail-unlisted-{category}-{language}");
            // Only active children are rows on show; the grid may hold inactive ones, which must
            // not be counted.
            var rows = box.grid.Object.Children.Where(row => row.Active).Select(row => row.Require<Postbox_DragScrollView>()).ToList();
            var badge = box.listAlarm[(int)category];
            // Rows, badge and notice are compared together. The badge's text must read "0" even
            // while the badge is hidden, since the number is checked apart from whether it shows.
            Assert.Equal((listed, listed > 0, $"{listed}", listed == 0), (rows.Count, badge.parent.Active, badge.lblAmount.Text,
                box.lblPostNone.Active));
        }

        // Once the one post that can be read is read, nothing is left to tell of, and the emptied New tab says that nothing
        // is new, not that the box is empty, while the post stays listed under its own tab.
        game.MailTab(PostCategory.New).OpenPost(joined).Esc().See(Term("post_none_new")).Screenshot($"mail-nothing-new-{language}");
        // The post just read was the only one counted, so no tab may keep a badge, those with
        // posts that cannot be listed included.
        Assert.All(box.listAlarm, badge => Assert.False(badge.parent.Active));
        Assert.False(game.MailTab(PostCategory.Clan).Shows(Term("post_none_new")) || box.lblPostNone.Active);
        game.Esc().Play(2);
        Assert.False(game.Find<Planet_Panel>().lblNewMailNum.Object.Parent!.Active);
    }

    /// <summary>
    /// A report read once stays read across days and entries into the game: what the badge counts on a later day is only
    /// what came since, here the neighbouring clan's invitation.
    /// </summary>
    [Fact]
    public void AReportReadDaysAgoIsNotCountedOnALaterDay()
    {
        long report = 0;
        using var game = Game.OnHomePlanet(player => report = player.Send(PostCategory.Report,
            (long)PostReportType.AttackFailByShield, new CommonReportDTO { nation = MailVerbs.Card("Ashgrove", "VXL") }).no);
        // Reads the number on the mail badge as the player sees it: a hidden badge counts as 0,
        // whatever text it still holds.
        long Shown() => game.Find<Planet_Panel>().lblNewMailNum is var badge && badge.Object.Parent!.Active ? long.Parse(badge.Text) : 0;
        // Names the unread posts by category and type instead of number, as the invitation's
        // number isn't known beforehand and a failure is then easy to read.
        string[] Unread() => [.. PostModel.instance.GetPostDTOByCategory(PostCategory.New).holdings.Select(post => $"{(PostCategory)post.category}/{post.type}")];
        // The first Esc closes the report and the second the box, so that the badge is read back
        // on the planet after three seconds of play.
        game.MailTab(PostCategory.Report).OpenPost(report).Esc().Esc().Play(3);
        Assert.Equal(0, Shown());

        game.Skip(days: 2).Play(5);
        string[] invitation = [$"{PostCategory.SystemMessage}/{(long)PostSystemMessageType.InviteClan}"];
        Assert.Equal(invitation, Unread());
        Assert.Equal(1, Shown());
        // Looking into the box without opening the post must not mark it as read, so the count
        // stays at 1.
        game.OpenMail().Esc().Play(3);
        Assert.Equal(1, Shown());
        // Another three days and a new entry into the game bring neither the read report back nor
        // a second invitation.
        game.Skip(days: 3).Restart().Play(5);
        Assert.Equal(invitation, Unread());
        Assert.Equal(1, Shown());
    }

    /// <summary>
    /// Drops the client's connection, has the server make a post in the meantime, and checks that
    /// the badge catches up after the connection returns.
    /// </summary>
    [Fact]
    public void APostMadeWhileTheSocketIsAwayIsCountedOnceItIsBack()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var badge = game.Find<Planet_Panel>().lblNewMailNum;
        long Shown() => badge.Object.Parent!.Active ? long.Parse(badge.Text) : 0;
        // The count is taken before the drop, and the test then looks for one more than that, so
        // posts that a fresh game may already hold don't matter.
        long before = Shown();

        game.Wire.DropSockets();
        game.Server.Change(game.UserNo, player => player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.User,
            "Are you there?", title: "Hello"));
        // Ten seconds are left for the client to connect again. The state of the connection is
        // checked before the badge, so a failure tells a socket that stayed away from a post that
        // was missed.
        game.Play(10);
        Assert.True(HaldenNetwork.instance.connectState == HaldenNetwork.CONNECT_STATE.Push, "The socket is back.");
        Assert.Equal(before + 1, Shown());
    }

    /// <summary>
    /// The only report has a record that cannot be read and the only letter is read first. The box
    /// must then pass over New and Report, which have nothing to show, and open at the letters.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheBoxOpensAtATabWithSomethingToShowAndATabsPostsThatCannotBeListedGoWithAllOfIt(SystemLanguage language)
    {
        long mail = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            // A report whose record is cut off, which no row can show.
            player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, "{\"attacker\":[{");
            mail = player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.User, "Fly with us", title: "Hello",
                sender: "Korvane").no;
        }).Language(language);
        // Reading the letter empties New; without this step the box would have reason to open
        // there. The two Esc close the letter and the box, as the tab is chosen when the box
        // opens.
        game.MailTab(PostCategory.NormalMessage).OpenPost(mail).Esc().Esc();
        var box = game.OpenMail().Find<Postbox_Popup>();
        Assert.Equal((true, mail), (box.tabs[(int)PostCategory.NormalMessage].Get<Toggle>()!.Value,
            Assert.Single(box.grid.Object.Children, row => row.Active).Require<Postbox_DragScrollView>().GetPostNo()));
        game.Screenshot($"mail-opens-at-mail-{language}");

        // The tab shows no row, yet selecting all and deleting must reach the post that cannot be
        // listed. Otherwise it would stay on the server with no way for the player to remove it.
        game.MailTab(PostCategory.Report).Tap("post_select").Tap("post_select_all").Tap("post_delete_selected").Ok()
            .See(Term("msg_mail_all_del_complete"));
        Assert.Equal([mail], game.Player.Posts().Select(post => post.no));
        Assert.Empty(PostModel.instance.GetPostDTOByCategory(PostCategory.Report).holdings);
    }

    /// <summary>The box that its close button put away is made anew a moment later, unless the player opened it again.</summary>
    [Fact]
    public void TheBoxOpenedAgainAtOnceAfterItsCloseButtonStaysOpen()
    {
        using var game = Game.OnHomePlanet();
        // Found before the box opens, so that right after Close the button's place on the screen
        // can be tapped without searching for it again.
        var mail = Planet_Panel.instance.bottomMenu.Tree(includeInactive: false).First(item => item.Name == "hud_mail");
        var box = game.OpenMail().Find<Postbox_Popup>();
        void Close() => game.Tap(box.Object.Tree(includeInactive: false).First(item => item.Name == "Close"));
        Close();
        // The second of play gives the renewal that the first Close started time to run. Were it
        // not called off by the reopening, it would take away the box now on show.
        game.TapAt(Pointer.ScreenPointOf(mail)).Play(1);
        Assert.True(game.IsOpen<Postbox_Popup>(), "The box that the second tap opened has gone.");
        Close();
        game.Play(1);
        // The variable still holds the box first opened, so its being destroyed shows that a new
        // one took its place once the box was left closed.
        Assert.True(box.IsDestroyed, "The box closed again wasn't made anew.");
    }

    /// <summary>
    /// The report belongs to Report and, while unread, to New as well, so either tab on show has to
    /// gain a row without being opened again, and has to stay the chosen tab.
    /// </summary>
    [Theory]
    [InlineData(PostCategory.New)]
    [InlineData(PostCategory.Report)]
    public void AReportThatArrivesWhileTheBoxIsOpenJoinsTheTabOnShow(PostCategory tab)
    {
        using var game = Game.OnHomePlanet();
        game.MailTab(tab);
        var box = game.Find<Postbox_Popup>();
        // The empty notice must be up at the start; otherwise its absence after the report arrives
        // would prove nothing.
        Assert.True(box.lblPostNone.Active);

        long report = 0;
        game.Server.Change(game.UserNo, player =>
            report = player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, MailVerbs.Defence(player.UserNo, true)).no);
        game.Until(() => box.grid.Object.Children.Any(row =>
            row.Active && row.Require<Postbox_DragScrollView>().GetPostNo() == report));
        Assert.False(box.lblPostNone.Active);
        Assert.True(box.tabs[(int)tab].Get<Toggle>()!.Value);
    }

    /// <summary>
    /// Follows two kinds of link. A battle's place must lead to the very tile in the report, and an
    /// update notice may open an https address but must do nothing on a tap when its address is a
    /// file: one.
    /// </summary>
    [Fact]
    public void AResourceBattlesPlaceLinkGoesToTheFieldItShowsAndAnUpdateNoticeOpensOnlyAWebPage()
    {
        long battle = 0, safe = 0, unsafeLink = 0;
        // A tile number holds Y in its thousands and X in the rest: 502_498 is shown as
        // X:498,Y:502. The report is made ahead of the game, as the tap is checked against its
        // planet_no later.
        var report = MailVerbs.Defence(0, won: true);
        (report.planet_no, report.planet_id) = (502_498, 101);
        using var game = Game.OnHomePlanet(player =>
        {
            battle = player.Send(PostCategory.Report, (long)PostReportType.ResourceAttackWin, report).no;
            safe = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationUpdateNotice,
                new ExaminationUpdateNoticeDTO { version = "2.0", update_url = "https://example.org/notes" }).no;
            unsafeLink = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.ExaminationUpdateNotice,
                new ExaminationUpdateNoticeDTO { version = "2.0", update_url = "file:///etc/passwd" }).no;
        });
        List<long> tiles = [];
        List<Uri> opened = [];
        // Collects the tile of every place tapped, so the test can compare exactly which tiles
        // were asked for and how often. The next line collects opened addresses in the same way,
        // instead of launching a browser.
        EventManager.Register<PostReportPopupLocationClick>(clicked => tiles.Add(clicked.Tile));
        Links.Browser = opened.Add;

        var popup = game.MailTab(PostCategory.Report).OpenPost(battle).Find<PostReportPopup>();
        var defender = popup.reportBattle.battleInfo.defenderInfo.userInfo.lpLocation;
        Assert.Contains("X:498,Y:502", defender.Text);
        game.Tap(defender);
        Assert.Equal([report.planet_no], tiles);

        game.MailTab(PostCategory.SystemMessage).OpenPost(unsafeLink);
        // The file: address is tapped first and the web address afterwards. The final list must
        // hold just the second, which proves both that the one was ignored and that a tap on this
        // text does work.
        game.Tap(game.Find<PostReportPopup>().reportReward.textInfo.lblText).Esc().OpenPost(safe);
        game.Tap(game.Find<PostReportPopup>().reportReward.textInfo.lblText);
        Assert.Equal([new Uri("https://example.org/notes")], opened);
    }

    /// <summary>
    /// A place in a text is one word only from its "Y:" half, as a word ends at the comma: a tap on its "X:" half is looked
    /// for again further right, and a tap beside the place goes nowhere.
    /// </summary>
    [Fact]
    public void APlaceInAReportsTextIsFoundFromEitherHalf()
    {
        long post = 0;
        using var game = Game.OnHomePlanet(player => post = player.Send(PostCategory.Clan, (long)PostClanType.VorholdHalfDestroy,
            new VorholdDestroyedDTO { planet_no = 499_501, loss_rate = 20 }).no);
        List<long> tiles = [];
        EventManager.Register<PostReportPopupLocationClick>(clicked => tiles.Add(clicked.Tile));
        var label = game.MailTab(PostCategory.Clan).OpenPost(post).Find<ClanVorholdDestroyedInfo>().lblText;
        var lines = Pointer.ScreenRectOf(label.Object, label.Object.Require<UiRect>().LocalRect);
        // lines.Height / label.Height is the number of screen pixels to a unit of the label, so
        // times FontSize it gives the height of a letter on the screen; 0.6 of that below the top
        // lies within the first line. For example, a label 100 high shown over 200 pixels with
        // font size 20 has letters 40 pixels high and is tapped 24 below its top.
        float firstLine = lines.Top - lines.Height * label.FontSize / label.Height * 0.6f;
        // The tap beside the place comes first, while the list is still empty; then the tap 4
        // pixels from the left edge, on the "X:" half, has to add the one tile.
        game.TapAt(new(lines.X + 200, firstLine)).Play(1);
        Assert.Empty(tiles);
        game.TapAt(new(lines.X + 4, firstLine)).Play(1);
        Assert.Equal([499_501], tiles);
    }

    /// <summary>
    /// With 45 letters the list shows 20, then 40, then 45 rows, so both a full page and a last,
    /// shorter one are added by scrolling.
    /// </summary>
    [Fact]
    public void ALongListGrowsByAPageAsItIsScrolled()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            for (var n = 0; n < 45; n++) player.Send(PostCategory.NormalMessage, 1, $"Letter {n}", title: $"Letter {n}", sender: "Korvane");
        });
        var box = game.MailTab(PostCategory.NormalMessage).Find<Postbox_Popup>();
        Assert.Equal(20, Rows());
        for (var page = 1; page <= 2; page++)
        {
            int shown = 20 * page;
            // The condition does the scrolling itself: with each try it turns the wheel, plays
            // half a second and counts again. For page 1 it waits for more than 20 rows, for page
            // 2 for more than 40.
            game.Until(() =>
            {
                game.Wheel(-10, box.scrollView.Object).Play(0.5);
                return Rows() > shown;
            }, what: $"page {page + 1}");
        }
        Assert.Equal(45, Rows());

        int Rows() => box.grid.Object.Children.Count(row => row.Active);
    }

    /// <summary>
    /// Fights a real battle against a neighbour, opens its report with the details and buffs, and
    /// replays it twice. The replay must end as the battle did, and the second must do with the
    /// record kept from the first.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ABattleReportReplaysTheBattleAsItWasFoughtAndKeepsItsRecord(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player => player.Stack(Constant.SHIP_TYPE.FRIGATE).ready_quantity = 400).Language(language)
            .OpenMap();
        game.SendFleet(game.NearestNeighbour()).FinishLeg();
        // Waits until the client has the report, then takes the record from the server. Either a
        // win or a loss will do, since the test doesn't settle how the battle ends, only that the
        // replay agrees with it.
        var post = game.Until(() => Reports(game).Any(), what: "the battle report").Player.Posts()
            .Single(post => post.type is (long)PostReportType.PlanetAttackWin or (long)PostReportType.PlanetAttackLose);
        var report = Json.Read<BattleReportDTO>(post.content!);
        Assert.True(report.replay > 0);

        game.CloseMap().MailTab(PostCategory.Report).OpenPost(post.no).Screenshot($"mail-battle-report-{language}");
        var popup = game.Find<PostReportPopup>();
        // The sides' marks tell attacker from defender, not friend from foe: the player's own attack was marked in the red
        // that is the enemy's in battle.
        var sides = popup.reportBattle.battleInfo;
        var marks = new[] { sides.attackerInfo, sides.defenderInfo }.Select(side => side.parent.Child(0).GetInChildren<Sprite>()!).ToList();
        Assert.Equal(marks[0].Color, marks[1].Color);
        Assert.NotEqual(marks[0].SpriteName, marks[1].SpriteName);
        game.Tap("details").Screenshot($"mail-battle-detail-{language}").Tap("Close", within: popup.reportBattle.reportBattleDetail!);
        game.Tap("buff_info").Screenshot($"mail-battle-buffs-{language}").Tap("Close", within: popup.reportBattle.reportBattleBuff!);
        for (var replay = 0; replay < 2; replay++)
        {
            // In the first round the report is still open from the checks above. After a replay
            // the game is back on the map, so the post has to be opened again.
            if (replay > 0) game.MailTab(PostCategory.Report).OpenPost(post.no);
            game.Tap("post_replay").Until(() => App.instance.Mode == App.SceneMode.BATTLE, what: "the replay")
                .Hurry(game.IsOpen<Client.Battle.BattleEnd>, what: "its end");
            // The record's win is seen from the attacker's side, so true must match a win of the
            // offence in the replay and false one of the defence.
            Assert.Equal(report.win ? BATTLE_RESULT.OFFENSE_WIN : BATTLE_RESULT.DEFENSE_WIN,
                Client.Battle.BattleSimulator.instance.GetBattleResult());
            game.Hurry(() => App.instance.Mode == App.SceneMode.WORLD, what: "the map again");
        }
        // Two replays may send command 11002 only once, and the record must lie in the preferences
        // under the key of its replay number; together they show that the second replay was served
        // from there.
        Assert.Equal(1, game.Wire.Commands.Count(command => command == 11002));
        Assert.NotEmpty(Storage.Preferences.GetString(WebPost.ReplayKey(report.replay)));

        static IEnumerable<PostDTO.PostSlot> Reports(Game game) => PostModel.instance.GetPostDTOByCategory(PostCategory.Report).holdings;
    }

    /// <summary>
    /// Looks at how the cards of a battle's fleets lie while they fold and unfold: at rest, half
    /// way, when turned back half way, and at the end of a scrolled list. Attackers and defenders
    /// have a column each, and neither may move the other's cards.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void EachSideOfABattlesDetailStacksItsOwnFleetsWhateverTheOtherUnfolds(SystemLanguage language)
    {
        long defence = 0;
        using var game = Game.OnHomePlanet(player =>
            defence = player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, MailVerbs.Defence(player.UserNo, true)).no)
            .Language(language);
        var detail = game.MailTab(PostCategory.Report).OpenPost(defence).Tap("details").Find<PostReportPopup>().reportBattle
            .reportBattleDetail!;
        game.Screenshot($"mail-battle-detail-rally-{language}");
        // The lone defender shows its fleet unfolded; the two attackers sit folded one under the other.
        AssertStacked(detail.defender, 1);
        AssertStacked(detail.attacker, 2);
        // The card's first child is its header, which folds and unfolds it. The card's height is
        // taken now, while folded, as the measure for the checks below.
        var (first, header) = (Cards(detail.attacker)[0], Cards(detail.attacker)[0].Object.Child(0));
        var folded = WidgetBounds.Of(first.Object).Height;
        game.Tap(header);
        AssertStacked(detail.attacker, 2);
        Assert.True(first.detailObject.Active);
        Assert.Equal(Vector3.One, first.detailObject.LocalScale);
        var unfolded = WidgetBounds.Of(first.Object).Height;
        // Folding takes a moment, with the card below following its edge; a tap on the way unfolds it from where it was.
        game.Poke(header).Frames(2);
        // Two frames after the tap the fold must be on its way: the scale lies between 0.1 and
        // 0.9, and the card's height between its folded and unfolded measures by at least 10
        // either way.
        float halfway = first.detailObject.LocalScale.Y;
        Assert.InRange(halfway, 0.1f, 0.9f);
        Assert.InRange(WidgetBounds.Of(first.Object).Height, folded + 10, unfolded - 10);
        AssertStacked(detail.attacker, 2);
        game.Screenshot($"mail-battle-detail-folding-{language}", settle: 0).Poke(header);
        // Read right after the second tap, before further frames, so it must be near the scale at
        // which the fold was caught. A jump to 0 or 1 would mean that the turn starts anew from an
        // end.
        float turned = first.detailObject.LocalScale.Y;
        Assert.InRange(turned, halfway - 0.25f, halfway + 0.25f);
        game.Frames(2);
        Assert.InRange(first.detailObject.LocalScale.Y, turned + 0.05f, 1);
        AssertStacked(detail.attacker, 2);
        game.Play(0.3);
        Assert.Equal(Vector3.One, first.detailObject.LocalScale);
        game.Tap(header);
        // A finished fold leaves the details flat in height only and switched off. The card's
        // height must then be back at the measure taken at first, to within 0.5.
        Assert.Equal(new Vector3(1, 0, 1), first.detailObject.LocalScale);
        Assert.False(first.detailObject.Active);
        Assert.Equal(folded, WidgetBounds.Of(first.Object).Height, 0.5);
        AssertStacked(detail.attacker, 2);
        game.Tap(header);
        game.Tap(Cards(detail.defender)[0].Object.Child(0)).Screenshot($"mail-battle-detail-folded-{language}");
        AssertStacked(detail.attacker, 2);
        AssertStacked(detail.defender, 1);

        // Scrolled to its end, the attackers' list that a fold shortens lies at its new end, with no empty band below.
        var (view, last) = (detail.attacker.table.Object.Parent!.Require<ScrollView>(), Cards(detail.attacker)[1].Object.Child(0));
        game.Tap(last);
        // The premise of the scrolling check: with both attackers unfolded the list has to be
        // longer than its view, or else there would be no end to scroll to.
        Assert.True(view.OverflowsVertically);
        game.Wheel(-20, over: last).Tap(last).Screenshot($"mail-battle-detail-shortened-{language}");
        var (rows, window) = (WidgetBounds.Of(detail.attacker.table.Object, view.Object), view.Panel.LocalRect);
        // Rows taller than the window must end at its lower edge; shorter ones hang from its top.
        // With a window from -300 to 300, rows 800 high have their lower edge at -300, and rows
        // 400 high at 300 - 400 = -100.
        Assert.Equal(rows.Height > window.Height ? window.Min.Y : window.Max.Y - rows.Height, rows.Min.Y, 0.5);

        static List<ReportBattleDetailSideInfoSlot> Cards(ReportBattleDetailSideInfo side) =>
            [.. side.table.Object.Children.Where(child => child.Active).Select(child => child.Require<ReportBattleDetailSideInfoSlot>())];

        // Each card starts one gap below the end of the card above it, at the top of its own column.
        static void AssertStacked(ReportBattleDetailSideInfo side, int count)
        {
            // Measured within the side's own table, where Y grows upwards and the top is 0. With a
            // gap of 10, a card that ends at -120 has the next one starting at -130.
            var cards = Cards(side).Select(card => WidgetBounds.Of(card.Object, side.table.Object)).ToList();
            Assert.Equal(count, cards.Count);
            Assert.Equal(0, cards[0].Max.Y, 0.5);
            for (var i = 1; i < cards.Count; i++) Assert.Equal(cards[i - 1].Min.Y - side.table.Spacing.Y, cards[i].Max.Y, 0.5);
        }
    }

    /// <summary>
    /// Watches the detail window part way through opening and closing. It must be usable at once,
    /// keep to its own animation while another window's runs, and be shut without delay when the
    /// report shows a post again.
    /// </summary>
    [Fact]
    public void ABattlesDetailAndBuffsFadeAndGrowInAndOutEachByItselfWithTheirButtonsLive()
    {
        long defence = 0;
        using var game = Game.OnHomePlanet(player =>
            defence = player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, MailVerbs.Defence(player.UserNo, true)).no);
        var battle = game.MailTab(PostCategory.Report).OpenPost(defence).Find<PostReportPopup>().reportBattle;
        var (detail, buffs) = (battle.reportBattleDetail!, battle.reportBattleBuff!);
        var window = detail.Object.Require<PopupWindow>().Frame.Object;
        var close = window.Tree().First(part => part.Name == "Close");

        // The handler is called directly, so that the two frames played next are the first of the
        // animation. After them the window must be partly faded in and a little under full size.
        battle.OnBtnReportBattleDetailClick();
        game.Frames(2);
        Assert.InRange(window.Require<UiRect>().Alpha, 0.05f, 0.95f);
        Assert.InRange(window.LocalScale.X, 0.92f, 0.999f);
        // The close button has to answer already while the window is still growing.
        Assert.True(game.CanTap(close));
        game.Screenshot("mail-battle-detail-opening", settle: 0);
        // Another popup's show or hide leaves this one as it goes.
        EventManager.Notify(new BeginHideDirection(buffs.Object));
        game.Play(0.3);
        Assert.Equal((1f, Vector3.One), (window.Require<UiRect>().Alpha, window.LocalScale));
        Assert.True(detail.Object.Active);

        game.Poke(close).Frames(2);
        // While closing, the window stays active so that the fade can be seen; it is switched off
        // only when the fade has run out, which 0.3 seconds must cover.
        Assert.True(detail.Object.Active);
        Assert.InRange(window.Require<UiRect>().Alpha, 0.05f, 0.95f);
        game.Play(0.3);
        Assert.False(detail.Object.Active);
        Assert.False(buffs.Object.Active);

        // Opened again, it plays in from the start; a post shown meanwhile closes it at once.
        battle.OnBtnReportBattleDetailClick();
        game.Frames(1);
        Assert.True(window.Require<UiRect>().Alpha < 0.5f);
        // No frame is played between this call and the check, so the window must be closed by
        // SetData itself and not by a fade.
        battle.SetData(PostModel.instance.GetPostSlotByNo(defence)!);
        Assert.False(detail.Object.Active);
    }

    /// <summary>
    /// Four posts carry rewards: three a pack of crystals each and one 500 gold. They go through
    /// collecting one, asking for it again, collecting the rest, deleting one and deleting the tab,
    /// with the server's holdings checked in between.
    /// </summary>
    [Fact]
    public void RewardsAreCollectedOneAndAllAndPaidOnceAndPostsAreDeletedSinglyAndByTab()
    {
        long single = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            for (var level = 1; level <= 3; level++)
                player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = level },
                    [new() { id = ItemIds.Crystals(1), type = 9, count = 1 }]);
            single = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 4 },
                [new() { id = 0, type = 2, count = 500 }]).no;
        });
        // Taken after the start, so the later checks compare with what this player really has and
        // not with fixed amounts.
        long packs = game.Player.ItemCount(ItemIds.Crystals(1)), gold = game.Player.Gold;

        game.MailTab(PostCategory.SystemMessage).OpenPost(single).Tap("post_collect").See(Term("msg_mail_get_reward"));
        Assert.Equal(gold + 500, game.Player.Gold);
        // Asks for the same post's reward again by calling the request directly, past the window's
        // buttons. The gold must stay at the amount after the first payment.
        WebPost.instance.ReqGetAllRewards([single]);
        game.Settle().Esc();
        Assert.Equal(gold + 500, game.Player.Gold);

        game.MailTab(PostCategory.SystemMessage).Tap("post_select").Tap("post_select_all").Screenshot("mail-selecting")
            .Tap("post_collect_selected").See(Term("msg_mail_all_get_reward"));
        // All were selected, the post already paid among them. Three packs more means one for each
        // unpaid post, and all four posts must now be marked as confirmed.
        Assert.Equal(packs + 3, game.Player.ItemCount(ItemIds.Crystals(1)));
        Assert.All(game.Player.Posts(), post => Assert.Equal(1, post.confirm));
        game.GoBack(new Random(1)).Language(SystemLanguage.Korean).MailTab(PostCategory.SystemMessage).Tap("post_select")
            .Tap("post_select_all").Screenshot("mail-selecting-ko").Language(SystemLanguage.English);

        // With nothing new, the box opens at the first category that holds a post.
        var box = game.Restart().OpenMail().Find<Postbox_Popup>();
        Assert.Equal((0, true), (PostModel.instance.GetNewCount(PostCategory.New),
            box.tabs[(int)PostCategory.SystemMessage].Get<Toggle>()!.Value));
        game.OpenPost(single).Tap("glyph_delete").Ok().See(Term("msg_mail_del_complete"));
        Assert.Equal(3, game.Player.Posts().Count);
        game.MailTab(PostCategory.SystemMessage).Tap("post_select").Tap("post_select_all").Tap("post_delete_selected").Ok()
            .See(Term("msg_mail_all_del_complete"));
        Assert.Empty(game.Player.Posts());
        // With no post left at all the box says post_none, a different text from post_none_new,
        // which is for a New tab that is empty while other tabs still hold posts.
        game.Restart().OpenMail().See(Term("post_none"));
    }

    /// <summary>
    /// Gold stands 100 below the storage's limit and the reward is 500, so collecting would pass
    /// the limit by 400. The game has to ask first, and after consent pay the whole amount.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARewardPastTheStorageAsksFirstAndIsKeptWhole(SystemLanguage language)
    {
        long cap = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            cap = player.Nation.gold_max;
            player.Gold = cap - 100;
            player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 1 },
                [new() { id = 0, type = (long)Constant.RESOURCE_TYPE.GOLD, count = 500 }]);
        }).Language(language);
        game.MailTab(PostCategory.SystemMessage).Tap("post_select").Tap("post_select_all").Tap("post_collect_selected")
            .See(Term("msg_error_201206")).Screenshot("mail-storage-over" + (language == SystemLanguage.Korean ? "-ko" : "")).Tap("Cancel");
        // Cancelling must leave both halves untouched: the gold as it was and the post
        // unconfirmed, so that its reward can still be collected.
        Assert.Equal((cap - 100, 0L), (game.Player.Gold, game.Player.Posts()[0].confirm));

        // The selection outlives the cancelled question, so the button is tapped again at once.
        // The gold is then cap - 100 + 500 = cap + 400, not cut to cap, and the client must show
        // the server's figure.
        game.Tap("post_collect_selected").Ok().See(Term("msg_mail_all_get_reward"));
        Assert.Equal(cap + 400, game.Player.Gold);
        Assert.Equal(game.Player.Gold, game.User.nation.gold);
    }

    /// <summary>
    /// A post deleted from its own view sends the box back to the tab it opens at, the new posts while there are any; the
    /// posts deleted from a tab's list leave the box on that tab.
    /// </summary>
    [Fact]
    public void DeletingFromAPostsViewOpensTheDefaultTabAndFromTheListStaysOnTheTab()
    {
        var letters = new List<long>();
        long report = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 1 });
            report = player.Send(PostCategory.Report, (long)PostReportType.AttackFailByShield,
                new CommonReportDTO { nation = MailVerbs.Card("Korvane") }).no;
            foreach (var title in new[] { "One", "Two", "Three", "Four" })
                letters.Add(player.Send(PostCategory.NormalMessage, 1, "Hello", title: title, sender: "Korvane").no);
        });
        // Turns the position of the chosen tab into a category, which relies on the tabs standing
        // in the order of the category's numbers.
        PostCategory Shown() => (PostCategory)game.Find<Postbox_Popup>().tabs.FindIndex(tab => tab.Get<Toggle>()!.Value);

        game.MailTab(PostCategory.NormalMessage).OpenPost(letters[0]).Tap("glyph_delete").Ok().See(Term("msg_mail_del_complete"));
        Assert.Equal(PostCategory.New, Shown());
        // Marking the new posts as read empties New, so the next deletion from a view has to fall
        // back to the first category with a post, which is Report.
        game.Tap("post_select").Tap("post_select_all").Tap("post_mark_read");
        game.MailTab(PostCategory.NormalMessage).OpenPost(letters[1]).Tap("glyph_delete").Ok().See(Term("msg_mail_del_complete"));
        Assert.Equal(PostCategory.Report, Shown());
        // The last two letters go, yet the box must stay on this tab although it is now empty, as
        // the deletion came from the list.
        game.MailTab(PostCategory.NormalMessage).Tap("post_select").Tap("post_select_all").Tap("post_delete_selected").Ok()
            .See(Term("msg_mail_all_del_complete"));
        Assert.Equal(PostCategory.NormalMessage, Shown());
        game.MailTab(PostCategory.Report).OpenPost(report).Tap("glyph_delete").Ok().See(Term("msg_mail_del_complete"));
        // Of six posts, one letter, another letter, two letters and the report have been deleted,
        // so 6 - 1 - 1 - 2 - 1 = 1 is left: the system message, whose tab is now the first with
        // something in it.
        Assert.Equal((PostCategory.SystemMessage, 1), (Shown(), game.Player.Posts().Count));
    }

    /// <summary>
    /// A locked letter loses its delete button, and a post with an uncollected reward answers the
    /// delete button with a message. Deleting from the list must then leave both on the server,
    /// while the ordinary letter goes.
    /// </summary>
    [Fact]
    public void ALockedPostOrOneWithItsRewardLeftIsNeverDeleted()
    {
        long locked = 0, unpaid = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            locked = player.Send(PostCategory.NormalMessage, 1, "Keep this", title: "Keep", sender: "Korvane").no;
            unpaid = player.Send(PostCategory.SystemMessage, (long)PostSystemMessageType.FirstKill, new FirstKillDTO { npc_level = 1 },
                [new() { id = 0, type = 2, count = 10 }]).no;
            player.Send(PostCategory.NormalMessage, 1, "Bye", title: "Old", sender: "Korvane");
        });
        var menu = game.MailTab(PostCategory.NormalMessage).OpenPost(locked).Find<PostReportPopup>().topMenu;
        Assert.Equal("glyph_unlock", menu.lockGlyph.SpriteName);
        game.Screenshot("post-unlocked");
        game.Tap("glyph_lock").See(Term("msg_mail_lock_on")).Screenshot("post-locked");
        Assert.Equal((false, "glyph_lock"), (menu.btnDelete.Active, menu.lockGlyph.SpriteName));
        game.Esc().MailTab(PostCategory.SystemMessage).OpenPost(unpaid).Tap("glyph_delete").See(Term("msg_post_del_limit_reward")).Esc();
        game.MailTab(PostCategory.New).Tap("post_select").Tap("post_select_all").Tap("post_delete_selected").Ok();
        // The numbers left are sorted before the comparison, so the expected order relies on the
        // locked letter, sent first, having the lower number.
        Assert.Equal([locked, unpaid], game.Player.Posts().Select(post => post.no).Order());
    }

    /// <summary>
    /// Follows a letter from the search for its recipient to the server and back as an answer. It
    /// also checks that the cursor is in the right field at each step and that the name in the
    /// field decides who receives it.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AMailToACommanderFoundBySearchArrivesAndIsAnswered(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language);
        // Two simulated commanders of the player's own zone are needed: one to be picked in the
        // search, the other to be typed over that pick afterwards.
        var (target, other) = game.Server.Transact(world =>
        {
            var found = Society.Unattached(world, world.Player(game.UserNo).Zone).Where(player => player.IsSimulated).Take(2).ToList();
            return (found[0].Nation.name, found[1].Nation.name);
        });
        // Each window takes the keys in the first field left to fill.
        var writer = game.OpenMail().Tap("post_write").Find<PostWritePopup>();
        Assert.Same(writer.inputUser, TextInput.Focused);
        var search = game.Tap(writer.btnSearch).Find<SearchUser>();
        Assert.Same(search.inputUser, TextInput.Focused);
        game.Type(target[..3], search.inputUser).Tap("post_search").Screenshot($"mail-search-{language}");
        game.Tap<SearchUserItemSlot>(slot => slot.lblUserName.Text == target).Screenshot($"mail-write-{language}");
        Assert.Equal((target, writer.inputTitle), (writer.inputUser.Value, TextInput.Focused));

        // A name typed over the pick is the one that counts.
        game.Type(other, writer.inputUser).Type("Hello", writer.inputTitle).Type("Shall we trade?", writer.inputContent)
            .Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_send_success", other));
        long recipient = game.Server.Transact(world => world.FindPlayer(other)!.UserNo);
        // Exactly one post must have reached the second commander, with the player's number as its
        // sender, so the pick that was overwritten plays no part.
        var sent = Assert.Single(game.Server.Transact(world => world.Player(recipient).Posts()));
        Assert.Equal(("Hello", "Shall we trade?", game.UserNo), (sent.title, sent.content, sent.s_no));

        // Sends eight more letters by direct request, past the window. Among whatever has come
        // back after six minutes, there must be the answer to the first letter, known by its "Re:
        // " title and its sender.
        for (var tries = 0; tries < 8; tries++)
            WebPost.instance.ReqWritePost("Again", "Are you there?", recipient);
        game.Settle().Skip(minutes: 6).Play(3);
        Assert.Contains(game.Player.Posts(), post => post.s_no == recipient && post.title == "Re: Hello");
    }

    /// <summary>
    /// The search says why it looks for nobody: for an empty field, whose hint holds a space, or a name of the wrong length,
    /// the length that names have; for a character that no name may hold, at any length, that rule. A name of two letters is
    /// searched for.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "2 to 14 characters")]
    [InlineData(SystemLanguage.Korean, "2~14자")]
    public void TheSearchForACommanderSaysWhyItLooksForNobody(SystemLanguage language, string lengths)
    {
        using var game = Game.OnHomePlanet().Language(language);
        var writer = game.OpenMail().Tap("post_write").Find<PostWritePopup>();
        var search = game.Tap(writer.btnSearch).Find<SearchUser>();
        // The search takes shorter and longer names than a new nation may have, and says so.
        foreach (var (name, toast) in ((string, string)[])[("", lengths), ("K", lengths), (new string('K', 15), lengths),
                     ("I k", Term("aide_user_name_rule_ban")), ("I(", Term("aide_user_name_rule_ban"))])
        {
            game.Type(name, search.inputUser).Tap("post_search").See(toast);
            if (name.Length == 1) game.Screenshot($"mail-search-name-lengths-{language}");
            if (name == "I(") game.Screenshot($"mail-search-name-rule-{language}");
            // Several names give the same toast, so the old one must be gone before the next is
            // tried; otherwise See would be satisfied by the toast of the name before.
            game.Until(() => !game.Shows(toast), what: "the toast to go");
        }
        // Counts the searches sent so far, which must be 0 after five refused names. The two
        // letters of "Is" are just long enough, so the count then has to be 1.
        int asked = game.Wire.Commands.Count(command => command == 1015);
        game.Type("Is", search.inputUser).Tap("post_search").Settle();
        Assert.Equal((0, 1), (asked, game.Wire.Commands.Count(command => command == 1015)));
    }

    /// <summary>
    /// Lets a neighbouring clan's invitation arrive by the passing of time, writes to the clan's
    /// leader from it and then accepts. The membership is checked on the server first and then
    /// awaited in the client.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "{0}, leader of {1}, invites")]
    [InlineData(SystemLanguage.Korean, "클랜장 {0} 님이 {1} 클랜에")]
    public void ANeighbouringClansInvitationIsReadAndAccepted(SystemLanguage language, string leaderOfClan)
    {
        using var game = Game.OnHomePlanet();
        game.Language(language).Skip(minutes: 21).Play(3);
        var invitation = game.Until(() => PostModel.instance.GetPostDTOByCategory(PostCategory.SystemMessage).holdings.Count > 0,
            what: "the invitation").Player.Posts().Single(post => post.type == (long)PostSystemMessageType.InviteClan);
        // `is var` matches whatever was read, so it serves only to name the record within one
        // expression and take four of its fields apart; the default branch isn't reached.
        var (clan, leader, leaderNo, name) = Json.Read<ClanInviteDTO>(invitation.content!) is var dto
            ? (dto.clan_no, dto.leader_name, dto.leader_uno, dto.name) : default;
        game.MailTab(PostCategory.SystemMessage).OpenPost(invitation.no).See(string.Format(leaderOfClan, leader, name))
            .Screenshot($"mail-invitation-{language}");
        // A letter to the leader is written over the invitation, which stays below it.
        var writer = game.Tap("post_invite_contact").Find<PostWritePopup>();
        // The writer opened from an invitation comes with the leader's name filled in, so only
        // title and text are typed.
        Assert.Equal(leader, writer.inputUser.Value);
        game.Type("Hello", writer.inputTitle).Type("Glad to join.", writer.inputContent).Tap("post_send").Settle();
        Assert.Contains(game.Server.Transact(world => world.Player(leaderNo).Posts()), post => post.s_no == game.UserNo);
        game.Tap("post_invite_accept").See(Term("msg_fed_join_complete_label")).Screenshot($"mail-invitation-joined-{language}");
        Assert.Equal(clan, game.Player.Nation.clan_no);
        game.Until(() => game.User.nation.clan_no == clan, what: "the client's clan");
        // The clan's chat is open to the new member, without a lock on its tab.
        Assert.False(Planet_Panel.instance.chatClanLock.Active);
    }

    /// <summary>
    /// An invitation from a clan that has filled up is refused at once, without asking the server, and the invitation stays
    /// open; a player who has a clan by the time he reads one is offered neither a letter to its leader nor joining.
    /// </summary>
    [Fact]
    public void AFullClansInvitationIsRefusedHereAndAMemberIsOfferedNothing()
    {
        long invitation = 0;
        using var game = Game.OnHomePlanet(player => invitation = player.Send(PostCategory.SystemMessage,
            (long)PostSystemMessageType.InviteClan, new ClanInviteDTO
            {
                clan_no = 9, name = "Star Forge", leader_name = "Korvane", leader_uno = 77, member_cnt = 30, member_max = 30,
            }).no);
        game.MailTab(PostCategory.SystemMessage).OpenPost(invitation).Tap("post_invite_accept").See(Term("msg_error_2002103"));
        // Command 20021 must not have been sent: with 30 members of 30 in the invitation itself,
        // the client can refuse without the server.
        Assert.DoesNotContain(20021, game.Wire.Commands);
        Assert.True(game.IsOpen<MessageClanInvite>());

        // The clan is founded on the server's side, so the restart is what makes the client load
        // the player as a member before the invitation is read again.
        game.Change(player => OwnClan.Found(player)).Restart().MailTab(PostCategory.SystemMessage).OpenPost(invitation);
        var body = game.Find<MessageClanInvite>();
        Assert.False(body.btnContactLeaderObject.ActiveInHierarchy || body.btnAcceptJoinObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The finds of a search show from the top, however far down the list of a longer search was scrolled, and a lone find on
    /// its line is as wide as one of two.
    /// </summary>
    [Fact]
    public void ASearchAfterALongerOneShowsItsFindsFromTheTop()
    {
        using var game = Game.OnHomePlanet();
        var names = game.Server.Transact(world => world.Players(world.Player(game.UserNo).Zone)
            .Where(player => player.UserNo != game.UserNo).Select(player => player.Nation.name).ToList());
        // Finds the two letters that occur in the most names, which makes for the longest list of
        // finds. Pairs are made distinct within a name, so "Anan" gives "an" and "na" once each
        // and a name counts once for a pair.
        var common = names.SelectMany(name => Enumerable.Range(0, name.Length - 1).Select(at => name.Substring(at, 2).ToLowerInvariant()).Distinct())
            .GroupBy(pair => pair).MaxBy(pair => pair.Count())!.Key;
        var target = names.First(name => name.Contains(common, StringComparison.OrdinalIgnoreCase));
        var search = game.OpenMail().Tap("post_write").Tap(game.Find<PostWritePopup>().btnSearch).Find<SearchUser>();
        game.Type(common, search.inputUser).Tap("post_search");
        // The width of a find in the long list, kept as the measure for the lone find at the end.
        float width = OnScreen(game.Find<SearchUserItemSlot>().Object).Width;
        game.Wheel(-20, search.grid.Object).Play(1).Type(target, search.inputUser).Tap("post_search").Play(1);
        var lone = game.Find<SearchUserItemSlot>(slot => slot.lblUserName.Text == target).Object;
        // A find left above or below the visible part couldn't be tapped, so this tells whether
        // the list went back to its top.
        Assert.True(game.CanTap(lone), game.Failure($"{target} is in sight").Message);

        // A lone find on its line is as wide as one of two, not the whole line (the longer list lost some to its scroll bar).
        Assert.Equal(width, OnScreen(lone).Width, width / 10);
    }

    /// <summary>
    /// Gives the screen rectangle of the first UiRect found in the object, and throws when there is
    /// none, so that a wrong object fails by name instead of being measured as empty.
    /// </summary>
    static Rect OnScreen(SceneObject thing) => thing.GetInChildren<UiRect>() is { } rect
        ? Pointer.ScreenRectOf(rect.Object, rect.LocalRect)
        : throw new InvalidOperationException($"{thing.Name} has no rectangle.");

    /// <summary>
    /// Send tapped again before the search for a typed recipient is answered, or before the writer has gone, writes one
    /// letter; a name that finds nobody, even one that differs from a nation's only in case, one that no nation could bear, or
    /// the writer's own, says so and lets Send be tapped again once it is mended.
    /// </summary>
    [Fact]
    public void SendTappedTwiceWritesOneLetter()
    {
        using var game = Game.OnHomePlanet();
        var target = game.Server.Transact(world =>
            Society.Unattached(world, world.Player(game.UserNo).Zone).First(player => player.IsSimulated).Nation.name);
        var writer = game.OpenMail().Tap("post_write").Find<PostWritePopup>();
        // One letter more than a real name makes a recipient that the send must fail to find,
        // while title and text are filled in, so the name alone is at fault.
        game.Type(target + "x", writer.inputUser).Type("Hello", writer.inputTitle).Type("Shall we trade?", writer.inputContent);
        game.Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_no_nation", target + "x"));
        Assert.True(writer.Object.Active, game.Failure("the writer stays for the name to be mended").Message);
        // Nor does a name shorter or longer than any nation's, which the server's search would refuse to look for.
        foreach (var unborne in (string[])["K", "Korvanedelmarsh"])
            game.Type(unborne, writer.inputUser).Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_no_nation", unborne));
        game.Type(game.User.nation.name, writer.inputUser).Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_to_self"));
        // The search finds names in any case, but a letter goes only to the name as it is written.
        string lower = target.ToLowerInvariant();
        game.Type(lower, writer.inputUser).Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_no_nation", lower));
        game.Type(target, writer.inputUser);
        // Two direct calls with no frame between them: the second comes before the first one's
        // search can be answered. The server must hold one letter for the recipient in the end.
        writer.OnBtnWriteClick();
        writer.OnBtnWriteClick();
        game.Settle().Play(1);
        Assert.Single(game.Server.Transact(world => world.FindPlayer(target)!.Posts()));
    }

    /// <summary>A mail that the server refuses, here to a mailbox full with its hundred letters, leaves the writer open with its
    /// text, to send again.</summary>
    [Fact]
    public void AMailToAFullMailboxKeepsItsTextToBeSentOnceThereIsRoom()
    {
        using var game = Game.OnHomePlanet();
        var (target, letters) = game.Server.Transact(world =>
        {
            var recipient = world.Player(Society.Unattached(world, world.Player(game.UserNo).Zone).First(player => player.IsSimulated).UserNo);
            // ToList matters: Select alone would send nothing until it is read. It also keeps the
            // letters, so that the first can be removed later to make room.
            var letters = Enumerable.Range(0, 100).Select(_ => recipient.Send(PostCategory.NormalMessage,
                (long)PostNormalMessageType.User, "filler", title: "Filler", sender: "Someone")).ToList();
            return (recipient.Nation.name, letters);
        });
        var writer = game.OpenMail().Tap("post_write").Find<PostWritePopup>();
        game.Type(target, writer.inputUser).Type("Hello", writer.inputTitle).Type("Shall we trade?", writer.inputContent)
            .Tap("post_send").See(Term("msg_error_1000401")).Screenshot("mail-mailbox-full").Ok();
        Assert.Equal((true, "Hello", "Shall we trade?"), (writer.Object.Active, writer.inputTitle.Value, writer.inputContent.Value));

        // Takes one letter out of the store, leaving 99 of 100, after which the same text must go
        // through without being typed again.
        game.Server.Change(world => world.Store.Remove<PostDTO.PostSlot>(letters[0].no));
        game.Tap("post_send").See(TermModel.instance.GetTermTerm("ticker_post_send_success", target));
        Assert.False(writer.Object.Active);
        Assert.Contains(game.Server.Transact(world => world.FindPlayer(target)!.Posts()), post => post.title == "Hello");
    }

    /// <summary>
    /// Opens the writer from a clan member's entry. The recipient is then settled: the name is
    /// filled in and the search button is off.
    /// </summary>
    [Fact]
    public void AClanMemberIsWrittenToFromTheMemberList()
    {
        using var game = OwnClan.Led();
        // A row may have no data, hence the `?.`: such a row compares as unequal to 1 and is
        // passed over.
        game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.grade == 1);
        var member = game.Find<ClanMemberSelect>().memberDt!;
        var writer = game.Tap(game.Find<ClanMemberSelect>().btnMail).Find<PostWritePopup>();
        Assert.Equal((member.name, false), (writer.inputUser.Value, writer.btnSearch.Active));
        game.Type("Orders", writer.inputTitle).Type("Hold the line.", writer.inputContent).Tap("post_send").Settle();
        Assert.Contains(game.Server.Transact(world => world.Player(member.user_no).Posts()), post => post.title == "Orders");
    }

    /// <summary>
    /// Looks the text up at the moment of the call, so it comes in the language in force then.
    /// </summary>
    static string Term(string code) => TermModel.instance.getTerm(code);

    /// <summary>
    /// Drags the list past its top and back while counting how often the panel around it is
    /// painted. A scroll that repainted the whole window each frame would show as about one repaint
    /// a step.
    /// </summary>
    [Fact]
    public void ScrollingTheListPastItsEndPaintsOnlyTheRowsAndTheBarAnewNotTheWindowAroundThem()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            for (var n = 0; n < 30; n++) player.Send(PostCategory.NormalMessage, 1, $"Post {n}", title: $"Post {n}", sender: "Korvane");
        });
        var box = game.OpenMail().Play(1).Find<Postbox_Popup>();
        var window = box.Object.GetInParents<Panel>()!;
        var list = Pointer.ScreenPointOf(box.scrollView.Object);
        var plan = new FramePlan();
        // Has the frame's plan built on every render, so that the drag goes through the step that
        // decides what is painted anew.
        Loop.Render = () => plan.Build();
        game.Press(list).Frames(2);
        // Taken after the press and two frames, so that whatever the press itself repaints isn't
        // charged to the scrolling.
        var (before, top) = (window.Repaints, box.scrollView.Object.LocalPosition.Y);
        // Down from the top, which stretches the list and shrinks the bar, then up into the posts.
        foreach (var shift in (int[])[8, -8])
            for (var step = 1; step <= 15; step++)
            {
                // Fifteen steps of 8 move the pointer 120 one way and then 120 back, with a frame
                // after each step so that the list follows gradually.
                Input.Position += new System.Numerics.Vector2(0, shift);
                game.Frames();
            }
        game.Release();
        // Makes sure that the drag did move the list; without that, a low number of repaints would
        // mean nothing. Over the thirty steps the window may be painted twice at most.
        Assert.NotEqual(top, box.scrollView.Object.LocalPosition.Y);
        Assert.InRange(window.Repaints - before, 0, 2);
    }
}
