/*
 * Sends the trading post's commands and books what they bring into the shared user and trade data.
 * Each request sends a Command with the caller's callback, after adding the handlers it needs. A
 * free item and a bought one both end in GetTradeItem, which adds the item and announces it; a
 * purchase also rewrites the list of offers held by TradeDataModel.
 */
namespace Halden.Client;

/// <summary>The commands of the trading post: its offers, its free item, purchases and refreshes.</summary>
public sealed class WebTrade : WebWrapper<WebTrade>
{
    /// <summary>
    /// Only the first value is written out and the rest count up from it, so LIST_UPDATE is sent as
    /// 7004. A name put in between would renumber those after it.
    /// </summary>
    public enum REQ_TRADE_TYPE { TRADE_INFO = 7001, GET_FREE_ITEM, TRADE_ITEM, LIST_UPDATE }

    const long FreeItemNotReady = 700201;

    public void reqGetTradeInfo(Callback? done) => new Command(REQ_TRADE_TYPE.TRADE_INFO).Merge().Send(done);

    public void reqGetFreeTradeItem(Callback? done, ErrorCallback? onRefused = null) =>
        new Command(REQ_TRADE_TYPE.GET_FREE_ITEM)
            .Then(reply =>
            {
                if (reply.Has("item_id")) GetTradeItem(reply.Number("item_id"), reply.Number("item_count"), isFree: true);
            })
            .Merge()
            .OnError(FreeItemNotReady, () => reqGetTradeInfo(done))
            .OnError(code => onRefused?.Invoke(code))
            .Send(done);

    /// <summary>Buys an offer; those that the server sends back take its place in the list.</summary>
    public void reqTradeItem(Callback? done, long slot_id, Callback? refused = null) =>
        new Command(REQ_TRADE_TYPE.TRADE_ITEM, new { slot_id })
            .OnError(_ => refused?.Invoke())
            .Then(reply =>
            {
                if (TradeDataModel.instance.GetSlotBySlotID(slot_id) is not { } bought) return;
                if (bought.type == (long)TRADE_ITEM_TYPE.ITEM) GetTradeItem(bought.item_id, bought.item_count, isFree: false);
                var offers = TradeDataModel.instance.trade.holdings;
                // The new offers go in before the old one is removed, because its index marks
                // their place: with B bought from A, B, C and D sent back, the list becomes A, D,
                // B, C and then A, D, C.
                offers.InsertRange(offers.IndexOf(bought), reply.List<TradeSlotDTO>("trade_slots"));
                offers.Remove(bought);
            })
            .Merge()
            .Send(done);

    public void reqRefreshTradeItem(Callback? done, long cost_crystal) =>
        new Command(REQ_TRADE_TYPE.LIST_UPDATE, new { cost_crystal }).Merge().Send(done);

    public void reqGetUserItems(Callback? done) => Command.Refresh("item").Send(done);

    static void GetTradeItem(long itemId, long amount, bool isFree)
    {
        User.item.addItemSlot(itemId, amount);
        // The item is booked by now; an id of zero, or one missing from the tables, only goes
        // unannounced.
        if (itemId == 0 || Tables.GetItemInfoById(itemId) is not { } item) return;
        string title = Terms.getTermTerm(isFree ? "msg_trade_free_get" : "msg_trade_normal_result");
        if (isFree) MessageUtil.TickerMessageWithoutTerm(Terms.ChangeParams(title, Terms.getItemName(item.id)));
        else
        {
            var result = UIManager.Instance.GetUI<TradeCommon_Popup>(UI_NAME.TradeCommon);
            result.InitSetting(item, (int)amount, title, null);
            result.Show();
        }
    }
}
