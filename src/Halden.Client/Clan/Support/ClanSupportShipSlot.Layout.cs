/*
 * Lays out one guarding fleet as a card, with a label for each ship class that SetView fills by
 * position.
 */
namespace Halden.Client;

partial class ClanSupportShipSlot
{
    /// <summary>
    /// The order is that of SetView's five columns: type 1 counts under the first icon, type 5 and
    /// above under the last.
    /// </summary>
    static readonly string[] ClassIcons = ["FG001", "DY001", "CR001", "BT001", "MS"];

    protected override SceneObject Layout() => Ui.Card(
            Ui.Portrait(out heroImage, 52),
            Ui.Column(Ui.Text().Bold().Plain().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lpName),
                Ui.Amount("glyph_power", out lpFleetForce, 18)).Gap(2).Width(220),
            Ui.Row(ClassIcons.Select(icon => Ui.Row(Ui.Icon(icon, 20, Theme.Muted), Ui.Text().Small().Into(lpFleetCount)).Gap(4).Grow()))
                .Gap(8).Grow(),
            Ui.Stack(Ui.Secondary("clan_support_recall", OnClick_Return).Compact().As(out btnReturnShip)).Width(130))
        .Gap(12).Height(72);
}
