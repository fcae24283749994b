/*
 * Ties resource protection to the storage building. Two times, measured from the player's building
 * data against the present, tell whether protection is running, recharging or ready. The popup's
 * button takes its caption from them when it is added, and its countdown and colour at each popup
 * update, while UpdateBuilding shows the balloon and the time left.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>The storage: shows a running protection, and leads to the popup that starts one.</summary>
[Site(Constant.BUILDING_LIST.RESOURCESTORAGE)]
public sealed class ResourceStorageBuildingBuilder : FeatureBuildingBuilder
{
    /// <summary>
    /// Positive only while protection runs: an end at 500 seen at 440 leaves 60, and from 500 on
    /// the result is zero or less.
    /// </summary>
    static long ProtectionLeft => User.building.storage_defense_end - Now;
    static long CoolDownLeft => User.building.storage_defense_next - Now;

    public override void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        base.OnBulidingPopupUpdate(popup);
        if (popup.Find(BUTTON_TYPE.PERFECT_DEFENSE) is not { } btn) return;
        // Protection goes before the recharge: with 300 left of the one and 900 of the other, the
        // button counts down the 300 first.
        var left = ProtectionLeft > 0 ? ProtectionLeft : CoolDownLeft;
        btn.lblTime.Text = left > 0 ? Common.GetTimerFormat(left) : "";
        btn.lblTime.SetActive(left > 0);
        btn.lblName.Color = ProtectionLeft <= 0 && CoolDownLeft > 0 ? Theme.Muted : Theme.Text;
    }

    protected override void AddButtons(BuildingPopup popup)
    {
        if (ProtectionLeft > 0)
        {
            // Hide is handed to the request as its callback instead of being called at the tap.
            popup.cbCancel = () => WebBuilding.instance.ReqResourceProtectStop(popup.Hide);
            // A protecting storage can't be upgraded; the button stays, greyed, to say why.
            Add(popup, BUTTON_TYPE.UPGRADE, "upgrade", () => CommonMsgPopup.ShowTermMsg("msg_storage_upgrade_protecting"))
                .SetEnable(false, isAbleClick: true);
        }
        AddDefence(popup);
    }

    protected override void AddButtonsUnderConstruction(BuildingPopup popup)
    {
        if (Stands) AddDefence(popup).isEnabled = false;
    }

    protected override void UpdateBuilding()
    {
        if (ProtectionLeft <= 0)
        {
            // The balloon is taken down here alone, so protection that has run out or been stopped
            // disappears at the next update.
            building.OrNull()?.HideBalloon(BALLOON_TYPE.Building_Balloon_Fortification);
            return;
        }
        building.OrNull()?.ShowBalloon(BALLOON_TYPE.Building_Balloon_Fortification, OnSelectCommonBuilding);
        topViewNamePanel.OrNull()?.SetState(Common.GetTimerFormat(ProtectionLeft), false);
    }

    /// <summary>
    /// All three captions lead to the same popup, which decides for itself whether protection can
    /// start.
    /// </summary>
    static BuildingBTN AddDefence(BuildingPopup popup) => Add(popup, BUTTON_TYPE.PERFECT_DEFENSE,
        ProtectionLeft > 0 ? "resource_defense_working" : CoolDownLeft > 0
            ? "resource_defense_wait_cooltime" : "resource_defense",
        () => UIManager.Instance.ShowUI(UI_NAME.ResourceDefense));
}
