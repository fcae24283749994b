/*
 * Lays out a package row in three parts: banner and texts on the left, contents in the middle,
 * price on the right. The middle and the right are stacks whose layers share one place, and
 * PackageListItem.SetData picks the layer to show: contentOnce or contentDaily, objPrice or
 * objSoldOut. The two samples at the end are hidden templates that SetContainItemList clones into
 * the grids.
 */
namespace Halden.Client;

partial class PackageListItem
{
    /// <summary>
    /// The banner size is public because PackageShopPopup passes it to the banner download, so
    /// textures are created at the size of the picture that draws them.
    /// </summary>
    public const int BannerWidth = 360, BannerHeight = 135, RowHeight = 300;
    /// <summary>
    /// Only the outer columns have a fixed width; the contents between them grow into the rest.
    /// </summary>
    const int PriceWidth = 232;

    /// <summary>
    /// Clones of the hidden samples have to be switched on one by one, as SetContainItemList does.
    /// </summary>
    protected override SceneObject Layout() => Ui.Row(
            Ui.Column(
                Ui.Stack(
                    Ui.Picture(BannerWidth, BannerHeight).As(out imgBanner),
                    Pill(Theme.Gold, out lblSalePercent).As(out objSalePercent).Pin(Pivot.TopLeft, 8, 8),
                    Ui.Row(Ui.Item(out iconMainGet, 44), Ui.Text().Small().Bold().As(out lblMainGet)).Gap(8).Pad(6, 4)
                        .Back("pill", Theme.Space.WithAlpha(0.75f)).Pin(Pivot.BottomLeft, 8, 8).As(out objMainGet))
                    .Size(BannerWidth, BannerHeight),
                Ui.Heading().As(out lblName),
                Ui.Paragraph().Small().Muted().Wrap(2).As(out lblDesc)).Gap(8).Width(BannerWidth),
            Ui.Stack(
                Ui.Column(Ui.Column().Gap(6).As(out gridGetOnce)).As(out contentOnce),
                Ui.Column(
                    Ui.Text("pkg_at_once").Small().Muted(), Ui.Column().Gap(6).As(out gridGetFirst),
                    Ui.Text("pkg_every_day").Small().Tint(Theme.Gold), Ui.Row().Gap(8).As(out gridDailyBonus)).Gap(6)
                    .As(out contentDaily)).Grow(),
            Ui.Stack(
                Ui.Column(
                    Pill(Theme.Accent, out lblMonthly).As(out objMonthly).Width(112).Align(Pivot.Left),
                    Ui.Row(Ui.Icon("glyph_hourglass", 18, Theme.Muted), Ui.Text().Small().As(out lblTimeDesc)).Gap(6).As(out objTime),
                    Ui.Text("pkg_bought", "0", "1").Small().Muted().As(out lblLimitBuy),
                    Ui.Spacer(),
                    Ui.Text("pkg_worth", "0").Small().Muted().As(out lblBeforeCost),
                    Ui.Premium("", OnClickBuy, Ui.Icon("glyph_crystal", 22).As(out iconBuy), Ui.Text().Bold().As(out lblCurrentCost))
                        .Named("Buy").As(out btnBuy),
                    Ui.Secondary("pkg_detail", OnClickDetail).Compact().As(out btnDetail)).Gap(8).KeepsSpace().As(out objPrice),
                Ui.Column(
                    Ui.Icon("glyph_check", 40, Theme.Good).As(out iconSoldOut), Ui.Text("pkg_sold_out").Bold().FontSize(20).Centred().As(out lblSoldOut),
                    Ui.Paragraph().Small().Muted().Centred().As(out lblAlreadyBuy),
                    Ui.Text("msg_shop_left_day", "0").Small().Tint(Theme.Gold).Centred().As(out lblSoldOutDay))
                    .Gap(6).Pad(12, 0).Middle().Veil("plate", Theme.Space.WithAlpha(0.55f)).Cover().As(out objSoldOut))
                .Width(PriceWidth))
        .Gap(20).Pad(16).Back("plate", Theme.Row).Height(RowHeight)
        .With(SceneObject.Build(out sampleSimpleItem).Hidden(), Ui.Item(out sampleItemIcon, 48).Hidden());

    /// <summary>
    /// The plate comes first in the stack so that the text lies over it. The caller gets the label
    /// through the out parameter and the whole pill as the result, and so can fill one and hide the
    /// other.
    /// </summary>
    static SceneObject Pill(Color colour, out LocalizationParamsManager text) =>
        Ui.Stack(Ui.Plate("pill", colour).Cover(), Ui.Text().Small().Bold().Tint(Theme.Space).Centred().As(out text))
            .Pad(10, 2).Height(24);
}
