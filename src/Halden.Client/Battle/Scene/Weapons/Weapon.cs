using static Halden.Client.Battle.BattleCommon;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>A mount on a ship model. It fires whenever its target is in range and arc; its shots do no damage.</summary>
public abstract class Weapon : Gunnery
{
    /// <summary>A volley takes up one part in so many of the time to the next.</summary>
    protected const int GRADUAL_SHOT = 4;

    /// <summary>The first of these skills that is on dresses the muzzle.</summary>
    static readonly (SKILL_TYPE Skill, Action<SIDE, SceneObject, long> Flash)[] SkillFlashes =
    [
        Flash(SKILL_TYPE.INCREASE_WEAPON_RATE, static (side, at, type) => new IncreaseWeaponRateMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.WEAK_TARGET_ATTACK, static (side, at, type) => new WeakTargetAttackMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.CHARGED_ATTACK, static (side, at, type) => new ChargedAttackMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.INCREASE_WEAPON_POWER, static (side, at, type) => new IncreaseWeaponPowerMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.WEAKNESS_ATTACK, static (side, at, type) => new WeaknessAttackMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.INCREASE_WEAPON_ACCURACY,
            static (side, at, type) => new IncreaseWeaponAccuracyMuzzleFlash(side, at, type)),
        Flash(SKILL_TYPE.CROSS_FIRE, static (side, at, type) => new CrossFireMuzzleFlash(side, at, type)),
    ];

    static (SKILL_TYPE, Action<SIDE, SceneObject, long>) Flash<T>(SKILL_TYPE skill, Func<SIDE, SceneObject, long, T> flash)
        where T : IEventData<EventEnum> => (skill, (side, at, type) => EventManagerBattle.Notify(flash(side, at, type)));

    [Transient] protected Ship ownShip;
    [Transient] protected SquadDTO squadInfo;
    [Transient] protected WeaponDTO weaponInfo;
    protected int weaponIndex;
    protected bool battleStarted;

    /// <summary>Keeps the ships of a fleet from firing in step.</summary>
    float additionalRate;

    [Transient] Ship? volleyTarget;
    int nextShot;
    double nextShotTime;

    protected override long ShipId => squadInfo.ship_id;
    protected virtual int LiveShotPoints => shotPoints.Length;
    protected virtual double ShotInterval => GetRate() / (GRADUAL_SHOT * LiveShotPoints);
    protected bool MayFire => battleStarted && Effects?.IsEnableShowProjectile(side) != false;

    public virtual void Init(Ship ship, SquadDTO squad, SIDE ownSide, int index) =>
        (ownShip, squadInfo, side, weaponIndex, weaponInfo) = (ship, squad, ownSide, index, squad.weapons[index]);

    public virtual void StartBattle() => (battleStarted, cooldownPrevTime) = (true, Clock.PreciseTime - GetRate());

    /// <summary>A flagship's mount ignores the argument and takes the target of its own turn record.</summary>
    public void SetTargetEnemy(Ship? target) =>
        targetEnemy = ownShip.ownFleet.isFlagShip ? ownShip.ownFleet.GetWeaponTargetFleet(weaponIndex)?.GetCenterShip() : target;

    public override double GetRate() => 1 / (weaponInfo.rate + additionalRate);

    /// <summary>A tenth more than the record's, so that ships which stand off at their range all reach.</summary>
    public virtual float GetRange() => (float)weaponInfo.range * UNIT_SIZE * (1 + 1 / UNIT_TIME);

    public bool IsAvailableAttackRange() => LivingTarget is { } target && ownShip.Get2dDistance(target) <= GetRange();

    public bool IsAvailableAttackAngle() =>
        LivingTarget is { } target && ownShip.Get2dAngle(target.Object.Position) <= AttackAngle(squadInfo.ship_type) * 0.5;

    protected override void OnCreated() => additionalRate = Dice.Range(-0.05f, 0.05f);

    protected override void OnUpdate()
    {
        if (!MayFire || ownShip.destroyed) return;
        if (IsAvailableAttackRange() && IsAvailableAttackAngle() && !ownShip.ownFleet.IsEmp()) Fire();
        else if (!Manager.IsBattleStarted()) EndCharging();
        ContinueVolley();
    }

    protected override void Shoot()
    {
        if (volleyTarget == null) (volleyTarget, nextShot, nextShotTime) = (targetEnemy, 0, 0);
    }

    /// <summary>One shot from each muzzle in turn, for as long as the target lives and stays the same.</summary>
    void ContinueVolley()
    {
        if (volleyTarget == null || Clock.PreciseTime < nextShotTime) return;
        if (nextShot >= LiveShotPoints || LivingTarget != volleyTarget)
        {
            volleyTarget = null;
            return;
        }
        SpawnProjectile(shotPoints[nextShot++], volleyTarget);
        nextShotTime = Clock.PreciseTime + ShotInterval;
    }

    void SpawnProjectile(SceneObject shotPoint, Ship target)
    {
        var (fleet, first) = (ownShip.ownFleet, squadInfo.weapons[0]);
        if (!fleet.isFlagShip && !Manager.DecreaseProjectileCount(side, ShipId)) return;
        if (!Launch(shotPoint, target, first.weapon_type, (long)first.range, ownShip)) return;
        foreach (var (skill, flash) in SkillFlashes)
        {
            if (!fleet.IsUnder(skill)) continue;
            flash(side, shotPoint, squadInfo.ship_type);
            return;
        }
        Attach(ProjectileFXManager.VFX_OBJECT_TYPE.MUZZLE_FLASH, shotPoint);
    }
}

/// <summary>The one mount of an ordinary ship.</summary>
public sealed class Primary : Weapon;
