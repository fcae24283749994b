namespace Halden.Engine;

/// <summary>The sound device. <see cref="Audio"/> decides what plays, how loud and for how long; the device only obeys.</summary>
public interface IAudioOutput
{
    /// <summary>Plays the voice's sound from its start, over and over if the voice loops.</summary>
    void Start(Voice voice, float volume);

    void SetVolume(Voice voice, float volume);

    /// <summary>Called exactly once for every started voice, also for one that ran to its end.</summary>
    void Stop(Voice voice);
}
