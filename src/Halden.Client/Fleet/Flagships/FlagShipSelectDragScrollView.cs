/*
 * Fills a flagship card from a slot and raises the events by which that flagship is picked or
 * dropped. SetSlot has to run first, because it stores the slot and the purpose of the popup,
 * which the state check and the click handlers read later. The card keeps no selection of its own:
 * the selected ID comes in with SetSlot, so after a click the buttons stay as they were until
 * SetSlot runs again.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>A flagship's card in the selection: its figures, and a button or the reason why it can't be chosen.</summary>
public sealed class FlagShipSelectDragScrollView : Behaviour
{
    public enum FLAGSHIP_STATE { AVAILABLE, SALLY, PLANET_DEFENSE_FLAGSHIP, HALF_DESTROYED }

    public Label lblName, lblPower, lblLoadage, lblUsing;
    public Picture icoFlagship;
    public FlagshipStatBars stats;
    public SceneObject btnSelectObject, btnCancelObject;

    FleetPurpose popupType;

    public FlagshipSlotDTO ShipSlot { get; private set; }

    public void SetSlot(FlagshipSlotDTO slot, FleetPurpose popupType, long selectedFlagshipID)
    {
        SetActive(true);
        (ShipSlot, this.popupType) = (slot, popupType);
        lblName.Text = TermModel.instance.getShipName(slot.ship_id);
        lblPower.Text = Common.GetCommaFormat(slot.Hull().GetCombatRating());
        lblLoadage.Text = Common.GetCommaFormat((long)UserDataModel.instance.fleet.BuffedLoadage(slot.Hull(),
            slot.Design().type));
        icoFlagship.Texture = ResourceUtil.GetShipIco(slot.ship_id, slot.ship_tier);
        stats.Show(slot.Design(), slot.ship_level);

        // The defence flagship is the case with exceptions. Under DefenseSetting with
        // selectedFlagshipID 0 it falls through to the last arm, with no note and free to choose.
        // Under FleetPreset it gets the note and can't be chosen, and under FleetSally it gets the
        // note but stays selectable.
        var (note, selectable) = GetFlagshipState() switch
        {
            FLAGSHIP_STATE.SALLY => ("on_the_way", false),
            FLAGSHIP_STATE.HALF_DESTROYED => ("damaged_ship", false),
            FLAGSHIP_STATE.PLANET_DEFENSE_FLAGSHIP when popupType != FleetPurpose.DefenseSetting || selectedFlagshipID != 0 =>
                ("planet_defense_ing", popupType != FleetPurpose.FleetPreset),
            _ => (null, true),
        };
        lblUsing.SetActive(note is not null);
        if (note is not null) lblUsing.Text = TermModel.instance.getTerm(note);
        // Select and cancel exclude each other by the ID test, and a ship that isn't selectable
        // shows neither, only its note.
        btnSelectObject.SetActive(selectable && selectedFlagshipID != slot.ship_id);
        btnCancelObject.SetActive(selectable && selectedFlagshipID == slot.ship_id);
    }

    /// <summary>
    /// Order matters: the ship's own status goes before its defence role, so a damaged defence
    /// flagship reads as HALF_DESTROYED and can't be chosen.
    /// </summary>
    public FLAGSHIP_STATE GetFlagshipState() => (FLAGSHIP_STATUS)ShipSlot.ship_status switch
    {
        FLAGSHIP_STATUS.SALLY => FLAGSHIP_STATE.SALLY,
        FLAGSHIP_STATUS.HALF_DESTROY => FLAGSHIP_STATE.HALF_DESTROYED,
        _ when ShipSlot.ship_id == UserDataModel.instance.fleet.defense_flagship => FLAGSHIP_STATE.PLANET_DEFENSE_FLAGSHIP,
        _ => FLAGSHIP_STATE.AVAILABLE,
    };

    public void OnBtnSelectClick()
    {
        // The state is worked out again at the click, so the question depends on who defends the
        // planet now, not when the card was filled.
        if (popupType == FleetPurpose.FleetSally && GetFlagshipState() == FLAGSHIP_STATE.PLANET_DEFENSE_FLAGSHIP)
            MessageUtil.OkCancelMessage("msg_def_flag_ship_warnning", Select);
        else Select();

        void Select() => EventManager.Notify(new FleetPopupFlagShipSelect(ShipSlot));
    }

    /// <summary>
    /// The same event without a slot means that no flagship is chosen.
    /// </summary>
    public void OnBtnCancelClick() => EventManager.Notify(new FleetPopupFlagShipSelect());

    public void OnBtnInfoClick() => FlagShipDetailPopup.Open(ShipSlot, ShipSlot.Design(), selectPopup: true);

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out icoFlagship, 170, 120),
        Ui.Column(
            Ui.Text().FontSize(20).Bold().As(out lblName),
            Ui.Amount("glyph_power", out lblPower, 20),
            Ui.Amount("glyph_bag", out lblLoadage, 20)).Middle().Grow(),
        SceneObject.Build(out stats).Middle().Width(240),
        Ui.IconButton("glyph_info", OnBtnInfoClick),
        Ui.Column(
            btnSelectObject = Ui.Primary("select_flagship", OnBtnSelectClick),
            btnCancelObject = Ui.Secondary("flagship_leave_home", OnBtnCancelClick),
            Ui.Paragraph().Tint(Theme.Gold).Centred().As(out lblUsing)).Middle().Width(190)).Gap(16).Height(140);
}
