/*
 * Shows one item of the picker and reports its id when the button is tapped. SetData decides from
 * the owned amount whether the row uses or buys, and sets label, price and button to match. The
 * picker reads isBuyUse afterwards to choose the callback for SetSelectEvent.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>An item with a button that uses it or, when the player has none, buys and uses it.</summary>
public sealed partial class CommonItemSelect_Item : Behaviour
{
    public LocalizationParamsManager lblName, lblDesc, lblCost, lblAmount;
    public SceneObject lblUse, lblBuyUse, objCost;
    public ItemIcon iconItem;
    public Button btnUse;

    CallBackID? onSelect;

    public long itemId { get; private set; }
    public bool isBuyUse { get; private set; }

    public void SetData(GameData.ItemDTO.ItemListDTO itemDt, long amount)
    {
        (itemId, isBuyUse) = (itemDt.id, amount == 0);
        lblAmount.SetParameterValue($"{amount}");
        lblName.SetParameterValue(itemDt.nameTxt);
        lblDesc.SetParameterValue(itemDt.desc);
        iconItem.SetImage(itemId);

        var product = GameDataModel.instance.product.GetDataByItemID(itemId, PRICE_TYPE.CRYSTAL);
        bool onSale = product?.IsAbleVip() == true;
        bool affordable = onSale && UserDataModel.instance.nation.crystal >= product?.price_value;
        // An owned item needs no product. Otherwise it must be on sale to this player; too few
        // crystals only colour the price and leave the button enabled.
        btnUse.IsEnabled = !isBuyUse || onSale;
        lblCost.SetParameterValue(product == null ? "-"
            : onSale ? Common.GetCommaFormat(product.finalPrice) : $"VIP {product.vip_level}");
        lblCost.SetLabelColor(affordable ? Theme.Text : Theme.Bad);
        lblUse.SetActive(!isBuyUse);
        lblBuyUse.SetActive(isBuyUse);
        // Buying first costs crystals, which the premium gold tells.
        btnUse.NormalColor = isBuyUse ? Theme.Gold : null;
        objCost.SetActive(isBuyUse);
    }

    public void SetSelectEvent(CallBackID? callBack) => onSelect = callBack;

    void OnClickUse() => onSelect?.Invoke(itemId);
}
