using SkiaSharp;

namespace Halden.Engine;

/// <summary>The edges of a sliced sprite that keep their size while the middle stretches, in design units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public SpriteBorder(float all) : this(all, all, all, all) { }
}

/// <summary>A named drawing with a natural size, rasterised only when it is first seen and at the size it is seen at.</summary>
/// <param name="draw">Paints the rectangle (0, 0) to (Width, Height), Y down, on a canvas that is already scaled.</param>
[SharedByCopies]
public sealed class SpriteSource(string name, int width, int height, Action<SKCanvas> draw, SpriteBorder border = default)
{
    public string Name => name;
    public int Width => width;
    public int Height => height;
    public SpriteBorder Border => border;

    public void Draw(SKCanvas canvas) => draw(canvas);

    /// <summary>A sprite from a serialised <see cref="SKPicture"/>, which is read on first use.</summary>
    public static SpriteSource FromPicture(string name, int width, int height, Func<byte[]> read, SpriteBorder border = default)
    {
        var picture = new Lazy<SKPicture>(() => SKPicture.Deserialize(read()));
        return new SpriteSource(name, width, height, canvas => canvas.DrawPicture(picture.Value), border);
    }

    /// <summary>A sprite from a PNG or JPEG of any resolution, which is decoded on first use.</summary>
    public static SpriteSource FromImage(string name, int width, int height, Func<byte[]> read, SpriteBorder border = default)
    {
        var image = new Lazy<SKImage>(() => SKImage.FromEncodedData(read()));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new SpriteSource(name, width, height,
            canvas => canvas.DrawImage(image.Value, new SKRect(0, 0, width, height), sampling), border);
    }
}
