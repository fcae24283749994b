/*
 * Builds the scene objects that the world pools copy. Entities pairs names, which Catalogue lists
 * by type, with builders that run only when called, and those builders share Entity as their base.
 * Effects builds the particle templates, which OnCreated names and adds to the Particle pool
 * itself, so they have no entry in Entities.
 */
using Halden.Client.Artkit;
using static Halden.Client.Artkit.GalaxyObjects;

namespace Halden.Client;

partial class WorldObjectPoolManager
{
    /// <summary>
    /// Spawn looks a template up by this string, so a name must match the one in Catalogue:
    /// WorldPool_Resource_02 is reached as Resource with index 1.
    /// </summary>
    [Template(GlobalManager.Bundle)]
    static IEnumerable<(string Name, Func<SceneObject> Build)> Entities() =>
    [
        ("WorldPool_Planet_01", () => Entity(new WO_Player(), "Planet", GalaxyObjects.Planet(), PlanetRadius, 1.2f)),
        ("WorldPool_Resource_01", () => ResourceField(GALAXY_RESOURCE_TYPE.Metal)),
        ("WorldPool_Resource_02", () => ResourceField(GALAXY_RESOURCE_TYPE.Dark)),
        ("WorldPool_Resource_03", () => ResourceField(GALAXY_RESOURCE_TYPE.Cosment)),
        ("WorldPool_Npc_01", () => Armed(Entity(new WO_Npc(), "Npc", Npc(), SmallRadius, 0.5f))),
        ("WorldPool_Vorhold", Base),
        ("WorldPool_Bounty", () => Alien(Bounty(), OverviewRadius)),
        ("WorldPool_AssaultGalaxy", () => Alien(Outpost(inOverview: true), OverviewRadius)),
        ("WorldPool_AssaultWorld", () => Armed(Alien(Outpost(inOverview: false), OutpostRadius))),
    ];

    /// <summary>
    /// The collider is a sphere on an object of its own, with its centre raised by height: a
    /// planet's lies 1.2 above the origin.
    /// </summary>
    static SceneObject Entity(WorldObject behaviour, string layer, ObjectGroupZone zone, float reach, float height)
    {
        behaviour.ObjectGroupZoneRef = zone;
        var collider = new SceneObject("Collider").With(new SphereCollider { Radius = reach, Centre = Vector3.UnitY * height });
        return new SceneObject { Layer = Layers.Of(layer) }.With(zone.Object, collider).With(behaviour);
    }

    static SceneObject ResourceField(GALAXY_RESOURCE_TYPE type) =>
        Entity(new WO_Resource { ResourceCollectIconPosition = new(0, 1.6f, 0.3f) }, "Resource", Field(type), SmallRadius, 0.4f);

    /// <summary>
    /// The collider's centre rises with its size: a reach of 2 puts it 0.9 up.
    /// </summary>
    static SceneObject Alien(ObjectGroupZone zone, float reach) => Entity(new WO_Npc(), "Npc", zone, reach, reach * 0.45f);

    static SceneObject Base()
    {
        // The territory is built first because WO_Vorhold needs its VorholdRange when it is
        // created.
        var territory = SceneObject.Build(out VorholdRange range);
        return Entity(new WO_Vorhold { VorholdRangeRef = range }, "Vorhold", ClanBase(), BaseRadius, 1.2f).With(territory);
    }

    static SceneObject Armed(SceneObject npc) =>
        npc.With(new WorldBulletLaunch { alien = true }).With(WorldBulletNode.Around(new(0, 0.6f, 0), 0.4f));

    /// <summary>By spawn index. The fragments are never played, and so must not hand themselves back.</summary>
    static IEnumerable<SceneObject> Effects() =>
    [
        Sparks(GalaxyLooks.Own, radius: 1.6f, speed: (-2.2f, -1.2f)).With(new WorldParticle()),
        Sparks(GalaxyLooks.Own, radius: 0.3f, speed: (1.2f, 2.4f)).With(new WorldParticle()),
        Sparks(GalaxyLooks.Gold, radius: 2, speed: (0.8f, 3)).With(new WorldParticle()),
        Sparks(Color.Hex(0xFF8A4A), radius: 0.5f, speed: (0.2f, 1.2f)).Set<ParticleEmitter>(debris => debris.PlayOnEnable = true),
    ];

    /// <summary>
    /// PlayOnEnable is off because WorldParticle.Play starts the emitters. The fragment has no
    /// WorldParticle, so Effects turns it back on there.
    /// </summary>
    static SceneObject Sparks(Color color, float radius, Spread speed) => new SceneObject().With(new ParticleEmitter
    {
        PlayOnEnable = false, Looping = false, Burst = 48, Shape = EmitterShape.Sphere, Radius = radius, Speed = speed,
        Lifetime = (0.5f, 0.9f), Size = (0.12f, 0.4f), StartColor = color, OtherStartColor = Color.White,
    });
}
