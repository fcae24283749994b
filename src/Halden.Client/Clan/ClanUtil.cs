/*
 * Reads and overwrites a member's contribution in ClanModel's own member objects, so whoever reads
 * the same member there sees the new value.
 */
namespace Halden.Client;

/// <summary>The members' clan contribution as the clan model holds it.</summary>
public static class ClanUtil
{
    public static void SetClanContribution(long user_id, long clan_contribution)
    {
        // Having no clan is passed over silently; only a member missing from the clan is logged.
        if (ClanModel.instance.myClanInfo is not { } mine) return;
        if (mine.member.GetValueOrDefault(user_id) is { } member) member.contribution = clan_contribution;
        else Log.Error($"Error...  ClanUtil.SetClanContribution() not find member id : {user_id}");
    }

    public static void SetClanContributionMy(long clan_contribution) =>
        SetClanContribution(UserDataModel.MyUserNo, clan_contribution);

    /// <summary>
    /// A result of 0 can also mean no clan or no such member; the log tells these apart from a true
    /// 0.
    /// </summary>
    public static long GetClanContribution(long user_id)
    {
        if (ClanModel.instance.myClanInfo?.member.GetValueOrDefault(user_id) is { } member) return member.contribution;
        Log.Error($"Error...  ClanUtil.GetClanContribution() not find member id : {user_id}");
        return 0;
    }

    public static long GetClanContributionMy() => GetClanContribution(UserDataModel.MyUserNo);
}
