using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;

namespace Halden.Server;

/// <summary>
/// One Engine.IO session, on long-polling until the client upgrades it to a WebSocket, or on a WebSocket from the start.
/// It carries Socket.IO's default namespace, whose text events go to and from a <see cref="Peer"/>.
/// </summary>
sealed class SocketIoSession
{
    const int ChunkSize = 4096;
    static readonly TimeSpan ClosingPatience = TimeSpan.FromSeconds(2);

    /// <summary>Separates the packets of one poll.</summary>
    const char Separator = '\x1e';

    // Engine.IO's packets, and Socket.IO's inside its messages.
    const string Open = "0", Close = "1", Ping = "2", Pong = "3", Message = "4", Upgrade = "5", Noop = "6";
    const string Probe = "probe";
    const char Connect = '0', Disconnect = '1', Event = '2', Ack = '3';

    readonly GameServer game;
    readonly string? address;
    readonly TimeSpan pingInterval, pingTimeout;
    readonly long longestBacklog;
    readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    readonly CancellationTokenSource ended;
    readonly SemaphoreSlim polls = new(1, 1);
    readonly byte[] chunk = new byte[ChunkSize];
    long backlog, lastHeard = Environment.TickCount64;
    WebSocket? socket;
    Peer? peer;

    public SocketIoSession(GameServer game, ServerOptions options, string? address, string[] upgrades, CancellationToken stopping)
    {
        (this.game, this.address, (pingInterval, pingTimeout)) = (game, address, options.SocketPing);
        longestBacklog = options.SocketBacklog;
        ended = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        Send(Open + Json.Write(new
        {
            sid = Id, upgrades, pingInterval = (int)pingInterval.TotalMilliseconds, pingTimeout = (int)pingTimeout.TotalMilliseconds,
            maxPayload = GameServer.LongestPacket,
        }));
    }

    public string Id { get; } = NewId();

    bool IsOver => ended.IsCancellationRequested;

