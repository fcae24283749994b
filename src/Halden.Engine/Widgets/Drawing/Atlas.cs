using SkiaSharp;

namespace Halden.Engine;

/// <summary>A rasterised glyph or sprite. Offset is its top left corner from the pen, in pixels with Y down.</summary>
readonly record struct AtlasImage(Texture Page, PixelArea Area, Vector2 Offset = default)
{
    public Vector2 Size => new(Area.Width, Area.Height);

    /// <summary>From the lower left corner to the upper right one, so its height is negative.</summary>
    public Rect Uv => new(
        Area.X / (float)Page.Width, Area.YMax / (float)Page.Height, Area.Width / (float)Page.Width,
            -Area.Height / (float)Page.Height);
}

/// <summary>The shared pages that glyphs and sprites are rasterised into when they are first drawn.</summary>
static class Atlas
{
    /// <summary>A glyph is kept for this many positions between two pixels, so that letters are spaced evenly.</summary>
    public const int GlyphPhases = 3;

    public const int LargestImage = 1536;

    const int PageSize = 2048, MostPages = 6, ShelfStep = 8;

    /// <summary>Images up to this size are drawn on one kept canvas, which saves making one for each glyph.</summary>
    const int ScratchSize = 256;

    record struct Shelf(int Page, int Y, int Height, int Used);

    static readonly Dictionary<(SpriteSource, int, int), AtlasImage> sprites = [];
    static readonly Dictionary<(Font, FontStyle, int, float, int), AtlasImage> glyphs = [];
    static readonly Dictionary<(SKTypeface, FontStyle, ushort, float, int), AtlasImage> shapes = [];
    static readonly Dictionary<(Texture, PixelArea), byte[]?> plainRows = [];
    static readonly List<Texture> pages = [];
    static readonly List<Shelf> shelves = [];
    static readonly Dictionary<(SKTypeface, FontStyle, float), SKFont> fonts = [];
    static readonly SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
    static readonly SKTextBlobBuilder runs = new();
    static SKSurface? scratch;
    static float pixelScale;
    static int tidiedFrame = -1;

    /// <summary>Rises when the pages are emptied, which spoils every image handed out before.</summary>
    public static int Generation { get; private set; }

    /// <summary>How far the images reach into the pages, in pages: down to the bottom of the last shelf.</summary>
    public static float Filled =>
        shelves.Count == 0 ? 0 : shelves[^1].Page + (shelves[^1].Y + shelves[^1].Height) / (float)PageSize;

    /// <summary>
    /// Starts afresh when the pages have filled up or the window has a new scale; only before a frame's first panel.
    /// </summary>
    public static void Tidy()
    {
        var full = Full;
        tidiedFrame = Clock.Frame;
        if (!full && pixelScale == UiRoot.PixelScale) return;
        pixelScale = UiRoot.PixelScale;
        sprites.Clear();
        glyphs.Clear();
        shapes.Clear();
        plainRows.Clear();
        foreach (var font in fonts.Values) font.Dispose();
        fonts.Clear();
        shelves.Clear();
        Generation++;
    }

    /// <summary>Whether the frame's first panel will start the pages afresh, spoiling the images handed out before.</summary>
    internal static bool WouldTidy => Full || pixelScale != UiRoot.PixelScale;

    static bool Full => tidiedFrame != Clock.Frame && shelves.Count > 0 && shelves[^1].Page >= MostPages;

    /// <summary>
    /// Makes and lets go of a canvas, as a sprite too large for the kept one has its own: the first time the runtime
    /// compiles for a few milliseconds. Any thread may do it.
    /// </summary>
    public static void PrepareOwnCanvas()
    {
        using var surface = Surface(1, 1);
        surface.Canvas.Clear(SKColors.Transparent);
    }

    public static AtlasImage Sprite(SpriteSource source, Vector2 pixels)
    {
        int width = Math.Clamp((int)MathF.Round(pixels.X), 1, LargestImage);
        int height = Math.Clamp((int)MathF.Round(pixels.Y), 1, LargestImage);
        if (!sprites.TryGetValue((source, width, height), out var image))
            sprites[(source, width, height)] = image = Rasterise(source, width, height);
        return image;
    }

    public static AtlasImage Glyph(Font font, FontStyle style, int code, float pixelSize, int phase)
    {
        if (!glyphs.TryGetValue((font, style, code, pixelSize, phase), out var image))
            glyphs[(font, style, code, pixelSize, phase)] = image =
                Rasterise(FontFace.Of(font)[code], style, pixelSize, phase / (float)GlyphPhases);
        return image;
    }

