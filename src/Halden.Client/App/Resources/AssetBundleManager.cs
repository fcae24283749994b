/*
 * Keeps the bundles in static tables shared by the whole class, while a spawned driver object
 * advances them once a frame. Initialize must come first: it creates the driver and queues the
 * manifest, without which LoadAssetBundle refuses other bundles. A request becomes an entry in
 * m_DownloadingWWWs; OnUpdate moves it, once done, to the loaded bundles or to the errors, and
 * then steps the waiting operations, which look there for their result.
 */
namespace Halden.Client;

/// <summary>A bundle in memory, and how often it has been requested.</summary>
public sealed class LoadedAssetBundle(AssetBundle bundle)
{
    public readonly AssetBundle m_AssetBundle = bundle;
    /// <summary>
    /// Starts at one when the bundle is mounted. Requests made while it is still downloading add
    /// nothing; later ones add one each.
    /// </summary>
    public int m_ReferencedCount = 1;
}

/// <summary>
/// Downloads the manifest and the bundles, and keeps them. Its object drives the downloads while the patch scene lasts.
/// </summary>
public sealed class AssetBundleManager : Behaviour
{
    public enum LogMode { All, JustErrors }

    /// <summary>All also logs each bundle as it is asked for and as it arrives.</summary>
    public static LogMode m_LogMode = LogMode.JustErrors;

    static readonly Dictionary<string, LoadedAssetBundle> m_LoadedAssetBundles = [];
    static readonly OrderedDictionary<string, BundleDownload> m_DownloadingWWWs = [];
    static readonly Dictionary<string, string> m_DownloadingErrors = [];
    static readonly List<AssetBundleLoadOperation> m_InProgressOperations = [];
    static readonly HashSet<string> refetched = [];
    static AssetBundleManager? driver;
    static string m_BaseDownloadingURL = "";
    static string reDownloadingAssetBundle = "";

    public static AssetBundleManifest? AssetBundleManifestObject { get; set; }

    /// <summary>The server keeps one set of bundles, which suits every platform, in this folder.</summary>
    public static string GetPlatformForAssetBundles() => "Android";

    public static void SetSourceAssetBundleURL(string absolutePath) =>
        m_BaseDownloadingURL = $"{absolutePath}assetbundle/{GetPlatformForAssetBundles()}/";

    public static AssetBundleLoadManifestOperation Initialize() => Initialize(GetPlatformForAssetBundles());

    public static AssetBundleLoadManifestOperation Initialize(string manifestAssetBundleName)
    {
        // Downloads and operations advance only in the driver's OnUpdate, so without it the
        // returned operation would never finish.
        Drive();
        // Removing the handler first keeps a single subscription however often Initialize is
        // called.
        AssetBundle.Damaged -= OnDamaged;
        AssetBundle.Damaged += OnDamaged;
        LoadAssetBundle(manifestAssetBundleName, true);
        var operation = new AssetBundleLoadManifestOperation(manifestAssetBundleName);
        m_InProgressOperations.Add(operation);
        return operation;
    }

    static void Drive()
    {
        // One driver is enough: the tables are static, so a second would step every operation
        // twice a frame.
        if (driver == null) driver = SceneObject.Spawn(nameof(AssetBundleManager)).Add<AssetBundleManager>();
    }

    /// <summary>
    /// Fetches a damaged bundle again, once a run, past the cache. Until it is back its assets are missing, and the
    /// placeholders are drawn.
    /// </summary>
    static void OnDamaged(AssetBundle bundle, string entry)
    {
        // A report about a bundle that is no longer the one held under its name is ignored. This
        // is tested first, so that such a report doesn't use up the name's one refetch.
        if (m_LoadedAssetBundles.GetValueOrDefault(bundle.Name)?.m_AssetBundle != bundle || !refetched.Add(bundle.Name)) return;
        // With the entry gone, lookups find nothing, and a LoadAssetBundle call for this name
        // meets the running download instead of counting up the damaged bundle.
        m_LoadedAssetBundles.Remove(bundle.Name);
        var hash = AssetBundleManifestObject?.HashOf(bundle.Name);
        m_DownloadingWWWs[bundle.Name] = new(bundle.Name, m_BaseDownloadingURL + bundle.Name, hash, cached: false);
        Drive();
    }

