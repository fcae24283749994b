/*
 * Fills one row of a requirements list and lets the player top up a resource that falls short.
 * SetData draws the row and keeps the id for the plus button, whose picker gets
 * UpdateFlagShipFixPopup as its callback and so has a loaded FlagShipFixPopup refilled. Whether an
 * id is a resource or an item decides where the held amount is read and whether the plus can
 * appear.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One resource or part that a build or repair needs, ticked when held; a missing resource offers supplies.</summary>
public sealed class FlagShipFixPopupResourceItem : Behaviour
{
    public Picture icoResource;
    public Label lblResourceValue, lblName;
    public SceneObject icoEnough, btnPlusObject, lineObject;
    public long resourceId;

    /// <summary>
    /// Relies on the enum's values from GOLD to COSMENT, both included, being resources; an id
    /// outside that range is treated as an item.
    /// </summary>
    static bool IsGoods(long id) => id is >= (long)RESOURCE_TYPE.GOLD and <= (long)RESOURCE_TYPE.COSMENT;

    public void SetData(long resourceID, long resourceValue, bool last)
    {
        resourceId = resourceID;
        icoResource.Texture = ResourceUtil.GetItemIco(resourceID);
        lblName.Text = IsGoods(resourceID)
            ? TermModel.instance.GetResourceName((RESOURCE_TYPE)resourceID)
            : GameDataModel.instance.GetItemInfoById(resourceID)?.nameTxt ?? "";
        // An item shows held against needed, so 3 held of 5 reads "3 / 5"; a resource shows only
        // the needed amount.
        lblResourceValue.Text = IsGoods(resourceID)
            ? Common.GetValueResourceFormat(resourceValue)
            : $"{UserDataModel.instance.item.GetItemCount(resourceID)} / {resourceValue}";
        lineObject.SetActive(!last);
        var enough = IsResourceEnough(resourceID, resourceValue);
        lblResourceValue.Color = enough ? Theme.Text : Theme.Bad;
        icoEnough.SetActive(enough);
        // The plus is kept to resources because BtnAddClick opens the picker on the RESOURCE
        // category; a missing item gets neither tick nor plus.
        btnPlusObject.SetActive(!enough && IsGoods(resourceID));
    }

    /// <summary>
    /// Holding exactly the needed amount is enough.
    /// </summary>
    public bool IsResourceEnough(long resourceID, long resourceValue) => IsGoods(resourceID)
        ? UserDataModel.instance.nation.AmountOf((RESOURCE_TYPE)resourceID) >= resourceValue
        : UserDataModel.instance.item.GetItemCount(resourceID) >= resourceValue;

    public void BtnAddClick()
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        picker.InitSetting(UpdateFlagShipFixPopup, ITEM_CATEGORY.RESOURCE, (int)resourceId);
        picker.Show();
    }

    public void UpdateFlagShipFixPopup() => UIManager.Instance.Loaded<FlagShipFixPopup>(UI_NAME.FlagShipFix_Popup)?.Refill();

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(
            Ui.Tile(out icoResource, 40),
            Ui.Text().Grow().Set<Label>(label => label.Overflow = TextOverflow.Ellipsis).As(out lblName),
            Ui.Text().Bold().As(out lblResourceValue),
            Ui.Stack(icoEnough = Ui.Tick(), btnPlusObject = Ui.IconButton("glyph_plus", BtnAddClick, size: 32)).Width(36))
            .Gap(12).Height(44),
        lineObject = Ui.Divider()).Gap(2);
}
