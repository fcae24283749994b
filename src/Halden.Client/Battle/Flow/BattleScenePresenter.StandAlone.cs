/*
 * Prepares and starts a battle without the scenes that normally come before it. OnStart does so
 * only when standAlone is set: it asks for the connection, loads asset bundles if they are in use,
 * then the global scene, and Init follows. Init signs in if needed, and the battle begins once the
 * game data is loaded.
 */
namespace Halden.Client.Battle;

// The scene by itself, for developers: it does the patch and title scenes' work before it starts a battle.
partial class BattleScenePresenter
{
    /// <summary>
    /// At the one turn a second of RunTurns, 86,400 turns last a whole day.
    /// </summary>
    const int EndlessTurns = 86_400;

    public void ReqConnection(Callback cbSuccess) => new RequestConnection((text, _) =>
    {
        // A reply that can't be read leaves the connection as it was, and the callback runs all
        // the same.
        if (Json.TryRead(text, out Envelope<ConnectionDTO>? reply)) ServerConnecter.instance.connection = reply.rd;
        cbSuccess();
    }).Send();

    public void Init()
    {
        UIManager.Instance.SetActive(true);
        var tutorial = TutorialBattleManager.instance.OrNull();
        if (tutorial == null || !(BattleConfigManager.instance.IsTutorial() || tutorial.standAlone))
            BattleCommon.TIME_GAMEOVER = EndlessTurns;

        // With a login already there, the battle starts at once, unless a tutorial is running;
        // then nothing is started from here.
        if (ServerConnecter.instance.login == null) Login();
        else if (!TutorialManager.IsRunning) StartBattle();
    }

    public void Login()
    {
        App.instance.SaveConfig();
        ServerConnecter.instance.ReqLogin(InitGameData);
    }

    protected override void OnStart()
    {
        if (!standAlone) return;
        App.instance.Init();
        ReqConnection(() => StartJob(Prepare()));
    }

    static IEnumerable<Wait> DownloadAssetBundles()
    {
        AssetBundleManager.SetSourceAssetBundleURL(ServerConnecter.instance.connection?.bundle_url ?? "");
        yield return Wait.For(AssetBundleManager.Initialize());
        foreach (var name in AssetBundleManager.AssetBundleManifestObject?.BundleNames ?? [])
        {
            var start = Clock.RealTime;
            AssetBundleManager.LoadAssetBundle(name);
            // Bundles are loaded one after another, so the time logged belongs to this one alone.
            yield return Wait.Until(() => AssetBundleManager.GetLoadedAssetBundle(name, out _) != null);
            Log.Info($"AssetBundle Load Complete::{name}, Elapsed Time={Clock.RealTime - start}");
        }
        Log.Info("DownloadAssetBundles Complete!!");
    }

    IEnumerable<Wait> Prepare()
    {
        if (Constant.USE_ASSET_BUNDLE) yield return Wait.For(DownloadAssetBundles());
        App.instance.LoadGlobalScene(fullLoad: true);
        App.instance.WaitGlobalLoad(Init);
    }

    void InitGameData()
    {
        GameDataModel.instance.Load();
        StartJob(StartWhenLoaded());
    }

    IEnumerable<Wait> StartWhenLoaded()
    {
        // Load doesn't hand back a finished result here, so the battle waits for the flag;
        // StartBattle needs the data for its ships' art.
        yield return Wait.Until(() => GameDataModel.isLoaded);
        StartBattle();
    }
}
