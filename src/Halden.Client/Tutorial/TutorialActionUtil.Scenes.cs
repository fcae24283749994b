using System.Text.RegularExpressions;
using static Halden.Client.TutorialManager;

namespace Halden.Client;

// The actions that change scene, talk, point or fight.
partial class TutorialActionUtil
{
    const string Minister = "minister", Captain = "captain", Single = "single", Double = "double";
    const long InviteClan = 71;
    const float SwitchRetry = 1, FadeWait = 0.1f;

    [GeneratedRegex("{#research_name_([0-9]{1,5})}")]
    private static partial Regex ResearchName { get; }

    /// <summary>Moves to the scene that the step names; true when a change began, after which the step runs again.</summary>
    public static bool SceneChange()
    {
        if (!IsRunning || Row.location is NoLocation or "" || App.instance.GetSceneMode(Row.location) is var mode
            && mode == App.instance.Mode)
            return false;
        var (from, action) = (App.instance.Mode, GetActionType(Row.action_type));
        if ((from, mode) is (App.SceneMode.MYPLANET, App.SceneMode.WORLD) or (App.SceneMode.WORLD, App.SceneMode.MYPLANET)
            && UIManager.Instance.Showing<Planet_Panel>(UI_NAME.Planet_Panel) is { } hud)
        {
            bool flying = hud.isWorldBtnClicked;
            PlanetUtil.PlanetSceneSwitch();
            // The HUD turns the flight down while another is still under way, or while the screen fades; the step asks
            // again, since nothing else would run it.
            if (flying || !hud.isWorldBtnClicked) instance.Continue(SwitchRetry);
            return true;
        }
        if (from == App.SceneMode.BATTLE)
        {
            UIManager.Instance.DestroySceneUI();
            // The staged battle ends with its scene, however far it had run: a replay or a real battle after it would
            // otherwise be taken for it, and neither be reported nor be left by the back key. Its staged fleet goes with
            // it, as at the battle's own end, or the map would count it out.
            if (User.IsTempBattle()) User.fleet.sallys.Clear();
            User.ResetTempBattle();
        }
        if (mode != App.SceneMode.PLAY_MOVIE) App.instance.ChangeScene(mode);
        else if (action is ACTION_TYPE.load_attack_movie or ACTION_TYPE.load_intro_movie) Done(action);
        return true;
    }

    public static void ShowUI()
    {
        if (!Enum.TryParse(Value, out UI_NAME popup) || popup == UI_NAME.UserLevelup)
        {
            Done(ACTION_TYPE.show_ui);
            return;
        }
        if (popup == UI_NAME.Tutorial_Dialog_System)
        {
            var system = UIManager.Instance.GetUI<Tutorial_Dialog_System>(popup);
            system.lblText.Text = DialogText(Row.dialog_text);
            system.Show();
        }
        else if (popup == UI_NAME.Common_Dialog_NPC) ShowDialogue();
        else
        {
            if (popup == UI_NAME.Planet_Panel) instance.hudHeld = false;
            if (!UIManager.Instance.IsActive(popup)) UIManager.Instance.ShowUI(popup);
            Done(ACTION_TYPE.show_ui);
        }
    }

    public static void HideUI()
    {
        if (Value == All) UIManager.Instance.HideAllPopup();
        else if (Enum.TryParse(Value, out UI_NAME popup)) UIManager.Instance.Showing<UIBase>(popup)?.Hide();
        Done(ACTION_TYPE.hide_ui);
    }

    public static void Distracter()
    {
        var choice = UIManager.Instance.GetUI<Tutorial_Distractor>(UI_NAME.Tutorial_Distractor);
        if (Value == Single)
        {
            choice.setSingle();
            choice.lblSelectAText[0].Text = DialogText(Row.dialog_text);
        }
        else if (Value == Double)
        {
            choice.setDouble();
            choice.lblSelectAText[1].Text = DialogText(instance.GetCurInfo(0)?.dialog_text ?? "");
            choice.lblSelectBText.Text = DialogText(instance.GetCurInfo(1)?.dialog_text ?? "");
        }
        choice.Show();
    }

