namespace Halden.Client;

partial class GalaxyMyFleet
{
    protected override SceneObject Layout() => Ui.MapPopup(
        Ui.MapButtons(
            Ui.MapButton("glyph_info", "armada_info", OnClick_FleetInfo).As(out FleetInfo),
            Ui.MapButton("glyph_fast", "armada_speed_up", OnClick_SpeedUp, Theme.Gold).As(out SpeedUp),
            Ui.MapButton("glyph_return", "armada_recall", OnClick_Return, Theme.Bad).As(out Return)),
        Ui.MapLabel(
            Ui.MapTag(Ui.Text("armada_owner", "clan", "name").FontSize(15).Bold().As(out lpBtnPlayName)),
            Ui.MapTag(Ui.Icon("glyph_location", 16, Theme.Accent), Ui.Text().FontSize(15).As(out lpBtnTargetLocation))
                .Named("Destination").OnTap(OnClick_Position)).At(0, -85));
}
