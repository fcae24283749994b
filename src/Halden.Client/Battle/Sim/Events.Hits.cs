namespace Halden.Client.Battle;

// Shots and hits that a skill's look shows in place of the usual ones, and the squads they end.

public sealed record ProjectileShieldHit(SceneObject HitPoint) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ProjectileShieldHit;
}

public sealed record ProjectileShieldDestroy(Fleet Target) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ProjectileShieldDestroy;
}

public sealed record ProjectileReinforceArmorHit(SceneObject HitPoint, long ShipType) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ProjectileReinforceArmorHit;
}

public sealed record ProjectileReduceDamageHit(SceneObject HitPoint, long ShipType) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ProjectileReduceDamageHit;
}

/// <summary>A shot of a squad under a skill that dresses the muzzle, one event for each such skill.</summary>
public interface IMuzzleFlash
{
    SIDE Side { get; }
    SceneObject ShotPoint { get; }
    long ShipType { get; }
}

public sealed record IncreaseWeaponRateMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.IncreaseWeaponRateMuzzleFlash;
}

public sealed record WeakTargetAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.WeakTargetAttackMuzzleFlash;
}

public sealed record ChargedAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.ChargedAttackMuzzleFlash;
}

public sealed record IncreaseWeaponPowerMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.IncreaseWeaponPowerMuzzleFlash;
}

public sealed record WeaknessAttackMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.WeaknessAttackMuzzleFlash;
}

public sealed record IncreaseWeaponAccuracyMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.IncreaseWeaponAccuracyMuzzleFlash;
}

public sealed record CrossFireMuzzleFlash(SIDE Side, SceneObject ShotPoint, long ShipType)
    : IEventData<EventEnum>, IMuzzleFlash
{
    public static EventEnum Event => EventEnum.CrossFireMuzzleFlash;
}

public sealed record SquadDestroyed(SIDE Side, long SquadId) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.SquadDestroyed;
}

public sealed record ForceDestroyFlagship(SIDE Side) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ForceDestroyFlagship;
}

public sealed record ForceRestoreFlagship(SIDE Side) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ForceRestoreFlagship;
}
