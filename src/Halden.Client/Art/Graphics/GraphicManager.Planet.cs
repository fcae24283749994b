namespace Halden.Client;

// The options that act only on the home planet's decorations.
partial class GraphicManager
{
    const int VehiclesFromHqLevel = 3;

    static void SetPlanetEnviromentDetail(GraphicDetail level)
    {
        if (!IsOnHomePlanet || !Enum.IsDefined(level)) return;
        // PENDING Planet.GetTreeGrouptA: of the current planet, Show(GetTreeGrouptA(), level == GraphicDetail.HIGH)
        // PENDING Planet.GetTreeGrouptB: Show(GetTreeGrouptB(), level >= GraphicDetail.MEDIUM)
        // PENDING Planet.GetBuildings: for each art (if there is a list): at LOW art.SkyViewBuilding.SetActive(false); else, only
        // if PlanetCameraMaster.CurrentInstance.IsTopView(), with builder = PlanetUtil.SearchBuilder(art.building_id):
        // art.SkyViewBuilding.SetActive(builder.GetBuildingLev() != 0 || builder.ConstructionRequirementsCheck())
    }

    static void SetCloudDetail(bool on)
    {
        if (!IsOnHomePlanet) return;
        // PENDING Planet.cloudDeco: of the current planet, Show(cloudDeco, on)
    }

    static void SetVehicleDetail(bool on)
    {
        if (!IsOnHomePlanet) return;
        // PENDING Planet.airplaneDeco: Show(airplaneDeco, on && UserDataModel.instance.nation.hq_level >= VehiclesFromHqLevel)
    }

    static void Show(IEnumerable<SceneObject> decorations, bool on)
    {
        foreach (var decoration in decorations) decoration.SetActive(on);
    }
}
