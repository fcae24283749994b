/*
 * Plays the item features of the game end to end: using items from the inventory, covering
 * shortages from a picker, speeding up jobs and buying packages. A test starts its game through
 * Holding, which fixes what the player owns, may then alter the state with Change, and drives the
 * interface by taps and typed amounts. Results are read on two sides, game.Player for the server's
 * state and game.User for the client's copy, so a change that reaches one side alone fails.
 * Several expected totals are absolute and rest on the home planet's starting balances as well as
 * on the items used. The static helpers for popups go through the shared interface, so a game has
 * to be running before they are called.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Content.ItemIds;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class ItemTests
{
    /// <summary>
    /// Starts a game on the home planet whose player owns exactly the given items. The game is
    /// disposable, so callers hold it in a using declaration.
    /// </summary>
    static Game Holding(Action<Player>? setUp, params (long Id, long Count)[] items) => Game.OnHomePlanet(player =>
    {
        // The starting items go first; otherwise they would add to the counts given here and upset
        // the exact lists and totals the tests expect.
        player.Items.holdings.Clear();
        foreach (var (id, count) in items) player.AddItem(id, count);
        // The set-up runs after the items are added, so it can override anything that adding them
        // touched.
        setUp?.Invoke(player);
    });

    /// <summary>
    /// Raises four buildings to level 5. The cast gives the collection expression an element type,
    /// which foreach could not infer by itself.
    /// </summary>
    static void Town(Player player)
    {
        foreach (var id in (BUILDING_LIST[])[HEADQUARTERS, RESOURCESTORAGE, RESEARCHINSTITUTE, FLEETPRESET])
            player.SetLevel(id, 5);
    }

    /// <summary>
    /// Builds a change that puts the headquarters under upgrade in the free queue. The clock is
    /// read when the change runs, not when it is built, so the job has its full length from the
    /// moment Change applies it.
    /// </summary>
    static Action<Player> Upgrading(long seconds) => player =>
    {
        var slot = player.Building(HEADQUARTERS);
        (slot.building_status, slot.slot_type) = (BuildingSlotDTO.Upgrading, BuildingSlotDTO.FreeQueue);
        (slot.status_start_time, slot.status_end_time) = (player.Now, player.Now + seconds);
    };

    /// <summary>
    /// Reaches the popup as a player does, through the building's menu, so the headquarters must
    /// already be under work, usually by way of Upgrading.
    /// </summary>
    static UseItemPopup OpenSpeedUp(Game game) => game.TapBuilding(HEADQUARTERS).Tap("ACCELERATE").Find<UseItemPopup>();

    /// <summary>
    /// Opens the picker directly instead of through the screen that would lead to it. The target
    /// says what the item is spent on, such as a flagship or a hero's slot, and stays 0 where the
    /// player is the one who gains.
    /// </summary>
    static void OpenPicker(ITEM_CATEGORY category, int type, long target = 0)
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        // The settings go in before Show, so that the picker opens on the requested category and
        // type.
        picker.InitSetting(null, category, type, target);
        picker.Show();
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ItemsOfEveryCategoryAreUsedFromTheInventory(SystemLanguage language)
    {
        // Being 25 short of full stamina makes the proposed count predictable: at 10 a piece,
        // three items are needed.
        using var game = Holding(player => player.Nation.stamina -= 25,
            (Gold(1), 5), (Crystals(1), 1), (Stamina(1), 9), (VipPoints(1), 2), (CommanderExp(1), 1), (Shield, 2), (Recruit, 1),
            (BuildQueue, 1), (StarterCrate, 1), (SealedVault, 3), (VaultKey, 2), (SalvagePod, 4), (SpeedUp(2) + 100, 1),
            (DimensionEnergy, 1)).Language(language);
        // The amount is typed as "2x" to show that the stray letter is dropped: two items of 1,000
        // gold are used, which the total of 7,000 below confirms.
        game.TapItem(SealedVault).Screenshot($"inventory-{language}").UseItem(Gold(1)).Screenshot($"use-gold-{language}")
            .UseAmount("2x");
        game.UseItem(Crystals(1));
        // Crystals are counted, so the ticker of a crystal item names them in the plural.
        if (language == SystemLanguage.English) game.See("+10 Crystals.");
        game.UseItem(Stamina(1)).UseAmount().UseItem(VipPoints(1)).Screenshot($"use-vip-{language}").UseAmount();
        // UseAmount without an argument accepts the proposed count. For stamina that is 3, because
        // 25 missing at 10 each rounds up, so 6 of the 9 items remain.
        Assert.Equal((7_000, 510, 6, 20), (game.Player.Gold, game.Player.Crystals, game.Player.ItemCount(Stamina(1)),
            game.Player.Nation.vip_point));

        // The three items carried stamina past its maximum, so a further one is refused with a
        // message instead of an amount popup.
        game.UseItem(Stamina(1)).See(TermModel.instance.getTerm("msg_stamina_max")).Ok();
        game.UseItem(Shield).Screenshot($"use-buff-{language}").Ok().Skip(hours: 1);
        game.UseItem(Shield).Screenshot($"use-buff-again-{language}").Ok();
        // The second shield, raised an hour into the first, restarts the eight hours. Adding to
        // the seven left would give fifteen. The five seconds of slack allow for time passing
        // during the test.
        Assert.InRange(game.User.nation.protect_attack_t_end - Common.GetNowTime(), 8 * 3600 - 5, 8 * 3600);

        game.UseItem(BuildQueue).UseItem(StarterCrate).Screenshot($"box-opened-{language}").Ok();
        game.UseItem(SealedVault).Screenshot($"use-vault-{language}").UseAmount().Ok().UseItem(SalvagePod).UseAmount().Ok();
        // Two keys limit three vaults to two openings, so one vault is left over.
        Assert.Equal((1, 4), (game.Player.ItemCount(SealedVault), game.Player.ItemCount(FlagshipPart(1))));
        game.UseItem(SpeedUp(2) + 100).UseItem(DimensionEnergy).Ok().UseItem(Recruit).Ok();
        Assert.Equal((2, 2), (game.User.hero.holdings.Count, game.Player.Heroes.holdings.Count));
        // The extra build queue's end time has to match on both sides, since the client shows its
        // countdown from its own copy.
        Assert.Equal(game.Player.Buildings.item_slot_end_time, game.User.building.item_slot_end_time);
        game.AssertCountsAgree();
    }

    /// <summary>
    /// An item's unit is written on its icon rather than baked into a picture that blurs as the icon shrinks: an amount and
    /// a part's tier as they stand, a duration in the player's words.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, new[] { "10", "1K", "1T", "5m" })]
    [InlineData(SystemLanguage.Korean, new[] { "10", "1K", "1T", "5분" })]
    public void AnItemsUnitIsWrittenOnItsIcon(SystemLanguage language, string[] badges)
    {
        using var game = Holding(null, (Gold(1), 1), (Stamina(1), 1), (RoboticsVerbs.Core1, 1), (SpeedUp(2), 1))
            .Language(language);
        // Inactive cells and icons whose unit plate is hidden are left out, so the list holds only
        // badges a player can see.
        var cells = game.OpenInventory().Screenshot($"inventory-badges-{language}").Find<Inventory_Popup>().viewList
            .GetListObject<Inventory_Item>().Where(cell => cell.Object.Active && cell.iconItem.unitPlate.Active);
        // Ordinal order makes the comparison independent of the machine's culture and of the
        // inventory's own sorting.
        Assert.Equal(badges, cells.Select(cell => cell.iconItem.lblUnit.Text).Order(StringComparer.Ordinal));
    }

    /// <summary>The items of the levels that commander experience reaches show in the open inventory at once, counted.</summary>
    [Fact]
    public void LevelsReachedInTheInventoryShowTheirRewardsThere()
    {
        using var game = Holding(null, (CommanderExp(2), 2), (Gold(1), 5));
        // One of the two experience items is used, and Settle lets the reply arrive before the
        // level is read.
        game.UseItem(CommanderExp(2)).UseAmount("1").Settle();
        Assert.Equal(3, game.Player.Nation.level);
        // The nine gold items are the five held at the start plus four gained as level rewards.
        // The counts are joined by a no-break space, so an ordinary space here would not match.
        game.See("1,000 Gold x\u00A09", "10 Stamina x\u00A02").Screenshot("inventory-after-levels");
        game.AssertCountsAgree();
    }

    /// <summary>
    /// A tap on the big icon of an item's pane names the item above the icon, out over the gap above the pane rather than
    /// over the same name printed below it.
    /// </summary>
    [Fact]
    public void ThePanesIconNamesItsItemClearOfThePanesWords()
    {
        using var game = Holding(null, (Gold(1), 1));
        var pane = game.TapItem(Gold(1)).Find<ItemInfoPopup>().Object;
        // The pane may hold several icons; the one wanted is the one that answers a tap with a
        // tooltip.
        var icon = pane.GetAllInChildren<ItemIcon>().First(icon => icon.isShowTooltip).Object;
        var box = game.Tap(icon).Find<ToolTipPanel>().widget.RectIn(pane);
        // Both rectangles are taken in the pane's coordinates so that they can be compared. A
        // label counts by the area its text is printed on, not by its whole frame, and labels
        // under the icon itself are excluded because the box may cover those.
        var words = pane.GetAllInChildren<Label>().Where(label => label.IsVisible && !label.Object.IsUnder(icon))
            .Select(label => label.RectIn(pane, label.PrintedRect)).Where(box.Overlaps).ToList();
        Assert.True(words.Count == 0, $"The box at {box} covers the words at {string.Join(", ", words)}.");
    }

    [Fact]
    public void TabsAndFiltersNarrowTheInventory()
    {
        // Stamina is added with a count of zero to show that an item the player has none of gets
        // no cell.
        using var game = Holding(null, (Gold(1), 1), (Shield, 1), (AttackBoost, 1), (Stamina(1), 0));
        var (inventory, closings) = (game.OpenInventory().Find<Inventory_Popup>(), 0);
        Assert.Equal([Gold(1), Shield, AttackBoost], Listed());
        // The second tap on the same item closes the pane that the first one opened.
        game.TapItem(Shield).TapItem(Shield);
        Assert.False(game.IsOpen<ItemInfoPopup>());
        game.Tap("Resources");
        Assert.Equal([Gold(1)], Listed());
        game.Tap("Robotics").See("no items", "choose it here").Screenshot("inventory-empty");
        game.Tap("All").See("Choose an item");
        Assert.Equal([Gold(1), Shield, AttackBoost], Listed());
        Assert.False(game.Shows("choose it here"));

        // Within the buffs, type 3 keeps the attack boost and drops the shield, so the filter
        // narrows by type as well as by category.
        inventory.SetItemFileter(ITEM_CATEGORY.BUFF, 3);
        inventory.setCloseCallback(() => closings++);
        Assert.Equal([AttackBoost], Listed());
        // The inventory is closed twice but the callback is expected once: it belongs to a single
        // closing and must not fire again after the inventory is reopened. Closing the inventory
        // also takes the item's pane with it.
        game.TapItem(AttackBoost).Tap("Close").OpenInventory().Tap("Close");
        Assert.Equal((1, false), (closings, game.IsOpen<ItemInfoPopup>()));
        game.Language(SystemLanguage.Korean).OpenInventory().Tap("inventory_tab_tron").Screenshot("inventory-empty-ko");

        // Reads the cells in display order, so the assertions above check the sorting as well as
        // the contents. Cells that are not active do not count as listed.
        long[] Listed() => [.. inventory.viewList.GetListObject<Inventory_Item>().Where(cell => cell.Object.Active)
            .Select(cell => cell.getId())];
    }

    /// <summary>A box whose key is held opens; without one the pane counts the keys in red and leaves its button off.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AKeyBoxWaitsForItsKey(long keys, bool usable)
    {
        // The vault is held in both cases, so the key count alone decides the outcome. The cost
        // row stays visible either way.
        using var game = Holding(null, (SealedVault, 1), (VaultKey, keys));
        var pane = game.TapItem(SealedVault).Find<ItemInfoPopup>();
        Assert.Equal(($"{keys}", usable ? Theme.Text : Theme.Bad, usable, true),
            (pane.lblNeedItem.Label.PlainText, pane.lblNeedItem.Label.Color, pane.btnUse.IsEnabled, pane.objNeedCost.Active));
    }

    /// <summary>A use that makes no sense now is refused by the client with its reason, and no item command goes out.</summary>
    [Theory]
    [InlineData(BaseShield, false, "msg_error_303")]
    [InlineData(DimensionEnergy, false, "aide_unusable_dimension_energy_1")]
    [InlineData(Shield, true, "aide_shield_use_limit_check")]
    public void AnItemThatCannotBeUsedNowSaysWhyAndSendsNothing(long id, bool fleetOut, string term)
    {
        using var game = Holding(null, (id, 1));
        if (fleetOut) game.SendFleet(game.NearestNpc());
        // Counted after the fleet has left, so that the commands sent for the fleet are not
        // mistaken for the item's.
        int sent = game.Wire.Commands.Count();
        game.UseItem(id);
        // The planet's shield asks before it is raised.
        if (fleetOut) game.Ok();
        game.See(TermModel.instance.getTerm(term));
        // Item commands are those numbered 9000 to 9999, which the integer division by 1,000 picks
        // out. Other commands may still be sent.
        Assert.DoesNotContain(game.Wire.Commands.Skip(sent), command => command / 1000 == 9);
        // The item must remain on both sides, since a refusal by the client may not take it from
        // its own count either.
        Assert.Equal((1, 1), (game.Player.ItemCount(id), game.User.item.GetItemCount(id)));
    }

    /// <summary>
    /// The room is the gold that still fits, negative when the storage is over its cap, and one
    /// item gives 1,000. Room for 10,500 proposes 10 because the last half would not fit. Room for
    /// 500 fits no whole item, so one is proposed with the button off.
    /// </summary>
    [Theory]
    [InlineData(10_000, 10, true)]
    [InlineData(10_500, 10, true)]
    [InlineData(500, 1, false)]
    [InlineData(-500, 20, true)]
    [InlineData(-5_000, 1, false)]
    public void TheRoomInTheStorageLimitsResourceItems(long room, long proposed, bool usable)
    {
        using var game = Holding(player => player.Gold = player.Nation.gold_max - room, (Gold(1), 20));
        var popup = game.UseItem(Gold(1)).Find<UseItemPopup>();
        Assert.Equal((proposed, usable), (popup.mSelectCount, popup.btnUse.IsEnabled));
        // Slightly over the cap the button is still on with all 20 items proposed, and the refusal
        // comes as a message once it is pressed.
        if (room == -500) game.Screenshot("use-overfull").UseAmount().See("no room");
    }

    /// <summary>At the storage's cap the plus can't add one more, and at none the minus can't take one away: each looks it.</summary>
    [Fact]
    public void TheCountsStepsLookDisabledAtEitherEnd()
    {
        // Room for exactly ten of the twenty items makes the storage, not the number held, the
        // upper limit.
        using var game = Holding(player => player.Gold = player.Nation.gold_max - 10_000, (Gold(1), 20));
        var popup = game.UseItem(Gold(1)).Find<UseItemPopup>();
        (long, bool, bool) Seen() => (popup.mSelectCount, popup.btnMinus.IsEnabled, popup.btnPlus.IsEnabled);
        Assert.Equal((10L, true, false), Seen());
        game.Screenshot("use-at-the-cap").Tap(popup.btnMinus);
        Assert.Equal((9L, true, true), Seen());
        game.Type("0", popup.inputCount).Enter();
        Assert.Equal((0L, false, true), Seen());
        // An emptied field is none, and shows it once the player leaves it; none uses nothing, and looks it.
        game.Type("", popup.inputCount).Strike(Key.Tab);
        Assert.Equal(((0L, false, true), "0", false), (Seen(), popup.inputCount.Value, popup.btnUse.IsEnabled));

        // Nothing fits: the one proposed can be neither more nor fewer.
        game.Esc().Change(player => player.Gold = player.Nation.gold_max).Restart();
        // The restart leaves the earlier popup behind, so it is looked up again. Seen captures the
        // variable, not the popup, and therefore reads the new one from here on.
        popup = game.UseItem(Gold(1)).Find<UseItemPopup>();
        Assert.Equal((1L, false, false), Seen());
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AShortageIsCoveredFromThePicker(SystemLanguage language)
    {
        using var game = Holding(player =>
        {
            Town(player);
            player.Metal = 100;
        }, (Metal(1), 1)).Language(language);
        var construction = game.OpenUpgrade(HEADQUARTERS).Find<BuildConstruction_Popup>();
        // Single also checks that metal is the only cost that is short: a second row with an
        // active button would make it throw.
        game.Tap(construction.costRows.Single(row => row.button.Object.ActiveInHierarchy).button)
            .Screenshot($"picker-{language}");
        // The first pick uses up the one metal item held, so the second pick turns to buying. Two
        // more are bought at 5 crystals each.
        game.Pick(Metal(1)).Pick(Metal(1)).Screenshot($"buy-metal-{language}").UseAmount("2")
            .Screenshot($"buy-confirm-{language}").Ok();
        // Metal is 100 at the start, plus 1,000 from the held item and 2,000 from the two bought
        // ones. Ten crystals are spent.
        Assert.Equal((3_100, 490), (game.Player.Metal, game.Player.Crystals));
        game.See("3,100").Tap("Close").Tap("btnBuild").AssertCountsAgree();
        Assert.True(game.Player.Building(HEADQUARTERS).IsUnderWork);
    }

    [Fact]
    public void ThePickerBuysAndUsesStaminaExperienceAndBuildSlots()
    {
        using var game = Holding(player => player.Nation.stamina -= 15);
        OpenPicker(ITEM_CATEGORY.COMMANDER, 5);
        game.Pick(Stamina(1)).UseAmount().Ok().Tap("Close");
        // Fifteen missing stamina needs two items of 10, which cost 10 crystals each and leave
        // stamina 5 above its maximum.
        Assert.Equal((480, true), (game.Player.Crystals, game.Player.Nation.stamina > game.Player.Nation.stamina_max));

        OpenPicker(ITEM_CATEGORY.MATERIAL, 1, FleetIds.FirstFlagship);
        game.Screenshot("picker-flagship").Pick(FlagshipExp(1)).Screenshot("buy-flagship-exp").UseAmount("3").Ok().Tap("Close");
        // Three items give 100 experience each to the flagship passed as the target.
        Assert.Equal(300, game.User.GetFlagshipSlot(FleetIds.FirstFlagship)!.ship_exp);

        CommonItemSelect.ShowBuildSlots();
        // The extra slot starts with no time and gains a day. Only the tens of the seconds are
        // matched, so a few seconds of play either way do not matter.
        game.See("00:00:00").Pick(BuildQueue).UseAmount().Ok().Play(2).See("23:59:5").Screenshot("picker-build-slot")
            .Tap("Close");

        OpenPicker(ITEM_CATEGORY.HERO, 3, game.User.hero.holdings[0].slot_id);
        game.Pick(HeroExp(1)).UseAmount("1").Ok().AssertCountsAgree();
        Assert.Equal(100, game.User.hero.holdings[0].exp);
        game.Language(SystemLanguage.Korean);
        OpenPicker(ITEM_CATEGORY.MATERIAL, 1, FleetIds.FirstFlagship);
        game.Screenshot("picker-flagship-ko").Pick(FlagshipExp(1)).Screenshot("buy-flagship-exp-ko");
    }

    /// <summary>
    /// Nine of each listed item are held, and the last two values are the item and count the popup
    /// should propose by itself. In the last case the item held is passed over and crystals are
    /// proposed instead.
    /// </summary>
    [Theory]
    [InlineData(50, new long[] { 91002, 91003, 91004 }, 91003, 3)]
    [InlineData(3, new long[] { 91002, 91004 }, 91002, 1)]
    [InlineData(52, new long[] { 91003, 91103, 91203 }, 91103, 4)]
    [InlineData(3, new long[] { 91201 }, UseItemAction.CrystalID, 5)]
    public void ASpeedUpIsProposed(long minutes, long[] owned, long item, long count)
    {
        using var game = Holding(null, [.. owned.Select(id => (id, 9L))]).Change(Upgrading(60 * minutes));
        var popup = OpenSpeedUp(game);
        // The proposal is read after a second of play, once the popup has had time to update
        // against the running job.
        game.Play(1);
        Assert.Equal((item, count), (popup.itemID, popup.mSelectCount));
    }

    [Fact]
    public void AnUpgradesSpeedUpNamesTheLevelBeingBuiltAndStaysToFinishItFree()
    {
        using var game = Holding(null, (SpeedUp(1), 3)).Change(Upgrading(60));
        var popup = OpenSpeedUp(game);
        var level = game.User.GetBuildingSlot(HEADQUARTERS)!.building_level;
        // The title names the level being built, one above the current one. Playing 35 of the 60
        // seconds brings the job into its free range, where the popup has to stay open for the
        // player to finish it.
        game.See($"{TermModel.instance.getBuildingName(HEADQUARTERS)} Lv.{level + 1}").Play(35);
        Assert.True(popup.Object.Active);
        game.Tap(popup.btnUse).Settle();
        Assert.Equal((level + 1, false), (game.Player.Building(HEADQUARTERS).building_level, popup.Object.Active));
    }

    [Fact]
    public void TheSpeedUpAndTheBuildingsGaugeTurnFreeOnTheSameTick()
    {
        using var game = Holding(null, (SpeedUp(1), 3));
        // The job starts five seconds outside the free range, so the switch to free falls inside
        // the loop below.
        game.Change(Upgrading(game.User.GetFreeSpeedup() + 5)).Play(0.5);
        var popup = OpenSpeedUp(game);
        var gauge = game.Find<Building_Gauge>(gauge => gauge.isBuildingGauge && gauge.buildingId == (long)HEADQUARTERS);
        var free = TermModel.instance.getTerm("free");
        // Seventy steps of 0.1 seconds cover seven seconds, enough to cross the threshold. The two
        // texts are compared after every step, so a popup that lags the gauge by a single step
        // fails.
        for (var step = 0; step < 70; step++)
        {
            game.Play(0.1);
            Assert.Equal(gauge.lblTitle.Text == free, popup.btnUse.Object.GetInChildren<Label>()?.Text == free);
        }
        // Without this the loop could pass with neither text ever having changed.
        Assert.Equal(free, gauge.lblTitle.Text);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnUpgradeIsSpedUpWithItemsAndCrystals(SystemLanguage language)
    {
        using var game = Holding(player => player.SetLevel(HEADQUARTERS, 12), (SpeedUp(1), 3), (SpeedUp(2), 2),
            (SpeedUp(1) + 100, 4))
            .Change(Upgrading(20 * 60)).Language(language);
        var (popup, end) = (OpenSpeedUp(game), game.Player.Building(HEADQUARTERS).status_end_time);
        game.Screenshot($"speed-up-{language}");
        // A duration's badge is written in the player's language, not baked into its picture.
        Assert.Equal(language == SystemLanguage.Korean ? ["1분", "5분"] : ["1m", "5m"],
            Scenes.FindAll<ItemIcon>().Where(icon => icon.lblUnit.Object.ActiveInHierarchy).Select(icon => icon.lblUnit.Text)
                .Distinct().Order());
        game.UseAmount();
        // Accepting the proposal takes off ten minutes, the worth of two five-minute items. The
        // end time was read from the server beforehand and is compared with the client's copy.
        Assert.Equal(end - 600, game.User.GetBuildingSlot(HEADQUARTERS)!.status_end_time);

        // The minus takes one crystal off the proposal and the plus below puts it back, so the
        // whole remainder is paid: 19 crystals for the last ten minutes. The finished job then
        // closes the popup.
        game.Tap<SimpleItemInfo>(row => row.id == UseItemAction.CrystalID).Tap("glyph_minus")
            .Screenshot($"speed-up-crystals-{language}");
        game.Tap("glyph_plus").UseAmount().AssertCountsAgree();
        Assert.Equal((481, false), (game.Player.Crystals, popup.Object.Active));
    }

    /// <summary>
    /// Every kind of job is set running at once with 20 minutes left, and the row picks which one
    /// is sped up. The name is what the popup has to show for it, such as x12 for the twelve ships
    /// on the line.
    /// </summary>
    [Theory]
    [InlineData(SPEED_UP_TYPE.Research, "")]
    [InlineData(SPEED_UP_TYPE.ShipProduct, "x12")]
    [InlineData(SPEED_UP_TYPE.Repair, "Repair")]
    [InlineData(SPEED_UP_TYPE.FlagShipRepair, "Daybreak")]
    [InlineData(SPEED_UP_TYPE.Refine, "Cosment")]
    [InlineData(SPEED_UP_TYPE.TronProduct, "Tuning Core")]
    public void EveryOtherJobIsNamedAndShortened(SPEED_UP_TYPE job, string name)
    {
        long target = 0;
        using var game = Holding(null, (SpeedUp(2), 1)).Change(player =>
        {
            var (frigates, line, flagship) = (player.Stack(SHIP_TYPE.FRIGATE), player.Line(1),
                player.Flagship(FleetIds.FirstFlagship));
            var (refinery, research) = (player.SetLevel(COSMENTREFINERY, 1), player.Research);
            research.research_end = line.status_endtime = player.Ships.repair_end = player.Now + 1_200;
            flagship.status_end = refinery.status_end_time = player.Now + 1_200;
            (research.research_id, research.research_level) = (player.Tables.research.data[0].id, 1);
            (line.ship_slot_id, line.status_quantity) = (frigates.slot_id, 12);
            (flagship.ship_status, refinery.building_status) = ((long)FLAGSHIP_STATUS.REPAIRING, BuildingSlotDTO.Refining);
            player.Trons.orders.Add(new() { slot_id = 1, product_id = RobotCore, cost_time = 1_200 });
            // A robotics order carries its duration, not an end time, so the production start has
            // to be set for it to have 1,200 seconds left.
            player.Trons.produce_stime = player.Now;
            // The popup finds the job by a different id for each kind. The assignment happens
            // while Change runs, before ShowSpeedUp reads the target.
            target = job switch
            {
                SPEED_UP_TYPE.Research => research.research_id,
                SPEED_UP_TYPE.ShipProduct => frigates.ship_id,
                SPEED_UP_TYPE.FlagShipRepair => flagship.ship_id,
                SPEED_UP_TYPE.Refine => refinery.building_id,
                _ => 1,
            };
        });
        var popup = UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup);
        popup.ShowSpeedUp(job, target, 1);
        game.See(name).UseAmount().AssertCountsAgree();
        // One five-minute item turns 20 minutes into 15. The second pattern allows for up to ten
        // seconds having passed since the jobs began.
        Assert.Matches("00:15:00|00:14:5", popup.lblRemainTime.Label.Text);
    }

    [Fact]
    public void PoliciesAreRepealedAndABountyIsFound()
    {
        using var game = Holding(player =>
        {
            var step = player.Tables.policyLevel.data[0];
            player.Policy.holdings.Add(new() { category = step.category, ids = [step.id] });
            // The points are set as if the policy had been paid for out of 5, so a full refund
            // brings them back to exactly 5 whatever its cost.
            player.Policy.policy_point = 5 - step.cost_point;
        }, (PolicyReset, 2), (BountySearch, 1));
        // The first reset repeals the policy. The second finds none and is refused, which is why
        // one of the two items is still held.
        game.UseItem(PolicyReset).UseItem(PolicyReset).See("No policy").Ok();
        Assert.Equal((5, 1), (game.User.policy.policy_point, game.Player.ItemCount(PolicyReset)));
        game.UseItem(BountySearch).AssertCountsAgree();
        Assert.Equal((true, false), (game.User.alien.bounty_id > 0, game.IsOpen<ItemInfoPopup>()));
    }

    [Fact]
    public void ALateReplyLeavesTheClosedPopupClosed()
    {
        using var game = Holding(null, (SpeedUp(1), 1)).Change(Upgrading(600));
        var popup = OpenSpeedUp(game);
        // The click is called directly and the popup hidden straight after, before the reply is
        // handled by Settle.
        popup.btnUse.OnClick();
        popup.Hide();
        game.Settle().Play(1);
        // The count of zero shows that the reply did arrive and was applied, so the popup stayed
        // closed in spite of it.
        Assert.Equal((0, false), (game.User.item.GetItemCount(SpeedUp(1)), popup.Object.Active));
    }

    [Fact]
    public void APackageIsBoughtOnceAndAnOfferAppearsWithItsLevel()
    {
        using var game = Holding(player => player.Crystals = 1_000);
        int updates = 0;
        // Registered before the purchase so that it counts every update. The refused second
        // attempt must not raise one.
        EventManager.Register(EventEnum.PackageUpdate, () => updates++);
        PurchasingManager.instance.BuyByInGameItem(101, 0);
        game.Screenshot("buy-package").Ok().AssertCountsAgree();
        PurchasingManager.instance.BuyByInGameItem(101, 0);
        game.Ok().See(TermModel.instance.getErrorMsg(ResultCode.LimitReached)).Ok();
        // The package costs 350 of the 1,000 crystals and is charged once, although the purchase
        // was confirmed twice.
        Assert.Equal((650, 3, 1, 1), (game.Player.Crystals, game.Player.ItemCount(BuildQueue), game.User.pay.GetPayCount(101),
            updates));

        // The pattern accepts a list of exactly one offer, so another offer appearing alongside it
        // would keep the wait from ending.
        game.Change(player => player.SetLevel(HEADQUARTERS, 10)).Until(() => game.User.pay.appear is [{ package_id: 201 }]);
        bool loaded = false;
        PackageManager.instance.DownLoadAllBanner([201], new(80, 30), () => loaded = true);
        // The banner loads in the background and reports through its callback, so the image may be
        // read only after this wait.
        game.Until(() => loaded);
        // The pixel is the centre of the 80 by 30 banner. Its full opacity shows that a picture
        // was drawn there.
        Assert.Equal(1, PackageManager.instance.bannerImgs[201].GetPixel(40, 15).A);
    }
}
