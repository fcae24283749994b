/*
 * Flies a carrier's craft as a small state machine and shows its gunfire. Sally starts it; each
 * frame OnUpdate renews the target, lets Steer change state or heading, then moves it along its
 * nose. It alternates between CHASE and AVOID while it has a target, drifts in WAITING without
 * one, and goes through RETURN to RELOAD when its time is up. All timers compare against the
 * precise clock.
 */
using static Halden.Client.Battle.BattleCommon;

namespace Halden.Client.Battle;

/// <summary>A carrier's craft. It makes passes at the middle of its target fleet until its time is up, and flies home.</summary>
public sealed class Fighter : Projectile
{
    public enum SHIP_STATE { WAITING, MOVE, CHASE, AVOID, RETURN, RELOAD }

    public const string ExplosionName = "FighterExplosion";

    const float ACCELERATE_RATIO = 4, RELOAD_TIME = 3, SwerveSeconds = 3, SwerveAngle = 60, TracerSeconds = 0.12f;
    const long ROTATION_SPEED = 360;
    const float AttackRange = (float)Constant.FIGHTER_ATTACK_RANGE * UNIT_SIZE, LandingDistance = 5 * UNIT_SIZE;

    /// <summary>The shares of the attack range at which it breaks off, and at which it comes round again.</summary>
    const float TooClose = 0.2f, FarEnough = 0.7f;

    public LineRenderer? tracer;
    public SHIP_STATE shipState;
    public double reloadedTime;

    [Transient] BattleDTO.SquadDTO squadInfo;
    [Transient] Ship ownShip;
    [Transient] Ship? target;
    int weaponIndex;

    /// <summary>1 or -1: the side to which it swerves, and whether it climbs or sinks.</summary>
    int direction = 1;
    float speed;
    double returnTime, avoidPrevTime, cooldownPrevTime;

    static double Now => Clock.PreciseTime;

    /// <summary>
    /// The squad's own fighter entry wins; weaponIndex picks the armament only when there is none.
    /// </summary>
    BattleDTO.WeaponDTO Armament => squadInfo.fighter ?? squadInfo.weapons[weaponIndex];
    bool IsReturnTime => Now >= returnTime || !Manager.IsBattleStarted();

    public Ship GetOwnShip() => ownShip;
    public bool IsReloaded() => Now >= reloadedTime;

    /// <summary>
    /// Sets the state itself instead of going through Launch. With cooldownPrevTime at Now, the
    /// first burst waits one full firing interval.
    /// </summary>
    public void Sally(BattleDTO.SquadDTO squad, Ship carrier, double endTime, int index)
    {
        (squadInfo, ownShip, returnTime, weaponIndex) = (squad, carrier, endTime, index);
        (launched, target, speed, cooldownPrevTime, shipState) = (true, null, 0, Now, SHIP_STATE.CHASE);
        Manager.AddFighter(this, carrier.side);
    }

    protected override void OnUpdate()
    {
        if (!launched) return;
        if (ownShip == null)
        {
            Push();
            return;
        }
        // Outside turns 1 to the end turn the last target is kept.
        if (Manager.GetTurnCount() is >= 1 and var turn && turn <= BattleSimulator.instance.GetEndTurnCount()) RefreshTarget();
        // A craft whose carrier is lost fights on until its time is up, and only then blows up for
        // want of a place to land.
        if (IsReturnTime && ownShip.destroyed)
        {
            Explode();
            return;
        }
        // Comes after the refresh, which may have returned a destroyed ship; Steer then sees no
        // target and lingers.
        if (target is { destroyed: true }) target = null;
        Steer();
        MoveToTarget();
        if (Now - cooldownPrevTime > TracerSeconds) tracer?.Enabled = false;
    }

    void RefreshTarget()
    {
        // A target forced by a skill goes before the weapon's own for this turn, with 0 meaning
        // none. A disrupt target overrides both, and is looked up on the craft's own side.
        var own = ownShip.ownFleet;
        var enemyId =
            own.GetTargetIdBySkill() is not 0 and var forced ? forced : own.GetWeaponTurnInfo(weaponIndex)?.targetId ?? 0;
        var fleet = own.GetDisruptTargetId() is not 0 and var friend
            ? Manager.GetFleetByID(side, friend)
            : Manager.GetEnemyFleetById(side, enemyId);
        target = fleet?.GetCenterShip();
    }