    /// <summary>
    /// The colour of each row of a part of a page, from its bottom row up, in the four bytes that the page holds, if every
    /// row is of one colour along its length; otherwise null.
    /// </summary>
    public static byte[]? PlainRows(Texture page, PixelArea part)
    {
        if (!plainRows.TryGetValue((page, part), out var rows)) plainRows[(page, part)] = rows = ReadRows(page, part);
        return rows;

        static byte[]? ReadRows(Texture page, PixelArea part)
        {
            const int Pixel = Texture.BytesPerPixel;
            var pixels = page.Pixels.AsSpan();
            var rows = new byte[part.Height * Pixel];
            for (int row = 0; row < part.Height; row++)
            {
                var line = pixels.Slice(((part.YMax - 1 - row) * page.Width + part.X) * Pixel, part.Width * Pixel);
                for (int at = Pixel; at < line.Length; at += Pixel)
                    if (!line.Slice(at, Pixel).SequenceEqual(line[..Pixel])) return null;
                line[..Pixel].CopyTo(rows.AsSpan(row * Pixel));
            }
            return rows;
        }
    }

    /// <summary>A glyph of a shaped run, by its number in the typeface.</summary>
    public static AtlasImage Glyph(SKTypeface typeface, FontStyle style, ushort glyph, float pixelSize, int phase)
    {
        if (!shapes.TryGetValue((typeface, style, glyph, pixelSize, phase), out var image))
            shapes[(typeface, style, glyph, pixelSize, phase)] = image =
                Rasterise(new FontFace.Character(typeface, glyph, 0), style, pixelSize, phase / (float)GlyphPhases);
        return image;
    }

    static AtlasImage Rasterise(SpriteSource source, int width, int height) => Add(width, height, canvas =>
    {
        canvas.Scale(width / (float)source.Width, height / (float)source.Height);
        source.Draw(canvas);
    });

    /// <summary>A bold or italic style is drawn thicker or slanted from the font's own cut.</summary>
    static AtlasImage Rasterise(FontFace.Character character, FontStyle style, float size, float shift)
    {
        if (!fonts.TryGetValue((character.Typeface, style, size), out var font))
        {
            fonts[(character.Typeface, style, size)] = font = FontFace.Sized(character.Typeface, size);
            font.Embolden = style is FontStyle.Bold or FontStyle.BoldAndItalic;
            font.SkewX = style is FontStyle.Italic or FontStyle.BoldAndItalic ? -0.2f : 0;
        }
        font.MeasureText([character.Glyph], out var bounds);
        var box = SKRectI.Ceiling(SKRect.Inflate(bounds, 2, 1), outwards: true);
        runs.AddRun([character.Glyph], font);
        using var blob = runs.Build();
        var image = Add(Math.Min(box.Width, LargestImage), Math.Min(box.Height, LargestImage), canvas =>
        {
            if (blob is not null) canvas.DrawText(blob, shift - box.Left, -box.Top, ink);
        });
        return image with { Offset = new Vector2(box.Left, box.Top) };
    }

    /// <summary>The image's edge is repeated in a margin of one pixel, so that stretching it brings in no neighbour.</summary>
    static AtlasImage Add(int width, int height, Action<SKCanvas> draw)
    {
        bool small = width <= ScratchSize && height <= ScratchSize;
        using var own = small ? null : Surface(width, height);
        var surface = own ?? (scratch ??= Surface(ScratchSize, ScratchSize));
        var canvas = surface.Canvas;
        int saved = canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height));
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.RestoreToCount(saved);

        using var drawn = surface.PeekPixels();
        ReadOnlySpan<byte> pixels = drawn.GetPixelSpan();
        var (page, x, y) = Allocate(width + 2, height + 2);
        const int Pixel = Texture.BytesPerPixel;
        int rowBytes = width * Pixel;
        var target = page.Pixels.AsSpan();
        for (int row = -1; row <= height; row++)
        {
            var line = pixels.Slice(Math.Clamp(row, 0, height - 1) * drawn.RowBytes, rowBytes);
            var into = target.Slice(((y + 1 + row) * page.Width + x) * Pixel, rowBytes + 2 * Pixel);
            line[..Pixel].CopyTo(into);
            line.CopyTo(into[Pixel..]);
            line[^Pixel..].CopyTo(into[(rowBytes + Pixel)..]);
        }
        page.MarkChanged(x, y, width + 2, height + 2);
        return new AtlasImage(page, new PixelArea(x + 1, y + 1, width, height));
    }

    static SKSurface Surface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    static (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        int index = shelves.FindIndex(shelf =>
            shelf.Height >= height && shelf.Height <= height * 3 / 2 && shelf.Used + width <= PageSize);
        if (index < 0)
        {
            var last = shelves.LastOrDefault();
            int top = last.Y + last.Height;
            index = shelves.Count;
            shelves.Add(top + height <= PageSize ? new Shelf(last.Page, top, height, 0) : new Shelf(last.Page + 1, 0, height, 0));
        }
        var chosen = shelves[index];
        shelves[index] = chosen with { Used = chosen.Used + width };
        if (chosen.Page == pages.Count)
        {
            pages.Add(new Texture(PageSize, PageSize) { Name = "Widget atlas", Premultiplied = true });
            pages[^1].TouchAhead();
        }
        return (pages[chosen.Page], chosen.Used, chosen.Y);
    }
}
