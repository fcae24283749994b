/*
 * Lays out the expedition page: two tabs over two stacked lists, a badge on the second tab and the
 * joined count at the foot. Both roots share one stack and dispatchRoot starts hidden, until
 * SelectTab shows one and hides the other. SetJoinNum fills the two parameters of the count's
 * text.
 */
namespace Halden.Client;

partial class ClanExploration_Popup
{
    public SceneObject preparationRoot, dispatchRoot, objCompleteNotice, emptyPreparation, emptyDispatch;
    public Toggle tabPreparation, tabDispatch;
    /// <summary>
    /// The two samples are templates, not listed rows: they are built with the layout, and Add
    /// clones them into the grids and switches the clones on.
    /// </summary>
    public ClanExploration_PrepartionSlot preparationSample;
    public ClanExploration_DispatchSlot dispatchSample;
    public Grid gridPreparation, gridDispatch;
    public LocalizationParamsManager lblJoin;

    protected override SceneObject Layout() => Ui.ClanPage(this, "fed_exploration_title", onClose: onBackClick,
        body: Ui.Column(
            Ui.Row(
                Ui.Tab("fed_explore_tab_ready", onPreparationClick).As(out tabPreparation).Grow(),
                Ui.Stack(Ui.Tab("fed_explore_tab_dispatched", onDispatchTabClick).As(out tabDispatch),
                    Ui.Badge().Pin(Pivot.TopRight, -6, -6).As(out objCompleteNotice)).Grow()).Gap(4),
            Ui.Stack(
                Ui.Stack(Ui.ScrollList(out gridPreparation, SceneObject.Build(out preparationSample)).Grow(),
                    Ui.Empty("fed_explore_none_ready").As(out emptyPreparation).Hidden()).As(out preparationRoot),
                Ui.Stack(Ui.ScrollList(out gridDispatch, SceneObject.Build(out dispatchSample)).Grow(),
                    Ui.Empty("fed_explore_none_dispatched").As(out emptyDispatch).Hidden()).As(out dispatchRoot).Hidden()).Grow(),
            Ui.Row(Ui.Icon("glyph_hero", 22, Theme.Accent), Ui.Text("fed_explore_join_count", "0", "1").Muted().As(out lblJoin))
                .Gap(8)).Gap(12));
}
