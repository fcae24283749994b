using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class MissionsTests
{
    const long CollectGold = 2001, FirstGroup = 3001;

    [Fact]
    public void DailyMissionsAndTheWeeklyBonusAreClaimedOnceAndStayClaimedAfterARestart()
    {
        using var game = Game.OnHomePlanet(player => player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000));
        long metal = game.Player.ItemCount(ItemIds.Metal(1));
        game.OpenMissions().Screenshot("missions-daily");
        // Under the weekly bonus three missions show whole.
        var daily = game.Find<MissionPopup>().viewDaily;
        ShowWhole(game, daily.GetItem(0)!.Parent!, Enumerable.Range(0, 3).Select(i => daily.GetItem(i)!));
        // A reward's name stands clear of its mission's words and icon.
        var row = game.MissionRow(CollectGold);
        game.Tap(row.rewards[0]).Screenshot("missions-reward-name");
        var box = game.Find<ToolTipPanel>().widget.RectIn(row.Object);
        var parts = row.Object.GetAllInChildren<Label>().Where(label => label.IsVisible && !label.Object.IsUnder(row.gridReward))
            .Select(label => label.RectIn(row.Object, label.PrintedRect)).Append(row.iconMission.RectIn(row.Object));
        Assert.DoesNotContain(parts, box.Overlaps);
        game.Tap(game.MissionRow(CollectGold).btnGet).Play(1).Tap("ok");
        Assert.Equal(metal + 1, game.Player.ItemCount(ItemIds.Metal(1)));

        game.Change(player =>
        {
            foreach (var step in player.Missions.GetMissionsByType(MISSION_TYPE.BONUS_WEEK))
                (step.current, step.status) = (10, (long)(step.target <= 10 ? MISSION_STATUS.COMPLETE : MISSION_STATUS.PROCESS));
        });
        long crates = game.Player.ItemCount(ItemIds.SupplyCrate);
        game.Screenshot("missions-weekly").Tap("WeeklyReward").Play(1).Tap("ok");
        Assert.Equal(crates + 1, game.Player.ItemCount(ItemIds.SupplyCrate));

        // The weekly bonus stands over the daily page only; each page's first row starts at the top of its list.
        game.Restart().OpenMissions().Tap("mission_tab_normal").Screenshot("missions-normal");
        // A reward's duration badge keeps inside its small icon instead of standing over the next one.
        var badged = Scenes.FindAll<ItemIcon>().Where(icon => icon.unitPlate.Active).ToList();
        Assert.NotEmpty(badged);
        Assert.All(badged, icon => Assert.InRange(icon.unitPlate.Find("Veil")!.Require<Widget>().Width, 1, icon.Object.Require<Widget>().Width - 4));
        FirstRowAtTheTop(game, game.Find<MissionPopup>().viewNormal);
        FirstRowAtTheTop(game.Tap("mission_tab_daily"), game.Find<MissionPopup>().viewDaily);
        game.Tap("mission_tab_normal");
        Assert.Equal((long)MISSION_STATUS.REWARDED, game.User.mission.GetData(CollectGold)?.status);
        Assert.False(game.Find<MissionPopup>().iconNotiDaily.Active);
        game.Language(SystemLanguage.Korean).Restart().OpenMissions().Screenshot("missions-daily-ko")
            .Tap("mission_tab_normal").Screenshot("missions-normal-ko");
    }

    /// <summary>A row whose mission the tables don't know shows nothing of the one that it showed before, nor its claim.</summary>
    [Fact]
    public void ARowOfAMissionUnknownToTheTablesIsEmpty()
    {
        using var game = Game.OnHomePlanet(player => player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000))
            .ExpectError("missionDt is Null");
        var row = game.OpenMissions().MissionRow(CollectGold);
        var known = game.User.mission.GetData(CollectGold)!;
        row.InitSetting(new Shared.UserData.MissionSlotDTO { id = 999_999, type = known.type, status = known.status }, null, false);
        Assert.False(row.btnGet.Object.ActiveInHierarchy || row.lblName.Object.ActiveInHierarchy || row.gridReward.ActiveInHierarchy);
        row.InitSetting(known, null, false);
        Assert.True(row.btnGet.IsEnabled && row.btnGet.Object.ActiveInHierarchy && row.lblName.Object.ActiveInHierarchy);
    }

    [Fact]
    public void AClaimOnTheNormalPageLeavesTheWeeklyBonusOffIt()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2);
            player.Did(DeedKind.Build, (long)BUILDING_LIST.HEADQUARTERS, level: 2);
        });
        var popup = game.OpenMissions().Tap("mission_tab_normal").Find<MissionPopup>();
        game.Tap("mission_receive_all").Play(1).Tap("ok");
        Assert.Contains(game.Player.Missions.holdings, slot => slot.type == (long)MISSION_TYPE.NORMAL
            && slot.status == (long)MISSION_STATUS.REWARDED);
        Assert.False(popup.objWeekBonus.Active, "the weekly bonus came back over the normal page");
        Assert.True(game.Tap("mission_tab_daily").Find<MissionPopup>().objWeekBonus.Active);
    }

    /// <summary>
    /// "Claim all" claims all that is complete at the press, in one; a next mission in a chain that the claim brings,
    /// already done, is left to the button, which the update frees again for it.
    /// </summary>
    [Fact]
    public void AChainedMissionDoneAsItAppearsIsLeftToTheNextPressOfClaimAll()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 3);
            player.SetLevel(BUILDING_LIST.RESIDENCE, 2);
            player.SetLevel(BUILDING_LIST.METALMINE, 2);
        });
        var popup = game.OpenMissions().Tap("mission_tab_normal").Find<MissionPopup>();
        var first = game.Player.Missions.holdings.Where(slot => slot.type == (long)MISSION_TYPE.NORMAL
            && slot.status == (long)MISSION_STATUS.COMPLETE).Select(slot => slot.id).ToList();
        Assert.True(first.Count >= 3, "the set-up leaves fewer than three missions complete");
        game.Tap("mission_receive_all").Play(1).Tap("ok");
        Assert.All(first, id => Assert.Equal((long)MISSION_STATUS.REWARDED, game.Player.Missions.GetData(id)?.status));
        var next = game.Player.Missions.holdings.Where(slot => slot.type == (long)MISSION_TYPE.NORMAL
            && slot.status == (long)MISSION_STATUS.COMPLETE).Select(slot => slot.id).ToList();
        Assert.NotEmpty(next);
        Assert.True(popup.btnAllRecive.IsEnabled && popup.iconNotiNormal.Active, "nothing offers the mission that the claim made complete");
        game.Tap("mission_receive_all").Play(1).Tap("ok");
        Assert.All(next, id => Assert.Equal((long)MISSION_STATUS.REWARDED, game.User.mission.GetData(id)?.status));
    }

    static void FirstRowAtTheTop(Game game, CUIListView list)
    {
        game.Settle();
        var row = list.GetItem(0) ?? throw game.Failure("the list shows no first row");
        var view = row.Parent!.Require<Panel>().LocalRect;
        float top = row.LocalPosition.Y + row.Require<Box>().Size.Y / 2;
        if (Math.Abs(top - view.Top) > 1) throw game.Failure($"the first row's top is {view.Top - top:0} below the list's");
    }

    [Fact]
    public void TheNoviceGroupsMissionsAndItsOwnRewardAreClaimedAndTheNextGroupFollows()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.HEADQUARTERS, 2));
        game.Change(player =>
        {
            player.Did(DeedKind.Build, amount: 5);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 500);
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.METAL, 500);
        });
        game.Tap("Novice").Screenshot("novice-complete");
        foreach (var id in game.User.mission.GetNoviceMissionList(FirstGroup)!.ConvertAll(slot => slot.id))
            game.Tap(game.Find<MissionItem>(row => row.slotId == id && row.Object.Active).btnGet).Play(1).Tap("ok");
        game.Tap(game.Find<NoviceMission>().finalMission.btnGet).Play(1).Tap("ok");
        game.Until(() => game.User.mission.GetCurrentNovice()?.group_id == FirstGroup + 1).Screenshot("novice-next");
        // A group's four missions show whole.
        var novice = game.Find<NoviceMission>();
        ShowWhole(game, novice.viewList.Object, novice.gridList.Object.Children.Where(row => row.Active));
        // The stage reward's amounts run to four digits, and each stays on its own tile.
        var amounts = game.Find<NoviceMission>().Object.GetAllInChildren<ItemIcon>()
            .Where(icon => icon.lblCount is { Object.ActiveInHierarchy: true }).ToList();
        Assert.Contains(amounts, icon => icon.lblCount!.Label.PlainText.Length >= 5);
        Assert.All(amounts, icon => Assert.True(OnScreen(icon.lblCount!.Object).X >= OnScreen(icon.Object).X,
            $"{icon.lblCount!.Label.PlainText} runs off its tile"));
        Assert.Equal((long)MISSION_STATUS.REWARDED, game.Player.Missions.novices[0].status);
        game.Language(SystemLanguage.Korean).Restart().Tap("Novice").Screenshot("novice-next-ko");
    }

    [Fact]
    public void AnAchievementLevelIsClaimedOnceItsBadgeClearsAndItCountsAsCompletedAfterARestart()
    {
        const long Shipwright = 2;
        using var game = Game.OnHomePlanet(player => player.Did(DeedKind.ProduceShips, (long)SHIP_TYPE.FRIGATE, 120));
        game.Play(1);
        Assert.True(Planet_Panel.instance.icoAchieve.Active);
        game.OpenProfile().Tap("profile_achievements").Find<AchievementPopup>();
        game.Screenshot("achievements");
        long crystals = game.Player.Crystals;
        game.Tap(game.Find<AchievementItem>(row => row.slotID == Shipwright && row.Object.Active).btnRecieve).Play(1);
        Assert.Equal(crystals + 20, game.Player.Crystals);
        Assert.False(game.Find<AchievementPopup>().objNotiCurrent.Active);
        game.Tap("achievement_tab_complete").Screenshot("achievements-complete");
        Assert.Contains(game.Find<AchievementPopup>().cuiViewList.GetListObject<AchievementItem>(),
            row => row.Object.Active && row.slotID == Shipwright && row.objRewarded.Active);
        game.Language(SystemLanguage.Korean).Restart().Play(1);
        Assert.False(Planet_Panel.instance.icoAchieve.Active);
        game.OpenProfile().Tap("profile_achievements").Find<AchievementPopup>();
        game.Screenshot("achievements-ko");
    }

    static Rect OnScreen(SceneObject thing) => Pointer.ScreenRectOf(thing, thing.Get<UiRect>()!.LocalRect);

    static void ShowWhole(Game game, SceneObject list, IEnumerable<SceneObject> rows)
    {
        var (view, shown) = (OnScreen(list), rows.Select(OnScreen).ToList());
        if (shown.Count == 0 || shown.Any(row => row.Y < view.Y - 1 || row.Top > view.Top + 1))
            throw game.Failure($"the list reaches from {view.Y:0} to {view.Top:0}, its rows {string.Join(", ", shown.Select(row => $"{row.Y:0} to {row.Top:0}"))}");
    }

    /// <summary>
    /// A guide set off as a flight arrives, while the HUD turns its world button down, takes the player on once the way
    /// opens, instead of waiting to lead him on whenever he next goes there himself.
    /// </summary>
    /// <summary>
    /// A guide to the map that waits for the planet's camera to come in, when the player goes back to the title meanwhile,
    /// ends there: the planet that he signs in to again stays in view.
    /// </summary>
    [Fact]
    public void AGuideWaitingForTheWayEndsAtTheTitle()
    {
        using var game = Game.OnHomePlanet();
        var gathering = GameDataModel.instance.mission.data.First(row => row.move_type == (long)MISSION_MOVE_TYPE.SCENE
            && row.move_target == 2 && row.category == (long)MISSION_CATEGORY.RESOURCE);
        game.Play(2).OpenMap().Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET);
        Assert.True(Planet_Panel.instance.isWorldBtnClicked, "the planet's camera still comes in");
        MissionManager.instance.GoMoveMission(gathering);
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Tap("Log out").PassTitle().UntilHome().Play(5);
        Assert.Equal(App.SceneMode.MYPLANET, game.Mode);
    }

    [Fact]
    public void AGuideSetOffAsAFlightArrivesLeadsOnOnceTheWayOpens()
    {
        using var game = Game.OnHomePlanet();
        var hud = Planet_Panel.instance;
        game.Play(2).Tap("WorldButton").Until(() => game.Mode == App.SceneMode.WORLD);
        Assert.True(ScreenFader.instance.IsRunning(), "the map still fades in");
        game.Tap("RecommendedMission").Until(() => game.Mode == App.SceneMode.MYPLANET && game.IsOpen<BuildingPopup>(),
            what: "the recommended mission's building");
        game.Esc().Until(() => MissionManager.guideID == 0);

        var gathering = GameDataModel.instance.mission.data.First(row => row.move_type == (long)MISSION_MOVE_TYPE.SCENE
            && row.move_target == 2 && row.category == (long)MISSION_CATEGORY.RESOURCE);
        game.OpenMap().Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET);
        Assert.True(hud.isWorldBtnClicked, "the planet's camera still comes in");
        MissionManager.instance.GoMoveMission(gathering);
        game.Until(() => game.Mode == App.SceneMode.WORLD && MissionManager.isGuideStart, what: "the map, searched for a field");
    }

    /// <summary>
    /// The bounty's guide set off as the planet's camera still comes in takes the player to the overview once the way opens;
    /// and a press that the HUD turns down leaves no overview behind for the next trip to the map.
    /// </summary>
    [Fact]
    public void TheBountysGuideSetOffAsAFlightArrivesReachesTheOverviewOnceTheWayOpens()
    {
        using var game = Game.OnHomePlanet(player => player.SearchBounty());
        var hud = Planet_Panel.instance;
        var bounty = GameDataModel.instance.mission.data.First(row => row.move_type == (long)MISSION_MOVE_TYPE.SCENE
            && row.move_target == 3 && row.category == (long)MISSION_CATEGORY.FLEET && row.type == 4);
        game.OpenMap().Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET);
        Assert.True(hud.isWorldBtnClicked, "the planet's camera still comes in");
        hud.MoveToGalaxyViewImmediate();
        Assert.False(hud.IsMoveToGalaxyImmediate());

        MissionManager.instance.GoMoveMission(bounty);
        game.Until(() => game.Mode == App.SceneMode.WORLD && hud.isGalaxyView, what: "the overview").Screenshot("mission-bounty-overview");
    }

    /// <summary>
    /// A level reached with the last claim is celebrated as the mission popup closes for a mission's way: the guide waits
    /// for that popup, which the game showed and not the player, and opens the building once it is closed.
    /// </summary>
    [Fact]
    public void AGuideSetOffAsALevelIsCelebratedOpensItsBuildingAfterTheCelebration()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var frigates = GameDataModel.instance.mission.data.First(row => row.move_type == (long)MISSION_MOVE_TYPE.BUILDING
            && row.move_target == (long)BUILDING_LIST.FLEETFACTORY && row.category != (long)MISSION_CATEGORY.BUILDING);
        UIManager.Instance.ShowUI(UI_NAME.Mission);
        var missions = game.Play(1).Find<MissionPopup>();
        game.Change(player => player.GainExp(player.Tables.GetNationStartExpByLevel(2))).Play(1);
        missions.OnMoveTarget(frigates.id);
        game.Until(() => game.IsOpen<UserLevelUpPopup>(), what: "the level's celebration").Play(1);
        Assert.False(game.IsOpen<BuildingPopup>(), "the building's menu waits for the celebration");
        game.Tap("ok").Until(() => game.IsOpen<BuildingPopup>(), what: "the shipyard's menu")
            .Screenshot("mission-after-level-up");
    }
}
