/*
 * Checks the galaxy map's art by running the client in simulated time and reading back the scene,
 * the camera and the planned frame. The constructor mounts the baked assets, spawns the art and
 * plays the camera's intro, so a test starts from a map that is already shown. Tests then place
 * zones by cell offsets from Home, let frames or seconds pass so that the zones can build their
 * graphics, and assert on the result. The mesh and hull tests need no passing time and examine
 * geometry directly. Cameras and LookPoint read the client's current static instances, so they
 * hold only after the constructor has set up the stage.
 */
using System.Numerics;
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Desktop;
using Halden.Engine;
using Halden.Shared;
using static Halden.Client.Artkit.GraphicTier;

namespace Halden.Game.Tests;

public sealed class GalaxyArtTests : GalaxyTest
{
    readonly GalaxyArt art;

    public GalaxyArtTests()
    {
        Baked.Mount();
        art = new GalaxyArt();
        SceneObject.Spawn("Stage").With(art.Root);
        Cameras.IntroCamera();
        // Lets 1.1 seconds pass from the start of the intro, so that tests measure a camera that
        // has come in rather than its first frames.
        Seconds(1.1f);
    }

    /// <summary>
    /// Looked up afresh at each use. The null check is waived, so an instance must exist by the
    /// time a test asks for one.
    /// </summary>
    static UniverseCameraMaster Cameras => UniverseCameraMaster.CurrentInstance!;
    static Vector3 LookPoint => CameraMove.instance!.GetWorldRayPos();

    [Fact]
    public void ACrowdedMapHoldsTheBudget()
    {
        // The crowd mixes zone types, levels, states, colours and tiers, since zones that look
        // alike could share draws and make the budget too easy to hold.
        GraphicTier[] grades = [LOW_1, LOW_2, LOW_3, MID_1, HIGH_1];
        Color[] sides = [art.Master.PlayerZoneColor, art.Master.EnemyZoneColor, art.Master.PlayerClanZoneColor];
        var planet = GalaxyObjects.Planet();
        for (var i = 0; i < 8; i++)
        {
            // Four planets to a row: i = 5 gives 5 % 4 * 4 - 4 = 0 to the right and 5 / 4 * -4 =
            // -4 down.
            var zone = Place(planet, i % 4 * 4 - 4, i / 4 * -4);
            (zone.Level, zone.GraphicCustomValue, zone.FoundationGroupColor) = (1 + i * 3, i, sides[(i + 2) % 3]);
            zone.State = i switch { 1 => PlanetState.Shielded, 2 => PlanetState.Destoryed, _ => PlanetState.Normal };
        }
        var clanBase = GalaxyObjects.ClanBase();
        for (var i = 0; i < 4; i++)
        {
            var zone = Place(clanBase, i * 4 - 6, -8);
            (zone.Level, zone.State) =
                (Math.Min(i + 1, 3), i switch { 0 => PlanetState.Shielded, 3 => PlanetState.Destoryed, _ => PlanetState.Normal });
        }
        var npc = GalaxyObjects.Npc();
        foreach (var (i, level) in new[] { 1, 3, 6, 8, 12, 14, 17, 23, 25, 30 }.Index())
        {
            // The division comes before the shift, so each eight levels move the tier's bit up by
            // four: levels 1 to 8 give 1 << 0 = 1, 12 gives 1 << 4 = 16, 17 gives 1 << 8 = 256 and
            // 25 gives 1 << 12 = 4096.
            var zone = Place(npc, i - 5, 2);
            (zone.Level, zone.Tier) = (level, (GraphicTier)(1 << (level - 1) / 8 * 4));
        }
        GALAXY_RESOURCE_TYPE[] kinds = [GALAXY_RESOURCE_TYPE.Metal, GALAXY_RESOURCE_TYPE.Dark, GALAXY_RESOURCE_TYPE.Cosment];
        foreach (var (kind, type) in kinds.Index())
        {
            var field = GalaxyObjects.Field(type);
            // The first two kinds share row 3, at -5 to -1 and 0 to 4, and the third is centred on
            // row 4 at -2 to 2, so no two fields take the same cell.
            foreach (var (i, tier) in grades.Index())
                Place(field, kind == 2 ? i - 2 : i - 5 + kind * 5, kind == 2 ? 4 : 3).Tier = tier;
        }
        Place(GalaxyObjects.Outpost(inOverview: false), -6, -2);

        Seconds(2);
        Screenshots.Save("galaxy-objects-near");
        // The budget is measured after this zoom, with the camera far out; the near view is only
        // pictured.
        Cameras.TouchScrollExtReference!.SetZoomPercent(0.036f);
        Seconds(2);
        Screenshots.Save("galaxy-objects-far");
        AssertBudget();
    }

