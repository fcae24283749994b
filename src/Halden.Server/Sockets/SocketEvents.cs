using System.Collections.Frozen;

namespace Halden.Server;

/// <summary>What a client can ask over the galaxy socket.</summary>
static class SocketEvents
{
    public const string BlockAnswer = "block";

    const int LongestChatLine = 500;

    /// <summary>Lines a player may say at once and then each second, and from one address, where several may play.</summary>
    static readonly Rate ChatLines = new("chat", Burst: 8, PerSecond: 0.5), ChatLinesFromAnAddress = new("chat here", 24, 1.5);

    static readonly FrozenDictionary<string, Handler> All = new Dictionary<string, Handler>
    {
        ["join_req"] = new("join", Join),
        ["haldenping"] = On<GS_PingPong>("haldenpong", (_, _, ping) => ping),
        // Built by the server a slice at a time.
        ["block_req"] = new(BlockAnswer, (_, _, _) => { }),
        ["block_join_req"] = Joined<GS_ReqBlock>("block_join", (_, peer, sent) => Subscribe(peer.Blocks.UnionWith, sent)),
        ["block_leave_req"] = Joined<GS_ReqBlock>("block_leave", (_, peer, sent) => Subscribe(peer.Blocks.ExceptWith, sent)),

        // The client would show a refusal of these as an empty chat line or a nameless player.
        ["chat_req"] = Quiet(Joined<GS_ReqChat>("chat", Chat)),
        ["userinfo_req"] = Quiet(Joined<GS_ReqUserInfo>("userinfo", (player, _, request) => Owner(player, request))),
    }.ToFrozenDictionary();

    public static Handler? Find(string name) => All.GetValueOrDefault(name);

    static Handler On<T>(string answer, Func<World, Peer, T, object> respond) =>
        new(answer, (world, peer, text) => world.Sockets.To(peer, answer, respond(world, peer, Json.Read<T>(text))));

    static Handler Joined<T>(string answer, Func<Player, Peer, T, object> respond) => On<T>(answer, (world, peer, request) =>
        respond(world.FindPlayer(peer.UserNo) ?? throw new Refusal(ResultCode.SessionOff), peer, request));

    static Handler Quiet(Handler handler) => handler with { ReportsRefusal = false };

    /// <summary>
    /// Joins a session, tells it of a post that came since the last join, and tells its first connection what its channels
    /// said last, and a reconnection what they said while it was away and the invasion's round under way.
    /// </summary>
    static void Join(World world, Peer peer, string text)
    {
        var request = Json.Read<GS_ReqJoin>(text);
        peer.Become(0, 0);
        var account = Account.Authenticate(world, request.user_no, request.session);
        var player = world.Player(account.UserNo);
        peer.Become(player.UserNo, player.Zone);
        world.Sockets.To(peer, "join", new GS_Res());
        world.Sockets.TellPostsSinceLastJoin(peer, account);
        bool rejoined = account.ToldRecentChat == account.SessionHash;
        var missed = !rejoined ? RecentChat.HeardBy(player)
            : account.HeardWhenDropped is { } heard ? RecentChat.After(player, heard) : [];
        (account.ToldRecentChat, account.HeardWhenDropped) = (account.SessionHash, null);
        foreach (var line in missed) world.Sockets.To(peer, "chat", line);
        if (rejoined) Invasion.TellRound(player, peer);
    }

    /// <summary>Notes what the channels had said when the player's last connection dropped.</summary>
    public static void Leave(World world, Peer peer)
    {
        if (world.FindPlayer(peer.UserNo) is { } player && world.Store.Find<Account>(player.UserNo) is { } account)
            account.HeardWhenDropped = RecentChat.Newest(player);
    }

    static GS_Res Subscribe(Action<IEnumerable<int>> change, GS_ReqBlock request)
    {
        change(BlocksOf(request));
        return new();
    }

    public static IEnumerable<int> BlocksOf(GS_ReqBlock request) =>
        request.blocks.Where(no => no is >= 0 and < Galaxy.BlockCount).Distinct();

    /// <summary>
    /// Passes a line on to the others, and returns the sender's echo. A sender who talks too fast hears why, in place of
    /// the echo.
    /// </summary>
    static GS_ResChat Chat(Player sender, Peer peer, GS_ReqChat request)
    {
        var (world, nation) = (sender.World, sender.Nation);
        Refusal.If(string.IsNullOrWhiteSpace(request.message) || request.message.Length > LongestChatLine, ResultCode.BadRequest);
        Refusal.If(request.clan && nation.clan_no == 0, ResultCode.NotInClan);
        if (!world.Limits.Allows(ChatLines, sender.UserNo, ChatLinesFromAnAddress, peer.Address, world.Time))
            return new() { err = (int)ResultCode.TooFast, msg = $"msg_error_{ResultCode.TooFast}", from = sender.UserNo };
        var line = new GS_ResChat
        {
            from = sender.UserNo,
            from_name = nation.name,
            from_clan = nation.clan_no,
            picture = nation.picture,
            secret = request.to != 0,
            clan = request.clan,
            message = request.message,
            time = (long)world.Time,
        };
        world.Sockets.To(peer => peer.UserNo != sender.UserNo && Hears(peer), "chat", line);
        RecentChat.Keep(world, line, sender.Zone);
        return line;

        bool Hears(Peer peer) => line.secret ? peer.UserNo == request.to
            : line.clan ? world.Player(peer.UserNo).Nation.clan_no == nation.clan_no
            : peer.Zone == sender.Zone;
    }

    static GS_ResUserInfo Owner(Player asker, GS_ReqUserInfo request)
    {
        var owner = asker.World.FindPlayer(request.target_user)
            ?? asker.World.Player(asker.Galaxy.PlanetAt(request.user_planet)?.user_no ?? 0);
        var nation = owner.Nation;
        return new()
        {
            target_user = owner.UserNo, target_no = nation.planet_no, target_clan = nation.clan_no, target_name = nation.name,
        };
    }

    public sealed record Handler(string Answer, Action<World, Peer, string> Run, bool ReportsRefusal = true);
}
