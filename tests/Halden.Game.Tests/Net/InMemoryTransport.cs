using System.Diagnostics;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>Both of the client's transports, wired straight to a server. Every answer is ready for the next frame.</summary>
public sealed class InMemoryTransport(GameServer server) : IHttpTransport, ISocketTransport
{
    static long serving;

    /// <summary>How long the servers have worked on what their clients sent, by the clock, since the process started.</summary>
    public static TimeSpan Serving => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref serving));

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        var start = Stopwatch.GetTimestamp();
        var answer = server.Handle(Uri.UnescapeDataString(new Uri(call.Url).AbsolutePath), call.Form?[PacketCipher.FormField]);
        Interlocked.Add(ref serving, Stopwatch.GetTimestamp() - start);
        return Task.FromResult(new HttpResponse(HttpState.Finished, answer.Status, "", answer.Body));
    }

    public ISocketLink Open(string url, Action<SocketEvent> report)
    {
        var link = new Link(server.Connect((name, text) => report(SocketEvent.Message(name, text))));
        report(new(SocketEventKind.Connected));
        return link;
    }

    sealed class Link(Peer peer) : ISocketLink
    {
        public void Emit(string name, string text)
        {
            var start = Stopwatch.GetTimestamp();
            peer.Receive(name, text);
            Interlocked.Add(ref serving, Stopwatch.GetTimestamp() - start);
        }

        public void Dispose() => peer.Dispose();
    }
}
