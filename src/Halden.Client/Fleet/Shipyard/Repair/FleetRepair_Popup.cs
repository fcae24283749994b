/*
 * Runs the repair window. Show closes it again if there is nothing to do; otherwise SetList makes
 * a row for each damaged stack and SetRepairState chooses between picking ships and following a
 * repair. The rows hold the chosen counts, and each change to them leads to RepairUpdate, which
 * works out cost, room and buttons. During a repair InvokeTimer ticks until the time is up and
 * then asks the server to end it. Replies to the repair requests close the window.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Lets the player pick damaged ships and send them to the repair dock, and follows the running repair.</summary>
[Template(UIManager.Bundle)]
public sealed partial class FleetRepair_Popup : UIBase
{
    public LocalizationParamsManager lpTitle, lblRemainTime;
    public Grid gridList;
    public FleetRepair_Item item;
    public ResourceCosts costs;
    public Label lblCapacity, lblCostCash, lblCostTime;
    public Button btnRepair, btnAcc, btnCash;
    public SceneObject bottomDuring, bottomDefault;
    public Bar progTime;
    public PopupTween popupTween;
    public Callback? cbClose;

    /// <summary>Whether the next fill stops at what the player can pay; fills alternate.</summary>
    public bool maxByResource;

    readonly List<FleetRepair_Item> rows = [];

    static UserDataModel User => UserDataModel.instance;
    /// <summary>
    /// Held at 0 once the end has passed, so a repair can be started and yet no longer be running.
    /// </summary>
    static long SecondsLeft => Math.Max(0, User.ship.repair_end - Common.GetNowTime());
    static bool IsStarted => User.ship.repair_start > 0;
    static bool IsRepairing => SecondsLeft > 0;
    /// <summary>
    /// Worked out from all rows at each read, so methods that need several of its figures take it
    /// once into a local.
    /// </summary>
    ProductCost Cost => GameDataModel.instance.CalcRepairCost(rows.Select(row => (row.Stack, row.curNum)), User.ship);

    public override void Show()
    {
        base.Show();
        EventManager.Register(EventEnum.ResourceItemUse, OnResourceUpdate);
        maxByResource = true;
        lpTitle.SetParameterValue(TermModel.instance.getBuildingName((long)BUILDING_LIST.FLEETREPAIR));
        lpTitle.SetParameterValue(User.building.LevelOf(BUILDING_LIST.FLEETREPAIR).ToString(), 1);
        if (GetRepairNum() <= 0 && !IsRepairing)
        {
            onCloseClick();
            return;
        }
        SetList();
        SetRepairState();
    }

    /// <summary>
    /// Closing by any route takes the same steps, including the camera and cbClose.
    /// </summary>
    public override void Hide() => onCloseClick();

    public long GetRepairNum() => User.ship.holdings.Sum(stack => stack.damage_quantity);

    /// <summary>
    /// Fills the rows from the top, each taking as much as the budgets still allow, so earlier rows
    /// have precedence.
    /// </summary>
    public void OnClickMax()
    {
        var held = User.nation;
        // Needs and budgets are paired by index, so both keep the order room, gold, metal,
        // cosment, dark. With the room alone in needs, Zip stops after the first pair.
        long[] budgets = [User.ship.GetRepairCapacity(), held.gold, held.metal, held.cosment, held.dark];
        foreach (var row in rows)
        {
            var hull = row.Hull;
            long[] needs = maxByResource
                ? [row.Stack.ship_size, hull.repair_gold, hull.repair_metal, hull.repair_cosment, hull.repair_dark]
                : [row.Stack.ship_size];
            // With room 100 and gold 900, ships of size 8 costing 100 gold allow 12 and 9; of 20
            // damaged, 9 are chosen, leaving room 28 and no gold. A need of 0 sets no limit and is
            // never divided by.
            row.SetCount(needs.Zip(budgets, (need, budget) => need == 0 ? row.maxNum : budget / need).Append(row.maxNum).Min());
            for (var i = 0; i < needs.Length; i++) budgets[i] -= row.curNum * needs[i];
        }
        maxByResource = !maxByResource;
        RepairUpdate();
    }

    public void onRepairClick() => ReqRepair(immediately: false);

    public void onCashRepairClick()
    {
        // The same button ends a started repair at once, or starts one that is finished at once.
        if (IsStarted) ReqRepairRunning_End(immediately: true);
        else ReqRepair(immediately: true);
    }

    public void OnAccClick() => UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(SPEED_UP_TYPE.Repair, 0);

    public void onCloseClick()
    {
        Play(closeSound);
        popupTween.HideDirection(destroy: false);
        Object.Destroy();
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        cbClose?.Invoke();
    }

    /// <summary>
    /// Removed here and not in the closing steps, so the listener goes whenever the window is
    /// disabled.
    /// </summary>
    protected override void OnDisabled()
    {
        EventManager.Remove(EventEnum.ResourceItemUse, OnResourceUpdate);
        base.OnDisabled();
    }

    void OnResourceUpdate() => RepairUpdate();

    void SetList()
    {
        gridList.Object.DestroyChildren();
        rows.Clear();
        foreach (var stack in User.ship.holdings.Where(stack => stack.damage_quantity > 0))
        {
            var row = item.Instantiate(gridList.Object);
            (row.slotId, row.cbSliderUpdate) = (stack.slot_id, RepairUpdate);
            row.SetActive(true);
            row.setShip(stack.ship_id, stack.ship_tier, stack.damage_quantity);
            // A started repair shows the counts it was started with; otherwise rows begin empty
            // until the fill.
            row.SetCount(IsStarted ? stack.repair_quantity : 0);
            // A started repair holds its ships until it is finished: its counts and price no longer change.
            row.objQuantity.SetActive(!IsStarted);
            rows.Add(row);
        }
        gridList.Reposition();
    }

    void SetRepairState()
    {
        bottomDefault.SetActive(!IsRepairing);
        bottomDuring.SetActive(IsRepairing);
        // Stops an earlier timer before a new one may start, so that two never tick together.
        CancelTimer(InvokeTimer);
        if (!IsRepairing)
        {
            OnClickMax();
            return;
        }
        RepairUpdate();
        // Called once by hand so that the time shows before the first tick.
        InvokeTimer();
        Every(1, 1, InvokeTimer);
    }

    void RepairUpdate()
    {
        // While repairing, the ships in the dock are added to the total: 5 in repair beside 3
        // still damaged reads 5/8.
        foreach (var row in rows) row.lblNum.Text = $"{row.curNum}/{row.Stack.damage_quantity + (IsRepairing ? row.curNum : 0)}";
        var cost = Cost;
        // The rare rows depend on what the listed hulls could cost, not on the chosen counts, so
        // they don't come and go as the sliders move.
        costs.Set(cost, rows.Exists(row => row.Hull.repair_cosment > 0), rows.Exists(row => row.Hull.repair_dark > 0));
        var (size, capacity) = (rows.Sum(row => row.curNum * row.Stack.ship_size), User.ship.GetRepairCapacity());
        (lblCapacity.Text, lblCapacity.Color) = ($"{size}/{capacity}", size > capacity ? Theme.Bad : Theme.Text);

        // A started repair is priced by its remaining time alone, a new one by its full cost in
        // time and resources.
        var crystals = IsStarted ? Common.GetRequireCrystal(SecondsLeft) : ResourceCosts.InCrystals(cost);
        var hasWork = cost.Time > 0 && crystals > 0;
        btnRepair.SetActive(!IsStarted);
        btnAcc.SetActive(IsStarted);
        btnRepair.IsEnabled = hasWork && size <= capacity && !costs.IsShort;
        btnAcc.IsEnabled = hasWork && size <= capacity;
        btnCash.IsEnabled = hasWork && User.nation.crystal >= crystals;
        (lblCostCash.Text, lblCostTime.Text) = (Common.GetCommaFormat(crystals), Common.GetTimerFormat(cost.Time));
    }

    void InvokeTimer()
    {
        if (!IsRepairing)
        {
            // The timer is cancelled before the request, so a later tick can't send it again while
            // the reply is awaited.
            CancelTimer(InvokeTimer);
            ReqRepairRunning_End(immediately: false);
            return;
        }
        lblRemainTime.SetParameterValue(Common.GetTimerFormat(SecondsLeft));
        // With 30 of 120 seconds left the bar stands at 0.75.
        progTime.Value = 1 - (float)SecondsLeft / GameDataModel.instance.GetTotalRepairTime();
        lblCostCash.Text = Common.GetCommaFormat(Common.GetRequireCrystal(SecondsLeft));
        btnAcc.IsEnabled = btnCash.IsEnabled = true;
    }

    void ReqRepair(bool immediately)
    {
        var cost = Cost;
        WebShip.instance.ReqShipRepair([.. rows.Select(row => new { slot_id = row.slotId, quantity = row.curNum })], immediately,
            cost.Gold, cost.Metal, cost.Dark, cost.Cosment, ResourceCosts.InCrystals(cost),
            immediately ? RepairNextByCash : RepairNext);
    }

    void ReqRepairRunning_End(bool immediately) =>
        WebShip.instance.ReqShipRepairEnd(immediately, Common.GetRequireCrystal(SecondsLeft), RepairNextByCash);

    void RepairNext()
    {
        // The reply may come after the window was destroyed, and then there is nothing to close.
        if (this != null) onCloseClick();
    }

    void RepairNextByCash()
    {
        // The repair is over, so its times are cleared locally; otherwise IsStarted would still
        // hold when the window is next opened.
        User.ship.repair_start = User.ship.repair_end = 0;
        RepairNext();
    }
}
