/*
 * Builds the map's scene in code and hands it over as one tree under Root. The constructor works
 * in a fixed order: the camera rig, then Master, which refers to the cameras and the decoration,
 * then the two views, and last the tree that joins them all. SpaceView holds the tiles, near stars
 * and clouds, and GalaxyView the big galaxy and the sector lines; Master's mode list pairs each
 * with its graphic mode. Stars and clouds are strewn with fixed seeds, so that they fall in the
 * same places at each build.
 */
using static Halden.Client.Artkit.GalaxyLooks;

namespace Halden.Client.Artkit;

/// <summary>The art of the map's scene, built and not yet placed: cameras, light, sky, grids and the big galaxy.</summary>
public sealed class GalaxyArt
{
    const int ZonesPerSide = 5, CloudsPerZone = 9;
    const float DiscSize = 2300, StarPeriod = 220, TileGridSize = 400;

    /// <summary>
    /// Must stay above MapCentre, which is computed from it: static fields are set in the order
    /// they are written.
    /// </summary>
    static readonly Vector3 MapSize = new Vector3(HexGrid.worldGridDeltaX, 0, HexGrid.worldGridDeltaZ) * HexGrid.MapSize;
    /// <summary>
    /// Columns run towards +X and rows towards -Z, so the centre has a negative Z.
    /// </summary>
    static readonly Vector3 MapCentre = new(MapSize.X / 2, 0, -MapSize.Z / 2);
    static readonly uint[] CloudColors = [0x2A6BD0, 0x7A45C8, 0x1F9AB0, 0xB8467E, 0x3D4FD0];

    /// <summary>
    /// The X and Z that the galaxy's tiles reach: from the even rows' left edges to the odd rows' right edges, and from the
    /// first row's upper corners to the last row's lower ones. The map's border is drawn along them.
    /// </summary>
    public static readonly (Vector2 Min, Vector2 Max) TileBounds =
        (new(-HexMetrics.innerRadius, HexGrid.worldMaxY - HexMetrics.outerRadius),
            new(HexGrid.GetWorldPosition(HexGrid.MapSize - 1, 1).X + HexMetrics.innerRadius, HexMetrics.outerRadius));

    public GalaxyArt()
    {
        var cameraMaster = new UniverseCameraMaster();
        var rig = MapCameraRig.Build(cameraMaster, out cameraMaster.FlatCameraPositionCramp);
        var camera = cameraMaster.Cameras.CameraBrain.Object.With(new CameraMove());
        // Sunlit worlds are nearly white, and only lamps should glow.
        var effects = camera.Require<PostEffects>();
        (effects.BloomThreshold, effects.BloomIntensity) = (0.86f, 0.6f);
        // Has to be set before the views are built: SpaceView takes its decoration from here, and
        // BigGalaxy passes Master on to its own component.
        Master = new()
        {
            UniverseCameraMasterRef = cameraMaster,
            TargetCamera = camera.Require<Camera>(),
            SpaceDecoMasterRef = SpaceDeco(camera),
            SpaceToGalaxyZoomRate = MapCameraRig.OverviewZoomPercent,
            templateGridEffect = SceneObject.Build(out GridRipple _),
            PlayerZoneColor = Own, PlayerClanZoneColor = Ally, EnemyZoneColor = Enemy, DefaultResourceZoneColor = Neutral,
            PlayerAllyAttackColor = Ally, EnemyAttackColor = Enemy, NeutralAttackColor = Neutral,
        };
        TileGrid = new SceneObject("HexGrid").At(Vector3.Zero, scale: TileGridSize)
            .With(new TileEdges { Plate = Square, SharedMaterial = Tiles }).With(new WorldHexaGridMove());
        // Used twice below: it hangs in GalaxyView, and the grid master is built with it.
        SectorGrid = Sectors();

        SpaceView = new SceneObject("SpaceView").With(TileGrid, NearStars(), Master.SpaceDecoMasterRef.Object);
        GalaxyView = new SceneObject("GalaxyView").With(BigGalaxy(), SectorGrid);
        // The scene opens with the space view showing and this one hidden.
        GalaxyView.SetActive(false);
        Master.SettingByModes = [new(SpaceView, UniverseGraphicMode.SpaceView), new(GalaxyView, UniverseGraphicMode.GalaxyView)];
        Root = new SceneObject("UniverseGraphicMaster").With(Master)
            .With(Sun(), rig, SpaceView, GalaxyView, UniverseGridMaster.Build(SectorGrid, TileBounds));
    }

