/*
 * Runs the shipyard screen in the dock scene. Show switches the scene, loads the slots and
 * refreshes them; while the screen is enabled, a timer repeats Refresh, which updates the slots,
 * the detail popup if open, and the capacity gauge. Hide returns to the planet and calls cbBack.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The shipyard: one production line for each class of ship, shown in the dock.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ShipProduction : UIBase
{
    const float RefreshSeconds = 0.3f;

    public Label lblTitle, lblCapacityNum;
    public Callback? cbBack;
    public List<ShipProductionSlot> slots = [];
    public ShipProductionInner innerPopup;
    public Bar sldCapacity;
    public PopupTween popupTween;

    public override void Show()
    {
        base.Show();
        if (App.instance.Mode != App.SceneMode.DOCK) App.instance.ChangeScene(App.SceneMode.DOCK);
        innerPopup.SetActive(false);
        foreach (var slot in slots) slot.SetData();
        lblTitle.Text = TermModel.instance.getBuildingName((long)BUILDING_LIST.FLEETFACTORY);
        Refresh();
        EventManager.Notify(new MissionPopupShow(UI_NAME.ShipProduction));
    }

    public override void Hide()
    {
        // With the detail open, a call closes only that; another is needed to leave the dock.
        if (innerPopup.Object.ActiveInHierarchy)
        {
            innerPopup.SetActive(false);
            return;
        }
        Play(closeSound);
        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        popupTween.HideDirection(destroy: false);
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
        // The field is cleared before the call, so a new cbBack set by the callback itself is not
        // wiped.
        var back = cbBack;
        cbBack = null;
        back?.Invoke();
    }

    public void SetCapacity()
    {
        var (used, total) = (UserDataModel.instance.GetCurrentShipScale(), UserDataModel.instance.GetTotalShipSizeMax());
        (lblCapacityNum.Text, sldCapacity.Value) = ($"{used} / {total}", (float)used / total);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Paired with CancelTimer in OnDisabled, so that a disabled screen is not refreshed.
        Every(RefreshSeconds, RefreshSeconds, Refresh);
    }

    protected override void OnDisabled()
    {
        CancelTimer(Refresh);
        base.OnDisabled();
    }

    void Refresh()
    {
        foreach (var slot in slots) slot.UpdateSlot();
        if (innerPopup.Object.ActiveInHierarchy) innerPopup.UpdateData();
        SetCapacity();
    }
}
