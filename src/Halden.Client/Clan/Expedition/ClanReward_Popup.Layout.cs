/*
 * Lays out the box window: a title and a description whose texts Show sets, over a five-column
 * grid into which Show clones itemSample.
 */
namespace Halden.Client;

partial class ClanReward_Popup
{
    public LocalizationParamsManager lpTitle, lblDesc;
    public ClanReward_Item itemSample;
    public Grid grid;

    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("fed_box_contents", "0").As(out lpTitle), width: 620,
        body: Ui.Column(
            Ui.Paragraph("fed_box_contents_desc").Small().Muted().As(out lblDesc),
            Ui.ScrollList(out grid, SceneObject.Build(out itemSample), columns: 5, maxLines: 3)).Gap(12));
}
