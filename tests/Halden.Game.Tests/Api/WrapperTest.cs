/*
 * Gives the command tests a common fixture and a way to write a request as one row. A derived test
 * passes Case rows to Run, which settles old requests, reloads the fixture, sends the request,
 * plays the reply and compares the outcome. JSON is written with single quotes, which keeps the
 * rows readable inside C# strings.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>A small nation in a clan, with the shared dialogs at hand. Each case starts from the same state.</summary>
public abstract class WrapperTest : ConnectedTest
{
    /// <summary>
    /// Expected values in the derived tests are computed from these numbers, for example 5 of items
    /// 1 and 2, 100 crystal and heroes using 1, 2 and 3. Changing one means reworking those cases.
    /// </summary>
    const string Nation = """
        {'nation':{'crystal':100,'gold':9000,'metal':9000,'clan_no':4,'planet_no':55},
         'building':{'holdings':[{'building_id':101,'building_level':1,'building_status':2,'status_end_time':9},
                                 {'building_id':304,'building_level':1}]},
         'hero':{'holdings':[{'slot_id':1,'using_idx':1},{'slot_id':2,'using_idx':2},
                             {'slot_id':3,'expedition_idx':6,'using_idx':3}],
                 'rookies':[{'idx':1},{'idx':2}],'veterans':[{'idx':1}]},
         'ship':{'holdings':[{'slot_id':1,'ship_id':9,'ready_quantity':10}],
                 'factory':[{'ship_type':5,'ship_slot_id':1,'status_quantity':3,'produce_max':40}]},
         'fleet':{'sallys':[{'slot_id':1,'hero_slot_id':1,'status':0,'start_time':4}]},
         'item':{'holdings':[{'id':1,'count':5},{'id':2,'count':5}]},
         'tron':{'produce_stime':100,'trons':[{'slot_id':1,'hero_slot_id':2},{'slot_id':2}],
                 'orders':[{'slot_id':1,'product_id':2,'produce_type':2,'cost_time':60}]},
         'research':{'research_id':3,'research_end':9},'alien':{'bounty_id':8},
         'event_state':{'points':[{'event_id':1,'reward_order':3}]},
         'bookmark':{'holdings':[{'coordinate':5,'name':'a'}]},'flagship_equipslot':{'holdings':[{'slot_id':1,'equipped':1}]}}
        """;

    protected const string Paid = "'nation':{'crystal':1}";
    protected const string Sally = "GalaxyArmadaUiUpdate GalaxyArmadaFleetSallySlotDTO(FleetSlotDTO)";
    protected static readonly JsonMap[] Squads = [new() { ["quantity"] = 2 }];

    protected WrapperTest()
    {
        Baked.MountInterface();
        TermModel.instance.showOrg = true;
        Reset();
    }

    protected static string Ticker(string term) => $"PlanetShowTicker(<{term}>)";

    protected static bool IsShown(UI_NAME popup) => UIManager.Instance.IsActive(popup);

    /// <summary>
    /// Called by the constructor too, so an override runs before the derived constructor's body.
    /// </summary>
    protected virtual void Reset() => User.Set(ScriptedServer.Quoted(Nation));

    /// <summary>
    /// Assert.All goes on after a failed case, and a reply may trigger another request, such as
    /// 3004 after a sally. Whatever is still waiting is therefore answered first, or it would be
    /// taken for the next case's request.
    /// </summary>
    protected void Run(params Case[] cases) => Assert.All(cases, each =>
    {
        while (!Connecter.IsIdle) Server.Answer(rc: ProtocolCode.Ignored);
        Reset();
        each.Request();
        string trace = Exchange(each.Cc, $"{{{each.Keys}}}", $"{{{each.Reply}}}");
        // The probe runs after the reply and is compared as text. Without a probe, State must stay
        // null.
        Assert.Equal((each.Trace, each.State), (trace, each.Probe == null ? null : $"{each.Probe()}"));
        Assert.Empty(Errors);
    });

    /// <summary>A request, its keys, the reply (both without braces), and what the probe must read afterwards.</summary>
    protected sealed record Case(Action Request, long Cc, string Keys,
        string Reply = "", Func<object?>? Probe = null, string? State = null, string Trace = "done");
}
