namespace Halden.Client;

partial class App
{
    /// <summary>The client configuration. Its users change it in place and then call <see cref="SaveConfig"/>.</summary>
    public sealed class ConfigDTO
    {
        public const int DefaultFps = 30;

        public string guestId = "";
        public string playerId = "";
        public Constant.SERVER_TYPE serverType;
        public bool tutorialSkip;
        public SystemLanguage langType;
        public bool soundBgm;
        public bool soundEffect;
        public LOGIN_TYPE loginPlatform;
        public long graphicPreset;
        public GraphicSettingDTO graphicSetting = new();
        public int fps;
    }

    /// <summary>
    /// Who the player is, kept beside the configuration: a damaged preference file must not lose his nation, nor bring back
    /// the intro's movie or the lessons that he left behind.
    /// </summary>
    sealed record Identity(string guestId, string playerId, LOGIN_TYPE loginPlatform, bool tutorialSkip = false,
        bool introPlayed = false);

    const string IdentityKey = "KEY_IDENTITY";

    public ConfigDTO config;

    public static string GetUUID() => Guid.NewGuid().ToString();

    public static ConfigDTO GetDefaultConfig()
    {
        string id = GetUUID();
        long preset = GraphicManager.GetGraphicPresetIndexByDevie();
        return new()
        {
            guestId = id,
            playerId = id,
            serverType = Constant.SERVER_TYPE.QA,
            langType = SystemLanguage.English,
            soundBgm = true,
            soundEffect = true,
            loginPlatform = LOGIN_TYPE.GUEST,
            graphicPreset = preset,
            graphicSetting = GraphicManager.GetGraphicPreset(preset),
            fps = ConfigDTO.DefaultFps,
        };
    }

    public SystemLanguage GetLanguage() => config.langType;

    /// <summary>Changes the language without saving.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        config.langType = language;
        Localisation.Refresh();
        EventManager.Notify(EventEnum.OptionChangeLanguage);
    }

    public void LoadConfig()
    {
        if (Json.TryRead(Storage.Preferences.GetString(Constant.KEY_CONFIG), out ConfigDTO? stored))
        {
            // A value that no version writes, as a damaged file holds, is taken as unset.
            config = stored;
            if (!Enum.IsDefined(config.langType)) config.langType = Device.Language;
            if (config.fps is not (15 or 30 or 45 or 60)) config.fps = ConfigDTO.DefaultFps;
            if (config.graphicPreset is < GraphicPresets.Low or > GraphicPresets.Custom)
            {
                config.graphicPreset = GraphicManager.GetGraphicPresetIndexByDevie();
                config.graphicSetting = GraphicManager.GetGraphicPreset(config.graphicPreset);
            }
        }
        else
        {
            config = GetDefaultConfig();
            RemoteSettings.Fetch(OnReceviceSettings);
        }
        // Who the player is has a store of its own, which a damaged configuration leaves whole.
        if (Json.TryRead(Storage.Credentials.GetString(IdentityKey), out Identity? identity) && identity.guestId is { Length: > 0 })
        {
            (config.guestId, config.playerId) = (identity.guestId, identity.playerId ?? "");
            config.loginPlatform = identity.loginPlatform;
            if (stored == null) config.tutorialSkip = identity.tutorialSkip;
            if (identity.introPlayed) NoteIntroPlayed();
        }
        // A configuration that names no guest, with no identity kept beside it, starts a new guest, as no configuration
        // does: the server refuses a login without a name, again at every start.
        if (config.guestId is not { Length: > 0 }) config.guestId = GetUUID();
        if (config.playerId is not { Length: > 0 }) config.playerId = config.guestId;
        if (!Enum.IsDefined(config.loginPlatform)) config.loginPlatform = LOGIN_TYPE.GUEST;
        if (!IsDebug || !Enum.IsDefined(config.serverType)) config.serverType = Constant.SERVER_TYPE.LIVE;
        config.tutorialSkip = ClientSettings.SkipTutorial ?? config.tutorialSkip;
    }

    public void SaveConfig()
    {
        Storage.Preferences.SetString(Constant.KEY_CONFIG, Json.Write(config));
        var identity = new Identity(config.guestId, config.playerId, config.loginPlatform, config.tutorialSkip, IntroPlayed);
        Storage.Credentials.SetString(IdentityKey, Json.Write(identity));
    }

    /// <summary>Whether this machine has shown the intro, or left it out for the nation that it founded.</summary>
    public static bool IntroPlayed =>
        Storage.Preferences.GetString(TitleScenePresenter.IntroPlayedKey) == TitleScenePresenter.IntroPlayedMark;

    /// <summary>Notes that the intro is behind the player, with his identity too.</summary>
    public void MarkIntroPlayed()
    {
        NoteIntroPlayed();
        SaveConfig();
    }

    static void NoteIntroPlayed() =>
        Storage.Preferences.SetString(TitleScenePresenter.IntroPlayedKey, TitleScenePresenter.IntroPlayedMark);

    /// <summary>Starts over with the defaults, which means a new guest.</summary>
    public void ResetConfig()
    {
        Storage.Preferences.DeleteKey(Constant.KEY_CONFIG);
        Storage.Credentials.DeleteKey(IdentityKey);
        LoadConfig();
    }

    public void SetSoundEnable()
    {
        Audio.MusicEnabled = config.soundBgm;
        Audio.EffectsMuted = !config.soundEffect;
        Audio.AmbienceEnabled = config.soundEffect;
    }

    public void SetFrameRate(int fps) => Loop.TargetFrameRate = fps;

    /// <summary>Takes a delivered graphic setting if it is whole. It is applied and saved with the next change.</summary>
    void OnReceviceSettings(string settings)
    {
        if (!Json.TryRead(settings, out JsonMap? values) || !Json.ToMap(config.graphicSetting).Keys.All(values.Has)
            || !Json.TryRead(settings, out GraphicSettingDTO? setting)) return;
        config.graphicPreset = GraphicPresets.Custom;
        config.graphicSetting = setting;
    }
}
