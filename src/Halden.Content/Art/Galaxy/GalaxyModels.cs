/*
 * Builds the map's meshes from simple shapes, and renders some of the same models as pictures for
 * the popups. Meshes and Pictures call one builder per kind with a grade, size or level, so a
 * change to a builder shows in both. Variation comes from Noise.Hash on fixed numbers, not from a
 * random source, so each bake gives the same shapes. Parts that glow in Palette.Team stand beside
 * parts in fixed colours. Wreck is cut out of the finished ClanBase, and Fleet is put together
 * from the battle's ship designs.
 */
using static Halden.Content.Shape;

namespace Halden.Content;

/// <summary>The models that stand on the map. A tile is two units wide.</summary>
static class GalaxyModels
{
    /// <summary>
    /// Public because GalaxyPictures bakes its textures into the same bundle.
    /// </summary>
    public const string Bundle = "galaxy_art";

    /// <summary>
    /// Mesh names count grades from 0 but picture names from 1: picture_metal_1 shows the model of
    /// metal_0. Fleets run from fleet_0 to fleet_9.
    /// </summary>
    const int Grades = 5, FleetSizes = 10;

    static readonly Color Chitin = Color.Hex(0x5E4499), Bone = Color.Hex(0xA594CC), Stone = Color.Hex(0x74757F);
    static readonly Color Rust = Color.Hex(0xB5523C), Void = Color.Hex(0x0C0818);

    [Bake]
    static IEnumerable<Recipe> Meshes() =>
    [
        .. Enumerable.Range(0, Grades).SelectMany(grade => new[]
        {
            Make.Mesh(Bundle, $"orbit_{grade}", Orbit(grade)), Make.Mesh(Bundle, $"metal_{grade}", Metal(grade)),
            Make.Mesh(Bundle, $"dark_{grade}", Dark(grade)), Make.Mesh(Bundle, $"cosment_{grade}", Cosment(grade)),
        }),
        .. Enumerable.Range(0, FleetSizes).Select(size => Make.Mesh(Bundle, $"fleet_{size}", Fleet(size))),
        .. Enumerable.Range(1, 3).SelectMany(level => new[]
        {
            Make.Mesh(Bundle, $"base_{level}", ClanBase(level)), Make.Mesh(Bundle, $"wreck_{level}", Wreck(level)),
        }),
        Make.Mesh(Bundle, "outpost", Outpost()),
        Make.Mesh(Bundle, "bounty", Bounty()),
    ];

    /// <summary>For the popups of the map.</summary>
    [Bake]
    static IEnumerable<Recipe> Pictures() =>
    [
        .. Enumerable.Range(0, Grades).SelectMany(grade => new[]
        {
            Make.Picture(Bundle, $"picture_metal_{grade + 1}", Metal(grade)),
            Make.Picture(Bundle, $"picture_dark_{grade + 1}", Dark(grade), pitch: 45),
            Make.Picture(Bundle, $"picture_cosment_{grade + 1}", Cosment(grade)),
        }),
        .. Enumerable.Range(1, 3).Select(level => Make.Picture(Bundle, $"picture_base_{level}", ClanBase(level))),
        Make.Picture("ui_building", "Ico_Build_Vorhold", ClanBase(2)),
    ];

