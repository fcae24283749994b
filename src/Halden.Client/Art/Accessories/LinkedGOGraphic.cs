namespace Halden.Client.Artkit;

/// <summary>A group of linked objects and its centre.</summary>
public sealed class LinkedGOGraphic
{
    public readonly List<SceneObject> LinkedList = [];
    public Vector3 CenterPoint;

    /// <summary>The centroid, in the ground plane, of the polygon through the objects.</summary>
    public static Vector3 GetCentroid(IReadOnlyList<SceneObject> poly, int? lastPointIndex = null)
    {
        var (sum, area, count) = (Vector2.Zero, 0f, lastPointIndex + 1 ?? poly.Count);
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (poly[i].Position.XZ, poly[(i + 1) % count].Position.XZ);
            var cross = from.X * to.Y - from.Y * to.X;
            sum += (from + to) * cross;
            area += cross;
        }
        return new Vector3(sum.X, 0, sum.Y) / (3 * area);
    }

    public void Link(SceneObject? trans)
    {
        if (trans != null) LinkedList.Add(trans);
    }

    public void Unlink(SceneObject trans) => LinkedList.Remove(trans);
    public Vector3 FindCenterOnLinkedList() => CenterPoint;
}
