using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Halden.Server;

/// <summary>The server's side of Socket.IO (default namespace, text events, Engine.IO 4) on one WebSocket.</summary>
sealed class SocketIoSession(WebSocket socket, GameServer game)
{
    const int PingInterval = 25_000, PingTimeout = 20_000, ChunkSize = 4096;

    /// <summary>A client with this many packets unread has stopped listening.</summary>
    const int LongestBacklog = 10_000;

    // The prefixes of the packets.
    const string Handshake = "0", Close = "1", Ping = "2";
    const string Connect = "40", Disconnect = "41", Event = "42", ConnectError = "44";

    readonly Channel<string> outbox = Channel.CreateBounded<string>(LongestBacklog);
    readonly byte[] chunk = new byte[ChunkSize];

    public async Task Run(CancellationToken stopping)
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        using var pinging = new Timer(_ => Send(Ping), null, PingInterval, PingInterval);
        Send(Handshake + Json.Write(new
        {
            sid = NewId(), upgrades = Array.Empty<string>(), pingInterval = PingInterval, pingTimeout = PingTimeout,
            maxPayload = GameServer.LongestPacket,
        }));
        Task[] halves = [Listen(stop), Talk(stop.Token)];
        await Task.WhenAny(halves);
        await stop.CancelAsync();

        // However the connection ended, there is nobody left to tell.
        await Task.WhenAll(halves).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    static string NewId() => Guid.NewGuid().ToString("N");

    void Send(string packet)
    {
        if (!outbox.Writer.TryWrite(packet)) socket.Abort();
    }

    async Task Talk(CancellationToken stop)
    {
        await foreach (string packet in outbox.Reader.ReadAllAsync(stop))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, stop);
    }

    async Task Listen(CancellationTokenSource stop)
    {
        using var peer = game.Connect((name, text) => Send(Event + Json.Write(new[] { name, text })));
        while (await Receive(stop) is { } packet and not (Close or Disconnect))
        {
            if (packet.StartsWith(Event, StringComparison.Ordinal)) Deliver(peer, packet[Event.Length..]);
            else if (packet.StartsWith(Connect, StringComparison.Ordinal)) Admit(packet[Connect.Length..].Split(',')[0]);
        }
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop.Token);
    }

    void Admit(string space) => Send(space is ['/', _, ..]
        ? $"{ConnectError}{space},{Json.Write(new { message = "Invalid namespace" })}"
        : Connect + Json.Write(new { sid = NewId() }));

    // A client may send a record itself in place of its JSON text.
    static void Deliver(Peer peer, string packet)
    {
        if (Json.TryRead(packet[Math.Max(packet.IndexOf('['), 0)..], out List<object?>? items)
            && items is [string name, var argument, ..])
            peer.Receive(name, argument as string ?? Json.Write(argument));
    }

    /// <summary>Null when the client has closed, or has sent more than a packet may hold.</summary>
    async Task<string?> Receive(CancellationTokenSource stop)
    {
        stop.CancelAfter(PingInterval + PingTimeout);
        using var packet = new MemoryStream();
        while (packet.Length <= GameServer.LongestPacket
            && await socket.ReceiveAsync(chunk, stop.Token) is { MessageType: not WebSocketMessageType.Close } part)
        {
            packet.Write(chunk, 0, part.Count);
            if (part.EndOfMessage) return Encoding.UTF8.GetString(packet.ToArray());
        }
        return null;
    }
}
