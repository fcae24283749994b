/*
 * Creates the sound categories in OnCreated, then in OnStart reads the sound list from the
 * json_data bundle and adds each clip it finds to its category, with settings that depend on the
 * category. The music methods share currentBGM, which lets PlayCurrentMusic start the last chosen
 * track again until StopMusic clears it.
 */
namespace Halden.Client;

/// <summary>Fills the audio manager from the bundles' sound list, and remembers which music should be playing.</summary>
public sealed class AudioUtil : Behaviour
{
    /// <summary>A clip as "bundle/asset", and the category that it goes to.</summary>
    public sealed class SoundPath
    {
        public string category = "";
        public string path = "";
    }

    const string Music = "BGM", Battle = "Battle", BattleExplosion = "BattleExplosion";

    static readonly string[] Categories = [Music, Battle, BattleExplosion, Constant.SOUND_CATEGORY.VOICE, "UI", "Ambience"];

    public static AudioUtil instance;

    public int MAX_INSTANCE_COUNT = 2;
    public float MIN_TIME_BETWEEN_PLAY_CALLS = 1;
    public float VOLUME = 1;
    public string? currentBGM;

    public void PlayMusic(string audioID)
    {
        currentBGM = audioID;
        PlayCurrentMusic();
    }

    public void PlayCurrentMusic()
    {
        if (!string.IsNullOrEmpty(currentBGM)) Audio.PlayMusic(currentBGM);
    }

    public void StopMusic()
    {
        currentBGM = "";
        Audio.StopMusic();
    }

    protected override void OnCreated()
    {
        instance = this;
        foreach (var name in Categories) Audio.AddCategory(name);
    }

    protected override void OnStart()
    {
        const string Folder = ResourceUtil.PATH_DOWNLOADABLE_ASSETS;
        // The bundles must be loaded by now: without the list the categories stay empty.
        if (AssetBundleUtil.LoadAsset("json_data", "soundPath", Folder + "json_data/soundPath.json") is not TextAsset list)
            return;
        foreach (var record in Json.Read<List<SoundPath>>(list.Text))
        {
            // A path "ui/click" gives bundle "ui" and id "click"; further pieces are ignored.
            // Records with an unknown category or no slash are skipped.
            if (Audio.GetCategory(record.category) is not { } category || record.path.Split('/') is not [var bundle, var id, ..])
                continue;
            var fullName = Folder + record.path + (category.Name == Music ? ".mp3" : ".wav");
            if (AssetBundleUtil.LoadAsset(bundle, id, fullName) is Sound sound) Configure(category.Add(id, sound));
        }
    }

    void Configure(AudioItem item)
    {
        if (item.Category.Name == Music) item.Loop = item.SurvivesSceneLoad = true;
        // The limits are copied into the item, so changing the fields later doesn't affect clips
        // already added.
        if (item.Category.Name is Battle or BattleExplosion)
            (item.MaxInstanceCount, item.MinTimeBetweenPlayCalls, item.Volume) =
                (MAX_INSTANCE_COUNT, MIN_TIME_BETWEEN_PLAY_CALLS, VOLUME);
    }
}
