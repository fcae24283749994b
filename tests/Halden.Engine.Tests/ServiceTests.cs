/*
 * Checks the services round a game (stored values, logs, asset bundles, links, HTTP requests and
 * sockets) against a real temporary folder and a real loopback server. Opening Storage again on
 * the same folder plays the part of the next run of the game. The listener is built with each test
 * but refuses connections until Listen is called, which the network tests use to meet a dead
 * server first. Network results are awaited through Until, which runs engine frames on the test's
 * own thread while it waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using Halden.Tests;

namespace Halden.Engine.Tests;

public sealed class ServiceTests : EngineTest
{
    readonly string folder = Directory.CreateTempSubdirectory("halden").FullName;
    readonly HttpListener server = new();
    /// <summary>
    /// FreePort has to be static, since a field initializer cannot call an instance method. The
    /// slash at the end is required by HttpListener prefixes, and lets a test append a path such as
    /// "socket.io/".
    /// </summary>
    readonly string address = $"http://127.0.0.1:{FreePort()}/";

    public override void Dispose()
    {
        server.Close();
        // Writes still under way have to end before the folder goes, or they could meet a missing
        // folder or put a file back into it during the deletion.
        Storage.AwaitWrites();
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void PreferencesOutliveTheRunAndACorruptFileIsSetAside()
    {
        Storage.Open(folder);
        // Quotes and Korean letters test the escaping and encoding of the file, and 0.1f, which
        // has no exact binary form, has to come back as the very same float. Nothing awaits the
        // write before the folder is opened again, so Open itself must see changes still on their
        // way to disk.
        Storage.Preferences.SetString("name", "홍길동 \"1\"");
        Storage.Preferences.SetFloat("volume", 0.1f);
        Frames();
        Storage.Open(folder);
        Assert.Equal(("홍길동 \"1\"", 0.1f), (Storage.Preferences.GetString("name"), Storage.Preferences.GetFloat("volume")));

        string file = Path.Combine(folder, "preferences.json");
        // JSON cut off inside a string, as by a write that stopped half way. Open must come up
        // without the key and keep the damaged text beside it under ".corrupt".
        File.WriteAllText(file, "{\"name\":\"ha");
        Storage.Open(folder);
        Assert.Equal((false, true), (Storage.Preferences.HasKey("name"), File.Exists(file + ".corrupt")));
    }

    /// <summary>Each frame's changes are written beside the game; changes that come faster than the disk keep the last.</summary>
    [Fact]
    public void ChangesWrittenBesideTheGameKeepTheLast()
    {
        Storage.Open(folder);
        for (var turn = 1; turn <= 200; turn++)
        {
            Storage.Preferences.SetInt("turn", turn);
            // The save file changes only on every third turn, so its last value is 66 * 3 = 198
            // while the preferences reach 200. Each store must end on its own last change.
            if (turn % 3 == 0) Storage.SaveFile.SetInt("third", turn);
            Frames();
        }
        Storage.Open(folder);
        Assert.Equal((200, 198), (Storage.Preferences.GetInt("turn"), Storage.SaveFile.GetInt("third")));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    /// <summary>
    /// With answers false it acts as a vault that cannot be reached: Read gives null, and Write
    /// stores nothing and returns false. That false is the sign by which the storage can tell that
    /// the secret still needs another place.
    /// </summary>
    sealed class MemoryVault(bool answers) : ISecretVault
    {
        public readonly Dictionary<string, string> Secrets = [];
        public string? Read(string name) => answers ? Secrets.GetValueOrDefault(name) : null;
        public bool Write(string name, string secret)
        {
            if (answers) Secrets[name] = secret;
            return answers;
        }

        public void Delete(string name) => Secrets.Remove(name);
    }

    [Fact]
    public void TokensMoveIntoTheSystemsVaultAndStayInAPrivateFileWithoutOne()
    {
        string file = Path.Combine(folder, "credentials.json");
        Storage.Open(folder);
        Storage.Credentials.SetString("token", "secret-1");
        Frames();
        // The frame hands its changes over to be written beside the game.
        Storage.AwaitWrites();
        // File.GetUnixFileMode throws on Windows, so the mode is compared only elsewhere.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        // The same folder is now opened with a vault. The token written to the file must still be
        // readable, and after a frame it must be in the vault's single entry and the file gone.
        var vault = new MemoryVault(answers: true);
        Storage.Open(folder, vault);
        Assert.Equal("secret-1", Storage.Credentials.GetString("token"));
        Frames();
        Assert.False(File.Exists(file));
        Assert.Contains("secret-1", Assert.Single(vault.Secrets).Value);

        Storage.Open(folder, vault);
        Storage.Credentials.SetString("token", "secret-2");
        Frames();
        Storage.Open(folder, vault);
        Assert.Equal(("secret-2", false), (Storage.Credentials.GetString("token"), File.Exists(file)));

        // A vault that stops answering loses nothing: the change is kept in the private file.
        Storage.Open(folder, new MemoryVault(answers: false));
        Storage.Credentials.SetString("token", "secret-3");
        Frames();
        // No vault is passed this time, so "secret-3" has to come back from the folder.
        Storage.Open(folder);
        Assert.Equal("secret-3", Storage.Credentials.GetString("token"));
    }

    /// <summary>
    /// What stands in the way of a cached file, a file where its folder belongs or a folder where it belongs, is set aside
    /// over whatever an earlier damage left there, so that damage never piles up in the data folder.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void DamageInTheWayOfACachedFileIsSetAsideOverTheLast(bool folderInTheWay, bool folderSetAsideBefore)
    {
        string bundle = Path.Combine(folder, "cache", "bundles", "ships.zip");
        // With a folder in the way, "ships.zip" itself is blocked and goes to "ships.zip.corrupt";
        // otherwise the "bundles" folder is blocked by a file and goes to "bundles.corrupt".
        string blocked = folderInTheWay ? bundle : Path.GetDirectoryName(bundle)!, aside = blocked + ".corrupt";
        // Only the parent is made, so that the blocked path is still free to become either a file
        // or a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(blocked)!);
        // The earlier leftover is a folder with something in it or a file, since replacing each
        // takes a different call and a plain delete fails on a folder that is not empty.
        if (folderSetAsideBefore) Directory.CreateDirectory(Path.Combine(aside, "earlier"));
        else File.WriteAllText(aside, "earlier");
        if (folderInTheWay) Directory.CreateDirectory(Path.Combine(blocked, "now"));
        else File.WriteAllText(blocked, "now");

        Storage.WriteAtomically(bundle, [1, 2]);
        Assert.Equal([1, 2], File.ReadAllBytes(bundle));
        // Finding "now" alone shows that the earlier folder was replaced and not merged with the
        // new one.
        if (folderInTheWay) Assert.Equal(["now"], Directory.GetFileSystemEntries(aside).Select(Path.GetFileName));
        else Assert.Equal("now", File.ReadAllText(aside));
    }

    /// <summary>A folder where the log or the last run's log belongs is set aside instead of stopping the start.</summary>
    [Fact]
    public void AFolderWhereALogBelongsIsSetAside()
    {
        string path = Path.Combine(folder, "game.log");
        using (new LogFile(path)) Log.Info("run 0");
        // This folder takes the name that run 0's log needs when the next log opens.
        Directory.CreateDirectory($"{path}.1");
        using (new LogFile(path)) Log.Info("run 1");
        Assert.Equal(("run 1", "run 0"), (Text(path), Text($"{path}.1")));
        File.Delete(path);
        Directory.CreateDirectory(path);
        using (new LogFile(path)) Log.Info("run 2");
        Assert.Equal("run 2", Text(path));

        // Splitting into at most three pieces passes over the two fields before the message and
        // leaves the space in "run 1" alone. It reads the file as one entry, so each run here logs
        // just one line.
        static string Text(string file) => File.ReadAllText(file).Split(' ', 3)[2].Trim();
    }

    [Fact]
    public void TheLogIsPrivateAndKeepsTheRunsBefore()
    {
        string path = Path.Combine(folder, "game.log");
        // One run more than the current log and its kept predecessors can hold, so run 0 must drop
        // out. If RunsKept were 3, runs 0 to 4 would leave 4, 3, 2, 1 in game.log, .1, .2, .3, and
        // no .4.
        const int Runs = LogFile.RunsKept + 2;
        for (int run = 0; run < Runs; run++)
        {
            using var log = new LogFile(path);
            Log.Info($"run {run}");
        }
        string[] kept = [path, .. Enumerable.Range(1, LogFile.RunsKept).Select(back => $"{path}.{back}")];
        Assert.Equal(Enumerable.Range(1, LogFile.RunsKept + 1).Select(back => $"run {Runs - back}"),
            kept.Select(file => File.ReadAllText(file).Split(' ', 3)[2].Trim()));
        Assert.False(File.Exists($"{path}.{LogFile.RunsKept + 1}"));
        if (OperatingSystem.IsWindows()) return;
        Assert.All(kept, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [Fact]
    public void ADamagedEntryDamagesItsBundleOnce()
    {
        // Two entries are broken, a wave without channels and a picture of two bytes, and the note
        // is sound.
        var bundle = AssetBundle.TryRead("sounds", AssetFormat.Zip([
            ("mute.wav", AssetFormat.WriteWave([1, 2], 22_050, channels: 0)), ("short.png", [0x89, 0x50]),
            ("note.txt", "fine"u8.ToArray()),
        ]))!;
        List<string> told = [];
        AssetBundle.Damaged += (damaged, entry) => told.Add($"{damaged.Name}/{entry}");
        // The tuple loads from left to right, so "mute" is met first and is the one entry
        // reported. After that the bundle gives null even for the sound note, and the broken
        // picture raises no second notice.
        Assert.Equal((null, null, null), (bundle.Load<Sound>("mute"), bundle.Load<Texture>("short"), bundle.Load<TextAsset>("note")));
        Assert.Equal(["sounds/mute.wav"], told);
        Assert.True(bundle.IsDamaged);
    }

    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesAreOpened(string? url, bool expected)
    {
        bool opened = false;
        // Replacing the browser keeps the test from opening a real page and records whether the
        // address got that far.
        Links.Browser = _ => opened = true;
        Links.Open(url);
        Assert.Equal(expected, opened);
    }

    [Fact]
    public void OneRequestMeetsADeadServerADropASilenceAndAnAnswer()
    {
        // One request object is sent four times, so each Send has to clear the outcome before it.
        // The form value holds "+" and "=", which must travel as %2B and %3D, because a bare "+"
        // in a form reads as a space.
        var request = new HttpRequest(address) { Form = { ["packet"] = "a+b=" } };
        Assert.Equal(HttpState.Error, Attempt(request, serve: null).State);

        Listen();
        Assert.Equal(HttpState.Error, Attempt(request, exchange =>
        {
            // The response promises 100 bytes, sends 4 and breaks off, which must count as an
            // error and not as a short success.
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

        // The server listens now but nobody takes the request, so only the timeout can end it. It
        // is shortened last, to leave the earlier attempts their usual time.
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
        // Opened while nothing listens, so the first notice is a failure and the client has to try
        // again by itself.
        socket.Open();
        Until(() => heard.Contains("failed"));

        Listen();
        for (int connection = 0; connection < 2; connection++)
        {
            // Cleared so that the echo of the first connection cannot satisfy the wait for the
            // second, which comes only if the client reconnects after the hang-up.
            heard.Clear();
            Task.Run(EchoOnceAndHangUp);
            Until(() => heard.Contains("""42["hello","{}"]"""));
        }
        socket.Close();
    }

    [StockPeerFact]
    public void TheSocketTalksToTheStockServerAndAnswersItsPings()
    {
        var server = StockPeers.Start("server.js");
        try
        {
            // The server prints its port as its first line. ReadLine waits for it, and gives null
            // if the process ends without a word.
            string port = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The stock server ended.");
            var heard = new List<string?>();
            int drops = 0;
            var socket = new SocketClient($"http://127.0.0.1:{port}/socket.io/");
            socket.Connected += () => socket.Emit("hello", """{"n":1}""");
            socket.Disconnected += () => drops++;
            socket.On("echo", heard.Add);
            socket.Open();
            Until(() => heard.Count == 1);

            // The server pings every 300 ms and lets a client go that is silent for 300 more.
            var wait = System.Diagnostics.Stopwatch.StartNew();
            // Two seconds are more than three times the 600 ms after which a silent client is let
            // go, so an unanswered ping would show up as a drop.
            Until(() => wait.ElapsedMilliseconds > 2000);
            socket.Emit("bye", "안녕");
            Until(() => heard.Count == 2);
            Assert.Equal(["""{"event":"hello","data":"{\"n\":1}"}""", """{"event":"bye","data":"안녕"}"""], heard);
            Assert.Equal((0, true), (drops, socket.IsOpen));
            socket.Close();
        }
        finally
        {
            StockPeers.Stop(server);
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. The probe is disposed on return, which leaves the
    /// port closed until the listener takes it.
    /// </summary>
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

    /// <summary>
    /// Sends the request and, if serve is given, answers it on this same thread. GetContext blocks
    /// until the request arrives, so Send has to put it on its way without the help of a frame.
    /// </summary>
    HttpResponse Attempt(HttpRequest request, Action<HttpListenerContext>? serve)
    {
        request.Send();
        serve?.Invoke(server.GetContext());
        // Even an answered request is not done yet, since no frame has run since Send; the result
        // may appear only within a frame.
        Assert.False(request.IsDone);
        Until(() => request.IsDone);
        return Assert.IsType<HttpResponse>(request.Response);
    }

    /// <summary>
    /// Plays a minimal Socket.IO server for one connection: it opens the session, hears the
    /// client's connect packet, confirms it, and sends the next packet back as the string argument
    /// of an "echo" event. The ping interval of 25 seconds is too long for a ping to be due in the
    /// test.
    /// </summary>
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
            // A single receive is taken as a whole packet, which holds for the short ones used
            // here; one over 1024 bytes would be cut.
            var buffer = new byte[1024];
            return Encoding.UTF8.GetString(buffer, 0, (await socket.ReceiveAsync(buffer, default)).Count);
        }
    }

    /// <summary>
    /// Runs a frame before each look at the condition, so at least one frame passes even if it
    /// already holds. After 20 seconds the test fails instead of hanging.
    /// </summary>
    void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Frames();
        return condition();
    }, TimeSpan.FromSeconds(20)));
}
