/*
 * Places the group's title and description over a scrolling list of its missions, with the group's
 * own reward below a divider. The list's template and the final reward are both MissionItem rows,
 * which SetList fills in different ways.
 */
namespace Halden.Client;

partial class NoviceMission
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("novice_title", "#mission_group_desc_").As(out lblTitle),
        width: 1000, height: 672,
        body: Ui.Column(
            Ui.Paragraph("novice_desc", "#mission_group_desc_").Muted().As(out lblDesc),
            Ui.ScrollList(out gridList, SceneObject.Build(out sampleListItem)).As(out viewList).Grow(),
            Ui.Divider(),
            Ui.Row(Ui.Icon("glyph_gift", 28, Theme.Gold), Ui.Heading("novice_final").Tint(Theme.Gold)).Gap(8),
            SceneObject.Build(out finalMission).Named("NoviceReward")).Gap(12));
}
