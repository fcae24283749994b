/*
 * Runs the firing cycle that subclasses drive by calling Fire from their updates. A cycle starts a
 * glow shortly before the cooldown ends, then clears it, restarts the cooldown and calls the
 * subclass's Shoot, which is expected to use Launch. The projectile gets a callback that allows
 * the next glow, so a gun whose last shot is still under way when the cooldown ends fires without
 * one.
 */
using static Halden.Client.Battle.ProjectileFXManager;

namespace Halden.Client.Battle;

/// <summary>What every gun does, a ship's or the tutorial's: it glows up, cools down and sends a shot off.</summary>
public abstract class Gunnery : BattleObject
{
    public SceneObject[] shotPoints = [];

    [Transient] protected Ship? targetEnemy;
    protected double cooldownPrevTime;
    protected bool chargingEnable = true;

    [Transient] readonly List<SceneObject> chargingObjects = [];
    [Transient] Callback? shotFinished;

    protected static ProjectileFXManager? Effects => instance.OrNull();

    protected Ship? LivingTarget => targetEnemy is { destroyed: false } ? targetEnemy : null;

    /// <summary>Picks the effects.</summary>
    protected abstract long ShipId { get; }
    protected virtual int ChargedPoints => 1;

    /// <summary>Seconds from one volley to the next.</summary>
    public abstract double GetRate();

    /// <summary>A gun glows up again only after one of its shots has come to an end.</summary>
    public void SetChargingEnable() => chargingEnable = true;

    public void EndCharging()
    {
        foreach (var glow in chargingObjects) BattlePool.Return(glow);
        chargingObjects.Clear();
    }

    protected abstract void Shoot();

    protected void Fire()
    {
        var cooldownElapsedTime = Clock.PreciseTime - cooldownPrevTime;
        // No shot leaves through this branch, even when the cooldown is over. Charge clears
        // chargingEnable, so the next call takes the other branch, whether or not a glow was
        // attached.
        if (chargingEnable && chargingObjects.Count == 0 && Effects is { } effects && !effects.IsProjectileOnly(ShipId))
        {
            // With a rate of 2 seconds and a glow of 0.5, charging begins 1.5 seconds after the
            // last shot.
            if (cooldownElapsedTime >= GetRate() - effects.GetVfxDuration(ShipId, VFX_OBJECT_TYPE.CHARGING)) Charge();
        }
        else if (cooldownElapsedTime >= GetRate())
        {
            EndCharging();
            cooldownPrevTime = Clock.PreciseTime;
            Shoot();
        }
    }

    /// <summary>False when the ship's design has no projectile.</summary>
    protected bool Launch(SceneObject shotPoint, Ship target, long weaponType, long range, Ship? parent)
    {
        if (Effects is not { } effects || effects.GetVfxInstance(ShipId, VFX_OBJECT_TYPE.PROJECTILE) is not { } shot)
            return false;
        var projectile = shot.Require<Projectile>();
        // An effect speed of 0 falls back to the table, where a weapon type without an entry
        // throws.
        var speed = effects.GetProjectileSpeed(ShipId) is not 0 and var own ? own : BattleCommon.BULLET_SPEED[weaponType];
        projectile.SetProjectileEffectDuration(effects.GetVfxDuration(ShipId, VFX_OBJECT_TYPE.PROJECTILE));
        projectile.Place(shotPoint, side, parent);
        // The callback is created once for each gun and reused for its later shots.
        projectile.Launch(new(ShipId, shotPoint, target.GetHitPoint(shot), speed, range, target.ownFleet, target.IsShielded(),
            shotFinished ??= SetChargingEnable));
        return true;
    }

    protected SceneObject? Attach(VFX_OBJECT_TYPE kind, SceneObject shotPoint)
    {
        var effect = Effects?.GetVfxInstance(ShipId, kind);
        effect?.SetParent(shotPoint);
        effect?.LocalPosition = Vector3.Zero;
        effect?.LocalRotation = Quaternion.Identity;
        return effect;
    }

    void Charge()
    {
        chargingEnable = false;
        // Stops at the first muzzle that gets no glow. There must be at least ChargedPoints
        // muzzles, or the index throws.
        for (var i = 0; i < ChargedPoints && Attach(VFX_OBJECT_TYPE.CHARGING, shotPoints[i]) is { } glow; i++)
        {
            chargingObjects.Add(glow);
            PlaySound(Constant.SOUND_BATTLE.Wea_cannon_charge);
        }
    }
}
