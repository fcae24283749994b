namespace Halden.Client.Battle;

/// <summary>Tells the HUD of changed ship counts, then of changed hit points.</summary>
public sealed class BattleEventSystems(Contexts contexts)
    : Feature("Battle Event Systems", new FleetCountEventSystem(contexts), new HpEventSystem(contexts));

/// <summary>Tells a squad's own listeners its new ship count.</summary>
public sealed class FleetCountEventSystem(Contexts contexts)
    : EventSystem<BattleEntity, FleetCountComponent, IFleetCountListener>(
    contexts.battle, (listener, squad, count) => listener.OnFleetCount(squad, count.value));

/// <summary>Tells the listeners of all entities a squad's new hit points.</summary>
public sealed class HpEventSystem(Contexts contexts) : ReactiveSystem<BattleEntity>(contexts.battle.GetGroup<HpComponent>())
{
    readonly Group<BattleEntity> listening = contexts.battle.GetGroup<Listeners<IHpListener>>();

    protected override bool Filter(BattleEntity entity) => entity.Has<HpComponent>();

    protected override void Execute(BattleEntity entity)
    {
        var hp = entity.Get<HpComponent>().value;
        foreach (var holder in listening.Entities)
            foreach (var listener in holder.Get<Listeners<IHpListener>>().value) listener.OnHp(entity, hp);
    }
}
