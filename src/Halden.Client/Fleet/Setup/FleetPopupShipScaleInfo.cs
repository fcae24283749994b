namespace Halden.Client;

/// <summary>The defence page: how much of the planet's room for ships is taken, figure and bar in red once there are more than it holds.</summary>
public sealed class FleetPopupShipScaleInfo : Behaviour
{
    public Bar slider;
    public Label lblShipScale;

    public void SetData()
    {
        var (current, limit) = (UserDataModel.instance.GetCurrentShipScale(), UserDataModel.instance.GetTotalShipSizeMax());
        (lblShipScale.Text, slider.Value) = ($"{current} / {limit}", (float)current / Math.Max(1, limit));
        var over = current > limit;
        lblShipScale.Color = over ? Theme.Bad : Theme.Text;
        slider.Foreground?.Color = over ? Theme.Bad : Theme.Accent;
    }

    protected override SceneObject Layout() => Ui.Well(Ui.Column(
        Ui.Icon("glyph_shield", 96, Theme.Accent),
        Ui.Paragraph("fleet_setup_defense_desc").Centred(),
        Ui.Fact("fleet_setup_planet_scale", out lblShipScale),
        Ui.Gauge(out slider, height: 12)).Gap(20).Pad(96, 0).Middle());
}
