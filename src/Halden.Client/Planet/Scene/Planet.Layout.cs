/*
 * Puts the home planet's scene together from its art. Each site gets its controller and, unless
 * its art is in space, a tap collider; the planet object gets Planet, PlanetCameraControl and
 * PlanetUIManager, wired to the parts they work on. The controllers are only attached and settled
 * here; Planet.Build starts them later.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

partial class Planet
{
    [SceneLayout(App.HomePlanetScene)]
    static IEnumerable<SceneObject> Scene()
    {
        var art = new HomePlanetArt();
        // Planet and PlanetCameraControl are both given this one component, so they act on the
        // same orbit.
        var orbit = art.CameraMaster.CameraPositionCramp;
        foreach (var site in art.Sites)
        {
            // The controller is chosen by the site's id; builders name the ids they serve in their
            // Site attribute.
            site.Object.Add(SiteAttribute.ControllerOf(site.Id)).Settle(site);
            // It lies inside the model's collider, so it takes taps only while the site is locked and has no model.
            if (site.StructArt is not StructArtInSpace)
                site.Object.Add(new SphereCollider { Radius = 5.5f, Centre = new(0, 0, -3) });
        }
        art.CameraMaster.Object.Add<SkyViewBuildings>();
        art.Master.Find("Sun")?.Add<SunRotator>();
        art.Planet
            .With(new Planet
            {
                OribitCameraPositionRef = orbit, StructRoot = art.StructRoot, cloudDeco = art.Clouds, airplaneDeco = art.Vehicles,
            })
            .With(new PlanetCameraControl
            {
                OribitCameraPositionComp = orbit, cameraList = art.CameraMaster.Object.GetAllInChildren<Camera>(),
            })
            .With(SceneObject.Build(out PlanetUIManager _));
        // Both launchers have a repeat delay of 20, and the start delays of 4 and 19 keep them out
        // of step. The art must hold at least one vehicle, since taking the last of an empty array
        // throws.
        art.Vehicles[^1].With(Launch(new(70, 95), delay: 4), Launch(new(-85, 80), delay: 19));
        return [art.Master, art.Planet];
    }

    /// <summary>A freighter that climbs from beyond the horizon now and then.</summary>
    static SceneObject Launch(Vector2 place, float delay) =>
        new SceneObject("Launch").At(CityPlan.Point(place, -6)).With(new ShipRepetition
    {
        start_delay = delay, repeat_delay = 20, move_speed = 14, move_distance = 400,
        refShip = new SceneObject("Freighter") { LocalRotation = Quaternion.FromTo(-Vector3.UnitY, CityPlan.Direction(place)) }
            .With(PlanetGlobe.Part("shuttle", new Material(Shader.Lit), castsShadow: false)
                .At(Vector3.Zero, new(90, 0, 0), 1.6f)),
    });
}
