using Step = Halden.Shared.GameData.TutorialEventDTO.TutorialEventListDTO;

namespace Halden.Client;

/// <summary>Runs the tutorials of the static tables, step by step. What the game asks of it is static.</summary>
[SceneLayout(App.GlobalScene)]
public sealed partial class TutorialManager : Behaviour
{
    public const long BASIC_TUTORIAL_END = 999;

    /// <summary>The tutorials before this one run before the nation exists on the server.</summary>
    public const long FirstAfterIntro = 111;

    public const string BattleLocation = "Battle";

    const int BlockerDepth = 150;
    const float StepPause = 0.3f;
    const long PeaceTutorial = 104, PeaceStep = 3, HudStep = 4;

    static readonly (long Id, long From, long To)[] Snapshots = [(1, 11, 22), (101, 16, 22), (102, 3, 10)];

    public static TutorialManager instance;

    /// <summary>Commands are answered from the current step instead of by the server.</summary>
    public static bool useDummyRes;

    public static readonly List<long> exceptReqList = [10001];

    /// <summary>Set for a new player: the next scene change starts the intro.</summary>
    public static bool isIntroReserve;

    public long id, step, reserveId, reserveStep;
    public bool completeLock;
    public long[] exceptCheckInGalaxy = [];
    [Transient] public SceneObject? preventTouch;

    /// <summary>The step that was last set going; until the current one is, the screen still shows the step before.</summary>
    [Transient] (long Id, long Step) begun;

    /// <summary>The current step has been set going, as it isn't in the pause between two steps.</summary>
    public bool HasBegunStep => begun == (id, step);

    /// <summary>
    /// A tutorial took the HUD away and has not yet shown it again: a scene that starts meanwhile, such as the planet after
    /// the intro's battle, leaves it hidden, so that nothing offers a tap that the tutorial would not take.
    /// </summary>
    public static bool HoldsHud => instance.OrNull() is { hudHeld: true } && IsRunning;

    [Transient] public bool hudHeld;

    public static new bool IsRunning => instance != null && instance.id != 0 && instance.step != 0;
    public static bool IsRunningIntro => instance != null && instance.id != 0 && IsIntroTutorial(instance.id);

    /// <summary>The running step's first alternative, or null.</summary>
    public static Step? CurrentStep => IsRunning ? instance.GetCurInfo(0) : null;

    static GameDataModel Tables => GameDataModel.instance;
    static UserDataModel User => UserDataModel.instance;

    bool IsSuspended => reserveId != 0 && reserveStep != 0;

    public static bool IsIntroTutorial(long id) => id < FirstAfterIntro;
    public static bool ByTutorial(string settingValue) => CurrentStep?.setting_value == settingValue;

    public static ACTION_TYPE GetActionType(string type)
    {
        if (Enum.IsDefined(typeof(ACTION_TYPE), type)) return Enum.Parse<ACTION_TYPE>(type);
        Log.Warning("Tutorial Action not Define :" + type);
        return ACTION_TYPE.unknown;
    }

    /// <summary>Starts the first tutorial of that trigger whose conditions all pass. A value or set of 0 matches any.</summary>
    public static void TutorialCheck(UNLOCK_TYPE unlockType, long typeValue, long typeSet)
    {
        if (instance is not { IsDestroyed: false } || App.instance.config.tutorialSkip) return;
        bool busy = instance.IsSuspended || instance.id != 0 || instance.step != 0;
        if (Unbidden.Contains(unlockType) && !IsRunningIntro && (busy || PopupOnShow()))
        {
            if (!instance.held.Contains((unlockType, typeValue, typeSet))) instance.held.Add((unlockType, typeValue, typeSet));
            return;
        }
        if (!busy) instance.StartFirstPassing(unlockType, typeValue, typeSet);
    }

    /// <summary>
    /// Moments that come by themselves, such as the end of an upgrade or a fleet's first win, while the player may be
    /// reading a popup that he opened or hearing another lesson: the headquarters' new level lifts the commander's at
    /// once. Their lessons wait until he has put the popups away and the other lesson is over, rather than cover them or
    /// be lost.
    /// </summary>
    static readonly UNLOCK_TYPE[] Unbidden = [UNLOCK_TYPE.BUILDING_CHECK, UNLOCK_TYPE.COMMANDER_LEVEL, UNLOCK_TYPE.FIRST_KILL];

    [Transient] readonly List<(UNLOCK_TYPE Type, long Value, long Set)> held = [];

    /// <summary>A popup is open that the aide's box would cover; a building's menu along the bottom she speaks above.</summary>
    static bool PopupOnShow() => UIManager.Instance.OrNull()?.GetTopPopup() is { } top && top.Get<UIBase>() is not BuildingPopup;

