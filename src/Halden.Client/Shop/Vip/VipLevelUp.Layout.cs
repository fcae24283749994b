/*
 * Lays out the announcement of a new VIP level: the number over a faint crown, the list of
 * benefits, a result line and two buttons. The hidden sampleItem is the template that Lines clones
 * into gridList.
 */
namespace Halden.Client;

partial class VipLevelUp
{
    /// <summary>
    /// Show hides both footer buttons, and Lines brings them back once its lines and the least
    /// waiting time are over.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "vip_level_up_title", width: 640, closable: false,
        dim: Ui.DeepDim,
        body: Ui.Column(
            Ui.Stack(
                Ui.Icon("glyph_crown", 120, Theme.Gold.WithAlpha(0.25f)),
                Ui.Text().FontSize(64).Bold().Tint(Theme.Gold).Centred().As(out lblVipLev)
                    .With(tweenLevTitle = new ScaleTween { From = new(0.4f), Duration = 0.45f, Curve = Curve.EaseOut }))
                .Height(128),
            Ui.Text("vip_level_up_adds").Small().Muted().Centred().As(out objAdds),
            Ui.Column().Gap(8).As(out gridList),
            Ui.Text().Centred().Muted().As(out lblVipResult))
            .Gap(12).With(Ui.Text().Tint(Theme.Good).Centred().Hidden().As(out sampleItem)),
        footer:
        [
            Ui.Secondary("more_building_info", OnClickMore).As(out btnMore),
            Ui.Primary("ok", Hide).As(out btnOK),
        ]);
}
