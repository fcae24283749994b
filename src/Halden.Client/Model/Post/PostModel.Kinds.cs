/*
 * Sorts posts into kinds from their category and type numbers, so that other code can ask what a
 * post is about. A type number has meaning only within its category, so the tests that take both
 * numbers pass them through Report or SystemMessage, which give null for another category and so
 * make a plain match fail. The tests that take a type alone skip that check, and their caller must
 * already know the category. Ranges such as PlanetScoutFail to DefenseByShield follow the numeric
 * order of the enum, so a value inserted or moved there changes the answers.
 */
using static Halden.Shared.PostReportType;
using static Halden.Shared.PostSystemMessageType;

namespace Halden.Client;

partial class PostModel
{
    public static bool IsUICommonPopupType(long category, long type) => Report(category, type)
        is (>= PlanetScoutFail and <= DefenseByShield) or VoidRallyAttack or RallyAttackFailByShield
        or VorholdAttackFailByShield or VorholdAttackFailByHalfDestroy or (>= VoidVorholdScout and <= VoidAssaultAttack)
        or VorholdDefenseByShield;

    public static bool IsDefeatNpcReportType(long category, long type) => Report(category, type) is DefeatBounty or DefeatOutpost;

    public static bool IsUIReportScoutType(long category, long type) =>
        Report(category, type) is ScoutPlanet or ScoutResource or VorholdScout;

    /// <summary>
    /// IsScouted looks at the type alone, so the null test is what keeps out a post of another
    /// category with the same number.
    /// </summary>
    public static bool IsUIReportScoutWarningType(long category, long type) => Report(category, type) != null && IsScouted(type);

    public static bool IsUIReportBattleType(long category, long type) => Report(category, type)
        is (>= PlanetDefenseWin and <= ResourceAttackLose) or (>= SupportPlanetDefenseWin and <= RallyDefenseLose)
        or (>= VorholdAttackWin and <= VorholdDefenseLose) or RevengeDefenseLose or RevengeDefenseWin
        or DefeatBounty or DefeatOutpost;

    public static bool IsVorholdBattle(long category, long type) =>
        Report(category, type) is >= VorholdAttackWin and <= VorholdDefenseLose;

    public static bool IsResourceScout(long category, long type) =>
        Report(category, type) is ScoutResource or ResourceScoutedByEnemy;

    public static bool IsResourceBattle(long category, long type) =>
        Report(category, type) is >= ResourceDefenseWin and <= ResourceAttackLose;

    public static bool IsAssaultReportType(long category, long type) =>
        Report(category, type) is AssaultAttackResult or RevengeVorholdDefenseLose or RevengeVorholdDefenseWin;

    /// <summary>
    /// Draws on two categories: a report can match only the first test, a system message only the
    /// second.
    /// </summary>
    public static bool IsRewardType(long category, long type) => Report(category, type) is DefeatOutpost
        || SystemMessage(category, type) is PackageRecieve or PackageDailyRecieve or EventRankingReward
            or (>= AssaultAttackRewardByDamage and <= FirstKill) or FameAchievementReward or FameRewardWeek;

    public static bool IsExaminationMessageType(long category, long type) =>
        SystemMessage(category, type) is >= ExaminationNotice and <= ExaminationUpdateNotice;

    /// <summary>
    /// Lists who is not a defender, so a report type added to the enum counts as a defender until
    /// it is named here. The null is needed, since without it each post that is no report would
    /// pass.
    /// </summary>
    public static bool IsDefender(long category, long type) => Report(category, type)
        is not (null or ScoutPlanet or ScoutResource or PlanetAttackWin or PlanetAttackLose or ResourceAttackWin
        or ResourceAttackLose or PlanetScoutFail or VoidScout or VoidAttack or AttackFailByShield or RallyAttackWin
        or RallyAttackLose or (>= VoidRallyAttack and <= VorholdAttackLose) or AssaultAttackResult);

    public static bool IsAlienBattleType(long type) =>
        (PostReportType)type is AssaultAttackResult or (>= RevengeDefenseLose and <= RevengeVorholdDefenseWin);

    public static bool IsAssistReport(long type) => (PostReportType)type is SupportPlanetDefenseWin or SupportPlanetDefenseLose;

    public static bool IsPackageMessageType(long type) => (PostSystemMessageType)type is PackageRecieve or PackageDailyRecieve;

    public static bool IsScouted(long type) => (PostReportType)type is PlanetScoutedByEnemy or ResourceScoutedByEnemy;

    /// <summary>
    /// The cast accepts undefined numbers too; such a value equals no named type but can still fall
    /// inside a range.
    /// </summary>
    static PostReportType? Report(long category, long type) =>
        category == (long)PostCategory.Report ? (PostReportType)type : null;

    static PostSystemMessageType? SystemMessage(long category, long type) =>
        category == (long)PostCategory.SystemMessage ? (PostSystemMessageType)type : null;
}
