using static Halden.Client.TutorialManager;
using Step = Halden.Shared.GameData.TutorialEventDTO.TutorialEventListDTO;

namespace Halden.Client;

/// <summary>What each step of a tutorial does, by the name of its action.</summary>
public static partial class TutorialActionUtil
{
    const string NoLocation = "NULL", All = "ALL", Click = "Click", Pointer = "Pointer", Camera = "Camera";
    const float FadeSeconds = 2, LoopFade = 0.6f, ScrollDelay = 0.1f;
    const int PirateRange = 3, PirateLevel = 1, RankNameColumn = 2, FameRanking = 3;
    const long RankingCommand = 1016;

    /// <summary>The step to go to when the awaited event comes; 0 for the next one.</summary>
    public static long targetStep;

    /// <summary>The name of the first commander of the fame ranking, as last asked for.</summary>
    public static string fame1stRank = "";

    static Step Row => CurrentStep!;
    static string Value => Row.setting_value;

    /// <summary>The parts of a value separated by bars, trimmed, without the empty ones.</summary>
    public static string[] Parts(string value) =>
        value.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static void Done(ACTION_TYPE type, long alternative = 0) => TutorialComplete(type, alternative);

    /// <summary>Runs the current step's action. The callback that a skill guide gives is the step timer's.</summary>
    public static Callback? Run(ACTION_TYPE action)
    {
        switch (action)
        {
            case ACTION_TYPE.screen_out: ScreenOut(); break;
            case ACTION_TYPE.show_ui: ShowUI(); break;
            case ACTION_TYPE.hide_ui: HideUI(); break;
            case ACTION_TYPE.fade_in: FadeIn(); break;
            case ACTION_TYPE.distracter: Distracter(); break;
            case ACTION_TYPE.world_guide: ShowWorldGuide(); break;
            case ACTION_TYPE.planet_guide: ShowPlanetGuide(); break;
            case ACTION_TYPE.end_tutorial: EndTutorial(instance.id); break;
            case ACTION_TYPE.play_sound: PlaySound(Value, loop: false); break;
            case ACTION_TYPE.play_bgm: PlayBGM(Value); break;
            case ACTION_TYPE.play_sound_loop: PlaySound(Value, loop: true); break;
            case ACTION_TYPE.stop_sound_loop: StopSound(Value); break;
            case ACTION_TYPE.load_attack_movie: LoadAttackMovie(); break;
            case ACTION_TYPE.load_intro_movie: Done(action); break;
            case ACTION_TYPE.inventory_guide: ShowInventoryGuide(); break;
            case ACTION_TYPE.post_check: Tutorial_Pointer.Get.PostCheck(); break;
            case ACTION_TYPE.building_guide: Tutorial_Pointer.Get.ShowBuildingGuide(); break;
            case ACTION_TYPE.run_register: RunRegister(); break;
            case ACTION_TYPE.check_register: CheckRegister(); break;
            case ACTION_TYPE.reload_world: ReloadWorld(); break;
            case ACTION_TYPE.skill_guide: return ShowSkillGuide();
            case ACTION_TYPE.fade_out: FadeOut(); break;
            case ACTION_TYPE.battle_start: BattleStart(); break;
            case ACTION_TYPE.check_pirate: CheckPirate(); break;
            case ACTION_TYPE.check_point: Watch(EventEnum.Tutorial_NpcDestroy); break;
            case ACTION_TYPE.set_camera: SetCamera(); break;
            case ACTION_TYPE.lock_camera: LockCamera(); break;
            case ACTION_TYPE.check_item: CheckItem(); break;
            case ACTION_TYPE.move_scrollview: MoveScrollView(); break;
            case ACTION_TYPE.unlock_camera: UnlockCamera(); break;
            case ACTION_TYPE.auto_build: AutoBuild(Value); break;
            case ACTION_TYPE.check_building: Watch(EventEnum.Tutorial_CheckBuilding); break;
            case ACTION_TYPE.load_alien: LoadAlien(Value); break;
            case ACTION_TYPE.load_portal: LoadPortal(Value); break;
            case ACTION_TYPE.del_portal: DeletePortal(Value); break;
            case ACTION_TYPE.alien_buff: AlienBuff(Value); break;
            case ACTION_TYPE.alien_attack: AlienAttack(); break;
            case ACTION_TYPE.req_fame_rank: ReqFameRank(); break;
            case ACTION_TYPE.check_fame_rank: CheckFameRank(); break;
        }
        return null;
    }

    public static void ScreenOut() => Cover(0);

    public static void FadeOut() => Cover(FadeSeconds);

    /// <summary>The fade's own length is fixed; the step's time is for its timer.</summary>
    public static void FadeIn()
    {
        if (ScreenFader.instance.OrNull() is { } fader)
        {
            fader.fadeOutLock = false;
            fader.fadeStart(fadeIn: true, FadeSeconds);
        }
        Done(ACTION_TYPE.fade_in);
    }

    /// <summary>On the last step, the step's own end saves the tutorial, which must be paid for once only.</summary>
    public static void EndTutorial(long tutorialId)
    {
        if (Row.next_step != 0) SetSave(tutorialId, true);
        Done(ACTION_TYPE.end_tutorial);
    }

