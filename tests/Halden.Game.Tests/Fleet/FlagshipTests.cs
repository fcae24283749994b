/*
 * Plays flagship building, repair, training, promotion and sale through the windows of the dock,
 * the shipyard and the HUD, and compares the outcome with game.Player and in places with
 * game.User. Apart from the digit-grouping check, a test first writes the player's state, through
 * Dock or its own call to Game.OnHomePlanet, and then taps its way on. The order of taps matters,
 * because Find and Tap work on a window that an earlier step has opened. Timed work is finished by
 * moving the clock with Skip, after which Play lets the game run before the cards are read.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.FLAGSHIP_STATUS;

namespace Halden.Game.Tests;

public sealed class FlagshipTests
{
    /// <summary>
    /// First needs no AddFlagship: the repair test writes its status at once, so the home-planet
    /// player holds it from the start. Second and Third have to be built, added or given a status
    /// by the test.
    /// </summary>
    const long First = FleetIds.FirstFlagship, Second = 1102, Third = 1105;
    const long Funds = 5_000_000;

    /// <summary>
    /// Gives a level 6 dock, equal funds of the four resources, 50,000 crystals and 40 of each of
    /// the three flagship parts. The checks below count down from these figures, so changing one
    /// changes what they expect.
    /// </summary>
    static Game Dock(SystemLanguage language, Action<Player>? more = null)
    {
        var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            (player.Resources, player.Crystals) = (new(Funds, Funds, Funds, Funds), 50_000);
            for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
            // Runs last, so a test can override the defaults: TheDockShowsEveryHull replaces level
            // 6 with 22 here.
            more?.Invoke(player);
        });
        return language == SystemLanguage.English ? game : game.Language(language);
    }

    /// <summary>
    /// Keeps the two runs of a theory from sharing screenshot names: "flagship-list" in English,
    /// "flagship-list-ko" in Korean. Any language but English gets "-ko", so a third one in
    /// Languages would need its own suffix.
    /// </summary>
    static string Suffix(SystemLanguage language) => language == SystemLanguage.English ? "" : "-ko";

    public static TheoryData<SystemLanguage> Languages => [SystemLanguage.English, SystemLanguage.Korean];

    /// <summary>
    /// Besides the empty zero, the cases cover a figure too short for a comma, one with two commas,
    /// and a negative one, whose sign stays in front and takes no part in the grouping.
    /// </summary>
    [Theory]
    [InlineData(0, ""), InlineData(7, "7"), InlineData(1_234_567, "1,234,567"), InlineData(-4_500, "-4,500")]
    public void TheFiguresSheetGroupsDigitsAndLeavesAZeroEmpty(long value, string shown) =>
        Assert.Equal(shown, FlagShipDetailPopup.GetNumberWithComma(value));

    /// <summary>
    /// Second is built in time and sped up with items. Third is first cancelled for a refund and
    /// then built at once for crystals, so a single game passes through each way a build can end.
    /// </summary>
    [Theory, MemberData(nameof(Languages))]
    public void FlagshipsAreBuiltInTimeOrAtOnceAndABuildCanBeCancelled(SystemLanguage language)
    {
        var ko = Suffix(language);
        using var game = Dock(language, player => player.AddItem(ItemIds.SpeedUp(1), 10));
        // Costs come from the game tables rather than from literals, so the sums below follow the
        // data when a design's price changes.
        var design = game.Player.Tables.GetFlagshipInfo(Second)!;
        game.OpenFlagships().Screenshot("flagship-list" + ko);
        Assert.Equal(NONE, game.StatusOf(Second));
        // The bars compare the designs: none is pinned full or empty, and a larger figure has the longer bar.
        var stats = Scenes.FindAll<FlagshipListPopupFlagshipItem>().Where(card => card.stats.Object.ActiveInHierarchy)
            .Select(card => card.stats).ToList();
        // With fewer cards the ordering check below would have next to nothing to compare.
        Assert.True(stats.Count > 2, $"{stats.Count} designs with bars");
        for (var stat = 0; stat < 4; stat++)
        {
            // The labels group their digits, so "1,200" has to lose its comma before it can be
            // parsed and sorted as a number.
            var bars = stats.Select(card => (Figure: long.Parse(card.values[stat].Text.Replace(",", "")), card.bars[stat].Value))
                .OrderBy(card => card.Figure).ToList();
            Assert.All(bars, card => Assert.InRange(card.Value, 0.001f, 0.999f));
            // The bars, taken in order of their figures, must already be sorted. Figures 10 and 20
            // with bars 0.4 and 0.3 would give 0.4, 0.3 against 0.3, 0.4 and fail.
            Assert.Equal(bars.Select(card => card.Value).Order(), bars.Select(card => card.Value));
        }

        game.TapCard(Second).Screenshot("flagship-info-design" + ko).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject);
        var cost = game.Find<FlagShipFixPopup>();
        game.Screenshot("flagship-build-cost" + ko).Tap(cost._btnProduce).Settle();
        // Gold and the first part are charged when the build starts, not when it is collected.
        Assert.Equal((PRODUCING, Funds - design.cost_gold, 40 - design.cost_item1_qty),
            (game.StatusOf(Second), game.Player.Gold, game.Player.ItemCount(ItemIds.FlagshipPart(1))));

        game.Screenshot("flagship-list-building" + ko).TapCard(Second).Screenshot("flagship-work" + ko);
        // Read before the speed-up, which moves status_end, so that the two can be compared.
        long end = game.Player.Flagship(Second).status_end;
        game.Tap(game.Find<FlagShipProducingPopup>().btnSpeedUpObject).UseAmount().Settle();
        // The crystals stay at 50,000, which shows that the speed-up was paid with the items added
        // in the setup.
        Assert.Equal((true, 50_000), (game.Player.Flagship(Second).status_end < end, game.Player.Crystals));
        // Here end is still the finish from before the speed-up, so the skip reaches past the
        // shortened one and the build is surely over.
        game.Esc().Skip(seconds: end - game.Player.Now).Play(1).Screenshot("flagship-list-built" + ko);
        // A finished build says only that it is done.
        var finished = game.Card(Second).itemProducing;
        Assert.Equal(("", TermModel.instance.getTerm("completed_flagship_product")), (finished.lblShipState.Text, finished.lblTimeRemain.Text));
        // Tapping a finished card collects the ship; game.Player and game.User must then both call
        // it ready.
        game.TapCard(Second).Play(1);
        Assert.Equal((READY, READY), (game.StatusOf(Second), (FLAGSHIP_STATUS)game.User.GetFlagshipSlot(Second)!.ship_status));

        var third = game.Player.Tables.GetFlagshipInfo(Third)!;
        game.TapCard(Third).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject).Tap(game.Find<FlagShipFixPopup>()._btnProduce);
        // Taken after the build has been paid for, so that the later difference is the refund
        // alone.
        long goldBefore = game.Player.Gold;
        game.TapCard(Third).Tap(game.Find<FlagShipProducingPopup>().btnCancelObject).Screenshot("flagship-cancel" + ko);
        // The refund wraps onto a second line, which starts with a resource's amount rather than leaving its name behind.
        var names = new[] { RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL }.Select(TermModel.instance.GetResourceName).ToList();
        // ProcessedText has the line breaks that the label's wrapping put in, so each entry is a
        // line as shown. A message that fits on one line fails the check too, since it would prove
        // nothing about the wrapping.
        var lines = game.Find<CommonMsgPopup>().lblMsg.Label.ProcessedText.Split('\n');
        Assert.True(lines.Length > 1 && !lines.Any(line => names.Any(line.TrimEnd().EndsWith)), string.Join(" | ", lines));
        game.Ok().Settle();
        // Half the gold comes back, in whole numbers, so a cost of 1,001 returns 500. The part
        // count is the one left by Second's build, so cancelling Third leaves none of that part
        // spent.
        Assert.Equal((NONE, goldBefore + third.cost_gold / 2, 40 - design.cost_item1_qty),
            (game.StatusOf(Third), game.Player.Gold, game.Player.ItemCount(ItemIds.FlagshipPart(1))));

        long crystals = game.Player.Crystals;
        game.TapCard(Third).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject);
        // The price is read off the button, so the check below ties the crystals taken to the
        // amount the player was shown.
        var shown = long.Parse(game.Find<FlagShipFixPopup>().lblBtnProduceImmediatelyCrystal.Text.Replace(",", ""));
        game.Tap(game.Find<FlagShipFixPopup>()._btnProduceImmediately).Ok().Settle();
        Assert.Equal((READY, crystals - shown), (game.StatusOf(Third), game.Player.Crystals));

        Assert.Equal(3, game.User.GetFlagshipCount());
        // The restart shows that the three states outlast the session that made them.
        game.Esc().Restart();
        Assert.Equal((READY, READY, READY), (game.StatusOf(First), game.StatusOf(Second), game.StatusOf(Third)));
        FlagShipSelectOffers(game, First, Second, Third);
    }

    /// <summary>
    /// Counts the visible labels on a card whose whole text is the term in the current language; a
    /// longer sentence that contains the term is not counted. The count lets a test tell a message
    /// shown once from one shown twice.
    /// </summary>
    static int Saying(Behaviour card, string term) => card.Object.GetAllInChildren<Label>()
        .Count(label => label.Object.ActiveInHierarchy && label.PlainText == TermModel.instance.getTerm(term));

    /// <summary>
    /// First is repaired in time, trained to level 10 and promoted; Second is repaired at once for
    /// crystals and sold. The steps build on each other: the repairs come before the training and
    /// the sale, and the training before the promotion.
    /// </summary>
    [Theory, MemberData(nameof(Languages))]
    public void AWreckedFlagshipIsRepairedThenTrainedPromotedAndAnotherSold(SystemLanguage language)
    {
        var ko = Suffix(language);
        using var game = Dock(language, player =>
        {
            player.AddFlagship(Second);
            player.Flagship(First).ship_status = player.Flagship(Second).ship_status = (long)HALF_DESTROY;
            player.AddItem(ItemIds.FlagshipExp(4), 3);
            player.AddItem(ItemIds.FlagshipExp(1), 5);
        });
        game.OpenFlagships().Screenshot("flagship-list-wrecked" + ko);

        game.Tap(game.Card(First).bottomAvailableRepairObject).Screenshot("flagship-repair-cost" + ko);
        game.Tap(game.Find<FlagShipFixPopup>()._btnRepair).Settle();
        Assert.Equal(REPAIRING, game.StatusOf(First));
        // The card says once that the repair goes on, and once it is done, only that.
        Assert.Equal(1, Saying(game.Card(First), "working_repair"));
        game.TapCard(First).Screenshot("flagship-repairing" + ko).Esc();
        // An hour is long enough for the repair to end, but the ship turns ready with the tap on
        // its card below.
        game.Skip(hours: 1).Play(1);
        Assert.Equal((0, 1), (Saying(game.Card(First), "working_repair"), Saying(game.Card(First), "completed_flagship_repair")));
        game.TapCard(First).Play(1);
        Assert.Equal(READY, game.StatusOf(First));

        long crystals = game.Player.Crystals;
        game.Tap(game.Card(Second).bottomAvailableRepairObject);
        var shown = long.Parse(game.Find<FlagShipFixPopup>().lblBtnRepairImmediatelyCrystal.Text.Replace(",", ""));
        game.Tap(game.Find<FlagShipFixPopup>()._btnRepairImmediately).Ok().Settle();
        Assert.Equal((READY, crystals - shown), (game.StatusOf(Second), game.Player.Crystals));

        game.TapCard(First).Screenshot("flagship-info" + ko);
        // The repair's toast keeps off the resource bar as it keeps off the window.
        var bar = Planet_Panel.instance.top_resources.GetAllInChildren<Widget>().Select(part => part.RectIn(UIManager.Instance.Object));
        Assert.All(Scenes.FindAll<TickerSlot>().Where(slot => slot.Object.ActiveInHierarchy), slot => Assert.DoesNotContain(bar,
            part => part.Overlaps(slot.Object.Require<Widget>().RectIn(UIManager.Instance.Object))));
        game.Tap("flagship_ability_sheet").Screenshot("flagship-abilities" + ko)
            .Esc().Tap("flagship_detail").Screenshot("flagship-figures" + ko);
        // The third figure is a rate with one digit before the point and three after it, such as
        // "1.250/s".
        Assert.Matches(@"^\d\.\d{3}/s$", game.Find<FlagShipDetailPopup>().values[2].PlainText);
        game.Esc();
        // Kept for the steps that follow: the same window stays open beneath the item and
        // promotion windows, and its tier label must change in place.
        var info = game.Find<FlagShipInfoPopup>();
        game.Tap(info.btnUseExpItemObject).Pick(ItemIds.FlagshipExp(1)).UseAmount("1").Settle();
        Assert.Equal(2, game.Player.Flagship(First).ship_level);
        // The item window is still open from the first use, so the second item is picked without
        // opening it again. One small item gave level 2; two of the larger ones reach 10.
        game.Pick(ItemIds.FlagshipExp(4)).UseAmount("2").Settle().Esc();
        Assert.Equal(10, game.Player.Flagship(First).ship_level);

        game.Screenshot("flagship-at-cap" + ko);
        // The power that the experience raised counts up clear of the toasts that tell of the items used.
        var space = UIManager.Instance.Object;
        var power = PowerPanel.instanse!.tweenPos.Object.Require<Widget>().RectIn(space);
        Assert.All(Scenes.FindAll<TickerSlot>().Where(slot => slot.Object.ActiveInHierarchy),
            slot => Assert.False(slot.Object.Require<Widget>().RectIn(space).Overlaps(power), $"a toast lies over {power}"));
        game.Tap(info.btnPromotionObject).Screenshot("flagship-promotion" + ko);
        // Every material is held, and each row says so as the build's rows do.
        var materials = game.Find<FlagShipPromotionPopup>().Object.GetAllInChildren<FlagShipPromotionMatItem>()
            .Where(row => row.Object.ActiveInHierarchy).ToList();
        // Needed because Assert.All passes on an empty list, so a window without rows would
        // otherwise go unnoticed.
        Assert.NotEmpty(materials);
        Assert.All(materials, row => Assert.True(row._matEnough.ActiveInHierarchy));
        game.Tap(game.Find<FlagShipPromotionPopup>()._promoteButton).Settle();
        Assert.Equal((2, "T2"), (game.Player.Flagship(First).ship_tier, info.lblTier.Text));
        game.Esc().TapCard(Second).Tap(game.Find<FlagShipInfoPopup>().btnSellObject).Screenshot("flagship-sell" + ko).Ok().Settle();
        Assert.Equal(NONE, game.StatusOf(Second));

        game.Esc().Restart();
        // Tier, level and sale are read again after the restart. The level is still 10, so the
        // promotion did not set it back.
        Assert.Equal((2, 10, NONE), (game.Player.Flagship(First).ship_tier, game.User.GetFlagshipSlot(First)!.ship_level,
            (FLAGSHIP_STATUS)game.User.GetFlagshipSlot(Second)!.ship_status));
    }

    /// <summary>
    /// First stands at the top level of tier 1, with one material a single piece short. Second is
    /// one level below the top.
    /// </summary>
    [Fact]
    public void OnlyAFlagshipAtTheTopOfItsTierIsMarkedForPromotionAndOneMaterialShortKeepsItFromIt()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            var top = player.Tables.GetFlagshipTierInfo(1)!.max_level;
            var (first, topExp) = (player.Flagship(First), player.Tables.GetFlagshipLevelInfo(First, top)!.exp);
            (first.ship_level, first.ship_exp) = (top, topExp);
            // Second gets a huge amount of experience but stays at top - 1, so the missing mark
            // shows that the level decides, not the experience.
            player.AddFlagship(Second);
            (player.Flagship(Second).ship_level, player.Flagship(Second).ship_exp) = (top - 1, 100_000_000);
            // The first material is one short and the others are held exactly, which also checks
            // that an exact amount counts as enough.
            foreach (var (index, need) in player.Tables.GetFlagshipPromotionInfo(First, 2).Index())
                player.AddItem(need.item_id, index == 0 ? need.item_qty - 1 : need.item_qty);
        });
        game.OpenFlagships();
        // First is marked although a material is missing: the icon goes by level, and the shortage
        // shows up in the promotion window.
        Assert.Equal((true, false), (game.Card(First).icoPromotionObject.Active, game.Card(Second).icoPromotionObject.Active));

        game.TapCard(First).Tap(game.Find<FlagShipInfoPopup>().btnPromotionObject);
        var popup = game.Find<FlagShipPromotionPopup>();
        var needs = game.Player.Tables.GetFlagshipPromotionInfo(First, 2);
        // For a need of 5, the short row reads "[FF6B6B]4[-] / 5", with the colour around the held
        // amount, and a met one reads "5 / 5".
        Assert.Equal(needs.Select((need, index) =>
                index == 0 ? $"[FF6B6B]{need.item_qty - 1}[-] / {need.item_qty}" : $"{need.item_qty} / {need.item_qty}"),
            popup._matGrid.Object.GetAllInChildren<FlagShipPromotionMatItem>().Where(row => row.Object.Active)
                .Select(row => row._matValueLabel.Text));
        Assert.False(popup._promoteButton.IsEnabled);
    }

    [Theory, MemberData(nameof(Languages))]
    public void TheShipyardFollowsAndSellsFlagshipHulls(SystemLanguage language)
    {
        var ko = Suffix(language);
        using var game = Dock(language, player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            player.AddFlagship(Second);
            // The slot can be fetched for a design the player does not own yet; writing its status
            // and times puts a 600-second build under way without paying for it.
            var third = player.Flagships.GetFlagshipSlot(Third)!;
            (third.ship_status, third.status_start, third.status_end) = ((long)PRODUCING, player.Now, player.Now + 600);
        });
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLAGSHIP_MANAGE").Settle().Screenshot("flagship-hulls" + ko);
        var card = game.Find<FlagshipProductionSlot>(slot => slot.id == Third);
        Assert.True(card.objRunning.Active);
        // The first button in the running part completes the build. No time is skipped here, so
        // the ready state below comes from the tap.
        game.Tap(card.objRunning.GetAllInChildren<Button>()[0]).Settle();
        Assert.Equal(READY, game.StatusOf(Third));

        var sold = game.Find<FlagshipProductionSlot>(slot => slot.id == Second);
        game.Tap(sold.objOwnShip.GetAllInChildren<Button>()[0]).Screenshot("flagship-hull-sell" + ko);
        // The power that the finished hull raised still counts, clear of the sale's question, as if the sale had raised it.
        var (space, count) = (UIManager.Instance.Object, PowerPanel.instanse!.tweenPos.Object);
        var question = game.Find<FlagshipProductionInnerPopup>().Object.GetInChildren<PopupWindow>()!.Frame.RectIn(space);
        // The count has to be visible still, or the overlap check after it would say nothing.
        Assert.True(count.ActiveInHierarchy);
        Assert.False(count.Require<Widget>().RectIn(space).Overlaps(question), $"the power's count lies over {question}");
        long gold = game.Player.Gold;
        // The last button in the question confirms the sale.
        game.Tap(game.Find<FlagshipProductionInnerPopup>().Object.GetAllInChildren<Button>().Last()).Settle();
        var design = game.Player.Tables.GetFlagshipInfo(Second)!;
        // A sale returns 30 percent of the gold cost. The product is taken before the division, so
        // a cost of 1,001 gives 300.
        Assert.Equal((NONE, gold + design.cost_gold * 30 / 100), (game.StatusOf(Second), game.Player.Gold));
        game.Esc().Settle();
        Assert.Equal(App.SceneMode.MYPLANET, App.instance.Mode);
    }

    /// <summary>A flagship being built leaves the count of those owned but holds its berth, so that neither the shipyard's card
    /// nor the design's window offers a build that the server refuses.</summary>
    [Fact]
    public void AFlagshipBeingBuiltHoldsItsBerthThoughTheCountLeavesItOut()
    {
        using var game = Dock(SystemLanguage.English, player =>
        {
            player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3);
            // With First this makes two ships owned, and the build of Second takes the third
            // berth.
            player.AddFlagship(1107);
            var ship = player.Flagships.GetFlagshipSlot(Second)!;
            (ship.ship_status, ship.status_start, ship.status_end) = ((long)PRODUCING, player.Now, player.Now + 3_600);
        });
        // Pins the limit the setup relies on: were it higher, a berth would be free and the checks
        // below would fail for the wrong reason.
        Assert.Equal(3, game.Player.FlagshipLimit);
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLAGSHIP_MANAGE").Settle().Screenshot("flagship-hulls-berths-taken");
        Assert.EndsWith(" : 2 / 3", game.Find<FlagshipProduction>().lblOwn.Text);
        var card = game.Find<FlagshipProductionSlot>(slot => slot.id == Third);
        // Two owned of three would suggest a free berth, yet the card must be locked because of
        // the ship in the making.
        Assert.Equal((false, true), (card.objMakeAble.Active, card.objLock.Active));

        game.Esc().Settle().OpenFlagships().TapCard(Third).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject)
            .See(TermModel.instance.getTerm("msg_factory_flagship_limit")).Screenshot("flagship-info-berths-taken");
        // The refusal comes before the cost window, so the player is not led to a build that
        // cannot start.
        Assert.False(game.IsOpen<FlagShipFixPopup>());
    }

    [Fact]
    public void TheHudsTaskLineSpeedsUpAndCollectsTheDocksWork()
    {
        using var game = Dock(SystemLanguage.English, player =>
        {
            var ship = player.Flagships.GetFlagshipSlot(Second)!;
            (ship.ship_status, ship.status_start, ship.status_end) = ((long)PRODUCING, player.Now, player.Now + 3_600);
        });
        // The task list has to be unfolded before its line for the dock can be found and tapped.
        var line = game.Tap("UnfoldTasks").Settle().Find<Planet_Panel_TaskSlot>(slot => slot.building == BUILDING_LIST.FLAGSHIPFACTORY);
        long end = game.Player.Flagship(Second).status_end;
        game.Tap(line.Object).Settle().Screenshot("flagship-hud-speedup").UseAmount().Settle();
        Assert.True(game.Player.Flagship(Second).status_end < end);

        // The build lasted 3,600 seconds from the start, so an hour ends it however much the
        // speed-up took off. The same line that offered the speed-up now collects the ship.
        game.Esc().Skip(hours: 1).Play(2).Tap(line.Object).Settle();
        Assert.Equal((READY, READY), (game.StatusOf(Second), (FLAGSHIP_STATUS)game.User.GetFlagshipSlot(Second)!.ship_status));
    }

    /// <summary>A build finished from the list, with the information window closed, leaves the list as it stands.</summary>
    [Fact]
    public void ABuildFinishedFromTheListClosesNoWindowThatIsClosedAlready()
    {
        using var game = Dock(SystemLanguage.English, player =>
        {
            var ship = player.Flagships.GetFlagshipSlot(Second)!;
            (ship.ship_status, ship.status_start, ship.status_end) = ((long)PRODUCING, player.Now, player.Now + 3_600);
        });
        // Opening and closing First's window leaves an information window that exists but is
        // closed, the state in which a needless hide event could be sent.
        game.OpenFlagships().TapCard(First).Esc().Settle().TapCard(Second);
        var list = game.Find<FlagShipListPopup>();
        int hidden = 0;
        Action count = () => hidden++;
        EventManager.Register(EventEnum.HideFlagshipInfoPopup, count);
        try
        {
            game.Tap(game.Find<FlagShipProducingPopup>()._immediatelyButton).Ok().Settle();
        }
        finally
        {
            // The bus is shared by the whole process, so a handler left behind would go on
            // counting in later tests. Removal needs the same delegate that was registered, hence
            // the variable.
            EventManager.Remove(EventEnum.HideFlagshipInfoPopup, count);
        }
        // The ship is ready, the list is still open, and no event asked for the information window
        // to be hidden.
        Assert.Equal((READY, true, 0), (game.StatusOf(Second), list.Object.Active, hidden));
    }

    /// <summary>A design is ready to be built only with its parts in hand, which crystals cannot buy.</summary>
    [Fact]
    public void ACardSaysADesignIsReadyToBeBuiltOnlyWithItsParts()
    {
        // Set up without Dock, which would hand out the very parts whose absence is tested; level,
        // resources and crystals are the same.
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            (player.Resources, player.Crystals) = (new(Funds, Funds, Funds, Funds), 50_000);
        });
        game.OpenFlagships();
        Assert.Equal(TermModel.instance.getTerm("flagship_needs_parts"), game.Card(Second).lblState.Text);
        // The list is closed while the parts are added and then opened anew, so the card is read
        // from a list that was filled with them in hand.
        game.Esc().Change(player =>
        {
            for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
        });
        game.OpenFlagships();
        Assert.Equal(TermModel.instance.getTerm("flagship_can_build"), game.Card(Second).lblState.Text);
    }

    [Fact]
    public void TheDockShowsEveryHull()
    {
        using var game = Dock(SystemLanguage.English, player => player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 22));
        game.OpenFlagships();
        // ConvertAll makes a separate list of ids, so the loop does not depend on the slots
        // staying unchanged while windows open and close.
        foreach (var design in game.User.GetFlagShipSlots().ConvertAll(ship => ship.ship_id))
            game.TapCard(design).Screenshot($"flagship-dock-{design}").Esc();
    }

    /// <summary>
    /// Opens the fleet window for an attack on the nearest NPC and checks that its flagship picker
    /// offers exactly the given ships. Both sides are sorted, so the order of the cards does not
    /// matter, but a missing, extra or repeated ship fails.
    /// </summary>
    static void FlagShipSelectOffers(Game game, params long[] ships)
    {
        game.OpenMap();
        Fleet_Popup.Open(FleetPurpose.FleetSally, game.NearestNpc());
        game.Settle().Tap("btnFlagship").ScreenshotIn("flagship-fleet-picker");
        Assert.Equal(ships.Order(), game.Find<FlagShipSelect>().Object.GetAllInChildren<FlagShipSelectDragScrollView>()
            .Select(card => card.ShipSlot.ship_id).Order());
    }
}
