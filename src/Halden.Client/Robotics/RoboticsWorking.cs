/*
 * Shows one order of the robotics queue and offers what can be done with it. A caller passes the
 * order to InitSetting, which settles whether it is the one being worked on, and then calls Show,
 * which runs Timer: every second for a working order, once for a waiting one. Timer works out the
 * remaining time and the crystal cost that OnClickCrystalPay later sends. The click handlers send
 * a request or hand over to another popup, then hide this one.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One order of the robotics queue: finished now for crystals, sped up with items, or stopped.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsWorking))]
public sealed partial class RoboticsWorking : UIBase
{
    public ItemIcon icon;
    public LocalizationParamsManager lblName, lblState, lblWait;
    public Bar prgTime;
    public Label lblRemainTime, lblCostCrystal, lblCostCrystalWait;
    public SceneObject btnCrystal, btnCrystalWait, btnSpeed, btnStop, btnStopWait, objWorkObj, objWaitObj;

    Callback? onUpdate;
    [Transient] TronProduceSlotDTO? prdSlot;

    public long costCrystal { get; private set; }
    public long remainTime { get; private set; }
    public bool isWorkingSlot { get; private set; }
    public long roboticsLev { get; private set; }

    static UserData.TronDTO Robotics => UserDataModel.instance.tron;

    public void InitSetting(TronProduceSlotDTO order, Callback? callBackUpdate, long level)
    {
        (prdSlot, onUpdate, roboticsLev) = (order, callBackUpdate, level);
        // Only the order at the head of the queue is being produced. The flag is set here alone,
        // and Show and Timer rely on it, so InitSetting must come before Show.
        isWorkingSlot = Robotics.orders.IndexOf(order) == 0;
        foreach (var part in (SceneObject[])[objWaitObj, lblWait.Object, btnCrystalWait, btnStopWait]) part.SetActive(!isWorkingSlot);
        foreach (var part in (SceneObject[])[objWorkObj, prgTime.Object, btnCrystal, btnSpeed, btnStop]) part.SetActive(isWorkingSlot);
        bool isTron = order.produce_type == (long)TRON_PRODUCE_TYPE.TRON;
        var terms = TermModel.instance;
        lblName.SetParameterValue(isTron ? terms.getTronName(order.product_id) : terms.getItemName(order.product_id));
        // Type 1 selects text 0, type 2 selects text 1.
        lblState.SetSelectParameter((int)order.produce_type - 1);
        lblWait.SetSelectParameter((int)order.produce_type - 1);
        if (isTron) icon.SetCustomIco(ResourceUtil.GetTronIco(order.product_id));
        else icon.SetImage(order.product_id);
    }

    public override void Show()
    {
        base.Show();
        // Cancelled first so that showing the popup twice doesn't leave two timers running.
        CancelTimer(Timer);
        if (isWorkingSlot) Every(0, 1, Timer);
        else Timer();
    }

    public override void Hide()
    {
        CancelTimer(Timer);
        base.Hide();
    }

    public void Timer()
    {
        // The order may have left the queue since the last tick; the popup then closes itself.
        if (prdSlot is not { } order || Robotics.GetOrderSlot(order.slot_id) == null)
        {
            Hide();
            return;
        }
        // A cost of 600 begun at 1000 leaves 600 + 1000 - 1250 = 350 at time 1250. A waiting order
        // has no start yet and shows its full cost.
        remainTime = isWorkingSlot ? order.cost_time + Robotics.produce_stime - Common.GetNowTime() : order.cost_time;
        costCrystal = Common.GetRequireCrystal(remainTime);
        lblCostCrystal.Text = lblCostCrystalWait.Text = Common.GetCommaFormat(costCrystal);
        lblRemainTime.Text = Common.GetTimerFormat(remainTime);
        // With 350 of 600 left the bar stands at about 0.42. The cast keeps the division from
        // being a whole-number one, and an order without cost shows a full bar instead of dividing
        // by zero.
        prgTime.Value = order.cost_time <= 0 ? 1 : 1 - (float)remainTime / order.cost_time;
        if (isWorkingSlot && remainTime <= 0) Hide();
    }

    /// <summary>At the price of the last second counted; the server refuses what the player can't pay.</summary>
    public void OnClickCrystalPay()
    {
        if (prdSlot is { } order) WebTron.instance.ReqCrystalComplete(onUpdate, order.slot_id, costCrystal);
        Hide();
    }

    public void OnClickSpeedUp()
    {
        if (prdSlot is { } order)
            UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(SPEED_UP_TYPE.TronProduct, order.slot_id,
                roboticsLev);
        Hide();
    }

    public void OnClickStop()
    {
        if (prdSlot is { } order) Works()?.OnClickStop(order.slot_id);
        Hide();
    }

    public void OnClickRemove()
    {
        if (prdSlot is { } order) Works()?.ReqRemoveOrderSlot(order.slot_id);
        Hide();
    }

    /// <summary>
    /// May be null, in which case OnClickStop and OnClickRemove send nothing and just close this
    /// popup.
    /// </summary>
    static RoboticsPopup? Works() => UIManager.Instance.Showing<RoboticsPopup>(UI_NAME.RoboticsPopup);
}
