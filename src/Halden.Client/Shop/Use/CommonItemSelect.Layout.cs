/*
 * Builds the picker window from a header row, a gauge and a scrolling list, whose parts SetHeader,
 * SetNeedAmount and SetGridList then fill or hide.
 */
namespace Halden.Client;

partial class CommonItemSelect
{
    protected override SceneObject Layout() => Ui.Window(this, "item_picker_title", width: 860,
        body: Ui.Column(
            Ui.Row(
                Ui.Text().FontSize(22).Bold().As(out lblResource).Grow(),
                Ui.Row(Ui.Text("item_picker_need").Muted(), Ui.Text().FontSize(20).Bold().As(out lblNeedCount))
                    .Pad(24, 0).As(out objNeedAmount),
                Ui.Text("item_picker_stock", "0_value", "1_value").FontSize(20).As(out lblCurrentAmount)),
            Ui.Gauge(out progResource, height: 10),
            // As tall as its offers, up to as many as the screen holds.
            Ui.ScrollList(out gridItem, SceneObject.Build(out sampleItem), maxLines: VisibleOffers).As(out scrollView)).Gap(12));

    /// <summary>
    /// Counts rows, not pixels, as it goes to maxLines; a longer list has to be scrolled.
    /// </summary>
    const int VisibleOffers = 5;
}
