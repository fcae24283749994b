namespace Halden.Client.Artkit;

/// <summary>
/// The galaxy's tiles' edges on a square plate in the map's plane, drawn by <see cref="SpaceShaders.Hexes"/>. That shader lights only
/// about a pixel along each edge, and a software renderer shades every pixel that the plate covers, so while the tiles in
/// view are few, each is drawn instead as the thin ring inside its edges that holds all of its light: the same pixels lit
/// in the same way, for a tenth of the pixels shaded. But the renderer works out every corner and sets up every triangle
/// on the drawing thread, which the map's frame waits on, while its other threads share the pixels: beyond a few dozen
/// tiles the plate's pixels cost the frame less than the rings' triangles.
/// </summary>
public sealed class TileEdges : Renderer
{
    /// <summary>The shader's tiles: one lies on each corner of a rectangle of this size, and one on its middle.</summary>
    static readonly Vector2 Period = new(2, 3.465f);

    /// <summary>A tile's corners lie on whole steps across and on sixths of the period down.</summary>
    static readonly Vector2 CornerStep = new(1, Period.Y / 6);

    /// <summary>Around a tile's middle, in corner steps, clockwise seen from above as the plate's corners go.</summary>
    static readonly (int X, int Z)[] Corners = [(0, 2), (1, 1), (1, -1), (0, -2), (-1, -1), (-1, 1)];


    /// <summary>
    /// The shader lights a pixel less than 0.92 of its footprint from an edge (the footprint as its own derivatives measure
    /// it); the ring reaches further in, with room for the footprint to grow across a tile.
    /// </summary>
    const float RingFootprints = 1.6f;

    /// <summary>The plate, a unit square lying in the object's XZ plane.</summary>
    public required Mesh Plate { get; init; }

    /// <summary>
    /// Beyond this many tiles in view the plate is drawn whole, which then costs less than the rings' corners: each tile's
    /// ring took the drawing thread about 3 µs a frame, and the plate's pixels lengthened the frame by about 0.2 ms.
    /// </summary>
    public int MostTiles { get; set; } = 64;

    readonly (int Begin, int End)[] rows = new (int, int)[256];

    public override Bounds Bounds => new(Object.Position, Object.WorldScale with { Y = 0 });

    protected override Material DefaultMaterial => GalaxyLooks.Tiles;

    public override void Draw(DrawList list)
    {
        if (list.IsShadowPass) return;
        var world = Object.WorldMatrix;
        if (!list.Sees(Bounds)) return;
        if (!DrawRings(list)) Submit(list, new DrawItem(Plate, DrawnMaterial, world) { Tint = Tint });
    }

    bool DrawRings(DrawList list)
    {
        var camera = list.Camera;
        var height = Object.Position.Y;
        var (half, middle) = (Object.WorldScale.XZ / 2, Object.Position.XZ);
        var view = list.Viewport;
        Span<Vector2> seen = stackalloc Vector2[4];
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            // Round the view's edge: lower left, upper left, upper right, lower right.
            var pixel = new Vector2(view.X + (corner / 2) * view.Width, view.Y + ((corner + 1) / 2 % 2) * view.Height);
            if (OnPlane(camera, pixel, height) is not { } point) return false;
            (seen[corner], low, high) = (point, Vector2.Min(low, point), Vector2.Max(high, point));
        }
        // The plate's edge cuts the tiles there: only the plate itself draws that.
        if (Vector2.Min(low - (middle - half), middle + half - high) is var inside && (inside.X < 2 || inside.Y < 2)) return false;

