/*
 * Lays out the loading screen, with art over a plate that blocks taps and a box at the foot for
 * the tip, the gauge and the state. It fills the fields that SetProgress, SetTip and Glide write
 * to.
 */
namespace Halden.Client;

partial class Loading_Panel
{
    /// <summary>Above the HUD, and below the dialog that a lost connection may bring up meanwhile.</summary>
    const int Depth = Theme.PopupDepth - 10;

    /// <summary>
    /// The percent sign is a text of its own, so Glide writes only the number.
    /// </summary>
    protected override SceneObject Layout() => Ui.Screen(
        Ui.Plate(Sprites.White, Theme.Space).Named("Loading").BlocksTaps(),
        Ui.Picture().Set<Picture>(art =>
            (art.Texture, art.KeepsAspect) = (AssetBundleUtil.Load<Texture>("ui_bg", "loading"), false)),
        Title_Panel.Logo(280).Dock(Pivot.TopLeft, 16, -8),
        Ui.Column(
                Ui.Row(Ui.Icon("glyph_info", 26, Theme.Gold), Ui.Paragraph().FontSize(18).Grow().As(out lblTip)).Gap(12)
                    .Height(52),
                Ui.Gauge(out goLoadingGuage),
                Ui.Row(Ui.Text().Muted().Grow().As(out labelState),
                    Ui.Text().Capitals(22).RightAligned().Width(52).As(out labelPercent), Ui.Literal("%").Muted())
                    .Gap(4).Height(30))
            .Pad(Theme.WindowPadding, 14).Width(900).Glass().Dock(Pivot.Bottom, y: 24)).Set<Panel>(panel => panel.Depth = Depth);
}
