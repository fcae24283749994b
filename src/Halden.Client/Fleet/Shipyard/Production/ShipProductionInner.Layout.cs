/*
 * Builds the order detail window, with picture and progress in the body and the cancel, finish and
 * speed-up buttons in the footer. UpdateData fills the labels captured here, including the cancel
 * and instant texts, which differ between a new build and a redesign.
 */
namespace Halden.Client;

partial class ShipProductionInner
{
    protected override SceneObject Layout() => Ui.SubWindow(Ui.Title().As(out lblTitle), onClose: Hide, width: 760,
        body: Ui.Row(
            Ui.Tile(out texShip, 200, 150),
            Ui.Column(
                Ui.Text().FontSize(22).Bold().As(out lblFleetName),
                Ui.Text().Muted().As(out lblNum),
                Ui.Spacer(),
                Ui.Row(Ui.Text().Grow().As(out lblName), Ui.Duration(out lblTime)),
                Ui.Gauge(out sldProcess, height: 12),
                Ui.Text("ship_cancel_refund").Small().Muted()).Grow()).Gap(20),
        footer:
        [
            Ui.Danger("", OnCancelClick).As(out lblCancel),
            Ui.Spacer(),
            Ui.Premium("", OnInstantlyClick, Ui.Price(out lblCost)).As(out lblInstant),
            Ui.Primary("speedup", OnAccClick),
        ]);
}
