namespace Halden.Server;

/// <summary>
/// The trading post. A bought offer stays gone until the next renewal, so discounts cannot be farmed in a circle.
/// </summary>
static class TradeCommands
{
    const long RenewalSeconds = 6 * TimeSpan.SecondsPerHour;

    [Command(7001)]
    static Reply Offers(Player player)
    {
        var trade = Market(player);
        if (player.Now >= trade.refresh_auto_ts) RenewOnSchedule(player);
        return Reply.With(trade);
    }

    [Command(7002)]
    static Reply TakeGift(Player player)
    {
        var trade = Market(player);
        Refusal.If(player.Now < trade.free_last_ts + trade.free_wait_sec, ResultCode.GiftNotReady);
        long turn = NextGift(player).get_idx;
        var gift = Draw(player, player.Tables.tradeFreeItem.data.FindAll(row => row.get_idx == turn), row => row.weight);
        long item_count = gift.count * (player.World.Dice.Next(100) < trade.free_doubleup ? 2 : 1);
        player.AddItem(gift.item_id, item_count);
        trade.free_get++;
        AwaitGift(player);
        player.Did(DeedKind.Trade);
        return Reply.With(trade, player.ChangedItems, new { gift.item_id, item_count });
    }

    [Command(7003)]
    static Reply Buy(Player player, long slot_id)
    {
        var trade = Market(player);
        var offer = trade.holdings.Find(slot => slot.slot_id == slot_id) ?? throw new Refusal(ResultCode.NotOnSale);
        player.Pay((RESOURCE_TYPE)offer.pay_type, Math.Max(0, trade.PriceOf(offer)));
        player.Grant(offer.item_id, offer.item_count);
        trade.holdings.Remove(offer);
        player.Did(DeedKind.Trade);
        return Reply.With(player.Nation, player.ChangedItems);
    }

    /// <summary>A renewal that was due anyway costs nothing, not even one of the day's free ones.</summary>
    [Command(7004)]
    static Reply Renew(Player player, long cost_crystal)
    {
        var trade = Market(player);
        if (player.Now >= trade.refresh_auto_ts)
        {
            RenewOnSchedule(player);
            return Reply.With(trade);
        }
        if (trade.FreeRefreshesLeft > 0) trade.refresh_free++;
        else
        {
            var prices = player.Tables.systemConst.TRADE_REFRESH_CRYSTAL;
            long price = prices[(int)Math.Min(trade.refresh_pay++, prices.Count - 1)];
            Refusal.If(cost_crystal < price, ResultCode.PriceChanged);
            player.PayCrystals(price);
        }
        Restock(player);
        return Reply.With(trade, player.Nation);
    }

    [On(Moment.NewDay)]
    static void ResetCounts(Player player) => player.Trade.refresh_free = player.Trade.refresh_pay = player.Trade.free_get = 0;

    /// <summary>The state of a trading post that stands. The wait for the first gift begins with the first visit.</summary>
    static TradeDTO Market(Player player)
    {
        Refusal.If(player.Level(BUILDING_LIST.TRADINGPOST) == 0, ResultCode.NotOwned);
        if (player.Trade.free_wait_sec == 0) AwaitGift(player);
        return player.Trade;
    }

    /// <summary>Each gift of a day takes longer and is larger than the one before, up to the last row.</summary>
    static TradeTimeTableDTO.TradeTimeTableListDTO NextGift(Player player) =>
        player.Tables.tradeTimeTable.data.Last(row => row.get_idx <= player.Trade.free_get + 1);

    static void AwaitGift(Player player) =>
        (player.Trade.free_last_ts, player.Trade.free_wait_sec) = (player.Now, NextGift(player).interval);

    static void RenewOnSchedule(Player player)
    {
        player.Trade.refresh_auto_ts = player.Now + RenewalSeconds;
        Restock(player);
    }

    static void Restock(Player player)
    {
        var (trade, level) = (player.Trade, player.Level(BUILDING_LIST.TRADINGPOST));
        var wares = player.Tables.tradeNormalItem.data.FindAll(row => row.bld_lv <= level);
        (trade.holdings, trade.refresh_last_ts) = ([], player.Now);
        while (trade.holdings.Count < trade.open_slot + trade.open_slot_countup && wares.Count > 0)
        {
            var ware = Draw(player, wares, row => row.weight);
            wares.RemoveAll(row => (row.item_id, row.count) == (ware.item_id, ware.count));
            trade.holdings.Add(new()
            {
                slot_id = player.NextSlot("trade"), type = ware.type, item_id = ware.item_id, item_count = ware.count,
                pay_type = ware.pay_type, pay_count = ware.pay_count, discount = ware.discount,
            });
        }
    }

    static T Draw<T>(Player player, List<T> rows, Func<T, long> weight)
    {
        long roll = player.World.Dice.Next((int)rows.Sum(weight));
        return rows.First(row => (roll -= weight(row)) < 0);
    }
}

partial class ResultCode
{
    public const long GiftNotReady = 700201;
}
