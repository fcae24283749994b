using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Halden.Desktop;

/// <summary>A mesh's buffers, laid out for the attributes of the shader prelude.</summary>
sealed unsafe class GpuMesh : GpuResource
{
    const int FirstInstanceAttribute = 5, InstanceAttributes = 4;

    static readonly (string Field, int Floats)[] Attributes =
    [
        (nameof(Vertex.Position), 3), (nameof(Vertex.Normal), 3), (nameof(Vertex.Uv), 2), (nameof(Vertex.Uv2), 2),
        (nameof(Vertex.Color), 4),
    ];

    readonly Mesh mesh;
    readonly int array = Gl.Create(Gl.GenVertexArrays), vertices = Gl.Create(Gl.GenBuffers), indices = Gl.Create(Gl.GenBuffers);
    int? version;
    int vertexRoom, indexRoom;

    // The buffer that the instances' attributes point at the start of, or 0.
    int instancesFrom;

    // Each triangle's plane in the mesh's own space, made for the mesh's version in planesVersion: the unit normal's X, Y
    // and Z, and minus its distance from the origin along it, each in an array of its own, so that the faces' test takes
    // eight triangles at a time.
    float[] planeX = [], planeY = [], planeZ = [], planeW = [];
    // And a ball around each triangle, its centre and radius, so that the test also leaves out those wholly beside the view.
    float[] ballX = [], ballY = [], ballZ = [], ballRadius = [];
    int? planesVersion;

