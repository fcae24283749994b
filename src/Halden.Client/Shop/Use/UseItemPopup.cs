/*
 * Runs the popup from opening to purchase or use. ShowUseItem and ShowSpeedUp both go through
 * Open, add their rows and then call Select, which leads to OnSelectItem. That sets the item, then
 * maxAble, then the count, and each step relies on the one before. Slider, buttons and text field
 * all change the count through SetUseCount, which redraws whatever depends on it. Closing passes
 * through Hide, and Clear resets the shared state both on disabling and before each opening.
 */
using static Halden.Shared.Constant;
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Client;

/// <summary>Asks how many of an item to use or to buy; or, for a running job, which speed-up and how many.</summary>
[Template(UIManager.Bundle)]
public sealed partial class UseItemPopup : UIBase
{
    /// <summary>
    /// Positions of the two terms in the title's text, so their order there must match.
    /// </summary>
    const int SpeedUpTitle = 0, AmountTitle = 1;

    public SceneObject objWithGauge, objUseItem, icoListup;
    public Bar progBefore, progAfter, progOver;
    public LocalizationParamsManager lblTitle, lblTarget, lblValue, lblRemainTime, lblCenterEffectValue, lblBuyUse, lblCostValue;
    public Grid gridList;
    public CentreOnChild centre;
    public SimpleItemInfo sampleItem, itemInfo;
    public Slider progCount;
    public TextInput inputCount;
    public Button btnMinus, btnPlus, btnUse, btnCostUse;
    public Picture icoCost;

    readonly List<SimpleItemInfo> slots = [];
    readonly UseItemAction action = new();
    Callback? callBackUpdate;
    ItemRow? itemDt;
    /// <summary>
    /// itemCostValue is the price of one unit, and 0 keeps the priced button disabled.
    /// </summary>
    long useTargetID, itemCostValue;
    /// <summary>
    /// Set by Hide and reset by Clear; meanwhile it holds the use buttons disabled and makes
    /// UpdateScreen ignore late replies.
    /// </summary>
    bool isDuringHide;

    public long itemID { get; private set; }
    /// <summary>
    /// Lies between 0 and maxAble, except that SetUseCount may show 1 while maxAble is 0.
    /// </summary>
    public long mSelectCount { get; private set; }
    public long maxAble { get; private set; }

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    long TypedCount => long.TryParse(inputCount.Value, out long count) ? count : 0;

    public void ShowUseItem(long id, long targetID, Callback? onUpdate)
    {
        if (Tables.GetItemInfoById(id) is not { } item) return;
        Open(SPEED_UP_TYPE.None, targetID, onUpdate);
        long owned = User.item.GetItemCount(id), shownCount = owned > 0 ? owned : ItemIcon.NoCount;
        SetPage(item.Kind is ItemKind.Resource or ItemKind.HeroExp or ItemKind.Stamina or ItemKind.CommanderExp
            or ItemKind.VipPoints or ItemKind.FlagshipExp, costs: owned <= 0 || item.Kind == ItemKind.KeyBox);
        // An owned box shows the icon of the item its type_param names; otherwise the price is in
        // crystals.
        icoCost.Texture = ResourceUtil.GetItemIco(owned > 0 && item.IsBox ? item.type_param : UseItemAction.CrystalID);
        lblBuyUse.SetParameterValue(Terms.getTerm(owned > 0 ? "btn_use" : "btn_buy"));
        itemInfo.InitSetting(id, shownCount);
        AddRow(id, shownCount);
        Select(id);
    }

    /// <summary>Fills the popup anew. A reply may arrive after the player has closed it, and then nothing happens.</summary>
    public void UpdateScreen()
    {
        if (!Object.Active || isDuringHide) return;
        // The arguments are read before Open clears speedUpType and callBackUpdate, so job and
        // callback survive the refill.
        if (IsSpeedUp) ShowSpeedUp(speedUpType, useTargetID, techLevel, callBackUpdate);
        else ShowUseItem(itemID, useTargetID, callBackUpdate);
    }

