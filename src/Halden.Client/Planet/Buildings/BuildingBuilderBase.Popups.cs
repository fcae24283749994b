using static Halden.Client.BUILDING_STATE;
using static Halden.Client.ResourceUtil;
using static Halden.Shared.Constant;

namespace Halden.Client;

// Taps on the building, and the action popup that they open.
partial class BuildingBuilderBase
{
    protected static BuildingPopup ActionPopup => UIManager.Instance.GetUI<BuildingPopup>(UI_NAME.Building_Popup);

    /// <summary>A tap on the building. It ends a job that has run out or is within the free window.</summary>
    public void OnSelectCommonBuilding()
    {
        UpdateCommon();
        switch (GetState())
        {
            case upgrade_complete:
            case upgrade_in_progress when isFreeSpeedup:
                ReqUpgradeEnd(AfterUpgrade);
                break;
            case construction_complete:
            case construction_in_progress when isFreeSpeedup:
                ReqConstructionEnd(() =>
                {
                    PlanetCameraControl.instance.SetFocusDefault();
                    AfterConstruction();
                });
                break;
            case upgrade_in_progress or construction_in_progress:
                OnSelectUnderConstruction();
                break;
            case construction_is_possible:
                ShowBeforeConstruction();
                break;
            default:
                if (!TutorialManager.IsRunning) HideBalloon();
                if (GetData().building_level > 0) OnSelectDefault();
                else ShowBeforeConstruction();
                break;
        }
    }

    /// <summary>
    /// Opens the actions of a built building for <see cref="PlanetUtil.MoveBuilding"/>; by default as a tap does.
    /// </summary>
    public virtual void OnVisit() => OnSelectCommonBuilding();

    /// <summary>Adds the building's own buttons to <see cref="GetSelectDefaultPopup"/>, and shows it.</summary>
    public abstract void OnSelectDefault();

    /// <summary>Adds the building's own buttons to <see cref="GetSelectUnderConstructionPopup"/>, and shows it.</summary>
    public abstract void OnSelectUnderConstruction();

    /// <summary>Called as the action popup opens, and then once a second.</summary>
    public virtual void OnBulidingPopupUpdate(BuildingPopup popup)
    {
        if (popup == null || mState is construction_is_possible or defualt) return;
        if (mState is upgrade_complete or construction_complete or refine_complete)
        {
            popup.Hide();
            return;
        }

        var rest = GetData().status_end_time - Now - (mState == refine_in_progress ? 0 : User.GetFreeSpeedup());
        var instant = popup.Find(BUTTON_TYPE.IMMEDIATELY);
        instant?.SetPrice(Common.GetRequireCrystal(rest));
        if (rest > 1) return;

        instant?.isEnabled = false;
        instant?.lblCost.SetActive(false);
        popup.Find(BUTTON_TYPE.ACCELERATE)?.isEnabled = false;
        popup.Hide();
    }

    protected void ShowBeforeConstruction()
    {
        Audio.Play(Sound_Button.Btn);
        var popup = BeginPopup();
        popup.AddBTN(BUTTON_TYPE.UPGRADE, Terms.getTerm("build"), false, ShowConstructionPopup);
        popup.Show(Object, false);
        ShowPlan(true);
    }

    protected BuildingPopup GetSelectDefaultPopup()
    {
        var popup = BeginPopup();
        if (building_id == BUILDING_LIST.ACADEMY || !User.IsBuildingWorking(Id))
            popup.AddBTN(BUTTON_TYPE.UPGRADE, Terms.getTerm("upgrade"), false, ShowConstructionPopup);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_TOUCH, Id, 0);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_TOUCH, Id, GetData().building_level);
        return popup;
    }

    protected BuildingPopup GetSelectUnderConstructionPopup()
    {
        // The first refresh prices the job by this state, and a job may have begun since the last pass.
        mState = GetState();
        var popup = BeginPopup();
        if (mState is not (upgrade_in_progress or construction_in_progress)) return popup;

        var upgrading = mState == upgrade_in_progress;
        popup.cbComplete = upgrading ? ReqUpgradeCashEnd : ReqConstructionCashEnd;
        popup.cbCancel = ReqCancelConstruct;
        popup.AddBTN(BUTTON_TYPE.IMMEDIATELY, Terms.getTerm(upgrading ? "instant_upgrade" : "instant_build"), false,
            popup.onCompleteClick);
        popup.AddBTN(BUTTON_TYPE.ACCELERATE, Terms.getTerm("speedup"), false, ShowUseSpeedupItemPopup);
        return popup;
    }

    protected void ShowInfoPopup() =>
        UIManager.Instance.GetUI<BuildingDetailPopup>(UI_NAME.BuildingDetailPopup).Show(Id, curLv, false);

    protected void ShowConstructionPopup()
    {
        ActionPopup.Hide();
        if (GetData().building_level >= Tables.GetBuildingMaxLev(building_id))
            MessageUtil.NpcMessageWithoutTerm(Terms.getTermTerm("msg_build_max_level"));
        else UIManager.Instance.GetUI<BuildConstruction_Popup>(UI_NAME.BuildConstruction_Popup).Show(Id);
    }

    protected void ShowUseSpeedupItemPopup()
    {
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(SPEED_UP_TYPE.Building, Id);
    }

    BuildingPopup BeginPopup()
    {
        var popup = ActionPopup;
        (popup.building_id, popup.cbInvokeUpdate) = (Id, OnBulidingPopupUpdate);
        popup.ResetButtons();
        popup.AddBTN(BUTTON_TYPE.INFO, Terms.getTerm("info"), true, ShowInfoPopup);
        return popup;
    }
}
