/*
 * Builds the window for a single order in the queue, with its icon, name and state, its progress
 * and the buttons to stop or speed it up. Controls for an order being worked and for a waiting one
 * are laid out together under separate names, so that each set can be switched on its own.
 */
namespace Halden.Client;

partial class RoboticsWorking
{
    /// <summary>
    /// State and wait texts each hold three alternatives in the order part, merge, tron, picked by
    /// index. Both instant-complete buttons call the same handler, but each has its own price label
    /// to fill.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, "robotics_working_title", width: 680,
        body: Ui.Column(
            Ui.Row(
                Ui.Item(out icon, 88, count: false),
                Ui.Column(
                    Ui.Text("", "0").Bold().FontSize(20).As(out lblName),
                    Ui.Text("", "[<@robotics_state_part>][<@robotics_state_merge>][<@robotics_state_tron>]").Muted()
                        .As(out lblState),
                    Ui.Text("", "[<@robotics_wait_part>][<@robotics_wait_merge>][<@robotics_wait_tron>]").Muted().Wrap()
                        .As(out lblWait)).Gap(6).Grow()).Gap(24),
            Ui.Column(Ui.Gauge(out prgTime, Theme.Accent, 10), Ui.Fact("robotics_time_left", out lblRemainTime, "glyph_clock"))
                .Gap(10).Named("objWorkObj").As(out objWorkObj),
            Ui.Row(Ui.Icon("glyph_hourglass", 22, Theme.Muted), Ui.Text("robotics_waiting").Muted()).Gap(8)
                .Named("objWaitObj").As(out objWaitObj)).Gap(18),
        footer:
        [
            Ui.Danger("robotics_stop", OnClickStop).Named("btnStop").As(out btnStop),
            Ui.Danger("robotics_cancel_order", OnClickRemove).Named("btnStopWait").As(out btnStopWait),
            Ui.Spacer(),
            Ui.Secondary("speedup", OnClickSpeedUp).Named("btnSpeed").As(out btnSpeed),
            Ui.Premium("instant_complete", OnClickCrystalPay, Ui.Price(out lblCostCrystal)).Named("btnCrystal").As(out btnCrystal),
            Ui.Premium("instant_complete", OnClickCrystalPay, Ui.Price(out lblCostCrystalWait)).Named("btnCrystalWait")
                .As(out btnCrystalWait),
        ]);
}
