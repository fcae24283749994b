namespace Halden.Client;

/// <summary>The title screen: the logo, the account, and a start button as large as the window.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Title_Panel : UIBase
{
    public SceneObject title_object, btn_login_object, objAccount, objGoogleServices;
    public Label lblTouch, lblVersion, lblCopyright, lblAccount;
    public Picture texPlatformIco;

    Callback? cbAccount, cbLoginStart, cbActionFinish;
    string touchTerm = "";
    (LOGIN_TYPE type, string id)? account;

    public override void Show()
    {
        base.Show();
        account = null;
        SetTouchText("");
        Retitle();
        objAccount.SetActive(false);
        btn_login_object.SetActive(true);
    }

    /// <summary>Writes the texts set in code again in the language now chosen, as a tester may change it on this screen.</summary>
    void Retitle()
    {
        lblTouch.Text = touchTerm == "" ? lblTouch.Text : TermModel.instance.getTerm(touchTerm);
        lblCopyright.Text = TermModel.instance.getTerm("title_copyright");
        if (account is var (type, id)) SetAccount(type, id);
    }

    public void SetCallback(Callback account, Callback login, Callback finish) =>
        (cbAccount, cbLoginStart, cbActionFinish) = (account, login, finish);

    public void OnBtnAccountClick() => cbAccount?.Invoke();

    public void OnBtnLoginClick() => cbLoginStart?.Invoke();

    public void on_play_intro_finished() => cbActionFinish?.Invoke();

    public void play() => toggle_title(true);

    public void toggle_title(bool enabled) => title_object.SetActive(enabled);

    public void SetTouchText(string text) => (touchTerm, lblTouch.Text) = ("", text);

    /// <summary>Shows the term as the touch text, and again in another language when the language changes.</summary>
    public void SetTouchTerm(string term)
    {
        SetTouchText(TermModel.instance.getTerm(term));
        touchTerm = term;
    }

    public void SetAccount(LOGIN_TYPE type, string id)
    {
        var login = ServerConnecter.instance.login;
        account = (type, id);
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
        EventManager.Register(EventEnum.OptionChangeLanguage, Retitle);
    }
}
