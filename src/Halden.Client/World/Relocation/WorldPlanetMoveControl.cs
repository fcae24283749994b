using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Shows where the home planet or the clan base would land, and lets the player drag it to a free place.</summary>
public sealed partial class WorldPlanetMoveControl : Behaviour
{
    const int CentreTile = 3, VorholdRadius = HexGrid.PlacedBaseRange, None = HexGrid.None;
    const float HideDelay = 0.1f, ZoomSeconds = 1, GripRadius = 2.6f, FreePlaceHeight = 0.02f;
    const string PickLayer = "PickObject";

    /// <summary>As far out as the map goes before it turns into the overview.</summary>
    const float VorholdZoom = MapCameraRig.OverviewZoomPercent * 0.95f;

    public static WorldPlanetMoveControl instance;

    static readonly Vector3 hidePosition = new(None, 0, 0);

    // The footprint: the column's offset on odd and on even rows, and the row's.
    static readonly int[] checkPlaceIndexX_1 = [0, 1, -1, 0, 1, 0, 1], checkPlaceIndexX_2 = [-1, 0, -1, 0, 1, -1, 0];
    static readonly int[] checkPlaceIndexY = [-1, -1, 0, 0, 0, 1, 1];

    public SceneObject[] _7Tile = [];
    public VorholdRange vorholdRange;
    public bool isEmptyPlace = true;
    public long curNo;

    [Transient] WorldObject? alphaWorldObject;
    [Transient] MeshRenderer? freePlaces;
    [Transient] readonly List<SceneObject> vorholdEdge = [];
    bool bVorholdMove, beginMovePopup;
    int backup_mask;

    static GalaxyDataModel Galaxy => GalaxyDataModel.instance;
    static SpawnPool? Marks => SpawnPool.Find(RelocationArt.Pool);
    static TouchScrollExt? Scroll => CameraMove.instance.OrNull()?.GetTouchScrollExt();
    static GalaxyPlanetMove_Popup Popup => UIManager.Instance.GetUI<GalaxyPlanetMove_Popup>(UI_NAME.GalaxyPlanetMove_Popup);

    public string? GetDummyObjectName() => alphaWorldObject.OrNull()?.Object.Name;

    public void BeginMovePlanet(long no)
    {
        Preview(no, GALAXY_ENTITY_TYPE.Player);
        alphaWorldObject?.Show(WorldUtil.MyWorldNo(), GALAXY_ENTITY_TYPE.Empty);
        alphaWorldObject?.HideLabel();
        alphaWorldObject?.Object.Position = hidePosition;
        OfferMove();
    }

    public void BeginMoveVorhold(long no, bool isCreate)
    {
        EventManager.Notify(new GalaxyVorholdMoveControllerActive(true));
        Preview(no, GALAXY_ENTITY_TYPE.Vorhold);
        alphaWorldObject?.SetEntityType(GALAXY_ENTITY_TYPE.Vorhold);
        if (isCreate) BeginSetMovePosition();
        else OfferMove();
    }

    /// <summary>From here on the map's touches move the marks and not the camera.</summary>
    public void BeginSetMovePosition()
    {
        if (beginMovePopup) return;
        WorldObjectLabelPoolManager.instance.ShowEmptyLabel(false, None);
        ShowSideTile(true);
        (beginMovePopup, backup_mask, Gestures.PickMask) = (true, Gestures.PickMask, Layers.Mask(PickLayer));
        Gestures.TouchStart += OnTouchStart;
        Gestures.Drag += OnDrag;
        Gestures.Swipe += OnDrag;
        // The obstacles of a ring of blocks further out are known too, though not marked: a base or a planet just past
        // the tinted blocks keeps what is being moved off the tiles near it.
        var shown = WorldUtil.GetBlockJoinList(WorldUtil.GetBlockNo(curNo), 1);
        Galaxy.MakeEntityArea(WorldUtil.GetBlockJoinList(WorldUtil.GetBlockNo(curNo), 2), bVorholdMove);
        ClearAll();
        foreach (var (no, size) in Galaxy.galaxyEntityAreaSize.Where(entry => shown.Contains(WorldUtil.GetBlockNo(entry.Key))))
            Mark(size == 0 ? RelocationArt.Single : RelocationArt.Cluster, no);
        MarkFreePlaces(shown);
        if (bVorholdMove)
        {
            vorholdRange.SetActive(true);
            vorholdRange.SetRange(VorholdRadius);
            Scroll?.SetZoomPercent(VorholdZoom);
            After(ZoomSeconds, InvokeStopScroll);
        }
        else InvokeStopScroll();
        ClacDrag(curNo);
        Popup.Show();
    }

