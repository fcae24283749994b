namespace Halden.Client;

/// <summary>A game command in the making: its keys, then the steps that a successful reply takes, in the order written.</summary>
public sealed class Command
{
    readonly RequestAPI request;
    Action<Reply>? steps;

    /// <param name="data">An anonymous object whose members are the first keys, in order.</param>
    public Command(long cc, object? data = null)
    {
        request = new(cc, (text, _) => steps?.Invoke(new Reply(text)));
        if (data == null) return;
        foreach (var (key, value) in Json.ToMap(data)) request.AddData(key, value);
    }

    public Command(Enum cc, object? data = null) : this(Convert.ToInt64(cc), data) { }

    /// <summary>Asks again for some sections of the user data, and merges them.</summary>
    public static Command Refresh(params string[] sections) => Read(sections).Merge();

    /// <summary>Asks again for some sections of the user data, and leaves them to the steps that follow.</summary>
    public static Command Read(params string[] sections) => new(RequestAPI.UserData, new { user_data_keys = sections });

    /// <summary>Adds a key, or leaves it out altogether when <paramref name="when"/> is false.</summary>
    public Command With(string key, object? value, bool when = true)
    {
        if (when) request.AddData(key, value);
        return this;
    }

    /// <summary>Step: the command's own handling.</summary>
    public Command Then(Action<Reply> step)
    {
        steps += step;
        return this;
    }

    /// <summary>Step: the command's own handling of the whole reply as one record.</summary>
    public Command Then<T>(Action<T> step) where T : new() => Then(reply => step(reply.As<T>()));

    /// <summary>Step: hands over one key's value, if the reply has it.</summary>
    public Command On<T>(string key, Action<T> step) => Then(reply =>
    {
        if (reply.TryGet(key, out T? value)) step(value);
    });

    /// <summary>Step: hands over each element of one key's list.</summary>
    public Command Each<T>(string key, Action<T> step) => Then(reply => reply.List<T>(key).ForEach(step));

    /// <summary>Step: merges the generic sections and slots into the models.</summary>
    public Command Merge() => Then(ServerConnecter.instance.CommonUpdate);

    /// <summary>Step: something that doesn't look at the reply, such as a callback that isn't last.</summary>
    public Command Call(Callback? step) => Then(_ => step?.Invoke());

    /// <summary>Step: raises a bus event.</summary>
    public Command Notify(EventEnum id) => Call(() => EventManager.Notify(id));

    /// <inheritdoc cref="Notify(EventEnum)"/>
    public Command Notify<T>(T data) where T : IEventData<EventEnum> => Call(() => EventManager.Notify(data));

    /// <summary>Step: shows a term on the ticker.</summary>
    public Command Ticker(string term) =>
        Call(() => EventManager.Notify(new PlanetShowTicker(TermModel.instance.getTerm(term))));

    /// <summary>Runs in place of the steps when the server refuses, after the error has been shown.</summary>
    public Command OnError(ErrorCallback handler)
    {
        request.SetErrorCallback(request.errorCallback + handler);
        return this;
    }

    /// <summary>As the other form, but for one result code only.</summary>
    public Command OnError(long code, Callback handler) => OnError(rc =>
    {
        if (rc == code) handler();
    });

    /// <summary>Queues the command, with <paramref name="done"/> as its last step.</summary>
    public void Send(Callback? done = null) => Call(done).request.Send();
}
