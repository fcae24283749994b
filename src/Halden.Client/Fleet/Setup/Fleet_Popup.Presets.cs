/*
 * SelectPreset applies a saved set-up: it clears the ship rows, looks up the saved hero, flagship
 * and formation, and then sets the quantities row by row. presetIndex counts from 1, with 0 for
 * none, while the button lists count from 0. Reverting is just selecting the current preset again.
 */
using static Halden.Client.FleetPopupPresetBtn;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The saved set-ups: loading, editing and saving them.
partial class Fleet_Popup
{
    public List<FleetPopupPresetBtn> presetBtns = [], sallyBtns = [];

    long presetIndex;

    public void OnBtnPresetClick(int index)
    {
        // For a sally, the same preset can be tapped again to restore it after changes; on the
        // preset page that is left to the revert button.
        if (popupType == FleetPurpose.FleetSally || index != presetIndex) SelectPreset(index);
    }

    public void OnBtnCancelClick() => SelectPreset(presetIndex);

    public void OnBtnSaveClick()
    {
        if (RefuseOversize()) return;
        if (Squads() is not { Count: > 0 } squads)
        {
            MessageUtil.TickerMessage("msg_fleet_no_one");
            return;
        }
        WebFleet.instance.ReqFleetPresetSave(presetIndex, HeroId, FormationId, squads, FlagshipId, () =>
        {
            MessageUtil.NpcMessage("msg_save_organize");
            // The reply may come after the popup has been destroyed.
            if (this != null) SetModified(false);
        });
    }

    static FleetPresetSlot? Preset(long index) => User.fleet.presets.FindLast(preset => preset.index == index);

    void InitPresets()
    {
        presetIndex = popupType == FleetPurpose.FleetPreset ? 1 : 0;
        ShowPresetButtons();
        if (popupType == FleetPurpose.FleetPreset && User.fleet.presets.Count > 0) SelectPreset(presetIndex);
    }

    void ShowPresetButtons()
    {
        for (var i = 0; i < presetBtns.Count; i++)
        {
            var state = i + 1 == presetIndex ? STATE.SELECTED : STATE.ENABLED;
            presetBtns[i].SetState(state);
            sallyBtns[i].SetState(Preset(i + 1) is null ? STATE.DISABLED : state);
        }
    }

    void SelectPreset(long index)
    {
        presetIndex = index;
        ShowPresetButtons();
        ClearRows();
        var preset = Preset(index) ?? new();
        var hero = User.GetHeroSlot(preset.hero_slot_id);
        if (hero?.GetHeroUsingState() is not (HERO_USING_STATE.NONE or HERO_USING_STATE.PRESET)) hero = null;
        var flagship = User.GetFlagshipSlot(preset.flagship_id);
        // Only a flagship that was found but isn't ready is replaced; where none was found, none
        // is chosen.
        if (flagship is { ship_status: not (long)FLAGSHIP_STATUS.READY }) flagship = GetDefaultSelectFlagShipInfo();

        // The hero comes before the ships, since it raises the limit that cuts them.
        Choose(Tables.GetFormationInfoByID(preset.form_id), flagship, hero);
        // A stack without a row is skipped, and SetQuantity cuts what no longer fits.
        foreach (var squad in preset.squads)
            scrollViewItemList.Find(row => row.Stack.slot_id == squad.ship_slot_id)?.SetQuantity(squad.quantity);
        // Setting the rows has marked the preset as modified, so this has to follow them.
        SetModified(false);
        EventManager.Notify(EventEnum.FleetPopupSelectPresetComplete);
    }

    void SetModified(bool modified)
    {
        btnSavePreset.SetActive(modified && popupType == FleetPurpose.FleetPreset);
        btnCancel.SetActive(modified && popupType == FleetPurpose.FleetPreset);
    }
}