        // Row by row, the tiles whose middles lie within reach of the view.
        const float Reach = 1.3f;
        var (firstRow, lastRow) = ((int)MathF.Floor(low.Y / (Period.Y / 2)) - 1, (int)MathF.Ceiling(high.Y / (Period.Y / 2)) + 1);
        var tiles = 0;
        for (var row = firstRow; row <= lastRow; row++)
        {
            if (row - firstRow >= rows.Length) return false;
            var (from, to) = Across(seen, row * Period.Y / 2 - Reach, row * Period.Y / 2 + Reach);
            var shifted = (row % 2 + 2) % 2;
            rows[row - firstRow] = from > to ? (1, 0)
                : ((int)MathF.Floor((from - Reach - shifted) / 2), (int)MathF.Ceiling((to + Reach - shifted) / 2));
            if ((tiles += Math.Max(0, rows[row - firstRow].End - rows[row - firstRow].Begin + 1)) > MostTiles) return false;
        }

        var scratch = list.Scratch;
        var firstIndex = scratch.Indices.Length;
        Span<int> outer = stackalloc int[6], inner = stackalloc int[6];
        for (var row = firstRow; row <= lastRow; row++)
        for (var column = rows[row - firstRow].Begin; column <= rows[row - firstRow].End; column++)
        {
            // Whole steps from the origin, so that neighbours share their corners to the last bit.
            var shifted = (row % 2 + 2) % 2;
            var (stepX, stepZ) = (2 * column + shifted, 3 * row);
            var centre = new Vector3(stepX * CornerStep.X, height, stepZ * CornerStep.Y);
            // The tiles just beyond the edge too, whose rings hold the outer side of the outermost tiles' edges.
            var (least, most) = SpaceShaders.TileMiddles;
            if (centre.X < least.X - 2 || centre.X > most.X + 2 || centre.Z < least.Y - 2 || centre.Z > most.Y + 2) continue;
            if (!list.Sees(new Bounds(centre, new Vector3(2, 0, 2.4f)))) continue;
            var ring = Math.Min(1, RingFootprints * Footprint(camera, centre) + 0.002f);
            for (var corner = 0; corner < 6; corner++)
            {
                var (x, z) = Corners[corner];
                var at = new Vector3((stepX + x) * CornerStep.X, height, (stepZ + z) * CornerStep.Y);
                outer[corner] = scratch.Add(new Vertex(at, Color.White));
                inner[corner] = scratch.Add(new Vertex(Vector3.Lerp(at, centre, ring), Color.White));
            }
            for (var side = 0; side < 6; side++)
                scratch.AddQuad(outer[side], outer[(side + 1) % 6], inner[(side + 1) % 6], inner[side]);
        }
        if (scratch.Indices.Length > firstIndex) Submit(list, list.ScratchItem(firstIndex, DrawnMaterial, Object.Position));
        return true;
    }

    /// <summary>The least and the greatest X of the view's outline between two lines of Z.</summary>
    static (float From, float To) Across(ReadOnlySpan<Vector2> outline, float zLow, float zHigh)
    {
        var (from, to) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            foreach (var z in (ReadOnlySpan<float>)[zLow, zHigh])
                if ((a.Y - z) * (b.Y - z) <= 0 && a.Y != b.Y) Widen(float.Lerp(a.X, b.X, (z - a.Y) / (b.Y - a.Y)));
            if (a.Y >= zLow && a.Y <= zHigh) Widen(a.X);
        }
        return (from, to);

        void Widen(float x) => (from, to) = (Math.Min(from, x), Math.Max(to, x));
    }

    /// <summary>How far the map moves across and down for one pixel across and one down, measured as the shader does.</summary>
    static float Footprint(Camera camera, Vector3 point)
    {
        var pixel = camera.WorldToScreen(point).AsVector2();
        if (OnPlane(camera, pixel, point.Y) is not { } here || OnPlane(camera, pixel + Vector2.UnitX, point.Y) is not { } across
            || OnPlane(camera, pixel + Vector2.UnitY, point.Y) is not { } down) return 1;
        return new Vector2(across.X - here.X, down.Y - here.Y).Length();
    }

    static Vector2? OnPlane(Camera camera, Vector2 pixel, float height)
    {
        var ray = camera.ScreenRay(pixel);
        var along = (height - ray.Origin.Y) / ray.Direction.Y;
        return float.IsFinite(along) && along > 0 ? (ray.Origin + ray.Direction * along).XZ : null;
    }
}
