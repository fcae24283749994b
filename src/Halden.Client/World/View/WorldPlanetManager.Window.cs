/*
 * Keeps the shown objects in step with the model for a window of 50 by 50 tiles around the camera.
 * MakeWorld builds the window afresh, while MapMoveMake slides it, taking down the lines that left
 * and showing those that entered. Tiles are shown by ShowTile, at once or by way of
 * poolCreateEntity, which CreateOnePending works off one tile at a time, and taken down by
 * HideTile. dicWorldObject and worldEntityType must agree: a tile's type is other than Empty just
 * when it has an object.
 */
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

// The window of tiles, and the object that is shown for each occupied one.
partial class WorldPlanetManager
{
    /// <summary>
    /// Begins are inclusive and ends exclusive: with the camera at column 100 and row 100, the
    /// window holds columns 75 to 124 and rows 67 to 116.
    /// </summary>
    const int WindowSize = 50, ColumnsBefore = 25;

    /// <summary>The camera looks north, and so sees more rows on that side.</summary>
    const int RowsBefore = 33;

    /// <summary>The type of the object shown at each tile, to compare with the model's grid.</summary>
    [Transient] readonly byte[] worldEntityType = new byte[GalaxyDataModel.entityTypeCount];
    [Transient] readonly Dictionary<long, WorldObject> dicWorldObject = [];

    /// <summary>Tiles whose objects wait for a frame of their own.</summary>
    [Transient] readonly HashSet<long> poolCreateEntity = [];

    int cameraGridX, cameraGridZ, entityShowBeginX, entityShowBeginY;

    public IReadOnlyDictionary<long, WorldObject> Shown => dicWorldObject;

    int entityShowEndX => entityShowBeginX + WindowSize;
    int entityShowEndY => entityShowBeginY + WindowSize;

    public WorldObject? GetWorldObject(long no) => dicWorldObject.GetValueOrDefault(no);

    public void SelectWorldObject(long no, bool bSelect) => GetWorldObject(no)?.Select(bSelect);

    public bool IsInViewArea(int x, int y) =>
        x >= entityShowBeginX && x < entityShowEndX && y >= entityShowBeginY && y < entityShowEndY;

    public bool IsInViewArea(long no) => WorldUtil.Cell(no) is var (x, y) && IsInViewArea(x, y);

    public void MakeWorld(int no, bool poolUse, bool willCameraMove)
    {
        // This cancels the timers too, so a caller that wants to poll must start its timer after
        // MakeWorld, as AwaitTarget does.
        ClearAll();
        (cameraGridX, cameraGridZ) = WorldUtil.Cell(no);
        (entityShowBeginX, entityShowBeginY) = (cameraGridX - ColumnsBefore, cameraGridZ - RowsBefore);
        if (bGalaxyView) MakeGalaxyViewWorld();
        else ShowOn_WorldEntity(entityShowBeginX, entityShowBeginY, entityShowEndX, entityShowEndY, poolUse);
        if (!willCameraMove) return;
        // The window is in place already, so following the camera would not tell the HUD.
        Hud.SetGalaxyGridXY(no);
        MapCameraMove(no);
    }

    public void MakeWorld(Vector3 worldPos, bool willCameraMove) =>
        MakeWorld(WorldUtil.GetWorldNo_InMapArea(worldPos.X, worldPos.Z), poolUse: false, willCameraMove);

    /// <summary>
    /// Adds or replaces objects only; a tile that the model has emptied keeps its object until it
    /// is hidden.
    /// </summary>
    public void ReMakeCurrentWorld() =>
        ShowOn_WorldEntity(entityShowBeginX, entityShowBeginY, entityShowEndX, entityShowEndY, usePool: true);

    public void MapMoveMake(bool usePool)
    {
        int no = LookNo;
        var (x, z) = WorldUtil.Cell(no);
        var (dx, dz) = (x - cameraGridX, z - cameraGridZ);
        if (dx == 0 && dz == 0) return;
        Hud.SetGalaxyGridXY(x, z);
        SetMoveBlock(no);
        // A step of 3 columns touches 3 lines on each side instead of all 2,500 tiles; from 50 on,
        // the old and new windows share no tile, and all is rebuilt.
        if (Math.Abs(dx) < WindowSize && Math.Abs(dz) < WindowSize) MoveWorld(dx, dz, usePool);
        else MakeWorld(no, poolUse: true, willCameraMove: false);
        (cameraGridX, cameraGridZ) = (x, z);
    }

