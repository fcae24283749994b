/*
 * Tests the server through a real port: over plain HTTP, through a stock Socket.IO client and over
 * raw WebSockets that speak the protocol by hand. Most tests start a host on the test's own data
 * folder, and the using declaration stops it before Dispose deletes that folder. Where a player is
 * needed, Login makes a Guest whose packets go through Post, and the guest's user number and
 * session then let a socket join. The kill test differs: it runs the server as a child process,
 * ends it abruptly, and opens the same folder in this process to inspect what was kept.
 */
using System.Diagnostics;
using System.Net;
using System.Threading.Channels;
using SocketIOClient;

namespace Halden.Server.Tests;

/// <summary>The server on a real port.</summary>
public sealed class HostTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a data
    /// folder.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halden");
    /// <summary>
    /// Without a proxy, a machine's proxy settings cannot divert requests meant for the local
    /// server.
    /// </summary>
    readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });

    /// <summary>
    /// Each read builds new options over the same folder, so a test can vary them with a with
    /// expression and two servers can be pointed at the same data.
    /// </summary>
    ServerOptions Options => new(ServerTest.Cipher) { DataFolder = folder.FullName };

    public void Dispose()
    {
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData(SocketIOClient.Common.TransportProtocol.WebSocket)]
    [InlineData(SocketIOClient.Common.TransportProtocol.Polling)]
    public async Task TwoStockClientsSeeEachOthersChat(SocketIOClient.Common.TransportProtocol transport)
    {
        // Declared first and so disposed last, after the clients have gone; the folder is deleted
        // only later, in Dispose.
        using var host = ServerHost.Start(Options);
        var (ada, adaHears) = await Join("Ada");
        var (bob, bobHears) = await Join("Bob");

        // The payload is JSON text passed as one string argument, not as an object, which is also
        // how the handlers read it back.
        await ada.EmitAsync("chat_req", ["""{"message":"안녕, Bob"}"""]);
        // Waiting for Bob to hear Ada before Bob speaks fixes the order in which Ada hears the two
        // lines.
        string first = await Next(bobHears);
        await bob.EmitAsync("chat_req", ["""{"message":"Hello"}"""]);

        Assert.True(Json.Read<GS_ResChat>(first) is { from_name: "Ada", message: "안녕, Bob" });
        // The sender hears her own line too, as the very text Bob got, so it has to be read before
        // Bob's answer.
        Assert.Equal(first, await Next(adaHears));
        Assert.True(Json.Read<GS_ResChat>(await Next(adaHears)) is { from_name: "Bob", message: "Hello" });
        ada.Dispose();
        bob.Dispose();

        // A message that never comes fails the test after 30 seconds instead of hanging the run.
        static Task<string> Next(Channel<string> heard) => heard.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(30));

        async Task<(SocketIO, Channel<string>)> Join(string name)
        {
            var guest = Login(host.Address, name);
            // The name given here is the one that later comes back as from_name.
            guest.Send(1011, new { name });
            var heard = Channel.CreateUnbounded<string>();
            var client = new SocketIO(new Uri(host.Address),
                new SocketIOOptions { Transport = transport, AutoUpgrade = true });
            // The handlers are set before connecting so that no early event is missed. Both kinds
            // go into one channel, which keeps them in the order of arrival.
            foreach (string kind in new[] { "join", "chat" })
                client.On(kind, message => heard.Writer.WriteAsync(message.GetValue<string>(0) ?? "").AsTask());
            await client.ConnectAsync();
            // The socket proves who it is with the user number and session of the HTTP login, so
            // the login has to come first.
            await client.EmitAsync("join_req",
                [Json.Write(new { user_no = guest.UserNo, session = guest.Session.sessionvalue })]);
            // This takes the join reply off the channel, so the caller's first Next reads a chat
            // line.
            Assert.Equal(0, Json.Read<GS_Res>(await Next(heard)).err);
            return (client, heard);
        }
    }

    /// <summary>
    /// A missing EIO is answered like a wrong one. With EIO=4 the answer depends on the transport's
    /// name, and with a known transport on whether the sid exists.
    /// </summary>
    [Theory]
    [InlineData("EIO=3&transport=polling", """{"code":5,"message":"Unsupported protocol version"}""")]
    [InlineData("transport=polling", """{"code":5,"message":"Unsupported protocol version"}""")]
    [InlineData("EIO=4&transport=carrier-pigeon", """{"code":0,"message":"Transport unknown"}""")]
    [InlineData("EIO=4&transport=polling&sid=forged", """{"code":1,"message":"Session ID unknown"}""")]
    public async Task AClientOfAnotherVersionIsToldWhy(string query, string reason)
    {
        using var host = ServerHost.Start(Options);
        using var answer = await http.GetAsync(host.Address + "socket.io/?" + query);
        // The body is compared as exact text, so a change in spacing or key order fails the test
        // too.
        Assert.Equal((HttpStatusCode.BadRequest, reason), (answer.StatusCode, await answer.Content.ReadAsStringAsync()));
    }

    /// <summary>What a client posted as its session moved to the WebSocket is still heard there, and a late poll
    /// is turned away without ending the session.</summary>
    [Fact]
    public async Task PacketsPostedWhileUpgradingAreHeardOnTheWebSocket()
    {
        using var host = ServerHost.Start(Options);
        string polling = host.Address + "socket.io/?EIO=4&transport=polling";
        string open = await http.GetStringAsync(polling);
        // The open packet is a type digit followed by JSON, so the first character is dropped
        // before parsing: 0{"sid":...} becomes {"sid":...}.
        string sid = Json.Read<JsonMap>(open[1..])["sid"]!.ToString()!;
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        // Passing the sid asks to move the polling session to this socket; without it the server
        // would open a new session.
        await socket.ConnectAsync(new Uri(host.Address.Replace("http", "ws") + $"socket.io/?EIO=4&transport=websocket&sid={sid}"), default);
        var buffer = new byte[4096];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        async Task Say(string packet) =>
            await socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(packet), System.Net.WebSockets.WebSocketMessageType.Text, true, default);
        async Task<string> Hear()
        {
            // One receive is taken as one whole packet, which holds as long as packets are short
            // and fit the buffer.
            var heard = await socket.ReceiveAsync(buffer, patience.Token);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, heard.Count);
        }
        // The Engine.IO upgrade: the client sends a ping marked probe, gets the matching pong, and
        // then sends 5 to complete the move. The server doesn't answer the 5, hence the pause
        // after it.
        await Say("2probe");
        Assert.Equal("3probe", await Hear());
        await Say("5");
        await Task.Delay(300); // the session is on its WebSocket now

        // The late poll comes before the post on purpose: if refusing it ended the session, the
        // post with the same sid would fail.
        using var late = await http.GetAsync($"{polling}&sid={sid}");
        // 4 is an Engine.IO message and 0 a Socket.IO connect, so a reply is due, and it must
        // arrive on the WebSocket rather than over HTTP.
        using var posted = await http.PostAsync($"{polling}&sid={sid}", new StringContent("40"));
        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.OK), (late.StatusCode, posted.StatusCode));
        string answer;
        // Noop (6) and ping (2) packets may come in between, so they are passed over until
        // something else is heard.
        do answer = await Hear();
        while (answer is "6" or "2");
        Assert.StartsWith("40", answer);
    }

    [Fact]
    public async Task ASilentSocketIsClosedWithACloseFrame()
    {
        // Short spans let the server give up on the client well within the ten seconds that the
        // test waits.
        using var host = ServerHost.Start(Options with { SocketPing = (TimeSpan.FromMilliseconds(200), TimeSpan.FromMilliseconds(200)) });
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        await socket.ConnectAsync(new Uri(host.Address.Replace("http", "ws") + "socket.io/?EIO=4&transport=websocket"), default);
        var buffer = new byte[4096];
        System.Net.WebSockets.WebSocketReceiveResult heard;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // The loop reads the open packet and the pings but never sends the pong, 3, so to the
        // server the client is silent even though the connection is up.
        do heard = await socket.ReceiveAsync(buffer, patience.Token);
        while (heard.MessageType != System.Net.WebSockets.WebSocketMessageType.Close);
        Assert.Equal(System.Net.WebSockets.WebSocketCloseStatus.NormalClosure, heard.CloseStatus);
    }

    /// <summary>
    /// The blocks asked for come to far more than the client may leave unread, so the server cuts the socket as it sends
    /// them. However long a busy machine takes to get there, only the cut can end the wait: the server pings too seldom to
    /// close the silent socket meanwhile, and a close would fail the test.
    /// </summary>
    [Fact]
    public async Task ASocketThatLeavesTooMuchUnreadIsCutOff()
    {
        var seldom = TimeSpan.FromMinutes(10);
        // The backlog is far smaller than the answer to 16 blocks, so the limit is passed while
        // the client reads nothing.
        using var host = ServerHost.Start(Options with { SocketBacklog = 4096, SocketPing = (seldom, seldom) });
        var guest = Login(host.Address, "Reader");
        guest.Send(1011, new { name = "Reader" });
        using var socket = new System.Net.WebSockets.ClientWebSocket();
        await socket.ConnectAsync(new Uri(host.Address.Replace("http", "ws") + "socket.io/?EIO=4&transport=websocket"), default);
        // 40 connects and 42 carries an event as an array of its name and its payload. The payload
        // is JSON inside a JSON string, hence the two calls to Write.
        foreach (string packet in new[]
        {
            "40", "42" + Json.Write(new[] { "join_req", Json.Write(new { user_no = guest.UserNo, session = guest.Session.sessionvalue }) }),
            "42" + Json.Write(new[] { "block_req", Json.Write(new { blocks = Enumerable.Range(0, 16) }) }),
        })
            await socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(packet), System.Net.WebSockets.WebSocketMessageType.Text, true, default);

        var buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        // A connection lost without a close handshake raises WebSocketException. A close frame
        // would end the loop with no exception, and running out of patience raises another type,
        // so either fails the test.
        await Assert.ThrowsAsync<System.Net.WebSockets.WebSocketException>(async () =>
        {
            while ((await socket.ReceiveAsync(buffer, patience.Token)).MessageType != System.Net.WebSockets.WebSocketMessageType.Close)
            {
            }
        });
    }

    [Fact]
    public void AnOversizedPacketIsRefusedWithoutAnErrorStatus()
    {
        using var host = ServerHost.Start(Options);
        // Post throws on an error status, so getting a body back at all shows that the refusal
        // came with a success status; the reason is in the encrypted envelope.
        var answer = Post(host.Address + "api", new('A', GameServer.LongestPacket + 4));
        Assert.Equal(ResultCode.BadRequest, Json.Read<Envelope<object>>(Guest.Decrypt(answer)).rc);
    }

    [Fact]
    public void OtherMethodsAreNotAllowedAndEveryReplySaysWhatItIs()
    {
        using var host = ServerHost.Start(Options);
        foreach (var method in new[] { HttpMethod.Put, HttpMethod.Delete, HttpMethod.Options, HttpMethod.Patch })
        {
            using var refused = http.Send(new(method, host.Address + "api"));
            Assert.Equal((HttpStatusCode.MethodNotAllowed, "text/plain"), (refused.StatusCode, TypeOf(refused)));
        }
        // Known and unknown paths are posted to without a body. Only the content type is checked
        // here, not the status.
        foreach (string path in new[] { "api", "urlInfo.php", "nothing", "files/nothing" })
        {
            using var answer = http.Send(new(HttpMethod.Post, host.Address + path));
            Assert.Equal("text/plain", TypeOf(answer));
        }

        // Gives null when the reply has no content type, which then fails the comparison.
        static string? TypeOf(HttpResponseMessage answer) => answer.Content.Headers.ContentType?.MediaType;
    }

    [Fact]
    public async Task AKilledServerKeepsEveryAnsweredCommandAndNoHalfOfAnother()
    {
        using var process = new Process();
        // The executable that runs the tests is used again to start the assembly holding Program,
        // with the data folder as its argument.
        process.StartInfo = new(Environment.ProcessPath ?? "dotnet", [typeof(Program).Assembly.Location, folder.FullName])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        process.Start();
        // The first line of output is the address, so reading it also waits until the server is
        // up.
        string address = await process.StandardOutput.ReadLineAsync() ?? "";
        // While the child process holds the folder, a second server on it must refuse to start.
        Assert.Throws<AlreadyRunningException>(() => new GameServer(Options));

        // Several players at once, so that the server is in the middle of something whenever the end comes.
        var moved = Channel.CreateUnbounded<long>();
        // Play blocks on synchronous requests and loops without end, so each player gets a thread
        // of its own rather than one from the pool.
        var players = Task.WhenAll(Enumerable.Range(0, 3)
            .Select(n => Task.Factory.StartNew(() => Play($"Run{n}x"), TaskCreationOptions.LongRunning)));
        List<long> answered = [];
        while (answered.Count < 10) answered.Add(await moved.Reader.ReadAsync().AsTask().WaitAsync(TimeSpan.FromSeconds(60)));
        process.Kill();
        await process.WaitForExitAsync();
        // The loops end only when a request fails, so the exception is expected. Awaiting it also
        // means that each player has stopped, and the channel can then be drained of late answers.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => players);
        while (moved.Reader.TryRead(out long late)) answered.Add(late);

        // Opening the same folder once the process has exited loads whatever the killed server had
        // stored.
        using var server = new GameServer(Options);
        server.Change(world =>
        {
            // A number was noted only after its move to zone 2 was answered, so a nation found
            // elsewhere would mean an answered command was lost.
            Assert.All(answered, userNo => Assert.Equal(2, world.Player(userNo).Zone));
            var nations = world.Players(1).Concat(world.Players(2)).ToList();
            // The lists of the map's blocks hold as many entries as there are nations, so a move
            // that left a nation on both maps, or on neither, would upset the count.
            Assert.Equal(nations.Count, world.Store.All<Galaxy_Block_DTO>().Sum(block => block.player_list.Count));
            // An unanswered move must be wholly done or not done at all: in zone 1 the nation
            // still has 2 - 1 = 1 item, in zone 2 it has 0, and in both its planet on the map is
            // its own.
            Assert.All(nations.Where(player => !player.IsSimulated), player => Assert.Equal(
                (player.UserNo, 2 - player.Zone),
                (player.Galaxy.PlanetAt(player.Nation.planet_no)?.user_no ?? 0, player.ItemCount(ItemIds.ServerMove))));
        });

        void Play(string prefix)
        {
            for (int i = 0; ; i++)
            {
                var guest = Login(address, prefix + i);
                guest.Send(1011, new { name = prefix + i });
                guest.Send(30011, new { playzone_no = 2, item_id = ItemIds.ServerMove });
                // Written only once the move's reply is back, so the channel holds answered moves
                // and not ones merely sent.
                moved.Writer.TryWrite(guest.UserNo);
            }
        }
    }

    /// <summary>
    /// The guest is handed a way to post, so it works over HTTP here without knowing the address.
    /// </summary>
    Guest Login(string address, string id) => new((path, packet) => Post(address + path, packet), id);

    /// <summary>
    /// Synchronous because Guest expects the bytes back directly. A refused or broken connection
    /// throws HttpRequestException, which is how the players of the kill test come to stop.
    /// </summary>
    byte[] Post(string url, string packet)
    {
        using var response =
            http.Send(new(HttpMethod.Post, url) { Content = new FormUrlEncodedContent([new(PacketCipher.FormField, packet)]) });
        using var body = new MemoryStream();
        response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(body);
        return body.ToArray();
    }
}
