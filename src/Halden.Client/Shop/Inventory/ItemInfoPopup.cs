/*
 * Shows one inventory slot and lets the player use it. Show stores the item's id, the caller's
 * callback and whether the item can be used, then SetInventoryUseButton picks the button's words
 * and checks the key or level. A press goes to UseItemAction, and OnUsed tells the caller and
 * closes once the use is reported back.
 */
namespace Halden.Client;

/// <summary>The inventory's chosen item, with what it needs and the button that uses it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ItemInfoPopup : UIBase
{
    public SimpleItemInfo itemInfo;
    public Button btnUse;
    public SceneObject objNeedCost;
    public LocalizationParamsManager lblNeedItem, lblButton;
    public Picture icoKey;

    readonly UseItemAction action = new();
    long itemID;
    bool isUseAbleInventory;
    Callback? callbackUpdate;

    public void Show(UserData.ItemDTO.ItemSlotDTO? slotDt, Callback? onUpdate)
    {
        Show();
        UIPointer.instance.OrNull()?.Hide();
        if (slotDt?.GetData() is not { } item) return;
        (itemID, callbackUpdate, isUseAbleInventory) = (item.id, onUpdate, item.useable == 1);
        itemInfo.InitSetting(item.id, slotDt.count);
        // The fields above must be set first, as SetInventoryUseButton reads isUseAbleInventory
        // for the button's words. A slot with a count of 0 keeps the button off even when the key
        // or level suffices.
        btnUse.IsEnabled = SetInventoryUseButton(item) && slotDt.count > 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Runs however the popup gets switched off, so the inventory's mark goes back to 0 without
        // each closing path having to do it.
        UIManager.Instance.OrNull()?.Showing<Inventory_Popup>(UI_NAME.InventoryPopup)?.Mark(0);
    }

    /// <summary>Answers whether the player has the key or the level that the item needs.</summary>
    bool SetInventoryUseButton(GameData.ItemDTO.ItemListDTO item)
    {
        var (user, terms) = (UserDataModel.instance, TermModel.instance);
        // type_param is the key's item id for a key box and the least level for other boxes, so
        // key boxes are left out of the level check. With a type_param of 10, level 9 is too low
        // and level 10 passes.
        var (who, level) = item.Kind == ItemKind.LevelBox ? ("user", user.nation.level) : ("headquarter", user.nation.hq_level);
        bool needsKey = item.Kind == ItemKind.KeyBox, tooLow = item.IsBox && !needsKey && level < item.type_param;
        lblButton.SetParameterValue(tooLow ? $"{terms.getTerm("c_red")}{terms.getTerm(who)} Lv.{item.type_param}"
            : terms.getTerm(isUseAbleInventory ? "btn_use" : "ok"));
        objNeedCost.SetActive(needsKey);
        if (!needsKey) return !tooLow;

        long keys = user.item.GetItemCount(item.type_param);
        icoKey.Texture = ResourceUtil.GetItemIco(item.type_param);
        lblNeedItem.SetParameterValue(Common.GetCommaFormat(keys));
        lblNeedItem.SetLabelColor(keys > 0 ? Theme.Text : Theme.Bad);
        return keys > 0;
    }

    void OnClickUseItem()
    {
        // The popup stays open until OnUsed is called. An item that can't be used has "ok" on its
        // button, which only closes.
        if (isUseAbleInventory) action.OnClickUseItem(itemID, 0, OnUsed);
        else Hide();
    }

    void OnUsed()
    {
        callbackUpdate?.Invoke();
        Hide();
    }
}
