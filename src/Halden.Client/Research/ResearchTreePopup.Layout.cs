/*
 * Lays out the tree window: the category's title and completion gauge above a sideways list, whose
 * rows are recycled from rowSample and filled by OnUpdateItem.
 */
namespace Halden.Client;

partial class ResearchTreePopup
{
    /// <summary>
    /// Rows is how many rows are in view at once, not how many the tree has; a wider RowPitch or
    /// more rows must still fit WindowWidth.
    /// </summary>
    const int WindowWidth = 1216, Rows = 5;

    protected override SceneObject Layout() => Ui.Window(this,
        Ui.Row(
            Ui.Icon("", 30, Theme.Accent).As(out sprCategory),
            Ui.Title("", "#research_category_name_").As(out lpTitle)).Gap(12),
        width: WindowWidth, onClose: onBackClick,
        body: Ui.Column(
            Ui.Row(
                Ui.Text("research_complete_rate").Muted(),
                Ui.Gauge(out sldCategory, height: 8).Width(260).Middle(),
                Ui.Text().FontSize(17).As(out lblCategory)).Gap(12),
            Ui.Stack(
                Ui.Picture().Cover().As(out texBg).Set<Picture>(picture => (picture.KeepsAspect, picture.Alpha) = (false, 0.35f)),
                Ui.RecyclingList(out viewList, SceneObject.Build(out rowSample), horizontal: true).Cover())
                .Back("well", Color.White).Size(Rows * ResearchTree_Item.RowPitch, ResearchTree_Item_Row.Height + 16)));
}
