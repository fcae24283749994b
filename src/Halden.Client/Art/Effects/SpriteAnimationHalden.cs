/*
 * Steps through a list of sprite names by the clock and writes each to the Sprite on the same
 * object. Play shows the current frame and sets the deadline for the next; once that has passed,
 * OnUpdate calls Step, which shows the following frame or pauses. Playing is the same as being
 * enabled, so Pause works by stopping the updates.
 */
namespace Halden.Client;

/// <summary>Plays a sequence of sprites on the sprite widget of its object.</summary>
public sealed class SpriteAnimationHalden : Behaviour
{
    /// <summary>A pause at one frame.</summary>
    public readonly record struct DelayTime(int frameIdx, float delayTime);

    public string[] frames = [];
    public List<DelayTime> delayTimes = [];
    public int frameIndex;
    public bool ignoreTimeScale = true, loop = true;

    int beforeFrameIdx;
    float mUpdate;

    /// <summary>Negative plays backwards, and 0 stands still.</summary>
    public int framesPerSecond { get; set; } = 20;

    public bool isPlaying => Enabled;

    float Now => ignoreTimeScale ? Clock.RealTime : Clock.Time;
    int First => framesPerSecond < 0 ? frames.Length - 1 : 0;
    int Next => frameIndex + (framesPerSecond < 0 ? -1 : 1);
    bool IsAtEnd => !loop && (Next < 0 || Next >= frames.Length);

    public void Play()
    {
        if (frames.Length == 0) return;
        // A finished one-shot starts over, while one paused midway goes on from its frame.
        if (!Enabled && IsAtEnd) frameIndex = First;
        Enabled = true;
        Show();
    }

    public void Pause() => Enabled = false;

    public void ResetToBeginning()
    {
        frameIndex = First;
        if (frames.Length > 0) Show();
    }

    protected override void OnCreated() => frameIndex = 0;

    protected override void OnStart() => Play();

    protected override void OnUpdate()
    {
        if (frames.Length == 0) Pause();
        else if (framesPerSecond != 0 && Now > mUpdate) Step();
    }

    void Step()
    {
        if (IsAtEnd)
        {
            Pause();
            return;
        }
        // Adding the length keeps a backward step in range: from frame 0 of 5, (-1 + 5) % 5 gives
        // 4.
        frameIndex = (Next + frames.Length) % frames.Length;
        foreach (var pause in delayTimes)
        {
            // The second test keeps a sequence of a single frame from pausing at each step.
            if (pause.frameIdx != frameIndex || frameIndex == beforeFrameIdx) continue;
            Pause();
            After(pause.delayTime, Play);
            break;
        }
        Show();
        beforeFrameIdx = frameIndex;
    }

    void Show()
    {
        // At 20 frames a second, forwards or backwards, the next step falls due after 0.05
        // seconds.
        if (framesPerSecond != 0) mUpdate = Now + MathF.Abs(1f / framesPerSecond);
        if (frameIndex >= frames.Length) frameIndex = 0;
        if (Get<Sprite>() is { } sprite) sprite.SpriteName = frames[frameIndex];
        else Pause();
    }
}
