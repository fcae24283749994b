using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The robotics workshop: collects the finished orders of its queue, or hurries the first.</summary>
[Site(BUILDING_LIST.ROBOTICS)]
public sealed class RoboticsBuildingBuilder : FeatureBuildingBuilder
{
    static bool isCompleteOrder => User.tron.IsExistsCompleteOrder();

    public override void OnSelectDefault()
    {
        if (isCompleteOrder) GetOrderComplete();
        else ShowBuildingPopup();
    }

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        // The works are built and raised like any building: locked, they could never be reached, nor merging at 14.
        base.OnBulidingPopupUpdate(popup);
        if (User.tron.GetFirstOrderSlot() is not { } order) return;
        popup.Find(BUTTON_TYPE.IMMEDIATELY)?.SetPrice(Common.GetRequireCrystal(Remaining(order)));
        if (Remaining(order) <= 0) popup.Hide();
    }

    protected override void UpdateBuilding()
    {
        // The mark over the works collects the finished orders, as a tap on the works does: only hiding it, the next
        // pass brought it back at once, and the tap seemed to do nothing.
        if (isCompleteOrder) building.OrNull()?.ShowBalloon(GetOrderComplete);
        else HideBalloon();
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        if (User.tron.GetFirstOrderSlot() is { } order)
        {
            AddInstant(popup, () => OnCompleteOrderImmedly(order), Common.GetRequireCrystal(Remaining(order)));
            Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", () => ShowSpeedUp(SPEED_UP_TYPE.TronProduct, order.slot_id));
        }
        Add(popup, BUTTON_TYPE.TRON, "tron", OnClickTronButton);
    }

    static long Remaining(TronProduceSlotDTO order) => order.cost_time - User.tron.GetPastTime();

    static void OnClickTronButton()
    {
        if (isCompleteOrder) GetOrderComplete();
        else UIManager.Instance.ShowIfBuilt(UI_NAME.RoboticsPopup);
    }

    static void GetOrderComplete()
    {
        if (User.tron.GetOrderCompleteSlots() is { Count: > 0 } ids)
            WebTron.instance.ReqCompleteProduce(null, ids, showPopup: true);
    }

    static void OnCompleteOrderImmedly(TronProduceSlotDTO order)
    {
        if (Remaining(order) != 0)
            WebTron.instance.ReqCrystalComplete(null, order.slot_id, Common.GetRequireCrystal(Remaining(order)));
    }
}