    public static void PlaySound(string sound, bool loop)
    {
        Done(loop ? ACTION_TYPE.play_sound_loop : ACTION_TYPE.play_sound);
        if (Audio.Find(sound) is not { } item) return;
        item.Loop = loop;
        if (item.Category.Name == "Voice")
            foreach (var voice in Audio.Voices)
                if (voice.Item.Category == item.Category) voice.Stop();
        Audio.Play(sound);
    }

    public static void PlayBGM(string music)
    {
        Done(ACTION_TYPE.play_bgm);
        AudioUtil.instance.PlayMusic(music);
    }

    public static void StopSound(string sound)
    {
        Audio.Stop(sound, LoopFade);
        Done(ACTION_TYPE.stop_sound_loop);
    }

    public static void LockCamera()
    {
        PlanetCameraControl.instance.OrNull()?.lockCamera = true;
        Done(ACTION_TYPE.lock_camera);
    }

    public static void UnlockCamera()
    {
        if (PlanetCameraControl.instance.OrNull() is { } control)
        {
            control.lockCamera = false;
            control.SetFocusDefault();
        }
        Done(ACTION_TYPE.unlock_camera);
    }

    public static void CheckItem()
    {
        bool holds = Array.Exists(Parts(Value), id => long.TryParse(id, out long item) && User.item.GetItemCount(item) > 0);
        Done(ACTION_TYPE.check_item, holds ? 0 : 1);
    }

    public static void AutoBuild(string building)
    {
        if (Parsed(building, out long id))
            WebBuilding.instance.reqBuildingConstruction(id, false, () => Done(ACTION_TYPE.auto_build));
    }

    public static void ReqFameRank() =>
        new Command(RankingCommand, new { type = FameRanking })
            .Then(reply =>
            {
                if (reply.Get<JsonMap>("rank_list")?.Get<List<List<string>>>("datas") is [var first, ..]
                    && first.Count > RankNameColumn)
                    fame1stRank = first[RankNameColumn];
            })
            .Send(() => Done(ACTION_TYPE.req_fame_rank));

    public static void CheckFameRank()
    {
        if (fame1stRank != User.nation.name) Done(ACTION_TYPE.check_fame_rank);
        else if (Parsed(Value, out long jump))
        {
            instance.step = jump;
            instance.Continue();
        }
    }

    static UserDataModel User => UserDataModel.instance;

    static void Cover(float seconds)
    {
        instance.hudHeld = true;
        UIManager.Instance.HideUI(UI_NAME.Planet_Panel);
        // Her last word goes with the screen it was said over, instead of coming back as the next one clears.
        UIManager.Instance.Showing<Common_Dialog_NPC>(UI_NAME.Common_Dialog_NPC)?.Hide();
        if (ScreenFader.instance.OrNull() is { } fader)
        {
            (fader.fadeColor, fader.fadeOutLock) = (Color.White, true);
            fader.fadeStart(fadeIn: false, seconds);
        }
        Done(seconds > 0 ? ACTION_TYPE.fade_out : ACTION_TYPE.screen_out);
    }

    /// <summary>Waits for an event, on which every popup closes and the tutorial goes on, to a step of its choice.</summary>
    static void Watch(EventEnum awaited)
    {
        long.TryParse(Value, out targetStep);
        EventManager.Register(awaited, awaited == EventEnum.Tutorial_NpcDestroy ? OnNpcDestroyed : OnBuildingChecked);
        Done(GetActionType(Row.action_type));
    }

    static void OnNpcDestroyed() => GoOn(EventEnum.Tutorial_NpcDestroy, OnNpcDestroyed);
    static void OnBuildingChecked() => GoOn(EventEnum.Tutorial_CheckBuilding, OnBuildingChecked);

    static void GoOn(EventEnum awaited, Action observer)
    {
        UIManager.Instance.HideAllPopup();
        if (targetStep != 0)
        {
            instance.step = targetStep;
            targetStep = 0;
        }
        instance.Continue();
        EventManager.Remove(awaited, observer);
    }

    /// <summary>The pirate's end is this step's alone: a point waiting for the same event no longer leads anywhere.</summary>
    static void CheckPirate()
    {
        instance.SetPreventTouch(true);
        EventManager.RemoveObserver(EventEnum.Tutorial_NpcDestroy);
        EventManager.Register(EventEnum.Tutorial_NpcDestroy, OnPirateDestroyed);
    }

    static void OnPirateDestroyed()
    {
        EventManager.RemoveObserver(EventEnum.Tutorial_NpcDestroy);
        Done(ACTION_TYPE.check_pirate);
    }

    /// <summary>A number of the step's value. Any other text is a fault of the tables, which is logged; the step then stays.</summary>
    static bool Parsed<T>(string text, out T value) where T : IParsable<T>
    {
        if (T.TryParse(text.Trim(), System.Globalization.CultureInfo.InvariantCulture, out value!)) return true;
        Log.Error($"Tutorial {Row.tutorial_id} step {Row.step} ({Row.action_type}): \"{text}\" is not a number");
        return false;
    }
}
