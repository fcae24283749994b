/*
 * Fills the tables for ships, their levels and assets, and the table of fixed random numbers.
 * Class turns one hull into two ships, a player's and an alien's, and Alien also adds the two that
 * have no player counterpart. Both paths end in Design, which writes the ship and then, for each
 * tier, a level row priced by Priced and armed from Hulls, and an asset row.
 */
using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>
/// The ships that players build and those of the aliens, and the numbers that stand in for chance in their battles.
/// </summary>
sealed class ShipRows : TableArea
{
    const int FactoryLevelsPerTier = 5, MagicTables = 20, NumbersPerTable = 100;
    const double Luck = 0.12;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<ShipRows>();

    protected override void Fill()
    {
        Class(SHIP_TYPE.FRIGATE, ("Frigate", "호위함"), ("Kestrel", "케스트럴"), ("Light", "소형"), ("Vael Stinger", "바엘 스팅어"),
            ("Quick and hard to hit. Its railgun tears through battleships, but beams burn it down.",
                "빠르고 맞히기 어렵습니다. 레일건으로 전함을 꿰뚫지만 빔에 약합니다."));
        Class(SHIP_TYPE.DESTROYER, ("Destroyer", "구축함"), ("Trident", "트라이던트"), ("Medium", "중형"), ("Vael Mantis", "바엘 맨티스"),
            ("An escort whose beam sweeps frigates away. Keep it clear of missiles.",
                "빔으로 호위함을 쓸어버리는 호위 전력입니다. 미사일에 약합니다."));
        Class(SHIP_TYPE.CRUISER, ("Cruiser", "순양함"), ("Tempest", "템페스트"), ("Heavy", "대형"), ("Vael Manta", "바엘 만타"),
            ("A missile platform that hunts destroyers from afar. Cannon shells crack it open.",
                "멀리서 구축함을 사냥하는 미사일 플랫폼입니다. 캐논에 약합니다."));
        Class(SHIP_TYPE.BATTLESHIP, ("Battleship", "전함"), ("Bastion", "배스천"), ("Very heavy", "초대형"), ("Vael Scarab", "바엘 스캐럽"),
            ("Slow and thickly armoured, with cannon that break cruisers. Railguns are its bane.",
                "느리지만 장갑이 두껍고 캐논으로 순양함을 부숩니다. 레일건에 약합니다."));

        // The hive is a copy of the capital hull with another weapon; the shared hull stays as it
        // is for the mothership.
        Alien(FleetIds.AlienHive, Hulls.Capital with { Weapon = WEAPON_TYPE.BEAM }, "S_F_M51", ("Vael Hive", "바엘 하이브"));
        Alien(FleetIds.AlienMothership, Hulls.Capital, "S_F_M71", ("Vael Matriarch", "바엘 메이트리아크"));

        // A fixed seed makes the numbers the same on each run. The seed is also the count per
        // table, so changing NumbersPerTable changes all of them. A draw of 0.75 gives 0.06, and
        // the range is -0.12 to 0.12.
        var dice = new Random(NumbersPerTable);
        Tables.magicTable.data.AddRange(Levels(MagicTables).Select(id => new MagicTableDTO.MagicTableListDTO
        {
            id = id, magic = [.. Levels(NumbersPerTable).Select(_ => Math.Round((dice.NextDouble() * 2 - 1) * Luck, 3))],
        }));
    }

    void Class(SHIP_TYPE type, Words name, Words design, Words size, Words alienName, Words description)
    {
        // Throws unless exactly one hull has this type.
        var hull = Hulls.Classes.Single(hull => hull.Type == type);
        long id = FleetIds.Ship(type);
        // Player models differ by tier, as in 01 and 02 after the hull code, while the alien twin
        // below keeps model 51 at all tiers.
        Design(id, hull, Hulls.PlayerCategory, tier => $"S_N_{hull.Code}0{tier}");
        Describe("ship", id, ($"{design.English} {name.English}", $"{design.Korean} {name.Korean}"), description);
        Term($"ship_type_{(long)type}", name);
        Term($"ship_type_desc_{(long)type}", description);
        Term($"ship_size_{hull.Size}", size);
        Alien(FleetIds.AlienShip(type), hull, $"S_N_{hull.Code}51", alienName);
    }

    void Alien(long id, HullClass hull, string model, Words name)
    {
        Design(id, hull, Hulls.AlienCategory, _ => model);
        Term($"ship_name_{id}", name);
    }

    void Design(long id, HullClass hull, long category, Func<int, string> modelOf)
    {
        Tables.ship.data.Add(new()
        {
            id = id, category = category, ship_size = hull.Size, type = (long)hull.Type, weapon_type = (long)hull.Weapon,
        });
        foreach (var tier in Levels(FleetIds.TopTier))
        {
            Tables.shipLevel.data.Add(Priced(id, hull, tier).Armed(hull, Hulls.Strength(hull, tier), refinement: tier - 1));
            Tables.shipAsset.data.Add(Hulls.Asset(id, tier, hull, modelOf(tier), category == Hulls.AlienCategory));
        }
    }

    static ShipLevelDTO.ShipLevelListDTO Priced(long id, HullClass hull, int tier)
    {
        const double RepairShare = 0.25;
        long gold = Grow(20 * hull.Size, 1.7, tier), metal = Grow(30 * hull.Size, 1.7, tier), time =
            Grow(2 * hull.Size, 1.3, tier);
        // Cosment is charged from tier 4 and dark from tier 5. These are whole-number divisions,
        // so fractions are dropped.
        long cosment = tier < 4 ? 0 : gold / 10, dark = tier < 5 ? 0 : gold / 40;
        // A tier opens five factory levels after the one before, shifted by the type's number:
        // type 2 at tier 3 needs level 12.
        return new()
        {
            id = id, tier = tier, tier_color = tier, unlock_level = (long)hull.Type + FactoryLevelsPerTier * (tier - 1),
            cost_gold = gold, cost_metal = metal, cost_cosment = cosment, cost_dark = dark, cost_time = time,
            repair_gold = Repair(gold), repair_metal = Repair(metal), repair_cosment = Repair(cosment),
            repair_dark = Repair(dark), repair_time = Repair(time),
        };

        // Rounds up, so a cost of 30 repairs for 8 and only a cost of 0 repairs for nothing.
        static long Repair(long cost) => (long)Math.Ceiling(cost * RepairShare);
    }
}
