namespace Halden.Content;

/// <summary>
/// The sheet of the clan emblems' signs and grounds. Sign 0, and the cells past the last, are empty; ground 0 is a plain
/// swatch, on which the editor shows its colours. Each pixel's alpha holds how far it lies inside its shape's edge (0.5 on
/// it, 0 and 1 at <see cref="Reach"/> pixels out or in), so that the emblem's shader draws the edge sharp at any size,
/// the editor's preview at more than twice a cell's size among them, and grows the sign's rim from it.
/// </summary>
static class EmblemArt
{
    const int Cell = 96, Columns = 8, Half = 48;

    /// <summary>How far from an edge, in the sheet's pixels, the distance is kept; and how much finer the shapes are drawn to measure it.</summary>
    const int Reach = 6, Fine = 4;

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
        Make.Picture("ui_etc", "clan_emblems", () => DistanceField(Columns * Cell, 2 * Half / Columns * Cell, sheet =>
        {
            var (x0, y0) = Middle(Half);
            sheet.Rect(x0 - 40, y0 - 40, 80, 80, Color.White, radius: 16);
            foreach (var (index, sign) in Signs.Index())
            {
                var (x, y) = Middle(index + 1);
                Ground(sheet.Glyph(sign, x, y, Cell * 0.52f, Color.White), index, Middle(Half + index + 1));
            }
            return sheet;
        })),
    ];

    /// <summary>
    /// The shapes drawn <see cref="Fine"/> times finer, and each pixel of the sheet given the distance from its middle to
    /// the nearest edge there, signed to be positive inside.
    /// </summary>
    static Raster DistanceField(int width, int height, Func<Sketch, Sketch> draw)
    {
        var fine = new Raster(width * Fine, height * Fine).Skia(canvas =>
        {
            canvas.Scale(Fine);
            draw(new Sketch(width, height)).ToArt().Draw(canvas);
        });
        var (w, h) = (fine.Width, fine.Height);
        var inside = new bool[w * h];
        Parallel.For(0, h, y =>
        {
            for (var x = 0; x < w; x++) inside[y * w + x] = fine[x, y].A >= 0.5f;
        });
        float[] toInside = SquaredDistances(inside, w, h, true), toOutside = SquaredDistances(inside, w, h, false);
        return Raster.Of(width, height, (x, y) =>
        {
            var at = (y * Fine + Fine / 2) * w + x * Fine + Fine / 2;
            var signed = (MathF.Sqrt(toOutside[at]) - MathF.Sqrt(toInside[at])) / Fine;
            return Color.White with { A = Math.Clamp(0.5f + signed / (2 * Reach), 0, 1) };
        });
    }

    /// <summary>The squared distance of every pixel to the nearest one whose flag is <paramref name="to"/>, row then column.</summary>
    static float[] SquaredDistances(bool[] flags, int w, int h, bool to)
    {
        const float Far = 1e8f;
        var field = new float[w * h];
        for (var i = 0; i < field.Length; i++) field[i] = flags[i] == to ? 0 : Far;
        Parallel.For(0, h, y => Lower(field, y * w, 1, w));
        Parallel.For(0, w, x => Lower(field, x, w, h));
        return field;
    }

    /// <summary>
    /// One pass of the exact distance transform along a line of the field: each value becomes the least of every other
    /// value plus its squared distance, by the lower envelope of their parabolas.
    /// </summary>
    static void Lower(float[] field, int start, int step, int count)
    {
        var (values, roots, bounds) = (new float[count], new int[count], new float[count + 1]);
        for (var i = 0; i < count; i++) values[i] = field[start + i * step];
        var k = 0;
        (roots[0], bounds[0], bounds[1]) = (0, float.NegativeInfinity, float.PositiveInfinity);
        for (var q = 1; q < count; q++)
        {
            float Crossing(int p) => (values[q] + q * q - (values[p] + p * p)) / (2f * (q - p));
            var s = Crossing(roots[k]);
            while (s <= bounds[k]) s = Crossing(roots[--k]);
            k++;
            (roots[k], bounds[k], bounds[k + 1]) = (q, s, float.PositiveInfinity);
        }
        k = 0;
        for (var q = 0; q < count; q++)
        {
            while (bounds[k + 1] < q) k++;
            field[start + q * step] = (q - roots[k]) * (q - roots[k]) + values[roots[k]];
        }
    }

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