    public static void LoadAssetBundle(string assetBundleName, bool isLoadingAssetBundleManifest = false)
    {
        var kind = isLoadingAssetBundleManifest ? "Manifest" : "";
        if (m_LogMode == LogMode.All) Log.Info($"[AssetBundleManager] Loading Asset Bundle {kind}: {assetBundleName}");
        // A request refused here starts no download and records no error for the name, so an
        // operation waiting for that bundle would go on waiting.
        if (!isLoadingAssetBundleManifest && AssetBundleManifestObject == null)
        {
            Log.Error("Please initialize AssetBundleManifest by calling AssetBundleManager.Initialize()");
            return;
        }

        // An earlier failure must not hide what this attempt brings.
        m_DownloadingErrors.Remove(assetBundleName);
        if (m_LoadedAssetBundles.TryGetValue(assetBundleName, out var loaded))
        {
            loaded.m_ReferencedCount++;
        }
        else if (!m_DownloadingWWWs.ContainsKey(assetBundleName))
        {
            // The hashes come from the manifest, so the manifest itself is requested without one.
            var hash = isLoadingAssetBundleManifest ? null : AssetBundleManifestObject?.HashOf(assetBundleName);
            m_DownloadingWWWs[assetBundleName] = new(assetBundleName, m_BaseDownloadingURL + assetBundleName, hash);
        }
    }

    /// <summary>Counts a bundle as loaded without downloading it.</summary>
    public static void Mount(AssetBundle bundle) => m_LoadedAssetBundles[bundle.Name] = new(bundle);

    /// <summary>
    /// Has three outcomes: a bundle and no error when loaded, null and an error when the download
    /// failed, and null with no error while it is still on its way or was never requested. A
    /// recorded error wins even if a bundle is held under the name.
    /// </summary>
    public static LoadedAssetBundle? GetLoadedAssetBundle(string assetBundleName, out string? error) =>
        m_DownloadingErrors.TryGetValue(assetBundleName,
            out error) ? null : m_LoadedAssetBundles.GetValueOrDefault(assetBundleName);

    public static int GetLoadingAssetBundleCount() => m_DownloadingWWWs.Count;

    public static BundleDownload? GetLoadingAssetBundle(string name) => m_DownloadingWWWs.GetValueOrDefault(name);

    /// <summary>
    /// Only notes the name. The driver restarts at the beginning of its next OnUpdate, before it
    /// walks the downloads, so the table isn't cleared in the middle of that loop.
    /// </summary>
    public static void SetReDownloadgWWW(string re_asset_name) => reDownloadingAssetBundle = re_asset_name;

    protected override void OnUpdate()
    {
        if (reDownloadingAssetBundle != "") Restart();
        for (var i = 0; i < m_DownloadingWWWs.Count; i++)
        {
            var (name, download) = m_DownloadingWWWs.GetAt(i);
            // Each download overwrites this, so with several running the last in the order decides
            // the progress shown.
            if (PatchScenePresenter.instance != null) PatchScenePresenter.instance.progress = download.Progress;
            if (!download.IsDone) continue;
            // Finish reads the error, the URL and the bundle from the download, so it runs before
            // Dispose.
            Finish(name, download);
            // The entries behind the removed one move up, so the index steps back: if the second
            // of three is done at 1, the third moves to 1 and is looked at next.
            m_DownloadingWWWs.RemoveAt(i--);
            download.Dispose();
        }
        // Runs after the downloads, so an operation sees a bundle in the same frame that mounted
        // it. Finished operations drop out.
        m_InProgressOperations.RemoveAll(static operation => !operation.Update());
    }

    static void Restart()
    {
        foreach (var (name, download) in m_DownloadingWWWs)
        {
            Log.Warning($"CCCCCCCCCC  Clear Downloading WWW : {name}");
            download.Dispose();
        }
        // Must come before the new request: LoadAssetBundle starts nothing for a name still in
        // this table. Only the named bundle is requested again, though all running downloads were
        // dropped.
        m_DownloadingWWWs.Clear();
        LoadAssetBundle(reDownloadingAssetBundle);
        reDownloadingAssetBundle = "";
    }

    static void Finish(string name, BundleDownload download)
    {
        if (download.Error is { } error)
        {
            Log.Error($"##### Error...  AssetBundleManager  download.error : {name}   : {error}");
            Fail(name, $"Failed downloading bundle {name} from {download.Url}: {error}");
            return;
        }

        if (m_LogMode == LogMode.All) Log.Info($"[AssetBundleManager] Downloaded {name}");
        if (download.Bundle != null)
        {
            Mount(download.Bundle);
            return;
        }
        Log.Error($"##### Error...  AssetBundleManager  download.isDond but .... bundle == null : {name}");
        Fail(name, $"{name} is not a valid asset bundle.");
    }

    /// <summary>
    /// The recorded error ends the operations waiting for this bundle, and stays until
    /// LoadAssetBundle is called for the name again.
    /// </summary>
    static void Fail(string name, string error)
    {
        m_DownloadingErrors[name] = error;
        if (PatchScenePresenter.instance != null) PatchScenePresenter.instance.asset_download_error = true;
    }
}
