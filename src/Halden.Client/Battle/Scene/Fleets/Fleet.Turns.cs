/*
 * Acts out the simulator's turns on the models. UpdateTurnInfo takes in one turn's record: it
 * revives models, picks the target and starts the DestroyShip job, which holds the losses back
 * until SetTurnProjectileHit reports a hit. Between turns OnUpdate looks for a wipe-out and keeps
 * the centre, the distance and the markers current. prevDuration carries the squad's durability
 * from one turn to the next, and the ships list says how many models still stand. StartBattle,
 * called by an event, arms the wipe-out check, and Deactivate takes the squad out once its models
 * are gone.
 */
namespace Halden.Client.Battle;

// A fleet decides nothing: it reads each turn's record and makes its models agree with it.
partial class Fleet
{
    const float TurnSeconds = 1, TargetMarkDelay = 0.35f;

    /// <summary>From this many models on, every second one is enough to find the centre.</summary>
    const int SampledFrom = 6;

    /// <summary>
    /// Null until the first UpdateTurnInfo. The getters below then answer with null, 0 or false.
    /// </summary>
    [Transient] public TurnDTO? turnInfo;
    public float distanceToTarget;
    /// <summary>A shot has landed in this turn, so the turn's losses may be shown.</summary>
    public bool turnProjectileHit;

    [Transient] Fleet? moveTargetFleet;
    [Transient] Job? lossJob;
    Vector3 centerPos;
    bool battleStarted;
    int turnCount;
    float turnStartTime;
    /// <summary>
    /// Durability at the end of the turn before. A higher value at the start of the next record
    /// means that the squad was repaired in between.
    /// </summary>
    long prevDuration;

    public TurnDTO? GetTurnInfo() => turnInfo;
    public TurnDTO.WeaponTurnDTO? GetWeaponTurnInfo(int weaponIndex) => turnInfo?.weaponTurnInfos[weaponIndex];
    public Fleet? GetMoveTargetFleet() => moveTargetFleet;
    public long GetDisruptTargetId() => turnInfo?.disruptTargetId ?? 0;
    public long GetTargetIdBySkill() => turnInfo?.targetIdBySkill ?? 0;
    public bool IsAvailableAttack() => turnInfo?.weaponTurnInfos.Exists(static weapon => weapon.availableAttack) == true;
    public void SetTurnProjectileHit() => turnProjectileHit = true;

    /// <summary>
    /// The order matters. The per-turn fields are reset before the loss job can read them, and
    /// prevDuration is overwritten last, because the resurrection and the damage tag both compare
    /// the new record with the old value.
    /// </summary>
    public void UpdateTurnInfo(int turn)
    {
        var record = BattleSimulator.instance.GetTurnInfoList(side, squadInfo.id)?[turn]
            ?? throw new InvalidOperationException($"The simulator doesn't know squad {squadInfo.id}.");
        (turnProjectileHit, turnStartTime, turnCount) = (false, Clock.Time, turn);

        // Before the first turn nothing has changed; measured from 0, the whole squad would show as repaired.
        if (turnInfo == null) prevDuration = record.startDuration;
        turnInfo = record;
        DetermineResurrection(record);
        SelectMoveTarget();
        if (prevDuration != record.endDuration && Manager.currentViewMode == BattleViewMode.StrategicView)
        {
            // The tag gets a signed change: from 1000 down to 700 it shows -300, and a repair
            // gives a positive number.
            ToggleStrategicHudDamageAmount(true);
            battleHudTag.ShowDamageTag(record.endDuration - prevDuration);
        }
        // Losses the old job hadn't shown yet aren't forgotten: the new job counts afresh from the
        // models that still stand.
        lossJob?.Stop();
        lossJob = StartJob(DestroyShip(record));
        (prevDuration, shield) = (record.endDuration, record.startShield);
    }

    /// <summary>The fleet that one weapon fires on, confused, led by a skill or as the turn's record has it.</summary>
    public Fleet? GetWeaponTargetFleet(int weaponIndex) => IsDisrupt()
        ? Manager.GetFleetByID(side, GetDisruptTargetId())
        : Manager.GetEnemyFleetById(side, IsChangeTargetSkillUsing() && GetTargetIdBySkill() != 0
            ? GetTargetIdBySkill()
            : GetWeaponTurnInfo(weaponIndex)?.targetId ?? 0);

