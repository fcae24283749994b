/*
 * Each link runs on thread pool threads from construction until its single closing report. Run
 * connects the WebSocket, then lets Listen and Talk work side by side until either ends. Listen
 * turns incoming packets into reports and queues the replies the protocol needs; Talk alone sends,
 * draining the outbox that Emit, Dispose and Listen fill. One cancellation source serves as the
 * deadline for both loops, and as the signal that stops the one still running.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Halden.Engine;

/// <summary>Socket.IO (default namespace, text events, Engine.IO 4) over a WebSocket of the machine's network.</summary>
public sealed class SystemSocketTransport : ISocketTransport
{
    public ISocketLink Open(string url, Action<SocketEvent> report) => new Link(url, report);

    sealed class Link : ISocketLink
    {
        const int ConnectMilliseconds = 20_000;
        const int ChunkSize = 16 * 1024;

        // The prefixes of the packets.
        const string Handshake = "0", Close = "1", Ping = "2", Pong = "3";
        const string Connect = "40", Disconnect = "41", Event = "42", Refusal = "44";

        /// <summary>
        /// A WebSocket allows one send at a time, so packets from different threads queue here in
        /// order for Talk.
        /// </summary>
        readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
        /// <summary>
        /// The first deadline counts from construction and covers the connection and both
        /// handshakes; once connected, each packet moves it on.
        /// </summary>
        readonly CancellationTokenSource stop = new(ConnectMilliseconds);
        readonly byte[] chunk = new byte[ChunkSize];
        readonly Action<SocketEvent> report;
        bool connected;

        public Link(string url, Action<SocketEvent> report)
        {
            this.report = report;
            Task.Run(() => Run(url));
        }

        /// <summary>
        /// Emit("move", "3") queues 42["move","3"]. After Dispose the outbox is complete, so the
        /// packet is dropped without an error.
        /// </summary>
        public void Emit(string name, string text) =>
            outbox.Writer.TryWrite(Event + JsonSerializer.Serialize(new[] { name, text }));

        /// <summary>What was emitted before still goes out.</summary>
        public void Dispose()
        {
            outbox.Writer.TryWrite(Disconnect);
            outbox.Writer.TryComplete();
        }

        async Task Run(string url)
        {
            using var socket = new ClientWebSocket { Options = { Proxy = new DirectToLoopback(HttpClient.DefaultProxy) } };
            string reason = "The connection was closed.";
            try
            {
                var address = new UriBuilder(url) { Query = "EIO=4&transport=websocket" };
                // Anything but https or wss becomes ws, so http addresses work too.
                address.Scheme = address.Scheme is "https" or "wss" ? "wss" : "ws";
                await socket.ConnectAsync(address.Uri, stop.Token);
                // The outer await yields the loop that ended first, the inner one rethrows its
                // exception, which then supplies the reason.
                await await Task.WhenAny(Listen(socket), Talk(socket));
            }
            catch (Exception error)
            {
                // Whatever the network or the server did, the link is over and its owner must hear of it.
                reason = error is OperationCanceledException ? "Timed out." : error.GetBaseException().Message;
            }
            stop.Cancel();
            // The only report that ends a link: Failed if the server never accepted the
            // connection, otherwise Disconnected.
            report(new(connected ? SocketEventKind.Disconnected : SocketEventKind.Failed, Text: reason));
        }

        async Task Talk(WebSocket socket)
        {
            await foreach (string packet in outbox.Reader.ReadAllAsync(stop.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, stop.Token);
            // Reached only when Dispose has completed the outbox and all of it is sent.
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, stop.Token);
        }

        async Task Listen(WebSocket socket)
        {
            int longestSilence = ConnectMilliseconds;
            while (await Receive(socket) is { } packet and not (Close or Disconnect))
            {
                if (packet == Ping) outbox.Writer.TryWrite(Pong);
                else if (packet.StartsWith(Event)) report(ReadEvent(packet));
                else if (packet.StartsWith(Refusal)) throw new IOException("Refused: " + packet[Refusal.Length..]);
                else if (packet.StartsWith(Handshake))
                {
                    var terms = JsonElement.Parse(packet[Handshake.Length..]);
                    // An interval of 25000 and a timeout of 20000 allow 45000 ms of silence.
                    longestSilence = terms.GetProperty("pingInterval").GetInt32() + terms.GetProperty("pingTimeout").GetInt32();
                    outbox.Writer.TryWrite(Connect);
                }
                else if (packet.StartsWith(Connect))
                {
                    connected = true;
                    report(new(SocketEventKind.Connected));
                }
                // A server that stops pinging is gone, even if the connection never says so.
                if (connected) stop.CancelAfter(longestSilence);
            }
        }

        async Task<string?> Receive(WebSocket socket)
        {
            using var packet = new MemoryStream();
            // A message longer than the chunk arrives in parts, gathered until its end; a close
            // frame gives null, which ends Listen.
            while (await socket.ReceiveAsync(chunk, stop.Token) is { MessageType: not WebSocketMessageType.Close } part)
            {
                packet.Write(chunk, 0, part.Count);
                if (part.EndOfMessage) return Encoding.UTF8.GetString(packet.ToArray());
            }
            return null;
        }

        // A server may send a record itself in place of its JSON text.
        static SocketEvent ReadEvent(string packet)
        {
            // Starting at the bracket skips the prefix and any digits after it. 42["a",{"x":1}]
            // gives the text {"x":1}, while 42["a"] gives null.
            var items = JsonElement.Parse(packet[packet.IndexOf('[')..]);
            string? text = items.GetArrayLength() < 2 || items[1].ValueKind == JsonValueKind.Null ? null : items[1].ToString();
            return SocketEvent.Message(items[0].ToString(), text);
        }
    }
}
