using System.Text;

namespace Halden.Server.Tests;

/// <summary>A logged-in player who speaks the protocol without a client.</summary>
public sealed class Guest
{
    readonly Func<string, string, byte[]> post;

    public Guest(GameServer server, string id) : this((path, packet) => server.Handle(path, packet).Body, id) => Server = server;

    /// <summary>Talks to a server elsewhere, through a function that posts a packet to a path.</summary>
    public Guest(Func<string, string, byte[]> post, string id)
    {
        this.post = post;
        Session = Post("login", Json.Write(new { id, login_type = 1 })).rd?.Get<LoginDTO>("session") ?? new();
    }

    public LoginDTO Session { get; }
    public long UserNo => Session.user_no;

    /// <summary>What came over this player's sockets.</summary>
    public List<(string Name, JsonMap Record)> Heard { get; } = [];

    /// <summary>A copy of the nation as it is stored now.</summary>
    public Player State => Server.Transact(world => world.Player(UserNo));

    GameServer Server
    {
        get => field ?? throw new InvalidOperationException("The server is not in this process.");
        init;
    }

    public static string Decrypt(byte[] body) => ServerTest.Cipher.DecryptAES256(Encoding.ASCII.GetString(body)) ?? "";

    public void Change(Action<Player> work) => Server.Change(UserNo, work);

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
        Json.Read<Envelope<JsonMap>>(Decrypt(post(path, ServerTest.Cipher.EncryptAES256(json))));

    /// <summary>The chat lines told on the last joining, by their text.</summary>
    public List<string> ToldOnJoining { get; private set; } = [];

    /// <summary>Opens a socket and joins the block of the player's planet.</summary>
    public Peer Join()
    {
        var peer = Server.Connect((name, text) => Heard.Add((name, Json.ParseMap(text))));
        Heard.Clear();
        peer.Receive("join_req", Json.Write(new { user_no = UserNo, session = Session.sessionvalue }));
        ToldOnJoining = [.. Heard.Where(heard => heard.Name == "chat").Select(heard => heard.Record.Get<string>("message")!)];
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
