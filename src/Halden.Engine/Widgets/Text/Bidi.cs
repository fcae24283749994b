namespace Halden.Engine;

/// <summary>
/// Puts the characters of a line that holds right-to-left letters in the order in which they are seen. It resolves the
/// levels of letters, digits and what lies between them, in a paragraph whose direction its first letter sets; it knows
/// nothing of explicit direction marks, embeddings or isolates, and mirrors no brackets.
/// </summary>
static class Bidi
{
    enum Kind : byte { Left, Right, Digit, Neutral }

    public static bool IsRightToLeft(int code) => Classify(code) == Kind.Right;

    static Kind Classify(int code) => code switch
    {
        >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9 => Kind.Digit,
        >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF => Kind.Right,
        >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF => Kind.Right,
        < 0x80 => char.IsAsciiLetter((char)code) ? Kind.Left : Kind.Neutral,
        _ => code <= 0xFFFF && char.IsLetter((char)code) ? Kind.Left : Kind.Neutral,
    };

    /// <summary>True if the first letter of the paragraph runs from right to left.</summary>
    public static bool StartsRightToLeft(ReadOnlySpan<TextLayout.Glyph> paragraph)
    {
        foreach (var glyph in paragraph)
            if (glyph.Code == '\n') break;
            else if (Classify(glyph.Code) is var kind and (Kind.Left or Kind.Right)) return kind == Kind.Right;
        return false;
    }

    /// <summary>
    /// Moves the glyphs of a line, laid out from X = 0 in the text's order, to where they are seen, and marks those that
    /// run from right to left. Levels and order are scratch space at least as long as the line.
    /// </summary>
    public static void Reorder(Span<TextLayout.Glyph> line, bool rightToLeft, Span<byte> levels, Span<int> order)
    {
        byte paragraph = (byte)(rightToLeft ? 1 : 0);
        Resolve(line, rightToLeft, levels);
        for (int i = 0; i < line.Length; i++)
            levels[i] = (Kind)levels[i] switch { Kind.Left => (byte)(paragraph * 2), Kind.Right => 1, _ => 2 };
        // Blanks at the end of a line take the paragraph's direction.
        for (int i = line.Length - 1; i >= 0 && line[i].Code == ' '; i--) levels[i] = paragraph;

        byte highest = 0;
        for (int i = 0; i < line.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
        }
        for (int level = highest; level >= 1; level--)
            for (int i = 0; i < line.Length; i++)
            {
                if (levels[i] < level) continue;
                int end = i;
                while (end < line.Length && levels[end] >= level) end++;
                order[i..end].Reverse();
                i = end;
            }

        float x = 0;
        for (int i = 0; i < line.Length; i++)
        {
            ref var glyph = ref line[order[i]];
            (glyph.X, glyph.RightToLeft) = (x, (levels[order[i]] & 1) == 1);
            x += glyph.Advance;
        }
    }

    // Digits read from left to right wherever they are; after a left-to-right letter they are part of its run. Marks take
    // the kind of what they mark, and what lies between two runs of one direction takes it, else the paragraph's.
    static void Resolve(Span<TextLayout.Glyph> line, bool rightToLeft, Span<byte> into)
    {
        var kinds = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Kind>(into[..line.Length]);
        Kind lastStrong = rightToLeft ? Kind.Right : Kind.Left;
        for (int i = 0; i < line.Length; i++)
        {
            var kind = i > 0 && Shaper.Attaches(line[i].Code) ? kinds[i - 1] : Classify(line[i].Code);
            if (kind == Kind.Digit && lastStrong == Kind.Left) kind = Kind.Left;
            if (kind is Kind.Left or Kind.Right) lastStrong = kind;
            kinds[i] = kind;
        }
        for (int i = 0; i < line.Length; i++)
        {
            if (kinds[i] != Kind.Neutral) continue;
            int end = i;
            while (end < line.Length && kinds[end] == Kind.Neutral) end++;
            var before = i == 0 ? (rightToLeft ? Kind.Right : Kind.Left) : Direction(kinds[i - 1]);
            var after = end == line.Length ? (rightToLeft ? Kind.Right : Kind.Left) : Direction(kinds[end]);
            kinds[i..end].Fill(before == after ? before : rightToLeft ? Kind.Right : Kind.Left);
            i = end;
        }
    }

    static Kind Direction(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;
}
