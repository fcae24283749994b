using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public class HudTests
{
    static Planet_Panel Hud => Planet_Panel.instance;

    [Fact]
    public void TheCountersFollowTheNationAndTheHudFitsEveryWindow()
    {
        using var game = Game.OnHomePlanet(player => player.Gold = 123_456);
        game.See("123.4K").Screenshot("hud-planet");
        Assert.False(Hud.objDark.Active);

        game.Change(player => (player.Nation.dark, player.Nation.cosment) = (860, 4_310)).See("860", "4,310");
        game.Language(SystemLanguage.Korean).Restart().Tap("UnfoldTasks");
        (Screen.Width, Screen.Height) = (1024, 768);
        Hud.SetRadar(Planet_Panel.RADAR_ALARM_STATE.RADAR_ALARM);
        EventManager.Notify(EventEnum.Planet_SimpleReport);
        PowerPanel.instanse!.Play(1_000, 1_500);
        game.See("1,500").Screenshot("hud-busy-korean");
    }

    /// <summary>
    /// The buttons of the right column that stay, the events, the novice missions and the forum, stay where they are while
    /// an offer, a report and a clan mate's call for help come and go beside them: a tap meant for one hit the next.
    /// </summary>
    [Fact]
    public void TheRightColumnsSteadyButtonsStayPutAsOthersComeAndGo()
    {
        using var game = Game.Returning();
        ClientSettings.ForumUrl = "https://forum.example";
        game.PassTitle().UntilHome().Play(1);
        SceneObject[] steady = [Hud.rightMenu_Event, Hud.btnNovice, Hud._forumButton];
        Assert.All(steady, button => Assert.True(button.ActiveInHierarchy, button.Name));
        var places = steady.Select(Pointer.ScreenPointOf).ToList();
        void StayPut(string after) =>
            Assert.True(places.SequenceEqual(steady.Select(Pointer.ScreenPointOf)), $"The column moved after {after}.");

        game.Change(player => player.GainExp(20_000)).Until(() => Hud.btnAppearPackage.ActiveInHierarchy, what: "the offer").Settle();
        StayPut("the offer");
        EventManager.Notify(EventEnum.Planet_SimpleReport);
        game.Settle().Screenshot("hud-right-column");
        StayPut("the report");
        Hud.rightMenu_Report.SetActive(false);
        Hud.rightMenu_ClanHelp.SetActive(true);
        game.Settle();
        StayPut("the call for help");
    }

    /// <summary>
    /// A battle's report, which a player taps as soon as it slides in, stays where it came in when an offer or a clan
    /// mate's call for help appears after it, as the first victory's offer does when the fleet comes home.
    /// </summary>
    [Fact]
    public void TheReportStaysPutAsAnOfferAndACallForHelpAppear()
    {
        using var game = Game.Returning();
        game.PassTitle().UntilHome().Play(1);
        EventManager.Notify(EventEnum.Planet_SimpleReport);
        game.Settle();
        var place = Pointer.ScreenPointOf(Hud.rightMenu_Report);
        game.Change(player => player.GainExp(20_000)).Until(() => Hud.btnAppearPackage.ActiveInHierarchy, what: "the offer").Settle();
        Assert.Equal(place, Pointer.ScreenPointOf(Hud.rightMenu_Report));
        Hud.rightMenu_ClanHelp.SetActive(true);
        game.Settle();
        Assert.Equal(place, Pointer.ScreenPointOf(Hud.rightMenu_Report));
    }

    [Fact]
    public void TheHudsOwnLinesFollowALanguageChangedInPlace()
    {
        using var game = Game.OnHomePlanet().See("Say something to the galaxy", "Upgrade the Headquarters");
        game.Language(SystemLanguage.Korean).See("은하 메시지 입력", "사령부 레벨 2 달성");
        Assert.False(game.Shows("Upgrade the Headquarters") || game.Shows("Say something"), string.Join(" | ", game.Texts));
    }

    /// <summary>
    /// A clan mate's help is told in the middle of the screen, where in the top view the buildings' levels and marks stand:
    /// the notice is drawn over them, not cut into by them.
    /// </summary>
    [Fact]
    public void TheHudsNoticeStandsOverTheBuildingsMarksOfTheTopView()
    {
        using var game = Game.OnHomePlanet();
        game.Wheel(-1).Play(2);
        Hud.setNotice(TermModel.instance.GetTermTerm("ticker_help_reduce_build", "Kaeltis"));
        game.Frames().Screenshot("top-view-notice", settle: 0.3);
        var marks = Enum.GetValues<BUILDING_LIST>().Select(id => PlanetUtil.SearchBuilder(id)?.topViewNamePanel)
            .OfType<BuildingNamePanel>().Where(mark => mark.Object.ActiveInHierarchy).Select(mark => mark.Object.Require<Panel>())
            .ToList();
        var notice = Hud.wgtNotice.Panel!;
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.True(mark.Queue < notice.Queue, $"{mark.Object.Name}: {mark.Queue} over {notice.Queue}"));
    }

    [Fact]
    public void TheHudIsPaintedOnlyWhenItChangesAlthoughTheMissionSparkles()
    {
        // Every building at the top: the recommended mission waits for its reward and its sparks light up in turn.
        using var game = Game.OnHomePlanet(player =>
        {
            foreach (var building in Enum.GetValues<BUILDING_LIST>().Where(building => building > 0)) player.SetLevel(building, 24);
        }).Play(2);
        Assert.NotNull(Hud.Object.GetInChildren<RecommendMissionFX.Spark>());
        var panel = Hud.Object.Require<Panel>();
        var (plan, before) = (new FramePlan(), panel.Repaints);
        for (var frame = 0; frame < 60; frame++)
        {
            game.Frames();
            plan.Build();
        }
        Assert.InRange(panel.Repaints - before, 0, 10);
    }

    [Fact]
    public void AGainFliesToItsCounterAndThenCallsBack()
    {
        using var game = Game.OnHomePlanet();
        var landed = 0;
        Hud.EffectGetResource(RESOURCE_TYPE.GOLD, PlanetUtil.SearchBuilder(BUILDING_LIST.HEADQUARTERS)!.Object, 1, () =>
            landed++);
        game.Play(0.5f);
        Assert.Equal(0, landed);
        game.Play(1);
        Assert.Equal((1, null), (landed, Hud.Object.GetInChildren<GainEffect>()));
    }

    [Fact]
    public void AnIdleQueueLeadsToABuildingAndTheMenusStepBackForItsPopup()
    {
        using var game = Game.OnHomePlanet();
        game.Tap("BuildSlot_FREE").Until(() => !Hud.bottomMenu.Active).Esc().Until(() => Hud.bottomMenu.Active);
    }

    /// <summary>
    /// An idle queue proposes the lowest building that may be raised, among equals the first in number, and passes over the
    /// premium shop and the robotics works whatever their level: one that the player can pay for before one that he can't,
    /// and the lowest all the same when he can pay for none.
    /// </summary>
    [Theory]
    [InlineData(10_000_000, BUILDING_LIST.ACADEMY)]
    [InlineData(0, BUILDING_LIST.ACADEMY)]
    [InlineData(-1, BUILDING_LIST.RADAR)]
    public void AnIdleQueueProposesTheLowestBuildingThatMayBeRaised(long purse, BUILDING_LIST proposed)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            foreach (var id in Enum.GetValues<BUILDING_LIST>()) player.SetLevel(id, 8);
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 10);
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.VIPSHOP, BUILDING_LIST.ROBOTICS]) player.SetLevel(id, 1);
            foreach (var id in (BUILDING_LIST[])[BUILDING_LIST.ACADEMY, BUILDING_LIST.RADAR]) player.SetLevel(id, 2);
            // Just what the radar's next level costs, which the academy's, dearer, exceeds.
            var radar = player.Tables.GetBuildingBaseLev(BUILDING_LIST.RADAR, 3)!;
            (player.Gold, player.Metal, player.Cosment, player.Dark) = purse < 0
                ? (radar.cost_gold, radar.cost_metal, radar.cost_cosment, radar.cost_dark) : (purse, purse, purse, purse);
        });
        game.Tap("BuildSlot_FREE").Play(1);
        Assert.Equal((long)proposed, game.Find<BuildingPopup>().building_id);
    }

    /// <summary>
    /// Over a large popup the resource bar stays alone, and shows while the window leaves it room: one that reaches over it
    /// would cut its counters in half, so there it is out of sight until the window closes.
    /// </summary>
    [Fact]
    public void TheResourceBarShowsOverALargePopupOnlyWhereItsWindowLeavesItRoom()
    {
        using var game = Game.OnHomePlanet();
        game.OpenProfile().Play(0.5);
        Assert.Equal((false, true), (Hud.top_user.Active, Hud.lblCrystal.IsVisible));
        // Alone over the large popup on top, the bar is drawn over its backdrop, and over that of a large window over it, such
        // as the achievements, which stands below it too.
        Assert.True(OverBackdrop(game.Find<UserProfile>()));
        game.Tap("profile_achievements").Play(0.5);
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<AchievementPopup>()));
        game.Esc().Play(0.5);
        Assert.True(OverBackdrop(game.Find<UserProfile>()));
        // A dialog over them, such as the choice of language, leaves the bar as bright as the screen under it.
        game.OpenOption("language_list").Play(0.5);
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<LangOptionPopup>()));
        // The dialog keeps the taps to itself: one on the counters lands on its backdrop, as it would beneath it.
        Assert.Equal("Backdrop", Pointer.Pick(Game.OnScreen(Hud.lblCrystal.Object).Centre)?.Name);
        for (var step = 0; step < 4 && !Hud.top_user.Active; step++) game.Esc().Play(0.5);
        // The shop stands below the bar, whose crystals it takes.
        UIManager.Instance.ShowUI(UI_NAME.ShopMain);
        game.Play(0.5).Screenshot("hud-resources-over-shop");
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<ShopMain>()));
        // So do the inventory, with the pane that tells of an item, and the events.
        game.Esc().Tap("Items").Play(0.5).Screenshot("hud-resources-over-inventory");
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<Inventory_Popup>()));
        game.Esc().OpenEvents().Play(0.5).Screenshot("hud-resources-over-events");
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<EventPopup>()));
        // So does the mail box, and a window of 4:3 leaves it room above the mail box too.
        game.Esc().OpenMail().Play(0.5);
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<Postbox_Popup>()));
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (1024, 768);
        game.Play(0.5).Screenshot("hud-resources-over-mail-4x3");
        Assert.True(Hud.lblCrystal.IsVisible && OverBackdrop(game.Find<Postbox_Popup>()));
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (1280, 720);
        game.Esc().Until(() => Hud.top_user.Active).Play(0.5);
        Assert.True(Hud.lblCrystal.IsVisible);
        // The package shop keeps the bar alone over it, like the other large windows, and stands below it.
        var packages = game.Tap("hud_shop").Find<PackageShopPopup>();
        game.Play(0.5);
        Assert.Equal((false, true, true), (Hud.top_user.Active, Hud.lblCrystal.IsVisible, OverBackdrop(packages)));
        game.Esc().Until(() => !game.IsOpen<PackageShopPopup>()).Play(0.5);
        Assert.True(Hud.lblCrystal.IsVisible);

        static bool OverBackdrop(UIBase popup) => Hud.lblCrystal.Panel!.Depth > popup.Object.Require<Panel>().Depth;
    }

    /// <summary>
    /// A large popup leaves the resources alone over it, and one that wants the screen whole, such as the choice of portrait,
    /// takes them too. The profile puts the popups beneath it away and brings them back as it closes, even where one of them
    /// went meanwhile.
    /// </summary>
    [Fact]
    public void TheHudStepsBackForLargePopupsAndWhatTheProfilePutAwayComesBack()
    {
        using var game = Game.OnHomePlanet();
        var mail = game.OpenMail().Find<Postbox_Popup>();
        var options = UIManager.Instance.GetUI<OptionsPopup>(UI_NAME.OptionsPopup);
        options.Show();
        Assert.Equal((false, true, false), (Hud.top_user.Active, Hud.top_resources.Active, Hud.bottomMenu.Active));
        UIManager.Instance.ShowUI(UI_NAME.UserProfile);
        game.Settle();
        Assert.Equal((false, false), (mail.Object.Active, options.Object.Active));

        game.Tap("profile_change_portrait").Find<PortraitPopup>();
        Assert.Equal((false, false), (Hud.top_user.Active, Hud.top_resources.Active));
        game.Esc().Until(() => !game.IsOpen<PortraitPopup>());
        Assert.Equal((false, true), (Hud.top_user.Active, Hud.top_resources.Active));

        options.Object.Destroy();
        game.Esc().Until(() => !game.IsOpen<UserProfile>());
        Assert.True(mail.Object.Active);
        game.Esc().Until(() => Hud.top_user.Active);
        Assert.Equal((true, true), (Hud.bottomMenu.Active, Hud.top_resources.Active));
    }

    [Fact]
    public void EachCoordinateInAChatLineIsMarkedOnce()
    {
        using var game = Game.OnHomePlanet();
        EventManager.Notify(new ResChatMessage(new GS_ResChat { from_name = "Ilsa", message = "1:2 11:22 1:2" }));
        Assert.Equal(" [FFD700][[Ilsa]:[-] [u][5BE3B0]1:2[-][/u] [u][5BE3B0]11:22[-][/u] [u][5BE3B0]1:2[-][/u]",
            Assert.Single(Hud._smallChatGalaxyList.Entries));
        Assert.Empty(Hud._smallChatClanList.Entries);
    }

    [Fact]
    public void TheWorldButtonFliesToTheMapAndBack()
    {
        using var game = Game.OnHomePlanet();
        game.OpenMap();
        game.User.fleet.sallys.Add(new FleetSlotDTO
        {
            status = (long)FLEET_STATUS.COLLECT_RESOURCE, start_time = Common.GetNowTime() - 60,
            end_time = Common.GetNowTime() + 90,
        });
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
        (Screen.Width, Screen.Height) = (1680, 720);
        var away = WorldUtil.GetMyPos();
        Client.Artkit.FlatCameraPosition.CurrentInstance.MoveToByLookPosition(away.X + 60, away.Z - 20);
        game.Play(2).Until(() => Hud.navigation.LocalPosition is { X: < 0, Y: > 0 });
        game.See("Gathering").Screenshot("hud-map").Tap("galaxy").Until(() => Hud.isGalaxyView).Play(3)
            .Screenshot("hud-overview");
        game.Tap("galaxy").Until(() => !Hud.isGalaxyView).Play(3).Tap("WorldButton");
        game.Until(() => game.Mode == App.SceneMode.MYPLANET && !Hud.isWorldBtnClicked).See("Universe", "Construction");
    }

    /// <summary>
    /// In a window of other proportions than the map's, the map shows in a band across it or a column down it; the arrow
    /// home keeps its dial on the map there, not on the dark bars above or beside it.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0, -80)]
    [InlineData(1680, 720, -160, 0)]
    public void TheArrowHomeKeepsToTheMapInAnyWindow(int width, int height, float east, float north)
    {
        using var game = Game.OnHomePlanet().OpenMap();
        (Screen.Width, Screen.Height) = (width, height);
        var home = WorldUtil.GetMyPos();
        Client.Artkit.FlatCameraPosition.CurrentInstance.MoveToByLookPosition(home.X + east, home.Z + north);
        game.Play(2).Until(() => Hud.navigationHome.ActiveInHierarchy);
        game.Screenshot($"hud-arrow-home-{width}x{height}");

        var box = App.Letterbox(width, height);
        var map = new Rect(box.X * width, box.Y * height, box.Width * width, box.Height * height);
        foreach (var part in (SceneObject[])[Hud.navigationHome, Hud.navigationArrow.Child(0)])
        {
            var shown = Pointer.ScreenRectOf(part, part.Require<UiRect>().LocalRect);
            Assert.True(shown.X >= map.X && shown.Y >= map.Y && shown.Right <= map.Right && shown.Top <= map.Top,
                $"The {part.Name} at {shown} lies off the map at {map}.");
        }
    }

    /// <summary>
    /// The map's gauges follow the fleets in their order, each saying what it does; a fleet in a special battle, and one
    /// that returns without a move on the map, take none, and the gauge after the last counts the fleets out.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.Korean)]
    public void TheMapsGaugesShowTheFleetsOutAndTheRoomForMore(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETPRESET, 24);
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 5_000;
        }).Language(language).OpenMap();
        game.SendFleet(game.NearestNpc()).SendFleet(game.NearestField()).Play(1);
        var now = Common.GetNowTime();
        game.User.fleet.sallys.InsertRange(1, [
            new FleetSlotDTO { slot_id = 901, status = (long)FLEET_STATUS.SPECIAL_BATTLE, end_time = now + 60 },
            new FleetSlotDTO { slot_id = 902, status = (long)FLEET_STATUS.RETURN, end_time = now + 60 },
        ]);
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
        game.Play(1).Screenshot($"hud-map-gauges-{language}");

        var shown = Hud.shipGageInfo.Where(gauge => gauge.Object.Active).ToList();
        Assert.Equal([game.User.fleet.sallys[0].slot_id, game.User.fleet.sallys[3].slot_id, null],
            shown.Select(gauge => gauge.fleetSlot?.slot_id));
        Assert.Equal("state_wait", shown[^1].lpState.Term);
        Assert.Equal($"4 / {game.User.GetFleetSallyCountMax()}", shown[^1].lpTime.Text);
        Assert.All(shown.SkipLast(1), gauge => Assert.InRange(gauge.uiSlider.Value, 0.001f, 1));
    }

    /// <summary>Cosment's counter shows from the tenth level of the headquarters and dark matter's from the twentieth.</summary>
    [Theory]
    [InlineData(9, false, false), InlineData(10, true, false), InlineData(20, true, true)]
    public void TheLateResourcesCountersShowWithTheHeadquarters(int level, bool cosment, bool dark)
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, level));
        game.Play(1);
        Assert.Equal((cosment, dark), (Hud.objCosment.Active, Hud.objDark.Active));
    }

    /// <summary>The crystals' counter opens the shop on its crystals once the exchange stands, and before does nothing.</summary>
    [Theory]
    [InlineData(false), InlineData(true)]
    public void TheCrystalCounterOpensTheShopOnlyWithTheExchange(bool exchange)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            if (exchange) player.SetLevel(BUILDING_LIST.VIPSHOP, 1);
        });
        game.Tap("CRYSTAL").Settle();
        Assert.Equal(exchange, game.IsOpen<ShopMain>());
        if (exchange) Assert.Equal(ShopMain.PAGE.CRYSTAL, game.Find<ShopMain>().mPage);
    }

    /// <summary>The ships flying around the planet are its ready warships, by type; a stack of another type is a fault.</summary>
    [Fact]
    public void TheCrowdAroundThePlanetCountsTheReadyWarshipsAndReportsAStrangeStack()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.Ships.holdings.ForEach(stack => stack.ready_quantity = 0);
            (player.Stack(SHIP_TYPE.FRIGATE).ready_quantity, player.Stack(SHIP_TYPE.FRIGATE, 2).ready_quantity) = (30, 5);
            player.Stack(SHIP_TYPE.BATTLESHIP).ready_quantity = 4;
        });
        var crowd = game.Play(1).Find<Halden.Client.Artkit.CrowdSimpleDeco>();
        int[] Counts() => [.. crowd.Crowd.Select(type => type.CurrentCount)];
        Assert.Equal([35, 0, 0, 4], Counts());

        game.ExpectError("updateShipCrowd().. ship_type : 5");
        game.User.ship.holdings.Add(new() { ship_type = (long)SHIP_TYPE.FLAGSHIP, ready_quantity = 2 });
        game.Play(1);
        Assert.Equal([35, 0, 0, 4], Counts());
        Assert.Contains(game.Logged, line => line.Contains("updateShipCrowd().. ship_type : 5"));
    }

    /// <summary>The overview shows none of the map's gauges, the sixth neither, and the map has them all back.</summary>
    [Fact]
    public void TheOverviewHidesEveryGaugeOfTheMap()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var now = Common.GetNowTime();
        game.User.fleet.sallys.AddRange(Enumerable.Range(0, ShipGageInfo.shipGageInfoCountMax).Select(slot => new FleetSlotDTO
        {
            slot_id = 900 + slot, status = (long)FLEET_STATUS.COLLECT_RESOURCE, start_time = now - 60, end_time = now + 90,
        }));
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
        game.Play(1).Tap("galaxy").Until(() => Hud.isGalaxyView).Play(3).Screenshot("hud-overview-fleets");
        Assert.DoesNotContain(Hud.shipGageInfo, gauge => gauge.Object.ActiveInHierarchy);
        game.Tap("galaxy").Until(() => !Hud.isGalaxyView).Play(3);
        Assert.All(Hud.shipGageInfo, gauge => Assert.True(gauge.Object.ActiveInHierarchy));
    }

    /// <summary>The galaxy button turns the HUD to the overview's layout before the camera is out there.</summary>
    [Fact]
    public void AZoomStoppedOnItsWayToTheOverviewGivesTheMapItsHudBack()
    {
        using var game = Game.OnHomePlanet().OpenMap().UntilMap().Play(1);
        Hud.onbtnGalaxyViewClick();
        // As a camera that is switched off and on again drops back to its closest zoom, before it is out.
        Client.Artkit.FlatCameraPosition.CurrentInstance.TouchScrollExtComp.SetZoom(-1_000, true);
        game.Play(3);
        Assert.False(Hud.isGalaxyView);
        Assert.True(game.CanTap("hud_items"));
    }

    /// <summary>
    /// The missions' badge counts the finished missions other than the novices', whose own badge counts those of the
    /// current group and the group itself once it is finished; without a group the novices' button goes.
    /// </summary>
    [Theory]
    [InlineData(MISSION_STATUS.PROCESS, "2")]
    [InlineData(MISSION_STATUS.COMPLETE, "3")]
    public void TheMissionBadgesCountWhatWaitsToBeClaimed(MISSION_STATUS group, string novicesReady)
    {
        using var game = Game.OnHomePlanet();
        MissionSlotDTO Mission(long id, MISSION_TYPE type, MISSION_STATUS status) =>
            new() { id = id, type = (long)type, status = (long)status };
        var missions = game.User.mission;
        missions.holdings =
        [
            .. new[] { 1, 2, 3 }.Select(id => Mission(id, MISSION_TYPE.NORMAL, MISSION_STATUS.COMPLETE)),
            Mission(4, MISSION_TYPE.DAILY, MISSION_STATUS.PROCESS), Mission(5, MISSION_TYPE.NORMAL, MISSION_STATUS.REWARDED),
            Mission(11, MISSION_TYPE.NOVICE, MISSION_STATUS.COMPLETE), Mission(12, MISSION_TYPE.NOVICE, MISSION_STATUS.COMPLETE),
            Mission(13, MISSION_TYPE.NOVICE, MISSION_STATUS.REWARDED), Mission(14, MISSION_TYPE.NOVICE, MISSION_STATUS.PROCESS),
            Mission(15, MISSION_TYPE.NOVICE, MISSION_STATUS.PROCESS),
        ];
        missions.novices = [new() { group_id = 1, status = (long)group, sub_ids = [11, 12, 13, 14, 15] }];
        Hud.OnUpdateMission();
        Assert.Equal(("3", "(3 / 5)", novicesReady), (Hud.lblMissionNum.Text, Hud.lblNoviceCurrent.Text, Hud.lblNoviceComplete.Text));
        Assert.True(Hud.btnNovice.Active && Hud.lblMissionNum.Object.Parent!.Active && Hud.lblNoviceComplete.Object.Parent!.Active);

        missions.novices[0].status = (long)MISSION_STATUS.REWARDED;
        missions.holdings.RemoveAll(mission => mission.type == (long)MISSION_TYPE.NOVICE);
        Hud.OnUpdateMission();
        Assert.False(Hud.btnNovice.Active);
        Assert.Equal("(3 / 5)", Hud.lblNoviceCurrent.Text);
    }
}
