using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>The fleet dock in orbit: leads to the fleet presets and to the planet's defence.</summary>
[Site(Constant.BUILDING_LIST.FLEETPRESET)]
public sealed class DockBuildingBuilder : FeatureBuildingBuilder
{
    protected override void AddButtons(BuildingPopup popup)
    {
        Add(popup, BUTTON_TYPE.FLEET_MANAGE, "preset_fleet", () => Fleet_Popup.Open(FleetPurpose.FleetPreset));
        Add(popup, BUTTON_TYPE.FLEET_DEFENSE_SET, "defense_preset", () => Fleet_Popup.Open(FleetPurpose.DefenseSetting));
    }
}
