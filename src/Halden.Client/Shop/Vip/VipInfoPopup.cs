/*
 * Builds a page and a dot for each VIP level and keeps the arrows and dots in step with the page
 * in the middle. Show rebuilds everything through InitSetting and then centres the player's level.
 * SetPage only asks centerChild to move; OnCenterItem, its callback, then updates the dots, arrows
 * and mPageLev. The two lists run in parallel, with index i standing for level i + 1.
 */
namespace Halden.Client;

/// <summary>Pages through every VIP level with its points and benefits, opening on the player's own.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.VIPInfoPopup))]
public sealed partial class VipInfoPopup : UIBase
{
    public Button btnPrev, btnNext;
    public Grid gridSlot;
    public CentreOnChild centerChild;
    public VipInfoListItem sampleInfoSlot;
    public SceneObject gridPage;
    public NavigationItem samplePageDot;
    public readonly List<VipInfoListItem> vipInfoItems = [];
    public readonly List<NavigationItem> pageDots = [];
    public int mPageLev = 1, maxLev;

    public override void Show()
    {
        base.Show();
        InitSetting();
        if (MPManager.IsInstance) MPManager.instance.Hide();
    }

    public override void Hide()
    {
        UIManager.Instance.Showing<ShopMain>(UI_NAME.ShopMain)?.ShowMp();
        Clear();
        mPageLev = 1;
        base.Hide();
    }

    public void InitSetting()
    {
        var tables = GameDataModel.instance;
        maxLev = (int)tables.vipLevel.MaxLev;
        // Without this, a second Show with no Hide between would add the pages twice.
        Clear();
        // With 12 rows and a maxLev of 10, ten pages are built; with 8 rows, eight.
        foreach (var row in tables.vipLevel.data.Take(Math.Min(maxLev, tables.vipLevel.data.Count)))
        {
            var page = sampleInfoSlot.Instantiate(gridSlot.Object);
            page.SetActive(true);
            page.SetData(row);
            vipInfoItems.Add(page);
            var dot = samplePageDot.Instantiate(gridPage);
            dot.SetActive(true);
            pageDots.Add(dot);
        }
        gridSlot.Reposition();
        mPageLev = (int)UserDataModel.instance.nation.vip_level;
        SetPage(mPageLev);
    }

    /// <summary>A level out of range opens the nearest page.</summary>
    public void SetPage(int level)
    {
        // The inner Max keeps the upper bound from falling below 1, where Math.Clamp would throw.
        // A player at level 0 thus opens page 1.
        level = Math.Clamp(level, 1, Math.Max(maxLev, 1));
        if (level - 1 < vipInfoItems.Count) centerChild.CentreOn(vipInfoItems[level - 1].Object);
    }

    public void OnClickPrev()
    {
        if (mPageLev > 1) mPageLev--;
        SetPage(mPageLev);
    }

    public void OnClickNext()
    {
        if (mPageLev < maxLev) mPageLev++;
        SetPage(mPageLev);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        centerChild.Centred = OnCenterItem;
    }

    void OnCenterItem(SceneObject centred)
    {
        // Pages are matched by scene object; a centred object that is no page gives -1 and changes
        // nothing.
        int index = vipInfoItems.FindIndex(page => page.Object == centred);
        if (index < 0) return;
        for (var dot = 0; dot < pageDots.Count; dot++) pageDots[dot].SetNavState(dot == index);
        mPageLev = index + 1;
        btnNext.SetActive(mPageLev < maxLev);
        btnPrev.SetActive(mPageLev > 1);
    }

    void Clear()
    {
        foreach (var page in vipInfoItems) page.Object.DestroyNow();
        foreach (var dot in pageDots) dot.Object.DestroyNow();
        vipInfoItems.Clear();
        pageDots.Clear();
    }
}
