/*
 * Lays out the window for the running research. Show writes the icon, name, effect and level once,
 * while the gauge, the time left and the crystal price are rewritten every second by Refresh,
 * which also picks the price's colour.
 */
namespace Halden.Client;

partial class ResearchTopic_Working_Popup
{
    /// <summary>A red that can be read on the gold of the crystal button.</summary>
    static readonly Color ShortOfCrystals = Color.Hex(0xB3121B);

    /// <summary>
    /// The spacer keeps the cancel button apart from the two that hasten the research. The cash
    /// button's node takes its name from the field, so renaming btnCash renames the node too.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "working_research", width: 760, onClose: onCloseClick,
        body: Ui.Row(
            Ui.Well(Ui.Plate("halo", Theme.Accent.WithAlpha(0.25f)), Ui.Picture(112, 112).As(out texIco)).Pad(4).Size(136, 136),
            Ui.Column(
                Ui.Row(Ui.Text().FontSize(20).Bold().Grow().As(out lblName), Ui.Text().FontSize(17).Tint(Theme.Accent)
                    .As(out lblLevel)).Gap(12),
                Ui.Paragraph().FontSize(17).Tint(Theme.Good).As(out lblDesc),
                Ui.Row(Ui.Gauge(out sldPorgress, height: 12).Grow().Middle(), Ui.Amount("glyph_hourglass", out lblLeftTime, 20))
                    .Gap(12)).Gap(12).Middle().Grow()).Gap(Theme.WindowPadding),
        footer:
        [
            Ui.Danger("research_cancel", onCancelClick),
            Ui.Spacer(),
            Ui.Secondary("speedup", onAccClick),
            Ui.Premium("instant_complete", onCashClick, Ui.Price(out lblCashNum)).Named(nameof(btnCash)).As(out btnCash),
        ]);
}
