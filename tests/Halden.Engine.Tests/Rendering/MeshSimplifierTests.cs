namespace Halden.Engine.Tests;

public class MeshSimplifierTests
{
    static readonly Color Pale = new(0.8f, 0.8f, 0.8f), Stripe = new(0.9f, 0.3f, 0.1f);

    // What a coarse copy keeps: the share of triangles asked for, the most it may have, and how close the area that it covers
    // seen along each axis stays to the original's.
    public static TheoryData<string, Mesh, float, int, Vector3> Shapes => new()
    {
        // Flat faces of many cells, which need two triangles each; the flat ones collapse to nothing.
        { "a box", Box(4, (_, _) => Pale), 0.05f, 20, new(1e-5f) },
        // A stripe across the top keeps its two edges straight, which needs more triangles.
        { "a box with a stripe", Box(4, (centre, normal) => normal.Y > 0.5f && centre.X < 0.1f ? Stripe : Pale), 0.05f, 28, new(1e-5f) },
        // A thin swept wing, whose planes barely tell where its rounded edges lie: left to them, it lost a fortieth of its
        // area seen from above, about a pixel along the edge of a small hull's wing. Its thickness is given up sooner.
        { "a wing", Wing(6), 0.5f, 26, new(0.05f, 0.012f, 0.05f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ACoarseMeshKeepsItsOutlineAndStaysClosed(string shape, Mesh mesh, float keep, int most, Vector3 within)
    {
        var coarse = mesh.Simplified(keep, farthest: 1);
        var triangles = coarse.Indices.Length / 3;
        Assert.True(triangles <= most, $"{shape}: {triangles} triangles of {mesh.Indices.Length / 3}");
        Assert.Equal(mesh.Bounds, coarse.Bounds);
        var (seen, seenCoarse) = (AreaSeenAlongEachAxis(mesh), AreaSeenAlongEachAxis(coarse));
        Assert.True(Vector3.LessThanOrEqualAll(Vector3.Abs(seenCoarse - seen), seen * within), $"{shape}: {seenCoarse} against {seen}");
        Assert.All(Edges(coarse), edge => Assert.Equal(2, edge));
        // Each face is lit flat as it faces.
        for (var i = 0; i < coarse.Indices.Length; i += 3)
        {
            var (a, b, c) = (coarse.Vertices[coarse.Indices[i]], coarse.Vertices[coarse.Indices[i + 1]], coarse.Vertices[coarse.Indices[i + 2]]);
            var facing = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
            Assert.All([a, b, c], corner => Assert.True(Vector3.Dot(facing, corner.Normal) > 0.9999f, shape));
        }
    }

    [Fact]
    public void ASeamKeepsEachSidesColourAndArea()
    {
        var mesh = Box(4, (centre, normal) => normal.Y > 0.5f && centre.X < 0.1f ? Stripe : Pale);
        var coarse = mesh.Simplified(keep: 0.05f, farthest: 1);
        Assert.True(coarse.Indices.Length < mesh.Indices.Length / 3);
        Assert.Equal(AreaIn(mesh, Stripe), AreaIn(coarse, Stripe), 1e-4f);
        for (var i = 0; i < coarse.Indices.Length; i += 3)
            Assert.Single(coarse.Indices.Slice(i, 3).ToArray().Select(index => coarse.Vertices[index].Color).Distinct());
    }

    [Fact]
    public void FewerTrianglesAreKeptWhereTheyWouldMoveTheSurfaceTooFar()
    {
        // A box with a dent in each face can only lose its dents by moving their corners the dent's depth.
        var dented = Box(3, (_, _) => Pale);
        var corners = dented.EditVertices();
        foreach (ref var corner in corners)
        {
            var side = Vector3.Abs(corner.Position);
            if (side.X + side.Y + side.Z < 0.9f) corner.Position *= 0.9f;
        }
        Assert.Equal(Dents(dented), Dents(dented.Simplified(keep: 0.05f, farthest: 0.01f)));
        Assert.True(Dents(dented.Simplified(keep: 0.05f, farthest: 1)).Count < Dents(dented).Count / 2);

        static HashSet<Vector3> Dents(Mesh mesh) =>
            [.. mesh.Vertices.ToArray().Select(corner => corner.Position).Where(point => Vector3.Abs(point) is var side && side.X + side.Y + side.Z < 0.9f)];
    }

    /// <summary>A unit box whose faces are grids of flat cells, each face's corners shared within it.</summary>
    static Mesh Box(int cells, Func<Vector3, Vector3, Color> paint)
    {
        var mesh = new Mesh();
        foreach (var normal in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var right = Vector3.Cross(normal, up);
            for (var row = 0; row < cells; row++)
                for (var column = 0; column < cells; column++)
                {
                    Vector3 At(float u, float v) => normal / 2 + right * ((column + u) / cells - 0.5f) + up * ((row + v) / cells - 0.5f);
                    var color = paint(At(0.5f, 0.5f), normal);
                    mesh.AddQuad(Corner(At(0, 0)), Corner(At(0, 1)), Corner(At(1, 1)), Corner(At(1, 0)));

                    Vertex Corner(Vector3 position) => new(position, color, normal: normal);
                }
        }
        return Welded(mesh);
    }

    /// <summary>A swept wing along X of a diamond section, thin and tapering, in as many bays.</summary>
    static Mesh Wing(int bays)
    {
        var sections = Enumerable.Range(0, bays + 1).Select(i =>
        {
            var (reach, chord) = (i * 0.5f, 2 - 1.2f * MathF.Pow((float)i / bays, 2));
            var (middle, thickness) = (-0.3f * i, chord * 0.08f);
            return new[]
            {
                new Vector3(reach, 0, middle + chord / 2), new Vector3(reach, thickness, middle),
                new Vector3(reach, 0, middle - chord / 2), new Vector3(reach, -thickness, middle),
            };
        }).ToArray();
        var mesh = new Mesh();
        foreach (var (inner, outer) in sections.Zip(sections.Skip(1)))
            for (var side = 0; side < 4; side++)
                Face(inner[side], outer[side], outer[(side + 1) % 4], inner[(side + 1) % 4]);
        Face(sections[0][3], sections[0][2], sections[0][1], sections[0][0]);
        Face(sections[^1][0], sections[^1][1], sections[^1][2], sections[^1][3]);
        return Welded(mesh);

        void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            mesh.AddQuad(new Vertex(a, Pale, normal: normal), new Vertex(b, Pale, normal: normal), new Vertex(c, Pale, normal: normal),
                new Vertex(d, Pale, normal: normal));
        }
    }

    // As a mesh is baked: equal corners shared.
    static Mesh Welded(Mesh mesh)
    {
        Dictionary<Vertex, int> shared = [];
        var welded = new Mesh();
        foreach (var index in mesh.Indices)
            if (!shared.ContainsKey(mesh.Vertices[index])) shared[mesh.Vertices[index]] = welded.Add(mesh.Vertices[index]);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            welded.AddTriangle(shared[mesh.Vertices[mesh.Indices[i]]], shared[mesh.Vertices[mesh.Indices[i + 1]]],
                shared[mesh.Vertices[mesh.Indices[i + 2]]]);
        return welded;
    }

    /// <summary>What the mesh covers seen along X, Y and Z, which a closed mesh covers twice.</summary>
    static Vector3 AreaSeenAlongEachAxis(Mesh mesh)
    {
        var seen = Vector3.Zero;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            seen += Vector3.Abs(Facing(mesh, i)) / 2;
        return seen / 2;
    }

    static float AreaIn(Mesh mesh, Color color)
    {
        var area = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            if (mesh.Vertices[mesh.Indices[i]].Color == color) area += Facing(mesh, i).Length() / 2;
        return area;
    }

    static Vector3 Facing(Mesh mesh, int first)
    {
        var (a, b, c) = (mesh.Vertices[mesh.Indices[first]].Position, mesh.Vertices[mesh.Indices[first + 1]].Position,
            mesh.Vertices[mesh.Indices[first + 2]].Position);
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>How many triangles meet at each edge between corners in the same place.</summary>
    static IEnumerable<int> Edges(Mesh mesh)
    {
        Dictionary<(Vector3, Vector3), int> edges = [];
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                var (p, q) = (mesh.Vertices[mesh.Indices[i + k]].Position, mesh.Vertices[mesh.Indices[i + (k + 1) % 3]].Position);
                var key = p.X < q.X || p.X == q.X && (p.Y < q.Y || p.Y == q.Y && p.Z < q.Z) ? (p, q) : (q, p);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        return edges.Values;
    }
}
