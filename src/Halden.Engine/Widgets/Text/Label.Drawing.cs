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

    /// <summary>The box around the printed lines in the label's space, which may be smaller than the label.</summary>
    public Rect PrintedRect
    {
        get
        {
            float share = Alignment == TextAlignment.Automatic ? Pivot.Offset().X : ((int)Alignment - 1) / 2f;
            var size = Vector2.Min(PrintedSize, Size with { Y = HeightOf(LinesInView, Laid.FontSize) });
            float left = LocalRect.X + Math.Max(0, Width - size.X) * share;
            return new(left, Top - size.Y, size.X, size.Y);
        }
    }

    /// <summary>The word, without markup, at a point of the label's space; null between words and outside the text.</summary>
    public string? WordAt(Vector2 point)
    {
        int row = (int)MathF.Floor((Top - point.Y) / LinePitch);
        if (row < 0 || row >= LinesInView || float.IsNaN(point.X)) return null;
        var line = Laid.Lines[TopLine + row];
        var glyphs = Laid.Glyphs;
        int at = GlyphUnder(line, point.X - LeftOf(line));
        if (at == line.End || glyphs[at].Code == ' ') return null;

        // A word starts after a blank but ends at a comma or full stop too, so "X:1,Y:2" is whole only from its end.
        int first = at, end = at;
        while (first > 0 && glyphs[first - 1].Code > ' ') first--;
        while (end < glyphs.Length && glyphs[end].Code > ' ' && glyphs[end].Code is not (',' or '.')) end++;
        if (end == first) return null;
        string word = text[glyphs[first].Index..(glyphs[end - 1].Index + glyphs[end - 1].Length)];
        return UsesMarkup ? Markup.Strip(word) : word;
    }

    /// <summary>The index of the text that is nearest to a point of the label's space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var line = Laid.Lines[Math.Clamp(TopLine + (int)MathF.Floor((Top - point.Y) / LinePitch), 0, LineCount - 1)];
        var glyphs = Laid.Glyphs;
        float x = point.X - LeftOf(line);
        int at = GlyphUnder(line, x);
        if (at == line.End) at = x < 0 ? line.Start : line.End;
        else if (x > glyphs[at].X + glyphs[at].Advance / 2 != glyphs[at].RightToLeft) at++;
        return at < glyphs.Length ? glyphs[at].Index : text.Length;
    }

    /// <summary>The glyph of the line that covers a distance from its left, or its end.</summary>
    int GlyphUnder(TextLayout.Line line, float x)
    {
        var glyphs = Laid.Glyphs;
        for (int i = line.Start; i < line.End; i++)
            if (x >= glyphs[i].X && x < glyphs[i].X + glyphs[i].Advance) return i;
        return line.End;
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
        var reach = new Vector2(Reach(EffectDistance.X, painter.Scale), Reach(EffectDistance.Y, painter.Scale));
        if (Effect != TextEffect.None) DrawText(painter, new Vector2(reach.X, -reach.Y), EffectColor);
        if (Effect == TextEffect.Outline)
        {
            DrawText(painter, new Vector2(-reach.X, -reach.Y), EffectColor);
            DrawText(painter, new Vector2(-reach.X, reach.Y), EffectColor);
            DrawText(painter, new Vector2(reach.X, reach.Y), EffectColor);
        }
        DrawText(painter, Vector2.Zero, null);
        painter.Crop = null;
        if (Caret is not { } caret) return;
        var foot = PointOf(caret) - new Vector2(CaretWidth, LinePitch) / 2;
        painter.Fill(painter.Snap(new Rect(foot.X, foot.Y, CaretWidth, LinePitch)), Color.WithAlpha(1));
    }

    static float Reach(float distance, float scale) =>
        distance == 0 ? 0 : MathF.CopySign(Math.Max(1, MathF.Round(Math.Abs(distance) * scale)), distance) / scale;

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
        if (at >= Laid.Lines[row].End) return (row, Laid.Lines[row].Width);
        return (row, glyphs[at].RightToLeft ? glyphs[at].X + glyphs[at].Advance : glyphs[at].X);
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
                if (glyph.Shapes is var (start, count)) DrawShapes(painter, glyph, start, count, pen, size, color, plain is null);
                else if (glyph.Code != ' ')
                {
                    var (pixel, phase) = Place(glyph.X, painter.Scale);
                    Stamp(painter, Atlas.Glyph(Font, FontStyle, glyph.Code, size * painter.Scale, phase), pixel, pen, pen.Y,
                        color, plain is null);
                }
            }
        }
    }

    // A colour glyph keeps its own colours, but a shadow or an outline is its silhouette.
    void DrawShapes(Painter painter, in TextLayout.Glyph glyph, int start, int count, Vector2 pen, float size, Color color,
        bool inColour)
    {
        foreach (var piece in Laid.Pieces.Slice(start, count))
        {
            var (pixel, phase) = Place(glyph.X + piece.X * size, painter.Scale);
            Stamp(painter, Atlas.Glyph(piece.Typeface, FontStyle, piece.Glyph, size * painter.Scale, phase), pixel,
                pen + new Vector2(0, piece.Y * size), pen.Y,
                piece.Coloured && inColour ? Color.White.WithAlpha(color.A) : color, inColour && !piece.Coloured);
        }
    }

    static (int Pixel, int Phase) Place(float x, float scale) =>
        Math.DivRem(Math.Max(0, (int)MathF.Round(x * scale * Atlas.GlyphPhases)), Atlas.GlyphPhases);

    /// <summary>A shaded glyph takes the gradient between the baseline of its line and the height of a capital.</summary>
    void Stamp(Painter painter, AtlasImage image, int pixel, Vector2 pen, float baseline, Color color, bool shaded)
    {
        var corner = pen + new Vector2(pixel + image.Offset.X, -image.Offset.Y - image.Size.Y) / painter.Scale;
        var rect = Rect.Between(corner, corner + image.Size / painter.Scale);
        if (!Gradient || !shaded)
        {
            painter.Quad(rect, image.Page, image.Uv, color);
            return;
        }
        float capital = Laid.FontSize * FontFace.CapHeight;
        painter.Quad(rect, image.Page, image.Uv, color * Color.Lerp(GradientBottom, GradientTop, (rect.Y - baseline) / capital),
            color * Color.Lerp(GradientBottom, GradientTop, (rect.Top - baseline) / capital));
    }
}
