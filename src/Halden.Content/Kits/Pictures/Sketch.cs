using Material.Icons;
using SkiaSharp;

namespace Halden.Content;

/// <summary>
/// A vector drawing made by chained calls, with Y growing downward. A stroke width outlines in place of filling.
/// </summary>
public sealed class Sketch(int width, int height)
{
    const float IconBox = 24;

    readonly List<VectorShape> shapes = [];

    public int Width => width;
    public int Height => height;

    public Sketch Fill(Ink ink) => Rect(0, 0, width, height, ink);

    public Sketch Rect(float x, float y, float w, float h, Ink ink, float radius = 0, float stroke = 0, float blur = 0)
    {
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        var arc = $"a{r} {r} 0 0 1";
        return Path($"M{x + r} {y}H{x + w - r}{arc} {r} {r}V{y + h - r}{arc} {-r} {r}"
            + $"H{x + r}{arc} {-r} {-r}V{y + r}{arc} {r} {-r}Z", ink, stroke, blur);
    }

    public Sketch Circle(float x, float y, float radius, Ink ink, float stroke = 0, float blur = 0) =>
        Oval(x, y, radius, radius, ink, stroke, blur);

    public Sketch Oval(float x, float y, float rx, float ry, Ink ink, float stroke = 0, float blur = 0) =>
        Path($"M{x - rx} {y}A{rx} {ry} 0 0 1 {x + rx} {y}A{rx} {ry} 0 0 1 {x - rx} {y}Z", ink, stroke, blur);

    /// <summary>A soft round light.</summary>
    public Sketch Halo(float x, float y, float radius, Color color) =>
        Circle(x, y, radius, Ink.Radial(color, color.WithAlpha(0)));

    public Sketch Line(float x0, float y0, float x1, float y1, Ink ink, float stroke = 2, float blur = 0) =>
        Path($"M{x0} {y0}L{x1} {y1}", ink, stroke, blur);

    public Sketch Polygon(Ink ink, params IEnumerable<(float X, float Y)> points) => Path(Outline(points), ink);

    /// <summary>A regular polygon with a corner at the top; with an inner radius, a star.</summary>
    public Sketch Ngon(float x, float y, float radius, int corners, Ink ink, float stroke = 0, float? inner = null,
        float turn = 0)
    {
        var count = inner == null ? corners : corners * 2;
        return Path(Outline(from i in Enumerable.Range(0, count)
            let reach = i % 2 == 1 ? inner ?? radius : radius
            let angle = 2f * i / count + turn / 180
            select (x + reach * float.SinPi(angle), y - reach * float.CosPi(angle))), ink, stroke);
    }

    /// <summary>SVG path data, such as "M0 0 L10 0 Q10 10 0 10 Z".</summary>
    public Sketch Path(string svg, Ink ink, float stroke = 0, float blur = 0)
    {
        using var parsed = SKPath.ParseSvgPathData(svg) ?? throw new FormatException($"Not an SVG path: {svg}");
        shapes.Add(new(svg, ink, stroke, blur));
        return this;
    }

    /// <summary>An icon centred on a point.</summary>
    public Sketch Glyph(Icon icon, float x, float y, float size, Ink ink, float blur = 0)
    {
        using var path = SKPath.ParseSvgPathData(MaterialIconDataProvider.GetData(icon));
        path.Transform(SKMatrix.CreateScaleTranslation(size / IconBox, size / IconBox, x - size / 2, y - size / 2));
        return Path(path.ToSvgPathData(), ink, blur: blur);
    }

    /// <summary>Latin letters and digits in the title face, centred on a point. Words belong in terms, not in pictures.</summary>
    public Sketch Text(string text, float x, float y, float size, Ink ink, float stroke = 0, float blur = 0)
    {
        using var font = new SKFont(ContentFiles.TitleFont, size);
        using var path = font.GetTextPath(text, default(SKPoint));
        path.Transform(SKMatrix.CreateTranslation(x - path.TightBounds.MidX, y - path.TightBounds.MidY));
        return Path(path.ToSvgPathData(), ink, stroke, blur);
    }

    /// <summary>The dark, tinted plate that icons lie on.</summary>
    public Sketch Tile(Color tint)
    {
        var unit = MathF.Min(width, height) / 64f;
        return Rect(unit, unit, width - 2 * unit, height - 2 * unit,
            Ink.Down(Palette.Panel.Mix(tint, 0.26f), Palette.Panel.Mix(tint, 0.06f)), 5 * unit)
            .Halo(width / 2f, height / 2f, 30 * unit, tint.WithAlpha(0.28f))
            .Rect(unit, unit, width - 2 * unit, height - 2 * unit, Ink.Down(tint.WithAlpha(0.85f), tint.WithAlpha(0.4f)),
            5 * unit, 1.2f * unit);
    }

    /// <summary>A shaded icon with a shadow, in the middle, taking a share of the drawing.</summary>
    public Sketch Emblem(Icon icon, Color tint, float share = 0.62f)
    {
        var (x, y, size) = (width / 2f, height / 2f, MathF.Min(width, height) * share);
        return Glyph(icon, x, y + size * 0.03f, size, Color.Black.WithAlpha(0.5f), size * 0.025f)
            .Glyph(icon, x, y, size, Ink.Down(tint.Mix(Color.White, 0.5f), tint));
    }

    /// <summary>A small second icon in a lower corner, the right one unless said, to tell the members of a family apart.</summary>
    public Sketch Badge(Icon icon, Color tint, bool left = false)
    {
        var radius = MathF.Min(width, height) * 0.18f;
        var (x, y) = (left ? radius * 1.35f : width - radius * 1.35f, height - radius * 1.35f);
        return Circle(x, y, radius, Palette.Panel).Circle(x, y, radius, tint, radius * 0.09f)
            .Glyph(icon, x, y, radius * 1.4f, tint);
    }

    public VectorArt ToArt(int border = 0) => new(width, height, border, [.. shapes]);

    static string Outline(IEnumerable<(float X, float Y)> points) => $"M{string.Join('L', points.Select(p => $"{p.X} {p.Y}"))}Z";
}
