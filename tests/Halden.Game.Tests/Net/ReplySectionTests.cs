/*
 * Plays server replies to the client and checks what their sections do to the user and clan data
 * it holds. A reply is folded into what earlier ones left, so a test first sets a state with one
 * reply and then changes it with another. Merge does one such exchange and returns the events it
 * raised as text. The login and user data tests follow the further requests that a reply sets off.
 */
using Halden.Client;

namespace Halden.Game.Tests;

public sealed class ReplySectionTests : ConnectedTest
{
    /// <summary>
    /// The seed puts one entry in each list. An empty sallys clears, yet an empty reward keeps its
    /// entry. A building_slot given as a list is passed over, while an object adds a second
    /// holding. Events come with mission before radar, whatever the reply's order.
    /// </summary>
    [Theory]
    [InlineData("{'fleet':{}}", 1, 1, 1, "GalaxyArmadaUiUpdate")]
    [InlineData("{'fleet':{'sallys':[]},'pay':{'reward':[]}}", 0, 1, 1, "GalaxyArmadaUiUpdate")]
    [InlineData("{'building_slot':[{'building_id':2}],'sv_event':[],'radar':null}", 1, 1, 1, "")]
    [InlineData("{'building':{},'building_slot':{'building_id':2}}", 1, 1, 2, "")]
    [InlineData("{'radar':{},'trade':{},'alien':{},'mission':{}}", 1, 1, 1,
        "MissionUpdate GalaxyRadarUiUpdate UserDataAlienUpdate")]
    public void AnOmittedListIsKeptAndAnEmptyOneClears(string rd, int sallies, int rewards, int buildings, string events)
    {
        Merge("{'fleet':{'sallys':[{}]},'pay':{'reward':[{}]},'building':{'holdings':[{'building_id':1}]}}");
        Assert.Equal(events, Merge(rd));
        Assert.Equal((sallies, rewards, buildings),
            (User.fleet.sallys.Count, User.pay.reward.Count, User.building.holdings.Count));
    }

    [Fact]
    public void CommonSectionsMergeWithWhatIsKnown()
    {
        Merge("{'event_state':{'continue_day':4},'help_slot':{'idx':1,'user_no':8},'sv_event':{'stacks':3}}");
        Merge("{'event_state':{},'help_slot':{'idx':1,'user_no':9},'flagship':{'own_max_up':5},'flagship_slot':{'ship_id':1}}");
        // The same idx with another user_no is a separate entry, so 8 and 9 both stay; this repeat
        // of 9 adds nothing.
        Merge("{'help_slot':{'idx':1,'user_no':9}}");
        Assert.Equal((4, 3, 0), (User.event_state.continue_day, User.sv_event.stacks, User.flagship.own_max_up));
        Assert.Equal([8, 9], Clans.help.Select(help => help.user_no));
    }

    [Fact]
    public void AMalformedSectionDoesNotStopTheQueue()
    {
        new Command(1).Send(Done);
        new Command(2).Send();
        Server.Answer("{'mission':'nonsense'}");
        // Command 2 goes out although the first reply failed, and the empty trace shows that Done
        // did not run.
        Assert.Equal([1, 2], Server.Commands);
        Assert.Empty(Trace);
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("JsonException")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANationWithoutAPlanetGetsOneBeforeTheSocketConnects(bool withSocket)
    {
        Connecter.ReqUserData(withSocket, Done);
        Server.Answer("{'nation':{'name':'Vega','planet_no':0}}");
        Assert.Equal(("Vega", 0), (User.nation.name, Server.OpenLinks));

        // A planet_no of 0 made the client send 1017 by itself; only its answer lets Done run and
        // the socket open.
        Assert.Equal("done", Exchange(1017, "{}", "{'nation':{'planet_no':5}}"));
        Assert.Equal((5, withSocket ? 1 : 0), (User.nation.planet_no, Server.OpenLinks));
    }

    /// <summary>Signing in again, after a lost session, loads the nation only of an account that has one.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ALoginAgainLoadsTheUserDataOfANation(long flag)
    {
        App.instance.Init();
        Connecter.ReqLoginWithUserData(withSocket: false, Done);
        Server.Answer($"{{'session':{{'user_no':9,'flag':{flag}}},'playzone':{{'client_version':1.9}}}}");
        Assert.Equal(flag != 0, Server.Commands.Contains(RequestAPI.UserData));
        // With flag 0 no request is open, and answering an empty queue would throw.
        if (flag != 0) Server.Answer("{'nation':{'planet_no':5}}");
        Assert.Equal(flag != 0, Trace.Contains("done"));
    }

    string Merge(string rd)
    {
        new Command(1).Merge().Send();
        return Exchange(1, "{}", rd);
    }
}
