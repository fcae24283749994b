namespace Halden.Client;

partial class GalaxyMyFleet
{
    /// <summary>
    /// All of it stands above the fleet, over its buttons: below the fleet lies what it flies from, at first its home planet,
    /// whose own label the owner's line would cover and stand in for. Both lines are panes, as the buttons are: a map label
    /// that one comes over as the fleet flies hides beneath it rather than showing through its glass.
    /// </summary>
    protected override SceneObject Layout() => Ui.MapPopup(
        Ui.MapButtons(
            Ui.MapButton("glyph_info", "armada_info", OnClick_FleetInfo).As(out FleetInfo),
            Ui.MapButton("glyph_fast", "armada_speed_up", OnClick_SpeedUp, Theme.Gold).As(out SpeedUp),
            Ui.MapButton("glyph_return", "armada_recall", OnClick_Return, Theme.Bad).As(out Return)),
        Ui.MapLabel(
            Ui.MapTag(Ui.Text("armada_owner", "clan", "name").FontSize(15).Bold().As(out lpBtnPlayName)).BlocksTaps(),
            Ui.MapTag(Ui.Icon("glyph_location", 16, Theme.Accent), Ui.Text("armada_destination", "place").FontSize(15).As(out lpBtnTargetLocation))
                .Named("Destination").OnTap(OnClick_Position)).At(0, 240));
}
