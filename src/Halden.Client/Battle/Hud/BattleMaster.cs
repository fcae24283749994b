using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>Runs the interface's and the squads' systems during a battle, and owns the squads' entities.</summary>
public sealed class BattleMaster : Behaviour
{
    [Transient] Feature? _systems;
    [Transient] readonly List<BattleEntity> squads = [];

    protected override void OnCreated()
    {
        var contexts = Contexts.sharedInstance;
        _systems = new("Systems",
            ArtBaseSystems.CreateArtBaseSystems("UI", contexts),
            new BattleDataSystem(contexts), new BattleEventSystems(contexts));
        _systems.Initialize();
        EventManagerBattle.Register(Battle.EventEnum.FleetWarpComplete, CreateEntities);
    }

    // After the turn clock, so that the entries hear of a loss, and animate it, before their own refresh sees it.
    protected override void OnLateUpdate() => _systems?.RunFrame();

    protected override void OnDestroyed()
    {
        EventManagerBattle.RemoveObserver(this);
        _systems?.TearDown();

        // The next battle's squads have the same ids.
        foreach (var entity in squads) entity.Destroy();
    }

    void CreateEntities()
    {
        foreach (var side in (SIDE[])[SIDE.OFFENSE, SIDE.DEFENSE])
            squads.AddRange(BattleSimulator.instance.GetSquads(side).Select(squad => CreateEntity(side, squad)));
    }

    static BattleEntity CreateEntity(SIDE side, BattleDTO.SquadDTO squad)
    {
        var entity = Contexts.sharedInstance.battle.CreateEntity();
        if (side == SIDE.OFFENSE) entity.Add(new OffenseDataComponent(squad.id));
        else entity.Add(new DefenseDataComponent(squad.id));
        entity.Add(new HpMaxComponent(squad.ship_hp * squad.quantity));
        entity.Add(new HpComponent(squad.ship_hp * squad.quantity));
        if (BattleManager.instance.GetFleetByID(side, squad.id) is not { } fleet) return entity;
        entity.Add(new FleetCountComponent(fleet.GetShipCount()));
        entity.Add(new FleetComponent(fleet));
        return entity;
    }
}
