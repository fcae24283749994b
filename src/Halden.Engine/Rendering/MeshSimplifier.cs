namespace Halden.Engine;

/// <summary>
/// Makes a mesh coarser by pulling corners into their neighbours, the move that changes its shape least first, each
/// move's change measured by how far the corner comes to lie from the planes of the triangles that met there (a quadric
/// for each corner, summed as they merge). Corners stay where the mesh has them, so nothing moves out of its outline. An
/// open edge, or a seam where the colours, glows or pictures' places of the triangles on either side differ, keeps its
/// ends: a seam's corner may only slide along the seam. A move is refused where a triangle would turn over or the surface
/// would pinch.
/// </summary>
sealed class MeshSimplifier
{
    // Panels of one part differ in shade by up to about this much, a part and the next by more.
    const float LikeColour = 0.16f;
    const float TurnedOver = 0.2f, Fold = 0;

    readonly Mesh mesh;
    readonly int[] pointOf;
    readonly Vector3[] points;
    readonly Quadric[] quadrics;
    readonly List<int>[] around;
    readonly int[] corners;
    readonly bool[] gone;
    readonly PointKind[] kinds;
    readonly int[] versions;
    int triangles;

    enum PointKind { Free, OnSeam, Fixed }

    MeshSimplifier(Mesh mesh)
    {
        this.mesh = mesh;
        var vertices = mesh.Vertices;
        corners = mesh.Indices.ToArray();
        triangles = corners.Length / 3;
        gone = new bool[triangles];
        Dictionary<Vector3, int> welded = [];
        pointOf = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
            if (!welded.TryGetValue(vertices[i].Position, out pointOf[i])) welded[vertices[i].Position] = pointOf[i] = welded.Count;
        points = new Vector3[welded.Count];
        foreach (var (position, point) in welded) points[point] = position;
        quadrics = new Quadric[points.Length];
        around = [.. points.Select(_ => new List<int>())];
        kinds = new PointKind[points.Length];
        versions = new int[points.Length];
        for (var t = 0; t < triangles; t++)
        {
            for (var k = 0; k < 3; k++) around[Point(t, k)].Add(t);
            if (Plane(t) is { } plane) for (var k = 0; k < 3; k++) quadrics[Point(t, k)].Add(plane);
        }
        MarkSeams();
    }

    /// <summary>
    /// A copy with about <paramref name="keep"/> of the triangles, or more where fewer would move the surface farther than
    /// <paramref name="farthest"/> from the planes that met at a corner, as the quadrics measure it.
    /// </summary>
    public static Mesh Simplify(Mesh mesh, float keep, float farthest)
    {
        var simplifier = new MeshSimplifier(mesh);
        simplifier.Collapse((int)MathF.Ceiling(simplifier.triangles * keep), farthest * farthest);
        return simplifier.Result();
    }

    int Point(int triangle, int corner) => pointOf[corners[triangle * 3 + corner]];

