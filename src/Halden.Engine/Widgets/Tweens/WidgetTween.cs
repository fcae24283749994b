namespace Halden.Engine;

/// <summary>What a widget tween does at its end.</summary>
public enum TweenRepeat { Once, Loop, PingPong }

/// <summary>Moves a value between two ends while it is enabled, and disables itself when it is done.</summary>
public abstract class WidgetTween : Behaviour
{
    public float Duration = 1, Delay;
    public TweenRepeat Repeat;

    /// <summary>Maps progress to the factor that is applied; linear when there is none.</summary>
    public Curve? Curve;

    /// <summary>Lets an owner pick some of the tweens under it.</summary>
    public int Group;

    public bool IgnoresTimeScale = true;
    public readonly HandlerList Finished = new();

    float waited;

    public float Progress { get; private set; }
    public bool IsForward { get; private set; } = true;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from where it is, in the given direction.</summary>
    public void Play(bool forward)
    {
        IsForward = forward;
        Enabled = true;
        Sample(Progress);
    }

    /// <summary>Goes back to where the present direction starts: the far end when it plays in reverse.</summary>
    public void ResetToBeginning()
    {
        waited = 0;
        Sample(IsForward ? 0 : 1);
    }

    public void Restart()
    {
        IsForward = Enabled = true;
        ResetToBeginning();
    }

    /// <summary>Jumps to the end of the present direction, if it is playing.</summary>
    public void Finish()
    {
        if (!Enabled) return;
        waited = 0;
        Enabled = false;
        Sample(IsForward ? 1 : 0);
        Finished.Invoke();
    }

    public void Sample(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Curve?.Evaluate(Progress) ?? Progress);
    }

    /// <summary>Shows the value that lies this far from the first end to the second.</summary>
    protected abstract void Apply(float factor);

    protected override void OnStart() => Sample(Progress);

    protected override void OnUpdate()
    {
        // What a popup plays as it opens starts from the frame in which it is first drawn.
        if (Panel.AnyHeldBack && Object.GetInParents<Panel>() is { IsHeldBack: true }) return;
        float delta = IgnoresTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        if ((waited += delta) < Delay) return;
        if (Repeat == TweenRepeat.Once) Motion.Note();
        float next = Progress + (Duration > 0 ? delta / Duration : 1) * (IsForward ? 1 : -1);
        if (IsForward ? next < 1 : next > 0) Sample(next);
        else if (Repeat == TweenRepeat.Once) Finish();
        else if (Repeat == TweenRepeat.Loop) Sample(next - MathF.Floor(next));
        else
        {
            Sample(IsForward ? 2 - next : -next);
            IsForward = !IsForward;
        }
    }
}
