using static Halden.Shared.Constant;

namespace Halden.Client;

// Buying. It needs no open list, which hears of a purchase on the bus, so other shops can share it.
partial class TradeList
{
    public static void OnClickTradeItem(ShopListItem row)
    {
        if (!User.CheckResouce(row.costType, row.finalCost, true) || Trade.GetSlotBySlotID(row.keyID) is not { } offer) return;
        if (row.costType != RESOURCE_TYPE.CRYSTAL)
        {
            Buy();
            return;
        }
        Audio.Play(Sound_Button.BtnSelect);
        Confirm(row, offer.item_id, offer.item_count, Buy);

        void Buy()
        {
            row.btnBuy.IsEnabled = false;
            if (offer.type == (long)Constant.TRADE_ITEM_TYPE.RESOURCE) PlayEffectResource(row, offer);
            WebTrade.instance.reqTradeItem(() => OnSuccessBuyItem(offer.item_id, offer.item_count), offer.slot_id,
                () => Reopen(row));
        }
    }

    public static void OnClickClanShopItem(ShopListItem row)
    {
        if (!User.CheckResouce(row.costType, row.finalCost, true) || Tables.product.GetData(row.keyID) is not { } product) return;
        Confirm(row, product.item_id, product.item_qty, () =>
        {
            row.btnBuy.IsEnabled = false;
            WebItem.instance.ReqBuyItem(product.id, 1, product.price_type, row.finalCost,
                () => OnSuccessBuyItem(product.item_id, product.item_qty), () => Reopen(row));
        });
    }

    /// <summary>A row whose purchase the server refused can be bought from again, as one that the list has drawn anew.</summary>
    static void Reopen(ShopListItem row)
    {
        if (row != null && row.Object.Active) row.btnBuy.IsEnabled = true;
    }

    static void Confirm(ShopListItem row, long itemId, long count, Callback buy) =>
        UIManager.Instance.GetUI<CommonMsgPopup>(UI_NAME.CommonMsgPopup)
            .ShowBuyPopup(row.keyID, itemId, count, (long)row.costType, row.finalCost, buy, null);

    static void PlayEffectResource(ShopListItem row, TradeSlotDTO offer) =>
        Planet_Panel.instance.OrNull()?.EffectGetResource((RESOURCE_TYPE)offer.item_id, row.btnBuy.Object, offer.item_count);

    /// <summary>The sound and the ticker of any purchase of items, and the word that one was made.</summary>
    public static void OnSuccessBuyItem(long itemID, long count)
    {
        Audio.Play(Sound_Planet.Deal_Accept);
        var isResource = itemID < ShopListItem.FirstItemId;
        var name = isResource ? Terms.GetResourceName((RESOURCE_TYPE)itemID) : Terms.getItemName(itemID);
        MessageUtil.TickerMessageWithoutTerm(Terms.ChangeTermCustomParams(
            isResource ? "msg_toast_resource_buy_success" : "msg_toast_item_buy_success",
            ("{item_name}", name), ("{resource_name}", name), ("{0_value}", Common.GetCommaFormat(count))));
        EventManager.Notify(EventEnum.TradeItemBuy);
    }
}
