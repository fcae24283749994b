/*
 * Plays the trading post: its offers, their renewal, the clan shop's page and the free gift with
 * its timer. Market starts a game with the post built, and OpenOffers brings the popup up through
 * the building's own TRADE button. Purchases are checked on the client and the server, and a
 * restart shows what was kept. Some tests change only one side, through game.User or game.Server,
 * to bring about a state in which client and server differ.
 */
using System.Numerics;
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

public sealed class TradeTests
{
    /// <summary>
    /// The tests reckon with these amounts, such as 500 crystals. Level 1 leaves the clan tab shut,
    /// while tests that need it ask for level 19.
    /// </summary>
    static Game Market(long level = 1) => Game.OnHomePlanet(player =>
    {
        player.SetLevel(TRADINGPOST, level);
        (player.Gold, player.Metal, player.Crystals) = (10_000, 10_000, 500);
    });

    /// <summary>
    /// The panel's depth decides the drawing order: the greater one lies on top.
    /// </summary>
    static int DrawnLevel(Behaviour marker) => marker.Object.Require<Panel>().Depth;

    /// <summary>The gift's timer reads as the trading post's own: on the screen, no other site lies nearer to it.</summary>
    static void StandsOnTheTradingPost(Game game)
    {
        // Distances are taken on the screen and not in the scene, so the answer depends on where
        // the camera stands at the call.
        var camera = Camera.Main!;
        Vector2 OnScreen(SceneObject thing) => camera.WorldToScreen(thing.Position).XY;
        var timer = OnScreen(game.Site(TRADINGPOST).building!.Gauge!.Object);
        // SearchBuilder yields null for a building without an active site, and OfType drops those.
        var nearest = Enum.GetValues<BUILDING_LIST>().Where(id => id != FLEETPRESET).Select(PlanetUtil.SearchBuilder)
            .OfType<BuildingBuilderBase>().MinBy(site => Vector2.Distance(OnScreen(site.Object), timer))!;
        Assert.Equal(TRADINGPOST, nearest.building_id);
    }

    static TradeList OpenOffers(Game game)
    {
        PlanetUtil.MoveBuilding((long)TRADINGPOST);
        return game.Tap("TRADE").Find<TradeList>();
    }

    [Fact]
    public void TheOffersAreAskedForOnTheFirstWayHomeOnly()
    {
        using var game = Market();
        // The count runs over the whole wire, across a restart too, which is why the second start
        // brings it to 2.
        int Asked() => game.Wire.Commands.Count(command => command == (long)WebTrade.REQ_TRADE_TYPE.TRADE_INFO);
        Assert.Equal(1, Asked());
        game.OpenMap().CloseMap().Settle();
        Assert.Equal(1, Asked());
        game.Restart();
        Assert.Equal(2, Asked());
    }

    [Fact]
    public void OffersAreBoughtOnceAndCrystalsOnlyAfterAsking()
    {
        using var game = Market();
        // An item that the game's own trade table sells for crystals, so the made-up offers below
        // use a valid id.
        var shield = GameDataModel.instance.tradeNormalItem.data.First(row => row.pay_type == 1).item_id;
        var owned = game.Player.ItemCount(shield);
        // After the discounts the offers cost 800 gold, 40 crystals and 54,000. The last is beyond
        // the 10,000 the player has of gold or metal, so its button must be disabled.
        game.Change(player => player.Trade.holdings =
        [
            new() { slot_id = 91, type = 2, item_id = 3, item_count = 700, pay_type = 2, pay_count = 1000, discount = 20 },
            new() { slot_id = 92, type = 1, item_id = shield, item_count = 2, pay_type = 1, pay_count = 100, discount = 60 },
            new() { slot_id = 93, type = 1, item_id = shield, item_count = 1, pay_type = 3, pay_count = 90_000, discount = 40 },
        ]);
        var list = OpenOffers(game);
        game.Screenshot("trade-offers");
        Assert.False(list.tradeItemList[2].btnBuy.IsEnabled || list.tabClan.IsEnabled);

        // The second argument is read only after the first purchase, when the sold offer has gone
        // and the crystal offer has moved up to row 0.
        game.Tap(list.tradeItemList[0].btnBuy).Tap(list.tradeItemList[0].btnBuy);
        // 800 gold went for 700 metal, but the crystals are untouched, as the second tap has only
        // brought up the question.
        Assert.Equal((9_200, 10_700, 500), (game.User.nation.gold, game.User.nation.metal, game.Player.Crystals));
        game.Tap("ok").Screenshot("trade-bought").Tap("ok");
        Assert.Equal((460, owned + 2), (game.User.nation.crystal, game.User.item.GetItemCount(shield)));
        // A bought offer does not come back with a restart; the one left is the offer that could
        // not be paid.
        Assert.Equal(93, Assert.Single(game.Restart().Player.Trade.holdings).slot_id);
    }