    /// <summary>What circles a planet: satellites at first, a ring with docks in the end.</summary>
    static Model Orbit(int stage)
    {
        const float Radius = 2.05f;
        // Mirror applies to the blue panel alone, giving one on each side of the body.
        var satellite = Box(0.12f, 0.12f, 0.16f).Paint(Palette.HullLight) + Sphere(0.05f, 4).Up(0.09f).Glow(Palette.Team)
            + Box(0.2f, 0.015f, 0.13f).At(0.19f, 0, 0).Paint(Color.Hex(0x4A7FD8)).Mirror();
        // The If belongs to the cone only; the dock itself stands at each stage that has docks.
        var dock = Block(0.34f, 0.16f, 0.42f, 0.7f).Up(-0.06f).Paint(Palette.HullLight)
            + Box(0.2f, 0.03f, 0.08f).Up(0.11f).Glow(Palette.Team)
            + Cone(0.08f, 0.42f, 0, 4).Forward().At(0, 0, 0.2f).If(stage == 4);
        var ring = Ring(Radius, 0.07f + 0.03f * stage, 32).Scale(1, 0.5f, 1).Plated();
        // Stages 0 and 1 have 1 and 3 satellites on a thin ring. Stages 2, 3 and 4 have 2, 4 and 6
        // docks, and the last adds three outer satellites, turned 30 degrees to stand between
        // docks that are 60 apart.
        return stage < 2
            ? Ring(Radius, 0.022f, 32, 3).Glow(Palette.Team, 0.55f) + satellite.Radial(1 + 2 * stage, Radius)
            : ring + Ring(Radius - 0.09f - 0.01f * stage, 0.035f, 32, 3).Glow(Palette.Team) + dock.Radial(2 * stage - 2, Radius)
                + satellite.Radial(3, Radius + 0.5f, 30).If(stage == 4);
    }

    static Model Metal(int grade)
    {
        var size = 0.42f + 0.05f * grade;
        // Scaled with the rock, so the ore keeps its proportion to it: size runs from 0.42 at
        // grade 0 to 0.62 at grade 4.
        var ore = Box(0.3f, 0.5f, 0.3f).Scale(size).Turn(yaw: 30).Glow(Color.Hex(0xC4DCF5), 0.45f);
        // Steps of 2.4 radians, about 137.5 degrees, spread the ore without lining it up. The
        // height is at least 0.2, so it all points upwards. Directions depend on the index alone,
        // so a higher grade keeps the lower one's ore places and adds to them.
        return Rock(size, 4 + grade, 10).Paint(Stone).Plated(0.2f)
            + Model.Each(3 + grade, i =>
                ore.Up(size * 0.85f).Toward(new(float.Sin(i * 2.4f), 0.2f + 1.2f * Noise.Hash(i, 5), float.Cos(i * 2.4f))))
            + Around(3 + grade, size + 0.3f, (i, roll) =>
                Rock(0.11f + 0.12f * roll, i + 11, 6).Paint(Stone.Shade(0.8f + 0.4f * roll)).Plated(0.2f));
    }

    static Model Cosment(int grade)
    {
        var size = 0.75f + 0.1f * grade;
        // One tall crystal leans in the middle, and 3 to 7 shorter ones stand at even angles
        // around it, each 0.6 to 0.85 of its length and tilted by 35 to 60 degrees.
        return Rock(0.42f * size, 7).Scale(1.15f, 0.6f, 1.15f).Paint(Color.Hex(0x3C4A55)).Plated(0.2f)
            + Crystal(size).Turn(roll: 8)
            + Model.Each(3 + grade, i => Crystal(size * (0.6f + 0.25f * Noise.Hash(i, grade)))
                .Turn(pitch: 35 + 25 * Noise.Hash(i, 9), yaw: 360f * i / (3 + grade)))
            + Around(1 + grade, 0.8f, (i, roll) => Crystal(0.22f + 0.15f * roll).Turn(pitch: 60 * roll, yaw: 90 * i));

        // The glow is set after scaling, hence the division by length: it runs from 0.15 at the
        // foot to 0.65 at the tip for any size.
        static Model Crystal(float length) =>
            Lathe(5, (0.09f, 0), (0.17f, 0.68f), (0, 1)).Paint(Palette.Cosment).Plated(0.3f).Scale(length)
                .Map(corner => corner with { Glow = 0.15f + 0.5f * corner.Position.Y / length });
    }

