namespace Halden.Client;

/// <summary>
/// The payload of one bus event: a record named after its event value, which is how the bus finds that value.
/// An event that carries data is raised and observed only through its record, so the compiler checks each payload.
/// </summary>
public interface IEventData<TEvent> where TEvent : struct, Enum;

/// <summary>The event value that record <typeparamref name="T"/> is named after, found once.</summary>
public static class EventOf<TEvent, T> where TEvent : struct, Enum where T : IEventData<TEvent>
{
    public static readonly TEvent Value = Enum.TryParse(typeof(T).Name, out TEvent value) ? value
        : throw new InvalidOperationException($"No {typeof(TEvent).Name} value is named {typeof(T).Name}.");
}

/// <summary>
/// Synchronous observer lists by event, called in the order of registration. Changes made during a delivery take effect
/// from the next one. An event without data has <see cref="Action"/> observers; one with data, observers of its record.
/// </summary>
public class EventBus<TEvent> where TEvent : struct, Enum
{
    readonly Dictionary<TEvent, Delegate> MultyObjEventMap = [];

    public void RegisterObserver(TEvent id, Action observer) => Append(id, observer);

    public void RegisterObserver<T>(Action<T> observer) where T : IEventData<TEvent> => Append(EventOf<TEvent, T>.Value, observer);

    /// <summary>Removes the last registration with the observer's target and method.</summary>
    public void RemoveObserver(TEvent id, Action observer) => Take(id, observer);

    public void RemoveObserver<T>(Action<T> observer) where T : IEventData<TEvent> => Take(EventOf<TEvent, T>.Value, observer);

    public void RemoveEvent(TEvent id) => MultyObjEventMap.Remove(id);

    public void RemoveObserverObject(object target)
    {
        foreach (var (id, observers) in MultyObjEventMap.ToArray())
            foreach (var observer in Delegate.EnumerateInvocationList(observers))
                if (ReferenceEquals(observer.Target, target)) Take(id, observer);
    }

    public bool HasObservers(TEvent id) => MultyObjEventMap.ContainsKey(id);

    /// <summary>The observers of an event, in the order in which they hear it.</summary>
    public Delegate[] ObserversOf(TEvent id) => MultyObjEventMap.GetValueOrDefault(id)?.GetInvocationList() ?? [];

    public void NotifyObservers(TEvent id)
    {
        switch (MultyObjEventMap.GetValueOrDefault(id))
        {
            case null: return;
            case Action observers: observers(); return;
            case var other: throw Mismatch(id, other);
        }
    }

    public void NotifyObservers<T>(T data) where T : IEventData<TEvent>
    {
        switch (MultyObjEventMap.GetValueOrDefault(EventOf<TEvent, T>.Value))
        {
            case null: return;
            case Action<T> observers: observers(data); return;
            case var other: throw Mismatch(EventOf<TEvent, T>.Value, other);
        }
    }

    void Append(TEvent id, Delegate observer)
    {
        ArgumentNullException.ThrowIfNull(observer);
        var observers = MultyObjEventMap.GetValueOrDefault(id);
        if (observers != null && observers.GetType() != observer.GetType()) throw Mismatch(id, observers, observer);
        MultyObjEventMap[id] = Delegate.Combine(observers, observer)!;
    }

    void Take(TEvent id, Delegate observer)
    {
        if (!MultyObjEventMap.TryGetValue(id, out var observers)) return;
        if (Delegate.Remove(observers, observer) is { } rest) MultyObjEventMap[id] = rest;
        else MultyObjEventMap.Remove(id);
    }

    static InvalidOperationException Mismatch(TEvent id, Delegate heard, Delegate? offered = null) =>
        new($"{id} is observed as {Shape(heard)}, not as {(offered is null ? "raised" : Shape(offered))}");

    static string Shape(Delegate observer) =>
        observer.GetType() is { IsGenericType: true } type ? type.GetGenericArguments()[0].Name : "an event without data";
}

/// <summary>
/// A bus held in a static, reached through the class that derives from this one: <c>EventManager.Notify(...)</c>.
/// </summary>
public abstract class StaticEventBus<TEvent> where TEvent : struct, Enum
{
    public static EventBus<TEvent> Instance { get; private set; } = new();

    /// <summary>The observer stays until it is removed, whatever <paramref name="onceFlag"/> says.</summary>
    public static void Register(TEvent id, Action observer, bool onceFlag = false) => Instance.RegisterObserver(id, observer);

    /// <summary>The observer stays until it is removed, whatever <paramref name="onceFlag"/> says.</summary>
    public static void Register<T>(Action<T> observer, bool onceFlag = false) where T : IEventData<TEvent> =>
        Instance.RegisterObserver(observer);

    public static void Remove(TEvent id, Action observer) => Instance.RemoveObserver(id, observer);

    public static void Remove<T>(Action<T> observer) where T : IEventData<TEvent> => Instance.RemoveObserver(observer);

    public static void RemoveObserver(TEvent id) => Instance.RemoveEvent(id);

    /// <summary>Removes every method of <paramref name="target"/> from every event.</summary>
    public static void RemoveObserver(object target) => Instance.RemoveObserverObject(target);

    public static void Notify(TEvent id) => Instance.NotifyObservers(id);

    public static void Notify<T>(T data) where T : IEventData<TEvent> => Instance.NotifyObservers(data);
}
