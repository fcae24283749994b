namespace Halden.Client;

/// <summary>
/// The marker over a berth: what is being built, how many, and for how much longer. One that a pane of the HUD would cover,
/// as the front row does beside the buttons along the bottom of the window, hides instead of showing beneath it.
/// </summary>
[Template(PlanetUIManager.Bundle)]
public sealed class ShipBuilding_Popup : Behaviour
{
    public Label lblRemainTime, lblShipNum, lblComplete, lblStandby;
    public Bar sldProgress;
    public Picture img_ship;

    public void setComplete() => SetMode(complete: true);
    public void setStandby() => SetMode(standby: true);
    public void setProducing() => SetMode();
    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    protected override SceneObject Layout() => Ui.Row(
            Ui.Picture(34, 26).As(out img_ship),
            Ui.Column(
                Ui.Row(
                    Ui.Text().Small().Bold().Grow().As(out lblShipNum),
                    Ui.Text("ship_standby").Small().Grow().As(out lblStandby).Hidden(),
                    Ui.Text().Small().As(out lblRemainTime),
                    Ui.Text("complete").Small().Tint(Theme.Good).As(out lblComplete).Hidden()),
                Ui.Gauge(out sldProgress, height: 5)).Gap(1).Grow())
        .Gap(4).Pad(6, 4).Width(160).Glass().InWorld(hidesUnderHud: true).Set<Panel>(panel => panel.IgnoresPointer = true);

    void SetMode(bool complete = false, bool standby = false)
    {
        lblStandby.SetActive(standby);
        lblComplete.SetActive(complete);
        lblRemainTime.SetActive(!complete);
        lblShipNum.SetActive(!standby);
    }
}
