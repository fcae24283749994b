using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Common;
using SocketIOClient.Protocol.WebSocket;

namespace Halden.Engine;

/// <summary>Socket.IO over a WebSocket of the machine's network. The address's path is the endpoint's path.</summary>
public sealed class SystemSocketTransport : ISocketTransport
{
    const int ConnectSeconds = 20;

    public ISocketLink Open(string url, Action<SocketEvent> report) => new Link(url, report);

    sealed class Link : ISocketLink
    {
        readonly Channel<(string Name, string Text)> outbox = Channel.CreateUnbounded<(string, string)>();
        readonly CancellationTokenSource closed = new();

        public Link(string url, Action<SocketEvent> report) => Task.Run(() => Run(url, report));

        public void Emit(string name, string text) => outbox.Writer.TryWrite((name, text));

        public void Dispose() => closed.Cancel();

        async Task Run(string url, Action<SocketEvent> report)
        {
            SocketIO? socket = null;
            try
            {
                socket = Create(new Uri(url), report);
                await socket.ConnectAsync(closed.Token);
                await foreach (var (name, text) in outbox.Reader.ReadAllAsync(closed.Token))
                    await socket.EmitAsync(name, [text]);
            }
            catch (Exception error)
            {
                // After a close nobody listens any more, so the cancellation needs no case of its own.
                report(SocketEvent.Failed(error.GetBaseException().Message));
            }
            using (socket)
                if (socket is { Connected: true })
                    await socket.DisconnectAsync().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        static SocketIO Create(Uri address, Action<SocketEvent> report)
        {
            var options = new SocketIOOptions
            {
                Transport = TransportProtocol.WebSocket,
                Reconnection = false,
                ConnectionTimeout = TimeSpan.FromSeconds(ConnectSeconds),
                Path = address.AbsolutePath,
            };
            var socket = new SocketIO(new Uri(address.GetLeftPart(UriPartial.Authority)), options, services =>
                services.AddSingleton(new WebSocketOptions { Proxy = new DirectToLoopback(HttpClient.DefaultProxy) }));
            socket.OnConnected += (_, _) => report(new(SocketEventKind.Connected));
            socket.OnDisconnected += (_, reason) => report(new(SocketEventKind.Disconnected, Text: reason));
            socket.OnError += (_, reason) => report(SocketEvent.Failed(reason));
            socket.OnAny((name, context) =>
            {
                report(SocketEvent.Message(name, FirstArgument(context.RawText)));
                return Task.CompletedTask;
            });
            return socket;
        }

        // A server may send the record itself in place of its JSON text.
        static string? FirstArgument(string packet)
        {
            using var document = JsonDocument.Parse(packet);
            if (document.RootElement.GetArrayLength() < 2) return null;
            var argument = document.RootElement[1];
            return argument.ValueKind is JsonValueKind.String or JsonValueKind.Null ? argument.GetString() : argument.GetRawText();
        }
    }
}
