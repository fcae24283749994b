/*
 * Offers the flagships that can be picked for a fleet and shows details of one in a sub-popup.
 * SetData fills the grid and Show then lays it out, so it has to come first. There are two ways
 * out: Hide brings the fleet screen back before closing, while the selection event calls Close
 * directly and leaves that screen alone. Both destroy the object.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Lists the player's flagships for the fleet screen, which it gives way to when it closes.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagshipSelect))]
public sealed class FlagShipSelect : UIBase
{
    public Grid grid;
    public FlagShipSelectDragScrollView sample;
    public LocalizationParamsManager lpFlagShipStatus;
    public FlagShipSelectSubPopup subPopup;

    public void SetData(FleetPurpose popupType, long selectedFlagshipID)
    {
        grid.Object.DestroyChildren();
        var shipSlots = UserDataModel.instance.GetFlagShipSlots();
        // Highest tier first; the order among flagships of the same tier is not fixed, as this
        // sort is not stable.
        shipSlots.Sort((left, right) => right.ship_tier.CompareTo(left.ship_tier));
        foreach (var slot in shipSlots)
            if ((FLAGSHIP_STATUS)slot.ship_status is not (FLAGSHIP_STATUS.NONE or FLAGSHIP_STATUS.PRODUCING))
                sample.Instantiate(grid.Object).SetSlot(slot, popupType, selectedFlagshipID);
        // The count comes from the player's holdings and not from the rows above, which leave some
        // flagships out.
        FlagshipUtil.ShowHoldings(lpFlagShipStatus);
    }

    public override void Show()
    {
        base.Show();
        grid.Reposition();
    }

    /// <summary>
    /// Replaces the base behaviour fully; the base Hide is reached through Close.
    /// </summary>
    public override void Hide()
    {
        UIManager.Instance.ShowUI(UI_NAME.Fleet_Popup_New);
        Close();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<FleetPopupFlagShipSelect>(Close);
        EventManager.Register<FlagShipSelectShowInfo>(ShowInfo);
    }

    // As high as the flagships, up to four, beyond which they scroll.
    protected override SceneObject Layout() => Ui.Window(this, "flagship_choose", width: 1000,
        body: Ui.Column(
            Ui.Text("flagship_owned", "0_value", "1_value").Muted().As(out lpFlagShipStatus),
            Ui.ScrollList(out grid, SceneObject.Build(out sample), maxLines: 4).Grow())).With(SceneObject.Build(out subPopup));

    void Close(FleetPopupFlagShipSelect _) => Close();

    void Close()
    {
        // Calls the base method, since this class's own Hide would open the fleet screen and call
        // Close again without end.
        base.Hide();
        Object.Destroy();
    }

    void ShowInfo(FlagShipSelectShowInfo shown)
    {
        subPopup.SetData(shown.Flagship);
        subPopup.Show();
    }
}
