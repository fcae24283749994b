/*
 * Runs one test between a real ServerHost and an external client.js process. The client is driven
 * by JSON lines: Emit writes a name and text to its standard input, and Next reads its events from
 * standard output in order. Game requests go over HTTP through Login, and the user number and
 * session they give are what Join presents on the socket. The steps share one forward-only stream
 * of events, so their order matters.
 */
using System.Diagnostics;
using System.Text.Json;
using Halden.Tests;

namespace Halden.Server.Tests;

/// <summary>npm's stock Socket.IO client, with its default options, on the local server.</summary>
public sealed class StockPeerTests : IDisposable
{
    /// <summary>
    /// Limits the wait for one line, not a whole call to Next: events passed over start the wait
    /// again.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halden");
    readonly HttpClient http = new(new HttpClientHandler { UseProxy = false });
    /// <summary>
    /// Holds the passed-over lines too, so that a failure can show the whole conversation.
    /// </summary>
    readonly List<string> heard = [];

    public void Dispose()
    {
        http.Dispose();
        // The test's finally block has disposed the host by now, so the server is stopped before
        // its folder goes.
        folder.Delete(recursive: true);
    }

    [StockPeerFact]
    public async Task TheStockClientJoinsHearsPushesChatsPingsAndComesBackAfterARestart()
    {
        var options = new ServerOptions(ServerTest.Cipher)
        {
            DataFolder = folder.FullName, SocketPing = (TimeSpan.FromMilliseconds(300), TimeSpan.FromSeconds(5)),
        };
        var host = ServerHost.Start(options);
        var player = Login(host.Address, "Stock");
        player.Send(1011, new { name = "Stock" });
        var client = StockPeers.Start("client.js", host.Address);
        try
        {
            // Long-polling first, then the upgrade.
            Assert.Equal("polling", await Next(client, "open"));
            Assert.Equal("websocket", await Next(client, "upgrade"));
            await Join(client, player);

            Emit(client, "haldenping", """{"dummy":1}""");
            Assert.Equal(1, Read(await Next(client, "haldenpong")).GetProperty("dummy").GetInt32());
            Emit(client, "chat_req", """{"message":"안녕 from npm"}""");
            Assert.Equal("안녕 from npm", Read(await Next(client, "chat")).GetProperty("message").GetString());
            var writer = Login(host.Address, "Writer");
            writer.Send(1011, new { name = "Writer" });
            writer.Send(10004, new { title = "Hi", content = "A letter", target = player.UserNo });
            Assert.Equal("post", Read(await Next(client, "notify")).GetProperty("category").GetString());
            // Next never looks back, so pings read during earlier waits don't count; this one must
            // come after the notify.
            await Next(client, "ping");

            // The client only knows the address it was started with, so the second host has to
            // take the same port.
            int port = new Uri(host.Address).Port;
            host.Dispose();
            await Next(client, "disconnect");
            // Reusing the variable lets the finally block dispose whichever host is current.
            host = ServerHost.Start(options, port);
            await Next(client, "connect");
            await Join(client, player);
        }
        catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
        {
            throw new Xunit.Sdk.XunitException($"{failure.Message}; the client said:\n{string.Join('\n', heard)}");
        }
        finally
        {
            StockPeers.Stop(client);
            host.Dispose();
        }
    }

    async Task Join(Process client, Guest player)
    {
        Emit(client, "join_req", Json.Write(new { user_no = player.UserNo, session = player.Session.sessionvalue }));
        Assert.Equal(0, Read(await Next(client, "join")).GetProperty("err").GetInt32());
    }

    static void Emit(Process client, string name, string text) => client.StandardInput.WriteLine(Json.Write(new[] { name, text }));

    /// <summary>
    /// A missing text becomes a JSON null, so the caller's GetProperty throws and the test fails
    /// with the transcript.
    /// </summary>
    static JsonElement Read(string? text) => JsonElement.Parse(text ?? "null");

    /// <summary>The data of the next event of that name, passing over the others.</summary>
    async Task<string?> Next(Process client, string name)
    {
        // A null line means the client closed its output, which ends the loop and reaches the
        // throw below.
        while (await client.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            heard.Add(line);
            var told = JsonElement.Parse(line);
            if (told.GetProperty("event").GetString() != name) continue;
            return told.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.String ? data.GetString() : null;
        }
        throw new Xunit.Sdk.XunitException($"The client ended before {name}");
    }

    Guest Login(string address, string id) => new((path, packet) =>
    {
        using var response = http.Send(new(HttpMethod.Post, address + path)
        {
            Content = new FormUrlEncodedContent([new(PacketCipher.FormField, packet)]),
        });
        using var body = new MemoryStream();
        response.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(body);
        return body.ToArray();
    }, id);
}
