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
            if (borrowed.Find(known => Has(known, code)) is { } lender) return lender;
            var found = Fallbacks.Select(family => SKFontManager.Default.MatchFamily(family, style))
                .FirstOrDefault(candidate => candidate != null && Has(candidate, code))
                ?? SKFontManager.Default.MatchCharacter(null, style, null, code);
            if (found != null) borrowed.Add(found);
            return found ?? typeface;
        }
    }

    static bool Has(SKTypeface typeface, int code)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(code);
    }
}
