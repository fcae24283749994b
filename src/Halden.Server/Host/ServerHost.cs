/*
 * Hosts the game over HTTP on the loopback interface and drives its clock. Start creates the game,
 * and the constructor then brings the web server up, learns its address and begins ticking.
 * Requests under the Socket.IO path go to the socket server, and the rest become a single call of
 * the game's Handle, whose answer is copied to the response. One cancellation source, shared by
 * the ticking and the socket sessions, ends both on disposal, before the web server and then the
 * game are taken down.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Halden.Server;

/// <summary>A <see cref="GameServer"/> on a port of this machine, which no other machine can reach.</summary>
public sealed class ServerHost : IDisposable
{
    const string SocketPath = "/socket.io";

    /// <summary>Form encoding can make three bytes of one.</summary>
    const long LongestBody = 3 * GameServer.LongestPacket;

    static readonly TimeSpan TickInterval = TimeSpan.FromMilliseconds(100);

    readonly WebApplication web;
    readonly CancellationTokenSource stopping = new();
    readonly SocketIoServer sockets;
    readonly Task ticking;

    ServerHost(GameServer game, ServerOptions options, int port)
    {
        Game = game;
        sockets = new(game, options);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.Services.AddSingleton<IHostLifetime, Embedded>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.Limits.MaxRequestBodySize = LongestBody;
        });
        web = builder.Build();
        web.UseWebSockets().Run(Serve);
        Task.Run(() => web.StartAsync()).GetAwaiter().GetResult();
        // Port 0 is only resolved to a real port once the server has started, so the address is
        // read after that. Single holds because there is exactly one Listen call.
        Game.Address = web.Urls.Single() + "/";
        ticking = Task.Run(() => KeepTicking(options));
    }

    public GameServer Game { get; }

    /// <summary>The bootstrap address to hand to the client.</summary>
    public string Address => Game.Address;

    /// <summary>Starts serving; port 0 takes a free one.</summary>
    /// <exception cref="AlreadyRunningException">Another server has the data folder.</exception>
    public static ServerHost Start(ServerOptions options, int port = 0)
    {
        var game = new GameServer(options);
        try
        {
            return new(game, options, port);
        }
        catch (IOException)
        {
            // A port that is already taken surfaces here as an IOException. No host exists then to
            // dispose the game, so it is done before the exception goes on to the caller.
            game.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        // The order matters: cancelling ends the sockets' sessions and the timer, the last tick is
        // waited for, then the web server stops, and the game goes last because ticks and requests
        // use it until then.
        stopping.Cancel();
        Task.Run(async () =>
        {
            await ticking;
            await web.StopAsync();
            await web.DisposeAsync();
        }).GetAwaiter().GetResult();
        Game.Dispose();
    }

    async Task KeepTicking(ServerOptions options)
    {
        using var timer = new PeriodicTimer(TickInterval);
        // Disposing the timer makes a pending wait return false, so the loop ends normally and not
        // with a cancellation exception.
        using var stop = stopping.Token.Register(timer.Dispose);
        while (await timer.WaitForNextTickAsync())
        {
            try
            {
                Game.Tick();
            }
            catch (Microsoft.Data.Sqlite.SqliteException fault)
            {
                // A database failure costs only this tick; it is reported and the next one comes
                // 100 ms later.
                options.Report(fault);
            }
        }
    }

    async Task Serve(HttpContext context)
    {
        if (context.Request.Path.StartsWithSegments(SocketPath))
        {
            await sockets.Serve(context, stopping.Token);
            return;
        }
        if (!(HttpMethods.IsGet(context.Request.Method) || HttpMethods.IsHead(context.Request.Method)
            || HttpMethods.IsPost(context.Request.Method)))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            context.Response.Headers.Allow = "GET, HEAD, POST";
            context.Response.ContentType = HttpAnswer.Text;
            context.Response.ContentLength = 0;
            return;
        }
        var answer = Game.Handle(context.Request.Path.Value ?? "", await ReadPacket(context.Request),
            context.Connection.RemoteIpAddress?.ToString());
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = answer.ContentType;
        context.Response.ContentLength = answer.Body.Length;
        await context.Response.Body.WriteAsync(answer.Body);
    }

    static async Task<string?> ReadPacket(HttpRequest request)
    {
        try
        {
            // Null without a form or without the field, so a plain GET reaches the game with a
            // null packet.
            return request.HasFormContentType ? (string?)(await request.ReadFormAsync())[PacketCipher.FormField] : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // A malformed form, or a body over the size limit, counts as no packet at all.
            return null;
        }
    }

    /// <summary>Leaves Ctrl+C and the like to the program that the server runs in.</summary>
    sealed class Embedded : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
