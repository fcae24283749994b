using Halden.Client.Artkit;
using static Halden.Client.WorldObject_LableType;

namespace Halden.Client;

/// <summary>The layer of labels over the map: it hands them out by kind, places them and takes them back.</summary>
[Template(GlobalManager.Bundle, "WorldEntityLabelPool")]
public sealed class WorldObjectLabelPoolManager : Behaviour
{
    const string MyPlanetTemplate = "WorldLabelPlayerMy";
    const float VorholdScale = 9;

    // Between an emblem and the name it stands before, in a label's units.
    const float EmblemGap = 4;

    // How far a label may stand above or beside its place, in its own heights.
    const float MostLift = 1.5f;

    // How near a lifted label may come to a neighbour's, in its own heights: nearer, the two read as one label of two lines.
    const float LiftedGap = 1;

    // An outpost's card is larger than the outpost, and must not cover it.
    static readonly Vector3 AboveOutpost = new(0, 0, 165), BelowOutpost = new(0, 0, -2);

    public static WorldObjectLabelPoolManager instance;

    public SceneObject galaxyViewMyPlanet, galaxyViewClanLeader, galaxyViewClanVorhold;

    // High enough that the last line of a tilted label is still above the ground, which would take its taps, and near
    // enough that, on the lower edge of the object's ring, it stands within the tile and not at the corner that the tile
    // shares with the two below it, where it would be read as much theirs.
    public Vector3 labelOffset = new Vector3(0, 0.45f, -1.15f) / MapLabels.LayerScale;

    // North of the object, where a planet south of it would cover the usual place: on the upper edge of its ring, as far
    // within the tile as the usual place is. Further north it stood at or past the corner that the tile shares with the
    // two above it, and read as much theirs, or as the second line of a label hanging from two rows further north.
    public Vector3 labelOffsetNorth = new Vector3(0, 0.45f, 0.45f) / MapLabels.LayerScale;
    public Vector3 emblemOffset = new Vector3(1.5f, 2, 0.6f) / MapLabels.LayerScale, emblemAngles = new(50, 0, 0);

    [Transient] readonly List<SpawnPool> poolList = [];
    [Transient] readonly Dictionary<SceneObject, (WorldObject_LableType Kind, Panel? Panel)> listLabelAll = [];

    // The clans' emblems and the tiles they stand on, and the names of planets and clan bases that an emblem leans on.
    [Transient] readonly Dictionary<SceneObject, long> emblemTiles = [];
    [Transient] readonly Dictionary<long, SceneObject> namesOfTiles = [];

    // The labels that stand higher than their place, out of a pane's way: how far in the world, and where that put them in
    // the layer.
    [Transient] readonly Dictionary<SceneObject, (Vector3 By, Vector3 To)> lifted = [];

    // The closed labels of fields that have nowhere to stand clear of their neighbours, which show only while they are
    // open: their usual place lies on the label of the field beside, and north of their objects they would stand beside
    // another's. Any other label that may not stand north stands in its usual place, even on a planet rising from the
    // south, where it is still nearer its own object than the planet's.
    [Transient] readonly HashSet<SceneObject> crowded = [];

    // The labels that stand north, out of the way of the opened label that they stand aside for.
    [Transient] readonly HashSet<SceneObject> standingAside = [];
    [Transient] SceneObject? asideFor;

    // The labels near the view in this frame.
    [Transient] readonly List<SceneObject> nearView = [];

    // The panels of labels far beyond the view, which are not drawn meanwhile.
    [Transient] readonly HashSet<Panel> putAway = [];

    // The overview's bounty and outpost labels, where they were put and the object that they name, in the world.
    [Transient] readonly Dictionary<SceneObject, (Vector3 Put, Vector3 Named)> overviewLabels = [];
    [Transient] readonly Dictionary<SceneObject, Vector3> captionsPut = [];
    [Transient] readonly List<OverviewLabels.Ring> overviewRings = [];
    [Transient] readonly List<(SceneObject Label, Vector3 Put, Vector3 Named)> overviewMovable = [];

    [field: Transient] SceneObject emptyLabel => field ??= MapLabels.EmptyTile().Instantiate(Object);

    static bool InGalaxyView => WorldPlanetManager.instance.OrNull()?.bGalaxyView == true;

