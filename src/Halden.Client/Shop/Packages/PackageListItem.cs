/*
 * Draws one package in the shop's list and keeps its countdown and banner up to date. SetData
 * stores the ids first, since the methods after it read them, then fills price, limits, contents
 * and end time. Two repeating timers follow: LoadImage runs until the right banner has arrived,
 * and Timer rewrites the time left. Rows are filled again for other packages, so SetData cancels
 * both timers before it starts them anew. Either button opens PackageInfo with the stored ids and
 * the price text as drawn here.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One package: its banner, price, limits and contents. Both its buttons open the package's detail.</summary>
public sealed partial class PackageListItem : Behaviour
{
    /// <summary>
    /// How many at-once rewards fit in the row: two when daily rewards stand below them, three
    /// otherwise. The detail window lists them in full.
    /// </summary>
    const int DailyFirstRows = 2, OnceRows = 3;
    const float BannerPoll = 0.2f;

    public Picture imgBanner;
    public LocalizationParamsManager lblName, lblDesc, lblTimeDesc, lblSalePercent, lblMonthly, lblBeforeCost, lblCurrentCost;
    public LocalizationParamsManager lblLimitBuy, lblSoldOut, lblSoldOutDay, lblAlreadyBuy, lblMainGet;
    public Sprite iconBuy, iconSoldOut;
    public Button btnDetail, btnBuy;
    public SceneObject objSoldOut, contentDaily, contentOnce, objMainGet, objSalePercent, objMonthly, objTime, objPrice;
    public SceneObject gridGetFirst, gridDailyBonus, gridGetOnce;
    public ItemIcon iconMainGet;
    public SimpleItemInfo sampleSimpleItem;
    public ItemIcon sampleItemIcon;

    /// <summary>
    /// An endTime of 0 means that the offer has no end. A refreshIndex of 0 means that the package
    /// is not shown as a rotating offer.
    /// </summary>
    public long endTime, packageID, refreshIndex;
    public PACKAGE_SHOP_CATEGORY mCategory;
    public bool isSoldOut, isRefreshPackage;

    /// <summary>
    /// The picture name the current package expects; LoadImage polls until the stored banner bears
    /// it.
    /// </summary>
    string imgTxt = "";

    static GameDataModel Tables => GameDataModel.instance;
    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    public void SetData(PackageListDTO row, long refresh, PACKAGE_SHOP_CATEGORY category)
    {
        // Kept to tell a redraw from a change of package: the reward rows are rebuilt only when
        // the id differs, so a refresh after a purchase leaves them alone.
        long before = packageID;
        (packageID, refreshIndex, mCategory) = (row.package_id, refresh, category);
        SetPriceInfo(row);
        lblName.SetParameterValue(Terms.GetPackageTerm(packageID, true));
        lblDesc.SetParameterValue(Terms.GetPackageTerm(packageID, false));
        imgTxt = row.package_img;
        // A reused row may still be polling for its former package, so that timer ends before a
        // new one starts.
        CancelTimer(LoadImage);
        Every(0, BannerPoll, LoadImage);
        lblSalePercent.SetParameterValue(Common.GetCommaFormat(row.discount) + "%");
        objSalePercent.SetActive(row.discount > 0);
        isRefreshPackage = row.isRefreshPackage;
        SetLimitInfo(row);
        if (packageID != before) SetContainItemList(row);
        endTime = EndOfOffer();
        CancelTimer(Timer);
        // Only an end that lies ahead gets a countdown; with 0 or a past time the line is hidden
        // and no timer runs.
        bool counting = endTime > 0 && Common.GetNowTime() < endTime;
        objTime.SetActive(counting);
        if (counting) Every(0, 1, Timer);
        var add = row.GetAdditionData();
        objMonthly.SetActive(add?.limit_type is (long)PACKAGE_LIMIT_TYPE.WEEKLY or (long)PACKAGE_LIMIT_TYPE.MONTHLY);
        // LimitTerm answers monthly for any type but weekly. That shows only for those two types,
        // because the pill was hidden for the rest just above.
        if (add != null) lblMonthly.SetParameterValue(Terms.getTerm(LimitTerm((PACKAGE_LIMIT_TYPE)add.limit_type)));
    }

    /// <summary>
    /// Reads the package from the tables again and redraws it in place with the stored offer index
    /// and category. A package no longer in the tables leaves the row as it is and is only logged.
    /// </summary>
    public void UpdateItem()
    {
        if (Tables.GetPackageData(packageID) is { } row) SetData(row, refreshIndex, mCategory);
        else Log.Info($"PackageListItem.UpdateItem: no package {packageID}");
    }

    public void OnClickBuy() => OpenDetail();

    public void OnClickDetail() => OpenDetail();

    protected override void OnDestroyed() => CancelAllTimers();

    static string LimitTerm(PACKAGE_LIMIT_TYPE type) => type == PACKAGE_LIMIT_TYPE.WEEKLY ? "pkg_limit_weekly" : "pkg_limit_monthly";

    /// <summary>
    /// The label's text is passed on as it stands, so a price that is too high keeps its red mark
    /// in the detail window too.
    /// </summary>
    void OpenDetail() => UIManager.Instance.GetUI<PackageInfo>(UI_NAME.PackageInfo)
        .Show(packageID, refreshIndex, lblCurrentCost.Label.Text);

    /// <summary>
    /// Handles prices in crystals or contribution; for another price type the button is enabled and
    /// the method ends there.
    /// </summary>
    void SetPriceInfo(PackageListDTO row)
    {
        btnBuy.IsEnabled = true;
        if (row.price_type is not ((long)PRICE_TYPE.CRYSTAL or (long)PRICE_TYPE.CONTRIBUTE)) return;
        var currency = (RESOURCE_TYPE)row.price_type;
        bool affordable = User.GetMyResource(currency) >= row.price_value;
        iconBuy.SpriteName = ResourceUtil.GetPriceSprite(currency);
        lblCurrentCost.SetParameterValue((affordable ? "" : Terms.getTerm("c_red")) + Common.GetCommaFormat(row.price_value));
        // The discount is the package's worth as a percentage of its price, not a reduction: 300
        // at a price of 1,000 gives 300 * 1000 * 0.01 = 3,000 as the worth, while the price stays
        // 1,000.
        lblBeforeCost.SetParameterValue(Common.GetCommaFormat(MathF.Floor(row.discount * (float)row.price_value * 0.01f)));
        lblBeforeCost.SetActive(row.discount > 0);
        btnBuy.IsEnabled = affordable;
    }

    /// <summary>
    /// Decides between price and sold-out panel. A paid rotating offer is sold out at once,
    /// otherwise the purchase count is held against the limit, and a running subscription then
    /// overrides both.
    /// </summary>
    void SetLimitInfo(PackageListDTO row)
    {
        var slot = User.refreshPackage.refresh_package.Find(offer => offer.idx == refreshIndex);
        var add = row.GetAdditionData();
        // Has to be hidden before the checks, because the visibility of lblAlreadyBuy is read from
        // this label's state further down.
        lblSoldOutDay.SetActive(false);
        bool wanted = false;
        if (slot is { is_pay: not 0 }) isSoldOut = true;
        else
        {
            // Without addition data the limit is one purchase. A limit of 0 means unlimited: the
            // counter is hidden and the package does not sell out by count. With a limit of 3, the
            // third purchase makes it sold out.
            long limit = add?.limit_count ?? 1, bought = User.pay.GetPayCount(packageID);
            lblLimitBuy.SetParameterValue([$"{bought}", $"{limit}"]);
            wanted = limit > 0;
            isSoldOut = limit > 0 && bought >= limit;
        }
        var reason = "msg_shop_buy_limit";
        if (add is { subscribe_duration: > 0 } && RunningSubscription(add) is { } running)
        {
            isSoldOut = true;
            // Another package of the group blocks this one, which is then drawn as locked. The
            // player's own pass shows its remaining days instead.
            if (running.package_id != add.package_id) reason = "msg_duplicate_limit";
            else
            {
                lblSoldOutDay.SetActive(true);
                lblSoldOutDay.SetParameterValue($"{User.pay.GetRemainDay(packageID)}");
            }
        }
        lblAlreadyBuy.SetParameterValue(Terms.getTerm(reason));
        // A pass kept off by another of its group was never bought: it is locked, not sold out.
        bool locked = reason == "msg_duplicate_limit";
        (iconSoldOut.SpriteName, iconSoldOut.Color) = locked ? ("glyph_lock", Theme.Muted) : ("glyph_check", Theme.Good);
        lblSoldOut.Term = locked ? "pkg_unavailable" : "pkg_sold_out";
        // A running pass of the player's own says how long it runs instead of why.
        lblAlreadyBuy.SetActive(!lblSoldOutDay.Object.Active);
        objSoldOut.SetActive(isSoldOut);
        objPrice.SetActive(!isSoldOut);
        btnBuy.SetActive(!isSoldOut);
        btnDetail.SetActive(!isSoldOut);
        lblLimitBuy.SetActive(wanted && !isSoldOut);
    }

    // A subscription of this very package counts even once it has run out; one of another package only while it runs.
    static SubscribePackageSlotDTO? RunningSubscription(PackageAdditionListDTO add) => User.pay.reward.Find(running =>
        running.package_id == add.package_id
        || add.subscribe_group != 0 && running.subcribeGroup == add.subscribe_group && running.reward_end_time > Common.GetNowTime());

    /// <summary>
    /// Fills one of the two content layers: at-once rewards alone, or a shorter list of them with
    /// the daily rewards as icons below. Old clones are destroyed first, since the row may have
    /// held another package.
    /// </summary>
    void SetContainItemList(PackageListDTO row)
    {
        foreach (var grid in (SceneObject[])[gridGetOnce, gridGetFirst, gridDailyBonus]) grid.DestroyChildren();
        var add = row.GetAdditionData();
        bool daily = add is { subscribe_reward_id: > 0 };
        contentDaily.SetActive(daily);
        contentOnce.SetActive(!daily);
        var rewards = Tables.packageReward.GetRewardDatas(packageID);
        foreach (var reward in rewards.Take(daily ? DailyFirstRows : OnceRows))
        {
            var line = sampleSimpleItem.Instantiate(daily ? gridGetFirst : gridGetOnce);
            line.SetActive(true);
            line.InitSetting(reward.item_id, reward.item_qty);
        }
        if (daily)
        {
            foreach (var reward in Tables.packageReward.GetRewardDatas(add!.subscribe_reward_id))
            {
                var icon = sampleItemIcon.Instantiate(gridDailyBonus);
                icon.SetActive(true);
                icon.SetImage(reward.item_id, reward.item_qty);
            }
        }
        // The first reward marked with top 1 is laid over the banner; without one the badge is
        // hidden.
        var main = rewards.Find(reward => reward.top == 1);
        objMainGet.SetActive(main != null);
        if (main == null) return;
        iconMainGet.SetCustomIco(ResourceUtil.GetItemIco(main.item_id), main.item_qty);
        lblMainGet.SetParameterValue(Terms.getItemName(main.item_id));
    }

    /// <summary>
    /// The first source that applies wins: the end of an offer brought up by the player's progress,
    /// then the common end of the rotating offers, then the listing's end date. 0 means that none
    /// sets an end.
    /// </summary>
    long EndOfOffer()
    {
        if (User.pay.appear.Find(offer => offer.package_id == packageID) is { } appeared) return appeared.end_time;
        if (refreshIndex != 0) return User.refreshPackage.end_time;
        return Tables.packageShowList.data.Find(show => show.package_id == packageID)?.date_end ?? 0;
    }

    /// <summary>
    /// Once the end has passed the text is left alone, so no negative time is written.
    /// </summary>
    void Timer()
    {
        long left = endTime - Common.GetNowTime();
        if (left < 0) return;
        lblTimeDesc.SetParameterValue(Terms.GetTermTerm(isRefreshPackage ? "pkg_refresh_in" : "pkg_ends_in",
            Common.GetTimerFormat(left)));
    }

    void LoadImage()
    {
        // A banner not yet downloaded gives null, which also takes the former package's picture
        // off a reused row. Polling stops only when the name matches, so a texture under the same
        // id but with another picture name does not end it.
        var banner = PackageManager.instance.bannerImgs.GetValueOrDefault(packageID);
        imgBanner.Texture = banner;
        if (banner != null && banner.Name == imgTxt) CancelTimer(LoadImage);
    }
}
