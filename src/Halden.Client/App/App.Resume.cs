namespace Halden.Client;

// Leaving and returning, a lost session, and the back key.
partial class App
{
    public static void ApplicationExit() => Quit();

    /// <summary>Ends the battles that were still open when the game was last left. They count as lost.</summary>
    public void CheckFleetSally()
    {
        foreach (var fleet in UserDataModel.instance.fleet.sallys.ToList())
        {
            if ((Constant.SALLY_TYPE)fleet.sally_type is Constant.SALLY_TYPE.ATTACK_OUTPOST or Constant.SALLY_TYPE.BOUNTY)
                WebFleet.instance.ReqFleetEndbattle(fleet.slot_id, auto: true, win: false, 0, 0, null, null, null, null);
        }
    }

    protected override void OnPause(bool paused)
    {
        Log.Info(paused ? "App::Application Pause" : "App::Application Resume");
        if (paused) PushManager.instance?.RegisterLocalPush();
        else PushManager.instance?.ClearLocalPush();
    }

    static void OnResumeUpdate() => EventManager.Notify(EventEnum.UI_Update);

    /// <summary>Closing one of these would leave the player with nothing to do.</summary>
    static bool MustStay(Panel popup) =>
        popup.Object.Name is nameof(NationCreate_Panel) or nameof(NationCreate_Popup) or nameof(MaintenancePopup)
            or nameof(Tutorial_Input_User_Info);

    void OnResumeReConnetFail()
    {
        if (!IsGlobalLoaded
            || CommonMsgPopup.ShowTermMsg("msg_server_reconnect", HaldenNetwork.instance.CheckPauseConnect) is not { } dialog)
            return;
        dialog.SetOkText(TermModel.instance.getTerm("try_again"));
        dialog.BackMeansOk = true;
    }

    void OnResumeLoginSessionFail()
    {
        if (IsGlobalLoaded) ServerConnecter.instance.Reconnect(OnResumeUpdate);
    }

    void OnResumeConnectOK()
    {
        if (IsGlobalLoaded && UserDataModel.instance.nation.nation != 0)
            ServerConnecter.instance.ReqUserData(false, OnResumeUpdate);
    }

    void OnFirstLoginSessionOk()
    {
        if (Battle.BattleScenePresenter.RunsStandAlone) return;
        if (TutorialManager.IsRunning) return;
        if (IsGlobalLoaded) CheckFleetSally();
    }

    /// <summary>The popup that the back key would close now; null when it would ask whether to quit instead.</summary>
    internal Panel? ClosedByBack() => UIManager.Instance.GetTopPopup() is { } top && !MustStay(top)
        && (!TutorialManager.IsRunning || top.Object.Name == nameof(UI_NAME.AppQuit_Popup)) ? top : null;

    void OnBackKey()
    {
        // The battle has a key handler of its own.
        if (Mode == SceneMode.BATTLE || !IsGlobalLoaded) return;
        // The waiting mark holds the key as it holds taps: what it covers waits for the server's answer, which would
        // otherwise come to a closed popup or another scene. A message shown above the mark still closes.
        if (UIManager.Instance.GetUI(UI_NAME.Logo_Panel) is { ActiveInHierarchy: true }
            && ClosedByBack() is not { Depth: > Theme.OverlayDepth }) return;

        if (ClosedByBack() is not { } top)
        {
            // The overview goes back to the map and the map to the planet, as their own buttons do; only where there is
            // nowhere back is leaving asked. A tutorial holds the player where its step is, as its blocker holds the button.
            if (Mode == SceneMode.WORLD && !TutorialManager.IsRunning && Planet_Panel.instance.OrNull() is { } hud)
            {
                if (hud.isGalaxyView) hud.onbtnGalaxyViewClick();
                else hud.onBtnWorldClick();
            }
            else
            {
                var question = CommonMsgPopup.ShowOKCancel(TermModel.instance.getTerm("msg_game_off"), ApplicationExit);
                // In a lesson it stands above the finger too, which lies above every popup: a tap where the finger's
                // control showed through would otherwise take the lesson's step behind the question.
                if (TutorialManager.IsRunning) question.SetDepth(Theme.OverlayDepth + 1);
            }
            return;
        }

        if (top.Get<GalaxyEmptyTouch_Popup>() != null) WorldPlanetMoveControl.instance.OrNull()?.DelayHide();
        if (top.Get<UIBase>() is { } popup) popup.Back();
        else top.SetActive(false);
    }
}
