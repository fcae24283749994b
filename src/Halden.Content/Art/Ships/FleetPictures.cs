/*
 * Produces the recipes for hostile fleets' pictures, wanted posters, ship class symbols and tier
 * frames. The methods marked Bake return the recipes; models come from ShipDesigns.Portrait, and
 * bounties and flagships from tables that RowsOf fills. Portraits files one painting under two
 * bundles, and Symbol turns a half outline into a whole icon. Image names are built from list
 * positions, grades and ids, so reordering Aliens or Outlines changes which picture a name shows.
 */
using Halden.Shared;
using Halden.Shared.GameData;

namespace Halden.Content;

/// <summary>The pictures of hostile fleets, and the small symbols of the ship classes.</summary>
static class FleetPictures
{
    /// <summary>
    /// Outlines are drawn on a square of 32 and doubled by Symbol, so SymbolSize must stay at twice
    /// that or its factors of 2 must change as well.
    /// </summary>
    const int Size = 384, SymbolSize = 64;

    /// <summary>A flagship's sprite is numbered by its id less this.</summary>
    const long FlagshipBase = 300;

    /// <summary>By image number, from 1.</summary>
    static readonly string[] Aliens = ["S_N_FG51", "S_N_DY51", "S_N_CR51", "S_N_BT51", "S_F_M51", "S_F_M71"];

    /// <summary>The right half of each class seen from above, bow up, on a square of 32.</summary>
    static readonly (string Name, (float X, float Y)[] Half)[] Outlines =
    [
        ("FG001", [(0, 3), (3, 14), (11, 24), (11, 28), (3, 24), (2, 28), (0, 28)]),
        ("DY001", [(0, 12), (3, 14), (5, 2), (9, 16), (6, 22), (8, 30), (2, 27), (0, 27)]),
        ("CR001", [(0, 2), (6, 2), (10, 7), (3, 9), (3, 15), (11, 15), (11, 26), (4, 26), (4, 30), (0, 30)]),
        ("BT001", [(0, 1), (3, 1), (8, 9), (8, 12), (12, 15), (12, 28), (7, 28), (6, 31), (0, 31)]),
        ("MS", [(0, 0), (4, 12), (4, 17), (7, 18), (7, 12), (10, 12), (10, 20), (15, 27), (15, 30), (5, 27), (3, 32), (0, 30)]),
    ];

    [Bake]
    static IEnumerable<Recipe> AlienFleets() => Aliens.Index().SelectMany(alien =>
    {
        var (image, model) = (alien.Index + 1, ShipDesigns.Portrait(alien.Item));
        // The first two fleets are escorted by the first alien and the rest by the second: indices
        // 0 to 5 halve to 0, 0, 1, 1, 2, 2 and are capped at 1. In the portrait the escorts are
        // drawn before the main ship, which therefore covers them where they overlap.
        var escort = ShipDesigns.Portrait(Aliens[Math.Min(alien.Index / 2, 1)]);
        return (Recipe[])
        [
            Make.Picture("ui_enemy", $"pirate_aide_{image}", model, Size, yaw: -35, pitch: 30),
            Make.Picture("ui_enemy", $"pirate_sub_{image}", model, Size * 2 / 3, yaw: -50, pitch: 25),
            .. Portraits($"npc_alien_{image}", () => Raster.Nebula(Size, Size, Color.Hex(0x3D6FB8), Color.Hex(0x7A2C8F), image)
                .Draw(escort, -35, 30, (16, 24, 104, 104)).Draw(escort, -35, 30, (276, 280, 88, 88))
                .Draw(model, -35, 30, (24, 24, Size - 48, Size - 48))),
        ];
    });

