namespace Halden.Client;

/// <summary>An information card that its caller clears, fills field by field and shows.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Common_IconInfo_Popup : UIBase
{
    public Label lblTitle, lblIcoName, lblDesc, lblSubDesc, lblAmount, lblOnebtnConfirm, lblTwobtnConfirm, lblTwobtnCancel;
    public Picture texIco;
    public SceneObject objOnebtnConfirm, objTwoBtnConfirm, objTwoBtnCancel;

    /// <summary>The amount beside the name, with the policy point's star; hidden until a caller shows it.</summary>
    public SceneObject objAmount;
    public Callback? cbOK;

    public void Clear()
    {
        lblTitle.Text = lblIcoName.Text = lblDesc.Text = lblSubDesc.Text = lblAmount.Text = "";
        objAmount.SetActive(false);
        lblOnebtnConfirm.Text = lblTwobtnConfirm.Text = TermModel.instance.getTerm("ok");
        lblTwobtnCancel.Text = TermModel.instance.getTerm("cancel");
        cbOK = null;
    }

    public void SetOneButton() => SetButtons(two: false);
    public void SetTwoButton() => SetButtons(two: true);

    public void OnOKClick()
    {
        Hide();
        cbOK?.Invoke();
    }

    void SetButtons(bool two)
    {
        objOnebtnConfirm.SetActive(!two);
        objTwoBtnConfirm.SetActive(two);
        objTwoBtnCancel.SetActive(two);
    }
}
