/*
 * Checks the fleet commands of WebFleet: the command number and keys that a call sends, and what
 * the reply does to sallies, bounty and battle state. Most cases go through Run, which reloads the
 * user data, sends the request, plays the reply and then compares trace and probe. The battle
 * start test drives Exchange by hand, since its two requests share one battle mode and the second
 * is judged against what the first left behind.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class FleetCommandTests : WrapperTest
{
    const string Force = "'form_id':2,'hero_slot_id':3,'squads':[{'quantity':2}]", NewFleet = "'fleet_slot':{'slot_id':2}";

    static WebFleet Fleets => WebFleet.instance;

    /// <summary>
    /// Pairs the sally count with the newest command, so that a follow-up request shows. The
    /// fixture holds one sally: a plain reply to 3001 gives (2, 3001), while sally_type 12 gives
    /// (2, 3004), a battle start that went out unasked.
    /// </summary>
    object Out() => (User.fleet.sallys.Count, Server.Commands.Last());

    /// <summary>
    /// The defence case reads using_idx of heroes 1 to 3, which starts as 1, 2, 3. Hero 1 takes 2,
    /// hero 2 who held it drops to 0 and hero 3 stays, hence 203.
    /// </summary>
    [Fact]
    public void Sallies_and_orders() => Run(
        new(() => Fleets.ReqFleetSally(9, Squads, "a", "d", 2, 3, 4, Done), 3001, Force + ",'target_no':9,'flagship_id':4",
            NewFleet, Out, "(2, 3001)", Sally + " done"),
        new(() => Fleets.ReqFleetSally(9, Squads, "a", "d", 2, 3, 4, Done), 3001, Force + ",'target_no':9,'flagship_id':4",
            "'fleet_slot':{'slot_id':2,'sally_type':12}", Out, "(2, 3004)", Sally + " done"),
        new(() => Fleets.ReqFleetAccelerate(1, 2, false, Done), 3002,
            "'slot_id':1,'item_id':2,'use_crystal':false,'item_count':1",
            "'slot_id':'1','end_time':7.5,'item_slot':{'id':2,'count':4}",
            () => (User.fleet.sallys[0].start_time, User.fleet.sallys[0].end_time, User.item.GetItemCount(2)), "(4, 7.5, 4)",
            "done GalaxyShowLabel(False)"),
        new(() => Fleets.ReqFleetReturn(1, 0, true, Done), 3003, "'slot_id':1,'use_crystal':true", Paid,
            () => User.nation.crystal, "1"),
        new(() => Fleets.ReqFleetPresetSave(1, 3, 2, [new() { quantity = 2 }], 0, Done), 3006,
            "'index':1,'hero_slot_id':3,'form_id':2,"
            + "'squads':[{'slot_id':0,'ship_slot_id':0,'quantity':2,'damage_quantity':0,'destroy_quantity':0}]",
            "'presets':[{}]", () => User.fleet.presets.Count, "1"),
        new(() => Fleets.ReqDefenseSet(1, 2, 3, Done), 3007, "'defense_hero':1,'defense_formation':2,'defense_flagship':3",
            "", () => string.Concat(User.hero.holdings.Select(hero => hero.using_idx)), "203"),
        new(() => Fleets.ReqFleetScout(9, Done), 3008, "'target_no':9", NewFleet, Trace: Sally + " done"),
        new(() => Fleets.ReqFleetSallyResourceSupoort(9, 5, 0, 6, 0, Done), 3015, "'target_no':9,'gold':5,'cosment':6"),
        new(() => Fleets.ReqFleetOutpostSally(Squads, 9, 8, Done, "a", "d", 2, 3, 4), 3016,
            $"'target_no':9,'outpost_id':8,{Force},'flagship_id':4", NewFleet, Out, "(2, 3004)", Sally + " done"),
        new(() => Fleets.ReqFleetBountySally(Squads, "a", "d", 2, 3, 4, Done), 3017, Force + ",'flagship_id':4", "", Out,
            "(1, 3017)"));

    [Fact]
    public void A_battle_is_reported_for_the_fleet_that_started_it()
    {
        // The counts in item_slots are added to the holding: item 1 goes from 5 to 7 in the trace.
        const string Won = "'mismatch':false,'report':{'win':true},'item_slots':[{'id':1,'count':2}]";
        const string Nothing = "'att_magic_id':0,'def_magic_id':0,'squads':null,'skills':null,'def_skills':null";
        const string Shown = "ItemCountChange(1,7) ShowBattleResult(BattleReportDTO) GalaxyArmadaUiUpdate done";
        // Starts at (1, 8). Running away gets the same winning reply as the first case yet keeps
        // bounty 8, so the reply's report alone does not clear it.
        object Left() => (User.fleet.sallys.Count, User.alien.bounty_id);
        // The first case must send this slot instead of its argument 5. With auto true the
        // argument is sent, and running away sends 1 again.
        Fleets.battleFleetSlotID = 1;
        Run(
            new(() => Fleets.ReqFleetEndbattle(5, false, true, 6, 7, [], [], Done, new Dictionary<string, long> { ["1"] = 3 }),
                3005,
                "'slot_id':1,'auto':false,'abort':false,'win':true,'att_magic_id':6,'def_magic_id':7,"
                + "'squads':{'1':3},'skills':[],'def_skills':[]",
                Won, Left, "(0, 0)", Shown),
            new(() => Fleets.ReqFleetEndbattle(5, true, false, 0, 0, null, null, Done, null), 3005,
                "'slot_id':5,'auto':true,'abort':false,'win':false," + Nothing, "", Left, "(1, 8)", "GalaxyArmadaUiUpdate done"),
            new(() => Fleets.ReqFleetRunAway(Done), 3005, "'slot_id':1,'abort':true,'auto':false,'win':false," + Nothing,
                Won, Left, "(0, 8)", Shown));
    }

    [Fact]
    public void A_battle_without_its_record_does_not_start()
    {
        var battles = Client.Battle.BattleConfigManager.instance;
        // Tutorial mode is the marker here: it must survive a reply without battle_data and be
        // gone once a record arrives.
        battles.SetBattleMode(Client.Battle.BattleConfigManager.BattleMode.Tutorial);
        Fleets.ReqFleetStartBattle(2, "a", "d");
        Exchange(3004, "{'slot_id':2}");
        Assert.Equal((true, 1), (battles.IsTutorial(), Errors.Count));
        Errors.Clear();

        Fleets.ReqFleetStartBattle(2, "a", "d");
        Exchange(3004, "{'slot_id':2}", "{'battle_data':{}}");
        Assert.Equal((false, "d"), (battles.IsTutorial(), User.battle.defender.userName));
        // The battle scene itself is not under test.
        Errors.RemoveAll(error => error.Contains(nameof(App.ChangeScene)));
    }
}
