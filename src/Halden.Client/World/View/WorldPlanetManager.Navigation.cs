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

    /// <summary>
    /// Begins placing the clan's base. A placement asked for on the way to the map is then begun too, so that the end of
    /// the map's intro doesn't open it again after the player has closed it.
    /// </summary>
    public void MakeVorhold()
    {
        ClanModel.instance.makeVorhold = false;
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
        DropArrivalStep();
        ClearWindow();
        UniverseCameraMaster.CurrentInstance?.OutroCamera();
    }

    void DelegateIntroUniverseTweenEnd(BaseCameraMaster emitter) => StartJob(InvokeDelegateIntroUniverseTweenEnd());

    // A job and not a timer: a rebuilt window cancels the timers, and searches would then wait for good.
    IEnumerable<Wait> InvokeDelegateIntroUniverseTweenEnd()
    {
        yield return Wait.Seconds(AfterIntroSeconds);
        if (ClanModel.instance.makeVorhold) MakeVorhold();
        else if (Hud.IsMoveToGalaxyImmediate()) Hud.onbtnGalaxyViewClick();
        else if (Hud.IsMoveToWorldByPlanetMoveItem())
        {
            Hud.SetMoveToWorldByPlanetMoveItem(false);
            WebItem.instance.ReqPlanetRandomMoveItemUse(false);
        }
        else if (ClanMemberSelect.callbackMoveSupport is { } support)
        {
            ClanMemberSelect.callbackMoveSupport = null;
            support();
        }
        else if (startMoveNo > 0)
        {
            MakeWorld((int)startMoveNo, poolUse: false, willCameraMove: true);
            startMoveNo = None;
        }
        bIsEndIntroAction = true;
    }

    /// <summary>
    /// A player who leaves the map before its arrival's step has run has changed his mind: the step is dropped, or it would
    /// open over the planet, or on the next map by itself.
    /// </summary>
    void DropArrivalStep()
    {
        StopJobs(nameof(InvokeDelegateIntroUniverseTweenEnd));
        ClanModel.instance.makeVorhold = false;
        Hud.SetMoveToGalaxyImmediate(false);
        Hud.SetMoveToWorldByPlanetMoveItem(false);
        ClanMemberSelect.callbackMoveSupport = null;
        startMoveNo = None;
    }

    void AwaitFind()
    {
        EventManager.Remove<GalaxyFindObject>(Event_GalaxyFindObject);
        EventManager.Register<GalaxyFindObject>(Event_GalaxyFindObject);
    }

    /// <summary>
    /// A jump that the player asks for wins over a search still under way, such as a mission's way to its enemy, which would
    /// otherwise fly back once it has found its tile.
    /// </summary>
    void Event_GalaxyMapMove(GalaxyMapMove move)
    {
        EventManager.Remove<GalaxyFindObject>(Event_GalaxyFindObject);
        MakeWorld((int)move.Tile, poolUse: false, willCameraMove: true);
    }

    void Event_GalaxyFindObject(GalaxyFindObject found)
    {
        EventManager.Remove<GalaxyFindObject>(Event_GalaxyFindObject);
        findObjectNo = found.Tile;
        if (findObjectNo <= 0) MessageUtil.NpcMessage(MessageUtil.MESSAGE_KEY_ticker_radar_search_limit);
        else Every(FindPollSeconds, FindPollSeconds, InvokeFindObject);
    }

    void InvokeFindObject()
    {
        if (!bIsEndIntroAction) return;
        CancelTimer(InvokeFindObject);
        MapCameraMove(findObjectNo);
    }

    void Event_GalaxyMoveTargetInfoStart(GalaxyMoveTargetInfoStart start) => AwaitTarget(start.Tile, InvokeGalaxyMoveTargetInfo);

    void Event_GalaxySupportShipUiShow(GalaxySupportShipUiShow show) => AwaitTarget(show.Tile, InvokeSupportShipUiShow);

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
        var popup = UIManager.Instance.GetUI<ClanSupportShip>(UI_NAME.ClanSupportShip);
        if (target.type == GALAXY_ENTITY_TYPE.Vorhold) popup.SetPopup_Vorhold(target.no);
        else if (target.type == GALAXY_ENTITY_TYPE.Player && WorldUtil.GetGalaxyUserDTO(target.no) is { } planet)
        {
            if (!popup.SetPopup(planet.user_no)) return;
        }
        else
        {
            Log.Error($"Error... InvokeSupportShipUiShow() Target type : {target.type}");
            return;
        }
        popup.Show();
    }

    void Event_GalaxyFleetPopup(GalaxyFleetPopup popup)
    {
        if (popup.Armada is not { actionDTO: { } action }) return;
        SetTargetMove(action.target_no, TargetMoveSeconds);
        TweenGroup.World.DelayedCall(Object, TargetMoveSeconds, () => bTargetMove = false);
    }
}
