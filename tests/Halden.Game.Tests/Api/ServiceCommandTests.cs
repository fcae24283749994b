/*
 * Checks the commands for nations, mail, bookmarks, events, trade, packages, zone moves and
 * account links. The first two tests are lists of Run cases. Their user data is reloaded for each
 * case, but the mailbox, the trade list and the tables carry over, so the order of some cases
 * matters. The last three tests go through the server or Exchange directly, because they depend on
 * a request that must not go out, on time passing, or on a second request that the client sends by
 * itself.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

public sealed class ServiceCommandTests : WrapperTest
{
    static WebEvent Events => WebEvent.instance;
    static WebNation Nations => WebNation.instance;
    static WebPost Posts => WebPost.instance;

    [Fact]
    public void Nation_mail_and_bookmarks()
    {
        const string Found = "'nations':[['8','Ann','1','2']]", Redraw = "done PostboxPopupUpdatePostSlot";
        // Adding chooses its command by coordinate. The fixture has a bookmark named a at 5: a new
        // one at 6 goes out as 19001 and gives "ab", while one at 5 goes out as 19002 and
        // overwrites the name, giving "b".
        var marks = WebBookmark.instance;
        object Marks() => string.Concat(User.bookmark.holdings.Select(mark => mark.name));
        // The picture case expects this cost to come off locally: 100 less 10 is 90.
        Tables.systemConst.COMMANDER_PICTURE_CHANGE_COST_CRYSTAL = 10;
        // The mail cases build on each other. The first brings post 5, the next claims it and the
        // third deletes it, so they must stay in this order; without the post the claim's probe
        // could not read confirm 1. The replay cases show that data which cannot be parsed is not
        // stored and ends in a ticker without a callback. A search for "ann" gets the row for Ann
        // and keeps it, count 1, but still reports that no nation was found.
        Run(
            new(() => Nations.ReqCreateNation("Ann", 0, Done), 1011, "'name':'Ann','picture':1", "'return':0",
                () => Server.OpenLinks, "1"),
            new(() => Nations.ReqUserInfo(8), 1014, "'user_no':8", "'profile_nation':{}", Trace: "UserNationInfo(OtherUserData,8)"),
            new(() => Nations.ReqSearchNation(true, "Ann", Done), 1015, "'name':'Ann'", Found,
                Trace: "PostWriteSearchUserComplete(SearchNationListDTO) done"),
            new(() => Nations.ReqSearchNation(true, "ann", Done), 1015, "'name':'ann'", Found, () => User.searchNationList.Count,
                "1", "PlanetShowTicker(<ticker_post_no_nation>) done"),
            new(() => Nations.ReqRankData(Constant.RANKING_TYPE.FAME), 1016, "'type':3",
                "'rank_list':{'headers':['rank'],'datas':[[1]]}", Trace: ""),
            new(() => Nations.ReqPictureChange(3, true, 1, Done), 1020, "'picture':3,'use_crystal':true",
                "", () => (User.nation.picture, User.nation.crystal), "(3, 90)"),
            new(() => Posts.ReqPost(Done, 4), 10001, "'no':4", "'holdings':[{'no':5,'category':1}]",
                () => Mailbox.GetLastReceivedPostNo(), "5", "PostboxPopupUpdatePostSlot done"),
            new(() => Posts.ReqGetAllRewards([5], Done), 10002, "'no':[5]", "'no':[5]," + Paid,
                () => (Mailbox.GetPostSlotByNo(5)?.confirm, User.nation.crystal), "(1, 1)", Redraw),
            new(() => Posts.ReqDeletePost([5], Done, true), 10003, "'no':[5]", "",
                () => Mailbox.GetPostSlotByNo(5) == null, "True", $"{Ticker("msg_mail_del_complete")} {Redraw}"),
            new(() => Posts.ReqWritePost("t", "c", 8, Done), 10004, "'title':'t','content':'c','target':8"),
            new(() => Posts.ReqBattleReplay("Ann", "d", Done, 5), 11002, "'no':5", "'data':'{}'",
                () => Storage.Preferences.GetString("KEY_REPLAY_5_7").Contains("Ann"), "True"),
            new(() => Posts.ReqBattleReplay("Ann", "d", Done, 6), 11002, "'no':6", "'data':'{[rubbish'",
                () => Storage.Preferences.GetString("KEY_REPLAY_6_7"), "", Ticker("msg_error_1100201")),
            new(() => WebSimpleReport.instance.ReqSimpleReoprt(Done), 11001, ""),
            new(() => WebSimpleReport.instance.ReqSimpleReoprtCount(Done), 11004, "", "'report_count':1",
                Trace: "Planet_SimpleReport"),
            new(() => WebAlien.instance.ReqUserDataAlien(Done), 1012, "'user_data_keys':['alien']", "'alien':{}",
                Trace: "UserDataAlienUpdate done"),
            new(() => marks.ReqAddBookmark(6, "b", 1), 19001, "'coordinate':6,'name':'b','category':1", "", Marks, "ab",
                "GalaxyBookmarkUpdate"),
            new(() => marks.ReqAddBookmark(5, "b", 1), 19002, "'coordinate':5,'name':'b','category':1", "", Marks, "b",
                "GalaxyBookmarkUpdate"),
            new(() => marks.ReqDeleteBookmark(5), 19003, "'coordinate':5", "", Marks, "", "GalaxyBookmarkUpdate"));
    }

    [Fact]
    public void Events_trade_and_packages()
    {
        Tables.eventMain.data = [new() { event_id = 1, event_category = 7 }];
        Tables.packageShowList.data = [new()];
        // Set once for all cases, since the fixture holds no trade data. Trading slot 1 adds its 3
        // of item 2 to the 5 held, giving 8, removes that slot and puts the reply's slots 3 and 4
        // ahead of slot 2, which reads as "342".
        TradeDataModel.instance.trade.holdings = [new() { slot_id = 1, type = 1, item_id = 2, item_count = 3 },
            new() { slot_id = 2 }];
        var (trade, pay) = (WebTrade.instance, WebPay.instance);
        // Several replies are incomplete on purpose. In the automatic reward the second entry has
        // no goal_order and must not lower the 5 set by the first. The rank reply has no row for
        // the player, so the callback gets -1. An empty package_show updates the version to 2 but
        // keeps the one row already in the table.
        Run(
            new(() => Events.ReqGetGoalReward(1, 4, Done), 30001, "'event_id':1,'goal_order':4",
                "'event_point_slot':{'event_id':1,'reward_order':4}", () => User.event_state.GetLastReceiveOrder(1), "4"),
            new(() => Events.ReqChangeItem(2, Done), 30002, "'shop_idx':2", "'event_item_slot':{}",
                () => User.event_state.items.Count, "1"),
            new(() => Events.ReqEventRank(1, (rows, mine, rate) => Trace.Add($"{rows[0].name} {rows[0].event_pt} {mine} {rate}")),
                30003,
                "'event_id':1", "'list':{'datas':[['1','8','Ann','x','90']]},'top_rate':'2.5'", Trace: "Ann 90 -1 2.5"),
            new(Events.ReqRewardAuto, 30004, "", "'reward_auto':[{'event_id':1,'goal_order':5},{'event_id':1}],'get_vippoint':2",
                () => (User.event_state.GetLastReceiveOrder(1), User.nation.vip_point), "(5, 2)", "AttendPopupShow"),
            new(() => Events.ReqGetEventList(Done), 30005, ""),
            new(() => trade.reqGetFreeTradeItem(Done), 7002, "", "'item_id':'2','item_count':3",
                Trace: "ItemCountChange(2,8) done"),
            new(() => trade.reqTradeItem(Done, 1), 7003, "'slot_id':1", "'trade_slots':[{'slot_id':3},{'slot_id':4}]",
                () => string.Concat(TradeDataModel.instance.trade.holdings.Select(slot => slot.slot_id)), "342",
                "ItemCountChange(2,8) done"),
            new(() => trade.reqRefreshTradeItem(Done, 5), 7004, "'cost_crystal':5"),
            new(() => pay.ReqRefeshPackageInfo(Done), 18001, "", "'end_time':8", () => User.refreshPackage.end_time, "8"),
            new(() => pay.ReqAppearPackageInfo(Done), 18002, "", "'appear_package':[{}]", () => User.pay.appear.Count, "1"),
            new(() => pay.ReqPackageShowList(1, Done), 18003, "'ver':1", "'package_show':[],'ver':2",
                () => (Tables.packageShowList.data.Count, Tables.packageShowList.version), "(1, 2)"),
            new(() => WebPlayzone.instance.ReqList(Done), 30010, "", "'lists':[{}]", () => Connecter.playZoneList.Count, "1"));
    }

    [Fact]
    public void Event_rewards_keep_their_order_and_a_refused_automatic_one_can_be_asked_for_again()
    {
        // The fixture's last reward_order is 3, so the next that may be claimed is 4. Neither 2,
        // already passed, nor 5, which skips one, may send anything, and the command list at the
        // end therefore holds nothing but the two automatic requests. The second of these goes out
        // only because the refusal released the first.
        Events.ReqGetGoalReward(1, 2);
        Events.ReqGetGoalReward(1, 5);
        Events.ReqRewardAuto();
        Server.Answer(rc: 3000401);
        Events.ReqRewardAuto();
        Assert.Equal([30004, 30004], Server.Commands);
    }

    [Fact]
    public void A_move_to_another_zone_asked_on_the_map_reconnects_once_the_planet_has_left()
    {
        App.instance.Mode = App.SceneMode.WORLD;
        WebPlayzone.instance.ReqServerChange(2, Done);
        Assert.EndsWith("done", Exchange(30011, "{'playzone_no':2,'item_id':78001}", $"{{{Paid}}}"));
        // The planet's departure has to play first. After 1.5 seconds the link must still be
        // untouched, and 0.4 seconds later the client must have connected once, so the delay has
        // to lie between 1.5 and 1.9 seconds.
        Assert.Contains("GalaxyPlanetMoveStart(NationDTO,NationDTO)", Traced(() => Seconds(1.5)));
        Assert.Equal(0, Server.OpenLinks);
        Seconds(0.4);
        Assert.Equal(1, Server.OpenLinks);
    }

    [Fact]
    public void A_sign_in_that_holds_an_account_without_a_nation_is_linked_again_over_it()
    {
        WebAccount.instance.ReqLinkAccount(LOGIN_TYPE.GOOGLE, "i", "t");
        // A return_code of 2 makes the client repeat the link by itself, with old_no taken from
        // the user_no of the old account. The test makes no second call, so the next Exchange
        // finds that request already waiting.
        Exchange(1021, "{'login_type':2,'id':'i','token':'t'}", "{'return_code':2,'old_account':{'user_no':9}}");
        Assert.Equal(Ticker("toast_account_connect_complete"),
            Exchange(1021, "{'login_type':2,'id':'i','token':'t','old_no':9}", "{'return_code':1}"));
    }
}
