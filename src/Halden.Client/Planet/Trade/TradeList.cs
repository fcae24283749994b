/*
 * Shows the offers and the clan shop, and asks the server for the trade data or for a renewal.
 * Show picks the page, clears old rows and sends one of the two requests; the reply runs
 * InitSetting, which draws labels and offers, restarts the countdown and has SetPage fill the clan
 * rows if they are in view. A purchase or a used item runs InitSetting again over EventManager.
 * Clear takes back the rows, the registrations and the timer.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The trading post's offers and their renewal, with the clan shop on a second tab.</summary>
[Template(UIManager.Bundle)]
public sealed partial class TradeList : UIBase
{
    const float TimerSeconds = 0.9f;
    const long TradingPost = (long)BUILDING_LIST.TRADINGPOST;

    public Button btnRenew, tabTrade, tabClan;
    public Label lblRefreshTime, lblRenewCost, lblLockClanShop, lblClanPoint;
    public LocalizationParamsManager lblFreeCount;
    public SceneObject objCostRenew, objFreeRenew, objRenewal, objClanPoint, pageTrade, pageClan, objSoldOut;
    public ScrollView viewTrades, viewClan;
    public Grid gridTrades, gridClan;
    public ShopListItem sampleListItem, sampleClanItem;
    public readonly List<ShopListItem> tradeItemList = [], clanItemList = [];
    public bool isPageTrade;

    /// <summary>The clan shop's rows are made when its page shows: most players open the list for its offers alone.</summary>
    bool productsDue;

    /// <summary>
    /// Negative once the automatic renewal is overdue. Show and Timer go by the sign, while
    /// SetLabels shows no less than 0.
    /// </summary>
    public long remainTimeRenewal => Trade.trade.refresh_auto_ts - Common.GetNowTime();
    public long freeRemainCount => Trade.trade.FreeRefreshesLeft;

    static TradeDataModel Trade => TradeDataModel.instance;
    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;
    /// <summary>
    /// It is 0 while the user has no slot for the trading post.
    /// </summary>
    static long Level => User.GetBuildingSlot(TradingPost)?.building_level ?? 0;
    static bool IsClanShopOpen => Level >= Tables.systemConst.CLANSHOP_OPEN_TRADINGPOST_LEVEL;

    public void Show(bool isPageTrade)
    {
        Show();
        SetPage(isPageTrade);
        // Must come before the registrations below, as it removes them. So showing a list that is
        // already open doesn't register it twice.
        Clear();
        SetLabels();
        EventManager.Register(EventEnum.ResourceItemUse, UpdateScreen);
        EventManager.Register(EventEnum.TradeItemBuy, UpdateScreen);
        // An overdue renewal is made at once if a free one is left; otherwise the present offers
        // are fetched.
        if (remainTimeRenewal < 0 && freeRemainCount > 0) Renew(0);
        else WebTrade.instance.reqGetTradeInfo(InitSetting);
    }

    public override void Hide()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        base.Hide();
    }

    public void InitSetting()
    {
        // A reply may come after the list was closed.
        if (this == null || !Object.Active) return;
        SetLabels();
        ListOffers();
        // Must be set before SetPage, which lists the products now if the clan page is in view, or
        // else when its tab is clicked.
        productsDue = true;
        // This method runs after each reply and event, so the earlier timer has to go before a new
        // one starts.
        CancelTimer(Timer);
        Every(0, TimerSeconds, Timer);
        SetPage(isPageTrade);
    }

    public void OnClickTabTrade() => SetPage(true);
    public void OnClickTabClan() => SetPage(false);

    public void OnClickRenewal()
    {
        // A free renewal costs 0 and goes ahead without a question. A paid one asks first, unless
        // CheckAlramPopupToday answers true.
        var price = freeRemainCount > 0 ? 0 : Trade.GetRefreshCost();
        if (!User.CheckResouce(RESOURCE_TYPE.CRYSTAL, price, true)) return;
        if (price == 0 || Trade.CheckAlramPopupToday()) Renew(price);
        else OpenRenewalOkPopup(price);
    }

    protected override void OnDisabled()
    {
        Clear();
        base.OnDisabled();
    }

    /// <summary>
    /// The cost is read again when the player agrees, so the request carries the price of that
    /// moment.
    /// </summary>
    void OpenRenewalOkPopup(long crystalValue) => CommonMsgPopup.ShowCostCrystal(crystalValue,
        () => Renew(Trade.GetRefreshCost()), Terms.getTerm("msg_confirm_crystal_refresh_trade"));

    void Renew(long price) => WebTrade.instance.reqRefreshTradeItem(InitSetting, price);
    void UpdateScreen() => InitSetting();

    void SetLabels()
    {
        lblFreeCount.SetParameterValue(freeRemainCount.ToString());
        lblRefreshTime.Text = Common.GetTimerFormat(Math.Max(0, remainTimeRenewal));
        lblRenewCost.Text = Common.GetCommaFormat(Trade.GetRefreshCost());
        objCostRenew.SetActive(freeRemainCount == 0);
        objFreeRenew.SetActive(freeRemainCount > 0);
        lblLockClanShop.Text = NeedsLevel("need_bl_level", Tables.systemConst.CLANSHOP_OPEN_TRADINGPOST_LEVEL);
        lblLockClanShop.SetActive(!IsClanShopOpen);
        lblClanPoint.Text = Common.GetCommaFormat(User.nation.contribution);
    }

    void SetPage(bool trade)
    {
        // While the clan shop is closed, the offers page shows whichever page was asked for.
        isPageTrade = trade || !IsClanShopOpen;
        tabClan.IsEnabled = IsClanShopOpen;
        tabTrade.Object.Require<Toggle>().SetSilently(isPageTrade);
        tabClan.Object.Require<Toggle>().SetSilently(!isPageTrade);
        foreach (var part in (SceneObject[])[pageTrade, objRenewal]) part.SetActive(isPageTrade);
        foreach (var part in (SceneObject[])[pageClan, objClanPoint]) part.SetActive(!isPageTrade);
        if (!isPageTrade && productsDue) ListProducts();
        (isPageTrade ? viewTrades : viewClan).ResetPosition();
    }

    void ListOffers()
    {
        var offers = Trade.trade.holdings;
        // Finds the first higher level that opens one more slot. Skipping by level relies on the
        // table being in order from level 1: at level 3 with 4 open slots, three rows are skipped
        // and the first with trade_slot 5 is taken.
        var unlock = Tables.tradingPostLevel.data.Skip((int)Level)
            .FirstOrDefault(row => row.trade_slot == Trade.trade.open_slot + 1);
        var locked = unlock?.lv ?? 0;
        // A slot still to be unlocked gets a row after the offers: 4 offers make 5 rows, Zip fills
        // the first 4, and index 4 shows the lock.
        ShowRows(tradeItemList, offers.Count + (locked > 0 ? 1 : 0), sampleListItem, gridTrades);
        foreach (var (row, offer) in tradeItemList.Zip(offers)) row.SetTradeItem(offer, OnClickTradeItem);
        if (locked > 0) tradeItemList[offers.Count].SetLock(0, NeedsLevel("msg_factory_flagship_list_locked", locked));
        objSoldOut.SetActive(offers.Count == 0);
        viewTrades.ResetPosition();
    }

    void ListProducts()
    {
        productsDue = false;
        var products = Tables.product.data.FindAll(product => product.sale_shop == (long)SHOP_TYPE.CLAN);
        ShowRows(clanItemList, products.Count, sampleClanItem, gridClan);
        foreach (var (row, product) in clanItemList.Zip(products)) row.SetProduct(product.id, OnClickClanShopItem);
    }

    void Timer()
    {
        // At 0 the time is still shown; below that, the countdown ends if a free renewal is left.
        // No renewal is sent from here: that takes the button or the next opening.
        if (remainTimeRenewal >= 0) lblRefreshTime.Text = Common.GetTimerFormat(remainTimeRenewal);
        else if (freeRemainCount > 0)
        {
            lblRefreshTime.Text = "0";
            CancelTimer(Timer);
        }
    }

    void Clear()
    {
        // The lists must be emptied along with the grids, or ShowRows would reuse rows that have
        // been destroyed.
        gridTrades.Object.DestroyChildren();
        gridClan.Object.DestroyChildren();
        tradeItemList.Clear();
        clanItemList.Clear();
        productsDue = false;
        objSoldOut.SetActive(false);
        EventManager.Remove(EventEnum.ResourceItemUse, UpdateScreen);
        EventManager.Remove(EventEnum.TradeItemBuy, UpdateScreen);
        CancelTimer(Timer);
    }

    static string NeedsLevel(string term, long level) => Terms.ChangeParams(Terms.getTerm(term), $"{TradingPost}", $"{level}");

    /// <summary>
    /// Rows are added but not removed: going from 6 to 4 hides the last two, and a later 5 shows
    /// one of them again. A list may thus be longer than count, and callers pair it with their data
    /// by Zip.
    /// </summary>
    static void ShowRows(List<ShopListItem> rows, int count, ShopListItem sample, Grid grid)
    {
        while (rows.Count < count) rows.Add(sample.Instantiate(grid.Object));
        foreach (var (index, row) in rows.Index()) row.SetActive(index < count);
        grid.Reposition();
    }
}
