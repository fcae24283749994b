/*
 * Builds the council list's window: a scrolling grid, the sample row that Show copies, and a
 * backdrop that starts hidden and is added once the window exists, since it goes into the window's
 * first child.
 */
namespace Halden.Client;

partial class CouncilList
{
    protected override SceneObject Layout()
    {
        var window = Ui.Window(this, "bl_council", width: 900, height: 640,
            body: Ui.Column(
                Ui.Paragraph("council_list_info").Muted(),
                Ui.ScrollList(out gridList, SceneObject.Build(out sampleItem)).As(out viewList).Grow()).Gap(12)).UnderResourceBar();
        objSecondBg = window.Child(0).With(Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0.5f)).Named("SecondBg").Cover()
            .Hidden()).Child(0);
        return window;
    }
}
