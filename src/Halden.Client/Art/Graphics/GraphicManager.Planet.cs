/*
 * Shows or hides the home planet's trees, top-view copies, clouds and vehicles according to the
 * graphics options. Apply calls the three setters, and each leaves the scene alone in any other
 * scene mode.
 */
namespace Halden.Client;

// The options that act only on the home planet's decorations.
partial class GraphicManager
{
    const int VehiclesFromHqLevel = 3;

    static void SetPlanetEnviromentDetail(GraphicDetail level)
    {
        if (!IsOnHomePlanet || !Enum.IsDefined(level) || Planet.CurrentInstance is not { } planet) return;
        // Low hides both tree groups, medium shows B alone and high shows both.
        Show(planet.GetTreeGrouptA(), level == GraphicDetail.HIGH);
        Show(planet.GetTreeGrouptB(), level >= GraphicDetail.MEDIUM);
        foreach (var art in planet.GetBuildings())
        {
            // Low hides the copies at once. Higher levels touch them only in the top view, where a
            // level 0 building shows its copy if its construction requirements are met.
            if (level == GraphicDetail.LOW) art.SkyViewBuilding?.SetActive(false);
            else if (Artkit.PlanetCameraMaster.CurrentInstance?.IsTopView() == true
                && PlanetUtil.SearchBuilder(art.building_id) is { } builder)
                art.SkyViewBuilding?.SetActive(builder.GetBuildingLev() != 0 || builder.ConstructionRequirementsCheck());
        }
    }

    static void SetCloudDetail(bool on)
    {
        if (!IsOnHomePlanet) return;
        Show(Planet.CurrentInstance?.cloudDeco ?? [], on);
    }

    static void SetVehicleDetail(bool on)
    {
        if (!IsOnHomePlanet) return;
        Show(Planet.CurrentInstance?.airplaneDeco ?? [], on && UserDataModel.instance.nation.hq_level >= VehiclesFromHqLevel);
    }

    static void Show(IEnumerable<SceneObject> decorations, bool on)
    {
        foreach (var decoration in decorations) decoration.SetActive(on);
    }
}
