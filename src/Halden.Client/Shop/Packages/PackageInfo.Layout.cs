namespace Halden.Client;

partial class PackageInfo
{
    // As high as the package's contents, up to a window of them, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblPackName), width: 720,
        body: Ui.Column(
            Ui.Paragraph().Muted().As(out lblPackDesc),
            Ui.Paragraph().Small().As(out lblPackAddDesc),
            Ui.Scroll(Ui.Column(
                Ui.Text("pkg_at_once").Small().Muted(),
                Ui.Column().Gap(8).As(out gridFist),
                Ui.Text("pkg_every_day").Small().Tint(Theme.Gold).As(out objCenter),
                Ui.Column().Gap(8).As(out gridSecond)).Gap(8)).Set<ScrollBox>(box => box.MaxHeight = 400).As(out viewList).Grow())
            .Gap(12).With(SceneObject.Build(out sampleItem).Hidden()),
        footer:
        [
            Ui.Secondary("cancel", Hide),
            Ui.Premium("shop_buy", OnClickBuy, Ui.Icon("glyph_crystal", 22).As(out buyIcon), Ui.Text().Bold().As(out lblCost))
                .Named("BuyPackage").As(out btnBuy),
        ]);
}
