using static Halden.Client.Artkit.GalaxyLooks;

namespace Halden.Client.Artkit;

/// <summary>The finished look of each kind of map object: a zone on an object of its own.</summary>
public static class GalaxyObjects
{
    /// <summary>How far from its tile's centre each kind reaches, for colliders and labels.</summary>
    public const float PlanetRadius = 1.35f, BaseRadius = 2.2f, SmallRadius = 0.95f, OutpostRadius = 1.5f, OverviewRadius = 52;

    const float SevenTiles = 6.2f, OneTile = 2.38f, FieldHeight = 0.45f, FleetHeight = 0.6f;
    const int AnyLevel = int.MaxValue;

    // Hostile fleets are aimed with their pitch held at this, so their models lie on their backs in a holder.
    const float FleetPitch = -90;

    static readonly int[] OrbitLevels = [0, 5, 10, 16, 22];
    static readonly int[] FleetLevels = [0, 2, 4, 7, 9, 13, 17, 21, 25, 28];

    static Color[] FleetColors => [Color.Hex(0xD2A8FF), Color.Hex(0xFF6BD8), Color.Hex(0xFF5A5A), Color.Hex(0xFFB347)];
    static Material Structure => field ??= Hull(Own);
    static Material Bubble => field ??= new(GalaxyShaders.Shield);

    /// <summary>By state, by the headquarters' level, by shape (the custom value) and in the group colour.</summary>
    public static PlayerPlanetGroupZone Planet()
    {
        var (whole, burning) = (World(), World());
        burning.SetTexture("_BurnTex", Picture("burn", repeats: true));
        var (above, spin) = (Vector3.UnitY * HexGrid.planetHeight * 0.8f, Vector3.UnitY * 7);
        return Zone(new PlayerPlanetGroupZone
        {
            FoundationGroupColor = Enemy,
            StateDataSet = new(
                Tipped(InState(PlanetState.Normal | PlanetState.Shielded, Sphere(whole, PlanetRadius), spin)),
                Tipped(InState(PlanetState.Destoryed, Sphere(burning, PlanetRadius).With(Fire(PlanetRadius)), spin)),
                Tipped(InState(PlanetState.Shielded, Sphere(Bubble, PlanetRadius * 1.32f), -spin)),
                InState(PlanetState.Normal | PlanetState.Shielded | PlanetState.Destoryed, new SceneObject("Side").With(
                    Disc("Air", Halo(Own, 0.75f, core: 0.68f), PlanetRadius * 2.9f),
                    Footprint().At(-above))))
            {
                FoundationPositionAdd = above,
            },
            TierDataSet = new(ByLevel(OrbitLevels, stage => Model($"orbit_{stage}", Structure)))
            {
                FoundationPositionAdd = above, AutoRotationVectorAdd = Vector3.UnitY * -10,
            },
        });

        // The worlds' picture is large enough to be decoded only when drawn, and a planet is made only to be shown: the
        // commander's profile, the first to show one on the home planet, had the drawing thread decode all of it itself.
        static Material World()
        {
            var worlds = Picture("worlds", repeats: true);
            worlds?.DecodeAhead();
            return new(GalaxyShaders.Planet) { MainTexture = worlds };
        }
    }

    /// <summary>By state, at levels 1 to 3.</summary>
    public static VorholtGroupZone ClanBase()
    {
        var (above, spin) = (Vector3.UnitY * HexGrid.vorholdHeight * 0.8f, Vector3.UnitY * 5);
        var dead = Hull(Gold);
        dead.SetFloat("_Emission", 0.18f);
        return Zone(new VorholtGroupZone
        {
            Level = 1,
            FoundationGroupColor = Gold,
            StateDataSet = new(
            [
                .. Enumerable.Range(1, 3).SelectMany(level => new[]
                {
                    InState(PlanetState.Normal | PlanetState.Shielded, Model($"base_{level}", Structure), spin, level),
                    InState(PlanetState.Destoryed, Model($"wreck_{level}", dead).With(Fire(1.1f)), spin / 3, level),
                }),
                Tipped(InState(PlanetState.Shielded, Sphere(Bubble, BaseRadius * 1.12f), -spin)),
                InState(PlanetState.Normal | PlanetState.Shielded | PlanetState.Destoryed,
                    new SceneObject("Side").With(Footprint().At(-above))),
            ])
            {
                FoundationPositionAdd = above,
            },
        });
    }

