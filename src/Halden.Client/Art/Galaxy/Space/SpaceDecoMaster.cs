/*
 * Builds a grid of zones once, each with a volume, a set of stars and perhaps a decoration, and
 * then stretches the stars into streaks. UniverseGraphicMaster feeds the camera's position through
 * SetCameraPosition, which smooths the motion and the boost. OnUpdate compares the smoothed motion
 * with the last one drawn and, when it differs, tests each zone against the view and redraws the
 * streaks. ToggleZoneDeco works apart from this, on the decoration parts gathered during creation.
 */
namespace Halden.Client.Artkit;

/// <summary>Divides space into zones, each with a decoration and with stars that streak along the camera's motion.</summary>
public sealed class SpaceDecoMaster : Behaviour
{
    const float MotionSmoothing = 5, BoostSmoothing = 2;

    /// <summary>The zones that it touches are active.</summary>
    public BoxCollider ViewCollider;

    public Vector3 SpaceSize = new(100, 10, 100);

    /// <summary>Columns and rows.</summary>
    public Vector2 SpaceDiv = new(10, 10);

    public Vector3 StarCreateStartPosition, StarCreateColliderPosition;
    public int StarCount = 10;
    public float AddStarPositionY, StarLineWidth = 1;
    public Color StarColor = Color.White;

    /// <summary>A streak's length, in frames of the camera's motion.</summary>
    public float StarLineBoost = 1, CurrentStarLineBoost = 1;

    public Vector3 OldTargetCameraPos, MoveVector, CurrentMoveVector;

    /// <summary>One named after each zone.</summary>
    public SceneObject[] ZoneDecoObjects = [];

    public readonly List<SpaceDecoZone> SpaceDecoZones = [];
    public readonly List<SceneObject> ZoneDecoList = [];

    bool IsCreated;
    /// <summary>
    /// Null until the first update, so that the first comparison always differs and every zone gets
    /// its initial state.
    /// </summary>
    Vector3? drawnMoveVector;

    public static string ZoneName(int row, int column) => $"SpaceZone_{row}_{column}";
    public static string PartName(int row, int column) => $"ZoneDeco_{row}_{column}";

    /// <summary>
    /// Motion is the difference between two calls, not a speed, so this must be called once a
    /// frame; a second call with the same position would set MoveVector to zero.
    /// </summary>
    public void SetCameraPosition(Vector3 pos)
    {
        (MoveVector, OldTargetCameraPos) = (pos - OldTargetCameraPos, pos);
        // The weight grows with the frame time: at 0.02 seconds the motion closes 10% of its gap
        // and the boost 4%.
        CurrentMoveVector = Maths.Lerp(CurrentMoveVector, MoveVector, MotionSmoothing * Clock.Delta);
        CurrentStarLineBoost = Maths.Lerp(CurrentStarLineBoost, StarLineBoost, BoostSmoothing * Clock.Delta);
    }

    public void ToggleZoneDeco(bool bShow) => StartJob(DelayedSpawn(bShow));

    protected override void OnEnabled()
    {
        // Zones outlive a disabling, so enabling again must not build a second set.
        if (IsCreated) return;
        IsCreated = true;
        for (var row = 0; row < SpaceDiv.Y; row++)
            for (var column = 0; column < SpaceDiv.X; column++) CreateZone(row, column);
    }

    /// <summary>
    /// Starts the smoothed values at their targets, so that nothing fades in from the defaults.
    /// </summary>
    protected override void OnStart() => (CurrentStarLineBoost, CurrentMoveVector) = (StarLineBoost, MoveVector);

    protected override void OnUpdate()
    {
        if (CurrentMoveVector == drawnMoveVector) return;
        drawnMoveVector = CurrentMoveVector;
        UpdateLine();
    }