    [Fact]
    public void TheOverviewOpensOnTheToggleAndATapDivesIntoItsPoint()
    {
        AssertLooksAt(HexGrid.GetWorldPosition(Home));
        Screenshots.Save("galaxy-intro");
        // Sets a known zoom before the toggle, because the dive at the end must come back to this
        // same 20 and not to some default.
        Cameras.TouchScrollExtReference!.SetZoom(20, true);
        Cameras.ToggleZoomInOut();
        Place(GalaxyObjects.Bounty(), -25, -25);
        Place(GalaxyObjects.Outpost(inOverview: true), 150, 100);
        Seconds(2);
        Screenshots.Save("galaxy-overview");
        AssertBudget();
        // Exactly one of the two views may be active at a time; the dive below must swap both
        // flags.
        Assert.Equal((false, true), (art.SpaceView.Active, art.GalaxyView.Active));

        // A cell well away from Home, so that a dive back to the old place would fail the last
        // assertion.
        var target = HexGrid.GetWorldPosition(700, 400);
        Click(Camera.Main!.WorldToScreen(target).XY);
        Seconds(3);
        Assert.Equal((true, false), (art.SpaceView.Active, art.GalaxyView.Active));
        Assert.Equal(20, Cameras.TouchScrollExtReference.ZoomValue, 0.1f);
        AssertLooksAt(target);
    }

    [Fact]
    public void ATouchEndsTheFollowingExceptWhileTouchesAreIgnored()
    {
        var move = CameraMove.instance!;
        var armada = SceneObject.Spawn("Armada").At(900, 0, -800).Add<WorldArmada2>();
        EventManager.Notify(new GalaxyFleetPopup(armada));
        // Must come right before the click: the first click falls within the ignored time and
        // leaves the following alone, while the same click two seconds later ends it.
        move.IgnoreTouchTime();
        Click(new(300, 300));
        Seconds(2);
        Assert.True(move.IsFallowArmada(armada));
        // The armada stands at a fixed spot, so two seconds are enough for the camera to have
        // reached it.
        AssertLooksAt(armada.Object.Position);

        Click(new(300, 300));
        Assert.False(move.IsFallowArmada());
    }

    [Fact]
    public void StarsStreakOnlyInTheZonesAroundTheCamera()
    {
        var deco = art.Master.SpaceDecoMasterRef!;
        // Without the master, which would take the boost back.
        (art.Master.SpaceDecoMasterRef, deco.StarLineBoost) = (null, 3000);
        // Each step is 0.005 long, from sides of 0.004 and 0.003. Times the boost of 3000 that
        // makes 15, the streak length expected below.
        for (var frame = 0; frame < 200; frame++)
        {
            deco.SetCameraPosition(deco.OldTargetCameraPos + new Vector3(0.004f, 0, 0.003f));
            Frames();
        }
        Screenshots.Save("galaxy-streaks");

        // Fails if a second zone streaks as well as if none does, and hands back the one that was
        // found.
        var zone = Assert.Single(deco.SpaceDecoZones, zone => zone.StarLine.Enabled);
        Assert.Equal("SpaceZone_2_2", zone.Object.Name);
        Assert.Equal(15, Vector3.Distance(zone.StarLine.Points[0], zone.StarLine.Points[1]), 1f);
    }