    /// <summary>A ring by tier, and more and larger ships by level.</summary>
    public static NpcGroupZone Npc()
    {
        const int LevelsPerColor = 8;
        var hulls = Array.ConvertAll(FleetColors, Hull);
        return Zone(new NpcGroupZone
        {
            Level = 1,
            Tier = GraphicTier.LOW_1,
            ColorByTierList = FleetColors,
            DecoDataSet = new(FleetColors.Select((color, group) => new LineGraphicData(Aimable(
                Disc("Ring", Marker(color, 0.75f, ObjectGroupZoneIcon.Expert), 2.05f)))
            {
                IncludeLevel = NpcGroupZone.TierGroup(group), FoundationRotation = new(FleetPitch, 0, 0),
            })),
            ByLevelDataSet = new(ByLevel(FleetLevels, size =>
                Aimable(Model($"fleet_{size}", hulls[(FleetLevels[size] - 1) / LevelsPerColor]))))
            {
                FoundationPositionAdd = Vector3.UnitY * FleetHeight, FoundationRotationAdd = new(FleetPitch, 0, 0),
            },
        });
    }

    /// <summary>A field of metal, dark matter or cosment, at the tiers of its five grades.</summary>
    public static ResourceGroupZone Field(GALAXY_RESOURCE_TYPE type)
    {
        var (name, color, spin) = type switch
        {
            GALAXY_RESOURCE_TYPE.Dark => ("dark", Color.Hex(0x9A7BFF), 40),
            GALAXY_RESOURCE_TYPE.Cosment => ("cosment", Ally, 9),
            _ => ("metal", Neutral, -7),
        };
        var (surface, glow) = (Hull(color), Halo(color, type == GALAXY_RESOURCE_TYPE.Metal ? 0.3f : 0.55f));
        GraphicTier[] grades = [GraphicTier.LOW_1, GraphicTier.LOW_2, GraphicTier.LOW_3, GraphicTier.MID_1, GraphicTier.HIGH_1];
        var zone = Zone(new ResourceGroupZone
        {
            Tier = GraphicTier.LOW_1,
            DecoDataSet = new(grades.Select((tier, grade) =>
                new LineGraphicData(Model($"{name}_{grade}", surface).With(Disc("Glow", glow, 2.6f + 0.25f * grade)))
                {
                    IncludeLevel = tier, AutoRotationVector = Vector3.UnitY * spin,
                }))
            {
                FoundationPositionAdd = Vector3.UnitY * FieldHeight,
            },
        });
        return WithIcon(zone, Plate("Icon", Marker(color, 0.3f), OneTile));
    }

    /// <summary>A wanted captain's ship, at the size of the overview.</summary>
    public static NpcGroupZone Bounty() => Landmark("bounty", Gold, OverviewRadius);

    /// <summary>An alien outpost, at the size of the overview or of the tiles.</summary>
    public static NpcGroupZone Outpost(bool inOverview) =>
        Landmark("outpost", Color.Hex(0xE070FF), inOverview ? OverviewRadius : OutpostRadius);