    /// <summary>The camera looks at home, at the nearest pirate or at a metal field; or the finger points at one.</summary>
    public static void ShowWorldGuide()
    {
        if (Parts(Value) is not [var mode, var target, ..]) return;
        if (mode is Pointer or Click)
        {
            Tutorial_Pointer.Get.ShowWorldGuide(target, mode == Click);
            return;
        }
        if (mode != Camera) return;
        if (WorldTile(target) is not (> 0 and var tile))
        {
            // A pirate must be there to be pointed at; anything else needs no tile.
            if (target != NearPirate) Done(ACTION_TYPE.world_guide);
            return;
        }
        EventManager.Notify(new GalaxyCameraMove(tile));
        Done(ACTION_TYPE.world_guide);
    }

    public const string NearPirate = "Near_Pirate", NearMetal = "Near_Metal", Home = "Home";

    /// <summary>The tile that a world guide names; 0 for none, as for a target that moves nothing.</summary>
    public static long WorldTile(string target)
    {
        long home = WorldUtil.MyWorldNo();
        return target switch
        {
            NearPirate when GalaxyDataModel.IsInstance => Found(WorldUtil.FindWorldNpc(home, PirateRange, PirateLevel)),
            NearMetal => Found(WorldUtil.FindWorldReaource(home, 0, GALAXY_RESOURCE_TYPE.Metal, -1)),
            Home => ReleaseFollow(home),
            _ => 0,
        };

        static long Found(long tile) => tile == WorldUtil.NotFound ? 0 : tile;

        static long ReleaseFollow(long tile)
        {
            CameraMove.instance.OrNull()?.ReleaseFallow(true);
            return tile;
        }
    }

    public static void ShowPlanetGuide()
    {
        if (Parts(Value) is not [var mode, var number, ..] || !Parsed(number, out long building)) return;
        if (mode is Pointer or Click) Tutorial_Pointer.Get.ShowPlanetGuide(building, mode == Click);
        else if (mode == Camera)
        {
            if (PlanetUtil.SearchBuilder(building) is { } builder)
                PlanetCameraControl.instance.OrNull()?.SetFocus(builder.Object);
            Done(ACTION_TYPE.planet_guide);
        }
    }

    /// <summary>The intro's fleets and armadas go; from here the intro answers for itself again.</summary>
    public static void ShowInventoryGuide()
    {
        if (IsRunningIntro)
        {
            GalaxyDataModel.instance.GetMyAction().Clear();
            ArmadaManager.instance.OrNull()?.RemoveArmadaAll();
        }
        useDummyRes = true;
        Tutorial_Pointer.Get.ShowInventoryGuide(0);
    }

    /// <summary>The aide's box makes way for the input.</summary>
    public static void RunRegister()
    {
        UIManager.Instance.Showing<Common_Dialog_NPC>(UI_NAME.Common_Dialog_NPC)?.Hide();
        UIManager.Instance.GetUI<Tutorial_Input_User_Info>(UI_NAME.Tutorial_Input_User_Info).Show(byTutorial: true);
    }

    /// <summary>Founds the real nation, with the name and portrait just chosen.</summary>
    public static void CheckRegister()
    {
        instance.SetPreventTouch(false);
        useDummyRes = false;
        var input = UIManager.Instance.GetUI<Tutorial_Input_User_Info>(UI_NAME.Tutorial_Input_User_Info);
        var (name, picture) = (input.input.Value, input.pictureID);
        WebNation.instance.ReqCreateNation(name, picture, () =>
        {
            // The intro's planet is shown until it moves to the real nation's tile, but under the name just chosen.
            (User.nation.name, User.nation.picture) = (name, picture == 0 ? 1 : picture);
            input.Hide();
            Done(ACTION_TYPE.check_register);
            TutorialCheck(UNLOCK_TYPE.COMMANDER_NAME_INPUT, 0, 0);
        }, input.FocusName);
    }

