/*
 * Lays out a shop offer as two layers: the product with its price button, and above it a lock that
 * starts hidden and is shown by SetLock.
 */
namespace Halden.Client;

partial class ShopListItem
{
    /// <summary>
    /// The button's own caption is switched off because the currency icon and lblCost take its
    /// place.
    /// </summary>
    protected override SceneObject Layout() => Ui.Stack(
        Ui.Row(
            Ui.Item(out iconItem, 68),
            Ui.Column(Ui.Paragraph().Bold().Wrap(2).As(out lblItemName), Promotion()).Gap(4).Middle().Grow(),
            Ui.Secondary("", OnClickBuy, Ui.Icon("", 22).As(out sprCost), Ui.Text().As(out lblCost)).Named(nameof(btnBuy))
                .Set<Label>(caption => caption.SetActive(false)).Pad(8, 0).MinWidth(124).Width(124).As(out btnBuy))
            .Gap(12).Pad(10, 0).As(out objExsits),
        Ui.Row(Ui.Icon("glyph_lock", 26, Theme.Muted), Ui.Text().FontSize(16).Muted().As(out lblLock)).Gap(6).Middle().Pad(28, 0)
            .Veil("plate", Theme.Space.WithAlpha(0.6f)).OnTap(OnClickItem).Hidden().As(out objLock))
        .Back("plate", Theme.Row).Height(88);

    /// <summary>
    /// Both pills share one place and SetDiscount shows at most one: the gold from a discount of
    /// 50, the other below. The thin plate strikes through the former price.
    /// </summary>
    SceneObject Promotion() => Ui.Row(
        Ui.Stack(
            Ui.Plate("pill", Theme.Good).Cover().As(out objSale),
            Ui.Plate("pill", Theme.Gold).Cover().As(out objBigSale),
            Ui.Text().Small().Bold().Tint(Theme.Space).Centred().As(out lblPromoDesc)).Pad(10, 0).Height(22),
        Ui.Stack(Ui.Text().Small().Muted().As(out lblBeforeCost), Ui.Plate(Sprites.White, Theme.Muted).Height(1)))
        .As(out objPromo);
}
