/*
 * Lists the packages on sale and keeps the list current while it is open. Show may first request
 * new rotating offers, then requests the listing, and only CheckDataAndShow makes the window
 * visible. Every change of content goes through SetItemList, which refills slots; the list view
 * then draws its rows from slots through OnUpdateItem. Tab taps, the PackageUpdate event and the
 * one-second Timer all lead there. OnDisabled undoes this state, and Hide destroys the window.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The packages on sale in four tabs, as the server's listing says; the limited tab also has the rotating offers.</summary>
[Template(UIManager.Bundle)]
public sealed partial class PackageShopPopup : UIBase
{
    /// <summary>
    /// Listing rows with a category above this number are left out, as the window has four tabs.
    /// </summary>
    const int ListedCategories = 4;

    public readonly List<UIButtonHalden> tapBtns = [];
    public LocalizationParamsManager lblVipLev;
    public CUIListView viewList;
    public PackageListItem sampleItem;
    public SceneObject lblNoneItem;

    public PACKAGE_SHOP_CATEGORY mCategory = PACKAGE_SHOP_CATEGORY.LIMITED;

    readonly List<PackageListDTO> slots = [];

    /// <summary>The packages of the current tab, in the order shown.</summary>
    public IReadOnlyList<PackageListDTO> Slots => slots;
    /// <summary>
    /// The filtered listing across all tabs, kept so that Timer can look up the end dates of the
    /// packages shown.
    /// </summary>
    List<PackageShowDTO.PackageShowListDTO> showList = [];

    static GameDataModel Tables => GameDataModel.instance;
    static UserDataModel User => UserDataModel.instance;
    static long Now => Common.GetNowTime();
    static bool RefreshesOffers => Constant.systemConst.PACKAGE_REFRESH_SLOT_COUNT > 0;

    /// <summary>Shows itself once the offers and the listing have arrived.</summary>
    public override void Show()
    {
        viewList.Init();
        mCategory = PACKAGE_SHOP_CATEGORY.LIMITED;
        lblVipLev.SetParameterValue($"{User.nation.vip_level}");
        // Rotating offers that were never fetched or have run out are requested first, and the
        // listing follows from that request's callback. With no refresh slots configured this step
        // is skipped.
        if (RefreshesOffers && (User.refreshPackage.end_time == 0 || User.refreshPackage.end_time < Now))
            WebPay.instance.ReqRefeshPackageInfo(CheckVersionData);
        else CheckVersionData();
    }

    /// <summary>The popup is made afresh for every opening.</summary>
    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
    }

    public void OnClickLimitTab() => SetItemList(PACKAGE_SHOP_CATEGORY.LIMITED, true);
    public void OnClickSpecialTab() => SetItemList(PACKAGE_SHOP_CATEGORY.SPECIAL, true);
    public void OnClickWeeklyTab() => SetItemList(PACKAGE_SHOP_CATEGORY.WEEKLY, true);
    public void OnClickSubscribeTab() => SetItemList(PACKAGE_SHOP_CATEGORY.SUBSCRIBE, true);

    /// <summary>The player's VIP level beside the tabs leads to what each level brings.</summary>
    public void OnClickVip() => UIManager.Instance.ShowUI(UI_NAME.VIPInfoPopup);

    /// <summary>The packages of one tab; the listing is filtered again each time, as dates and purchases move on.</summary>
    public void SetItemList(PACKAGE_SHOP_CATEGORY category, bool resetPosition)
    {
        mCategory = category;
        // Categories count from 1 and tabs from 0, so the first tab belongs to category 1.
        for (var tab = 0; tab < tapBtns.Count; tab++) tapBtns[tab].Object.Require<Toggle>().SetSilently(tab + 1 == (int)category);
        showList = GetShowPackList();
        slots.Clear();
        // Rotating offers go in before the listed packages, and OnUpdateItem relies on that order.
        // Entries whose package is missing from the tables are passed over.
        if (category == PACKAGE_SHOP_CATEGORY.LIMITED)
            foreach (var offer in User.refreshPackage.refresh_package)
                if (Tables.GetPackageData(offer.package_id) is { } package) slots.Add(package);
        foreach (var show in showList.Where(show => show.shop_category == (long)category))
            if (Tables.GetPackageData(show.package_id) is { } package) slots.Add(package);
        lblNoneItem.SetActive(slots.Count == 0);
        // Called at each refill; banners already held are skipped, so only new packages cause a
        // download.
        PackageManager.instance.DownLoadAllBanner(slots.ConvertAll(package => package.package_id),
            new(PackageListItem.BannerWidth, PackageListItem.BannerHeight));
        // A change of tab starts at the top, while an update of the same tab keeps the player's
        // place.
        if (resetPosition) viewList.Reset();
        else viewList.Refresh();
    }

    /// <summary>What is on sale now, the player's rotating offers first, then by tab and order.</summary>
    public static List<PackageShowDTO.PackageShowListDTO> GetShowPackList()
    {
        // One reading of the clock serves the whole filter. Both dates are exclusive and 0 leaves
        // that side open: a sale from 100 to 200 is listed from 101 to 199. Nation level, a
        // required earlier purchase and the purchase limit can also keep a package out.
        long now = Now;
        var (nation, pay) = (User.nation, User.pay);
        return
        [
            .. Tables.packageShowList.data.Where(show => show.shop_category <= ListedCategories
                    && (show.date_start == 0 || show.date_start < now) && (show.date_end == 0 || now < show.date_end)
                    && nation.level >= show.require_nation_lv
                    && (show.require_package_id == 0 || pay.GetPayCount(show.require_package_id) >= show.require_package_count)
                    && !BoughtUp(show.package_id))
                .OrderBy(show => Tables.GetPackageData(show.package_id)?.isRefreshPackage == true ? 0 : 1)
                .ThenBy(show => show.shop_category).ThenBy(show => show.order),
        ];
    }

    // A package that stays listed once sold out is drawn as sold out instead.
    static bool BoughtUp(long packageID) => Tables.packageAddition.GetData(packageID) is { limit_count: > 0, sold_out: 0 } add
        && User.pay.GetPayCount(packageID) >= add.limit_count;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The view asks for the count and the rows through these two callbacks, so a change to
        // slots shows only after a Reset or Refresh.
        viewList.OnGetItemCount = () => slots.Count;
        viewList.OnUpdateItem = OnUpdateItem;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.PackageUpdate, UpdatePackage);
    }

    protected override void OnDisabled()
    {
        // Closing drops the contents, the purchase overlay and the banners, and tells a running
        // download to stop. Removing the event handler and the timer keeps a closed window from
        // refilling its list.
        slots.Clear();
        showList = [];
        viewList.Clear();
        PurchasingManager.instance.Clear();
        PackageManager.instance.ClearBanner();
        PackageManager.stopDownload = true;
        EventManager.Remove(EventEnum.PackageUpdate, UpdatePackage);
        mCategory = PACKAGE_SHOP_CATEGORY.LIMITED;
        CancelTimer(Timer);
        base.OnDisabled();
    }

    void UpdatePackage() => SetItemList(mCategory, false);

    /// <summary>
    /// Sends the version of the listing already held; the window opens from this request's
    /// callback.
    /// </summary>
    void CheckVersionData() => WebPay.instance.ReqPackageShowList(Tables.packageShowList.version, CheckDataAndShow);

    void CheckDataAndShow()
    {
        base.Show();
        viewList.Init();
        SetItemList(PACKAGE_SHOP_CATEGORY.LIMITED, true);
        // Cancelled before it is started, so that opening again does not leave two timers running.
        CancelTimer(Timer);
        Every(0, 1, Timer);
    }

    void OnUpdateItem(int index, SceneObject row)
    {
        // The view may ask for a row beyond the present list, which is then hidden instead of
        // filled.
        if (index >= slots.Count)
        {
            row.SetActive(false);
            return;
        }
        long refresh = 0;
        var offers = User.refreshPackage.refresh_package;
        // Only the leading rows of the limited tab can be rotating offers. With 3 offers, rows 0
        // to 2 look up their slot's idx by package id, and later rows keep 0.
        if (mCategory == PACKAGE_SHOP_CATEGORY.LIMITED && index < offers.Count)
            refresh = offers.Find(offer => offer.package_id == slots[index].package_id)?.idx ?? 0;
        row.Require<PackageListItem>().SetData(slots[index], refresh, mCategory);
    }

    /// <summary>
    /// Runs each second to take packages off sale when their end date passes and to fetch new
    /// rotating offers when the current set ends.
    /// </summary>
    void Timer()
    {
        long now = Now;
        foreach (var package in slots)
        {
            if (showList.Find(show => show.package_id == package.package_id) is { date_end: > 0 } show && show.date_end < now)
            {
                SetItemList(mCategory, false);
                // SetItemList has just refilled slots, and going on with the loop over the changed
                // list would throw. One refill drops all expired packages anyway.
                break;
            }
        }
        var offers = User.refreshPackage;
        // Only the limited tab shows these offers, so the others do not request them. The callback
        // redraws the current tab when the answer is in.
        if (mCategory == PACKAGE_SHOP_CATEGORY.LIMITED && RefreshesOffers && offers.end_time > 0 && now >= offers.end_time)
            WebPay.instance.ReqRefeshPackageInfo(UpdatePackage);
    }
}
