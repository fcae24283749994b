/*
 * Offers static events that listeners can use without a reference to the battle's bus. An Invoke
 * method raises each one and does nothing if nobody has subscribed. Being static, the events keep
 * their subscribers alive until these unsubscribe.
 */
namespace Halden.Client.Artkit;

/// <summary>Goes with the battle's ready and start events.</summary>
public readonly record struct BattleEventData;

/// <summary>The view of a destroyed squad, if it has one.</summary>
public readonly record struct BattleEventWithSquad(SceneObject? SquadObject, Battle.Fleet? SquadComponent);

/// <summary>The battle's events as its art and cameras hear them.</summary>
public static class BattleCentralEvent
{
    public delegate void OnBattleReadyDelegate(BattleEventData data);
    public delegate void OnBattleEventWithSquadDelegate(BattleEventWithSquad data);
    public delegate void OnBattleEndDelegate();

    public static event OnBattleReadyDelegate? OnBattleReady, OnBattleStart;
    public static event OnBattleEventWithSquadDelegate? OnSquadDestroyed;
    public static event OnBattleEndDelegate? OnBattleEnd;

    public static void InvokeEventBattleReady() => OnBattleReady?.Invoke(default);

    public static void InvokeEventBattleStart() => OnBattleStart?.Invoke(default);

    public static void InvokeEventBattleEnd() => OnBattleEnd?.Invoke();

    /// <summary>
    /// The null-conditional call skips its argument as well, so without a subscriber no squad is
    /// looked up.
    /// </summary>
    public static void InvokeEventBattleSquadDestroyed(SIDE side, long squadId) => OnSquadDestroyed?.Invoke(Squad(side, squadId));

    /// <summary>
    /// Stores nothing: it returns the squad's object, or null if no fleet is found.
    /// </summary>
    public static SceneObject? SetSquadData(SIDE side, long squadId) => Squad(side, squadId).SquadObject;

    /// <summary>
    /// Without a battle manager or a matching fleet, both members are null, so handlers must check
    /// them.
    /// </summary>
    static BattleEventWithSquad Squad(SIDE side, long squadId) =>
        Battle.BattleManager.instance.OrNull()?.GetFleetByID(side, squadId).OrNull() is { } fleet
            ? new(fleet.Object, fleet) : default;
}