    static NpcGroupZone Landmark(string model, Color color, float radius)
    {
        var zone = Zone(new NpcGroupZone
        {
            ColorByTierList = FleetColors,
            IconTileIndex = ObjectGroupZoneIcon.Expert,
            DecoDataSet = new(new LineGraphicData(Aimable(Model(model, Hull(color))))
            {
                IncludeLevel = (GraphicTier)~0, Scale = radius, FoundationPosition = Vector3.UnitY * radius * 0.45f,
                FoundationRotation = new(FleetPitch, 130, 0), AutoRotationVector = Vector3.UnitZ * 8,
            }),
        });
        zone.Object.With(Disc("Shade", new(GalaxyShaders.Shade), radius * 3), Disc("Glow", Halo(color, 0.45f), radius * 3.4f));
        return WithIcon(zone, Plate("Icon", Marker(color, 0.9f), radius * 2.5f));
    }

    static T Zone<T>(T zone) where T : ObjectGroupZone => new SceneObject("Graphic").Add(zone);

    static T WithIcon<T>(T zone, SceneObject icon) where T : ObjectGroupZone
    {
        zone.Object.With(zone.IconObjectRef = icon);
        return zone;
    }

    static SceneObject Footprint() => Part("Footprint", SevenTileShape, With(Marker(Own, 0.5f), "SEVEN_TILES"), SevenTiles);

    /// <summary>
    /// The seven tiles and a tenth of a tile beyond, where the footprint's edge is smoothed: the square's corners and the
    /// bays between the outer tiles, where it draws nothing, are left out.
    /// </summary>
    internal static Mesh SevenTileShape => field ??= GalaxyLooks.Outlined("SevenTiles", SevenTileOutline());

    // A loop over an array rather than a query over points, whose code the runtime would compile as a commander's profile
    // first shows his planet.
    static Vector2[] SevenTileOutline()
    {
        // In tiles' inner radii from the centre: the two far corners of each outer tile, and the bay before the next.
        const float Reach = 1.1f;
        var (third, outline) = (1 / MathF.Sqrt(3), new Vector2[18]);
        for (var i = 0; i < outline.Length; i++)
        {
            var corner = (i % 3) switch
            {
                0 => new Vector2(2 + Reach, -Reach * third),
                1 => new Vector2(2 + Reach, Reach * third),
                _ => new Vector2(1 + Reach, (1 + Reach) * third),
            };
            var (sin, cos) = MathF.SinCos(MathF.PI / 3 * (i / 3));
            outline[i] = new Vector2(corner.X * cos - corner.Y * sin, corner.X * sin + corner.Y * cos) / SevenTiles;
        }
        return outline;
    }

    static SceneObject Aimable(SceneObject model)
    {
        model.LocalEuler = new(-FleetPitch, 0, 0);
        return new SceneObject(model.Name).With(model);
    }

    static SceneObject Sphere(Material material, float radius) =>
        new SceneObject(material.Shader.Name).With(Part("Sphere", Globe, material, radius));

    static PlanetStateData InState(PlanetState state, SceneObject template, Vector3 spin = default, int? level = null) =>
        new(template) { State = state, AutoRotationVector = spin, LevelMin = level ?? 0, LevelMax = level ?? AnyLevel };

    // The camera would otherwise see little of a sphere but its pole.
    static PlanetStateData Tipped(PlanetStateData sphere)
    {
        sphere.FoundationRotation = new(38, 0, 14);
        return sphere;
    }

    static IEnumerable<GraphicData> ByLevel(int[] firstLevels, Func<int, SceneObject> template) =>
        firstLevels.Select((first, index) => new GraphicData(template(index))
        {
            LevelMin = first, LevelMax = index + 1 < firstLevels.Length ? firstLevels[index + 1] - 1 : AnyLevel,
        });

    static SceneObject Fire(float radius) => new SceneObject("Fire").With(new ParticleEmitter
    {
        Shape = EmitterShape.Sphere, Radius = radius * 1.05f, Rate = 26, Lifetime = (0.7f, 1.5f), Speed = (0.1f, 0.4f),
        Size = (0.4f, 1.1f), StartColor = Color.Hex(0xFF5A1E), OtherStartColor = Color.Hex(0xFFB347), FadeIn = 0.2f,
        Gravity = Vector3.UnitY * 0.5f,
    });
}
