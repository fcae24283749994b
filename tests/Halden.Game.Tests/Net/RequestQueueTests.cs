/*
 * Checks how requests leave the client and what becomes of their answers: the packet's fields, the
 * order of the queue, repeats, result codes, retries, the clock and the debug log. Requests wait
 * in one queue, and the scripted server holds a sent one open until the test answers it, which is
 * what lets the next one go. Tests therefore read Server.Packets or Server.Commands for what went
 * out and Trace for the callbacks that ran. Time moves only through Seconds and Frames, so pauses
 * are exact.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class RequestQueueTests : ConnectedTest
{
    [Fact]
    public void ACommandCarriesItsSessionAndItsStepsRunInOrder()
    {
        // The item_id has when: false, so it must be missing from the parameters checked below,
        // and the step for "absent" must not run because the reply has no such key.
        new Command(2025, new { rc_type = 2, ids = new[] { 1L, 2 } }).With("free", true).With("item_id", 0, when: false)
            .On<long>("count", count => Trace.Add($"count={count}")).On<long>("absent", _ => Trace.Add("absent"))
            .Ticker("hello").Send(Done);

        Assert.Equal(["user_no", "cc", "cd", "version_no", "playzone_no", "req_id", "se", "CTS"], Server.Packets[0].Keys);
        Assert.Equal((1.9, Session), (Server.Packets[0]["version_no"], Server.Packets[0]["se"]));
        Assert.Equal("count=3 PlanetShowTicker(<hello>) done",
            Exchange(2025, "{'rc_type':2,'ids':[1,2],'free':true}", "{'count':3}"));
    }

    [Fact]
    public void OneRequestIsOnTheWireAndQuickRepeatsAreDropped()
    {
        // The callback notes how many packets are out when it runs. It reads 2, so the next
        // request is sent before the callback of the answered one.
        new Command(1, new { item = 1 }).Send(() => Trace.Add($"first, after {Server.Packets.Count} sent"));
        new Command(1, new { item = 1 }).Send(Done);
        new Command(1, new { item = 2 }).Send(() => Trace.Add("second item"));
        Command.Refresh("ship").Send();
        Command.Refresh("ship").Send();
        // Once 1.1 seconds have passed, the same command with the same parameters counts as new,
        // even though the first is still unanswered.
        Seconds(1.1);
        new Command(1, new { item = 1 }).Send();
        Assert.Single(Server.Packets);

        while (!Connecter.IsIdle) Server.Answer();
        // Of seven sends, only the immediate repeat of item 1 is dropped, along with its Done. The
        // two refreshes both go out, and another item makes a different request.
        Assert.Equal([1, 1, 1012, 1012, 1], Server.Commands);
        Assert.Equal(5, Server.Packets.Select(packet => packet[PacketKey.RequestId]).Distinct().Count());
        Assert.Equal(["first, after 2 sent", "second item"], Trace);
    }

    /// <summary>
    /// Code 0 without rd hands "{}" to the data callback, and 102101 hands it the whole envelope.
    /// Codes 222, 201103 and 101 reach neither callback. Code 9999 reaches the error callback for
    /// command 2001 but not for 1011. In each case the queue must end idle.
    /// </summary>
    [Theory]
    [InlineData(0, "{}")]
    [InlineData(102101, """{"rc": 102101}""")]
    [InlineData(222, "")]
    [InlineData(201103, "")]
    [InlineData(101, "")]
    [InlineData(9999, "", 1011)]
    [InlineData(9999, "error 9999")]
    [InlineData(200101, "error 200101")]
    public void ResultCodesReachTheRightCallback(long rc, string heard, long cc = 2001)
    {
        var request = new RequestAPI(cc, (data, _) => Trace.Add(data));
        request.SetErrorCallback(code => Trace.Add($"error {code}"));
        request.Send();
        Server.AnswerText($"{{'rc':{rc}}}");
        Assert.Equal((heard, true), (string.Concat(Trace), Connecter.IsIdle));
    }

    [Fact]
    public void TheClockFollowsTheServerByAQuarterOfTheRoundTrip()
    {
        new Command(1).Send();
        // The reply comes 2 seconds after the request, so a quarter of the round trip adds 0.5 to
        // its ts; 10 more seconds give 1,000,010.5.
        Seconds(2);
        Server.AnswerText("{'ts':1000000}");
        Seconds(10);
        Assert.Equal(1_000_010.5, Connecter.GetServerTime(), 0.01);
    }

    [Fact]
    public void TablesAreAskedForAgainAfterAPauseUntilTheyArrive()
    {
        new RequestGameData(["item"], (data, _) => Trace.Add(data)).Send();
        // A failed transfer and a reply that can't be decrypted are treated alike. No attempt
        // follows within 0.9 seconds, but one does by 1.1, and the next pass needs it, since it
        // answers that attempt.
        foreach (var failure in new[] { HttpResponse.Failed(HttpState.TimedOut), HttpResponse.Ok("garbage") })
        {
            int attempts = Server.Packets.Count;
            Server.Answer(failure);
            Seconds(0.9);
            Assert.Equal(attempts, Server.Packets.Count);
            Seconds(0.2);
        }
        Server.AnswerText("[]");
        Assert.Equal(["[]"], Trace);
    }

    /// <summary>
    /// A reply that can't be read tells nothing of what the server did, so no request takes it for an answer: a command's
    /// steps don't run on it, and it is offered again, under the id that lets the server answer a repeat as the first.
    /// </summary>
    [Theory]
    [InlineData("bootstrap")]
    [InlineData("login")]
    [InlineData("user data")]
    [InlineData("command")]
    public void AnUnreadableReplyIsNoAnswerAndIsOfferedAgain(string kind)
    {
        if (kind == "bootstrap") new RequestConnection((_, _) => Done()).Send();
        else if (kind == "login") Connecter.ReqLogin(Done);
        else if (kind == "user data") Connecter.ReqUserData(false, Done);
        else new Command(1).Call(() => Trace.Add("counted")).Merge().Send(Done);
        // This waits behind the unreadable reply; if it were sent, the client would have taken
        // that reply for an answer.
        new Command(2).Send();

        // The text is passed as it is, not encrypted with the server's cipher as AnswerText does,
        // so the client can't decrypt it.
        Server.Answer(HttpResponse.Ok("encrypted with another key"));
        Assert.Equal((false, false, false), (Trace.Contains("done"), Trace.Contains("counted"), Server.Commands.Contains(2)));

        // Closing the retry dialog in any way, as the back key does, must send the request again.
        var sent = Server.Packets.Count;
        UIManager.Instance.GetTopPopup()!.Object.Require<UIBase>().Hide();
        Frames(2);
        Assert.Equal(sent + 1, Server.Packets.Count);
        Assert.Equal(Server.Packets[^2].Keys, Server.Packets[^1].Keys);

        // The server tells an attempt from a new request by its id.
        if (kind is "user data" or "command") Assert.Equal(Server.Packets[0][PacketKey.RequestId], Server.Packets[^1][PacketKey.RequestId]);
    }

    [Fact]
    public void ALocalAnswerLeavesTheRequestOnTheWireAlone()
    {
        new Command(10001).Send(Done);
        // The envelope is handed straight to the request's callback, which gets only its rd.
        // Command 2001 must not appear among those sent, and 10001 must still get its own answer
        // afterwards.
        Connecter.AnswerLocally(new RequestAPI(2001, (data, _) => Trace.Add(data)), """{"rd":{"a":1}}""");
        Server.Answer();
        Assert.Equal(["""{"a":1}""", "done"], Trace);
        Assert.Equal([10001], Server.Commands);
    }

    /// <summary>
    /// A client_version of 1.91 stops a client of version 1.9, but the queue moves on. Maintenance
    /// lets a login through if the reply holds a session; without one, both the login and the queue
    /// stop. Error 110 stops only the login.
    /// </summary>
    [Theory]
    [InlineData("{'session':{'user_no':9},'playzone':{'client_version':1.9}}", 0, true, true)]
    [InlineData("{'session':{'user_no':9},'playzone':{'client_version':1.91}}", 0, false, true)]
    [InlineData("{'maintenance':true,'session':{'user_no':9},'playzone':{}}", 0, true, true)]
    [InlineData("{'maintenance':true,'maintenance_info':{}}", 0, false, false)]
    [InlineData("{}", 110, false, true)]
    public void ALoginGoesOnOnlyWhenTheServerLetsIt(string rd, long rc, bool goesOn, bool queueMoves)
    {
        App.instance.Init();
        Connecter.ReqLogin(Done);
        Assert.Equal(["id", "version_no", "login_type", "timezone", "lang"], Server.Packets[0].Keys);
        new Command(1).Send();
        Server.Answer(rd, rc);
        Assert.Equal((goesOn, queueMoves), (Trace.Contains("done"), Server.Commands.Contains(1)));
        if (goesOn) Assert.Equal(9, Connecter.login?.user_no);
    }

    [Fact]
    public void TheDebugLogHoldsNoSecrets()
    {
        var log = new List<string>();
        Log.Written += (_, line) => log.Add(line);
        App.instance.IsDebug = true;
        // The quote inside the token is escaped in JSON, so masking that ended at the first quote
        // would leave "link" in the log.
        new Command(1021, new { token = "secret-\"link" }).Send();
        Server.Answer(rc: 5);
        Connecter.ReqLogin("me", LOGIN_TYPE.GOOGLE, "secret-token", null);
        Server.Answer("{'session':{'sessionvalue':'secret-new'}}");

        // Proves that the reply was logged at all, without which the next check would pass on an
        // empty log.
        Assert.Contains(log, line => line.Contains("sessionvalue"));
        Assert.DoesNotContain(log, line => line.Contains("secret") || line.Contains("link"));
    }
}
