namespace Halden.Engine;

/// <summary>Draws a band through points, turned to face the camera. Its picture's u runs along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    static readonly Material Glow = new(Shader.Particles) { Name = "Ribbon" };
    static readonly List<Vector3> Path = [];

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The widths are pixels of a window 720 high instead, however far away the band is.</summary>
    public bool WidthInPixels { get; set; }

    /// <summary>The picture repeats after this many units, as dashes do; at 0 it is stretched over the whole band.</summary>
    public float TileLength { get; set; }

    /// <summary>Slides the picture along the band without costing a draw call.</summary>
    public float TileOffset { get; set; }

    public override Bounds Bounds => Measure(Trace());

    protected override Material DefaultMaterial => Glow;

    public override void Draw(DrawList list)
    {
        if (list.IsShadowPass || Trace() is not { Count: > 1 } path) return;
        var bounds = Measure(path);
        if (!list.Sees(bounds)) return;

        float length = 0, travelled = 0;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        if (length == 0) return;

        cornerCount = 0;
        var lastDrawn = path[0];
        for (var i = 0; i < path.Count; i++)
        {
            var (before, point, after) = (path[Math.Max(i - 1, 0)], path[i], path[Math.Min(i + 1, path.Count - 1)]);
            travelled += Vector3.Distance(before, point);
            // A point within half a pixel of the last one drawn, short of the end, would only add triangles that cover next
            // to nothing, as a slow fleet's trail on the map has them all; the band goes straight on to the next.
            var pixel = list.Camera.PixelSizeAt(point);
            if (i > 0 && i < path.Count - 1 && Vector3.DistanceSquared(point, lastDrawn) < MathF.Pow(pixel / 2, 2)) continue;
            lastDrawn = point;
            var along = (point - before).Normalized + (after - point).Normalized;
            var sight = list.Camera.Orthographic ? list.CameraForward : point - list.CameraPosition;
            var width = float.Lerp(StartWidth, EndWidth, travelled / length);
            if (WidthInPixels) width *= pixel * Screen.Height / 720;
            AddCorner(new(point, Vector3.Cross(along, sight).Normalized * (width / 2), travelled, pixel));
        }

        var mesh = list.Scratch;
        var first = mesh.Indices.Length;
        var drawn = 0;
        for (var (i, from) = (0, 0); i < cornerCount; i++)
        {
            // A corner that the piece from the last one drawn to the next would pass within a fraction of a pixel of adds
            // only triangles, each of which the renderer sets up on the drawing thread: a straight trail is a piece or two.
            if (i > 0 && i < cornerCount - 1 && Passes(from, i + 1)) continue;
            from = i;
            var corner = corners[i];
            var color = Color.Lerp(StartColor, EndColor, corner.Travelled / length) * Tint;
            var u = corner.Travelled / (TileLength > 0 ? TileLength : length) + TileOffset;
            mesh.Add(new Vertex(corner.Point + corner.Side, color, new(u, 0), uv2: Vector2.UnitX));
            var last = mesh.Add(new Vertex(corner.Point - corner.Side, color, new(u, 1), uv2: Vector2.UnitX));
            if (drawn++ > 0) mesh.AddQuad(last - 3, last - 2, last, last - 1);
        }
        Submit(list, list.ScratchItem(first, DrawnMaterial, bounds.Centre));
    }

    /// <summary>
    /// How far, in pixels, a corner passed over may lie from the piece drawn past it, and how much the band's half width may
    /// change along one piece: its two triangles bend the soft middle towards their diagonal by half of that.
    /// </summary>
    const float Astray = 0.25f, Narrowing = 0.5f;

    /// <summary>Whether the piece between the two corners passes close enough to each of those between to stand for them.</summary>
    static bool Passes(int from, int to)
    {
        var (start, end) = (corners[from], corners[to]);
        var pixel = MathF.Min(start.Pixel, end.Pixel);
        if (MathF.Abs(start.Side.Length() - end.Side.Length()) > Narrowing * pixel) return false;
        for (var i = from + 1; i < to; i++)
        {
            var corner = corners[i];
            var share = end.Travelled > start.Travelled ? (corner.Travelled - start.Travelled) / (end.Travelled - start.Travelled) : 0;
            var (point, side) = (corner.Point - Vector3.Lerp(start.Point, end.Point, share), corner.Side - Vector3.Lerp(start.Side, end.Side, share));
            var most = MathF.Pow(Astray * corner.Pixel, 2);
            if ((point + side).LengthSquared() > most || (point - side).LengthSquared() > most) return false;
        }
        return true;
    }

    /// <summary>A point where the band may turn: its middle, half its width across, how far along it lies, and a pixel's size there.</summary>
    readonly record struct Corner(Vector3 Point, Vector3 Side, float Travelled, float Pixel);

    // An array the band fills itself: a list of them had the runtime compile its methods as the first band was drawn.
    static Corner[] corners = new Corner[32];
    static int cornerCount;

    static void AddCorner(Corner corner)
    {
        if (cornerCount == corners.Length)
        {
            var more = new Corner[corners.Length * 2];
            corners.CopyTo(more, 0);
            corners = more;
        }
        corners[cornerCount++] = corner;
    }

    /// <summary>Adds the band's points in the world, from its start to its end.</summary>
    protected abstract void Trace(List<Vector3> path);

    List<Vector3> Trace()
    {
        Path.Clear();
        Trace(Path);
        return Path;
    }

    Bounds Measure(List<Vector3> path)
    {
        var bounds = new Bounds(path.Count > 0 ? path[0] : Object.Position, Vector3.Zero);
        foreach (var point in path) bounds = bounds.Including(point);
        return bounds with { Size = bounds.Size + new Vector3(WidthInPixels ? 0 : MathF.Max(StartWidth, EndWidth)) };
    }
}
