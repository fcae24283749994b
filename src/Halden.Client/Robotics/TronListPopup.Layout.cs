namespace Halden.Client;

partial class TronListPopup
{
    // As high as the trons' lines, up to five, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "tron_list_title", width: 900,
        body: Ui.Column(
            Ui.Row(Ui.Spacer(),
                Ui.SortButton(RoboticsPopup.SortOrders, out lblSort, OnClickSort, 190).As(out btnSort)),
            Ui.Stack(
                Ui.ScrollList(out gridList, SceneObject.Build(out sampleObj), columns: 5, maxLines: 5).As(out viewList),
                Ui.Empty("tron_list_none", "glyph_settings").As(out objEmpty)).Grow()).Gap(12));
}
