using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>Turns the widgets of one panel into triangles, in runs that share a texture and a material.</summary>
sealed class Painter
{
    /// <summary>Triangles of one texture, or of plain colour where it is null.</summary>
    public record struct Batch(Texture? Texture, Material Material, int FirstIndex, int IndexCount);

    /// <summary>
    /// Pixels from which a plain rectangle of the standard material is drawn without reading the atlas. A software renderer
    /// spends about two thirds of a widget's pixel on the read, and a popup's backdrop fills the window; a rectangle of its
    /// own costs a draw call, which a smaller one doesn't repay.
    /// </summary>
    const float PlainPixels = 128 * 128;

    static readonly Material standard = new(Shader.Ui) { Name = "Widgets" };

    /// <summary>
    /// For plain opaque pixels in a panel that is drawn whole, unclipped or cut only by a scissor: a software renderer that
    /// sees a tile of its own covered by pixels drawn without blending leaves out whatever it was to draw there before.
    /// </summary>
    static readonly Material solid = new(Shader.Ui) { Name = "Solid widgets", Blend = Blend.Opaque };

    readonly List<(Rect Area, int Before)> hidden = [];
    // Each batch's triangles as painted, in runs, and the box around each piece in the panel's space.
    readonly List<(int Batch, int First, int Count)> runs = [];
    // Each piece also names the batch's piece before it, and each batch its box and its latest piece.
    readonly List<(int Batch, Vector2 Min, Vector2 Max, int Earlier)> pieces = [];
    readonly List<(Vector2 Min, Vector2 Max, int Latest)> reach = [];
    readonly List<int> ordered = [];

    // What each widget painted, in the order painted, and each step of it: the triangles added and the batch they joined.
    // A widget that stands as it did at the last repaint, in the same place of the order, among the same hidden areas, is
    // laid down again from what it painted then: a panel whose numbers count up or down each frame would otherwise
    // rasterise nothing new and still work out every sprite and line of text anew.
    readonly record struct Laid(Widget Widget, int Version, Matrix4x4 Matrix, float Alpha, Material Material, bool Greyscale,
        int FirstStep, int Steps);
    readonly record struct Step(Texture? Texture, Material Material, int FirstVertex, int Vertices, int FirstIndex, int Indices);
    List<Laid> laid = [], laidBefore = [];
    List<Step> steps = [], stepsBefore = [];
    readonly List<(Rect Area, int Before)> hiddenBefore = [];
    Vertex[] verticesBefore = [];
    int[] indicesBefore = [], corners = new int[6];
    (float Scale, bool Whole, int Generation) paintedBefore = (-1, false, -1);
    bool? laysAgain;
    int stepsEnd;

    Matrix4x4 matrix;
    Material material = standard;
    float alpha;
    bool upright, greyscale, whole;
    int widgets;

    public Mesh Mesh { get; } = new() { Name = "Panel" };
    public List<Batch> Batches { get; } = [];

    /// <summary>Pixels to rasterise for one unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Cuts the quads of the widget being painted to a rectangle of its space.</summary>
    public Rect? Crop { get; set; }

    // Halves always go the same way: rounding them to even would make equal widths differ by where they stand.
    public static Vector2 Snap(Vector2 point, float scale) =>
        new Vector2(MathF.Floor(point.X * scale + 0.51f), MathF.Floor(point.Y * scale + 0.51f)) / scale;

    /// <param name="whole">Whether the panel is drawn at full alpha, unclipped or only by a scissor, so opaque pixels may go unblended.</param>
    public void Begin(float scale, bool whole = false)
    {
        (Scale, widgets, this.whole) = (scale, 0, whole);
        Mesh.Clear();
        Batches.Clear();
        hidden.Clear();
        runs.Clear();
        pieces.Clear();
        reach.Clear();
        laid.Clear();
        steps.Clear();
        (laysAgain, stepsEnd) = (null, 0);
    }

    /// <summary>Lays each batch's triangles side by side in the mesh, once every widget is painted.</summary>
    public void End()
    {
        Keep();
        var batches = CollectionsMarshal.AsSpan(Batches);
        if (runs.Count == batches.Length)
        {
            foreach (var run in runs) batches[run.Batch].FirstIndex = run.First;
            return;
        }
        ordered.Clear();
        var indices = Mesh.Indices;
        for (var batch = 0; batch < batches.Length; batch++)
        {
            batches[batch].FirstIndex = ordered.Count;
            foreach (var run in runs)
                if (run.Batch == batch) ordered.AddRange(indices.Slice(run.First, run.Count));
        }
        CollectionsMarshal.AsSpan(ordered).CopyTo(Mesh.EditIndices());
    }