    /// <summary>For a bounty, <paramref name="no"/> is its id. Bounties and outposts stand at the position.</summary>
    public SceneObject? ShowLabel(WorldObject_LableType kind, long no, Vector3 position = default)
    {
        if (kind >= CLAN_POSITION) return null;
        var label = kind == PLAYER && WorldUtil.IsMeNo(no)
            ? Spawn(kind, MyPlanetTemplate, MapLabels.MyPlanet)
            : Spawn(kind, kind.ToString(), () => MapLabels.Of(kind));
        listLabelAll[label] = (kind, label.Get<Panel>());
        var place = InLayer(kind is NPC_BOUNTY or NPC_ASSAULT ? position : WorldUtil.GetWorldPosition(no));
        switch (kind)
        {
            case PLAYER or NPC or RESOURCE or VORHOLD:
                Place(label, place + labelOffset, kind == VORHOLD ? VorholdScale : MapLabels.TileScale);
                if (kind is PLAYER or VORHOLD) namesOfTiles[no] = label;
                var root = label.Get<GalaxyLabelRoot>();
                var north = kind is NPC or RESOURCE && !LabelledNorthBeside(no) ? place + labelOffsetNorth : (Vector3?)null;
                var besideAField = kind is RESOURCE && BesideAFieldInItsRow(no);
                root?.MayStandNorth(north, kind is NPC or RESOURCE && UnderARisingNeighbour(no) || besideAField);
                if (besideAField && north is null) crowded.Add(label);
                root?.Show(no);
                MakeWayFor(no, kind);
                break;
            case PLAYER_EMBLEM:
                Place(label, place + emblemOffset);
                label.LocalEuler = emblemAngles;
                emblemTiles[label] = no;
                break;
            case NPC_BOUNTY:
                Place(label, place + labelOffset, MapLabels.OverviewScale);
                overviewLabels[label] = (label.LocalPosition, position);
                if (GameDataModel.instance.GetBountyInfo(no) is { } bounty)
                    label.GetInChildren<LocalizationParamsManager>()
                        ?.SetParameterValue(TermModel.instance.getTerm($"npc_name_{bounty.fleet_id}"));
                break;
            case NPC_ASSAULT:
                if (InGalaxyView)
                {
                    Place(label, place + InLayer(AboveOutpost), MapLabels.OverviewScale);
                    overviewLabels[label] = (label.LocalPosition, position);
                }
                else Place(label, place + InLayer(BelowOutpost));
                FillAssaultCard(label, no);
                break;
            case RESOURCE_COLLECTION:
                (label.LocalPosition, label.LocalEuler, label.LocalScale) = (place, new(40, 0, 0), new(3, -3, 1));
                break;
            case LOCK:
                Place(label, place);
                break;
        }
        return label;
    }

    public bool HideLabel(SceneObject? label)
    {
        if (label is null || !listLabelAll.Remove(label, out var shown)) return false;
        BringBack(shown.Panel);
        crowded.Remove(label);
        standingAside.Remove(label);
        overviewLabels.Remove(label);
        emblemTiles.Remove(label);
        Unlift(label);
        if (label.OrNull()?.Get<GalaxyLabelRoot>() is { } root && namesOfTiles.GetValueOrDefault(root.no) == label)
            namesOfTiles.Remove(root.no);
        label.OrNull()?.Get<GalaxyLabelRoot>()?.Hide();
        poolList[(int)shown.Kind].Despawn(label);
        return true;
    }

    public void HideAll()
    {
        foreach (var label in listLabelAll.Keys.ToArray()) HideLabel(label);
        ShowEmptyLabel(false, HexGrid.None);
    }

    public void ShowEmptyLabel(bool bShow, long no)
    {
        emptyLabel.SetActive(bShow);
        if (!bShow) return;
        // The coordinates are wider than a tile: beside a planet or a clan base in the tile's row they would lie on its name,
        // which stands south of it as theirs would, and read as its; they stand north of the tile instead.
        Place(emptyLabel, InLayer(WorldUtil.GetWorldPosition(no)) + (BesideANameInItsRow(no) ? labelOffsetNorth : labelOffset));
        emptyLabel.Require<GalaxyLabelEmpty>().Show(no);
    }

