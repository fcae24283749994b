/*
 * Turns a fleet's status into a gauge with an icon, a worded state, a time and a bar. SetInfo
 * stores the fleet with its action and battle slot and picks the state, while SetSallyWait clears
 * all three and shows a count instead. UpdateTimer reads the stored fields to refresh the time and
 * the bar, so it has to be called again as time passes.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>What a fleet's gauge says that it is doing. The names are terms and sprites too.</summary>
public enum RADAR_LABEL_STATE
{
    /// <summary>
    /// None still shows a gauge, only without its icon; it is a null state in SetInfo that means no
    /// gauge.
    /// </summary>
    None = -1, state_attack, state_return, state_collect, state_move, state_scout, state_support, state_rally_wait,
    state_rally_move, state_wait,
}

/// <summary>One of the map's fleet gauges: a fleet that is out, or the room for one more.</summary>
public sealed class ShipGageInfo : Behaviour
{
    public const int shipGageInfoCountMax = 6;

    const double LeastElapsed = 0.01;

    public Sprite icon;
    public Bar uiSlider;
    public Label lpTime;
    public LocalisedLabel lpState;

    public Galaxy_Action_DTO? action;
    public FleetSlotDTO? fleetSlot;
    public BattleSlotDTO? battleSlot;

    /// <summary>False when the fleet needs no gauge, which leaves this one free.</summary>
    public bool SetInfo(FleetSlotDTO fleet)
    {
        var own = WorldUtil.GetMyActionDTO(fleet.slot_id);
        var status = (FLEET_STATUS)fleet.status;
        fleetSlot = fleet;
        // The player's own action comes first; only a rallying fleet without one falls back on the
        // action found by the rally's target and slot.
        action = own ?? (status == FLEET_STATUS.RALLY ? WorldUtil.GetActionDTO(fleet.target_id, fleet.rally_slot_id) : null);
        battleSlot = WorldUtil.GetRadarClanAttackSlotDTO(fleet.target_id, fleet.rally_slot_id);
        // The guarded arms must stay above the plain ones. A returning fleet without an own action
        // falls through to null, while a rallying one takes its state from the rally's action, or
        // waits if there is none.
        RADAR_LABEL_STATE? state = status switch
        {
            FLEET_STATUS.RALLY_WAIT => RADAR_LABEL_STATE.state_rally_wait,
            FLEET_STATUS.SALLY => StateOf((SALLY_TYPE)(own?.sally_type ?? fleet.sally_type)),
            FLEET_STATUS.RETURN when own is not null => RADAR_LABEL_STATE.state_return,
            FLEET_STATUS.COLLECT_RESOURCE => RADAR_LABEL_STATE.state_collect,
            FLEET_STATUS.SUPPORT => RADAR_LABEL_STATE.state_support,
            FLEET_STATUS.RALLY when own is not null => RADAR_LABEL_STATE.None,
            FLEET_STATUS.RALLY => action?.act_type switch
            {
                null or Galaxy_Action_DTO.rally_create => RADAR_LABEL_STATE.state_rally_wait,
                Galaxy_Action_DTO.fleet_sally => RADAR_LABEL_STATE.state_attack,
                _ => RADAR_LABEL_STATE.state_return,
            },
            _ => null,
        };
        // A null state leaves visibility, icon and wording as they were, though the three stored
        // fields are already replaced, so the caller must act on the false result.
        if (state is { } shown) Show(shown);
        return state is not null;
    }

    /// <summary>
    /// Clearing the fields keeps UpdateTimer from writing a time over the count.
    /// </summary>
    public void SetSallyWait(long curSallyCount, long maxSallyCount)
    {
        (action, fleetSlot, battleSlot) = (null, null, null);
        (lpTime.Text, uiSlider.Value) = ($"{curSallyCount} / {maxSallyCount}", 0);
        Show(RADAR_LABEL_STATE.state_wait);
    }

    public void UpdateTimer()
    {
        if (fleetSlot is null) return;
        (double End, double Total) span = (FLEET_STATUS)fleetSlot.status switch
        {
            FLEET_STATUS.SALLY or FLEET_STATUS.RETURN or FLEET_STATUS.RALLY when action is not null =>
                (action.end_time, action.firstMoveTime),
            FLEET_STATUS.RALLY when battleSlot is not null => (battleSlot.end_time, battleSlot.end_time - battleSlot.start_time),
            FLEET_STATUS.SALLY or FLEET_STATUS.RETURN or FLEET_STATUS.RALLY => default,
            _ => (fleetSlot.end_time, fleetSlot.end_time - fleetSlot.start_time),
        };
        var remain = WorldUtil.CalcRemainTime(span.End);
        lpTime.Text = Common.GetTimerFormat_SubZero(remain);
        // With a total of 100 and 25 remaining the bar stands at 0.75. Elapsed time is held to at
        // least 0.01, so a remainder longer than the total cannot turn the fill negative, and a
        // total of 0, as when neither action nor battle slot is known, gives an empty bar rather
        // than a division by zero.
        uiSlider.Value = span.Total > 0 ? (float)(Math.Max(span.Total - remain, LeastElapsed) / span.Total) : 0;
    }

    protected override SceneObject Layout() => Ui.Row(
        Ui.Icon("state_wait", 26).KeepsSpace().As(out icon),
        Ui.Column(
            Ui.Row(Ui.Text("state_wait").FontSize(15).Grow().As(out lpState), Ui.Text().Small().Muted().As(out lpTime)),
            Ui.Gauge(out uiSlider, height: 5)).Gap(4).Middle().Grow()).Gap(10).Pad(10, 0).Height(46).Glass().Hidden();

    static RADAR_LABEL_STATE StateOf(SALLY_TYPE type) => type switch
    {
        SALLY_TYPE.PVP or SALLY_TYPE.RALLY => RADAR_LABEL_STATE.state_attack,
        SALLY_TYPE.SCOUT => RADAR_LABEL_STATE.state_scout,
        SALLY_TYPE.JOIN_RALLY => RADAR_LABEL_STATE.state_rally_move,
        _ => RADAR_LABEL_STATE.state_move,
    };

    void Show(RADAR_LABEL_STATE state)
    {
        SetActive(true);
        icon.SetActive(state != RADAR_LABEL_STATE.None);
        // None borrows the wording of state_move, as it has no term of its own.
        icon.SpriteName = lpState.Term = (state == RADAR_LABEL_STATE.None ? RADAR_LABEL_STATE.state_move : state).ToString();
    }
}
