/*
 * Builds the window whose icon, title, name, level and description start empty; the out arguments
 * hand these nodes to the class's fields, and Show writes them each time.
 */
namespace Halden.Client;

partial class ResearchTopic_Completed_Popup
{
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 640, onClose: onCloseClick,
        body: Ui.Row(
            Ui.Tile(out texIco, 112),
            Ui.Column(
                Ui.Row(Ui.Text().FontSize(20).Bold().Grow().As(out lblName), Ui.Text().Tint(Theme.Accent).As(out lblLevel)),
                Ui.Paragraph().FontSize(17).Muted().As(out lblDesc)).Gap(10).Middle().Grow()).Gap(Theme.WindowPadding),
        footer: [Ui.Spacer(), Ui.Primary("ok", onConfirmClick)]);
}