    /// <summary>Pings until the session ends, which it does when the client has been silent for too long.</summary>
    public async Task Live()
    {
        using var timer = new PeriodicTimer(pingInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(ended.Token))
            {
                if (Environment.TickCount64 - Interlocked.Read(ref lastHeard) > (pingInterval + pingTimeout).TotalMilliseconds) break;
                Send(Ping);
            }
        }
        catch (OperationCanceledException)
        {
            // Ended from elsewhere.
        }
        End();
    }

    /// <summary>Answers a poll with what waits, or with the next packet that comes, a ping at the latest.</summary>
    public async Task Poll(HttpContext context)
    {
        // A poll that set out before the session moved to its WebSocket is turned away, but the session goes on there.
        if (socket != null)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        // Only one poll may wait at a time.
        if (!await polls.WaitAsync(0))
        {
            End();
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        try
        {
            List<string> packets = [];
            try
            {
                if (await outbox.Reader.WaitToReadAsync(ended.Token))
                    for (int length = 0; length < GameServer.LongestPacket && TryTake(out var packet); length += packet.Length)
                        packets.Add(packet);
            }
            catch (OperationCanceledException)
            {
                // The session is over, which the client is told below.
            }
            if (packets.Count == 0) packets.Add(Close);
            context.Response.ContentType = "text/plain; charset=UTF-8";
            await context.Response.WriteAsync(string.Join(Separator, packets), Encoding.UTF8);
        }
        finally
        {
            polls.Release();
        }
    }

    /// <summary>Takes the packets of a poll that the client sent.</summary>
    public async Task Posted(HttpContext context)
    {
        string body;
        using (var reader = new StreamReader(context.Request.Body, Encoding.UTF8)) body = await reader.ReadToEndAsync();
        // Packets posted while the session moved to its WebSocket are still the session's, and are heard.
        if (body.Length > GameServer.LongestPacket)
        {
            End();
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        foreach (string packet in body.Split(Separator)) Hear(packet);
        context.Response.ContentType = "text/html";
        await context.Response.WriteAsync("ok");
    }

    /// <summary>
    /// Carries the session on a WebSocket until either side ends it. An upgrading client first probes it, and moves over
    /// once its polls have stopped.
    /// </summary>
    public async Task Carry(WebSocket webSocket, bool upgrading)
    {
        if (upgrading && !await Probed(webSocket)) return;
        socket = webSocket;
        Task listening = Listen(webSocket), talking = Talk(webSocket);
        await Task.WhenAny(listening, talking);
        End();
        await talking.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

        // However the session ended, the client hears that it was on purpose; one that answers nothing is cut off.
        if (webSocket.State is WebSocketState.Open or WebSocketState.CloseReceived)
        {
            using var patience = new CancellationTokenSource(ClosingPatience);
            await webSocket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        if (await Task.WhenAny(listening, Task.Delay(ClosingPatience)) != listening) webSocket.Abort();
    }

    async Task<bool> Probed(WebSocket webSocket)
    {
        // Some clients move over without a probe.
        string? heard = await Receive(webSocket, ended.Token);
        if (heard == Ping + Probe)
        {
            await webSocket.SendAsync(Encoding.UTF8.GetBytes(Pong + Probe), WebSocketMessageType.Text, true, ended.Token);
            // A poll that is waiting returns, so that the client can stop polling.
            Send(Noop);
            heard = await Receive(webSocket, ended.Token);
        }
        return heard == Upgrade;
    }

    // Cancelling a WebSocket's receive or send would abort it, so the session's end only stops the waiting for packets.
    async Task Listen(WebSocket webSocket)
    {
        while (await Receive(webSocket, CancellationToken.None) is { } packet) Hear(packet);
    }

    async Task Talk(WebSocket webSocket)
    {
        while (await outbox.Reader.WaitToReadAsync(ended.Token))
            while (TryTake(out var packet))
                await webSocket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, default);
    }

    /// <summary>Null when the client has closed, or has sent more than a packet may hold.</summary>
    async Task<string?> Receive(WebSocket webSocket, CancellationToken stop)
    {
        using var packet = new MemoryStream();
        try
        {
            while (packet.Length <= GameServer.LongestPacket
                && await webSocket.ReceiveAsync(chunk, stop) is { MessageType: not WebSocketMessageType.Close } part)
            {
                packet.Write(chunk, 0, part.Count);
                if (part.EndOfMessage) return Encoding.UTF8.GetString(packet.ToArray());
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException)
        {
            // Gone, or ended by the server.
        }
        return null;
    }

    void Hear(string packet)
    {
        Interlocked.Exchange(ref lastHeard, Environment.TickCount64);
        if (packet.StartsWith(Message, StringComparison.Ordinal)) HearMessage(packet.AsSpan(Message.Length));
        else if (packet == Close) End();
    }

    /// <summary>A Socket.IO packet. Only the default namespace is served, and nothing before it is connected.</summary>
    void HearMessage(ReadOnlySpan<char> packet)
    {
        if (packet.IsEmpty) return;
        char kind = packet[0];
        var rest = packet[1..];
        bool ownSpace = !rest.StartsWith('/') || rest.StartsWith("/,");
        if (rest.StartsWith("/,")) rest = rest[2..];
        if (kind == Connect && !ownSpace)
        {
            string space = rest.ToString().Split(',')[0];
            Send($"{Message}4{space},{Json.Write(new { message = "Invalid namespace" })}");
        }
        else if (kind == Connect)
        {
            peer ??= game.Connect((name, text) => Send(Message + Event + Json.Write(new[] { name, text })), address);
            Send(Message + Connect + Json.Write(new { sid = NewId() }));
        }
        else if (kind == Disconnect && ownSpace) DropPeer();
        else if (kind == Event && ownSpace && peer != null) Deliver(peer, rest);
    }

    /// <summary>An event, perhaps with the id of an acknowledgement, which is given at once and empty.</summary>
    void Deliver(Peer to, ReadOnlySpan<char> packet)
    {
        int digits = 0;
        while (digits < packet.Length && char.IsAsciiDigit(packet[digits])) digits++;
        if (digits > 0) Send($"{Message}{Ack}{packet[..digits]}[]");

        // A client may send a record itself in place of its JSON text.
        if (Json.TryRead(packet[digits..].ToString(), out List<object?>? items) && items is [string name, var argument, ..])
            to.Receive(name, argument as string ?? Json.Write(argument));
    }

    void Send(string packet)
    {
        if (IsOver) return;
        if (Interlocked.Add(ref backlog, packet.Length) > longestBacklog)
        {
            socket?.Abort();
            End();
            return;
        }
        outbox.Writer.TryWrite(packet);
    }

    bool TryTake(out string packet)
    {
        if (!outbox.Reader.TryRead(out packet!)) return false;
        Interlocked.Add(ref backlog, -packet.Length);
        return true;
    }

    void End()
    {
        DropPeer();
        ended.Cancel();
    }

    void DropPeer() => Interlocked.Exchange(ref peer, null)?.Dispose();

    static string NewId() => Guid.NewGuid().ToString("N");
}
