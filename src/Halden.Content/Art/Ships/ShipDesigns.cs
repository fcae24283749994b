using Halden.Shared;

namespace Halden.Content;

/// <summary>Every ship's meshes, points and picture.</summary>
static class ShipDesigns
{
    const string MeshBundle = "prefab_ship", PictureBundle = "ui_ship";
    const int PictureSize = 384;

    /// <summary>The colour of each tier's markings.</summary>
    static readonly Color[] Liveries = [Color.Hex(0x4A6FA8), Color.Hex(0x23A08F), Color.Hex(0x2C6BEA), Color.Hex(0xF0812F),
        Palette.Gold];

    /// <summary>Lengths are in the units of the battle scene.</summary>
    public static IEnumerable<ShipDesign> All =>
    [
        .. Tiers("FG", 0.55f, Warships.Frigate), .. Tiers("DY", 0.85f, Warships.Destroyer),
        .. Tiers("CR", 1.15f, Warships.Cruiser), .. Tiers("BT", 1.55f, Warships.Battleship),
        new("S_F_M01", 2.9f, Liveries[2], Flagships.Daybreak), new("S_F_M02", 2.8f, Liveries[1], Flagships.Hearthguard),
        new("S_F_M03", 2.4f, Palette.HullLight, Flagships.Nightjar), new("S_F_T01", 3.6f, Liveries[3], Flagships.Longspear),
        new("S_F_T02", 2.9f, Liveries[0], Flagships.Anvil), new("S_F_T03", 3.1f, Liveries[1], Flagships.Oracle),
        new("S_F_T04", 3.7f, Liveries[4], Flagships.Sovereign),
        new("FIGHTER_USER01", 0.18f, Liveries[2], Warships.Fighter), new("SCOUT", 0.5f, Liveries[1], Warships.Scout),
        Alien("S_N_FG51", 0.58f, AlienShips.Stinger), Alien("S_N_DY51", 0.85f, AlienShips.Mantis),
        Alien("S_N_CR51", 1.05f, AlienShips.Manta), Alien("S_N_BT51", 1.5f, AlienShips.Scarab),
        Alien("S_F_M51", 3.1f, AlienShips.Hive), Alien("S_F_M71", 3.8f, AlienShips.Matriarch),
        Alien("FIGHTER_ALIEN01", 0.18f, AlienShips.Spawn),
    ];

    /// <summary>The fine model for a picture, glowing in a side's colour or else in its builder's.</summary>
    public static Model Portrait(string name, Color? glow = null)
    {
        var design = All.Single(design => design.Name == name);
        var color = glow ?? (design.Livery == AlienShips.Sheen ? Color.Hex(0xE29CFF) : Palette.Team);
        return design.Build(fine: true)
            .Model.Map(corner => corner.Color == Palette.Team ? corner with { Color = color } : corner);
    }

    [Bake]
    static IEnumerable<Recipe> Meshes() =>
    [
        .. All.Select(design => Make.Mesh(MeshBundle, design.Name, design.Build(fine: false).Model)),
        .. All.Select(design => Make.Mesh(MeshBundle, design.Name + "_H", design.Build(fine: true).Model)),
        .. All.Select(design => Make.CoarseMesh(MeshBundle, design.Name + ShipPoints.Coarse, design.Build(fine: false).Model,
            design.Coarseness.Keep, design.Coarseness.Farthest)),
        Make.Data(ShipPoints.Asset, All.ToDictionary(design => design.Name, design =>
        {
            var points = design.Build(fine: false).Points;
            points.CoarseBelow = design.Coarseness.Below;
            return points;
        })),
    ];

    [Bake]
    static IEnumerable<Recipe> Pictures() =>
        All.Select(design => Make.Picture(PictureBundle, design.Name + "_Ico", Portrait(design.Name), PictureSize, yaw: -42,
            pitch: 30));

    static IEnumerable<ShipDesign> Tiers(string code, float length, Action<Slipway, int> draw) =>
        Liveries.Select((livery, i) => new ShipDesign($"S_N_{code}0{i + 1}", length * (1 + 0.03f * i), livery, s =>
            draw(s, i + 1)));

    static ShipDesign Alien(string name, float length, Action<Slipway> draw) => new(name, length, AlienShips.Sheen, draw);
}

/// <summary>A model's name, its length and how it is put together.</summary>
sealed record ShipDesign(string Name, float Length, Color Livery, Action<Slipway> Draw)
{
    /// <summary>
    /// How coarse the mesh that stands in for the plain one is: the share of triangles kept, how far its surface may move
    /// for fewer (a share of the box's diagonal), and under how many pixels across it is drawn. The hulls' corners already
    /// lie apart, so a frigate or a small craft, under 50 pixels long where it stands in, gives up most of its triangles
    /// and the larger classes, whose fittings tell them apart in a battle, keep more within a bound. A flagship, which
    /// the map shows some 100 pixels long beside its escort, stands in up to twice the frigates' size.
    /// </summary>
    public (float Keep, float Farthest, float Below) Coarseness =>
        Name.StartsWith("S_F_") ? (0.6f, 0.03f, 144) : Length < 0.7f ? (0.35f, 1, 56) : (0.6f, 0.03f, 72);

    public (Model Model, ShipPoints Points) Build(bool fine) => Laid(fine).Launch(Length, Laid(fine: false));

    Slipway Laid(bool fine)
    {
        var slipway = new Slipway(fine, Livery);
        Draw(slipway);
        return slipway;
    }
}
