using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The one dialog for messages, questions and costs. Every call fills it anew; a callback runs before it hides.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class CommonMsgPopup : UIBase
{
    public enum PAGE_TYPE { MSG, BUY, ICON }

    const long FirstItemId = 12, FirstItemCostType = 11, CrystalItemId = 1;
    const float ShortageDelay = 0.2f;

    public SceneObject objMsg, objBuy, objIconMsg;
    public LocalizationParamsManager lblMsg, lblIconMsg, lblBuyMsg, lblCostValue;
    public Sprite icoCost;
    public Picture imgCost;
    public ItemIcon topIcon, icoPayment;
    public Button btnCorfim, btnOk, btnCancel, btnPayment;
    public Label lblConfirm, lblOk, lblCancel, lblPaymentButton, lblPaymentValue;

    Callback? callBackOK, callBackCancel, onPurchase;
    long costType, costValue;
    bool doNotHide;

    /// <summary>Counts the openings, so that an answer can tell whether it asked another question.</summary>
    [Transient] int questions;

    /// <summary>The caller's key of the purchase that is showing.</summary>
    public long keyID { get; private set; }

    /// <summary>Until the next Show, closing the dialog in any way counts as OK: for a question that must be answered.</summary>
    public bool BackMeansOk { get; set; }

    static CommonMsgPopup Dialog => UIManager.Instance.GetUI<CommonMsgPopup>(UI_NAME.CommonMsgPopup);
    static TermModel Terms => TermModel.instance;

    /// <summary>Shows nothing, and answers null, in a battle scene that runs by itself.</summary>
    public static CommonMsgPopup? ShowMsg(string? msg, Callback? onOk = null)
    {
        if (Battle.BattleScenePresenter.RunsStandAlone) return null;
        Dialog.ShowOKPopup(msg, onOk);
        Play(Sound_Popup.sysMsg);
        return Dialog;
    }

    public static CommonMsgPopup? ShowTermMsg(string code, Callback? onOk = null) => ShowMsg(Terms.getTerm(code), onOk);

    public static CommonMsgPopup ShowOKCancel(string? msg, Callback? onOk, Callback? onCancel = null)
    {
        Dialog.lblMsg.SetParameterValue(msg);
        Dialog.Open(PAGE_TYPE.MSG, isTwoButton: true, onOk, onCancel);
        Play(Sound_Popup.PopupOpen);
        return Dialog;
    }

    /// <summary>Asks before spending crystals; with too few, says so instead.</summary>
    public static CommonMsgPopup ShowCostCrystal(long costValue, Callback? onOk, string? msg = null)
    {
        if (!UserDataModel.instance.CheckResouce(RESOURCE_TYPE.CRYSTAL, costValue, true)) return Dialog;
        Dialog.OpenPurchase(string.IsNullOrEmpty(msg) ? Terms.getTerm("msg_confirm_instant_complete") : msg,
            0, (long)RESOURCE_TYPE.CRYSTAL, costValue, onOk, null);
        Play(Sound_Popup.PopupOpen);
        return Dialog;
    }

    public static CommonMsgPopup ShowPayment(string? msg, long itemID, Callback? onPayment)
    {
        Dialog.lblOk.Text = Terms.getTerm("ok");
        Dialog.ShowPaymentPopup(msg, itemID, onPayment, null);
        return Dialog;
    }

    public static CommonMsgPopup ShowItemPopup(long itemID, string? msg, Callback? onOk, Callback? onCancel = null)
    {
        Dialog.lblIconMsg.SetParameterValue(msg);
        Dialog.topIcon.SetImage(itemID);
        Dialog.Open(PAGE_TYPE.ICON, isTwoButton: true, onOk, onCancel);
        return Dialog;
    }

    public static void ShowNeedCrystal() => ShowMsg(Terms.getTermTerm("msg_not enough_crystal"));

    public void ShowOKPopup(string? msg, Callback? onOk)
    {
        lblMsg.SetParameterValue(msg);
        Open(PAGE_TYPE.MSG, isTwoButton: false, onOk, callBackCancel);
    }

    public void ShowBuyPopup(long key, long itemID, long amount, long costType, long totalCost, Callback? onClickOk,
        Callback? onClickCancel)
    {
        var isResource = itemID < FirstItemId;
        var name = isResource ? Terms.GetResourceName((RESOURCE_TYPE)itemID) : Terms.getItemName(itemID);
        var text = Terms.ChangeTermCustomParams(isResource ? "msg_shop_resource_buy" : "msg_shop_item_buy",
            ("{item_name}", name), ("{resource_name}", name), ("{0_value}", amount.ToString()));
        OpenPurchase(text, key, costType, totalCost, onClickOk, onClickCancel);
    }

    /// <summary>Asks before spending one of the item or, when the player has none, its price in crystals.</summary>
    public void ShowPaymentPopup(string? msg, long itemID, Callback? onClickOk, Callback? onClickCancel)
    {
        var user = UserDataModel.instance;
        var owned = user.item.GetItemCount(itemID) > 0;
        var price = owned ? 1 : GameDataModel.instance.GetItemProductDTO(itemID)?.finalPrice;
        lblCancel.Text = Terms.getTerm("cancel");
        lblMsg.SetParameterValue(msg);
        lblPaymentButton.Text = Terms.getTerm("item_name_" + itemID);
        icoPayment.SetImage(owned ? itemID : CrystalItemId);
        btnPayment.IsEnabled = owned || price <= user.nation.crystal;
        lblPaymentValue.Text = $"X {Common.GetCommaFormat(price ?? 0)}";
        // Paying in crystals is a premium action, in gold; using the item is a plain one.
        var ink = owned ? Theme.Text : Theme.Space;
        (btnPayment as ThemedButton)?.Repaint(owned ? null : Theme.Gold, ink);
        lblPaymentValue.Color = btnPayment.IsEnabled ? ink : Theme.Bad;
        Open(PAGE_TYPE.MSG, isTwoButton: true, onClickOk, onClickCancel);
        btnOk.SetActive(false);
        btnPayment.SetActive(true);
    }

    public void SetOkText(string txt) => lblConfirm.Text = lblOk.Text = txt;

    /// <summary>Keeps the dialog up, whatever is pressed, until it is next shown.</summary>
    public void DoNotHide(bool value) => doNotHide = value;

    /// <summary>Lets the end of the battle close the dialog.</summary>
    public void RegisterBattleEvent() => Battle.EventManagerBattle.Register(Battle.EventEnum.EndBattle, OnEndBattle);

    public void RemoveBattleEvent() => Battle.EventManagerBattle.Remove(Battle.EventEnum.EndBattle, OnEndBattle);

    public void OnClickOK() => Answer(callBackOK);
    public void OnClickCancel() => Answer(callBackCancel);

    public override void Show()
    {
        (doNotHide, BackMeansOk) = (false, false);
        base.Show();
    }

    public override void Hide()
    {
        if (BackMeansOk) OnClickOK();
        else if (!doNotHide)
        {
            ResetButtonTexts();
            Play(Sound_Popup.PopupClose);
            base.Hide();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ResetButtonTexts();
        // The dialog outlives a change of language, which must not leave its plain buttons in the old one.
        EventManager.Register(EventEnum.OptionChangeLanguage, ResetButtonTexts);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        RemoveBattleEvent();
        EventManager.Remove(EventEnum.OptionChangeLanguage, ResetButtonTexts);
    }

    void Open(PAGE_TYPE page, bool isTwoButton, Callback? onOk, Callback? onCancel)
    {
        (callBackOK, callBackCancel) = (onOk, onCancel);
        questions++;
        objMsg.SetActive(page == PAGE_TYPE.MSG);
        objBuy.SetActive(page == PAGE_TYPE.BUY);
        objIconMsg.SetActive(page == PAGE_TYPE.ICON);
        btnOk.SetActive(isTwoButton);
        btnCancel.SetActive(isTwoButton);
        btnCorfim.SetActive(!isTwoButton);
        btnPayment.SetActive(false);
        Show();
    }

    void OpenPurchase(string text, long key, long type, long cost, Callback? onOk, Callback? onCancel)
    {
        (keyID, costType, costValue, onPurchase) = (key, type, cost, onOk);
        lblBuyMsg.SetParameterValue(text);
        lblCostValue.SetParameterValue(Common.GetCommaFormat(cost));
        var costsResource = type < FirstItemCostType;
        icoCost.SetActive(costsResource);
        imgCost.SetActive(!costsResource);
        if (costsResource) icoCost.SpriteName = ResourceUtil.GetResourceSprite((RESOURCE_TYPE)type);
        else imgCost.Texture = ResourceUtil.GetItemIco(type);
        Open(PAGE_TYPE.BUY, isTwoButton: true, costsResource ? PurchaseIfAffordable : onOk, onCancel);
    }

    void PurchaseIfAffordable()
    {
        if (Affordable(tell: false)) onPurchase?.Invoke();
        // The shortage may be told in this very dialog, which is about to hide.
        else After(ShortageDelay, () => Affordable(tell: true));
    }

    bool Affordable(bool tell) => UserDataModel.instance.CheckResouce((RESOURCE_TYPE)costType, costValue, tell);

    void Answer(Callback? callback)
    {
        (BackMeansOk, var asked) = (false, questions);
        callback?.Invoke();
        // The callback may have put a question of its own that must not be dropped.
        if (!BackMeansOk && questions == asked) Hide();
    }

    void ResetButtonTexts()
    {
        SetOkText(Terms.getTerm("ok"));
        lblCancel.Text = Terms.getTerm("cancel");
    }

    void OnEndBattle()
    {
        RemoveBattleEvent();
        Hide();
    }
}
