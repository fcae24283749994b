/*
 * Builds the card of a production line and fills the widget fields that the rest of the class
 * writes to. The ready, locked and producing panels share one stack of fixed height, and Enter
 * shows one of them at a time.
 */
namespace Halden.Client;

partial class ShipProductionSlot
{
    /// <summary>
    /// A tap anywhere on the card goes to OnClick, whose effect depends on the current state.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(
            Ui.Text().Capitals(22).Centred().As(out lblCategory),
            Ui.Well(Ui.Picture().As(out texShip)).Height(150),
            Ui.Text().FontSize(15).Muted().As(out lblSize),
            Ui.Text().FontSize(15).Muted().As(out lblWeapon),
            Ui.Divider(),
            Ui.Stack(
                Ui.Column(
                    Ui.Paragraph().FontSize(15).TopAligned().Grow().As(out lblDesc),
                    Ui.Heading("ship_line_ready").Tint(Theme.Accent).Centred()).As(out objReady),
                Ui.Column(Ui.Icon("glyph_lock", 32, Theme.Muted), Ui.Paragraph().FontSize(15).Centred().As(out lblRequire))
                    .Middle().As(out objLock),
                Ui.Column(
                    Ui.Heading().Centred().As(out lblState),
                    Ui.Text().Bold().Centred().As(out lblNum),
                    Ui.Gauge(out sldProgress),
                    Ui.Text().Centred().As(out lblLeftTime)).Middle().As(out objProducing)).Height(128))
        .Back("plate", Theme.Row).Pad(12).OnTap(OnClick);
}
