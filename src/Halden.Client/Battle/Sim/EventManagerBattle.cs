namespace Halden.Client.Battle;

/// <summary>The bus of the battle scene. Nothing clears it between battles: every listener removes itself.</summary>
public static class EventManagerBattle
{
    public static EventBus<EventEnum> Instance { get; private set; } = new();

    /// <summary>The observer stays until it is removed, whatever <paramref name="onceFlag"/> says.</summary>
    public static void Register(EventEnum id, ObjectCallback observer, bool onceFlag = false) =>
        Instance.RegisterObserver(id, observer);

    public static void Remove(EventEnum id, ObjectCallback observer) => Instance.RemoveObserver(id, observer);

    public static void RemoveObserver(EventEnum id) => Instance.RemoveEvent(id);

    /// <summary>Removes every method of <paramref name="target"/> from every event.</summary>
    public static void RemoveObserver(object target) => Instance.RemoveObserverObject(target);

    public static void Notify(EventEnum id, params object?[]? data) => Instance.NotifyObservers(id, data);
}
