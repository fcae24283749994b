using Halden.Client.Artkit;

namespace Halden.Client;

// Scene modes. The four game scenes are loaded together and then only switched; the others are loaded singly.
partial class App
{
    const float TutorialResumeDelay = 3;

    public const string UiScene = "UIBase", GlobalScene = "Global", HomePlanetScene = "HaldenHomePlanet";

    const double DesignAspect = 16 / 9.0;
    public const float AutoRewardDelay = 2;
    const string LetterCamera = "LetterCamera";
    const int FirstDayHour = 7, LastDayHour = 20;

    Vector2 letterboxedFor;
    Camera? letterCamera;
    int changesRunning;
    bool isFirstEntryRunning;

    /// <summary>True from the request until the new scene has started.</summary>
    public bool IsChangingScene => changesRunning > 0;

    /// <summary>How many scenes have started, which tells whether the player has been elsewhere since, and come back.</summary>
    public int SceneStarts { get; private set; }

    /// <summary>The part of a screen that has the game's proportions, as fractions of it: where the 16:9 view lies.</summary>
    public static Rect Letterbox(int width, int height) => (float)((double)width / height / DesignAspect) switch
    {
        < 1 and var ratio => new(0, (1 - ratio) / 2, 1, ratio),
        var ratio => new((1 - 1 / ratio) / 2, 0, 1 / ratio, 1),
    };

