/*
 * Loads the scenes and switches between them, in jobs that yield a Wait wherever they have to
 * pause. jobLoadGlobalScene brings in the UI and the global managers and then sets IsGlobalLoaded.
 * jobChangeScene sets the mode and passes to Enter, which loads a scene outside sceneGroup, runs
 * FirstEntry for a group scene not yet loaded, or switches to one that is. FirstEntry loads the
 * tables and the whole group behind the loading panel, while isFirstEntryRunning holds back other
 * changes.
 */
namespace Halden.Client;

// The jobs that load scenes.
partial class App
{
    const float LoadingStepSeconds = 2, SceneStartDelay = 1;
    const string LoadingTables = "msg_login_comment_005", LoadingPlanet = "msg_login_comment_006";
    const string LoadingGalaxy = "msg_login_comment_007", LoadingLast = "msg_login_comment_008";

    static GlobalManager Managers => GlobalManager.instance;

    IEnumerable<Wait> jobChangeScene(SceneMode target, bool loadLevel, bool additive)
    {
        // Counted before the wait below, so a change that is still waiting its turn counts as
        // running. It is a counter and not a flag because changes can overlap.
        changesRunning++;
        try
        {
            // A second first entry would load every scene twice.
            yield return Wait.Until(() => !isFirstEntryRunning);
            if (IsDebug) Log.Info($"jobChanceScene {Mode} => {target}");
            SetMode(target);
            if (loadLevel) yield return Wait.For(Enter(target, additive));
        }
        finally
        {
            changesRunning--;
        }
    }

    IEnumerable<Wait> Enter(SceneMode target, bool additive)
    {
        if (target == SceneMode.BATTLE && BeforeMode == SceneMode.WORLD)
        {
            Planet_Panel.instance.OrNull()?.OutGalaxy();
            WorldBulletManager.instance.OrNull()?.SetDefaultScale();
        }

        ArrangeScene();
        yield return Wait.EndOfFrame;

        // A scene outside the group is loaded anew on each entry, after the old scene's UI is
        // destroyed. Those in the group stay loaded and are only switched.
        if (!sceneGroup.Contains(target))
        {
            UIManager.Instance.OrNull()?.DestroySceneUI();
            yield return Wait.For(Scenes.Load(GetSceneName(target), additive));
            SceneStart(target);
        }
        else if (SceneOf(target) == null && !isFirstEntryRunning)
        {
            // Cleared in the finally block however the entry ends, even by its early exits; left
            // set, it would keep every later change waiting in jobChangeScene.
            isFirstEntryRunning = true;
            try
            {
                yield return Wait.For(FirstEntry(target, additive));
            }
            finally
            {
                isFirstEntryRunning = false;
            }
        }
        else if (!isFirstEntryRunning && GenWorldPools(target))
        {
            SwitchScene(target);
            SceneStart(target);
        }
    }

    IEnumerable<Wait> FirstEntry(SceneMode target, bool additive)
    {
        var panel = UIManager.Instance.GetUI<Loading_Panel>(UI_NAME.Loading_Panel);
        panel.Show();
        yield return Wait.Seconds(LoadingStepSeconds);

        Report(0.05f, LoadingTables);
        yield return Wait.EndOfFrame;
        GameDataModel.instance.Load();
        Report(0.1f, LoadingTables);
        yield return Wait.Seconds(LoadingStepSeconds);
        Report(0.2f, LoadingTables);
        yield return Wait.Seconds(LoadingStepSeconds);
        // The pauses above only pace the progress bar; this wait is what guarantees the tables for
        // the steps below.
        yield return Wait.Until(() => GameDataModel.isLoaded);

        Report(0.3f, LoadingTables);
        if (TutorialManager.isIntroReserve)
        {
            TutorialManager.ForgetLessonsOfALostNation();
            TutorialManager.instance.SetDefautData();
        }
        UIManager.Instance.GenLanguageSource();
        if (!Managers.GenWorldBulletManager() || !GenWorldPools(target)) yield break;
        yield return Wait.For(Scenes.Load(GetSceneName(target), additive));

        Report(0.4f, LoadingPlanet);
        foreach (var (index, mode) in sceneGroup.Index().Where(entry => entry.Item != target))
        {
            yield return Wait.For(Scenes.Load(GetSceneName(mode), additive: true));
            if (SceneOf(mode) is { } scene) SetRootsActive(scene, false);
            // The index is the place in the whole group, counted before the target is left out. In
            // a group of three the limit is 1.5, so the second and third scenes change the text
            // while the bar stays at 0.4.
            if (index + 1 > sceneGroup.Count / 2f) Report(0.4f, LoadingGalaxy);
        }

        Report(0.7f, LoadingLast);
        yield return Wait.For(Scenes.Load(HomePlanetScene, additive: true));
        SetRaito();
        // Comes after the loop, which has loaded the planet scene by now if it was not the target
        // itself.
        if (Scenes.Named(HomePlanetScene) is { } art && SceneOf(SceneMode.MYPLANET) is { } planet) Scenes.Merge(art, planet);
        yield return Wait.EndOfFrame;

        Report(1, LoadingLast);
        if (TutorialManager.isIntroReserve)
        {
            // The intro begins on a clear screen.
            yield return Wait.Until(() => !Loading_Panel.isLoading);
            TutorialManager.isIntroReserve = false;
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.INTRO_END, 0, 0);
            SceneStart(target);
            yield break;
        }
        SwitchScene(target);
        yield return Wait.Seconds(SceneStartDelay);
        SceneStart(target);
        TutorialManager.CatchUp();

        void Report(float progress, string term) => panel.SetProgress(progress, TermModel.instance.getTerm(term));
    }

    /// <summary>
    /// Only the planet needs the pools, so other targets pass at once. The label pool is not tried
    /// when the object pool fails.
    /// </summary>
    static bool GenWorldPools(SceneMode target) =>
        target != SceneMode.MYPLANET || (Managers.GenWorldObjectPoolManager() && Managers.GenWorldObjectLabelPoolManager());

    IEnumerable<Wait> jobLoadGlobalScene(bool fullLoad)
    {
        if (!TermModel.instance.IsLoaded) TermModel.instance.load();
        if (Scenes.Named(UiScene) == null)
        {
            yield return Wait.For(Scenes.Load(UiScene, additive: true));
            if (fullLoad) UIManager.Instance.GenLanguageSource();
            UIManager.Instance.SetActive(false);
        }

        if (Scenes.Named(GlobalScene) == null)
        {
            yield return Wait.For(Scenes.Load(GlobalScene, additive: true));
            foreach (var manager in Scenes.Named(GlobalScene)?.Roots ?? []) Scenes.Keep(manager);
            // The result is dropped because this only prepares the pools early: FirstEntry asks
            // for them again and stops if they are missing.
            if (fullLoad) _ = Managers.GenWorldBulletManager() && GenWorldPools(SceneMode.MYPLANET);
        }

        GraphicManager.instance.Apply(true);
        SetSoundEnable();
        Mode = GetSceneMode(Scenes.Active?.Name);
        // Set last, because the resume handlers and the back key take it as leave to use the UI
        // and the managers.
        IsGlobalLoaded = true;
    }
}
