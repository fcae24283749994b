/*
 * Entities call back into their context after each component change and on destruction, and the
 * context passes this on to its groups, so membership follows the component masks without any
 * scanning. Groups are made on first request, then kept and shared, even across a reset.
 */
namespace Halden.Engine;

/// <summary>A named store of entities over one table of components.</summary>
[SharedByCopies]
public abstract class Context(string name, ComponentTable components)
{
    public string Name => name;
    public ComponentTable Components => components;

    /// <summary>Destroys every entity and numbers new ones from 0 again.</summary>
    public abstract void Reset();

    internal abstract void OnChanged(Entity entity, int index);
    internal abstract void OnDestroyed(Entity entity);
}

/// <summary>Creates entities of one type and keeps their groups up to date.</summary>
public class Context<TEntity>(string name, ComponentTable components) : Context(name, components) where TEntity : Entity, new()
{
    readonly HashSet<TEntity> entities = [];
    readonly List<Group<TEntity>> groups = [];
    int nextCreationIndex;

    public int Count => entities.Count;

    public TEntity CreateEntity()
    {
        var entity = new TEntity();
        // The entity joins with an empty mask, and groups first judge it when a component is
        // stored.
        entity.Join(this, nextCreationIndex++);
        entities.Add(entity);
        return entity;
    }

    public Group<TEntity> GetGroup<T>() where T : struct => GetGroup(Components.Match<T>());

    /// <summary>The one group of that matcher.</summary>
    public Group<TEntity> GetGroup(Matcher matcher)
    {
        foreach (var known in groups)
            if (known.Matcher == matcher) return known;
        var group = new Group<TEntity>(matcher);
        // A late group is filled in creation order, since a hash set promises none.
        foreach (var entity in entities.OrderBy(entity => entity.CreationIndex)) group.Judge(entity);
        groups.Add(group);
        return group;
    }

    public override void Reset()
    {
        // Walks a copy, because each destruction removes the entity from the set through
        // OnDestroyed.
        foreach (var entity in entities.ToArray()) entity.Destroy();
        nextCreationIndex = 0;
    }

    internal override void OnChanged(Entity entity, int index)
    {
        // With All = 8, only a change at index 3 leads to a new judgement.
        foreach (var group in groups)
            if (group.Matcher.Concerns(index)) group.Judge((TEntity)entity);
    }

    internal override void OnDestroyed(Entity entity)
    {
        entities.Remove((TEntity)entity);
        // Non-members are forgotten too, as a collector may still hold an entity that no longer
        // matches.
        foreach (var group in groups) group.Forget((TEntity)entity);
    }
}
