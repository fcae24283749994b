namespace Halden.Client;

/// <summary>Links the game account to a social sign-in, and takes the next step that the answer calls for.</summary>
public sealed class WebAccount : WebWrapper<WebAccount>
{
    /// <summary>The game account that a social sign-in already holds; it has no name until it has a nation.</summary>
    public sealed class OldAccount
    {
        public long user_no;
        public string? name;
        public long level, hq_level, picture, playzone_no;
        public string playzone_name = "";
    }

    const long Linked = 1, HoldsAnotherAccount = 2;

    static bool AtTitle => App.instance.Mode == App.SceneMode.TITLE;

    /// <param name="existUserNo">The other game account that the link is to replace, or 0.</param>
    public void ReqLinkAccount(LOGIN_TYPE type, string id, string token, long existUserNo = 0) =>
        new Command(1021, new { login_type = (long)type, id, token })
            .With("old_no", existUserNo, when: existUserNo != 0)
            .Then(reply => ResLinkAccount(reply, type, id, token))
            .Send();

    /// <summary>Signs in with the social account. In the game, the other player then starts from the title.</summary>
    public void LoginStart(LOGIN_TYPE type, string id, string token)
    {
        if (AtTitle)
        {
            var title = TitleScenePresenter.instance;
            title.OnLoginStart(new() { type = type, id = id, token = token }, Remembering(title.OnLoginSuccess));
        }
        else ServerConnecter.instance.ReqLogin(id, type, token, Remembering(App.instance.GoTitle));
    }

    public void ShowAccountExistPopup(OldAccount other, LOGIN_TYPE type, string id, string token)
    {
        if (other.name == null)
        {
            Log.Info($"Already Link, but not create nation :{other.user_no}");
            ReqLinkAccount(type, id, token, other.user_no);
            return;
        }
        Log.Info($"Already Link, nation created :{Json.Write(other)}");
        var popup = UIManager.Instance.GetUI<AccountExist>(UI_NAME.AccountExist);
        popup.SetTargetUI(other.playzone_name, other.level, other.name, other.hq_level, other.picture);
        popup.SetLinkInfo(type, id, token, other.user_no);
        popup.Show();
    }

    void ResLinkAccount(Reply reply, LOGIN_TYPE type, string id, string token)
    {
        long rc = reply.Number("rc");
        Log.Info($"ResLinkAccount >{type}/{id}/{rc}");
        Log.Info($"=> {reply.Text}");
        switch (reply.Number("return_code"))
        {
            case var _ when rc == ProtocolCode.AccountInUse:
            case Linked when AtTitle:
            case HoldsAnotherAccount when AtTitle && App.instance.config.loginPlatform != LOGIN_TYPE.GUEST:
                LoginStart(type, id, token);
                break;
            case HoldsAnotherAccount when AtTitle:
                MessageUtil.OkCancelMessage("msg_account_change_guest_warnning", () => LoginStart(type, id, token));
                break;
            case HoldsAnotherAccount when reply.TryGet("old_account", out OldAccount? other):
                ShowAccountExistPopup(other, type, id, token);
                break;
            case Linked:
                MessageUtil.TickerMessage("toast_account_connect_complete");
                ServerConnecter.instance.ReqLogin(id, type, token, ShowNewLink);
                break;
        }
    }

    static void ShowNewLink()
    {
        // The new session has ended the old one, and the socket with it.
        ServerConnecter.instance.ConnectSocket();
        UIManager.Instance.Showing<AccountOptionPopup>(UI_NAME.AccountOptionPopup)?.Show();
    }

    /// <summary>Saves who has just logged in, then goes on.</summary>
    static Callback Remembering(Callback next) => () =>
    {
        if (ServerConnecter.instance.login is { } login) App.instance.config.playerId = login.player_id;
        App.instance.SaveConfig();
        next();
    };
}
