using Halden.Shared.Clan;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BuildingSlotDTO;

namespace Halden.Server;

// The work of a nation that its clan can help with.
partial class Player
{
    /// <summary>Every running job that the clan could help with: its kind, what it works on, its start and its end.</summary>
    public IEnumerable<(WORK_TYPE Type, long Id, long Start, long End)> HelpableWork()
    {
        foreach (var slot in Buildings.holdings.Where(slot => slot.status_end_time > Now))
            if (slot.building_status is Constructing or Upgrading)
                yield return (slot.building_status == Constructing ? WORK_TYPE.BUILDING_BUILD : WORK_TYPE.BUILDING_UPGRADE,
                    slot.building_id, slot.status_start_time, slot.status_end_time);
        if (Research.research_id > 0 && Research.research_end > Now)
            yield return (WORK_TYPE.RESEARCH, Research.research_id, Now, Research.research_end);
        foreach (var line in Ships.factory.Where(line => line.slot_status == FactorySlotDTO.Producing && line.status_endtime > Now))
            yield return (WORK_TYPE.SHIP_PRODUCE, line.ship_type, line.status_starttime, line.status_endtime);
        if (Ships.repair_end > Now) yield return (WORK_TYPE.SHIP_REPAIR, 0, Ships.repair_start, Ships.repair_end);
        foreach (var ship in Flagships.holdings.Where(ship => ship.status_end > Now))
            if ((FLAGSHIP_STATUS)ship.ship_status is FLAGSHIP_STATUS.PRODUCING or FLAGSHIP_STATUS.REPAIRING)
                yield return (ship.ship_status == (long)FLAGSHIP_STATUS.PRODUCING ? WORK_TYPE.FLAGSHIP_PRODUCE : WORK_TYPE.FLAGSHIP_REPAIR,
                    ship.ship_id, ship.status_start, ship.status_end);
    }

    /// <summary>Brings a running job's end forward, never to before now; false when the job is not running.</summary>
    public bool Shorten(WORK_TYPE type, long id, long seconds)
    {
        switch (type)
        {
            case WORK_TYPE.BUILDING_BUILD or WORK_TYPE.BUILDING_UPGRADE when Buildings.GetSlot(id) is { status_end_time: var end } slot && end > Now:
                slot.status_end_time = Math.Max(Now, end - seconds);
                return true;
            case WORK_TYPE.RESEARCH when Research.research_id == id && Research.research_end > Now:
                Research.research_end = Math.Max(Now, Research.research_end - seconds);
                return true;
            case WORK_TYPE.SHIP_PRODUCE when Ships.factory.Find(line => line.ship_type == id) is { slot_status: FactorySlotDTO.Producing } line
                && line.status_endtime > Now:
                line.status_endtime = Math.Max(Now, line.status_endtime - seconds);
                return true;
            case WORK_TYPE.SHIP_REPAIR when Ships.repair_end > Now:
                Ships.repair_end = Math.Max(Now, Ships.repair_end - seconds);
                return true;
            case WORK_TYPE.FLAGSHIP_PRODUCE or WORK_TYPE.FLAGSHIP_REPAIR when Flagships.GetFlagshipSlot(id) is { } ship && ship.status_end > Now:
                ship.status_end = Math.Max(Now, ship.status_end - seconds);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A nation in a clan asks for help with each job that it starts, as often and for as long a time as its embassy
    /// receives help; the newest request travels with the answer.
    /// </summary>
    [On(Moment.Reply)]
    static void AskClanForHelp(Player player, Reply reply)
    {
        var (helps, seconds) = (player.Nation.help_max_receive, player.Nation.help_reduce_time);
        if (player.IsSimulated || helps <= 0 || Clan.Find(player.World, player.Nation.clan_no) is not { } clan
            || clan.GradeOf(player.UserNo) <= CLANMEMBER_GRADE.G0) return;
        HelpRequest? newest = null;
        foreach (var (type, id, _, end) in player.HelpableWork().ToList())
            newest = clan.Ask(player.World, player.UserNo, type, id, end, helps, seconds) ?? newest;
        if (newest == null) return;
        reply.And(new { help_slot = newest.Info });
        Society.MatesWillHelp(player.World, clan, newest);
    }
}
