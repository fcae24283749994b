using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>Both of the client's transports, wired straight to a server. Every answer is ready for the next frame.</summary>
public sealed class InMemoryTransport(GameServer server) : IHttpTransport, ISocketTransport
{
    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        var answer = server.Handle(Uri.UnescapeDataString(new Uri(call.Url).AbsolutePath), call.Form?[PacketCipher.FormField]);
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
        public void Emit(string name, string text) => peer.Receive(name, text);

        public void Dispose() => peer.Dispose();
    }
}
