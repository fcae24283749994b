/*
 * Runs one ship through a battle. Init ties it to a fleet and squad and needs shipComponent and
 * the materials to be set already; StartBattle then opens the frame loop. Each frame looks for a
 * target when one is due, moves, turns, and last picks the next state, which therefore steers the
 * motion of the following frame. The virtual range, target and weapon methods are the questions
 * that loop asks, and FlagShip answers many of them differently. Damage is counted here, but
 * running out of hit points does not itself call DestroyShip.
 */
using static Halden.Client.Battle.BattleCommon;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>One ship model of a fleet. It flies and aims by itself; when it is lost or revived is the fleet's business.</summary>
public partial class Ship : BattleObject
{
    public enum SHIP_STATE { READY, WAITING, MOVE, CHASE, STAND, AVOID }
    public delegate void DestroyCallback();

    public ShipGlow? shipGlow;
    /// <summary>The height at which it flies.</summary>
    public float layerY;

    [Transient] public ShipComponent shipComponent;
    [Transient] public MeshRenderer shipRenderer;
    [Transient] public Fleet ownFleet;
    [Transient] public Material? defaultViewMaterial, strategicViewMaterial, selectedFleetMaterial;

    [Transient] protected readonly List<Weapon> equipedWeapons = [];
    [Transient] protected SquadDTO squadInfo;
    [Transient] protected ShipAssetDTO.ShipAssetListDTO shipAsset;
    protected SHIP_STATE shipState;

    [Transient] readonly List<DestroyCallback> destroyCallbacks = [];
    [Transient] Ship? attackTarget;
    /// <summary>
    /// Only one step is remembered, so calling SetShipStatePrev twice ends in the state it began
    /// with.
    /// </summary>
    SHIP_STATE prevShipState;
    bool battleStarted;
    int prevTurnCount;
    long shield;

    /// <summary>In whole scene units.</summary>
    long shortestWeaponRange, longestWeaponRange;

    public virtual void Init(Fleet fleet, SquadDTO squad, SIDE ownSide)
    {
        (ownFleet, squadInfo, side) = (fleet, squad, ownSide);
        shipAsset = BattleManager.GetShipAsset(squad.ship_id, squad.ship_tier);
        // A squad without weapons gets INCORRECT as its one range, because Min and Max throw on an
        // empty list.
        var ranges = squad.weapons.Select(weapon => weapon.range).DefaultIfEmpty(INCORRECT).ToList();
        (shortestWeaponRange, longestWeaponRange) = (InSceneUnits(ranges.Min()), InSceneUnits(ranges.Max()));
        maxHp = currentHp = squad.ship_hp;
        destroyed = battleStarted = false;
        SetShipState(SHIP_STATE.READY);
        // A default drive stands still at speed 0, so a ship used again does not carry over its
        // old motion.
        movement = rotation = default;
        accelerationRate = (float)AccelerationRate(squad.ship_type);
        InitWeapons();
        shipComponent.SetEngineColor(defaultViewMaterial);
    }

    /// <summary>
    /// The cast drops the fraction: a product of 7.9 becomes 7, so a ship must come slightly nearer
    /// than its exact range.
    /// </summary>
    public static long InSceneUnits(double range) => (long)(range * UNIT_SIZE);

    public void SetStartPos(Vector3 startPos) => Object.LocalPosition = startPos;
    public Fleet GetOwnFleet() => ownFleet;
    public long GetShipId() => squadInfo.ship_id;
    public SHIP_STATE GetShipState() => shipState;
    public void SetShipState(SHIP_STATE state) => (prevShipState, shipState) = (shipState, state);
    public void SetShipStatePrev() => SetShipState(prevShipState);
    public void SetShipMaterial(Material? material) => shipRenderer.SharedMaterial = material;
    public bool IsShielded() => ownFleet.shieldState == Fleet.SHIELD_STATE.SHIELD;
    public long GetShotPointCount() => equipedWeapons is [var first, ..] ? first.shotPoints.Length : 0;

    /// <summary>Where a shot from that place strikes: the hull, or the fleet's shield.</summary>
    public SceneObject GetHitPoint(SceneObject projectile) =>
        IsShielded() ? ownFleet.GetShieldHitPoint(projectile) : shipComponent.hitArea.GetNearestPoint(projectile).GetPoint();

    public void AddDestroyCallback(DestroyCallback? callback)
    {
        if (callback != null) destroyCallbacks.Add(callback);
    }

    public void StartBattle()
    {
        battleStarted = true;
        foreach (var weapon in equipedWeapons) weapon.StartBattle();
    }

    public void SelectAttackTarget()
    {
        // The fleet's choice for weapon 0 serves the whole ship.
        attackTarget = ownFleet.GetAttackTargetShip(0);
        SetWeaponTarget();
    }

    public virtual void FindAttackTargetBySkill()
    {
        if (!ownFleet.IsDisrupt()) SelectAttackTarget();
    }

    public bool IsAvailableAttackLongestRange() => !IsAttackTargetNone() && ownFleet.distanceToTarget <= longestWeaponRange;

    /// <summary>The model is only hidden and flies on, so that a repair can bring it back among the others.</summary>
    public virtual void DestroyShip()
    {
        InvokeDestroyCallbacks();
        destroyed = true;
        ShowExplosion();
        ownFleet.RemoveShip(this);
        SetShown(false);
        PlayExplosionSound();
    }

