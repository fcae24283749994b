/*
 * Fires from its own object once StartJobFire has been called. Each frame it looks up the current
 * target in the simulator's turn records, then leaves the timing to Fire.
 */
namespace Halden.Client.Battle;

/// <summary>A gun of the tutorial's alien ship. It fires at whatever the defender's flagship fires at.</summary>
public sealed class TutorialWeapon : Gunnery
{
    const long SHIP_ID = 404, Range = 160;
    const double WEAPON_RATE = 2;
    const int LeadingSquad = 4;

    bool firing;

    protected override long ShipId => SHIP_ID;

    public override double GetRate() => WEAPON_RATE;
    public void StartJobFire() => firing = true;

    /// <summary>
    /// Charging starts switched off, so the first shot has no glow; the end of that shot allows the
    /// next one.
    /// </summary>
    protected override void OnCreated() => (side, shotPoints, chargingEnable) = (SIDE.DEFENSE, [Object], false);

    protected override void OnUpdate()
    {
        if (!firing) return;
        var turns = BattleSimulator.instance.GetTurnInfos(side).ElementAtOrDefault(LeadingSquad);
        // A missing squad or turn gives target id 0.
        var targetId = turns?.ElementAtOrDefault(Manager.GetTurnCount())?.weaponTurnInfos[0].targetId ?? 0;
        targetEnemy = Manager.GetEnemyFleetById(side, targetId)?.GetCenterShip();
        Fire();
    }

    protected override void Shoot()
    {
        // Fire has already restarted the cooldown, so without a living target the next try comes
        // two seconds later.
        if (LivingTarget is { } target && Launch(Object, target, (long)Constant.WEAPON_TYPE.MISSILE, Range, null))
            Attach(ProjectileFXManager.VFX_OBJECT_TYPE.MUZZLE_FLASH, Object);
    }
}
