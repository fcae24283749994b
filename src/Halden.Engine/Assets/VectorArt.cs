/*
 * Draws pictures made of SVG paths onto a Skia canvas. Draw takes the shapes in list order, so
 * later ones cover earlier ones, and has Shader fit each shape's ink to the bounds of its path.
 * AssetFormat stores an Ink as raw memory, so its field order and the numbers behind InkKind are
 * part of the sprite format.
 */
using SkiaSharp;

namespace Halden.Engine;

public enum InkKind { Solid, Down, Across, Radial }

/// <summary>A colour, or a gradient stretched over the shape that it fills.</summary>
public readonly record struct Ink(Color From, Color To, InkKind Kind)
{
    /// <summary>
    /// Lets a plain colour stand wherever an ink is expected; Shader then uses only From.
    /// </summary>
    public static implicit operator Ink(Color color) => new(color, color, InkKind.Solid);

    public static Ink Down(Color top, Color bottom) => new(top, bottom, InkKind.Down);
    public static Ink Across(Color left, Color right) => new(left, right, InkKind.Across);
    public static Ink Radial(Color centre, Color edge) => new(centre, edge, InkKind.Radial);
}

/// <summary>An SVG path, filled or (with a stroke width) outlined.</summary>
public sealed record VectorShape(string Path, Ink Ink, float Stroke = 0, float Blur = 0);

/// <summary>A drawing kept as shapes, so that it is sharp at any size. Its Y grows downward.</summary>
public sealed record VectorArt(int Width, int Height, int Border, IReadOnlyList<VectorShape> Shapes)
{
    public void Draw(SKCanvas canvas)
    {
        foreach (var shape in Shapes)
        {
            using var path = SKPath.ParseSvgPathData(shape.Path);
            // Parsing gives null for malformed path data; that shape is left out and the rest
            // still drawn.
            if (path == null) continue;
            // The bounds are those of the bare path, so the outer half of a stroke lies beyond
            // them and takes the clamped end colours.
            using var shader = Shader(shape.Ink, path.TightBounds);
            using var blur = shape.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Blur) : null;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = shader,
                MaskFilter = blur,
                IsStroke = shape.Stroke > 0,
                StrokeWidth = shape.Stroke,
                StrokeCap = SKStrokeCap.Round,
                StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawPath(path, paint);
        }
    }

    static SKShader Shader(Ink ink, SKRect box)
    {
        SKColor[] colors = [ToSkia(ink.From), ToSkia(ink.To)];
        const SKShaderTileMode Clamp = SKShaderTileMode.Clamp;
        // For a box from (10, 20) to (110, 60), Down runs from (10, 20) to (10, 60), and Radial
        // from (60, 40) out to a radius of 50, half the longer side.
        return ink.Kind switch
        {
            InkKind.Down => SKShader.CreateLinearGradient(box.Location, new(box.Left, box.Bottom), colors, Clamp),
            InkKind.Across => SKShader.CreateLinearGradient(box.Location, new(box.Right, box.Top), colors, Clamp),
            InkKind.Radial =>
                SKShader.CreateRadialGradient(new(box.MidX, box.MidY), MathF.Max(box.Width, box.Height) / 2, colors, Clamp),
            _ => SKShader.CreateColor(colors[0]),
        };

        static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
    }
}
