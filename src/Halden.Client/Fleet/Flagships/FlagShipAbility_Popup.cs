/*
 * Describes the two abilities of a flagship design, one block each. SetAbilityData passes the
 * design's two ability ids to the blocks, which hide themselves when no such ability exists. The
 * slot is not used, so the text is the same whether or not the player owns the ship. Hide also
 * switches off the button highlight on the info popup, if that popup is loaded.
 */
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>What a flagship design's two abilities do, at their first level.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipAbility_Popup))]
public sealed class FlagShipAbility_Popup : UIBase
{
    public FlagShipAbilitySkillItem _skillFirstItem, _skillSecondItem;

    public void SetAbilityData(FlagshipSlotDTO? flagShipSlotInfo, FlagshipListDTO flagShipGameData)
    {
        _skillFirstItem.Fill(flagShipGameData.ability1_id);
        _skillSecondItem.Fill(flagShipGameData.ability2_id);
    }

    public override void Hide()
    {
        base.Hide();
        UIManager.Instance.Loaded<FlagShipInfoPopup>(UI_NAME.FlagShipInfo_Popup)?._skillBtnOnCover.SetActive(false);
    }

    protected override SceneObject Layout() => Ui.Window(this, "flagship_ability", width: 640, body: Ui.Column(
        SceneObject.Build(out _skillFirstItem), SceneObject.Build(out _skillSecondItem)).Gap(12));
}