    public SceneObject Root { get; }
    public UniverseGraphicMaster Master { get; }

    /// <summary>Whatever hangs below one of these is shown in that view alone.</summary>
    public SceneObject SpaceView { get; }
    public SceneObject GalaxyView { get; }

    public SceneObject TileGrid { get; }
    public SceneObject SectorGrid { get; }

    /// <summary>First, so that the map's managers find the cameras and the palette as they are created.</summary>
    [SceneLayout("World", Order = -1)]
    static IEnumerable<SceneObject> Scene() => [new GalaxyArt().Root];

    static SceneObject Sun() => new SceneObject("Sun").At(Vector3.Zero, euler: new(42, 58, 0))
        .With(new Light { Color = new(1, 0.95f, 0.86f), Intensity = 0.88f })
        .With(new SceneLighting
        {
            Lighting =
            {
                Sky = new(SpaceShaders.Depths) { MainTexture = Picture("nebula", repeats: true), ["_Stars"] = 0.7f },
                SkyFirst = true,
                AmbientSky = Color.Hex(0x56648A), AmbientEquator = Color.Hex(0x3A4468), AmbientGround = Color.Hex(0x2E2450),
            },
        });

    /// <summary>
    /// Fills a square of 5 by 5 zones with 9 clouds each, 225 in all, and adds a disabled box
    /// collider to the camera for the decoration to refer to.
    /// </summary>
    static SpaceDecoMaster SpaceDeco(SceneObject camera)
    {
        var deco = new SpaceDecoMaster
        {
            ViewCollider = camera.Add(new BoxCollider { Size = new(160), Enabled = false }),
            SpaceSize = MapSize with { Y = 24 },
            SpaceDiv = new(ZonesPerSide),
            StarCount = 1500,
            AddStarPositionY = -14,
            StarLineWidth = 0.09f,
            StarLineBoost = 0,
            StarColor = Color.Hex(0xBFE4FF, 0.8f),
        };
        var cloud = new Material(Shader.Additive) { MainTexture = Picture("cloud") };
        // All clouds draw from this one generator in turn, so an added, removed or reordered draw
        // changes every cloud after it.
        var random = new Random(3);
        deco.ZoneDecoObjects = [.. Enumerable.Range(0, ZonesPerSide * ZonesPerSide).Select(Zone)];
        new SceneObject("SpaceDeco").At(MapCentre).With(deco.ZoneDecoObjects).With(deco);
        return deco;

        SceneObject Zone(int index)
        {
            // Zones are numbered row by row: index 7 is row 1, column 2.
            var (row, column) = Math.DivRem(index, ZonesPerSide);
            return new SceneObject(SpaceDecoMaster.ZoneName(row, column))
                .With(Enumerable.Range(0, CloudsPerZone).Select(_ => Cloud(SpaceDecoMaster.PartName(row, column))));
        }

        SceneObject Cloud(string name)
        {
            // Strews the cloud over an area of one zone, a fifth of the map each way, around its
            // parent's origin. MapSize has no height, so the depth is set separately below.
            var place = MapSize / ZonesPerSide * new Vector3(random.NextSingle() - 0.5f, 0, random.NextSingle() - 0.5f);
            // The upper limits of Next are exclusive: sizes run from 40 to 74, and depths from 25
            // to 49 below the parent.
            var part = Disc(name, cloud, random.Next(40, 75));
            (part.LocalPosition, part.LocalEuler) = (place with { Y = -random.Next(25, 50) }, Vector3.UnitY * random.Next(360));
            part.Layer = Layers.Of(GraphicManager.NebulaLayer);
            // The colour is set on the renderer, so that all clouds can share one material and
            // still differ.
            part.Require<MeshRenderer>().Tint = Color.Hex(CloudColors[random.Next(CloudColors.Length)], 0.3f);
            return part;
        }
    }

    // Stars at many depths slide past each other as the map is dragged.
    static SceneObject NearStars()
    {
        // Strewn over a square of StarPeriod each way, 8 to 83 below the origin. The shader gets
        // the same constant as its period, so the two have to change together.
        var stars = StarMesh(2200, random =>
            new((random.NextSingle() - 0.5f) * StarPeriod, -8 - 75 * random.NextSingle(),
                (random.NextSingle() - 0.5f) * StarPeriod));
        // The shader moves the stars, so the mesh's box has to hold all the places where they may end up.
        stars.Add(new Vertex(MapCentre - MapSize, default));
        // These two vertices belong to no triangle, so they widen the box without drawing
        // anything.
        stars.Add(new Vertex(MapCentre + MapSize, default));
        return Part("NearStars", stars, With(new(SpaceShaders.Stars) { ["_Period"] = StarPeriod }, "WRAP"));
    }

