/*
 * Checks the client's galaxy socket against a scripted server: which blocks it asks for and in
 * what order, how it recovers from a lost link, and which events its messages raise. The
 * constructor opens the socket, and Join then plays the server's side by reporting the link as
 * connected and pushing the answer to the join. Tests let frames or seconds pass, then compare the
 * emitted messages in order, or the events traced by the base class.
 */
using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class GalaxySocketTests : ConnectedTest
{
    public GalaxySocketTests()
    {
        User.nation.planet_no = 1001;
        Connecter.ConnectSocket();
    }

    static HaldenNetwork Socket => HaldenNetwork.instance;

    [Fact]
    public void ADroppedConnectionRejoinsTheHomeBlocksAndTheLastView()
    {
        Join();
        Seconds(0.6);
        Assert.Equal(["Sockio_FirstLoginSessionOk"], Trace);
        // Block 5 is given twice and 21 is already joined as a home block, so only 5 and 6 are
        // asked for. The next call adds nothing new and returns false, yet it still makes 6 the
        // last view.
        Assert.True(Socket.req_block_join([5, 5, 21, 6]));
        Assert.False(Socket.req_block_join([6]));
        Assert.Equal([$"join_req {{'user_no':7,'session':'{Session}'}}", .. Joining("0,1,20,21"), .. Joining("5,6")],
            Server.Emitted);

        Server.Report(new(SocketEventKind.Disconnected));
        Seconds(2);
        Assert.Equal("", Traced(() => Server.Report(SocketEvent.Failed("still down"))));
        Seconds(5);
        Server.Emitted.Clear();
        Join();
        // The first message is the join request, skipped here. The old view of 5 and 6 is left,
        // then the home blocks and the last view are joined in one go, so 5 does not come back.
        Assert.Equal(["block_leave_req {'blocks':[5,6],'keys':null}", .. Joining("0,1,20,21,6")], Server.Emitted[1..]);
        Assert.Equal("GalaxyBlockUpdate(Int32[]) GalaxyArmadaUiUpdate",
            Traced(() => Server.Push("block", "{'blocks':[{'no':6}]}")));
    }

    [Fact]
    public void AWideJoinAsksForItsBlocksAShareAFrameAndALaterJoinFirst()
    {
        Join();
        Seconds(0.6);
        Server.Emitted.Clear();
        int[] wide = [.. Enumerable.Range(100, 40)];
        Assert.True(Socket.req_block_join(wide));
        Assert.True(Socket.req_block_join([7, 8]));
        Frames();
        Assert.True(Socket.req_block_join([9]));
        Frames(4);
        // The 40 blocks go out in five shares of eight, the first at once and the rest one a
        // frame, while the join itself names all 40. Blocks 7, 8 and 9 go ahead of the shares
        // still waiting.
        Assert.Equal([
            Asking(100, 8), $"block_join_req {{'blocks':[{string.Join(',', wide)}],'keys':null}}", .. Joining("7,8"),
            Asking(108, 8), .. Joining("9"), Asking(116, 8), Asking(124, 8), Asking(132, 8),
        ], Server.Emitted);

        // The home blocks' answer, and one for each request above.
        for (var answer = 0; answer < 8; answer++)
        {
            // Eight answers are due: one for the home blocks, five for the shares, one for 7 and
            // 8, and one for 9.
            Assert.True(Socket.IsFetchingBlocks);
            Server.Push("block", "{'blocks':[]}");
        }
        Assert.False(Socket.IsFetchingBlocks);
    }

    [Fact]
    public void LeavingDropsTheBlocksStillToBeAskedFor()
    {
        Join();
        Seconds(0.6);
        Assert.True(Socket.req_block_join([.. Enumerable.Range(100, 40)]));
        Socket.req_block_leave();
        Server.Emitted.Clear();
        Frames(3);
        Assert.Empty(Server.Emitted);
        Server.Push("block", "{'blocks':[]}");
        // Two requests were already out when the view was left, the home blocks and the first
        // share, so one answer is not enough to end the fetching.
        Assert.True(Socket.IsFetchingBlocks);
        Server.Push("block", "{'blocks':[]}");
        Assert.False(Socket.IsFetchingBlocks);
    }

    [Fact]
    public void ARefusedJoinClosesTheSocketForGood()
    {
        Assert.Equal("Sockio_LoginSessionFail", Traced(() => Join(err: 1)));
        // Both the resume check and the passing of time are given a chance to reopen the link, and
        // neither may.
        Socket.CheckPauseConnect();
        Seconds(10);
        Assert.Equal(0, Server.OpenLinks);
    }

    [Fact]
    public void ResumingWithAClosedSocketReconnectsAndReloads()
    {
        Assert.Equal("Sockio_ReConnectFail", Traced(() => Server.Report(SocketEvent.Failed("refused"))));
        Loop.SetPaused(true);
        Loop.SetPaused(false);
        Assert.Equal("Sockio_PauseConnectFail", Traced(() => Seconds(0.2)));
        Assert.Equal("Sockio_LoginSessionOk", Traced(() => Join()));
        Assert.Contains(1012, Server.Commands);

        Connecter.ConnectSocket();
        Assert.Equal(1, Server.OpenLinks);
    }

    /// <summary>
    /// An empty last value means that no event may be raised. That covers a number sent as text,
    /// 32768, which is one more than a signed 16-bit number can hold, and a help request from user
    /// 7, the player himself.
    /// </summary>
    [Theory]
    [InlineData("notify", "{'category':'post','option':{'option1':3}}", "Planet_Post(True)")]
    [InlineData("notify", "{'category':'post','option':{'option1':'3'}}", "")]
    [InlineData("notify", "{'category':'help','option':{'option1':'Ann','option2':2,'option3':9}}", "ResClanHelp(Ann,2,9)")]
    [InlineData("notify", "{'category':'help','option':{'option1':'Ann','option2':2,'option3':32768}}", "")]
    [InlineData("clan_notify", "{'category':'help','user_no':8,'option':{'option1':4}}", "AssignClanHelp(8,4)")]
    [InlineData("clan_notify", "{'category':'help','user_no':7,'option':{'option1':4}}", "")]
    [InlineData("server_notify", "{'category':'invasion','option':{'option1':0,'option2':2,'option3':1,'option4':9}}",
        "AlienRaidStart ServerEventUpdate")]
    [InlineData("clan_info", "{'category':'chg','clan_no':'3'}", "GalaxyPlanetReDraw")]
    [InlineData("push", "{'push_type':'clan_info','category':'other'}", "")]
    [InlineData("push", "{'push_type':'unheard_of'}", "")]
    [InlineData("chat", "{'message':'hi'}", "ResChatMessage(GS_ResChat)")]
    public void MessagesRaiseTheirEvents(string name, string json, string events)
    {
        Join();
        Assert.Equal(events, Traced(() => Server.Push(name, json)));
    }

    /// <summary>
    /// The second argument is a count, not an end: Asking(100, 8) names blocks 100 to 107.
    /// </summary>
    static string Asking(int first, int count) =>
        $"block_req {{'blocks':[{string.Join(',', Enumerable.Range(first, count))}],'keys':null}}";

    static string[] Joining(string blocks) =>
        [$"block_req {{'blocks':[{blocks}],'keys':null}}", $"block_join_req {{'blocks':[{blocks}],'keys':null}}"];

    void Join(int err = 0)
    {
        Server.Report(new(SocketEventKind.Connected));
        Server.Push("join", $"{{'err':{err}}}");
    }
}
