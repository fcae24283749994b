using System.Collections.Concurrent;
using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;

namespace Halden.Engine;

/// <summary>
/// Turns runs of the scripts whose letters change with their neighbours (Arabic joins, Indic letters reorder, emoji
/// combine) into the glyphs of their font. Other characters keep one glyph each, as the font's own table gives it.
/// </summary>
[ProcessWide]
static class Shaper
{
    /// <summary>One glyph of a shaped cluster, at font size 1, from the cluster's left edge and its baseline, Y up.</summary>
    public readonly record struct Piece(SKTypeface Typeface, ushort Glyph, float X, float Y, bool Coloured);

    sealed record Shaping(Blob Blob, Face Face, HarfBuzzSharp.Font Font, float Scale, bool Coloured);

    static readonly ConcurrentDictionary<SKTypeface, Shaping> fonts = new();
    static readonly uint[] ColourTables = [Tag("COLR"), Tag("CBDT"), Tag("sbix"), Tag("SVG ")];

    /// <summary>Characters that start a shaped run.</summary>
    public static bool Needs(int code) => code switch
    {
        >= 0x0590 and <= 0x0DFF => true,              // Hebrew, Arabic, Syriac, Thaana, N'Ko and the Indic scripts
        >= 0x0E00 and <= 0x109F => true,              // Thai, Lao, Tibetan, Myanmar
        >= 0x1780 and <= 0x18AF => true,              // Khmer, Mongolian
        >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => true,
        >= 0x1F000 and <= 0x1FAFF => true,            // emoji and other pictographs
        >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF => true,
        _ => false,
    };

    /// <summary>Characters that belong to the run before them, whatever font has them.</summary>
    public static bool Attaches(int code) =>
        code is 0x200C or 0x200D or 0x20E3 or (>= 0xFE00 and <= 0xFE0F) or (>= 0x1F3FB and <= 0x1F3FF)
            or (>= 0xE0020 and <= 0xE007F)
        || (code <= 0x10FFFF && CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark);

    /// <summary>
    /// Shapes the characters of a run with one typeface. Each cluster's advance and pieces go to its first character in
    /// the text; the other characters of a cluster get no advance and no pieces. Clusters stay in the text's order.
    /// </summary>
    public static void Shape(SKTypeface typeface, Span<TextLayout.Glyph> run, List<Piece> pieces)
    {
        var shaping = fonts.GetOrAdd(typeface, Open);
        using var buffer = new HarfBuzzSharp.Buffer();
        var codes = new int[run.Length];
        for (int i = 0; i < run.Length; i++) codes[i] = run[i].Code;
        buffer.AddUtf32(codes);
        buffer.GuessSegmentProperties();
        shaping.Font.Shape(buffer);

        foreach (ref var glyph in run) (glyph.Em, glyph.Shapes) = (0, (pieces.Count, 0));
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int first = 0; first < infos.Length;)
        {
            uint cluster = infos[first].Cluster;
            int end = first;
            float x = 0;
            ref var owner = ref run[(int)cluster];
            int start = pieces.Count;
            for (; end < infos.Length && infos[end].Cluster == cluster; end++)
            {
                pieces.Add(new Piece(typeface, (ushort)infos[end].Codepoint, x + positions[end].XOffset * shaping.Scale,
                    positions[end].YOffset * shaping.Scale, shaping.Coloured));
                x += positions[end].XAdvance * shaping.Scale;
            }
            // A cluster that comes back in two parts keeps the first; the font would be at fault.
            if (owner.Shapes is { Count: 0 }) (owner.Em, owner.Shapes) = (x, (start, end - first));
            first = end;
        }
    }

    // The blob and the face are kept with the font, so that nothing that the font reads is let go before it.
    static unsafe Shaping Open(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out int index);
        using var data = SKData.Create(stream);
        Blob blob;
        fixed (byte* bytes = data.AsSpan()) blob = new Blob((IntPtr)bytes, (int)data.Size, MemoryMode.Duplicate);
        var face = new Face(blob, index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        var tables = typeface.GetTableTags();
        return new Shaping(blob, face, font, 1f / face.UnitsPerEm, ColourTables.Any(tables.Contains));
    }

    static uint Tag(string name) => (uint)(name[0] << 24 | name[1] << 16 | name[2] << 8 | name[3]);
}