    /// <summary>Where the 16:9 view lies in the window as it is now; a minimised one counts as a pixel.</summary>
    public static Rect WindowLetterbox => Letterbox(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1));

    public string GetSceneName(SceneMode mode) => _sceneName[mode];

    public SceneMode GetSceneMode(string? sceneName) => _sceneName.FirstOrDefault(entry => entry.Value == sceneName).Key;

    public void ChangeScene(SceneMode mode, bool loadLevel = true, bool additive = false)
    {
        if (_sceneName.ContainsKey(mode)) StartJob(jobChangeScene(mode, loadLevel, additive));
        else Log.Error($"App, ChangeScene Fail, scene not found {mode}");
    }

    public void UnloadScene(SceneMode mode)
    {
        if (SceneOf(mode) is { } scene) Scenes.Unload(scene);
        SetMode(mode);
    }

    public void GoTitle()
    {
        HaldenNetwork.instance.Close_GalaxySocket();
        TutorialManager.instance.OrNull()?.Forget();
        if (WebPlayzone.IsInstance) WebPlayzone.instance.Forget();
        if (WebEvent.IsInstance) WebEvent.instance.Forget();
        MissionManager.instance.OrNull()?.Forget();
        UIManager.Instance.ForgetQueue();
        UIManager.Instance.DestroySceneUI();
        // What the client knows of clans belongs to the nation signed in, and the next may be another, or this one started
        // over; signing in reads it again.
        var clans = ClanModel.instance.Object;
        ClanModel.instance.DestroyNow();
        clans.Add<ClanModel>();
        UnloadScene(SceneMode.MYPLANET);
        UnloadScene(SceneMode.WORLD);
        ChangeScene(SceneMode.TITLE);
    }

    public void SwitchScene(SceneMode mode)
    {
        if (SceneOf(mode) is not { } target) return;
        Scenes.Active = target;
        SetRootsActive(target, true);
        foreach (var other in Scenes.Loaded.Where(scene => scene != target && scene.Name != GlobalScene).ToList())
            SetRootsActive(other, false);

        GraphicManager.instance.Apply(false);
        if (mode == SceneMode.MYPLANET) SetPlanetMode();
    }

    public void SceneStart(SceneMode mode)
    {
        SceneStarts++;
        switch (mode)
        {
            case SceneMode.MYPLANET:
                Planet_Panel.instance.OrNull()?.ArriveAt(mode);
                Planet_Panel.instance.OrNull()?.isGalaxy = false;
                PlanetScenePresenter.instance.Common();
                WorldUtil.SetAttackDelayTime(false);
                WebEvent.instance.CheckAutoReward(AutoRewardDelay);
                GraphicManager.instance.ReApplyCloud();
                break;
            case SceneMode.WORLD or SceneMode.PLAY_MOVIE:
                // A battle that began on the planet ends on the map, which the world button must then leave.
                if (mode == SceneMode.WORLD) Planet_Panel.instance.OrNull()?.ArriveAt(mode);
                ObjectPool.instance.OrNull()?.DestroyBattleSceneObjects();
                break;
            case SceneMode.BATTLE:
                if (!Battle.BattleConfigManager.instance.IsTutorial())
                    Battle.BattleScenePresenter.instance.OrNull()?.StartBattle();
                break;
        }

        SetRaito();
        TutorialManager.instance.OrNull()?.Continue(TutorialResumeDelay);
    }

    /// <summary>Clears away what a battle has left behind.</summary>
    public void ArrangeScene()
    {
        if (BeforeMode != SceneMode.BATTLE) return;
        Scenes.Find<ArtkitAssetManager>(includeInactive: true)?.ClearUpdatingAssetList();
        if (Battle.BattleScenePresenter.instance.OrNull() is not { } presenter) return;

        // Not the active scene's roots: after a reconnect on the map, the mode before is still the battle.
        foreach (var root in SceneOf(SceneMode.BATTLE)?.Roots ?? [])
            if (root != presenter.Object) root.Destroy();
    }

    /// <summary>
    /// Letterboxes the scene's cameras to 16:9; the letter camera fills the rest. The interface is left out, since it fits
    /// itself to any window.
    /// </summary>
    public void SetRaito()
    {
        letterboxedFor = Screen.Size;
        var view = WindowLetterbox;
        foreach (var camera in Camera.All)
            if (camera.Object.Name != LetterCamera && camera.Object.GetInParents<UiRoot>() == null) camera.Viewport = view;

        letterCamera ??= SceneObject.Spawn(LetterCamera, Object)
            .Add(new Camera { Depth = float.MinValue, CullingMask = 0, Clear = CameraClear.Color, Background = Theme.Space });
    }

    public void SetPlanetMode()
    {
        if (HomePlanetMaster.LastMaster is not { currentGraphicMode: not HomePlanetGraphicMode.Attacked } master) return;
        // A night look that a game left open overnight still shows is a day look again in the morning.
        if (Clock.LocalNow.Hour is >= FirstDayHour and <= LastDayHour) master.SetModeDayTime();
        else master.SetModeNight();
    }

    public void LoadGlobalScene(bool fullLoad)
    {
        if (IsGlobalLoaded) Log.Warning("GlobalScene Loaded");
        else StartJob(jobLoadGlobalScene(fullLoad));
    }

    public void WaitGlobalLoad(Callback? finish)
    {
        StartJob(Waiting());

        IEnumerable<Wait> Waiting()
        {
            yield return Wait.Until(() => IsGlobalLoaded);
            finish?.Invoke();
        }
    }

    /// <summary>Enters the home planet, and fetches the events and then the mail meanwhile.</summary>
    public void EnterHomePlanet()
    {
        ChangeScene(SceneMode.MYPLANET);
        WebEvent.instance.ReqGetEventList(ReqNewPost);
    }

    public void ReqNewPost()
    {
        PostModel.instance.LoadLocalData();
        WebPost.instance.ReqPost(null, PostModel.instance.GetLastReceivedPostNo());
    }

    static void SetRootsActive(Scene scene, bool active)
    {
        foreach (var root in scene.Roots) root.SetActive(active);
    }

    Scene? SceneOf(SceneMode mode) => Scenes.Named(GetSceneName(mode));

    void SetMode(SceneMode mode)
    {
        if (mode != Mode) (BeforeMode, Mode) = (Mode, mode);
    }

    /// <summary>The HUD's transition between the planet and the galaxy has ended.</summary>
    void Event_SceneChange()
    {
        Planet_Panel.instance.OrNull()?.Hide();
        HaldenAudioListener.instance.Object.Position = Vector3.Zero;
        SceneTransitionManager.instance.sequenceRunning = true;
        if (Mode == SceneMode.MYPLANET)
        {
            Planet_Panel.instance.OrNull()?.ArriveAt(SceneMode.WORLD);
            ChangeScene(SceneMode.WORLD);
            UIManager.Instance.DestroyUIEffect();
            Audio.Play(Constant.Sound_UI.goGalaxy);
        }
        else if (Mode == SceneMode.WORLD)
        {
            Planet_Panel.instance.OrNull()?.ArriveAt(SceneMode.MYPLANET);
            ChangeScene(SceneMode.MYPLANET);
            Audio.Play(Constant.Sound_UI.goPlanet);
            Planet_Panel.instance.OrNull()?.PlayMusic_Planet();
        }
    }
}
