namespace Halden.Client;

/// <summary>The title screen: the logo, the account, and a start button as large as the window.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Title_Panel : UIBase
{
    public SceneObject title_object, btn_login_object, objAccount, objGoogleServices;
    public Label lblTouch, lblVersion, lblCopyright, lblAccount;
    public Picture texPlatformIco;

    Callback? cbAccount, cbLoginStart, cbActionFinish;

    public override void Show()
    {
        base.Show();
        lblTouch.Text = "";
        lblCopyright.Text = TermModel.instance.getTerm("title_copyright");
        objAccount.SetActive(false);
        btn_login_object.SetActive(true);
    }

    public void SetCallback(Callback account, Callback login, Callback finish) =>
        (cbAccount, cbLoginStart, cbActionFinish) = (account, login, finish);

    public void OnBtnAccountClick() => cbAccount?.Invoke();

    public void OnBtnLoginClick() => cbLoginStart?.Invoke();

    public void on_play_intro_finished() => cbActionFinish?.Invoke();

    public void play() => toggle_title(true);

    public void toggle_title(bool enabled) => title_object.SetActive(enabled);

    public void SetTouchText(string text) => lblTouch.Text = text;

    public void SetAccount(LOGIN_TYPE type, string id)
    {
        var login = ServerConnecter.instance.login;
        objAccount.SetActive(true);
        objGoogleServices.SetActive(type == LOGIN_TYPE.GOOGLE);
        texPlatformIco.Texture = ResourceUtil.GetPlatformIco(type);
        // An account's name or address is shown as it is written.
        string? shown = type switch
        {
            LOGIN_TYPE.FACEBOOK => login is { fb_display: not "" } ? login.fb_display : id,
            LOGIN_TYPE.GOOGLE => login is { google_display: not "" } ? login.google_display : id,
            LOGIN_TYPE.GUEST => TermModel.instance.getTerm("title_guest"),
            _ => null,
        };
        if (shown is not null) lblAccount.SetPlain(shown);
    }

    public void OnClickGoogleAchivement() => SocialManager.ShowAchievements();

    public void OnClickGoogleLeaderboard() => SocialManager.ShowLeaderboard();

    protected override void OnCreated()
    {
        base.OnCreated();
        toggle_title(false);
    }
}
