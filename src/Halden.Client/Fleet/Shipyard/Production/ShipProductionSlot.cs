/*
 * Drives one production line of the shipyard. SetData writes the texts that depend only on the
 * class, and UpdateSlot then picks the state from the player's data: locked, working on an order,
 * or ready. Each state passes through Enter, which sets the visible panel together with the action
 * of a tap. No timer is started here, so the countdown moves only when UpdateSlot is called again.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One production line: locked, ready for an order, or working on one.</summary>
public sealed partial class ShipProductionSlot : Behaviour
{
    public enum PRODUCT_STATE { NONE, LOCK, READY, PROCESS }

    public SHIP_TYPE shipCategory;
    public ShipProductionInner innerPopup;
    public long shipId, techLv;

    /// <summary>Keeps the picture of what was just built, until the screen is opened again.</summary>
    public bool keepImg;
    public PRODUCT_STATE state;
    public Callback? cbClick;
    public Label lblCategory, lblSize, lblWeapon, lblDesc, lblRequire, lblNum, lblLeftTime, lblState;
    public SceneObject objProducing, objLock, objReady;
    public Bar sldProgress;
    public Picture texShip;

    static TermModel Terms => TermModel.instance;
    static GameDataModel Tables => GameDataModel.instance;

    public void SetData()
    {
        // From here on a ready line may show the newest tier again instead of the last ship built.
        keepImg = false;
        if (Tables.GetShipInfo(shipCategory, true) is not { } design) return;
        lblSize.Text =
            $"{Terms.getTerm("flagship_size_title")} : {design.ship_size} ({Terms.getTerm("ship_size_" + design.ship_size)})";
        lblWeapon.Text = $"{Terms.getTerm("slot_weapon")} : {Terms.getWeaponType(design.weapon_type)}";
        lblCategory.Text = Terms.getTerm("ship_type_" + (long)shipCategory);
        lblDesc.Text = Terms.getTerm("ship_type_desc_" + (long)shipCategory);
        lblNum.Text = "";
    }

    // A loop: a query over nullable orders would be compiled when the shipyard first opens.
    static ShipOrder? FirstOrder(List<ShipSlotDTO> stacks)
    {
        foreach (var stack in stacks)
            if (ShipOrder.Of(stack) is { } order) return order;
        return null;
    }

    public void UpdateSlot()
    {
        if (Tables.GetShipInfo(shipCategory, true) is not { } design) return;
        var stacks = PlanetUtil.GetSlotListByCategory(shipCategory);
        // The lock is tested first, then a running order; the line is ready only when neither
        // applies.
        if (!UserDataModel.instance.ShipMakeAbleCheck(shipCategory)) SetLock(design.id);
        else if (FirstOrder(stacks) is { } order) SetProcessing(order);
        else
        {
            // There is a stack for every tier, even for those that the yard cannot build yet.
            if (!keepImg) SetImg(design.id, Tables.GetMaxUnlockShipTier(design.id));
            Enter(PRODUCT_STATE.READY, ShowProductionSelect);
        }
    }

    public void SetImg(long id, long tier) => texShip.Texture = ResourceUtil.GetShipIco(id, tier);

    public void OnClick() => cbClick?.Invoke();

    public void ShowProductionInner() => innerPopup.Show(shipId, techLv);

    public void ShowProductionSelect()
    {
        UIManager.Instance.GetUI(UI_NAME.ShipProduction)?.SetActive(false);
        var select = UIManager.Instance.GetUI<ShipProductionSelect>(UI_NAME.ShipProductionSelect);
        select.SetCategory(shipCategory);
        select.Show();
        // The player has moved on to a new order, so the next ready state may replace the picture
        // of the last one.
        keepImg = false;
    }

    public void ProductionEnd()
    {
        // The order is looked up again at the tap, and nothing is sent if it is gone. UpdateSlot
        // runs as the request's callback to show the new state.
        if (ShipOrder.Of(shipId, techLv) is not { } order) return;
        Audio.Play(Sound_Planet.fleetComplete);
        WebShip.instance.ReqShipProducingEnd(order.Stack.slot_id, immediately: false, 0, UpdateSlot);
    }

    void SetLock(long designId)
    {
        // A locked line shows the first tier, and names the yard level which that tier needs.
        SetImg(designId, 1);
        lblRequire.Text = ShipProductionSelect.YardNeeded(Tables.GetShipLevelInfo(designId, 1)?.unlock_level ?? 0);
        Enter(PRODUCT_STATE.LOCK, null);
    }

    /// <summary>
    /// Stores the ship and tier because both tap actions, ProductionEnd and ShowProductionInner,
    /// read them later. Setting keepImg here is what leaves the finished ship on show once the line
    /// is ready.
    /// </summary>
    void SetProcessing(ShipOrder order)
    {
        (shipId, techLv, keepImg) = (order.Stack.ship_id, order.Stack.ship_tier, true);
        SetImg(shipId, techLv);
        // A finished order stays in the PROCESS state until it is collected: only its text, colour
        // and tap action differ.
        var done = order.SecondsLeft == 0;
        lblState.Text = Terms.getTerm(order.IsRedesign
            ? done ? "working_ship_redesign_complete" : "working_ship_redesign"
            : done ? "ship_product_complete_alarm" : "working_product");
        lblState.Color = done ? Theme.Good : ShipProductionInner.ColorOf(order);
        sldProgress.Foreground?.Color = lblState.Color;
        lblNum.Text = $"{order.Name} x{order.Line.status_quantity}";
        (lblLeftTime.Text, sldProgress.Value) = (Common.GetTimerFormat(order.SecondsLeft), order.Progress);
        Enter(PRODUCT_STATE.PROCESS, done ? ProductionEnd : ShowProductionInner);
    }

    /// <summary>
    /// Changes state, tap action and panels together, so a tap can't run the action of an earlier
    /// state. A null action makes the card ignore taps.
    /// </summary>
    void Enter(PRODUCT_STATE next, Callback? onClick)
    {
        (state, cbClick) = (next, onClick);
        objLock.SetActive(next == PRODUCT_STATE.LOCK);
        objReady.SetActive(next == PRODUCT_STATE.READY);
        objProducing.SetActive(next == PRODUCT_STATE.PROCESS);
        texShip.Alpha = next == PRODUCT_STATE.LOCK ? 0.35f : 1;
    }
}
