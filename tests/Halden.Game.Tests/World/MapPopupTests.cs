/*
 * Plays the galaxy map's popups as a player would, tapping tiles, buttons and bookmarks and
 * reading what the window then says, and checks the outcome against the client's models and the
 * server's player. Each test starts its own game from a home planet or a led clan, opens the map
 * or the overview, and disposes the game at its end. The fluent calls run in the order written, so
 * a wait such as RestCamera or Play stands before the step that relies on it. State is prepared in
 * the starting callback, changed midway through Change or Transact, or written straight into
 * client models where a test needs a case that play would not bring about. Many steps also take a
 * named screenshot, in English and Korean.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public class MapPopupTests
{
    /// <summary>
    /// These numbers stand for clans in the base's test alone. Inside this class the simple name
    /// OwnClan means this constant, so the class of the same name that founds a led clan has to be
    /// written with its namespace.
    /// </summary>
    const long OwnClan = 12, OtherClan = 13;

    [Fact]
    public void AnNpcIsAttackedOnlyWithTheStaminaAndTheRecordForIt()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        game.TapTile(game.NearestNpc()).See("Possible rewards").Screenshot("popup-npc");
        // Four stamina gets the attack refused for stamina. Five, set further down, gets past that
        // check to the one on the record.
        game.Change(player => (player.Nation.stamina, player.Nation.stamina_recovery_time) = (4, player.Now + 3600));
        // Accepting the refusal leads on to an item selection, which is hidden directly so that
        // the map is free for the next tap.
        game.Tap("map_attack").See("enough stamina").Tap("ok").Find<CommonItemSelect>().Hide();
        Assert.False(game.IsOpen<NpcInfo_Popup>());

        game.Change(player => player.Nation.stamina = 5);
        // Nothing has been beaten yet, so a level 2 fleet is refused for want of a level 1
        // victory, though the stamina now suffices.
        game.TapTile(game.NearestNpc(level: 2)).Tap("map_attack").See("Defeat a level 1 fleet first");
    }

    /// <summary>Sharing posts the tile to the clan's chat, so it is offered only to a clan member.</summary>
    [Fact]
    public void AnNpcIsSharedWithTheClanAndNotOfferedWithoutOne()
    {
        // The loner's game is disposed at the end of this statement, before the clan's game
        // starts: the client is reached through static instances, which two games at once would
        // share.
        using (var loner = Game.OnHomePlanet().OpenMap())
            Assert.False(loner.TapTile(loner.NearestNpc()).See("Possible rewards").CanTap("map_share"));

        using var game = Halden.Game.Tests.OwnClan.Led().OpenMap();
        var npc = game.NearestNpc();
        game.TapTile(npc).Tap("map_share").Play(1).Screenshot("popup-npc-shared");
        // The chat line names the tile by its cell, so the tile number is split into column and
        // row to look for it.
        var (x, y) = HexGrid.Cell(npc);
        Assert.Contains(Planet_Panel.instance._smallChatClanList.Entries, line => line.Contains($"{x}:{y}"));
    }

    [Fact]
    public void AFieldBeyondTheHeadquartersSaysWhyAndStillOpens()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        // Picks the nearest cosment field whose table row asks for a headquarters above level 1.
        // The property pattern also drops a field without a row, since null doesn't match it.
        var field = game.Nearest(block => block.resource_list.Where(field =>
            game.Server.Tables.worldObject.GetWorldResourceDTO(field.id) is { hq_level: > 1 } row
            && (GALAXY_RESOURCE_TYPE)row.category == GALAXY_RESOURCE_TYPE.Cosment).Select(field => field.no));
        game.TapTile(field).See("Our headquarters must grow before we can gather cosment here.");
        Assert.True(game.IsOpen<GalaxyResource_Popup>());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "One of our fleets is already on its way there.")]
    [InlineData(SystemLanguage.Korean, "이미 우리 함대가 그곳으로 이동 중입니다.")]
    public void AnNpcThatOurFleetIsOnItsWayToSaysSoAndIsLetGoOnceRead(SystemLanguage language, string message)
    {
        using var game = Game.OnHomePlanet().Language(language).OpenMap();
        long npc = game.NearestNpc();
        // The tap has to wait until the client's own record of the NPC is locked; before that the
        // tile would still open the ordinary popup.
        game.SendFleet(npc).Until(() => WorldUtil.GetGalaxyNpcDTO(npc)?.locked == true, what: "the NPC taken");
        game.TapTile(npc).See(message).Screenshot($"map-npc-taken-{language}");
        // The object that holds the name serves as the sign of an opened label: it is active while
        // the message stands and inactive once the message is tapped away.
        var name = WorldPlanetManager.instance.GetWorldObject(npc)!.tGalaxyLabel!.Get<GalaxyLabelNpc>()!.lpName.Object.Parent!;
        Assert.True(name.ActiveInHierarchy);
        Assert.False(game.IsOpen<NpcInfo_Popup>());

        game.Tap("Dialogue");
        Assert.False(name.ActiveInHierarchy);
    }

    [Fact]
    public void AFieldIsWatchedWhileItIsWorkedAndItsFleetRecalled()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var field = game.NearestField();
        // Home is tapped while the field's popup is still open, so the check below shows that
        // choosing another tile closes the first one's popup.
        game.TapTile(field).See("Gather").Screenshot("popup-field").TapTile(WorldUtil.MyWorldNo()).See("Enter");
        Assert.False(game.IsOpen<GalaxyResource_Popup>());
        game.Screenshot("popup-home").SendFleet(field).FinishLeg().Play(3);

        game.TapTile(field).Screenshot("popup-field-mine").Tap("map_details").See("an hour").Screenshot("popup-gathering");
        // The field's label opened out with its menu, and closes with it and the gathering's popup.
        game.Tap("Close");
        // A tile number is y * MapSize + x, so the remainder gives the column and the quotient the
        // row: tile 3 * MapSize + 7 reads x:7 y:3.
        Assert.False(game.Shows($"x:{field % HexGrid.MapSize} y:{field / HexGrid.MapSize}"), "The field's label stayed open.");
        game.Language(SystemLanguage.Korean).TapTile(field).Tap("map_details").Screenshot("popup-gathering-ko")
            .Language(SystemLanguage.English).Esc();
        // Starts from home so that the Gathering button has to bring the camera to the field, and
        // waits for it to rest before tapping the recall there.
        game.JumpTo(WorldUtil.MyWorldNo()).Tap("Gathering").RestCamera().Tap("map_recall");
        // A field with no worker has who 0, and a field no longer found counts the same through
        // the null fallback.
        Assert.Equal(0, game.Player.Galaxy.FieldAt(field)?.who ?? 0);
    }

    /// <summary>An open field label says who works the field, and stops saying so when its fleet is recalled.</summary>
    [Fact]
    public void AnOpenFieldLabelLetsGoOfTheFleetRecalledFromIt()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var field = game.NearestField();
        game.SendFleet(field).FinishLeg().Play(3);
        game.JumpTo(WorldUtil.MyWorldNo()).Tap("Gathering").RestCamera();
        // Checked before the recall, so that the text's absence afterwards is a change and not a
        // label that had not opened.
        Assert.True(game.Shows("(your fleet)"), "The field's label should name the fleet that gathers there.");

        game.Tap("map_recall").Play(3);
        // The server's field is checked first and the client's label after it, so a failure tells
        // whether the recall or the label's refresh went wrong.
        Assert.Equal(0, game.Player.Galaxy.FieldAt(field)?.who ?? 0);
        Assert.False(game.Shows("(your fleet)"), "The field's label should not name a fleet that has left.");
    }

    /// <summary>The aide names the first radar level that scouts.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Scouting needs a level 3 radar")]
    [InlineData(SystemLanguage.Korean, "레이더 3레벨이 필요합니다")]
    public void AScoutWithTooWeakARadarIsRefusedWithTheLevelThatScouts(SystemLanguage language, string said)
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 2)).Language(language).OpenMap();
        // The expected texts spell out level 3. This ties them to the tables: if the required
        // level changes there, this line fails rather than the less telling search for the text.
        Assert.Equal(3, game.Player.Tables.GetRequireRadarLevelToScout());
        game.TapTile(game.NearestNeighbour()).Tap("map_scout").See(said).Screenshot($"scout-radar-too-weak-{language}");
        Assert.False(game.IsOpen<GalaxyScout_Popup>());
    }

    [Fact]
    public void ANeighbourIsLookedAtAndScoutedOnceTheRadarAllowsIt()
    {
        // An hour of protection makes the later scouting warn that it takes the shield down, and
        // gives the last check something to see removed.
        using var game = Game.OnHomePlanet(player => player.Nation.protect_attack_t_end = player.Now + 3600).OpenMap();
        var tile = game.NearestNeighbour();
        var name = game.Player.Galaxy.PlanetAt(tile)!.name;
        game.TapTile(tile).Screenshot("popup-neighbour").Tap("map_profile").See(name, "Commander profile")
            .Screenshot("profile-other");
        var profile = game.Find<UserProfile>();
        // A profile doesn't carry its planet's shape: every other planet is shown in the first.
        Assert.Equal((false, 1), (profile.btnInvite.IsEnabled, (int)profile.planetZone.GraphicCustomValue));
        // With the menu gone, the planet's label closes too: its coordinates are part of it only while it is open.
        game.Tap("Close").Screenshot("profile-other-closed");
        Assert.False(game.Shows($"x:{tile % HexGrid.MapSize} y:{tile / HexGrid.MapSize}"), "The planet's label stayed open.");
        // Each change of language is followed by a restart, because the map's labels take the new
        // language only when the map is built again.
        game.Language(SystemLanguage.Korean).Restart().OpenMap().TapTile(tile).Tap("map_profile")
            .Screenshot("profile-other-ko").Language(SystemLanguage.English).Restart().OpenMap();
        // Raises the radar to exactly the level that the tables require, so the scouting below is
        // tried at the lowest level that allows it.
        game.Change(player => player.SetLevel(BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout()));

        game.TapTile(tile).Tap("map_scout").See("take down your").Tap("ok").See(name).Screenshot("popup-scout");
        game.Tap("map_send_scout").Play(0.5f);
        // The fleet's target is compared with the tapped tile, which shows that the popup passed
        // its own tile on.
        Assert.Equal(tile, game.LastFleet().target_no);
        Assert.False(game.IsOpen<GalaxyScout_Popup>());
        // The shield that the scout took down is down for the client too: an attack would warn of it again.
        Assert.Equal((0, false), (game.Player.Nation.protect_attack_t_end, game.User.IsProtectAttack()));
    }

    /// <summary>Another player's profile, asked for elsewhere while the scout popup waits for its target's, is not its target's.</summary>
    [Fact]
    public void TheScoutPopupNamesItsOwnTargetThoughAnotherProfileArrivesAfterIt()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var tile = game.NearestNeighbour();
        var target = game.Player.Galaxy.PlanetAt(tile)!;
        long zone = game.Player.Zone, me = game.UserNo;
        // Any unattached player of the zone will do, except the player himself and the target:
        // with either of them, the second profile would not be a stranger's.
        long other = game.Server.Transact(world =>
            Society.Unattached(world, zone).First(player => player.UserNo != me && player.UserNo != target.user_no).UserNo);
        // The popup is opened by direct calls, and no frame is played between its set-up and the
        // other request, so both are under way together and the stranger's answer comes second.
        var popup = UIManager.Instance.ShowUI(UI_NAME.GalaxyScout_Popup)!.Require<GalaxyScout_Popup>();
        popup.SetPopup(tile, false);
        WebNation.instance.ReqUserInfo(other);
        game.Settle().Play(1);
        Assert.Contains(target.name, popup.lpTarget.Label.Text);
    }

    [Fact]
    public void AClanBaseOffersWhatItsClanAndItsStateAllow()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        // Only a tile number is needed here: the base is made of pushed records alone, and no clan
        // builds it on the server.
        var tile = game.Player.Galaxy.FindRoomForPlanet(WorldUtil.MyWorldNo(), 12);
        // The pushed records carry a clan's number without its name or emblem, so the client is
        // told of both clans beforehand.
        ClanModel.instance.AddClanSimpleListDTO(new() { clan_no = OtherClan, index_name = "FOE", emblem = "03010301" });
        ClanModel.instance.AddClanSimpleListDTO(new() { clan_no = OwnClan, index_name = "OWN", emblem = "0A051102" });
        // Fills in the record and sends it the way the server tells of a base, then plays a second
        // so that the client has taken it in. A change record fits the same parameter because its
        // type derives from that of a new base.
        void Push(GS_NewVorhold record, string type, long clan, int hp)
        {
            (record.push_type, record.no, record.clan, record.hp) = (type, tile, clan, hp);
            // Ten minutes of shield, far longer than the test plays, so the shield's time is still
            // shown when its place is measured.
            record.shield_t = Common.GetNowTime() + 600;
            game.Change(player => player.Galaxy.Push(tile, record)).Play(1);
        }

        Push(new GS_NewVorhold(), "new_vel", OtherClan, hp: 43);
        game.TapTile(tile).Screenshot("popup-base-other").Tap("map_attack").See("cannot be attacked");
        Color Pips() => WorldObjectLabelPoolManager.instance.Object.GetAllInChildren<GalaxyLabelVorhold>()
            .Single(label => label.Object.ActiveInHierarchy).hpFullPoint[0].Require<Sprite>().Color;
        Assert.Equal(Theme.Bad, Pips());
        Assert.False(game.CanTap("map_rally"));

        Push(new GS_ChangeVorhold(), "chg_vel", OwnClan, hp: 44);
        // The player joins the clan in the client's model only. The label was made while he had no
        // part in it, so it is shown anew below before the tile is tapped.
        game.User.nation.clan_no = OwnClan;
        WorldPlanetManager.instance.GetWorldObject(tile)!.ReShowLabel();
        game.TapTile(tile).Screenshot("popup-base-own").Tap("map_manage").Screenshot("popup-base-manage");
        // A planet's name that the shield's time comes over would show through its glass: it steps clear or hides.
        var time = game.Find<GalaxyVorhold_Popup>().shieldTime;
        var overTime = Pointer.ScreenRectOf(time, WidgetBounds.Of(time));
        // Only names that are drawn count: one that is inactive or wholly transparent has stepped
        // out of the way and may lie anywhere.
        foreach (var name in Scenes.FindAll<GalaxyLabelPlayer>().Select(label => label.Object)
                     .Where(name => name.ActiveInHierarchy && name.Require<Panel>().Alpha > 0))
            Assert.False(Pointer.ScreenRectOf(name, WidgetBounds.Of(name)).Overlaps(overTime), "A name shows under the shield's time.");
        Assert.Equal(Theme.Good, Pips());
        Assert.False(game.CanTap("map_repair"));
        // Belonging to the clan opens the management, but withdrawing the base is refused to a
        // member who doesn't lead it.
        game.Tap("map_withdraw").See("leader can withdraw");
    }

    [Fact]
    public void TheOverviewOpensTheBountyAndTheOutposts()
    {
        using var game = Game.OnHomePlanet().FindBounty().OpenGalaxyView();
        game.TapBounty().See("An outlaw").Screenshot("popup-bounty").Tap("Close");
        game.TapOutpost().See("Vael Outpost").Screenshot("popup-outposts");
        // Sends the event itself instead of zooming by hand; the outposts' popup has to be gone
        // one frame later.
        EventManager.Notify(EventEnum.AutoZoomToWorld);
        Assert.False(game.Frames(1).IsOpen<GalaxyOutpostSelectPopup>());
    }

    [Fact]
    public void TheInvasionTellsItsShareBeatenAndItsRecentFightsAboveDimmedPlaces()
    {
        using var game = Game.OnHomePlanet().FindBounty().OpenGalaxyView().TapOutpost();
        var popup = game.Find<GalaxyOutpostSelectPopup>();
        // This is the client's own record, changed in place. The popup doesn't watch it, so
        // SetData is called after the change to read it again.
        var raid = UserDataModel.instance.GetAlienRaidByNo(Invasion.Tile)!;
        (raid.current, raid.max) = (1, 3);
        // Three fights for five rows, covering a clan's tag, the "0" that stands for no clan, and
        // a clan name left unset.
        raid.recent =
        [
            new() { name = "Nova", clan_name = "STD", picture = 1, rate = 33.33f },
            new() { name = "Vex", clan_name = "0", picture = 2, rate = 12.5f },
            new() { name = "Orrin", picture = 3, rate = 100 },
        ];
        popup.SetData(Invasion.Tile);
        // The tag stands apart from the name, as everywhere else; "0" is no clan.
        game.See("33.33%", "[STD] Nova", "12.5%", "100%").Screenshot("popup-outposts-recent");
        Assert.Equal(["[STD] Nova", "Vex", "Orrin"], popup.listClanMember.Take(3).Select(row => row.lpName.Label.Text));
        // The first three rows hold the fights and are opaque; the two left over stay in the list
        // at half strength.
        Assert.Equal([1, 1, 1, 0.5f, 0.5f], popup.listClanMember.Select(row => row.widget.Alpha));
        Assert.All(popup.listClanMember, row => Assert.NotNull(row.icoUser.Texture));   // the fighters' portraits, the empty places' outline
        game.Language(SystemLanguage.Korean);
        // Filled again after the change of language, so that the texts that SetData writes are
        // made in Korean too.
        popup.SetData(Invasion.Tile);
        game.Screenshot("popup-outposts-recent-ko");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheOutpostsListTheFightOfAClanMate(SystemLanguage language)
    {
        // Set inside the callback, which runs while the game starts, because the mate's name is
        // known only once the server has picked a player.
        var mate = "";
        using var game = Game.OnHomePlanet(player =>
        {
            var clan = Clan.Found(player, "Star Forge", "STD", "eng", "01010101")!;
            var other = Society.Unattached(player.World, player.Zone).First();
            clan.Admit(other);
            mate = other.Nation.name;
            // The fight is recorded on the server before the client starts, so the list has to
            // reach the popup by the ordinary way, not through a client record written by the
            // test.
            clan.InvasionFights.Add(new()
            {
                UserNo = other.UserNo, At = player.Now,
                Result = new() { name = mate, clan_name = "STD", picture = other.Nation.picture, rate = 16.67f },
            });
        }).Language(language).FindBounty().OpenGalaxyView().TapOutpost();
        game.See($"[STD] {mate}", "16.67%").Screenshot($"popup-outposts-mate-{language}");
    }

    [Fact]
    public void ABookmarkIsAddedChangedFollowedAndDeleted()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var tile = game.NearestNpc();
        var home = WorldUtil.MyWorldNo();
        // The tap on home is evaluated before the argument that looks for the plus, so the label
        // has opened and its plus exists by the time it is sought.
        var proposed = game.TapTile(home).TapWorld(PlusButton().Position).Find<BookmarkAdd>().form;
        Assert.Equal((home, BookmarkCategory.Friend), (proposed.Coordinate, proposed.Category));
        // With no tile selected after the jump, the HUD's button takes the tile that the map is
        // centred on, as the saved coordinate proves below.
        game.Tap("Close").JumpTo(tile).Tap("hud_bookmark_add").Screenshot("bookmark-add").Tap("bookmark_save").JumpTo(home);
        game.Tap("hud_bookmarks");
        // The map's own labels take a new language when the map is built again, as it is after a start.
        game.Screenshot("bookmark-list").Language(SystemLanguage.Korean).Restart().OpenMap().Tap("hud_bookmarks")
            .Screenshot("bookmark-list-ko").Language(SystemLanguage.English).Restart().OpenMap().Tap("hud_bookmarks");
        // The list closes up to its one bookmark, without a blank window under it.
        var list = game.Find<Bookmark>().scrollBookmarkSlot;
        // Compares the list's content with its window, both in height; two units of difference are
        // let pass.
        Assert.Equal(list.Bounds.Height, list.Panel.Size.Y, 2f);
        game.Tap("glyph_edit").Screenshot("bookmark-edit");
        var form = game.Find<Bookmark>().modifyForm;
        // The colour tag and the spaces around the name must not be kept: what the server holds
        // afterwards is "Prey".
        form.input.Value = " [FF0000]Prey ";
        // The search for the Enemy choice is limited to the form. Saving moves the bookmark to the
        // other category, so the friends' list is then empty.
        game.Tap("Enemy", within: form).Tap("bookmark_save").Tap("bookmark_friend").See("No bookmarks");
        Assert.Equal([((int)tile, "Prey", 2)],
            game.Player.Bookmarks.holdings.Select(mark => (mark.coordinate, mark.name, mark.category)));

        game.Tap("bookmark_enemy").Tap("map_go").RestCamera();
        // GetGalaxyNo gives the tile that the map is centred on, so it equals the bookmark's tile
        // only once the camera rests.
        Assert.Equal(tile, Planet_Panel.instance.GetGalaxyNo());
        game.Tap("hud_bookmarks");
        game.Tap("glyph_delete").Screenshot("bookmark-delete").Tap("bookmark_delete_ok").See("No bookmarks");
        Assert.Empty(game.Player.Bookmarks.holdings);
        game.Language(SystemLanguage.Korean).Restart().OpenMap().Tap("hud_bookmarks").See("즐겨찾기")
            .Screenshot("bookmark-empty-ko");

        // Looks among active parts only and demands exactly one, so it works just while a single
        // label stands open.
        static SceneObject PlusButton() =>
            WorldObjectLabelPoolManager.instance.Object.Root.Tree(includeInactive: false)
                .Single(part => part.Name == "PositionLink");
    }

    [Fact]
    public void TheRadarFindsTheGradeThatItShowsAndGoesToCoordinates()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 1)).OpenMap();
        // Read before the search, which uses one up: the text afterwards has to show one fewer.
        var free = ModelUtil.GetRadarFreeSearchCount();
        game.Tap("hud_search").Screenshot("search").Tap("search_start").See($"left: {free - 1}").RestCamera()
            .Screenshot("search-found");
        // The search moves the map to its find, so the field is looked up at the map's centre,
        // after the camera has come to rest.
        var found = WorldUtil.GetResource_idDTO(WorldUtil.GetGalaxyResourceDTO(Planet_Panel.instance.GetGalaxyNo())!.id)!;
        Assert.Equal(((long)GALAXY_RESOURCE_TYPE.Metal, 1, 1), (found.category, found.grade, game.Player.Radar.search_use));

        var popup = game.Tap("search_coordinates").Screenshot("search-coordinates").Find<Search_Popup>();
        (popup.inputX.Value, popup.inputY.Value) = ("1200", "-5");
        game.Tap("map_go");
        // Each coordinate is brought into the galaxy's range and written back into its input: 1200
        // becomes 999, and -5 becomes 0.
        Assert.Equal(("999", "0"), (popup.inputX.Value, popup.inputY.Value));
        game.Esc().Language(SystemLanguage.Korean).Tap("hud_search").Tap("search_coordinates").Screenshot("search-coordinates-ko");
    }

    /// <summary>The level looked for steps between the lowest and one above the best ever beaten, each end looking it.</summary>
    [Fact]
    public void TheSearchLevelsStepsLookDisabledAtEitherEnd()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            // With 2 as the best ever beaten, the levels to look for run from 1 to 3.
            player.Record.npc_best_record = 2;
        }).OpenMap();
        var popup = game.Tap("hud_search").Find<Search_Popup>();
        popup.ClickFindObject(0);
        (bool, bool) Steps() => (popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled);
        // Level 2 is chosen at first, with a step left either way. One step up reaches 3 and
        // disables the plus; two steps down from there reach 1 and disable the minus.
        Assert.Equal((true, true), Steps());
        game.Tap(popup.btnPlus);
        Assert.Equal((true, false), Steps());
        game.Tap(popup.btnMinus).Tap(popup.btnMinus);
        Assert.Equal((false, true), Steps());
    }

    [Theory]
    [InlineData("npc")]
    [InlineData("field")]
    [InlineData("planet")]
    public void APopupSendsTheFleetToItsOwnTile(string target)
    {
        using var game = Game.OnHomePlanet(player => player.Nation.protect_attack_t_end = player.Now + 3600).OpenMap();
        // Whatever is neither an NPC nor a field, here the planet, falls to the nearest neighbour.
        var tile = target switch { "npc" => game.NearestNpc(), "field" => game.NearestField(), _ => game.NearestNeighbour() };
        game.TapTile(tile).Tap(target == "field" ? "map_collect" : "map_attack");
        // Only the attack on another player's planet costs the shield set above, so the warning is
        // awaited in that case alone.
        if (target == "planet") game.See("take down your").Tap("ok");
        Assert.Equal(tile, game.Tap("fleet_setup_launch").LastFleet().target_no);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBountyAndAnOutpostLeadIntoTheBattle(bool bounty)
    {
        using var game = Game.OnHomePlanet().FindBounty().OpenGalaxyView();
        (bounty ? game.TapBounty() : game.TapOutpost()).Tap("map_attack").Tap("fleet_setup_launch");
        // The launch only starts the change of scene, so the test waits for the battle instead of
        // checking the mode at once.
        game.Until(() => game.Mode == App.SceneMode.BATTLE, what: "the battle");
    }

    [Fact]
    public void ThePopupsFitInKorean()
    {
        // The radar is raised to the scouting level because the scout popup is among those
        // pictured; below it the aide would refuse.
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, player.Tables.GetRequireRadarLevelToScout()))
            .Language(SystemLanguage.Korean)
            .OpenMap();
        game.TapTile(game.NearestNpc()).Screenshot("popup-npc-ko").Tap("Close").Play(0.5f);
        // The search is left open on purpose: tapping home's tile has to close it, as the check
        // below confirms.
        game.Tap("hud_search").Screenshot("search-ko").TapTile(WorldUtil.MyWorldNo()).Screenshot("popup-home-ko");
        Assert.False(game.IsOpen<Search_Popup>());
        game.Tap("map_profile").Screenshot("profile-ko").Tap("Close");
        game.TapTile(game.NearestField()).Screenshot("popup-field-ko");
        game.TapTile(game.NearestNeighbour()).Screenshot("popup-neighbour-ko").Tap("map_scout").Play(0.5f);
        // This start sets no shield of its own, so the warning is accepted if it comes and not
        // demanded.
        if (game.IsOpen<CommonMsgPopup>()) game.Tap("ok");
        game.Find<GalaxyScout_Popup>();
        game.Screenshot("popup-scout-ko").Tap("cancel");
        game.JumpTo(game.NearestNpc()).Tap("hud_bookmark_add").Screenshot("bookmark-add-ko");
    }

    [Fact]
    public void TheOverviewsPopupsFitInKorean()
    {
        // The bounty and the outposts are tapped in the overview, so their pictures need this
        // separate start, with the bounty found first.
        using var game = Game.OnHomePlanet().Language(SystemLanguage.Korean).FindBounty().OpenGalaxyView();
        game.TapBounty().Screenshot("popup-bounty-ko").Tap("Close");
        game.TapOutpost().Screenshot("popup-outposts-ko");
    }
}
