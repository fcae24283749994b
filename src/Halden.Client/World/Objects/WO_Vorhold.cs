/*
 * Shows a clan base and runs its countdowns. ReShowLabel takes the current record, sets the
 * territory and calls CheckState, which drops the old timers and starts those that the status and
 * the shield call for. During a repair, CalcRepairTime finds when the next hit point is due, and
 * RepairTimer counts down to it, adds it and calls CalcRepairTime again until the base is full.
 * Redraw brings label and graphic into line after such changes.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>A clan base on the map, with its territory and the countdowns of shield, destruction and repair.</summary>
public sealed class WO_Vorhold : WorldObject
{
    const int Intact = 0, BeingDestroyed = 1, BeingRepaired = 2, MiddleTerritory = 12, LargeTerritory = 14;
    const float FirstTick = 0.1f, RepairTick = 0.5f, AfterBattleSeconds = 0.3f;

    public VorholdRange VorholdRangeRef;

    [Transient] public Galaxy_Vorhold_DTO vorholdDTO = new();
    [Transient] public ClanSimpleListDTO? simpleClanDTO;

    /// <summary>The server time of a repair's next hit point.</summary>
    double hpUpTime;

    static long oneRepairTime => Constant.systemConst.CLAN_VORHOLD_1HP_REPAIR_SEC;

    /// <summary>
    /// Looked up anew on each use, so a timer that fires while no label is out simply updates
    /// nothing.
    /// </summary>
    GalaxyLabelVorhold? galaxyLabelVorhold => tGalaxyLabel?.Get<GalaxyLabelVorhold>();
    bool IsMine => vorholdDTO.clan == WorldUtil.MyClanNo();

    /// <summary>
    /// Cancels the delayed check from EndBattle as well, so an earlier CheckState replaces it.
    /// </summary>
    public void InitTimer() => CancelAllTimers();
    public void CompleteRepair() => vorholdDTO.CompleteRepair();
    public override void EndBattle(bool attackerWin) => After(AfterBattleSeconds, CheckState);

    public override void ShowLabel(long _no, GALAXY_ENTITY_TYPE _type)
    {
        base.ShowLabel(_no, _type);
        // The label must exist before ReShowLabel, which fills it through Redraw but does not
        // create it.
        tGalaxyLabel = Label(WorldObject_LableType.VORHOLD);
        ReShowLabel();
    }

    public override void ReShowLabel()
    {
        if (WorldUtil.GetGalaxyVorholdDTO(no) is not { } record) return;
        (vorholdDTO, simpleClanDTO) = (record, record.GetSimpleClanDTO());
        VorholdRangeRef.SetRange(record.territory);
        CheckState();
        ShowEmblem(simpleClanDTO);
    }

    public override void HideLabel()
    {
        base.HideLabel();
        VorholdRangeRef.ClearObject();
    }

    /// <summary>
    /// Can be called again at any time without doubling a countdown, since it starts from no
    /// timers. The shield's timer may run beside that of a destruction or repair.
    /// </summary>
    public void CheckState()
    {
        InitTimer();
        if (vorholdDTO.status == BeingDestroyed) Every(FirstTick, 1, DestroyTimer);
        else if (vorholdDTO.status == BeingRepaired) CalcRepairTime();
        else if (vorholdDTO.status != Intact) Log.Error("Error.... WO_Vorhold::CheckState()  default...");
        if (WorldUtil.CalcRemainTime(vorholdDTO.shield_t) > 0) Every(FirstTick, 1, ShieldTimer);
        // Comes last, because CalcRepairTime may have completed the repair and the drawing has to
        // show the outcome.
        Redraw();
    }

    protected override void OnEnabled() =>
        EventManager.Register<GalaxyVorholdMoveControllerActive>(Event_GalaxyVorholdMoveControllerActive);

    protected override void OnDisabled()
    {
        EventManager.RemoveObserver(this);
        base.OnDisabled();
    }

    void Event_GalaxyVorholdMoveControllerActive(GalaxyVorholdMoveControllerActive moving)
    {
        // A negative number means that the object stands on no tile, so it shows no range. The
        // others widen to the largest radius while a base is being moved, then return to their own
        // territory.
        if (no >= 0)
            VorholdRangeRef.SetRange(moving.Active ? (int)Constant.systemConst.VORHOLD_MAX_RADIUS : vorholdDTO.territory);
    }

    /// <summary>The last point comes at the repair's end, and each one before it a step earlier.</summary>
    void CalcRepairTime()
    {
        if (WorldUtil.CalcRemainTime(vorholdDTO.end_t) < 0 || vorholdDTO.IsFullHp())
        {
            CompleteRepair();
            return;
        }
        vorholdDTO.SetCurrentHp(vorholdDTO.GetHP());
        // With 2 of 5 points and 100 seconds a point, two more steps follow the next one, so the
        // third point is due 200 seconds before end_t, the fourth 100 before, and the fifth at
        // end_t.
        hpUpTime = vorholdDTO.end_t - (vorholdDTO.GetMaxHP() - vorholdDTO.GetHP() - 1) * oneRepairTime;
        Every(FirstTick, RepairTick, RepairTimer);
    }

    void RepairTimer()
    {
        // Counts to the next point, not to the end of the whole repair, so the bar starts over
        // with each point.
        double left = WorldUtil.CalcRemainTime(hpUpTime);
        if (left > 0)
        {
            galaxyLabelVorhold?.SetRepairTime(vorholdDTO.clientHP, left, oneRepairTime, IsMine);
            return;
        }
        // Must precede CalcRepairTime, which may start this same timer again; cancelled
        // afterwards, the new countdown would be lost.
        CancelTimer(RepairTimer);
        vorholdDTO.UpHP();
        CalcRepairTime();
        Redraw();
    }

    void DestroyTimer()
    {
        double left = Math.Max(WorldUtil.CalcRemainTime(vorholdDTO.end_t), 0);
        // The current call still runs on after the cancel, and so draws the empty bar once.
        if (left == 0) CancelTimer(DestroyTimer);
        galaxyLabelVorhold?.SetDestroyTime(left, vorholdDTO.end_t - vorholdDTO.start_t, IsMine);
    }

    void ShieldTimer()
    {
        if (WorldUtil.CalcRemainTime(vorholdDTO.shield_t) > 0) return;
        CancelTimer(ShieldTimer);
        // The end of a shield changes only the graphic, so the label and its running countdown are
        // left alone.
        UpdateVorholdZoneGraphic();
    }

    void Redraw()
    {
        galaxyLabelVorhold?.SetInfo(
            simpleClanDTO?.index_name ?? "", vorholdDTO.status, vorholdDTO.GetHP(), vorholdDTO.GetMaxHP());
        galaxyLabelVorhold?.PaintHp(IsMine);
        UpdateVorholdZoneGraphic();
    }

    void UpdateVorholdZoneGraphic()
    {
        if (ObjectGroupZoneRef is not VorholtGroupZone zone) return;
        // A base under repair looks wrecked until its first hit point is back.
        bool wrecked = vorholdDTO.status == BeingDestroyed || (vorholdDTO.status == BeingRepaired && vorholdDTO.GetHP() == 0);
        zone.State = WorldUtil.CalcRemainTime(vorholdDTO.shield_t) > 0 ? PlanetState.Shielded
            : wrecked ? PlanetState.Destoryed
            : PlanetState.Normal;
        // The arms are tried from the top: territory 14 gives level 3, 12 and 13 give 2, and
        // anything smaller 1.
        zone.Level = vorholdDTO.territory switch { >= LargeTerritory => 3, >= MiddleTerritory => 2, _ => 1 };
        zone.RemakeObject();
    }
}
