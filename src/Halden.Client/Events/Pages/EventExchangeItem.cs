/*
 * Shows one ware and passes its idx to the shop's callback when a trade is tapped. The caller
 * decides whether the player can afford it; the limit is worked out here from the event's purchase
 * record. InitSetting sets both flags afresh, so a row can be reused for another ware.
 */
namespace Halden.Client;

/// <summary>A ware of an event's shop: what it gives, what it costs, and how many are left to trade.</summary>
public sealed partial class EventExchangeItem : Behaviour
{
    const long TotalLimit = 1, DailyLimit = 2;

    public ItemIcon itemIcon;
    public Label lblName, lblCount, lblCost, lblRemain;
    public Button btnTrade;
    public CallBackID? callBackExchange;
    public long shopIdx;
    public bool isItemAble, isLimitAble;

    public void InitSetting(EventShopListDTO shopItem, CallBackID? callback, bool buyAble)
    {
        (callBackExchange, isItemAble, shopIdx, isLimitAble) = (callback, buyAble, shopItem.idx, true);
        itemIcon.SetImage(shopItem.item_id);
        lblName.Text = TermModel.instance.getItemName(shopItem.item_id);
        lblCount.Text = TermModel.instance.GetTermTerm("event_exchange_count", shopItem.item_qty);
        // Stays 0 for a ware never bought, so the full limit shows as left. Under a total limit of
        // 5, a total_count of 5 leaves 0 and ends trading. Under a daily limit, day_count applies
        // only if the record dates from today: with a limit of 3 and two bought yesterday, 3 are
        // left.
        long used = 0;
        if (UserDataModel.instance.event_state.GetItemData(shopItem.idx) is { } bought)
        {
            if (shopItem.limit_type == TotalLimit) (used, isLimitAble) = (bought.total_count, bought.total_count < shopItem.limit_value);
            else if (shopItem.limit_type == DailyLimit)
                used = Common.GetDateTime(bought.upTime).Date == Common.GetNowDate().Date ? bought.day_count : 0;
        }
        // The c_red term goes in front of the price when the player cannot afford the ware.
        lblCost.Text = (isItemAble ? "" : TermModel.instance.getTerm("c_red")) + shopItem.price_value;
        lblRemain.Text = TermModel.instance.GetTermTerm(shopItem.limit_type == DailyLimit ? "event_exchange_left_today"
            : "event_exchange_left", shopItem.limit_value - used);
        // A ware with limit_type 0 has no limit, so the count worked out above is hidden.
        lblRemain.SetActive(shopItem.limit_type > 0);
        btnTrade.IsEnabled = isItemAble && isLimitAble;
    }

    public void OnClick()
    {
        if (isItemAble && isLimitAble) callBackExchange?.Invoke(shopIdx);
    }
}
