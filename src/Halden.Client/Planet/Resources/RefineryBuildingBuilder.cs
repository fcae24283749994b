/*
 * Gives the two refineries their tap, buttons and timer according to mState. While a batch runs,
 * UpdateBuilding shows the time left and the popup offers to finish, speed up or cancel it. When
 * it is complete a balloon appears, and a tap collects the batch instead of opening the popup. In
 * other states the popup offers refining, with the button disabled during construction.
 */
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The two refineries: time the running batch, and collect it at a tap once it is done.</summary>
[Site(BUILDING_LIST.COSMENTREFINERY, BUILDING_LIST.DARKREFINERY)]
public sealed class RefineryBuildingBuilder : FeatureBuildingBuilder
{
    /// <summary>
    /// A missing slot fails the pattern as well, so it gives 0 like one that is not refining.
    /// </summary>
    public long getRefineRemain() => GetData() is { building_status: BuildingSlotDTO.Refining } slot
        ? slot.status_end_time - Now : 0;
    public void ShowUseSpeedupItemPopupRefine() => ShowSpeedUp(SPEED_UP_TYPE.Refine, Id, GetData().building_level);

    public override void OnSelectDefault()
    {
        // A finished batch is collected without the instant flag and at a price of 0.
        if (mState == BUILDING_STATE.refine_complete) WebBuilding.instance.reqRefineResourceEnd(Id, false, 0);
        else ShowBuildingPopup();
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        if (mState != BUILDING_STATE.refine_in_progress)
        {
            AddRefine(popup);
            return;
        }
        // The price is worked out inside the callback, so it follows the time left at the tap, not
        // when the popup opened.
        Add(popup, BUTTON_TYPE.IMMEDIATELY, "instant_refine",
            () => WebBuilding.instance.reqRefineResourceEnd(Id, true, Common.GetRequireCrystal(getRefineRemain())));
        Add(popup, BUTTON_TYPE.ACCELERATE, "speedup", ShowUseSpeedupItemPopupRefine);
        Add(popup, BUTTON_TYPE.REFINE_CANCEL, "cancel_refine", () =>
            UIManager.Instance.GetUI<RefineryCancel>(UI_NAME.RefineryCancel_Popup).Show(Id));
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup) => AddRefine(popup).isEnabled = false;

    protected override void UpdateBuilding()
    {
        var running = mState == BUILDING_STATE.refine_in_progress;
        if (running)
            building.OrNull()?.SetBuildingTimer(building_id, Building_Gauge.GAUGE_TYPE.REFINE, getRefineRemain(),
                Tables.calcRefineTime(GetData(), GetData().current_resource));
        else building.OrNull()?.HideBuildingTimer();
        StructArt.OrNull()?.ToggleFX(running);
        SetBalloon(mState == BUILDING_STATE.refine_complete);
        if (mState == BUILDING_STATE.refine_complete) SetStateText("bl_condition_refine_complete", isWait: false);
    }

    /// <summary>
    /// Any id but COSMENTREFINERY counts as the dark refinery, which holds for the two sites named
    /// above. The button is returned so that it can be disabled during construction.
    /// </summary>
    BuildingBTN AddRefine(BuildingPopup popup) => building_id == BUILDING_LIST.COSMENTREFINERY
        ? Add(popup, BUTTON_TYPE.REFINE_COSMENT, "refine_cosment", showRefineryPopup)
        : Add(popup, BUTTON_TYPE.REFINE_DARK, "refine_dark", showRefineryPopup);

    void showRefineryPopup() => UIManager.Instance.GetUI<Refinery_Popup>(UI_NAME.Refinery_Popup).Show(building_id);
}
