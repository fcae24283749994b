using Halden.Shared.Clan;

namespace Halden.Server;

// Helping the other members with their work.
partial class ClanCommands
{
    /// <summary>Helps one request, or with 0 every open request of the others; each help earns contribution.</summary>
    [Command(20032)]
    static Reply Help(Player player, long idx = 0)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        var helper = clan.Member(player.UserNo);
        Refusal.Unless(helper != null && helper.Grade > (int)CLANMEMBER_GRADE.G0, ResultCode.NotInClan);
        var chosen = clan.OpenHelp(world).Where(request => request.Info.user_no != player.UserNo
            && (idx == 0 || request.Info.idx == idx) && !request.Helpers.Contains(player.UserNo)).ToList();
        Refusal.If(chosen.Count == 0, ResultCode.NobodyToHelp);
        List<long> success = [], failure = [];
        foreach (var request in chosen) (clan.Give(world, request, helper) ? success : failure).Add(request.Info.idx);
        clan.OpenHelp(world);
        return Reply.With(new { success, failure, user_contribution = player.Nation.contribution, clan_contribution = helper.Contribution });
    }

    /// <summary>The requests that the player may still help, and the player's own.</summary>
    static List<ClanHelpInfoDTO> HelpSection(Player player, Clan clan)
    {
        Society.MatesAsk(player.World, clan);
        return [.. clan.OpenHelp(player.World).Where(request => !request.Helpers.Contains(player.UserNo)).Select(request => request.Info)];
    }
}

partial class ResultCode
{
    public const long NobodyToHelp = 2003202;
}
