namespace Halden.Client.Battle;

// Shots and hits that a skill's look shows in place of the usual ones, and the squads they end.

public sealed record ProjectileShieldHit(SceneObject HitPoint) : IEventData<EventEnum>;

public sealed record ProjectileShieldDestroy(Fleet Target) : IEventData<EventEnum>;

public sealed record ProjectileReinforceArmorHit(SceneObject HitPoint, long ShipType) : IEventData<EventEnum>;

public sealed record ProjectileReduceDamageHit(SceneObject HitPoint, long ShipType) : IEventData<EventEnum>;

/// <summary>A shot of a squad under a skill that dresses the muzzle, one event for each such skill.</summary>
public interface IMuzzleFlash
{
    SIDE Side { get; }
    SceneObject ShotPoint { get; }
    long ShipType { get; }
}

public sealed record IncreaseWeaponRateMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record WeakTargetAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record ChargedAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record IncreaseWeaponPowerMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record WeaknessAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record IncreaseWeaponAccuracyMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record CrossFireMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash;

public sealed record SquadDestroyed(SIDE Side, long SquadId) : IEventData<EventEnum>;

public sealed record ForceDestroyFlagship(SIDE Side) : IEventData<EventEnum>;

public sealed record ForceRestoreFlagship(SIDE Side) : IEventData<EventEnum>;
