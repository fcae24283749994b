using Halden.Client.Artkit;

namespace Halden.Client;

// What other screens ask the map to fly to, and what waits for the camera to get there.
partial class WorldPlanetManager
{
    const float AfterIntroSeconds = 1, FindPollSeconds = 0.5f, TargetPollSeconds = 0.1f, TargetWaitSeconds = 5;
    const int SearchedBlocks = 10, AnyGrade = -1;

    long startMoveNo = None, findObjectNo, awaitedNo = None;
    float awaitedEndTime = None;

    /// <summary>The camera's intro is over, and what was to follow it has begun.</summary>
    public bool bIsEndIntroAction { get; private set; }

    public void SetStartMoveCamera(long no) => startMoveNo = no;

    public void MakeVorhold()
    {
        WorldPlanetMoveControl.instance.BeginMoveVorhold(LookNo, true);
    }

    public void FindMoveNpc(long targetNpcLevel)
    {
        AwaitFind();
        GalaxyDataModel.instance.FindNpc((int)targetNpcLevel, SearchedBlocks);
    }

    public void FindMoveNearResource(GALAXY_RESOURCE_TYPE resourceType)
    {
        AwaitFind();
        GalaxyDataModel.instance.FindResource(resourceType, AnyGrade, SearchedBlocks);
    }

    public void FindMoveAlienNpc(long targetNpcLevel) => Log.Error($"Aliens cannot be searched for (level {targetNpcLevel}).");

    public void WillIntoPlanet()
    {
        WorldUtil.SetAttackDelayTime(false);
        ClearWindow();
        UniverseCameraMaster.CurrentInstance?.OutroCamera();
    }

    void DelegateIntroUniverseTweenEnd(BaseCameraMaster emitter) => StartJob(InvokeDelegateIntroUniverseTweenEnd());

    // A job and not a timer: a rebuilt window cancels the timers, and searches would then wait for good.
    IEnumerable<Wait> InvokeDelegateIntroUniverseTweenEnd()
    {
        yield return Wait.Seconds(AfterIntroSeconds);
        if (ClanModel.instance.makeVorhold)
        {
            ClanModel.instance.makeVorhold = false;
            MakeVorhold();
        }
        else if (Hud.IsMoveToGalaxyImmediate()) Hud.onbtnGalaxyViewClick();
        else if (Hud.IsMoveToWorldByPlanetMoveItem())
        {
            Hud.SetMoveToWorldByPlanetMoveItem(false);
            WebItem.instance.ReqPlanetRandomMoveItemUse(false);
        }
        // PENDING ClanMemberSelect.callbackMoveSupport: else, when it is set, invoke and clear it.
        else if (startMoveNo > 0)
        {
            MakeWorld((int)startMoveNo, poolUse: false, willCameraMove: true);
            startMoveNo = None;
        }
        bIsEndIntroAction = true;
    }

    void AwaitFind()
    {
        EventManager.Remove(EventEnum.GalaxyFindObject, Event_GalaxyFindObject);
        EventManager.Register(EventEnum.GalaxyFindObject, Event_GalaxyFindObject);
    }

    void Event_GalaxyFindObject(object?[] args)
    {
        EventManager.Remove(EventEnum.GalaxyFindObject, Event_GalaxyFindObject);
        findObjectNo = TileOf(args);
        if (findObjectNo <= 0) MessageUtil.NpcMessage(MessageUtil.MESSAGE_KEY_ticker_radar_search_limit);
        else Every(FindPollSeconds, FindPollSeconds, InvokeFindObject);
    }

    void InvokeFindObject()
    {
        if (!bIsEndIntroAction) return;
        CancelTimer(InvokeFindObject);
        MapCameraMove(findObjectNo);
    }

    void Event_GalaxyMoveTargetInfoStart(object?[] args) => AwaitTarget(TileOf(args), InvokeGalaxyMoveTargetInfo);

    void Event_GalaxySupportShipUiShow(object?[] args) => AwaitTarget(TileOf(args), InvokeSupportShipUiShow);

    /// <summary>Rebuilding the window cancels any earlier wait.</summary>
    void AwaitTarget(long no, Action poll)
    {
        (awaitedNo, awaitedEndTime) = (no, Clock.RealTime + TargetWaitSeconds);
        MakeWorld((int)no, poolUse: false, willCameraMove: true);
        Every(TargetPollSeconds, TargetPollSeconds, poll);
    }

    bool EndsWait(Action poll)
    {
        if (GetWorldObject(awaitedNo) == null && Clock.RealTime <= awaitedEndTime) return false;
        CancelTimer(poll);
        return true;
    }

    void InvokeGalaxyMoveTargetInfo()
    {
        if (EndsWait(InvokeGalaxyMoveTargetInfo)) EventManager.Notify(EventEnum.GalaxyMoveTargetInfoEnd);
    }

    void InvokeSupportShipUiShow()
    {
        if (!EndsWait(InvokeSupportShipUiShow) || GetWorldObject(awaitedNo) is not { } target) return;
        // PENDING ClanSupportShip.SetPopup: first SetPopup_Vorhold(target.no) for a Vorhold, and for a Player
        //     SetPopup(WorldUtil.GetGalaxyUserDTO(target.no).user_no).
        if (target.type is GALAXY_ENTITY_TYPE.Vorhold or GALAXY_ENTITY_TYPE.Player)
            UIManager.Instance.ShowIfBuilt(UI_NAME.ClanSupportShip);
        else Log.Error($"Error... InvokeSupportShipUiShow() Target type : {target.type}");
    }

    void Event_GalaxyFleetPopup(object?[] args)
    {
        if (args is not [WorldArmada2 { actionDTO: { } action }, ..]) return;
        SetTargetMove(action.target_no, TargetMoveSeconds);
        TweenGroup.World.DelayedCall(Object, TargetMoveSeconds, () => bTargetMove = false);
    }
}
