/*
 * Builds the research page's widgets and hands them to the fields that the rest of the class reads
 * and writes. Layout sets five tier tabs above one scrolling list of research rows, then lays two
 * popups over the page: one to open a closed research, one to invest in an open one. Tab
 * highlights start hidden; after that UpdatePopup, ClickResearchSlot and the event handlers decide
 * what is seen. Tabs and cost labels are later found by index, so the order in which they are
 * created here matters.
 */
namespace Halden.Client;

partial class ClanResearch
{
    public ClanResearchSlot sampleSlot;
    public ScrollView uiScrollView;
    public Grid uiGrid;
    public LocalizationParamsManager lpClanPoint, lblStartName;
    public SceneObject StartPopup, ableMsg, ableButton, unableMsg, unableButton;
    public UIButtonHalden btnResearchStart;
    /// <summary>
    /// Filled in the order of StockIcons, one label per resource, and written by the same index in
    /// Event_ClanInfo. Each label sits in a row with its icon, so hiding the label's parent hides
    /// the icon too.
    /// </summary>
    public List<Label> labelRequireResource = [];
    public Label lpStartNextEffectInfo, labelUnableMessage;
    public Picture textureStartResearch;

    public SceneObject InvestPopup, btnInvestComplete;
    public Picture textureResearch;
    public Bar sliderResearchCount;
    public Slider sliderInvestCount;
    public LocalizationParamsManager lpName, lpResearchInitRemainTime, lpResearchCompleteCount, lpResearchAmount;
    public Label lpResearchCurrentInfo, lpResearchNextInfo, lpResearchRemainCount;
    public UIButtonHalden btnRecommend, btnInvest;
    public Button btnInvestMinus, btnInvestPlus;
    public Sprite icoResource;

    /// <summary>
    /// The position of a term is its tab index, and tier minus one. There must be as many terms as
    /// ClanResearch.Tiers, because UpdatePopup indexes the tab lists up to that count.
    /// </summary>
    static readonly string[] TabTerms = ["clan_research_tier_1", "clan_research_tier_2", "clan_research_tier_3",
        "clan_research_tier_4", "clan_research_tier_5"];
    /// <summary>
    /// Same order as resourceCurrent and resourceRequire. Moving an entry here without moving it
    /// there would put an amount beside the wrong icon.
    /// </summary>
    static readonly string[] StockIcons = ["gold", "metal", "cosment", "darkmatter"];

    protected override SceneObject Layout() => Ui.ClanPage(this, "clan_research_title", onClose: OnClick_Back,
        body: Ui.Column(
            Ui.Row(TabTerms.Select((term, index) => Tab(term, index))).Gap(4),
            Ui.ScrollList(out uiGrid, SceneObject.Build(out sampleSlot)).Grow().Set<ScrollView>(view => uiScrollView = view),
            Ui.Row(Ui.Icon("glyph_star", 22, Theme.Gold), Ui.Text("clan_research_my_contribution", "0").Muted()
                .As(out lpClanPoint)).Gap(8)).Gap(12))
        // Over the whole page, so that its header and the clan's menu darken behind them as they do behind a notice.
        .With(StartLayout(), InvestLayout());

    /// <summary>
    /// Adds one entry each to onTab, offLock and btnTab, so one index addresses the highlight, the
    /// lock and the button of the same tab. The index is also what OnClick_Tab receives.
    /// </summary>
    SceneObject Tab(string term, int index)
    {
        var tab = Ui.Stack(
                Ui.Plate("tab_lit").Cover().Hidden().Into(onTab),
                Ui.Row(Ui.Icon("glyph_lock", 18, Theme.Muted).Into(offLock), Ui.Text(term).Capitals(16)).Gap(6).Middle())
            .Back("plate", Theme.Row).Pad(12, 0).Height(Theme.RowHeight).Grow()
            .OnTap(OnClick_Tab, index).Sound(Constant.Sound_Button.BtnSelect);
        btnTab.Add(tab.Require<UIButtonHalden>());
        return tab;
    }

