using SkiaSharp;

namespace Halden.Engine;

/// <summary>Handles picture files that come from outside and may be anything.</summary>
public static class Pictures
{
    const int MaxSide = 8192;

    /// <summary>The decoded picture, or null when the bytes aren't a whole picture of a sane size.</summary>
    public static Texture? TryDecode(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is not { Info: { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } size }) return null;
        return codec.GetPixels(Format(size.Width, size.Height), out var pixels) == SKCodecResult.Success
            ? new Texture(size.Width, size.Height, pixels)
            : null;
    }

    public static byte[] EncodeJpeg(this Texture picture, int quality)
    {
        using var image = ToImage(picture);
        using var file = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return file.ToArray();
    }

    /// <summary>
    /// Replaces a texture's content with another picture, stretched to its size. Only a picture shrunk to less than half
    /// blends between its smaller levels, whose making took most of the time.
    /// </summary>
    public static void Fill(this Texture target, Texture picture)
    {
        using var image = ToImage(picture);
        using var scaled = new SKBitmap(Format(target.Width, target.Height));
        using var pixels = scaled.PeekPixels();
        var levels = picture.Width > 2 * target.Width || picture.Height > 2 * target.Height
            ? SKMipmapMode.Linear
            : SKMipmapMode.None;
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear, levels));
        target.Write(0, 0, target.Width, target.Height, scaled.GetPixelSpan());
    }

    static SKImage ToImage(Texture picture) => SKImage.FromPixelCopy(Format(picture.Width, picture.Height), picture.Pixels);

    static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
