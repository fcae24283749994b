using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A message with a picture, or an item's icon, and a caption under it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Common_Icon_Popup : Common_Popup
{
    public ItemIcon itemIcon;
    public Picture texIco;
    public Label lblIco;

    public void ShowOKItemPopup(string title, long itemID, string msg, Callback? cbOk)
    {
        ShowOKPopup(title, null, msg, cbOk);
        SetItemIcon(itemID);
    }

    public void ShowOKPopup(string title, Texture? ico, string msg, Callback? cbOk) => ShowOKPopup(title, ico, "", msg, cbOk);

    /// <summary>Without a picture, the last one stays.</summary>
    public void ShowOKPopup(string title, Texture? ico, string icoStr, string msg, Callback? cbOk)
    {
        ShowWith(ico ?? texIco.Texture, icoStr);
        SetOKPopup(title, msg, cbOk);
    }

    public void ShowOKCancelPopup(string title, Texture? ico, string icoStr, string msg, Callback? cbOk, Callback? cbCancel,
        RESOURCE_TYPE type = RESOURCE_TYPE.NONE, long cost = 0)
    {
        ShowWith(ico, icoStr);
        SetOKCancelPopup(title, msg, cbOk, cbCancel, type, cost);
    }

    public void ShowOKCanceltemPopup(long itemID, string icoStr, string msg, Callback? cbOk, Callback? cbCancel,
        RESOURCE_TYPE type = RESOURCE_TYPE.NONE, long cost = 0)
    {
        ShowOKCancelPopup("", null, icoStr, msg, cbOk, cbCancel, type, cost);
        SetItemIcon(itemID);
    }

    public void SetItemIcon(long itemID)
    {
        texIco.Texture = null;
        itemIcon.SetActive(true);
        itemIcon.SetImage(itemID);
    }

    void ShowWith(Texture? picture, string caption)
    {
        Show();
        (texIco.Texture, lblIco.Text) = (picture, caption);
        // Without a caption the message stands right under the picture, not a blank line below it.
        lblIco.Object.SetActive(caption != "");
        itemIcon.SetActive(false);
    }
}
