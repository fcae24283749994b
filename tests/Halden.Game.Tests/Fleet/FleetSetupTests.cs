/*
 * Plays the fleet set-up, the fleet menus on the map and the flagship list through a running game.
 * Base prepares a player with ships, two flagships and a second formation, Open shows the set-up
 * for one purpose, and the other helpers act on whatever popup or picker is open at that moment,
 * so a test has to open it first. Checks read the popup, the client's data in game.User and the
 * server's in game.Player; where both sides are compared, a change that reached only one of them
 * fails. Screenshots are taken along the way.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class FleetSetupTests
{
    const long Flagship = FleetIds.FirstFlagship, SecondFormation = 2;

    /// <summary>
    /// The caller's changes run last, so they can alter what is set here, such as the status of a
    /// flagship that has just been added. They run while the player is being prepared, so a test
    /// that needs an id from in there carries it out in a captured variable.
    /// </summary>
    static Game Base(Action<Player>? more = null) => Game.OnHomePlanet(player =>
    {
        // These stacks are large enough to fill a fleet to its maximum and to overflow the
        // planet's room for ships; tests below count on both.
        foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER, SHIP_TYPE.CRUISER])
            player.Stack(type).ready_quantity = 400;
        player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 1);
        player.AddFlagship(Flagship);
        player.AddFlagship(Flagship + 1);
        // Handing the defence on needs a hero other than the present one to appoint.
        player.AddHero(2);
        // Opens the second formation; the formation list counts it among the usable ones.
        player.SetResearch(ResearchIds.Formation(SecondFormation), 1);
        more?.Invoke(player);
    });

    /// <summary>
    /// Looks for the popup only after the game has settled. The tile is the target of a sally; a
    /// preset or the defence has none and leaves it 0.
    /// </summary>
    static Fleet_Popup Open(Game game, FleetPurpose purpose, long tile = 0)
    {
        Fleet_Popup.Open(purpose, tile);
        return game.Settle().Find<Fleet_Popup>();
    }

    /// <summary>
    /// Finds the row anew on each call and throws if the ship has none, so a check reads the row as
    /// it stands after the last step.
    /// </summary>
    static FleetDragScrollViewItem Row(Game game, long shipId) =>
        game.Find<Fleet_Popup>().Object.GetAllInChildren<FleetDragScrollViewItem>().First(row => row.Stack.ship_id == shipId);

    /// <summary>
    /// The count takes effect with the Enter key, after which the popup may have cut it to the room
    /// that is left.
    /// </summary>
    static Game Enter(Game game, long shipId, string count) => game.Type(count, Row(game, shipId).inputQuantity).Enter();

    /// <summary>
    /// Finds a card in the set-up's flagship picker, which must be open. The extension method of
    /// the same name, called as game.Card, looks in the dock's flagship list instead.
    /// </summary>
    static FlagShipSelectDragScrollView Card(Game game, long shipId) => game.Find<FlagShipSelect>().Object
        .GetAllInChildren<FlagShipSelectDragScrollView>().First(card => card.ShipSlot.ship_id == shipId);

    /// <summary>
    /// Needs the formation picker open; it taps by id, so the order of the cards doesn't matter.
    /// </summary>
    static Game PickFormation(Game game, long id) => game.Tap<FleetFormation_Slot>(slot => slot.FormationInfo.id == id);

    /// <summary>
    /// Follows one sally from typed counts to the server's fleet, and compares what was sent with
    /// what the popup showed.
    /// </summary>
    [Fact]
    public void AFleetIsComposedByHandAndSent()
    {
        using var game = Base().OpenMap();
        var popup = Open(game, FleetPurpose.FleetSally, game.NearestNpc());
        // The field takes digits only, so a minus sign or a letter is never typed.
        foreach (var (typed, taken) in ((string, long)[])[("7", 7), ("-3", 3), ("x", 0), ("9999", popup.GetFleetScaleMax())])
            Assert.Equal(taken, Row(Enter(game, FleetIds.Frigate, typed), FleetIds.Frigate).Quantity);
        // The last count typed, 9999, was cut to the fleet's maximum, so frigates fill the fleet
        // and even one cruiser is put back to 0.
        Assert.Equal(0, Row(Enter(game, FleetIds.Cruiser, "1"), FleetIds.Cruiser).Quantity);
        // A full fleet takes no more of any stack, and an empty stack can give none back: each step looks it.
        (bool, bool) Steps(long shipId) => (Row(game, shipId).btnMinus.IsEnabled, Row(game, shipId).btnPlus.IsEnabled);
        Assert.Equal(((true, false), (false, false)), (Steps(FleetIds.Frigate), Steps(FleetIds.Destroyer)));
        // Five frigates leave room again: both stacks can grow, but only the frigates have ships
        // to give back.
        Enter(game, FleetIds.Frigate, "5");
        Assert.Equal(((true, true), (false, true)), (Steps(FleetIds.Frigate), Steps(FleetIds.Destroyer)));
        // One press adds a single destroyer, which is the 1 in the squads checked at the end.
        game.Tap("glyph_plus", within: Row(game, FleetIds.Destroyer));

        game.Tap("btnFormation").Screenshot("fleet-formations");
        // Formation 3 is not researched in Base. The first formation is tapped after it and is the
        // one that the sent fleet must have.
        PickFormation(PickFormation(game, 3), FleetIds.FirstFormation).Tap("btnFlagship").Screenshot("fleet-flagships");
        // The picker closes up to its two flagships, without a blank half under them.
        var flagships = game.Find<FlagShipSelect>().grid.Object.Parent!.Require<ScrollView>();
        Assert.Equal(flagships.Bounds.Height, flagships.Panel.Size.Y, 2f);
        // The event opens the resistances directly, without a tap on the card.
        EventManager.Notify(new FlagShipSelectShowInfo(game.Player.Flagship(Flagship)));
        // Close is searched for inside the sub-popup, so the tap can't reach the button of a popup
        // behind it.
        game.Screenshot("flagship-resistances").Tap("Close", game.Find<FlagShipSelectSubPopup>());
        // Takes the second flagship, so that the id checked on the sent fleet can't be just the
        // first one owned.
        game.Tap("glyph_info").Screenshot("flagship-detail").Esc().Tap(Card(game, Flagship + 1).btnSelectObject);
        game.Tap("btnHero").Screenshot("fleet-heroes");
        // The picker closes up to its two heroes, without a blank half under them.
        var heroes = game.Find<SelectBatchHero>().scrollView;
        // The measured contents include one padding more than the panel shows, so it is taken off
        // before the two heights are compared, with 2 units allowed between them.
        Assert.Equal(heroes.GetContentsSize() - heroes.m_ItemPadding.Y, heroes.m_ItemList.Require<ScrollView>().Panel.Size.Y, 2f);
        game.Tap("Close").Screenshot("fleet-sally");
        // Read before the tap, since the sally closes the popup.
        long power = popup.FleetPower;
        game.Tap(popup.btnSally);

        var fleet = Assert.Single(game.Player.Fleet.sallys);
        Assert.Equal(power, fleet.combat_rating);
        // No tap appointed a hero, as the picker was only opened and closed, yet the fleet must
        // carry one.
        Assert.Equal((FleetIds.FirstFormation, Flagship + 1, true), (fleet.form_id, fleet.flagship_id, fleet.hero_slot_id > 0));
        // The order counts too: the one destroyer comes before the five frigates.
        Assert.Equal([1, 5], fleet.squads.Select(squad => squad.quantity));
        Assert.False(game.IsOpen<Fleet_Popup>());
    }

    /// <summary>
    /// Saves a preset, reloads it, and then sends it while no flagship is fit to sail.
    /// </summary>
    [Fact]
    public void AFilledPresetIsSavedAndSailsWithoutItsWreckedFlagship()
    {
        using var game = Base();
        var popup = Open(game, FleetPurpose.FleetPreset);
        // An empty preset can't be saved.
        Assert.False(game.CanTap("Save"));
        game.Tap("Auto fill").Frames(5).Screenshot("fleet-preset");
        Assert.Equal(popup.GetFleetScaleMax(), popup.FleetScale);
        // The restart makes the checks that follow depend on what was stored, not on what the
        // popup still held.
        game.Tap("Save").See("The preset is saved.").Restart();
        var preset = Assert.Single(game.Player.Fleet.presets);
        // Auto fill took a squad from each of Base's three ship types, and the first of the two
        // flagships.
        Assert.Equal((3, Flagship), (preset.squads.Count, preset.flagship_id));
        Assert.Equal(HERO_USING_STATE.PRESET, game.User.GetHeroSlot(preset.hero_slot_id)!.GetHeroUsingState());

        popup = Open(game, FleetPurpose.FleetPreset);
        // Emptying the frigates makes a change for Revert to undo: the scale is full again, and
        // with nothing changed Save is shut.
        Enter(game, FleetIds.Frigate, "0").Tap("Revert");
        Assert.Equal((popup.GetFleetScaleMax(), false), (popup.FleetScale, game.CanTap("Save")));
        // Wrecks both flagships, so the fleet can't sail with the other one in place of the
        // preset's.
        game.Esc().Change(player => player.Flagships.holdings.ForEach(ship =>
            ship.ship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY));

        popup = Open(game.OpenMap(), FleetPurpose.FleetSally, game.NearestField());
        // Only one preset was saved, so the second button has nothing to load.
        Assert.False(game.CanTap("Preset2"));
        game.Tap("Preset1").Screenshot("fleet-sally-wrecked").Tap(popup.btnSally);
        var fleet = Assert.Single(game.Player.Fleet.sallys);
        // A flagship id of 0 means that the fleet sails without one; its hero and its squads still
        // come from the preset.
        Assert.Equal((0, preset.hero_slot_id), (fleet.flagship_id, fleet.hero_slot_id));
        Assert.Equal(preset.squads.Select(squad => squad.quantity), fleet.squads.Select(squad => squad.quantity));
    }

    /// <summary>
    /// A preset's captain, or the home defence's, who sails takes up that duty again once the fleet is home, whether it
    /// fought on the map or in a battle of its own.
    /// </summary>
    [Theory]
    [InlineData(HERO_USING_STATE.PRESET, false)]
    [InlineData(HERO_USING_STATE.DEFENSE, false)]
    [InlineData(HERO_USING_STATE.PRESET, true)]
    [InlineData(HERO_USING_STATE.DEFENSE, true)]
    public void AHeroWhoseFleetComesHomeGoesBackToItsDutyThere(HERO_USING_STATE duty, bool inBattle)
    {
        // Filled in by Base's callback, which has run by the time the game is returned.
        long hero = 0;
        using var game = Base(player =>
        {
            hero = player.Heroes.holdings[0].slot_id;
            if (duty == HERO_USING_STATE.PRESET)
                player.Fleet.presets.Add(new() { index = 1, form_id = FleetIds.FirstFormation, hero_slot_id = hero });
            else player.Fleet.defense_hero = hero;
            // The duty is held twice, in the preset or defence and on the hero itself, so both are
            // set to agree before the game starts.
            player.Hero(hero).using_idx = (long)duty;
            player.AddItem(ItemIds.BountySearch, 1);
        }).OpenMap();
        // A bounty is fought in a battle of its own, up to the warp; the other way is a plain
        // march to an enemy on the map.
        if (inBattle) game.FindBounty().AttackBounty().UntilWarp();
        else game.SendFleet(game.NearestNpc());
        // Checked while the fleet is out: without this, a hero who never left his duty would pass
        // the last check.
        Assert.Equal(HERO_USING_STATE.SALLY, game.User.GetHeroSlot(hero)!.GetHeroUsingState());
        // The battle comes home through its result screen. The march has two legs, out and back,
        // and is over only when the client lists no sally.
        if (inBattle) game.UntilResult().Tap("OK").UntilBackOnMap();
        else game.FinishLeg().FinishLeg().Until(() => game.User.fleet.sallys.Count == 0).Settle();
        Assert.Equal((duty, duty), (game.User.GetHeroSlot(hero)!.GetHeroUsingState(), game.Player.Hero(hero).GetHeroUsingState()));
    }

    /// <summary>
    /// Sets the defence, then sends the same flagship to attack, which the game allows only once
    /// the player has confirmed it.
    /// </summary>
    [Fact]
    public void TheDefenceIsSetAndItsFlagshipSailsOnlyAfterAWarning()
    {
        using var game = Base();
        var popup = Open(game, FleetPurpose.DefenseSetting);
        game.Tap("btnHero").Tap("Appoint").Tap("btnFlagship").Tap(Card(game, Flagship).btnSelectObject);
        PickFormation(game.Tap("btnFormation"), SecondFormation).Screenshot("fleet-defence").Tap(popup.btnDefenseSave);
        var fleet = game.Player.Fleet;
        Assert.Equal((SecondFormation, Flagship), (fleet.defense_formation, fleet.defense_flagship));
        // Appointing must also change the hero's own state, not just the defence's record of him.
        Assert.Equal(HERO_USING_STATE.DEFENSE, game.Player.Hero(fleet.defense_hero).GetHeroUsingState());

        popup = Open(game.OpenMap(), FleetPurpose.FleetSally, game.NearestNpc());
        // The flagship is on defence duty by now, so choosing it raises a warning, and Ok accepts
        // it before the sally is tapped.
        game.Tap("btnFlagship").Tap(Card(game, Flagship).btnSelectObject).Ok().Tap(popup.btnSally);
        Assert.Equal(Flagship, Assert.Single(game.Player.Fleet.sallys).flagship_id);
        Open(game.Language(SystemLanguage.Korean), FleetPurpose.DefenseSetting);
        game.Screenshot("fleet-defence-ko");
    }

    [Fact]
    public void TheDefencePageShowsThePlanetsRoomForShipsInRedOnceTheShipsOverflowIt()
    {
        using var game = Base();
        var info = Open(game, FleetPurpose.DefenseSetting).shipScaleInfo;
        // Taken from the client's data, so the expected text follows the tables and needs no fixed
        // numbers.
        var (ships, room) = (game.User.GetCurrentShipScale(), game.User.GetTotalShipSizeMax());
        Assert.Equal(($"{ships} / {room}", Theme.Bad, Theme.Bad), (info.lblShipScale.Text, info.lblShipScale.Color, info.slider.Foreground?.Color));
        // With no ship ready the count falls to 0 while the room stays the same, so text and bar
        // go back to their normal colours.
        game.Esc().Change(player => player.Ships.holdings.ForEach(stack => stack.ready_quantity = 0));
        // The page is opened afresh, so its info is looked up again.
        info = Open(game, FleetPurpose.DefenseSetting).shipScaleInfo;
        Assert.Equal(($"0 / {room}", Theme.Text, Theme.Accent), (info.lblShipScale.Text, info.lblShipScale.Color, info.slider.Foreground?.Color));
    }

    /// <summary>A hero who captains a preset stays its captain when the home defence passes to another.</summary>
    [Fact]
    public void TheDefenceHandedOnLeavesItsHeroCaptainOfHisPreset()
    {
        long captain = 0;
        using var game = Base(player =>
        {
            captain = player.Heroes.holdings[0].slot_id;
            player.Fleet.presets.Add(new() { index = 1, form_id = FleetIds.FirstFormation, hero_slot_id = captain });
            player.Fleet.defense_hero = captain;
            // The hero has two duties but only one state. It starts as DEFENSE, so the PRESET
            // expected at the end can come only from the hand-over.
            player.Hero(captain).using_idx = (long)HERO_USING_STATE.DEFENSE;
        });
        var popup = Open(game, FleetPurpose.DefenseSetting);
        game.Tap("btnHero").Tap("Appoint").Tap(popup.btnDefenseSave).Settle();
        // Makes sure that another hero really took over; otherwise the state checked next would
        // prove nothing.
        Assert.NotEqual(captain, game.Player.Fleet.defense_hero);
        Assert.Equal((HERO_USING_STATE.PRESET, HERO_USING_STATE.PRESET),
            (game.User.GetHeroSlot(captain)!.GetHeroUsingState(), game.Player.Hero(captain).GetHeroUsingState()));
    }

    /// <summary>
    /// Compares the two ways to hurry a fleet: an item held costs no crystals, one bought on the
    /// spot does.
    /// </summary>
    [Fact]
    public void AMovingFleetIsInspectedAndSpedUpByItemAndForCrystals()
    {
        using var game = Base(player => player.AddItem(FleetSpeedUp_Popup._25SpeedUp, 1)).OpenMap();
        // The slot id is kept because the menu is opened twice for this same fleet.
        var slot = game.SendFleet(game.NearestNeighbour()).Play(1).LastFleet().slot_id;
        OpenMenu().Screenshot("fleet-menu");
        // All of the menu stands above its fleet, clear of the home planet that the fleet is leaving.
        float fleet = Camera.Main!.WorldToScreen(ArmadaManager.instance.GetWorldArmada(slot)!.Object.Position).Y;
        // Screen heights grow upwards here, so a greater Y than the fleet's means above it.
        Assert.All(game.Find<GalaxyMyFleet>().Object.GetAllInChildren<Widget>().Where(widget => widget.IsVisible),
            widget => Assert.True(Pointer.ScreenPointOf(widget.Object).Y > fleet, widget.Object.Path));
        game.Tap("armada_info").See("Daybreak").Screenshot("fleet-info").Tap("Close");
        var (arrival, crystals) = (game.LastFleet().end_time, game.Player.Crystals);
        OpenMenu().Tap("armada_speed_up").Screenshot("fleet-speed-up").Tap("fleet_speedup_use");
        Assert.Equal((true, crystals), (game.LastFleet().end_time < arrival, game.Player.Crystals));
        // Read again after the item was used, so the next check measures only what the purchase
        // saved.
        arrival = game.LastFleet().end_time;
        game.Tap("fleet_speedup_buy");
        Assert.Equal((true, true), (game.LastFleet().end_time < arrival, game.Player.Crystals < crystals));
        // The popup isn't closed by a tap; it has to go by itself as the arrival comes near.
        game.Hurry(() => !game.IsOpen<FleetSpeedUp_Popup>());

        // Shows the menu and then names its fleet by the event a tap would otherwise have to raise
        // on a moving target; the half second lets it appear.
        Game OpenMenu()
        {
            UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
            EventManager.Notify(new GalaxyFleetPopup(ArmadaManager.instance.GetWorldArmada(slot)));
            return game.Play(0.5f);
        }
    }

    /// <summary>
    /// Close to its arrival a fleet is no longer hurried by an item the player holds, though one still bought for crystals
    /// hurries it a little longer; the popup closes by itself before the last seconds.
    /// </summary>
    [Fact]
    public void AnItemHeldIsNotUsedInTheLastSecondsButOneBoughtStillIs()
    {
        using var game = Base(player => player.AddItem(FleetSpeedUp_Popup._25SpeedUp, 1)).OpenMap();
        var armada = ArmadaManager.instance.GetWorldArmada(game.SendFleet(game.NearestNeighbour()).Play(1).LastFleet().slot_id)!;
        armada.OfferSpeedUp();
        // Stops just under six seconds before the arrival, where an item held is refused but a
        // bought one still works.
        game.Until(() => WorldUtil.CalcRemainTime(armada.actionDTO!.end_time) < 5.95);
        long Held() => game.Player.ItemCount(FleetSpeedUp_Popup._25SpeedUp);
        var (arrival, crystals, held) = (game.LastFleet().end_time, game.Player.Crystals, Held());
        // Under six seconds the tap sends nothing, which leaves the time to buy one before the last five.
        game.Tap("fleet_speedup_use");
        // An idle connection shows that no request went out; the same arrival and item count show
        // that nothing was used.
        Assert.Equal((true, arrival, held), (ServerConnecter.instance.IsIdle, game.LastFleet().end_time, Held()));
        game.Tap("fleet_speedup_buy").Settle();
        Assert.Equal((true, true), (game.LastFleet().end_time < arrival, game.Player.Crystals < crystals));
        game.Until(() => !game.IsOpen<FleetSpeedUp_Popup>());
        // The fleet must still be on its way when the popup has closed, with less than 4.5 seconds
        // left.
        Assert.True(WorldUtil.CalcRemainTime(armada.actionDTO!.end_time) is > 0 and < 4.5);
    }

    /// <summary>
    /// The usable formations come first, each group in the table's order; a locked one shows the research that it waits for
    /// under a red name, and the fleet's buff for a formation is added to its effect.
    /// </summary>
    [Fact]
    public void TheFormationsListTheUsableFirstAndAddTheFleetBuffToTheirEffect()
    {
        const long Fourth = 4, Buff = 5;
        // Opens formation 4 while 3 stays locked, so a list in plain ascending order of ids would
        // fail the check below.
        using var game = Base(player => player.SetResearch(ResearchIds.Formation(Fourth), 1)).OpenMap();
        // Added to the client's data before the cards are built, so that their text can include
        // it.
        FleetBuffs.Add(game.User.fleet.fleet_buff, FleetBuffs.IdOfFormation(FleetIds.FirstFormation), Buff);
        Open(game, FleetPurpose.FleetSally, game.NearestNpc());
        // Only slots that are shown count as cards; inactive ones in the grid are left out.
        var cards = game.Tap("btnFormation").Find<FleetFormation_Popup>().grid.Object.GetAllInChildren<FleetFormation_Slot>()
            .Where(card => card.Object.ActiveInHierarchy).ToList();
        // Worked out from the table, so a formation added there is expected among the locked ones
        // without a change here.
        long[] locked = [.. GameDataModel.instance.formation.data.Select(row => row.id).Except([FleetIds.FirstFormation, SecondFormation, Fourth])];
        Assert.Equal([FleetIds.FirstFormation, SecondFormation, Fourth, .. locked], cards.Select(card => card.FormationInfo.id));
        // Both marks must agree with the lock on each card: a usable one shows neither the
        // research nor the red name.
        Assert.All(cards, card => Assert.Equal(
            (locked.Contains(card.FormationInfo.id), locked.Contains(card.FormationInfo.id)),
            (card.lpRequireResearch.Object.ActiveInHierarchy, card.lpTitle.Label.Color == Theme.Bad)));
        // The first card is the first formation, the one given the buff, so its text must contain
        // the table's effect plus 5.
        Assert.Contains($"{cards[0].FormationInfo.effect_value + Buff}", cards[0].lblStat.Text);
    }

    /// <summary>
    /// A fleet without a hero, whose flagship is no longer owned, shows neither; a squad with no ship alive or damaged gets
    /// no row, and a row hides the count that is none.
    /// </summary>
    [Fact]
    public void TheFleetInformationLeavesOutWhatTheFleetLacks()
    {
        using var game = Base().OpenMap();
        long[] stacks = [.. game.User.ship.holdings.Take(3).Select(stack => stack.slot_id)];
        // Built by hand to hold one case of each kind: the first squad is empty, the second has 3
        // damaged ships, the third 1,500 sound ones. The hero is left unset, and no flagship with
        // this id is owned.
        var fleet = new Halden.Shared.UserData.FleetSlotDTO
        {
            flagship_id = 999_999, combat_rating = 1_234_567,
            squads = [new() { ship_slot_id = stacks[0] }, new() { ship_slot_id = stacks[1], damage_quantity = 3 },
                new() { ship_slot_id = stacks[2], quantity = 1_500 }],
        };
        var popup = UIManager.Instance.ShowUI(UI_NAME.FleetInfo_Popup)!.Require<FleetInfo_Popup>();
        popup.SetInfo(fleet);
        game.Settle().See("1,234,567");
        Assert.Equal((false, false), (popup.rootHeroInfo.Object.ActiveInHierarchy, popup.rootFlagship.ActiveInHierarchy));
        // Turns a hidden count into null, so that a label still holding an old text can't pass for
        // one that is shown.
        static string? Shown(Label count) => count.Object.ActiveInHierarchy ? count.Text : null;
        // Three squads give two rows: the empty one is left out, and each other row shows just the
        // count that it has.
        Assert.Equal([(null, "3"), ("1,500", null)], popup.grid.Object.GetAllInChildren<CollectInfo_Popup_Slot>()
            .Select(row => (Shown(row.lblShipLiveAmount), Shown(row.lblShipDamageAmount))));
    }

    /// <summary>
    /// A half destroyed flagship is listed as damaged, and leaving the list ends on the home
    /// planet.
    /// </summary>
    [Fact]
    public void TheFlagshipListOpensInTheDockAndLeadsBackHome()
    {
        using var game = Base(player => player.Flagship(Flagship + 1).ship_status = (long)FLAGSHIP_STATUS.HALF_DESTROY);
        FlagShipListPopup.Open();
        game.Settle().Play(2).See("Damaged").Screenshot("flagship-list-damaged").Tap("Equipment").Esc().Settle();
        Assert.Equal(App.SceneMode.MYPLANET, App.instance.Mode);
    }

    /// <summary>With no ship to sail, the set-up says what would give it some: the repair of what a fight damaged, or else building.</summary>
    [Theory]
    [InlineData(0, "fleet_setup_no_ships", SystemLanguage.English)]
    [InlineData(38, "fleet_setup_no_ships_damaged", SystemLanguage.English)]
    [InlineData(38, "fleet_setup_no_ships_damaged", SystemLanguage.Korean)]
    public void WithNoShipReadyTheSetUpSaysWhetherToRepairOrToBuild(long damaged, string said, SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            // Empties all stacks, so the damaged frigates alone decide the message: 0 asks for
            // building, 38 for repair.
            foreach (var stack in player.Ships.holdings) stack.ready_quantity = 0;
            player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = damaged;
        }).Language(language).OpenMap();
        var popup = Open(game, FleetPurpose.FleetSally, game.NearestNpc());
        // The expected text is looked up by its key, so the same check serves both languages.
        game.See(TermModel.instance.getTerm(said)).Screenshot($"fleet-no-ships-{said}-{language}");
        Assert.True(popup.objNoShips.Active);
    }

    /// <summary>
    /// Walks through the screens mainly for their screenshots; a tap that finds no target would
    /// stop the walk.
    /// </summary>
    [Fact]
    public void TheFleetScreensFitInKorean()
    {
        using var game = Base().Language(SystemLanguage.Korean).OpenMap();
        Open(game, FleetPurpose.FleetSally, game.NearestNpc());
        game.Tap("fleet_setup_auto").Frames(5).Screenshot("fleet-sally-ko").Tap("btnFormation").Screenshot("fleet-formations-ko");
        PickFormation(game, FleetIds.FirstFormation).Tap("btnHero").Screenshot("fleet-heroes-ko").Tap("Close");
        game.Tap("btnFlagship").Screenshot("fleet-flagships-ko");
        EventManager.Notify(new FlagShipSelectShowInfo(game.Player.Flagship(Flagship)));
        game.Screenshot("flagship-resistances-ko").Tap("Close", game.Find<FlagShipSelectSubPopup>());
        // One Esc leaves the flagship's detail and the next the picker, which brings the launch
        // button back within reach.
        game.Tap("glyph_info").Screenshot("fleet-flagship-detail-ko").Esc().Esc().Tap("fleet_setup_launch").Play(1);
        // Reads the last fleet at each call, so it may be used only after the launch.
        void OpenMenu()
        {
            UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
            EventManager.Notify(new GalaxyFleetPopup(ArmadaManager.instance.GetWorldArmada(game.LastFleet().slot_id)));
            game.Play(0.5f);
        }
        OpenMenu();
        game.Screenshot("armada-popup-ko").See("목적지 X:").Tap("armada_info").Screenshot("fleet-info-ko").Tap("Close");
        // The menu is opened again, since the fleet's information was opened from it and closed in
        // between.
        OpenMenu();
        game.Tap("armada_speed_up").Screenshot("fleet-speed-up-ko").Tap("Close");
        // Opened last, while the fleet is still out, so that the list is pictured with a flagship
        // away.
        FlagShipListPopup.Open();
        game.Settle().Play(2).Screenshot("flagship-list-sallied-ko");
    }
}