    /// <summary>
    /// Reads Master, so the constructor may call it only once that is set.
    /// </summary>
    SceneObject BigGalaxy()
    {
        var disc = Plate("Disc", new(SpaceShaders.Disc) { MainTexture = Picture("galaxy") }, DiscSize);
        var stars = Part("Stars", StarMesh(2400, InDisc), new(SpaceShaders.Stars));
        var galaxy = new SceneObject("BigGalaxy").At(MapCentre with { Y = -30 }).With(disc, stars);
        return galaxy.With(new GalaxyDecoMaster
        {
            UniverseGraphicMasterRef = Master, BigGalaxy = galaxy, BigGalaxyAutoRotation = Vector3.UnitY * 0.4f,
        });

        static Vector3 InDisc(Random random)
        {
            var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            // A power of 0.5 would spread the stars evenly over the disc; 0.8 crowds them inwards,
            // so that about 42% lie within half the radius instead of 25%.
            var reach = MathF.Pow(random.NextSingle(), 0.8f) * DiscSize / 2;
            return new(cos * reach, -160 * random.NextSingle(), sin * reach);
        }
    }

    /// <summary>
    /// Makes one triangle for each star, at the place that the callback draws. The count is also
    /// the seed, so changing it moves the stars as well as adding or removing some.
    /// </summary>
    static Mesh StarMesh(int count, Func<Random, Vector3> place)
    {
        var (mesh, random) = (new Mesh { Name = "Stars" }, new Random(count));
        for (var i = 0; i < count; i++)
        {
            // The eighth power makes bright stars rare: a draw of 0.5 gives 0.004, and one of 0.9
            // gives 0.43. The callback draws first, so the number of draws it makes shifts the
            // values that follow.
            var (at, magnitude, phase) = (place(random), MathF.Pow(random.NextSingle(), 8), random.NextSingle());
            var color = Color.Lerp(Color.Hex(0x9CC8FF), Color.Hex(0xFFE9CF), phase)
                .WithAlpha(0.4f + 0.5f * random.NextSingle() + magnitude);
            // These corners make a triangle that just encloses a circle of radius 1 around the
            // star.
            mesh.AddTriangle(Corner(-1.74f, -1), Corner(0, 2), Corner(1.74f, -1));

            // All three corners carry the star's own position, so the triangle has no area until
            // the shader spreads it. The corner, a size from 1.7 to 4.5 and the phase travel along
            // as further vertex data.
            int Corner(float x, float y) => mesh.Add(new Vertex(at, color, new(x, y), uv2: new(1.7f + 2.8f * magnitude, phase)));
        }
        return mesh;
    }

    /// <summary>A line every hundred tiles, and the map's border.</summary>
    static SceneObject Sectors()
    {
        const int Count = 10;
        var mesh = new Mesh { Name = "Sectors" };
        var (least, most) = TileBounds;
        // Both ends are included, which makes 11 lines each way; the first and last are the border
        // and are drawn stronger.
        for (var i = 0; i <= Count; i++)
        {
            var color = Own.WithAlpha(i is 0 or Count ? 0.4f : 0.12f);
            // One point walks the diagonal of the bounds: its X places a line along Z, and its Y,
            // which stands for the world's Z, places a line along X.
            var at = Vector2.Lerp(least, most, (float)i / Count);
            Line(new(at.X, 0, most.Y), new(at.X, 0, least.Y), Vector3.UnitX, color);
            Line(new(least.X, 0, at.Y), new(most.X, 0, at.Y), Vector3.UnitZ, color);
        }
        return Part("SectorGrid", mesh, new(SpaceShaders.Sectors));

        // A ridge that fades to both sides stays smooth in a window without anti-aliasing.
        void Line(Vector3 from, Vector3 to, Vector3 across, Color color)
        {
            // Each line is two quads that share the full colour along the middle and fade to
            // nothing 2 units out, so it is 4 units wide in all.
            foreach (var side in (ReadOnlySpan<Vector3>)[across * 2, across * -2])
                mesh.AddQuad(new Vertex(from, color), new(to, color),
                    new(to + side, color.WithAlpha(0)), new(from + side, color.WithAlpha(0)));
        }
    }
}
