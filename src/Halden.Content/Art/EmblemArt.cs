namespace Halden.Content;

/// <summary>
/// The sheet of the clan emblems' signs and grounds, in white. Sign 0, and the cells past the last, are empty; ground 0 is
/// a plain swatch, on which the editor shows its colours.
/// </summary>
static class EmblemArt
{
    const int Cell = 96, Columns = 8, Half = 48;

    static readonly Icon[] Signs =
    [
        Icon.Star, Icon.Rocket, Icon.SwordCross, Icon.Crown, Icon.LightningBolt, Icon.Skull, Icon.Bird, Icon.Fire, Icon.Anchor,
        Icon.Atom, Icon.Eye, Icon.Paw, Icon.Spider, Icon.Snake, Icon.Owl, Icon.Bat, Icon.Shark, Icon.Horse, Icon.Cat, Icon.Bee,
        Icon.Leaf, Icon.PineTree, Icon.Snowflake, Icon.Water, Icon.WhiteBalanceSunny, Icon.MoonWaningCrescent, Icon.Earth,
        Icon.Orbit, Icon.Meteor, Icon.Alien, Icon.Robot, Icon.Cog, Icon.Hammer, Icon.Axe, Icon.BowArrow, Icon.Crosshairs,
        Icon.Radioactive, Icon.Diamond, Icon.Key, Icon.Heart, Icon.ChessKnight, Icon.ChessRook, Icon.Infinity,
    ];

    [Bake]
    static IEnumerable<Recipe> Sheet() =>
    [
        Make.Picture("ui_etc", "clan_emblems", Columns * Cell, 2 * Half / Columns * Cell, sheet =>
        {
            var (x0, y0) = Middle(Half);
            sheet.Rect(x0 - 40, y0 - 40, 80, 80, Color.White, radius: 16);
            foreach (var (index, sign) in Signs.Index())
            {
                var (x, y) = Middle(index + 1);
                Ground(sheet.Glyph(sign, x, y, Cell * 0.52f, Color.White), index, Middle(Half + index + 1));
            }
            return sheet;
        }),
    ];

    static (float X, float Y) Middle(int cell) => ((cell % Columns + 0.5f) * Cell, (cell / Columns + 0.5f) * Cell);

    /// <summary>A shield, a disc and a plate; then polygons and ever more pointed stars, eight of each.</summary>
    static Sketch Ground(Sketch sheet, int index, (float X, float Y) at)
    {
        const float radius = Cell * 0.46f;
        var (depth, corners) = (Math.Max(0, index - 3) / 8, Math.Max(0, index - 3) % 8 + 5);
        return index switch
        {
            0 => sheet.Glyph(Icon.Shield, at.X, at.Y, Cell, Color.White),
            1 => sheet.Circle(at.X, at.Y, radius, Color.White),
            2 => sheet.Rect(at.X - 38, at.Y - 38, 76, 76, Color.White, radius: 12),
            _ => sheet.Ngon(at.X, at.Y, radius, corners, Color.White,
                inner: depth == 0 ? null : radius * (0.92f - 0.08f * depth)),
        };
    }
}
