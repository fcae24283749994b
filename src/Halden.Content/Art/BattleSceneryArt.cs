/*
 * Bakes two globe textures and a rock mesh; the colours are computed from a direction in space,
 * not from pixel coordinates, so the noise has no seam where the texture wraps.
 */
namespace Halden.Content;

/// <summary>The battlefield's backdrop. The sky is pale, since each battle tints it.</summary>
static class BattleSceneryArt
{
    const string Bundle = "z_prefab";

    [Bake]
    static IEnumerable<Recipe> All() =>
    [
        Make.Photo(Bundle, "battle_sky", () => Raster.Globe(2048, Sky)),
        Make.Photo(Bundle, "battle_giant", () => Raster.Globe(1024, Giant)),
        Make.Mesh(Bundle, "battle_rock", Shape.Rock(1).Paint(Color.Hex(0x4A4F5C))),
    ];

    /// <summary>
    /// Starts from black and mixes in at most 0.42 blue, then 0.3 pink.
    /// </summary>
    static Color Sky(Vector3 direction)
    {
        var point = Noise.Warp(direction * 2.6f, 0.5f, 3);
        return Color.Black
            .Mix(Color.Hex(0xB8C8FF), 0.42f * Noise.Step(0.44f, 0.9f, Noise.Fractal(point, 3, roughness: 0.58f)))
            .Mix(Color.Hex(0xFFB0D8), 0.3f * Noise.Step(0.52f, 0.9f, Noise.Fractal(point * 1.5f, 11)));
    }

    static Color Giant(Vector3 direction)
    {
        // The noise below varies with latitude alone, which makes bands; the term added here bends
        // them.
        var latitude = direction.Y * 7 + Noise.Fractal(direction * 4, 5) * 0.7f;
        var band = Noise.Step(0.3f, 0.7f, Noise.Fractal(new Vector3(0.3f, latitude, 0.7f), 9));
        return Color.Hex(0x14233F).Mix(Color.Hex(0x47699A), band);
    }
}
