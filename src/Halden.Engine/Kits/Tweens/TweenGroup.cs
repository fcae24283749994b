namespace Halden.Engine;

/// <summary>Tweens that can be cancelled together. A tween ends with its owner's destruction, not its deactivation.</summary>
[SharedByCopies]
public sealed class TweenGroup
{
    public static readonly TweenGroup Ui = new(followed: true);
    public static readonly TweenGroup World = new(followed: false);
    public static readonly TweenGroup Camera = new(followed: true);

    readonly List<ValueTween> tweens = [];

    /// <summary>Whether what its tweens move is something the player follows with the eye (<see cref="Motion"/>).</summary>
    readonly bool followed;

    TweenGroup(bool followed) => this.followed = followed;

    /// <summary>A tween started under the <paramref name="key"/> of a running one takes its place.</summary>
    public ValueTween Value(SceneObject? owner, float from, float to, float seconds, Action<float> step, object? key = null)
    {
        if (key != null) CancelWhere(running => key.Equals(running.Key));
        var tween = Start(owner, seconds, t => step(float.Lerp(from, to, t)));
        tween.Key = key;
        return tween;
    }

    public ValueTween DelayedCall(SceneObject? owner, float seconds, Action call) =>
        Start(owner, seconds, _ => { }).OnComplete(call);

    public ValueTween Move(SceneObject target, Vector3 to, float seconds) =>
        Towards(target, seconds, () => target.Position, (from, t) => target.Position = Vector3.Lerp(from, to, t));

    public ValueTween MoveLocal(SceneObject target, Vector3 to, float seconds) =>
        Towards(target, seconds, () => target.LocalPosition, (from, t) => target.LocalPosition = Vector3.Lerp(from, to, t));

    public ValueTween Scale(SceneObject target, Vector3 to, float seconds) =>
        Towards(target, seconds, () => target.LocalScale, (from, t) => target.LocalScale = Vector3.Lerp(from, to, t));

    public ValueTween Rotate(SceneObject target, Quaternion to, float seconds) =>
        Towards(target, seconds, () => target.Rotation, (from, t) => target.Rotation = Quaternion.Slerp(from, to, t));

    /// <summary>Moves along a Catmull-Rom spline; the first and the last point only steer it.</summary>
    public ValueTween MoveAlong(SceneObject target, Vector3[] points, float seconds) =>
        Start(target, seconds, t => target.Position = OnSpline(points, t));

    public void Cancel(SceneObject owner) => CancelWhere(tween => ReferenceEquals(tween.Owner, owner));
    public void CancelAll() => CancelWhere(_ => true);

    internal static void AdvanceAll()
    {
        World.Advance();
        Camera.Advance();
        Ui.Advance();
    }

    static Vector3 OnSpline(Vector3[] points, float progress)
    {
        var segments = points.Length - 3;
        var i = Math.Clamp((int)(progress * segments), 0, segments - 1);
        var t = progress * segments - i;
        return Vector3.Lerp(points[i + 1], points[i + 2], t * t * (3 - 2 * t))
            + t * (1 - t) * ((1 - t) * (points[i + 2] - points[i]) - t * (points[i + 3] - points[i + 1])) / 2;
    }

    // The start is read at the first step, so that a delayed tween sets out from wherever its target is by then.
    ValueTween Towards<T>(SceneObject target, float seconds, Func<T> read, Action<T, float> write) where T : struct
    {
        T? from = null;
        return Start(target, seconds, t => write(from ??= read(), t));
    }

    ValueTween Start(SceneObject? owner, float seconds, Action<float> step)
    {
        var tween = new ValueTween(owner, seconds, step);
        tweens.Add(tween);
        return tween;
    }

    void CancelWhere(Predicate<ValueTween> chosen)
    {
        foreach (var tween in tweens)
            if (chosen(tween)) tween.Cancel();
    }

    void Advance()
    {
        if (followed && tweens.Count > 0) Motion.Note();
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception error)
            {
                tweens[i].Cancel();
                Log.Exception(error);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
