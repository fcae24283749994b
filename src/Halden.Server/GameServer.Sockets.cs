namespace Halden.Server;

// The galaxy socket, as named events with one JSON text each.
partial class GameServer
{
    /// <summary>What one connection may ask: events of any kind, and blocks, which are the costly answers.</summary>
    static readonly Rate Requests = new("socket events", Burst: 60, PerSecond: 20), Blocks = new("blocks", 400, 40);

    /// <summary>Blocks are built this many at a time, each slice under the lock on its own.</summary>
    const int BlocksAtOnce = 16;

    readonly Throttle limits = new();
    long peersMade;
    bool disposed;

    /// <summary>
    /// Opens a connection from an address (none for one within the process). <paramref name="send"/> gets each event's
    /// name and text, and must not block.
    /// </summary>
    public Peer Connect(Action<string, string> send, string? address = null)
    {
        lock (gate)
        {
            var peer = new Peer(this, send, ++peersMade, address);
            peers.Add(peer);
            return peer;
        }
    }

    internal void Disconnect(Peer peer)
    {
        bool last;
        lock (gate) last = peers.Remove(peer) && peer.UserNo != 0 && !disposed && peers.All(other => other.UserNo != peer.UserNo);
        if (last) Change(world => SocketEvents.Leave(world, peer));
    }

    internal void Receive(Peer peer, string name, string? text)
    {
        if (SocketEvents.Find(name) is not { } handler) return;
        lock (gate)
        {
            // A client that asks faster than any player could is ignored until it slows down.
            if (!limits.Take(Requests, peer.Key, Time)) return;
        }
        try
        {
            Refusal.Unless(text?.Length <= LongestPacket, ResultCode.BadRequest);
            if (handler.Answer == SocketEvents.BlockAnswer) SendBlocks(peer, Json.Read<GS_ReqBlock>(text));
            else Change(world => handler.Run(world, peer, text));
        }
        catch (Exception error)
        {
            long code = CodeOf(error);
            if (handler.ReportsRefusal)
                peer.Send(handler.Answer, Json.Write(new GS_Res { err = (int)code, msg = $"msg_error_{code}" }));
        }
    }

    /// <summary>
    /// Builds the blocks a slice at a time, so that a large request never holds up the other players' commands, and writes
    /// them once all are built: the snapshots are copies that no other transaction sees, so they are written outside the lock.
    /// </summary>
    void SendBlocks(Peer peer, GS_ReqBlock request)
    {
        var blocks = SocketEvents.BlocksOf(request).ToList();
        lock (gate) Refusal.Unless(limits.Take(Blocks, peer.Key, Time, blocks.Count), ResultCode.TooFast);
        List<Galaxy_Block_DTO> snapshots = [];
        foreach (var slice in blocks.Chunk(BlocksAtOnce))
        {
            snapshots.AddRange(Transact(world =>
            {
                // Only read: the nation is neither brought up to the present nor written again to be compared at the save.
                var viewer = world.PeekPlayer(peer.UserNo) ?? throw new Refusal(ResultCode.SessionOff);
                return viewer.Galaxy.Snapshots(slice, viewer, request.keys);
            }));
        }
        peer.Send(SocketEvents.BlockAnswer, Json.Write(new Res_Galaxy_Block { blocks = snapshots }));
    }
}