    public void ShowMyPlanetGalaxyView(bool bShow, long no)
    {
        galaxyViewMyPlanet.SetActive(bShow);
        if (bShow) galaxyViewMyPlanet.Position = WorldUtil.GetWorldPosition(no);
    }

    public void ShowGalaxyViewClanPosition(IEnumerable<Vector3> positions)
    {
        foreach (var position in positions)
            Spawn(CLAN_POSITION, nameof(CLAN_POSITION), () => MapLabels.Of(CLAN_POSITION)).Position = position;
    }

    public void ShowGalaxyViewClanLeaderPosition(Vector3 position) => ShowAt(galaxyViewClanLeader, position);
    public void ShowGalaxyViewClanVorholdPosition(Vector3 position) => ShowAt(galaxyViewClanVorhold, position);

    public void ClearGalaxyViewClanPosition()
    {
        poolList[(int)CLAN_POSITION].DespawnAll();
        galaxyViewClanLeader.SetActive(false);
        galaxyViewClanVorhold.SetActive(false);
    }

    protected override SceneObject Layout() => new SceneObject().At(Vector3.Zero, scale: MapLabels.LayerScale).With(
        SceneObject.Build(out WorldMyPlanetGalaxyView _).Hidden().As(out galaxyViewMyPlanet),
        MapLabels.OverviewMark(GalaxyLooks.Ally, 24, "galaxy_view_clan_leader").Hidden().As(out galaxyViewClanLeader),
        MapLabels.OverviewMark(GalaxyLooks.Gold, 24, "galaxy_view_clan_base").Hidden().As(out galaxyViewClanVorhold));

    /// <summary>
    /// A label under the HUD is hidden, and so is one that the selected label, opened out with its position, lies over and
    /// that can't stand aside, north of its object: the two would be read as one.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (InGalaxyView) KeepOverviewLabelsApart();
        PutEmblemsBesideNames();
        if (listLabelAll.Count == 0 || !UnderHud.Measure())
        {
            foreach (var panel in putAway) panel.Enabled = true;
            putAway.Clear();
            return;
        }
        SceneObject? opened = null;
        foreach (var (label, (_, panel)) in listLabelAll)
            if (panel is { Depth: > 0 } && label.ActiveInHierarchy) opened = label;
        if (opened != asideFor) StandBack(opened);
        Camera? camera = null;
        nearView.Clear();
        foreach (var (label, (kind, panel)) in listLabelAll)
        {
            if (panel is null) continue;
            camera ??= panel.Camera;
            // The map keeps labels for a wide window of tiles around the view, most of them far beyond its edges, where
            // no pane of the HUD lies over them. Their panels are put away until they come near, which spares each a look
            // at all its widgets as every frame is drawn.
            if (camera is { IsRunning: true } && FarOutOfView(label, camera))
            {
                UnderHud.Shade(panel, opened != null && label != opened && UnderHud.Overlap(label, opened, camera));
                if (putAway.Add(panel)) panel.Enabled = false;
                continue;
            }
            BringBack(panel);
            nearView.Add(label);
            if (opened != null && label != opened && kind is NPC or RESOURCE && camera is { IsRunning: true })
                StandAside(label, opened, camera);
            if (camera is { IsRunning: true } && Lifts(kind, label == opened)) LiftOutOfPanes(label, camera, label != opened);
            else Unlift(label);
        }
        if (camera is { IsRunning: true })
            foreach (var label in nearView)
                if (lifted.ContainsKey(label) && ComesNearANeighbour(label, camera)) Unlift(label);
        foreach (var label in nearView)
        {
            var name = NameOf(label);
            UnderHud.Shade(listLabelAll[label].Panel!, camera is { IsRunning: true } && (Hidden(label, name)
                || (name != null && (!name.ActiveInHierarchy || Hidden(name, null)))));
        }

