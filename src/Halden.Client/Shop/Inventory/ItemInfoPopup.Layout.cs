/*
 * Builds the pane that ItemInfoPopup.Show fills: icon, name, owned count, description, a row for
 * the key a box needs, and the one button. The widgets land in the popup's fields through As, and
 * the first four are also grouped into itemInfo so that one InitSetting call writes them. The size
 * and position come from Inventory_Popup's own constants, so a change there moves this pane along.
 */
namespace Halden.Client;

partial class ItemInfoPopup
{
    internal const int PaneHeight = Inventory_Popup.Height - Ui.HeaderHeight - 2 * Theme.WindowPadding;
    /// <summary>
    /// From the window's centre to the pane's centre when the pane stands against the right
    /// padding: half the window, less half the pane, less the padding.
    /// </summary>
    const int PaneX = (Inventory_Popup.Width - Inventory_Popup.PaneWidth) / 2 - Theme.WindowPadding;

    // It lies exactly on the inventory's empty pane, and has no backdrop, so the list stays in reach.
    protected override SceneObject Layout()
    {
        var pane = Ui.Column(
                Ui.Item(out var icon, 144, tooltip: true),
                Ui.Paragraph().FontSize(22).Bold().Centred().As(out LocalizationParamsManager name),
                Ui.Text("item_owned", "0_value").Tint(Theme.Accent).Centred().As(out LocalizationParamsManager count),
                Ui.Divider(),
                Ui.Paragraph().Muted().Centred().TopAligned().As(out LocalizationParamsManager description).Grow(),
                Ui.Row(Ui.Text("inventory_keys").Muted(), Ui.Picture(36, 36).As(out icoKey),
                    Ui.Text().FontSize(20).Bold().As(out lblNeedItem))
                    .Middle().As(out objNeedCost),
                Ui.Primary("", OnClickUseItem).As(out lblButton).As(out btnUse))
            .Back("plate", Theme.Row).Gap(12).Pad(20).Size(Inventory_Popup.PaneWidth, PaneHeight).BlocksTaps()
            .Pin(Pivot.Center, PaneX, -Ui.HeaderHeight / 2 - Ui.UnderResourceBarLowered(Inventory_Popup.Height))
            .With(itemInfo = new() { icon = icon, lblName = name, lblCount = count, lblDesc = description });
        return Ui.Screen(pane).With(new PopupWindow { Frame = pane.Require<Widget>() });
    }
}
