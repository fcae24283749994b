/*
 * Keeps pixel rectangles whose far edges, XMax and YMax, lie one past the last pixel.
 */
namespace Halden.Engine;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Crossed edges give zero, not a negative size, so areas that don't meet have an empty
    /// overlap.
    /// </summary>
    public static PixelArea Between(int xMin, int yMin, int xMax, int yMax) =>
        new(xMin, yMin, Math.Max(xMax - xMin, 0), Math.Max(yMax - yMin, 0));

    public PixelArea Within(PixelArea other) =>
        Between(Math.Max(X, other.X), Math.Max(Y, other.Y), Math.Min(XMax, other.XMax), Math.Min(YMax, other.YMax));

    /// <summary>
    /// An empty area is passed over, or its position would stretch the result.
    /// </summary>
    public PixelArea Join(PixelArea other) => IsEmpty ? other : other.IsEmpty ? this :
        Between(Math.Min(X, other.X), Math.Min(Y, other.Y), Math.Max(XMax, other.XMax), Math.Max(YMax, other.YMax));
}
