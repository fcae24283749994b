using System.Collections.Concurrent;
using SkiaSharp;

namespace Halden.Engine;

/// <summary>The three cuts of the built-in typeface.</summary>
public enum Font { Regular, SemiBold, CondensedBold }

/// <summary>Measures the characters of one font, borrowing from the system's fonts those that it lacks.</summary>
[ProcessWide]
internal sealed class FontFace
{
    /// <summary>A character's shape and its advance at font size 1.</summary>
    public readonly record struct Character(SKTypeface Typeface, ushort Glyph, float Advance);

    /// <summary>The height of a capital at font size 1, by which a line is centred in its box.</summary>
    public const float CapHeight = 0.714f;

    const float MeasuringSize = 256;

    // Asked first, because the system's own choice for Hangul is often a serif or a fixed-width family.
    static readonly string[] Fallbacks =
        ["NanumBarunGothic", "NanumGothic", "Malgun Gothic", "Apple SD Gothic Neo", "Noto Sans CJK KR"];

    // Asked first for emoji, which a plain font may have too, but without colour.
    static readonly string[] EmojiFamilies = ["Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji", "Twemoji"];

    static readonly FontFace[] Faces =
    [
        new("OpenSans-Regular", SKFontStyle.Normal),
        new("OpenSans-SemiBold", SKFontStyle.Bold),
        new("OpenSans_SemiCondensed-Bold", SKFontStyle.Bold),
    ];

    readonly ConcurrentDictionary<int, Character> characters = new();
    readonly SKTypeface typeface;
    readonly SKFontStyle style;
    readonly List<SKTypeface> borrowed = [];
    static bool toldOfAMissingFont;
    static List<SKTypeface>? folderFonts;
    static readonly EnumerationOptions Everywhere = new() { RecurseSubdirectories = true, IgnoreInaccessible = true };

    static readonly string[] FontFolders =
    [
        "/usr/share/fonts", "/usr/local/share/fonts",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts"),
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts"),
        "/Library/Fonts", "/System/Library/Fonts", Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
    ];

    FontFace(string file, SKFontStyle style)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream(file + ".ttf");
        typeface = SKTypeface.FromData(SKData.Create(stream));
        this.style = style;
    }

    public static FontFace Of(Font font) => Faces[(int)font];

    public Character this[int code] => characters.GetOrAdd(code, static (code, face) => face.Measure(code), this);

    public static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    Character Measure(int code)
    {
        var owner = Has(typeface, code) ? typeface : Borrow(code);
        using var font = Sized(owner, MeasuringSize);
        ushort glyph = font.GetGlyph(code);
        return new Character(owner, glyph, font.MeasureText([glyph]) / MeasuringSize);
    }

    SKTypeface Borrow(int code)
    {
        lock (borrowed)
        {
            bool emoji = code is >= 0x1F000 and <= 0x1FAFF;
            if (borrowed.Find(known => (!emoji || EmojiFamilies.Contains(known.FamilyName)) && Has(known, code)) is { } lender)
                return lender;
            var found = (emoji ? Match(EmojiFamilies, code) : null)
                ?? Match(Fallbacks, code)
                ?? SKFontManager.Default.MatchCharacter(null, style, null, code)
                ?? FromFolders(code);
            // Each match is a new typeface, but one font must be one typeface, for runs are shaped by typeface.
            if (found != null)
            {
                var same = found;
                found = borrowed.Find(known => (known.FamilyName, known.FontWeight, known.FontSlant) == (same.FamilyName, same.FontWeight, same.FontSlant)) ?? found;
                if (found == same) borrowed.Add(found);
            }
            else if (!toldOfAMissingFont)
            {
                toldOfAMissingFont = true;
                Log.Warning($"No font of this system has the character U+{code:X4}, so it and others like it are left blank. " +
                    "Installing fonts for more scripts and for emoji shows them.");
            }
            return found ?? typeface;
        }
    }

    SKTypeface? Match(string[] families, int code) => families.Select(family => SKFontManager.Default.MatchFamily(family, style))
        .FirstOrDefault(candidate => candidate != null && Has(candidate, code));

    // Where the system tells of no fonts (no fontconfig), the fonts in the usual folders are read once and asked in turn.
    static SKTypeface? FromFolders(int code)
    {
        if (SKFontManager.Default.FontFamilyCount > 0) return null;
        folderFonts ??= [.. FontFolders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", Everywhere))
            .Where(file => Path.GetExtension(file).ToLowerInvariant() is ".ttf" or ".otf" or ".ttc")
            .Select(SKTypeface.FromFile).OfType<SKTypeface>()];
        return folderFonts.FirstOrDefault(candidate => Has(candidate, code));
    }

    static bool Has(SKTypeface typeface, int code)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(code);
    }
}