    public void Resurrect()
    {
        destroyed = false;
        SetShown(true);
    }

    public override void DecreaseHp(long damage, bool critical)
    {
        if (!Manager.IsBattleStarted() || currentHp <= 0) return;
        // The shield is spent first, and the loss is capped at what is left. With 100 hit points
        // and a shield of 30, a hit of 50 costs 20 and empties the shield; a hit of 10 costs
        // nothing and leaves 20. The cap keeps currentHp from going below 0 and the side's total
        // from losing more than this ship had. It must be worked out before the shield is lowered.
        var lost = Math.Clamp(damage - shield, 0, currentHp);
        shield = Math.Max(shield - damage, 0);
        currentHp -= lost;
        if (lost > 0) Manager.DecreaseHP(lost, side);
    }

    /// <summary>
    /// Replaces the present shield instead of adding to it. A ratio is a share of maxHp, so 0.25 of
    /// 1000 gives 250; an unknown type gives 0.
    /// </summary>
    public void SetShield(double value, long type) =>
        shield = (long)(type == SKILL_VALUE_TYPE_VALUE ? value : type == SKILL_VALUE_TYPE_RATIO ? maxHp * value : 0);

    public void ResetShield() => shield = 0;

    protected override void OnUpdate()
    {
        if (!battleStarted) return;
        var turn = Manager.GetTurnCount();
        // Searches every frame during turn 0, then once as each later turn begins: for frames in
        // turns 0, 0, 1, 1, 2 it skips only the fourth.
        if (turn == 0 || turn > prevTurnCount) FindAttackTarget();
        prevTurnCount = turn;
        CheckMovementState();
        CheckRotationState();
        CheckShipState();
    }

    protected virtual void InitWeapons()
    {
        // Pairs slots and weapons in order and stops at the shorter list, so surplus slots stay
        // unequipped.
        foreach (var (index, weapon) in shipComponent.weaponSlots.Take(squadInfo.weapons.Count).Index()) Equip(weapon, index);
    }

    protected void Equip(Weapon? mount, int weaponIndex)
    {
        if (mount == null) return;
        mount.Init(this, squadInfo, side, weaponIndex);
        // Init may run again on the same mounts; they are set up anew but listed only once.
        if (!equipedWeapons.Contains(mount)) equipedWeapons.Add(mount);
    }

    protected virtual void FindAttackTarget()
    {
        // A living target is kept from turn to turn, except under disruption, when the fleet is
        // asked again each time.
        if (ownFleet.IsDisrupt() || attackTarget is not { destroyed: false }) SelectAttackTarget();
    }

    protected virtual void SetWeaponTarget()
    {
        if (equipedWeapons is [var first, ..]) first.SetTargetEnemy(attackTarget);
    }

    protected virtual bool IsAttackTargetNone() => attackTarget == null;
    protected virtual bool IsAvailableAttackRange() => ownFleet.distanceToTarget <= shortestWeaponRange;
    protected virtual bool IsReadyToChase() => IsAvailableAttackLongestRange();
    protected virtual SceneObject ShowExplosion() => BattlePool.Show(shipAsset.explosion_asset, Object.Position);

    /// <summary>One template serves all the ordinary classes, so the sound goes by the squad's type.</summary>
    protected void PlayExplosionSound() => PlaySound(squadInfo.ship_type switch
    {
        Fleet.SHIP_TYPE_FRIGATE => Constant.SOUND_BATTLE.Fl_desSml,
        < Fleet.SHIP_TYPE_MOTHERSHIP => Constant.SOUND_BATTLE.Fl_desMed,
        _ => Constant.SOUND_BATTLE.Fl_desLrg,
    });

    /// <summary>
    /// A callback must not add another to this ship, because List.ForEach throws when its list
    /// changes under way.
    /// </summary>
    protected void InvokeDestroyCallbacks() => destroyCallbacks.ForEach(callback => callback());

    void SetShown(bool shown)
    {
        // Only the renderer goes off, not the object, so updates continue while the ship is
        // hidden.
        shipRenderer.Enabled = shown;
        shipComponent.engineObject?.SetActive(shown);
        if (!shown) equipedWeapons.ForEach(weapon => weapon.EndCharging());
    }

    void CheckShipState()
    {
        // Moves at most one step a frame. With ranges of 10 and 30, a ship in MOVE turns to CHASE
        // at a distance of 30, to STAND at 10, and back to CHASE if the gap grows to 12. Losing
        // the target leads to WAITING from any of these. AVOID is left only through SetShipState.
        var next = shipState switch
        {
            SHIP_STATE.AVOID => shipState,
            SHIP_STATE.READY or SHIP_STATE.WAITING => IsAttackTargetNone() ? shipState : SHIP_STATE.MOVE,
            _ when IsAttackTargetNone() => SHIP_STATE.WAITING,
            SHIP_STATE.MOVE => IsReadyToChase() ? SHIP_STATE.CHASE : shipState,
            _ => IsAvailableAttackRange() ? SHIP_STATE.STAND : SHIP_STATE.CHASE,
        };
        // Setting an unchanged state would overwrite prevShipState with the current one.
        if (next != shipState) SetShipState(next);
    }
}
