/*
 * Builds the objects behind the fleets and returns them under one root. Build gets its light moods
 * from BattleLighting, collects their skyboxes, and hands the planet with the rocks, the star
 * fields and the floor to a BattleBackgrounds. Those same objects are also children of the root,
 * so the component refers to what is in the scene and not to copies. The floor starts hidden.
 */
namespace Halden.Client.Battle;

/// <summary>The battle's backdrop: the sky, the sun, a giant planet, a belt of rocks and the top view's floor.</summary>
public static class BattleScenery
{
    const string Bundle = BattleScenePresenter.Bundle;
    const int Rocks = 44;
    const float FloorSize = 90, FloorDepth = -1.2f;

    /// <summary>
    /// Draws grid lines every 2.4 units and rings every 7.2, which is every third line. Dividing by
    /// fwidth turns distances into pixels, so lines stay about equally thin at any zoom. With
    /// _Radius at 1 the grid fades out at 32 units and the rings stop at 22. Opacity falls from 37
    /// units to nothing at 45, half of FloorSize, so the quad's edge can't be seen; a larger fade
    /// needs a larger floor.
    /// </summary>
    static readonly Shader Floor = new("BattleFloor", """
        uniform float _BorderWidth;
        uniform float _Radius;
        #ifdef FRAGMENT
        vec4 fragment()
        {
            float away = length(vWorld.xz);
            vec2 cell = abs(fract(vWorld.xz / 2.4 + 0.5) - 0.5) * 2.4 / fwidth(vWorld.xz);
            float grid = saturate(1.1 - min(cell.x, cell.y)) * saturate(1.0 - away / (32.0 * _Radius + 0.01));
            float ring = saturate(1.3 - abs(fract(away / 7.2 + 0.5) - 0.5) * 7.2 / fwidth(away)) * step(away, 22.0 * _Radius);
            vec3 color = vec3(0.02, 0.045, 0.09) + vec3(0.31, 0.82, 1.0) * (0.22 * grid + 0.16 * ring);
            return vec4(color, 0.86 * _BorderWidth * saturate((45.0 - away) / 8.0));
        }
        #endif
        """, RenderState.Transparent with { Queue = RenderQueue.Transparent - 1 });

    public static SceneObject Build()
    {
        var lighting = BattleLighting.Build(AssetBundleUtil.Load<Texture>(Bundle, "battle_sky"));
        var moods = lighting.Require<RenderSettingModifier>().listRenderSettingPresets;
        var backgrounds = new BattleBackgrounds
        {
            skyboxes = [.. moods.Select(mood => mood.skyboxMaterial).OfType<Material>()],
            starFields = lighting,
            effectLayers = new SceneObject("EffectLayers").With(Giant()).With(Belt()),
            strategicViewFloor = new SceneObject("Floor") { LocalScale = new(FloorSize) }
                .At(new Vector3(0, FloorDepth, 0), euler: new(90, 0, 0))
                .With(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = new(Floor) }).Hidden(),
        };
        var sun = new SceneObject("Sun").At(Vector3.Zero, euler: new(42, 12, 0))
            .With(new Light { Intensity = 1.15f, Color = Color.Hex(0xFFF1DC) });
        return new SceneObject("Scenery").With(backgrounds)
            .With(lighting, sun, backgrounds.effectLayers, backgrounds.strategicViewFloor);
    }

    static SceneObject Giant() => new SceneObject("Giant") { LocalScale = new(200) }
        .At(new Vector3(190, -260, 10), euler: new(70, -10, 0))
        .With(new MeshRenderer
        {
            Mesh = Mesh.Sphere(segments: 48),
            SharedMaterial = new(CornerLit.Shader)
            {
                MainTexture = AssetBundleUtil.Load<Texture>(Bundle, "battle_giant"),
                Color = Color.White.Shade(0.6f), ["_RimColor"] = Theme.Accent.Shade(0.4f), ["_Gloss"] = 0,
            },
        });

    /// <summary>Well below the fleets, where they give depth to the camera's moves and hide nothing.</summary>
    static IEnumerable<SceneObject> Belt()
    {
        // The fixed seed gives the same belt on each call. Each rock takes five draws in order:
        // height, distance, size and two angles. Adding or moving a draw changes the rocks after
        // it.
        var random = new Random(7);
        var (mesh, stone) = (AssetBundleUtil.Load<Mesh>(Bundle, "battle_rock"), new Material(CornerLit.Shader) { ["_Gloss"] = 0 });
        for (var i = 0; i < Rocks; i++)
        {
            // Angles are evenly spaced, so rock 11 of 44 stands at 90 degrees; only height and
            // distance vary.
            var place = Quaternion.Euler(0, 360f * i / Rocks, 0).Rotate(new(0, Between(-30, -12), Between(26, 64)));
            // The fourth power keeps most rocks small: a draw of 0.5 adds only 0.06 to the least
            // size of 0.25, while the largest come near 1.15.
            yield return new SceneObject("Rock") { LocalScale = new(0.25f + MathF.Pow(random.NextSingle(), 4) * 0.9f) }
                .At(place, euler: new(Between(0, 360), Between(0, 360), 0))
                .With(new MeshRenderer { Mesh = mesh, SharedMaterial = stone });
        }

        float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());
    }
}
