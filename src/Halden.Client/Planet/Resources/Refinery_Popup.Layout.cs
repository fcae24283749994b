/*
 * Lays out the window for sizing a batch: input and output side by side, the slider with its minus
 * and plus buttons, the gold cost, and two ways to start. The controls go out into fields that
 * Show and SetBatch fill, and the player's input comes back through the handlers in the other half
 * of the class.
 */
namespace Halden.Client;

partial class Refinery_Popup
{
    static SceneObject Amount(out Picture icon, out Label name, out Label number) => Ui.Card(
        Ui.Picture(64, 64).As(out icon),
        Ui.Column(Ui.Text().Muted().As(out name), Ui.Text().FontSize(26).Bold().As(out number)).Gap(0).Middle().Grow()).Pad(16)
            .Grow();

    /// <summary>
    /// Closing runs closePopup rather than a bare Hide, so that the camera also returns to its
    /// default focus.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lblTitle), width: 780, onClose: closePopup,
        body: Ui.Column(
            Ui.Paragraph().Muted().As(out lblDesc),
            Ui.Row(
                Amount(out imgInputIco, out lblInputName, out lblInputNum),
                Ui.Icon("glyph_arrow", 32, Theme.Accent),
                Amount(out imgOutputIco, out lblOutputName, out lblOutputNum).Set<Box>(_ => lblOutputNum.Color = Theme.Good)),
            Ui.Quantity(out sldBar, out btnMinus, out btnPlus, onBarUpdate, onMinusClick, onPlusClick),
            Ui.Fact("refine_cost", out costResNum, "gold")).Gap(16),
        footer:
        [
            Ui.Premium("instant_refine", onCashClick, Ui.Price(out costCashNum)).Named("btnCash").As(out btnCash),
            Ui.Primary("refine", onNomalClick, Ui.Duration(out lblTime)).Named("btnNormal").As(out btnNormal),
        ]);
}