    void CreateZone(int row, int column)
    {
        // Cell sizes are cut to whole units; the default 100 by 100 space in 10 by 10 cells gives
        // 10 by 10.
        var (width, depth) = ((int)(SpaceSize.X / SpaceDiv.X), (int)(SpaceSize.Z / SpaceDiv.Y));
        // Cells are centred around the start position: with the defaults, column 0 lies at 5 + 0 -
        // 50 = -45 and column 9 at 5 + 90 - 50 = 45.
        var place = SceneObject.Spawn(ZoneName(row, column), Object).At(
            width / 2 + column * width - SpaceSize.X / 2 + StarCreateStartPosition.X,
            SpaceSize.Y / 2 * StarCreateStartPosition.Y,
            depth / 2 + row * depth - SpaceSize.Z / 2 + StarCreateStartPosition.Z);
        var size = new Vector3(width, SpaceSize.Y, depth);
        // Off, so that no tap on the map hits it.
        var volume = place.Add(new BoxCollider { Centre = StarCreateColliderPosition, Size = size, Enabled = false });
        Log.Info($"CreateStars{row}{column}");
        var stars = CreateStars(SceneObject.Spawn($"SpaceStarLine_{row}_{column}", place), size);
        SpaceDecoZones.Add(place.Add(new SpaceDecoZone { ColliderForActive = volume, StarLine = stars }));

        // Decorations are matched by exact name, such as SpaceZone_2_3. A zone without one is
        // already complete here.
        if (Array.Find(ZoneDecoObjects, deco => deco.Name == place.Name) is not { } decoration) return;
        decoration.SetParent(place, keepWorldPose: false);
        decoration.LocalPosition = Vector3.Zero;
        // Only parts that are active now and carry the cell's name are gathered, so ToggleZoneDeco
        // never reaches the others.
        ZoneDecoList.AddRange(decoration.Tree().Where(part => part.Active && part.Name == PartName(row, column)));
    }

    SegmentRenderer CreateStars(SceneObject holder, Vector3 size)
    {
        var line = holder.Add(new SegmentRenderer { Tint = StarColor, Enabled = false });
        for (var i = 0; i < StarCount; i++)
        {
            var star = (new Vector3(Dice.Value, Dice.Value, Dice.Value) - new Vector3(0.5f)) * size;
            star.Y += AddStarPositionY;
            // Each star takes two points, start and end. They coincide until UpdateStarLine moves
            // the end.
            line.Points.AddRange(star, star);
        }
        return line;
    }

    void UpdateLine()
    {
        var view = WorldBounds(ViewCollider);
        foreach (var zone in SpaceDecoZones)
        {
            var volume = WorldBounds(zone.ColliderForActive);
            // Boxes overlap when, on each axis, their centres are no further apart than their half
            // sizes together: half sizes of 20 and 5 meet up to a distance of 25, touching
            // included.
            zone.IsZoneActive =
                Vector3.LessThanOrEqualAll(Vector3.Abs(view.Centre - volume.Centre), view.Extents + volume.Extents);
            if (zone.IsZoneActive && CurrentStarLineBoost > 0) UpdateStarLine(zone.StarLine);
            else zone.StarLine.Enabled = false;
        }
    }

    void UpdateStarLine(SegmentRenderer line)
    {
        // Even points stay fixed and odd ones are computed afresh from them, so streaks don't grow
        // from frame to frame. A motion of 0.01 with a boost of 3000 gives a length of 30.
        for (var i = 0; i < line.Points.Count; i += 2)
            line.Points[i + 1] = line.Points[i] + CurrentMoveVector * CurrentStarLineBoost;
        line.Show(StarLineWidth);
    }

    /// <summary>
    /// Switches one part per fixed step, from the end of the list, which spreads the cost over many
    /// steps.
    /// </summary>
    IEnumerable<Wait> DelayedSpawn(bool bShow)
    {
        for (var i = ZoneDecoList.Count - 1; i >= 0; i--)
        {
            ZoneDecoList[i].SetActive(bShow);
            yield return Wait.FixedStep;
        }
    }

    /// <summary>
    /// Computed from the box's own values, so it also works for the zones' disabled colliders.
    /// Rotation moves the centre but not the size, so boxes are expected to lie along the axes.
    /// </summary>
    static Bounds WorldBounds(BoxCollider box) => new(box.Object.ToWorld(box.Centre), box.Size * box.Object.WorldScale);
}

/// <summary>One cell of the space decoration.</summary>
public sealed class SpaceDecoZone : Behaviour
{
    /// <summary>
    /// As fresh as the master's last UpdateLine, which doesn't run while the smoothed motion stays
    /// the same.
    /// </summary>
    public bool IsZoneActive;
    public BoxCollider ColliderForActive;
    public SegmentRenderer StarLine;
}
