/*
 * Shows one line of the planet's work, chosen by its building field, and handles taps on it.
 * Refresh looks up the builder, asks GetState and paints the line as idle, under construction, at
 * work or complete; for work, CurrentWork supplies the text and the end time. OnClick asks
 * GetState afresh, then opens the screen that starts such work, or speeds up or collects what is
 * running. The lists of busy slots are built anew from the player's data at each read, and their
 * order lets the first entry decide what a tap does.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Client;

/// <summary>One of the planet's lines of work on the HUD: refining, research, ships, repairs or flagships.</summary>
public sealed class Planet_Panel_TaskSlot : Planet_Panel_SlotBase
{
    /// <summary>The dark refinery comes first, so that it wins a tie.</summary>
    static readonly BUILDING_LIST[] Refineries = [DARKREFINERY, COSMENTREFINERY];

    /// <summary>The cosment refinery stands for both.</summary>
    public BUILDING_LIST building;

    /// <summary>
    /// Filled by Refresh. Until then GetState answers NOT_AVAILABLE, so a line must be refreshed
    /// before it can show or take a tap.
    /// </summary>
    BuildingBuilderBase? builder;

    static long Now => Common.GetNowTime();

    /// <summary>
    /// Needs both room under the two limits added together and a flagship in one of the two states
    /// that wait for work.
    /// </summary>
    static bool HasFlagshipWork => User.GetFlagshipCount() < User.flagship.own_max + User.flagship.own_max_up
        && User.flagship.holdings.Exists(ship =>
        (FLAGSHIP_STATUS)ship.ship_status is FLAGSHIP_STATUS.NONE or FLAGSHIP_STATUS.HALF_DESTROY);

    // Each of these three lists what is busy, the soonest to end first.
    static List<BuildingSlotDTO> Refining => [.. Refineries.Where(id => User.IsBuildingWorking((long)id))
        .Select(User.GetBuildingSlot).OfType<BuildingSlotDTO>().OrderBy(slot => slot.status_end_time)];

    /// <summary>
    /// Goes by status and not by time, so a line that has ended but is not yet collected stays in
    /// the list, ahead of those still running.
    /// </summary>
    static List<FactorySlotDTO> Producing =>
        [.. User.ship.factory.Where(line => line.slot_status == 1).OrderBy(line => line.status_endtime)];

    /// <summary>
    /// Production and repair share one list, so the first entry may be either.
    /// </summary>
    static List<UserData.FlagshipDTO.FlagshipSlotDTO> Docked => [.. User.flagship.holdings
        .Where(ship => (FLAGSHIP_STATUS)ship.ship_status is FLAGSHIP_STATUS.PRODUCING or FLAGSHIP_STATUS.REPAIRING)
        .OrderBy(ship => ship.status_end)];

    /// <summary>A finished repair shows the name that the line had before, at first the dock's.</summary>
    protected override void OnStart() => lblName.Text = TermModel.instance.getBuildingName(building);

    /// <summary>
    /// One refinery under construction leaves the other free to work, so the shared line counts as
    /// under construction only when both are.
    /// </summary>
    bool IsUnderConstruction =>
        building == COSMENTREFINERY ? Refineries.All(IsConstructionRunning) : IsConstructionRunning(building);

    /// <summary>
    /// Construction is reported as RUNNING too; Refresh and OnClick tell it from real work with
    /// IsUnderConstruction. COMPLETE comes up only for the repair dock, when a repair end is still
    /// recorded but the dock is no longer working. Other finished work that still counts as busy
    /// stays RUNNING, and ShowWork marks it complete by its end time.
    /// </summary>
    public TASK_SLOT_STATE GetState()
    {
        if (User.GetBuildingSlot(building) is not { building_level: > 0 } || builder == null)
            return TASK_SLOT_STATE.NOT_AVAILABLE;
        if (IsUnderConstruction || User.IsBuildingWorking((long)building)) return TASK_SLOT_STATE.RUNNING;
        return building switch
        {
            COSMENTREFINERY when User.IsBuildingWorking((long)DARKREFINERY) => TASK_SLOT_STATE.RUNNING,
            FLAGSHIPFACTORY when User.GetCurWokingFlagship() is not null => TASK_SLOT_STATE.RUNNING,
            FLEETREPAIR when User.ship.repair_end > 0 => TASK_SLOT_STATE.COMPLETE,
            _ => TASK_SLOT_STATE.READY,
        };
    }

    public override void Refresh()
    {
        // The search is repeated at each refresh until the builder is found.
        if (builder == null) builder = PlanetUtil.SearchBuilder((long)building);
        var state = GetState();
        SetActive(state != TASK_SLOT_STATE.NOT_AVAILABLE);
        if (state == TASK_SLOT_STATE.READY) ShowIdle();
        else if (state == TASK_SLOT_STATE.NOT_AVAILABLE) return;
        else if (state == TASK_SLOT_STATE.COMPLETE) OnComplte();
        else if (IsUnderConstruction)
        {
            // Puts the building's name back over the text that earlier work may have left there.
            lblName.Text = TermModel.instance.getBuildingName(building);
            OnReady(Term("working_build"), disabled: true);
        }
        else ShowWork();
    }

    public override void OnClick()
    {
        var state = GetState();
        // A line under construction ignores the tap. RepairComplete fits the last branch because
        // no line but the dock's reaches COMPLETE.
        if (state == TASK_SLOT_STATE.READY) OnClick_ReadyStatus();
        else if (state == TASK_SLOT_STATE.RUNNING && !IsUnderConstruction) OnClick_RunningStatus();
        else if (state == TASK_SLOT_STATE.COMPLETE && !IsConstructionRunning(FLEETREPAIR)) RepairBuildingBuilder.RepairComplete();
    }

    /// <summary>
    /// Counts a construction that has ended but still awaits its tap as running. A building without
    /// a builder in the scene gives false.
    /// </summary>
    static bool IsConstructionRunning(BUILDING_LIST id) => PlanetUtil.SearchBuilder((long)id)?.GetState()
        is BUILDING_STATE.upgrade_complete or BUILDING_STATE.upgrade_in_progress
        or BUILDING_STATE.construction_complete or BUILDING_STATE.construction_in_progress;

    static void RefineryAcc(BuildingSlotDTO refinery)
    {
        // Once the end has passed, the tap asks the server to finish the refining; before that it
        // offers a speed-up, and does nothing if no refinery builder is found.
        if (refinery.status_end_time < Now) WebBuilding.instance.reqRefineResourceEnd(refinery.building_id, false, 0);
        else (PlanetUtil.SearchBuilder(refinery.building_id) as RefineryBuildingBuilder)?.ShowUseSpeedupItemPopupRefine();
    }

    /// <summary>
    /// Expects the soonest line first, so one look at it tells whether anything is done. With ends
    /// at 100, 200 and 300, a tap at 50 offers a speed-up for the first, at 150 it collects that
    /// one alone, and at 250 it collects all that are done with one request. An empty list or a
    /// missing ship stack does nothing.
    /// </summary>
    static void HurryShips(List<FactorySlotDTO> lines)
    {
        if (lines is not [var first, ..] || User.GetShipSlot(first.ship_slot_id) is not { } stack) return;
        if (first.status_endtime > Now) SpeedUp(SPEED_UP_TYPE.ShipProduct, stack.ship_id, stack.ship_tier);
        else if (lines.Count(line => line.status_endtime <= Now) > 1) WebShip.instance.ReqShipProducingEndAll();
        else WebShip.instance.ReqShipProducingEnd(stack.slot_id, false, 0);
    }

    /// <summary>
    /// Works like HurryShips. The soonest ship decides whether the speed-up is for production or
    /// repair, while the request for several covers both kinds.
    /// </summary>
    static void HurryFlagships(List<UserData.FlagshipDTO.FlagshipSlotDTO> ships)
    {
        if (ships is not [var first, ..]) return;
        var work = first.ship_status == (long)FLAGSHIP_STATUS.PRODUCING
            ? SPEED_UP_TYPE.FlagShipProduct : SPEED_UP_TYPE.FlagShipRepair;
        if (first.status_end > Now) SpeedUp(work, first.ship_id);
        else if (ships.Count(ship => ship.status_end <= Now) > 1) WebFlagship.instance.ReqProductAndRepairAllFlagship(0, false);
        else WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(first.ship_id, false, 0);
    }

    void ShowIdle()
    {
        // A null term stands for the building's own name. The flagship factory gets there when its
        // guard fails, that is, when a flagship can be worked on.
        var (term, disabled) = building switch
        {
            COSMENTREFINERY => ("mission_refine_resource", false),
            FLEETREPAIR => User.HasDamagedShips ? ("ship_repair", false) : ("msg_damage_ship_none", true),
            FLAGSHIPFACTORY when !HasFlagshipWork => ("msg_flagship_work_stanby", true),
            _ => ((string?)null, false),
        };
        lblName.Text = term is null ? TermModel.instance.getBuildingName(building) : Term(term);
        // A disabled line passes an empty note, which hides the ready marker.
        OnReady(disabled ? "" : Term("ready"), disabled);
    }

    void ShowWork()
    {
        (lblName.Text, var end) = CurrentWork();
        // Research is done a second after its clock shows zero; the other lines at zero.
        if (building == RESEARCHINSTITUTE ? end < Now : end <= Now) OnComplte();
        else OnRunning(end - Now);
    }

    (string Name, long End) CurrentWork()
    {
        switch (building)
        {
            case FLEETFACTORY:
                var lines = Producing;
                // The second argument of Range is a count, not an end, so the types run exactly up
                // to BATTLESHIP only while FRIGATE is 1.
                var hulls = Enumerable.Range((int)SHIP_TYPE.FRIGATE, (int)SHIP_TYPE.BATTLESHIP)
                    .Count(type => User.ShipMakeAbleCheck((SHIP_TYPE)type));
                // With nothing in production the end is 0, which ShowWork takes as long past and
                // shows as complete.
                return ($"{Term("working_ship_product")} {lines.Count}/{hulls}", lines.FirstOrDefault()?.status_endtime ?? 0);
            case FLEETREPAIR:
                return ($"{Term("working_repair")} : {Common.GetCommaFormat(User.ship.repair_fleets)}", User.ship.repair_end);
            case COSMENTREFINERY:
                var busy = Refining;
                // A refinery under construction cannot refine, so it is left out of the total:
                // with both built and one refining the line reads 1/2, and with the idle one being
                // upgraded 1/1.
                var usable = Refineries.Count(id => User.GetBuildingSlot(id) is not null && !IsConstructionRunning(id));
                return ($"{Term("working_refine")} {busy.Count}/{usable}", busy.FirstOrDefault()?.status_end_time ?? 0);
            case FLAGSHIPFACTORY when Docked is [var soonest, ..] docked:
                // A repair is shown ahead of production even if it ends later: with production
                // ending at 100 and a repair at 300, the line names the repaired ship and counts
                // down to 300. The list is sorted, so this finds the repair that ends soonest.
                var repaired = docked.Find(ship => ship.ship_status == (long)FLAGSHIP_STATUS.REPAIRING);
                var (shown, doing) = repaired is null
                    ? (soonest, "working_flagship_product") : (repaired, "working_flagship_repair");
                return ($"{TermModel.instance.getShipName(shown.ship_id)} {Term(doing)}", shown.status_end);
            case RESEARCHINSTITUTE:
                return (TermModel.instance.getResearchName(User.research.research_id, oneLine: true), User.research.research_end);
            default:
                // Hands back the text already on the label, so the name stays as it was; a
                // flagship line with nothing docked ends here as well.
                return (lblName.Text, 0);
        }
    }

    void OnClick_ReadyStatus()
    {
        // The guards match those in ShowIdle: a line greyed for want of damaged ships or flagship
        // work falls through, and the tap does nothing.
        switch (building)
        {
            case FLEETFACTORY:
                UIManager.Instance.ShowIfBuilt(UI_NAME.ShipProduction);
                break;
            case FLEETREPAIR when User.HasDamagedShips:
                UIManager.Instance.ShowIfBuilt(UI_NAME.FleetRepair_Popup);
                break;
            case FLAGSHIPFACTORY when HasFlagshipWork:
                FlagShipListPopup.Open();
                break;
            case COSMENTREFINERY:
                UIManager.Instance.GetUI<Refinery_Popup>(UI_NAME.Refinery_Popup).Show_CosmentRefinery();
                break;
            case RESEARCHINSTITUTE:
                UIManager.Instance.ShowIfBuilt(UI_NAME.ResearchCategory_Popup);
                break;
        }
    }

    void OnClick_RunningStatus()
    {
        // Research and repair are single jobs and go straight to the speed-up popup; the others
        // may have several running, and pass on the soonest or the whole sorted list.
        switch (building)
        {
            case COSMENTREFINERY when Refining is [var first, ..]:
                RefineryAcc(first);
                break;
            case RESEARCHINSTITUTE:
                SpeedUp(SPEED_UP_TYPE.Research, User.research.research_id, User.research.research_level);
                break;
            case FLEETFACTORY:
                HurryShips(Producing);
                break;
            case FLEETREPAIR:
                SpeedUp(SPEED_UP_TYPE.Repair);
                break;
            case FLAGSHIPFACTORY:
                HurryFlagships(Docked);
                break;
        }
    }
}
