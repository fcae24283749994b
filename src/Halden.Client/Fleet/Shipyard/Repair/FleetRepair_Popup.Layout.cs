/*
 * Builds the repair window and fills the fields the popup works with. The cost panel and the
 * progress panel lie in one stack, and SetRepairState shows one of them. In the footer the begin
 * and speed-up buttons take turns, while the crystal button serves both states.
 */
namespace Halden.Client;

partial class FleetRepair_Popup
{
    /// <summary>
    /// The title takes two parameters, the building's name at 0 and its level at 1, which Show
    /// fills in.
    /// </summary>
    protected override SceneObject Layout() => Ui.Window(this, Ui.Title("repair_title", "0_name", "1_value").As(out lpTitle),
        width: 1000, height: 560,
        body: Ui.Row(
            Ui.Column(Ui.Heading("repair_damaged_ships"), Ui.ScrollList(out gridList, SceneObject.Build(out item)).Grow()).Grow(),
            Ui.Stack(
                Ui.Column(
                    Ui.Heading("repair_order_cost"),
                    SceneObject.Build(out costs),
                    Ui.Fact("repair_dock_room", out lblCapacity),
                    Ui.Secondary("repair_fill", OnClickMax).Compact()).As(out bottomDefault),
                Ui.Column(
                    Ui.Icon("glyph_hourglass", 48, Theme.Accent),
                    Ui.Text("repair_time_left", "0_value").FontSize(20).Centred().As(out lblRemainTime),
                    Ui.Gauge(out progTime, height: 12)).Gap(16).Middle().As(out bottomDuring)).Width(380)).Gap(20),
        footer:
        [
            Ui.Premium("repair_at_once", onCashRepairClick, Ui.Price(out lblCostCash)).As(out btnCash),
            Ui.Primary("repair_begin", onRepairClick, Ui.Duration(out lblCostTime)).As(out btnRepair),
            Ui.Primary("speedup", OnAccClick).As(out btnAcc),
        ]).With(popupTween = new());
}