    protected override void OnUpdate()
    {
        // The popups that the same moment queued, such as the commander's level-up, come before the lesson on them, and so
        // do those that an answer on its way brings, such as the rewards of the lesson that has just ended.
        if (held.Count == 0 || id != 0 || IsSuspended || Loading_Panel.isLoading || PopupOnShow()
            || UIManager.Instance.OrNull()?.queuePopup.Count > 0 || ServerConnecter.instance.OrNull()?.IsIdle == false)
            return;
        var waiting = held.ToArray();
        held.Clear();
        foreach (var (type, value, set) in waiting) TutorialCheck(type, value, set);
    }

    /// <summary>Checks the first of the values that has a tutorial still to be played.</summary>
    public static void TutorialCheck(UNLOCK_TYPE unlockType, IEnumerable<long> ids, long typeSet)
    {
        foreach (long value in ids)
        {
            if (Tables.getTutorial((long)unlockType, value, typeSet) is not { } row || IsSave(row.tutorial_id)) continue;
            TutorialCheck(unlockType, value, typeSet);
            return;
        }
    }

    /// <summary>Asks to end the current step by an action of that type, choosing one of its alternatives.</summary>
    public static void TutorialComplete(ACTION_TYPE type, long idx = 0) => instance.OrNull()?.Complete(type, idx);

    public static bool IsPassedSteminaTutorial() => App.instance.config.tutorialSkip
        || Tables.getTutorial((long)UNLOCK_TYPE.STEAMINA_CHECK, 0, 0) is not { } row
        || IsSave(row.tutorial_id) || instance.OrNull()?.id == row.tutorial_id;

    public Step? GetCurInfo(long idx) => Tables.GetTutorialEvent(id, step, idx);

    public void Continue(float delay)
    {
        if (!IsScheduled(Continue)) After(delay, Continue);
    }

    public void Continue()
    {
        if (UIManager.Instance.IsActive(UI_NAME.DailyAttend_Popup) || UIManager.Instance.IsActive(UI_NAME.VipLevelUp)
            || UIManager.Instance.IsActive(UI_NAME.HeroLevelup))
            ForceStop();
        else if (GetCurInfo(0) is { } row) Run(row);
        else if (IsRunning)
        {
            Log.Warning($"tutorial info not found {id}/{step}");
            Stop();
        }
    }

    /// <summary>Lifts the step's lock and asks to end it.</summary>
    public void Release(ACTION_TYPE type)
    {
        completeLock = false;
        Complete(type, 0);
    }

    public void CompleteAndNext()
    {
        if (!IsRunning || Tables.GetNextTutorial(id) is not (not 0 and var next)) return;
        SetSave(id, true);
        Begin(next, 1);
    }

    /// <summary>Plays on from a position that was set by hand.</summary>
    public void CustromTutorial()
    {
        UIManager.Instance.HideAllPopup();
        hudHeld = false;
        UIManager.Instance.ShowUI(UI_NAME.Planet_Panel);
        UIManager.Instance.HideUI(UI_NAME.Tutorial_Pointer);
        if (id != 0) SetSave(id, false);
        Continue();
    }

    /// <summary>Covers everything that is on show. What opens afterwards, such as the step's own dialogue, lies above.</summary>
    public void SetPreventTouch(bool flag)
    {
        Gestures.PinchEnabled = !flag;
        if (preventTouch == null) return;
        // Raised only as it comes, so that a step that runs again doesn't cover the dialogue that it opened.
        if (flag && !preventTouch.Active)
            UIBase.SetDepth(preventTouch, Math.Max(BlockerDepth, PopupWindow.TopDepthBeside(preventTouch) + 1));
        preventTouch.SetActive(flag);
    }

    public void ForceStop()
    {
        if (!IsRunning) return;
        (reserveId, reserveStep) = (id, step);
        Stop();
        UI_NAME[] own =
            [UI_NAME.Tutorial_Dialog_System, UI_NAME.Tutorial_Distractor, UI_NAME.CommonMsgPopup, UI_NAME.Tutorial_Pointer];
        foreach (var popup in own) UIManager.Instance.Showing<UIBase>(popup)?.Object.DestroyNow();
        // The aide's box of the step is put away too; the step shows it again when the lesson goes on.
        UIManager.Instance.Showing<Common_Dialog_NPC>(UI_NAME.Common_Dialog_NPC)?.Hide();
    }

