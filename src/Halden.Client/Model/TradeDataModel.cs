namespace Halden.Client;

/// <summary>The trading post's state as last received, with its prices and timers.</summary>
public sealed class TradeDataModel : Behaviour
{
    const string ConfirmedDayKey = "TradeRefreshAlram";

    public static TradeDataModel instance;

    /// <summary>Set by the trading post when it first asks the server for its offers.</summary>
    public bool isLoaded;

    public TradeDTO trade = new();

    /// <summary>The crystal prices of the first, second and later paid refreshes.</summary>
    public List<long> refreshCost => GameDataModel.instance.systemConst.TRADE_REFRESH_CRYSTAL;

    /// <summary>Seconds until the free item; negative once it is ready, and 0 when there is none.</summary>
    public long remainFreeTime =>
        isLoaded && trade.free_wait_sec != 0 ? trade.free_last_ts + trade.free_wait_sec - Common.GetNowTime() : 0;

    protected override void OnCreated() => instance = this;

    public long GetRefreshCost() => refreshCost[(int)Math.Clamp(trade.refresh_pay, 0, refreshCost.Count - 1)];

    public TradeSlotDTO? GetSlotBySlotID(long _slotId) => trade.holdings.FindBy(_slotId, static slot => slot.slot_id);

    public long GetCostValueSlot(long _slotId) => GetSlotBySlotID(_slotId) is { } slot ? trade.PriceOf(slot) : 0;

    /// <summary>Whether a paid refresh has been confirmed on this local day; the first call of a day records it.</summary>
    public bool CheckAlramPopupToday()
    {
        string today = Clock.LocalNow.ToString("yyyy-MM-dd");
        if (Storage.Preferences.GetString(ConfirmedDayKey) == today) return true;
        Storage.Preferences.SetString(ConfirmedDayKey, today);
        Storage.Preferences.Save();
        return false;
    }
}