    /// <summary>
    /// A flagship's weapons may each have their own target, while the weapons of other squads fire
    /// on the fleet they move towards. Null if there is no such fleet or it has no living model.
    /// </summary>
    public Ship? GetAttackTargetShip(int weaponIndex) =>
        (isFlagShip ? GetWeaponTargetFleet(weaponIndex) : moveTargetFleet)?.GetRandomShip();

    public void ToggleStrategicHudTarget(bool flag, bool isDelayed = false)
    {
        if (!Object.ActiveInHierarchy) return;

        // A mark that is still on its way must not appear after the view has been left.
        StopJobs(nameof(SwitchTargetMarkLater));
        if (isDelayed) StartJob(SwitchTargetMarkLater(flag));
        else battleHudTarget.SetActive(flag);
    }

    public void ToggleStrategicHudSkillName(bool flag) => battleHudSkillName.SetActive(flag);
    public void ToggleStrategicHudDamageAmount(bool flag) => battleHudTag.SetActive(flag);

    protected override void OnUpdate()
    {
        // Runs before the early return, so a wipe-out is noticed even in a turn that the squad
        // starts with no durability.
        CheckShips();
        if (turnInfo is not { startDuration: not 0 }) return;
        UpdateCenter();
        // A flagship measures to a fixed point chosen by its side, not to the fleet it has as
        // target. Without a target the distance is 0.
        distanceToTarget = moveTargetFleet == null ? 0 : Vector3.Distance(centerPos,
            isFlagShip ? Constant.FLAGSHIP_TARGET_POSITION[side == SIDE.OFFENSE] : moveTargetFleet.GetCenterPos(exceptY: true));
        ShipGroupIndicateComp?.ShipScaleCurrunt = GetShipCount();
        ShipGroupIndicateComp?.SetCenterPosition(GetCenterPos(exceptY: true));
        if (moveTargetFleet == null) return;
        battleHudArrow.UpdateTarget(moveTargetFleet.centerTransform);
        battleHudSkillName.UpdateTarget(moveTargetFleet.centerTransform);
    }

    void StartBattle()
    {
        battleStarted = true;
        foreach (var ship in ships) ship.StartBattle();
    }

    /// <summary>
    /// Averages the positions of the models, or of a sample: five models are all read, while six
    /// give indices 0, 2 and 4. With none left the last centre stays, and the ring keeps its own
    /// height.
    /// </summary>
    void UpdateCenter()
    {
        var (sum, count) = (Vector3.Zero, 0);
        for (var i = 0; i < ships.Count; i += ships.Count < SampledFrom ? 1 : 2)
            (sum, count) = (sum + ships[i].Object.Position, count + 1);
        if (count > 0) centerPos = sum / count;
        centerTransform.Position = centerPos;
        selectedObject.Position = centerPos with { Y = selectedObject.Position.Y };
    }

    void DetermineResurrection(TurnDTO record)
    {
        // Skips a squad that is wiped out, and a turn that starts where the last one ended.
        if (record.startDuration == 0 || prevDuration == 0 || prevDuration == record.startDuration) return;
        // With 100 durability per model, a start at 250 and 2 models standing, 250 / 100 + 1 - 2
        // brings back 1. A negative result takes none.
        var due = record.startDuration / simulationShipDuration + 1 - ships.Count;
        // ToList makes a copy, because the loop removes entries from destroyedShips while it runs.
        foreach (var ship in destroyedShips.Except(ships).Take((int)due).ToList())
        {
            ship.Resurrect();
            ships.Add(ship);
            destroyedShips.Remove(ship);
        }
    }

