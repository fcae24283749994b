namespace Halden.Engine;

/// <summary>The sky's sphere, and stars that are geometry so that they stay sharp however far a panorama is stretched.</summary>
[ProcessWide]
static class SkyDome
{
    const int StarCount = 5000;

    /// <summary>Stars are kept in patches of the sky, this many across each side of a cube around the camera.</summary>
    const int PatchesAcross = 3;

    static readonly PropertyId StarBrightness = "_Stars";
    static readonly Mesh Dome = Mesh.Sphere(1, 32);
    static readonly Mesh Stars = new() { Name = "Stars" };

    /// <summary>Each patch's run of the stars' triangles, in the order of the patches, and the ball that holds its stars.</summary>
    static readonly (int FirstIndex, int IndexCount, Vector3 Centre, float Radius)[] Patches = ScatterStars();
    static readonly Material Starlight = new(Shader.Stars);

    /// <summary>Adds the sky, if the lighting has one, which then covers every pixel that nothing else does.</summary>
    public static bool Submit(DrawList list, Lighting lighting)
    {
        if (lighting.Sky is not { } sky) return false;
        var turn = Matrix4x4.CreateFromQuaternion(lighting.SkyRotation);
        var camera = list.Camera;
        var dome = new DrawItem(Dome, sky, turn) { Queue = lighting.SkyFirst ? RenderQueue.SkyFirst : sky.Queue };
        if (sky.Shader.Source == Shader.Sky.Source) AddInView(list, dome, turn * camera.View * camera.Perspective(0.1f, 10));
        else list.Add(dome);
        if (sky.GetFloat(StarBrightness) is not (> 0 and var brightness)) return true;

        // The drawing thread pays for every star's triangle, so only the patches in view are drawn, neighbours in the mesh
        // in one call; each star is a direction from the camera, seen through the sky's own projection.
        var view = new Frustum(camera.View * camera.Perspective(0.1f, 10));
        var (first, count) = (0, 0);
        foreach (var (firstIndex, indexCount, centre, radius) in Patches)
        {
            if (!view.Touches(new Bounds(list.CameraPosition + Vector3.TransformNormal(centre, turn), new Vector3(2 * radius)))) continue;
            if (count > 0 && first + count == firstIndex)
            {
                count += indexCount;
                continue;
            }
            AddStars();
            (first, count) = (firstIndex, indexCount);
        }
        AddStars();
        return true;

        void AddStars()
        {
            if (count > 0)
                list.Add(new DrawItem(Stars, Starlight, turn) { FirstIndex = first, IndexCount = count, Tint = new Color(1, 1, 1, brightness) });
        }
    }

    /// <summary>
    /// Adds the dome's runs of quads that the view may show. A software renderer works out every corner of a call and sets
    /// up each triangle before it finds it outside the view, and a view shows a tenth or so of the dome's 1,024. A quad
    /// is left out only where all its corners, each a direction seen through the sky's projection, lie beyond one side of
    /// the view, so no pixel changes.
    /// </summary>
    static void AddInView(DrawList list, DrawItem dome, in Matrix4x4 toClip)
    {
        var corners = Dome.Vertices;
        Span<byte> beyond = stackalloc byte[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var clip = Vector4.Transform(new Vector4(corners[i].Position, 0), toClip);
            // A corner within a hair of a side counts as inside, whatever the rounding of the renderer's own arithmetic.
            var (w, hair) = (clip.W, 1e-3f * (MathF.Abs(clip.X) + MathF.Abs(clip.Y) + MathF.Abs(clip.W)));
            beyond[i] = (byte)((clip.X < -w - hair ? 1 : 0) | (clip.X > w + hair ? 2 : 0) | (clip.Y < -w - hair ? 4 : 0) | (clip.Y > w + hair ? 8 : 0));
        }
        var indices = Dome.Indices;
        var (first, count) = (0, 0);
        for (var quad = 0; quad < indices.Length; quad += QuadIndices)
        {
            var outside = 0xF;
            for (var corner = 0; corner < QuadIndices; corner++) outside &= beyond[indices[quad + corner]];
            if (outside != 0) continue;
            if (count > 0 && first + count == quad)
            {
                count += QuadIndices;
                continue;
            }
            Add();
            (first, count) = (quad, QuadIndices);
        }
        Add();

        void Add()
        {
            if (count > 0) list.Add(dome with { FirstIndex = first, IndexCount = count });
        }
    }

    /// <summary>The dome is made of quads, each two triangles.</summary>
    const int QuadIndices = 6;

    static (int, int, Vector3, float)[] ScatterStars()
    {
        var patches = new Mesh[6 * PatchesAcross * PatchesAcross];
        for (var i = 0; i < patches.Length; i++) patches[i] = new Mesh { Name = "Stars" };
        var scatter = new Scatter(1);
        for (var i = 0; i < StarCount; i++)
        {
            var direction = scatter.Direction();
            var mesh = patches[PatchOf(direction)];
            var magnitude = MathF.Pow(scatter.Next(), 7);
            var warmth = scatter.Next();
            var color = new Color(0.7f + 0.3f * warmth, 0.86f, 1 - 0.25f * warmth, 0.25f + 0.5f * scatter.Next() + magnitude);
            mesh.AddTriangle(Corner(-1.74f, -1), Corner(0, 2), Corner(1.74f, -1));

            int Corner(float x, float y) =>
                mesh.Add(new Vertex(direction, color, new(x, y), uv2: new(1.3f + 1.6f * magnitude, 0)));
        }
        return [.. patches.Where(mesh => mesh.Vertices.Length > 0).Select(mesh =>
        {
            var directions = mesh.Vertices.ToArray().Select(vertex => vertex.Position).ToArray();
            var centre = Vector3.Normalize(directions.Aggregate(Vector3.Zero, (sum, direction) => sum + direction));
            var first = Stars.Indices.Length;
            Stars.Append(mesh.Vertices, mesh.Indices);
            // A star spreads a few pixels around its direction: a margin keeps one at the edge from popping in.
            return (first, mesh.Indices.Length, centre, directions.Max(direction => Vector3.Distance(direction, centre)) + 0.05f);
        })];
    }

    /// <summary>The patch of the cube's side that the direction points through.</summary>
    static int PatchOf(Vector3 direction)
    {
        var size = Vector3.Abs(direction);
        var (axis, u, v) = size.X >= size.Y && size.X >= size.Z ? (direction.X > 0 ? 0 : 1, direction.Y / size.X, direction.Z / size.X)
            : size.Y >= size.Z ? (direction.Y > 0 ? 2 : 3, direction.X / size.Y, direction.Z / size.Y)
            : (direction.Z > 0 ? 4 : 5, direction.X / size.Z, direction.Y / size.Z);
        int Cell(float across) => Math.Clamp((int)((across + 1) / 2 * PatchesAcross), 0, PatchesAcross - 1);
        return (axis * PatchesAcross + Cell(u)) * PatchesAcross + Cell(v);
    }
}
