/*
 * Adapts the common ship to a flagship. Ship still runs the frame loop and the state changes,
 * while the overrides here decide where it steers, when it brakes and how its weapons are mounted
 * and aimed. BreakApart turns the hull into a spinning wreck and is reached from DestroyShip or
 * from the forced-destroy event. It first saves the hull's material and local pose, which the
 * forced-restore event puts back.
 */
namespace Halden.Client.Battle;

/// <summary>The one model of a flagship squad: it holds a straight course, aims each weapon apart and leaves a wreck.</summary>
public sealed class FlagShip : Ship
{
    const float WreckTorque = 2;
    static readonly Color WreckColor = Color.FromBytes(32, 32, 32);

    [Transient] SpinningBody? rigidBody;
    [Transient] Material? oldMaterial;
    Vector3 oldLocalPosition;
    Quaternion oldLocalRotation;

    public SceneObject? GetCastingPointTransform() => shipComponent.castingPoint;
    public double GetFighterAttackRange() => (squadInfo.fighter?.range ?? 0) * BattleCommon.UNIT_SIZE;

    public override void FindAttackTargetBySkill() => SetWeaponTarget();

    public override void DestroyShip()
    {
        destroyed = true;
        ownFleet.RemoveShip(this);
        // The hull must leave this object first, or switching the object off would hide the wreck
        // too.
        BreakApart();
        SetActive(false);
    }

    protected override void OnCreated()
    {
        EventManagerBattle.Register<ForceDestroyFlagship>(OnForceDestroyFlagship);
        EventManagerBattle.Register<ForceRestoreFlagship>(OnForceRestoreFlagship);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Read after the base update, so the point includes this frame's movement. It is reported
        // even before the battle starts.
        if (!destroyed && ownFleet != null && shipComponent.castingPoint is { } point) ownFleet.castingPointPos = point.Position;
    }

    /// <summary>A missile has a mount of its own, but still uses up a weapon slot.</summary>
    protected override void InitWeapons()
    {
        int carriers = 0, guns = 0;
        foreach (var (index, weapon) in squadInfo.weapons.Index())
        {
            if (weapon.is_fighter)
            {
                Equip(shipComponent.carrierSlots.ElementAtOrDefault(carriers++), index);
                continue;
            }
            // The count advances for a missile too. A gun, a missile, a fighter and a gun get
            // weaponSlots[0], missileSlot, carrierSlots[0] and weaponSlots[2]; a slot that does
            // not exist comes back as null, which Equip passes over.
            var gun = shipComponent.weaponSlots.ElementAtOrDefault(guns++);
            Equip(weapon.weapon_type == (long)Constant.WEAPON_TYPE.MISSILE ? shipComponent.missileSlot : gun, index);
        }
    }

    protected override Vector3 GetTargetPos() => Constant.FLAGSHIP_TARGET_POSITION[side == SIDE.OFFENSE];
    protected override void FindAttackTarget() => SetWeaponTarget();
    protected override void SetWeaponTarget() => equipedWeapons.ForEach(static weapon => weapon.SetTargetEnemy(null));
    /// <summary>
    /// Goes by the fleet's turn info for weapon 0: no info, or a targetId of 0, means no target.
    /// </summary>
    protected override bool IsAttackTargetNone() => ownFleet.GetWeaponTurnInfo(0) is not { targetId: not 0 };
    /// <summary>
    /// With no weapons this is true, as TrueForAll is on an empty list.
    /// </summary>
    protected override bool IsAvailableAttackRange() => equipedWeapons.TrueForAll(static gun => gun.IsAvailableAttackRange());
    protected override bool IsReadyToChase() => true;

    /// <summary>
    /// The braking distance plays no part: in a normal approach the ship slows only once it is in
    /// STAND, when every weapon is in range.
    /// </summary>
    protected override bool MustBrake(float brakingDistance) =>
        ownFleet.IsDisrupt() || ownFleet.IsEmp() || shipState is SHIP_STATE.STAND or SHIP_STATE.WAITING;

    protected override SceneObject ShowExplosion()
    {
        var explosion = base.ShowExplosion();
        // Hung on the hull, so that it stays with the wreck when the hull changes parent.
        explosion.SetParent(shipRenderer.Object);
        explosion.Rotation = shipRenderer.Object.Rotation;
        return explosion;
    }

    void BreakApart()
    {
        // A second pass would save the wreck's own material and pose over the ones to restore.
        if (rigidBody != null) return;
        var hull = shipRenderer.Object;
        shipGlow?.Clear();
        InvokeDestroyCallbacks();
        ShowExplosion();
        equipedWeapons.ForEach(weapon => weapon.EndCharging());
        shipComponent.SetActive(false);
        (oldMaterial, oldLocalPosition, oldLocalRotation) = (shipRenderer.SharedMaterial, hull.LocalPosition, hull.LocalRotation);

        // On a copy, because the whole side shares the skin.
        shipRenderer.Material.Color = WreckColor;
        shipRenderer.Material.SetFloat("_GlowStrength", 0.1f);
        hull.SetParent(BattleArea.instance.Object);
        rigidBody = hull.Add<SpinningBody>();
        rigidBody.AddTorque(new Vector3(Dice.Range(0, 2) == 0 ? WreckTorque : -WreckTorque));
        PlayExplosionSound();
    }

    bool IsMeant(SIDE meant) => ownFleet != null && meant == side;

    void OnForceDestroyFlagship(ForceDestroyFlagship forced)
    {
        if (!IsMeant(forced.Side)) return;
        EventManagerBattle.Notify(new SquadDestroyed(side, squadInfo.id));
        BreakApart();
    }

    void OnForceRestoreFlagship(ForceRestoreFlagship forced)
    {
        if (!IsMeant(forced.Side) || rigidBody == null) return;
        var hull = shipRenderer.Object;
        shipComponent.SetActive(true);
        shipRenderer.SharedMaterial = oldMaterial;
        // The saved pose is relative to this object, so the parent must be back before it is
        // applied.
        hull.SetParent(Object);
        (hull.LocalPosition, hull.LocalRotation) = (oldLocalPosition, oldLocalRotation);
        rigidBody.DestroyNow();
    }
}
