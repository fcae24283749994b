using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

// The model's changes, some of which wait for a battle to play out.
partial class WorldPlanetManager
{
    const float GiveBackSeconds = 5;

    /// <summary>One object's delayed removal. It lapses when that object leaves its tile in any other way.</summary>
    sealed class Departure(long no)
    {
        public long No => no;
    }

    readonly record struct delayExplosion(long no, GALAXY_ENTITY_TYPE type);

    [Transient] readonly Dictionary<long, Departure> departures = [];
    [Transient] readonly MultiValueSortedDictionary<float, Departure> listDeActiveQueueWorldObject = new();
    [Transient] readonly MultiValueSortedDictionary<float, Departure> listDestroyQueueWorldObject = new();
    [Transient] readonly MultiValueSortedDictionary<float, delayExplosion> listDelayExplosion = new();
    [Transient] readonly Queue<long> listCheckIdle = [];

    public void ReDrawPlanet()
    {
        foreach (var (no, shown) in dicWorldObject)
            if (shown.type is Player or Vorhold && !departures.ContainsKey(no)) shown.Show(no, shown.type);
    }

    public void ShowWorldObjectLabel(bool bShow) => bActiveLabel = bShow;

    public void GalaxyPlayerState(long no) => Standing(no)?.ShowLabel(no, Empty);

    public void GalaxyResourceState(long no)
    {
        if (Standing(no) is not { } field) return;
        field.SetResourceCollectIcon(no);
        if (!WorldObject.IsSelectWorldObject(field)) return;
        field.ReShowLabel();
        UIManager.Instance.Showing<GalaxyResource_Popup>(UI_NAME.GalaxyResource_Popup)?.SetPopup(no, false);
    }

    public void GalaxyVorholdState(long no)
    {
        if (!IsArmadaAttackTarget(no)) Standing(no)?.ReShowLabel();
    }

    /// <summary>The NPCs that were firing at a tile go back to idle, one a frame.</summary>
    public void CheckNpcNearObjectDestroy(long destroyObject)
    {
        foreach (var (no, shown) in dicWorldObject)
            if (shown.type == Npc && shown.destAttackTargetNo == destroyObject) listCheckIdle.Enqueue(no);
    }

    WorldObject? Standing(long no) => departures.ContainsKey(no) ? null : GetWorldObject(no);