    public void MoveWorld(int moveX, int moveZ, bool usePool)
    {
        MoveWorldX(moveX, usePool);
        // Uses the columns as MoveWorldX left them, so a diagonal move covers the corner tiles as
        // well.
        MoveWorldZ(moveZ, usePool);
    }

    public void MoveWorldX(int moveX, bool usePool)
    {
        var (left, entered, count) = Slide(ref entityShowBeginX, moveX);
        ShowOff_WorldEntity(left, entityShowBeginY, left + count, entityShowEndY);
        ShowOn_WorldEntity(entered, entityShowBeginY, entered + count, entityShowEndY, usePool);
    }

    public void MoveWorldZ(int moveZ, bool usePool)
    {
        var (left, entered, count) = Slide(ref entityShowBeginY, moveZ);
        ShowOff_WorldEntity(entityShowBeginX, left, entityShowEndX, left + count);
        ShowOn_WorldEntity(entityShowBeginX, entered, entityShowEndX, entered + count, usePool);
    }

    public void ShowOn_WorldEntity(int beginX, int beginY, int endX, int endY, bool usePool)
    {
        if (UIManager.Instance.IsActive(UI_NAME.FleetSpeedup_Popup)) return;
        var model = WorldUtil.GetWorldEntityAll();
        foreach (int no in Tiles(beginX, beginY, endX, endY))
        {
            // An unchanged type is enough to skip a tile, unless it is listed in departures, which
            // forces a new object.
            if (model[no] == (byte)Empty || (model[no] == worldEntityType[no] && !departures.ContainsKey(no))) continue;
            // With usePool a tile is queued the first time, and shown at once if it was queued
            // already.
            if (!usePool || !poolCreateEntity.Add(no)) ShowTile(no, alien: false);
        }
    }

    /// <summary>With <paramref name="alien"/>, an object that stands there is replaced even by one of its own type.</summary>
    public WorldObject? ShowOn_WorldEntity(long no, bool alien)
    {
        if (WorldUtil.IsWorldEmptyPlace(no)) Log.Error($"Error..!!  ShowOn_WorldEntity() worldEntity is empty : {no}");
        else if (!IsInViewArea(no)) Log.Warning($"=== CreateEntity Entity no : {no}");
        else return ShowTile(no, alien);
        return null;
    }

    /// <summary>
    /// Unlike the overload by number, this neither checks the window nor logs an empty tile.
    /// </summary>
    public WorldObject? ShowOn_WorldEntity(int x, int y, bool alien) => ShowTile(WorldUtil.GetWorldNo(x, y), alien);

    /// <summary>The object of a tile, made if need be even outside the window.</summary>
    public WorldObject? GalaxyEntityCreaty(long no) => WorldUtil.IsWorldEmptyPlace(no) ? null : GetWorldObject(no) ?? Create(no);

    /// <summary>A planet or clan base that belongs to no tile, for the preview of a relocation.</summary>
    public WorldObject? ShowOn_MoveWorldEntity(GALAXY_ENTITY_TYPE type) =>
        type is Player or Vorhold ? Pools.Spawn(type, 0)?.Get<WorldObject>() : null;

    public SceneObject? SpawnEntity(long no, GALAXY_ENTITY_TYPE type, bool galaxyView)
    {
        switch (type)
        {
            case Player or Npc or Vorhold:
                return Pools.Spawn(type, 0);
            case Resource:
                var kind = WorldUtil.GetResourceType(no);
                // Variants count from Metal, which is variant 0; a tile without a resource spawns
                // nothing.
                return kind == GALAXY_RESOURCE_TYPE.None ? null : Pools.Spawn(type, kind - GALAXY_RESOURCE_TYPE.Metal);
            case Assault:
                return Pools.Spawn(type, galaxyView ? 0 : 1);
            default:
                Log.Error($"Error.... SpawnEntity() type : {type}");
                return null;
        }
    }

    public void ShowOff_WorldEntity(long no) => HideTile(no, checkNpcBattle: false);

    public void ShowOff_WorldEntity(int x, int y, bool checkNpcBattle) => HideTile(WorldUtil.GetWorldNo(x, y), checkNpcBattle);

