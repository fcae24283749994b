/*
 * Builds the works screen: tabs, sort button and two grids on the left, the work queue on the
 * right. Groups that exclude each other share a stack, so RoboticsPopup switches them by
 * activating one and hiding the other. The sample cells built here are cloned for each row of the
 * grids and the queue.
 */
namespace Halden.Client;

partial class RoboticsPopup
{
    /// <summary>
    /// Six alternatives in one text; OnClickSort picks one by passing the value of
    /// compareTron.Next() as the index, so their order has to match the sort types.
    /// </summary>
    public const string SortOrders = "[<@tron_sort_0>][<@tron_sort_1>][<@tron_sort_2>][<@tron_sort_3>][<@tron_sort_4>][<@tron_sort_5>]";

    /// <summary>
    /// The texts "#bl_name_" and "1" in the title, like the "0" and "1" of the tron count, hold
    /// places that InitSetting and SetSelectTap fill by index. Either half of the grid row stacks
    /// its list with a note for an empty column, while objNone lies over both halves for a page
    /// with nothing at all.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this,
        Ui.Title("robotics_title", "#bl_name_", "1").As(out lblTitle), width: 1240, height: Ui.UnderResourceBarHeight,
        body: Ui.Row(
            Ui.Column(
                Ui.Row(
                    Ui.Tabs(
                        Ui.Tab("robotics_tab_produce", OnTabProduce).As(out tabProduce),
                        Ui.Tab("robotics_tab_merge", OnTabMerge).As(out tabMerge),
                        Ui.Tab("robotics_tab_assemble", OnTabAssemble).As(out tabTronProduce),
                        Ui.Tab("robotics_tab_trons", OnTabTrons).As(out tabTronList)).Width(480),
                    Ui.Spacer(),
                    Ui.Text("robotics_tron_count", "0", "1").Muted().As(out lblSubAmount),
                    Ui.SortButton(SortOrders, out lblSort, OnClickSort, 190).As(out btnSort)).Gap(16),
                Ui.Stack(
                    Ui.Row(Ui.Heading("robotics_battle_parts").Grow(), Ui.Heading("robotics_civil_parts").Grow())
                        .Gap(24).As(out groupPartTitle),
                    Ui.Row(Ui.Heading("robotics_battle_trons").Grow(), Ui.Heading("robotics_civil_trons").Grow())
                        .Gap(24).As(out groupTronTitle)),
                Ui.Stack(
                    Ui.Row(
                        Ui.Stack(Ui.ScrollList(out gridBattleList, SceneObject.Build(out samplePartItem), columns: 3)
                            .As(out viewBattleList), NoneOfTheKind(out objNoBattle)).Grow(),
                        Ui.Stack(Ui.ScrollList(out gridAdvisorList, SceneObject.Build(out sampleTronItem).Hidden(), columns: 3)
                            .As(out viewAdvisorList), NoneOfTheKind(out objNoAdvisor)).Grow()).Gap(24),
                    Ui.Empty("robotics_no_parts", "glyph_settings").As(out objNone)).Grow()).Gap(12).Grow(),
            Ui.Column(
                Ui.Heading("robotics_queue"),
                Ui.Well(Ui.Column(
                    SceneObject.Build(out currentOrderItem).Named("currentOrder"),
                    Ui.Gauge(out progItemRamainTime, Theme.Accent).Named("progress"),
                    Ui.Text("robotics_queue_left", "0").Small().Muted().As(out lblRemainTime),
                    Ui.Text("robotics_queue_idle").Muted().Wrap().As(out objQueueEmpty)).Gap(8)),
                Ui.ScrollList(out gridOrderList, SceneObject.Build(out sampleOrderItem)).As(out viewOrderList).Grow())
                .Gap(12).Width(300)).Gap(24))
        .UnderResourceBar();

    /// <summary>Says that a column is empty while the other one has something.</summary>
    static SceneObject NoneOfTheKind(out SceneObject note) =>
        note = Ui.Paragraph("robotics_none_of_kind").Muted().TopAligned().Pad(0, Theme.Step).Hidden();
}
