namespace Halden.Engine;

/// <summary>The entities that a matcher selects, in the order in which they came to match.</summary>
public sealed class Group<TEntity>(Matcher matcher) where TEntity : Entity
{
    readonly OrderedDictionary<TEntity, bool> members = [];
    TEntity[]? snapshot;

    public Matcher Matcher => matcher;
    public int Count => members.Count;

    /// <summary>The members now. The array is never altered, so it is safe to change entities while walking it.</summary>
    public TEntity[] Entities => snapshot ??= [.. members.Keys];

    /// <summary>Raised when an entity comes to match, and again whenever one of its matched components is replaced.</summary>
    public event Action<TEntity>? Added;

    /// <summary>Raised for every destroyed entity of the context, member or not.</summary>
    internal event Action<TEntity>? Forgotten;

    internal void Judge(TEntity entity)
    {
        var matches = matcher.Matches(entity);
        if (matches ? members.TryAdd(entity, true) : members.Remove(entity)) snapshot = null;
        if (matches) Added?.Invoke(entity);
    }

    internal void Forget(TEntity entity)
    {
        if (members.Remove(entity)) snapshot = null;
        Forgotten?.Invoke(entity);
    }
}
