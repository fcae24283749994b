using System.Reflection;
using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>The client's models, logged in to a <see cref="ScriptedServer"/>. Terms read as "&lt;code&gt;".</summary>
public abstract class ConnectedTest : ModelTest
{
    protected const string Session = "secret-session";

    protected ConnectedTest()
    {
        Network.Http = Server;
        Network.Sockets = Server;
        ClientSettings.Cipher = Server.Cipher;
        Baked.MountInterface();
        TermModel.instance.showOrg = true;
        Connecter.connection = new() { login_url = "http://test/login", bundle_url = "http://test/" };
        Connecter.login = new() { user_no = Me, playzone_no = 1, flag = 2, sessionvalue = Session };
        Connecter.playZone = new() { api_url = "http://test/api", data_url = "http://test/data", socket_io = "http://test" };
        foreach (var id in Enum.GetValues<EventEnum>().Except(Records.Keys)) EventManager.Register(id, () => Trace.Add($"{id}"));
        foreach (var record in Records.Values) Listen.MakeGenericMethod(record).Invoke(this, null);
    }

    /// <summary>The records of the events that carry data, by event.</summary>
    static readonly Dictionary<EventEnum, Type> Records = typeof(EventManager).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IEventData<EventEnum>)))
        .ToDictionary(type => Enum.Parse<EventEnum>(type.Name));

    static readonly MethodInfo Listen =
        typeof(ConnectedTest).GetMethod(nameof(Hear), BindingFlags.NonPublic | BindingFlags.Instance)!;

    void Hear<T>() where T : IEventData<EventEnum> => EventManager.Register<T>(data => Trace.Add(Traced(EventOf<EventEnum, T>.Value, data)));

    /// <summary>The record's values in order, leaving out those at the end that were left at their defaults.</summary>
    static string Traced(EventEnum id, object data)
    {
        var members = data.GetType().GetConstructors()[0].GetParameters();
        var values = members.Select(member => data.GetType().GetProperty(member.Name!)!.GetValue(data)).ToList();
        var shown = members.Length;
        while (shown > 0 && members[shown - 1] is { HasDefaultValue: true } last && Equals(values[shown - 1], last.DefaultValue))
            shown--;
        return shown == 0 ? $"{id}" : $"{id}({string.Join(',', values.Take(shown).Select(Show))})";
    }

    protected static ServerConnecter Connecter => ServerConnecter.instance;
    protected ScriptedServer Server { get; } = new();

    /// <summary>Every bus event, as "Name" or "Name(plain,Record)", and "done" for every <see cref="Done"/>.</summary>
    protected List<string> Trace { get; } = [];

    /// <summary>The completion callback to hand to a request.</summary>
    protected void Done() => Trace.Add("done");

    /// <summary>Checks the number and keys (in order) of the command just sent, answers it, and returns the trace.</summary>
    protected string Exchange(long cc, string cd, string rd = "{}", long rc = 0)
    {
        var sent = Server.Packets[^1];
        Assert.Equal((cc, ScriptedServer.Quoted(cd)), (sent.Get<long>("cc"), $"{sent["cd"]}"));
        return Traced(() => Server.Answer(rd, rc));
    }

    protected string Traced(Action action)
    {
        Trace.Clear();
        action();
        return string.Join(' ', Trace);
    }

    static string Show(object? value) => value is null or string or ValueType ? $"{value}" : value.GetType().Name;
}
