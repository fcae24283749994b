/*
 * Drives the pages of the clan lobby (notices, emblem, settings, invitations, members, news and
 * ranking) as a leader, deputy or recruit, and checks the widgets, the client's ClanModel and the
 * server's clan against each other. Leading and Recruit build the two usual starting points, a
 * founder with crystals and a plain member of a simulated clan; tests that need another mix set up
 * the world in their own WithEmbassy callback. That callback runs before play, so the client
 * starts with its result, whereas Server.Change alters the world during play. Actions are followed
 * by Settle or Until, because answers from the server reach the page only later.
 */
using Halden.Client;
using Halden.Desktop;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.Clan;

namespace Halden.Game.Tests;

public sealed class ClanManagementTests
{
    /// <summary>A leader of a clan of one, with crystals to spend on it.</summary>
    static Game Leading(SystemLanguage language) => ClanVerbs.WithEmbassy(player =>
    {
        player.Crystals = 3_000;
        // The joining test finds this value once the reward has been taken, so with it the lobby
        // opens without the reward popup in front.
        player.Nation.clan_join_status = 2;
        Server.Clan.Found(player, "Star Forge", "SFG", "eng", "01010101");
    }).Language(language);

    /// <summary>
    /// One notice goes through its whole life: written, made the main one, edited and deleted. The
    /// main notice is kept apart from the list, in myClanInfo.notice, so both have to follow each
    /// step.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderWritesNoticesAndMakesOneTheMain(SystemLanguage language)
    {
        using var game = Leading(language);
        game.OpenClan().Tap("clan_notices").Find<ClanNoticePopup>();
        game.Screenshot($"clan-notices-empty-{language}").Tap("clan_notice_write");
        var write = game.Find<SubPopupNoticeWrite>();
        Assert.Same(write.inputTitle, TextInput.Focused);
        game.Type("Rally at nine", write.inputTitle).Type("Bring two fleets.", write.inputContent)
            .Screenshot($"clan-notice-write-{language}");
        // Checked while the writing popup is still open, since sending the notice closes it and
        // uncovers the footer again.
        Assert.False(game.CanTap(game.Find<ClanNoticePopup>().btnWrite), "the page's footer is in reach behind the notice");
        game.Tap(write.btnWrite).Settle();
        game.Tap<ClanNoticeListItem>().Tap(game.Find<ClanNoticeListItem>().btnMain).Settle()
            .Screenshot($"clan-notices-{language}");
        // The clan's main notice carries the content that was typed, not the title.
        Assert.Equal("Bring two fleets.", ClanModel.instance.myClanInfo?.notice);

        // The edit goes through the same popup object as the first writing. The notice is not made
        // the main one again, so the lobby showing the new text proves that an edited notice keeps
        // its place.
        game.Tap(game.Find<ClanNoticeListItem>().btnWrite).Type("Bring three fleets.", write.inputContent).Tap(write.btnWrite)
            .Settle();
        game.Tap("clan_lobby").Settle().Screenshot($"clan-lobby-notice-{language}");
        Assert.Equal("Bring three fleets.", game.Find<ClanLobby>().lpNotice.Text);
        game.Tap("clan_notices").Tap(game.Find<ClanNoticeListItem>().btnDelete).Settle();
        // Deleting the main notice must clear the clan's copy as well as the list; a null copy
        // counts as empty here.
        Assert.Equal(("", 0), (ClanModel.instance.myClanInfo?.notice ?? "", ClanModel.instance.noticeModel.notices.Count));
    }

    [Fact]
    public void EveryPageOfTheLobbyLightsItsOwnButtonAndNoOther()
    {
        using var game = OwnClan.Led();
        var lobby = game.OpenClan().Find<ClanLobby>();
        // The management page comes twice, and the lobby's own page last, so a button already lit
        // once and the one lit at opening are both checked again after others have been used.
        foreach (var page in (string[])["clan_members", "clan_manage", "clan_notices", "clan_settings", "clan_research",
            "clan_expedition", "clan_help", "clan_ranking", "clan_shop", "clan_manage", "clan_lobby"])
        {
            game.Tap(page).Settle();
            Assert.Equal([page], Lit());
        }
        // The management page's way to the settings lights theirs, as if their own button had been tapped.
        game.Tap("clan_manage").Tap(game.Find<ClanManage>().btnSetting).Find<ClanSetting>();
        Assert.Equal(["clan_settings"], Lit());
        // Closed, the settings lead back to the management page, whose way to them opens them again.
        game.Tap("Close", within: game.Find<ClanSetting>()).Find<ClanManage>();
        game.Screenshot("clan-manage-from-settings");
        Assert.Equal(["clan_manage"], Lit());
        game.Tap(game.Find<ClanManage>().btnSetting).Find<ClanSetting>();
        Assert.Equal(["clan_settings"], Lit());

        // Gathers the names of all buttons whose background is lit. Comparing the whole list with
        // a single name fails both when the right one is dark and when a second one stays lit.
        string[] Lit() => [.. lobby.listBtnBG.Where(lit => lit.Active).Select(lit => lit.Parent!.Name)];
    }