    /// <summary>
    /// Says that a widget hides an area of the panel with opaque pixels, so that a large plain rectangle painted before
    /// it may leave that out: a popup's backdrop fills the window, and its window's plate covers most of it.
    /// </summary>
    public void Hide(Rect area, int before) => hidden.Add((Rect.Between(Snap(area.Min, Scale), Snap(area.Max, Scale)), before));

    public void Paint(Widget widget, in Matrix4x4 toPanel, float inheritedAlpha)
    {
        var place = widgets++;
        (matrix, alpha, material, Crop) = (toPanel, inheritedAlpha, widget.Material ?? standard, null);
        upright = matrix is { M11: 1, M22: 1, M12: 0, M21: 0 };
        greyscale = widget.Greyscale;
        laysAgain ??= paintedBefore == (Scale, whole, Atlas.Generation)
            && CollectionsMarshal.AsSpan(hidden).SequenceEqual(CollectionsMarshal.AsSpan(hiddenBefore));
        var now = new Laid(widget, widget.Version, toPanel, inheritedAlpha, material, greyscale, steps.Count, 0);
        if (laysAgain == true && place < laidBefore.Count && laidBefore[place] is var was
            && was with { FirstStep = 0, Steps = 0 } == now with { FirstStep = 0 }) LayAgain(was);
        else widget.Draw(this);
        laid.Add(now with { Steps = steps.Count - now.FirstStep });
    }

    void LayAgain(in Laid was)
    {
        foreach (var step in CollectionsMarshal.AsSpan(stepsBefore).Slice(was.FirstStep, was.Steps))
        {
            if (corners.Length < step.Indices) corners = new int[step.Indices];
            for (var i = 0; i < step.Indices; i++) corners[i] = indicesBefore[step.FirstIndex + i] - step.FirstVertex;
            Mesh.Append(verticesBefore.AsSpan(step.FirstVertex, step.Vertices), corners.AsSpan(0, step.Indices));
            material = step.Material;
            Extend(step.Texture, step.Indices);
        }
    }

    /// <summary>Keeps what was painted, before the batches are laid side by side, for the next repaint.</summary>
    void Keep()
    {
        if (verticesBefore.Length < Mesh.Vertices.Length) verticesBefore = new Vertex[Mesh.Vertices.Length * 2];
        if (indicesBefore.Length < Mesh.Indices.Length) indicesBefore = new int[Mesh.Indices.Length * 2];
        Mesh.Vertices.CopyTo(verticesBefore);
        Mesh.Indices.CopyTo(indicesBefore);
        (laid, laidBefore, steps, stepsBefore) = (laidBefore, laid, stepsBefore, steps);
        hiddenBefore.Clear();
        hiddenBefore.AddRange(hidden);
        paintedBefore = (Scale, whole, Atlas.Generation);
    }

    /// <summary>The nearest point of the widget's space that lies on a pixel's corner.</summary>
    public Vector2 Snap(Vector2 point) => upright ? Snap(point + matrix.Translation.XY, Scale) - matrix.Translation.XY : point;

    public Rect Snap(Rect rect) => Rect.Between(Snap(rect.Min), Snap(rect.Max));

    /// <summary>
    /// A rectangle of plain colour. The atlas's white reads as exactly 1, also greyed, so a large one is drawn without it.
    /// </summary>
    public void Fill(Rect rect, Color color)
    {
        var white = Atlas.Sprite(Sprites.Blank, Vector2.One);
        var large = material == standard && Pixels(rect) >= PlainPixels;
        if (large && upright && HiddenIn(rect) is { } hole)
        {
            // Around the hole, in four strips that share their edges with it and with each other.
            Quad(Rect.Between(rect.Min, new(rect.Max.X, hole.Min.Y)), null, white.Uv, color);
            Quad(Rect.Between(new(rect.Min.X, hole.Max.Y), rect.Max), null, white.Uv, color);
            Quad(Rect.Between(new(rect.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)), null, white.Uv, color);
            Quad(Rect.Between(new(hole.Max.X, hole.Min.Y), new(rect.Max.X, hole.Max.Y)), null, white.Uv, color);
            return;
        }
        Quad(rect, large ? null : white.Page, white.Uv, color);
    }

