namespace Halden.Engine;

/// <summary>One running tween of a <see cref="TweenGroup"/>. It takes its first step in the group's next update.</summary>
[Transient]
public sealed class ValueTween
{
    readonly float seconds;
    readonly Action<float> step;
    Ease ease;
    float elapsed;
    bool pingPong;
    bool realTime;
    Action? completed;

    internal ValueTween(SceneObject? owner, float seconds, Action<float> step) =>
        (Owner, this.seconds, this.step) = (owner, seconds, step);

    public bool IsRunning { get; private set; } = true;

    internal SceneObject? Owner { get; }
    internal object? Key { get; set; }

    public ValueTween Eased(Ease shape) => With(() => ease = shape);
    public ValueTween Delayed(float delay) => With(() => elapsed = -delay);
    public ValueTween OnComplete(Action then) => With(() => completed += then);

    /// <summary>Runs back and forth until it is cancelled.</summary>
    public ValueTween PingPong() => With(() => pingPong = true);

    public ValueTween InRealTime() => With(() => realTime = true);

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Cancel() => IsRunning = false;

    internal void Advance()
    {
        if (Owner is { IsDestroyed: true }) Cancel();
        if (!IsRunning) return;
        elapsed += realTime ? Clock.UnscaledDelta : Clock.Delta;
        if (elapsed < 0) return;
        var progress = seconds > 0 ? elapsed / seconds : 1;
        step(ease.Apply(pingPong ? 1 - Math.Abs(1 - progress % 2) : Math.Min(progress, 1)));
        if (pingPong || progress < 1 || !IsRunning) return;
        IsRunning = false;
        completed?.Invoke();
    }

    ValueTween With(Action setting)
    {
        setting();
        return this;
    }
}
