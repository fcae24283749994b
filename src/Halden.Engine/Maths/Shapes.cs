/*
 * Describes rectangles, boxes and half-lines, and tests what they contain, share or strike. Rect
 * stores a corner and Bounds a centre, but both combine shapes by their Min and Max corners and
 * rebuild the result with Between. Ray hands back a distance through an out parameter that means
 * something only when the method returns true.
 */
namespace Halden.Engine;

/// <summary>A rectangle from its lower left corner.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly float Right => X + Width;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Min + Size / 2;

    /// <summary>
    /// A max below min gives a negative size, which Within relies on: spans 0..2 and 5..6 give a
    /// width of 2 - 5 = -3.
    /// </summary>
    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The left and lower edges are in, the right and top ones out, so a point on the edge between
    /// two neighbours belongs to one of them.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;
    public readonly bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    /// <summary>The part of this rectangle that lies in the other too: they meet where both its sizes are positive.</summary>
    public readonly Rect Within(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The area that this rectangle and the other share, 0 where they don't meet.</summary>
    public readonly float OverlapArea(Rect other) => MathF.Max(0, MathF.Min(Right, other.Right) - MathF.Max(X, other.X))
        * MathF.Max(0, MathF.Min(Top, other.Top) - MathF.Max(Y, other.Y));
}

/// <summary>An axis-aligned box.</summary>
public record struct Bounds(Vector3 Centre, Vector3 Size)
{
    public readonly Vector3 Extents => Size / 2;
    public readonly Vector3 Min => Centre - Extents;
    public readonly Vector3 Max => Centre + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));
    public readonly Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);
    /// <summary>
    /// Clamping leaves only a point inside or on a face unchanged.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;
}

/// <summary>A half-line. Distances along it are in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    public bool Hits(Plane plane, out float distance)
    {
        // A ray parallel to the plane divides by zero, and the infinity or NaN fails the check
        // below. From height 10 along (0, -2, 0), the ground is at -10 / -2 = 5 lengths.
        distance = -Plane.DotCoordinate(plane, Origin) / Vector3.Dot(plane.Normal, Direction);
        return float.IsFinite(distance) && distance >= 0;
    }

    /// <summary>A ray that starts inside the box does not hit it.</summary>
    public bool Hits(Bounds box, out float distance)
    {
        Vector3 min = box.Min - Origin, max = box.Max - Origin;
        // The ray is inside the box from its latest entry over the three axes to its earliest
        // exit.
        distance = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray that doesn't move along this axis misses if it starts outside the slab;
            // otherwise the axis sets no limit.
            if (Direction[axis] == 0)
            {
                if (min[axis] > 0 || max[axis] < 0) return false;
                continue;
            }
            float a = min[axis] / Direction[axis], b = max[axis] / Direction[axis];
            (distance, exit) = (MathF.Max(distance, MathF.Min(a, b)), MathF.Min(exit, MathF.Max(a, b)));
        }
        return distance >= 0 && distance <= exit;
    }

    public bool HitsSphere(Vector3 centre, float radius, out float distance)
    {
        var nearest = Vector3.Dot(centre - Origin, Direction) / Direction.LengthSquared();
        // The square of half the chord, negative on a miss: radius 5 passed at 3 gives 16, so the
        // surface is 4 units before the nearest point.
        var depth = radius * radius - Vector3.DistanceSquared(At(nearest), centre);
        distance = nearest - MathF.Sqrt(depth / Direction.LengthSquared());
        return depth >= 0 && distance >= 0;
    }
}
