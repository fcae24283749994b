namespace Halden.Engine;

/// <summary>A shape that rays can hit while it is running.</summary>
public abstract class Collider : Behaviour
{
    [Transient] internal int Slot;

    public Vector3 Centre { get; set; }

    public bool Hits(Ray ray, out float distance)
    {
        distance = 0;
        // The direction keeps the object's scale, so that a local distance is also the world's.
        return Matrix4x4.Invert(Object.WorldMatrix, out var toLocal)
            && HitsLocal(new(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal)),
            out distance);
    }

    protected abstract bool HitsLocal(Ray ray, out float distance);
    protected override void OnEnabled() => Rays.Add(this);
    protected override void OnDisabled() => Rays.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override bool HitsLocal(Ray ray, out float distance) => ray.Hits(new Bounds(Centre, Size), out distance);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override bool HitsLocal(Ray ray, out float distance) => ray.HitsSphere(Centre, Radius, out distance);
}
