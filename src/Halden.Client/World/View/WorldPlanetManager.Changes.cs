/*
 * Carries the galaxy model's events over to the objects on the map. Listen registers the handlers;
 * most act at once, while delayed removals and explosions go into queues ordered by the time at
 * which they fall due. RunQueues works these off: a departing object is first deactivated and,
 * after GiveBackSeconds, taken off its tile. The departures dictionary ties the two stages
 * together, since a queued removal counts only while its own Departure is still registered for the
 * tile.
 */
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

    /// <summary>
    /// The type is noted when the event arrives, because the object may have left the tile by the
    /// time the explosion is due.
    /// </summary>
    readonly record struct delayExplosion(long no, GALAXY_ENTITY_TYPE type);

    /// <summary>
    /// Pending removals by tile. While a tile has an entry, Standing and ReDrawPlanet pass its
    /// object over, so nothing refreshes what is about to vanish.
    /// </summary>
    [Transient] readonly Dictionary<long, Departure> departures = [];
    [Transient] readonly MultiValueSortedDictionary<float, Departure> listDeActiveQueueWorldObject = new();
    [Transient] readonly MultiValueSortedDictionary<float, Departure> listDestroyQueueWorldObject = new();
    [Transient] readonly MultiValueSortedDictionary<float, delayExplosion> listDelayExplosion = new();
    /// <summary>
    /// Tiles of NPCs waiting to be set idle, filled by CheckNpcNearObjectDestroy.
    /// </summary>
    [Transient] readonly Queue<long> listCheckIdle = [];

    public void ReDrawPlanet()
    {
        // Only planets and bases are drawn anew. A departing one is skipped, as showing it again
        // would interfere with its removal.
        foreach (var (no, shown) in dicWorldObject)
            if (shown.type is Player or Vorhold && !departures.ContainsKey(no)) shown.Show(no, shown.type);
    }

    public void ShowWorldObjectLabel(bool bShow) => bActiveLabel = bShow;

    public void GalaxyPlayerState(long no) => Standing(no)?.ShowLabel(no, Empty);

    public void GalaxyResourceState(long no)
    {
        if (Standing(no) is not { } field) return;
        field.SetResourceCollectIcon(no);
        // The collect icon is updated for any standing field, but the label and the open popup
        // only when this field is the selected one.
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

    /// <summary>
    /// The object on a tile unless it is already departing; null also when the tile has no object.
    /// </summary>
    WorldObject? Standing(long no) => departures.ContainsKey(no) ? null : GetWorldObject(no);

    void Listen()
    {
        EventManager.Register<GalaxyBlockUpdate>(Event_BlockUpdate);
        EventManager.Register(EventEnum.GalaxyPlanetReDraw, ReDrawPlanet);
        EventManager.Register<GalaxyMapMove>(Event_GalaxyMapMove);
        EventManager.Register<GalaxyCameraMove>(move => MapCameraMove(move.Tile));
        EventManager.Register<GalaxyEntityCreate>(Event_GalaxyEntityCreate);
        EventManager.Register<GalaxyEntityRemove>(Event_GalaxyEntityRemove);
        EventManager.Register<GalaxyEntityCheckRemove>(Event_GalaxyEntityCheckRemove);
        EventManager.Register<GalaxyExplosion>(Event_GalaxyExplosion);
        EventManager.Register<GalaxyPlayerState>(state => GalaxyPlayerState(state.Tile));
        EventManager.Register<GalaxyResourceState>(state => GalaxyResourceState(state.Tile));
        EventManager.Register<GalaxyVorholdState>(state => GalaxyVorholdState(state.Tile));
        EventManager.Register(EventEnum.Sockio_PauseConnectFail, Event_SocketLost);
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, Event_SocketLost);
        EventManager.Register<GalaxyShowLabel>(Event_GalaxyShowLabel);
        EventManager.Register(EventEnum.GalaxyUpdateNpcBestRecord, Event_UpdateNpcBestRecord);
        EventManager.Register(EventEnum.ServerEventUpdate, RefreshGalaxyView);
        EventManager.Register(EventEnum.UserDataAlienUpdate, RefreshGalaxyView);
        EventManager.Register(EventEnum.BountySearchComplete, RefreshGalaxyView);
        EventManager.Register<GalaxyMoveTargetInfoStart>(Event_GalaxyMoveTargetInfoStart);
        EventManager.Register<GalaxySupportShipUiShow>(Event_GalaxySupportShipUiShow);
        EventManager.Register<GalaxyFleetPopup>(Event_GalaxyFleetPopup);
        EventManager.Register<GalaxyView3Toggle>(Event_GalaxyView3Toggle);
    }

    void Event_BlockUpdate(GalaxyBlockUpdate update)
    {
        // An update that lacks the current block rebuilds nothing, and neither does one that
        // arrives while the overview shows.
        if (!bGalaxyView && update.Blocks.Contains(currentBlockNo)) ReMakeCurrentWorld();
    }

    void Event_GalaxyShowLabel(GalaxyShowLabel label)
    {
        // While a tutorial runs, the event is ignored and the labels stay as they were.
        if (!TutorialManager.IsRunning) ShowWorldObjectLabel(label.Show);
    }

    void Event_SocketLost()
    {
        ClearAll();
        // The overview shows only what the player's own state holds, and no snapshot would bring it back.
        if (bGalaxyView) MakeGalaxyViewWorld();
    }

    /// <summary>
    /// The joined blocks reach beyond the window, so a tile outside it is routine: the model holds it, and the window
    /// shows it once it slides over the tile.
    /// </summary>
    void Event_GalaxyEntityCreate(GalaxyEntityCreate created)
    {
        if (bGalaxyView || !IsInViewArea(created.Tile)) return;
        // The pattern turns away null as well as every other type, so the effect plays only for a
        // base that really got an object.
        if (ShowOn_WorldEntity(created.Tile, created.Alien) is not { type: Vorhold } built) return;
        Pools.Play(WorldObjectPoolManager.VorholdOn, built.Object.Position);
    }

    /// <summary>As with a creation, a tile outside the window, or any tile while the overview shows, has no object.</summary>
    void Event_GalaxyEntityRemove(GalaxyEntityRemove removed)
    {
        // The range check has to precede the lookup in worldEntityType below; tile 0 and numbers
        // from entityTypeCount up are dropped.
        if (removed is not { Tile: > 0 and < GalaxyDataModel.entityTypeCount and var no, Delay: var delay }) return;
        // Done before the branches below, so that NPCs firing at the tile are queued for idling
        // whether the object leaves now, later, or was never shown.
        if ((GALAXY_ENTITY_TYPE)worldEntityType[no] is Resource or Npc) CheckNpcNearObjectDestroy(no);
        if (GetWorldObject(no) == null) PoolNpcClear(no);
        else if (delay <= 0) ShowOff_WorldEntity(no);
        else if (Standing(no) != null) listDeActiveQueueWorldObject.Add(Clock.RealTime + delay, departures[no] = new(no));
    }

    void Event_GalaxyEntityCheckRemove(GalaxyEntityCheckRemove check)
    {
        // An object still inside the window is kept; this event clears only what has slid out of
        // it.
        if (!IsInViewArea(check.Tile)) ShowOff_WorldEntity(check.Tile);
    }

    void Event_GalaxyExplosion(GalaxyExplosion explosion)
    {
        // Without a delay, or without an object on the tile, no explosion is queued.
        if (explosion is { Tile: var no, Delay: { } delay } && GetWorldObject(no) is { } shown)
            listDelayExplosion.Add(Clock.RealTime + delay, new(no, shown.type));
    }

    void Event_UpdateNpcBestRecord()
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
            // The lookup can't miss as long as departures holds only tiles that have an object.
            // For a removal with delay 3 at time 100, the object is hidden at about 103 and leaves
            // its tile at about 108, later if other entries are waiting.
            dicWorldObject[leaving.No].Object.SetActive(false);
            // The same Departure moves on to the second queue, so the removal can still lapse
            // during these seconds.
            listDestroyQueueWorldObject.Add(now + GiveBackSeconds, leaving);
        }
        if (TakeDue(listDestroyQueueWorldObject, now) is { } gone) ShowOff_WorldEntity(gone.No);
        // Explosions aren't checked against departures: they play even when the object has gone.
        if (listDelayExplosion.TryTakeDue(now, out var due)) WorldUtil.WorldExplosion(due.Value.no, due.Value.type);
    }

    /// <summary>
    /// Departure is a class, so == compares identity and not tile numbers. If tile 40's object left
    /// early and a new one there is now departing, the old entry doesn't match the new Departure
    /// and yields null; it is used up all the same.
    /// </summary>
    Departure? TakeDue(MultiValueSortedDictionary<float, Departure> queue, float now) =>
        queue.TryTakeDue(now, out var due) && departures.GetValueOrDefault(due.Value.No) == due.Value ? due.Value : null;

    void ClearQueues()
    {
        listCheckIdle.Clear();
        // Cleared along with the queues: an entry left behind without its queued removal would
        // keep Standing returning null for that tile.
        departures.Clear();
        listDeActiveQueueWorldObject.Clear();
        listDestroyQueueWorldObject.Clear();
        listDelayExplosion.Clear();
        DestroyArmadaAttackTargetAll();
    }
}
