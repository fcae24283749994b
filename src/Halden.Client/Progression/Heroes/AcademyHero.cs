namespace Halden.Client;

/// <summary>
/// The academy: the roster, sorted and in a short or a detailed view, and the two ways of recruiting. A caller may take
/// the tapped hero for itself instead of showing his information.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.AcademyHero))]
public sealed partial class AcademyHero : UIBase
{
    public enum PageType { None, ManageHero, Training, Recruit }

    public SceneObject objManage, objRecruit, objEmpty;
    public LocalizationParamsManager lblHeroCount, lblSort;
    public Button tabManage, tabTraining, tabRecruit, btnSort, btnMoreInfo;
    public CUIListView viewHeros;
    public RecruitPage pageRecuit;

    /// <summary>When set, a tapped hero is handed to it instead of opening his information.</summary>
    public Action<long>? onSelectHero;

    /// <summary>Runs once, when the screen hides.</summary>
    public Callback? onHide;

    readonly HeroSlotComparer compare = new(HERO_SORT_TYPE.Tier);
    List<HeroSlotDTO> holdingHeros = [];
    HERO_SORT_TYPE mSort = HERO_SORT_TYPE.Tier;
    long maxHero, mSlot_id;
    bool offersRecruiting = true;

    public bool isMoreView { get; private set; }
    public PageType mPage { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    /// <summary>
    /// The rows that the list shows: the roster, and one more to recruit with while there is room and the recruiting
    /// pages are offered.
    /// </summary>
    public int RowCount => (int)Math.Min(holdingHeros.Count + (offersRecruiting ? 1 : 0), Math.Max(maxHero, holdingHeros.Count));

    public static AcademyHero Open(PageType page, bool showRecruitTab = true, Callback? onHide = null)
    {
        var academy = UIManager.Instance.GetUI<AcademyHero>(UI_NAME.AcademyHero);
        academy.Show(page, showRecruitTab);
        academy.onHide = onHide;
        return academy;
    }

    public void Show(PageType pageType, bool showRecruitTab)
    {
        Show();
        isMoreView = false;
        btnMoreInfo.NormalColor = null;
        offersRecruiting = showRecruitTab;
        tabTraining.SetActive(showRecruitTab);
        tabRecruit.SetActive(showRecruitTab);
        mPage = PageType.None;
        (viewHeros.OnGetItemCount, viewHeros.OnUpdateItem) = (() => RowCount, OnUpdateManageItem);
        // The roster is read before the list's rows are made, so that they are bound once, and again only as the page shows.
        viewHeros.Clear();
        SetManageHeroList(mSort, true);
        LayRows();
        SetPage(pageType);
    }

    /// <summary>Reads the roster again and redraws both pages.</summary>
    public void UpdateScreen()
    {
        if (!Object.Active) return;
        SetManageHeroList(mSort, true);
        pageRecuit.SetPage(mPage == PageType.Training);
    }

    public void SetPage(PageType page)
    {
        if (page == mPage) return;
        mPage = page;
        foreach (var (tab, shown) in ((Button, PageType)[])[(tabManage, PageType.ManageHero), (tabTraining, PageType.Training),
            (tabRecruit, PageType.Recruit)])
            tab.Object.Require<Toggle>().SetSilently(shown == page);
        objManage.SetActive(page == PageType.ManageHero);
        objRecruit.SetActive(page != PageType.ManageHero);
        if (page == PageType.ManageHero) viewHeros.Reset();
        else pageRecuit.SetPage(page == PageType.Training);
    }

    public void OnClickManage() => SetPage(PageType.ManageHero);
    public void OnClickTraining() => SetPage(PageType.Training);
    public void OnClickRecruit() => SetPage(PageType.Recruit);

    public void OnClickSort()
    {
        mSort = mSort >= HERO_SORT_TYPE.Batch ? HERO_SORT_TYPE.Tier : mSort + 1;
        SetManageHeroList(mSort, false);
        viewHeros.Reset();
    }

    public void OnClickMoreData()
    {
        isMoreView = !isMoreView;
        btnMoreInfo.NormalColor = isMoreView ? Theme.Accent : null;
        LayRows();
    }

    /// <summary>
    /// Makes the roster's rows anew: two heroes a line, or one a line in detail, which leaves a tapped skill's name and
    /// description room beside the skills, clear of the hero's name and of his stats at the row's end.
    /// </summary>
    void LayRows()
    {
        viewHeros.m_ItemList.Parent!.Require<ScrollBox>().SetColumns(isMoreView ? 1 : 2);
        viewHeros.Init();
    }

    public void OnClickClose()
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        Hide();
    }

    public override void Hide()
    {
        var hidden = onHide;
        Clear();
        hidden?.Invoke();
        base.Hide();
    }

    public void Clear()
    {
        pageRecuit.Clear();
        holdingHeros = [];
        (onHide, onSelectHero) = (null, null);
        viewHeros.Clear();
        (mPage, mSort, mSlot_id, isMoreView) = (PageType.None, HERO_SORT_TYPE.Tier, 0, false);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.UI_Update, UpdateScreen);
    }

    protected override void OnDisabled()
    {
        EventManager.Remove(EventEnum.UI_Update, UpdateScreen);
        base.OnDisabled();
    }

    /// <summary>The list holds a copy, so that a change to the roster shows only when it is read again.</summary>
    void SetManageHeroList(HERO_SORT_TYPE sort, bool resetData)
    {
        if (resetData)
        {
            holdingHeros = [.. User.hero.holdings];
            maxHero = User.hero.totalMaxHero;
            lblHeroCount.SetParameterValue([$"{holdingHeros.Count}", $"{maxHero}"]);
        }
        compare.type = sort;
        holdingHeros.Sort(compare);
        lblSort.SetSelectParameter((int)sort);
        objEmpty.SetActive(RowCount == 0);
        viewHeros.Refresh();
    }

    void OnUpdateManageItem(int index, SceneObject row)
    {
        var item = row.Require<ManageHeroListItem>();
        var hero = holdingHeros.ElementAtOrDefault(index);
        item.InitSetting(hero, isMoreView, hero is null || (mSlot_id != 0 && hero.slot_id == mSlot_id));
        item.SetPage(isMoreView);
        item.onClick = OnClickHeroListItem;
    }

    void OnClickHeroListItem(SceneObject row)
    {
        var item = row.Require<ManageHeroListItem>();
        if (item.slot_Id != 0) mSlot_id = item.slot_Id;
        if (onSelectHero is not null)
        {
            onSelectHero(item.slot_Id);
            return;
        }
        if (User.GetHeroSlot(item.slot_Id) is { } hero) HeroInfoPopup.Open(hero, row, UpdateScreen);
        else SetPage(PageType.Recruit);
    }
}
