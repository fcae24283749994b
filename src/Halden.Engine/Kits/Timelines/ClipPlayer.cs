namespace Halden.Engine;

/// <summary>A movie made of scene objects: a stage that animates itself once it is active, and a sound to go with it.</summary>
public sealed class MovieClip : Asset
{
    public MovieClip(string name, float seconds, Func<SceneObject> buildStage, string? soundId = null) =>
        (Name, Seconds, BuildStage, SoundId) = (name, seconds, buildStage, soundId);

    public float Seconds { get; }
    public Func<SceneObject> BuildStage { get; }
    public string? SoundId { get; }
}

/// <summary>Shows a <see cref="MovieClip"/> by setting up its stage below this object.</summary>
public sealed class ClipPlayer : Behaviour
{
    public MovieClip? Clip;
    public bool Loop;

    [Transient] SceneObject? stage;
    [Transient] MovieClip? staged;
    Voice? voice;

    public event Action<ClipPlayer>? Ended;

    public bool IsPrepared => stage != null && staged == Clip;
    public bool IsPlaying { get; private set; }
    public double Time { get; private set; }

    /// <summary>Builds the stage, hidden. Without a clip the player never becomes prepared.</summary>
    public void Prepare()
    {
        if (IsPrepared || Clip == null) return;
        Stop();
        (staged, stage) = (Clip, Clip.BuildStage());
        stage.SetActive(false);
        stage.SetParent(Object, keepWorldPose: false);
    }

    public void Play()
    {
        Prepare();
        if (IsPlaying || stage == null) return;
        (IsPlaying, Time) = (true, 0);
        stage.SetActive(true);
        if (staged?.SoundId is { } id) voice = Audio.Play(id);
    }

    public void Stop()
    {
        voice?.Stop();
        if (stage != null) stage.Destroy();
        (IsPlaying, Time, stage, staged, voice) = (false, 0, null, null, null);
    }

    protected override void OnDisabled() => Stop();

    protected override void OnUpdate()
    {
        if (!IsPlaying || staged == null) return;
        Time += Clock.Delta;
        if (Time < staged.Seconds) return;
        if (Loop) Time -= staged.Seconds;
        else IsPlaying = false;
        Ended?.Invoke(this);
    }
}
