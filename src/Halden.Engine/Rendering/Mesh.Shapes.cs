namespace Halden.Engine;

partial class Mesh
{
    /// <summary>A new unit square in the XY plane that faces -Z, towards a camera looking along +Z.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh { Name = "Quad" };
        mesh.AddFace(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        return mesh;
    }

    /// <summary>A new unit cube.</summary>
    public static Mesh Cube()
    {
        var mesh = new Mesh { Name = "Cube" };
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        {
            var up = axis == Vector3.UnitY ? Vector3.UnitZ : Vector3.UnitY;
            mesh.AddFace(axis / 2, axis, up);
            mesh.AddFace(-axis / 2, -axis, up);
        }
        return mesh;
    }

    /// <summary>A new sphere, with u running once around the equator and v from the north pole to the south.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32)
    {
        var mesh = new Mesh { Name = "Sphere" };
        var rings = segments / 2;
        for (var ring = 0; ring <= rings; ring++)
        for (var segment = 0; segment <= segments; segment++)
        {
            var uv = new Vector2((float)segment / segments, (float)ring / rings);
            var (across, height) = MathF.SinCos(uv.Y * MathF.PI);
            var (z, x) = MathF.SinCos(uv.X * MathF.Tau);
            var normal = new Vector3(x * across, height, z * across);
            var last = mesh.Add(new Vertex(normal * radius, Color.White, uv, normal));
            if (ring > 0 && segment > 0) mesh.AddQuad(last - 1, last - segments - 2, last - segments - 1, last);
        }
        return mesh;
    }

    void AddFace(Vector3 centre, Vector3 normal, Vector3 up)
    {
        var right = Vector3.Cross(normal, up);
        AddQuad(Corner(0, 1), Corner(0, 0), Corner(1, 0), Corner(1, 1));

        Vertex Corner(float u, float v) => new(centre + right * (u - 0.5f) + up * (0.5f - v), Color.White, new(u, v), normal);
    }
}