    [Theory]
    [InlineData(PlanetState.Normal, 4, "GalaxyPlanet Side orbit_0")]
    [InlineData(PlanetState.Shielded, 5, "GalaxyPlanet GalaxyShield Side orbit_1")]
    [InlineData(PlanetState.Destoryed, 25, "GalaxyPlanet Side orbit_4")]
    public void APlanetShowsItsStateAndLevelWithoutChangingItsNeighbour(PlanetState state, int level, string shown)
    {
        var template = GalaxyObjects.Planet();
        var (zone, neighbour) = (Place(template, 0, 0), Place(template, 4, 0));
        // Both planets get time to build from the shared template first, so that the changes below
        // meet finished graphics.
        Seconds(0.1f);
        (zone.State, zone.Level, zone.GraphicCustomValue, zone.FoundationGroupColor) = (state, level, 2, Color.Grey);
        zone.AddScale = Vector3.One;
        // Made twice on purpose: a part left over from the first making would show up as a
        // repeated name in the joined list.
        zone.RemakeObject();
        zone.RemakeObject();

        Assert.Equal(shown, string.Join(' ', zone.Object.Children.Where(part => part.Active).Select(part => part.Name)));
        var (globe, other) = (zone.Object.GetInChildren<MeshRenderer>()!, neighbour.Object.GetInChildren<MeshRenderer>()!);
        // An AddScale of one comes on top of the planet's own size, hence the scale of 2.
        Assert.Equal((0.5f, Color.Grey, 2f),
            (globe.Tint.A, globe.SharedMaterial!.GetColor("_RimColor"), globe.Object.Parent!.LocalScale.X));
        // The neighbour comes from the same template, so a colour written into a material that
        // both share would show here.
        Assert.Equal((0f, GalaxyLooks.Enemy), (other.Tint.A, other.SharedMaterial!.GetColor("_RimColor")));
    }

