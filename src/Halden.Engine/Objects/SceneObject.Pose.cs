/*
 * Keeps the local position, rotation and scale as the source, and derives the world matrix and
 * rotation from them on demand. A local setter that changes its value calls Moved, which marks the
 * object and its descendants stale. Reading the world matrix or rotation calls Refresh, which
 * rebuilds a stale object from its parent's refreshed values. World setters convert to local space
 * and go through the local ones.
 */
namespace Halden.Engine;

partial class SceneObject
{
    Vector3 localPosition, localScale = Vector3.One;
    Quaternion localRotation = Quaternion.Identity, worldRotation;
    Matrix4x4 world;
    /// <summary>
    /// True from the start, so the first read builds the matrix. CopyBare, which fills the local
    /// fields without the setters, relies on this.
    /// </summary>
    bool stale = true;
    int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            // A quaternion of length zero has no direction to normalize and would yield NaN, so it
            // becomes the identity.
            localRotation = value.LengthSquared() > 0 ? Quaternion.Normalize(value) : Quaternion.Identity;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Refresh composes world rotation as parent * local, so the parent's inverse has to stand
        // on the left here.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this object; exact unless a rotated child is stretched unevenly.</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Pitch, yaw and roll in degrees, each read back in 0..360.</summary>
    public Vector3 Euler { get => Rotation.ToEuler(); set => Rotation = Quaternion.Euler(value); }

    public Vector3 LocalEuler { get => localRotation.ToEuler(); set => LocalRotation = Quaternion.Euler(value); }
    public Vector3 Forward { get => Rotation.Rotate(Vector3.UnitZ); set => Rotation = Quaternion.Look(value); }
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>Local to world, for row vectors as System.Numerics has them.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            // The reference is to the live field: a caller that holds on to it sees the matrix
            // change at a later refresh.
            return ref world;
        }
    }

    /// <summary>World to local. An object scaled to nothing only undoes its position.</summary>
    public Matrix4x4 InverseWorldMatrix =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? inverse : Matrix4x4.CreateTranslation(-Position);

    /// <summary>Differs from its last reading when this object or an ancestor has moved since.</summary>
    public int PoseVersion
    {
        get
        {
            // The count rises only in Refresh, so three moves between two readings raise it by
            // one.
            Refresh();
            return poseVersion;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);
    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, InverseWorldMatrix);
    /// <summary>
    /// Only the rotation applies, so scale does not alter the length of a direction.
    /// </summary>
    public Vector3 ToWorldDirection(Vector3 direction) => Rotation.Rotate(direction);
    public Vector3 ToLocalDirection(Vector3 direction) => Quaternion.Inverse(Rotation).Rotate(direction);

    /// <summary>Sets the local pose and answers the object, for building trees.</summary>
    public SceneObject At(Vector3 position, Vector3? euler = null, float? scale = null)
    {
        LocalPosition = position;
        if (euler is { } angles) LocalEuler = angles;
        if (scale is { } factor) LocalScale = new(factor);
        return this;
    }

    public SceneObject At(float x, float y, float z = 0) => At(new Vector3(x, y, z));

    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        // A point at the object's own position gives no direction to look in, so the rotation
        // stays.
        if (point != Position) Rotation = Quaternion.Look(point - Position, up);
    }

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = localRotation * Quaternion.Euler(euler);

    public void RotateAround(Vector3 pivot, Vector3 axis, float degrees)
    {
        // Both new values are computed before either is assigned, so the offset from the pivot
        // uses the old position. Half a turn about Y around the origin takes (1, 0, 0) to (-1, 0,
        // 0).
        var turn = Quaternion.AngleAxis(degrees, axis);
        (Position, Rotation) = (pivot + turn.Rotate(Position - pivot), turn * Rotation);
    }

    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (Position, Rotation) = (position, rotation);
        var above = Parent?.WorldScale ?? Vector3.One;
        // A world scale of 2 under a parent of 4 gives a local scale of 0.5. If the parent is flat
        // on any axis the division has no answer, and the local scale is left alone.
        if (above.X != 0 && above.Y != 0 && above.Z != 0) LocalScale = scale / above;
    }

    void Moved()
    {
        // Below a stale object everything is stale already.
        if (stale) return;
        stale = true;
        foreach (var child in children) child.Moved();
    }

    /// <summary>
    /// Leaves no fresh object below a stale one, because reading the parent's matrix refreshes the
    /// ancestors first. Moved depends on that when it stops at a stale object.
    /// </summary>
    void Refresh()
    {
        if (!stale) return;
        world = Matrix4x4.CreateFromQuaternion(localRotation);
        // With row vectors, scaling the rows applies the scale before the rotation, along the
        // object's own axes.
        world.X *= localScale.X;
        world.Y *= localScale.Y;
        world.Z *= localScale.Z;
        world.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is not null)
        {
            // Local comes first in the product, as row vectors need. This read also refreshes the
            // parent, which the next line relies on when it takes the worldRotation field
            // directly.
            world *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
        }
        stale = false;
        poseVersion++;
    }
}
