namespace Halden.Engine;

/// <summary>Works on the entities that its trigger group reported since the last run, once each.</summary>
public abstract class ReactiveSystem<TEntity>(Group<TEntity> trigger) : EntitySystem where TEntity : Entity
{
    readonly Collector<TEntity> collector = new(trigger);
    readonly List<TEntity> buffer = [];

    public sealed override void Execute()
    {
        collector.TakeInto(buffer);
        try
        {
            // Filtered one by one, because the work on one entity may destroy the next.
            foreach (var entity in buffer)
                if (!entity.IsDestroyed && Filter(entity)) Execute(entity);
        }
        finally
        {
            buffer.Clear();
        }
    }

    public override void TearDown() => collector.Dispose();

    protected abstract bool Filter(TEntity entity);
    protected abstract void Execute(TEntity entity);
}

/// <summary>Tells an entity's listeners that its <typeparamref name="TEvent"/> was added or replaced.</summary>
public class EventSystem<TEntity, TEvent, TListener>(Context<TEntity> context, Action<TListener, TEntity, TEvent> tell)
    : ReactiveSystem<TEntity>(context.GetGroup<TEvent>()) where TEntity : Entity, new() where TEvent : struct
{
    readonly List<TListener> listeners = [];

    protected override bool Filter(TEntity entity) => entity.Has<TEvent>() && entity.Has<Listeners<TListener>>();

    protected override void Execute(TEntity entity)
    {
        var change = entity.Get<TEvent>();
        listeners.Clear();
        listeners.AddRange(entity.Get<Listeners<TListener>>().value);
        foreach (var listener in listeners) tell(listener, entity, change);
    }
}
