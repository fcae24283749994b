namespace Halden.Shared.UserData;

/// <summary>The "trade" data: the trading post's offers, refreshes and free item.</summary>
public class TradeDTO
{
    public long open_slot, refresh_total, refresh_free, refresh_pay, refresh_last_ts, refresh_auto_ts;
    public long free_get, free_last_ts, free_wait_sec;
    public long refresh_free_countup, open_slot_countup;
    public double price_discountup;
    public long free_doubleup;
    public List<TradeSlotDTO> holdings = SectionLists.Unsent<TradeSlotDTO>();

    public long FreeRefreshesLeft => Math.Max(0, refresh_total + refresh_free_countup - refresh_free);

    /// <summary>An offer's price after both discounts. The server checks it, so the precision of each step counts.</summary>
    public long PriceOf(TradeSlotDTO slot) =>
        slot.pay_count - (long)MathF.Floor((float)(slot.pay_count * (slot.discount + price_discountup) * 0.01f));
}

/// <summary>One offer of the trading post; pay_count is its price before the discount.</summary>
public class TradeSlotDTO
{
    public double discount;
    public long item_count, item_id, pay_count, pay_type, slot_id, type;
}

/// <summary>What an offer of the trading post sells.</summary>
public enum TRADE_ITEM_TYPE { ITEM = 1, RESOURCE = 2 }
