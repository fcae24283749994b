namespace Halden.Client.Artkit;

/// <summary>A behaviour that may own one entity of the UI context.</summary>
public abstract class UICore : Behaviour
{
    protected UIEntity? LinkedEntity { get => field is { IsDestroyed: false } ? field : null; set; }

    public UIEntity CreateEntity() => LinkedEntity ??= Contexts.sharedInstance.uI.CreateEntity();
    public UIEntity? GetLinkedEntity() => LinkedEntity;
    public bool IsEntityCreated() => LinkedEntity != null;
    public bool IsInitialized() => IsEntityCreated();
    public void Init() => CreateEntity();

    /// <summary>A timer for a cascade to stretch; it destroys itself after it has completed.</summary>
    public static UIEntity CreateTimer(float duration)
    {
        var timer = Contexts.sharedInstance.uI.CreateEntity();
        timer.Add(new TimerComponent(0, 0, duration));
        return timer;
    }

    public void Logs(string message) =>
        Log.Info($"[ART][E].{Clock.Frame} {(Object.Parent is { } parent ? parent.Name + "." : "")}{Object.Name} - {message}");

    /// <summary>Runs a cascade with a fresh timer and promises that timer's completion.</summary>
    protected static Promise PromiseTimer(Action<UIEntity> cascade)
    {
        const float shortest = 0.0001f;
        var promise = new Promise();
        var timer = CreateTimer(shortest);
        cascade(timer);
        new UITimerPromise(timer).OnComplete += promise.Resolve;
        return promise;
    }
}
