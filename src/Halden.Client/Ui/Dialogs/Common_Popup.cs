/*
 * Holds the texts, buttons and callbacks that titled popups share. A derived popup shows itself,
 * then calls SetOKPopup or SetOKCancelPopup; both go through Fill, which sets every button anew. A
 * tap ends in Answer, with the callback stored for that button.
 */
namespace Halden.Client;

/// <summary>A titled message whose OK may carry a cost. Unlike the message dialog, it hides before its callback runs.</summary>
public abstract class Common_Popup : UIBase
{
    public SceneObject obj1BtnOk, obj2BtnOk, obj2BtnCancel, obj2BtnOk_Payment;
    public Label lblTitle, lblMsg, lbl1BtnOk, lbl2BtnOk, lbl2BtnOk_Payment, lbl2BtnCancel, lblCost;
    public Sprite sprPaymentIco;

    Callback? cbBtnOK, cbBtnCancel;

    /// <summary>
    /// Writes all three OK captions, so a caller need not know which button is showing.
    /// </summary>
    public void SetBtnOkText(string str) => lbl1BtnOk.Text = lbl2BtnOk.Text = lbl2BtnOk_Payment.Text = str;
    public void SetBtnCancelText(string str) => lbl2BtnCancel.Text = str;
    public void onBtnOKClick() => Answer(cbBtnOK);
    public void onBtnCancelClick() => Answer(cbBtnCancel);

    protected override void OnCreated()
    {
        base.OnCreated();
        CheckOver = false;
    }

    protected void SetOKPopup(string title, string msg, Callback? cbOk) =>
        Fill(title, msg, cbOk, twoButtons: false, hasCost: false);

    protected void SetOKCancelPopup(string title, string msg, Callback? cbOk, Callback? cbCancel, Constant.RESOURCE_TYPE type,
        long cost)
    {
        Fill(title, msg, cbOk, twoButtons: true, hasCost: cost != 0);
        (cbBtnCancel, lblCost.Text, sprPaymentIco.SpriteName) = (cbCancel, cost.ToString(), ResourceUtil.GetResourceSprite(type));
    }

    /// <summary>
    /// With two buttons, a cost of 50 shows Cancel and the payment button, and a cost of 0 shows
    /// Cancel and the plain OK.
    /// </summary>
    void Fill(string title, string msg, Callback? cbOk, bool twoButtons, bool hasCost)
    {
        // Resets the captions on each fill, so a caller's own captions must be set afterwards.
        SetBtnOkText(TermModel.instance.getTerm("ok"));
        SetBtnCancelText(TermModel.instance.getTerm("cancel"));
        obj1BtnOk.SetActive(!twoButtons);
        obj2BtnCancel.SetActive(twoButtons);
        obj2BtnOk.SetActive(twoButtons && !hasCost);
        obj2BtnOk_Payment.SetActive(hasCost);
        (lblTitle.Text, lblMsg.Text, cbBtnOK) = (title, msg, cbOk);
    }

    void Answer(Callback? callback)
    {
        // Hiding comes first so that a callback which opens this popup again is not undone by it.
        Hide();
        callback?.Invoke();
    }
}
