using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One offer of a shop. Its buy button only reports the row: the owner decides what buying means.</summary>
public sealed partial class ShopListItem : Behaviour
{
    public delegate void CallBackClickItem(ShopListItem row);

    /// <summary>Lower ids are resource types.</summary>
    public const long FirstItemId = 12;

    const double BigSaleFrom = 50;

    public SceneObject objExsits, objLock, objPromo, objSale, objBigSale;
    public Label lblItemName, lblLock, lblCost, lblPromoDesc, lblBeforeCost;
    public ItemIcon iconItem;
    public Sprite sprCost;
    public Button btnBuy;

    CallBackClickItem? callBackClickBuy;
    bool isVipLock;

    public RESOURCE_TYPE costType { get; private set; }

    /// <summary>The id of the product, or of the trading post's slot.</summary>
    public long keyID { get; private set; }

    public long finalCost { get; private set; }

    static TermModel Terms => TermModel.instance;

    public void SetProduct(long productId, CallBackClickItem onBuy)
    {
        (keyID, callBackClickBuy) = (productId, onBuy);
        if (GameDataModel.instance.product.GetData(productId) is not { price_type: not 0 } product) return;
        Setting(product.item_id, product.item_qty, product.price_type, product.price_value);
        SetDiscount(0, 0, product.price_value);
        isVipLock = UserDataModel.instance.nation.vip_level < product.vip_level;
        btnBuy.SetActive(!isVipLock);
        if (isVipLock) SetLock(product.item_id, "Vip" + product.vip_level);
    }

    public void SetTradeItem(TradeSlotDTO slot, CallBackClickItem onBuy)
    {
        var trade = TradeDataModel.instance.trade;
        (keyID, callBackClickBuy) = (slot.slot_id, onBuy);
        Setting(slot.item_id, slot.item_count, slot.pay_type, Math.Max(0, trade.PriceOf(slot)));
        SetDiscount(slot.discount, trade.price_discountup, slot.pay_count);
    }

    /// <param name="itemId">0 for a row that has nothing under its lock.</param>
    public void SetLock(long itemId, string text)
    {
        if (itemId == 0) objExsits.SetActive(false);
        lblLock.Text = text;
        objLock.SetActive(true);
        btnBuy.IsEnabled = false;
    }

    public void OnClickBuy() => callBackClickBuy?.Invoke(this);

    public void OnClickItem()
    {
        if (isVipLock) MessageUtil.TickerMessage("msg_error_901102");
    }

    void Setting(long itemId, long count, long currency, long price)
    {
        objLock.SetActive(false);
        objExsits.SetActive(true);
        (costType, finalCost) = ((RESOURCE_TYPE)currency, price);
        if (itemId >= FirstItemId)
        {
            lblItemName.Text = Terms.getItemName(itemId);
            iconItem.SetImage(itemId, count);
        }
        else
        {
            lblItemName.Text = $"{Terms.GetResourceName((RESOURCE_TYPE)itemId)} x {Common.GetCommaFormat(count)}";
            iconItem.SetCustomIco(ResourceUtil.GetResourceItemIco((RESOURCE_TYPE)itemId));
        }
        btnBuy.IsEnabled = UserDataModel.instance.CheckResouce(costType, price, false);
        lblCost.Text = (btnBuy.IsEnabled ? "" : Terms.getTerm("c_red")) + Common.GetCommaFormat(price);
        sprCost.SpriteName = ResourceUtil.GetResourceSprite(costType);
    }

    /// <summary>The marks go by the offer's own discount; the player's bonus only adds to the figure.</summary>
    void SetDiscount(double discount, double bonus, long fullPrice)
    {
        objPromo.SetActive(discount > 0);
        objSale.SetActive(discount is > 0 and < BigSaleFrom);
        objBigSale.SetActive(discount >= BigSaleFrom);
        lblPromoDesc.Text = Terms.GetTermTerm("shop_discount", (long)(discount + bonus));
        lblBeforeCost.Text = Common.GetCommaFormat(fullPrice);
    }
}
