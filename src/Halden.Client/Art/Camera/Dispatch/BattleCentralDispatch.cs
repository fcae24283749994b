using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>Passes four events of the battle's bus on to <see cref="BattleCentralEvent"/>.</summary>
public sealed class BattleCentralDispatch : Behaviour
{
    public static BattleCentralDispatch? CurrentInstance { get; private set; }

    protected override void OnCreated() => CurrentInstance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }

    protected override void OnEnabled()
    {
        EventManagerBattle.Register(Battle.EventEnum.StartWarp, OnStartWarp);
        EventManagerBattle.Register(Battle.EventEnum.FleetWarpComplete, OnStartBattle);
        EventManagerBattle.Register(Battle.EventEnum.SquadDestroyed, OnSquadDestroyed);
        EventManagerBattle.Register(Battle.EventEnum.EndBattle, OnBattleEnd);
    }

    protected override void OnDisabled() => EventManagerBattle.RemoveObserver(this);

    void OnStartWarp(object?[] args) => BattleCentralEvent.InvokeEventBattleReady();

    void OnStartBattle(object?[] args) => BattleCentralEvent.InvokeEventBattleStart();

    void OnSquadDestroyed(object?[] args)
    {
        if (args is [SIDE side, long squadId, ..]) BattleCentralEvent.InvokeEventBattleSquadDestroyed(side, squadId);
    }

    void OnBattleEnd(object?[] args) => BattleCentralEvent.InvokeEventBattleEnd();
}
