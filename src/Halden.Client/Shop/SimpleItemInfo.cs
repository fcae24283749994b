namespace Halden.Client;

/// <summary>Told the id of the item or robot that was tapped.</summary>
public delegate void CallBackID(long id);

/// <summary>An item's icon with its name, description and count. A screen may lay it out its own way.</summary>
public partial class SimpleItemInfo : Behaviour, IClickHandler
{
    public ItemIcon icon;
    public LocalizationParamsManager? lblName, lblDesc, lblCount;
    public SceneObject? objActive, objDisable;
    public CallBackID? onClickItem;

    /// <summary>What a tap reports.</summary>
    public long id;

    public void InitSetting(long itemID, long count, CallBackID? onClickItem = null)
    {
        Fill(itemID, itemID, Common.GetCommaFormat(count), count != ItemIcon.NoCount, onClickItem);
        lblName?.SetParameterValue(TermModel.instance.getItemName(itemID));
    }

    /// <summary>A row that reports a key of the caller's own instead of its item.</summary>
    public void InitSetting(long customKey, long itemID, string value, CallBackID? onClickItem)
    {
        Fill(customKey, itemID, value, value != "0", onClickItem);
        if (TermModel.instance.getItemName(itemID) is { Length: > 0 } name) lblName?.SetParameterValue(name);
    }

    /// <summary>Shows a robot. The row keeps the key and the callback that it had.</summary>
    public void SettingTron(long tronID)
    {
        lblName?.SetParameterValue(TermModel.instance.getTronName(tronID));
        icon.SetCustomIco(ResourceUtil.GetTronIco(tronID));
        lblCount?.SetParameterValue("1");
        // A robot has no description: its name stands alone in the row, as an item's without one does.
        lblDesc?.SetActive(false);
    }

    public void OnClick() => onClickItem?.Invoke(id);

    public void SetActiveItem(bool active)
    {
        objActive?.SetActive(active);
        objDisable?.SetActive(!active);
    }

    void Fill(long key, long itemID, string count, bool showCount, CallBackID? onClick)
    {
        (id, onClickItem) = (key, onClick);
        icon.SetImage(itemID);
        lblCount?.SetParameterValue(count);
        lblCount?.SetActive(showCount);
        lblDesc?.SetParameterValue(icon.category == Constant.ITEM_CATEGORY.NONE ? "" : TermModel.instance.getItemDesc(itemID));
        lblDesc?.SetActive(lblDesc.Label.Text != "");
    }
}
