/*
 * Builds the row for one joined fleet, stacking alternatives in the same place: short or detailed
 * ships, travel gauge or arrival mark. SetFleetDetailView switches between them, so the parts
 * hidden here are only the starting state.
 */
namespace Halden.Client;

partial class AssembleDetailSlot
{
    /// <summary>
    /// The detailed view makes one icon and count pair per entry of shipIcoName and adds them to
    /// imgFleet and lpFleetCount in that order. SetView relies on both lists having equal length
    /// and on each count label's parent being its pair. Recall and withdraw share one handler; they
    /// differ in when they are shown.
    /// </summary>
    protected override SceneObject Layout() => Ui.Card(
            Ui.Portrait(out imgUser, 52),
            Ui.Row(Ui.Text("lv_value", "0_value").Small().Tint(Theme.Accent).As(out lpLevel),
                Ui.Text().Bold().Plain().Ellipsis().As(out lpName).Grow()).Gap(6).Width(220),
            Ui.Stack(
                Ui.Row(Ui.Icon("MS", 30, Theme.Accent).As(out imgFleetMather), Ui.Text().Small().Bold().As(out lpFleetSimpleMatherShipInfo),
                    Ui.Amount("glyph_power", out lpFleetSimpleForce, 18)).Gap(8).As(out fleetSimpleList),
                Ui.Row(
                    Ui.Row(shipIcoName.Select(_ => Ui.Row(Ui.Icon("", 20, Theme.Muted).Into(imgFleet), Ui.Text().Small().Into(lpFleetCount))
                        .Gap(4))).Gap(10),
                    Ui.Amount("glyph_power", out lpFleetForce, 18)).Gap(14).As(out fleetDetailList).Hidden()).Grow(),
            Ui.Stack(
                Ui.Column(Ui.Row(Ui.Icon("glyph_hourglass", 16, Theme.Accent), Ui.Text().Small().As(out lpTimeCount)).Gap(4),
                    Ui.Gauge(out uiMoveTimeSlider, Theme.Accent)).Gap(4).As(out goMoveTimeGauge),
                Ui.Row(Ui.Tick(), Ui.Text("rally_arrived").Small().Tint(Theme.Good)).Gap(4).As(out goMoveComplete).Hidden()).Width(150),
            Ui.Stack(Ui.IconButton("glyph_list", onBtnFleetInfo, 40).As(out btnFleetInfo),
                Ui.Plate("outline", Theme.Accent).Cover().As(out goFleetInfo_On).Hidden(),
                Ui.Icon("glyph_lock", 16, Theme.Muted).Pin(Pivot.BottomRight, -2, 2).As(out goFleetInfo_Disable).Hidden()).Size(40, 40),
            Ui.Row(Ui.IconButton("glyph_fast", onBtnSpeedUp, 40).As(out goSpeedUp).Hidden(),
                Ui.Secondary("rally_recall", onBtnReturn).Compact().As(out goReturn).Hidden(),
                Ui.Secondary("rally_withdraw", onBtnReturn).Compact().As(out goWithdraw).Hidden()).Gap(8).Width(190))
        .Gap(12).Height(72);
}
