using SkiaSharp;

namespace Halden.Engine;

/// <summary>Handles picture files that come from outside and may be anything.</summary>
public static class Pictures
{
    const int MaxSide = 8192;

    /// <summary>
    /// The decoded picture, in the decoder's own memory, or null when the bytes aren't a whole picture of a sane size. A
    /// banner is some 800 × 300 pixels, which the collector's heap would only hold until it is stretched into its texture.
    /// </summary>
    public static DecodedPicture? TryDecode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size }) return null;
        var bitmap = new SKBitmap(Format(size.Width, size.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success) return new DecodedPicture(bitmap);
        bitmap.Dispose();
        return null;
    }

    public static byte[] EncodeJpeg(this DecodedPicture picture, int quality)
    {
        using var image = picture.Image();
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return file.ToArray();
    }

    /// <summary>
    /// Replaces a texture's content with another picture, stretched to its size (see <see cref="Stretched"/>). A picture
    /// of its size is handed over to the texture, which keeps it in the decoder's memory, and is left empty.
    /// </summary>
    public static void Fill(this Texture target, DecodedPicture picture)
    {
        if (picture.Width == target.Width && picture.Height == target.Height)
        {
            target.Take(picture.HandOver());
            return;
        }
        using var scaled = picture.Stretched(target.Width, target.Height);
        target.Take(scaled.HandOver());
    }

    /// <summary>
    /// A copy stretched to a size, which any thread may make. Only a picture shrunk to less than half blends between its
    /// smaller levels, whose making took most of the time.
    /// </summary>
    public static DecodedPicture Stretched(this DecodedPicture picture, int width, int height)
    {
        using var image = picture.Image();
        var scaled = new SKBitmap(Format(width, height));
        using var pixels = scaled.PeekPixels();
        var levels = picture.Width > 2 * width || picture.Height > 2 * height ? SKMipmapMode.Linear : SKMipmapMode.None;
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, levels));
        return new DecodedPicture(scaled);
    }

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}

/// <summary>A decoded picture file, held in the decoder's memory until it is disposed or handed over to a texture.</summary>
public sealed class DecodedPicture : IDisposable
{
    SKBitmap? bitmap;

    internal DecodedPicture(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => Bitmap.Width;
    public int Height => Bitmap.Height;

    /// <summary>Its rows, tightly packed, four bytes a pixel.</summary>
    public ReadOnlySpan<byte> Pixels => Bitmap.GetPixelSpan();

    SKBitmap Bitmap => bitmap ?? throw new ObjectDisposedException(nameof(DecodedPicture));

    /// <summary>An image over the same pixels, which must not outlive the picture.</summary>
    internal SKImage Image() => SKImage.FromPixels(Bitmap.Info, Bitmap.GetPixels(), Bitmap.RowBytes);

    /// <summary>Gives its pixels to a new keeper, which disposes of them; the picture is then empty.</summary>
    internal SKBitmap HandOver()
    {
        var handed = Bitmap;
        bitmap = null;
        return handed;
    }

    public void Dispose()
    {
        bitmap?.Dispose();
        bitmap = null;
    }
}
