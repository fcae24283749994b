namespace Halden.Client;

/// <summary>Lets the player choose the login platform at the title.</summary>
[Template(UIManager.Bundle)]
public sealed class AccountChange : UIBase
{
    const float SignOutSeconds = 3;

    LOGIN_TYPE beforePlatform, targetPlatform;
    bool byStart;

    static App.ConfigDTO Config => App.instance.config;
    static TitleScenePresenter Title => TitleScenePresenter.instance;
    static ServerConnecter Server => ServerConnecter.instance;

    /// <param name="byStart">Whether going on as a guest starts the game.</param>
    public void Show(bool byStart)
    {
        (beforePlatform, this.byStart) = (Config.loginPlatform, byStart);
        Show();
    }

    protected override SceneObject Layout() => Ui.Window(this, "connect_account", width: 720,
        body: Ui.Column(
        [
            Ui.Paragraph("msg_select_connect_account").Pad(0, 4),
            .. Enum.GetValues<LOGIN_TYPE>().Select(type =>
                AccountInfoSlot.Platform(type, Ui.Icon("glyph_right", 24, Theme.Muted)).OnTap(Choose, type)),
            Ui.Paragraph("platform_local_note").Small().Muted(),
        ]).Gap(12));

    void Choose(LOGIN_TYPE platform)
    {
        Hide();
        targetPlatform = platform;
        if (platform != LOGIN_TYPE.GUEST && beforePlatform == LOGIN_TYPE.GUEST && Server.login is { flag: not 0 })
            Ask("msg_account_login_guest_warnning", ChangePlatform);
        else ChangePlatform();
    }

    /// <summary>The dialog hides after its callback, which would take a message of the sign-in with it.</summary>
    void Ask(string question, Action then) => MessageUtil.OkCancelMessage(question, () => After(0, then));

    void ChangePlatform()
    {
        if (targetPlatform != beforePlatform) SocialManager.SocialLogin(targetPlatform, OnSignedIn);
        else if (targetPlatform != LOGIN_TYPE.GUEST) Ask("msg_account_another_login_check", ChangeSamePlatform);
        else if (byStart) Title.OnGameStart();
    }

    void OnSignedIn(LoginResultDto result)
    {
        if (!result.isSuccrss) return;
        if (beforePlatform == LOGIN_TYPE.GUEST) WebAccount.instance.ReqLinkAccount(result.type, result.id, result.token);
        else Title.OnLoginStart(result, ChangePlatformResult);
    }

    void ChangeSamePlatform()
    {
        SocialManager.SocialLogout();
        // Held, not only shown: a request that ends during the pause must not let the player start the game signed out.
        Server.HoldWaiting();
        After(SignOutSeconds, () => SocialManager.SocialLogin(targetPlatform, result =>
        {
            if (result.isSuccrss) Title.OnLoginStart(result, ChangePlatformResult);
            else Title.OnLoginStart();
        }));
    }

    void ChangePlatformResult()
    {
        if (Server.login is { player_id: not "" } login)
        {
            Config.playerId = login.player_id;
            App.instance.SaveConfig();
        }
        else
        {
            MessageUtil.OkMessage("msg_account_none_data");
            Config.loginPlatform = beforePlatform;
        }
        Title.OnLoginStart();
    }
}