    /// <summary>
    /// A part with a price is bought first, then a colour is changed at no charge, and the emblem
    /// is read once from the running client and once after a restart.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderBuysALockedPartAndChangesTheEmblem(SystemLanguage language)
    {
        using var game = Leading(language);
        game.OpenClan().Tap("clan_manage").Find<ClanManage>();
        game.Screenshot($"clan-manage-{language}").Tap(game.Find<ClanManage>().btnEmblem).Find<ClanEmblemEdit>();
        var editor = game.Find<ClanEmblemEdit>();
        // The first sign that has to be bought. Ids count from 1 and the list of items from 0, so
        // the sign with id 26 would be foreItems[25].
        int locked = GameDataModel.instance.clanEmblem.data.First(row => row.unlock_type == 3 && row.category == 1).id is var id
            ? (int)id : 0;
        game.Tap(editor.foreItems[locked - 1]).Screenshot($"clan-emblem-{language}");
        Assert.True(editor.cost > 0);
        game.Tap(editor.btnChange).Ok().Settle();
        // Once bought, the part costs nothing more, though it is still the one chosen.
        Assert.Equal(0, editor.cost);
        game.Tap(editor.foreColor).Screenshot($"clan-emblem-colours-{language}");
        // As with the notice popup, the colour picker must cover the editor's button, or a tap
        // could save a colour not yet confirmed.
        Assert.False(game.CanTap(editor.btnChange.Object), "the editor's footer is in reach behind the colours");
        // The second cell is the colour with id 2, the second value of the emblem expected below.
        // This change asks for no confirmation, so the 100 crystals spent in all went for the
        // sign.
        game.Tap(editor.subPopupPick.cells[1]).Tap("ok").Tap(editor.btnChange).Settle();
        Assert.Equal(new EmbelmData(locked, 2, 1, 1).ToText(), ClanModel.instance.myClanInfo?.clan?.emblem);
        Assert.Equal(3_000 - 100, game.Player.Crystals);
        game.Restart();
        Assert.Equal(new EmbelmData(locked, 2, 1, 1).ToText(), ClanModel.instance.GetClanSimpleListDTO(game.User.nation.clan_no)
            ?.emblem);
    }