    public void ClacDrag(long no)
    {
        MoveTo(no);
        if (bVorholdMove) CheckVorholdEmptyPlace(no);
        alphaWorldObject?.Object.Position = Object.Position;
        Popup.SetPopup(no, isEmptyPlace, bVorholdMove);
    }

    /// <summary>Ends the relocation. It stays active a moment longer, so that the tap which ended it starts no other.</summary>
    public void DelayHide()
    {
        EventManager.Notify(new GalaxyTouchGrid());
        Clear();
        CancelTimer(Hide);
        After(HideDelay, Hide);
    }

    public void Hide() => SetActive(false);

    protected override SceneObject Layout()
    {
        _7Tile = [.. HexMeshMaker.MakeHexaCenterList(2).Select(cell =>
            new SceneObject("Tile").At(cell.Center).With(GalaxyLooks.Plate("Mark", RelocationArt.Side, RelocationArt.TileSize)))];
        return new SceneObject { Layer = Layers.Of(PickLayer) }.At(hidePosition).With(new SphereCollider { Radius = GripRadius })
            .With(_7Tile).With(SceneObject.Build(out vorholdRange).Hidden());
    }

    protected override void OnCreated()
    {
        instance = this;
        SetEdges();
        EventManager.Register<GalaxyPlanetMoveStart>(Event_GalaxyPlanetMoveStart);
    }

    protected override void OnStart() => Hide();
    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected override void OnDisabled()
    {
        if (bVorholdMove) Scroll?.SetZoom(0, false);
        bVorholdMove = false;
        UIManager.Instance.OrNull()?.Showing<UIBase>(UI_NAME.GalaxyEmptyTouch_Popup)?.Hide();
        UIManager.Instance.OrNull()?.Showing<UIBase>(UI_NAME.GalaxyPlanetMove_Popup)?.Hide();
        WorldObjectLabelPoolManager.instance.OrNull()?.ShowEmptyLabel(false, None);
        Clear();
        ClearAll();
        Galaxy.ClearEntityArea();
        EventManager.Notify(new GalaxyVorholdMoveControllerActive(false));
    }

    void Preview(long no, GALAXY_ENTITY_TYPE kind)
    {
        Clear();
        CancelTimer(Hide);
        bVorholdMove = kind == GALAXY_ENTITY_TYPE.Vorhold;
        SetActive(true);
        ShowSideTile(false);
        EventManager.Notify(new GalaxyTouchGrid(no));
        alphaWorldObject = WorldPlanetManager.instance.ShowOn_MoveWorldEntity(kind);
        MoveTo(no);
    }

    void OfferMove()
    {
        UIManager.Instance.ShowUI(UI_NAME.GalaxyEmptyTouch_Popup)?.Require<GalaxyEmptyTouch_Popup>().SetPopup(curNo);
        WorldObjectLabelPoolManager.instance.ShowEmptyLabel(true, curNo);
    }

    void MoveTo(long no) => (curNo, Object.Position, isEmptyPlace) = (no, WorldUtil.GetWorldPosition(no), CheckEmptyPlace(no));

    /// <summary>Colours the footprint, and answers whether all of it is free.</summary>
    bool CheckEmptyPlace(long no)
    {
        if (no <= 0) return false;
        var (column, row) = WorldUtil.Cell(no);
        var offsets = int.IsOddInteger(row) ? checkPlaceIndexX_1 : checkPlaceIndexX_2;
        bool free = !WorldUtil.IsMeNo(no);
        for (int i = 0; i < _7Tile.Length; i++)
        {
            var (x, y) = (column + offsets[i], row + checkPlaceIndexY[i]);
            bool blocked = (i == CentreTile && !WorldUtil.IsInMoveArea(no))
                || ((x, y) is (>= 0 and < HexGrid.MapSize, >= 0 and < HexGrid.MapSize)
                    && (Galaxy.galaxyEntityArea[y, x] || Galaxy.galaxyVorholdArea[y, x]));
            free &= !blocked;
            _7Tile[i].Child(0).Require<Renderer>().SharedMaterial =
                blocked ? RelocationArt.Blocked : i == CentreTile ? RelocationArt.Centre : RelocationArt.Side;
        }
        return free;
    }

