/*
 * Runs the start-up sequence. OnStart sends the bootstrap request, whose success calls Patch, and
 * Patch starts JobPatch, which waits out the opening, fetches the bundles if they are in use and
 * then the portraits, and loads the global scene. OnPatchSuccess then moves on to the title. The
 * bundle manager reports through progress and asset_download_error, which the download jobs read
 * while they wait. A failed request waits for the player to retry from the popup, whereas a failed
 * bundle reloads the scene by itself.
 */
namespace Halden.Client;

/// <summary>Asks the bootstrap endpoint where things are, downloads the content and loads the global scenes.</summary>
[SceneLayout("Patch")]
public sealed partial class PatchScenePresenter : Behaviour
{
    const float OpeningSeconds = 4, ReloadSeconds = 2, StallSeconds = 5, HintSeconds = 1.5f;

    public static PatchScenePresenter? instance;
    /// <summary>
    /// Static, so it outlasts a reload of the scene, and the initializing text is written on the
    /// first pass only.
    /// </summary>
    static bool isFirstInitializing = true;

    public Label lblDownload;
    public Bar barDownload;
    public SceneObject objContinue, objConnectionErrorPopup, objConnecting;
    public MPResource mpResource;
    public MovieDownloader movieDownloader;

    /// <summary>Of the bundle in flight. The bundle manager writes this and the error flag.</summary>
    public float progress;
    public bool asset_download_error;

    /// <summary>
    /// What the popup's button runs next; OnConnectionClick takes it out before running it.
    /// </summary>
    Callback? cbConnectionError;
    bool connected;

    /// <summary>
    /// Succeeds only if the reply parses, rc is 0 and neither URL is an empty string. Otherwise the
    /// popup is given a callback that sends the same request with the same cbSuccess, so Patch
    /// still follows after any number of retries.
    /// </summary>
    public void ReqConnection(Callback cbSuccess) => new RequestConnection((text, _) =>
    {
        if (Json.TryRead(text, out Envelope<ConnectionDTO>? reply)
            && reply is { rc: 0, rd: { login_url: not "", bundle_url: not "" } })
        {
            ServerConnecter.instance.connection = reply.rd;
            connected = true;
            // Must come before cbSuccess: it cancels the hint timer, which would otherwise write
            // the connecting text over that of the download.
            AwaitServer(false);
            cbSuccess();
        }
        else
        {
            ShowConnectionErrorPopup(() => ReqConnection(cbSuccess));
        }
    }).Send();

    public void Patch()
    {
        PatchMovieControler.Play();
        objContinue.SetActive(false);
        lblDownload.SetActive(true);
        // Keeps a single JobPatch running if Patch is called again.
        StopAllJobs();
        StartJob(JobPatch());
    }

    public void ReloadScene() => App.instance.ChangeScene(App.SceneMode.PATCH);

    public void OnContinueClick()
    {
        objContinue.SetActive(false);
        App.instance.ChangeScene(App.SceneMode.TITLE);
        UIManager.Instance.SetActive(true);
    }

    public void ShowConnectionErrorPopup(Callback? callback)
    {
        AwaitServer(false);
        objConnectionErrorPopup.SetActive(true);
        cbConnectionError = callback;
    }

    /// <summary>
    /// The stored callback is cleared before it runs, because a retry that fails stores a new one,
    /// and clearing afterwards could wipe that.
    /// </summary>
    public void OnConnectionClick()
    {
        objConnectionErrorPopup.SetActive(false);
        (var confirmed, cbConnectionError) = (cbConnectionError, null);
        // The hint belongs to the bootstrap request. Once that has been answered, the popup may
        // serve another request, and the label is left alone.
        if (!connected) AwaitServer(true);
        confirmed?.Invoke();
    }

    /// <summary>While the bootstrap answer is awaited, says after a moment that the game is waiting for the server.</summary>
    void AwaitServer(bool waiting)
    {
        // Cancelling first means that a reply within 1.5 seconds never shows the hint, and that a
        // repeated call leaves no second timer behind.
        CancelTimer(ShowConnecting);
        objConnecting.SetActive(false);
        if (waiting) After(HintSeconds, ShowConnecting);
        else lblDownload.Text = "";
    }

    void ShowConnecting()
    {
        lblDownload.Text = Say("Connecting to the server...", "서버에 연결하는 중...");
        lblDownload.SetActive(true);
        objConnecting.SetActive(true);
    }

    public IEnumerable<Wait> DownloadMovie()
    {
        if (movieDownloader.IsReady()) yield break;
        lblDownload.Text = "Downloading Movie";
        yield return Wait.For(movieDownloader.DownloadData());
    }

    protected override void OnStart()
    {
        instance = this;
        objContinue.SetActive(false);
        lblDownload.SetActive(false);
        objConnectionErrorPopup.SetActive(false);
        AwaitServer(true);
        ReqConnection(Patch);
    }