    [Fact]
    public void TheNextOfferPlaceShowsEvenWhenAllIsSoldAndARefreshRechecksTheTabs()
    {
        using var game = Market();
        game.Change(player => player.Trade.holdings = []);
        var list = OpenOffers(game);
        game.Screenshot("trade-sold-out");
        // With nothing on sale, the one active row is the place for the next offer.
        Assert.Single(list.tradeItemList, row => row.Object.Active);
        Assert.False(list.tabClan.IsEnabled);

        // Only the client's copy of the level is raised, so the open popup learns of it through
        // the event that follows.
        game.User.GetBuildingSlot((long)TRADINGPOST)!.building_level =
            GameDataModel.instance.systemConst.CLANSHOP_OPEN_TRADINGPOST_LEVEL;
        EventManager.Notify(EventEnum.TradeItemBuy);
        Assert.True(list.tabClan.IsEnabled);

        OpenOffers(game.Language(SystemLanguage.Korean).Restart());
        game.Screenshot("trade-sold-out-ko");
    }

    /// <summary>
    /// The clan shop's rows, made only as its page shows: on its tab, on a list opened at that page, and again after the
    /// offers were filled afresh while the page lay hidden, each product once.
    /// </summary>
    [Fact]
    public void TheClanShopIsListedWheneverItsPageShows()
    {
        using var game = Market(level: 19);
        var products = GameDataModel.instance.product.data.Where(product => product.sale_shop == (long)SHOP_TYPE.CLAN)
            .Select(product => product.id).ToList();
        // The sequences are compared in order and length, so a product listed twice or out of
        // place fails as well as a missing one. Inactive rows are left out.
        void Listed(TradeList list) =>
            Assert.Equal(products, list.clanItemList.Where(row => row.Object.ActiveInHierarchy).Select(row => row.keyID));

        var list = OpenOffers(game);
        Listed(game.Tap(list.tabClan).Settle().Find<TradeList>());
        game.Tap(list.tabTrade);
        // The event refills the offers while the clan page is hidden, and its rows must be neither
        // lost nor doubled when the tab is shown again.
        EventManager.Notify(EventEnum.TradeItemBuy);
        game.Settle().Tap(list.tabClan).Settle();
        Listed(list);
        game.Esc().Settle();

        // Opens the popup at the clan page directly, without a tap on the tab to fill it.
        UIManager.Instance.GetUI<TradeList>(UI_NAME.TradeList).Show(isPageTrade: false);
        Listed(game.Settle().Find<TradeList>());
    }

    [Fact]
    public void RenewalsAreFreeThenPaidAndConfirmedOnceADay()
    {
        using var game = Market();
        var list = OpenOffers(game);
        var first = list.tradeItemList[0].keyID;
        game.Tap(list.btnRenew);
        Assert.NotEqual(first, list.tradeItemList[0].keyID);
        // The second renewal asks first and costs 5 crystals; the third costs 10 and goes through
        // without asking.
        game.Tap(list.btnRenew).Tap("ok").Tap(list.btnRenew);
        Assert.Equal(500 - 5 - 10, game.User.nation.crystal);

        game.Tap("Close").Skip(days: 1).Restart();
        // The new day brings the free renewal back, and the 485 crystals show that nothing was
        // charged for it.
        Assert.Equal((1, 485), (OpenOffers(game).freeRemainCount, game.Player.Crystals));
    }

