using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>Editable triangles. The front of a, b, c is the side of Cross(b - a, c - a): from there they run clockwise.</summary>
public sealed partial class Mesh : Asset
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Bounds bounds, turnedBounds;
    int boundsVersion, reachVersion, turnedVersion, stillVersion = -1, stillIndices;
    float reach;

    public Mesh()
    {
    }

    public Mesh(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices) => Append(vertices, indices);

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    public Bounds Bounds
    {
        get
        {
            if (boundsVersion != Version) (bounds, boundsVersion) = (Measure(), Version);
            return bounds;
        }
    }

    /// <summary>How far the farthest corner lies from the middle of the bounds: the radius of a ball around it all.</summary>
    public float Reach
    {
        get
        {
            if (reachVersion == Version) return reach;
            var (centre, farthest) = (Bounds.Centre, 0f);
            foreach (ref readonly var vertex in Vertices) farthest = Math.Max(farthest, Vector3.DistanceSquared(vertex.Position, centre));
            (reach, reachVersion) = (MathF.Sqrt(farthest), Version);
            return reach;
        }
    }

    /// <summary>The box that holds the mesh however far it is turned about its own Y axis.</summary>
    public Bounds TurnedBounds
    {
        get
        {
            if (turnedVersion == Version) return turnedBounds;
            var farthest = 0f;
            foreach (ref readonly var vertex in Vertices)
                farthest = Math.Max(farthest, vertex.Position.X * vertex.Position.X + vertex.Position.Z * vertex.Position.Z);
            var (radius, box) = (MathF.Sqrt(farthest), Bounds);
            (turnedBounds, turnedVersion) = (new Bounds(box.Centre with { X = 0, Z = 0 }, box.Size with { X = 2 * radius, Z = 2 * radius }), Version);
            return turnedBounds;
        }
    }

    /// <summary>
    /// How many of the first indices make triangles whose corners a shader that turns some (<see cref="Shader.TurnsAboutY"/>)
    /// leaves where the mesh has them: a device may keep their picture while the view rests, as it keeps a still mesh's.
    /// Any change to the mesh sets it back to none.
    /// </summary>
    public int StillIndices
    {
        get => stillVersion == Version ? stillIndices : 0;
        set => (stillIndices, stillVersion) = (Math.Clamp(value / 3 * 3, 0, indices.Count), Version);
    }

    public Span<Vertex> EditVertices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(vertices);
    }

    public Span<int> EditIndices()
    {
        Version++;
        return CollectionsMarshal.AsSpan(indices);
    }

    /// <summary>Empties the mesh but keeps its memory, so refilling it every frame allocates nothing.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        Version++;
    }

    /// <summary>Answers the new vertex's index.</summary>
    public int Add(in Vertex vertex)
    {
        vertices.Add(vertex);
        Version++;
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.AddRange(a, b, c);
        Version++;
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        indices.AddRange(a, b, c, a, c, d);
        Version++;
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => AddQuad(Add(a), Add(b), Add(c), Add(d));

    /// <summary>Adds triangles whose indices count from the first of the added vertices.</summary>
    public void Append(ReadOnlySpan<Vertex> moreVertices, ReadOnlySpan<int> moreIndices)
    {
        var first = vertices.Count;
        vertices.AddRange(moreVertices);
        foreach (var index in moreIndices) indices.Add(first + index);
        Version++;
    }

    public Mesh Copy() => new(Vertices, Indices) { Name = Name };

    /// <summary>Points each vertex's normal the mean way that its triangles face.</summary>
    public void RecalculateNormals()
    {
        var all = EditVertices();
        foreach (ref var vertex in all) vertex.Normal = Vector3.Zero;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var corner = all[indices[i]].Position;
            var facing = Vector3.Cross(all[indices[i + 1]].Position - corner, all[indices[i + 2]].Position - corner);
            foreach (var index in Indices.Slice(i, 3)) all[index].Normal += facing;
        }
        foreach (ref var vertex in all)
            vertex.Normal = vertex.Normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(vertex.Normal);
    }

    Bounds Measure()
    {
        if (vertices.Count == 0) return default;
        Vector3 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in Vertices)
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
        return Bounds.Between(min, max);
    }
}
