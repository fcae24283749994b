namespace Halden.Server;

// The galaxy socket, as named events with one JSON text each.
partial class GameServer
{
    /// <summary>Opens a connection. <paramref name="send"/> gets each event's name and text, and must not block.</summary>
    public Peer Connect(Action<string, string> send)
    {
        var peer = new Peer(this, send);
        lock (gate) peers.Add(peer);
        return peer;
    }

    internal void Disconnect(Peer peer)
    {
        lock (gate) peers.Remove(peer);
    }

    internal void Receive(Peer peer, string name, string? text)
    {
        if (SocketEvents.Find(name) is not { } handler) return;
        try
        {
            Refusal.Unless(text?.Length <= LongestPacket, ResultCode.BadRequest);
            Change(world => handler.Run(world, peer, text));
        }
        catch (Exception error)
        {
            long code = CodeOf(error);
            if (handler.ReportsRefusal)
                peer.Send(handler.Answer, Json.Write(new GS_Res { err = (int)code, msg = $"msg_error_{code}" }));
        }
    }
}
