using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class ConstructionTests
{
    // The headquarters' level 6 costs 2,700 gold and 3,000 metal and takes about two and a half minutes.
    static void Town(Player player)
    {
        foreach (var id in (BUILDING_LIST[])[HEADQUARTERS, RESOURCESTORAGE, RESEARCHINSTITUTE, FLEETPRESET])
            player.SetLevel(id, 5);
        // A commander who levels up is congratulated, in a popup that would be in the way.
        player.GainExp(500_000);
        (player.Gold, player.Metal, player.Crystals) = (10_000, 10_000, 500);
    }

    [Fact]
    public void ANewNationBuildsInTheFreeWindow()
    {
        using var game = Game.OnHomePlanet();
        game.Screenshot("planet-new").TapBuilding(RADAR).Screenshot("action-unbuilt").Tap("UPGRADE").Screenshot("construct")
            .Tap("btnBuild").Play(1).Screenshot("constructing").TapGauge(RADAR).Screenshot("constructed", settle: 0.3);
        Assert.Equal((1, 500), (game.Level(RADAR), game.User.nation.crystal));
        Assert.Null(game.Site(RADAR).building!.Gauge);
    }

    [Fact]
    public void AnUpgradeCostsItsPriceAndSurvivesARestart()
    {
        using var game = Game.OnHomePlanet(Town);
        var row = GameDataModel.instance.GetBuildingBaseLev((long)HEADQUARTERS, 6)!;
        game.OpenUpgrade(HEADQUARTERS).Screenshot("upgrade").Tap("btnBuild");
        Assert.Equal((10_000 - row.cost_gold, 10_000 - row.cost_metal), (game.User.nation.gold, game.User.nation.metal));

        game.Restart().TapBuilding(HEADQUARTERS).Screenshot("action-upgrading");
        // The job's gauge stands on the window's right end, not off by itself at the screen's edge.
        var popup = game.Find<BuildingPopup>();
        var (gauge, frame) = (Game.OnScreen(popup.buildingGuages.Single().Object),
            Game.OnScreen(popup.Object.GetInChildren<PopupWindow>()!.Frame.Object));
        Assert.Equal(frame.Right, gauge.Right, 1f);
        Assert.Equal(frame.Top + 8, gauge.Y, 1f);
        game.Skip(minutes: 5).Play(2);
        Assert.False(game.IsOpen<BuildingPopup>());
        Assert.Equal(5, game.Level(HEADQUARTERS));
        game.Screenshot("upgrade-waiting");
        // The finished job's line keeps its whole name beside the mark that says so.
        var line = game.Find<Planet_Panel_SlotBase>(slot => slot.Object.Name == "BuildSlot_FREE");
        Assert.Equal(("Headquarters Lv.6", false, true), (line.lblName.PlainText, line.lblName.IsCut, line.objComplte.Active));
        game.TapBuilding(HEADQUARTERS);
        Assert.Equal((6, 6, 500), (game.Level(HEADQUARTERS), game.Site(HEADQUARTERS).curLv, game.User.nation.crystal));
        Assert.Equal(6, game.Restart().Level(HEADQUARTERS));
    }

    /// <summary>
    /// The HUD's line of the free queue collects the dock's finished upgrade by looking at the dock in orbit; a building on the
    /// ground tapped then is flown to and seen, rather than left behind that look.
    /// </summary>
    [Fact]
    public void AGroundBuildingIsSeenAfterTheQueueCollectedTheDockInOrbit()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Town(player);
            var slot = player.Building(FLEETPRESET);
            (slot.building_status, slot.slot_type) = (BuildingSlotDTO.Upgrading, BuildingSlotDTO.FreeQueue);
            (slot.status_start_time, slot.status_end_time) = (player.Now - 600, player.Now - 10);
        });
        game.Tap("BuildSlot_FREE").Play(2);
        Assert.Equal(6, game.Level(FLEETPRESET));
        game.TapBuilding(RESEARCHINSTITUTE).Find<BuildingPopup>();
    }

    /// <summary>
    /// The gauge over the building and the HUD's line of its queue tell the same time, second by second, also after slow
    /// frames, which the game's clock counts shorter than they were.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheGaugeAndTheQueueCountDownTogether(int slowFrames)
    {
        using var game = Game.OnHomePlanet(Town);
        game.OpenUpgrade(HEADQUARTERS).Play(0.37).Tap("btnBuild").Play(1);
        for (var frame = 0; frame < slowFrames; frame++) game.Frame(0.55).Play(0.1);
        var gauge = game.Site(HEADQUARTERS).building!.Gauge!;
        var line = game.Find<Planet_Panel_SlotBase>(slot => slot.Object.Name == "BuildSlot_FREE");
        var apart = new List<string>();
        for (var look = 0; look < 40; look++)
        {
            game.Play(0.1);
            if (gauge.lblTimer.PlainText != line.lblTime.PlainText) apart.Add($"{gauge.lblTimer.PlainText} / {line.lblTime.PlainText}");
        }
        Assert.Empty(apart);
    }

    /// <summary>
    /// The HUD's queues stay in view whenever a building's gauge ends, by its time, for free or at once, ready for the next
    /// construction.
    /// </summary>
    [Fact]
    public void TheQueuesStayInViewAsAJobEnds()
    {
        using var game = Game.OnHomePlanet(Town);
        var queues = Planet_Panel.instance.objTaskList;
        game.OpenUpgrade(HEADQUARTERS).Tap("btnBuild").Skip(minutes: 5).Play(2);
        Assert.True(queues.ActiveInHierarchy);
        game.TapBuilding(HEADQUARTERS).TapBuilding(RADAR).Tap("UPGRADE").Tap("btnBuild").Play(1).TapGauge(RADAR).Play(2);
        Assert.Equal((1, true), (game.Level(RADAR), queues.ActiveInHierarchy));
        game.OpenUpgrade(RESOURCESTORAGE).Tap("btnBuild").Play(1);
        var gauge = game.Site(RESOURCESTORAGE).building!.Gauge!;
        Assert.True(gauge.Object.ActiveInHierarchy);
        gauge.finishTimer();
        Assert.True(queues.ActiveInHierarchy);
    }

    [Fact]
    public void CrystalsFinishARunningJobOnlyAfterAsking()
    {
        using var game = Game.OnHomePlanet(Town);
        game.OpenUpgrade(HEADQUARTERS).Tap("btnBuild");
        PlanetUtil.MoveBuilding((long)HEADQUARTERS);
        var price = game.Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.IMMEDIATELY)!.Price;
        Assert.True(price > 0, "The price must be there in the popup's first frame.");

        game.Tap("IMMEDIATELY").Tap(game.Find<CommonMsgPopup>().btnCancel);
        Assert.Equal(5, game.Level(HEADQUARTERS));
        game.Tap("IMMEDIATELY").Tap("ok");
        Assert.Equal((6, 500 - price), (game.Level(HEADQUARTERS), game.Player.Crystals));
    }

    [Fact]
    public void CrystalsMakeUpForResourcesOnceAWaitingJobIsConfirmed()
    {
        using var game = Game.OnHomePlanet(Town);
        game.OpenUpgrade(RADAR).Tap("btnBuild").Skip(minutes: 1).Change(player => player.Metal = 100).OpenUpgrade(HEADQUARTERS);
        var popup = game.Screenshot("upgrade-short").Find<BuildConstruction_Popup>();
        // The short metal is the last row, in sight, so no arrow points below it.
        Assert.False(popup.btnBuild.IsEnabled || popup.arrowDown.ActiveInHierarchy);

        game.Tap("btnCash").Tap("ok");
        Assert.Equal((1, 6), (game.Level(RADAR), game.Level(HEADQUARTERS)));
        Assert.Equal((0, 500 - popup.costCrystal), (game.Player.Metal, game.Player.Crystals));
    }

    /// <summary>A resource item used from the picker that a short cost row opened builds the upgrade again beneath it.</summary>
    [Fact]
    public void AResourceItemUsedForAShortCostMakesTheUpgradeAffordable()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Town(player);
            player.Metal = 100;
            player.AddItem(ItemIds.Metal(3));
        });
        var popup = game.OpenUpgrade(HEADQUARTERS).Find<BuildConstruction_Popup>();
        Assert.False(popup.btnBuild.IsEnabled);
        game.Tap("Get more").Find<CommonItemSelect>();
        game.Pick(ItemIds.Metal(3)).UseAmount().Play(1);
        Assert.True(popup.btnBuild.IsEnabled && popup.Object.Active);
        Assert.Same(game.Find<CommonItemSelect>().Object, UIManager.Instance.GetTopPopup()?.Object);
    }

    [Fact]
    public void AConstructionWithinTheFreeFinishIsOfferedForNothingWithoutACrystalBesideIt()
    {
        using var game = Game.OnHomePlanet();
        var popup = game.TapBuilding(VIPSHOP).Tap("BUILD").Screenshot("build-free").Find<BuildConstruction_Popup>();
        Assert.Equal((0L, TermModel.instance.getTerm("free")), (popup.costCrystal, popup.lpCostCrystal.Text));
        Assert.False(popup.lpCostCrystal.Object.Parent!.Child(0).ActiveInHierarchy, "a crystal stands beside \"Free\"");
        game.Esc().Settle().OpenUpgrade(HEADQUARTERS).Screenshot("upgrade-priced");
        popup = game.Find<BuildConstruction_Popup>();
        Assert.True(popup.costCrystal > 0 && popup.lpCostCrystal.Object.Parent!.Child(0).ActiveInHierarchy);
    }

    /// <summary>The exchange's levels give no number, so what it does once built stands alone on its line, with no value.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Opens the crystal shop")]
    [InlineData(SystemLanguage.Korean, "크리스탈 상점 이용 가능")]
    public void TheExchangeTellsWhatItOpensOnceBuilt(SystemLanguage language, string effect)
    {
        using var game = Game.OnHomePlanet().Language(language);
        var popup = game.TapBuilding(VIPSHOP).Tap("UPGRADE").Screenshot($"build-exchange-{language}").Find<BuildConstruction_Popup>();
        var rows = popup.upgradeEffects.Where(row => row.Active).ToList();
        Assert.Equal([(effect, "")], rows.Select(row => (row.Child(0).Require<Label>().Text, row.Child(1).Require<Label>().Text)));
    }

    [Fact]
    public void AFullQueueLeadsToItsJobWhichCanBeCancelledForHalf()
    {
        using var game = Game.OnHomePlanet(Town);
        game.OpenUpgrade(HEADQUARTERS).Tap("btnBuild");
        var paid = 10_000 - game.Player.Gold;
        game.OpenUpgrade(RESOURCESTORAGE).Tap("Close").OpenUpgrade(FLEETFACTORY).Tap("btnBuild").See("builders are busy")
            .Tap("ok")
            .Tap("bl_cancel_work").See("50%").Tap("ok").Play(1);
        Assert.Equal((5, 10_000 - paid / 2), (game.Level(HEADQUARTERS), game.User.nation.gold));
        Assert.Null(game.Site(HEADQUARTERS).building!.Gauge);
        Assert.False(game.TapBuilding(FLEETFACTORY).CanTap("bl_cancel_work"));
    }

    /// <summary>
    /// With the free queue busy, an upgrade that would outlast the second queue asks first, and its OK offers the items that
    /// extend that queue; an upgrade that ends in time goes into it.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(86_400, true)]
    public void AnUpgradeThatWouldOutlastTheSecondQueueOffersToExtendIt(long queueLeft, bool fits)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Town(player);
            player.Buildings.item_slot_end_time = player.Now + queueLeft;
        });
        game.OpenUpgrade(RADAR).Tap("btnBuild").Play(1);
        game.OpenUpgrade(HEADQUARTERS).Tap("btnBuild").Settle();
        var headquarters = game.Player.Building(HEADQUARTERS);
        if (fits)
        {
            Assert.Equal((BuildingSlotDTO.Upgrading, BuildingSlotDTO.PaidQueue), (headquarters.building_status, headquarters.slot_type));
            return;
        }
        game.See("The second build queue will close").Screenshot("upgrade-outlasts-queue");
        Assert.Equal(BuildingSlotDTO.Idle, headquarters.building_status);
        game.Tap("ok").Find<CommonItemSelect>();
        Assert.DoesNotContain(2003L, game.Wire.Commands);
    }

    /// <summary>
    /// A level that needs two buildings and two researches shows the first of them and the last: the unmet one between keeps
    /// both buttons off all the same. A research's button opens its tree on it where the institute stands, and leads to the
    /// institute where it does not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelWithFourNeedsShowsTheFirstAndTheLastAndLeadsToTheResearch(bool institute)
    {
        (long gunnery, long prefabrication) = (ResearchIds.Gunnery, 3012);
        using var game = Game.OnHomePlanet(player =>
        {
            if (institute) Town(player);
            player.Research.holdings.Add(new() { research_id = prefabrication, research_level = 2 });
        });
        var level = GameDataModel.instance.GetBuildingBaseLev((long)RADAR, 1)!;
        var before = (level.req_bl_id2, level.req_bl_lv2, level.req_rs_id1, level.req_rs_lv1, level.req_rs_id2, level.req_rs_lv2);
        try
        {
            (level.req_bl_id2, level.req_bl_lv2) = ((long)ACADEMY, 3);
            (level.req_rs_id1, level.req_rs_lv1, level.req_rs_id2, level.req_rs_lv2) = (gunnery, 1, prefabrication, 2);
            var popup = game.OpenUpgrade(RADAR).Screenshot(institute ? "construct-four-needs" : "construct-four-needs-no-lab")
                .Find<BuildConstruction_Popup>();
            var shown = popup.requirementRows.Where(row => row.Object.ActiveInHierarchy).ToList();
            Assert.Equal([$"{TermModel.instance.getBuildingName(HEADQUARTERS)} Lv.1",
                $"{TermModel.instance.getResearchName(prefabrication, oneLine: true)} 2"], shown.Select(row => row.label.Text));
            Assert.DoesNotContain(shown, row => row.button.Object.ActiveInHierarchy);
            Assert.False(popup.btnBuild.IsEnabled || popup.btnCash.IsEnabled);

            (level.req_bl_id2, level.req_rs_id2) = (0, 0);
            game.Esc().OpenUpgrade(RADAR).Tap("Go");
            if (institute)
            {
                var tree = game.Find<ResearchTreePopup>();
                Assert.Equal(GameDataModel.instance.GetResearchInfo(gunnery)!.category, tree.category);
            }
            else Assert.Equal((long)RESEARCHINSTITUTE, game.Find<BuildingPopup>().building_id);
        }
        finally
        {
            (level.req_bl_id2, level.req_bl_lv2, level.req_rs_id1, level.req_rs_lv1, level.req_rs_id2, level.req_rs_lv2) = before;
        }
    }

    /// <summary>The upgrade window closes up to what the level needs and gives, without a blank half under them.</summary>
    [Fact]
    public void TheUpgradeWindowIsAsHighAsWhatItShows()
    {
        using var game = Game.OnHomePlanet(Town);
        // Every need of the trading post is in sight on the window's first showing, so no arrow points to one below.
        var popup = game.OpenUpgrade(TRADINGPOST).Find<BuildConstruction_Popup>();
        Assert.Equal((false, false), (popup.arrowUp.ActiveInHierarchy, popup.arrowDown.ActiveInHierarchy));

        game.Esc().OpenUpgrade(HEADQUARTERS).Screenshot("upgrade-fitted");
        float Blank(ScrollView list) => list.Panel.Size.Y - list.Bounds.Height;
        Assert.True(Math.Min(Blank(popup.scrollReq), Blank(popup.scrollEffects)) < 2,
            $"The needs leave {Blank(popup.scrollReq):F0} px blank below them and the effects {Blank(popup.scrollEffects):F0} px.");
    }

    [Fact]
    public void TheConstructionPopupFitsInKorean()
    {
        using var game = Game.OnHomePlanet().Language(SystemLanguage.Korean);
        game.OpenUpgrade(RADAR).Screenshot("construct-korean").Esc();
        game.OpenUpgrade(TRADINGPOST).Screenshot("construct-locked-korean").Esc();
        game.OpenUpgrade(HEADQUARTERS).Screenshot("upgrade-korean");
    }

    [Fact]
    public void ALockedSiteLeadsToWhatItWaitsFor()
    {
        using var game = Game.OnHomePlanet();
        game.OpenUpgrade(TRADINGPOST).Screenshot("construct-locked");
        var popup = game.Find<BuildConstruction_Popup>();
        Assert.False(popup.btnBuild.IsEnabled || popup.btnCash.IsEnabled);
        Assert.Equal((long)HEADQUARTERS, game.Tap("Go").Find<BuildingPopup>().building_id);

        PlanetUtil.MoveBuilding((long)TRADINGPOST);
        Assert.Equal(["Info", "Build"], game.Find<BuildingPopup>().buildingBtns.Select(button => button.lblName.Text));
    }

    [Fact]
    public void ABalloonActsOnceAndComesBack()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(RADAR, 1));
        var (model, taps) = (game.Site(RADAR).building!, 0);
        model.ShowBalloon(() => taps++);
        game.LookAt(RADAR).Screenshot("balloon");

        // Hidden in the middle of its exit, it must not stay deaf.
        model.BalloonOf(default)!.on_select_building();
        model.HideBalloon();
        model.ShowBalloon(null);
        game.TapBalloon(RADAR);
        Assert.Equal(1, taps);

        model.ShowBalloon(() => taps += 10);
        game.TapBalloon(RADAR);
        Assert.Equal(11, taps);
    }

    /// <summary>
    /// A balloon acts at the end of its exit. A screen opened meanwhile, such as the flagships' in the dock, keeps its place,
    /// and the balloon stays for the player's return.
    /// </summary>
    [Fact]
    public void ABalloonTappedJustBeforeAnotherScreenOpensWaitsForThePlayersReturn()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(RADAR, 1));
        var (model, taps) = (game.Site(RADAR).building!, 0);
        model.ShowBalloon(() => taps++);
        game.LookAt(RADAR).TapWorld(model.BalloonOf(default)!.Object);
        CommonMsgPopup.ShowOKCancel("Leave?", null);
        game.Play(1);
        Assert.Equal((0, nameof(CommonMsgPopup)), (taps, UIManager.Instance.GetTopPopup()?.Object.Name));
        game.Tap("Cancel").TapBalloon(RADAR);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.Korean)]
    public void EveryBuildingsPopupsFit(SystemLanguage language)
    {
        using var game = Game.Returning(player =>
        {
            foreach (var id in Enum.GetValues<BUILDING_LIST>()) player.SetLevel(id, 23);
            var hero = player.Heroes.holdings[0];
            (player.Building(RESOURCESTORAGE).hero_slot_id, hero.using_idx) = (hero.slot_id, (long)RESOURCESTORAGE);
            player.Building(RESOURCESTORAGE).assign_exp_stime = player.Now;
        }).UntilTitle().Language(language).PassTitle().UntilHome();
        // The shop opens no action popup, and the workshop's upgrade button is locked.
        foreach (var id in Enum.GetValues<BUILDING_LIST>().Except([VIPSHOP, ROBOTICS]))
        {
            PlanetUtil.MoveBuilding((long)id);
            game.Play(0.5).Screenshot($"action-{id}-{language}").Tap("UPGRADE").Screenshot($"upgrade-{id}-{language}")
                .Tap("Close");
        }
        game.LookAt(HEADQUARTERS).Drag(Screen.Size / 2, new(40, 0)).Screenshot($"names-{language}");
        // A name that the window's edge would cut is left out, never shown in part.
        var names = Enum.GetValues<BUILDING_LIST>().Select(id => PlanetUtil.SearchBuilder(id)?.namePanel)
            .Where(name => name is { objInfo.ActiveInHierarchy: true } && name.Object.Get<Panel>()!.Alpha > 0).ToList();
        Assert.True(names.Count > 5);
        foreach (var name in names)
        {
            var bounds = WidgetBounds.Of(name!.objInfo);
            foreach (var corner in (Vector2[])[bounds.Min, bounds.Max])
            {
                var pixel = Camera.Main!.WorldToScreen(name.objInfo.ToWorld(corner.WithZ(0))).XY;
                Assert.True(pixel.X >= 0 && pixel.X <= Screen.Width && pixel.Y >= 0 && pixel.Y <= Screen.Height,
                    $"{name.buildingID} at {pixel}");
            }
        }
        game.Wheel(-1).Play(2);
        Input.Position = Camera.Main!.WorldToScreen(game.Site(EMBASSY).Object.Position).XY;
        game.See(TermModel.instance.getBuildingName(EMBASSY)).Screenshot($"top-view-{language}");
        // Only the building under the pointer spells out its state; the others keep just the mark, so no line overlaps.
        var states = Enum.GetValues<BUILDING_LIST>().Select(id => PlanetUtil.SearchBuilder(id)?.topViewNamePanel)
            .Where(panel => panel is { objState.ActiveInHierarchy: true }).ToList();
        Assert.Equal([EMBASSY], states.Where(panel => panel!.lblStateText.Object.ActiveInHierarchy).Select(panel => panel!.buildingID));
        Assert.True(states.Count > 1);
        foreach (var id in (BUILDING_LIST[])[EMBASSY, FLEETFACTORY])
        {
            var (site, camera) = (game.Site(id), UIManager.Instance.UICamera);
            var under = camera.ScreenToWorld(Camera.Main.WorldToScreen(site.Object.Position)).XY;
            Assert.InRange(Vector2.Distance(site.topViewNamePanel!.lblLevel.Object.Position.XY, under), 0, 40);
        }
    }
}
