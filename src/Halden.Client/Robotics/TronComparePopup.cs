namespace Halden.Client;

/// <summary>The tron a hero carries beside the one chosen for him, each option with its difference, to swap them.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.TronComparePopup))]
public sealed partial class TronComparePopup : UIBase
{
    public LocalizationParamsManager lblEquipName, lblSelectName, lblEquipStat, lblSelectStat;
    public Picture icoEquip, icoSelect;
    public Button btnChange;

    Callback? callBackUpdate;

    public long heroSlotID { get; private set; }
    public long equipTronSlotID { get; private set; }
    public long selectTronSlotID { get; private set; }

    public void InitSetting(HeroSlotDTO? hero, long chosen, Callback? callback)
    {
        if (hero is null)
        {
            Log.Error("heroSlot is null");
            return;
        }
        (callBackUpdate, heroSlotID, equipTronSlotID, selectTronSlotID) = (callback, hero.slot_id, hero.tron_slot_id, chosen);
        btnChange.IsEnabled = chosen != 0;
        // Each side shows its differences from the other, so that the gains of the swap read on the chosen side.
        if (chosen != 0) SetTronInfo(chosen, equipTronSlotID, lblSelectName, lblSelectStat, icoSelect);
        if (equipTronSlotID != 0) SetTronInfo(equipTronSlotID, chosen, lblEquipName, lblEquipStat, icoEquip);
    }

    public void SetTronInfo(long tronSlotId, long comparedSlotId, LocalizationParamsManager name, LocalizationParamsManager stat,
        Picture? icon = null)
    {
        var trons = UserDataModel.instance.tron;
        if (trons.GetSlot(tronSlotId) is not { } tron) return;
        icon?.Texture = ResourceUtil.GetTronIco(tron.tron_id);
        name.SetParameterValue([$"{tron.strengthen_level}", TermModel.instance.getTronName(tron.tron_id)]);
        stat.SetParameterValue((comparedSlotId != 0
            ? tron.GetBuffListCompareValues(trons.GetSlot(comparedSlotId), true)
            : tron.GetBuffListString(false)).TrimEnd('\n'));
    }

    public void OnClickChange()
    {
        WebHero.instance.reqSetTronHero(callBackUpdate, heroSlotID, selectTronSlotID);
        Hide();
    }
}
