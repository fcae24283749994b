/*
 * Builds a whole battle record locally from the game tables. Both public methods go through
 * Battle, which calls Side once for each fleet; Side turns each row of Formation into a squad
 * through Squad, and Squad asks Design for a ship that suits the side. A row's index in Formation
 * travels along as the squad's place, which sets both its id and its first target. No state is
 * kept between calls.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>The two battles that need no server, as it would start them: a fleet of every class against aliens.</summary>
/// <remarks>Each call makes a fresh record, with the first fitting designs of the tables.</remarks>
public static class BuiltInBattles
{
    /// <summary>
    /// Splits the design tables in two: rows of this category serve the defender, and rows of any
    /// other category the attacker.
    /// </summary>
    const long AlienCategory = 3;
    const long SkillLevel = 5;
    const long FighterSpeed = 300;
    const long FightersPerGroup = 6;

    /// <summary>A squad's place (for the attacker; the defender's is mirrored) and strength.</summary>
    sealed record Rank(SHIP_TYPE Type, long X, long Y, long Ships, long Hp, double Damage, double Speed, double Range);

    /// <summary>
    /// The order of rows matters, because the index gives the squad's id and its opposite number.
    /// Negated X mirrors the defender: the frigates stand at -105 and 105, so 210 apart.
    /// </summary>
    static readonly Rank[] Formation =
    [
        new(SHIP_TYPE.FRIGATE, -105, 35, Ships: 20, Hp: 600, Damage: 30, Speed: 85, Range: 90),
        new(SHIP_TYPE.DESTROYER, -105, -35, Ships: 14, Hp: 1_100, Damage: 50, Speed: 75, Range: 110),
        new(SHIP_TYPE.CRUISER, -130, 70, Ships: 7, Hp: 2_800, Damage: 110, Speed: 65, Range: 130),
        new(SHIP_TYPE.BATTLESHIP, -130, -70, Ships: 5, Hp: 5_000, Damage: 170, Speed: 55, Range: 150),
        new(SHIP_TYPE.FLAGSHIP, -150, 0, Ships: 1, Hp: 40_000, Damage: 400, Speed: 50, Range: 170),
    ];

    /// <summary>The tutorial overrides this battle's squad strengths and skills.</summary>
    public static UserDataFleetStartBattleDTO Tutorial(GameTables tables) => Battle(tables, []);

    public static UserDataFleetStartBattleDTO StandAlone(GameTables tables) => Battle(tables, STANDALONE_SKILL_IDS);

    /// <summary>
    /// Only the attacker gets a hero. With no skill ids it is still added, with an empty skill
    /// list.
    /// </summary>
    static UserDataFleetStartBattleDTO Battle(GameTables tables, IEnumerable<long> skillIds)
    {
        var attacker = Side(tables, SIDE.OFFENSE, SIDE.DEFENSE);
        // Side does not set the heroes, so this relies on the list that SideInfo starts with.
        attacker.heroes.Add(new BattleDTO.HeroDTO
        {
            level = 1,
            skills = [.. skillIds.Select(id => new BattleDTO.HeroDTO.SkillDTO { id = id, level = SkillLevel })],
        });
        return new UserDataFleetStartBattleDTO
        {
            fleet_slot = new FleetSlotDTO
            {
                slot_id = 1, status = (long)FLEET_STATUS.SPECIAL_BATTLE, sally_type = (long)SALLY_TYPE.BOUNTY,
            },
            battle_data = new BattleDTO { attacker = attacker, defender = Side(tables, SIDE.DEFENSE, SIDE.OFFENSE) },
        };
    }

    /// <summary>
    /// The enemy side is handed down only so that the weapons can name its squad ids as targets.
    /// </summary>
    static SideInfo Side(GameTables tables, SIDE side, SIDE enemy) => new()
    {
        magic = 1,
        squads = [.. Formation.Select((rank, place) => Squad(tables, rank, place, side, enemy))],
    };

    static SquadDTO Squad(GameTables tables, Rank rank, int place, SIDE side, SIDE enemy)
    {
        var alien = side == SIDE.DEFENSE;
        // The type found may differ from the one asked for. Strength, place and speed still come
        // from the rank, while the recorded ship type and the weapons follow the design.
        var (type, design, weaponType) = Design(tables, rank.Type, alien);
        var squad = new SquadDTO
        {
            id = BattleRules.SquadId(side, place),
            ship_id = design,
            ship_tier = tables.shipAsset.data.Find(asset => asset.id == design)?.tier ?? 1,
            ship_level = 1,
            ship_type = (long)type,
            quantity = rank.Ships,
            // Equal fleets would wear each other down for ever.
            ship_hp = alien ? rank.Hp / 2 : rank.Hp,
            coordinate_x = alien ? -rank.X : rank.X,
            coordinate_y = rank.Y,
            speed = rank.Speed,
            weapons = [Weapon(weaponType)],
            weapon_res = DamageFormulas.DefenceKeys.ToDictionary(key => key, _ => 100.0),
            weapon_evade = DamageFormulas.DefenceKeys.ToDictionary(key => key, _ => 100.0),
        };
        // Tests the type found, so a lesser ship standing in for the flagship gets no fighters.
        if (type == SHIP_TYPE.FLAGSHIP) squad.weapons.Add(Weapon((long)WEAPON_TYPE.FIGHTER));
        return squad;

        WeaponDTO Weapon(long kind)
        {
            var fighters = kind == (long)WEAPON_TYPE.FIGHTER;
            // Each squad begins with the one opposite.
            var targets = Enumerable.Range(place, Formation.Length).Select(i => BattleRules.SquadId(enemy, i % Formation.Length));
            // The target order starts at the squad's own place and wraps round, so it names each
            // enemy squad once: place 3 of 5 gives 3, 4, 0, 1, 2. Fighters take a fixed speed
            // instead of looking one up by weapon type.
            return new WeaponDTO
            {
                weapon_type = kind, weapon_qty = fighters ? FightersPerGroup : 1, is_fighter = fighters,
                bullet_speed = fighters ? FighterSpeed : BattleCommon.BULLET_SPEED[kind],
                damage = rank.Damage, range = rank.Range, rate = 1, accuracy = 300, penetration = 100,
                critical = 0.1, critical_damage = 1.5, target_order = [.. targets],
            };
        }
    }

    // Where the tables have no flagship for a side, its heaviest ship stands in.
    static (SHIP_TYPE Type, long Id, long WeaponType) Design(GameTables tables, SHIP_TYPE type, bool alien)
    {
        bool Fits(long category) => (category == AlienCategory) == alien;

        // When no flagship row fits the side, control falls through to the ordinary ships below.
        if (type == SHIP_TYPE.FLAGSHIP && tables.flagShip.data.Find(row => Fits(row.category)) is { } flagship)
            return (type, flagship.id, flagship.weapon_type);

        // Picks the nearest type number, and the earlier row on a tie: a wanted 5 among types 1 to
        // 4 gives 4. MinBy yields null only when no row fits the side, and then this throws.
        var ship = tables.ship.data.Where(row => Fits(row.category)).MinBy(row => Math.Abs(row.type - (long)type))
            ?? throw new InvalidOperationException("The ship table has no design for a built-in battle.");
        return ((SHIP_TYPE)ship.type, ship.id, ship.weapon_type);
    }
}
