namespace Halden.Client.Battle;

// A squad's entity carries its id in exactly one of these two.
public record struct OffenseDataComponent(long Id);
public record struct DefenseDataComponent(long Id);

public record struct FleetComponent(IShownSquad target);
public record struct FleetCountComponent(long value);
public record struct HpComponent(long value);
public record struct HpMaxComponent(long value);

/// <summary>What a squad's entity mirrors of its fleet view.</summary>
public interface IShownSquad
{
    TurnDTO? GetTurnInfo();
    long GetShipCount();
}

/// <summary>Hears the ship count of the squad on whose entity it is registered.</summary>
public interface IFleetCountListener
{
    void OnFleetCount(BattleEntity entity, long value);
}

/// <summary>Hears the hit points of every squad, whichever entity it is registered on.</summary>
public interface IHpListener
{
    void OnHp(BattleEntity entity, long value);
}