    public void ShowOff_WorldEntity(int beginX, int beginY, int endX, int endY)
    {
        foreach (int no in Tiles(beginX, beginY, endX, endY))
        {
            // A tile still queued must be dropped here, or CreateOnePending would later make it
            // outside the window.
            PoolNpcClear(no);
            if (worldEntityType[no] != (byte)Empty) HideTile(no, checkNpcBattle: true);
        }
    }

    public void PoolNpcClear(long no) => poolCreateEntity.Remove(no);

    public void PoolCreatEntityAll()
    {
        // Loops over a copy, because ShowTile removes each tile from the set.
        foreach (long no in poolCreateEntity.ToArray()) ShowTile(no, alien: false);
    }

    /// <summary>Moves an edge of the window; answers the first line that left it, the first that came in, and how many.</summary>
    static (int Left, int Entered, int Count) Slide(ref int begin, int move)
    {
        begin += move;
        // From a begin of 75, a move of 3 gives (75, 125, 3) and a move of -3 gives (122, 72, 3);
        // a move of 0 gives a count of 0 and so empty ranges.
        return move > 0 ? (begin - move, begin + WindowSize - move, move) : (begin + WindowSize, begin, -move);
    }

    static IEnumerable<int> Tiles(int beginX, int beginY, int endX, int endY)
    {
        // The window may hang over the map's edge, so ranges are clipped: -5 to 45 yields 0 to 44,
        // and one wholly outside yields nothing.
        for (int y = Math.Max(beginY, 0); y < Math.Min(endY, HexGrid.MapSize); y++)
            for (int x = Math.Max(beginX, 0); x < Math.Min(endX, HexGrid.MapSize); x++) yield return WorldUtil.GetWorldNo(x, y);
    }

    /// <summary>The nearest to the camera first, so that what the player sees fills in before the margins do.</summary>
    bool CreateOnePending()
    {
        if (poolCreateEntity.Count == 0) return false;
        long centre = WorldUtil.GetWorldNo(cameraGridX, cameraGridZ);
        ShowTile(poolCreateEntity.MinBy(no => WorldUtil.HexDistance(no, centre)), alien: false);
        return true;
    }

    WorldObject? ShowTile(long no, bool alien)
    {
        PoolNpcClear(no);
        // Read again from the model, which may have changed while the tile was queued.
        var type = WorldUtil.GetWorldEntityType(no);
        if (GetWorldObject(no) is { } shown)
        {
            // An object that still fits is kept and only refreshed, and one in an NPC battle is
            // left untouched.
            if (!alien && shown.type == type && !departures.ContainsKey(no))
            {
                if (!shown.IsNpcBattle()) shown.Show(no, Empty);
                return shown;
            }
            HideTile(no, checkNpcBattle: false);
        }
        return type == Empty ? null : Create(no);
    }

    /// <summary>
    /// The tile must have no object yet: an existing one would be overwritten in the dictionary
    /// without being released. After a failed spawn nothing is recorded, so a later pass tries
    /// again.
    /// </summary>
    WorldObject? Create(long no)
    {
        var type = WorldUtil.GetWorldEntityType(no);
        if (SpawnEntity(no, type, bGalaxyView) is not { } spawned)
        {
            Log.Warning("Error... ShowOn_WorldEntity()  GetEntityTransform() is null...");
            return null;
        }
        worldEntityType[no] = (byte)type;
        spawned.LocalPosition = WorldUtil.GetWorldPosition(no);
        var made = dicWorldObject[no] = spawned.Require<WorldObject>();
        made.Show(no, Empty);
        return made;
    }

    void HideTile(long no, bool checkNpcBattle)
    {
        if (!dicWorldObject.Remove(no, out var shown))
        {
            Log.Warning($"dicWorldObject Can't find No : {no}");
            return;
        }
        worldEntityType[no] = (byte)Empty;
        departures.Remove(no);
        // An NPC in battle that only slid out of the window is forgotten here but not released.
        if (!checkNpcBattle || !shown.IsNpcBattle()) shown.Release();
    }

    void ClearWindow()
    {
        ClearQueues();
        poolCreateEntity.Clear();
        // The keys are needed to reset the types, so the dictionary is cleared only after this.
        foreach (long no in dicWorldObject.Keys) worldEntityType[no] = (byte)Empty;
        dicWorldObject.Clear();
        Pools.OrNull()?.DespawnAll(bDespawnArmada: false);
    }
}
