/*
 * Runs the repair dock off two times in the ship data, repair_start and repair_end, which are both
 * zero while no repair is held. UpdateBuilding turns them into the timer, the state text and the
 * balloon, and AddButtons into either a repair button or the two that shorten a running repair. A
 * tap on the dock collects a finished repair through RepairComplete, whose callback RepairNext
 * resets the times; otherwise it opens the popup.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The repair dock: times the one repair that can run, and collects it at a tap once it has run out.</summary>
[Site(BUILDING_LIST.FLEETREPAIR)]
public sealed class RepairBuildingBuilder : FeatureBuildingBuilder
{
    static UserData.ShipDTO Ships => User.ship;
    static long Remaining => Ships.repair_end - Now;
    /// <summary>
    /// With no repair, Remaining is minus the present time, so it is raised to 0 before it is
    /// priced.
    /// </summary>
    static long InstantCost => Common.GetRequireCrystal(Math.Max(0, Remaining));

    bool CanCollect => RepairEndCheck() && !EffectIsRunning;

    /// <summary>
    /// With repair_end at 1000, the repair is running at 999, is neither running nor over at 1000,
    /// and can be collected from 1001.
    /// </summary>
    public static bool RepairEndCheck() => Ships.repair_end > 0 && Remaining < 0;
    public static void RepairComplete() => WebShip.instance.ReqShipRepairEnd(false, 0, RepairNext);

    public override void OnSelectDefault()
    {
        if (CanCollect) RepairComplete();
        else ShowBuildingPopup();
    }

    protected override void UpdateBuilding()
    {
        if (Remaining > 0)
            building.OrNull()?.SetBuildingTimer(building_id, Building_Gauge.GAUGE_TYPE.REPAIR, Remaining,
                Tables.GetTotalRepairTime());
        else
        {
            if (User.HasDamagedShips && Ships.repair_end == 0) SetStateText("bl_condition_repair_ready", isWait: true);
            else if (RepairEndCheck()) SetStateText("bl_condition_repair_complete", isWait: false);
            building.OrNull()?.HideBuildingTimer();
        }
        SetBalloon(CanCollect || (Remaining <= 0 && User.HasDamagedShips));
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        if (Ships.repair_start <= 0)
        {
            AddRepair(popup);
            return;
        }
        Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", () => ShowSpeedUp(SPEED_UP_TYPE.Repair, 0));
        // The request works out InstantCost again at the tap, as the time left has shrunk since
        // the button was made.
        AddInstant(popup, () => WebShip.instance.ReqShipRepairEnd(true, InstantCost, ActionPopup.Hide), InstantCost);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup) => AddRepair(popup).isEnabled = false;

    static BuildingBTN AddRepair(BuildingPopup popup) =>
        Add(popup, BUTTON_TYPE.FLEET_REPAIR, "ship_repair", ShowRepairPopup, User.HasDamagedShips);

    static void ShowRepairPopup()
    {
        if (User.HasDamagedShips || Remaining > 0) UIManager.Instance.ShowUI(UI_NAME.FleetRepair_Popup);
        else MessageUtil.TickerMessage("msg_none_repair_ship");
    }

    static void RepairNext()
    {
        // A stack with 5 ready and 3 in repair ends with 8 and 0; the right side is read in full
        // before either is written.
        foreach (var stack in Ships.holdings)
            (stack.ready_quantity, stack.repair_quantity) = (stack.ready_quantity + stack.repair_quantity, 0);
        Ships.repair_start = Ships.repair_end = 0;
    }
}
