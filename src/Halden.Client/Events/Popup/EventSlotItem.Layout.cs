/*
 * Builds the event's row: an icon, then the title over the time, both cut with an ellipsis. The
 * badge and the outline start hidden, and a tap anywhere on the card runs OnClick.
 */
namespace Halden.Client;

partial class EventSlotItem
{
    protected override SceneObject Layout() => Ui.Card(
            Ui.Tile(out icoEvent, 48),
            Ui.Column(
                Ui.Text().Bold().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblTitle),
                Ui.Text().Small().Muted().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblTimeDesc))
                .Gap(2).Middle().Grow(),
            Ui.Badge(14).Pin(Pivot.TopRight, -10, -10).As(out objNew).Hidden(),
            Ui.Plate("outline", Theme.Accent).Cover().As(out objSelect).Hidden())
        .Gap(12).Height(72).OnTap(OnClick);
}
