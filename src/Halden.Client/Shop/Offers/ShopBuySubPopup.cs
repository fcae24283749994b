using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Inside the shop: how many of one product to buy, up to what the player can pay for.</summary>
public sealed partial class ShopBuySubPopup : UIBase
{
    public ItemIcon iconItem;
    public LocalizationParamsManager lblName, lblDesc;
    public Slider sliderAmount;
    public TextInput inputAmount;
    public SceneObject objAmount;
    public Button btnMinus, btnPlus, btnBuy;
    public Label lblCost;
    public Sprite icoCost;

    ProductListDTO? prodDt;
    long pricePerItem, maxAmount, mAmount, beforeAmount;
    bool typing;

    public long Amount => mAmount;

    public void InitSetting(long productId)
    {
        if (GameDataModel.instance.product.GetData(productId) is not { } product) return;
        prodDt = product;
        pricePerItem = product.price_value;
        var nation = UserDataModel.instance.nation;
        long held = (PRICE_TYPE)product.price_type switch
        {
            PRICE_TYPE.CRYSTAL => nation.crystal,
            PRICE_TYPE.CONTRIBUTE => nation.contribution,
            _ => 0,
        };
        // A product without a price is taken as one at a time.
        maxAmount = pricePerItem > 0 ? held / pricePerItem : 1;
        iconItem.SetImage(product.item_id, ItemIcon.NoCount);
        lblName.SetParameterValue(TermModel.instance.getItemName(product.item_id));
        lblDesc.SetParameterValue(TermModel.instance.getItemDesc(product.item_id));
        icoCost.SpriteName = ResourceUtil.GetPriceSprite((RESOURCE_TYPE)product.price_type);
        btnBuy.IsEnabled = maxAmount != 0;
        objAmount.SetActive(maxAmount != 0);
        sliderAmount.Steps = (int)Math.Min(maxAmount + 1, int.MaxValue);
        lblCost.Color = maxAmount <= 0 ? Theme.Bad : Theme.Text;
        mAmount = beforeAmount = 1;
        UpdateAmount();
        inputAmount.Value = "1";
        lblCost.Text = Common.GetCommaFormat(mAmount * pricePerItem);
        ShowSteps();
    }

    public void OnClickPlus()
    {
        if (mAmount < maxAmount) mAmount++;
        UpdateAmount();
    }

    public void OnClickMinus()
    {
        if (mAmount >= 2) mAmount--;
        UpdateAmount();
    }

    public void OnClickBuy()
    {
        if (mAmount == 0 || prodDt is not { } product) return;
        var dialog = UIManager.Instance.GetUI<CommonMsgPopup>(UI_NAME.CommonMsgPopup);
        dialog.ShowBuyPopup(product.id, product.item_id, mAmount, product.price_type, pricePerItem * mAmount, ReqestBuy, null);
    }

    void ReqestBuy()
    {
        if (prodDt is not { } product) return;
        long amount = mAmount;
        WebItem.instance.ReqBuyItem(product.id, amount, product.price_type, pricePerItem * amount, () =>
        {
            TradeList.OnSuccessBuyItem(product.item_id, product.item_qty * amount);
            Hide();
            UIManager.Instance.Showing<ShopMain>(UI_NAME.ShopMain)?.UpdateScreen();
        });
    }

    void UpdateAmount() => sliderAmount.Value = maxAmount > 0 ? (float)mAmount / maxAmount : 0;

    // The nearest step: a product of floats rounded up would buy one more than was chosen.
    void OnChangeValue()
    {
        int steps = Math.Max(sliderAmount.Steps, 1);
        if (sliderAmount.Value == 0 && steps > 1) sliderAmount.SetSilently(1f / (steps - 1));
        mAmount = Math.Max(1, (long)Math.Round(sliderAmount.Value * (steps - 1)));
        if (maxAmount > 0) mAmount = Math.Min(mAmount, maxAmount);
        if (!typing) inputAmount.Value = mAmount.ToString();
        lblCost.Text = Common.GetCommaFormat(pricePerItem * mAmount);
        btnBuy.IsEnabled = mAmount > 0 && maxAmount > 0;
        ShowSteps();
    }

    // At one, or at as many as can be paid for, the step that can't be taken looks it.
    void ShowSteps() => (btnMinus.IsEnabled, btnPlus.IsEnabled) = (mAmount > 1, mAmount < maxAmount);

    // A number out of range becomes the nearest amount that can be bought; an emptied field counts as one while the
    // player types the next digit.
    void OnSubmitValue()
    {
        long typed = long.TryParse(inputAmount.Value, out var number) ? number : 1;
        long clamped = Math.Clamp(typed, 1, Math.Max(maxAmount, 1));
        if (inputAmount.Value != "" && clamped.ToString() != inputAmount.Value) inputAmount.Value = clamped.ToString();
        mAmount = clamped;
        typing = true;
        if (mAmount != beforeAmount) UpdateAmount();
        else OnChangeValue();
        typing = false;
        beforeAmount = mAmount;
    }

    /// <summary>A return, or leaving the field, shows the one that an emptied field counts as.</summary>
    void OnReturnValue()
    {
        OnSubmitValue();
        if (inputAmount.Value == "") inputAmount.Value = mAmount.ToString();
    }
}
