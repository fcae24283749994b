/*
 * Drives the map's graphics each frame. OnUpdate runs the systems; OnLateUpdate then picks the
 * view from the zoom, feeds the camera's position to the space decoration, turns the registered
 * objects and calls the registered graphics. Zones find the master through LastMaster and register
 * turning objects with AddObject, while IUniverseGraphicUpdate graphics add and remove themselves.
 * When the intro starts, an event makes it apply the view and play a ripple over the grid.
 */
namespace Halden.Client.Artkit;

/// <summary>The map's art master: runs the UI systems, switches the views, turns what rotates and holds the palette.</summary>
public sealed class UniverseGraphicMaster : Behaviour
{
    const float IntroGridDelay = 0.2f, SpedUpStarLineBoost = 3000;
    const int IntroGridRange = 10;

    /// <summary>
    /// Zones read this once, in their OnStart. One that starts before any master has set it
    /// registers nothing for rotation.
    /// </summary>
    public static UniverseGraphicMaster? LastMaster;

    public SpaceDecoMaster? SpaceDecoMasterRef;
    public UniverseCameraMaster UniverseCameraMasterRef;
    public Camera TargetCamera;
    public SceneObject templateGridEffect;
    public SceneObject? IntroStartEffectGrid;
    public UniverseGraphicSettingByMode[] SettingByModes = [];
    public UniverseGraphicMode GraphicMode = UniverseGraphicMode.SpaceView;
    public float SpaceToGalaxyZoomRate = 0.05f;
    public bool IsIgnoreCheckState;

    public Color EnemyZoneColor, PlayerZoneColor, PlayerClanZoneColor, DefaultResourceZoneColor;
    public Color EnemyAttackColor, NeutralAttackColor, PlayerAllyAttackColor;

    public Material? HeightLineMaterial;
    public float HeightLineWidth = 1, HeightLineDotSize = 1;

    readonly List<IUniverseGraphicUpdate> _universeGraphicUpdates = [];
    readonly List<GraphicObject> _objectList = [];
    SegmentRenderer? _heightLine, _heightDot;
    [Transient] Feature _systems;

    public int ManagedObjectCount => _objectList.Count;

    /// <summary>
    /// Adding an object twice has no effect, so it never turns twice a frame. The first one also
    /// creates the two height renderers.
    /// </summary>
    public void AddObject(GraphicObject obj)
    {
        if (!_objectList.Contains(obj)) _objectList.Add(obj);
        _heightLine ??= HeightLine("UniverseLineGraphic_height_line");
        _heightDot ??= HeightLine("UniverseLineGraphic_height_dot");
    }

    public void RemoveObject(GraphicObject obj) => _objectList.Remove(obj);

    public void AddUpdateGraphic(IUniverseGraphicUpdate graphic)
    {
        if (!_universeGraphicUpdates.Contains(graphic)) _universeGraphicUpdates.Add(graphic);
    }

    public void RemoveUpdateGraphic(IUniverseGraphicUpdate graphic) => _universeGraphicUpdates.Remove(graphic);

    /// <summary>Touches the mode objects only in the frame in which the zoom changes side.</summary>
    public void CheckState()
    {
        // Without a scroll reference the comparison with null is false, which gives SpaceView. A
        // zoom exactly at the rate already counts as GalaxyView.
        var mode = UniverseCameraMasterRef.TouchScrollExtReference?.ZoomPercent >= SpaceToGalaxyZoomRate
            ? UniverseGraphicMode.GalaxyView
            : UniverseGraphicMode.SpaceView;
        if (mode == GraphicMode) return;
        GraphicMode = mode;
        ChangeStateAuto();
    }

    public void ChangeStateAuto()
    {
        // An entry may carry both flags and then stays on in either mode.
        foreach (var (target, mode) in SettingByModes) target.SetActive(mode.HasFlag(GraphicMode));
    }

    /// <summary>
    /// Overrides the entries of one view without changing GraphicMode, so it lasts until
    /// ChangeStateAuto next runs.
    /// </summary>
    public void ActiveSpaceGraphic(bool active) => Activate(UniverseGraphicMode.SpaceView, active);
    public void ActiveGalaxyGraphic(bool active) => Activate(UniverseGraphicMode.GalaxyView, active);

    public void UpdateLine()
    {
        _heightLine?.Show(HeightLineWidth);
        _heightDot?.Show(HeightLineDotSize);
    }

