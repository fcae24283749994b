using System.Runtime.InteropServices;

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

    // The buffer that the instances' attributes point at the start of, or 0.
    int instancesFrom;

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

    /// <summary>Draws the call, or, given corners, only their triangles, which are sent in the buffer given.</summary>
    public void Draw(in DrawCall call, int instanceBuffer, ReadOnlySpan<int> some = default, int someBuffer = 0)
    {
        Gl.BindVertexArray(array);
        if (version != mesh.Version)
        {
            var usage = version is null ? Gl.StaticDraw : Gl.StreamDraw;
            Gl.Fill(Gl.VertexBuffer, vertices, mesh.Vertices, usage);
            Gl.Fill(Gl.IndexBuffer, indices, mesh.Indices, usage);
            version = mesh.Version;
        }

        var (count, start) = (call.Item.IndexCount, call.Item.FirstIndex * sizeof(int));
        // The buffer is the array's own while it is bound, so it is put back afterwards.
        if (!some.IsEmpty)
        {
            Gl.Fill(Gl.IndexBuffer, someBuffer, some);
            (count, start) = (some.Length, 0);
        }
        DrawElements(call, instanceBuffer, count, start);
        if (!some.IsEmpty) Gl.BindBuffer(Gl.IndexBuffer, indices);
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