    void Steer()
    {
        // RETURN and RELOAD are tested before the target, so a new enemy can't call the craft back
        // once it has turned for home.
        if (shipState == SHIP_STATE.RETURN) FlyHome();
        else if (shipState == SHIP_STATE.RELOAD) return;
        else if (target == null) Linger();
        else if (shipState == SHIP_STATE.CHASE) Chase(target);
        else if (shipState == SHIP_STATE.AVOID) Swerve(target);
        else if (shipState == SHIP_STATE.WAITING || GetDistance(target) <= AttackRange) shipState = SHIP_STATE.CHASE;
        else Rotate(target.Object.Position, ROTATION_SPEED);
    }

    // With the last enemy gone, it would otherwise fly straight on for ever.
    void Linger()
    {
        if (IsReturnTime) shipState = SHIP_STATE.RETURN;
        else if (shipState != SHIP_STATE.WAITING) BreakOff(SHIP_STATE.WAITING);
    }

    /// <summary>
    /// The roll of 0 or 1 becomes -1 or 1.
    /// </summary>
    void BreakOff(SHIP_STATE state) => (shipState, direction, avoidPrevTime) = (state, Dice.Range(0, 2) * 2 - 1, Now);

    void Chase(Ship enemy)
    {
        var distance = GetDistance(enemy);
        // Breaking off at 0.2 of the range and coming round at 0.7 keeps the states from
        // flickering: with a range of 10, it turns away at 2 and back at 7.
        if (distance <= AttackRange * TooClose)
        {
            BreakOff(SHIP_STATE.AVOID);
            return;
        }
        Rotate(enemy.Object.Position, ROTATION_SPEED);
        if (distance <= AttackRange && Now - cooldownPrevTime >= Armament.rate) Strafe(enemy);
        // Time running out is noticed here or in Linger, not in Swerve, so a swerve is finished
        // first.
        if (IsReturnTime) shipState = SHIP_STATE.RETURN;
    }

    void Swerve(Ship enemy)
    {
        // The time limit ends a swerve that never gains enough distance. Until then it yaws only
        // while the enemy is within 60 degrees of its nose, and flies straight beyond that.
        if (GetDistance(enemy) >= AttackRange * FarEnough || Now - avoidPrevTime >= SwerveSeconds) shipState = SHIP_STATE.CHASE;
        else if (GetAngle(enemy.Object.Position) < SwerveAngle)
            Object.LocalEuler += new Vector3(0, Clock.Delta * direction * ROTATION_SPEED, 0);
    }

    void FlyHome()
    {
        if (GetDistance(ownShip) > LandingDistance)
        {
            Rotate(ownShip.Object.Position, ROTATION_SPEED);
            return;
        }
        (shipState, reloadedTime) = (SHIP_STATE.RELOAD, Now + RELOAD_TIME);
        // Hiding it stops its updates; reloadedTime tells, through IsReloaded, when it may sally
        // again.
        SetActive(false);
    }

    void Strafe(Ship enemy)
    {
        (targetPos, cooldownPrevTime) = (enemy.GetHitPoint(Object).Position, Now);
        ShowHit(squadInfo.ship_id, targetPos, orPlain: true);
        tracer?.SetPoints(Object.Position, targetPos);
        tracer?.Enabled = true;
        if (!ownShip.destroyed) PlaySound(Constant.SOUND_BATTLE.Wea_Interceptor);
    }

    void MoveToTarget()
    {
        var maxSpeed = Armament.bullet_speed * UNIT_SIZE / UNIT_TIME;
        // Gains four times its top speed a second, so it reaches full speed, or stops under EMP,
        // in a quarter of a second.
        speed = Maths.MoveTowards(speed, ownShip.ownFleet.IsEmp() ? 0 : maxSpeed, maxSpeed * ACCELERATE_RATIO * Clock.Delta);
        // The climb or dive adds a quarter of the speed along its own up axis, so the path is
        // about 3% faster than speed.
        Object.Position += (Object.Forward + Object.Up * direction / 4) * speed * Clock.Delta;
    }

    void Explode()
    {
        destroyed = true;
        Manager.RemoveFighter(this, ownShip.side);
        BattlePool.Show(ExplosionName, Object.Position);
        Push();
    }
}
