/*
 * Lists the items of one category and type under a header that shows what they add to, and hands a
 * tap on a row to a UseItemAction. InitSetting stores the request and fills the window; Show then
 * hides the screens it covers and arranges the list. After a successful use the action calls
 * UpdateScreen, which rebuilds from the stored fields and then tells the opener. Hide clears the
 * category, callback, amount and target, so an opening needs InitSetting before Show. For the
 * build slot a timer job redraws the header and an item count event redraws the list.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Lists the items that would cover a shortage, to be used or bought. The opener sets it up, then shows it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class CommonItemSelect : UIBase
{
    /// <summary>The item type that, in the category ALL, opens the extra build slot.</summary>
    public const int BuildSlotType = 2;

    static readonly Color TimerColor = Theme.Gold;

    public Grid gridItem;
    public ScrollView scrollView;
    public LocalizationParamsManager lblResource, lblCurrentAmount, lblNeedCount;
    public Bar progResource;
    public SceneObject objNeedAmount;
    public CommonItemSelect_Item sampleItem;

    readonly UseItemAction action = new();
    Callback? callBackUpdate;
    ITEM_CATEGORY category;
    int type;
    /// <summary>
    /// A needAmount of 0 means that no need is shown.
    /// </summary>
    long needAmount, useTargetID;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// SetGridList compares ALL like an ordinary category, so it does not widen the list; NONE is
    /// the value that lifts the filter.
    /// </summary>
    bool IsForBuildSlot => category == ITEM_CATEGORY.ALL && type == BuildSlotType;

    public static CommonItemSelect ShowResources(RESOURCE_TYPE resourceType, long needAmount, Callback? callBackUpdate)
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        picker.InitSetting(callBackUpdate, ITEM_CATEGORY.RESOURCE, (int)resourceType, 0, needAmount);
        picker.Show();
        return picker;
    }

    /// <summary>Offers the items that open the extra build slot, under its running time.</summary>
    public static void ShowBuildSlots(Callback? callBackUpdate = null)
    {
        var picker = UIManager.Instance.GetUI<CommonItemSelect>(UI_NAME.CommonItemSelect);
        picker.InitSetting(callBackUpdate, ITEM_CATEGORY.ALL, BuildSlotType);
        picker.Show();
        // The job ends by itself: Hide sets the category to NONE, and the loop sees that after its
        // current wait.
        picker.SetUpdateTimer(1);
    }

    /// <param name="type">0 for every type of the category.</param>
    /// <param name="useTargetID">The hero or the flagship that gets the experience.</param>
    public void InitSetting(Callback? callBackUpdate, ITEM_CATEGORY category, int type, long useTargetID = 0, long needAmount = 0)
    {
        (this.callBackUpdate, this.category, this.type, this.useTargetID) = (callBackUpdate, category, type, useTargetID);
        SetHeader();
        SetGridList();
        SetNeedAmount(needAmount);
    }

    /// <summary>
    /// Reads category and type, so InitSetting calls it only after storing them.
    /// </summary>
    public void SetNeedAmount(long amount)
    {
        needAmount = amount;
        objNeedAmount.SetActive(amount != 0 && category == ITEM_CATEGORY.RESOURCE);
        if (!objNeedAmount.Active) return;
        // Strictly less: with 400 in stock a need of 400 stays plain, while 401 gets the red
        // prefix.
        bool isShort = User.GetMyResource((RESOURCE_TYPE)type) < amount;
        lblNeedCount.SetParameterValue((isShort ? Terms.getTerm("c_red") : "") + Common.GetCommaFormat(amount));
    }

    public void UpdateScreen()
    {
        // The answer to a use can arrive after the picker was closed. Hide has set the category to
        // NONE by then, and a rebuild would list items of every category.
        if (!Object.Active) return;
        InitSetting(callBackUpdate, category, type, useTargetID, needAmount);
        callBackUpdate?.Invoke();
    }

    public void SetUpdateTimer(float interval) => StartJob(CountDown(interval));

    public override void Show()
    {
        foreach (var covered in (UI_NAME[])[UI_NAME.ShopMain, UI_NAME.Building_Popup])
            UIManager.Instance.Showing<UIBase>(covered)?.Hide();
        base.Show();
        // InitSetting made the rows before the window was shown, so they are arranged again here,
        // and the scroll position of an earlier opening is dropped.
        gridItem.Reposition();
        scrollView.ResetPosition();
    }

    public override void Hide()
    {
        // The type may stay, because IsForBuildSlot also needs the category, which is reset here.
        base.Hide();
        (category, callBackUpdate, needAmount, useTargetID) = (ITEM_CATEGORY.NONE, null, 0, 0);
        gridItem.Object.DestroyChildren();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Registered at creation, not at Show, so the handler itself must check that the picker is
        // open.
        EventManager.Register<ItemCountChange>(OnItemCountChange);
    }

    // Using a build slot item calls nobody back, and its row would go on offering what is gone.
    void OnItemCountChange(ItemCountChange _)
    {
        if (Object.Active && IsForBuildSlot) SetGridList();
    }

    IEnumerable<Wait> CountDown(float interval)
    {
        while (IsForBuildSlot)
        {
            SetHeader();
            yield return Wait.Seconds(interval);
        }
    }

    void SetHeader()
    {
        // Hidden first and brought back only by SetGauge, so a branch without a gauge has nothing
        // to undo.
        lblCurrentAmount.SetActive(false);
        progResource.SetActive(false);
        if (category == ITEM_CATEGORY.RESOURCE)
        {
            var (stock, cap) = (User.GetMyResource((RESOURCE_TYPE)type), User.GetMaxResource((RESOURCE_TYPE)type));
            lblResource.SetParameterValue(Terms.GetResourceName((RESOURCE_TYPE)type));
            // A negative cap leaves the gauge hidden. The cast keeps the fraction: 250 of 1,000
            // gives 0.25, where integer division would give 0.
            if (cap >= 0) SetGauge(Common.GetCommaFormat(stock), Common.GetCommaFormat(cap), stock / (float)cap);
        }
        else if (category == ITEM_CATEGORY.MATERIAL && User.GetFlagshipSlot(useTargetID) is { } ship)
        {
            bool atTop = ship.ship_level >= Tables.GetFlagshipTierInfo(ship.ship_tier)?.max_level;
            // The table's exp is a running total, so progress is measured from the start of the
            // level. If level 3 starts at 300 and level 4 at 600, a ship with 450 shows 150 of
            // 300, half a gauge. At the tier's top level the span before it is used and the gauge
            // is set full.
            long from = ship.ship_level - (atTop ? 1 : 0), start = ExpOf(from);
            var (gained, span) = (ship.ship_exp - start, ExpOf(from + 1) - start);
            lblResource.SetParameterValue(Terms.getTerm("lv_short") + ship.ship_level);
            SetGauge($"{gained}", $"{span}", atTop ? 1 : gained / (float)span);

            long ExpOf(long level) => Tables.GetFlagshipLevelInfo(ship.ship_id, level)?.exp ?? 0;
        }
        else if (IsForBuildSlot)
        {
            // Clamped, so a slot that has run out shows zero time and not a negative one.
            var left = Common.GetTimerFormat(Math.Max(0, User.building.item_slot_end_time - Common.GetNowTime()));
            lblResource.SetParameterValue($"{Terms.getTerm("add_building_slot")} : {Terms.MakeColorText(left, TimerColor)}");
        }
        else lblResource.SetParameterValue(Terms.getTerm("use_item_title"));
    }

    void SetGauge(string current, string full, float share)
    {
        lblCurrentAmount.SetActive(true);
        lblCurrentAmount.SetParameterValue([current, full]);
        progResource.SetActive(true);
        progResource.Value = share;
    }

    void SetGridList()
    {
        gridItem.Object.DestroyChildren();
        foreach (var item in Tables.item.data)
        {
            // A type of 0 lets through every type of the category.
            if (category != ITEM_CATEGORY.NONE && (item.category != (long)category || (type != 0 && item.type != type))) continue;
            long owned = User.item.GetItemCount(item.id);
            // With none in stock and no crystal product there is nothing to use or buy, so the
            // item gets no row.
            if (owned == 0 && Tables.product.GetDataByItemID(item.id, PRICE_TYPE.CRYSTAL) == null) continue;
            var row = sampleItem.Instantiate(gridItem.Object);
            row.SetActive(true);
            row.SetData(item, owned);
            // Needs SetData to have run, since that sets isBuyUse.
            row.SetSelectEvent(row.isBuyUse ? OnClickBuyUseItem : OnClickSelectItem);
        }
        gridItem.Reposition();
    }

    void OnClickSelectItem(long itemID) => action.OnClickUseItem(itemID, useTargetID, UpdateScreen);

    void OnClickBuyUseItem(long itemID) => action.OnClickSelectBuyUse(itemID, useTargetID, UpdateScreen);
}