    static Model Dark(int grade)
    {
        var core = 0.24f + 0.035f * grade;
        // Seven struts share their end points and so make one curved arm. Dividing by 8 keeps the
        // last one at a quarter of the first one's width, not at zero; dividing by 6 lets the
        // colour reach the end of its ramp.
        var arm = Model.Each(7, i => Strut(Swirl(i), Swirl(i + 1), 0.045f * (1 - i / 8f), 3)
            .Glow(Palette.Ramp(i / 6f, Color.Hex(0xE6DCFF), Color.Hex(0x8F6BFF), Color.Hex(0x4A36B8))));
        return Sphere(core, 12).Smooth().Paint(Void) + Ring(core + 0.05f, 0.06f, 18, 3).Glow(Color.Hex(0xEFE6FF))
            + arm.Radial(3 + grade) + Around(2 + grade, core + 0.55f, (i, _) => Rock(0.07f, i, 5).Paint(Chitin));

        // Each step turns by 0.3 radians and goes 0.065 outwards, all at height 0. The last point,
        // step 7, lies at core + 0.515, just inside the ring of rocks at core + 0.55.
        Vector3 Swirl(int step) =>
            new Vector3(float.Sin(step * 0.3f), 0, float.Cos(step * 0.3f)) * (core + 0.06f + step * 0.065f);
    }

    /// <summary>The fleet's heaviest class leads it, as in its portrait; larger fleets have more escorts.</summary>
    static Model Fleet(int size)
    {
        // Ship finds a design with Single, which throws if a name is missing or occurs twice. Size
        // 0 takes the first name, and 3 or more the last.
        string[] leaders = ["S_N_FG51", "S_N_DY51", "S_N_CR51", "S_N_BT51"];
        // Whole division: sizes up to 3 have no escorts, 4 and 5 one pair, 6 and 7 two, 8 and 9
        // three. Max is needed for size 0, which would give -1.
        var pairs = Math.Max(0, (size - 2) / 2);
        var escort = Ship("FIGHTER_ALIEN01").Fit(0.48f);
        // Each further pair sits higher, farther back and closer to the middle: 0.92, 0.76, then
        // 0.28 to the side.
        return Ship(leaders[Math.Min(size, leaders.Length - 1)]).Fit(1.45f + 0.05f * size)
            + Model.Each(pairs, pair => escort.At(0.92f - 0.16f * pair * pair, 0.1f * pair, 0.25f - 0.62f * pair).Mirror());
    }

    /// <summary>Paler than in battle, to stand out from the violet nebula.</summary>
    static Model Ship(string name) => ShipDesigns.All.Single(design => design.Name == name).Build(fine: false).Model
        .Map(corner => corner.Glow > 0 ? corner : corner with { Color = corner.Color.Shade(1.45f).Mix(Color.White, 0.12f) });

    /// <summary>About one unit in radius.</summary>
    static Model Outpost()
    {
        var talon = Hull(1, (0.3f, 0.3f, 0.22f), (0.75f, 0.24f, 0.2f, 0.02f), (1, 0.12f, 0.2f, 0.25f),
            (0.92f, 0.01f, 0.01f, 0.7f))
            .Paint(Bone)
            + Sphere(0.09f, 6).At(0, 0.13f, 0.66f).Glow(Palette.Team);
        // The five cones are turned by 36 degrees, half of the 72 between talons, and so stand in
        // the gaps.
        return Lathe(10, (0, -0.6f), (0.3f, -0.25f), (0.55f, 0), (0.46f, 0.2f), (0.28f, 0.3f)).Paint(Chitin).Plated(0.25f)
            + Sphere(0.24f, 8).Up(0.38f).Glow(Palette.Team) + talon.Radial(5)
            + Cone(0.09f, 0.65f, 0, 4).Turn(pitch: 12).Up(0.15f).Paint(Chitin).Radial(5, 0.36f, 36);
    }

