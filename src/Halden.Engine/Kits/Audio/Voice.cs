namespace Halden.Engine;

/// <summary>Which of the player's switches governs a voice.</summary>
public enum AudioChannel { Effect, Music, Ambience }

/// <summary>One playing sound. It runs on real time, whatever the time scale.</summary>
[Transient]
public sealed class Voice
{
    readonly float volume;
    readonly Vector3? position;
    float fade = 1;
    float fadePerSecond;
    float sentVolume;
    bool started;

    /// <summary>
    /// The real instant up to which the voice has been played. A voice asked for within a frame begins then, not where
    /// the frame began, or a short click would end early by the time the frame had taken until then.
    /// </summary>
    double playedUntil = Clock.LiveRealTime;

    internal Voice(AudioItem item, AudioChannel channel, float volume, float delay, Vector3? position)
    {
        (Item, Channel, this.volume, this.position) = (item, channel, volume, position);
        Time = -delay;
    }

    public AudioItem Item { get; }
    public AudioChannel Channel { get; }
    public Sound Sound => Item.Sound;
    public bool Loop => Item.Loop;
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds played; negative while the voice waits out its delay.</summary>
    public float Time { get; private set; }

    internal bool IsFadingOut => fadePerSecond < 0;

    public float Loudness => volume * fade * Item.Volume * Item.Category.Volume * Audio.Gain(Channel, position);

    public void Stop(float fadeSeconds = 0)
    {
        if (!IsPlaying) return;
        if (fadeSeconds > 0 && started)
        {
            fadePerSecond = Math.Min(fadePerSecond, -1 / fadeSeconds);
            return;
        }
        IsPlaying = false;
        if (started) Audio.Output?.Stop(this);
    }

    internal void FadeIn(float seconds) => (fade, fadePerSecond) = (0, 1 / seconds);

    internal void AdvanceTo(double realTime)
    {
        if (realTime <= playedUntil) return;
        Advance((float)(realTime - playedUntil));
        playedUntil = realTime;
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying) return;
        Time += seconds;
        if (Time < 0) return;
        if (!started)
        {
            (started, Time, sentVolume) = (true, 0, Loudness);
            Audio.Output?.Start(this, sentVolume);
            return;
        }
        fade = Math.Clamp(fade + fadePerSecond * seconds, 0, 1);
        if ((IsFadingOut && fade == 0) || (!Loop && Time >= Sound.Seconds)) Stop();
        else if (Loudness != sentVolume) Audio.Output?.SetVolume(this, sentVolume = Loudness);
    }
}
