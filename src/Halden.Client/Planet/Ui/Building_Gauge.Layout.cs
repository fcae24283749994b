/*
 * Lays out the gauge's title, time and bar, and offers a template of it for over a building,
 * narrower and with bar colours of its own.
 */
namespace Halden.Client;

partial class Building_Gauge
{
    [Template(PlanetUIManager.Bundle, nameof(PLANET_UI_NAME.Building_Gauge))]
    static SceneObject OverBuilding()
    {
        var piece = SceneObject.Build(out Building_Gauge gauge).Width(176).Pad(8, 6).Gap(3);
        (gauge.isBuildingGauge, gauge.colors) = (true, [Theme.Accent, Theme.Good]);
        // Build has run Layout by now, which made both labels at size 16.
        gauge.lblTitle.FontSize = gauge.lblTimer.FontSize = 14;
        return piece.InWorld().Set<Panel>(panel => panel.IgnoresPointer = true);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Ui.Text().Bold().FontSize(16).Grow().As(out lblTitle), Ui.Text().FontSize(16).As(out lblTimer)),
        Ui.Gauge(out sldBar)).Gap(6).Pad(12, 10).Glass();
}