    /// <summary>
    /// Tints, in the blocks whose obstacles were marked, every tile on which what is being moved would fit, so that a
    /// player sees where to take it rather than trying tile after tile.
    /// </summary>
    void MarkFreePlaces(IEnumerable<int> blocks)
    {
        freePlaces ??= SceneObject.Spawn("FreePlaces", Object.Parent).Add<MeshRenderer>();
        (freePlaces.SharedMaterial, freePlaces.Tint, freePlaces.CastsShadow) =
            (RelocationArt.Fill, GalaxyLooks.Ally.WithAlpha(0.3f), false);
        var fits = blocks.SelectMany(TilesOf).Where(Fits).Select(no => WorldUtil.GetWorldPosition(no) with { Y = FreePlaceHeight });
        freePlaces.Mesh = HexMeshMaker.MakeCellsMesh(fits, freePlaces.Mesh ?? new());
        freePlaces.Object.SetActive(true);

        static IEnumerable<long> TilesOf(int block)
        {
            var (row, column) = Math.DivRem(block, HexGrid.BlocksPerRow);
            for (int y = row * HexGrid.BlockSize; y < (row + 1) * HexGrid.BlockSize; y++)
                for (int x = column * HexGrid.BlockSize; x < (column + 1) * HexGrid.BlockSize; x++)
                    yield return WorldUtil.GetWorldNo(x, y);
        }
    }

    /// <summary>
    /// The place checks without their marks: the footprint free, and a base's rim clear of other clans, as far as the
    /// marked blocks tell. A tile near blocks whose obstacles are unknown doesn't fit.
    /// </summary>
    public bool Fits(long no) => no > 0 && !WorldUtil.IsMeNo(no) && WorldUtil.IsInMoveArea(no) && IsKnownAround(no)
        && GalaxyDataModel.Disc(no, 1).All(cell => !Galaxy.galaxyEntityArea[cell.Y, cell.X] && !Galaxy.galaxyVorholdArea[cell.Y, cell.X])
        && (!bVorholdMove || !Rim(no).Any(cell => Galaxy.galaxyVorholdArea[cell.Y, cell.X]));

    static IEnumerable<(int X, int Y)> Rim(long no) => HexGrid.Rim(no, VorholdRadius);

    /// <summary>
    /// Whether the obstacles are marked as far as they matter: another footprint beside the planet's, or another clan's
    /// largest territory beyond the rim of the base's.
    /// </summary>
    bool IsKnownAround(long no)
    {
        int reach = bVorholdMove ? VorholdRadius + (int)Constant.systemConst.VORHOLD_MAX_RADIUS + 1 : 2;
        var (x, y) = WorldUtil.Cell(no);
        int Block(int cell) => Math.Clamp(cell, 0, HexGrid.MapSize - 1) / HexGrid.BlockSize;
        for (int row = Block(y - reach); row <= Block(y + reach); row++)
            for (int column = Block(x - reach); column <= Block(x + reach); column++)
                if (!Galaxy.markedBlocks.Contains(row * HexGrid.BlocksPerRow + column)) return false;
        return true;
    }

    /// <summary>The rim of a base's largest territory must not touch another clan's.</summary>
    void CheckVorholdEmptyPlace(long no)
    {
        vorholdEdge.ForEach(mark => Marks?.Despawn(mark));
        vorholdEdge.Clear();
        foreach (var (x, y) in Rim(no))
        {
            if (!Galaxy.galaxyVorholdArea[y, x]) continue;
            isEmptyPlace = false;
            if (Mark(RelocationArt.Single, WorldUtil.GetWorldNo(x, y)) is { } mark) vorholdEdge.Add(mark);
        }
    }

    static SceneObject? Mark(string template, long no) => Marks?.Spawn(template)?.At(WorldUtil.GetWorldPosition(no));

    void ShowSideTile(bool shown)
    {
        for (int i = 0; i < _7Tile.Length; i++) _7Tile[i].SetActive(shown || i == CentreTile);
    }

    void InvokeStopScroll() => Scroll?.SetTouch(false);

    void Clear()
    {
        alphaWorldObject.OrNull()?.Release();
        (alphaWorldObject, Object.Position) = (null, hidePosition);
        freePlaces.OrNull()?.Object.SetActive(false);
        vorholdRange.SetActive(false);
        if (!beginMovePopup) return;
        (beginMovePopup, Gestures.PickMask) = (false, backup_mask);
        CancelTimer(InvokeStopScroll);
        Scroll?.SetTouch(true);
        Gestures.TouchStart -= OnTouchStart;
        Gestures.Drag -= OnDrag;
        Gestures.Swipe -= OnDrag;
    }

    void ClearAll()
    {
        Marks?.DespawnAll();
        vorholdEdge.Clear();
        CancelAllTimers();
    }
}
