/*
 * Shows one order, which is not kept but looked up by shipId and techLv at each update and before
 * a cancel or instant finish. Show stores the two keys and fills the window; UpdateData closes it
 * once the order is gone. Cancelling and finishing go to WebShip with Hide as callback, while
 * speeding up opens the item popup.
 */
namespace Halden.Client;

/// <summary>The details of a running order, which can be cancelled, sped up or finished for crystals here.</summary>
public sealed partial class ShipProductionInner : UIBase
{
    public Label lblTitle, lblNum, lblTime, lblName, lblCancel, lblInstant, lblFleetName, lblCost;
    public Bar sldProcess;
    public Picture texShip;
    public long shipId, techLv;

    static TermModel Terms => TermModel.instance;

    public static Color ColorOf(ShipOrder order) => order.IsRedesign ? Theme.Alien : Theme.Accent;

    public void Show(long id, long lv)
    {
        // Comes before UpdateData, which hides the window again if there is no such order.
        Show();
        (shipId, techLv) = (id, lv);
        UpdateData();
    }

    public void UpdateData()
    {
        if (ShipOrder.Of(shipId, techLv) is not { } order)
        {
            Hide();
            return;
        }
        // The word becomes part of the term keys below: a redesign reads cancel_redesign_ship, a
        // new build cancel_product_ship.
        var (work, quantity) = (order.IsRedesign ? "redesign" : "product", order.Line.status_quantity);
        sldProcess.Foreground?.Color = ColorOf(order);
        lblCancel.Text = Terms.getTerm($"cancel_{work}_ship");
        lblTitle.Text = Terms.getTerm($"working_ship_{work}");
        lblInstant.Text = Terms.getTerm($"instant_{work}_ship");
        lblNum.Text = $"{Terms.getTerm($"ship_{work}_qty")} : {quantity}";
        (lblFleetName.Text, lblName.Text) = (order.Name, $"{order.Name} x {Common.GetValueUnitFormat(quantity)}");
        (lblTime.Text, sldProcess.Value) = (Common.GetTimerFormat(order.SecondsLeft), order.Progress);
        lblCost.Text = Common.GetRequireCrystal(order.SecondsLeft).ToString();
        texShip.Texture = ResourceUtil.GetShipIco(shipId, techLv);
    }

    public void OnCancelClick()
    {
        // The request names the order by its ship_type, and nothing is sent if the order has ended
        // meanwhile.
        if (ShipOrder.Of(shipId, techLv) is { } order) WebShip.instance.ReqShipProducingcCancel(order.Line.ship_type, Hide);
    }

    public void OnInstantlyClick()
    {
        if (ShipOrder.Of(shipId, techLv) is not { } order) return;
        Audio.Play(Constant.Sound_Planet.fleetComplete);
        // Read once, so the price shown and the price sent agree even if time passes before the
        // player confirms.
        var crystals = Common.GetRequireCrystal(order.SecondsLeft);
        CommonMsgPopup.ShowCostCrystal(crystals,
            () => WebShip.instance.ReqShipProducingEnd(order.Stack.slot_id, immediately: true, crystals, Hide));
    }

    public void OnAccClick()
    {
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup)
            .ShowSpeedUp(SPEED_UP_TYPE.ShipProduct, shipId, techLv);
        EventManager.Notify(EventEnum.BtnShipProducingAccClick);
        Hide();
    }
}