    [Fact]
    public void TheGiftComesAfterItsWaitAndARefusalDoesNotBlockIt()
    {
        using var game = Market();
        // The gift's button and the gauge over the post tell its time alike at every moment of a second.
        var gift = game.TapBuilding(TRADINGPOST).Find<BuildingPopup>().Find(ResourceUtil.BUTTON_TYPE.TRADE_FREE_ITEM)!;
        // Steps of 0.3 seconds land at different fractions of a second, so two clocks that round
        // differently would show it.
        for (int step = 0; step < 6; step++)
            Assert.Equal(game.Play(0.3).Site(TRADINGPOST).building!.Gauge!.lblTimer.Text, gift.lblTime.Text);
        game.Tap("TRADE_FREE_ITEM").See("has not arrived").Screenshot("trade-actions").Tap("Close");
        // Checked before and after the camera turns to the post, since the nearest site on the
        // screen depends on the view.
        StandsOnTheTradingPost(game);
        game.LookAt(TRADINGPOST).Screenshot("trade-timer");
        StandsOnTheTradingPost(game);
        // The upgrade mark of the headquarters behind lies under the gift's timer; a name shown as the planet turns, over it.
        var (mark, timer) = (game.Site(HEADQUARTERS).namePanel!, game.Site(TRADINGPOST).building!.Gauge!);
        Assert.True(mark.objUpgrade.ActiveInHierarchy);
        Assert.True(DrawnLevel(mark) < DrawnLevel(timer));
        game.Drag(Screen.Size / 2, new(40, 0));
        Assert.True(mark.widgetName.Object.ActiveInHierarchy && DrawnLevel(mark) > DrawnLevel(timer));
        // A popup over the timer hides it, as it hides the collect bubbles.
        var timerPanel = timer.Object.Get<Panel>()!;
        Assert.Equal(1, timerPanel.Alpha);
        game.Tap("Items").Play(0.5);
        Assert.Equal(0, timerPanel.Alpha);
        game.Esc().Play(0.5);
        Assert.Equal(1, timerPanel.Alpha);
        game.Skip(minutes: 3).Play(2).LookAt(TRADINGPOST).Screenshot("trade-gift");

        // Behind the client's back, so that it still asks.
        game.Server.Change(game.UserNo, player => player.SetLevel(TRADINGPOST, 0));
        game.TapBalloon(TRADINGPOST).Play(1);
        // The refusal may or may not leave a message open, so it is closed only if there is one.
        if (game.CanTap("ok")) game.Tap("ok");
        game.Server.Change(game.UserNo, player => player.SetLevel(TRADINGPOST, 1));
        // The balloon must still be there after the refusal, and this time the gift arrives.
        game.Play(1).TapBalloon(TRADINGPOST).See("A gift from").Play(1);
        Assert.Equal((1, 300), (game.Player.Trade.free_get, TradeDataModel.instance.trade.free_wait_sec));
        // The gift is not known beforehand, so the totals of all items are compared between server
        // and client.
        Assert.Equal(game.Player.Items.holdings.Sum(slot => slot.count), game.User.item.holdings.Sum(slot => slot.count));
        // The gauge is back, now counting towards the next gift.
        Assert.NotNull(game.Site(TRADINGPOST).building!.Gauge);
    }

    [Theory]
    [InlineData(SystemLanguage.English), InlineData(SystemLanguage.Korean)]
    public void BothTabsFit(SystemLanguage language)
    {
        using var game = Market(level: 19).Language(language);
        var list = OpenOffers(game);
        game.Screenshot($"trade-{language}");
        // An amount of a resource stands on a plate as the items beside it do.
        Assert.All(list.gridTrades.Object.GetAllInChildren<ShopListItem>().Where(row => row.objExsits.ActiveInHierarchy),
            row => Assert.NotNull(row.iconItem.imgBg.Texture));
        game.Tap(list.tabClan).Screenshot($"trade-clan-{language}");
        // An equality of two conditions: offers of type 2 have ids up to 5, and offers of another
        // type have ids above it.
        Assert.All(game.Player.Trade.holdings, offer => Assert.Equal(offer.type == 2, offer.item_id <= 5));
    }

    [Fact]
    public void TheGiftsTimerFollowsALanguageChangedWhileItShows()
    {
        using var game = Market();
        // The label is fetched once, so the text must change on the gauge already showing, not on
        // a new one.
        var title = game.LookAt(TRADINGPOST).Site(TRADINGPOST).building!.Gauge!.lblTitle;
        Assert.Equal("Gift", title.Text);
        game.Language(SystemLanguage.Korean).Screenshot("trade-timer-ko");
        Assert.Equal("무료 선물", title.Text);
        game.Language(SystemLanguage.English).Screenshot("trade-timer-en");
        Assert.Equal("Gift", title.Text);
    }
}