    /// <summary>
    /// Drops the tutorial of the nation being left at the title, whether running, waiting for its next step or held
    /// behind a popup: the nation that signs in next starts its own, where it would carry on over the title with nothing
    /// to point at.
    /// </summary>
    public void Forget()
    {
        StopAllJobs();
        CancelTimer(Continue);
        TutorialTimer.instance.OrNull()?.StopTimer();
        held.Clear();
        ForceStop();
        (reserveId, reserveStep) = (0, 0);
    }

    public void ForeceRestore()
    {
        if (!IsSuspended) return;
        (var tutorial, var at, reserveId, reserveStep) = (reserveId, reserveStep, 0, 0);
        Begin(tutorial, at);
    }

    protected override SceneObject Layout() => new SceneObject().With(SceneObject.Build(out TutorialTimer _));

    protected override void OnCreated()
    {
        instance = this;
        UIHooks.TutorialHeld = static () => instance.OrNull()?.ForceStop();
        UIHooks.TutorialReleased = static () => instance.OrNull()?.ForeceRestore();
        if (UIManager.Instance == null) return;
        preventTouch = Ui.Screen(Ui.Plate(Sprites.White, Theme.Space.WithAlpha(0)).BlocksTaps()).Named("Tutorial_Prevent")
            .Hidden();
        preventTouch.SetParent(UIManager.Instance.PopupPanel, keepWorldPose: false);
    }

    static bool IsChained(UNLOCK_TYPE? type) =>
        type is UNLOCK_TYPE.INTRO_END or UNLOCK_TYPE.BEFORE_COMPLETE or UNLOCK_TYPE.COMMANDER_NAME_INPUT;

    void StartFirstPassing(UNLOCK_TYPE unlockType, long typeValue, long typeSet)
    {
        if (Battle.TutorialBattleManager.instance.OrNull()?.standAlone == true) ClearAll();
        var candidates = Tables.getTutorialAll((long)unlockType, typeValue, typeSet).ConvertAll(row => row.tutorial_id);
        if (candidates is [var first, ..] && IsSave(first))
        {
            if (unlockType is not (UNLOCK_TYPE.INTRO_END or UNLOCK_TYPE.BEFORE_COMPLETE)) return;
            Replay(first);
            TutorialCheck(UNLOCK_TYPE.BEFORE_COMPLETE, first, 0);
            TutorialCheck(UNLOCK_TYPE.COMMANDER_NAME_INPUT, first, 0);
            return;
        }

        long passing = candidates.Find(candidate => !IsSave(candidate) && Tables.tutorial.data.TrueForAll(row =>
            row.tutorial_id != candidate || ConditionPass((UNLOCK_TYPE)row.unlock_type, row.type_value, row.type_set)));
        bool waitsForPlanet = Planet_Panel.instance.OrNull()?.isGalaxyView == true && exceptCheckInGalaxy.Contains(passing);
        if (passing == 0 || waitsForPlanet) return;
        Begin(passing, 1);
        // A lesson chained on one that paid begins on its rewards. Begun by a check rather than by the end of that one, it
        // plays on after the game was closed, and finds them on show as it left them.
        if (unlockType == UNLOCK_TYPE.BEFORE_COMPLETE) ShowPaidReward(typeValue);
    }

    void Begin(long tutorial, long at)
    {
        (id, step) = (tutorial, at);
        Continue();
    }

    void Stop()
    {
        id = step = 0;
        hudHeld = false;
        SetPreventTouch(false);
        // The alien widget stood still while the lesson ran: an invasion begun meanwhile shows now, not at the next start.
        if (reserveId == 0) Planet_Panel.instance.OrNull()?.DetermineShowAlienUI();
        UIManager.Instance.OrNull()?.CheckPlayQueue();
    }

