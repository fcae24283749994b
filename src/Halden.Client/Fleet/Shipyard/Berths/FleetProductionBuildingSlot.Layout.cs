using Halden.Client.Artkit;
using Halden.Client.Battle;
using static Halden.Shared.Constant;

namespace Halden.Client;

partial class FleetProductionBuildingSlot
{
    // Drawn a little behind the hull, so that it shows only where no plates are yet.
    static readonly Shader Hologram = new("ShipHologram", """
        uniform vec4 _Fade = vec4(1);
        #ifdef FRAGMENT
        vec4 fragment()
        {
            gl_FragDepth = gl_FragCoord.z + 0.00002;
            return vec4(0.31, 0.82, 1, _Fade.x * (0.3 + 0.4 * rim(surfaceNormal())));
        }
        #endif
        """, RenderState.Transparent with { Cull = Cull.Back });

    /// <summary>The shipyard's berths lie close together, so their panels stand two by two in front of them.</summary>
    Vector3 PanelPosition => Object.Position + Object.Rotation.Rotate(category switch
    {
        SHIP_TYPE.FRIGATE => new(0.4f, 0, 8),
        SHIP_TYPE.DESTROYER => new(4.8f, 0, 12.4f),
        SHIP_TYPE.CRUISER => new(-0.4f - CityPlan.SlipwaySpacing, 0, 8),
        SHIP_TYPE.BATTLESHIP => new(-0.2f, 0, 12.4f),
        _ => new Vector3(0, 9, 0),
    });

    /// <summary>Makes one of a site's <c>Berths</c> the slot of a production line.</summary>
    public static FleetProductionBuildingSlot At(SceneObject berth, SHIP_TYPE category) =>
        berth.Add(new FleetProductionBuildingSlot
        {
            category = category,
            clippableObject = berth.Add(new ClippableObject { clipPlanes = 1 }),
            holographic = new(Hologram),
            shipScale = new(DockArt.ShipScale((long)category) * (category == SHIP_TYPE.FLAGSHIP ? 0.75f : 0.52f)),
        });

    static SceneObject Welding() => new SceneObject(nameof(Welding)).With(new ParticleEmitter
    {
        Rate = 18, Radius = 1.4f, Speed = (1, 3), Size = (0.2f, 0.5f), Lifetime = (0.2f, 0.5f), StartColor = Sparks.Hot,
        OtherStartColor = Sparks.Flame,
    });

    static SceneObject Launch() =>
        new SceneObject(nameof(Launch)).With(Sparks.Flash(12, 0.7f, Theme.Accent), Sparks.Shockwave(14, 0.8f, Theme.Accent));

    static SceneObject Beacon() => new SceneObject(nameof(Beacon)).With(new ParticleEmitter
    {
        Rate = 6, Radius = 2, Speed = 0.6f, Size = (0.4f, 0.8f), Lifetime = 1.2f, StartColor = Theme.Good, FadeIn = 0.3f,
    });
}
