/*
 * Plays the shipyard and the repair dock through a running game: ordering, hurrying, cancelling
 * and collecting ships, and repairing damaged ones. Yard prepares the buildings and funds,
 * OpenYard and OpenRepair lead to the popups, and TapLine picks a production line in the open
 * shipyard. Time is moved on by Skip or by setting end times in the past, after which finished
 * work waits in its dock until it is collected. Frigates reads the client's and the server's count
 * together, so ships that arrive on one side only fail a test.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ShipyardTests
{
    /// <summary>
    /// The caller's changes run last, so a test can raise a level or damage ships on top of this.
    /// </summary>
    static Game Yard(Action<Player>? more = null) => Game.OnHomePlanet(player =>
    {
        player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
        player.SetLevel(BUILDING_LIST.FLEETPRESET, 5);
        player.SetLevel(BUILDING_LIST.FLEETREPAIR, 1);
        (player.Resources, player.Crystals) = (new(50_000, 50_000), 1000);
        // Starts from none, so any frigates counted later were built or repaired during the test.
        player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 0;
        more?.Invoke(player);
    });

    /// <summary>
    /// Works only while no order waits to be collected: a tap on the dock then collects the ships
    /// and opens no menu.
    /// </summary>
    static Game OpenYard(Game game) => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT");

    /// <summary>While a repair runs, the dock offers only to hurry it.</summary>
    static Game OpenRepair(Game game)
    {
        // A start of 0 means that no repair runs. During one the menu has no repair button, so the
        // popup is shown directly.
        if (game.User.ship.repair_start == 0) return game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR");
        UIManager.Instance.ShowUI(UI_NAME.FleetRepair_Popup);
        return game.Settle();
    }

    /// <summary>
    /// Needs the shipyard's popup open, and picks the line by its ship type.
    /// </summary>
    static Game TapLine(Game game, SHIP_TYPE type) => game.Tap<ShipProductionSlot>(line => line.shipCategory == type);

    static (long Client, long Server) Frigates(Game game) =>
        (game.User.GetShipSlot(101, 1)!.ready_quantity, game.Player.Stack(SHIP_TYPE.FRIGATE).ready_quantity);

    /// <summary>
    /// Covers an order from the choice of its count to its collection, in between leaving the dock
    /// and changing the language.
    /// </summary>
    [Fact]
    public void ShipsAreOrderedAndCollectedInTheDock()
    {
        using var game = Yard();
        TapLine(OpenYard(game), SHIP_TYPE.FRIGATE).Play(1).Screenshot("ship-order");
        var select = game.Find<ShipProductionSelect>();
        // Goes through each count so that both ends are met: the minus is off at 1, the plus at
        // the maximum, and both are on between them.
        for (var count = 1; count <= select.GetMaxNum(); count++)
        {
            select.SetRepairNum(count);
            select.UpdateSlider();
            Assert.Equal((count, count > 1, count < select.GetMaxNum()),
                (select.makeNum, select.btnMinus.IsEnabled, select.btnPlus.IsEnabled));
        }
        // This yard can't build tech level 5 yet, so its details can be read but the order can't
        // be started.
        game.Tap<ShipProductionSelectItem>(item => item.techLevel == 5).Tap("ship_info").Play(1).Screenshot("ship-order-locked");
        Assert.False(game.CanTap("start_ship_product"));
        game.Tap("Design").Screenshot("ship-design").Esc();
        game.Tap<ShipProductionSelectItem>(item => item.techLevel == 1).Tap("cost_product");
        // An emptied field counts as one, whose costs show at once, and shows it on the return.
        game.Type("", select.input);
        Assert.Equal((1L, "", select.lblTime.Text), (select.makeNum, select.input.Value,
            Common.GetTimerFormat(GameDataModel.instance.CalcProductCost(select.shipId, 1, 1).Time)));
        Assert.Equal("1", game.Enter().Find<ShipProductionSelect>().input.Value);
        // Thirteen typed and one taken off by the minus makes an order of 12.
        game.Type("13", select.input).Enter().Tap("glyph_minus").Tap("start_ship_product").Play(3).Screenshot("shipyard");
        // Twelve frigates at 20 gold each cost 240, which leaves 49,760.
        Assert.Equal(50_000 - 12 * 20, game.Player.Gold);

        // The fixed seed makes the way back the same on each run.
        TapLine(game, SHIP_TYPE.FRIGATE).Screenshot("ship-order-running").GoBack(new Random(1)).Language(SystemLanguage.Korean);
        TapLine(OpenYard(game), SHIP_TYPE.FRIGATE).Screenshot("ship-order-running-ko").GoBack(new Random(1))
            .Language(SystemLanguage.English);
        // The order runs out while the popup is open, so the tap on its line collects the ships.
        OpenYard(game).Skip(minutes: 1).Play(0.5f);
        TapLine(game, SHIP_TYPE.FRIGATE).Esc().Settle();
        Assert.Equal(((12, 12), App.SceneMode.MYPLANET), (Frigates(game), App.instance.Mode));
    }

    /// <summary>
    /// A visit to the dock collects its finished ships before it shows the dock's actions, by when the player may have gone
    /// to the map, and even come home again: the ships are collected all the same, and the dock's actions stay shut.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADockVisitedJustBeforeTheMapOpensCollectsItsShipsAndShowsNothingThere(bool comesHome)
    {
        using var game = Yard();
        TapLine(OpenYard(game), SHIP_TYPE.FRIGATE).Tap<ShipProductionSelectItem>(item => item.techLevel == 1)
            .Tap("cost_product").Tap("start_ship_product").Play(1);
        // The count wasn't typed, so it is worked out from the gold spent: at 20 a frigate, 240
        // gold would mean 12.
        var ordered = (50_000 - game.Player.Gold) / 20;
        game.GoBack(new Random(1)).Skip(hours: 1).Play(0.5f);
        var dock = (FleetProductionBuildingBuilder)PlanetUtil.SearchBuilder(BUILDING_LIST.FLEETFACTORY)!;
        // Makes sure that finished ships are waiting; without them the visit would have nothing to
        // collect.
        Assert.True(dock.ProductionEndCheck());
        // The visit and the way to the map follow each other with no frame played between, so the
        // scene changes before the collection can finish.
        dock.OnVisit();
        Planet_Panel.instance.onBtnWorldClick();
        // The mode alone isn't enough to go on; the change of scene has to be over too.
        game.Until(() => game.Mode == App.SceneMode.WORLD && !App.instance.IsChangingScene);
        if (comesHome)
            game.Tap("WorldButton").Until(() => game.Mode == App.SceneMode.MYPLANET && !Planet_Panel.instance.isWorldBtnClicked);
        // Leaves time for a late answer to open the dock's menu, which the next check would then
        // find.
        game.Play(3);
        Assert.Equal(((ordered, ordered), null), (Frigates(game), UIManager.Instance.GetTopPopup()?.Object.Name));
    }

    /// <summary>A visit while a tap's finished ships are being launched opens the dock's actions once they are collected.</summary>
    [Fact]
    public void ADockVisitedDuringALaunchShowsItsActionsOnceTheShipsAreIn()
    {
        using var game = Yard();
        TapLine(OpenYard(game), SHIP_TYPE.FRIGATE).Tap<ShipProductionSelectItem>(item => item.techLevel == 1)
            .Tap("cost_product").Tap("start_ship_product").Play(1);
        var ordered = (50_000 - game.Player.Gold) / 20;
        // This tap collects the finished ships, so it starts the launch and opens no menu yet.
        game.GoBack(new Random(1)).Skip(hours: 1).Play(0.5f).TapBuilding(BUILDING_LIST.FLEETFACTORY);
        Assert.False(game.IsOpen<BuildingPopup>());
        // The second visit falls into the launch; its menu has to wait, not get lost.
        PlanetUtil.MoveBuilding((long)BUILDING_LIST.FLEETFACTORY);
        game.Until(() => game.IsOpen<BuildingPopup>(), what: "the shipyard's actions");
        Assert.Equal((ordered, ordered), Frigates(game));
    }

    /// <summary>
    /// Sets four orders at different distances from their end and checks how far each hull is
    /// shown.
    /// </summary>
    [Fact]
    public void HullsGrowInTheirBerths()
    {
        using var game = Yard(player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 10);
            // Pairs each line with its seconds left and stops at the shorter list. The first, at
            // -5, has already run out.
            foreach (var (line, left) in player.Ships.factory.Zip((long[])[-5, 60, 200, 500]))
            {
                (line.slot_status, line.status_quantity, line.status_endtime) = (1, 50, player.Now + left);
                line.ship_slot_id = player.Stack((SHIP_TYPE)line.ship_type).slot_id;
            }
        });
        var site = game.Site(BUILDING_LIST.FLEETFACTORY).Object;
        var berths = site.Require<FleetProductionBuildingBuilder>().slots;
        // Starts each berth's display by hand, with the ship id made from 100 and its category.
        foreach (var berth in berths) berth.producingStart(100 + (long)berth.category, 1);
        game.LookAt(BUILDING_LIST.FLEETFACTORY).Play(1).Screenshot("shipyard-berths");
        // Only the berth whose time has run out shows the effect of a ship standing by.
        Assert.Equal([true, false, false, false], berths.Select(berth => berth.standbyingEffect!.Active));
        // The second berth, with 60 seconds left, must show its hull partly built, between 55 and
        // 80 per cent.
        Assert.InRange(berths[1].clippableObject.ratio, 0.55, 0.8);
    }

    /// <summary>The berths' panels in front of the shipyard hide where the HUD's buttons along the bottom would cover them.</summary>
    [Fact]
    public void ABerthsPanelHidesUnderTheHud()
    {
        using var game = Yard(player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 10);
            // All four orders ended five seconds ago, so each berth has a panel to show.
            foreach (var line in player.Ships.factory.Take(4))
            {
                (line.slot_status, line.status_quantity, line.status_endtime) = (1, 50, player.Now - 5);
                line.ship_slot_id = player.Stack((SHIP_TYPE)line.ship_type).slot_id;
            }
        });
        game.Restart().Play(1).Screenshot("shipyard-berths-done");
        var (camera, panels) = (Camera.Main!, Scenes.FindAll<ShipBuilding_Popup>().Where(panel => panel.Object.ActiveInHierarchy)
            .Select(panel => panel.Object).ToList());
        // Takes the HUD's measure once the scene stands, before Covers is asked about any panel.
        UnderHud.Measure();
        Assert.Equal(4, panels.Count);
        // At least one panel must lie under the HUD, or the check after it would never test the
        // hiding.
        Assert.Contains(panels, panel => UnderHud.Covers(panel, camera));
        Assert.All(panels, panel => Assert.Equal(UnderHud.Covers(panel, camera) ? 0 : 1, panel.Require<Panel>().Alpha));
    }

    /// <summary>
    /// Takes ten frigates at once for crystals, finishes an ordinary order early, and cancels a
    /// third.
    /// </summary>
    [Fact]
    public void OrdersAreCancelledOrFinishedForCrystals()
    {
        using var game = Yard();
        TapLine(OpenYard(game), SHIP_TYPE.FRIGATE).Type("10", game.Find<ShipProductionSelect>().input).Enter();
        game.Tap("instant_product_ship").Ok().See("Owned : 10").Tap("start_ship_product");
        TapLine(game, SHIP_TYPE.FRIGATE).Tap("Finish now").Ok().Play(0.5f);
        TapLine(game, SHIP_TYPE.CRUISER).Tap("start_ship_product");
        TapLine(game, SHIP_TYPE.CRUISER).Tap("Cancel order");
        // Ten bought at once and ten from the order finished early make 20; the cancelled cruisers
        // add no frigates.
        Assert.Equal((20, 20), Frigates(game));
        // A status of 0 is an idle line, so neither the finished order nor the cancelled one may
        // leave anything behind.
        Assert.All(game.User.ship.factory, line => Assert.Equal(0, line.slot_status));
        // Of the 1,000 crystals at the start, the two payments together must have taken between 2
        // and 100.
        Assert.InRange(game.Player.Crystals, 900, 998);
    }

    /// <summary>
    /// Damaged ships that wait for a repair raise the dock's balloon, as a finished repair does, but a tap on it offers the
    /// repair, marked as new, instead of collecting anything.
    /// </summary>
    [Fact]
    public void DamagedShipsWaitingRaiseTheBalloonThatOffersTheRepair()
    {
        using var game = Yard(player => player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 4);
        game.LookAt(BUILDING_LIST.FLEETREPAIR).Screenshot("repair-waiting");
        var repair = game.TapBalloon(BUILDING_LIST.FLEETREPAIR).Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.FLEET_REPAIR)!;
        Assert.True(repair.icoNew.ActiveInHierarchy);
        game.Screenshot("repair-waiting-menu").Tap("FLEET_REPAIR").Find<FleetRepair_Popup>();
        // Opening the repair starts nothing: the four are still damaged and no end time is set.
        Assert.Equal((4, 0L), (game.Player.Stack(SHIP_TYPE.FRIGATE).damage_quantity, game.Player.Ships.repair_end));
    }

    /// <summary>
    /// The repair dock offers what the repair allows: with nothing damaged, its repair says so and opens nothing; while a
    /// repair runs, only to hurry it; once it has run out, the top view marks it done, and a tap collects it with no menu;
    /// and while the dock itself is being raised, the repair only shows.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheRepairDockOffersWhatItsRepairAllows(SystemLanguage language)
    {
        using var game = Yard().Language(language);
        // Nothing is damaged yet, so the tap brings a message in place of the popup.
        game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR").See(TermModel.instance.getTerm("msg_none_repair_ship"));
        Assert.False(game.IsOpen<FleetRepair_Popup>());

        game.Change(player => player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 6);
        OpenRepair(game).Tap("repair_fill").Tap("repair_begin").Settle();
        // The dock is tapped again here, as its menu while a repair runs is what is checked.
        game.TapBuilding(BUILDING_LIST.FLEETREPAIR);
        // The dock is busy while it repairs: it offers no upgrade.
        Assert.Equal([ResourceUtil.BUTTON_TYPE.INFO, ResourceUtil.BUTTON_TYPE.ACCELERATE, ResourceUtil.BUTTON_TYPE.IMMEDIATELY],
            Offered(game));
        game.Screenshot($"repair-dock-running-{language}").Esc();

        // An hour is more than this repair needs. The wheel then zooms out to the top view, where
        // the state is written beside the name.
        game.Skip(hours: 1).Play(2).Wheel(-1).Play(2);
        var mark = game.Site(BUILDING_LIST.FLEETREPAIR).topViewNamePanel!;
        Assert.Equal(TermModel.instance.getTerm("bl_condition_repair_complete"), mark.lblStateText.Text);
        game.Screenshot($"repair-dock-done-{language}").Wheel(1).Play(2);
        game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Settle();
        Assert.False(game.IsOpen<BuildingPopup>());
        // The tap alone brought the six ships in and cleared the repair's end on both sides.
        Assert.Equal(((6, 6), 0L, 0L), (Frigates(game), game.User.ship.repair_end, game.Player.Ships.repair_end));

        // While the dock is raised a level, its repair shows but can't be chosen.
        game.Change(player =>
        {
            // Levels and resources are set so that the dock's next upgrade can be started.
            player.SetLevel(BUILDING_LIST.HEADQUARTERS, 12);
            player.SetLevel(BUILDING_LIST.FLEETREPAIR, 8);
            player.Resources = new(5_000_000, 5_000_000);
        });
        game.OpenUpgrade(BUILDING_LIST.FLEETREPAIR).Tap("btnBuild").Play(1).TapBuilding(BUILDING_LIST.FLEETREPAIR);
        // The button must still be found in the menu, but switched off.
        Assert.False(game.Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.FLEET_REPAIR)!.isEnabled);

        // Keeps the menu's order, so the comparison above also fixes the order of the buttons.
        static List<ResourceUtil.BUTTON_TYPE> Offered(Game game) =>
            [.. game.Find<BuildingPopup>().buildingBtns.Select(button => button.type)];
    }

    [Fact]
    public void AFinishedRepairKeepsItsTaskLineNameAndIsCollectedFromIt()
    {
        using var game = Yard(player =>
        {
            // The repair began a minute ago and ended five seconds ago, so it is finished but not
            // yet collected when the game opens.
            player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 4;
            (player.Ships.repair_start, player.Ships.repair_end, player.Ships.repair_fleets) = (player.Now - 60, player.Now - 5, 4);
        });
        var line = game.Tap("UnfoldTasks").Settle().Find<Planet_Panel_TaskSlot>(slot => slot.building == BUILDING_LIST.FLEETREPAIR);
        Assert.Equal(TermModel.instance.getBuildingName(BUILDING_LIST.FLEETREPAIR), line.lblName.Text);
        game.Tap(line.Object).Settle();
        // The tap on the task line has collected it, which sets the end back to 0 on both sides.
        Assert.Equal((0, 0), (game.User.ship.repair_end, game.Player.Ships.repair_end));
    }

    /// <summary>
    /// Takes one repair from the choice of ships to its end, then mends what the gold didn't reach.
    /// </summary>
    [Fact]
    public void ARepairIsFilledWithinTheBudgetAndEndsByItself()
    {
        using var game = Yard(player =>
        {
            (player.Stack(SHIP_TYPE.FRIGATE).damage_quantity, player.Stack(SHIP_TYPE.CRUISER).damage_quantity) = (13, 2);
            // Gold for exactly seven of the thirteen frigates, so the budget runs out within the
            // first row.
            player.Gold = 7 * player.Tables.GetShipLevelInfo(101, 1)!.repair_gold;
        });
        // The popup opens already filled as far as the gold goes: seven frigates, and nothing left
        // for the cruisers.
        OpenRepair(game).See("7/13", "0/2");
        // Each row's minus looks disabled at none chosen and its plus at all of its stack's damaged ships.
        (bool, bool)[] Steps() => [.. game.Find<FleetRepair_Popup>().Object.GetAllInChildren<FleetRepair_Item>()
            .OrderBy(row => row.Stack.ship_id).Select(row => (row.btnMinus.IsEnabled, row.btnPlus.IsEnabled))];
        Assert.Equal([(true, true), (false, true)], Steps());
        // Max chooses all the damaged ships even beyond the gold, so the plus buttons go off and
        // the repair can't begin.
        game.Tap("Max").See("13/13", "2/2").Screenshot("repair");
        Assert.Equal([(true, false), (true, false)], Steps());
        Assert.False(game.CanTap("repair_begin"));
        // A second Max goes back to what the gold pays for, so the repair can begin with seven
        // frigates.
        game.Tap("Max").Tap("repair_begin");
        OpenRepair(game).Screenshot("repair-running");
        // The running repair's ships are fixed: no row's slider or steps would move its count or price.
        Assert.DoesNotContain(game.Find<FleetRepair_Popup>().Object.GetAllInChildren<FleetRepair_Item>(),
            row => game.CanTap(row.slider.Object) || game.CanTap(row.btnMinus.Object) || game.CanTap(row.btnPlus.Object));
        game.Esc().Language(SystemLanguage.Korean);
        // Nobody closes the popup here; it has to go by itself when the repair ends.
        OpenRepair(game).Screenshot("repair-running-ko").Language(SystemLanguage.English).Until(() => !game.IsOpen<FleetRepair_Popup>());
        Assert.Equal((7, 7), Frigates(game));
        // The six frigates left over are repaired at once, which makes 13 with the seven before.
        OpenRepair(game).Tap("Max").Tap("repair_at_once");
        Assert.Equal((13, 13), Frigates(game));
    }

    [Fact]
    public void TheDockScreensFitInKorean()
    {
        using var game = Yard(player => player.Stack(SHIP_TYPE.CRUISER).damage_quantity = 3).Language(SystemLanguage.Korean);
        OpenYard(game).Screenshot("shipyard-ko");
        // The three Escs leave the design, the statistics and the order one after another, so that
        // the repair dock can be tapped next.
        TapLine(game, SHIP_TYPE.DESTROYER).Play(1).Screenshot("ship-order-ko").Tap("ship_info").Play(1)
            .Screenshot("ship-statistics-ko").Tap("Design").Screenshot("ship-design-ko").Esc().Esc().Esc();
        OpenRepair(game).Screenshot("repair-ko");
    }
}
