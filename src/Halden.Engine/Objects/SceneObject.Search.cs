using System.Reflection;

namespace Halden.Engine;

// Searches go in hierarchy order, start at the object itself and match base types and interfaces.
partial class SceneObject
{
    public SceneObject Child(int index) => children[index];

    /// <summary>A child by name or by "a/b/c" path, active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (head.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The object and everything below it.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = true)
    {
        var pending = new Stack<SceneObject>([this]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.children.Count - 1; i >= 0; i--)
                if (includeInactive || next.children[i].Active) pending.Push(next.children[i]);
        }
    }

    public T? Get<T>() where T : class
    {
        foreach (var behaviour in behaviours)
            if (behaviour is T match) return match;
        return null;
    }

    /// <summary>A behaviour that the object's template is known to hold.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. behaviours.OfType<T>()];

    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
            if ((includeInactive || child.Active) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>Pass <paramref name="into"/> to append to a list of your own instead of allocating one.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var behaviour in behaviours)
            if (behaviour is T match) into.Add(match);
        foreach (var child in children)
            if (includeInactive || child.Active) child.GetAllInChildren(includeInactive, into);
        return into;
    }

    /// <summary>Calls a method by name on every behaviour that has it. Only for names that are data.</summary>
    public void SendMessage(string method, object? argument = null)
    {
        if (!ActiveInHierarchy) return;
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var behaviour in behaviours.ToArray())
        {
            if (behaviour.GetType().GetMethods(any)
                .FirstOrDefault(m => m.Name == method && m.GetParameters().Length < 2) is not { } target)
                continue;
            object?[] arguments = target.GetParameters().Length == 0 ? [] : [argument];
            Log.Guard(() => target.Invoke(behaviour, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
    }
}
