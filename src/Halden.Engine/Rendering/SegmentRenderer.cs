/*
 * Draws Points in pairs, 0 with 1 and 2 with 3, as flat quads turned to the camera; an odd last
 * point is left out. Draw adds the strokes in view to the list's scratch mesh and submits them
 * together as one item.
 */
namespace Halden.Engine;

/// <summary>Separate straight strokes, each between two of its points, which lie in the object's own space.</summary>
public sealed class SegmentRenderer : Renderer
{
    static readonly Material Glow = new(Shader.Particles) { Name = "Segments" };

    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 1;

    public override Bounds Bounds =>
        Points.Aggregate(new Bounds(Object.Position, Vector3.Zero), (box, point) => box.Including(Object.ToWorld(point)));

    protected override Material DefaultMaterial => Glow;

    public void Show(float width) => (Width, Enabled) = (width, true);

    public override void Draw(DrawList list)
    {
        if (list.IsShadowPass) return;
        var first = list.Scratch.Indices.Length;
        for (var i = 0; i + 1 < Points.Count; i += 2)
        {
            var (from, to) = (Object.ToWorld(Points[i]), Object.ToWorld(Points[i + 1]));
            // A stroke shorter than it is wide is skipped: at Width 1, one 0.8 long isn't drawn.
            if (Vector3.Distance(from, to) < Width || !list.Sees(new Bounds(from, Vector3.Zero).Including(to))) continue;
            // At right angles to both the stroke and the line of sight, and half of Width long:
            // 0.5 at Width 1.
            var side = Vector3.Cross(to - from, from - list.CameraPosition).Normalized * Width / 2;
            list.Scratch.AddQuad(new Vertex(from - side, Tint, new(0, 0)), new Vertex(from + side, Tint, new(0, 1)),
                new Vertex(to + side, Tint, new(1, 1)), new Vertex(to - side, Tint, new(1, 0)));
        }
        if (list.Scratch.Indices.Length > first) Submit(list, list.ScratchItem(first, DrawnMaterial, Object.Position));
    }
}
