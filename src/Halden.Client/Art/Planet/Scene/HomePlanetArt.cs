namespace Halden.Client.Artkit;

/// <summary>
/// The art of the home planet, built and not yet placed: the globe, the city on it and the master of their light.
/// </summary>
public sealed class HomePlanetArt
{
    static readonly Vector3 SunAngles = new(46, 48, 0);
    static readonly uint[] CarColors = [0xFFFFFF, 0xFF6B6B, 0xFFC857, 0x4FD1FF];

    public HomePlanetArt()
    {
        var centre = new SceneObject("Centre");
        var fires = Fires();
        Sites = PlanetSites.Build(centre);
        StructRoot = new SceneObject("StructRoot").With(Sites.Select(site => site.Object));
        Vehicles = [Cars(), Shuttles()];
        Planet = new SceneObject("Planet").With(centre, PlanetGlobe.Build(out var clouds), StructRoot, fires, HomeFleet.Build(),
            AfterBuildings(PlanetGlobe.Part("streets", BuildingModels.Surface, castsShadow: false)),
            AfterBuildings(PlanetGlobe.Part("outskirts", BuildingModels.Surface)),
            Trees("conifers", "Deco_Tree1"), Trees("broadleaves", "Deco_Tree2")).With(Vehicles);
        Clouds = [clouds];
        Master = Lights(Planet, fires);
        Planet.With(PlanetCameraRig.Build(centre, out var cameraMaster));
        cameraMaster.StructArtInSpaces = [.. Sites.Select(site => site.StructArt).OfType<StructArtInSpace>()];
        CameraMaster = cameraMaster;
        // Sunlit walls and clouds are nearly white, and only lamps should glow.
        if (cameraMaster.Object.GetInChildren<PostEffects>() is { } effects)
            (effects.BloomThreshold, effects.BloomIntensity) = (0.88f, 0.6f);
    }

    /// <summary>The root of everything that stands on the planet or circles it.</summary>
    public SceneObject Planet { get; }

    /// <summary>The root with the art master, the mood changer and the sun.</summary>
    public SceneObject Master { get; }

    public PlanetCameraMaster CameraMaster { get; }
    public SceneObject StructRoot { get; }
    public PlanetSite[] Sites { get; }
    public SceneObject[] Clouds { get; }
    public SceneObject[] Vehicles { get; }

    static SceneObject Lights(SceneObject planet, SceneObject fires)
    {
        var moods = new HomePlanetMoodChanger
        {
            planet = planet,
            dayTime = Mood(PlanetGlobe.Sky(0x061022, 0x07132A, 0x050912), 0x7888A8, 0x56647F, 0x1A2238,
                Color.Hex(0x62B8FF, 0.85f)),
            nightTime = Mood(PlanetGlobe.Sky(0x02040A, 0x03050E, 0x010208), 0x42589A, 0x2E3D70, 0x121830,
                Color.Hex(0x2A4FB0, 0.7f)),
            attacked = Mood(PlanetGlobe.Sky(0x1C0608, 0x300A0A, 0x1E0709), 0x8A4238, 0x5C2A2C, 0x2A1216,
                Color.Hex(0xFF5A30, 0.9f)),
        };
        var lighting = new Lighting
        {
            SkyRotation = PlanetGlobe.SkyRotation,
            AmbientSky = moods.dayTime.SkyColor, AmbientEquator = moods.dayTime.EquatorColor,
            AmbientGround = moods.dayTime.GroundColor,
        };
        // The moods set the intensity, which is 2 by day; the colour brings that down to what the picture can show.
        var sun = new SceneObject("Sun").At(Vector3.Zero, SunAngles)
            .With(new Light { Color = new(0.52f, 0.48f, 0.41f), Intensity = 2 }, out moods.directionalLight)
            .With(new SceneObject("Flare").With(new Light { Intensity = 0.1f }, out moods.directionalLightFlare));
        return new SceneObject("HomePlanetMaster").With(new SceneLighting { Lighting = lighting }).With(moods)
            .With(new HomePlanetMaster { SettingByModes = [new(fires, HomePlanetGraphicMode.Attacked)] }).With(sun);

        static PlanetMood Mood(Material sky, uint above, uint around, uint below, Color fog) =>
            new(sky, Color.Hex(above), Color.Hex(around), Color.Hex(below), fog);
    }

    static SceneObject Trees(string mesh, string tag)
    {
        var trees = AfterBuildings(PlanetGlobe.Part(mesh, BuildingModels.Surface));
        trees.Tag = tag;
        return trees;
    }

    /// <summary>
    /// What lies around and below the buildings is drawn after them, so that the depth test skips shading what they hide.
    /// </summary>
    static SceneObject AfterBuildings(SceneObject part)
    {
        part.Require<MeshRenderer>().SortingOrder = 1;
        return part;
    }

    static SceneObject Fires()
    {
        Vector2[] places = [new(10, -14), new(-30, -12), new(31, 1), new(-19, 17), new(12, 20), new(-21, -33), new(44, -19)];
        var fires = new SceneObject("Fires")
            .With(places.Select(place => PlanetEffects.Fire().At(CityPlan.Point(place), PlanetEffects.Upright)));
        fires.SetActive(false);
        return fires;
    }

    static SceneObject Cars()
    {
        const float Lane = 0.42f, Clearance = 6;
        var paint = new Material(Shader.Lit);
        return new SceneObject("Cars").With(CityPlan.Roads.Select((road, i) =>
        {
            var (from, to) = i % 2 == 0 ? road : (road.To, road.From);
            var along = (to - from).Normalized;
            var side = new Vector2(along.Y, -along.X) * Lane;
            var car = PlanetGlobe.Part("car", paint, castsShadow: false).With(new Commuter
            {
                from = from + along * Clearance + side, to = to - along * Clearance + side,
                speed = 1.6f + i % 3 * 0.4f, height = 0.2f, progress = i * 0.37f,
            });
            car.Require<MeshRenderer>().Tint = Color.Hex(CarColors[i % CarColors.Length]);
            return car;
        }));
    }

    static SceneObject Shuttles()
    {
        // Each route begins and ends beyond the horizon.
        (Vector2 From, Vector2 To)[] routes =
            [(new(150, 40), new(-150, -30)), (new(-140, 70), new(140, -60)), (new(-60, -140), new(90, 140)),
                (new(-150, 10), new(150, 30))];
        var paint = new Material(Shader.Lit);
        return new SceneObject("Shuttles").With(routes.Select((route, i) => PlanetGlobe.Part("shuttle", paint)
            .With(new Commuter { from = route.From, to = route.To, speed = 8 + i, climb = 17 + i, progress = 0.35f
                + i * 0.22f })));
    }
}
