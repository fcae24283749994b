/*
 * Checks the clan calls of WebClan by command: the number and fields a call sends, and what the
 * reply then does to the client's models and events. Reset seeds a small clan, and Run plays a
 * list of cases from those seeds, so expected values do not add up from case to case. Local
 * functions boil the state of interest down to a short text for a case to compare. The refused
 * cancellation goes through Exchange step by step instead, because there the state before the
 * reply matters too.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class ClanCommandTests : WrapperTest
{
    /// <summary>
    /// Both are looked up at each use, so a check sees the clan as the call left it, not as Reset
    /// made it.
    /// </summary>
    static WebClan Web => WebClan.instance;
    Shared.Clan.ClanDTO? Mine => Clans.myClanInfo?.clan;

    protected override void Reset()
    {
        // Comes first, so that it cannot undo the seeds below, from which the expected values are
        // counted.
        base.Reset();
        Clans.SetMyClanDTO(new() { clan_no = 4, name = "Old", member_cnt = 2, member_max = 9 });
        // Member 8 is given no grade, so Grades starts as "90"; expedition 6 is the one cancelled
        // and rewarded below.
        Clans.SetMyClanMemberDTO([new() { user_no = Me, grade = 9, expedition_idx = 6 }, new() { user_no = 8, name = "Ann" }]);
        Clans.AddClanSimpleListDTO(new() { clan_no = 4, index_name = "OLD" });
        Clans.NewClanList([new() { clan_no = 5 }]);
        Clans.noticeModel.notices = [new() { idx = 1, main = 1, content = "hi" }];
        // Entry 1 is the player's own and the other two are member 8's, so helping everyone leaves
        // one.
        Clans.help = [new(1, Me), new(2, 8), new(3, 8)];
        Clans.researchSlot = [new() { research_id = 1 }];
    }

    /// <summary>
    /// One digit a member, in the dictionary's order, so a change to either shows: "95" once member
    /// 8 has grade 5, "79" once the leadership has passed to them. Without a clan it is empty.
    /// </summary>
    object Grades() => string.Concat(Clans.myClanInfo?.member.Values.Select(member => member.grade) ?? []);

    [Fact]
    public void Founding_settings_and_notices()
    {
        const string Renamed = "GalaxyPlanetReDraw Result_ChangeClanName(0)", Notice = "'idx':1,'subject':'s','content':'c'";
        // Set once ahead of Run and not in Reset, yet the renames in the second and fourth cases
        // both pay the 10, so the table outlasts the start of a new case.
        Tables.systemConst.CLAN_CHANGE_NAME_COST_CRYSTAL = 10;
        Tables.systemConst.CLAN_FIRST_JOIN_BOXREWARD = 2;
        // Crystal stands beside the names to show what was paid: 100 - 10 = 90 after a rename that
        // returns 0, but still 100, with the old names, after one that returns 1.
        object Names() => (Mine?.name, Clans.clanSimpleList[4].index_name, User.nation.crystal);
        // A missing notice prints as nothing, hence "(0, )" once the only one is deleted.
        object Notices() => (Clans.noticeModel.notices.Count, Clans.myClanInfo?.notice);
        // A case gives the call, its command number, the request fields expected, the reply's
        // fields, a state to read afterwards with its expected text, and the trace of events in
        // order. Changing the seeds in Reset therefore shifts the texts here: the edited notice
        // reads "(1, c)" only because notice 1 is seeded as the main one.
        Run(
            new(() => Web.ReqCreate("n", "s", "en", "e"), 20001, "'name':'n','index_name':'s','language':'en','emblem':'e'",
                "'return':3", Trace: ""),
            new(() => Web.ReqChangeClanName("n"), 20002, "'name':'n'", "'return':0", Names, "(n, OLD, 90)",
                "Result_ChangeClanName(0)"),
            new(() => Web.ReqChangeClanSimpleName("s"), 20003, "'name':'s'", "'return':1", Names, "(Old, OLD, 100)",
                "Result_ChangeClanName(2)"),
            new(() => Web.ReqChangeClanName("n", "s"), 20017, "'name':'n','index_name':'s'", "'return':0", Names, "(n, s, 90)",
                Renamed),
            new(() => Web.ReqChangeEmblum("e", Done), 20004, "'emblem':'e'", "", () => Clans.clanSimpleList[4].emblem, "e"),
            new(() => Web.ReqChangeVisibility(1, 2, 3), 20005, "'open':1,'hq_level':2,'power':3", "", () => Mine?.need_power, "3",
                ""),
            new(() => Web.ReqInfoNotice(1, content => Trace.Add($"{content}")), 20006, "'idx':1", "'content':'c','list':[]",
                Trace: "c"),
            new(() => Web.ReqChangeLanguage("ko", Done), 20007, "'language':'ko'", "", () => Mine?.language, "ko"),
            new(() => Web.ReqChangeExplain("m"), 20010, "'message':'m'", "", () => Mine?.message, "m", ""),
            new(() => Web.ReqMyClanInfo(bMember: true, bClanResearch: true, callBack: Done, bNotice: true), 20011,
                "'add_notice':true,'clan_data_keys':['member','clan_research','clan_research_slot']",
                "'member':[{'grade':3}],'notice':'n'", () => (Grades(), Notices()), "(3, (1, n))",
                "ClanMemberInfo done ClanInfo"),
            new(() => Web.ReqAskNewClanSimpleName("s"), 20015, "'name':'s','type':2", "'result':1",
                Trace: "Result_AskClanNameSimple(1)"),
            new(() => Web.ReqChangeFlag("f", Done), 20016, "'flag':'f'", "", () => Mine?.nation_flag, "f"),
            new(() => Web.ReqChangeNotice(WebClan.CHANGE_NOTICE.MODIF, 1, "s", "c", Done), 20018, "'type':2," + Notice,
                "", Notices, "(1, c)", "ClanNoticeList done"),
            new(() => Web.ReqChangeNotice(WebClan.CHANGE_NOTICE.DELETE, 1, "s", "c", Done), 20018, "'type':3," + Notice,
                "", Notices, "(0, )", "ClanNoticeList done"),
            new(() => Web.ReqChangeMainNotice(1, 1), 20019, "'idx':1,'main':1", "", Notices, "(1, hi)",
                $"ClanInfo {Ticker("msg_fed_notice_main_on")} ClanNoticeList"),
            new(() => Web.ReqBuyEmblem([1, 2], 30, Done), 20029, "'idxs':[1,2],'cost_crystal':30",
                "", () => (Clans.emblem.Count, User.nation.crystal), "(2, 70)"),
            new(() => Web.ReqRewardJoin(Done), 20030, "", "", () => User.nation.clan_join_status, "2",
                "ItemCountChange(2,6) done"));
    }

    [Fact]
    public void Members_and_lists()
    {
        Tables.clanPermission.data = [new() { command_no = 20023, grade = 1 }];
        // Tells replacing from adding: from the seeded clan 5, a search at index 1 that finds clan
        // 6 leaves "6", while one at index 2 leaves "56".
        object Listed() => string.Concat(Clans.dicClanList.Keys);
        // Traces only the flag, which is True for index 0 and False for index 2.
        void Show(List<Shared.Clan.FormattedNationDTO> _, bool first) => Trace.Add($"{first}");
        // Clan 7 is not among the seeded clans, so the case reads the wait mark from this very
        // object, which it hands to ReqJoin.
        var unlisted = new Shared.Clan.FormattedClanDTO { clan_no = 7, open = 0 };
        // Accepting member 8 turns their grade from 0 to 1 ("91"), and deporting them leaves "9"
        // alone. Breaking up clears both the player's clan number and clan 4's entry in the simple
        // list, while the full simple list adds clan 6 beside clan 4, which makes 2.
        Run(
            new(Web.ReqBreakUp, 20009, "", "", () => (User.nation.clan_no, Clans.clanSimpleList.Count), "(0, 0)", ""),
            new(Web.ReqSimpleClanListAll, 20012, "", "'success':[{'clan_no':6}]", () => Clans.clanSimpleList.Count, "2", ""),
            new(() => Web.ReqClanList("en"), 20013, "'language':'en'", "'list':[]", Listed, "5", ""),
            new(() => Web.ReqSearch("n", 1), 20014, "'name':'n','index':1", "'next':2,'clans':[{'clan_no':6}]", Listed, "6",
                "ClanListInfo"),
            new(() => Web.ReqSearch("n", 2), 20014, "'name':'n','index':2", "'next':3,'clans':[{'clan_no':6}]", Listed, "56",
                "ClanListInfo"),
            new(() => Web.ReqClanDetailInfo(5, _ => Done()), 20020, "'clan_no':5", "'clan':{}"),
            new(() => Web.ReqJoin(5, WebClan.ClanJoinType.join_request, Done), 20021, "'clan_no':5,'type':1",
                "'return':0", () => Clans.dicClanList[5].wait, "1"),
            new(() => Web.ReqJoin(7, WebClan.ClanJoinType.join_request, Done, unlisted), 20021, "'clan_no':7,'type':1",
                "'return':0", () => (unlisted.wait, ClanLobby.instance == null), "(1, True)"),
            new(Web.ReqClanExit, 20022, "", "", () => User.nation.clan_no, "0", "GalaxyPlanetReDraw"),
            new(() => Web.ReqInvite(9, Done), 20023, "'user_no':9", "'return':1", Trace: Ticker("msg_error_301") + " done"),
            new(() => Web.ReqJoinAccept(8, WebClan.ClanAcceptType.join_ok), 20024, "'member_no':8,'accept':1", "'return':0",
                Grades, "91", "ClanMemberInfo"),
            new(() => Web.ReqChangeGrade(8, 5), 20025, "'member_no':8,'grade':5", "", Grades, "95", "ClanMemberInfo"),
            new(() => Web.ReqDeport(8, Done), 20026, "'member_no':8", "", Grades, "9", "ClanMemberInfo done"),
            new(() => Web.ReqTransferAdmin(8), 20027, "'member_no':8", "", () => (Grades(), Mine?.leader_name), "(79, Ann)",
                "ClanMemberInfo " + Ticker("ticker_leader_change_complete")),
            new(Web.ReqClanRank, 20101, "", "'vfame_rank_data':['1']", Trace: ""),
            new(() => Web.ReqResourceDivide(1, 0, 3, 4, Done), 20102, "'gold':1,'metal':0,'cosment':3,'dark':4",
                "'dark':6", () => Mine?.dark, "6", "done " + Ticker("ticker_fed_resource_distribution")),
            new(() => Web.ReqInviteRecUsers(0, Show), 20201, "'index':0", Trace: "True"),
            new(() => Web.ReqSearchUsers("n", 2, Show), 20202, "'name':'n','index':2", Trace: "False"));
    }

    [Fact]
    public void Rallies_and_the_base()
    {
        const string Base = "'vorhold':{'planet_no':8}", Item = "'item_id':1,'use_crystal':false",
            Redraw = "GalaxyArmadaUiUpdate";
        // A new rally must join the one already in sallys, which makes 2, and open its detail
        // window. The shield's item count is taken from the reply (4), as is the base's planet
        // number (8). For keeping and getting resources the expected fields name only the amounts
        // that are not zero.
        Run(
            new(() => Web.ReqSupportFleetInfo(8), 3009, "'member_no':8", Trace: "ClanSupportFleetInfo(ClanSupportInfoDTO,8)"),
            new(() => Web.ReqClanAttack_Create(1, 2, 9, Squads, 3, 4), 3010,
                "'wait_time':1,'form_id':2,'hero_slot_id':3,'target_no':9,'squads':[{'quantity':2}],'flagship_id':4",
                "'fleet':{},'fleet_slot':{'slot_id':2}", () => (User.fleet.sallys.Count, IsShown(UI_NAME.AssembleDetail_New)),
                "(2, True)", $"{Redraw} {Redraw}"), // the rally's detail opens, and asks for its info
            new(() => Web.ReqClanAttack_Join(1, 8, 2, Squads, 3, 4), 3012,
                "'slot_id':1,'main_no':8,'form_id':2,'squads':[{'quantity':2}],'hero_slot_id':3,'flagship_id':4",
                "'fleet_slot':{}", Trace: Sally),
            new(() => Web.ReqClanAttack_JoinCancel(1, 8, 82001, true), 3013,
                "'slot_id':1,'main_no':8,'item_id':82001,'use_crystal':true", Trace: Redraw),
            new(() => Web.ReqClanAttack_Info(1, 8), 3014, "'slot_id':1,'main_no':8", "'rally_max':3",
                Trace: "ClanAttack_Update_Detail(ClanAttackInfoDTO,1,8) " + Redraw),
            new(Web.ReqUpdateRadarInfo, 1012, "'user_data_keys':['radar']", "'radar':{}",
                Trace: "ClanAttack_Update_State(False) GalaxyRadarUiUpdate"),
            new(() => Web.ReqAttackHistory(_ => Done()), 14002, "", "'history':[]"),
            new(() => Web.ReqVorholdBuilding(8), 20051, "'planet_no':8", Base, () => Clans.GetVorholdNo(), "8",
                "ClanVorholdInfo(ClanVorholdDTO) " + Ticker("toast_vel_construction_complete")),
            new(() => Web.ReqVorholdShield(1, false), 9009, Item, "'item_slot':{'id':1,'count':4}",
                () => User.item.GetItemCount(1), "4", ""),
            new(() => Web.ReqVorholdRecall(1, false), 20052, Item, Base, Trace: "ClanVorholdInfo(ClanVorholdDTO)"),
            new(() => Web.ReqVorholdResourceKeep(0, 500, 0, 0), 20053, "'metal':500", "'fleet_slot':{}", Trace: Sally),
            new(() => Web.ReqVorholdResourceGet(0, 0, 3, 4), 20054, "'cosment':3,'dark':4", Paid, () => User.nation.crystal, "1",
                ""),
            new(Web.ReqVorholdRepair, 20055, "", Trace: ""),
            new(() => Web.ReqVorholdDonateDimensionEnergy(1, 2, Done), 20056, "'item_id':1,'item_count':2"),
            new(() => Web.ReqVorholdRunScanner(3), 20057, "'id':3", "'alien':{}", Trace: "UserDataAlienUpdate"));
    }

    [Fact]
    public void A_refused_cancellation_brings_the_rally_and_its_hero_back()
    {
        // The rally is dropped at once, before any reply, so this check has to stand ahead of the
        // first Exchange.
        Web.ReqClanAttack_Cancel(1);
        Assert.Empty(User.fleet.sallys);
        Exchange(3011, "{'slot_id':1}", rc: 301101);
        // The refusal makes the client ask for its ships, fleet and heroes again; this reply, not
        // a saved copy, is what brings the rally back.
        Exchange(1012, "{'user_data_keys':['ship','fleet','hero']}",
            "{'fleet':{'sallys':[{'slot_id':1}]},'hero':{'holdings':[{'slot_id':1,'using_idx':1}]}}");
        Assert.Equal((1, 1), (User.fleet.sallys.Count, User.hero.holdings[0].using_idx));
    }

    [Fact]
    public void Expeditions_help_and_research()
    {
        const string Research = "ClanResearchInfo", Slot = "'clan_research':{'research_id':2}";
        // The heroes start as "123". Joining sets the first to 3 ("323") and a refusal leaves it
        // alone; cancelling or taking the reward frees the third ("120"), and only cancelling
        // costs crystal, 100 - 30 = 70.
        object Busy() => (string.Concat(User.hero.holdings.Select(hero => hero.using_idx)), User.nation.crystal);
        // One digit a slot, so the length shows whether a slot was added: "0" after asking for
        // research 2, "00" after opening it.
        object Slots() => string.Concat(Clans.researchSlot.Select(slot => slot.is_recommend));
        // Index 0 helps everyone: member 8's two entries go even when the reply names none, and
        // only the ticker differs. The cost of investing comes from the reply, not the arguments:
        // 50 off metal leaves 8950. The last command is then 20011, the one ReqMyClanInfo sends,
        // so clan data is asked for again after the investment.
        Run(
            new(() => Web.ReqHelpClan(2, Done), 20032, "'idx':2", "'success':[2],'user_contribution':5",
                () => (Clans.help.Count, User.nation.contribution), "(2, 5)", Ticker("ticker_help_fed_member_one") + " done"),
            new(() => Web.ReqHelpClan(0, Done), 20032, "'idx':0", "'success':[2,3]", () => Clans.help.Count, "1",
                Ticker("ticker_help_fed_member") + " done"),
            new(() => Web.ReqHelpClan(0, Done), 20032, "'idx':0", "", () => Clans.help.Count, "1",
                Ticker("msg_fed_help_member_none") + " done"),
            new(() => Web.ReqExpeditionList(_ => Done()), 20033, ""),
            new(() => Web.ReqExpeditionDetail(6, _ => Done()), 20034, "'idx':6"),
            new(() => Web.ReqExpeditionJoin(7, 1, _ => Done()), 20035, "'idx':7,'hero_slot_id':1", "'return':0", Busy,
                "(323, 100)"),
            new(() => Web.ReqExpeditionJoin(7, 1, _ => Done()), 20035, "'idx':7,'hero_slot_id':1", "'return':1", Busy,
                "(123, 100)"),
            new(() => Web.ReqExpeditionCancel(6, 30, Done), 20036, "'idx':6,'cost_crystal':30", "", Busy, "(120, 70)"),
            new(() => Web.ReqExpeditionReward(6, (code, result, bonus) => Trace.Add($"{code} {result} {bonus}")), 20037,
                "'idx':6",
                "'result':2,'is_addition':1,'reward':[{'id':1,'count':6},{'id':3,'count':1}]",
                () => (Busy(), User.item.GetItemCount(1), User.item.holdings.Count), "((120, 100), 6, 3)", "0 2 True"),
            new(() => Web.ReqResearchSlotInfo(2), 20041, "'research_id':2", Slot, Slots, "0",
                "ClanResearchSlotInfo(-1,ClanResearchSlotDTO)"),
            new(() => Web.ReqResearchOpen(2, 0, 3, 0, 5), 20042, "'research_id':2,'cost_metal':3,'cost_cosment':5", Slot, Slots,
                "00", Research),
            new(() => Web.ReqResearchRecommend(1), 20043, "'research_id':1", "", Slots, "1", Research),
            new(() => Web.ReqResearchInvest(1, 2, 3, 4), 20044, "'research_id':1,'level':2,'type':3,'count':4",
                "'cost_type':3,'cost_value':50,'open_research_ids':[2]", () => (User.nation.metal, Server.Commands.Last()),
                "(8950, 20011)", Research));
    }
}