    /// <summary>
    /// The home planet leaves the intro's tile for the real one. Outside the intro's answers there is nothing to move,
    /// and the step ends at once.
    /// </summary>
    public static void ReloadWorld()
    {
        if (!useDummyRes)
        {
            Done(ACTION_TYPE.reload_world);
            return;
        }
        useDummyRes = false;
        var shown = User.nation;
        GalaxyDataModel.instance.CheckRadarAction_MyPlanetMove();
        HaldenNetwork.instance.SetTutorialEndMyPlanetNo(User.tempPlanetNo);
        EventManager.Notify(new GalaxyPlanetMoveStart(shown, User.TempNation ?? shown));
        AudioUtil.instance.PlayMusic(nameof(Constant.Sound_Music.bgm_space));
    }

    static Callback? ShowSkillGuide() => Tutorial_Pointer.Get.ShowSkillGuide();

    public static void BattleStart()
    {
        Battle.BattleScenePresenter.instance?.StartBattle();
        Done(ACTION_TYPE.battle_start);
    }

    /// <summary>The camera's zoom (N for out), where it looks, and over how long it zooms.</summary>
    public static void SetCamera()
    {
        if (App.instance.Mode == App.SceneMode.MYPLANET && PlanetCameraControl.instance.OrNull() is { } control)
        {
            var parts = Parts(Value);
            float zoom = parts.ElementAtOrDefault(0) == "N" ? 0 : 100;
            float.TryParse(parts.ElementAtOrDefault(2), System.Globalization.CultureInfo.InvariantCulture, out float seconds);
            var at = (parts.ElementAtOrDefault(1) ?? "").Split(',');
            float Coordinate(int index) => float.TryParse(at.ElementAtOrDefault(index),
                System.Globalization.CultureInfo.InvariantCulture, out float value) ? value : 0;
            var scroll = control.OribitCameraPositionComp.TouchScrollExtComp;
            scroll.PositionValue = new(Coordinate(0), Coordinate(1));
            if (seconds <= 0)
            {
                scroll.SetZoom(zoom, true);
                Done(ACTION_TYPE.set_camera);
            }
            else control.SetZoom(zoom, seconds);
        }
        Done(ACTION_TYPE.set_camera);
    }

    /// <summary>Slides the marked content of a popup along an axis, over the step's time; its timer ends the step.</summary>
    public static void MoveScrollView()
    {
        var parts = Parts(Value);
        float.TryParse(parts.ElementAtOrDefault(2), System.Globalization.CultureInfo.InvariantCulture, out float offset);
        var marker = Enum.TryParse(parts.ElementAtOrDefault(0), out UI_NAME popup)
            ? UIManager.Instance.Showing<UIBase>(popup)?.Object.GetInChildren<Tutorial_ScrollView_Target>() : null;
        if (marker == null)
        {
            Done(ACTION_TYPE.move_scrollview);
            return;
        }
        var held = marker.Object.LocalPosition;
        marker.Object.LocalPosition = new(offset, 0, 0);
        var goal = marker.Object.Position;
        marker.Object.LocalPosition = held;
        int axis = (parts.ElementAtOrDefault(1) ?? "").ToUpperInvariant() switch { "X" => 0, "Y" => 1, "Z" => 2, _ => -1 };
        if (axis >= 0) marker.After(ScrollDelay, () => marker.Slide(axis, goal.X, Row.next_time));
    }

    public static void LoadAlien(string value)
    {
        if (Parts(value) is not [var type, var letter, ..] || Battle.TutorialBattleManager.instance.OrNull() is not { } battle)
            return;
        float.TryParse(Parts(value).ElementAtOrDefault(2), System.Globalization.CultureInfo.InvariantCulture, out float time);
        battle.LoadAlien(type, letter[0] - 'A', time);
        Audio.Play(Constant.SOUND_BATTLE.TutorialLoadAlien);
    }

