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

    const int CrystalEffectDepth = 15;

    CallBackClickItem? callBackClickBuy;
    SceneObject? crystalEffect;
    bool isVipLock;

    public RESOURCE_TYPE costType { get; private set; }

    /// <summary>The id of the product, or of the trading post's slot.</summary>
    public long keyID { get; private set; }

    public long finalCost { get; private set; }

    static TermModel Terms => TermModel.instance;

    public void SetProduct(long productId, CallBackClickItem onBuy)
    {
        (keyID, callBackClickBuy) = (productId, onBuy);
        DropCrystalEffect();
        if (GameDataModel.instance.product.GetData(productId) is not { price_type: not 0 } product) return;
        Setting(product.item_id, product.item_qty, product.price_type, product.price_value);
        SetDiscount(0, 0, product.price_value);
        isVipLock = UserDataModel.instance.nation.vip_level < product.vip_level;
        btnBuy.SetActive(!isVipLock);
        if (isVipLock) SetLock(product.item_id, "Vip" + product.vip_level);
    }

    /// <summary>A crystal offer, which is a package: its price is the package's, and buying it buys the package.</summary>
    public void SetPayment(CrystalShopDTO.CrystalShopListDTO offer, CallBackClickItem onBuy)
    {
        (keyID, callBackClickBuy, isVipLock) = (offer.package_id, onBuy, false);
        objLock.SetActive(false);
        objExsits.SetActive(true);
        iconItem.SetCustomIco(ResourceUtil.GetCrystalShopIco(offer.icon), offer.reward_crystal);
        lblItemName.Text = Terms.getTerm("package_name_" + offer.package_id);
        if (crystalEffect == null && ResourceUtil.GetCrystalShopEffect(offer.icon) is { } effect)
        {
            crystalEffect = effect;
            effect.SetParent(iconItem.Object);
            (effect.LocalScale, effect.LocalPosition) = (Vector3.One, Vector3.Zero);
            effect.Get<Widget>()?.Depth = CrystalEffectDepth;
        }
        objPromo.SetActive(offer.bonus_value > 0);
        objSale.SetActive(offer.bonus_value > 0);
        objBigSale.SetActive(false);
        lblPromoDesc.Text = Terms.GetTermTerm("msg_shop_bonus", Common.GetCommaFormat(offer.bonus_value));
        lblBeforeCost.Text = "";
        var package = GameDataModel.instance.GetPackageData(offer.package_id);
        (costType, finalCost) = ((RESOURCE_TYPE)(package?.price_type ?? 0), package?.price_value ?? 0);
        // Too little contribution is said when the offer is tapped, so the button stays live.
        btnBuy.IsEnabled = true;
        bool affordable = UserDataModel.instance.CheckResouce(costType, finalCost, false);
        lblCost.Text = (affordable ? "" : Terms.getTerm("c_red")) + Common.GetCommaFormat(finalCost);
        sprCost.SpriteName = ResourceUtil.GetResourceSprite(costType);
    }

    public void SetTradeItem(TradeSlotDTO slot, CallBackClickItem onBuy)
    {
        var trade = TradeDataModel.instance.trade;
        (keyID, callBackClickBuy) = (slot.slot_id, onBuy);
        DropCrystalEffect();
        Setting(slot.item_id, slot.item_count, slot.pay_type, Math.Max(0, trade.PriceOf(slot)));
        SetDiscount(slot.discount, trade.price_discountup, slot.pay_count);
    }

    /// <param name="itemId">0 for a row that has nothing under its lock.</param>
    public void SetLock(long itemId, string text)
    {
        if (itemId == 0) objExsits.SetActive(false);
        // Over an empty row the lock stands in the middle; over a product, where its price would be, clear of the name.
        objLock.Get<Box>()!.Justify = itemId == 0 ? 0.5f : 1;
        lblLock.Text = text;
        objLock.SetActive(true);
        btnBuy.IsEnabled = false;
    }

    public void OnClickBuy() => callBackClickBuy?.Invoke(this);

    public void OnClickItem()
    {
        if (isVipLock) MessageUtil.TickerMessage("msg_error_901102");
    }

    void DropCrystalEffect()
    {
        crystalEffect.OrNull()?.DestroyNow();
        crystalEffect = null;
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
            // On the plate of a resource, as the items beside it stand on theirs.
            iconItem.SetImage(0, ItemIcon.NoCount, itemId);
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
