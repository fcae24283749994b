/*
 * Checks the commands for buildings, ships, flagships, heroes, research, items, rewards and
 * robotics. Each Run case names the request, the command number and keys it must send, a reply,
 * and the state and trace expected afterwards. The expected numbers are worked out from the
 * WrapperTest fixture together with the table rows that a test sets before Run, so changing either
 * shifts them. Cases are independent in their user data, but the tables and the popups are not
 * part of that reload. Refused requests are played step by step in the last test, because there
 * the callback may wait for a second answer.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class PlanetCommandTests : WrapperTest
{
    /// <summary>
    /// The count in item_slot is the new holding, not a change, so item 1 goes from 5 to 2 in the
    /// trace. Paid likewise sets crystal from 100 to 1.
    /// </summary>
    const string Spent = "'item_slot':{'id':1,'count':2}," + Paid, SpentTrace = "ItemCountChange(1,2) done";

    static WebBuilding Buildings => WebBuilding.instance;
    static WebShip Ships => WebShip.instance;
    static WebHero Heroes => WebHero.instance;
    static WebItem Items => WebItem.instance;
    static WebTron Trons => WebTron.instance;
    /// <summary>
    /// Looked up on each use, so that a request or probe works on the holdings as they are after
    /// Reset and not on a building picked earlier.
    /// </summary>
    Shared.UserData.BuildingSlotDTO Hq => User.building.holdings[0];

    /// <summary>
    /// The fixture starts at (1, 2, 9). A case that expects just that, such as the speed-up 2024
    /// with a status_end_time of 0 in its reply, shows that the building was left alone.
    /// </summary>
    object Work() => (Hq.building_level, Hq.building_status, Hq.status_end_time);

    object Crystal() => User.nation.crystal;

    /// <summary>
    /// Moving heroes touches more than the building. Assigning swaps using_idx: hero 1 gets 101 and
    /// hero 2 gets 0. Entering the council takes hero 2 out of the holdings, leaving two, and also
    /// frees tron 1, which that hero was using.
    /// </summary>
    [Fact]
    public void Buildings_send_their_prices_and_follow_the_work()
    {
        // Construction is priced from the lv 1 row, an upgrade from level 1 by the lv 2 row. With
        // construct_resource_down at 10, 200 gold is sent as 180, while 7 dark is still sent as 7.
        // Cancelling returns half, rounded down: 200 and 7 give 100 and 3 when building_status is
        // 2, and 3 gives 1 when it is 1. The level stays 1 in the first case and drops to 0 in the
        // second.
        Tables.headquartersLevel.data = [new() { lv = 1, cost_gold = 3 }, new() { lv = 2, cost_gold = 200, cost_dark = 7 }];
        const string Id = "'building_id':101", Item = Id + ",'item_id':1,'item_count':3,'use_crystal':false";
        // Setup placed inside a request, such as building_status = 1, runs after Reset; set
        // outside, it would be overwritten by the fixture. With an empty reply the client works
        // out the result itself: ending an upgrade raises level 1 to 2, and refining sets status 3
        // and an end 50 past Now. A building_slot in the reply replaces the whole slot, so fields
        // it lacks read 0, as in (2, 0, 0). Both upgrade-end cases expect 'immediately':false,
        // although one passes true.
        Run(
            new(() => Buildings.reqBuildingConstruction(101, false, Done), 2001,
                Id + ",'immediately':false,'cost_gold':3,'cost_metal':0,'cost_dark':0,'cost_cosment':0,'cost_crystal':0"),
            new(() => Buildings.reqBuildingConstructionEnd(101, false, Done), 2002, Id + ",'immediately':false,'cost_crystal':0",
                "", Work, "(2, 2, 9)"),
            new(() => { User.building.construct_resource_down = 10; Buildings.reqBuildingUpgrade(101, false, Done); }, 2003,
                Id + ",'immediately':false,'cost_gold':180,'cost_metal':0,'cost_dark':7,'cost_cosment':0,'cost_crystal':0"),
            new(() => Buildings.reqBuildingUpgradeEnd(101, true, Done), 2004, Id + ",'immediately':false,'cost_crystal':0",
                "", Work, "(2, 2, 0)"),
            new(() => Buildings.reqBuildingUpgradeEnd(101, false, Done), 2004, Id + ",'immediately':false,'cost_crystal':0",
                "'building_slot':{'building_id':101,'building_level':2}", Work, "(2, 0, 0)"),
            new(() => Buildings.reqStopBuildingConstruction(Hq, Done), 2005,
                Id + ",'cancel_type':2,'return_gold':100,'return_metal':0,'return_dark':3,'return_cosment':0", "", Work,
                "(1, 0, 0)"),
            new(() => { Hq.building_status = 1; Buildings.reqStopBuildingConstruction(Hq, Done); }, 2005,
                Id + ",'cancel_type':1,'return_gold':1,'return_metal':0,'return_dark':0,'return_cosment':0", "", Work,
                "(0, 0, 0)"),
            new(() => Buildings.reqCollectResource(101, Done), 2011, Id,
                "'over_resource':6", () => (Hq.current_resource, Now - Hq.collect_resource), "(6, 0)"),
            new(() => Buildings.reqRefineResource(101, 2, false, 3, 4, 50, Done), 2012,
                Id + ",'refine_amont':2,'immediately':false,'cost_gold':3,'cost_crystal':4,'cost_time':50",
                "", () => (Hq.building_status, Hq.status_end_time - Now), "(3, 50)"),
            new(() => Buildings.reqRefineResourceEnd(101, true, 4, Done), 2013, Id + ",'immediately':true,'cost_crystal':4",
                "", Work, "(1, 0, 0)"),
            new(() => Buildings.reqRefineResoureCacnel(101, Done), 2014, Id, "", Work, "(1, 0, 0)"),
            new(() => Buildings.ReqRefineResourceAcc(101, 1, 3, false, Done), 2015, Item,
                Id + ",'status_end_time':5," + Spent, () => (Hq.status_end_time, Crystal()), "(5, 1)", SpentTrace),
            new(() => Buildings.reqSetHeroAssign(101, 0, 1, 2, Done), 2021,
                Id + ",'out_building_id':0,'in_hero_slot_id':1,'out_hero_slot_id':2", "",
                () => (User.hero.holdings[0].using_idx, User.hero.holdings[1].using_idx), "(101, 0)",
                Ticker("toast_minister_on") + " done"),
            new(() => Buildings.reqEnterCouncilHero(4, true, [2], Done), 2022, "'id':4,'type':1,'slot_ids':[2]",
                "'council':{'slot_id':4}",
                () => (User.hero.holdings.Count, User.tron.trons[0].hero_slot_id, User.building.councils.Count), "(2, 0, 1)"),
            new(() => Buildings.reqUpdateExpAssign([101], Done), 2023, "'building_ids':[101]",
                "'building_slots':[{'building_id':101}]", Work, "(0, 0, 0)"),
            new(() => Buildings.ReqBuildingAcc(101, 1, 3, false, Done), 2024, Item, Id + ",'status_end_time':0", Work,
                "(1, 2, 9)"),
            new(() => Buildings.ReqResourceProtectStart(2, true, Done), 2025, "'rc_type':2,'use_crystal':true", Paid, Crystal,
                "1"),
            new(() => Buildings.ReqResourceProtectStop(Done), 2026, ""));
    }

    /// <summary>
    /// The trace fixes the order of events as well as their presence. Cancelling a flagship must
    /// call back first and raise FlagshipProducingCancel after it, so "done" stands in front there.
    /// </summary>
    [Fact]
    public void Ships_and_flagships()
    {
        // Ship 9, held in slot 1, is of type 7, while the fixture's factory line for that slot has
        // ship_type 5. Speeding up is called with 7 and ending with slot 1, and both must send 5.
        // Cancelling sends the 7 it was given.
        Tables.ship.data = [new() { id = 9, type = 7 }];
        // The prices run from 2 to 6 in argument order, so two swapped ones would show.
        // ReqShipDesign takes cosment before dark: there 4 is cosment and 5 is dark, the reverse
        // of this list.
        const string Costs = "'cost_gold':2,'cost_metal':3,'cost_dark':4,'cost_cosment':5,'cost_crystal':6";
        const string Repair = "'repair_gold':2,'repair_metal':3,'repair_dark':4,'repair_cosment':5";
        const string Line = "{'ship_type':5,'status_endtime':8}";
        var flagships = WebFlagship.instance;
        // Starts at 10. An immediate order of 7 gives 17 without help from the reply. Ending all
        // lines adds the status_quantity of 3 waiting in the factory, which gives 13. The reply to
        // a destroy holds a slot without this field, so it reads 0.
        object Ready() => User.ship.holdings[0].ready_quantity;
        // Line carries no produce_max, so the 40 can come only from the fixture. Reading (8, 40)
        // shows that a reply is merged into the factory slot rather than replacing it.
        object Factory() => (User.ship.factory[0].status_endtime, User.ship.factory[0].produce_max);
        Run(
            new(() => Ships.ReqShipProducing(1, 7, true, 2, 3, 4, 5, 6, Done), 5001,
                "'slot_id':1,'immediately':true,'quantity':7," + Costs,
                "", Ready, "17", Ticker("toast_ship_product_complete") + " done"),
            new(() => Ships.ReqShipProducingAcc(7, 1, 3, false, Done), 5002,
                "'ship_type':5,'item_id':1,'item_count':3,'use_crystal':false",
                "'ship_type':5,'status_endtime':8," + Spent, Factory, "(8, 40)", SpentTrace),
            new(() => Ships.ReqShipProducingEnd(1, true, 6, Done), 5003, "'ship_type':5,'immediately':true,'cost_crystal':6",
                $"'factory_slots':[{Line}]", Factory, "(8, 40)"),
            new(() => Ships.ReqShipRepair(Squads, false, 2, 3, 4, 5, 6, Done), 5004,
                $"'repair':[{{'quantity':2}}],'immediately':false,{Repair},'repair_crystal':6", "'repair_end':8",
                () => User.ship.repair_end, "8"),
            new(() => Ships.ReqShipRepairAcc(0, 3, true, Done), 5005, "'item_id':0,'item_count':3,'use_crystal':true", Paid,
                Crystal, "1"),
            new(() => Ships.ReqShipRepairEnd(true, 6, Done), 5006, "'immediately':true,'cost_crystal':6"),
            new(() => Ships.ReqShipDesign(1, 2, 3, 4, 5, 0, false, [7], [], 0, 8, [], Done), 5007,
                "'slot_id':1,'immediately':false,'redesign_gold':2,'redesign_metal':3,'redesign_cosment':4,'redesign_dark':5,"
                + "'equip_weapon':[7],'equip_fighter':[],'equip_armor':8,'equip_device':[]"),
            new(() => Ships.ReqShipProducingEndAll(Done), 5008, "", "'slot_ids':[1,2]", Ready, "13"),
            new(() => Ships.ReqShipProducingcCancel(7, Done), 5009, "'ship_type':7", $"'factory_slot':{Line}", Factory,
                "(8, 40)"),
            new(() => Ships.ReqFlagshipUpgrade(1, 2, 3, 4, 5, Done), 5011,
                "'slot_id':1,'upgrade_gold':2,'upgrade_metal':3,'upgrade_dark':4,'upgrade_cosment':5"),
            new(() => Ships.ReqShipDestroy(1, Done), 5012, "'slot_id':1", "'ship_slot':{'slot_id':1}", Ready, "0"),
            new(Ships.ReqAllFleetInfo, 1012, "'user_data_keys':['nation','fleet','alien','event_state']",
                Trace: "GalaxyArmadaUiUpdate"),
            new(() => flagships.ReqProductFlagship(1, true, 2, 3, 4, 5, 6, Done), 5020,
                "'ship_id':1,'immediately':true," + Costs),
            new(() => flagships.ReqProduceAndRepairAcceleration(1, 0, 0, 6, Done), 5021,
                "'ship_id':1,'item_id':0,'item_count':0,'use_crystal':6"),
            new(() => flagships.ReqRepairFlagship(1, 2, 3, 4, 5, true, 6, Done), 5022,
                $"'ship_id':1,{Repair},'immediately':true,'cost_crystal':6"),
            new(() => flagships.ReqCancelProductFlagship(1, Done), 5023, "'ship_id':1", Trace: "done FlagshipProducingCancel"),
            new(() => flagships.ReqProductAndRepairFlagshipImmediately(1, true, 6, Done), 5024,
                "'ship_id':1,'immediately':true,'cost_crystal':6"),
            new(() => flagships.ReqDisposalFlagship(1, Done), 5025, "'ship_id':1",
                "'equip_slot_ids':[1]", () => User.flagship_equipslot.holdings[0].equipped, "0"),
            new(() => flagships.ReqSetEquipment(1, 2, 3, Done), 5026, "'ship_id':1,'in_slot_id':2,'out_slot_id':3"),
            new(() => Items.ReqFlagShipExpItemUse(1, 2, 3, Done), 5027, "'ship_id':1,'item_id':2,'item_count':3"),
            new(() => flagships.ReqPromotionFlagship(1, Done), 5028, "'ship_id':1"),
            new(() => flagships.ReqProductAndRepairAllFlagship(6, true, Done), 5029, "'cost_crystal':6,'immediately':true"));
    }

    /// <summary>
    /// Crystal changes in two ways here. Refreshing or recruiting a veteran takes the cost of 30
    /// off locally, 100 to 70, while a reply that carries a nation, as Spent does, sets the amount
    /// outright.
    /// </summary>
    [Fact]
    public void Heroes_and_research()
    {
        const string Hired = "'hired_hero':{'slot_id':9,'tier':1},'rookies':{'idx':5}", Topic = "'research_id':4,'research_level':2";
        const string Costs = "'cost_gold':1,'cost_metal':2,'cost_dark':3,'cost_cosment':4,'cost_crystal':5";
        var research = WebResearch.instance;
        // Starts at (3, 1, 100). Recruit adds the hired hero and puts rookie 5 in the place of the
        // first one, giving (4, 5, 100). Release gets the same reply but must not add the hero, so
        // the count stays 3. Recruiting a veteran adds the hero and leaves the rookies as they
        // were, although the reply names one.
        object Roster() => (User.hero.holdings.Count, User.hero.rookies[0].idx, Crystal());
        // Hero 2 starts on tron 1, so the pair is (2, 0). Setting the hero on tron 2 must also
        // take it off tron 1, giving (0, 2), and deleting the hero leaves (0, 0).
        object Worn() => (User.tron.trons[0].hero_slot_id, User.tron.trons[1].hero_slot_id);
        // The fixture is busy with research 3, ending at 9. A timed start replaces it with 4 and
        // the reply's 70, not yet complete. An immediate one completes topic 4 level 2 and leaves
        // the running research at (3, 9). Ending and cancelling both clear id and end to 0; they
        // differ in the completion check, True after ending and False after cancelling.
        object Lab() => (User.research.research_id, User.research.research_end, User.ResearchCompleteCheck(4, 2));
        Run(
            new(() => Heroes.reqLockSlot(1, 1, Done), 4001, "'slot_id':1,'is_lock':1", "", () => User.hero.holdings[0].is_lock,
                "1"),
            new(() => Heroes.reqUpdateRookie(1, WebHero.RookieRefreshType.Recruit, Done), 4002, "'slot_id':1,'refresh_type':1",
                Hired, Roster, "(4, 5, 100)"),
            new(() => Heroes.reqUpdateRookie(1, WebHero.RookieRefreshType.Release, Done), 4002, "'slot_id':1,'refresh_type':2",
                Hired, Roster, "(3, 5, 100)"),
            new(() => Heroes.reqRefreshVeteran(30, Done), 4003, "'cost_crystal':30", "'veterans':[],'veteran_refresh_count':1",
                () => (Crystal(), User.hero.veteran_refresh_count, User.hero.veterans.Count), "(70, 1, 0)"),
            new(() => Heroes.reqRecruitVeteran(1, 30, Done), 4004, "'slot_id':1,'cost_crystal':30", Hired, Roster, "(4, 1, 70)"),
            new(() => Heroes.reqHeroExpItem(1, 2, 3, Done, false), 4005,
                "'slot_id':1,'item_id':2,'item_count':3,'use_crystal':false"),
            new(() => Heroes.reqHeroSkillLevelUpItem(1, 2, Done), 4006, "'slot_id':1,'skill_slot_id':2", Spent, Crystal, "1",
                SpentTrace),
            new(() => Heroes.reqSetTronHero(Done, 2, 2), 4007, "'hero_slot_id':2,'tron_slot_id':2", "", Worn, "(0, 2)"),
            new(() => Heroes.reqDeleteHero(Done, 2), 4008, "'slot_ids':[2]", "'slot_ids':[2]",
                () => (User.hero.holdings.Count, Worn()), "(2, (0, 0))", Ticker("msg_toast_hero_remove") + " done"),
            new(() => research.reqResearch(4, 2, false, 1, 2, 3, 4, 5, Done), 8001, $"{Topic},'immediately':false,{Costs}",
                "'research_end':70", Lab, "(4, 70, False)"),
            new(() => research.reqResearch(4, 2, true, 1, 2, 3, 4, 5, Done), 8001, $"{Topic},'immediately':true,{Costs}",
                "", Lab, "(3, 9, True)"),
            new(() => research.reqResearchEnd(4, 2, false, 0, Done), 8002, Topic + ",'immediately':false,'cost_crystal':0", "",
                Lab, "(0, 0, True)"),
            new(() => research.reqResearchCancel(4, 2, 1, 2, 3, 4, Done), 8003,
                Topic + ",'return_gold':1,'return_metal':2,'return_dark':3,'return_cosment':4", "", Lab, "(0, 0, False)"),
            new(() => research.ReqResearchAcc(1, 3, false, Done), 8004, "'item_id':1,'item_count':3,'use_crystal':false",
                "'research_end':4," + Spent, Lab, "(3, 4, False)", SpentTrace));
    }

    /// <summary>
    /// Commands without a callback argument, such as the two planet moves and the radar search,
    /// leave no "done" in the trace. The move to planet 66 is followed by a 1012 request of its
    /// own, which the next Run case clears away before it starts.
    /// </summary>
    [Fact]
    public void Items_and_rewards()
    {
        // The time item gives its effect from this row: attack_up_t becomes type_param 20 and ends
        // time_param 60 after Now. Using two of them in one request still gives 20 and 60.
        Tables.item.data = [new() { id = 1, category = 4, type = 3, type_param = 20, time_param = 60 }];
        // Has to follow the assignment above, so that it works from the new row.
        Tables.item.MakeDictionaryData();
        // Five purchases of this product bring 5 times 10 of item 2, so the holding goes from 5 to
        // 55, and the cost_value of 40 takes crystal from 100 to 60.
        Tables.product.data = [new() { id = 7, item_id = 2, item_qty = 10 }];
        Tables.missionReward.data = [new() { id = 1, gold = 5 }, new() { id = 2, item_id = 1, item_qty = 1 }];
        // The pair [1,2] in the reply to the achievement request matches this row's id 1 and level
        // 2.
        Tables.achievementReward.data = [new() { id = 1, level = 2, reward_type = 1, reward_value = 5 }];
        Tables.systemConst.RADAR_AUTO_SEARCH_CRYSTAL = 10;
        const string Used = "'item_id':1,'item_count':2";
        // A single mission or achievement reward is announced by a ticker, so the dialog must
        // still be hidden in those cases.
        object Popup() => IsShown(UI_NAME.MultipleRewardGet);
        // Item counts are worked out locally when the reply gives none: using one of item 1 leaves
        // 4, a box request for two leaves 3. The two radar cases differ in their reply alone. One
        // with a radar and a nation sets crystal to 90 and raises the event, and one with just
        // 'rc':1 leaves 100 and an empty trace.
        Run(
            new(() => WebMission.instance.ReqMissionComplete([1], Done), 15001, "'id':[1]",
                "'id':[1]", Popup, "False", Ticker("ticker_get_resource") + " done"),
            new(() => WebMission.instance.ReqAchieveComplete([1], Done), 15002, "'id':[1]",
                "'success':[[1,2]]", Popup, "False", Ticker("ticker_get_crystal") + " done"),
            new(() => Items.ReqResourceItemUse(1, 2, Done, true), 9001, Used + ",'use_crystal':true"),
            new(() => Items.ReqStaminaItemUse(1, 2, Done), 9003, Used),
            new(() => Items.ReqPlanetMoveItemUse(66, true), 9004, "'item_id':74001,'use_crystal':true,'planet_no':66",
                "'nation':{'planet_no':66}", () => Server.Commands.Last(), "1012",
                "GalaxyCameraMove(55) ClanAttack_Push_State(False) GalaxyRadarUiUpdate"),
            new(() => Items.ReqPlanetRandomMoveItemUse(false), 9004, "'item_id':73001,'use_crystal':false", Trace: ""),
            new(() => Items.ReqTimeItemUse(1, 2, Done), 9005, Used, "",
                () => (User.fleet.attack_up_t, User.fleet.attack_up_t_end - Now), "(20, 60)"),
            new(() => Items.ReqHeroItemUse(1, Done), 9006, "'item_id':1",
                "'hero_slot':{'slot_id':9,'tier':1}", () => User.hero.holdings.Count, "4", "ItemCountChange(1,4) done"),
            new(() => Items.ReqBoxItemUse(1, 2, false, Done), 9007, Used, Trace: "ItemCountChange(1,3) done"),
            new(() => Items.ReqBountySearch(1, Done), 9008, "'item_id':1", "'alien':{'bounty_id':3},'item_slot':{'id':1}",
                () => User.alien.bounty_id, "3", "BountySearchComplete ItemCountChange(1,4) done"),
            new(() => Items.ReqClanItemUse(1, false, Done), 9009, "'item_id':1,'use_crystal':false",
                "'vorhold':{'planet_no':8}", () => Clans.GetVorholdNo(), "8"),
            new(() => Items.ReqBuildTaskExtend(1, 2, Done, true), 9010, Used + ",'use_crystal':true",
                "'end_time':8", () => User.building.item_slot_end_time, "8"),
            new(() => Items.ReqBuyItem(7, 5, 1, 40, Done), 9011, "'product_id':7,'count':5,'cost_type':1,'cost_value':40",
                "", Crystal, "60", "ItemCountChange(2,55) done"),
            new(() => Items.ReqRadarSearch(true), 14001, "'use_crystal':true", "'radar':{},'nation':{'crystal':90}", Crystal, "90",
                "GalaxyFindRemainCount"),
            new(() => Items.ReqRadarSearch(true), 14001, "'use_crystal':true", "'rc':1", Crystal, "100", ""));

        // Keep this after Run, whose Popup probes need the dialog still down.
        WebMission.instance.ReqGroupMissionComplete(2, Done);
        Assert.EndsWith("done", Exchange(15003, "{'group_id':2}"));
        Assert.True(IsShown(UI_NAME.MultipleRewardGet));
    }

    /// <summary>
    /// Parts are ordinary items, and 1 and 2 both start at 5. Building a tron from parts 1, 2, 1
    /// takes them one at a time, so item 1 is reported twice, as 4 and then 3. Cancelling gives
    /// them back in the same way, as 6 and then 7. A merge takes merge_count 3 of the part named by
    /// merge_id, 5 to 2, and cancelling one returns 3, 5 to 8.
    /// </summary>
    [Fact]
    public void Robotics_keeps_its_queue_and_its_parts()
    {
        const string Parts = "'parts1_id':1,'parts2_id':2,'parts3_id':1",
            Terms = "'cost_time':9,'immediately':false,'cost_crystal':0";
        // Starts at (1, 100). Adding an order to the running queue gives (2, 100): the start time
        // must not move. A time reduction takes the new start, 70, from the reply.
        object Queue() => (User.tron.orders.Count, User.tron.produce_stime);
        Run(
            new(() => Trons.ReqProduceSlot(Done), 6001, ""),
            new(() => Trons.ReqReduceTime(Done, 1, true, 0, 4), 6002, "'slot_id':1,'use_crystal':true,'item_id':0,'item_count':4",
                "'produce_stime':70", Queue, "(1, 70)"),
            new(() => Trons.ReqCancelProduceParts(Done, 1, 2, 3), 6004, "'slot_id':1,'return_gold':2,'return_metal':3",
                "", () => (User.tron.orders.Count, User.nation.gold, User.nation.metal), "(0, 9002, 9003)"),
            new(() => Trons.ReqCancelPartsMerger(Done, 1, 2, 3), 6004, "'slot_id':1,'parts_id':2,'parts_count':3",
                Trace: "ItemCountChange(2,8) done"),
            new(() => Trons.ReqCancelProduceTron(Done, 1, 1, 2, 1), 6004, "'slot_id':1," + Parts,
                Trace: "ItemCountChange(1,6) ItemCountChange(2,6) ItemCountChange(1,7) done"),
            new(() => Trons.reqProduceParts(Done, 1, 2, 3, 9, false, 0), 6005,
                "'parts_id':1,'cost_gold':2,'cost_metal':3," + Terms,
                "'produce_slot':{'slot_id':2}", Queue, "(2, 100)"),
            new(() => Trons.reqMergeParts(Done, 2, 1, 3, 9, false, 0), 6006, "'parts_id':2,'merge_id':1,'merge_count':3," + Terms,
                Trace: "ItemCountChange(1,2) done"),
            new(() => Trons.reqProduceTron(Done, 4, 1, 2, 1, 9, false, 0), 6007, $"'tron_id':4,{Parts},{Terms}",
                Trace: "ItemCountChange(1,4) ItemCountChange(2,4) ItemCountChange(1,3) done"),
            new(() => Trons.ReqTronDisassemble(Done, 1), 6008, "'slot_id':1", "'parts_ids':[2]",
                () => User.tron.trons.Count, "1", "ItemCountChange(2,6) done"),
            new(() => Trons.ReqTronUpgrade(Done, 1, 1, 1, 30), 6009, "'slot_id':1,'st_count':1,'cost_type':1,'cost_qty':30",
                "'ret':2", () => (User.tron.trons[0].strengthen_level, Crystal()), "(1, 70)"),
            new(() => Trons.ReqCrystalComplete(Done, 1, 4), 6010, "'slot_id':1,'cost_crystal':4"));

        // Brings back the single order with cost_time 60, which the check below relies on, after
        // the last Run case.
        Reset();
        Trons.ReqCompleteProduce(Done, [1], true);
        Exchange(6003, "{'slot_ids':[1]}", "{'parts':[{'id':2,'count':6}]}");
        // Completing the order removes it and moves the queue's start on by its cost_time: 100
        // plus 60 is 160. Queue is turned into text because it returns object, the same way Run
        // compares its probes.
        Assert.Equal(("(0, 160)", true), ($"{Queue()}", IsShown(UI_NAME.MultipleRewardGet)));
    }

    /// <summary>
    /// Covers refusals that are not final for the caller. The callback is held back until the
    /// reload has been answered, so that it runs on fresh data. Each Rc starts with the number of
    /// the refused command, such as 400301 for 4003.
    /// </summary>
    [Fact]
    public void Some_refusals_reload_and_still_call_back()
    {
        (Action Request, long Rc, long Reload)[] cases =
        [
            (() => Heroes.reqRefreshVeteran(0, Done), 400301, 1012),
            (() => Trons.ReqCrystalComplete(Done, 1, 4), 601001, 1012),
            (() => Trons.reqProduceTron(Done, 4, 1, 2, 1, 9, false, 0), 600704, 1012),
            (() => WebTrade.instance.reqGetFreeTradeItem(Done), 700201, 7001),
        ];
        Assert.All(cases, each =>
        {
            each.Request();
            // The refusal itself must not call back, but it makes the client send the reload at
            // once.
            Assert.DoesNotContain("done", Traced(() => Server.Answer(rc: each.Rc)));
            // The tuple is built from left to right, so the last command is read before the reload
            // is answered. That answer must then produce the callback and nothing else.
            Assert.Equal((each.Reload, "done"), (Server.Commands.Last(), Traced(() => Server.Answer())));
        });

        // A refused collection differs from the cases above: the callback comes within the same
        // exchange, with no reload to answer first.
        Buildings.reqCollectResource(101, Done);
        Assert.EndsWith("done", Exchange(2011, "{'building_id':101}", rc: 201101));
    }
}
