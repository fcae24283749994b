namespace Halden.Engine;

// Where the laid-out characters stand in the label's space: for drawing them, and for finding them under the pointer.
partial class Label
{
    const float SelectionAlpha = 0.3f, CaretWidth = 1.5f, UnderlineDrop = 0.1f, UnderlineWeight = 0.06f;

    /// <summary>In the scrolling mode: the topmost line shown.</summary>
    internal int FirstLine { get; set => Change(ref field, value); }

    internal float ScrollX { get; set => Change(ref field, value); }

    /// <summary>An input's caret and selection, as indices of the text.</summary>
    [field: Transient] internal int? Caret { get; set => Change(ref field, value); }

    [field: Transient] internal (int From, int To) Selection { get; set => Change(ref field, value); }

    internal int LinesInView => Overflow == TextOverflow.Scroll ? Math.Min(LineCount, LinesThatFit(FontSize)) : LineCount;
    internal float LinePitch => Pitch(Laid.FontSize);

    int TopLine => Math.Clamp(FirstLine, 0, LineCount - LinesInView);

    float Top
    {
        get
        {
            float share = VerticalAlignment == VerticalAlignment.Automatic
                ? 1 - Pivot.Offset().Y : ((int)VerticalAlignment - 1) / 2f;
            float spare = Height - HeightOf(LinesInView, Laid.FontSize);
            return LocalRect.Top - spare * (spare < 0 ? 0.5f : share);
        }
    }

    /// <summary>The word, without markup, at a point of the label's space; null between words and outside the text.</summary>
    public string? WordAt(Vector2 point)
    {
        int row = (int)MathF.Floor((Top - point.Y) / LinePitch);
        if (row < 0 || row >= LinesInView || float.IsNaN(point.X)) return null;
        var line = Laid.Lines[TopLine + row];
        var glyphs = Laid.Glyphs;
        float x = point.X - LeftOf(line);
        int at = line.Start;
        while (at < line.End && x >= glyphs[at].X + glyphs[at].Advance) at++;
        if (x < 0 || at == line.End || glyphs[at].Code == ' ') return null;

        int first = at, last = at;
        while (first > 0 && glyphs[first - 1].Code > ' ') first--;
        while (last + 1 < glyphs.Length && glyphs[last + 1].Code > ' ') last++;
        string word = text[glyphs[first].Index..(glyphs[last].Index + glyphs[last].Length)];
        return UsesMarkup ? Markup.Strip(word) : word;
    }

    /// <summary>The index of the text that is nearest to a point of the label's space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var line = Laid.Lines[Math.Clamp(TopLine + (int)MathF.Floor((Top - point.Y) / LinePitch), 0, LineCount - 1)];
        var glyphs = Laid.Glyphs;
        int at = line.Start;
        while (at < line.End && point.X - LeftOf(line) > glyphs[at].X + glyphs[at].Advance / 2) at++;
        return at < glyphs.Length ? glyphs[at].Index : text.Length;
    }

    /// <summary>The point before the character at that index, halfway up its line.</summary>
    internal Vector2 PointOf(int index)
    {
        var (row, x) = Locate(index);
        return new Vector2(LeftOf(Laid.Lines[row]) + x, MiddleOf(row));
    }

    /// <summary>Scrolls just far enough to bring that index of the text into view.</summary>
    internal void Reveal(int index)
    {
        var (row, x) = Locate(index);
        FirstLine = Math.Clamp(TopLine, row - LinesInView + 1, row);
        ScrollX = MaxLines == 1 ? Math.Clamp(Math.Clamp(ScrollX, x - Width, x), 0, Math.Max(0, Laid.Width - Width)) : 0;
    }

    internal override void Draw(Painter painter)
    {
        if (Overflow == TextOverflow.Scroll && Laid.Width > Width)
            painter.Crop = LocalRect with { Y = LocalRect.Y - Height, Height = 3 * Height };
        float reach = Math.Max(1, MathF.Round(painter.Scale)) / painter.Scale;
        if (Effect != TextEffect.None) DrawText(painter, new Vector2(reach, -reach), EffectColor);
        if (Effect == TextEffect.Outline)
        {
            DrawText(painter, new Vector2(-reach, -reach), EffectColor);
            DrawText(painter, new Vector2(-reach, reach), EffectColor);
            DrawText(painter, new Vector2(reach, reach), EffectColor);
        }
        DrawText(painter, Vector2.Zero, null);
        painter.Crop = null;
        if (Caret is not { } caret) return;
        var foot = PointOf(caret) - new Vector2(CaretWidth, LinePitch) / 2;
        painter.Fill(painter.Snap(new Rect(foot.X, foot.Y, CaretWidth, LinePitch)), Color.WithAlpha(1));
    }

    float LeftOf(TextLayout.Line line)
    {
        float share = Alignment == TextAlignment.Automatic ? Pivot.Offset().X : ((int)Alignment - 1) / 2f;
        return LocalRect.X + Math.Max(0, Width - line.Width) * share - ScrollX;
    }

    float MiddleOf(int row) => Top - (row - TopLine) * LinePitch - (LinePitch - LineSpacing) / 2;

    (int Row, float X) Locate(int index)
    {
        var glyphs = Laid.Glyphs;
        int at = 0, row = 0;
        while (at < glyphs.Length && glyphs[at].Index < index) at++;
        while (row + 1 < LineCount && Laid.Lines[row + 1].Start <= at) row++;
        return (row, at < Laid.Lines[row].End ? glyphs[at].X : Laid.Lines[row].Width);
    }

    void DrawText(Painter painter, Vector2 shift, Color? plain)
    {
        var glyphs = Laid.Glyphs;
        float size = Laid.FontSize;
        for (int row = TopLine; row < TopLine + LinesInView; row++)
        {
            var line = Laid.Lines[row];
            float middle = MiddleOf(row);
            var pen = painter.Snap(new Vector2(LeftOf(line), middle - size * FontFace.CapHeight / 2)) + shift;
            for (int i = line.Start; i < Math.Min(line.End, VisibleCharacters ?? int.MaxValue); i++)
            {
                ref var glyph = ref glyphs[i];
                var color = plain ?? (glyph.Rgba is { } rgba ? Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f) : DrawnColor);
                var cell = new Rect(pen.X + glyph.X, middle - LinePitch / 2, glyph.Advance, LinePitch);
                if (plain is null && glyph.Index >= Selection.From && glyph.Index < Selection.To)
                    painter.Fill(painter.Snap(cell), color.WithAlpha(SelectionAlpha));
                float weight = Math.Max(size * UnderlineWeight, 1 / painter.Scale);
                if (glyph.Underline)
                    painter.Fill(painter.Snap(cell with { Y = pen.Y - size * UnderlineDrop - weight, Height = weight }), color);
                if (glyph.Code != ' ') DrawGlyph(painter, glyph, pen, size, color);
            }
        }
    }

    void DrawGlyph(Painter painter, in TextLayout.Glyph glyph, Vector2 pen, float size, Color color)
    {
        var (pixel, phase) =
            Math.DivRem(Math.Max(0, (int)MathF.Round(glyph.X * painter.Scale * Atlas.GlyphPhases)), Atlas.GlyphPhases);
        var image = Atlas.Glyph(Font, glyph.Code, size * painter.Scale, phase);
        var corner = pen + new Vector2(pixel + image.Offset.X, -image.Offset.Y - image.Size.Y) / painter.Scale;
        painter.Quad(Rect.Between(corner, corner + image.Size / painter.Scale), image.Page, image.Uv, color);
    }
}
