/*
 * Shows the player's running offers, one page each, and closes when the last has ended. Show
 * clears the old pages, starts the banner downloads and calls SetItemList, which fills pages and
 * dots and starts the timer; a PackageUpdate event and an expired page run SetItemList again. The
 * arrows move mIdx and centre that page, and OnCenterItem then brings the dots and arrows in line
 * with it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The packages that the player's progress brought up for a while, as pages, soonest to end first.</summary>
[Template(UIManager.Bundle)]
public sealed partial class LimitPackagePopup : UIBase
{
    public PackageListItem sampleItem;
    public Button btnPrev, btnNext;
    public ScrollView viewList;
    public Grid gridList;
    public CentreOnChild centerOn;
    public NavigationItem sampleNavi;
    public SceneObject gridNavi;

    public readonly List<PackageListItem> items = [];
    public readonly List<NavigationItem> pageDots = [];
    /// <summary>
    /// mIdx is the page in view and maxIndex the last page in use, or -1 for none. items can be
    /// longer than maxIndex + 1, since a rebuild with fewer offers switches spare pages off and
    /// keeps them.
    /// </summary>
    public int mIdx, maxIndex = -1;

    static UserDataModel User => UserDataModel.instance;

    public override void Show()
    {
        base.Show();
        // Must come before DownLoadAllBanner, because Clear drops the banners and sets
        // stopDownload.
        Clear();
        long now = Common.GetNowTime();
        User.pay.appear.RemoveAll(offer => offer.end_time <= now);
        var ids = User.pay.appear.ConvertAll(offer => offer.package_id);
        if (ids.Count == 0)
        {
            MessageUtil.TickerMessage("msg_shop_none_list");
            Hide();
            return;
        }
        PackageManager.instance.DownLoadAllBanner(ids, new(PackageListItem.BannerWidth, PackageListItem.BannerHeight));
        // Each opening starts at the offer that ends soonest; only a rebuild while open keeps the page.
        mIdx = 0;
        SetItemList();
        viewList.ResetPosition();
        if (items is [var first, ..]) centerOn.CentreOn(first.Object);
    }

    public void SetItemList()
    {
        long now = Common.GetNowTime();
        var list = User.pay.appear.Where(offer => offer.end_time > now).OrderBy(offer => offer.end_time).ToList();
        gridNavi.DestroyChildren();
        pageDots.Clear();
        maxIndex = -1;
        items.ForEach(page => page.SetActive(false));
        foreach (var offer in list)
        {
            if (GameDataModel.instance.GetPackageData(offer.package_id) is not { } package)
            {
                Log.Error($"GetPackageData is null > {offer.package_id}");
                continue;
            }
            // The index grows only with offers that have package data, so pages and dots have no
            // gaps: if the second of three offers is skipped, the third takes index 1.
            int index = maxIndex + 1;
            if (index >= items.Count) items.Add(sampleItem.Instantiate(gridList.Object));
            var page = items[index];
            page.SetActive(true);
            page.SetData(package, 0, PACKAGE_SHOP_CATEGORY.NONE);
            var dot = sampleNavi.Instantiate(gridNavi);
            dot.SetActive(true);
            dot.SetNavState(index == mIdx);
            pageDots.Add(dot);
            maxIndex = index;
        }
        gridList.Reposition();
        // When the last page ends while in view, the view steps back. With three pages and mIdx 2,
        // one expiry leaves maxIndex at 1, so mIdx becomes 1.
        if (maxIndex < mIdx) OnClickPrev();
        btnNext.SetActive(maxIndex != -1 && mIdx < maxIndex);
        btnPrev.SetActive(maxIndex != -1 && mIdx > 0);
        // Cancelling first keeps a single timer running however often the list is rebuilt.
        CancelTimer(Timer);
        Every(1, 1, Timer);
    }

    public void OnClickPrev()
    {
        if (mIdx > 0) mIdx--;
        // With no offers left mIdx stays 0, and the page there may be missing or switched off, so
        // both are checked before centring.
        if (mIdx < items.Count && items[mIdx].Object.Active) centerOn.CentreOn(items[mIdx].Object);
    }

    public void OnClickNext()
    {
        // Bounded by maxIndex rather than items.Count, so that a spare page that is switched off
        // is not reached.
        if (mIdx < maxIndex) mIdx++;
        if (mIdx < items.Count) centerOn.CentreOn(items[mIdx].Object);
        else mIdx--;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        centerOn.Centred = OnCenterItem;
        EventManager.Register(EventEnum.PackageUpdate, SetItemList);
    }

    protected override void OnDisabled()
    {
        Clear();
        CancelTimer(Timer);
        base.OnDisabled();
    }

    /// <summary>
    /// Emptying items along with the destroyed pages matters, as SetItemList reuses whatever the
    /// list still holds.
    /// </summary>
    void Clear()
    {
        foreach (var page in items) page.Object.DestroyNow();
        gridNavi.DestroyChildren();
        pageDots.Clear();
        items.Clear();
        PackageManager.instance.ClearBanner();
        PackageManager.stopDownload = true;
    }

    void OnCenterItem(SceneObject centred)
    {
        int index = items.FindIndex(page => page.Object == centred);
        if (index < 0) return;
        mIdx = index;
        for (var dot = 0; dot < pageDots.Count; dot++) pageDots[dot].SetNavState(dot == mIdx);
        btnNext.SetActive(items.Count >= 2 && mIdx < maxIndex);
        btnPrev.SetActive(mIdx > 0);
    }

    void Timer()
    {
        long now = Common.GetNowTime();
        // An endTime of 0 counts as never ending. An empty list also closes the popup.
        if (!items.Exists(page => page.endTime == 0 || page.endTime > now))
        {
            Hide();
            return;
        }
        var expired = items.FindAll(page => page.endTime != 0 && page.endTime <= now);
        if (expired.Count == 0) return;
        // The expired pages were gathered into their own list, since removing from items while
        // looping over it would throw. They go before the rebuild, so the remaining pages move up:
        // when the first of three ends, the second becomes index 0.
        foreach (var page in expired)
        {
            page.Object.DestroyNow();
            items.Remove(page);
        }
        SetItemList();
    }
}