    /// <summary>
    /// Only the bracketed fin, pod and engine are mirrored; the parts on the centre line would
    /// otherwise be doubled. Engine needs its class name, as the bare word would mean the namespace
    /// Halden.Engine.
    /// </summary>
    static Model Bounty() =>
        (Hull((-0.8f, 0.36f, 0.22f), (-0.3f, 0.5f, 0.3f), (0.4f, 0.3f, 0.2f), (1, 0.05f, 0.06f)).Paint(Palette.HullLight).Plated()
            + Block(0.2f, 0.18f, 0.36f, 0.6f).At(0, 0.12f, -0.35f).Paint(Rust) + Turret(0.18f).At(0, 0.1f, 0.2f)
            + (Fin(0.6f, 0.7f, 0.25f, sweep: 0.3f, 0.1f).At(0.15f, 0, -0.25f).Paint(Rust)
                + Hull(1, (-0.75f, 0.1f, 0.1f), (-0.4f, 0.14f, 0.12f), (0.35f, 0.01f, 0.01f)).At(0.72f, 0, 0).Paint(Palette.Hull)
                + Shape.Engine(0.11f, 0.45f, Palette.Team).At(0.2f, 0, -0.95f)).Mirror());

    /// <summary>
    /// Wreck drops the faces of this model whose first corner has X above 0.55 and Z above 0.3, so
    /// a new radius or layout also moves the hole in the ruin.
    /// </summary>
    static Model ClanBase(int level)
    {
        var radius = 1.2f + 0.22f * level;
        // The last box is a spoke: as long as the radius and set back by half of it, it reaches
        // from the module on the ring to the centre.
        var module = Block(0.5f, 0.3f, 0.55f, 0.75f, 0.05f).Up(-0.12f).Paint(Palette.HullLight)
            + Box(0.3f, 0.03f, 0.1f).Up(0.19f).Glow(Palette.Team) + Turret(0.22f).At(0, 0.1f, 0.3f).If(level > 1)
            + Box(0.12f, 0.08f, radius).At(0, 0, -radius / 2).Paint(Palette.HullDark);
        // The antenna stands on the tower: its height, 0.65 + 0.25 per level, is the tower's base
        // at 0.25 plus the tower's own 0.4 + 0.25 per level. Change them together. Levels 1, 2 and
        // 3 have 3, 4 and 6 modules.
        return Lathe(8, (0, -1), (0.3f, -0.5f), (0.75f, -0.1f), (0.75f, 0.1f), (0.5f, 0.28f)).Plated()
            + WindowBand(0.75f, 8, 0.08f, Palette.Team) + Tower(0.3f, 0.4f + 0.25f * level, 1 + level, Palette.Team).Up(0.25f)
            + Antenna(0.5f, Palette.Team).Up(0.65f + 0.25f * level)
            + Ring(radius, 0.26f, 24).Scale(1, 0.6f, 1).Plated() + Ring(radius - 0.17f, 0.04f, 24, 3).Glow(Palette.Team)
            + module.Radial(level == 3 ? 6 : 2 + level, radius)
            + Cone(0.12f, 0.7f, 0.03f, 4).Paint(Palette.HullLight).Radial(4, 0.55f, 45).If(level == 3);
    }

    /// <summary>The base, scorched and listing, with a piece torn out of its ring.</summary>
    static Model Wreck(int level) =>
        new Model([.. ClanBase(level).Corners.Chunk(3)
            .Where(face => face[0].Position is not { X: > 0.55f, Z: > 0.3f }).SelectMany(face => face)])
            .Map(corner => corner.Glow > 0 ? corner : corner with { Color = corner.Color * new Color(0.55f, 0.45f, 0.42f) })
            .Turn(pitch: 12, roll: -14)
        + Around(9, 1.5f, (i, roll) => Box(0.25f, 0.06f, 0.1f + 0.3f * roll).Turn(70 * i, 40 * i).Paint(Palette.HullDark));

    /// <summary>Pieces on a rough circle; each is given its number and a roll from 0 to 1.</summary>
    static Model Around(int count, float radius, Func<int, float, Model> piece) =>
        Model.Each(count, i => piece(i, Noise.Hash(i, count))
            .At(0, 0.4f * Noise.Hash(i, 3) - 0.2f, radius * (0.92f + 0.16f * Noise.Hash(i, 5)))
            .Turn(yaw: 360 * (i + 0.5f * Noise.Hash(i, 7)) / count));
}
