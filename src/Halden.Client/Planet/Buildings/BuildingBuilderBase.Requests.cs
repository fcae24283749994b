using static Halden.Shared.Constant;

namespace Halden.Client;

// Ending and cancelling a construction or upgrade.
partial class BuildingBuilderBase
{
    const string RefundPercent = "50";
    const long EmbassyWelcomePost = 71;

    /// <summary>The embassy's tutorial waits this long for the post that it is about.</summary>
    public const float EmbassyTutorialDelay = 3;

    /// <summary>Confirms one building's finished job, if any is waiting, and then calls back.</summary>
    public static void PreComplete(Callback callback)
    {
        if (!ConfirmsFirst(callback)) callback();
    }

    /// <summary>True if a finished job is waiting: it is confirmed, and the caller's request is then tried again.</summary>
    public static bool ConfirmsFirst(Callback retry)
    {
        if (PlanetUtil.SearchCompleteBuilder() is not { } finished) return false;
        if (finished.GetState() == BUILDING_STATE.upgrade_complete) finished.ReqUpgradeEnd(retry);
        else finished.ReqConstructionEnd(retry);
        return true;
    }

    /// <summary>Lets a building collect finished work of its own before an upgrade begins.</summary>
    public virtual void BeforeUpgrade(Callback proceed) => proceed();

    void ReqConstructionEnd(Callback callback)
    {
        HideBalloon();
        WebBuilding.instance.reqBuildingConstructionEnd(Id, false, callback);
    }

    void ReqUpgradeEnd(Callback callback)
    {
        HideBalloon();
        WebBuilding.instance.reqBuildingUpgradeEnd(Id, false, callback);
    }

    void ReqUpgradeCashEnd()
    {
        if (GetData().status_end_time <= Now) OnSelectCommonBuilding();
        else if (!ConfirmsFirst(ReqUpgradeCashEnd)) WebBuilding.instance.reqBuildingUpgradeEnd(Id, true);
    }

    void ReqConstructionCashEnd()
    {
        if (ConfirmsFirst(ReqConstructionCashEnd)) return;
        if (GetData().status_end_time <= Now) OnSelectCommonBuilding();
        else WebBuilding.instance.reqBuildingConstructionEnd(Id, true, AfterConstruction);
    }

    void ReqCancelConstruct() => CommonMsgPopup.ShowOKCancel(Terms.GetTermTerm("msg_build_cancel", RefundPercent), () =>
    {
        if (GetData() is { IsUnderWork: true } slot) WebBuilding.instance.reqStopBuildingConstruction(slot, AfterCancel);
        // The question's dialog is about to hide, and the message uses the same one.
        else After(0, () => CommonMsgPopup.ShowTermMsg("msg_error_200501"));
    });

    void AfterCancel()
    {
        LoadBuilding(Id, GetBuildingPrefab(curLv));
        ActionPopup.Hide();
    }

    void AfterUpgrade()
    {
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_CHECK, Id, curLv);
        building.OrNull()?.DestroyAllChild();
    }

    void AfterConstruction()
    {
        if (building_id == BUILDING_LIST.EMBASSY) After(EmbassyTutorialDelay, ConstructionTutorialCheck);
        else ConstructionTutorialCheck();
        building.OrNull()?.DestroyAllChild();
    }

    void ConstructionTutorialCheck()
    {
        if (building_id != Constant.BUILDING_LIST.EMBASSY || (PostModel.instance != null
            && PostModel.instance.GetPostDTOByCategory(PostCategory.SystemMessage).holdings
                .Exists(post => post.type == EmbassyWelcomePost)))
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BUILDING_CHECK, Id, 1);
    }
}
