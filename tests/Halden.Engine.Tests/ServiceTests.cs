using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;

namespace Halden.Engine.Tests;

public sealed class ServiceTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("halden").FullName;
    readonly HttpListener server = new();
    readonly string address = $"http://127.0.0.1:{FreePort()}/";

    public override void Dispose()
    {
        server.Close();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void PreferencesOutliveTheRunAndACorruptFileIsSetAside()
    {
        Storage.Open(folder);
        Storage.Preferences.SetString("name", "홍길동 \"1\"");
        Storage.Preferences.SetFloat("volume", 0.1f);
        Frames();
        Storage.Open(folder);
        Assert.Equal(("홍길동 \"1\"", 0.1f), (Storage.Preferences.GetString("name"), Storage.Preferences.GetFloat("volume")));

        string file = Path.Combine(folder, "preferences.json");
        File.WriteAllText(file, "{\"name\":\"ha");
        Storage.Open(folder);
        Assert.Equal((false, true), (Storage.Preferences.HasKey("name"), File.Exists(file + ".corrupt")));
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesAreOpened(string? url, bool expected)
    {
        bool opened = false;
        Links.Browser = _ => opened = true;
        Links.Open(url);
        Assert.Equal(expected, opened);
    }

    [Fact]
    public void OneRequestMeetsADeadServerADropASilenceAndAnAnswer()
    {
        var request = new HttpRequest(address) { Form = { ["packet"] = "a+b=" } };
        Assert.Equal(HttpState.Error, Attempt(request, serve: null).State);

        Listen();
        Assert.Equal(HttpState.Error, Attempt(request, exchange =>
        {
            exchange.Response.ContentLength64 = 100;
            exchange.Response.OutputStream.Write("half"u8);
            exchange.Response.Abort();
        }).State);

        var echo = Attempt(request, exchange =>
        {
            exchange.Request.InputStream.CopyTo(exchange.Response.OutputStream);
            exchange.Response.Close();
        });
        Assert.Equal((true, "packet=a%2Bb%3D"), (echo.IsSuccess, echo.Text));

        request.Timeout = 0.1f;
        Assert.Equal(HttpState.TimedOut, Attempt(request, serve: null).State);
    }

    [Fact]
    public void TheSocketKeepsTryingAndComesBackAfterADrop()
    {
        var heard = new List<string?>();
        var socket = new SocketClient(address + "socket.io/");
        socket.Failed += _ => heard.Add("failed");
        socket.Connected += () => socket.Emit("hello", "{}");
        socket.On("echo", heard.Add);
        socket.Open();
        Until(() => heard.Contains("failed"));

        Listen();
        for (int connection = 0; connection < 2; connection++)
        {
            heard.Clear();
            Task.Run(EchoOnceAndHangUp);
            Until(() => heard.Contains("""42["hello","{}"]"""));
        }
        socket.Close();
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    void Listen()
    {
        server.Prefixes.Add(address);
        server.Start();
    }

    HttpResponse Attempt(HttpRequest request, Action<HttpListenerContext>? serve)
    {
        request.Send();
        serve?.Invoke(server.GetContext());
        Assert.False(request.IsDone);
        Until(() => request.IsDone);
        return Assert.IsType<HttpResponse>(request.Response);
    }

    async Task EchoOnceAndHangUp()
    {
        var socket = (await (await server.GetContextAsync()).AcceptWebSocketAsync(null)).WebSocket;
        await Say("""0{"sid":"a","upgrades":[],"pingInterval":25000,"pingTimeout":20000}""");
        await Hear();
        await Say("""40{"sid":"b"}""");
        await Say($"42[\"echo\",{System.Text.Json.JsonSerializer.Serialize(await Hear())}]");
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default);

        Task Say(string packet) => socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, default);

        async Task<string> Hear()
        {
            var buffer = new byte[1024];
            return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, default)).Count);
        }
    }

    void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Frames();
        return condition();
    }, TimeSpan.FromSeconds(20)));
}