    /// <summary>
    /// Holds both versions of the popup at once: cost and open button for the leader, explanation
    /// and OK for everyone else. ShowLeaderView switches between them, so a new part belongs inside
    /// one of those four objects or it shows in both.
    /// </summary>
    SceneObject StartLayout() => Ui.SubWindow(Ui.Title("", "#clan_research_name_").As(out lblStartName),
        body: Ui.Column(
            Ui.Row(Ui.Tile(out textureStartResearch, 80),
                Ui.Paragraph().As(out lpStartNextEffectInfo).Grow()).Gap(16),
            Ui.Column(
                Ui.Text("clan_research_open_cost").Muted(),
                Ui.Cells(2, StockIcons.Select(icon => Ui.Row(Ui.Icon(icon, 26), Ui.Text().Into(labelRequireResource)).Gap(8))))
                .Gap(8).As(out ableMsg),
            Ui.Paragraph().Muted().As(out labelUnableMessage).As(out unableMsg)).Gap(16),
        onClose: OnClick_ResearchStart_StartCancel, width: 620,
        footer:
        [
            Ui.Row(Ui.Secondary("cancel", OnClick_ResearchStart_StartCancel),
                Ui.Primary("clan_research_open", OnClick_ResearchStart_StartOk).As(out btnResearchStart)).Gap(16).As(out ableButton),
            Ui.Primary("ok", OnClick_ResearchStart_StartCancel).As(out unableButton),
        ]).As(out StartPopup);

    /// <summary>
    /// The two bars differ in purpose: sliderResearchCount only displays progress, while
    /// sliderInvestCount is the amount the player picks, with minus and plus beside it. Both
    /// btnInvestComplete and btnInvest are in the footer, and ClickResearchSlot resets which of
    /// them shows on each tap.
    /// </summary>
    SceneObject InvestLayout() => Ui.SubWindow(Ui.Title("clan_research_invest_name", "0", "1").As(out lpName),
        body: Ui.Column(
            Ui.Row(Ui.Tile(out textureResearch, 80),
                Ui.Column(
                    Ui.Row(Ui.Text("clan_research_now").Small().Muted().Width(90), Ui.Text().As(out lpResearchCurrentInfo).Grow()),
                    Ui.Row(Ui.Text("clan_research_next").Small().Muted().Width(90),
                        Ui.Text().Tint(Theme.Good).As(out lpResearchNextInfo).Grow())).Gap(6).Grow()).Gap(16),
            Ui.Column(
                Ui.Row(Ui.Text("clan_research_progress").Small().Muted().Grow(),
                    Ui.Text("clan_research_points", "0", "1").Small().As(out lpResearchCompleteCount)),
                Ui.Gauge(out sliderResearchCount, Theme.Good)).Gap(6),
            Ui.Divider(),
            Ui.Row(Ui.Text("clan_research_invest_count").Grow(), Ui.Text().Bold().As(out lpResearchRemainCount)),
            Ui.Quantity(out sliderInvestCount, out btnInvestMinus, out btnInvestPlus, OnChange_Slider, OnClick_SliderLeft,
                OnClick_SliderRight),
            Ui.Row(Ui.Text("clan_research_allowance_full", "0").Small().Muted().As(out lpResearchInitRemainTime).Grow(),
                Ui.Icon("gold", 26).As(out icoResource), Ui.Text("", "0").Bold().As(out lpResearchAmount)).Gap(8)).Gap(12),
        onClose: OnClick_ResearchInvest_Cancel, width: 680,
        footer:
        [
            Ui.Secondary("clan_research_recommend", OnClick_ResearchInvest_recommend).As(out btnRecommend),
            Ui.Secondary("clan_research_done", OnClick_ResearchInvest_Complete).As(out btnInvestComplete),
            Ui.Primary("clan_research_invest", OnClick_ResearchInvest_Ok).As(out btnInvest),
        ]).As(out InvestPopup);
}
