namespace Halden.Server;

/// <summary>What a transaction tells the connected clients. Nothing goes out before it has been committed.</summary>
public sealed class Outbox
{
    readonly World world;
    readonly List<Peer> peers;
    readonly List<Action> afterCommit = [];

    internal Outbox(World world, List<Peer> peers) => (this.world, this.peers) = (world, peers);

    public bool IsConnected(long userNo) => peers.Exists(peer => peer.UserNo == userNo);

    public void ToPlayer(long userNo, string name, object record) => To(peer => peer.UserNo == userNo, name, record);

    public void ToZone(long zone, string name, object record) => To(peer => peer.Zone == zone, name, record);

    public void ToClan(long clanNo, string name, object record) =>
        To(peer => clanNo > 0 && world.FindPlayer(peer.UserNo)?.Nation.clan_no == clanNo, name, record);

    /// <summary>Tells a player of a "post", a "report" or "help".</summary>
    public void Notify(long userNo, string category, params object[] options) =>
        ToPlayer(userNo, "notify", Notice(userNo, category, options));

    /// <summary>
    /// Tells a connection that has just joined of the newest post, when one has come since the player's last join: its
    /// notice may have gone to nobody, or to a connection that was dying, and a rejoin brings the clans, the radar and the
    /// reports up to date, but the post box fetches only what it is told of.
    /// </summary>
    internal void TellPostsSinceLastJoin(Peer peer, Account account)
    {
        long newest = world.Store.Newest<PostDTO.PostSlot>(account.UserNo) ?? 0;
        if (newest > account.NewestPostAtJoin) To(peer, "notify", Notice(account.UserNo, "post", newest));
        account.NewestPostAtJoin = newest;
    }

    /// <summary>Tells a clan what one of its members did.</summary>
    public void NotifyClan(long clanNo, long userNo, string category, params object[] options) =>
        ToClan(clanNo, "clan_notify", new GS_Notify { user_no = userNo, category = category, option = Numbered(options) });

    /// <summary>Tells a player of a server event that runs for that player alone, such as its own invasion.</summary>
    public void NotifyServer(long userNo, string category, params object[] options) =>
        ToPlayer(userNo, "server_notify", ServerNotice(category, options));

    /// <summary>Tells one connection of such an event.</summary>
    internal void NotifyServer(Peer peer, string category, params object[] options) =>
        To(peer, "server_notify", ServerNotice(category, options));

    static GS_ServerNotify ServerNotice(string category, object[] options) =>
        new() { category = category, option = Numbered(options) };

    public void NotifyZone(long zone, string category, params object[] options) =>
        ToZone(zone, "server_notify", ServerNotice(category, options));

    /// <summary>Sends to every joined connection that the audience takes in.</summary>
    internal void To(Func<Peer, bool> audience, string name, object record)
    {
        foreach (var peer in peers.Where(peer => peer.UserNo != 0 && audience(peer))) To(peer, name, record);
    }

    internal void To(Peer peer, string name, object record)
    {
        string text = Json.Write(record);
        afterCommit.Add(() => peer.Send(name, text));
    }

    /// <summary>Makes a player's connections join anew before they hear or say anything more.</summary>
    internal void SignOut(long userNo) => ForPeersOf(userNo, peer => peer.Become(0, 0));

    /// <summary>Takes a player's connections along to another play zone, where they have joined no blocks yet.</summary>
    internal void Follow(Player player) => ForPeersOf(player.UserNo, peer => peer.Become(player.UserNo, player.Zone));

    internal void Flush() => afterCommit.ForEach(send => send());

    void ForPeersOf(long userNo, Action<Peer> change) =>
        afterCommit.Add(() => peers.FindAll(peer => peer.UserNo == userNo).ForEach(change));

    static GS_Notify Notice(long userNo, string category, params object[] options) =>
        new() { user_no = userNo, category = category, option = Numbered(options) };

    static JsonMap Numbered(object[] options) =>
        new(options.Select((option, i) => KeyValuePair.Create<string, object?>($"option{i + 1}", option)));
}