    public static void LoadPortal(string value)
    {
        if (value.Trim() is not [var letter, ..]) return;
        Battle.TutorialBattleManager.instance.OrNull()?.LoadPortal(letter - 'A');
        if (letter != 'A') return;
        Battle.EventManagerBattle.Notify(Battle.EventEnum.HideSkillDescPopup);
        Artkit.BattleCameraMaster.CurrentInstance?.ActiveTutorialAlienCamera();
    }

    public static void DeletePortal(string value)
    {
        if (value.Trim() is not [var letter, ..]) return;
        Battle.TutorialBattleManager.instance.OrNull()?.DeletePortal(letter - 'A');
        if (Artkit.BattleCameraMaster.CurrentInstance is not { } cameras) return;
        cameras.InactiveTutorialAlienCamera();
        cameras.ActiveFreeCamera();
    }

    public static void AlienBuff(string value)
    {
        if (Parsed(value, out float ratio))
            Battle.TutorialBattleManager.instance.OrNull()?.SetAlienBuff(ratio);
    }

    public static void AlienAttack() => Battle.EventManagerBattle.Notify(Battle.EventEnum.TutorialAlienShipInitWeapons);

    /// <summary>Asks for the whole player state again, and leaves the battle that the intro staged.</summary>
    public static void LoadAttackMovie()
    {
        ServerConnecter.instance.ReqUserData(true, null);
        User.ResetTempBattle();
        Done(ACTION_TYPE.load_attack_movie);
    }

    /// <summary>A term of the tables, with its ellipses as three dots.</summary>
    static string DialogText(string term) => term is "" ? "" : TermModel.instance.getTerm(term).Replace("…", "...");

    static void ShowDialogue()
    {
        var text = ResearchName.Replace(DialogText(Row.dialog_text),
                match => TermModel.instance.getResearchName(long.Parse(match.Groups[1].Value), oneLine: true))
            .Replace("{pvp rank 1st user name}", Markup.Escape(fame1stRank));
        if (ClanInvitation() is { } invitation) text = text.Replace("{fed_name}", Markup.Escape(invitation.name));

        // Her first word after a fade waits for the screen to clear, rather than come up under the white; in a battle her
        // words keep time with the camera.
        if (ScreenFader.instance.OrNull()?.IsRunning() == true && Row.location != BattleLocation)
        {
            var at = (instance.id, instance.step);
            instance.After(FadeWait, () =>
            {
                if ((instance.id, instance.step) == at && CurrentStep?.action_type == nameof(ACTION_TYPE.show_ui)) ShowDialogue();
            });
            return;
        }
        var (speaker, portrait) = Speaker(Row.dialog_name, Row.dialog_pic);
        var box = Common_Dialog_NPC.Box;
        if (box.Object.Active && box.dialogue.Object.Active && box.PreText == text) return;
        box.ShowPopup(text, speaker, portrait, Row.dialog_voice, Row.face_anim, null);
    }

    /// <summary>The first invitation into a clan among the system's messages.</summary>
    static ClanInviteDTO? ClanInvitation() =>
        PostModel.instance.OrNull()?.GetPostDTOByCategory(PostCategory.SystemMessage).holdings
            .Find(post => post.type == InviteClan) is { } post ? PostModel.GetContentDTOByCategoryType(post) as ClanInviteDTO : null;

    /// <summary>A portrait by itself, or the hero of a building or of the first fleet, who then speaks.</summary>
    static (string Speaker, string Portrait) Speaker(string name, string picture)
    {
        var parts = picture.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) return (name is "" ? "" : TermModel.instance.getTerm(name), parts.FirstOrDefault() ?? "");
        long.TryParse(parts[1].Trim(), out long number);
        var hero = parts[0].Trim() switch
        {
            Minister => User.getBuildingHero(number),
            Captain => User.fleet.presets.Find(preset => preset.hero_slot_id != 0) is { } preset
                ? User.GetHeroSlot(preset.hero_slot_id) : null,
            _ => null,
        };
        if (parts[0].Trim() is not (Minister or Captain)) return ("", parts[0]);
        return hero is null ? (TermModel.instance.getTerm("aide_name"), Common_Dialog_NPC.AidePicture)
            : (hero.GetName(), hero.image);
    }
}