    Vector4? Plane(int t)
    {
        var (a, b, c) = (points[Point(t, 0)], points[Point(t, 1)], points[Point(t, 2)]);
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-20f) return null;
        normal = Vector3.Normalize(normal);
        return new Vector4(normal, -Vector3.Dot(normal, a));
    }

    /// <summary>
    /// Finds the edges that must stay: open ones, those met by more than two triangles, and seams. A corner on exactly two
    /// seam edges may slide along them, which also weigh against leaving the seam's line; on any other number it is fixed.
    /// </summary>
    void MarkSeams()
    {
        Dictionary<(int, int), List<int>> edges = [];
        for (var t = 0; t < triangles; t++)
            for (var k = 0; k < 3; k++)
            {
                var (p, q) = (Point(t, k), Point(t, (k + 1) % 3));
                var key = p < q ? (p, q) : (q, p);
                if (!edges.TryGetValue(key, out var list)) edges[key] = list = [];
                list.Add(t);
            }
        var seamEdges = new int[points.Length];

        foreach (var ((p, q), sides) in edges)
        {
            var seam = sides.Count != 2 || !Alike(sides[0], sides[1], p) || !Alike(sides[0], sides[1], q);
            if (!seam && !Folds(sides[0], sides[1])) continue;
            var fixedEnds = sides.Count != 2;
            foreach (var end in (ReadOnlySpan<int>)[p, q])
            {
                if (seam) seamEdges[end]++;
                if (fixedEnds) kinds[end] = PointKind.Fixed;
            }
            // A plane through the edge, upright on each side's triangle, holds the corners near the seam's line.
            foreach (var side in sides)
                if (Plane(side) is { } plane)
                {
                    var along = points[q] - points[p];
                    var upright = Vector3.Cross(along, plane.AsVector3());
                    if (upright.LengthSquared() < 1e-20f) continue;
                    upright = Vector3.Normalize(upright);
                    var held = new Vector4(upright, -Vector3.Dot(upright, points[p]));
                    quadrics[p].Add(held);
                    quadrics[q].Add(held);
                }
        }
        for (var p = 0; p < points.Length; p++)
            if (kinds[p] != PointKind.Fixed && seamEdges[p] > 0) kinds[p] = seamEdges[p] == 2 ? PointKind.OnSeam : PointKind.Fixed;
    }

    // An edge where the surface folds back sharply is an outline from most sides: a thin wing's planes barely tell where
    // its edge lies, which the planes upright on it do.
    bool Folds(int one, int other) => Plane(one) is { } a && Plane(other) is { } b && Vector3.Dot(a.AsVector3(), b.AsVector3()) < Fold;

    bool Alike(int one, int other, int point) => Alike(CornerAt(one, point), CornerAt(other, point));

    bool Alike(int vertex, int other)
    {
        var (a, b) = (mesh.Vertices[vertex], mesh.Vertices[other]);
        return a.Uv == b.Uv && a.Uv2 == b.Uv2 && MathF.Abs(a.Color.R - b.Color.R) <= LikeColour
            && MathF.Abs(a.Color.G - b.Color.G) <= LikeColour && MathF.Abs(a.Color.B - b.Color.B) <= LikeColour
            && a.Color.A == b.Color.A;
    }

    int CornerAt(int triangle, int point)
    {
        for (var k = 0; k < 3; k++)
            if (Point(triangle, k) == point) return corners[triangle * 3 + k];
        throw new InvalidOperationException("The triangle has no corner there.");
    }

    /// <summary>Pulls corners into neighbours, cheapest first, until the count or the squared error is reached.</summary>
    void Collapse(int target, float limit)
    {
        var queue = new PriorityQueue<(int From, int To, int FromVersion, int ToVersion), float>();
        for (var p = 0; p < points.Length; p++) Offer(queue, p);
        while (triangles > target && queue.TryDequeue(out var move, out var cost))
        {
            if (cost > limit) break;
            // A move offered before either end changed is offered again as it changes, if it still may be made.
            if (versions[move.From] != move.FromVersion || versions[move.To] != move.ToVersion) continue;
            if (kinds[move.From] == PointKind.Fixed || !MayPull(move.From, move.To) || !Pull(move.From, move.To)) continue;
            Offer(queue, move.To);
            foreach (var t in around[move.To])
                for (var k = 0; k < 3; k++)
                    if (Point(t, k) != move.To) Offer(queue, Point(t, k));
        }
    }

    void Offer(PriorityQueue<(int, int, int, int), float> queue, int from)
    {
        if (kinds[from] == PointKind.Fixed) return;
        foreach (var t in around[from])
            for (var k = 0; k < 3; k++)
            {
                var to = Point(t, k);
                if (to == from || !MayPull(from, to)) continue;
                var merged = quadrics[from] + quadrics[to];
                queue.Enqueue((from, to, versions[from], versions[to]), MathF.Max(0, merged.At(points[to])));
            }
    }

    // A corner on a seam moves only along it, to the next corner of the seam.
    bool MayPull(int from, int to)
    {
        if (kinds[from] == PointKind.Free) return !SeamBetween(from, to);
        return kinds[to] != PointKind.Free && SeamBetween(from, to);
    }

    bool SeamBetween(int p, int q)
    {
        var (first, second) = (-1, -1);
        foreach (var t in around[p])
            if (Has(t, q))
            {
                if (first < 0) first = t;
                else if (second < 0) second = t;
                else return true;
            }
        return second < 0 || !Alike(first, second, p) || !Alike(first, second, q);
    }

    bool Has(int triangle, int point) => Point(triangle, 0) == point || Point(triangle, 1) == point || Point(triangle, 2) == point;

    /// <summary>Moves every corner at <paramref name="from"/> to <paramref name="to"/>, where that leaves a sound surface.</summary>
    bool Pull(int from, int to)
    {
        var shared = 0;
        Span<int> sharing = stackalloc int[2];
        foreach (var t in around[from])
            if (Has(t, to))
            {
                if (shared == 2) return false;
                sharing[shared++] = t;
            }
        if (shared != 2 || !LinksOnlyThrough(from, to, sharing)) return false;
        foreach (var t in around[from])
        {
            if (Has(t, to)) continue;
            if (!StaysUpright(t, from, to) || Doubles(t, from, to)) return false;
        }

        foreach (var t in sharing)
        {
            gone[t] = true;
            triangles--;
            for (var k = 0; k < 3; k++) around[Point(t, k)].Remove(t);
        }
        foreach (var t in around[from])
            for (var k = 0; k < 3; k++)
                if (Point(t, k) == from)
                {
                    corners[t * 3 + k] = Matching(corners[t * 3 + k], to, sharing);
                    around[to].Add(t);
                }
        around[from].Clear();
        quadrics[to] += quadrics[from];
        kinds[from] = PointKind.Fixed;
        versions[from]++;
        versions[to]++;
        return true;
    }

    // The corners that both ends reach must be those of the two triangles between them, or the surface would pinch.
    bool LinksOnlyThrough(int from, int to, ReadOnlySpan<int> sharing)
    {
        foreach (var t in around[from])
            for (var k = 0; k < 3; k++)
            {
                var other = Point(t, k);
                if (other == from || other == to || Has(sharing[0], other) || Has(sharing[1], other)) continue;
                foreach (var u in around[to])
                    if (Has(u, other)) return false;
            }
        return true;
    }

    bool StaysUpright(int t, int from, int to)
    {
        Span<Vector3> moved = [points[Point(t, 0)], points[Point(t, 1)], points[Point(t, 2)]];
        var before = Vector3.Cross(moved[1] - moved[0], moved[2] - moved[0]);
        for (var k = 0; k < 3; k++)
            if (Point(t, k) == from) moved[k] = points[to];
        var after = Vector3.Cross(moved[1] - moved[0], moved[2] - moved[0]);
        return after.LengthSquared() > 1e-20f
            && Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(after)) > TurnedOver;
    }

    // Two triangles over the same three corners would make a sheet with two sides.
    bool Doubles(int t, int from, int to)
    {
        Span<int> moved = [Point(t, 0), Point(t, 1), Point(t, 2)];
        for (var k = 0; k < 3; k++)
            if (moved[k] == from) moved[k] = to;
        foreach (var u in around[to])
            if (Has(u, moved[0]) && Has(u, moved[1]) && Has(u, moved[2])) return true;
        return false;
    }

    // The corner at the new point that looks most like the one it replaces, from the triangles on either side of the edge.
    int Matching(int vertex, int to, ReadOnlySpan<int> sharing)
    {
        var (one, other) = (CornerAt(sharing[0], to), CornerAt(sharing[1], to));
        return Difference(vertex, one) <= Difference(vertex, other) ? one : other;
    }

    float Difference(int vertex, int other)
    {
        var (a, b) = (mesh.Vertices[vertex], mesh.Vertices[other]);
        return Vector4.DistanceSquared(a.Color.ToVector(), b.Color.ToVector()) + Vector2.DistanceSquared(a.Uv, b.Uv)
            + Vector2.DistanceSquared(a.Uv2, b.Uv2);
    }

    /// <summary>The triangles left, in their order, each flat face lit flat again.</summary>
    Mesh Result()
    {
        var source = mesh.Vertices;
        var flat = IsFlat(mesh);
        Dictionary<Vertex, int> shared = [];
        var result = new Mesh { Name = mesh.Name };
        for (var t = 0; t < gone.Length; t++)
        {
            if (gone[t]) continue;
            var normal = Plane(t) is { } plane ? plane.AsVector3() : Vector3.UnitY;
            Span<int> made = stackalloc int[3];
            for (var k = 0; k < 3; k++)
            {
                var vertex = source[corners[t * 3 + k]];
                if (flat) vertex.Normal = normal;
                if (!shared.TryGetValue(vertex, out made[k])) shared[vertex] = made[k] = result.Add(vertex);
            }
            result.AddTriangle(made[0], made[1], made[2]);
        }
        return result;
    }

    static bool IsFlat(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            if (facing.LengthSquared() < 1e-20f) continue;
            facing = Vector3.Normalize(facing);
            if (Vector3.Dot(facing, a.Normal) < 0.999f || Vector3.Dot(facing, b.Normal) < 0.999f || Vector3.Dot(facing, c.Normal) < 0.999f)
                return false;
        }
        return true;
    }

    /// <summary>The sum of squared distances from planes, as a symmetric 4 × 4 matrix of which ten numbers differ.</summary>
    struct Quadric
    {
        double xx, xy, xz, xw, yy, yz, yw, zz, zw, ww;

        public void Add(Vector4 plane)
        {
            var (x, y, z, w) = ((double)plane.X, (double)plane.Y, (double)plane.Z, (double)plane.W);
            (xx, xy, xz, xw) = (xx + x * x, xy + x * y, xz + x * z, xw + x * w);
            (yy, yz, yw) = (yy + y * y, yz + y * z, yw + y * w);
            (zz, zw, ww) = (zz + z * z, zw + z * w, ww + w * w);
        }

        public static Quadric operator +(Quadric a, Quadric b) => new()
        {
            xx = a.xx + b.xx, xy = a.xy + b.xy, xz = a.xz + b.xz, xw = a.xw + b.xw, yy = a.yy + b.yy, yz = a.yz + b.yz,
            yw = a.yw + b.yw, zz = a.zz + b.zz, zw = a.zw + b.zw, ww = a.ww + b.ww,
        };

        public readonly float At(Vector3 p)
        {
            var (x, y, z) = ((double)p.X, (double)p.Y, (double)p.Z);
            return (float)(xx * x * x + 2 * xy * x * y + 2 * xz * x * z + 2 * xw * x + yy * y * y + 2 * yz * y * z + 2 * yw * y
                + zz * z * z + 2 * zw * z + ww);
        }
    }
}
