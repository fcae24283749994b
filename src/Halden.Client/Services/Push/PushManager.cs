/*
 * Keeps the device's push token and one topic made of server type, zone and language. Init takes
 * the first token, and OnTokenReceived passes a token on to the server when a session exists.
 * SetPushEvent moves the subscription, relying on the zone and language remembered from its last
 * call.
 */
namespace Halden.Client;

/// <summary>Subscribes to the server's push topic, and leaves reminders while the game is in the background.</summary>
[SceneLayout(App.GlobalScene)]
public sealed partial class PushManager : Behaviour
{
    public enum PUSH_TAB { NATION = 1, WAR, RESOURCE, MAIL, CLAN, EVENT, RETURN, BUFF, STEMINA, NIGHT }

    const long PushTokenCommand = 1018;

    public static PushManager? instance;

    string lastLang = "", pushToken = "";
    long lastZoneNo;
    bool isInit;

    static UserDataModel User => UserDataModel.instance;
    static ServerConnecter Server => ServerConnecter.instance;

    string Topic => $"HALDEN-{App.instance.config.serverType}-{lastZoneNo}-{lastLang}";

    /// <summary>0 for on, 1 for off.</summary>
    public static long GetOptionState(PUSH_TAB tab) => User.setting.push.Find(entry => entry.tab == (long)tab)?.onoff ?? 0;

    public string GetPushToken() => pushToken;

    public void Init()
    {
        if (isInit) return;
        (isInit, LocalNotifications.Badge) = (true, 0);
        OnTokenReceived(PushMessaging.Token);
    }

    /// <param name="isChnage">Leaves the earlier topic first, after a change of server or language.</param>
    public void SetPushEvent(bool isChnage)
    {
        if (isChnage)
        {
            // Topic is built from the remembered zone and language, so the old one must be removed
            // before those fields change below.
            PushMessaging.Topics.Remove(Topic);
            Log.Info("Unsubscribe :" + Topic);
        }
        (lastZoneNo, lastLang) = (Server.login?.playzone_no ?? 0, TermModel.instance.GetLanguageCode(App.instance.GetLanguage()));
        PushMessaging.Topics.Add(Topic);
        Log.Info("Subscribe :" + Topic);
    }

    public void OnTokenReceived(string? token)
    {
        if (string.IsNullOrEmpty(token)) return;
        pushToken = token;
        // Without a session the token is only kept, for GetPushToken to hand out. The login data
        // takes it over once the command's callback runs.
        if (Server.login is { sessionvalue: not "" })
            new Command(PushTokenCommand, new { push_token = token }).Send(() => Server.login?.push_token = token);
    }

    protected override void OnCreated() => instance = this;
}
