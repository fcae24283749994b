namespace Halden.Engine;

/// <summary>A stretch of a <see cref="Timeline"/> during which something changes.</summary>
public abstract class TimelineClip
{
    public float Start;
    public float Seconds;
    public Ease Ease;

    public float End => Start + Seconds;

    /// <summary>The object that the clip poses, if it poses one.</summary>
    public virtual SceneObject? Target => null;

    /// <summary>A signal tells somebody something instead of posing it, so it is neither rewound nor ever jumped over.</summary>
    public virtual bool IsSignal => false;

    /// <summary>Called in every frame that touches the clip, with its eased progress from 0 to 1.</summary>
    public abstract void Apply(float progress);
}

/// <summary>Moves an object between two local positions.</summary>
public sealed class MoveClip(SceneObject target, Vector3 from, Vector3 to) : TimelineClip
{
    public override SceneObject Target => target;

    public override void Apply(float progress) => target.LocalPosition = Vector3.Lerp(from, to, progress);
}

/// <summary>Scales an object between two local scales.</summary>
public sealed class ScaleClip(SceneObject target, Vector3 from, Vector3 to) : TimelineClip
{
    public override SceneObject Target => target;

    public override void Apply(float progress) => target.LocalScale = Vector3.Lerp(from, to, progress);
}

/// <summary>Turns an object between two sets of local Euler angles.</summary>
public sealed class TurnClip(SceneObject target, Vector3 from, Vector3 to) : TimelineClip
{
    public override SceneObject Target => target;

    public override void Apply(float progress) => target.LocalEuler = Vector3.Lerp(from, to, progress);
}

/// <summary>Keeps an object active for the length of the clip.</summary>
public sealed class ShowClip(SceneObject target) : TimelineClip
{
    public override SceneObject Target => target;

    public override void Apply(float progress) => target.SetActive(progress is > 0 and < 1);
}

/// <summary>Drives any number of a target. The setter takes the target, so that a copy drives the copy's own.</summary>
public sealed class ValueClip<T>(T target, float from, float to, Action<T, float> set) : TimelineClip
{
    public override void Apply(float progress) => set(target, float.Lerp(from, to, progress));
}

/// <summary>Calls a method when the timeline reaches it.</summary>
public sealed class SignalClip(Action reached) : TimelineClip
{
    public override bool IsSignal => true;

    public override void Apply(float progress) => reached();
}
