using System.Net;
using System.Net.Sockets;
using System.Text;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Something on a real port that is not the server.</summary>
static class BadPeer
{
    /// <summary>Really sends a call to a peer that answers with that body, or breaks off halfway through it.</summary>
    public static async Task<HttpResponse> Answer(IHttpTransport http, HttpCall call, string body, bool breaksOff)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var sent = http.Send(call with { Url = $"http://{listener.LocalEndpoint}/" }, _ => { }, CancellationToken.None);
        using var peer = await listener.AcceptSocketAsync();
        _ = await peer.ReceiveAsync(new byte[4096]);
        string head = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        await peer.SendAsync(Encoding.ASCII.GetBytes(head + (breaksOff ? body[..(body.Length / 2)] : body)));
        if (breaksOff) peer.Close(0);
        return await sent;
    }
}
