namespace Halden.Client.Battle;

/// <summary>Copies the shown turn into the squads' entities, replacing only what changed.</summary>
public sealed class BattleDataSystem(Contexts contexts) : EntitySystem
{
    readonly Group<BattleEntity> offense = contexts.battle.GetGroup<OffenseDataComponent>();
    readonly Group<BattleEntity> defense = contexts.battle.GetGroup<DefenseDataComponent>();

    public override void Execute()
    {
        foreach (var squad in offense.Entities) Mirror(squad);
        foreach (var squad in defense.Entities) Mirror(squad);
    }

    static void Mirror(BattleEntity squad)
    {
        // Entities outlive their battle, so the view of an earlier one may be gone.
        var fleet = squad.Find<FleetComponent>()?.target;
        if (fleet is null || (fleet is Behaviour view && view == null) || fleet.GetTurnInfo() is not { } turn) return;
        if (squad.Find<HpComponent>()?.value != turn.endDuration) squad.Replace(new HpComponent(turn.endDuration));
        var ships = fleet.GetShipCount();
        if (squad.Find<FleetCountComponent>()?.value != ships) squad.Replace(new FleetCountComponent(ships));
    }
}