    protected override void OnCreated()
    {
        _systems = ArtBaseSystems.CreateArtBaseSystems("Universe Systems", Contexts.sharedInstance);
        LastMaster = this;
    }

    protected override void OnEnabled()
    {
        // Set again here so that, of several masters, the one enabled last is the one that zones
        // find.
        LastMaster = this;
        UniverseCentralDispatch.DelegateIntroUniverseTweenStart += OnIntroStart;
    }

    /// <summary>
    /// Must mirror the subscription in OnEnabled, or each new enabling would add another handler
    /// and start the intro effect more than once.
    /// </summary>
    protected override void OnDisabled() => UniverseCentralDispatch.DelegateIntroUniverseTweenStart -= OnIntroStart;
    protected override void OnDestroyed() => _systems.TearDown();
    protected override void OnUpdate() => _systems.RunFrame();

    /// <summary>
    /// The view is chosen first because UpdateObject passes over hidden objects and must see this
    /// frame's state. FeedSpaceDeco has to run once per frame, since the decoration measures motion
    /// between calls.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!IsIgnoreCheckState) CheckState();
        FeedSpaceDeco();
        UpdateObject();
        UpdateGraphic();
    }

    void FeedSpaceDeco()
    {
        if (CameraMove.instance is not { IsDestroyed: false } input || SpaceDecoMasterRef == null) return;
        // A target of 0 doesn't cut the streaks off; the decoration eases its current boost
        // towards it.
        SpaceDecoMasterRef.StarLineBoost = input.FollowsSpedUpArmada ? SpedUpStarLineBoost : 0;
        SpaceDecoMasterRef.SetCameraPosition(TargetCamera.Object.Position);
    }

    void UpdateObject()
    {
        // Zones don't unregister when they are destroyed.
        _objectList.RemoveAll(static graphic => graphic.Obj == null);
        foreach (var graphic in _objectList)
        {
            // Only what shows turns, which spares the view not on screen and the pooled objects; a hidden one turns on
            // from where it stopped.
            if (graphic.Obj is not { ActiveInHierarchy: true } shown) continue;
            // Degrees for this frame: 30 a second over 0.02 seconds is 0.6. An object that circles
            // its parent uses only the Y part, about its own up axis, and without a parent it
            // stays still.
            var turn = graphic.AutoRotationVector * Clock.Delta;
            if (!graphic.IsEnableOption(GraphicOption.RotateAround)) shown.Rotate(turn);
            else if (shown.Parent is { } parent) shown.RotateAround(parent.Position, shown.Up, turn.Y);
        }
    }

    void UpdateGraphic()
    {
        // Callbacks may change the list. The count taken at the start leaves graphics added
        // meanwhile for the next frame, and the live count keeps the index in range after
        // removals.
        for (int i = 0, count = _universeGraphicUpdates.Count; i < Math.Min(count, _universeGraphicUpdates.Count); i++)
            if (!_universeGraphicUpdates[i].IsSkipUpdateTemporary()) _universeGraphicUpdates[i].OnUniverseGraphicUpdate();
    }

    void Activate(UniverseGraphicMode ofMode, bool active)
    {
        foreach (var (target, mode) in SettingByModes)
            if (mode.HasFlag(ofMode)) target.SetActive(active);
    }

    SegmentRenderer HeightLine(string name) =>
        SceneObject.Spawn(name, Object).Add(new SegmentRenderer { SharedMaterial = HeightLineMaterial, Enabled = false });

    /// <summary>
    /// Applies the current view even if the mode hasn't changed, which CheckState would not do. The
    /// grid is created at the first intro and reused afterwards.
    /// </summary>
    void OnIntroStart(BaseCameraMaster emitter)
    {
        ChangeStateAuto();
        if (IntroStartEffectGrid == null)
        {
            IntroStartEffectGrid = templateGridEffect.Instantiate(Object);
            IntroStartEffectGrid.GetInChildren<GridRipple>(includeInactive: true)?.SetRange(IntroGridRange);
        }
        IntroStartEffectGrid.Position = FlatCameraPosition.CurrentInstance.LastMoveToPosition;
        // GridRipple takes its start time when it is enabled, so the grid has to go off before the
        // delayed switch-on can replay the wave.
        IntroStartEffectGrid.SetActive(false);
        StartJob(IntroUniverseStartEffect(IntroStartEffectGrid, IntroGridDelay));
    }

    static IEnumerable<Wait> IntroUniverseStartEffect(SceneObject grid, float delay)
    {
        yield return Wait.Seconds(delay);
        grid.SetActive(true);
    }
}
