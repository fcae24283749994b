using System.Text;

namespace Halden.Server.Tests;

/// <summary>A server in memory on a clock of its own. A fault in the server fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    public static readonly PacketCipher Cipher = new(new('k', PacketCipher.KeyLength), new('v', PacketCipher.IvLength));

    readonly TestClock clock = new();
    readonly List<Exception> faults = [];
    readonly DirectoryInfo? folder;

    protected ServerTest(bool onDisk = false)
    {
        folder = onDisk ? Directory.CreateTempSubdirectory("halden") : null;
        Options = new(Cipher) { Time = clock, Seed = 7, DataFolder = folder?.FullName, OnFault = faults.Add };
        Server = new(Options);
    }

    protected ServerOptions Options { get; }
    protected GameServer Server { get; set; }
    protected long Now => clock.Now.ToUnixTimeSeconds();

    public void Dispose()
    {
        Server.Dispose();
        folder?.Delete(recursive: true);
        Assert.Empty(faults);
    }

    /// <summary>Founds a nation, sets it up and logs its player in.</summary>
    protected Guest Nation(string name = "Tester", Action<Player>? setUp = null)
    {
        Server.Found(name, name, setUp);
        return new(Server, name);
    }

    protected void Skip(double seconds)
    {
        clock.Now += TimeSpan.FromSeconds(seconds);
        Server.Tick();
    }

    /// <summary>Stops a server that is kept on disk, and starts another some seconds later.</summary>
    protected void Restart(double downtime = 0)
    {
        Server.Dispose();
        clock.Now += TimeSpan.FromSeconds(downtime);
        Server = new(Options with { Seed = 0 });
    }

    sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

/// <summary>A logged-in player who speaks the protocol without a client.</summary>
public sealed class Guest
{
    readonly GameServer server;

    public Guest(GameServer server, string id)
    {
        this.server = server;
        Session = Post("login", Json.Write(new { id, login_type = 1 })).rd?.Get<LoginDTO>("session") ?? new();
    }

    public LoginDTO Session { get; }
    public long UserNo => Session.user_no;

    /// <summary>What came over this player's sockets.</summary>
    public List<(string Name, JsonMap Record)> Heard { get; } = [];

    /// <summary>A copy of the nation as it is stored now.</summary>
    public Player State => server.Transact(world => world.Player(UserNo));

    public static string Decrypt(byte[] body) => ServerTest.Cipher.DecryptAES256(Encoding.ASCII.GetString(body)) ?? "";

    public void Change(Action<Player> work) => server.Change(UserNo, work);

    public string Packet(long cc, object? cd = null) => Json.Write(new { user_no = UserNo, cc, cd, se = Session.sessionvalue });

    /// <summary>Sends a command that must succeed, and returns its result data.</summary>
    public JsonMap Send(long cc, object? cd = null)
    {
        var answer = Post("api", Packet(cc, cd));
        Assert.Equal(0, answer.rc);
        return answer.rd ?? [];
    }

    /// <summary>Sends a command and returns its result code.</summary>
    public long Try(long cc, object? cd = null) => Post("api", Packet(cc, cd)).rc;

    public Envelope<JsonMap> Post(string path, string json) =>
        Json.Read<Envelope<JsonMap>>(Decrypt(server.Handle(path, ServerTest.Cipher.EncryptAES256(json)).Body));

    /// <summary>Opens a socket and joins the block of the player's planet.</summary>
    public Peer Join()
    {
        var peer = server.Connect((name, text) => Heard.Add((name, Json.ParseMap(text))));
        peer.Receive("join_req", Json.Write(new { user_no = UserNo, session = Session.sessionvalue }));
        peer.Receive("block_join_req", Json.Write(new { blocks = new[] { HexGrid.GetBlockNo(State.Nation.planet_no) } }));
        Heard.Clear();
        return peer;
    }

    /// <summary>The events heard since the last call, pushes by their type.</summary>
    public string News()
    {
        string news = string.Join(' ', Heard.Select(heard => heard.Name == "push" ? heard.Record["push_type"] : heard.Name));
        Heard.Clear();
        return news;
    }
}
