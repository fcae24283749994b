using System.Runtime.CompilerServices;

namespace Halden.Engine;

/// <summary>The part of the world that a view and projection show.</summary>
public struct Frustum
{
    Sides sides;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            sides[axis * 2] = columns.W + columns.GetRow(axis);
            sides[axis * 2 + 1] = columns.W - columns.GetRow(axis);
        }
    }

    /// <summary>May also say yes for a box just beyond a corner.</summary>
    public readonly bool Touches(in Bounds box)
    {
        var centre = new Vector4(box.Centre, 1);
        var extents = new Vector4(box.Extents, 0);
        foreach (var side in sides)
            if (Vector4.Dot(side, centre) + Vector4.Dot(Vector4.Abs(side), extents) < 0) return false;
        return true;
    }

    /// <summary>May also say yes for a ball just beyond an edge where two sides meet.</summary>
    public readonly bool Touches(Vector3 centre, float radius)
    {
        foreach (var side in sides)
            if (Vector4.Dot(side, new Vector4(centre, 1)) < -radius * side.AsVector3().Length()) return false;
        return true;
    }

    [InlineArray(6)]
    struct Sides
    {
        Vector4 first;
    }
}