    /// <summary>
    /// The editor's preview, more than twice the size of a cell of the emblems' sheet, draws its ground's edge as sharp as a
    /// small emblem's: the edge passes from the well to the ground within two pixels, not smeared over several.
    /// </summary>
    [Fact]
    public void TheEmblemsPreviewDrawsItsEdgesSharp()
    {
        using var game = Leading(SystemLanguage.English);
        game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnEmblem);
        var preview = game.Find<ClanEmblemEdit>().previewEmblem;
        game.Screenshot("clan-emblem-preview-edge");
        // The preview's own rectangle turned into screen pixels, so that the samples below stay on
        // its edge at any window size.
        var box = Pointer.ScreenRectOf(preview.Object, preview.Object.Get<UiRect>()!.LocalRect);
        var picture = Screenshots.Capture();
        // Across the red shield's left edge, short of its sign; the screen's rectangle counts upward, the picture's rows down.
        int y = picture.Height - (int)box.Centre.Y, from = (int)box.X - 4, to = (int)(box.X + box.Width * 0.2f);
        // Reads the red channel along one row, from 4 pixels left of the preview to a fifth of its
        // width inside. With the box at x = 100 and 200 wide, that is x = 96 to 139, or 44
        // samples.
        var row = Enumerable.Range(from, to - from).Select(x => picture.GetPixel(x, y).R).ToList();
        var (dark, light) = (row[0], row[^1]);
        // Counts the pixels that are neither ground nor well, between 10% and 90% of the step.
        // From 0.1 to 0.9, these are the values above 0.18 and below 0.82.
        int between = row.Count(value => value > dark + 0.1f * (light - dark) && value < dark + 0.9f * (light - dark));
        // A row that missed the edge would be flat and have no pixels in between, so the step
        // itself has to be proved before its width means anything.
        Assert.True(light - dark > 0.5f, $"The row runs from {dark} to {light}, not from the well onto the red ground.");
        Assert.True(between <= 2, $"The preview's edge runs over {between} pixels.");
    }

    /// <summary>A bought colour loses its lock and price on its swatch, as the picker's cell does.</summary>
    [Fact]
    public void ABoughtColourLosesItsLockOnTheSwatch()
    {
        using var game = Leading(SystemLanguage.English);
        game.OpenClan().Tap("clan_manage").Find<ClanManage>();
        var editor = game.Tap(game.Find<ClanManage>().btnEmblem).Find<ClanEmblemEdit>();
        // A colour of the ground that has to be bought. Its cell is found by the row's id, which
        // doesn't depend on the order in which the picker lays out its cells.
        var row = GameDataModel.instance.clanEmblem.data.First(row => row.unlock_type == 3 && row.category == 4);
        game.Tap(editor.backColor).Tap(editor.subPopupPick.cells.Single(cell => cell.value == row.id)).Tap("ok");
        // The lock must show after choosing and before paying; otherwise its absence after the
        // purchase would prove nothing.
        Assert.True(editor.backColor.objLock!.Active);
        game.Tap(editor.btnChange).Ok().Settle();
        Assert.Equal((0, false, ""), (editor.cost, editor.backColor.objLock.Active, editor.backColor.lblLockCost?.Text));
    }

    /// <summary>
    /// The editor opens on the clan's own sign and ground, in view though the sign lies far along its list, and the first
    /// ground at the start of its list, with no gap before it.
    /// </summary>
    [Fact]
    public void TheEmblemEditorOpensOnTheClansOwnPartsInView()
    {
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Nation.clan_join_status = 2;
            // Sign 25 is item 24 of its list, far from the start, and ground 1 is item 0 of the
            // other, so one list has to scroll on opening and the other must not.
            Server.Clan.Found(player, "Star Forge", "SFG", "eng", new EmbelmData(25, 1, 1, 1).ToText());
        });
        game.OpenClan().Tap("clan_manage").Find<ClanManage>();
        var editor = game.Tap(game.Find<ClanManage>().btnEmblem).Find<ClanEmblemEdit>();
        game.Play(1);
        Assert.True(game.CanTap(editor.foreItems[24].Object) && game.CanTap(editor.backItems[0].Object));
        // The first sign being out of reach shows that the list has really moved, not that
        // everything fits into view at once.
        Assert.False(game.CanTap(editor.foreItems[0].Object));
        // WithinEnds gives the offset that would bring the list back inside its ends; under one
        // unit means that there is no gap before the first ground.
        Assert.True(editor.viewBack.WithinEnds(Vector2.Zero).Length() < 1, "the grounds' list has passed its start");
    }

    /// <summary>
    /// Each tab is changed and saved in turn, and the results are read together from the server at
    /// the end. The invitations follow, first from the list offered and then by a search.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLeaderChangesTheSettingsAndInvitesPlayers(SystemLanguage language)
    {
        using var game = Leading(language);
        game.OpenClan().Tap("clan_settings").Find<ClanSetting>();
        var settings = game.Find<ClanSetting>();
        // A taken tag is told so until another is typed over it.
        long zone = game.Player.Zone;
        // The tag of a simulated clan in the same zone, so the check on it has to come back as
        // taken.
        string taken = game.Server.Transact(world =>
            Server.Society.Clans(world, zone).First(clan => clan.IsSimulated).Label(world).index_name);
        game.Type(taken, settings.cn_inputSimple).Tap(settings.cn_btnCheckSimple).Settle();
        Assert.True(settings.cn_lpStateSimple.Object.Active);
        game.Type("SFX", settings.cn_inputSimple);
        Assert.False(settings.cn_lpStateSimple.Object.Active);
        game.Tap(settings.cn_btnCheckSimple).Settle().Screenshot($"clan-settings-name-{language}");
        game.Tap(settings.cn_btnSave).Settle();
        game.Tap("clan_settings_info").Type("We build and we fly.", settings.ci_input).Screenshot($"clan-settings-info-{language}")
            .Tap("clan_settings_save");
        game.Tap("clan_settings_join").Tap("clan_join_rule_free").Screenshot($"clan-settings-join-{language}")
            .Tap("clan_settings_save");
        // The language page has two change buttons: index 1 is the flag's, and the call without an
        // index below takes the language's.
        game.Tap("clan_settings_language").Tap("clan_settings_change", 1).Screenshot($"clan-settings-flag-{language}")
            .Tap(settings.cl_listFlagSlot[2]).Tap("clan_settings_save").Settle();
        game.Tap("clan_settings_change").Tap(settings.cl_listLanguageSlot[0]).Tap("clan_settings_save").Settle()
            .Screenshot($"clan-settings-language-{language}");
        long clanNo = game.User.nation.clan_no;
        var clan = game.Server.Transact(world => Server.Clan.Find(world, clanNo))!;
        // Read from the server's clan, not from the page, so a save that changed only the screen
        // would fail. The free joining rule is stored as 1, and the changes cost 200 crystals
        // together.
        Assert.Equal(("We build and we fly.", 1L, "COMET", "all", 3_000 - 200), (clan.Info.message, clan.Info.open,
            clan.Info.nation_flag, clan.Info.language, game.Player.Crystals));
        // The clan's own record, which a label made afresh takes its tag from, has the new tag as well as the label has.
        Assert.Equal(("SFX", "SFX"), (ClanModel.instance.myClanInfo?.clan?.index_name,
            ClanModel.instance.GetClanSimpleListDTO(clanNo)?.index_name));

        game.Tap("clan_manage").Tap(game.Find<ClanManage>().btnInvite).Find<ClanInvitePopup>();
        // The page opens before its players have arrived, so the list has to be waited for.
        game.Until(() => game.Find<ClanInvitePopup>().userDatas.Count > 0).Screenshot($"clan-invite-{language}");
        game.Tap<ClanInviteListItem>().Settle();
        Assert.Single(ClanInvitePopup.invitedUserNos);
        game.Screenshot($"clan-invited-{language}");
        var invite = game.Find<ClanInvitePopup>();
        // The last player of the list is searched for, not the one at its head, so that inviting
        // him adds a second number to those invited.
        string wanted = invite.userDatas[^1].name;
        // Waits for exactly one result bearing that name; the full list from before the search
        // doesn't satisfy the pattern.
        game.Type(wanted, invite.inputSearch).Tap(invite.btnSearch).Until(() => invite.userDatas is [{ } only] && only.name == wanted);
        // The row is picked by the id it shows and by being active, so that a row left over from
        // the longer list isn't tapped.
        game.Tap<ClanInviteListItem>(row => row.Object.Active && row.id == invite.userDatas[0].user_no).Settle();
        Assert.Equal(2, ClanInvitePopup.invitedUserNos.Count);
    }

    /// <summary>
    /// The players to invite come 60 at a time, and the next 60 once the list is dragged or wheeled to its end; the view
    /// then stands at the start of the new page.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInvitationListLoadsItsNextPageAtItsEnd(bool byWheel)
    {
        using var game = Leading(SystemLanguage.English);
        // Every nation of the zone is free to be invited, enough for more than one page.
        long zone = game.Player.Zone;
        game.Server.Change(world =>
        {
            // The members are copied into a list before any is changed, so the loop does not
            // depend on what it alters. The player keeps his own clan number, as he must still
            // lead to invite.
            foreach (var other in Server.Society.Clans(world, zone).SelectMany(clan => clan.Joined).ToList())
                if (other.UserNo != game.UserNo) world.Player(other.UserNo).Nation.clan_no = 0;
        });
        game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnInvite);
        var invite = game.Until(() => game.Find<ClanInvitePopup>().userDatas.Count > 0).Find<ClanInvitePopup>();
        const int page = ClanInvitePopup.countPerLoad;
        // One page is loaded and the next one starts right after it, so no second page has been
        // fetched before the list was moved.
        Assert.Equal((page, page), (invite.userDatas.Count, ClanInvitePopup.nextIndex));
        var row = game.Find<ClanInviteListItem>().Object;
        // The point is taken once, before any drag, because the row itself moves away with the
        // list.
        var onList = Pointer.ScreenPointOf(row);
        // The wheel gets to the end in one go. Dragging takes up to 12 pulls of 250 and stops as
        // soon as the count changes, so the view isn't pulled on past the start of the new page.
        if (byWheel) game.Wheel(-40, row).Play(1);
        else
            for (int drag = 0; drag < 12 && invite.userDatas.Count == page; drag++) game.Drag(onList, new(0, 250)).Play(0.5);
        game.Until(() => invite.userDatas.Count > page).Settle();
        // Index 60 is the first player of the second page, and his row has to be among those
        // shown.
        Assert.Contains(Scenes.FindAll<ClanInviteListItem>(), shown => shown.Object.Active && shown.id == invite.userDatas[page].user_no);
    }

    /// <summary>A name too short to search for is searched for neither by the button nor by Enter.</summary>
    [Fact]
    public void TheInvitationSearchWaitsForANameLongEnough()
    {
        using var game = Leading(SystemLanguage.English);
        game.OpenClan().Tap("clan_manage").Tap(game.Find<ClanManage>().btnInvite);
        var invite = game.Until(() => game.Find<ClanInvitePopup>().userDatas.Count > 0).Find<ClanInvitePopup>();
        // One letter below the game's minimum: were that 3, the first two letters of a real name
        // would be typed.
        int tooShort = (int)GameDataModel.instance.systemConst.NATION_NAME_LENGTH_MIN - 1;
        string shortName = invite.userDatas[0].name[..tooShort];
        game.Type(shortName, invite.inputSearch);
        Assert.False(invite.btnSearch.IsEnabled);
        game.Enter();
        // The last search is still empty, so Enter sent none. The full name below then goes
        // through by Enter too, which shows that the key works and only the length held it back.
        Assert.Equal("", invite.lastSearchValue);
        string wanted = invite.userDatas[0].name;
        game.Type(wanted, invite.inputSearch).Enter().Until(() => invite.userDatas is [{ } only] && only.name == wanted);
    }

    /// <summary>A save that the server refuses, as to a leader who has handed over the lead meanwhile, is not told as saved.</summary>
    [Theory]
    [InlineData("clan_settings_info")]
    [InlineData("clan_settings_join")]
    public void ASaveThatTheServerRefusesIsNotToldAsSaved(string tab)
    {
        using var game = Leading(SystemLanguage.English);
        var settings = game.OpenClan().Tap("clan_settings").Find<ClanSetting>();
        game.Tap(tab);
        // Only this tab needs text; the joining tab is saved as it stands.
        if (tab == "clan_settings_info") game.Type("We build and we fly.", settings.ci_input);
        long clanNo = game.User.nation.clan_no;
        // The lead is taken away on the server behind the client's back, so the page still lets
        // the leader press save and the refusal has to come from the server.
        game.Server.Change(world =>
        {
            var clan = Server.Clan.Find(world, clanNo)!;
            (clan.Info.leader_uno, clan.Member(game.UserNo)!.Grade) = (0, (int)CLANMEMBER_GRADE.G4);
        });
        game.Tap("clan_settings_save").Settle();
        Assert.False(game.Shows("Saved."), "a refused save was told as saved");
        // Ok dismisses the refusal, and the lead is given back. The same tap must now report
        // success, which ties the missing "Saved." to the refusal and not to the page.
        game.Ok().Change(player =>
        {
            var clan = Server.Clan.Find(player.World, clanNo)!;
            (clan.Info.leader_uno, clan.Member(game.UserNo)!.Grade) = (game.UserNo, (int)CLANMEMBER_GRADE.G5);
        });
        game.Tap("clan_settings_save").Settle().See("Saved.");
    }

    /// <summary>The lobby's news names the member attacked and the attacker, and tells of the scanner's aliens beaten.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheLobbysNewsTellsOfAttacksAndRaids(SystemLanguage language)
    {
        // Filled in by the setup below, which runs before WithEmbassy returns, and read again when
        // the news lines are checked.
        string me = "", enemy = "";
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Nation.clan_join_status = 2;
            var (world, clan) = (player.World, Server.Clan.Found(player, "Star Forge", "SFG", "eng", "01010101")!);
            // The raider comes from the nations without a clan, so he is an outsider to the one
            // founded here.
            var raider = world.Player(Server.Society.Ensure(world, player.Zone).Nations(world)
                .First(nation => nation.Nation.clan_no == 0).UserNo);
            (me, enemy) = (player.Nation.name, raider.Nation.name);
            clan.AddNews(world, Constant.CLAN_NEWS_CATEGORY.ALIEN, Server.Clan.RaidBeatenNews);
            clan.AddNews(world, Constant.CLAN_NEWS_CATEGORY.PVP, Server.Clan.BaseAttackedNews, enemy: raider);
            clan.AddNews(world, Constant.CLAN_NEWS_CATEGORY.PVP, Server.Clan.MemberAttackedNews, me, raider);
        }).Language(language);
        var lobby = game.OpenClan().Find<ClanLobby>();
        game.Screenshot($"clan-lobby-attacks-{language}");
        var lines = Markup.Strip(lobby.lblNews.Text).Split('\n');
        var terms = TermModel.instance;
        Assert.True(lines.Length >= 3, lobby.lblNews.Text);
        var (member, vorhold, aliens) = (lines[0], lines[1], lines[2]);
        Assert.Equal((true, true), (member.Contains(me), member.Contains(enemy)));
        // The term is built with some of its values left empty. The brackets, spaces and full
        // stops that this leaves at its end are trimmed, and only the beginning of the line is
        // compared.
        Assert.StartsWith(Markup.Strip(terms.GetTermTerm("msg_fed_vel_under_attack", "", enemy, "")).TrimEnd('(', ')', ' ', '.'),
            vorhold);
        Assert.StartsWith(Markup.Strip(terms.GetTermTerm("msg_fed_crux_win", "")).TrimEnd('(', ')', ' ', '.'), aliens);
    }

    /// <summary>One's own card offers nothing to do to oneself: mail and support are there but off, and the profile is one's own.</summary>
    [Fact]
    public void TheLeadersOwnCardOpensOnlyHisProfile()
    {
        using var game = Leading(SystemLanguage.Korean);
        // The leader stands in the group of G5, and his row carries 9 as its grade; in the same
        // way a deputy's row carries 7 and a recruit's 1.
        game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G5)).Tap<ClanUserSlot>(row => row.data?.grade == 9);
        var card = game.Screenshot("clan-member-self-ko").Find<ClanMemberSelect>();
        Assert.All([card.btnUp, card.btnDown, card.btnKick, card.btnAdmin, card.btnAccept], button => Assert.False(button.Object.Active));
        Assert.All([card.btnMail, card.btnSupportShip, card.btnSupportResouce],
            button => Assert.Equal((true, false), (button.Object.Active, button.IsEnabled)));
        game.Tap(card.btnDetail).Find<UserProfile>();
    }

    /// <summary>
    /// Each label is gathered with the name it should show while its page is open. Its text alone
    /// would not do: a label can hold the right letters and still draw them as capitals, so the
    /// flag is checked too.
    /// </summary>
    [Fact]
    public void TheClansAndItsMembersNamesKeepTheirSmallLettersInTheTitlesPlaces()
    {
        using var game = Leading(SystemLanguage.English);
        List<(Label Shown, string Written)> names = [(game.OpenClan().Find<ClanLobby>().lpName, "Star Forge")];
        names.Add((game.Tap("clan_manage").Find<ClanManage>().lblName, "Star Forge"));
        game.Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G5)).Tap<ClanUserSlot>(row => row.data?.grade == 9);
        names.Add((game.Find<ClanMemberSelect>().lblName, game.User.nation.name));
        Assert.All(names, name => Assert.Equal((name.Written, false), (name.Shown.Text, name.Shown.UpperCase)));
    }

    [Fact]
    public void TheLobbysPencilByTheDescriptionOpensTheSettingsOnTheDescription()
    {
        using var game = Leading(SystemLanguage.Korean);
        game.OpenClan().Tap(game.Find<ClanLobby>().btnInfo);
        var settings = game.Find<ClanSetting>();
        // Three signs of the right page: the input is in view, the tab is switched on, and exactly
        // one panel is active, so no other page lies open beneath it.
        Assert.True(settings.ci_input.Object.ActiveInHierarchy, "the settings opened on another page than the description");
        Assert.True(settings.tabInfo.Require<Toggle>().Value);
        Assert.Single(settings.rightRoot, panel => panel.Active);
        game.Type("함께 날아요.", settings.ci_input).Screenshot("clan-settings-from-lobby-ko").Tap("clan_settings_save").Settle();
        long clanNo = game.User.nation.clan_no;
        Assert.Equal("함께 날아요.", game.Server.Transact(world => Server.Clan.Find(world, clanNo))!.Info.message);
        // Back in the lobby, the description is the one just saved, not the one before it.
        game.Tap("clan_lobby").Settle();
        Assert.Equal(("함께 날아요.", false), (game.Find<ClanLobby>().labelMessage.Text, game.Find<ClanLobby>().objNoDescription.Active));
    }

    /// <summary>A recruit of a simulated clan.</summary>
    static Game Recruit(SystemLanguage language) => ClanVerbs.WithEmbassy(player =>
    {
        player.Nation.clan_join_status = 2;
        // Full clans are passed over, as the recruit needs a place. Admitted without a grade, he
        // gets the lowest one.
        Server.Society.Clans(player.World, player.Zone).First(clan => clan.IsSimulated && !clan.IsFull).Admit(player);
    }).Language(language);

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARecruitIsToldWhichGradeOpensAManageEntryThatIsShutToHim(SystemLanguage language)
    {
        using var game = Recruit(language);
        var manage = game.OpenClan().Tap("clan_manage").Find<ClanManage>();
        foreach (var (entry, told) in new[]
        {
            (manage.btnEmblem, TermModel.instance.getTerm("toast_clan_leader_only")),
            (manage.btnInvite, TermModel.instance.GetTermTerm("toast_clan_grade_needed", ClanGrades.Name(CLANMEMBER_GRADE.G3))),
        })
        {
            Assert.False(entry.IsEnabled);
            // Tapped by its place on the screen, as a finger would, because the entry is switched
            // off and yet has to answer with the reason.
            game.TapAt(Pointer.ScreenPointOf(entry.Object)).See(told);
        }
        // A shut entry looks shut: its glyph and title grey, where an open one keeps its accent and its white.
        Color Title(UIButtonHalden entry) => entry.Object.GetInChildren<Label>()!.Color;
        // The glyph is the piece named "Icon" somewhere below the button, so renaming it in the
        // layout breaks this check.
        Color Glyph(UIButtonHalden entry) => entry.Object.Tree().First(piece => piece.Name == "Icon").Require<Sprite>().Color;
        Assert.Equal((Theme.Disabled, Theme.Disabled), (Title(manage.btnEmblem), Glyph(manage.btnEmblem)));
        Assert.Equal((Theme.Text, Theme.Accent), (Title(manage.btnSetting), Glyph(manage.btnSetting)));
        game.Screenshot($"clan-manage-shut-{language}");
        Assert.True(game.IsOpen<ClanManage>());
    }

    /// <summary>
    /// Reading and renaming are checked apart: the name and the notice about the grade must be on
    /// the page, while neither input nor either button can be reached.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ARecruitReadsTheClansNameAndTagButFindsNothingToRenameThemWith(SystemLanguage language)
    {
        using var game = Recruit(language);
        var settings = game.OpenClan().Tap("clan_settings").Find<ClanSetting>();
        var clan = ClanModel.instance.myClanInfo!.clan!;
        game.See(clan.name, TermModel.instance.getTerm("msg_fed_common_grade_limit")).Screenshot($"clan-settings-recruit-{language}");
        Assert.Equal([false, false, false, false],
            new[] { settings.cn_input.Object, settings.cn_btnCheck.Object, settings.cn_inputSimple.Object, settings.cn_btnSave.Object }
                .Select(game.CanTap));
    }

    /// <summary>The clan's chat closes to a leader who disbands his clan of one as it does to a deputy who leaves his.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClanDisbandedOrLeftTakesItsChatAlong(bool disbands)
    {
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            // Both ways end without a clan but start from different grades: a founder alone in his
            // clan may disband it, while the other founds one and hands over the lead, so that he
            // can leave.
            if (disbands)
            {
                player.Nation.clan_join_status = 2;
                Server.Clan.Found(player, "Star Forge", "SFG", "eng", "01010101");
            }
            else OwnClan.HandOver(player, OwnClan.Found(player));
        });
        var hud = game.Find<Planet_Panel>();
        // The clan chat is opened first, so that its closing afterwards is a change and not merely
        // how the HUD started.
        hud.OnClick_ChatClan();
        Assert.True(hud.chatClanOn.Active);
        var manage = game.OpenClan().Tap("clan_manage").Find<ClanManage>();
        game.Tap(disbands ? manage.btnDisband : manage.btnLeave).Ok().Settle();
        // The chat must be both locked and no longer the one shown; a lock over an open chat would
        // leave the old clan's words in view.
        Assert.Equal((0L, true, false), (game.User.nation.clan_no, hud.chatClanLock.Active, hud.chatClanOn.Active));
    }

    [Fact]
    public void TheLeaderHandsOverTheLeadAndTheDeputyExpelsARecruit()
    {
        using var game = ClanVerbs.WithEmbassy(player =>
        {
            player.Nation.clan_join_status = 2;
            var clan = Server.Clan.Found(player, "Star Forge", "SFG", "eng", "01010101")!;
            // Two nations without a clan, fixed in a list before either is admitted, since joining
            // changes the very number they are chosen by. The first becomes the deputy, the second
            // a recruit.
            var loners = Server.Society.Ensure(player.World, player.Zone).Nations(player.World)
                .Where(nation => nation.Nation.clan_no == 0).Take(2).Select(nation => player.World.Player(nation.UserNo)).ToList();
            clan.Admit(loners[0], CLANMEMBER_GRADE.G4);
            clan.Admit(loners[1]);
        });
        // This first visit only takes the Korean picture and goes back without handing anything
        // over; the test proper starts again in English.
        game.Language(SystemLanguage.Korean).OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G4))
            .Tap<ClanUserSlot>(row => row.data?.grade == 7).Screenshot("clan-hand-over-ko").GoBack(new Random(1))
            .Language(SystemLanguage.English);
        game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G4)).Tap<ClanUserSlot>(row => row.data?.grade == 7);
        game.Screenshot("clan-hand-over").Tap(game.Find<ClanMemberSelect>().btnAdmin).Ok().Settle();
        // Handing over swaps the grades: the former leader is now the deputy, and it is as a
        // deputy that he expels the recruit below.
        Assert.Equal(CLANMEMBER_GRADE.G4, ClanModel.instance.GetMyClanGrade());
        game.Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1)).Tap<ClanUserSlot>(row => row.data?.grade == 1)
            .Tap(game.Find<ClanMemberSelect>().btnKick).Ok().Settle();
        game.Until(() => ClanModel.instance.myClanInfo?.member.Count == 2);
        long clanNo = game.User.nation.clan_no;
        // Takes the member count and the newest news item in one look at the world. Without a clan
        // the default gives a count of 0, which fails the assertion on 2.
        var (count, news) = game.Server.Transact(world => Server.Clan.Find(world, clanNo) is { } clan ? (clan.Count, clan.News[0]) : default);
        Assert.Equal(2, count);
        // The news line serves a member who left and one who was expelled alike, so it must not say who chose it.
        Assert.StartsWith($"{news.clan_user} is no longer in the clan.", Markup.Strip(news.GetText()));

        game.Esc().Tap("clan_manage").Tap("clan_manage_search").Find<ClanList>();
        // Someone already in a clan may look through the others but isn't offered to found one,
        // and closing the list leads back to the page it came from.
        Assert.False(game.Find<ClanList>().btnCreate.Active);
        game.Tap("Close", within: game.Find<ClanList>()).Find<ClanManage>();
    }

    [Fact]
    public void AnEndedRankingPeriodIsAskedForOnceAndAPeriodWithoutEndShowsADash()
    {
        using var game = Leading(SystemLanguage.English);
        var lobby = game.OpenClan().Find<ClanLobby>();
        var clan = ClanModel.instance.myClanInfo!.clan!;
        // An end time of 0 stands for a period without end, and gets a dash, not a countdown.
        clan.fame_rank_end_time = 0;
        game.Play(2);
        Assert.Equal("-", lobby.lpRankTime.Text);
        clan.fame_rank_end_time = Common.GetNowTime() - 1;
        game.Play(5);
        // Five seconds leave room for repeated requests, yet one is allowed. The count covers the
        // whole session, so a request sent during the period without end would show up here as
        // well.
        Assert.Equal(("-", 1), (lobby.lpRankTime.Text, game.Wire.Commands.Count(cc => cc == 20101)));
    }

    [Theory]
    [InlineData("close button")]
    [InlineData("backdrop")]
    [InlineData("Esc")]
    public void TheHudComesBackWhenTheLobbyCloses(string how)
    {
        using var game = Leading(SystemLanguage.English);
        game.OpenClan().Find<ClanLobby>();
        // The HUD's menu must be out of reach while the lobby is open, or its return below would
        // prove nothing.
        Assert.False(game.CanTap("hud_missions"));
        _ = how switch
        {
            "close button" => game.Tap("Close", within: game.Find<ClanLobby>()),
            "backdrop" => game.TapAt(new(Screen.Width - 2, Screen.Height / 2)),
            _ => game.Esc(),
        };
        game.Play(1);
        Assert.False(game.IsOpen<ClanLobby>());
        Assert.True(game.CanTap("hud_missions"), "the HUD's menu is back");
    }

    /// <summary>
    /// The profile puts the popups under it away while it is open. On a later visit the clan's pages are built anew, after the
    /// member's popup from the visit before, and the member's popup must still come back above them.
    /// </summary>
    [Fact]
    public void AMembersPopupIsOnTopAgainWhenTheProfileOpenedFromItCloses()
    {
        using var game = OwnClan.Led();
        // Walks the whole way from the HUD to a recruit's popup, so that both visits take the same
        // steps.
        ClanMemberSelect OpenRecruit() => game.OpenClan().Tap("clan_members").Tap(ClanGrades.Name(CLANMEMBER_GRADE.G1))
            .Tap<ClanUserSlot>(row => row.data?.grade == 1).Find<ClanMemberSelect>();
        OpenRecruit();
        // The fixed seed makes the way back the same on every run. This first visit is needed only
        // so that the member's popup already exists when the pages are built again.
        game.GoBack(new Random(1));
        var member = OpenRecruit();
        game.Tap("clan_profile").Find<UserProfile>();
        game.Esc().Settle();
        // The very popup opened on the second visit has to be the top one, and the button on it
        // must be reachable, so nothing may cover it unnoticed.
        Assert.Equal(member.Object, UIManager.Instance.GetTopPopup()?.Object);
        Assert.True(game.CanTap("clan_profile"), "the member's popup is uncovered");
    }

    /// <summary>A grade's group folds open and shut over a moment, the groups below following its edge.</summary>
    [Fact]
    public void AGroupOfMembersFoldsOpenAndShutWithTheGroupsBelowFollowing()
    {
        using var game = OwnClan.Led();
        game.OpenClan().Tap("clan_members").Settle();
        var groups = game.Find<ClanMember>().gradeSlots;
        // The height of the leaders' group, the one at index 5, tells how far the groups above it
        // are unfolded: y counts upward, so the value falls as they open.
        float Leader() => groups[5].Object.Position.Y;
        float shut = Leader();
        // Three frames catch the fold halfway; settling here would skip the movement that the test
        // is about.
        game.Poke(groups[1].lbl_grade.Object).Frames(3);
        float midway = Leader();
        game.Settle();
        float open = Leader();
        Assert.True(open < midway && midway < shut, $"the leaders' group at {shut}, {midway}, {open}");
        Assert.True(game.CanTap(game.Find<ClanUserSlot>(row => row.data?.grade == 1).Object), "an unfolded member is in reach");

        game.Poke(groups[1].lbl_grade.Object).Frames(3);
        // While folding shut, the members stay active until the movement ends, so they don't
        // vanish before the edge has passed over them.
        Assert.True(groups[1].grid_member.Active && Leader() > open && Leader() < shut, $"the leaders' group at {Leader()}");
        game.Settle();
        // The group must return to exactly the height it started from, so that folding again and
        // again doesn't shift the list.
        Assert.Equal((false, shut), (groups[1].grid_member.Active, Leader()));
    }
}
