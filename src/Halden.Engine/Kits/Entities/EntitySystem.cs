namespace Halden.Engine;

/// <summary>Per-frame work on entities. Its owner runs every system's execute step, then every system's cleanup step.</summary>
[Transient]
public abstract class EntitySystem
{
    public virtual void Initialize() { }
    public virtual void Execute() { }
    public virtual void Cleanup() { }
    public virtual void TearDown() { }
}

/// <summary>A named list of systems, run in order as one.</summary>
public class Feature(string name, params EntitySystem[] members) : EntitySystem
{
    readonly List<EntitySystem> systems = [.. members];

    public string Name => name;

    public Feature Add(EntitySystem system)
    {
        systems.Add(system);
        return this;
    }

    /// <summary>One frame: the execute pass, then the cleanup pass.</summary>
    public void RunFrame()
    {
        Execute();
        Cleanup();
    }

    public override void Initialize() => systems.ForEach(static system => system.Initialize());
    public override void Execute() => systems.ForEach(static system => system.Execute());
    public override void Cleanup() => systems.ForEach(static system => system.Cleanup());
    public override void TearDown() => systems.ForEach(static system => system.TearDown());
}

/// <summary>Destroys, in the cleanup pass, every entity of a group.</summary>
public class DestroySystem<TEntity>(Group<TEntity> doomed) : EntitySystem where TEntity : Entity
{
    public override void Cleanup()
    {
        foreach (var entity in doomed.Entities) entity.Destroy();
    }
}
