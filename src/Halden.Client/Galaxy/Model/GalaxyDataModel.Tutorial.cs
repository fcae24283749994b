/*
 * Plays a fleet's whole voyage on the client. TutorialFleetSally starts the move and stores the
 * voyage by fleet slot; ProcTutorialAction, run from ProcAction, ends moves and collections that
 * are due. TutorialActionRemove then picks the next stage: a beaten NPC sends the fleet home at
 * once, a field first starts the collecting timer, and a finished return drops the voyage.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The tutorial has no socket, so the model plays the pushes that would follow its fleet's sally. Its clock is the engine's.
partial class GalaxyDataModel
{
    const float TutorialCollectSeconds = 2;

    /// <summary>What a tutorial fleet set out with. It is kept until the fleet is home.</summary>
    readonly record struct TutorialVoyage(long Home, long Target, double ReturnSeconds);

    readonly Dictionary<long, TutorialVoyage> tutorialCommandQueue = [];
    /// <summary>
    /// The key is the engine time at which collecting ends, the value the fleet slot.
    /// </summary>
    readonly MultiValueSortedDictionary<float, long> tutorialTimerQueue = new();

    /// <summary>The slot's times count from now.</summary>
    public void TutorialFleetSally(FleetSlotDTO fleet)
    {
        float now = Clock.RealTime;
        // The slot's end_time is still a duration here, so it serves as the length of the way back
        // too. Other sally types store no voyage, and TutorialActionRemove ignores them.
        if ((SALLY_TYPE)fleet.sally_type is SALLY_TYPE.NPC or SALLY_TYPE.COLLECT_RESOURCE)
            tutorialCommandQueue[fleet.slot_id] = new(fleet.source_no, fleet.target_no, fleet.end_time);
        push_FleetSally(Galaxy_Action_DTO.fleet_sally, fleet.slot_id, WorldUtil.MyId(), fleet.target_id, fleet.source_no,
            fleet.target_no, fleet.start_time + (double)now, fleet.end_time + (double)now, (int)fleet.sally_type, 0);
    }

    /// <summary>
    /// Takes half of the remaining time off the end: an end of 110 with 8 seconds left becomes 106.
    /// </summary>
    public void TutorialSpeedUp(Galaxy_Action_DTO action) =>
        push_SpeedUpSally(action.fleet_slot_id, action.user_no, action.end_time - WorldUtil.CalcRemainTime(action.end_time) / 2);

    void TutorialActionRemove(Galaxy_Action_DTO action)
    {
        long slot = action.fleet_slot_id;
        if (!WorldUtil.IsMe_id(action.user_no) || !tutorialCommandQueue.TryGetValue(slot, out var voyage)) return;
        if (action.IsReturn())
        {
            tutorialCommandQueue.Remove(slot);
            User.TutorialReturnSallyFleet(slot);
            EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
            EventManager.Notify(EventEnum.Tutorial_FleetReturn);
        }
        else if (action.SallyType == SALLY_TYPE.NPC)
        {
            push_DeleteEntity(voyage.Target, true);
            EventManager.Notify(EventEnum.Tutorial_NpcDestroy);
            SendTutorialFleetHome(slot, voyage, Won);
        }
        else
        {
            float now = Clock.RealTime;
            if (GetGalaxyResourceDTO(voyage.Target) is { } field)
                push_ResourceState(field.no, field.id, field.cur, action.user_no, now, now + TutorialCollectSeconds, slot, 0);
            // The timer starts even if the map doesn't hold the field, so the fleet still gets
            // home.
            tutorialTimerQueue.Add(now + TutorialCollectSeconds, slot);
            SetTutorialFleet(slot, FLEET_STATUS.COLLECT_RESOURCE, TutorialCollectSeconds);
        }
    }

    void ProcTutorialAction(float now)
    {
        if (tutorialTimerQueue.TryTakeDue(now, out var due) && tutorialCommandQueue.TryGetValue(due.Value, out var voyage))
        {
            // The zeros clear the collector, the times and the fleet slot, while the amount stays
            // as it was.
            if (GetGalaxyResourceDTO(voyage.Target) is { } field)
                push_ResourceState(field.no, field.id, field.cur, 0, 0, 0, 0, 0);
            SendTutorialFleetHome(due.Value, voyage, win: 0);
            SetTutorialFleet(due.Value, FLEET_STATUS.RETURN, voyage.ReturnSeconds);
        }
        // Tutorial moves end by the engine's clock, so the key is compared with now and not with
        // server time. One move at most ends per call.
        if (galaxy_action_dto_EndTime.TryPeek(out var first) && first.Key < now) ActionDTO_Remove(first.Value, true);
    }

    /// <summary>
    /// The voyage is reversed: the target becomes the source, and home the destination.
    /// </summary>
    void SendTutorialFleetHome(long slot, TutorialVoyage voyage, int win) => push_ReturnSally(Galaxy_Action_DTO.fleet_return,
        slot, WorldUtil.MyId(), voyage.Target, voyage.Home, Clock.RealTime, Clock.RealTime + voyage.ReturnSeconds, win);

    static void SetTutorialFleet(long slot, FLEET_STATUS status, double seconds)
    {
        // The casts drop fractions: 2 seconds from 100.7 give 100 to 102.
        if (ModelUtil.GetFleetSlot(slot) is { } fleet)
            (fleet.status, fleet.start_time, fleet.end_time) =
                ((int)status, (long)Clock.RealTime, (long)(Clock.RealTime + seconds));
        EventManager.Notify(EventEnum.GalaxyArmadaUiUpdate);
    }
}
