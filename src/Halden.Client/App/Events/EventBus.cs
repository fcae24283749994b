namespace Halden.Client;

/// <summary>An observer of a bus event. A raiser that passes no array is heard as an empty one.</summary>
public delegate void ObjectCallback(object?[] data);

/// <summary>Synchronous observer lists by event. Changes made during a delivery take effect from the next one.</summary>
public class EventBus<TEvent> where TEvent : struct, Enum
{
    readonly Dictionary<TEvent, ObjectCallback> MultyObjEventMap = [];

    public void RegisterObserver(TEvent id, ObjectCallback observer) =>
        MultyObjEventMap[id] = MultyObjEventMap.GetValueOrDefault(id) + observer;

    /// <summary>Removes the last registration with the observer's target and method.</summary>
    public void RemoveObserver(TEvent id, ObjectCallback observer)
    {
        if (MultyObjEventMap.GetValueOrDefault(id) - observer is { } rest) MultyObjEventMap[id] = rest;
        else RemoveEvent(id);
    }

    public void RemoveEvent(TEvent id) => MultyObjEventMap.Remove(id);

    public void RemoveObserverObject(object target)
    {
        foreach (var (id, observers) in MultyObjEventMap.ToArray())
            foreach (var observer in Delegate.EnumerateInvocationList(observers))
                if (ReferenceEquals(observer.Target, target)) RemoveObserver(id, observer);
    }

    public void NotifyObservers(TEvent id, object?[]? data) => MultyObjEventMap.GetValueOrDefault(id)?.Invoke(data ?? []);
}
