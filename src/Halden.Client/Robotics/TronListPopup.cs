/*
 * Lists the player's trons in a grid, either all of them or, for a hero, those nobody carries.
 * ShowTronInven clears the old state, copies the matching trons and starts SetTronList, which
 * sorts them and fills the cells. A tap opens the compare or the info popup with UpdateScreen as
 * its callback, which rebuilds the list and then tells the opener. Opening and hiding share Clear,
 * so selection, sort order and cells start afresh each time.
 */
namespace Halden.Client;

/// <summary>
/// The trons owned, for browsing, or those no hero carries, to choose one for a hero: a tap compares it with the hero's
/// tron, or offers to fit it.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.TronListPopup))]
public sealed partial class TronListPopup : UIBase
{
    public SceneObject btnSort, objEmpty;
    public LocalizationParamsManager lblSort;
    public Grid gridList;
    public ScrollView viewList;
    public TronListItem sampleObj;

    Callback? callBackUpdate;
    readonly List<TronSlotDTO> haveTrons = [];
    readonly List<TronListItem> tronItems = [];
    readonly TronSlotCompare compare = new();

    public long selectTronSlotID { get; private set; }

    /// <summary>The hero the list chooses for; 0 for browsing.</summary>
    public long heroSlotID { get; private set; }

    public IReadOnlyList<TronSlotDTO> Listed => haveTrons;

    static UserDataModel User => UserDataModel.instance;

    /// <summary>Fills the list and shows it.</summary>
    public void ShowTronInven(Callback? callback, long hero)
    {
        // Must come before the hero is stored, since Clear sets heroSlotID to 0.
        Clear();
        (callBackUpdate, heroSlotID) = (callback, hero);
        // UpdateScreen comes through here with the popup already open, and then it isn't shown
        // again.
        if (!Object.Active) base.Show();
        // A copy: the owned list itself must outlive this one's clearing.
        haveTrons.AddRange(hero == 0 ? User.tron.trons : User.tron.trons.Where(tron => tron.hero_slot_id == 0));
        StartJob(SetTronList());
    }

    /// <summary>
    /// Runs after opening and after each change of sorting. Cells are reused by position and added
    /// only when short: re-sorting 12 trons refills the same 12 cells. None is ever left over,
    /// because haveTrons shrinks only in Clear, which destroys the cells too.
    /// </summary>
    public IEnumerable<Wait> SetTronList()
    {
        haveTrons.Sort(compare);
        objEmpty.SetActive(haveTrons.Count == 0);
        foreach (var (index, tron) in haveTrons.Index())
        {
            if (index >= tronItems.Count)
            {
                var cell = sampleObj.Object.Instantiate(gridList.Object).Require<TronListItem>();
                cell.SetActive(true);
                tronItems.Add(cell);
            }
            var item = tronItems[index];
            item.SetSlotData(tron, OnClickItem);
            item.objSelect?.SetActive(tron.slot_id == selectTronSlotID);
        }
        // Lets the frame finish with the new cells in place before the grid arranges them.
        yield return Wait.EndOfFrame;
        gridList.Reposition();
        viewList.ResetPosition();
    }

    public void OnClickItem(long slotId)
    {
        foreach (var item in tronItems) item.objSelect?.SetActive(item.itemId == slotId);
        // Kept so that SetTronList can mark the same tron again when sorting moves it to another
        // cell.
        selectTronSlotID = slotId;
        if (User.tron.GetSlot(slotId) is not { } tron) return;
        // Comparing needs a tron on both sides, so a hero without one goes on to the info popup,
        // which offers to fit the chosen tron.
        if (heroSlotID != 0 && User.GetHeroSlot(heroSlotID) is { tron_slot_id: not 0 } hero)
        {
            var popup = UIManager.Instance.GetUI<TronComparePopup>(UI_NAME.TronComparePopup);
            popup.InitSetting(hero, selectTronSlotID, UpdateScreen);
            popup.Show();
            return;
        }
        var info = UIManager.Instance.GetUI<TronInfoSubPopup>(UI_NAME.SubPopupTronInfo);
        if (heroSlotID != 0) info.InitSetting(heroSlotID, selectTronSlotID, UpdateScreen);
        else info.InitSetting(tron, UpdateScreen);
        info.Show();
    }

    public void OnClickSort()
    {
        // Next changes the order inside the comparer itself, so sorting the same list again is
        // enough.
        lblSort.SetSelectParameter((int)compare.Next());
        StartJob(SetTronList());
    }

    public void UpdateScreen()
    {
        var callback = callBackUpdate;
        // The hero's id is passed by value before Clear zeroes the property, so the rebuilt list
        // still serves the same hero.
        ShowTronInven(callback, heroSlotID);
        callback?.Invoke();
    }

    public override void Hide()
    {
        Clear();
        base.Hide();
    }

    void Clear()
    {
        haveTrons.Clear();
        foreach (var item in tronItems) item.Object.Destroy();
        tronItems.Clear();
        // The comparer and the label are reset together; text 0 of the label has to stand for this
        // order.
        compare.type = TRON_SORT_TYPE.TierDes;
        lblSort.SetSelectParameter(0);
        (selectTronSlotID, heroSlotID) = (0, 0);
    }
}
