namespace Halden.Engine;

/// <summary>Plays clips and signals against one clock that can be paused, resumed and set.</summary>
public sealed class Timeline : Behaviour
{
    public List<TimelineClip> Clips = [];
    public bool PlayOnEnable;
    public bool Loop;

    float time;
    bool wasSet = true;

    public bool IsPlaying { get; private set; }

    /// <summary>When the last clip ends.</summary>
    public float Duration { get; private set; }

    /// <summary>Setting it poses everything as at that moment; the signals in between stay silent.</summary>
    public float Time
    {
        get => time;
        set
        {
            (time, wasSet) = (value, true);
            // Backwards, so that of several coming clips on one target the earliest gives the pose.
            for (var i = Clips.Count - 1; i >= 0; i--)
                if (!Clips[i].IsSignal && Clips[i].Start > time) Clips[i].Apply(0);
            Pose(float.NegativeInfinity);
        }
    }

    public Timeline Add(float start, float seconds, TimelineClip clip, Ease ease = Ease.Linear)
    {
        (clip.Start, clip.Seconds, clip.Ease) = (start, seconds, ease);
        Clips.Insert(Clips.FindLastIndex(other => other.Start <= start) + 1, clip);
        Duration = Math.Max(Duration, clip.End);
        return this;
    }

    public Timeline Signal(float at, Action reached) => Add(at, 0, new SignalClip(reached));

    /// <summary>Plays on from <see cref="Time"/>, or from the start once it has ended or was stopped.</summary>
    public void Play()
    {
        if (time <= 0 || time >= Duration) Time = 0;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Ends the run and leaves everything posed as it is.</summary>
    public void Stop() => (IsPlaying, time, wasSet) = (false, 0, true);

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying) return;
        var from = wasSet ? MathF.BitDecrement(time) : time;
        wasSet = false;
        time = Math.Min(time + Clock.Delta, Duration);
        // A long frame ends at the next signal, so that a listener that pauses there finds the picture it expects.
        foreach (var clip in Clips)
            if (clip.IsSignal && clip.Start > from) time = Math.Min(time, clip.Start);
        Pose(from);
        foreach (var clip in Clips)
            if (clip.IsSignal && !wasSet && Touches(clip, from)) clip.Apply(Progress(clip));
        if (!IsPlaying || time < Duration) return;
        if (Loop) Time = 0;
        else IsPlaying = false;
    }

    void Pose(float from)
    {
        foreach (var clip in Clips)
            if (!clip.IsSignal && Touches(clip, from)) clip.Apply(Progress(clip));
    }

    bool Touches(TimelineClip clip, float from) => clip.Start <= time && clip.End > from;

    float Progress(TimelineClip clip) => time >= clip.End ? 1 : clip.Ease.Apply((time - clip.Start) / clip.Seconds);
}
