namespace Halden.Client;

/// <summary>Covers the whole screen with a colour (a fade-out) and uncovers it again (a fade-in).</summary>
public sealed class ScreenFader : Behaviour
{
    public static ScreenFader instance;

    public Color fadeColor = Color.Black;
    /// <summary>The cover's looks, kept here so that its program is rehearsed while the title shows; each fader colours its own.</summary>
    static readonly Material Cover = new(Shader.Transparent) { Name = "Fade", DepthTest = false, Cull = Cull.None };

    public Material fadeMaterial = new(Shader.Transparent) { Name = Cover.Name, State = Cover.State };

    /// <summary>Holds the cover: fade-ins are refused while it is set.</summary>
    public bool fadeOutLock;

    readonly List<ScreenFadeControl> fadeControls = [];
    float fadeTime = 2, delay;
    bool fadeRunning, faded, fadeIn = true;
    Callback? finishCallback;

    /// <summary>A fade is animating, or has left the screen covered.</summary>
    public new bool IsRunning() => fadeRunning || faded;

    /// <summary>Without a callback, that of an unfinished earlier fade stays in place.</summary>
    public void fadeStart(bool fadeIn, float fadeTime, float delay = 0, Callback? finishCallback = null)
    {
        if (fadeIn && fadeOutLock)
        {
            finishCallback?.Invoke();
            return;
        }
        (this.fadeIn, this.fadeTime, this.delay) = (fadeIn, fadeTime, delay);
        this.finishCallback = finishCallback ?? this.finishCallback;
        StartJob(Fade());
    }

    public void SetFadersEnabled(bool value)
    {
        foreach (var control in fadeControls)
            if (control != null) control.Enabled = value;
    }

    public void finish()
    {
        // Cleared first, since the callback may start the next fade with a callback of its own.
        var callback = finishCallback;
        finishCallback = null;
        callback?.Invoke();
    }

    protected override void OnCreated()
    {
        instance = this;
        fadeColor.A = 0;
        SetCover(0);
    }

    IEnumerable<Wait> Fade()
    {
        // Without a delay the fade starts in this frame: a wait of no seconds would still cost one.
        if (delay > 0) yield return Wait.Seconds(delay);
        delay = 0;
        AttachControls();
        var covering = !fadeIn;
        if (fadeTime <= 0) SetCover(covering ? 1 : 0);
        else if (faded != covering) yield return Wait.For(Animate(covering));
        faded = covering;
        finish();
    }

    /// <summary>
    /// Each step is taken before the frame is drawn, so that each frame shows the cover as it stands at that frame's time. A
    /// step at the frame's end is drawn only in the next, so that a fade begun at a frame's end, as the next scene's fade-in
    /// is, showed its start for a frame more and cleared a frame late. The fade counts as running from its start, since a
    /// cover that is clear while no fade runs takes itself away, and a fade-out's is clear until its first step.
    /// </summary>
    IEnumerable<Wait> Animate(bool covering)
    {
        SetCover(covering ? 0 : fadeColor.A);
        fadeRunning = true;
        var elapsed = 0f;
        do
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            var progress = elapsed < fadeTime ? elapsed / fadeTime : 1;
            SetCover(covering ? progress : 1 - progress);
        }
        while (elapsed < fadeTime);
        fadeRunning = false;
    }

    void AttachControls()
    {
        foreach (var control in fadeControls) control.Destroy();
        fadeControls.Clear();
        foreach (var camera in Camera.All)
            fadeControls.Add(camera.Object.Add(new ScreenFadeControl { fadeMaterial = fadeMaterial }));
    }

    void SetCover(float alpha) => fadeMaterial.Color = fadeColor.WithAlpha(alpha);
}
