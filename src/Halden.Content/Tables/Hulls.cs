using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>
/// The balance of all hulls. Strength is counted in first-tier frigates: whatever its class, a hull has the hit points and
/// the firepower of so many of them, and the classes differ in reach, speed and what their weapon counters.
/// </summary>
static class Hulls
{
    public const double TierGrowth = 1.25, FlagshipStrength = 14, FlagshipGrowth = 1.17;
    public const long PlayerCategory = 1, AlienCategory = 3, CapitalSize = 16;

    const double HitPoints = 200, DamagePerTurn = 10;

    /// <summary>Each class's weapon counters the class before it, and the frigate's the battleship.</summary>
    public static readonly HullClass[] Classes =
    [
        new(SHIP_TYPE.FRIGATE, "FG", Size: 1, WEAPON_TYPE.RAILGUN, Rate: 1, Range: 90, Speed: 78, Armour: 60, Agility: 260),
        new(SHIP_TYPE.DESTROYER, "DY", Size: 2, WEAPON_TYPE.BEAM, Rate: 0.8, Range: 110, Speed: 73, Armour: 130, Agility: 190),
        new(SHIP_TYPE.CRUISER, "CR", Size: 4, WEAPON_TYPE.MISSILE, Rate: 0.5, Range: 130, Speed: 68, Armour: 200, Agility: 120),
        new(SHIP_TYPE.BATTLESHIP, "BT", Size: 8, WEAPON_TYPE.CANNON, Rate: 0.4, Range: 150, Speed: 63, Armour: 270, Agility: 50),
    ];

    public static readonly HullClass Capital =
        new(SHIP_TYPE.FLAGSHIP, "M", CapitalSize, WEAPON_TYPE.CANNON, Rate: 0.5, Range: 170, Speed: 60, Armour: 300, Agility: 60);

    public static double Strength(HullClass hull, long tier) => hull.Size * Math.Pow(TierGrowth, tier - 1);

    /// <summary>
    /// What a strength counts for in a fleet's power: as many first-tier frigates of a tier, each at its combat rating,
    /// so that a fleet's power, its ships' and its flagship's ratings and an enemy's recommended power share one scale.
    /// </summary>
    public static long Power(double strength, long tier) =>
        (long)Math.Round(strength / Strength(Classes[0], tier) * new ShipLevelDTO.ShipLevelListDTO()
            .Armed(Classes[0], Strength(Classes[0], tier), refinement: tier - 1).power);

    /// <summary>
    /// Fills in the combat statistics. Refinement, from 0, is the steps by which aim and defences have advanced.
    /// </summary>
    public static TRow Armed<TRow>(this TRow row, HullClass hull, double strength, double refinement) where TRow : HullStats
    {
        long Advanced(long stat) => stat + (long)(60 * refinement);

        row.hp = (long)Math.Round(HitPoints * strength * hull.Toughness);
        row.dmg = (long)Math.Round(DamagePerTurn * strength / hull.Toughness / hull.Rate);
        (row.rate, row.range, row.speed) = (hull.Rate, hull.Range, hull.Speed);
        (row.accuracy, row.penetration) = (Advanced(240), Advanced(160));
        (row.critical, row.cri_dmg) = (100 + (long)(10 * refinement), 150);
        row.gun_res = row.beam_res = row.missile_res = row.cannon_res = Advanced(hull.Armour);
        row.gun_eva = row.beam_eva = row.missile_eva = row.cannon_eva = Advanced(hull.Agility);
        row.loadage = (long)Math.Round(10 * strength) * 10;
        row.power = row.GetCombatRating();
        return row;
    }

    /// <summary>The art of a hull, whose meshes and picture are all named after its model.</summary>
    public static ShipAssetDTO.ShipAssetListDTO Asset(long id, long tier, HullClass hull, string model, bool alien = false)
    {
        var carrier = hull.Type == SHIP_TYPE.FLAGSHIP;
        var material = alien ? "AlienShip" : "Ship";
        return new()
        {
            id = id, tier = tier, level = tier, icon = model, rotation_speed = 90 - 15 * (long)hull.Type,
            skin_mesh = model, skin_mesh_w = model, skin_mesh_l = model, skin_mesh_h = model + "_H",
            skin_material_w = material, skin_material_l = material, skin_material_h = material,
            bullet_qty = 1, bullet_asset = $"Projectile_{hull.Weapon}", explosion_asset = $"Explosion_{hull.Type}",
            fighter_qty = carrier ? 6 : 0, fighter_speed = carrier ? 300 : 0,
            fighter_asset = !carrier ? "" : alien ? "FIGHTER_ALIEN01" : "FIGHTER_USER01",
        };
    }
}

/// <summary>The character of a class of hull. Toughness above 1 trades firepower for hit points.</summary>
sealed record HullClass(
    SHIP_TYPE Type, string Code, long Size, WEAPON_TYPE Weapon, double Rate, long Range, long Speed, long Armour, long Agility,
    double Toughness = 1);
