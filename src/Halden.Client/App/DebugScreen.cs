/*
 * Polls the application every frame to decide what to show: nothing outside debug mode, the
 * choices while the mode is NONE or INTRO, and later the report once there is text for it. The
 * click handlers only change state, and the next update redraws the captions from it. Start copies
 * the player id and server into the configuration, requests the patch scene and saves.
 */
namespace Halden.Client;

/// <summary>In debug mode only: a tester's choices before the patch scene, and the last server error after it.</summary>
[SceneLayout("Intro")]
public sealed partial class DebugScreen : Behaviour
{
    /// <summary>Which of the choices are offered.</summary>
    public sealed class DebugSetDTO
    {
        public bool showServerSelect = true, showUserInput = true, showLanguageSelect = true, showTutorialSkip = true;
    }

    public static DebugScreen? instance;

    public DebugSetDTO setting = new();
    public Constant.SERVER_TYPE serverType;
    public string debugText = "";
    public SceneObject overlay, choices, report, userInput;
    public TextInput playerId;
    public Label lblServer, lblTutorial, lblLanguage, lblReport;

    static App.ConfigDTO Config => App.instance.config;

    public void SetDebugText(string text) => debugText = $"[{Clock.LocalNow:yyyy/MM/dd hh:mm:ss}] "
        + $"{UserDataModel.instance.OrNull()?.nation.name} / {serverType} / {Config.langType} / {Constant.CLIENT_VERSION}\n{text}";

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        (serverType, playerId.Value) = (Config.serverType, Config.playerId);
        // The object has to outlive the intro scene, because the report shows only in later modes.
        Scenes.Keep(Object);
    }

    protected override void OnUpdate()
    {
        overlay.SetActive(App.instance.IsDebug);
        if (!overlay.Active) return;

        choices.SetActive(App.instance.Mode is App.SceneMode.NONE or App.SceneMode.INTRO);
        report.SetActive(!choices.Active && debugText != "");
        lblReport.Text = debugText;
        if (!choices.Active) return;

        userInput.SetActive(setting.showUserInput);
        Offer(lblServer, setting.showServerSelect, $"Server :\n{serverType}");
        Offer(lblTutorial, setting.showTutorialSkip, $"Tutorial \nSkip :{Config.tutorialSkip}");
        Offer(lblLanguage, setting.showLanguageSelect, $"Language :\n{Config.langType}");
    }

    static void Offer(Label caption, bool offered, string text)
    {
        // Switches the caption's parent, so that the whole choice disappears and not just its
        // text.
        caption.Object.Parent?.SetActive(offered);
        caption.Text = text;
    }

    /// <summary>
    /// The typed id serves as both guest and player id. The chosen server reaches the configuration
    /// only here, unlike the tutorial and language choices, which take effect on their own click.
    /// </summary>
    void OnClickStart()
    {
        (Config.guestId, Config.playerId, Config.serverType) = (playerId.Value, playerId.Value, serverType);
        App.instance.ChangeScene(App.SceneMode.PATCH);
        App.instance.SaveConfig();
    }

    void OnClickServer()
    {
        // Cycles LIVE, TEST, QA and back to LIVE; any other value also goes to LIVE.
        serverType = serverType switch
        {
            Constant.SERVER_TYPE.LIVE => Constant.SERVER_TYPE.TEST,
            Constant.SERVER_TYPE.TEST => Constant.SERVER_TYPE.QA,
            _ => Constant.SERVER_TYPE.LIVE,
        };
        GameDataModel.reloadAll = true;
    }

    void OnClickTutorial() => Config.tutorialSkip = !Config.tutorialSkip;

    void OnClickLanguage() =>
        App.instance.SetLanguage(Config.langType == SystemLanguage.Korean ? SystemLanguage.English : SystemLanguage.Korean);

    /// <summary>
    /// An empty text also hides the report at the next update.
    /// </summary>
    void OnClickClear() => debugText = "";
}