    public override void Hide()
    {
        isDuringHide = true;
        btnUse.IsEnabled = btnCostUse.IsEnabled = false;
        PromiseHide(false).Then(base.Hide);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        gridList.Object.GetInParents<ScrollView>()?.StaysInView = false;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    void Open(SPEED_UP_TYPE job, long targetID, Callback? onUpdate)
    {
        // Must precede the assignments below, as it resets two of the fields they set.
        Clear();
        if (!Object.Active) Show();
        (speedUpType, useTargetID, callBackUpdate) = (job, targetID, onUpdate);
        lblTitle.SetSelectParameter(IsSpeedUp ? SpeedUpTitle : AmountTitle);
        lblRemainTime.SetActive(IsSpeedUp);
        lblCenterEffectValue.SetActive(IsSpeedUp);
        lblValue.SetActive(!IsSpeedUp);
        icoListup.SetActive(IsSpeedUp);
        progOver.Value = 0;
    }

    void Clear()
    {
        // UpdateTimer schedules itself again on each tick, so it has to be cancelled here.
        CancelTimer(UpdateTimer);
        StopAllJobs();
        gridList.Object.DestroyChildren();
        slots.Clear();
        centre.Centred = null;
        (isDuringHide, callBackUpdate, speedUpType) = (false, null, SPEED_UP_TYPE.None);
        if (finishesFree) btnUse.Object.SetChildLabel(Terms.getTerm("btn_use"));
        finishesFree = false;
        mSelectCount = maxAble = itemCostValue = 0;
    }

    void SetPage(bool withGauge, bool costs)
    {
        objWithGauge.SetActive(withGauge);
        objUseItem.SetActive(!withGauge);
        btnCostUse.SetActive(costs);
        btnUse.SetActive(!costs);
    }

    /// <summary>
    /// Rows must be added before Select, which highlights and centres by searching slots. The count
    /// is for display; the maximum is worked out separately.
    /// </summary>
    void AddRow(long id, long count)
    {
        var row = sampleItem.Instantiate(gridList.Object);
        row.SetActive(true);
        row.InitSetting(id, count, CentreOn);
        slots.Add(row);
    }

    void Select(long id)
    {
        OnSelectItem(id);
        // Selecting may already have closed the popup, and the single-item page has no list to
        // centre.
        if (objWithGauge.Active && Object.Active) StartJob(CentreOnceLaidOut());
    }

    IEnumerable<Wait> CentreOnceLaidOut()
    {
        gridList.Reposition();
        yield return Wait.Frame;
        // Not before now: the list begins by centring whichever row lies in the middle, which would undo the choice.
        centre.Centred = OnCenterGrid;
        CentreOn(itemID);
    }

    /// <summary>
    /// Centring a row selects it through OnCenterGrid; an id without a row does nothing.
    /// </summary>
    void CentreOn(long id)
    {
        if (slots.Find(row => row.id == id) is { } row) centre.CentreOn(row.Object);
    }

    void OnCenterGrid(SceneObject row)
    {
        // Centring the row already chosen is ignored, as selecting it again would replace the
        // player's count with the proposed one.
        if (row.Get<SimpleItemInfo>() is { } entry && entry.id != itemID) OnSelectItem(entry.id);
    }

    void OnSelectItem(long id)
    {
        (itemID, itemDt) = (id, Tables.GetItemInfoById(id));
        foreach (var row in slots) row.SetActiveItem(row.id == id);
        // The maximum comes first because SetUseCount clamps to it.
        CalculateMaxUsable();
        SetUseCount(IsSpeedUp ? ProposedSpeedUps() : itemDt?.Kind == ItemKind.BuildQueue ? 1 : maxAble);
    }

    void CalculateMaxUsable()
    {
        maxAble = IsSpeedUp ? CalculateMaxUsableSpeedUp() : itemDt is { } item ? MaxAmount(item) : 0;
        // Counts run from 0 to maxAble, so a maximum of 4 needs 5 steps.
        progCount.Steps = (int)Math.Min(maxAble + 1, int.MaxValue);
    }

    long MaxAmount(ItemRow item)
    {
        // With none owned, the crystals held set the bound: 950 at a price of 300 buy 3. An item
        // without a positive crystal price stays at none.
        long most = User.item.GetItemCount(itemID);
        if (most <= 0 && Tables.product.GetDataByItemID(itemID, PRICE_TYPE.CRYSTAL) is { finalPrice: > 0 } product)
            (itemCostValue, most) = (product.finalPrice, User.nation.crystal / product.finalPrice);
        if (item.Kind == ItemKind.KeyBox) itemCostValue = 1;

        // A limit of -1 is none, also where it comes from a storage that is overfull by less than one item.
        return Limit(item) is var limit and not NoLimit ? Math.Clamp(limit, 0, most) : most;
    }

    void SetUseCount(long count)
    {
        // In a speed-up, the crystal row has no item data, so this means that no crystals are
        // left.
        bool lacksCrystals = maxAble == 0 && itemDt == null;
        bool showsOneAnyway = lacksCrystals || (maxAble == 0 && itemDt?.category == (long)ITEM_CATEGORY.RESOURCE);
        mSelectCount = showsOneAnyway ? 1 : Math.Clamp(count, 0, maxAble);
        // Set silently so that the slider doesn't call OnValueChange and start another round.
        progCount.SetSilently(maxAble == 0 ? 0 : mSelectCount / (float)maxAble);
        inputCount.Label.Color = lacksCrystals ? Theme.Bad : Theme.Text;
        // While the field has focus, text that already means the count stays as typed, such as an
        // empty field for 0 or "007" for 7.
        if (TypedCount != mSelectCount || !inputCount.IsFocused) inputCount.Value = mSelectCount.ToString();
        lblCostValue.SetParameterValue(Common.GetCommaFormat(mSelectCount * itemCostValue));
        // At either end of what may be used, as at the storage's cap, the step that can't be taken looks it.
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (!showsOneAnyway && mSelectCount > 0, !showsOneAnyway && mSelectCount < maxAble);
        // The test of maxAble excludes the 1 that is merely shown. The priced button below lacks
        // it, so OnClickBuyUse can still answer with the cap message.
        btnUse.IsEnabled = !isDuringHide && mSelectCount > 0 && maxAble > 0;
        btnCostUse.IsEnabled = !isDuringHide && mSelectCount > 0 && itemCostValue > 0;
        if (IsSpeedUp) SetTopValueSpeedUp();
        else if (itemDt is { } item) SetTopValue(item);
    }

    /// <summary>
    /// Rounds because the float fraction may land just beside a whole count, and truncating could
    /// lose one.
    /// </summary>
    void OnValueChange() => SetUseCount((long)Math.Round((double)progCount.Value * maxAble));

    void OnInputChangeValue()
    {
        // Text written by SetUseCount equals the count by then, so the exchange ends here.
        if (TypedCount != mSelectCount) SetUseCount(TypedCount);
    }

    void OnClickPlus() => SetUseCount(mSelectCount + 1);

    void OnClickMinus() => SetUseCount(mSelectCount - 1);

    void OnClickUse()
    {
        // Checked before IsSpeedUp, which is also true here and would spend items.
        if (finishesFree)
        {
            FinishFree();
            return;
        }
        if (IsSpeedUp)
        {
            // A speed-up leaves the popup open, and UpdateScreen refills it for a further one.
            action.UseItemSpeed(speedUpType, itemID, mSelectCount, useTargetID, UpdateScreen);
            return;
        }
        action.UseItem(itemID, mSelectCount, useTargetID, callBackUpdate);
        Hide();
    }

    void OnClickBuyUse()
    {
        // Crystals have no item data and can't be bought here. A box spends what it needs through
        // the ordinary use path.
        if (itemDt is not { } item) return;
        if (item.IsBox) OnClickUse();
        else if (UseItemAction.PassesCap(item, mSelectCount)) CommonMsgPopup.ShowTermMsg("msg_resource_have_limit");
        else ConfirmPurchase(item, mSelectCount, callBackUpdate);
    }

    /// <summary>
    /// Count and callback are passed in, as Clear may reset both fields before the purchase is
    /// answered.
    /// </summary>
    void ConfirmPurchase(ItemRow item, long count, Callback? onUpdate)
    {
        var question = Terms.ChangeTermCustomParams("msg_buy_use_item_check", ("{item_name}", item.nameTxt),
            ("{0_qty}", $"{count}"));
        CommonMsgPopup.ShowCostCrystal(count * itemCostValue, () =>
            action.BuyUseItem(item.id, count, useTargetID, Finish), question);

        void Finish()
        {
            onUpdate?.Invoke();
            // The popup may have been closed in the meantime.
            if (Object.Active) Hide();
        }
    }
}
