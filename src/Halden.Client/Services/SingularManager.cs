/*
 * Builds the analytics events for milestones, packets, logins and level-ups. Init opens the gate
 * that each event method checks first, and most events carry the server and user read at the
 * moment of sending.
 */
namespace Halden.Client;

/// <summary>Reports the milestones of a player's progress to the analytics service. Events before Init are dropped.</summary>
public static class SingularManager
{
    public const long PLANET_TUTORIAL_START_ID = 101, PLANET_TUTORIAL_COMPLETE_ID = 1001;
    public const string P_SERVER_NO = "server_no", P_USER_ID = "user_id", P_LEVEL = "level", P_HQ_LEVEL = "hq_level";
    public const string P_PACKET_ID = "packet_id", P_DEVICE_ID = "device_id";

    const long LevelStep = 5, LastReportedLevel = 30;
    /// <summary>
    /// The fingerprint must have at least this many characters, or the range in GetUserId throws.
    /// </summary>
    const int GuestDigits = 16;

    static bool isInit;

    /// <summary>
    /// A property and not a field, so a change of server between two events shows in the second.
    /// </summary>
    static (string, object?) Server => (P_SERVER_NO, GetServerNo());
    static (string, object?) User => (P_USER_ID, GetUserId());

    public static void Init() => isInit = true;

    public static long GetServerNo() => ServerConnecter.instance.playZone?.playzone_no ?? 0;
    public static long GetNationLv() => UserDataModel.instance.nation.level;
    public static long GetHQLv() => UserDataModel.instance.nation.hq_level;

    /// <summary>A guest's id is all that it takes to log in as him, so only its fingerprint is given away.</summary>
    public static string GetUserId() => (SocialManager.GetCurrentPlatform(), SocialManager.GetCurrentSocialId()) switch
    {
        (LOGIN_TYPE.GUEST, not "" and var id) => PlatformToken.Fingerprint(LOGIN_TYPE.GUEST, id)[..GuestDigits],
        (_, var id) => id,
    };

    public static void AppStart() => Milestone("app_start");
    public static void TutorialPlanet() => Milestone("tutorial_planet_start");
    public static void TutorialComplete() => Milestone("tutorial_complete");

    public static void PacketAction(long cc)
    {
        // A cc of 0 is not reported.
        if (isInit && cc != 0) Analytics.CustomEvent("packet_action", (P_PACKET_ID, cc), Server, User, (P_HQ_LEVEL, GetHQLv()));
    }

    public static void LoginEvent()
    {
        if (isInit) Analytics.CustomEvent("login_event", (P_DEVICE_ID, Device.UniqueId));
    }

    public static void Levelup(long lv)
    {
        // Levels 5, 10 and so on up to 30 pass; 12 fails the first test and 35 the second. The
        // level is part of the event's name, as in level_up_15.
        if (isInit && lv % LevelStep == 0 && lv <= LastReportedLevel)
            Analytics.CustomEvent($"level_up_{lv}", Server, User, (P_HQ_LEVEL, GetHQLv()));
    }

    static void Milestone(string name)
    {
        if (isInit) Analytics.CustomEvent(name, Server, User, (P_LEVEL, GetNationLv()));
    }
}
