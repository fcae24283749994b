/*
 * Ties a fleet on the move to two speed-up cards. SetPopup binds the armada, OnUpdate then
 * measures the time left and drives the bar, and the tap handlers check that last measurement
 * before they send a request. The cards are refreshed when the popup is enabled, when an item
 * count changes and when a request calls back. EndTime unbinds the fleet and hides the popup.
 */
namespace Halden.Client;

/// <summary>Counts a moving fleet's time down and offers the two items that shorten it. It closes as the fleet arrives.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FleetSpeedup_Popup))]
public sealed class FleetSpeedUp_Popup : UIBase
{
    public const long _25SpeedUp = 81001, _50SpeedUp = 81002;

    /// <summary>Seconds left below which the popup closes, and an item is no longer used or bought.</summary>
    const double ClosesAt = 4.5, LastUse = 6, LastPurchase = 5, LastRequest = 3;

    /// <summary>
    /// Lies below the limits for use and purchase, so both are refused until OnUpdate has measured
    /// once.
    /// </summary>
    const double NotMeasured = -999;

    public Bar sliderTime;
    public LocalizationParamsManager lpRemainTime;
    public List<FleetSpeedUpOffer> offers = [];

    WorldArmada2? worldArmada;
    double remainTime = NotMeasured;

    Galaxy_Action_DTO? Move => worldArmada.OrNull()?.actionDTO;

    public void SetPopup(WorldArmada2 armada) => (worldArmada, remainTime) = (armada, NotMeasured);

    public void OnClick_Use(long itemId)
    {
        if (worldArmada is null) Log.Error($"Item {itemId} used before a fleet was bound: SetPopup was not called");
        if (Move is not { } move || remainTime < LastUse) return;
        TutorialSpeedUp(move);
        // Measured again from end_time, since remainTime dates from the last update and the
        // tutorial call comes in between.
        if (WorldUtil.CalcRemainTime(move.end_time) >= LastRequest)
            WebFleet.instance.ReqFleetAccelerate(move.fleet_slot_id, itemId, false, InvokeUpdate);
    }

    public void OnClick_BuyUse(long itemId)
    {
        if (Move is not { } move || remainTime < LastPurchase) return;
        // In the tutorial the purchase ends here, so no product is checked and no request is sent.
        if (TutorialSpeedUp(move)) return;
        if (ModelUtil.GetItemProductDTO(itemId)?.IsAbleVip(failMessage: true) == true)
            WebFleet.instance.ReqFleetAccelerate(move.fleet_slot_id, itemId, true, InvokeUpdate);
    }

    public void OnClick_Close()
    {
        Hide();
        UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
        // CameraMove takes this event and follows the armada.
        EventManager.Notify(new GalaxyFleetPopup(worldArmada));
    }

    public void InvokeUpdate()
    {
        // Also the callback of a request, which can return after the popup is gone; hence the null
        // test.
        if (this != null) offers.ForEach(offer => offer.Refresh());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register<ItemCountChange>(Event_ItemCountChange);
        Pointer.Clicked += OnClick;
        InvokeUpdate();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove<ItemCountChange>(Event_ItemCountChange);
        Pointer.Clicked -= OnClick;
    }

    protected override void OnUpdate()
    {
        if (worldArmada == null || !worldArmada.Object.Active || Move is not { } move)
        {
            EndTime();
            return;
        }
        // Must come before EndTime: it keeps a touch from ending the camera's following for a
        // moment as the popup closes over a battle.
        if (worldArmada.IsBattle()) CameraMove.instance.OrNull()?.IgnoreTouchTime();
        remainTime = WorldUtil.CalcRemainTime(move.end_time);
        if (worldArmada.IsBattle() || remainTime < ClosesAt || move.act_type == Galaxy_Action_DTO.fleet_collect)
        {
            EndTime();
            return;
        }
        lpRemainTime.SetParameterValue($"{remainTime:F1}");
        // With firstMoveTime 100 and 40 seconds left the bar stands at 0.6; the floor of 0.01
        // keeps it above zero when the time left equals or exceeds firstMoveTime.
        sliderTime.Value = (float)(Math.Max(move.firstMoveTime - remainTime, 0.01) / move.firstMoveTime);
    }

    // It lies low and has no backdrop, so that the fleet stays in view.
    protected override SceneObject Layout() => Ui.Screen(Ui.Frame("fleet_speedup_title",
        width: 820, footer: null, onClose: OnClick_Close,
            body: Ui.Column(
                Ui.Row(
                    Ui.Gauge(out sliderTime, height: 12).Grow(),
                    Ui.Text("fleet_speedup_left", "0_value").RightAligned().Width(130).As(out lpRemainTime)),
                Ui.Row(Offer(_25SpeedUp), Offer(_50SpeedUp)))).Dock(Pivot.Bottom))
        .Set<Panel>(panel => panel.Depth = Theme.PopupDepth);

    SceneObject Offer(long itemId)
    {
        var card = SceneObject.Build(out FleetSpeedUpOffer offer).Into(offers).Grow();
        offer.itemId = itemId;
        offer.btnUse.OnTap(OnClick_Use, itemId);
        offer.btnBuyUse.Object.OnTap(OnClick_BuyUse, itemId);
        return card;
    }

    /// <summary>The tutorial's scripted fleet is hurried without the server.</summary>
    static bool TutorialSpeedUp(Galaxy_Action_DTO move)
    {
        if (TutorialManager.IsRunning) GalaxyDataModel.instance.TutorialSpeedUp(move);
        return TutorialManager.IsRunning;
    }

    void Event_ItemCountChange(ItemCountChange _) => InvokeUpdate();

    /// <summary>The tap that opened the popup comes before its first frame, and does not count.</summary>
    void OnClick(SceneObject? go)
    {
        if (TutorialManager.IsRunning || remainTime == NotMeasured || go?.IsUnder(Object) == true) return;
        // A tap on nothing, where go is null, closes the popup too, while one inside a message
        // popup leaves it open.
        if (go?.GetInParents<CommonMsgPopup>() == null) Hide();
    }

    void EndTime()
    {
        if (TutorialManager.IsRunning)
        {
            UIManager.Instance.HideUI(UI_NAME.Tutorial_Pointer);
            EventManager.Notify(EventEnum.Tutorial_FleetSpeedUpClose);
        }
        else EventManager.Notify(new GalaxyShowLabel(true));
        // Without the fleet Move is null, so later taps on use or buy do nothing until SetPopup
        // binds one again.
        worldArmada = null;
        Hide();
    }
}
