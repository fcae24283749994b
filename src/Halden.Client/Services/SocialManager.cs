/*
 * Runs sign-in for guest, Google and Facebook through one result path, and mirrors achievements
 * and the best score to the game services. SocialLogin holds the waiting indicator and picks the
 * platform; SocialLoginResoult records the new platform or shows the error, releases the indicator
 * and calls back. The platform in the config decides which id counts as current and whether the
 * game services are used at all.
 */
namespace Halden.Client;

/// <summary>The game's achievements that the game services have as well.</summary>
public enum ACHIEVEMENT_IDS
{
    /// <summary>
    /// The numbers are matched with achievement ids and the names serve as progress keys and, in
    /// lower case, as term keys, so renaming a member loses its stored progress and its text.
    /// </summary>
    ACHIEVEMENT_INCREASE_POWER = 1, ACHIEVEMENT_REACH_NOTORIETY = 2, ACHIEVEMENT_OWN_FLAGSHIP = 4, ACHIEVEMENT_RECRUIT_HERO = 16,
    ACHIEVEMENT_COMPLETE_RESEARCH = 22,
}

public delegate void LoginResultCallback(LoginResultDto result);

/// <summary>Signs the player in and out of a login platform, and reports to the game services.</summary>
public sealed class SocialManager : SingletonBase<SocialManager>
{
    const string MailKey = "GoogleMail", TokenKey = "GoogleToken", GoogleError = "google_login_error";
    const float AccountDelay = 1;
    const int Achieved = 100;

    public static LocalPlatform GameServices { get; set; } = new(LOGIN_TYPE.GOOGLE);
    public static LocalPlatform SocialNetwork { get; set; } = new(LOGIN_TYPE.FACEBOOK);

    static App.ConfigDTO Config => App.instance.config;
    static bool UsesGameServices => App.IsInstance && GetCurrentPlatform() == LOGIN_TYPE.GOOGLE;

    public static LOGIN_TYPE GetCurrentPlatform() => Config.loginPlatform;

    /// <summary>
    /// Empty without login data. A guest is known by player_id, the other platforms by the id
    /// linked to them.
    /// </summary>
    public static string GetCurrentSocialId() => (ServerConnecter.instance.login, GetCurrentPlatform()) switch
    {
        (null, _) => "",
        (var login, LOGIN_TYPE.FACEBOOK) => login.fb_id,
        (var login, LOGIN_TYPE.GOOGLE) => login.google_id,
        (var login, _) => login.player_id,
    };

    /// <summary>Calls back once, whether it works or not; a failure has been shown by then.</summary>
    public static void SocialLogin(LOGIN_TYPE type, LoginResultCallback callback)
    {
        // Each way out must release this hold: SocialLoginResoult does, and so does the
        // missing-mail path of ReadGoogleAccount.
        ServerConnecter.instance.HoldWaiting();
        if (type == LOGIN_TYPE.GOOGLE) GoogleLogin(callback);
        else if (type == LOGIN_TYPE.FACEBOOK) FacebooKLogin(callback);
        else SocialLoginResoult(new() { isSuccrss = true, type = LOGIN_TYPE.GUEST, id = Config.guestId }, callback);
    }

    public static void SocialLogout()
    {
        // This check reads the platform from the config, so it must come before the line that sets
        // it back to guest.
        if (UsesGameServices) GameServices.SignOut();
        (Config.loginPlatform, Config.playerId) = (LOGIN_TYPE.GUEST, Config.guestId);
        App.instance.SaveConfig();
    }

    public static void SetGoogleAchievement(IEnumerable<UserData.AchievementListDTO> compltes)
    {
        if (!UsesGameServices) return;
        // Only first-level achievements count. The division is in floating point, so a goal of 0
        // does not throw. Ids that the enum does not name give a null name and are passed over.
        foreach (var entry in compltes.Where(entry => entry.level == 1 && (float)entry.current / entry.goal >= 1))
            if (Enum.GetName((ACHIEVEMENT_IDS)entry.id) is { } name) GameServices.ReportProgress(name, Achieved);
    }

    public static void SetGoogleLeaderboardRank(long num)
    {
        if (UsesGameServices) GameServices.ReportScore(num);
    }

    public static void ShowAchievements() => CommonMsgPopup.ShowMsg(string.Join('\n',
        from name in Enum.GetNames<ACHIEVEMENT_IDS>()
        select $"{TermModel.instance.getTerm("platform_" + name.ToLowerInvariant())}: {GameServices.ProgressOf(name)}%"));

    public static void ShowLeaderboard() => CommonMsgPopup.ShowMsg(
        $"{TermModel.instance.getTerm("platform_best_power")}: {Common.GetCommaFormat(GameServices.BestScore)}");

    static void GoogleLogin(LoginResultCallback callback)
    {
        bool signedIn = GameServices.Authenticate();
        Log.Info($"SocialManager::GoogleLogin Result -> {signedIn}");
        if (signedIn) instance.After(AccountDelay, () => ReadGoogleAccount(callback));
        else SocialLoginResoult(new() { type = LOGIN_TYPE.GOOGLE }, callback);
    }

    static void ReadGoogleAccount(LoginResultCallback callback)
    {
        var (player, mail, token) = GameServices.Current ?? new("", "", "");
        // A platform may leave mail and token empty on a later sign-in, so the last ones are kept
        // under the player's id. The token goes to the credentials store, not the preferences.
        mail = Remembered(Storage.Preferences, MailKey + player, mail);
        token = Remembered(Storage.Credentials, TokenKey + player, token);
        Log.Info($"SocialManager::GoogleLogin {player} / {mail}");
        if (mail != "")
        {
            SocialLoginResoult(new() { isSuccrss = true, type = LOGIN_TYPE.GOOGLE, id = mail, token = token }, callback);
            return;
        }
        GameServices.SignOut();
        // The waiting indicator would take the tap that is meant for the message.
        ServerConnecter.instance.ReleaseWaiting();
        // The callback is not run here but handed to a new sign-in, which holds the waiting
        // indicator again and reports in its turn.
        CommonMsgPopup.ShowTermMsg(GoogleError, () => SocialLogin(LOGIN_TYPE.GOOGLE, callback));
    }

    static string Remembered(KeyedFile store, string key, string fresh)
    {
        // An empty value must not overwrite the stored one: after "a" and then "", the result is
        // still "a".
        if (fresh != "") store.SetString(key, fresh);
        return store.GetString(key);
    }

    static void FacebooKLogin(LoginResultCallback callback) => SocialLoginResoult(
        SocialNetwork.Authenticate() && SocialNetwork.Current is { } user
            ? new() { isSuccrss = true, type = LOGIN_TYPE.FACEBOOK, id = user.PlayerId, token = user.Token }
            : new() { type = LOGIN_TYPE.FACEBOOK },
        callback);

    static void SocialLoginResoult(LoginResultDto result, LoginResultCallback callback)
    {
        // The platform is set before the callback, so GetCurrentPlatform already gives the new one
        // inside it. A failure leaves the old one in place.
        if (result.isSuccrss) Config.loginPlatform = result.type;
        else CommonMsgPopup.ShowTermMsg(result.type == LOGIN_TYPE.GOOGLE ? GoogleError : "facebook_login_error");
        ServerConnecter.instance.ReleaseWaiting();
        callback(result);
    }
}
