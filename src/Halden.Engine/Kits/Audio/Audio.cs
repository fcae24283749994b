namespace Halden.Engine;

/// <summary>Plays named sounds: any number of effects, one piece of music and one ambience at a time.</summary>
public static class Audio
{
    const float CrossFadeSeconds = 0.6f;
    const float QuietestDistantGain = 0.25f;

    static readonly Dictionary<string, AudioCategory> categories = [];
    static readonly Dictionary<string, AudioItem> items = [];
    static readonly List<Voice> voices = [];
    static Voice? music;
    static Voice? ambience;

    /// <summary>The sound device; without one the game is silent and behaves the same.</summary>
    public static IAudioOutput? Output { get; set; }

    /// <summary>Where sounds with a position are heard from.</summary>
    public static SceneObject? Listener { get; set; }

    /// <summary>The distance from the listener beyond which a sound grows quieter.</summary>
    public static float FullVolumeDistance { get; set; } = 60;

    public static bool EffectsMuted { get; set; }

    /// <summary>Switching it off stops the music; switching it on starts none.</summary>
    public static bool MusicEnabled
    {
        get;
        set
        {
            field = value;
            if (!value) StopMusic();
        }
    } = true;

    public static bool AmbienceEnabled
    {
        get;
        set
        {
            field = value;
            if (!value) StopAmbience();
        }
    } = true;

    public static IReadOnlyList<Voice> Voices => voices;
    public static string? CurrentMusic => music is { IsPlaying: true, IsFadingOut: false } ? music.Item.Id : null;

    /// <summary>Raised for every sound that is accepted for playing.</summary>
    public static event Action<Voice>? Played;

    /// <summary>The category of that name, made if there is none yet.</summary>
    public static AudioCategory AddCategory(string name) => GetCategory(name) ?? (categories[name] = new(name));

    public static AudioCategory? GetCategory(string name) => categories.GetValueOrDefault(name);
    public static AudioItem? Find(string id) => items.GetValueOrDefault(id);
    public static bool IsPlaying(string id) => voices.Exists(voice => voice.IsPlaying && voice.Item.Id == id);

    public static Voice? Play(string id, float volume = 1, float delay = 0) => PlayEffect(id, volume, delay, null);
    public static Voice? Play(string id, Vector3 position, float volume = 1) => PlayEffect(id, volume, 0, position);

    /// <summary>
    /// Plays the sound whose id is the name of an enum value. Taken as any enum rather than as a type parameter, which the
    /// runtime compiled anew for each enum of the game the first time that one of its sounds played.
    /// </summary>
    public static Voice? Play(Enum id) => Play(id.ToString());

    public static Voice? Play(Enum id, Vector3 position) => Play(id.ToString(), position);

    public static Voice? PlayMusic(string id, float volume = 1, float delay = 0) =>
        MusicEnabled ? TakeOver(ref music, AudioChannel.Music, id, volume, delay) : null;

    public static Voice? PlayAmbience(string id, float volume = 1, float delay = 0) =>
        AmbienceEnabled ? TakeOver(ref ambience, AudioChannel.Ambience, id, volume, delay) : null;

    public static void StopMusic(float fadeSeconds = 0) => StopWhere(voice => voice.Channel == AudioChannel.Music, fadeSeconds);

    public static void StopAmbience(float fadeSeconds = 0) =>
        StopWhere(voice => voice.Channel == AudioChannel.Ambience, fadeSeconds);

    public static void Stop(string id, float fadeSeconds = 0) => StopWhere(voice => voice.Item.Id == id, fadeSeconds);
    public static void StopAll(float fadeSeconds = 0) => StopWhere(_ => true, fadeSeconds);

    internal static void Register(AudioItem item) => items[item.Id] = item;
    internal static void OnScenesReplaced() => StopWhere(voice => !voice.Item.SurvivesSceneLoad, 0);

    internal static void Advance()
    {
        foreach (var voice in voices) voice.AdvanceTo(Clock.PreciseRealTime);
        voices.RemoveAll(static voice => !voice.IsPlaying);
    }

    internal static float Gain(AudioChannel channel, Vector3? position)
    {
        if (channel == AudioChannel.Effect && EffectsMuted) return 0;
        if (position is not { } source || Listener == null) return 1;
        return Math.Clamp(FullVolumeDistance / Vector3.Distance(source, Listener.Position), QuietestDistantGain, 1);
    }

    static Voice? PlayEffect(string id, float volume, float delay, Vector3? position)
    {
        if (Require(id) is not { } item || Clock.RealTime - item.LastPlayed < item.MinTimeBetweenPlayCalls) return null;
        item.LastPlayed = Clock.RealTime;
        if (item.MaxInstanceCount > 0) MakeRoomFor(item);
        return Begin(new(item, AudioChannel.Effect, volume, delay, position));
    }

    static void MakeRoomFor(AudioItem item)
    {
        var newer = 0;
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Item == item && voices[i].IsPlaying && ++newer >= item.MaxInstanceCount) voices[i].Stop();
    }

    static Voice? TakeOver(ref Voice? current, AudioChannel channel, string id, float volume, float delay)
    {
        if (Require(id) is not { } item) return null;
        var next = new Voice(item, channel, volume, delay, null);
        if (current is { IsPlaying: true })
        {
            current.Stop(CrossFadeSeconds);
            // Ambience carries short chimes too, whose attack a fade would swallow.
            if (channel == AudioChannel.Music) next.FadeIn(CrossFadeSeconds);
        }
        return current = Begin(next);
    }

    static Voice Begin(Voice voice)
    {
        voices.Add(voice);
        voice.Advance(0);
        Played?.Invoke(voice);
        return voice;
    }

    static AudioItem? Require(string id)
    {
        var item = Find(id);
        // Buttons already click before the sounds have been loaded; only afterwards is an unknown id a mistake.
        if (item == null && items.Count > 0) Log.Error($"There is no sound named \"{id}\"");
        return item;
    }

    static void StopWhere(Predicate<Voice> chosen, float fadeSeconds)
    {
        foreach (var voice in voices)
            if (chosen(voice)) voice.Stop(fadeSeconds);
    }
}
