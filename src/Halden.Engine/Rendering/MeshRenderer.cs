namespace Halden.Engine;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Renderer
{
    static readonly Material Plain = new(Shader.Lit) { Name = "Plain" };

    public Mesh? Mesh { get; set; }
    public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => BoundsIn(Object.WorldMatrix, Mesh?.Bounds ?? default);

    protected override Material DefaultMaterial => Plain;

    public override void Draw(DrawList list)
    {
        if (Mesh is null || (list.IsShadowPass && !CastsShadow)) return;
        var (world, shader) = (Object.WorldMatrix, DrawnMaterial.Shader);
        var bounds = BoundsIn(world, shader.TurnsAboutY ? Mesh.TurnedBounds : Mesh.Bounds);
        if (!list.Sees(bounds)) return;
        // A box leaves a round thing in view beyond the view's edges, where its corners reach in; a ball around it doesn't.
        var reach = Mesh.Reach * Stretch(world);
        if (!shader.MovesVertices && !list.Sees(bounds.Centre, reach)) return;
        var drawn = Mesh.Coarse is { } coarse && list.PixelsAcross(bounds.Centre, reach) < coarse.Below ? coarse.Mesh : Mesh;
        Submit(list, new DrawItem(drawn, DrawnMaterial, world) { Tint = Tint, Centre = bounds.Centre });
    }

    /// <summary>The most that the matrix lengthens anything.</summary>
    static float Stretch(in Matrix4x4 world)
    {
        var (x, y, z) = (world.X.AsVector3(), world.Y.AsVector3(), world.Z.AsVector3());
        var square = (x.LengthSquared(), y.LengthSquared(), z.LengthSquared());
        var largest = MathF.Max(square.Item1, MathF.Max(square.Item2, square.Item3));
        // Turned and scaled along its axes, the longest axis says it; a skewed matrix may stretch more, up to them all.
        var skew = MathF.Abs(Vector3.Dot(x, y)) + MathF.Abs(Vector3.Dot(y, z)) + MathF.Abs(Vector3.Dot(z, x));
        return MathF.Sqrt(skew <= largest * 1e-4f ? largest : square.Item1 + square.Item2 + square.Item3);
    }

    static Bounds BoundsIn(in Matrix4x4 world, Bounds local)
    {
        var half = local.Extents;
        var extents = Vector4.Abs(world.X) * half.X + Vector4.Abs(world.Y) * half.Y + Vector4.Abs(world.Z) * half.Z;
        return new Bounds(Vector3.Transform(local.Centre, world), extents.AsVector3() * 2);
    }
}
