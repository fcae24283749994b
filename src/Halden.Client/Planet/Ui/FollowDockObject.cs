namespace Halden.Client;

/// <summary>Keeps a marker with the fleet dock, which has another place in each of the planet's views.</summary>
public sealed class FollowDockObject : Behaviour
{
    /// <summary>The dock is seen from the side, where a height counts for more than over the city.</summary>
    const float OffsetShare = 0.5f;

    SceneObject? followTarget;
    Vector3 offset;

    public void Init(SceneObject target) => (followTarget, offset) = (target, (Object.Position - target.Position) * OffsetShare);

    protected override void OnUpdate()
    {
        if (followTarget != null) Object.Position = followTarget.Position + offset;
    }
}
