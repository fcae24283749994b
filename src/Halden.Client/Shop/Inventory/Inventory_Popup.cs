/*
 * Lists the player's items by tab or by category and type, and keeps a selected item in step with
 * the info popup. Filter stores the criteria, and SetListItem rebuilds itemDatas from the holdings
 * and redraws the list, whose cells are filled by UpdateListItem. Changes of item counts arrive as
 * events and rebuild the list as well. Show resets to the ALL tab, so a filter, like the focus on
 * an item, has to be set after it.
 */
using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>The player's items, by tab or by a filter that another screen sets after showing it.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.InventoryPopup))]
public sealed partial class Inventory_Popup : UIBase
{
    const float PointerDelay = 0.5f;

    public CUIListView viewList;
    public SceneObject objNoneItem, objHint;
    public readonly List<UIButtonHalden> tapCategory = [];

    List<ItemSlotDTO> itemDatas = [];
    ITEM_CATEGORY? categoryFilter;
    ITEM_TAP mTap;
    /// <summary>
    /// A typeFilter of 0 lets each type through, and a currentID of 0 means that no item is marked.
    /// </summary>
    long typeFilter, currentID;
    bool isReset, recountDue;
    Callback? closeCallback;

    public override void Show()
    {
        base.Show();
        viewList.Init();
        OnClickTab((int)ITEM_TAP.ALL);
        EventManager.Notify(new MissionPopupShow(UI_NAME.InventoryPopup));
    }

    public override void Hide()
    {
        UserDataModel.instance.SetAllItemNotNew();
        viewList.Clear();
        itemDatas = [];
        HideInfo();
        base.Hide();
        // The callback is taken out of the field before it runs, so it fires once and may set
        // another for the next closing.
        var closed = closeCallback;
        closeCallback = null;
        closed?.Invoke();
        // Undoes disableCategory, so tabs locked by one screen are usable at the next opening.
        enableCategory();
    }

    /// <param name="type">0 for every type of the category.</param>
    public void SetItemFileter(ITEM_CATEGORY category, long type) => Filter(ITEM_TAP.ALL, category, type);

    public void disableCategory() => tapCategory.ForEach(tab => tab.IsEnabled = false);

    public void enableCategory() => tapCategory.ForEach(tab => tab.IsEnabled = true);

    public void setCloseCallback(Callback? cb) => closeCallback = cb;

    /// <summary>Scrolls to an item, if it is listed, and points at it.</summary>
    public void FocusItem(long id)
    {
        int index = itemDatas.FindIndex(slot => slot.id == id);
        if (index < 0) return;
        viewList.SetFocus(index);
        // The cell is looked up after the delay and not before, since scrolling can give a cell
        // another item.
        After(PointerDelay, () =>
        {
            if (viewList.GetListObject<Inventory_Item>().Find(cell => cell.Object.Active && cell.getId() == id) is { } cell)
                UIPointer.instance.SetTaget(cell.Object, 0, true);
        });
    }

    public void SetListItem()
    {
        // FindAll makes a new list, so the indexes that the cells use stay steady while the
        // holdings change. Items without a data row are left out.
        itemDatas = UserDataModel.instance.item.holdings.FindAll(slot => slot.count > 0 && slot.GetData() is { } item
            && (categoryFilter == null || item.category == (long)categoryFilter)
            && (typeFilter == 0 || item.type == typeFilter)
            && (mTap == ITEM_TAP.ALL || item.tab == (long)mTap));
        objNoneItem.SetActive(itemDatas.Count == 0);
        // Each rebuild drops the mark; a caller that wants to keep it must put it back, as Recount
        // does.
        Mark(0);
        // Filter asks for a Reset because the list is a different one; a mere recount only
        // refreshes it.
        if (isReset) viewList.Reset();
        else viewList.Refresh();
        isReset = false;
    }

    /// <summary>Puts the selection frame on an item; 0 for none.</summary>
    public void Mark(long id)
    {
        currentID = id;
        objHint.ShowEmpty(id == 0 || itemDatas.Count == 0, itemDatas.Count == 0 ? "inventory_hint_none" : "inventory_hint");
        // This reaches the cells that exist now. Those filled later get their frame in
        // UpdateListItem, from currentID.
        foreach (var cell in viewList.GetListObject<Inventory_Item>()) cell.objSelectFrame.SetActive(cell.getId() == id);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        viewList.OnUpdateItem = UpdateListItem;
        viewList.OnGetItemCount = () => itemDatas.Count;
        EventManager.Register<ItemCountChange>(OnItemCountChange);
    }

    // Some uses, such as that of a build slot item, call nobody back. Other items change beside the one in use, such as a
    // new level's rewards, which come after its answer: the list counts them once they have all come, keeping the mark.
    void OnItemCountChange(ItemCountChange change)
    {
        if (!Object.Active) return;
        // When the selected item's own count changes, its info closes and the list is rebuilt at
        // once, without the mark.
        if (change.Item == currentID)
        {
            HideInfo();
            SetListItem();
        }
        else if (!recountDue)
        {
            // The flag folds a burst of changes into one rebuild: three rewards in a row start a
            // single Recount.
            recountDue = true;
            After(0, Recount);
        }
    }

    void Recount()
    {
        recountDue = false;
        // The popup may have closed since the recount was put off; the flag is cleared first, so
        // later changes can ask again.
        if (!Object.Active) return;
        var marked = currentID;
        SetListItem();
        // An item that has left the list is not marked again, and the mark stays at 0.
        if (itemDatas.Exists(slot => slot.id == marked)) Mark(marked);
    }

    void OnClickTab(int tab)
    {
        tapCategory[tab].Object.Require<Toggle>().Value = true;
        Filter((ITEM_TAP)tab, null, 0);
    }

    void Filter(ITEM_TAP tab, ITEM_CATEGORY? category, long type)
    {
        (mTap, categoryFilter, typeFilter, isReset) = (tab, category, type, true);
        HideInfo();
        SetListItem();
    }

    void UpdateListItem(int index, SceneObject cellObject)
    {
        var (cell, slot) = (cellObject.Require<Inventory_Item>(), itemDatas[index]);
        cell.setItem(slot.id, slot.count, slot.isNew, OnSelectItem);
        cell.objSelectFrame.SetActive(slot.id == currentID);
    }

    void OnSelectItem(long id)
    {
        // A second tap on the marked item closes its info instead of opening it again.
        if (id == currentID)
        {
            HideInfo();
            return;
        }
        // SetListItem goes along as a callback; when it runs, it rebuilds the list and clears the
        // mark.
        UIManager.Instance.GetUI<ItemInfoPopup>(UI_NAME.ItemInfoPopup).Show(ModelUtil.GetUserDataItem(id), SetListItem);
        Mark(id);
    }

    void OnClickShop()
    {
        PackageManager.instance.ShowCrystalShop();
        Hide();
    }

    static void HideInfo() => UIManager.Instance.Showing<ItemInfoPopup>(UI_NAME.ItemInfoPopup)?.Hide();

    void OnClickBg() => HideInfo();
}
