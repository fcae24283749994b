using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>The fleet dock in orbit: leads to the fleet presets and to the planet's defence.</summary>
[Site(Constant.BUILDING_LIST.FLEETPRESET)]
public sealed class DockBuildingBuilder : FeatureBuildingBuilder
{
    protected override void AddButtons(BuildingPopup popup)
    {
        Add(popup, BUTTON_TYPE.FLEET_MANAGE, "preset_fleet", () => ShowFleet(FleetPurpose.FleetPreset));
        Add(popup, BUTTON_TYPE.FLEET_DEFENSE_SET, "defense_preset", () => ShowFleet(FleetPurpose.DefenseSetting));
    }

    static void ShowFleet(FleetPurpose purpose)
    {
        // PENDING Fleet_Popup.Show: GetUI<Fleet_Popup>(UI_NAME.Fleet_Popup_New).Show(purpose, 0, 0), in place of the toast.
        MessageUtil.NotYet();
    }
}
