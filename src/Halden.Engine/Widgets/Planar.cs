namespace Halden.Engine;

/// <summary>The geometry of flat things that stand in the object tree.</summary>
static class Planar
{
    /// <summary>Carries a matrix from a parent down to its child.</summary>
    public static Matrix4x4 Descend(in Matrix4x4 parent, SceneObject child)
    {
        if (child.LocalRotation.IsIdentity && child.LocalScale == Vector3.One)
            return parent with { Translation = Vector3.Transform(child.LocalPosition, parent) };
        var local = Matrix4x4.CreateScale(child.LocalScale) * Matrix4x4.CreateFromQuaternion(child.LocalRotation);
        return (local with { Translation = child.LocalPosition }) * parent;
    }

    /// <summary>From one object's space to another's. It stays exact while a shared ancestor is scaled down to nothing.</summary>
    public static Matrix4x4 Between(SceneObject from, SceneObject to)
    {
        if (ReferenceEquals(from, to)) return Matrix4x4.Identity;
        if (from.Parent is { } parent && !to.IsUnder(from)) return Descend(Between(parent, to), from);
        if (!to.IsUnder(from)) return from.WorldMatrix * to.InverseWorldMatrix;
        return Matrix4x4.Invert(Between(to, from), out var inverse) ? inverse : Matrix4x4.Identity;
    }

    public static Rect Transform(Rect rect, in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(rect.Centre, matrix);
        var half = (Vector2.Abs(new(matrix.M11, matrix.M12)) * rect.Width + Vector2.Abs(new(matrix.M21,
            matrix.M22)) * rect.Height) / 2;
        return Rect.Between(centre - half, centre + half);
    }

    public static Rect Within(this Rect rect, Rect limit)
    {
        var min = Vector2.Max(rect.Min, limit.Min);
        return Rect.Between(min, Vector2.Max(min, Vector2.Min(rect.Max, limit.Max)));
    }

    /// <summary>The part of the rectangle that is given in fractions of its size.</summary>
    public static Rect Part(this Rect rect, Rect part) =>
        Rect.Between(rect.Min + rect.Size * part.Min, rect.Min + rect.Size * part.Max);

    /// <summary>The largest rectangle of that shape in the middle of this one.</summary>
    public static Rect Fit(this Rect rect, Vector2 shape)
    {
        var half = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y) / 2;
        return Rect.Between(rect.Centre - half, rect.Centre + half);
    }

    /// <summary>Where the ray's line crosses the object's XY plane, in the object's space; NaN if it doesn't.</summary>
    public static Vector2 Crossing(Ray ray, SceneObject item)
    {
        ref readonly var world = ref item.WorldMatrix;
        Vector3 x = world.X.AsVector3(), y = world.Y.AsVector3(), from = ray.Origin - world.Translation;
        Vector3 acrossY = Vector3.Cross(y, ray.Direction), acrossX = Vector3.Cross(x, ray.Direction);
        var point = new Vector2(Vector3.Dot(from, acrossY) / Vector3.Dot(x, acrossY),
            Vector3.Dot(from, acrossX) / Vector3.Dot(y, acrossX));
        return float.IsFinite(point.X + point.Y) ? point : Vector2.NaN;
    }
}
