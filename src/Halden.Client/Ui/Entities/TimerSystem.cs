namespace Halden.Client;

/// <summary>The feature that holds the <see cref="TimerSystem"/>.</summary>
public sealed class TimerSystems(Contexts contexts) : Feature("Timer Systems", new TimerSystem(contexts));

/// <summary>Advances UI timers and marks the completed ones for destruction.</summary>
public sealed class TimerSystem(Contexts contexts) : EntitySystem
{
    readonly Group<UIEntity> _timers = contexts.uI.GetGroup<TimerComponent>();
    readonly Group<UIEntity> _timersCompletes = contexts.uI.GetGroup<TimerCompleteComponent>();

    public override void Execute()
    {
        foreach (var entity in _timers.Entities)
        {
            ref var timer = ref entity.Get<TimerComponent>();
            if (timer.progress >= timer.end) entity.Set<TimerCompleteComponent>();
            timer.progress += Clock.Delta;
        }
    }

    public override void Cleanup()
    {
        foreach (var entity in _timersCompletes.Entities) entity.Set<DestroyUIComponent>();
    }
}

/// <summary>Destroys the UI entities that were marked in the frame before.</summary>
public sealed class DestoryUISystem(Contexts contexts) : DestroySystem<UIEntity>(contexts.uI.GetGroup<DestroyUIComponent>());
