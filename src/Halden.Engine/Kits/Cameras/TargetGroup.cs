namespace Halden.Engine;

/// <summary>One member of a <see cref="TargetGroup"/>.</summary>
public readonly record struct GroupTarget(SceneObject? Target, float Weight = 1, float Radius = 1);

/// <summary>
/// Keeps its object at the weighted centre of its members, so that a virtual camera can follow or look at them all.
/// </summary>
public sealed class TargetGroup : Behaviour
{
    public List<GroupTarget> Targets = [];

    /// <summary>The radius of a sphere about the centre that holds every member.</summary>
    public float Radius { get; private set; }

    /// <summary>Destroyed members don't count; when none is left the group stays where it was.</summary>
    public void Refresh()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var (target, weight, _) in Targets)
            if (target != null) (sum, total) = (sum + target.Position * weight, total + weight);
        if (total <= 0) return;
        var centre = Object.Position = sum / total;
        Radius = 0;
        foreach (var (target, weight, radius) in Targets)
            if (target != null && weight > 0) Radius = Math.Max(Radius, Vector3.Distance(centre, target.Position) + radius);
    }
}
