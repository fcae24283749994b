/*
 * Turns the city plan into scene objects, one for each planned site plus a station in orbit.
 * OnGround and InOrbit each describe a position as angles and a distance from the centre, then
 * pass their art to Site, which adds the shared children and has the art place itself. What needs
 * the finished site, such as the crag, the effects or the layer, is attached afterwards.
 */
namespace Halden.Client.Artkit;

/// <summary>
/// A building's place in the scene. <c>Object</c> has <c>StructArt</c> and faces the planet's centre; <c>Upright</c> is its child
/// with the model's axes; <c>TargetName</c> anchors the name panel; a ship being built lies at one of the <c>Berths</c>.
/// </summary>
public sealed record PlanetSite(Constant.BUILDING_LIST Id, SceneObject Object, HomeStructArt StructArt, SceneObject Upright,
    SceneObject TargetName, SceneObject[] Berths);

/// <summary>Builds the seventeen sites of the home planet.</summary>
public static class PlanetSites
{
    const float SkyViewScale = 1.3f, StationRadius = 7, FacingPlayer = 180;

    /// <summary>
    /// The station is not looked up in the city plan; any other id missing from the plan makes
    /// First throw.
    /// </summary>
    public static float RadiusOf(Constant.BUILDING_LIST id) =>
        id == Constant.BUILDING_LIST.FLEETPRESET ? StationRadius : CityPlan.Sites.First(site => site.Id == id).Radius;

    public static PlanetSite[] Build(SceneObject centre)
    {
        // Built once and shared by the ground sites, whose containers pick from it.
        var effects = PlanetEffects.OfBuildings();
        return [.. CityPlan.Sites.Select(site => OnGround(site, centre, effects)), InOrbit(centre)];
    }

    static PlanetSite OnGround(CitySite plan, SceneObject centre, ArtAssetDataSetObject effects)
    {
        var copy = new SceneObject("SkyView").At(Vector3.Zero, scale: SkyViewScale)
            .With(new MeshRenderer { SharedMaterial = BuildingModels.Surface, CastsShadow = false }).With(new SkyViewStandIn());
        // The id sets the turn, so neighbouring crags differ yet look the same on each run; a
        // radius of 6.4 gives scale 1.
        var crag = PlanetGlobe.Part("crag", BuildingModels.Surface)
            .At(Vector3.Zero, new(0, (int)plan.Id * 47, 0), plan.Radius / 6.4f);
        copy.SetActive(false);
        crag.SetActive(false);

        var art = new HomeStructArt
        {
            PositionByOribit = AnglesOf(CityPlan.Direction(plan.Place)), ZoomVector = new(0, 0, CityPlan.PlanetRadius),
            RotationByOribit = new(0, 0, FacingPlayer),
            SkyViewBuilding = copy, MountainPlaceholder = crag, ColliderLocalPosition = new(0, 0, 3),
        };
        var site = Site(plan.Id, art, centre);
        site.Upright.With(crag);
        // The effects hang on Upright because their positions are in the model's axes, with Y as
        // height.
        site.Object.With(copy).With(art.FXAsset = new FXAssetContainer { ArtAssetDataSet = effects, AttachTo = site.Upright });
        return site;
    }

    static PlanetSite InOrbit(SceneObject centre)
    {
        // Offsets from the planet's centre, split below into direction and length: close is about
        // 117 away, far about 149.
        Vector3 close = new(50, 105, 12), far = new(135, 40, 50);
        var site = Site(Constant.BUILDING_LIST.FLEETPRESET, new StructArtInSpace
        {
            PositionByOribit = AnglesOf(close.Normalized), ZoomVector = new(0, 0, close.Length()),
            RotationByOribit = new(0, 20, FacingPlayer),
            PositionByTopView = AnglesOf(far.Normalized), ZoomVectorByTopView = new(0, 0, far.Length()),
            RotationByTopView = new(28, 70, FacingPlayer), BuildingScaleByTopView = new(2.6f),
        }, centre);
        // Done after Site has attached the children, so that they get the layer too.
        site.Object.SetLayerDeep(Layers.Of(PlanetCameraMaster.InSpaceLayer));
        return site;
    }

    static PlanetSite Site(Constant.BUILDING_LIST id, HomeStructArt art, SceneObject centre)
    {
        (art.TargetAxis, art.TargetLook, art.LandingLocalRotation) = (centre, centre, PlanetEffects.Upright);
        var name = new SceneObject("TargetName").At(0, 0, MathF.Min(RadiusOf(id), 7));
        // The four slipways lie symmetrically about the middle, at 1.5, 0.5, -0.5 and -1.5
        // spacings.
        SceneObject[] berths = id switch
        {
            Constant.BUILDING_LIST.FLEETFACTORY =>
                [.. Enumerable.Range(0, 4)
                    .Select(i => new SceneObject($"Berth{i + 1}").At((1.5f - i) * CityPlan.SlipwaySpacing, 1.9f, 2))],
            Constant.BUILDING_LIST.FLAGSHIPFACTORY => [new SceneObject("Berth5").At(new Vector3(0, 3, 0.8f), new(0, 90, 0))],
            _ => [],
        };
        var upright = new SceneObject("Upright").At(Vector3.Zero, PlanetEffects.Upright).With(name).With(berths);
        var site = new SceneObject($"Site_{(int)id}").With(art).With(upright);
        // Comes last, when the art has its axis and angles and belongs to an object.
        art.UpdateOribitPosition();
        return new(id, site, art, upright, name, berths);
    }

    /// <summary>
    /// Takes a unit vector, as Asin gives NaN beyond 1. Straight up (0, 1, 0) gives no turn, (1, 0,
    /// 0) gives X = 90 and (0, 0, 1) gives Y = 90.
    /// </summary>
    static Vector3 AnglesOf(Vector3 direction) =>
        new Vector3(MathF.Asin(direction.X), MathF.Atan2(direction.Z, direction.Y), 0) * Maths.ToDegrees;
}
