using System.Diagnostics;

namespace Halden.Engine;

// A screen's first opening rasterised each new glyph of its labels as it painted them, some 30 µs each, up to a
// millisecond of its making frame.
partial class Label
{
    /// <summary>The Latin letters, digits and signs, of which the screens show some in every language.</summary>
    public const string CommonCharacters =
        "!\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>
    /// Glyphs are rasterised ahead only until the images reach this far into the first page, which leaves the screens'
    /// sprites and other glyphs room for a long while: a second page is as much memory again, and splits panels' calls.
    /// </summary>
    const float MostFilledAhead = 1 / 3f;

    static readonly List<(Font Font, FontStyle Style, int Size)> aheadStyles = [];
    static int aheadNext, aheadGeneration = -1;

    /// <summary>
    /// Rasterises the common characters, at each of a glyph's phases, in the font and size of each style that the built
    /// templates' labels use, the most used first, a character after another until the milliseconds are spent (at
    /// least one) or the pages have no room to spare, onto the pages that the screens' panels paint from; answers
    /// whether any is left. A screen's first opening then finds most of its glyphs there. Only on the thread that paints
    /// panels. The styles are those of the templates built by the first call, and should the pages be emptied meanwhile
    /// (as for a new scale) it starts again.
    /// </summary>
    public static bool RasteriseAhead(double milliseconds)
    {
        var start = Stopwatch.GetTimestamp();
        Atlas.Tidy();
        if (aheadGeneration != Atlas.Generation)
        {
            (aheadGeneration, aheadNext) = (Atlas.Generation, 0);
            aheadStyles.Clear();
            aheadStyles.AddRange(Templates.Built.SelectMany(template => template.GetAllInChildren<Label>(includeInactive: true))
                .CountBy(label => (label.Font, label.FontStyle, label.FontSize)).OrderByDescending(style => style.Value).Select(style => style.Key));
        }
        for (var first = aheadNext; aheadNext < aheadStyles.Count * CommonCharacters.Length; aheadNext++)
        {
            if (Atlas.Filled >= MostFilledAhead) return false;
            if (aheadNext > first && Stopwatch.GetElapsedTime(start).TotalMilliseconds >= milliseconds) return true;
            var (font, style, size) = aheadStyles[aheadNext / CommonCharacters.Length];
            for (var phase = 0; phase < Atlas.GlyphPhases; phase++)
                Atlas.Glyph(font, style, CommonCharacters[aheadNext % CommonCharacters.Length], size * UiRoot.PixelScale,
                    phase);
        }
        return false;
    }
}