    protected override void OnDestroyed() => PatchMovieControler.Stop();

    IEnumerable<Wait> JobPatch()
    {
        yield return Wait.Seconds(OpeningSeconds);
        if (Constant.USE_ASSET_BUNDLE)
        {
            if (isFirstInitializing) lblDownload.Text = "Initializing..";
            isFirstInitializing = false;
            yield return Wait.For(DownloadAssetBundles());
            // The job stops here, so the global scene is not loaded without its bundles. The text
            // stays up for two seconds before the patch scene is asked for again.
            if (asset_download_error)
            {
                lblDownload.Text = "Unstable internet connection. Please try again later.";
                After(ReloadSeconds, ReloadScene);
                yield break;
            }
        }

        lblDownload.Text = "Patch Download Complete!!";
        yield return Wait.For(DownloadMPResource());
        lblDownload.Text = "Initialize Global Object";
        App.instance.LoadGlobalScene(false);
        App.instance.WaitGlobalLoad(OnPatchSuccess);
    }

    IEnumerable<Wait> DownloadAssetBundles()
    {
        // The address comes from the bootstrap reply, and has to be set before Initialize fetches
        // the manifest.
        AssetBundleManager.SetSourceAssetBundleURL(ServerConnecter.instance.connection?.bundle_url ?? "");
        var manifestLoad = AssetBundleManager.Initialize();
        yield return Wait.For(manifestLoad);
        // Any result but a manifest, null included, counts as a failed download and makes JobPatch
        // reload the scene.
        if (manifestLoad.Asset is not AssetBundleManifest { BundleNames: var bundles })
        {
            asset_download_error = true;
            yield break;
        }

        barDownload.SetActive(true);
        // Bundles load one at a time, because progress and asset_download_error are single fields
        // that serve whichever is in flight. Both are reset before each load, so that the last
        // bundle's figures do not carry over.
        foreach (var (index, name) in bundles.Index())
        {
            (progress, asset_download_error) = (0, false);
            AssetBundleManager.LoadAssetBundle(name);
            yield return Wait.For(CheckComplete(name, index, bundles.Count));
            if (asset_download_error) yield break;
        }

        barDownload.Value = 1;
        Log.Info("DownloadAssetBundles Complete!!");
    }

    /// <summary>Shows one bundle's progress, and starts it again whenever it has stalled.</summary>
    IEnumerable<Wait> CheckComplete(string bundleName, int index, int count)
    {
        // The real time serves only the elapsed time in the log; stalls are measured on
        // Clock.Time.
        var (startTime, lastRise, prevPercent) = (Clock.RealTime, Clock.Time, 0.0);
        while (AssetBundleManager.GetLoadingAssetBundleCount() != 0)
        {
            var percent = Math.Round(progress * 100.0, 4);
            lblDownload.Text = $"Downloading AssetBundles : {index + 1} / {count}\n{bundleName}({percent}%)";
            // Each bundle has an equal share of the bar, whatever its size: the third of eight,
            // half loaded, gives (2 + 0.5) / 8 = 0.3125.
            barDownload.Value = (index + progress) / count;
            // Leaves before the stall check, so a failed bundle is not started again here;
            // DownloadAssetBundles sees the flag and ends.
            if (asset_download_error) break;

            if (percent > prevPercent)
            {
                lastRise = Clock.Time;
            }
            else if (Clock.Time - lastRise > StallSeconds)
            {
                // Gives the restarted download a full five seconds of its own before it can count
                // as stalled.
                lastRise = Clock.Time;
                Log.Warning($"The download of {bundleName} has stalled at {percent}%; starting it again");
                AssetBundleManager.SetReDownloadgWWW(bundleName);
            }

            // Follows falls as well as rises. If a restart drops the figure from 40 to 0, the next
            // rise to 1 counts as progress.
            prevPercent = percent;
            yield return Wait.Frame;
        }

        Log.Info($"AssetBundle Load Complete::{bundleName}, Elapsed Time={Clock.RealTime - startTime}");
    }

    IEnumerable<Wait> DownloadMPResource()
    {
        if (mpResource.IsReady())
        {
            yield return Wait.Frame;
            yield break;
        }

        lblDownload.Text = Say("Downloading Portraits", "초상화를 내려받는 중");
        yield return Wait.For(mpResource.DownloadData());
        yield return Wait.EndOfFrame;
        lblDownload.Text = Say("Unpacking Portraits", "초상화를 푸는 중");
        yield return Wait.For(mpResource.UnzipResource());
    }

    /// <summary>
    /// Calls the button's handler directly, so the title follows without a tap.
    /// </summary>
    void OnPatchSuccess()
    {
        FirstInteraction.Patched.Report();
        lblDownload.SetActive(false);
        objContinue.SetActive(true);
        OnContinueClick();
    }
}
