using static Halden.Shared.Constant;

namespace Halden.Client;

partial class UserDataModel
{
    /// <summary>Drops the player's request for that work; for NONE, every request whose work is over.</summary>
    public void RemoveRequestHelp(WORK_TYPE type, long work_id)
    {
        if (nation.clan_no == 0) return;
        ClanModel.instance.help.RemoveAll(request => type == WORK_TYPE.NONE
            ? (request.user_no == MyUserNo && IsWorkOver(request)) || request.work_end < Now
            : request.user_no == MyUserNo && request.work_type == (long)type && request.work_id == work_id);
    }

    /// <summary>
    /// Applies one help that a clan member gave to the player's request. The helped work ends no earlier than now when the
    /// help takes off more than was left; false then, since the server ended it when it gave the help, which may lie
    /// before the moment that this client hears of it.
    /// </summary>
    public bool ReduceTimeByHelpClan(ClanHelpInfoDTO helpDt)
    {
        Log.Info($"CallBackRecieveHelpClan >> {Json.Write(helpDt)}");
        long saved = helpDt.reduce_time;
        helpDt.work_end -= saved;
        bool ended = false;
        long Shortened(long end)
        {
            ended = end - saved <= Now;
            return Math.Max(Math.Min(end, Now), end - saved);
        }

        switch ((WORK_TYPE)helpDt.work_type)
        {
            case WORK_TYPE.BUILDING_BUILD or WORK_TYPE.BUILDING_UPGRADE when GetBuildingSlot(helpDt.work_id) is { } slot:
                slot.status_end_time = Shortened(slot.status_end_time);
                break;
            case WORK_TYPE.SHIP_PRODUCE when GetFactorySlotByType(helpDt.work_id) is { } line:
                line.status_endtime = Shortened(line.status_endtime);
                break;
            case WORK_TYPE.FLAGSHIP_PRODUCE or WORK_TYPE.FLAGSHIP_REPAIR
                when GetFlagshipSlot(helpDt.work_id) is { } slot && IsInDock(slot):
                slot.status_end = Shortened(slot.status_end);
                break;
            case WORK_TYPE.SHIP_REPAIR:
                ship.repair_end = Shortened(ship.repair_end);
                break;
            case WORK_TYPE.RESEARCH:
                research.research_end = Shortened(research.research_end);
                break;
        }
        return !ended;
    }

    bool IsWorkOver(ClanHelpInfoDTO request) => (WORK_TYPE)request.work_type switch
    {
        WORK_TYPE.BUILDING_BUILD or WORK_TYPE.BUILDING_UPGRADE => GetBuildingSlot(request.work_id)?.status_end_time == 0,
        WORK_TYPE.RESEARCH => research.research_id == 0,
        WORK_TYPE.SHIP_PRODUCE => GetFactorySlotByType(request.work_id)?.status_endtime == 0,
        WORK_TYPE.SHIP_REPAIR => ship.repair_end == 0,
        _ => false,
    };
}
