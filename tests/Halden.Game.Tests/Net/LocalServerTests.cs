/*
 * Takes the client through its whole start against a server hosted in the same process: connection
 * data, login, game tables, a new nation, its blocks and a chat line. The steps must keep this
 * order, since the later ones use what the earlier ones brought. Await turns a request with a
 * callback into a blocking step, and Until runs client frames while it waits. Events are gathered
 * as they come and checked at the end.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>The client's connection against the real server, over real sockets.</summary>
public sealed class LocalServerTests : ModelTest
{
    [Fact]
    public void TheClientSignsInFoundsANationJoinsItsBlocksAndChats()
    {
        var (key, iv) = PacketCipher.NewSecrets();
        // The assignment inside the call gives client and server the same fresh key and iv.
        using var host = ServerHost.Start(new(ClientSettings.Cipher = new(key, iv)));
        ClientSettings.LiveUrl = host.Address;
        var connecter = ServerConnecter.instance;
        Dictionary<EventEnum, object> heard = [];
        HashSet<int> joined = [];
        // A set, so a block reported twice does not count twice towards the nine awaited below.
        EventManager.Register<GalaxyBlockUpdate>(update => joined.UnionWith(update.Blocks));
        EventManager.Register<ResChatMessage>(chat => heard[EventOf<EventEnum, ResChatMessage>.Value] = chat.Chat);
        EventManager.Register<Sockio_UserInfo>(info => heard[EventOf<EventEnum, Sockio_UserInfo>.Value] = info.Info);

        new RequestConnection((text, _) => connecter.connection = Json.Read<Envelope<ConnectionDTO>>(text).rd).Send();
        Until(() => connecter.connection != null);
        Await(connecter.ReqLogin);
        Await(GameDataModel.instance.Load);
        Await(new Command(RequestAPI.CreateNation, new { name = "Aurora", picture = 1 }).Send);
        Await(done => connecter.ReqUserData(true, done));
        // The nine blocks round the planet come a few a frame.
        Until(() => joined.Count == 9);
        HaldenNetwork.instance.req_userinfo(0, User.nation.planet_no);
        HaldenNetwork.instance.req_chat("Hello", 0, clan: false);
        // Without a HUD, the chat is held until one comes.
        Until(() =>
        {
            HaldenNetwork.ReleaseHeldChat();
            return heard.ContainsKey(EventEnum.ResChatMessage);
        });

        Assert.Equal(Json.Write(host.Game.Tables.All), Json.Write(Tables.All));
        Assert.True(User is { nation.name: "Aurora", hero.holdings: [{ skills: [_, ..] }], flagship.holdings: [_] });
        Assert.Contains(User.ship.holdings, stack => stack.ready_quantity > 0);
        Assert.True(heard[EventEnum.Sockio_UserInfo] is GS_ResUserInfo { target_name: "Aurora" });
        Assert.True(heard[EventEnum.ResChatMessage] is GS_ResChat { from_name: "Aurora", message: "Hello" });
        // Closes the client's end before the host is disposed at the end of the method.
        HaldenNetwork.instance.Close_GalaxySocket();
    }

    void Await(Action<Callback> request)
    {
        bool done = false;
        request(() => done = true);
        Until(() => done);
    }

    void Until(Func<bool> condition)
    {
        // A condition that already holds returns without running a frame. Otherwise each round
        // runs frames and then sleeps 5 ms, failing after 30 seconds.
        for (long deadline = Environment.TickCount64 + 30_000; !condition(); Thread.Sleep(5))
        {
            Assert.True(Environment.TickCount64 < deadline, "The server did not answer in time.");
            Frames();
        }
    }
}