    /// <summary>
    /// A tier of none fits every decoration; the level range holds both its ends; a tier's group picks the colour.
    /// </summary>
    [Theory]
    [InlineData((GraphicTier)0, 5, "Low Third Ships", -1)]
    [InlineData(LOW_2, 6, "Low", 0)]
    [InlineData(MID_3, 1, "Ships", 1)]
    [InlineData(ULTRA_4 | HIGH_1, 0, "", 2)]
    public void AnNpcShowsDecorationsByTierAndShipsByLevel(GraphicTier tier, long level, string shown, int colour)
    {
        // One colour for each group of tiers, by index. An expected index of -1 stands for the
        // zone's own group colour, which is what a tier of none gets.
        Color[] colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 1, 0)];
        // With LOW_2 and level 6, "Low" fits because its mask includes LOW_2, "Third" does not,
        // and "Ships" drops out because 6 is past its LevelMax of 5.
        var zone = SceneObject.Spawn("Npc").Add(new NpcGroupZone
        {
            ColorByTierList = colours,
            FoundationGroupColor = Color.Grey,
            DecoDataSet = new(new(new("Low")) { IncludeLevel = LOW_1 | LOW_2 }, new(new("Third")) { IncludeLevel = LOW_3 }),
            ByLevelDataSet = new(new GraphicData(new("Ships")) { LevelMin = 1, LevelMax = 5 }),
        });
        (zone.Tier, zone.Level) = (tier, level);
        Frames();

        Assert.Equal(shown, string.Join(' ', zone.GetActiveGraphicObjects().Select(part => part.Name)));
        // Compared twice because the zone's own list of active graphics and what is really
        // switched on in the scene could drift apart.
        Assert.Equal(shown, string.Join(' ', zone.Object.Children.Where(part => part.Active).Select(part => part.Name)));
        Assert.Equal(colour < 0 ? Color.Grey : colours[colour], zone.GetGroupColor());
    }

    [Fact]
    public void DestroyedZonesLeaveTheOthersTurning()
    {
        var template = GalaxyObjects.Field(GALAXY_RESOURCE_TYPE.Dark);
        var (gone, kept) = (Place(template, 0, 0), Place(template, 1, 0));
        Seconds(0.1f);
        gone.Object.Destroy();
        // Taken after the other zone is gone, so the turn measured from here on is one that the
        // destruction could have stopped.
        var field = Assert.Single(kept.GetActiveGraphicObjects());
        var before = field.Rotation;
        Seconds(1);
        Assert.Equal(40, before.AngleTo(field.Rotation), 2f);
        // The count must have dropped to the objects of the zone that is left; entries of the
        // destroyed one would make it larger.
        Assert.Equal(kept.GraphicObjectList.Length, art.Master.ManagedObjectCount);
    }

    [Fact]
    public void ARoundPlateFacesUpWithinItsSquareAndWearsTheSquaresUvs()
    {
        // The plate is one unit across, so positions run from -0.5 to 0.5 and a corner's UV
        // follows from its place: x = -0.5, z = 0.5 gives (0, 0).
        var mesh = GalaxyLooks.Disc("Disc", GalaxyLooks.Marker(GalaxyLooks.Own, 1), 1).Require<MeshRenderer>().Mesh!;
        var corners = mesh.Vertices.ToArray();
        Assert.All(corners, corner =>
        {
            var at = corner.Position;
            Assert.True(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < 0.5f + 1e-5f, $"{at} lies outside the square");
            Assert.True(Vector2.Distance(new(at.X + 0.5f, 0.5f - at.Z), corner.Uv) < 1e-5f, $"{at} wears {corner.Uv}");
        });
        var area = 0f;
        foreach (var face in mesh.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (corners[face[0]].Position, corners[face[1]].Position, corners[face[2]].Position);
            // The cross product points up for a face seen from above, and its length is twice the
            // triangle's area, hence the half below.
            var up = Vector3.Cross(b - a, c - a).Y;
            Assert.True(up > 0, "A face looks down.");
            area += up / 2;
        }
        // All of the twelve-sided figure whose sides touch the circle, once: no gap, no overlap.
        Assert.Equal(3 * MathF.Tan(MathF.PI / 12), area, 1e-4f);
    }

    [Fact]
    public void AFootprintsPlateCoversItsSevenTilesAndTheirSmoothedEdgeOnce()
    {
        // In tiles' inner radii, as the footprint's shader measures them: the plate is 6.2 across.
        var mesh = GalaxyObjects.SevenTileShape;
        var corners = mesh.Vertices.ToArray();
        Assert.All(corners, corner => Assert.True(
            Vector2.Distance(new(corner.Position.X + 0.5f, 0.5f - corner.Position.Z), corner.Uv) < 1e-5f, $"{corner.Position} wears {corner.Uv}"));
        var faces = mesh.Indices.ToArray().Chunk(3)
            .Select(face => (A: Flat(corners[face[0]]), B: Flat(corners[face[1]]), C: Flat(corners[face[2]]))).ToList();
        // Flat drops the height and puts z in place of y, which turns the sign round: here a
        // negative cross product means that the face looks up.
        Assert.All(faces, face => Assert.True(Cross(face.B - face.A, face.C - face.A) < 0, "A face looks down."));

        // Centres of a hexagon and its six neighbours. With an inner radius of 1, neighbours lie 2
        // apart; 1.732 is the square root of 3.
        Vector2[] tiles = [new(0, 0), new(2, 0), new(-2, 0), new(1, 1.732f), new(-1, 1.732f), new(1, -1.732f), new(-1, -1.732f)];
        for (var x = -3.1f; x <= 3.1f; x += 0.04f)
            for (var y = -3.1f; y <= 3.1f; y += 0.04f)
            {
                var point = new Vector2(x, y);
                // The distance to the nearest tile, measured so that 1 is the tile's edge. The
                // point (3.08, 0) is 1.08 from the tile at (2, 0), so it must be covered once. The
                // pattern only gives the difference a name and always matches.
                var reach = tiles.Min(tile => Vector2.Abs(point - tile) is var away ? MathF.Max(away.X, away.X * 0.5f + away.Y * 0.866f) : 0);
                // The mesh is one unit across, so the point is scaled down by 6.2 before it is
                // tested.
                var covering = faces.Count(face => Inside(point / 6.2f, face));
                // Points between 1.09 and 1.11 are left out, as rounding could put them on either
                // side of the plate's rim at 1.1.
                if (reach < 1.09f) Assert.True(covering == 1, $"({x}, {y}) in the footprint is covered {covering} times");
                else if (reach > 1.11f) Assert.True(covering == 0, $"({x}, {y}) beyond the footprint is covered");
            }

        static Vector2 Flat(Vertex vertex) => new(vertex.Position.X, vertex.Position.Z);
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
        // A point on side AB or BC counts as inside and one on CA does not, so the order of a
        // triangle's corners decides who owns its rim.
        static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) face) =>
            Cross(face.B - face.A, p - face.A) <= 0 && Cross(face.C - face.B, p - face.B) <= 0 && Cross(face.A - face.C, p - face.C) < 0;
    }

    [Theory]
    [InlineData("00 20 22 02 11", "00 20 22 02")]
    [InlineData("20 11 02 10 00 22", "20 22 02 00")]
    [InlineData("11 11", "11")]
    public void TheHullKeepsEveryCorner(string points, string corners)
    {
        // Each pair of digits is a point's x and z: "20" stands at x = 2, z = 0.
        var hull = new ConvexHullUtil
            { PointList = [.. points.Split().Select(p => new SceneObject().At(p[0] - '0', 0, p[1] - '0'))] };
        hull.ComputeConvexHullDetection();
        // Order counts too. In the second case the hull starts at the first point given, 20, and
        // goes round by 22, 02 and 00; 11 lies inside and 10 on the side from 00 to 20, so both
        // are dropped.
        Assert.Equal(corners, string.Join(' ', hull.ComputedConvexHullList.Select(p => $"{p.X}{p.Z}")));
    }

    /// <summary>
    /// Puts a copy of the template at an offset in grid cells from Home's cell. The template itself
    /// stays untouched and can be placed again.
    /// </summary>
    static T Place<T>(T template, int right, int down) where T : ObjectGroupZone
    {
        var (x, y) = HexGrid.Cell(Home);
        var zone = template.Instantiate();
        zone.Object.Position = HexGrid.GetWorldPosition(x + right, y + down);
        return zone;
    }

    void Click(Vector2 point)
    {
        // The pointer is moved before it is pressed, and press and release each last two frames,
        // so that the client's updates see both.
        Input.Position = point;
        Input.SetHeld(true);
        Frames(2);
        Input.SetHeld(false);
        Frames(2);
    }

    /// <summary>
    /// Allows two world units, which leaves room for a camera that is still easing to rest.
    /// </summary>
    static void AssertLooksAt(Vector3 point) =>
        Assert.True(Vector3.Distance(point, LookPoint) < 2, $"Looks at {LookPoint}, not {point}");

    static void AssertBudget()
    {
        // Plans the frame for the scene as it stands, so callers must let it settle first. The
        // lower bound of 1 keeps an empty picture from passing.
        var plan = new FramePlan().Build();
        Assert.InRange(plan.DrawCalls, 1, 150);
        Assert.InRange(plan.Triangles, 1, 40_000);
    }
}
