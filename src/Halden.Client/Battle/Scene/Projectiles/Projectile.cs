using static Halden.Client.Battle.BattleCommon;

namespace Halden.Client.Battle;

/// <summary>What a projectile is told at its launch. On the galaxy map there is no ship (id 0), fleet or callback.</summary>
/// <param name="BulletSpeed">In the units of the battle record, as the range is.</param>
/// <param name="ShieldHit">The target was shielded when the shot was fired.</param>
public readonly record struct Shot(long ShipID, SceneObject ShotPoint, SceneObject HitPoint, long BulletSpeed, long Range = 0,
    Fleet? TargetFleet = null, bool ShieldHit = false, Callback? FinishedCallback = null, bool PlaySound = true);

/// <summary>A visible shot. It does no damage; it tells its target when to show the turn's losses.</summary>
public abstract class Projectile : BattleObject
{
    /// <summary>Left out of the top view.</summary>
    public const string Layer = "Projectile";

    /// <summary>The parts that take the colour of the side that fires.</summary>
    public Renderer[] sideColored = [];
    public Color offenseColor = Color.White, defenseColor = Color.White;

    [Transient] protected Shot shot;
    [Transient] protected Ship? parentObject;
    protected bool launched;
    protected Vector3 targetPos;
    protected float projectileEffectDuration = 0.5f;

    protected Color SideColor => BattleColors.AsSeen(side) == SIDE.DEFENSE ? defenseColor : offenseColor;

    /// <summary>Scene units a second.</summary>
    protected float FullSpeed => shot.BulletSpeed * UNIT_SIZE / UNIT_TIME;

    public void SetProjectileEffectDuration(float seconds) => projectileEffectDuration = seconds;

    public void Place(SceneObject start, SIDE ownSide, Ship? ship = null)
    {
        (Object.Position, Object.Rotation, side, parentObject) = (start.Position, start.Rotation, ownSide, ship);
        foreach (var part in sideColored) part.Tint = SideColor;
    }

    public virtual void Launch(in Shot order)
    {
        (shot, launched, targetPos) = (order, true, order.HitPoint.Position);
        SetActive(true);
    }

    protected void PlayLaunchSound(Constant.SOUND_BATTLE sound)
    {
        if (shot.PlaySound) Audio.Play(sound, shot.ShotPoint.Position);
    }

    /// <summary>Tells the target, and lets a shield or armour show the hit in place of an explosion.</summary>
    protected void ReportHit()
    {
        var fleet = shot.TargetFleet.OrNull();
        fleet?.SetTurnProjectileHit();
        if (fleet == null)
            ShowParticle();
        else if (fleet.shieldState == Fleet.SHIELD_STATE.SHIELD && shot.ShieldHit)
            HitShield(fleet);
        else if (fleet.IsUnder(Constant.SKILL_TYPE.REINFORCE_ARMOR))
            EventManagerBattle.Notify(new ProjectileReinforceArmorHit(shot.HitPoint, fleet.squadInfo.ship_type));
        else if (fleet.IsUnder(Constant.SKILL_TYPE.REDUCE_DAMAGE))
            EventManagerBattle.Notify(new ProjectileReduceDamageHit(shot.HitPoint, fleet.squadInfo.ship_type));
        else
            ShowParticle();
    }

    protected virtual void ShowParticle() => ShowHit(shot.ShipID, Object.Position, orPlain: true);

    protected static void ShowHit(long shipID, Vector3 place, bool orPlain)
    {
        var kind = ProjectileFXManager.VFX_OBJECT_TYPE.HIT_EXPLOSION;
        if (shipID != 0 && ProjectileFXManager.instance.OrNull()?.GetVfxInstance(shipID, kind) is { } explosion)
            explosion.Position = place;
        else if (orPlain)
            BattlePool.Show(Constant.PROJECTILE_HIT_EFFECT_NAME, place);
    }

    protected void Push()
    {
        launched = false;
        shot.FinishedCallback?.Invoke();
        BattlePool.Return(Object);
        if (shot.ShipID > 0 && Manager != null) Manager.IncreaseProjectileCount(side, shot.ShipID);
    }

    void HitShield(Fleet fleet)
    {
        if (fleet.shield > 0)
        {
            EventManagerBattle.Notify(new ProjectileShieldHit(shot.HitPoint));
            return;
        }
        EventManagerBattle.Notify(new ProjectileShieldDestroy(fleet));
        fleet.shieldState = Fleet.SHIELD_STATE.BREAK;
    }
}
