namespace Halden.Engine;

/// <summary>A method to call back, with an optional argument. Copying an object points both at the copy.</summary>
public class Handler(Delegate method)
{
    public Delegate Method { get; } = method;

    /// <summary>Calls nothing on a destroyed target; an exception is logged.</summary>
    public void Invoke()
    {
        if (Method.Target is Node { IsDestroyed: true }) return;
        try
        {
            Call();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Method.Target);
        }
    }

    public static Handler Of(Action method) => new(method);
    public static Handler Of<T>(Action<T> method, T argument) => new Handler<T>(method, argument);
    public static implicit operator Handler(Action method) => new(method);

    protected virtual void Call() => ((Action)Method)();
}

public sealed class Handler<T>(Action<T> method, T argument) : Handler(method)
{
    public T Argument { get; set; } = argument;

    protected override void Call() => ((Action<T>)Method)(Argument);
}

/// <summary>An ordered, editable list of handlers.</summary>
public sealed class HandlerList : List<Handler>
{
    /// <summary>Adds the method unless it is there already.</summary>
    public void Add(Action method)
    {
        if (!Exists(handler => handler.Method.Equals(method))) Add(Handler.Of(method));
    }

    public void Add<T>(Action<T> method, T argument) => Add(Handler.Of(method, argument));

    /// <summary>Makes the method the only handler.</summary>
    public void Set(Action method)
    {
        Clear();
        Add(method);
    }

    public void Set<T>(Action<T> method, T argument)
    {
        Clear();
        Add(method, argument);
    }

    public void Remove(Delegate method) => RemoveAll(handler => handler.Method.Equals(method));

    /// <summary>Calls the handlers as they stand now, whatever they do to the list.</summary>
    public void Invoke()
    {
        if (Count == 1) this[0].Invoke();
        else if (Count > 1)
        {
            var count = Count;
            var snapshot = System.Buffers.ArrayPool<Handler>.Shared.Rent(count);
            CopyTo(snapshot);
            for (var i = 0; i < count; i++) snapshot[i].Invoke();
            System.Buffers.ArrayPool<Handler>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
