namespace Halden.Engine;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Renderer
{
    static readonly Material Plain = new(Shader.Lit) { Name = "Plain" };

    public Mesh? Mesh { get; set; }
    public bool CastsShadow { get; set; } = true;

    public override Bounds Bounds => BoundsIn(Object.WorldMatrix);

    protected override Material DefaultMaterial => Plain;

    public override void Draw(DrawList list)
    {
        if (Mesh is null || (list.IsShadowPass && !CastsShadow)) return;
        var world = Object.WorldMatrix;
        var bounds = BoundsIn(world);
        if (list.Sees(bounds)) Submit(list, new DrawItem(Mesh, DrawnMaterial, world) { Tint = Tint, Centre = bounds.Centre });
    }

    Bounds BoundsIn(in Matrix4x4 world)
    {
        var local = Mesh?.Bounds ?? default;
        var half = local.Extents;
        var extents = Vector4.Abs(world.X) * half.X + Vector4.Abs(world.Y) * half.Y + Vector4.Abs(world.Z) * half.Z;
        return new Bounds(Vector3.Transform(local.Centre, world), extents.AsVector3() * 2);
    }
}
