namespace Halden.Shared;

/// <summary>The categories of the mailbox. New is the client's view of all unread posts; the server never sends it.</summary>
public enum PostCategory { New, Report, SystemMessage, Clan, NormalMessage }

/// <summary>The types of a report.</summary>
public enum PostReportType
{
    PlanetScoutedByEnemy = 1, ScoutPlanet, ScoutResource,
    PlanetDefenseWin = 4, PlanetDefenseLose, PlanetAttackWin, PlanetAttackLose,
    ResourceDefenseWin = 8, ResourceDefenseLose, ResourceAttackWin, ResourceAttackLose, ResourceScoutedByEnemy,
    PlanetScoutFail = 13, DefenseScout, VoidScout, VoidAttack, AttackFailByShield, DefenseByShield,
    SupportPlanetDefenseWin = 19, SupportPlanetDefenseLose,
    RallyAttackWin = 21, RallyAttackLose, RallyDefenseWin, RallyDefenseLose, VoidRallyAttack, RallyAttackFailByShield,
    VorholdAttackWin = 27, VorholdAttackLose, VorholdDefenseWin, VorholdDefenseLose,
    VoidVorholdAttack = 31, VorholdAttackFailByShield, VorholdAttackFailByHalfDestroy,
    VorholdScout = 34, VoidVorholdScout, VorholdScoutedByEnemy, VorholdScoutFail, VorholdScoutDefense,
    VoidAssaultAttack = 39, AssaultAttackResult,
    RevengeDefenseLose = 46, RevengeDefenseWin, RevengeVorholdDefenseLose, RevengeVorholdDefenseWin,
    DefeatBounty = 50, DefeatOutpost, VorholdDefenseByShield,
}

/// <summary>The types of a reward or notice from the game.</summary>
public enum PostSystemMessageType
{
    PackageRecieve = 21, PackageDailyRecieve,
    AssaultAttackRewardByDamage = 31, AssaultAttackRewardByFinalBlow, AssaultAttackRewardByClan,
    RevengeDefenseWinReward = 34, RevengeDefenseSupportWinReward, FirstKill,
    EventRankingReward = 41,
    ExaminationNotice = 51, ExaminationReward, ExaminationUpdateNotice,
    FameAchievementReward = 61, FameRewardWeek, FameRewardMonth,
    InviteClan = 71,
}

/// <summary>The types of a clan notice.</summary>
public enum PostClanType
{
    ResourceReceived = 1, ResourceSupportFail, ResourceDistribution, VorholdHalfDestroy,
    ClanReward = 5, ClanJoinResult, ClanBanNotice, ClanPaymentBonusNotice,
}

/// <summary>Who wrote a mail, and to whom.</summary>
public enum PostNormalMessageType { User = 1, GameManagerToUser, GameManagerToAll }

/// <summary>The role of one participant in a battle report.</summary>
public enum BattleReportUserType { Owner = 1, Supporter, Rally, Npc, Revenge }
