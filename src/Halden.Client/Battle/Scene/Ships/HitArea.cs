namespace Halden.Client.Battle;

/// <summary>The places where a hull or a shield is struck, in groups.</summary>
public sealed class HitArea : Behaviour
{
    public HitPoint[] hitPoints = [];

    /// <summary>Heights are left out, and the first of equally near groups wins.</summary>
    public HitPoint GetNearestPoint(SceneObject obj)
    {
        var (nearest, least) = (hitPoints[0], float.PositiveInfinity);
        foreach (var group in hitPoints)
        {
            var distance = BattleObject.GetDistanceVectors(obj.Position, group.Object.Position);
            if (distance < least) (nearest, least) = (group, distance);
        }
        return nearest;
    }

    /// <summary>An object with a group for each set of points, standing in the middle of them.</summary>
    public static SceneObject Of(IEnumerable<IReadOnlyList<Vector3>> groups, out HitArea area)
    {
        area = new HitArea { hitPoints = [.. groups.Select(Group)] };
        return new SceneObject(nameof(HitArea)).With(area).With(area.hitPoints.Select(group => group.Object));

        static HitPoint Group(IReadOnlyList<Vector3> places)
        {
            var middle = places.Aggregate(Vector3.Add) / places.Count;
            var group = new HitPoint { points = [.. places.Select(place => new SceneObject("Point").At(place - middle))] };
            new SceneObject(nameof(HitPoint)).At(middle).With(group).With(group.points);
            return group;
        }
    }
}

/// <summary>A group of places that successive shots strike in turn.</summary>
public sealed class HitPoint : Behaviour
{
    public SceneObject[] points = [];

    int index;

    public SceneObject GetPoint()
    {
        var point = points[index];
        index = (index + 1) % points.Length;
        return point;
    }
}
