/*
 * Turns a list of points into a mesh of quads and hands it to the object's renderer. `Rebuild`
 * chooses by line type how corners are replaced by points, and `AddStrip` widens the resulting
 * line into pairs of vertices. It runs by itself only at the start, so later changes to the fields
 * need another call to show.
 */
namespace Halden.Client;

/// <summary>Builds a flat strip along a line of points, for the mesh renderer on its object.</summary>
public sealed class CurveLineRenderer : Behaviour
{
    /// <summary>Corners are cut off, rounded, or left out so that the straights stand apart.</summary>
    public enum LineType { Default, Rounded, Splitted }

    const float epsilon = 0.0001f;

    public LineType type;
    public float width = 1, radius;

    /// <summary>The degrees that one piece of a rounded corner turns.</summary>
    public float roundedAngle = 15;
    public Vector3 normal = Vector3.UnitY;
    public bool reverseSideEnabled;
    public List<Vector3> vertices = [];

    /// <summary>The points, each corner replaced by the two at which a circle inside it touches its sides.</summary>
    public List<Vector3> getDefaultVertices() => [.. Enumerable.Range(0, vertices.Count).SelectMany(Corner)];

    public Mesh Rebuild()
    {
        var mesh = new Mesh { Name = "Strip" };
        // Each strip runs from the last point of one corner to the first point of the next, which
        // leaves the corner itself empty.
        if (type == LineType.Splitted)
            for (var i = 1; i < vertices.Count; i++) AddStrip(mesh, [Corner(i - 1)[^1], Corner(i)[0]]);
        else if (type == LineType.Rounded) AddStrip(mesh, [.. Enumerable.Range(0, vertices.Count).SelectMany(RoundedCorner)]);
        else AddStrip(mesh, getDefaultVertices());
        return Object.GetOrAdd<MeshRenderer>().Mesh = mesh;
    }

    protected override void OnStart() => Rebuild();

    Vector3[] Corner(int index)
    {
        var point = vertices[index];
        if (index == 0 || index == vertices.Count - 1) return [point];
        var (back, ahead) = (vertices[index - 1] - point, vertices[index + 1] - point);
        // A circle touches both sides at its radius divided by the tangent of half the angle
        // between them: radius 1 in a right angle gives 1. On a straight line the tangent is huge
        // and may round to a negative, hence the absolute value, and the point stays single.
        var reach = MathF.Max(radius, width / 2) / MathF.Abs(MathF.Tan(back.AngleTo(ahead) / 2 * Maths.ToRadians));
        // Taking at most half of the shorter side keeps neighbouring corners from overlapping.
        reach = MathF.Min(reach, MathF.Min(back.Length(), ahead.Length()) / 2);
        return reach > epsilon ? [point + back.Normalized * reach, point + ahead.Normalized * reach] : [point];
    }

    IEnumerable<Vector3> RoundedCorner(int index)
    {
        var point = vertices[index];
        if (Corner(index) is not [var from, var to]) return [point];
        // A right-angled turn at 15 degrees makes 6 pieces and so 7 points. The floor of 1 degree
        // prevents division by zero.
        var pieces = Math.Max(1, Maths.CeilToInt((point - from).AngleTo(to - point) / MathF.Max(roundedAngle, 1)));
        // A quadratic curve with the corner as its control point, starting and ending exactly on
        // the two cut points.
        return Enumerable.Range(0, pieces + 1).Select(i => (float)i / pieces)
            .Select(t => Vector3.Lerp(Vector3.Lerp(from, point, t), Vector3.Lerp(point, to, t), t));
    }

    void AddStrip(Mesh mesh, List<Vector3> line)
    {
        for (var i = 0; i < line.Count; i++)
        {
            var (before, after) = (line[Math.Max(i - 1, 0)], line[Math.Min(i + 1, line.Count - 1)]);
            var along = (after - line[i]).Normalized + (line[i] - before).Normalized;
            var side = Vector3.Cross(normal, along).Normalized * width / 2;
            var left = mesh.Add(new Vertex(line[i] - side, Color.White, new(i, 0), normal));
            var right = mesh.Add(new Vertex(line[i] + side, Color.White, new(i, 1), normal));
            if (i == 0) continue;
            // Each point adds two vertices, so the indices less 2 are the previous pair.
            mesh.AddQuad(left - 2, left, right, right - 2);
            if (reverseSideEnabled) mesh.AddQuad(right - 2, right, left, left - 2);
        }
    }
}
