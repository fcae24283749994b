/*
 * Builds the common starting point of the galaxy tests: a few table rows, a home planet, a joined
 * socket and a clock set to T0. Tests then feed the client through Push for single records and
 * Snapshot for a whole block, both of which go through the fake server's socket messages. JoinClan
 * is optional and has to be called before records whose handling depends on the clan.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;

namespace Halden.Game.Tests;

/// <summary>A player at the centre of block 210 with a joined socket, on which the tests push records.</summary>
public abstract class GalaxyTest : ConnectedTest
{
    protected const long Home = 525_525, Foe = 8, Mate = 9, MyClan = 12, BaseTile = 530_540;
    protected const double T0 = 1_000_000;

    /// <summary>The NPC of level n has the row 100 + n.</summary>
    protected const long Npc1 = 101, Npc2 = 102;
    /// <summary>
    /// A row's id holds its category in the tens and its grade in the units: 31 is category 3,
    /// grade 1, and 41 is category 4, grade 1. The constructor splits it that way.
    /// </summary>
    protected const long Metal1 = 31, Metal2 = 32, Dark1 = 41, FullField = 500;

    protected GalaxyTest()
    {
        // The rows have to be in the tables before MakeDictionaryData runs, and the home planet
        // has to be known before the socket joins.
        Tables.alienNpc.data.AddRange([new() { id = Npc1, level = 1 }, new() { id = Npc2, level = 2 }]);
        foreach (long id in (long[])[Metal1, Metal2, Dark1])
            Tables.worldObject.data.Add(new() { id = id, category = id / 10, grade = id % 10, quantity = FullField });
        Tables.MakeDictionaryData();
        User.nation.planet_no = Home;
        Connecter.ConnectSocket();
        Join();
        Seconds(5);
        AnswerAll();
        // Comes last, so that a test's trace starts without the events of connecting.
        Trace.Clear();
    }

    protected static GalaxyDataModel Galaxy => GalaxyDataModel.instance;

    protected void Join()
    {
        Server.Report(new(SocketEventKind.Connected));
        Server.Push("join", "{'err':0}");
    }

    /// <summary>Answers the waiting requests, forgets them, and sets the server's clock to <see cref="T0"/>.</summary>
    protected void AnswerAll()
    {
        // Count is read again on each pass, so requests that an answer sets off are answered too.
        for (int answered = 0; answered < Server.Packets.Count; answered++) Server.Answer();
        Server.Packets.Clear();
        WorldUtil.SetTimeSinceStartup(T0, false);
    }

    protected void JoinClan()
    {
        User.nation.clan_no = MyClan;
        Clans.SetMyClanMemberDTO([new() { user_no = Me, grade = 1 }, new() { user_no = Mate, grade = 1 }]);
        Clans.vorholdDTO = new() { planet_no = BaseTile };
    }

    /// <summary>
    /// The slice drops the opening brace of the written fields, which makes them members of the
    /// push itself. The object therefore needs at least one field. Returns the events that were
    /// traced meanwhile.
    /// </summary>
    protected string Push(string type, object fields) =>
        Traced(() => Server.Push("push", $"{{'push_type':'{type}',{Json.Write(fields)[1..]}"));

    protected void Snapshot(Galaxy_Block_DTO block) =>
        Server.Push("block", Json.Write(new Res_Galaxy_Block { blocks = [block] }));

    /// <summary>
    /// Full by default, which the resource search takes for untouched; a test lowers cur to make it
    /// a dug one.
    /// </summary>
    protected static Galaxy_Resource_DTO Field(long no, long id = Metal1) => new() { no = no, id = id, cur = FullField };
}
