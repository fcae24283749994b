using Halden.Client.Artkit;
using Halden.Client.Battle;
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>The marks of a relocation, and the effects of a planet that leaves or arrives.</summary>
public static class RelocationArt
{
    public const string Pool = "HexaGrid", Single = "HexaGrid", Cluster = "HexaGridMulti";
    public const float EffectSeconds = 3, TileSize = 2.38f;

    public static readonly Material Fill = new(Shader.Transparent) { Queue = RenderQueue.Ground };
    public static readonly Material Centre = GalaxyLooks.Marker(GalaxyLooks.Own, 2.2f),
        Side = GalaxyLooks.Marker(GalaxyLooks.Ally, 2);
    public static readonly Material Blocked = GalaxyLooks.Marker(Color.Hex(0xFF3030), 3);

    /// <summary>The pool of the marks on taken tiles.</summary>
    public static SceneObject Obstacles() =>
        new SceneObject(Pool).With(new SpawnPool().Add(Obstacle(Single, 1)).Add(Obstacle(Cluster, 2)));

    /// <summary>Plays an effect on a tile; a missing one is left out.</summary>
    public static void Play(PLANET_EFFECT effect, long no)
    {
        if (LoadPleanetEffect(effect, null) is not { } shown) return;
        shown.Position = WorldUtil.GetWorldPosition(no) with { Y = HexGrid.npcHeight };
        TweenGroup.World.DelayedCall(shown, EffectSeconds, () => shown.Destroy());
    }

    static SceneObject Obstacle(string name, int cellsPerSide) => new SceneObject(name).With(new MeshRenderer
    {
        Mesh = HexMeshMaker.MakeMeshWith(cellsPerSide, new()), SharedMaterial = Fill, Tint = GalaxyLooks.Enemy.WithAlpha(0.22f),
        CastsShadow = false,
    });

    [Template(PATH_EFFECT_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> Effects() =>
    [
        (nameof(PLANET_EFFECT.Planet_disappear), () => Warp(GalaxyLooks.Own)),
        (nameof(PLANET_EFFECT.Planet_create), () => Warp(GalaxyLooks.Own)),
        (nameof(PLANET_EFFECT.Planet_disappear_other), () => Warp(GalaxyLooks.Gold)),
        (nameof(PLANET_EFFECT.Planet_create_other), () => Warp(GalaxyLooks.Gold)),
    ];

    // The planet comes or goes in the first moment, behind the flash.
    static SceneObject Warp(Color color) => new SceneObject()
        .With(Sparks.Flash(12, 1.6f, color), Sparks.Flash(7, 0.9f, Color.White), Sparks.Streaks(60, 5, 1.8f, color))
        .With(Enumerable.Range(0, 4)
        .Select(i => Sparks.Shockwave(12 - 2 * i, 1.3f, color, ParticleFacing.Flat).Delayed(0.45f * i)));
}
