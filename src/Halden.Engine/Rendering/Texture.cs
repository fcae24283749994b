using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Halden.Engine;

/// <summary>A picture of four bytes a pixel (red, green, blue, alpha). The first row is the top one, and has v = 0.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    /// <summary>Beyond this many apart, changed areas are joined into one.</summary>
    const int MostChangedAreas = 32;

    readonly Func<byte[]> load;
    readonly Lock loading = new();
    byte[]? pixels;
    readonly List<PixelArea> changed = [];

    /// <summary>The file of a picture read from one, decoded again whenever its pixels are needed after being let go.</summary>
    byte[]? file;

    /// <summary>
    /// The pixels decoded for the device alone, outside the collector's heap: a popup's new icons came to megabytes of
    /// arrays that died as soon as the device had copied them, and brought collections into its first frames.
    /// </summary>
    SKBitmap? decoded;

    /// <summary>
    /// The pixels of a picture handed over whole (<see cref="Take"/>), outside the collector's heap for as long as nobody
    /// asks for <see cref="Pixels"/>: a kept banner's pixels were an array of the collector's, which each young collection
    /// moved on to the next generation and the next, and which made the oldest one's collection come due.
    /// </summary>
    SKBitmap? taken;

    /// <summary>The pixels can be read again from a file, and nobody has written to them.</summary>
    bool rereadable;

    /// <summary>The pixels were let go once the device had its copy, and it holds that still.</summary>
    bool letGo;

    /// <summary>Takes over the given pixels, or starts transparent.</summary>
    public Texture(int width, int height, byte[]? pixels = null)
        : this(width, height, () => pixels ?? new byte[width * height * BytesPerPixel])
    {
    }

    /// <summary>Asks for its pixels only when they are first needed, which a run without a window never does.</summary>
    public Texture(int width, int height, Func<byte[]> load)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, this.load) = (width, height, load);
    }

    public int Width { get; }
    public int Height { get; }
    public bool RepeatU { get; set; }
    public bool RepeatV { get; set; }

    /// <summary>Blends between pixels; without it they show as squares.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Keeps the picture from shimmering when drawn much smaller than it is, at some cost in speed.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The colours are already multiplied by their alpha, as a canvas paints them. Only the UI shader minds.</summary>
    public bool Premultiplied { get; set; }

    /// <summary>Call <see cref="MarkChanged()"/> after writing to these.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? LoadOnce();

    /// <summary>
    /// Set where pictures are drawn: a picture read from a file then starts decoding on a spare thread at once, so that
    /// a popup of icons finds their pixels ready when it is first drawn, a frame or more after it was built. Pictures of
    /// <see cref="LargestDecodedAhead"/> pixels or more wait until they are drawn.
    /// </summary>
    [field: ProcessWide] public static bool DecodesAhead { get; set; }

    /// <summary>
    /// A scene's skies, globes and the loading screen are read with the scene, or with the title, and some are not drawn
    /// for a long while or at all (the intro's, a battle's): decoded ahead, they held a hundred megabytes that nothing
    /// drew. They are decoded as they are first drawn, side by side with the frame's other new pictures.
    /// </summary>
    public const int LargestDecodedAhead = 1024 * 1024;

    /// <summary>Reads the size of a PNG or JPEG file now and its pixels when they are needed.</summary>
    public static Texture Decode(byte[] file)
    {
        var size = SKBitmap.DecodeBounds(file);
        if (size.IsEmpty) throw new InvalidDataException("The file is not a picture.");
        Texture texture = null!;
        texture = new Texture(size.Width, size.Height, () =>
        {
            using var bitmap = texture.DecodeFile();
            return bitmap.GetPixelSpan().ToArray();
        }) { rereadable = true, file = file };
        if (size.Width * size.Height < LargestDecodedAhead) texture.DecodeAhead();
        return texture;
    }

    /// <summary>
    /// Where pictures are drawn (<see cref="DecodesAhead"/>), starts decoding a picture read from a file on a spare thread,
    /// whatever its size, unless its pixels are at hand or the device holds them: for a large one that is about to be
    /// drawn, which the drawing thread would otherwise decode itself, all of it, in the frame that first shows it.
    /// </summary>
    public void DecodeAhead()
    {
        if (DecodesAhead && rereadable && Volatile.Read(ref pixels) is null && !Volatile.Read(ref letGo))
            ThreadPool.UnsafeQueueUserWorkItem(static texture => texture.DecodeQuietly(), this, false);
    }

    /// <summary>
    /// Has the system back the pixels with memory now, on a spare thread, rather than a page of memory at a time as each is
    /// first written: an atlas's new page is written in small images, each of whose rows lies in a page of its own, and
    /// the first images on it took some microseconds a row. Writing meanwhile is safe: what is not zero is left as it is.
    /// </summary>
    public Task TouchAhead()
    {
        var pixels = Pixels;
        return Task.Run(() =>
        {
            ref var start = ref MemoryMarshal.GetArrayDataReference(pixels);
            for (var at = 0; at < pixels.Length; at += Environment.SystemPageSize)
                Interlocked.CompareExchange(ref Unsafe.As<byte, int>(ref Unsafe.Add(ref start, at)), 0, 0);
        });
    }

    public byte[] EncodePng()
    {
        var alpha = Premultiplied ? SKAlphaType.Premul : SKAlphaType.Unpremul;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Rgba8888, alpha), Pixels);
        using var pixmap = image.PeekPixels();
        using var file = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return file?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }

    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Pixels.AsSpan((y * Width + x) * BytesPerPixel), color.Packed);
        MarkChanged(x, y, 1, 1);
    }

    /// <summary>
    /// Makes a decoded picture of its size its whole content, and disposes of it once done with it. A texture whose pixels
    /// are at hand, or that the device may be reading, copies it into them instead.
    /// </summary>
    internal void Take(SKBitmap picture)
    {
        if (picture.Width != Width || picture.Height != Height)
        {
            picture.Dispose();
            throw new ArgumentException($"A picture of {picture.Width} x {picture.Height} doesn't fill {Width} x {Height}.");
        }
        lock (loading)
        {
            if (pixels is null && decoded is null && taken is null && picture.RowBytes == Width * BytesPerPixel)
            {
                (taken, rereadable) = (picture, false);
                MarkChanged();
                return;
            }
        }
        using (picture) Write(0, 0, Width, Height, picture.GetPixelSpan());
    }

    /// <summary>Replaces an area with tightly packed rows of pixels.</summary>
    public void Write(int x, int y, int width, int height, ReadOnlySpan<byte> source)
    {
        var rowBytes = width * BytesPerPixel;
        for (var row = 0; row < height; row++)
            source.Slice(row * rowBytes, rowBytes).CopyTo(Pixels.AsSpan(((y + row) * Width + x) * BytesPerPixel));
        MarkChanged(x, y, width, height);
    }

    public void MarkChanged() => MarkChanged(0, 0, Width, Height);

    /// <summary>
    /// Notes an area to send to the device again. Areas far apart stay apart, so that the glyphs added here and there to
    /// an atlas page cost their own pixels rather than the rectangle around them all.
    /// </summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        rereadable = false;
        var area = new PixelArea(x, y, width, height).Within(new PixelArea(0, 0, Width, Height));
        if (area.IsEmpty) return;
        for (var i = changed.Count - 1; i >= 0; i--)
        {
            var joined = changed[i].Join(area);
            if (Size(joined) > 2 * (Size(changed[i]) + Size(area))) continue;
            changed.RemoveAt(i);
            (area, i) = (joined, changed.Count);
        }
        if (changed.Count == MostChangedAreas)
        {
            foreach (var other in changed) area = area.Join(other);
            changed.Clear();
        }
        changed.Add(area);

        static long Size(PixelArea area) => (long)area.Width * area.Height;
    }

    /// <summary>
    /// For the graphics device, once it holds its own copy: a picture read from a file and never written to forgets its
    /// pixels, which are decoded from the file again if they are asked for (when the device lets go of its copy and the
    /// picture is drawn again, say). Any other picture keeps them.
    /// </summary>
    public void LetGoOfPixels()
    {
        if (!rereadable && Volatile.Read(ref decoded) is null && Volatile.Read(ref taken) is null) return;
        lock (loading)
        {
            decoded?.Dispose();
            decoded = null;
            // A picture handed over is its only copy, until its pixels are asked for.
            if (pixels is not null)
            {
                taken?.Dispose();
                taken = null;
            }
            if (rereadable) (pixels, letGo) = (null, true);
        }
    }

    /// <summary>
    /// For the graphics device, as it lets go of its copy: a picture whose pixels were let go may be decoded ahead again
    /// (<see cref="DecodeAhead"/>), as before it was first drawn, since nobody holds them now.
    /// </summary>
    public void CopyLetGo()
    {
        lock (loading) letGo = false;
    }

    /// <summary>
    /// For the graphics device, which copies them before <see cref="LetGoOfPixels"/>: the pixels as <see cref="Pixels"/>
    /// holds them, or those of a picture handed over, or, for a picture read from a file that nobody has asked for them,
    /// decoded outside the collector's heap. Only valid until <see cref="LetGoOfPixels"/>.
    /// </summary>
    public ReadOnlySpan<byte> PixelsToSend()
    {
        if (Volatile.Read(ref pixels) is { } held) return held;
        lock (loading)
        {
            if (pixels is not null) return pixels;
            if (taken is not null) return taken.GetPixelSpan();
            if (file is not null && rereadable) return (decoded ??= DecodeFile()).GetPixelSpan();
        }
        return Pixels;
    }

    /// <summary>Whether areas were changed since the device last took them.</summary>
    public bool HasChanges => changed.Count > 0;

    /// <summary>For the graphics device: adds the areas changed since the last call, and forgets them.</summary>
    public void TakeChanges(List<PixelArea> areas)
    {
        areas.AddRange(changed);
        changed.Clear();
    }

    /// <summary>
    /// The next smaller picture of a mipmap chain, half as wide and high (at least 1), each pixel read smoothly from the
    /// larger one as a graphics card's own chain would be. An even side averages pairs of pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static byte[] HalfSize(ReadOnlySpan<byte> pixels, int width, int height, out int halfWidth, out int halfHeight)
    {
        (halfWidth, halfHeight) = HalfSize(width, height);
        var half = new byte[halfWidth * halfHeight * BytesPerPixel];
        HalfSize(pixels, width, height, half);
        return half;
    }

    public static (int Width, int Height) HalfSize(int width, int height) => (Math.Max(width / 2, 1), Math.Max(height / 2, 1));

    /// <summary>Writes the next smaller level into <paramref name="half"/>, of <see cref="HalfSize(int, int)"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HalfSize(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> half)
    {
        var (halfWidth, halfHeight) = HalfSize(width, height);
        if (width % 2 == 0 && height % 2 == 0)
        {
            Quartered(pixels, width, halfWidth, halfHeight, half);
            return;
        }
        var (columns, rows) = (Taps(width, halfWidth), Taps(height, halfHeight));
        for (var y = 0; y < halfHeight; y++)
        {
            var (top, bottom, down) = rows[y];
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right, across) = columns[x];
                var (topLeft, topRight) = ((top * width + left) * BytesPerPixel, (top * width + right) * BytesPerPixel);
                var (bottomLeft, bottomRight) =
                    ((bottom * width + left) * BytesPerPixel, (bottom * width + right) * BytesPerPixel);
                for (var channel = 0; channel < BytesPerPixel; channel++)
                {
                    float upper = pixels[topLeft + channel] + (pixels[topRight + channel] - pixels[topLeft + channel]) * across;
                    float lower = pixels[bottomLeft + channel]
                        + (pixels[bottomRight + channel] - pixels[bottomLeft + channel]) * across;
                    half[(y * halfWidth + x) * BytesPerPixel + channel] =
                        (byte)MathF.Round(upper + (lower - upper) * down, MidpointRounding.AwayFromZero);
                }
            }
        }

        // The two pixels on either side of each smaller pixel's centre, and how far it lies from the first to the second.
        // A loop rather than a query over tuples, which the runtime would compile on the spot.
        static (int, int, float)[] Taps(int large, int small)
        {
            var taps = new (int, int, float)[small];
            for (var i = 0; i < small; i++)
            {
                var at = Math.Max((i + 0.5f) * large / small - 0.5f, 0);
                var first = Math.Min((int)at, large - 1);
                taps[i] = (first, Math.Min(first + 1, large - 1), at - first);
            }
            return taps;
        }
    }

    static void Quartered(ReadOnlySpan<byte> pixels, int width, int halfWidth, int halfHeight, Span<byte> half)
    {
        var row = width * BytesPerPixel;
        for (var y = 0; y < halfHeight; y++)
        for (var x = 0; x < halfWidth * BytesPerPixel; x++)
        {
            var at = 2 * y * row + (x & ~(BytesPerPixel - 1)) * 2 + (x & (BytesPerPixel - 1));
            half[y * halfWidth * BytesPerPixel + x] =
                (byte)((pixels[at] + pixels[at + BytesPerPixel] + pixels[at + row] + pixels[at + row + BytesPerPixel] + 2) >> 2);
        }
    }

    byte[] LoadOnce()
    {
        lock (loading)
        {
            // What was decoded or handed over stays until the device lets go of it, since it may be sending it now.
            if (pixels is null) Volatile.Write(ref pixels, (decoded ?? taken) is { } ready ? ready.GetPixelSpan().ToArray() : Load());
            return pixels;
        }
    }

    SKBitmap DecodeFile()
    {
        var format = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = SKBitmap.Decode(file, format);
        if (bitmap is not null && bitmap.RowBytes == Width * BytesPerPixel && bitmap.GetPixelSpan().Length == Width * Height * BytesPerPixel)
            return bitmap;
        bitmap?.Dispose();
        throw new InvalidDataException("The picture is damaged.");
    }

    void DecodeQuietly()
    {
        try
        {
            // Drawn already, and let go: decoding it again now would keep it for nothing.
            if (Volatile.Read(ref letGo)) return;
            lock (loading)
                if (pixels is null && decoded is null && rereadable) decoded = DecodeFile();
        }
        catch (InvalidDataException)
        {
            // A damaged picture fails again when it is drawn, as it would have without this.
        }
    }

    byte[] Load() => load() is var loaded && loaded.Length == Width * Height * BytesPerPixel
        ? loaded
        : throw new InvalidDataException($"The pixels of texture {Name} don't fill {Width} x {Height}.");
}
