namespace Halden.Engine;

/// <summary>Remembers which entities a group reported as added, each once, in order, until they are taken.</summary>
public sealed class Collector<TEntity> : IDisposable where TEntity : Entity
{
    readonly OrderedDictionary<TEntity, bool> collected = [];
    readonly Group<TEntity> group;

    public Collector(Group<TEntity> group)
    {
        this.group = group;
        group.Added += Collect;
        // The collectors of an inactive scene are not emptied for as long as the player stays away.
        group.Forgotten += Drop;
    }

    public int Count => collected.Count;

    public void TakeInto(List<TEntity> buffer)
    {
        for (var i = 0; i < collected.Count; i++) buffer.Add(collected.GetAt(i).Key);
        collected.Clear();
    }

    public void Dispose()
    {
        group.Added -= Collect;
        group.Forgotten -= Drop;
        collected.Clear();
    }

    void Collect(TEntity entity) => collected.TryAdd(entity, true);
    void Drop(TEntity entity) => collected.Remove(entity);
}
