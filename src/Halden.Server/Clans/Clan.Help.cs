using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Server;

// Members ask the clan for help with their running work; each help shortens the work and earns the helper contribution.
partial class Clan
{
    public List<HelpRequest> Help = [];

    /// <summary>When the simulated members last asked for help.</summary>
    public long MatesAsked;

    /// <summary>The requests that may still be helped.</summary>
    public List<HelpRequest> OpenHelp(World world)
    {
        Help.RemoveAll(request => request.Info.work_end <= world.Now || request.Info.count >= request.Info.max_count);
        return Help;
    }

    /// <summary>
    /// Files a request for a member's work that may be helped so many times, each help taking so many seconds off, and
    /// tells the clan; null when the work has one already.
    /// </summary>
    public HelpRequest? Ask(World world, long userNo, WORK_TYPE type, long workId, long end, long helps, long seconds)
    {
        if (OpenHelp(world).Exists(request => request.Info.user_no == userNo && request.Info.work_type == (long)type
            && request.Info.work_id == workId)) return null;
        var request = new HelpRequest
        {
            Info = new(world.Store.NextNumber("clan_help"), userNo)
            {
                work_type = (long)type, work_id = workId, work_end = end, max_count = (int)helps, reduce_time = seconds,
            },
        };
        Help.Add(request);
        world.Sockets.NotifyClan(No, userNo, "help", request.Info.idx);
        return request;
    }

    /// <summary>One help from a member: false when the request can take no more from that member or its work is over.</summary>
    public bool Give(World world, HelpRequest request, ClanMember helper)
    {
        var info = request.Info;
        if (info.user_no == helper.UserNo || request.Helpers.Contains(helper.UserNo) || info.count >= info.max_count
            || world.FindPlayer(info.user_no) is not { } asker) return false;

        // The simulated nations' work is told, not kept.
        if (!asker.IsSimulated && !asker.Shorten((WORK_TYPE)info.work_type, info.work_id, info.reduce_time)) return false;
        request.Helpers.Add(helper.UserNo);
        info.count++;
        info.work_end -= info.reduce_time;
        long contribution = world.Tables.systemConst.CLAN_HELP_CONTRIBUTION;
        helper.Contribution += contribution;
        if (world.FindPlayer(helper.UserNo) is { } helping) helping.Nation.contribution += contribution;
        world.Sockets.Notify(info.user_no, "help", helper.Name, info.work_type, info.idx);
        return true;
    }
}

/// <summary>A member's request for help, with who has helped it.</summary>
public sealed class HelpRequest
{
    public ClanHelpInfoDTO Info = new();
    public List<long> Helpers = [];
}
