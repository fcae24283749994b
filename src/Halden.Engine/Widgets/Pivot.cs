namespace Halden.Engine;

/// <summary>The point of a rectangle that sits at its object's position.</summary>
public enum Pivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Pivots as numbers.</summary>
public static class Pivots
{
    /// <summary>The pivot in fractions of the size, from the lower left corner.</summary>
    public static Vector2 Offset(this Pivot pivot) => new((int)pivot % 3 * 0.5f, 1 - (int)pivot / 3 * 0.5f);
}
