/*
 * Bakes five pictures in white, with alpha alone telling strong parts from faint ones, so that one
 * tint colours a whole marker. The round ones stay inside their 256-pixel squares: the target's
 * arcs have radius 120 and stroke 6, so they end 123 from the middle, short of 128. Each arc spans
 * 60 degrees, which leaves gaps of 30.
 */
using Halden.Engine;

namespace Halden.Content;

/// <summary>The white shapes that the battle's top view tints and lays on the field. Arrows point to the right.</summary>
static class BattleMarkers
{
    /// <summary>
    /// Shared by all the pictures here, so changing it moves them together.
    /// </summary>
    const string Bundle = "vfx_prefab";

    [Bake]
    static IEnumerable<Recipe> All() =>
    [
        Make.Picture(Bundle, "battle_arrow", 64, 64, s => s.Polygon(Color.White, (20, 6), (62, 32), (20, 58), (30, 32))),
        Make.Picture(Bundle, "battle_stem", 64, 32, s => s.Rect(4, 11, 44, 10, Color.White)),
        Make.Picture(Bundle, "battle_stem_skill", 64, 32, s =>
            s.Polygon(Color.White, (4, 1), (34, 1), (58, 16), (34, 31), (4, 31), (28, 16))),
        Make.Picture(Bundle, "battle_selection", 256, 256, s => s.Circle(128, 128, 116, Color.White.WithAlpha(0.1f))
            .Circle(128, 128, 116, Color.White, stroke: 4)
                .Circle(128, 128, 112, Color.White.WithAlpha(0.5f), stroke: 8, blur: 4)),
        Make.Picture(Bundle, "battle_target", 256, 256, s => s.Circle(128, 128, 108, Color.White.WithAlpha(0.45f), stroke: 2)
            .Path(
            "M68 24 A120 120 0 0 1 188 24 M232 68 A120 120 0 0 1 232 188 "
            + "M188 232 A120 120 0 0 1 68 232 M24 188 A120 120 0 0 1 24 68",
            Color.White, stroke: 6)),
    ];
}
