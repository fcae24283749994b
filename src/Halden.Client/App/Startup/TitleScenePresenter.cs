namespace Halden.Client;

/// <summary>Logs the player in, waits for a tap, and starts the game or a new nation.</summary>
[SceneLayout("Title")]
public sealed class TitleScenePresenter : Behaviour
{
    public const string IntroPlayedKey = "INTRO_PLAYED", IntroPlayedMark = "PLAYED";

    const float MusicDelay = 0.3f;
    const double ScreensAFrame = 3;

    public static TitleScenePresenter instance;

    [Transient] public Title_Panel titlePanel;
    [Transient] bool screensBuilt, lettersReady;

    public bool IsClickable { get; private set; }
    public bool IsGameStart { get; private set; }

    static AccountChange Accounts => UIManager.Instance.GetUI<AccountChange>(UI_NAME.AccountChange);

    public void OnIntroFinish() => OnLoginStart();

    public void OnLoginStart()
    {
        IsClickable = IsGameStart = false;
        ServerConnecter.instance.ReqLogin(OnLoginSuccess);
    }

    public void OnLoginStart(LoginResultDto result, Callback? callback)
    {
        IsClickable = IsGameStart = false;
        ServerConnecter.instance.ReqLogin(result.id, result.type, result.token, callback);
    }

    public void OnLoginSuccess()
    {
        titlePanel.SetAccount(SocialManager.GetCurrentPlatform(), SocialManager.GetCurrentSocialId());
        IsClickable = true;
        titlePanel.SetTouchTerm("title_touch_start");
        PushManager.instance?.Init();
    }

    public void OnBtnAccountClick() => Accounts.Show(byStart: false);

    public void OnBtnStartClick()
    {
        if (!IsClickable) return;
        if (SocialManager.GetCurrentPlatform() == LOGIN_TYPE.GUEST) Accounts.Show(byStart: true);
        else OnGameStart();
    }

    public void OnGameStart()
    {
        if (IsGameStart) return;
        IsGameStart = true;
        titlePanel.objAccount.SetActive(false);
        titlePanel.btn_login_object.SetActive(false);
        if (ServerConnecter.instance.login is { flag: not 0 })
        {
            ServerConnecter.instance.ReqUserData(true, OnLoginFinish);
            return;
        }

        titlePanel.Hide();
        PostModel.ForgetKept();
        if (App.instance.config.tutorialSkip)
        {
            // The launcher's option skips the whole intro, its movie with it; a skip set in the game leaves the movie due.
            if (ClientSettings.SkipTutorial == true) App.instance.MarkIntroPlayed();
            UIManager.Instance.GetUI<Tutorial_Input_User_Info>(UI_NAME.Tutorial_Input_User_Info).Show(false);
            return;
        }
        // The intro founds the nation on its way. It tells the story that the movie would, so a later entry of the
        // nation it founds goes straight to the planet, whether or not the intro was played to its end.
        TutorialManager.isIntroReserve = true;
        App.instance.MarkIntroPlayed();
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
    }

    public void OnLoginFinish()
    {
        Audio.Play(Constant.Sound_Planet.loginSuccess);
        titlePanel.Hide();
        EnterGame();
    }

    /// <summary>
    /// Shows the intro movie the first time, which then enters the home planet; later times, and a nation that the intro
    /// founded, go there at once.
    /// </summary>
    static void EnterGame()
    {
        if (App.IntroPlayed)
        {
            App.instance.EnterHomePlanet();
            return;
        }

        App.instance.ChangeScene(App.SceneMode.PLAY_MOVIE);
        App.instance.MarkIntroPlayed();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        PatchMovieControler.Play();
        SingularManager.Init();
        After(MusicDelay, PlayMusic);
        UIManager.Instance.GenLanguageSource();

        titlePanel = UIManager.Instance.GetUI<Title_Panel>(UI_NAME.Title_Panel);
        titlePanel.lblVersion.Text = $"v{Constant.CLIENT_VERSION}";
        titlePanel.SetCallback(OnBtnAccountClick, OnBtnStartClick, OnIntroFinish);
        titlePanel.Show();
        titlePanel.play();
    }

    // The screens' templates are built while the title waits, a few milliseconds a frame, and then the common glyphs of
    // their labels are rasterised.
    protected override void OnUpdate()
    {
        if (!screensBuilt) screensBuilt = !Templates.BuildAhead(UIManager.Bundle, ScreensAFrame);
        else lettersReady = lettersReady || !Label.RasteriseAhead(ScreensAFrame);
    }

    protected override void OnDestroyed() => PatchMovieControler.Stop();

    static void PlayMusic() => AudioUtil.instance.PlayMusic(nameof(Constant.Sound_Music.bgm_title));
}