    public GpuMesh(Mesh mesh)
    {
        this.mesh = mesh;
        Gl.BindVertexArray(array);
        Gl.BindBuffer(Gl.VertexBuffer, vertices);
        foreach (var (attribute, (field, floats)) in Attributes.Index())
        {
            Gl.EnableVertexAttribArray(attribute);
            Gl.VertexAttribPointer(attribute, floats, Gl.Float, 0, sizeof(Vertex), Marshal.OffsetOf<Vertex>(field));
        }
        for (var i = 0; i < InstanceAttributes; i++)
        {
            Gl.EnableVertexAttribArray(FirstInstanceAttribute + i);
            Gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
    }

    /// <summary>
    /// Draws the call, or, given corners, only their triangles, which are sent in the buffer given, within the room that it
    /// has (see <see cref="Gl.Refill"/>).
    /// </summary>
    public void Draw(in DrawCall call, int instanceBuffer, ReadOnlySpan<int> some, int someBuffer, ref int someRoom)
    {
        Bind();

        var (count, start) = (call.Item.IndexCount, call.Item.FirstIndex * sizeof(int));
        // The buffer is the array's own while it is bound, so it is put back afterwards.
        if (!some.IsEmpty)
        {
            Gl.Refill(Gl.IndexBuffer, someBuffer, some, ref someRoom);
            (count, start) = (some.Length, 0);
        }
        DrawElements(call, instanceBuffer, count, start);
        if (!some.IsEmpty) Gl.BindBuffer(Gl.IndexBuffer, indices);
    }

    void Bind()
    {
        Gl.BindVertexArray(array);
        if (version == mesh.Version) return;
        if (version is null)
        {
            Gl.Fill(Gl.VertexBuffer, vertices, mesh.Vertices, Gl.StaticDraw);
            Gl.Fill(Gl.IndexBuffer, indices, mesh.Indices, Gl.StaticDraw);
            (vertexRoom, indexRoom) = (mesh.Vertices.Length * sizeof(Vertex), mesh.Indices.Length * sizeof(int));
        }
        else
        {
            // A mesh that changes, as the triangles made anew each frame, keeps its room.
            Gl.Refill(Gl.VertexBuffer, vertices, mesh.Vertices, ref vertexRoom);
            Gl.Refill(Gl.IndexBuffer, indices, mesh.Indices, ref indexRoom);
        }
        version = mesh.Version;
    }

    /// <summary>
    /// Draws each copy of the call with only those of its triangles whose front the eye may see, or whose back where
    /// <paramref name="cullsFront"/>, and that may fall in the view: the others are culled or clipped away anyway, and a
    /// software renderer would first work out their corners. A copy is drawn on its own. <paramref name="eye"/> is the eye's point with w 1, or for a parallel view the
    /// direction towards the eye with w 0. Needs calls that start at any instance. The chosen corners are sent in the buffer
    /// given, within the room that it has: made anew at each call, it had the renderer allocate and set up its memory again
    /// for every hull's call.
    /// </summary>
    public void DrawFacing(in DrawCall call, ReadOnlySpan<Instance> copies, Vector4 eye, in Matrix4x4 viewProjection,
        bool cullsFront, int instanceBuffer, ref int[] chosen, ref (int Start, int Count)[] runs, int chosenBuffer, ref int chosenRoom)
    {
        Bind();
        MakePlanes();
        var corners = mesh.Indices;
        var (first, triangles) = (call.Item.FirstIndex / 3, call.Item.IndexCount / 3);
        if (chosen.Length < triangles * 3 * call.InstanceCount) Array.Resize(ref chosen, triangles * 3 * call.InstanceCount * 5 / 4);
        if (runs.Length < call.InstanceCount) Array.Resize(ref runs, call.InstanceCount * 5 / 4);
        var size = mesh.Reach + mesh.Bounds.Centre.Length();
        var count = 0;
        for (var copy = 0; copy < call.InstanceCount; copy++)
        {
            var start = count;
            var model = ModelOf(copies[call.FirstInstance + copy]);
            if (!Matrix4x4.Invert(model, out var fromWorld))
            {
                corners.Slice(first * 3, triangles * 3).CopyTo(chosen.AsSpan(count));
                count += triangles * 3;
            }
            else
            {
                var seen = Vector4.Transform(eye, fromWorld);
                // A triangle seen almost edge on stays, and the renderer decides, as it would have.
                var slack = 1e-3f * (new Vector3(seen.X, seen.Y, seen.Z).Length() + size * seen.W);
                count = ChooseFacing(first, triangles, seen, cullsFront ? slack : -slack, cullsFront, Sides(model * viewProjection),
                    chosen, count);
            }
            runs[copy] = (start, count - start);
        }
        Gl.Refill(Gl.IndexBuffer, chosenBuffer, new ReadOnlySpan<int>(chosen, 0, count), ref chosenRoom);
        if (instancesFrom != instanceBuffer) PointInstances(instanceBuffer, start: 0);
        instancesFrom = instanceBuffer;
        for (var copy = 0; copy < call.InstanceCount; copy++)
            if (runs[copy].Count > 0)
                Gl.DrawElementsInstancedBaseInstance(Gl.Triangles, runs[copy].Count, Gl.UnsignedInt, runs[copy].Start * sizeof(int), 1,
                    call.FirstInstance + copy);
        Gl.BindBuffer(Gl.IndexBuffer, indices);
    }

    /// <summary>
    /// Writes the corners of the triangles from <paramref name="first"/> on that a copy may show from the eye
    /// <paramref name="seen"/> in the mesh's space, after <paramref name="count"/> of them, and answers the new count. A
    /// triangle is left out where its side of the eye lies beyond <paramref name="limit"/>: above it where the front is
    /// culled, below it where the back is. A plane that can't be told (a triangle without area) keeps its triangle.
    /// </summary>
    int ChooseFacing(int first, int triangles, Vector4 seen, float limit, bool cullsFront, in ViewSides view, int[] chosen,
        int count)
    {
        var corners = mesh.Indices;
        var (end, triangle) = (first + triangles, first);
        if (Vector256.IsHardwareAccelerated)
        {
            var (x, y, z, w, bound) = (Vector256.Create(seen.X), Vector256.Create(seen.Y), Vector256.Create(seen.Z),
                Vector256.Create(seen.W), Vector256.Create(limit));
            for (; triangle + Vector256<float>.Count <= end; triangle += Vector256<float>.Count)
            {
                var side = Vector256.LoadUnsafe(ref planeX[triangle]) * x + Vector256.LoadUnsafe(ref planeY[triangle]) * y
                    + Vector256.LoadUnsafe(ref planeZ[triangle]) * z + Vector256.LoadUnsafe(ref planeW[triangle]) * w;
                var away = cullsFront ? Vector256.GreaterThan(side, bound) : Vector256.LessThan(side, bound);
                var (ballsX, ballsY, ballsZ, radii) = (Vector256.LoadUnsafe(ref ballX[triangle]), Vector256.LoadUnsafe(ref ballY[triangle]),
                    Vector256.LoadUnsafe(ref ballZ[triangle]), -Vector256.LoadUnsafe(ref ballRadius[triangle]));
                foreach (var edge in view)
                    away |= Vector256.LessThan(ballsX * Vector256.Create(edge.X) + ballsY * Vector256.Create(edge.Y)
                        + ballsZ * Vector256.Create(edge.Z) + Vector256.Create(edge.W), radii);
                for (var kept = ~away.ExtractMostSignificantBits() & 0xFF; kept != 0; kept &= kept - 1)
                    count = Copy(corners, triangle + BitOperations.TrailingZeroCount(kept), chosen, count);
            }
        }
        for (; triangle < end; triangle++)
        {
            var side = planeX[triangle] * seen.X + planeY[triangle] * seen.Y + planeZ[triangle] * seen.Z + planeW[triangle] * seen.W;
            if (cullsFront ? side > limit : side < limit) continue;
            var beside = false;
            foreach (var edge in view)
                beside |= Vector4.Dot(edge, new Vector4(ballX[triangle], ballY[triangle], ballZ[triangle], 1)) < -ballRadius[triangle];
            if (!beside) count = Copy(corners, triangle, chosen, count);
        }
        return count;

        static int Copy(ReadOnlySpan<int> corners, int triangle, int[] chosen, int at)
        {
            (chosen[at], chosen[at + 1], chosen[at + 2]) = (corners[triangle * 3], corners[triangle * 3 + 1], corners[triangle * 3 + 2]);
            return at + 3;
        }
    }

    /// <summary>
    /// The view's four edges in the mesh's space, from the copy's model matrix times the view and projection: planes of unit
    /// normal that are positive towards the view, so that a triangle's ball further than its radius behind one of them
    /// falls wholly beside the viewport, where it draws nothing.
    /// </summary>
    static ViewSides Sides(in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        var sides = new ViewSides();
        for (var edge = 0; edge < 4; edge++)
        {
            var side = columns.W + (edge % 2 == 0 ? 1 : -1) * columns.GetRow(edge / 2);
            var length = side.AsVector3().Length();
            sides[edge] = length > 0 ? side / length : new Vector4(0, 0, 0, float.PositiveInfinity);
        }
        return sides;
    }

    [InlineArray(4)]
    struct ViewSides
    {
        Vector4 first;
    }

    /// <summary>The copy's model matrix, for row vectors: (local, 1) times it is (world, 1).</summary>
    static Matrix4x4 ModelOf(in Instance copy) => new(
        copy.X.X, copy.Y.X, copy.Z.X, 0,
        copy.X.Y, copy.Y.Y, copy.Z.Y, 0,
        copy.X.Z, copy.Y.Z, copy.Z.Z, 0,
        copy.X.W, copy.Y.W, copy.Z.W, 1);

    /// <summary>Works out each triangle's plane, once for each version of the mesh.</summary>
    void MakePlanes()
    {
        if (planesVersion == mesh.Version) return;
        var points = mesh.Vertices;
        var corners = mesh.Indices;
        // A mesh made anew each frame keeps its arrays while it grows no larger.
        if (planeX.Length < corners.Length / 3)
        {
            (planeX, planeY, planeZ, planeW) = (new float[corners.Length / 3], new float[corners.Length / 3],
                new float[corners.Length / 3], new float[corners.Length / 3]);
            (ballX, ballY, ballZ, ballRadius) = (new float[corners.Length / 3], new float[corners.Length / 3],
                new float[corners.Length / 3], new float[corners.Length / 3]);
        }
        for (var i = 0; i < corners.Length / 3; i++)
        {
            var (a, b, c) = (points[corners[i * 3]].Position, points[corners[i * 3 + 1]].Position, points[corners[i * 3 + 2]].Position);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            (planeX[i], planeY[i], planeZ[i], planeW[i]) = (normal.X, normal.Y, normal.Z, -Vector3.Dot(normal, a));
            // Grown a little, so that rounding never leaves out a triangle that touches the view.
            var centre = (a + b + c) / 3;
            var radius = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(centre, a), MathF.Max(Vector3.DistanceSquared(centre, b),
                Vector3.DistanceSquared(centre, c))));
            (ballX[i], ballY[i], ballZ[i], ballRadius[i]) = (centre.X, centre.Y, centre.Z, radius * 1.01f + 1e-4f * centre.Length() + 1e-6f);
        }
        planesVersion = mesh.Version;
    }

    void DrawElements(in DrawCall call, int instanceBuffer, int count, int start)
    {
        if (Gl.StartsAtAnyInstance)
        {
            // Pointing the instances' attributes at each call's first one made a software renderer set up how it fetches
            // vertices again for every call: about 0.6 ms of the drawing thread in a map frame of some 80 calls.
            if (instancesFrom != instanceBuffer) PointInstances(instanceBuffer, start: 0);
            instancesFrom = instanceBuffer;
            Gl.DrawElementsInstancedBaseInstance(Gl.Triangles, count, Gl.UnsignedInt, start, call.InstanceCount, call.FirstInstance);
            return;
        }
        PointInstances(instanceBuffer, call.FirstInstance * sizeof(Instance));
        Gl.DrawElementsInstanced(Gl.Triangles, count, Gl.UnsignedInt, start, call.InstanceCount);
    }

    static void PointInstances(int instanceBuffer, int start)
    {
        Gl.BindBuffer(Gl.VertexBuffer, instanceBuffer);
        for (var i = 0; i < InstanceAttributes; i++)
            Gl.VertexAttribPointer(FirstInstanceAttribute + i, 4, Gl.Float, 0, sizeof(Instance), start + i * sizeof(Vector4));
    }

    public override void Dispose()
    {
        Gl.Destroy(Gl.DeleteVertexArrays, array);
        Gl.Destroy(Gl.DeleteBuffers, vertices);
        Gl.Destroy(Gl.DeleteBuffers, indices);
    }
}