        // An emblem goes with its name: it hides where the name does, and is no more covered by its own opened name. A
        // closed label that the window's edge cuts hides as well, since half a name reads as another; a name that the arrow
        // home's dial lies on shows round it, where the dial plainly stands over the rest, but a fleet's level or a field's
        // grade hides, since half of a word that short says nothing.
        bool Hidden(SceneObject label, SceneObject? name) =>
            UnderHud.Covers(label, camera!, besideTheArrowHome: label == opened || !IsShort(label))
            || (label == opened && NameUnderTheArrowHome(label, camera!))
            || (label != opened && crowded.Contains(label))
            || (label != opened && UnderHud.CutByView(label, camera!))
            || (opened != null && label != opened && name != opened && UnderHud.Overlap(label, opened, camera!));
    }

    /// <summary>A closed label of a word or two: an NPC fleet's level or a field's grade.</summary>
    bool IsShort(SceneObject label) => listLabelAll.TryGetValue(label, out var shown) && shown.Kind is NPC or RESOURCE;

    /// <summary>
    /// Whether the arrow home's dial lies on the first line of the selected label, its name. The arrow goes round the
    /// middle of the screen, where the selected object stands, and its dial hides what it lies on instead of showing it
    /// through as glass does, so a label shows beside it, as a closed one does: opened, it shows its object's place and
    /// buttons, and without its name it would read as a neighbour's.
    /// </summary>
    static bool NameUnderTheArrowHome(SceneObject label, Camera camera) => label.ChildCount > 0
        && label.Child(0).ChildCount > 0 && UnderHud.Covers(label, camera, WidgetBounds.Of(label.Child(0).Child(0), label));

    /// <summary>
    /// A closed label in its usual place that the opened label lies over stands north of its object, where it may, for as
    /// long as that label is open: hidden, it left its object unnamed. Where the opened label lies over it there too, or it
    /// may not stand north, it hides.
    /// </summary>
    void StandAside(SceneObject label, SceneObject opened, Camera camera)
    {
        if (standingAside.Contains(label) || !UnderHud.Overlap(label, opened, camera)
            || label.Get<GalaxyLabelRoot>() is not { CanStandAside: true } root)
            return;
        Unlift(label);
        root.StandAside(true);
        standingAside.Add(label);
    }

    /// <summary>Puts the labels that stood aside back in their places, as the label that they stood aside for closes.</summary>
    void StandBack(SceneObject? opened)
    {
        asideFor = opened;
        foreach (var label in standingAside)
        {
            Unlift(label);
            label.OrNull()?.Get<GalaxyLabelRoot>()?.StandAside(false);
        }
        standingAside.Clear();
    }

    /// <summary>
    /// Whether a label stands a little higher where a pane takes its lower edge: a planet's or base's name, and a field's
    /// or NPC's label while it is closed. Opened, a field's or NPC's label shows its place and a button, and stays by the
    /// object that its map popup stands on.
    /// </summary>
    static bool Lifts(WorldObject_LableType kind, bool opened) =>
        kind is PLAYER or VORHOLD || (kind is NPC or RESOURCE && !opened);

    /// <summary>
    /// A label whose lower edge a pane of the HUD takes stands a little higher, clear of the pane, and one whose side a
    /// button's edge takes steps aside: hidden, it left a planet or a field in sight beside home unnamed. A label further
    /// under the pane, or that would reach out of the window, hides. A closed one keeps its place beside the arrow home,
    /// which slides round the screen as the map moves and would push names to and fro.
    /// </summary>
    void LiftOutOfPanes(SceneObject label, Camera camera, bool besideTheArrowHome)
    {
        Unlift(label);
        if (UnderHud.OutOfPanes(label, camera, MostLift, besideTheArrowHome: besideTheArrowHome) is not { } pixels
            || pixels == Vector2.Zero)
            return;
        var at = camera.WorldToScreen(label.Position);
        var (perUnitX, perUnitZ) = (camera.WorldToScreen(label.Position + Vector3.UnitX).X - at.X,
            camera.WorldToScreen(label.Position + Vector3.UnitZ).Y - at.Y);
        if (perUnitX <= 0 || perUnitZ <= 0) return;
        var lift = new Vector3(pixels.X / perUnitX, 0, pixels.Y / perUnitZ);
        label.Position += lift;
        // Out of the window's edge it would show cut, which reads as another name.
        if (UnderHud.CutByView(label, camera)) label.Position -= lift;
        else lifted[label] = (lift, label.LocalPosition);
    }

    /// <summary>
    /// Puts a lifted label back in its place, unless something else placed it since, as a field's label that a selection
    /// moves between its northern place and its usual one.
    /// </summary>
    void Unlift(SceneObject label)
    {
        if (!lifted.Remove(label, out var lift)) return;
        if (label.OrNull() is { } shown && Vector3.DistanceSquared(shown.LocalPosition, lift.To) < 1e-6f)
            shown.Position -= lift.By;
    }

    /// <summary>
    /// Whether a lifted label comes close to a label that shows and that it kept clear of in its place: in a crowded row it
    /// would stand on a name of the row above and read as one with it, so it keeps its place, under the pane, and hides.
    /// A neighbour in its own row that stands as high is no reason, nor one lifted as far beside it, nor one that it would
    /// stand beside rather than over or under: two labels apart across the screen read as two.
    /// </summary>
    bool ComesNearANeighbour(SceneObject label, Camera camera)
    {
        var (gap, by) = (LiftedGap * UnderHud.HeightOf(label, camera), lifted[label].By);
        foreach (var other in nearView)
        {
            if (other == label || listLabelAll[other].Kind is not (PLAYER or VORHOLD or NPC or RESOURCE)
                || !other.ActiveInHierarchy || !UnderHud.Overlap(label, other, camera, gap, gapAcross: 0)
                || UnderHud.Covers(other, camera, besideTheArrowHome: true))
                continue;
            var at = label.LocalPosition;
            label.Position -= by;
            var nearInItsPlace = UnderHud.Overlap(label, other, camera, gap, gapAcross: 0);
            label.LocalPosition = at;
            if (!nearInItsPlace) return true;
        }
        return false;
    }

    SceneObject? NameOf(SceneObject label) =>
        emblemTiles.TryGetValue(label, out var tile) ? namesOfTiles.GetValueOrDefault(tile) : null;

    /// <summary>
    /// A clan's emblem stands at the start of the name of its planet or base, in the name's plane: anywhere else over the
    /// object it lay over the labels of the tiles around, a field's grade or a neighbour's name. It follows the name as
    /// the name grows or shrinks, in another language or with a new clan tag.
    /// </summary>
    void PutEmblemsBesideNames()
    {
        foreach (var (emblem, tile) in emblemTiles)
        {
            if (!namesOfTiles.TryGetValue(tile, out var name) || !name.ActiveInHierarchy || !emblem.ActiveInHierarchy
                || name.ChildCount == 0 || name.Child(0).ChildCount == 0)
                continue;
            if (name.Get<Panel>()?.Camera is { IsRunning: true } camera && FarOutOfView(name, camera)) continue;
            var (line, own) = (WidgetBounds.Of(name.Child(0).Child(0), name), WidgetBounds.Of(emblem));
            if (line.Width == 0 || own.Width == 0) continue;
            if (emblem.LocalScale != name.LocalScale || emblem.LocalEuler != name.LocalEuler)
                (emblem.LocalEuler, emblem.LocalScale) = (name.LocalEuler, name.LocalScale);
            var put = name.ToWorld(new Vector3(line.X - EmblemGap - own.Right, line.Centre.Y - own.Centre.Y, 0));
            if (Vector3.DistanceSquared(emblem.Position, put) > 1e-10f) emblem.Position = put;
        }
    }

    void BringBack(Panel? panel)
    {
        if (panel is not null && putAway.Remove(panel)) panel.Enabled = true;
    }

    /// <summary>
    /// Whether a label stands half the view or more beyond its edges, or behind the camera, where it can't reach
    /// into the screen: a label reaches that far from where it stands only in the overview.
    /// </summary>
    static bool FarOutOfView(SceneObject label, Camera camera)
    {
        const float Margin = 0.5f;
        var seen = camera.WorldToViewport(label.Position);
        return !InGalaxyView && (seen.Z <= 0 || seen.X < -Margin || seen.X > 1 + Margin || seen.Y < -Margin || seen.Y > 1 + Margin);
    }

    /// <summary>
    /// In the overview, home's, the clan's, the bounty's and the outposts' captions each stay beside their own ring, on a
    /// side where they cover no ring and no caption before them. Each frame they are measured where they were put, so
    /// that a longer name in another language, or a new neighbour, finds its side again.
    /// </summary>
    void KeepOverviewLabelsApart()
    {
        overviewRings.Clear();
        overviewMovable.Clear();
        foreach (var mark in (ReadOnlySpan<SceneObject>)[galaxyViewMyPlanet, galaxyViewClanLeader, galaxyViewClanVorhold])
        {
            if (!mark.ActiveInHierarchy) continue;
            AddRings(mark);
            if (mark.Find("Label") is { } caption)
                overviewMovable.Add((caption, captionsPut.TryGetValue(caption, out var put) ? put : captionsPut[caption] = caption.LocalPosition,
                    mark.Position));
        }
        AddRings(poolList[(int)CLAN_POSITION].Object);
        if (WorldPlanetManager.instance.OrNull() is { } map)
        {
            if (map.woAlien.OrNull() is { } bounty) AddRings(bounty.Object);
            foreach (var outpost in map.dicOutpostObject.Values) if (outpost.OrNull() is { } shown) AddRings(shown.Object);
        }
        foreach (var (label, (put, named)) in overviewLabels)
            if (label.ActiveInHierarchy) overviewMovable.Add((label, put, named));
        if (overviewMovable.Count == 0) return;

        var labels = overviewMovable.Select(movable =>
        {
            movable.Label.LocalPosition = movable.Put;
            var named = new Vector2(movable.Named.X, movable.Named.Z);
            var own = overviewRings.Count == 0 ? new OverviewLabels.Ring(named, 0)
                : overviewRings.MinBy(ring => Vector2.DistanceSquared(ring.Centre, named));
            return (OnPlane(movable.Label), own);
        }).ToList();
        var moves = OverviewLabels.Arrange(labels, overviewRings);
        for (var i = 0; i < moves.Length; i++)
            if (moves[i] != Vector2.Zero) overviewMovable[i].Label.Position += new Vector3(moves[i].X, 0, moves[i].Y);
    }

    /// <summary>The rings below an object, a little wider than their line, which glows beyond it.</summary>
    void AddRings(SceneObject owner)
    {
        foreach (var part in owner.GetAllInChildren<MeshRenderer>())
            if (part.SharedMaterial?.HasKeyword(GalaxyLooks.Ring) == true)
                overviewRings.Add(new(new(part.Object.Position.X, part.Object.Position.Z),
                    part.Object.WorldScale.X / 2 * GalaxyLooks.RingReach * 1.06f));
    }

    /// <summary>Where a label lies on the map's plane, seen from straight above.</summary>
    static Rect OnPlane(SceneObject label)
    {
        var (bounds, min, max) = (WidgetBounds.Of(label), new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 4; corner++)
        {
            var at = label.ToWorld(new Vector3(corner % 2 == 0 ? bounds.X : bounds.Right, corner < 2 ? bounds.Y : bounds.Top, 0));
            (min, max) = (Vector2.Min(min, new(at.X, at.Z)), Vector2.Max(max, new(at.X, at.Z)));
        }
        return Rect.Between(min, max);
    }

    protected override void OnCreated()
    {
        instance = this;
        foreach (var kind in Enum.GetValues<WorldObject_LableType>())
            poolList.Add(SceneObject.Spawn($"WorldLabel_{kind}", Object).Add<SpawnPool>());
    }

    static Vector3 InLayer(Vector3 world) => world / MapLabels.LayerScale;

    /// <summary>
    /// A label stands just south of its tile, which is where a planet or a clan base two rows further south, or beside
    /// that, rises on the screen: a label there would lie on it and be read as its. Once selected, its object is plain,
    /// and it opens there.
    /// </summary>
    static bool UnderARisingNeighbour(long no) =>
        no + 2 * HexGrid.MapSize is var south && (Rises(south - 1) || Rises(south) || Rises(south + 1));

    /// <summary>
    /// Whether something labelled stands on a tile north-west or north-east of the tile: north of its object, a label would
    /// stand nearer that object's tile than its own, beside it, and cross the label hanging from it.
    /// </summary>
    static bool LabelledNorthBeside(long no)
    {
        var (x, y) = HexGrid.Cell(no);
        if (y == 0) return false;
        var west = y % 2 == 0 ? x - 1 : x;
        return west >= 0 && Labelled(HexGrid.GetWorldNo(west, y - 1))
            || west + 1 < HexGrid.MapSize && Labelled(HexGrid.GetWorldNo(west + 1, y - 1));
    }

    /// <summary>
    /// A label that comes after those around it, as that of an NPC, a field or a planet that appears on the map, changes
    /// where theirs stand, to where they would have stood had it been there first: a field's or an NPC's label that it comes
    /// north-west or north-east of keeps to its usual place; one that a planet or a clan base comes two rows south of, where
    /// it would lie on it, stands north; and an odd column's field that another field comes beside stands north too, or
    /// shows its label only while selected where that place is taken.
    /// </summary>
    void MakeWayFor(long no, WorldObject_LableType kind)
    {
        if (WorldPlanetManager.instance.OrNull() is not { } map) return;
        var (x, y) = HexGrid.Cell(no);
        for (var column = Math.Max(0, x - 1); column <= Math.Min(HexGrid.MapSize - 1, x + 1); column++)
        {
            long below = HexGrid.GetWorldNo(column, y + 1), above = HexGrid.GetWorldNo(column, y - 2);
            long beside = HexGrid.GetWorldNo(column, y);
            if (y + 1 < HexGrid.MapSize && LabelledNorthBeside(below) && ShortLabelOf(below) is var (label, root, field))
            {
                root.KeepToUsualPlace();
                if (field && BesideAFieldInItsRow(below)) crowded.Add(label);
            }
            if (kind is PLAYER or VORHOLD && y >= 2 && !LabelledNorthBeside(above) && ShortLabelOf(above) is var (_, shaded, _))
                shaded.StandNorth(NorthOf(above));
            if (kind is RESOURCE && column != x && column % 2 == 1 && ShortLabelOf(beside) is ({ } crowding, { } other, true))
            {
                if (LabelledNorthBeside(beside)) crowded.Add(crowding);
                else other.StandNorth(NorthOf(beside));
            }
        }

        (SceneObject, GalaxyLabelRoot, bool Field)? ShortLabelOf(long tile) =>
            map.GetWorldObject(tile)?.tGalaxyLabel is { } label && listLabelAll.TryGetValue(label, out var shown)
            && shown.Kind is NPC or RESOURCE && label.Get<GalaxyLabelRoot>() is { } root
                ? (label, root, shown.Kind is RESOURCE) : null;

        Vector3 NorthOf(long tile) => InLayer(WorldUtil.GetWorldPosition(tile)) + labelOffsetNorth;
    }

    /// <summary>
    /// A field's label is wider than the step from one tile to the next in a row, so the labels of fields side by side
    /// would run into each other: every other one, that of an odd column, stands north of its field.
    /// </summary>
    static bool BesideAFieldInItsRow(long no) => (no % HexGrid.MapSize) is var x && x % 2 == 1
        && (IsField(no - 1) || x < HexGrid.MapSize - 1 && IsField(no + 1));

    static bool BesideANameInItsRow(long no) => (no % HexGrid.MapSize) is var x
        && (x > 0 && Rises(no - 1) || x < HexGrid.MapSize - 1 && Rises(no + 1));

    static bool IsField(long tile) => WorldUtil.GetGalaxyResourceDTO(tile) != null;

    static bool Rises(long tile) => WorldUtil.GetGalaxyUserDTO(tile) != null || WorldUtil.GetGalaxyVorholdDTO(tile) != null;

    static bool Labelled(long tile) =>
        Rises(tile) || WorldUtil.GetGalaxyNpcDTO(tile) != null || WorldUtil.GetGalaxyResourceDTO(tile) != null;

    static void Place(SceneObject label, Vector3 position, float scale = MapLabels.TileScale) =>
        (label.LocalPosition, label.LocalEuler, label.LocalScale) = (position, MapLabels.Tilt, new(scale, scale, 1));

    static void ShowAt(SceneObject marker, Vector3 position)
    {
        marker.SetActive(true);
        marker.Position = position;
    }

    static void FillAssaultCard(SceneObject card, long no)
    {
        bool known = InGalaxyView ? UserDataModel.instance.GetAlienRaidByNo(no) != null : WorldUtil.GetGalaxyAlienDTO(no) != null;
        if (known) card.Require<InvasionEnemyCard>().SetData(no, InGalaxyView);
    }

    /// <summary>A template is built when it is first needed, which is after the tables have been loaded.</summary>
    SceneObject Spawn(WorldObject_LableType kind, string name, Func<SceneObject> build)
    {
        var pool = poolList[(int)kind];
        if (pool.Template(name) is not { } template) pool.Add(template = build().Named(name));
        return pool.Spawn(template);
    }
}
