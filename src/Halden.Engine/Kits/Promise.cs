namespace Halden.Engine;

/// <summary>Something that will be finished once. Continuations run inside <see cref="Resolve"/>, or at once when late.</summary>
public sealed class Promise
{
    List<Action>? waiting = [];

    public bool IsResolved => waiting == null;

    public static Promise Resolved() => new() { waiting = null };

    /// <summary>Runs the continuations in order; resolving again does nothing.</summary>
    public void Resolve()
    {
        if (waiting is not { } continuations) return;
        waiting = null;
        foreach (var continuation in continuations) Log.Guard(continuation);
    }

    /// <summary>Continues with a step; the promise returned is resolved after that step, unless the step throws.</summary>
    public Promise Then(Action step)
    {
        var next = new Promise();
        Await(() =>
        {
            step();
            next.Resolve();
        });
        return next;
    }

    /// <summary>Continues with a step that takes time itself; the promise returned waits for it.</summary>
    public Promise Then(Func<Promise> step)
    {
        var next = new Promise();
        Await(() => step().Await(next.Resolve));
        return next;
    }

    void Await(Action continuation)
    {
        if (waiting == null) Log.Guard(continuation);
        else waiting.Add(continuation);
    }
}

/// <summary>A promise that hands a value to its continuations.</summary>
public sealed class Promise<T>
{
    readonly Promise finished = new();
    T[] result = [];

    public bool IsResolved => finished.IsResolved;

    public void Resolve(T value)
    {
        if (IsResolved) return;
        result = [value];
        finished.Resolve();
    }

    public Promise Then(Action<T> step) => finished.Then(() => step(result[0]));
    public Promise Then(Action step) => finished.Then(step);
}
