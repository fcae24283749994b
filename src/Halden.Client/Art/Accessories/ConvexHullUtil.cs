namespace Halden.Client.Artkit;

/// <summary>The convex hull of some objects in the ground plane, by gift wrapping.</summary>
public sealed class ConvexHullUtil
{
    public List<SceneObject>? PointList;

    /// <summary>Counter-clockwise from the point with the smallest z.</summary>
    public readonly List<Vector3> ComputedConvexHullList = [];

    /// <summary>Grows with the direction's angle, from 0 to below 360, without trigonometry.</summary>
    public static float Theta(Vector3 p1, Vector3 p2)
    {
        var (dx, dz) = (p2.X - p1.X, p2.Z - p1.Z);
        var t = dx == 0 && dz == 0 ? 0 : dz / (MathF.Abs(dx) + MathF.Abs(dz));
        return 90 * (dx < 0 ? 2 - t : dz < 0 ? 4 + t : t);
    }

    public void ComputeConvexHullDetection()
    {
        if (PointList == null) return;
        ComputedConvexHullList.Clear();
        List<Vector3> points = [.. PointList.Select(point => point.Position)];
        if (points.Count == 0) return;

        // The first edge may run at an angle of 0; of the points in one direction, the farthest is the corner.
        var (start, angle) = (points.MinBy(point => point.Z), -1f);
        var corner = start;
        do
        {
            ComputedConvexHullList.Add(corner);
            var from = corner;
            corner = points.Where(point => point.XZ != from.XZ && Theta(from, point) > angle)
                .OrderBy(point => Theta(from, point)).ThenByDescending(point => Vector3.DistanceSquared(from, point))
                .FirstOrDefault(start);
            angle = Theta(from, corner);
        }
        while (corner != start);
    }
}
