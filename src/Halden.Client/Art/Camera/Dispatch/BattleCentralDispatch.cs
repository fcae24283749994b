/*
 * Listens to the battle's bus while enabled and forwards what it hears to static events. The start
 * of the warp is passed on as battle ready, and the completed fleet warp as battle start. A
 * destroyed squad is forwarded by side and id, and its view is looked up on the other side.
 */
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
        EventManagerBattle.Register<SquadDestroyed>(OnSquadDestroyed);
        EventManagerBattle.Register(Battle.EventEnum.EndBattle, OnBattleEnd);
    }

    /// <summary>
    /// Pairs with OnEnabled, so that a disabled dispatch forwards nothing.
    /// </summary>
    protected override void OnDisabled() => EventManagerBattle.RemoveObserver(this);

    void OnStartWarp() => BattleCentralEvent.InvokeEventBattleReady();

    void OnStartBattle() => BattleCentralEvent.InvokeEventBattleStart();

    void OnSquadDestroyed(SquadDestroyed destroyed) =>
        BattleCentralEvent.InvokeEventBattleSquadDestroyed(destroyed.Side, destroyed.SquadId);

    void OnBattleEnd() => BattleCentralEvent.InvokeEventBattleEnd();
}
