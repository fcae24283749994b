/*
 * Turns each building design into baked meshes and a picture, and holds the colours and small
 * parts that the designs share. All walks the Designs table, builds a foundation and one model per
 * stage for each entry, and names the results by the building's number. Designs assume a floor at
 * y = 0, and All lifts them onto the pad. Spun stores 1 - speed in the colour's alpha, so that
 * alpha is not free for transparency, and an outer Spun replaces the speed of an inner one.
 */
using Halden.Shared;
using static Halden.Content.Shape;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Content;

/// <summary>
/// The buildings' models and pictures. Each stands on y = 0 with its front toward +Z, and grows with its stage.
/// </summary>
static partial class BuildingArt
{
    const string Bundle = "art_buildings";
    /// <summary>
    /// PadHeight is the level of the deck that buildings stand on; Footing is how far the
    /// shipyard's block reaches below the ground.
    /// </summary>
    const float PadHeight = 0.6f, Footing = 1;

    /// <summary>Where the camera of the close view usually stands, as a building on the ground sees it.</summary>
    static readonly Vector3 Viewer = new(0, 90, 120);

    static readonly Color White = Color.Hex(0xE2E9F2), Steel = Palette.Hull, Dark = Palette.HullDark, Deck = Color.Hex(0x5B677C);
    static readonly Color Glass = Color.Hex(0x3F8FD0), Navy = Color.Hex(0x2F5DA8), Rust = Color.Hex(0xD9772F);
    static readonly Color Yellow = Color.Hex(0xF2B72E), Red = Color.Hex(0xD24B48), Lawn = Color.Hex(0x5CA356);
    /// <summary>
    /// Cyan and Warm have to stay above Designs: static fields are set in the order they are
    /// written, and the table would otherwise copy unset colours.
    /// </summary>
    static readonly Color Cyan = Palette.Accent, Warm = Color.Hex(0xFFD98A);

    /// <summary>
    /// Joins each building id to its accent colour and design method, whose names do not always
    /// match, as with VIPSHOP and Exchange. An id other than FLEETPRESET and FLEETFACTORY also
    /// needs an entry in CityPlan.Sites, because Foundation looks up its radius there.
    /// </summary>
    static readonly (BUILDING_LIST Id, Color Accent, Func<int, Model> Design)[] Designs =
    [
        (HEADQUARTERS, Cyan, Headquarters), (EMBASSY, Palette.Good, Embassy), (VIPSHOP, Palette.Gold, Exchange),
        (RESIDENCE, Warm, Residence), (METALMINE, Palette.Orange, Mine), (COSMENTREFINERY, Palette.Cosment, Refinery),
        (RESOURCESTORAGE, Warm, Storage), (DARKREFINERY, Palette.DarkMatter, DarkPlant), (RESEARCHINSTITUTE, Cyan, Institute),
        (ACADEMY, Warm, Academy), (TRADINGPOST, Palette.Gold, TradingPost), (RADAR, Palette.Bad, Radar),
        (ROBOTICS, Palette.Orange, Robotics), (FLEETFACTORY, Cyan, Shipyard), (FLEETREPAIR, Palette.Good, RepairDock),
        (FLAGSHIPFACTORY, Palette.Gold, FlagshipDock), (FLEETPRESET, Cyan, FleetCommand),
    ];

    [Bake]
    static IEnumerable<Recipe> All()
    {
        foreach (var (id, accent, design) in Designs)
        {
            var pad = Foundation(id, accent);
            // Kept as an array because the models are used several times below: for the ghost, the
            // stage meshes and the picture.
            var stages = Enumerable.Range(1, CityPlan.Stages).Select(stage => design(stage).Up(PadHeight)).ToArray();
            // Suffix 0 is the empty site: the bare pad, or a plain steel ring for the station,
            // whose pad is empty.
            yield return Make.Mesh(Bundle, $"{(int)id}_0", id == FLEETPRESET ? Ring(6, 0.6f, 16).Paint(Steel) : pad);
            yield return Make.Mesh(Bundle, $"{(int)id}_ghost", stages[0]);
            // Index counts from 0 and the mesh names from 1, as 0 is taken by the empty site. Open
            // drops triangles that face straight down, at whatever height. The station is seen
            // from below too, so it keeps them and is not sorted for one viewpoint.
            foreach (var (index, model) in stages.Index())
                yield return Make.Mesh(Bundle, $"{(int)id}_{index + 1}",
                    id == FLEETPRESET ? pad + model : (pad + CityArt.Open(model)).NearFirst(Viewer));
            // The picture shows the second stage, so CityPlan.Stages has to be at least 2.
            yield return Make.Picture("ui_building", $"Ico_bl_{(int)id}", pad + stages[1], size: 384, yaw: 36, pitch: 24);
        }
        yield return Make.Mesh(Bundle, "works", Works());
        yield return Make.Mesh(Bundle, "build_sign", BuildSign());
    }

    /// <summary>
    /// The top of the pad lies at PadHeight, the same height by which All lifts the models.
    /// </summary>
    static Model Foundation(BUILDING_LIST id, Color accent)
    {
        if (id == FLEETPRESET) return Model.Empty;
        if (id == FLEETFACTORY)
        {
            // The block is 1.6 high and sunk by 1, which leaves its top at 0.6.
            return Block(21, PadHeight + Footing, 13, bevel: 0.4f).Up(-Footing).Paint(Dark).Paint(Deck, Upward)
                + Mark(3, 0.22f).Row(4, x: CityPlan.SlipwaySpacing).At(0, PadHeight, 5.95f).MirrorZ().Glow(accent);
        }
        // First throws if the id has no site, which stops the bake instead of leaving out a
        // building.
        var radius = CityPlan.Sites.First(site => site.Id == id).Radius;
        // The rim flares out to 0.3 below the ground, so no gap shows where the terrain dips
        // slightly.
        return CityArt.Open(Lathe(8, (radius + 0.3f, -0.3f), (radius - 0.2f, PadHeight))).Paint(Dark).Paint(Deck, Upward)
            + Mark(radius * 0.5f, 0.22f).Glow(accent).Radial(8, (radius - 0.6f) * 0.92f).Up(PadHeight);
    }