    void Run(Step row)
    {
        if (Array.Exists(Snapshots, span => (span.Id, span.From) == (id, step)))
            Analytics.StartSnapshot($"halden_intro_{id}_{step}");
        if (IsRunningIntro && Artkit.HomePlanetMaster.LastMaster.OrNull() is { } planet)
        {
            if (id < PeaceTutorial || (id == PeaceTutorial && step < PeaceStep)) planet.SetModeAttacked();
            else
            {
                // The day's look is chosen only from a peaceful one.
                if (planet.currentGraphicMode == Artkit.HomePlanetGraphicMode.Attacked) planet.SetModeNormal();
                App.instance.SetPlanetMode();
            }
        }
        // An intro that plays on after a restart keeps the HUD away until it shows it, as it did from its beginning.
        if (IsRunningIntro && !hudHeld && (id, step).CompareTo((PeaceTutorial, HudStep)) < 0)
        {
            hudHeld = true;
            UIManager.Instance.HideUI(UI_NAME.Planet_Panel);
        }
        if ((id, step) == (SingularManager.PLANET_TUTORIAL_START_ID, 1)) SingularManager.TutorialPlanet();
        SetPreventTouch(row.location != BattleLocation);

        var action = GetActionType(row.action_type);
        if (TutorialActionUtil.SceneChange()) return;
        if (SkipsToBattlesEnd(row)) return;
        if (action == ACTION_TYPE.battle_start) Analytics.CustomEvent("tutorial_start");
        if (action == ACTION_TYPE.unknown)
        {
            Release(action);
            return;
        }

        begun = (id, step);
        completeLock = action != ACTION_TYPE.hide_ui && (row.guide_target != "" || row.next_time > 0 || row.res_key != 0);
        Log.Info($"[TUTORIAL_PROCESS {Describe(row)}/ LOCK {completeLock}");
        if (action == ACTION_TYPE.turn_check)
        {
            StopAllJobs();
            StartJob(JobTurnCheck());
            return;
        }

        var (at, tapOnTime) = (step, TutorialActionUtil.Run(action));
        // An action that ended its step at once has moved the tutorial on.
        if ((id, step) == (0, 0) || step != at) return;
        if (row.guide_target != "" && action != ACTION_TYPE.skill_guide) Tutorial_Pointer.Get.ShowUIGuide();
        if (row.next_time > 0 && row.res_key == 0 && action != ACTION_TYPE.hide_ui)
            TutorialTimer.instance.StartTimer(action, row.step, row.next_time, tapOnTime);
    }

    void Complete(ACTION_TYPE type, long idx)
    {
        StopAllJobs();
        if (GetCurInfo(idx) is not { } row)
        {
            SetPreventTouch(false);
            return;
        }
        if (type == ACTION_TYPE.check_register || (type == ACTION_TYPE.end_tutorial && row.location == BattleLocation))
            Analytics.CustomEvent("tutorial_step", ("step_index", type == ACTION_TYPE.check_register ? 2 : 1));
        if (type != GetActionType(row.action_type) || completeLock) return;

        Log.Info($"[TUTORIAL_COMPLETE {Describe(row)}");
        if (Array.Exists(Snapshots, span => (span.Id, span.To) == (id, step))) Analytics.EndSnapshot();
        if (type == ACTION_TYPE.reload_world) ServerConnecter.instance.ConnectSocket();
        if (row.next_step != 0) step = row.next_step;
        else if (!FinishAndChain()) return;

        // A hidden screen leaves no pause to wait out: the next step runs at once, and only once.
        if (type == ACTION_TYPE.hide_ui) Continue();
        else Continue(StepPause);
    }

    /// <summary>Saves the tutorial; true when another follows on it.</summary>
    bool FinishAndChain()
    {
        SetSave(id, true);
        bool chained = IsChained((UNLOCK_TYPE?)Tables.tutorial.data.Find(row => row.tutorial_id == id)?.unlock_type);
        (id, step) = (chained ? Tables.GetNextTutorial(id) : 0, 1);
        if (id == 0) Stop();
        return id != 0;
    }

    string Describe(Step row) => $"{id}:{step}]{row.action_type}/ NEXT : {row.next_step} / GUIDE :{row.guide_target}"
        + FormattableString.Invariant($"/ DELAY :{row.next_time}/ KEY :{row.res_key}");

    /// <summary>
    /// Once the battle is over, by the clock or a side's fall, what the tutorial would still have the player do in it is
    /// moot: it goes on from its wait for the battle, rather than ask for skills that have gone with the battle's menu.
    /// </summary>
    bool SkipsToBattlesEnd(Step row)
    {
        if (row.location != BattleLocation || Battle.BattleManager.instance.OrNull()?.IsOver != true) return false;
        long wait = Tables.tutorialEvent.data.Find(other => other.tutorial_id == id && other.step > step
            && other.action_type == nameof(ACTION_TYPE.turn_check))?.step ?? 0;
        if (wait == 0) return false;
        step = wait;
        Continue();
        return true;
    }

    IEnumerable<Wait> JobTurnCheck()
    {
        Battle.EventManagerBattle.Notify(Battle.EventEnum.HideSkillDescPopup);
        long Awaited() => long.TryParse(GetCurInfo(0)?.setting_value, out long turn) ? turn : 0;
        // A battle that is over before that turn ends the wait too.
        var battle = Battle.BattleManager.instance;
        while (battle.GetTurnCount() < Awaited() && battle.IsBattleStarted()) yield return Wait.Seconds(1);
        Release(ACTION_TYPE.turn_check);
    }
}
