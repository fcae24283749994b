namespace Halden.Engine;

/// <summary>Where a camera stands, which way it faces and how wide it sees.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}

/// <summary>A point of view that renders nothing itself: while it is active, a <see cref="CameraBrain"/> may adopt it.</summary>
public sealed class VirtualCamera : Behaviour
{
    internal static readonly List<VirtualCamera> Candidates = [];

    /// <summary>The highest active one is live; among equals, the one activated last.</summary>
    public int Priority = 10;

    public float FieldOfView = 40;

    /// <summary>Without one the camera stays where its object is put.</summary>
    public SceneObject? Follow;

    public Vector3 FollowOffset = new(0, 0, -10);

    /// <summary>Whether the follow and look offsets turn as the followed and the looked-at objects do.</summary>
    public bool OffsetTurnsWithTarget = true;

    /// <summary>Without one the camera faces as its object does.</summary>
    public SceneObject? LookAt;

    public Vector3 LookOffset;

    /// <summary>Keeps upright as the followed object is, rather than as the world is.</summary>
    public bool UpFromFollow;

    /// <summary>Roughly the seconds that the camera takes to catch up with its targets; 0 is rigid.</summary>
    public float Damping;

    /// <summary>
    /// Above 0, the camera backs off from a <see cref="TargetGroup"/> that it looks at until the group fills no more than
    /// this share of the picture's height.
    /// </summary>
    public float GroupFraming;

    /// <summary>The seconds of a blend to this camera, in place of the brain's default.</summary>
    public float? BlendInSeconds;

    bool settled;

    /// <summary>Moves the camera's object after its targets and gives the resulting pose.</summary>
    internal CameraPose Advance(float seconds)
    {
        if (Follow != null) Follow.Get<TargetGroup>()?.Refresh();
        var group = LookAt != null ? LookAt.Get<TargetGroup>() : null;
        group?.Refresh();

        var share = settled && Damping > 0 ? 1 - MathF.Exp(-4 * seconds / Damping) : 1;
        settled = true;
        if (Follow != null) Object.Position = Vector3.Lerp(Object.Position, Station(Follow, group), share);
        if (LookAt != null && LookAt.Position + Turned(LookAt, LookOffset) - Object.Position is var line
            && line.LengthSquared() > 1e-8f)
            Object.Rotation = Quaternion.Slerp(Object.Rotation, Quaternion.Look(line, UpFromFollow ? Follow?.Up : null), share);
        return new(Object.Position, Object.Rotation, FieldOfView);
    }

    /// <summary>Skips the damping once, for a camera that has stood still while another was live.</summary>
    internal void Snap() => settled = false;

    protected override void OnEnabled() => Candidates.Add(this);
    protected override void OnDisabled() => Candidates.Remove(this);

    Vector3 Turned(SceneObject target, Vector3 offset) => OffsetTurnsWithTarget ? target.ToWorldDirection(offset) : offset;

    Vector3 Station(SceneObject followed, TargetGroup? framed)
    {
        var station = followed.Position + Turned(followed, FollowOffset);
        if (framed == null || GroupFraming <= 0) return station;
        var away = station - framed.Object.Position;
        var needed = framed.Radius / (GroupFraming * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        return away.Length() is > 0 and var distance && distance < needed ? station + away * (needed / distance - 1) : station;
    }
}
