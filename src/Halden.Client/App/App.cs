/*
 * Holds process-wide state: the configuration, the scene names, and the current and previous scene
 * mode. OnCreated loads the configuration and subscribes handlers for scene, session and reconnect
 * events, which OnDestroyed drops again. Init has to run before the first ChangeScene, which looks
 * the mode up in the table filled there and only logs an error when it is absent. Each frame,
 * OnUpdate handles the back key and refits the cameras after a resize.
 */
namespace Halden.Client;

/// <summary>The application: it lives as long as the process, and owns the configuration and the scene mode.</summary>
public sealed partial class App : SingletonBase<App>
{
    /// <summary>
    /// NONE comes first and so is the default: Mode starts there, and GetSceneMode answers it for a
    /// name that isn't in the table.
    /// </summary>
    public enum SceneMode { NONE, INTRO, PATCH, TITLE, CREATE, MYPLANET, DOCK, WORLD, BATTLE, PLAY_MOVIE }

    readonly Dictionary<SceneMode, string> _sceneName = [];
    readonly List<SceneMode> sceneGroup = [];

    /// <summary>Extra logging in the features.</summary>
    public bool showDebugLog;

    public SceneMode Mode { get; internal set; }
    /// <summary>
    /// SetMode fills this only when the mode really changes, so setting the same mode twice keeps
    /// it. ArrangeScene acts only when it is BATTLE.
    /// </summary>
    public SceneMode BeforeMode { get; internal set; }
    public bool IsGlobalLoaded { get; internal set; }
    public bool IsDebug { get; internal set; }

    public static void Quit() => Loop.Quit();

    /// <summary>Names the scenes; until then no scene can be changed to.</summary>
    public void Init()
    {
        Log.Info("Init -----------------------");
        Screen.NeverSleep = true;
        _sceneName[SceneMode.INTRO] = "Intro";
        _sceneName[SceneMode.PATCH] = "Patch";
        _sceneName[SceneMode.TITLE] = "Title";
        _sceneName[SceneMode.CREATE] = "Create";
        _sceneName[SceneMode.MYPLANET] = "Planet";
        _sceneName[SceneMode.DOCK] = "Dock";
        _sceneName[SceneMode.WORLD] = "World";
        _sceneName[SceneMode.BATTLE] = "Battle";
        _sceneName[SceneMode.PLAY_MOVIE] = "PlayMovie";
        sceneGroup.Clear();
        sceneGroup.AddRange([SceneMode.MYPLANET, SceneMode.DOCK, SceneMode.BATTLE, SceneMode.WORLD]);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LoadConfig();
        // Has to follow LoadConfig, since the rate comes from the configuration.
        SetFrameRate(config.fps);
        Log.Info($"Memory : {Device.MemoryMegabytes}");
        Log.Info($"Cpu Count : {Device.ProcessorCount}");
        EventManager.Register(EventEnum.SceneChange, Event_SceneChange);
        EventManager.Register(EventEnum.Web_LoginSessionFail, OnResumeLoginSessionFail);
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, OnResumeLoginSessionFail);
        EventManager.Register(EventEnum.Sockio_PauseConnectOk, OnResumeConnectOK);
        EventManager.Register(EventEnum.Sockio_LoginSessionOk, OnResumeConnectOK);
        EventManager.Register(EventEnum.Sockio_ReConnectFail, OnResumeReConnetFail);
        EventManager.Register(EventEnum.Sockio_FirstLoginSessionOk, OnFirstLoginSessionOk);
    }

    protected override void OnUpdate()
    {
        if (Input.BackPressed) OnBackKey();
        // SetRaito stores the size it worked for, so this runs once per resize, not every frame.
        if (Screen.Size != letterboxedFor && Mode != SceneMode.NONE) SetRaito();
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    // Unlike the other singletons, the application stays reachable while everything else shuts down.
    protected override void OnQuit()
    {
        Log.Info("Application Quit, Save Config and ServerData");
        LoadBannerImage.FinishCopies();
    }
}
