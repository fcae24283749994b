using Halden.Client;
using Halden.Engine;
using Halden.Shared;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Halden.Game.Tests;

/// <summary>
/// A fresh client without scenes, logged in to a <see cref="ScriptedServer"/> on a virtual clock. Terms read as
/// "&lt;code&gt;". An error that is still in <see cref="Errors"/> at the end fails the test.
/// </summary>
public abstract class ClientTest : IDisposable
{
    protected const long MyUserNo = 7;
    protected const string Session = "secret-session";
    const double FrameTime = 1 / 50.0;

    protected ClientTest()
    {
        Statics.Reset(typeof(App).Assembly);
        Clock.Provider = Time;
        Dice.Seed(1);
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) Errors.Add(message);
        };
        Network.Http = Server;
        Network.Sockets = Server;
        ClientSettings.Cipher = Server.Cipher;
        TermModel.instance.showOrg = true;
        Connecter.connection = new() { login_url = "http://test/login", bundle_url = "http://test/" };
        Connecter.login = new() { user_no = MyUserNo, playzone_no = 1, flag = 2, sessionvalue = Session };
        Connecter.playZone = new() { api_url = "http://test/api", data_url = "http://test/data", socket_io = "http://test" };
        foreach (var id in Enum.GetValues<EventEnum>())
            EventManager.Register(id, data => Trace.Add(data.Length == 0 ? $"{id}" : $"{id}({string.Join(',', data.Select(Show))})"));
        Loop.Tick();
    }

    protected static ServerConnecter Connecter => ServerConnecter.instance;
    protected VirtualTime Time { get; } = new();
    protected ScriptedServer Server { get; } = new();
    protected List<string> Errors { get; } = [];

    /// <summary>Every bus event, as "Name" or "Name(plain,Record)", and "done" for every <see cref="Done"/>.</summary>
    protected List<string> Trace { get; } = [];

    public virtual void Dispose() => Assert.True(Errors.Count == 0, string.Join('\n', Errors));

    /// <summary>The completion callback to hand to a request.</summary>
    protected void Done() => Trace.Add("done");

    /// <summary>Checks the number and keys (in order) of the command just sent, answers it, and returns the trace of that.</summary>
    protected string Exchange(long cc, string cd, string rd = "{}", long rc = 0)
    {
        var sent = Server.Packets[^1];
        Assert.Equal((cc, ScriptedServer.Quoted(cd)), (sent.Get<long>("cc"), Json.Write(sent["cd"])));
        Trace.Clear();
        Server.Answer(rd, rc);
        return string.Join(' ', Trace);
    }

    protected void Seconds(double seconds)
    {
        for (int frame = 0; frame < Math.Ceiling(seconds / FrameTime); frame++)
        {
            Time.Advance(FrameTime);
            Loop.Tick();
        }
    }

    static string? Show(object? value) => value is null or string or ValueType ? $"{value}" : value.GetType().Name;
}
