/*
 * Admits Socket.IO requests and directs each to its session. Serve checks the query, then hands
 * the request to the session's Poll, Posted or Carry according to transport and method. A request
 * without a session id opens a new session, which stays in the shared dictionary until its Live
 * task finishes, so that later requests can find it by id.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Halden.Server;

/// <summary>
/// The server's side of Socket.IO 4: Engine.IO 4 sessions on long-polling or on a WebSocket, the upgrade from the one to
/// the other, and the default namespace with text events. Clients of older versions are refused with a reason.
/// </summary>
sealed class SocketIoServer(GameServer game, ServerOptions options)
{
    const string Version = "4", Polling = "polling", WebSocket = "websocket";

    // The reasons of a refusal, as the protocol numbers them.
    const int UnknownTransport = 0, UnknownSession = 1, BadHandshakeMethod = 2, BadRequest = 3, UnsupportedVersion = 5;

    readonly ConcurrentDictionary<string, SocketIoSession> sessions = new();

    public async Task Serve(HttpContext context, CancellationToken stopping)
    {
        var (request, query) = (context.Request, context.Request.Query);
        string? transport = query["transport"], sid = query["sid"];
        SocketIoSession? session = null;
        // The order of the checks decides which reason is given: EIO=3 with an unknown transport
        // gets code 5, not 0. The id check also fills in the session, so further down a null
        // session means that no id was sent.
        if (query["EIO"] != Version) await Refuse(context, UnsupportedVersion, "Unsupported protocol version");
        else if (transport is not (Polling or WebSocket)) await Refuse(context, UnknownTransport, "Transport unknown");
        else if (sid != null && !sessions.TryGetValue(sid, out session)) await Refuse(context, UnknownSession, "Session ID unknown");
        else if (transport == WebSocket && !context.WebSockets.IsWebSocketRequest) await Refuse(context, BadRequest, "Bad request");
        else if (transport == WebSocket)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            // Without an id the session starts on the WebSocket and offers no upgrades; with one,
            // a polling session moves over. The socket is disposed when Carry returns, so this
            // request lasts as long as the connection.
            await (session ?? Open(context, upgrades: [], stopping)).Carry(socket, upgrading: session != null);
        }
        else if (session == null && !HttpMethods.IsGet(request.Method))
            await Refuse(context, BadHandshakeMethod, "Bad handshake method");
        else if (session == null) await Open(context, upgrades: [WebSocket], stopping).Poll(context);
        else if (HttpMethods.IsGet(request.Method)) await session.Poll(context);
        else if (HttpMethods.IsPost(request.Method)) await session.Posted(context);
        else await Refuse(context, BadRequest, "Bad request");
    }

    SocketIoSession Open(HttpContext context, string[] upgrades, CancellationToken stopping)
    {
        var session = new SocketIoSession(game, options, context.Connection.RemoteIpAddress?.ToString(), upgrades, stopping);
        sessions[session.Id] = session;
        // The session is stored before Live starts, so the removal can't run ahead of the adding.
        // The continuation runs even if Live fails.
        _ = session.Live().ContinueWith(_ => sessions.TryRemove(session.Id, out var _), TaskScheduler.Default);
        return session;
    }

    static Task Refuse(HttpContext context, int code, string message)
    {
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        context.Response.ContentType = "application/json";
        return context.Response.WriteAsync(Json.Write(new { code, message }), Encoding.UTF8);
    }
}
