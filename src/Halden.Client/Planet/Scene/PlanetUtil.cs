using static Halden.Client.BUILDING_STATE;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>How other features reach the home planet and its buildings.</summary>
public static class PlanetUtil
{
    static List<BuildingBuilderBase> ActiveBuilders =>
        Planet.CurrentInstance is { Object.ActiveInHierarchy: true } planet
            ? planet.StructRoot.GetAllInChildren<BuildingBuilderBase>() : [];

    /// <summary>Null while the home planet is not showing.</summary>
    public static BuildingBuilderBase? SearchBuilder(BUILDING_LIST building_id) =>
        ActiveBuilders.Find(builder => builder.building_id == building_id);

    public static BuildingBuilderBase? SearchBuilder(long building_id) => SearchBuilder((BUILDING_LIST)building_id);
    public static T? SearchBuilder<T>(BUILDING_LIST building_id) where T : BuildingBuilderBase => SearchBuilder(building_id) as T;

    /// <summary>A building whose construction or upgrade has run out and waits to be confirmed.</summary>
    public static BuildingBuilderBase? SearchCompleteBuilder() =>
        ActiveBuilders.Find(builder => builder.GetState() is upgrade_complete or construction_complete);

    /// <summary>Sends the player to a building and opens its actions.</summary>
    public static void MoveBuilding(long value)
    {
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        if (SearchBuilder(value) is not { } builder) return;
        var state = builder.GetState();
        if (state is construction_in_progress or upgrade_in_progress) builder.OnSelectUnderConstruction();
        else if (state is upgrade_complete or construction_complete || builder.GetData().building_level == 0)
            builder.OnSelectCommonBuilding();
        else builder.OnVisit();
    }

    public static void PlanetSceneSwitch()
    {
        UIManager.Instance.Showing<Planet_Panel>(UI_NAME.Planet_Panel)?.onBtnWorldClick();
    }

    public static List<ShipSlotDTO> GetSlotListByCategory(SHIP_TYPE category) =>
        UserDataModel.instance.ship.holdings.FindAll(stack =>
            GameDataModel.instance.GetShipInfoById(stack.ship_id)?.type == (long)category);

    /// <summary>Switches the planet's cameras off while a whole screen covers them, and on again.</summary>
    public static void ShowAllObject(bool flag)
    {
        if (App.instance.Mode != App.SceneMode.MYPLANET || PlanetCameraControl.instance.OrNull() is not { } control) return;
        foreach (var camera in control.cameraList) camera.SetActive(flag);
        control.OribitCameraPositionComp.SetEnable(flag);
        control.OribitCameraPositionComp.TouchScrollExtComp.Enabled = flag;
    }
}
