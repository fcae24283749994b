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
        foreach (var id in Enum.GetValues<EventEnum>())
            EventManager.Register(id, data => Trace.Add(data is [] ? $"{id}" : $"{id}({string.Join(',', data.Select(Show))})"));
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
