namespace Halden.Engine;

partial class Mesh
{
    /// <summary>
    /// A coarser mesh that a renderer draws in this one's place while a ball around it shows fewer than
    /// <c>Below</c> pixels across, where the two look alike: a small hull's triangles each cost the renderer its set-up
    /// however few pixels they cover.
    /// </summary>
    public (Mesh Mesh, float Below)? Coarse { get; set; }

    /// <summary>
    /// A copy with about <paramref name="keep"/> of the triangles, or more where fewer would move some part of the surface
    /// farther than <paramref name="farthest"/> (see <see cref="MeshSimplifier"/>).
    /// </summary>
    public Mesh Simplified(float keep, float farthest) => MeshSimplifier.Simplify(this, keep, farthest);
}
