using SkiaSharp;

namespace Halden.Content;

/// <summary>A picture in pixels, with Y growing downward. The drawing calls change it and return it.</summary>
public sealed class Raster
{
    const int JpegQuality = 93;

    readonly SKBitmap bitmap;

    public Raster(int width, int height)
    {
        bitmap = new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;
    public Color this[int x, int y] => Palette.From(bitmap.GetPixel(x, y));

    /// <summary>Computes every pixel, on several threads.</summary>
    public static Raster Of(int width, int height, Func<int, int, Color> pixel)
    {
        var raster = new Raster(width, height);
        Parallel.For(0, height, y =>
        {
            var row = raster.bitmap.GetPixelSpan().Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var color = pixel(x, y);
                var alpha = Math.Clamp(color.A, 0, 1);
                var channels = Vector4.Clamp(new(color.R, color.G, color.B, 1), Vector4.Zero, Vector4.One) * alpha * 255;
                for (var channel = 0; channel < 4; channel++) row[x * 4 + channel] = (byte)(channels[channel] + 0.5f);
            }
        });
        return raster;
    }

    /// <summary>Computes every pixel from its place, which runs from (0, 0) at the top left to (1, 1).</summary>
    public static Raster Field(int width, int height, Func<Vector2, Color> at) =>
        Of(width, height, (x, y) => at(new((x + 0.5f) / width, (y + 0.5f) / height)));

    /// <summary>A map for <see cref="Mesh.Sphere"/>, computed by direction, so that it has no seam and no pinched pole.</summary>
    public static Raster Globe(int width, Func<Vector3, Color> at) => Field(width, width / 2, uv => at(Direction(uv)));

    /// <summary>The direction that a place on a globe's map stands for; the top row is the north pole.</summary>
    public static Vector3 Direction(Vector2 uv) =>
        new(float.SinPi(uv.Y) * float.CosPi(2 * uv.X), float.CosPi(uv.Y), float.SinPi(uv.Y) * float.SinPi(2 * uv.X));

    /// <summary>Deep space with two tints of cloud and stars of several sizes: a backdrop for banners.</summary>
    public static Raster Nebula(int width, int height, Color first, Color second, int seed = 1) => Of(width, height, (x, y) =>
    {
        var point = Noise.Warp(new Vector3(x, y, 0) * 3.2f / Math.Max(width, height), 0.5f, seed);
        return Palette.Space.Mix(first, 0.5f * Noise.Step(0.42f, 0.9f, Noise.Fractal(point, seed, roughness: 0.55f)))
            .Mix(second, 0.4f * Noise.Step(0.48f, 0.9f, Noise.Fractal(point * 1.4f, seed + 7)));
    }).Stars(width * height / 1800, seed);

    public Raster Stars(int count, int seed = 1) => Draw(sketch =>
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (x, y, size) = (random.NextSingle() * Width, random.NextSingle() * Height, MathF.Pow(random.NextSingle(), 6));
            if (size > 0.6f) sketch.Halo(x, y, size * 7, Palette.Accent.WithAlpha(0.35f));
            sketch.Circle(x, y, 0.5f + size, Palette.Text.WithAlpha(0.3f + 0.7f * random.NextSingle()));
        }
        return sketch;
    });

    public Raster Draw(Func<Sketch, Sketch> draw) => Skia(draw(new Sketch(Width, Height)).ToArt().Draw);

    public Raster Draw(Raster other, float x = 0, float y = 0) => Skia(canvas => other.DrawOn(canvas, x, y, null));

    /// <summary>Pictures a model, fitted into the whole raster or into a box on it. Yaw 0 looks at its bow.</summary>
    public Raster Draw(Model model, float yaw = 35, float pitch = 25, (int X, int Y, int Width, int Height)? box = null)
    {
        var (x, y, width, height) = box ?? (0, 0, Width, Height);
        return Draw(Portrayal.Render(model, width, height, yaw, pitch), x, y);
    }

    /// <summary>Adds a blurred copy of a picture as light.</summary>
    public Raster Bloom(Raster light, float radius) => Skia(canvas =>
    {
        using var blur = SKImageFilter.CreateBlur(radius, radius);
        using var paint = new SKPaint { ImageFilter = blur, BlendMode = SKBlendMode.Screen };
        light.DrawOn(canvas, 0, 0, paint);
    });

    /// <summary>For whatever a sketch can't do: clips, blend modes, transforms.</summary>
    public Raster Skia(Action<SKCanvas> draw)
    {
        using var canvas = new SKCanvas(bitmap);
        draw(canvas);
        return this;
    }

    /// <summary>PNG, or JPEG for a name that ends in ".jpg".</summary>
    public byte[] Encode(string fileName)
    {
        using var data =
            bitmap.Encode(fileName.EndsWith(".jpg") ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, JpegQuality);
        return data.ToArray();
    }

    void DrawOn(SKCanvas canvas, float x, float y, SKPaint? paint)
    {
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, x, y, SKSamplingOptions.Default, paint);
    }
}