    /// <summary>
    /// Paints a part of a page stretched over the rectangle without reading the page, if the rectangle is large enough to
    /// be worth it and each row of the part is of one colour. The part's texel rows go from the rectangle's bottom edge to
    /// its top, their centres on the edges and evenly between, as a sliced sprite's middle is read; their colours go on the
    /// corners of bands between them, which the renderer blends as it would have blended the texels. A run of rows that
    /// changes evenly is one band.
    /// </summary>
    public bool Stretch(Rect rect, Texture page, PixelArea part, Color color)
    {
        const int Pixel = Texture.BytesPerPixel;
        if (material != standard || Crop is not null || Pixels(rect) < PlainPixels) return false;
        // Shrunk, the texels would be read from a smaller copy of the page.
        var across = rect.Width * Scale * new Vector2(matrix.M11, matrix.M12).Length();
        var up = rect.Height * Scale * new Vector2(matrix.M21, matrix.M22).Length();
        if (across < part.Width - 1 || up < part.Height - 1 || Atlas.PlainRows(page, part) is not { } rows) return false;
        int count = part.Height;
        // The shader divides by alpha after blending, which is no longer even where alpha changes.
        for (int row = 1; row < count; row++)
            if (page.Premultiplied && rows[row * Pixel + 3] != rows[3]) return false;

        var opaque = whole && alpha * color.A >= 1;
        for (int row = 0; row < count && opaque; row++) opaque = rows[row * Pixel + 3] == byte.MaxValue;
        var kept = material;
        if (opaque) material = solid;
        var (bottom, below) = (rect.Min.Y, 0);
        for (int row = 1; row < count; row++)
        {
            if (row < count - 1 && Even(rows.AsSpan((row - 1) * Pixel, 3 * Pixel))) continue;
            var top = row == count - 1 ? rect.Max.Y : rect.Min.Y + rect.Height * row / (count - 1);
            Gradient(Rect.Between(new(rect.Min.X, bottom), new(rect.Max.X, top)), Texel(below), Texel(row));
            (bottom, below) = (top, row);
        }
        if (count == 1) Gradient(rect, Texel(0), Texel(0));
        material = kept;
        return true;

        static bool Even(ReadOnlySpan<byte> three)
        {
            for (int channel = 0; channel < Pixel; channel++)
                if (three[channel] + three[channel + 2 * Pixel] != 2 * three[channel + Pixel]) return false;
            return true;
        }

        // What the standard shader makes of the texel.
        Color Texel(int row)
        {
            var texel = rows.AsSpan(row * Pixel, Pixel);
            var (alpha, unmultiply) = (texel[3] / 255f, page.Premultiplied ? 1 / Math.Max(texel[3] / 255f, 0.001f) : 1);
            var (red, green, blue) = (texel[0] / 255f * unmultiply, texel[1] / 255f * unmultiply, texel[2] / 255f * unmultiply);
            if (greyscale) red = green = blue = red * 0.3f + green * 0.59f + blue * 0.11f;
            return new Color(color.R * red, color.G * green, color.B * blue, color.A * alpha);
        }
    }

    void Gradient(Rect rect, Color bottom, Color top)
    {
        Mesh.AddQuad(Corner(rect, default, new(0, 0), bottom), Corner(rect, default, new(0, 1), top),
            Corner(rect, default, new(1, 1), top), Corner(rect, default, new(1, 0), bottom));
        Extend(null, 6);
    }

    float Pixels(Rect rect) =>
        rect.Width * rect.Height * MathF.Abs(matrix.M11 * matrix.M22 - matrix.M12 * matrix.M21) * Scale * Scale;

    /// <summary>An area inside the rectangle that a widget painted later hides, in the space of the one being painted.</summary>
    Rect? HiddenIn(Rect rect)
    {
        foreach (var (area, before) in hidden)
        {
            var hole = Rect.Between(area.Min - matrix.Translation.XY, area.Max - matrix.Translation.XY);
            if (widgets - 1 < before && hole.Min.X >= rect.Min.X && hole.Min.Y >= rect.Min.Y && hole.Max.X <= rect.Max.X
                && hole.Max.Y <= rect.Max.Y && hole.Width > 0 && hole.Height > 0) return hole;
        }
        return null;
    }

    public void Quad(Rect rect, Texture? texture, Rect uv, Color color) => Quad(rect, texture, uv, color, color);