    void SelectMoveTarget()
    {
        // Past the last turn the fleet keeps the target it had.
        if (turnCount > BattleSimulator.instance.GetEndTurnCount()) return;
        moveTargetFleet = IsDisrupt()
            ? Manager.GetFleetByID(side, GetDisruptTargetId())
            : Manager.GetEnemyFleetById(side,
                IsChangeTargetSkillUsing() ? GetTargetIdBySkill() : GetWeaponTurnInfo(0)?.targetId ?? 0);
    }

    /// <summary>Spreads the turn's losses over what is left of the turn after the first hit.</summary>
    IEnumerable<Wait> DestroyShip(TurnDTO record)
    {
        while (!turnProjectileHit && record.startDuration != 0) yield return Wait.Frame;
        // Seconds left of the turn, from 1 down to 0 if the hit came late. With 0 left the losses
        // follow without a wait.
        var left = TurnSeconds - MathF.Min(Clock.Time - turnStartTime, TurnSeconds);
        // A model stands while part of its durability is left, hence the rounding up: 5 models of
        // 100 each and an end at 250 leave 3, so 2 are lost. With 0.6 seconds left they go about
        // 0.3 and 0.6 seconds after the hit. A result below 1 skips the loop.
        var losses = ships.Count - Maths.CeilToInt((float)record.endDuration / simulationShipDuration);
        var from = Clock.Time;
        for (var lost = 1; lost <= losses; lost++)
        {
            // Waits end on whole frames. Unless the last one ends a frame early, the next turn stops the job before it.
            while (Clock.Time + 2 * Clock.Delta < from + left * lost / losses) yield return Wait.Frame;
            // Takes the head of the list each time, so a lost model must have left ships through
            // RemoveShip before the next loss is due.
            GetFirstShip()?.DestroyShip();
        }
    }

    void CheckShips()
    {
        // Before the battle starts an empty list is no defeat. Afterwards it counts as one, and
        // the destroyed flag lets the steps below run only once.
        if (!battleStarted || destroyed || ships.Exists(static ship => !ship.destroyed)) return;
        // Callbacks and observers run before destroyed is set, so they still see IsWipedOut as
        // false.
        foreach (var callback in destroyCallbacks) callback();
        EventManagerBattle.Notify(new SquadDestroyed(side, squadInfo.id));
        Log.Info($"SquadDestroyed::{side}::{squadInfo.id}");
        destroyed = true;
        HideSelected();
        StartJob(Deactivate());
    }

    /// <summary>
    /// Waits until the models' scene objects have all been switched off, so the fleet stays active
    /// and goes on receiving events until then.
    /// </summary>
    IEnumerable<Wait> Deactivate()
    {
        do yield return Wait.EndOfFrame;
        while (ships.Exists(static ship => ship.Object.Active));
        RemoveObservers();
        SetActive(false);
    }

    IEnumerable<Wait> SwitchTargetMarkLater(bool flag)
    {
        yield return Wait.RealSeconds(TargetMarkDelay);
        battleHudTarget.SetActive(flag);
    }

    void LinkGroupIndicator()
    {
        if (ShipGroupIndicateComp is not { } indicator) return;
        indicator.ShipScaleMax = indicator.ShipScaleCurrunt = fleetNum;
    }

    void RegisterObserver()
    {
        EventManagerBattle.Register(EventEnum.FleetWarpComplete, StartBattle);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, LinkGroupIndicator);
        EventManagerBattle.Register<SetReadySkillInfo>(HideSelected);
        EventManagerBattle.Register(EventEnum.SkillCancelButtonClick, HideSelected);
        EventManagerBattle.Register<ShowSkillTarget>(ShowSkillTarget);
        EventManagerBattle.Register<ShowSkillEffect>(OnShowSkillEffect);
        EventManagerBattle.Register<ShowSkillEndEffect>(OnShowSkillEndEffect);
        EventManagerBattle.Register(EventEnum.ShipDestroyed, OnShipDestroyed);
    }

    /// <summary>
    /// Called from Deactivate and again from OnDestroyed, so it may run twice for one fleet.
    /// </summary>
    void RemoveObservers() => EventManagerBattle.RemoveObserver(this);

    void OnShipDestroyed() => Log.Info($"{Object.Name}: {nameof(EventEnum.ShipDestroyed)}");
}
