/*
 * Plays the robotics works through its popup: parts are made and merged, trons assembled, and
 * orders sped up, cancelled and collected. Each test starts from WithWorks, then opens the works
 * or taps the mark above it; from there the pages, the windows for a part or a tron and the window
 * of the running order lead on. Results are checked on the server's player, the client's user or
 * both. Within a test the amounts build on one another, so a change to an early step shifts the
 * numbers after it.
 */
using Halden.Client;
using Halden.Engine;
using static Halden.Game.Tests.RoboticsVerbs;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class RoboticsWorksTests
{
    /// <summary>
    /// One long run in which each stage lives on the stock that the one before it left: three cores
    /// for the merge, then one more core, with the frame and the drive given at the start, for the
    /// tron.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void PartsAreMadeAndMergedATronAssembledAndEachKindOfOrderCancelled(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            player.AddItem(Frame1);
            player.AddItem(Drive1);
        }).Language(language);
        string lang = language == SystemLanguage.Korean ? "-ko" : "";
        var works = game.OpenWorks();
        game.Screenshot($"robotics-parts{lang}");

        // This window is kept and its buttons are tapped again after later openings, which relies
        // on the works showing the same window each time.
        var produce = game.TapPart(Core1).Find<ProducePartSubPopup>();
        game.Screenshot($"robotics-produce{lang}");
        // The cell tapped stands outlined behind its window, and it alone.
        Assert.Equal([Core1], Scenes.FindAll<TronPartItem>().Where(cell => cell.objSelect.ActiveInHierarchy).Select(cell => cell.id));
        game.Tap(produce.btnPrd).Play(1);
        // A core costs 1,500 gold and 2,500 metal, taken as the order is placed: 20,000 - 1,500 =
        // 18,500 and 20,000 - 2,500 = 17,500.
        Assert.Equal((18_500, 17_500, 1), (game.Player.Gold, game.Player.Metal, game.Player.Trons.orders.Count));
        // A core made for crystals is delivered at once and leaves no order, so the frame ordered
        // next waits behind the first core.
        game.TapPart(Core1).Tap(produce.btnCrystalPrd).Play(1);
        game.TapPart(Frame1).Tap(produce.btnPrd).Play(1);
        Assert.Equal((1, 2), (game.Held(Core1), game.User.tron.orders.Count));
        game.Screenshot($"robotics-queue{lang}");

        // A waiting order gives everything back at once.
        game.Tap(game.Find<TronOrderItem>(cell => cell.slotID == game.User.tron.orders[1].slot_id).btnCancel!).Play(1);
        // What is missing is the price of two cores, 2 * 1,500 gold and 2 * 2,500 metal, so the
        // one made for crystals cost its materials too.
        Assert.Equal((17_000, 15_000), (game.Player.Gold, game.Player.Metal));

        var working = game.Tap(works.currentOrderItem).Find<RoboticsWorking>();
        game.Screenshot($"robotics-working{lang}").Tap(working.btnSpeed);
        game.Find<UseItemPopup>();
        game.Screenshot($"robotics-speed-up{lang}").UseAmount().Play(3);
        // One core was made for crystals, the other comes from the order that the speed-up brought
        // to its end.
        Assert.Equal((2, 0), (game.Player.ItemCount(Core1), game.Player.Trons.orders.Count));
        Assert.Equal(2, game.Held(Core1));

        // Half of a worked part comes back, after a question.
        game.TapPart(Core1).Tap(produce.btnPrd).Play(1);
        game.Tap(works.currentOrderItem).Tap(working.btnStop).Screenshot($"robotics-stop{lang}").Ok().Play(1);
        Assert.Equal((17_000 - 1_500 + 750, 0), (game.Player.Gold, game.Player.Trons.orders.Count));

        // Makes the third core, which the merge needs.
        game.TapPart(Core1).Tap(produce.btnCrystalPrd).Play(1);
        game.Tap(works.tabMerge).Screenshot($"robotics-merge-page{lang}");
        // The merge page shows the parts by picture and count, without the producing page's names.
        Assert.All(Scenes.FindAll<TronPartItem>().Where(cell => cell.Object.ActiveInHierarchy),
            cell => Assert.False(cell.lblPartName!.Object.ActiveInHierarchy));
        var merge = game.TapPart(Core1).Find<MergePartSubPopup>();
        game.Screenshot($"robotics-merge{lang}");
        // What is used, how many, and what comes of them, in each language's order.
        string core1 = TermModel.instance.getItemName(Core1), core2 = TermModel.instance.getItemName(Core2);
        Assert.Equal(language == SystemLanguage.Korean ? $"{core1} 3개를 합성해 {core2} 1개를 만듭니다."
            : $"Merges {core1} x 3 into one {core2}.", merge.lblDesc.PlainText);
        game.Tap(merge.btnMerge).Play(1);
        // The merge takes its three cores as the order is placed. Cancelling it while it is worked
        // on gives all three back, unlike the gold of a part, of which half is lost.
        Assert.Equal((0, 1), (game.Player.ItemCount(Core1), game.Player.Trons.orders.Count));
        game.Tap(works.currentOrderItem).Tap(working.btnStop).Ok().Play(1);
        Assert.Equal((3, 0), (game.Player.ItemCount(Core1), game.Player.Trons.orders.Count));
        // Paid for with crystals, the merge is over at once, with no order to wait for.
        game.TapPart(Core1).Tap(merge.btnCrystalMerge).Play(1);
        Assert.Equal((0, 1), (game.Player.ItemCount(Core1), game.Player.ItemCount(Core2)));

        // The merge has used up the cores, so one more is made for the tron.
        game.Tap(works.tabProduce).TapPart(Core1).Tap(produce.btnCrystalPrd).Play(1);
        game.Tap(works.tabTronProduce).Screenshot($"robotics-assemble-page{lang}");
        var assemble = game.TapTron(Sentinel1).Find<ProduceTronSubPopup>();
        Assert.Equal([Sentinel1], Scenes.FindAll<TronListItem>().Where(cell => cell.objSelect!.ActiveInHierarchy).Select(cell => cell.itemId));
        game.Screenshot($"robotics-assemble{lang}").Tap(assemble.btnPrd).Play(1);
        Assert.Equal((0, 0, 0), (game.Held(Core1), game.Held(Frame1), game.Held(Drive1)));
        // The core, the frame and the drive come back whole, so the same tron can be ordered again
        // and this time left to finish.
        game.Tap(works.currentOrderItem).Tap(working.btnStop).Ok().Play(1);
        Assert.Equal((1, 1, 1, 0), (game.Held(Core1), game.Held(Frame1), game.Held(Drive1), game.User.tron.orders.Count));

        game.TapTron(Sentinel1).Tap(assemble.btnPrd).Play(1);
        // The duration is read from the order itself, and one second more takes the clock past it.
        game.Skip(seconds: game.User.tron.orders[0].cost_time + 1).Play(3);
        Assert.Single(game.Player.Trons.trons);
        game.Tap(works.tabTronList).Screenshot($"robotics-trons{lang}");

        // Taken from the server before the restart, as the client must come back with the same
        // sum.
        long gold = game.Player.Gold;
        game.Restart();
        Assert.Equal((Sentinel1, 0), (game.User.tron.trons.Single().tron_id, game.User.tron.orders.Count));
        Assert.Equal((1, gold), (game.Held(Core2), game.User.nation.gold));
        game.AssertCountsAgree();
    }

    /// <summary>With nothing to list, the merge says that there are no parts and the tron list that there are no trons.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnEmptyPageSaysWhatItLacks(SystemLanguage language)
    {
        // WithWorks gives neither parts nor trons, so both lists start empty.
        using var game = Game.OnHomePlanet(WithWorks).Language(language);
        var works = game.OpenWorks();
        string Term(string code) => TermModel.instance.getTerm(code);
        // Each tab is paired with the other tab's message too, which must not be left standing
        // when the page changes.
        foreach (var (tab, said, other) in ((Button, string, string)[])
            [(works.tabMerge, "robotics_no_parts", "robotics_no_trons"), (works.tabTronList, "robotics_no_trons", "robotics_no_parts")])
        {
            game.Tap(tab).Settle().See(Term(said)).Screenshot($"robotics-{said}-{language}");
            Assert.False(game.Shows(Term(other)));
        }
        game.Tap(works.tabProduce).Settle();
        Assert.False(game.Shows(Term("robotics_no_parts")) || game.Shows(Term("robotics_no_trons")));
    }

    /// <summary>A full queue takes no further order, and says so by the works' own hero, or else by the aide.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void EachOrderOfTheTronListReadsWholeAndUnshrunkOnItsButton(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(WithWorks).Language(language);
        var works = game.OpenWorks();
        game.Tap(works.tabTronList);
        var label = works.lblSort.Object.Get<Label>()!;
        // One round for each sort order: the label is checked, then a tap moves on to the next.
        // The value itself only names the round in the failure message.
        foreach (var order in Enum.GetValues<TRON_SORT_TYPE>())
        {
            // A label might fit only by being printed smaller, so the printed size must equal the
            // set size as well.
            Assert.True(!label.Overflows && label.PrintedFontSize == label.FontSize, $"{order}: '{label.PlainText}'");
            game.Tap(works.btnSort);
        }
    }

    [Fact]
    public void APartShortOfGoldIsNotOfferedUntilTheSuppliesMakeUpTheGold()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            // Less than the 1,500 that a core costs, while WithWorks leaves plenty of metal, so
            // gold alone is wanting.
            player.Gold = 1_000;
            player.AddItem(Halden.Content.ItemIds.Gold(1));
        });
        game.OpenWorks();
        var produce = game.TapPart(Core1).Find<ProducePartSubPopup>();
        Assert.False(produce.btnPrd.IsEnabled);
        game.Tap(produce.btnAddGold).Tap("Use").Tap("Use").Until(() => game.Held(Halden.Content.ItemIds.Gold(1)) == 0);
        game.Esc().Until(() => !game.IsOpen<CommonItemSelect>());
        // The window has stayed open behind the supplies and must take note of the new gold
        // without being opened again.
        Assert.True(produce.btnPrd.IsEnabled);
        // Read after the supplies are used, so that the difference below is the core's price
        // alone.
        long gold = game.Player.Gold;
        game.Tap(produce.btnPrd).Play(1);
        Assert.Equal((gold - 1_500, 1), (game.Player.Gold, game.Player.Trons.orders.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFullQueueTakesNoOrderAndTheWorksHeroSaysSo(bool withHero)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            // A works of this level has one slot.
            player.SetLevel(BUILDING_LIST.ROBOTICS, 3);
            var works = player.Building(BUILDING_LIST.ROBOTICS);
            if (withHero) (works.hero_slot_id, works.assign_exp_stime) = (player.Heroes.holdings[0].slot_id, player.Now);
        });
        game.OpenWorks();
        var produce = game.TapPart(Core1).Find<ProducePartSubPopup>();
        game.Tap(produce.btnPrd).Play(1).TapPart(Core1).Tap(produce.btnPrd).See("Every slot of the robotics works is busy");
        // Without a hero at the works the name comes out as null, and the aide is expected to
        // speak instead.
        var speaker = game.User.getBuildingHero((long)BUILDING_LIST.ROBOTICS)?.GetName() ?? TermModel.instance.getTerm("aide_name");
        game.See(speaker).Screenshot($"robotics-queue-full{(withHero ? "-hero" : "")}");
        // Two taps on the button have sent command 6005 only once, so the second order was turned
        // down before it reached the server.
        Assert.Equal((1, 1), (game.Wire.Commands.Count(cc => cc == 6005), game.Player.Trons.orders.Count));
    }

    /// <summary>The mark that a finished order raises over the works collects it when tapped.</summary>
    [Fact]
    public void TheMarkOverTheWorksCollectsAFinishedOrder()
    {
        using var game = Game.OnHomePlanet(WithWorks);
        game.OpenWorks();
        // The works are closed before the order ends, because an open works asks for a finished
        // order by itself and would leave the mark nothing to collect.
        game.TapPart(Core1).Tap(game.Find<ProducePartSubPopup>().btnPrd).Play(1).Esc().Until(() => !game.IsOpen<RoboticsPopup>());
        game.Skip(minutes: 2).Play(2);
        // Counted after the order's time is up but before the tap, so the core gained can be put
        // down to the tap.
        long held = game.Player.ItemCount(Core1);
        game.TapWorld(game.Find<Building_Balloon>().Object).Play(2);
        Assert.Equal((held + 1, 0), (game.Player.ItemCount(Core1), game.Player.Trons.orders.Count));
    }

    /// <summary>Collected away from the works, a tron and a part are listed together: the tron by its name alone.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ATronAndAPartCollectedFromTheMarkAreListedTogether(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            WithWorks(player);
            var works = player.Trons;
            // The orders are planted as if begun 600 seconds ago. At 60 seconds each they need 120
            // even one after the other, so both are finished when the game opens.
            works.produce_stime = player.Now - 600;
            // The tron is put first, and the rows of the reward window are expected in this same
            // order.
            foreach (var (type, product) in (ReadOnlySpan<(TRON_PRODUCE_TYPE, long)>)
                     [(TRON_PRODUCE_TYPE.TRON, Sentinel1), (TRON_PRODUCE_TYPE.PART, Core1)])
            {
                works.orders.Add(new()
                {
                    slot_id = player.NextSlot("tron_order"), produce_type = (long)type, product_id = product, cost_time = 60,
                });
            }
        }).Language(language);
        game.TapWorld(game.Find<Building_Balloon>().Object);
        var rows = game.Find<MultipleRewardGet>().gridItems.Object.GetAllInChildren<SimpleItemInfo>();
        game.Screenshot("robotics-collected" + (language == SystemLanguage.Korean ? "-ko" : ""));
        Assert.Equal([TermModel.instance.getTronName(Sentinel1), TermModel.instance.getItemName(Core1)],
            rows.Select(row => row.lblName!.Label.PlainText));
        Assert.Equal([false, true], rows.Select(row => row.lblDesc!.Object.Active));
        Assert.Equal((1, 1, 0), (game.Player.Trons.trons.Count, game.Player.ItemCount(Core1), game.Player.Trons.orders.Count));
    }

    /// <summary>Opening the works, the first time as later, and closing it each move the camera back once.</summary>
    [Fact]
    public void TheCameraGoesBackOnceAsTheWorksOpenAndOnceAsTheyClose()
    {
        using var game = Game.OnHomePlanet(WithWorks);
        int moves = 0;
        // Kept in a variable so that the finally block takes off the very delegate that was added.
        // The event is static and would otherwise go on holding the counter after the test.
        PlanetCameraControl.PlanetCameraControlDelegate count = _ => moves++;
        PlanetCameraControl.OnFocusDefault += count;
        try
        {
            var counted = new List<int>();
            for (int opening = 0; opening < 2; opening++)
            {
                // Set back before each opening but not before the closing, so the second figure of
                // a round includes the first: 1 once open, 2 once closed.
                moves = 0;
                game.OpenWorks();
                counted.Add(moves);
                game.Esc().Until(() => !game.IsOpen<RoboticsPopup>());
                counted.Add(moves);
            }
            Assert.Equal([1, 2, 1, 2], counted);
        }
        finally
        {
            PlanetCameraControl.OnFocusDefault -= count;
        }
    }

    /// <summary>A collection that the server refuses is not sent again and again while the screen stays open.</summary>
    [Fact]
    public void ARefusedCollectionIsAskedForOnce()
    {
        using var game = Game.OnHomePlanet(WithWorks);
        var works = game.OpenWorks();
        game.TapPart(Core1).Tap(game.Find<ProducePartSubPopup>().btnPrd).Play(1);
        // The server's copy of the order now names a tron that no table holds, which it can't deliver.
        game.Server.Change(game.UserNo, player => (player.Trons.orders[0].produce_type, player.Trons.orders[0].product_id) = (3, 150));
        // Announced before the clock moves, as the refusal comes during the play below.
        game.ExpectError("tron_name_150");
        // Counts what has been sent so far, so that the check after the wait can ask for exactly
        // one more.
        int asked = game.Wire.Commands.Count(cc => cc == 6003);
        // The skip goes past the order's end, and the play then runs on with the works open, which
        // gives a repeated request its chance to show.
        game.Skip(minutes: 2).Play(8);
        Assert.Equal(asked + 1, game.Wire.Commands.Count(cc => cc == 6003));
        Assert.True(works.Object.Active);
    }

    /// <summary>Storage over its cap, as gifts may leave it, takes no refund: the cancelling says so first and gives nothing.</summary>
    [Fact]
    public void AnOrderCancelledOverAFullStorageAsksFirstAndGivesNothingBack()
    {
        using var game = Game.OnHomePlanet(WithWorks);
        game.OpenWorks();
        // The first order is worked on and the second waits. A waiting order otherwise gets its
        // whole price back, which makes the missing refund plain.
        for (var order = 0; order < 2; order++) game.TapPart(Core1).Tap(game.Find<ProducePartSubPopup>().btnPrd).Play(1);
        // Raised after the orders are paid for, so that the gold is still over the cap when the
        // cancelling is asked for.
        game.Change(player => player.Nation.gold = player.Nation.gold_max + 1_000);
        long gold = game.Player.Gold;
        game.Tap(game.Find<TronOrderItem>(cell => cell.slotID == game.User.tron.orders[1].slot_id).btnCancel!).Ok().Play(1);
        // The gold hasn't moved, yet the cancelled order is gone and one of the two is left.
        Assert.Equal((gold, 1), (game.Player.Gold, game.Player.Trons.orders.Count));
    }
}
