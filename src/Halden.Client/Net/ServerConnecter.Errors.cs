namespace Halden.Client;

// Result codes, and everything that the connection shows the player.
partial class ServerConnecter
{
    const long LastTechnicalCode = 199;

    static Logo_Panel? Overlay => UIManager.Instance.OrNull()?.GetUI<Logo_Panel>(UI_NAME.Logo_Panel);

    /// <summary>Whether a wait of no request's, a platform's sign-in, holds the overlay up.</summary>
    bool held;

    /// <summary>Blocks input at once, and shows the loading animation after the delay.</summary>
    public void ShowWaiting(float delay) => Overlay?.Show(delay);

    /// <summary>Lifts the overlay, unless a sign-in holds it: a request that ends meanwhile doesn't cut that short.</summary>
    public void HideWaiting()
    {
        if (!held) Overlay?.Hide();
    }

    /// <summary>Blocks input until <see cref="ReleaseWaiting"/>, whatever requests end meanwhile.</summary>
    public void HoldWaiting()
    {
        held = true;
        ShowWaiting(0);
    }

    public void ReleaseWaiting()
    {
        held = false;
        HideWaiting();
    }

    void OnLoginError(RequestObjectBase request, long rc)
    {
        if (rc == ProtocolCode.LoginRefused)
        {
            FinishAndNext(request);
            if (App.instance.Mode == App.SceneMode.TITLE) ShowError(rc, TitleScenePresenter.instance.OnIntroFinish);
            else App.instance.GoTitle();
            return;
        }
        ShowError(rc);
        FinishAndNext(request);
        request.ExcuteErrorCallback(rc);
    }

    void OnResAPIError(RequestAPI request, long rc, string replyText)
    {
        switch (rc)
        {
            case ProtocolCode.SessionOff:
                OnSessionOff();
                break;
            case ProtocolCode.BadRequest or ProtocolCode.ServerError when request.GetCC() == RequestAPI.CreateNation:
                MessageUtil.NpcMessage("msg_error_9999");
                break;
            case ProtocolCode.Ignored or ProtocolCode.IgnoredClanRequest:
                break;
            case ProtocolCode.AccountInUse:
                string resultData = $$"""{"rc": {{rc}}}""";
                Log.Info($"OnResAPIError:{rc} resultData :{resultData}");
                request.Respond(resultData);
                break;
            default:
                ShowError(rc);
                request.ExcuteErrorCallback(rc);
                if (rc is >= 1 and <= LastTechnicalCode) ShowDebugText(request, rc, replyText);
                break;
        }
    }

    void OnSessionOff()
    {
        HaldenNetwork.instance.Close_GalaxySocket();
        Callback? afterLogin = App.instance.Mode == App.SceneMode.TITLE ? TitleScenePresenter.instance.OnLoginFinish : null;
        if (App.instance.Mode == App.SceneMode.BATTLE && Battle.BattleScenePresenter.instance is { } battle)
            afterLogin = battle.ChangeScene;
        ShowBlockingMessage(TermModel.instance.getTerm("msg_session_off"), () => ReqLoginWithUserData(true, afterLogin));
    }

    static void OfferRetry(Callback resend)
    {
        if (App.instance.Mode == App.SceneMode.PATCH) PatchScenePresenter.instance?.ShowConnectionErrorPopup(resend);
        else ShowBlockingMessage(TermModel.instance.getTerm("msg_server_reconnect"), resend);
    }

    /// <summary>
    /// A message in front of everything, whose OK must run however it is closed: the game is stuck without it. What opens
    /// while it waits, such as the tutorial's aide, opens beneath it.
    /// </summary>
    static void ShowBlockingMessage(string text, Callback onOk)
    {
        if (CommonMsgPopup.ShowMsg(text, onOk) is not { } message) return;
        message.BackMeansOk = true;
        message.SetDepth(Theme.OverlayDepth + 1);
    }

    static void ShowVersionCheck() => CommonMsgPopup.ShowTermMsg("msg_version_check", MoveToStore)?.DoNotHide(true);

    static void ShowRelocated() => CommonMsgPopup.ShowTermMsg("msg_planet_move_to_attack");

    static void ShowError(long rc, Callback? closed = null) => Common_Msg_Checker.ShowErrorPopup(rc, 0, 0, closed);

    static void ShowDebugText(RequestAPI request, long rc, string replyText)
    {
        string debugText = Redact(
            $"[REQUEST] {request.httpRequest?.Url} / {request.GetPostDataString()} \n [RESPONSE] rc : {rc}\n{replyText}");
        Log.Info(debugText);
        DebugScreen.instance?.SetDebugText(debugText);
    }
}