    /// <summary>Scaffolding and a crane.</summary>
    static Model Works() =>
        (Block(0.25f, 5, 0.25f).At(2.3f, 0, 0) + Box(4.6f, 0.18f, 0.18f).Row(2, y: 2.3f).Up(3.6f)
            + Strut(new(-2.3f, 0.5f, 0), new(2.3f, 4.7f, 0), 0.09f, 3)).Radial(8, 5.6f).Paint(Yellow)
        + (Block(0.6f, 11, 0.6f).Paint(Yellow) + Block(1.6f, 1.2f, 1.6f).Paint(Dark)).At(5.2f, 0, -3)
        + (Box(10, 0.5f, 0.5f).At(-2.6f, 11, 0).Paint(Yellow) + Box(1.4f, 1.1f, 1).At(1.9f, 10.7f, 0).Paint(Dark)
            + Block(0.08f, 2.6f, 0.08f).At(-6, 8.4f, 0) + Box(1.4f, 0.5f, 0.7f).At(-6, 8.2f, 0).Paint(Rust)
            + Antenna(1.6f, Palette.Bad).Up(11)).Turn(yaw: 25).At(5.2f, 0, -3);

    /// <summary>The hologram that invites the player to build.</summary>
    static Model BuildSign() =>
        (Spun((Box(3.2f, 0.9f, 0.9f) + Box(0.9f, 3.2f, 0.9f)).Up(3.8f), 0.5f) + Ring(3.6f, 0.3f, 16, 3).Up(0.9f))
            .Glow(Cyan, 0.7f);

    /// <summary>Turns about the model's Y axis in the game: the building shader reads the speed from the alpha.</summary>
    static Model Spun(Model model, float speed = 0.25f) => model.Map(c => c with { Color = c.Color.WithAlpha(1 - speed) });

    /// <summary>
    /// Passed to Paint as a condition to pick floors and flat roofs: 0.9 accepts faces tilted up to
    /// about 25 degrees from level.
    /// </summary>
    static bool Upward(Vector3 centre, Vector3 normal) => normal.Y > 0.9f;

    /// <summary>A painted or glowing rectangle that lies on a deck.</summary>
    static Model Mark(float width, float length) => Pane(width, length).Turn(pitch: -90).Up(0.05f);

    /// <summary>A box with a coloured roof and a strip of windows on each floor, on the front and both sides.</summary>
    static Model Hall(float width, float height, float length, Color roof, Color glow, int floors = 1) =>
        Block(width, height, length).Paint(White).Grounded(0.75f)
            + Block(width * 0.86f, 0.25f, length * 0.86f).Up(height).Paint(roof)
        + (Pane(width * 0.76f, 0.36f).At(0, 0, length / 2 + 0.03f)
            + Pane(length * 0.76f, 0.36f).At(0, 0, width / 2 + 0.03f).Turn(yaw: 90).Mirror())
        .Row(floors, y: height / (floors + 0.4f)).Up(height * 0.55f).Glow(glow);

    /// <summary>
    /// The window band gets the same radius and number of sides as the wall, so its panes lie flat
    /// against it.
    /// </summary>
    static Model Drum(float radius, float height, Color glow, int sides = 8) =>
        Cylinder(radius, height, sides).Paint(White).Grounded(0.75f) + WindowBand(radius, sides, 0.4f, glow).Up(height * 0.62f);

    /// <summary>
    /// The profile has points at 0.55 and 0.75 of the height just so that the band has faces of its
    /// own. Their centre, at 0.65, passes the test, while those of the walls below and above, near
    /// 0.28 and 0.88, do not.
    /// </summary>
    static Model Tank(float radius, float height, Color band) =>
        Lathe(8, (radius, 0), (radius, height * 0.55f), (radius, height * 0.75f), (radius, height),
            (radius * 0.45f, height + radius * 0.4f))
            .Paint(White).Paint(band, (centre, _) => centre.Y > height * 0.55f && centre.Y < height * 0.75f).Grounded(0.75f);

    /// <summary>
    /// The origin is at the widest point, not the base: a gem 2 high reaches 0.9 below it and 1.1
    /// above, so it has to be lifted by at least 0.45 of its height to clear the ground.
    /// </summary>
    static Model Gem(float radius, float height, Color color) =>
        Lathe(5, (0, -height * 0.45f), (radius, 0), (0, height * 0.55f)).Paint(color).Plated(0.3f)
            .Map(c => c with { Glow = 0.7f });

    /// <summary>
    /// Exactly 1 high, which the designs rely on when they stack crates in steps of 1.
    /// </summary>
    static Model Crate(Color color) => Block(1.1f, 1, 2.3f).Paint(color);

    static Model Flag(float height, Color color) =>
        Cylinder(0.08f, height, 3).Paint(White) + Box(1.2f, 0.75f, 0.06f).At(0.6f, height - 0.45f, 0).Paint(color);

    /// <summary>
    /// Width is measured between the centres of the legs; the beam's extra 0.7 lets it overhang
    /// each leg by 0.1.
    /// </summary>
    static Model Gantry(float width, float height, Color color) =>
        (Block(0.5f, height, 0.8f).At(width / 2, 0, 0).Mirror() + Box(width + 0.7f, 0.55f, 0.8f).Up(height)).Paint(color);
}
