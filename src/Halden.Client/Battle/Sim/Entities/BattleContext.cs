namespace Halden.Client.Battle;

/// <summary>One squad as the HUD sees it: its hit points and living ships in the shown turn.</summary>
public sealed class BattleEntity : Entity;

/// <summary>The store of the squads' entities, indexed by squad id for each side.</summary>
public sealed class BattleContext() : Context<BattleEntity>("Battle", BattleComponentsLookup.Table)
{
    public BattleEntity[] GetEntitiesWithOffenseData(long Id) => Having(new OffenseDataComponent(Id));
    public BattleEntity[] GetEntitiesWithDefenseData(long Id) => Having(new DefenseDataComponent(Id));

    // A side has a handful of squads, so a search beats keeping a map.
    BattleEntity[] Having<T>(T key) where T : struct, IEquatable<T> =>
        Array.FindAll(GetGroup<T>().Entities, entity => key.Equals(entity.Get<T>()));
}

/// <summary>The components that a <see cref="BattleEntity"/> may carry, in index order.</summary>
public static class BattleComponentsLookup
{
    public static readonly ComponentTable Table = new(
        typeof(DefenseDataComponent),
        typeof(FleetComponent),
        typeof(FleetCountComponent), typeof(Listeners<IFleetCountListener>),
        typeof(HpComponent), typeof(Listeners<IHpListener>),
        typeof(HpMaxComponent),
        typeof(OffenseDataComponent));
}