    /// <summary>A quad whose colour runs from its bottom edge to its top one.</summary>
    public void Quad(Rect rect, Texture? texture, Rect uv, Color bottom, Color top)
    {
        var shown = Crop is { } crop ? rect.Within(crop) : rect;
        if (shown.Width <= 0 || shown.Height <= 0) return;
        if (shown != rect)
        {
            var part = Rect.Between((shown.Min - rect.Min) / rect.Size, (shown.Max - rect.Min) / rect.Size);
            uv = uv.Part(part);
            if (bottom != top) (bottom, top) = (Color.Lerp(bottom, top, part.Y), Color.Lerp(bottom, top, part.Top));
        }
        Mesh.AddQuad(Corner(shown, uv, new(0, 0), bottom), Corner(shown, uv, new(0, 1), top),
            Corner(shown, uv, new(1, 1), top), Corner(shown, uv, new(1, 0), bottom));
        Extend(texture, 6);
    }

    /// <summary>A triangle of a picture, its corners given in fractions of the rectangle.</summary>
    public void Triangle(Rect rect, Texture texture, Rect uv, Color color, Vector2 a, Vector2 b, Vector2 c)
    {
        Mesh.AddTriangle(Mesh.Add(Corner(rect, uv, a, color)), Mesh.Add(Corner(rect, uv, b, color)),
            Mesh.Add(Corner(rect, uv, c, color)));
        Extend(texture, 3);
    }

    // The standard material drains colour by the first of the second coordinates.
    Vertex Corner(Rect rect, Rect uv, Vector2 at, Color color) => new(
        Vector3.Transform((rect.Min + rect.Size * at).WithZ(), matrix), color.WithAlpha(color.A * alpha), uv.Min + uv.Size * at,
        uv2: new Vector2(greyscale ? 1 : 0, 0));

    /// <summary>
    /// Adds the last triangles to the first batch of their texture and material that comes after every batch holding
    /// something already painted that they overlap: drawn earlier than painted, they look the same. A list's rows, each
    /// a plate with text and icons from the atlas around a picture of its own, then take a few draw calls, not a few a row.
    /// </summary>
    void Extend(Texture? texture, int indices)
    {
        var first = Mesh.Indices.Length - indices;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var index in Mesh.Indices[first..])
        {
            var corner = Mesh.Vertices[index].Position.AsVector2();
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        var (latest, joins) = (Batches.Count - 1, -1);
        while (latest >= 0 && !Fits(latest)) latest--;
        if (latest >= 0 && Below(min, max, latest) is var below && below <= latest)
            for (var batch = Math.Max(below, 0); joins < 0; batch++)
                if (Fits(batch)) joins = batch;
        if (joins < 0)
        {
            Batches.Add(new Batch(texture, material, first, indices));
            runs.Add((Batches.Count - 1, first, indices));
            reach.Add((min, max, pieces.Count));
            joins = Batches.Count - 1;
            pieces.Add((joins, min, max, -1));
        }
        else
        {
            CollectionsMarshal.AsSpan(Batches)[joins].IndexCount += indices;
            ref var box = ref CollectionsMarshal.AsSpan(reach)[joins];
            pieces.Add((joins, min, max, box.Latest));
            box = (Vector2.Min(box.Min, min), Vector2.Max(box.Max, max), pieces.Count - 1);
            if (runs[^1].Batch == joins) CollectionsMarshal.AsSpan(runs)[^1].Count += indices;
            else runs.Add((joins, first, indices));
        }
        steps.Add(new Step(texture, material, stepsEnd, Mesh.Vertices.Length - stepsEnd, first, indices));
        stepsEnd = Mesh.Vertices.Length;

        bool Fits(int batch) => Batches[batch].Texture == texture && Batches[batch].Material == material;
    }

    /// <summary>
    /// The last batch that holds something painted so far that overlaps the box, or -1. With too much painted, only the
    /// last batch may be joined, as it always may. A widget mostly lies on what was painted just before it, so each batch
    /// whose box reaches the box, the last first, is searched from its latest piece back: no piece is looked at twice.
    /// </summary>
    int Below(Vector2 min, Vector2 max, int joinable)
    {
        const int MostLooked = 512;
        if (pieces.Count > MostLooked) return joinable == Batches.Count - 1 ? joinable : joinable + 1;
        var painted = CollectionsMarshal.AsSpan(pieces);
        for (var batch = Batches.Count - 1; batch >= 0; batch--)
        {
            var (low, high, latest) = reach[batch];
            if (!Overlaps(low, high)) continue;
            for (var i = latest; i >= 0; i = painted[i].Earlier)
                if (Overlaps(painted[i].Min, painted[i].Max)) return batch;
        }
        return -1;

        bool Overlaps(Vector2 low, Vector2 high) => low.X < max.X && min.X < high.X && low.Y < max.Y && min.Y < high.Y;
    }
}