    void Listen()
    {
        EventManager.Register(EventEnum.GalaxyBlockUpdate, Event_BlockUpdate);
        EventManager.Register(EventEnum.GalaxyPlanetReDraw, _ => ReDrawPlanet());
        EventManager.Register(EventEnum.GalaxyMapMove, args => MakeWorld((int)TileOf(args), false, true));
        EventManager.Register(EventEnum.GalaxyCameraMove, args => MapCameraMove(TileOf(args)));
        EventManager.Register(EventEnum.GalaxyEntityCreate, Event_GalaxyEntityCreate);
        EventManager.Register(EventEnum.GalaxyEntityRemove, Event_GalaxyEntityRemove);
        EventManager.Register(EventEnum.GalaxyEntityCheckRemove, Event_GalaxyEntityCheckRemove);
        EventManager.Register(EventEnum.GalaxyExplosion, Event_GalaxyExplosion);
        EventManager.Register(EventEnum.GalaxyPlayerState, args => GalaxyPlayerState(TileOf(args)));
        EventManager.Register(EventEnum.GalaxyResourceState, args => GalaxyResourceState(TileOf(args)));
        EventManager.Register(EventEnum.GalaxyVorholdState, args => GalaxyVorholdState(TileOf(args)));
        EventManager.Register(EventEnum.Sockio_PauseConnectFail, Event_SocketLost);
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, Event_SocketLost);
        EventManager.Register(EventEnum.GalaxyShowLabel, Event_GalaxyShowLabel);
        EventManager.Register(EventEnum.GalaxyUpdateNpcBestRecord, Event_UpdateNpcBestRecord);
        EventManager.Register(EventEnum.ServerEventUpdate, RefreshGalaxyView);
        EventManager.Register(EventEnum.UserDataAlienUpdate, RefreshGalaxyView);
        EventManager.Register(EventEnum.BountySearchComplete, RefreshGalaxyView);
        EventManager.Register(EventEnum.GalaxyMoveTargetInfoStart, Event_GalaxyMoveTargetInfoStart);
        EventManager.Register(EventEnum.GalaxySupportShipUiShow, Event_GalaxySupportShipUiShow);
        EventManager.Register(EventEnum.GalaxyFleetPopup, Event_GalaxyFleetPopup);
        EventManager.Register(EventEnum.GalaxyView3Toggle, Event_GalaxyView3Toggle);
    }

    static long TileOf(object?[] args) => Convert.ToInt64(args[0]);

    void Event_BlockUpdate(object?[] args)
    {
        if (!bGalaxyView && args is [int[] blocks, ..] && blocks.Contains(currentBlockNo)) ReMakeCurrentWorld();
    }

    void Event_GalaxyShowLabel(object?[] args)
    {
        if (!TutorialManager.IsRunning) ShowWorldObjectLabel(args is [true, ..]);
    }

    void Event_SocketLost(object?[] args)
    {
        ClearAll();
        // The overview shows only what the player's own state holds, and no snapshot would bring it back.
        if (bGalaxyView) MakeGalaxyViewWorld();
    }

    void Event_GalaxyEntityCreate(object?[] args)
    {
        if (bGalaxyView || ShowOn_WorldEntity(TileOf(args), alien: args is [_, true]) is not { type: Vorhold } built) return;
        Pools.Play(WorldObjectPoolManager.VorholdOn, built.Object.Position);
    }

    void Event_GalaxyEntityRemove(object?[] args)
    {
        if (args is not [long no and > 0 and < GalaxyDataModel.entityTypeCount, ..]) return;
        if ((GALAXY_ENTITY_TYPE)worldEntityType[no] is Resource or Npc) CheckNpcNearObjectDestroy(no);
        if (args is not [_, float delay and > 0, ..]) ShowOff_WorldEntity(no);
        else if (Standing(no) != null) listDeActiveQueueWorldObject.Add(Clock.RealTime + delay, departures[no] = new(no));
    }

    void Event_GalaxyEntityCheckRemove(object?[] args)
    {
        if (!IsInViewArea(TileOf(args))) ShowOff_WorldEntity(TileOf(args));
    }

    void Event_GalaxyExplosion(object?[] args)
    {
        if (args is [long no, float delay] && GetWorldObject(no) is { } shown)
            listDelayExplosion.Add(Clock.RealTime + delay, new(no, shown.type));
    }

    void Event_UpdateNpcBestRecord(object?[] args)
    {
        foreach (var shown in dicWorldObject.Values) shown.ReShowLabel();
    }

    /// <summary>At most one entry of each queue in a frame.</summary>
    void RunQueues()
    {
        float now = Clock.RealTime;
        GiveBackAttackTarget(now);
        if (TakeDue(listDeActiveQueueWorldObject, now) is { } leaving)
        {
            dicWorldObject[leaving.No].Object.SetActive(false);
            listDestroyQueueWorldObject.Add(now + GiveBackSeconds, leaving);
        }
        if (TakeDue(listDestroyQueueWorldObject, now) is { } gone) ShowOff_WorldEntity(gone.No);
        if (listDelayExplosion.TryTakeDue(now, out var due)) WorldUtil.WorldExplosion(due.Value.no, due.Value.type);
    }

    Departure? TakeDue(MultiValueSortedDictionary<float, Departure> queue, float now) =>
        queue.TryTakeDue(now, out var due) && departures.GetValueOrDefault(due.Value.No) == due.Value ? due.Value : null;

    void ClearQueues()
    {
        listCheckIdle.Clear();
        departures.Clear();
        listDeActiveQueueWorldObject.Clear();
        listDestroyQueueWorldObject.Clear();
        listDelayExplosion.Clear();
        DestroyArmadaAttackTargetAll();
    }
}