    [Bake]
    static IEnumerable<Recipe> WantedPosters()
    {
        // Indexed by grade - 1, so a bounty's grade must lie between 1 and 8; a ninth grade needs
        // another mark here.
        Icon[] marks =
            [Icon.Bird, Icon.CircleMultiple, Icon.Ghost, Icon.Anvil, Icon.Crosshairs, Icon.Cog, Icon.EyeCircle,
                Icon.SkullCrossbones];
        var tables = RowsOf(new NpcRows(), new FlagshipRows());
        return tables.bounty.data.SelectMany(bounty =>
        {
            // The bounty leads to its fleet, the fleet to a ship id and that to the ship's assets.
            // A missing fleet becomes id 0, and if no assets are found the bake stops and names
            // the bounty.
            var flagship = tables.GetShipAssetInfo(tables.GetAlienNpcInfo(bounty.fleet_id)?.ship_id ?? 0, 1)
                ?? throw new InvalidOperationException($"Bounty {bounty.id} has no flagship.");
            // The grade names the images as well as seeding the nebula and counting the stars, so
            // two bounties of one grade would produce the same names.
            var grade = (int)bounty.grade;
            return Portraits($"npc_wanted_{grade}", Poster).Append(Make.Picture("ui_enemy", $"wanted_hero_{grade}", Poster));

            Raster Poster() => Raster.Nebula(Size, Size, Palette.Bad, Palette.Orange, grade)
                .Draw(s => s.Circle(192, 186, 150, Palette.Bad.WithAlpha(0.55f), 3).Circle(192, 186, 164,
                    Palette.Bad.WithAlpha(0.2f), 10))
                .Draw(ShipDesigns.Portrait(flagship.skin_mesh, Palette.Bad), -38, 26, (16, 16, Size - 32, Size - 48))
                .Draw(s => Enumerable.Range(0, grade).Aggregate(s.Glyph(marks[grade - 1], 52, 52, 68, Palette.Bad),
                    (drawn, star) => drawn.Ngon(28 + 27 * star, Size - 28, 13, 5, Palette.Gold, inner: 5.5f)));
        });
    }

    /// <summary>
    /// Ship types count from 1 and outlines from 0. Types 1 to 4 take the first four outlines and
    /// all later types share the fifth, so the mothership must stay last. Flagships use it too,
    /// under numbered names: id 301 becomes MS001.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Symbols() =>
    [
        .. Outlines.Select((outline, i) => Symbol(outline.Name, i)),
        .. Enumerable.Range(1, (int)Constant.SHIP_TYPE.FLAG_MOTHERSHIP)
            .Select(type => Symbol($"icon_shiptype_{type}", Math.Min(type, Outlines.Length) - 1)),
        .. RowsOf(new FlagshipRows()).flagShip.data.Select(ship => Symbol($"MS{ship.id - FlagshipBase:D3}", Outlines.Length - 1)),
    ];

    /// <summary>The frames that tell the tier of the ship or hero pictured in them. They can be sliced.</summary>
    [Bake]
    static IEnumerable<Recipe> TierFrames() => Enumerable.Range(1, FleetIds.TopTier).Select(tier =>
        Make.Sprite($"h_ico_grade_{tier}", SymbolSize, SymbolSize, s => s
            .Rect(1, 1, SymbolSize - 2, SymbolSize - 2, Palette.Grade(tier).WithAlpha(0.16f), radius: 5)
            .Rect(1, 1, SymbolSize - 2, SymbolSize - 2, Palette.Grade(tier), radius: 5, stroke: 2), border: 8));

    /// <summary>
    /// The half is followed down the right side and then back up the left with X negated, which
    /// closes the shape. The point (11, 24) lands at (54, 48) and its mirror at (10, 48).
    /// </summary>
    static Recipe Symbol(string name, int outline) => Make.Sprite(name, SymbolSize, SymbolSize, s => s.Polygon(Color.White,
        Outlines[outline].Half.Concat(Outlines[outline].Half.Reverse().Select(point => (X: -point.X, point.Y)))
            .Select(point => (SymbolSize / 2 + 2 * point.X, 2 * point.Y))));

    /// <summary>Roaming fleets' portraits are looked up in one bundle and outposts' in another.</summary>
    static Recipe[] Portraits(string name, Func<Raster> paint) =>
        [Make.Photo("ui_etc", name, paint), Make.Photo("ui_ship", name, paint)];

    /// <summary>
    /// Loads just the areas asked for into fresh tables, so a lookup that needs another area must
    /// have it added to the call.
    /// </summary>
    static GameTables RowsOf(params TableArea[] areas)
    {
        var tables = new GameTables();
        foreach (var area in areas) area.AddTo(tables);
        return tables;
    }
}
