/*
 * Runs the order screen for one ship class. SetCategory must come before Show, which lists the
 * tiers and clicks one of them; that click reaches UpdateShipInfo through the item's callback.
 * From then on shipId, techLevel and makeNum are the shared state, and Design and Stack are looked
 * up from them at each read. Plus, minus, slider, typed text and resource changes lead to
 * SetRepairNum, which limits the quantity and redraws costs, time and capacity. FleetProduction
 * checks the room and sends the order.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Chooses a tier of one class and a quantity, with the ship on show in the dock, and places the order.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ShipProductionSelect : UIBase
{
    const float EffectDelay = 0.6f;

    public SHIP_TYPE category;
    public bool isLock;
    public long shipId, techLevel, makeNum;
    public LocalizationParamsManager lblTitle;
    public Grid gridList;
    public ShipProductionSelectItem sample;
    public Label lblName, lblPower, lblDetail, lblOwnQuaNum, lblAlramLabel, lblTime, lblCrystal;
    public List<FillTween> statBars = [];
    public Slider sldMakeQua;
    public TextInput input;
    public ResourceCosts costs;
    public Bar sldCurrent, sldAdded;
    public Button btnMinus, btnPlus, btnProduction, btnProductionCash;
    public Toggle tabCost;
    public SceneObject objCost, objInfo;

    readonly List<ShipProductionSelectItem> shipProductionItems = [];

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;
    /// <summary>
    /// An unknown id, such as 0 before a tier is chosen, gives an empty design, so callers can read
    /// its type and size without a null check.
    /// </summary>
    GameData.ShipDTO.ShipListDTO Design => Tables.GetShipInfoById(shipId) ?? new();
    /// <summary>
    /// A tier for which the player has no slot falls back to one from GenShipSlot, so its figures
    /// can still be shown.
    /// </summary>
    ShipSlotDTO Stack => User.GetShipSlot(shipId, techLevel) ?? Tables.GenShipSlot(shipId, techLevel);
    /// <summary>
    /// Text that is empty, not a number or too large for a long counts as 0, which SetRepairNum
    /// then raises to 1.
    /// </summary>
    long TypedNum => long.TryParse(input.Value, out var typed) ? typed : 0;

    public static string YardNeeded(long level) => Terms.GetTermTerm("need_bl_level", (long)BUILDING_LIST.FLEETFACTORY, level);

    public void SetCategory(SHIP_TYPE category) => this.category = category;

    public override void Show()
    {
        base.Show();
        EventManager.Register(EventEnum.ResourceItemUse, OnResourceUpdate);
        lblTitle.SetSelectParameter((int)category - 1);
        // The list has to exist before the selection below, which takes the last unlocked tier, or
        // the first tier if all are locked. With no tiers nothing is selected.
        ListTiers();
        OnCostTabClick();
        (shipProductionItems.FindLast(item => !item.isLock) ?? shipProductionItems.FirstOrDefault())?.OnItemClick();
        // Selecting a tier has already started the bars once; this runs them again after the
        // delay.
        After(EffectDelay, StartEffect);
    }

    public override void Hide()
    {
        EventManager.Remove(EventEnum.ResourceItemUse, OnResourceUpdate);
        UIManager.Instance.ShowUI(UI_NAME.ShipProduction);
        DockScenePresenter.instance.OrNull()?.RemoveShip();
        base.Hide();
    }

    /// <summary>
    /// The id and tier are stored first, because Stack and Design, used throughout the rest, are
    /// looked up from them.
    /// </summary>
    public void UpdateShipInfo(long shipId, long techLevel)
    {
        (this.shipId, this.techLevel) = (shipId, techLevel);
        var sheet = new ShipDetailInfo(Stack);
        // The lock is settled before UpdateOwnShip runs SetRepairNum, which leaves the yard
        // message in the alarm label only while isLock is set.
        SetLock(User.building.LevelOf(BUILDING_LIST.FLEETFACTORY) < sheet.shipLvInfo.unlock_level);
        if (isLock) lblAlramLabel.Text = YardNeeded(sheet.shipLvInfo.unlock_level);
        (lblName.Text, lblDetail.Text) = (Terms.getShipName(shipId, techLevel), Terms.GetShipDetailDesc(Stack));
        lblPower.Text = sheet.power.ToString();
        DockScenePresenter.instance.OrNull()?.SetShip(shipId, techLevel, Design);
        // Starts at the most the player can pay for within one batch: 12 affordable with a batch
        // of 10 gives 10. If nothing is affordable this is 0, and SetRepairNum makes it 1.
        makeNum = Math.Min(GetProduceAbleNum(shipId, techLevel), GetMaxNum());
        UpdateOwnShip();
        StartEffect();
    }

    public void SetLock(bool flag)
    {
        isLock = flag;
        lblOwnQuaNum.SetActive(!flag);
        btnProduction.SetActive(!flag);
        btnProductionCash.SetActive(!flag);
    }

    /// <summary>
    /// Also serves as the callback of an order paid in crystals, which leaves the screen open and
    /// so needs fresh counts and costs.
    /// </summary>
    public void UpdateOwnShip()
    {
        lblOwnQuaNum.Text = $"{Terms.getTerm("ship_have_qty")} : {Stack.GetShipCount()}";
        lblOwnQuaNum.Get<Typewriter>()?.Restart();
        SetRepairNum(makeNum);
        foreach (var item in shipProductionItems) item.UpdateShipCount();
    }

    public void StartEffect()
    {
        var sheet = new ShipDetailInfo(Stack);
        // The order attack, resistance, evasion, durability has to match that of statBars, as the
        // two are paired by index. An attack of 100 against the scale of 200 fills half its bar.
        float[] ratios =
        [
            (float)sheet.curAtkStat / ShipDetailInfo.maxAtkStat, (float)sheet.curResStat / ShipDetailInfo.maxResStat,
            (float)sheet.curEvaStat / ShipDetailInfo.maxEvaStat, (float)sheet.curDurStat / ShipDetailInfo.maxDurStat,
        ];
        for (var i = 0; i < Math.Min(statBars.Count, ratios.Length); i++)
        {
            statBars[i].To = ratios[i];
            statBars[i].Restart();
        }
    }

    public long GetMaxNum() => User.GetFactorySlotByType(Design.type)?.GetBatchLimit() ?? 0;

    /// <summary>
    /// The scarcest resource decides: gold for 3 ships and metal for 5 gives 3.
    /// </summary>
    public long GetProduceAbleNum(long shipId, long techLevel)
    {
        var (one, held) = (Tables.CalcProductCost(shipId, techLevel, 1), User.nation);
        return Math.Min(
            Math.Min(Buys(held.gold, one.Gold), Buys(held.metal, one.Metal)),
            Math.Min(Buys(held.cosment, one.Cosment), Buys(held.dark, one.Dark)));

        // A resource the ship doesn't need must not limit the count, so it answers with the batch
        // limit; this also avoids dividing by zero.
        long Buys(long amount, long price) => price == 0 ? GetMaxNum() : amount / price;
    }

    /// <summary>
    /// The cast drops the fraction: halfway along a batch of 9 is 4.5, so 4 ships, and SetRepairNum
    /// then moves the slider to 4/9.
    /// </summary>
    public void UpdateSlider()
    {
        // A position that was set from a quantity need not multiply back to it.
        if (shipId != 0 && sldMakeQua.Value != (float)makeNum / GetMaxNum()) SetRepairNum((long)(GetMaxNum() * sldMakeQua.Value));
    }

    /// <summary>Sets the quantity to build, and shows what it takes.</summary>
    public void SetRepairNum(long num)
    {
        // The lower bound is applied last, so the quantity is at least 1 even where the batch
        // limit is 0.
        makeNum = Math.Max(1, Math.Min(num, GetMaxNum()));
        sldMakeQua.SetSilently((float)makeNum / GetMaxNum());
        // While typed, an emptied field or a 0 is left for the next digit, though it counts as one.
        if (!input.IsFocused || TypedNum > 0 && TypedNum != makeNum) input.Value = makeNum.ToString();
        // At one, or at the dock's batch, the step that can't be taken looks it.
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (makeNum > 1, makeNum < GetMaxNum());
        // Reads makeNum, so it has to follow the limiting above.
        ShowCapacity();
        var cost = Tables.CalcProductCost(shipId, techLevel, makeNum);
        costs.Set(cost, cost.Cosment != 0, cost.Dark != 0);
        var crystals = ResourceCosts.InCrystals(cost);
        lblTime.Text = Common.GetTimerFormat(cost.Time);
        lblCrystal.Text = (User.nation.crystal < crystals ? Terms.getTerm("c_red") : "") + Common.GetCommaFormat(crystals);
        // The alarm label has two uses: for a locked tier it keeps the yard level that
        // UpdateShipInfo wrote, otherwise it tells of a shortage.
        if (!isLock) lblAlramLabel.Text = Terms.getTerm("msg_deficient_resource");
        lblAlramLabel.SetActive(isLock || costs.IsShort);
        // A shortage blocks only the order paid in resources; the crystal button stays as it is.
        btnProduction.IsEnabled = !costs.IsShort;
    }

    /// <summary>
    /// Steps count from the text in the field, not from makeNum, so an emptied field goes to 1.
    /// </summary>
    public void OnClickPlus() => SetRepairNum(TypedNum + 1);
    public void OnClickMinus() => SetRepairNum(TypedNum - 1);
    public void InputReturn()
    {
        if (TypedNum <= 0) input.Value = "1";
        SetRepairNum(TypedNum);
    }

    /// <summary>
    /// The costs, time and room follow a count as it is typed, so that an order placed without a return builds what they
    /// showed; an emptied field or a 0 counts as one, which the return or leaving the field then shows.
    /// </summary>
    void FollowTyped()
    {
        // Comparing with at least 1 keeps an emptied field from redrawing when the quantity is
        // already 1.
        if (shipId != 0 && Math.Max(1, TypedNum) != makeNum) SetRepairNum(TypedNum);
    }
    public void OnProductionClick() => FleetProduction(byCrystal: false);
    public void OnProductionCashClick() => FleetProduction(byCrystal: true);
    public void OnCostTabClick() => ShowTab(cost: true);
    public void OnInfoTabClick() => ShowTab(cost: false);

    /// <summary>
    /// The quantity stays, but what the player holds has changed, so the shortage marks and the
    /// crystal colour are worked out again.
    /// </summary>
    void OnResourceUpdate() => SetRepairNum(makeNum);

    void ListTiers()
    {
        // Levels with an unlock_level of 0 are left out. A class without a design looks up id 0.
        var tiers = Tables.GetShipLevelInfo(Tables.GetShipInfo(category, true)?.id ?? 0).FindAll(row => row.unlock_level != 0);
        foreach (var item in shipProductionItems) item.Object.DestroyNow();
        shipProductionItems.Clear();
        foreach (var tier in tiers)
        {
            var item = sample.Instantiate(gridList.Object);
            item.SetActive(true);
            item.SetShip(tier.id, tier.tier);
            // Having a slot is not enough: with a highest unlocked tier of 3, tier 4 is locked
            // even if its slot exists.
            item.setLock(User.GetShipSlot(tier.id, tier.tier) == null || tier.tier > Tables.GetMaxUnlockShipTier(tier.id));
            item.itemCallback = UpdateShipInfo;
            shipProductionItems.Add(item);
        }
        gridList.Reposition();
    }

    void ShowTab(bool cost)
    {
        // Show opens this tab from code, without a tap, so the toggle has to be set to match.
        if (cost) tabCost.Value = true;
        objCost.SetActive(cost);
        objInfo.SetActive(!cost);
    }

    void ShowCapacity()
    {
        var (used, total) = (User.GetCurrentShipScale(), User.GetTotalShipSizeMax());
        // With 80 of 100 used, 5 ships of size 6 make 110: the added bar is set to 1.1 and turns
        // to the warning colour.
        var after = used + makeNum * Design.ship_size;
        (sldCurrent.Value, sldAdded.Value) = ((float)used / total, (float)after / total);
        sldAdded.Foreground?.Color = after > total ? Theme.Bad : Theme.Gold;
    }

    void FleetProduction(bool byCrystal)
    {
        // Checked ahead of the sound and the crystal popup, so a refused order gets only the
        // message.
        if (User.GetCurrentShipScale() + makeNum * Design.ship_size >= User.GetTotalShipSizeMax())
        {
            MessageUtil.NpcMessage("msg_ship_own_max_limit");
            return;
        }
        // The sounds follow one another by ship type, starting at type 1; types beyond FLAGSHIP
        // share the flagship's.
        Audio.Play(Sound_Planet.Btn_fleetProduce + (int)Math.Min(Design.type, (long)SHIP_TYPE.FLAGSHIP) - 1);
        var cost = Tables.CalcProductCost(shipId, techLevel, makeNum);
        var crystals = byCrystal ? ResourceCosts.InCrystals(cost) : 0;
        // An order without a crystal price is sent at once and closes the screen. One with a price
        // is sent only from the popup's callback, and the screen stays open for another.
        if (crystals <= 0) Order(Hide);
        else CommonMsgPopup.ShowCostCrystal(crystals, () => Order(UpdateOwnShip));

        void Order(Callback done) => WebShip.instance.ReqShipProducing(
            Stack.slot_id, makeNum, byCrystal, cost.Gold, cost.Metal, cost.Dark, cost.Cosment, crystals, done);
    }
}
