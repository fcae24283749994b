/*
 * Keeps the running colliders in one unordered list and tests rays against it. Colliders enter and
 * leave the list as they are enabled and disabled, and each holds its own index there in Slot, so
 * that leaving needs no search. A cast walks the whole list.
 */
namespace Halden.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Casts rays against the running colliders.</summary>
public static class Rays
{
    static readonly List<Collider> colliders = [];

    public static IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The nearest hit on a layer of the mask.</summary>
    public static bool Cast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int mask = Layers.World)
    {
        hit = default;
        foreach (var collider in colliders)
        {
            if (!Layers.Holds(mask, collider.Object.Layer) || !collider.Hits(ray, out var distance) || distance > maxDistance)
                continue;
            hit = new(collider, ray.At(distance), distance);
            // Shrinks the limit to the best hit so far: after a hit at 5, one at 7 is skipped,
            // while one at exactly 5 replaces it.
            maxDistance = distance;
        }
        return hit.Collider is not null;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static List<RayHit> CastAll(Ray ray, float maxDistance = float.PositiveInfinity, int mask = Layers.World)
    {
        List<RayHit> hits = [];
        foreach (var collider in colliders)
            if (Layers.Holds(mask, collider.Object.Layer) && collider.Hits(ray, out var distance) && distance <= maxDistance)
                hits.Add(new(collider, ray.At(distance), distance));
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    internal static void Add(Collider collider)
    {
        collider.Slot = colliders.Count;
        colliders.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        // The last collider takes the freed slot: of five, removing slot 1 moves slot 4 there. If
        // the last one itself leaves, it is just written over itself.
        var last = colliders[collider.Slot] = colliders[^1];
        last.Slot = collider.Slot;
        colliders.RemoveAt(colliders.Count - 1);
    }
}
