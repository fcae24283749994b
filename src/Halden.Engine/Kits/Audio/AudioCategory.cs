namespace Halden.Engine;

/// <summary>A family of sounds that share a volume.</summary>
public sealed class AudioCategory(string name)
{
    readonly List<AudioItem> items = [];

    public string Name => name;
    public float Volume { get; set; } = 1;
    public IReadOnlyList<AudioItem> Items => items;

    /// <summary>Makes the sound playable under an id, in place of any earlier sound of that id.</summary>
    public AudioItem Add(string id, Sound sound)
    {
        if (Audio.Find(id) is { } earlier) earlier.Category.items.Remove(earlier);
        var item = new AudioItem(id, sound, this);
        items.Add(item);
        Audio.Register(item);
        return item;
    }
}

/// <summary>A named sound and the rules for playing it.</summary>
public sealed class AudioItem(string id, Sound sound, AudioCategory category)
{
    public string Id => id;
    public Sound Sound => sound;
    public AudioCategory Category => category;
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>One play more than this cuts the oldest short; 0 is no limit.</summary>
    public int MaxInstanceCount { get; set; }

    /// <summary>Plays that follow the last one sooner than this many real seconds are dropped.</summary>
    public float MinTimeBetweenPlayCalls { get; set; } = 0.05f;

    internal float LastPlayed { get; set; } = float.NegativeInfinity;
}
