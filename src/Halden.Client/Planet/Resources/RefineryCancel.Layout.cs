/*
 * Builds the window for a running batch. The labels, gauge and icon made here go out into the
 * fields that TimerUpdate and Show fill, and the three footer buttons lead to the click handlers
 * in the other half of the class.
 */
namespace Halden.Client;

partial class RefineryCancel
{
    protected override SceneObject Layout() => Ui.Window(this, "refine_in_progress", width: 760,
        body: Ui.Row(
            Ui.Tile(out icoResource, 152),
            Ui.Column(
                Ui.Row(Ui.Text().Bold().As(out lblCurrent).Grow(), Ui.Text().As(out lblRemainTime)),
                Ui.Gauge(out progTime, height: 12),
                Ui.Fact("refine_amount_done", out lblCompleteAmount),
                Ui.Fact("refine_amount_left", out lblRemainAmount)).Grow()).Gap(24),
        footer:
        [
            Ui.Danger("cancel_refine", OnClickCancel).Named("btnCancel"),
            Ui.Premium("instant_refine", OnClickUseCrystal, Ui.Price(out lblCrystalCost)),
            Ui.Primary("speedup", OnClickSpeed),
        ]);
}
