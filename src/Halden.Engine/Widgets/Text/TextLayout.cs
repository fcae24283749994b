using System.Runtime.InteropServices;
using System.Text;

namespace Halden.Engine;

/// <summary>
/// Breaks a text into lines of placed characters. It reuses its buffers, so laying out again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>One character; Index and Length locate it in the source text, and X runs from the left of its line.</summary>
    public record struct Glyph(int Code, int Index, int Length, uint? Rgba, bool Underline, float X = 0, float Advance = 0)
    {
        /// <summary>The advance at font size 1.</summary>
        public float Em;

        /// <summary>
        /// A shaped character's pieces; none for one whose cluster another character draws. Null for a character that
        /// is drawn as its font has it.
        /// </summary>
        public (int Start, int Count)? Shapes;

        public bool RightToLeft;
    }

    /// <summary>The glyphs from Start up to End; the space or line feed at which it broke belongs to no line.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    const int Ellipsis = '…';
    const float Tolerance = 0.01f;

    readonly List<Glyph> read = [], glyphs = [];
    readonly List<Shaper.Piece> pieces = [];
    readonly List<Line> lines = [];
    readonly Stack<uint> colors = new();
    FontFace face = FontFace.Of(Font.Regular);
    (string Text, Font Font, bool Markup, bool UpperCase)? source;
    float letterSpacing;
    byte[] levels = [];
    int[] order = [];

    public Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);
    public ReadOnlySpan<Shaper.Piece> Pieces => CollectionsMarshal.AsSpan(pieces);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);
    public float FontSize { get; private set; }
    public float Width { get; private set; }
    public bool SplitsAWord { get; private set; }
    public bool IsCut { get; private set; }

    /// <summary>Reads and shapes the text; a text read before is kept, for it will be laid out the same.</summary>
    public void Read(string text, Font font, bool markup, bool upperCase)
    {
        if (source == (text, font, markup, upperCase)) return;
        source = (text, font, markup, upperCase);
        face = FontFace.Of(font);
        read.Clear();
        pieces.Clear();
        colors.Clear();
        bool underline = false;
        int keptUntil = 0;
        for (int i = 0; i < text.Length;)
        {
            Markup.Tag tag = default;
            if (markup && Markup.TryRead(text.AsSpan(i), out tag) && tag.Kind != Markup.Kind.Bracket)
            {
                if (tag.Kind == Markup.Kind.Color) colors.Push(tag.Rgba);
                else if (tag.Kind == Markup.Kind.EndColor) colors.TryPop(out _);
                else underline = tag.Kind == Markup.Kind.Underline;
                i += tag.Length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int length);
            if (tag.Kind == Markup.Kind.Bracket) length = tag.Length;
            if (upperCase && i >= keptUntil && (read.Count == 0 || read[^1].Code is ' ' or '\n')) keptUntil = KeptWordEnd(text, i);
            int code = rune.Value == '\t' ? ' ' : upperCase && i >= keptUntil ? Rune.ToUpperInvariant(rune).Value : rune.Value;
            if (code >= ' ' || code == '\n')
                read.Add(new Glyph(code, i, length, colors.Count > 0 ? colors.Peek() : null, underline)
                    { Em = code == '\n' ? 0 : face[code].Advance });
            i += length;
        }
        Shape();
    }

    /// <summary>Where a word that capitals keep as written ends, if one starts here; else here.</summary>
    static int KeptWordEnd(string text, int start)
    {
        foreach (var word in Label.KeptInCapitals)
            if (word.Length > 0 && text.AsSpan(start).StartsWith(word, StringComparison.Ordinal)) return start + word.Length;
        return start;
    }

    // A run starts at a letter of a script that needs it or at one that carries marks. It is cut at blanks, which keep the
    // game's own font, and where the font changes, but marks and joiners stay with the letter before them.
    void Shape()
    {
        var all = CollectionsMarshal.AsSpan(read);
        for (int start = 0; start < all.Length;)
        {
            if (!Shaper.Needs(all[start].Code) && !(start + 1 < all.Length && Shaper.Attaches(all[start + 1].Code)))
            {
                start++;
                continue;
            }
            var typeface = face[all[start].Code].Typeface;
            int end = start + 1;
            while (end < all.Length && all[end].Code is not (' ' or '\n')
                && (Shaper.Attaches(all[end].Code) || face[all[end].Code].Typeface == typeface)) end++;
            Shaper.Shape(typeface, all[start..end], pieces);
            start = end;
        }
    }

    /// <summary>
    /// Fills each line in turn; even lines are as long as each other as the same number of lines allows, so that no short
    /// word is left alone on the last.
    /// </summary>
    public void Wrap(float fontSize, float spacing, float maxWidth, bool even = false)
    {
        Fill(fontSize, spacing, maxWidth);
        if (!even || lines.Count < 2 || SplitsAWord || float.IsInfinity(maxWidth)) return;
        int count = lines.Count;
        float narrow = 0, wide = Width;
        while (wide - narrow > 0.5f)
        {
            float middle = (narrow + wide) / 2;
            Fill(fontSize, spacing, middle);
            if (lines.Count > count || SplitsAWord) narrow = middle;
            else wide = middle;
        }
        Fill(fontSize, spacing, wide);
    }

    void Fill(float fontSize, float spacing, float maxWidth)
    {
        (FontSize, letterSpacing, Width, SplitsAWord, IsCut) = (fontSize, spacing, 0, false, false);
        glyphs.Clear();
        glyphs.AddRange(read);
        lines.Clear();
        for (int start = 0; start <= glyphs.Count;) start = TakeLine(start, maxWidth + Tolerance);
    }

    /// <summary>Drops the lines beyond the count, and ends the last one with as much as fits and an ellipsis.</summary>
    public void Cut(int lineCount, float maxWidth)
    {
        if (lines.Count <= lineCount) return;
        int start = lines[lineCount - 1].Start;
        int end = start;
        float x = 0;
        float room = maxWidth - Advance(Ellipsis);
        for (; end < glyphs.Count - 1 && glyphs[end].Code != '\n' && x + glyphs[end].Advance <= room; end++)
        {
            Glyphs[end].X = x;
            x += glyphs[end].Advance;
        }
        while (end > start && glyphs[end - 1].Code == ' ') x -= glyphs[--end].Advance;
        Glyphs[end] = glyphs[end] with { Code = Ellipsis, Length = 0, X = x, Advance = Advance(Ellipsis), Shapes = null,
            RightToLeft = false };
        lines.RemoveRange(lineCount - 1, lines.Count - lineCount + 1);
        Width = 0;
        foreach (var line in lines) Width = Math.Max(Width, line.Width);
        AddLine(start, end + 1);
        IsCut = true;
    }

    /// <summary>The source text, codes included, with the line breaks and the cut of this layout written in.</summary>
    public string Processed(string source)
    {
        var text = new StringBuilder();
        int copied = 0;
        for (int i = 1; i < lines.Count; i++)
        {
            int breakAt = lines[i - 1].End;
            text.Append(source.AsSpan(copied..glyphs[breakAt].Index)).Append('\n');
            copied = glyphs[breakAt].Index + (lines[i].Start > breakAt ? glyphs[breakAt].Length : 0);
        }
        int end = IsCut ? glyphs[lines[^1].End - 1].Index : source.Length;
        return text.Append(source.AsSpan(copied..end)).Append(IsCut ? "…" : "").ToString();
    }

    float Advance(int code) => code == '\n' ? 0 : face[code].Advance * FontSize + letterSpacing;

    float Advance(in Glyph glyph) =>
        glyph.Code == '\n' || glyph.Shapes is { Count: 0 } ? 0 : glyph.Em * FontSize + letterSpacing;

    /// <summary>Adds the line that begins at the glyph, and tells where the next begins.</summary>
    int TakeLine(int start, float maxWidth)
    {
        var all = Glyphs;
        int lastBreak = -1;
        float x = 0;
        for (int i = start; i < all.Length; i++)
        {
            ref var glyph = ref all[i];
            (glyph.X, glyph.Advance) = (x, Advance(glyph));
            x += glyph.Advance;
            if (glyph.Code == '\n') return AddLine(start, i) + 1;
            if (i == start) continue;
            if (glyph.Code == ' ' || BreaksBefore(i)) lastBreak = i;
            if (x <= maxWidth || (glyph.Code == ' ' && i == all.Length - 1)) continue;
            SplitsAWord |= lastBreak < 0;
            int end = lastBreak < 0 ? i : lastBreak;
            return AddLine(start, end) + (all[end].Code == ' ' ? 1 : 0);
        }
        return AddLine(start, all.Length) + 1;
    }

    // A line may also end after the hyphen of a compound word, and anywhere in scripts that are written without spaces.
    bool BreaksBefore(int i) =>
        glyphs[i].Code is >= 0x3040 and <= 0x9FFF and not (>= 0x3130 and <= 0x318F)
        || (i > 1 && glyphs[i - 1].Code == '-' && char.IsLetter((char)glyphs[i - 2].Code) && char.IsLetter((char)glyphs[i].Code));

    int AddLine(int start, int end)
    {
        float width = end > start ? glyphs[end - 1].X + glyphs[end - 1].Advance : 0;
        lines.Add(new Line(start, end, width));
        Width = Math.Max(Width, width);
        if (HasRightToLeft(start, end)) Reorder(start, end);
        return end;
    }

    bool HasRightToLeft(int start, int end)
    {
        for (int i = start; i < end; i++)
            if (Bidi.IsRightToLeft(glyphs[i].Code)) return true;
        return false;
    }

    void Reorder(int start, int end)
    {
        int paragraph = start;
        while (paragraph > 0 && glyphs[paragraph - 1].Code != '\n') paragraph--;
        if (levels.Length < end - start) (levels, order) = (new byte[end - start], new int[end - start]);
        Bidi.Reorder(Glyphs[start..end], Bidi.StartsRightToLeft(Glyphs[paragraph..]), levels, order);
    }
}
