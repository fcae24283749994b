/*
 * Finds the class into which a post's JSON content is to be read, from its category and type
 * numbers. The category comes first, because each one numbers its types separately: type 1 is
 * PlanetScoutedByEnemy in a report but ResourceReceived in a clan notice. A caller must handle
 * null, which means that there is no record to read.
 */
using static Halden.Shared.PostReportType;
using static Halden.Shared.PostSystemMessageType;

namespace Halden.Shared;

/// <summary>Which record the content of a post holds.</summary>
public static class PostContents
{
    /// <summary>Null for mail, for the types that carry no record and for unknown ones.</summary>
    public static Type? TypeOf(long category, long type) => (PostCategory)category switch
    {
        PostCategory.Report => OfReport((PostReportType)type),
        PostCategory.SystemMessage => OfSystemMessage((PostSystemMessageType)type),
        PostCategory.Clan => OfClanNotice((PostClanType)type),
        _ => null,
    };

    /// <summary>
    /// The ranges compare enum numbers: 4 to 11, 19 to 24, 27 to 30 and 46 to 49 are battles, so a
    /// new member numbered inside one becomes a BattleReportDTO. A defined type that no arm names,
    /// such as PlanetScoutFail (13), falls back to CommonReportDTO, while an undefined 41 gives
    /// null.
    /// </summary>
    static Type? OfReport(PostReportType type) => type switch
    {
        PlanetScoutedByEnemy => typeof(PlanetScoutedByEnemyDTO),
        ScoutPlanet or VorholdScout => typeof(PlanetScoutReportDTO),
        ScoutResource => typeof(ResourceScoutDTO),
        ResourceScoutedByEnemy => typeof(ResourceScoutedByEnemyDTO),
        VoidAssaultAttack => typeof(VoidAssaultAttackDTO),
        DefeatBounty or DefeatOutpost => typeof(DefeatNpcReportDTO),
        (>= PlanetDefenseWin and <= ResourceAttackLose) or (>= SupportPlanetDefenseWin and <= RallyDefenseLose)
            or (>= VorholdAttackWin and <= VorholdDefenseLose) or AssaultAttackResult
            or (>= RevengeDefenseLose and <= RevengeVorholdDefenseWin) => typeof(BattleReportDTO),
        _ => Enum.IsDefined(type) ? typeof(CommonReportDTO) : null,
    };

    /// <summary>
    /// The assault range covers 31 to 35 and stops just before FirstKill (36), which has its own
    /// record.
    /// </summary>
    static Type? OfSystemMessage(PostSystemMessageType type) => type switch
    {
        PackageRecieve or PackageDailyRecieve => typeof(PackageRewardDTO),
        >= AssaultAttackRewardByDamage and <= RevengeDefenseSupportWinReward => typeof(AssaultRewardDTO),
        FirstKill => typeof(FirstKillDTO),
        EventRankingReward => typeof(EventRankingRewardDTO),
        ExaminationNotice => typeof(ExaminationNoticeDTO),
        ExaminationReward => typeof(ExaminationRewardDTO),
        ExaminationUpdateNotice => typeof(ExaminationUpdateNoticeDTO),
        FameAchievementReward or FameRewardWeek => typeof(FameRewardDTO),
        InviteClan => typeof(ClanInviteDTO),
        _ => null,
    };

    /// <summary>
    /// Types without an arm, such as ClanBanNotice (7), give null; there is no common record as for
    /// reports.
    /// </summary>
    static Type? OfClanNotice(PostClanType type) => type switch
    {
        PostClanType.ResourceReceived => typeof(ClanResourceReceivedDTO),
        PostClanType.ResourceDistribution => typeof(ClanResourceDistributionDTO),
        PostClanType.VorholdHalfDestroy => typeof(VorholdDestroyedDTO),
        PostClanType.ClanReward => typeof(ClanRewardDTO),
        PostClanType.ClanJoinResult => typeof(ClanJoinResultDTO),
        PostClanType.ClanPaymentBonusNotice => typeof(ClanPaymentBonusNoticeDTO),
        _ => null,
    };
}
