/*
 * Builds the row from an icon, texts, a price and one button that carries both the use and the
 * buy-and-use label.
 */
namespace Halden.Client;

partial class CommonItemSelect_Item
{
    protected override SceneObject Layout()
    {
        var button = Ui.Primary("btn_use", OnClickUse, Ui.Text("btn_buy_use").As(out lblBuyUse)).Compact().Size(140, 44)
            .As(out btnUse);
        // Relies on the button's own label being its first child; SetData shows either it or
        // lblBuyUse.
        lblUse = button.Child(0);
        return Ui.Card(
            Ui.Item(out iconItem, 64),
            Ui.Column(
                Ui.Row(Ui.Text().Bold().As(out lblName),
                    Ui.Text("item_owned", "0_value").Small().Tint(Theme.Accent).As(out lblAmount)).Gap(12),
                Ui.Paragraph().Small().Muted().Wrap(2).As(out lblDesc)).Gap(2).Middle().Grow(),
            Ui.Row(Ui.Icon("crystal", 24), Ui.Text().FontSize(18).Bold().As(out lblCost)).Gap(4).As(out objCost),
            button).Gap(12).Height(82);
    }
}
