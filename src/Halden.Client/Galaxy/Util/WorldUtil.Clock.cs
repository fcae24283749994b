namespace Halden.Client;

// Server times on the engine's clock, travel times, and the delays that let a battle play out before its result shows.
partial class WorldUtil
{
    public enum TimeType { Sec, Min, Hour, Day, Error }

    /// <summary>An explosion starts this long before the delayed change that it hides.</summary>
    public const float attackExplosionFrontTime = 0.5f;

    const int Minute = 60, Hour = 60 * Minute, Day = 24 * Hour;
    const long ClanInvestClockLag = 4 * Hour;

    static float engineStartTime = None;
    static double serverStartTime = None;
    static long serverClanInvestInitTime = None;
    static bool isAttackDelay;

    public static float attackMessageDelayTime => isAttackDelay ? 5 : 0;
    public static float attackObjectDestroyDelayTime => isAttackDelay ? 6 : 0;
    public static float attackPlanetFireDelayTime => isAttackDelay ? 5 : 0;

    /// <summary>Anchors the map's clock. The tutorial keeps its own time, which the server's replies must not disturb.</summary>
    public static void SetTimeSinceStartup(double _serverTime, bool tutorialMode)
    {
        if (_serverTime <= 0 || (!tutorialMode && TutorialManager.useDummyRes)) return;
        engineStartTime = Clock.RealTime;
        serverStartTime = _serverTime;
        serverClanInvestInitTime = (long)_serverTime - ClanInvestClockLag;
    }

    /// <summary>The seconds since the clock was last anchored.</summary>
    public static float GetTimeSinceStartup() => Clock.RealTime - engineStartTime;

    public static double CalcOverTime(double checkServerTime) => GetTimeSinceStartup() - (checkServerTime - serverStartTime);

    public static double CalcRemainTime(double checkServerTime) => -CalcOverTime(checkServerTime);

    public static bool IsServerTimeOver(double checkServerTime) => CalcOverTime(checkServerTime) > 0;

    /// <summary>What <see cref="Clock.RealTime"/> reads at a server time.</summary>
    public static float GetEngineTime(double serverTime) => engineStartTime + (float)(serverTime - serverStartTime);

    /// <summary>The seconds until the clan investment has cooled down; negative after that.</summary>
    public static long CalcClanInvestInitTime() => User.nation.invest_cool_time == 0
        ? 0
        : User.nation.invest_cool_time - serverClanInvestInitTime - (long)GetTimeSinceStartup();

    /// <summary>The largest unit that fits into a duration, and how often it does.</summary>
    public static TimeType CalcTimeType(int time, out int viewTime)
    {
        var (type, unit) = time switch
        {
            < Minute => (TimeType.Sec, 1),
            < Hour => (TimeType.Min, Minute),
            < Day => (TimeType.Hour, Hour),
            _ => (TimeType.Day, Day),
        };
        viewTime = time / unit;
        return type;
    }

    /// <summary>A fleet's flight time; a start of 0 stands for the home tile.</summary>
    public static float GetLeadTimeToMove(long targetNo, long startNo, float targetBuff, float organizationBuff)
    {
        if (startNo == 0) startNo = MyWorldNo();
        return startNo == 0 ? 0 : TravelSeconds(targetNo, startNo, targetBuff, organizationBuff);
    }

    /// <summary>The percentage by which the player's fleets fly faster to that kind of target.</summary>
    public static float GetTargetBuff(GALAXY_ENTITY_TYPE targetType) => User.fleet.SailBuffTowards(targetType);

    /// <summary>The delays are on while the map is close enough to show battles.</summary>
    public static void SetAttackDelayTime(bool bDelay) => isAttackDelay = bDelay;

    public static bool IsAttackDelayTime() => isAttackDelay;
}
