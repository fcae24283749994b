namespace Halden.Client;

/// <summary>What outlives an opening of the event popup: which events were viewed, and their banners.</summary>
[SceneLayout(App.UiScene)]
public sealed class EventClientManager : Behaviour
{
    const string ReadEventKey = "readEvent";

    public static EventClientManager instance;
    public static List<long> mReadedIDs = [];

    public readonly Dictionary<long, Texture> dicEventBanner = [];

    bool isLoaded;

    static List<EventListDTO>? Listed => UserDataModel.instance.sv_event.list;

    public static List<long>? LoadReadEvents() =>
        Json.TryRead(Storage.Preferences.GetString(ReadEventKey), out List<long>? ids) ? mReadedIDs = ids : null;

    public static void SaveReadEvents(List<long> ids)
    {
        Storage.Preferences.SetString(ReadEventKey, Json.Write(ids));
        Storage.Preferences.Save();
    }

    public static string GetDirectoryEventImg(string url) =>
        Storage.CachePath + LoadBannerImage.PATH_EVENT_BANNER + LoadBannerImage.GetFileName(url);

    /// <summary>Loads the listed events' banners at the widget's size. A load that has begun always runs to its end.</summary>
    public void LoadAllEventImages(Widget sizeTarget)
    {
        if (!isLoaded) StartJob(LoadBanners(sizeTarget.Width, sizeTarget.Height));
    }

    public void ClearBanner() => dicEventBanner.Clear();

    /// <summary>
    /// Deletes the cached banners that belong to no listed event. The draft of a listed one is left alone: its copy may be
    /// being written on a spare thread, which would lose it.
    /// </summary>
    public void ClearBannerCache()
    {
        if (Listed is null)
        {
            Log.Error("eventMain.data is null");
            return;
        }
        Log.Info("ClearBannerCache start");
        var folder = GetDirectoryEventImg("");
        if (GameDataModel.instance.eventMain.data.Count == 0 || !Directory.Exists(folder)) return;
        Log.Info("Exists Folder Path");
        var kept = Bannered().Select(row => LoadBannerImage.GetFileName(row.banner_url)).ToHashSet();
        foreach (var file in Directory.GetFiles(folder).Where(file => !kept.Contains(Path.GetFileName(file))
                     && !(file.EndsWith(".tmp") && kept.Contains(Path.GetFileNameWithoutExtension(file)))))
        {
            Log.Info($"Delete start index i > {file}");
            File.Delete(file);
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
    }

    static List<EventMainListDTO> Bannered() =>
        [.. (Listed ?? []).Select(entry => entry.GetMainData()).OfType<EventMainListDTO>().Where(row => row.banner_url != "")];

    IEnumerable<Wait> LoadBanners(int width, int height)
    {
        isLoaded = true;
        ClearBanner();
        var loader = new LoadBannerImage();
        foreach (var row in Bannered())
        {
            var banner = new Texture(width, height);
            yield return Wait.For(loader.LoadImage(LoadBannerImage.PATH_EVENT_BANNER, row.banner_url, banner));
            dicEventBanner[row.event_id] = banner;
        }
        isLoaded = false;
        ClearBannerCache();
    }
}
