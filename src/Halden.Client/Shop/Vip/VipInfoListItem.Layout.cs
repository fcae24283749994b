/*
 * Builds the page for one VIP level, with its heading, points gauge and scrolling benefit list,
 * and binds the widgets that SetData and CreateDescList fill.
 */
namespace Halden.Client;

partial class VipInfoListItem
{
    public const int PageWidth = 900, PageHeight = 440;

    /// <summary>
    /// The sample line stays hidden; AddLine copies it into gridDesc and activates the copy.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
            Ui.Row(Ui.Icon("glyph_crown", 36, Theme.Gold), Ui.Title().Tint(Theme.Gold).As(out lblVip).Grow()).Gap(12),
            Ui.Column(
                Ui.Row(Ui.Text("vip_points").Small().Muted().As(out lblPoints).Grow(), Ui.Text("vip_points_value", "0", "1").Small().As(out lblVipPt)),
                Ui.Gauge(out progVipPt, Theme.Gold)).Gap(6).As(out objPoints),
            Ui.Text("vip_benefits").Small().Muted(),
            Ui.Scroll(Ui.Column().Gap(6).As(out gridDesc)).Grow())
        .Gap(12).Pad(20).Back("plate", Theme.Row).Size(PageWidth, PageHeight)
        .With(SceneObject.Build(out sampleDescLine).Hidden());
}
