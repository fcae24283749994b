/*
 * Builds both sides of a battle from the game's tables. Side (a nation) and NpcSide (a table row)
 * each turn their ships into Hulls, which Squads groups by class and Squad averages into one
 * squad. Side also raises the figures by the buffs that BuffsOf gathers, while NpcSide scales them
 * only by its rows' own factors. Battle comes last: it takes two finished sides and writes ids,
 * coordinates, magic and target orders into them in place, so the two must be separate objects. A
 * row missing for a ship or a hostile fleet stops the work with an exception.
 */
using Halden.Shared.GameData;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.UserData.BattleDTO;
using Hero = Halden.Shared.UserData.BattleDTO.HeroDTO;

namespace Halden.Shared;

/// <summary>
/// Draws up the record of a battle. A side has one squad for each class of hull, however many stacks went into it.
/// </summary>
public static class BattleLineup
{
    /// <summary>
    /// Distances on the battlefield, whose centre is 0, 0. Row 1 stands at the front line, and
    /// column 3 lies on the middle axis.
    /// </summary>
    const long FrontLine = 100, RowGap = 25, ColumnGap = 35, MiddleColumn = 3;
    /// <summary>
    /// A flagship's fighters account for 0.4 of its damage and its main weapon for the rest. A
    /// hero's battle stat of 50 gives 5 percent damage.
    /// </summary>
    const double FighterShare = 0.4, PercentPerHeroStat = 0.1;
    const long FighterSpeed = 300, FightersPerGroup = 6, AlienCategory = 3;

    /// <summary>
    /// Sets two new sides against each other: it numbers, places and aims their squads. Luck picks the magic tables.
    /// </summary>
    public static BattleDTO Battle(this GameTables tables, SideInfo attacker, SideInfo defender, Random luck)
    {
        // Both sides are placed before either is aimed, since aiming reads the ids and coordinates
        // of the enemy's squads. The attacker also draws from the luck first, so swapping these
        // calls changes the outcome of a given seed.
        Deploy(attacker, SIDE.OFFENSE);
        Deploy(defender, SIDE.DEFENSE);
        Aim(attacker, defender);
        Aim(defender, attacker);
        return new() { attacker = attacker, defender = defender };

        void Deploy(SideInfo info, SIDE side)
        {
            // An unknown formation is placed as the first of the table, but the side keeps the
            // number it came with.
            var formation = tables.GetFormationInfoByID(info.formation) ?? tables.formation.data[0];
            // Magic tables are numbered from 1, and Next leaves out its upper bound: with 5 tables
            // this gives 1 to 5.
            info.magic = 1 + luck.Next(tables.magicTable.data.Count);
            foreach (var squad in info.squads)
            {
                // Classes count from 1 and places from 0. As a side has one squad for each class,
                // no two of its squads share a place.
                int place = (int)squad.ship_type - 1, facing = side == SIDE.OFFENSE ? 1 : -1;
                var (row, column) = (formation.ship_position[place][0], formation.ship_position[place][1]);
                squad.id = BattleRules.SquadId(side, place);
                // The defender's layout is the attacker's turned by half a circle. Row 2, column 1
                // puts an attacker at -125, 70 and a defender at 125, -70.
                squad.coordinate_x = -facing * (FrontLine + (row - 1) * RowGap);
                squad.coordinate_y = facing * (MiddleColumn - column) * ColumnGap;
            }
        }
    }

    /// <summary>A nation's side.</summary>
    public static SideInfo Side(this GameTables tables, BattleForce force)
    {
        // Empty stacks are left out here because Squad divides by the number of ships.
        var hulls = force.Ships.Where(stack => stack.Quantity > 0).Select(stack => tables.HullOf(stack)).ToList();
        // The nation's own flagship goes before the escorts, so that it leads the flagship squad
        // they share; OfType drops it when there is none.
        foreach (var flagship in force.Escorts.Prepend(force.Flagship).OfType<UserData.FlagshipDTO.FlagshipSlotDTO>())
            hulls.Add(tables.FlagshipOf(flagship.ship_id, flagship.ship_tier, flagship.ship_level));
        var buffs = tables.BuffsOf(force);
        // Buff totals are percentages, turned into factors for each statistic and class: a total
        // of 25 multiplies by 1.25.
        return new()
        {
            formation = force.Formation,
            users = [new() { user_no = force.UserNo }],
            heroes = force.Hero is { } hero ? [tables.Commander(hero, force.UserNo)] : [],
            squads = Squads(hulls, (stat, type) => 1 + FleetBuffs.Total(buffs, stat, type) / 100),
        };
    }

    /// <summary>
    /// The side of a row of <c>alienNpc</c>: a roaming fleet, an outpost, an assault or a bounty's <c>fleet_id</c>.
    /// </summary>
    public static SideInfo NpcSide(this GameTables tables, long npcId)
    {
        var lead = tables.GetAlienNpcInfo(npcId) ?? throw Missing("hostile fleet", npcId);
        // The lead row counts as the first of up to five, and a child number of 0 means there is
        // none.
        var rows = new[] { npcId, lead.child_1_npc_id, lead.child_2_npc_id, lead.child_3_npc_id, lead.child_4_npc_id }
            .Where(id => id != 0)
            .Select(id => tables.GetAlienNpcInfo(id) ?? throw Missing("hostile fleet", id));
        // The factors are percentages too: 150 becomes 1.5. The query runs only when Squads groups
        // it, so a missing child or ship row throws there.
        var hulls = rows.Select(row => tables.HullOf(new(row.ship_id, row.tier, row.ship_qty)) with
        {
            Firepower = row.dmg_factor / 100.0, Durability = row.dur_factor / 100.0,
        });
        // Without a hero row the captain still appears, only with no skills. With one, both skills
        // take the lead row's level.
        var model = tables.heroSpecial.data.Find(hero => hero.id == lead.npc_hero_id);
        var captain = new Hero
        {
            name = $"npc_name_{npcId}", tier = lead.tier, level = lead.level,
            image = tables.GetShipInfoById(lead.ship_id)?.category == AlienCategory ? "ico_hero_3001" : "ico_enemy_1001",
            skills = tables.BattleSkills(model == null ? [] : [(model.skill1_id, lead.level), (model.skill2_id, lead.level)]),
        };
        return new() { formation = lead.formation, heroes = [captain], squads = Squads(hulls, (_, _) => 1) };
    }

    /// <summary>A weapon goes first for the class that it counters, then for the nearest; flagships come last.</summary>
    static void Aim(SideInfo side, SideInfo enemy)
    {
        foreach (var squad in side.squads)
        {
            foreach (var weapon in squad.weapons)
            {
                // Every enemy squad gets into the list. False sorts before true, which puts
                // flagships last whatever the weapon counters, and distance decides only between
                // equal attribute damage.
                weapon.target_order = [.. enemy.squads
                    .OrderBy(target => target.ship_type == (long)SHIP_TYPE.FLAGSHIP)
                    .ThenByDescending(target => DamageFormulas.GetAttributeDamage((WEAPON_TYPE)weapon.weapon_type,
                        (SHIP_TYPE)target.ship_type))
                    .ThenBy(target => double.Hypot(target.coordinate_x - squad.coordinate_x,
                        target.coordinate_y - squad.coordinate_y))
                    .Select(target => target.id)];
            }
        }
    }

    /// <summary>
    /// Ordering by class makes the squads' order independent of the order of the stacks. Each class
    /// gets its own boost, as a buff may differ by class.
    /// </summary>
    static List<SquadDTO> Squads(IEnumerable<Hull> hulls, Func<FleetStat, long, double> boost) =>
        [.. hulls.GroupBy(hull => hull.Type).OrderBy(type => type.Key).Select(type => Squad([.. type], stat =>
            boost(stat, type.Key)))];

    /// <summary>Mixed tiers fight with their mean statistics, and look like the most numerous of them.</summary>
    static SquadDTO Squad(List<Hull> hulls, Func<FleetStat, double> boost)
    {
        // The sort is stable, so among equal quantities the first one listed leads. Flagships
        // count as one ship each, which leaves the lead to the first of them.
        var lead = hulls.OrderByDescending(hull => hull.Stack.Quantity).First();
        long ships = hulls.Sum(hull => hull.Stack.Quantity);
        // This is the damage for one ship, scaled by each hull's own factor before averaging and
        // by the buffs after it.
        var damage = Mean(hull => hull.Stats.dmg * hull.Firepower) * boost(FleetStat.Damage);
        // Looks, size, level and main weapon come from the lead alone, the other figures from the
        // whole squad. Power takes no buffs, and hit points are cut to a whole number but never
        // below 1.
        return new()
        {
            ship_id = lead.Stack.ShipId, ship_tier = lead.Stack.Tier, ship_level = lead.Level, ship_type = lead.Type,
            ship_size = lead.Size,
            quantity = ships,
            ship_power = (long)Mean(hull => hull.Stats.power * hull.Durability),
            ship_hp = Math.Max(1, (long)(Mean(hull => hull.Stats.hp * hull.Durability) * boost(FleetStat.Durability))),

            // Against anything much faster a railgun's damage would turn negative.
            speed = Math.Min(100, Stat(FleetStat.Speed, stats => stats.speed)),
            weapon_res = Defences(FleetStat.Resistance, stats =>
                [stats.gun_res, stats.beam_res, stats.missile_res, stats.cannon_res]),
            weapon_evade = Defences(FleetStat.Evasion, stats =>
                [stats.gun_eva, stats.beam_eva, stats.missile_eva, stats.cannon_eva]),
            weapons = lead.Type == (long)SHIP_TYPE.FLAGSHIP
                ? [Weapon(lead.Weapon, 1 - FighterShare), Weapon((long)WEAPON_TYPE.FIGHTER, 2 * FighterShare)]
                : [Weapon(lead.Weapon, 1)],
        };

        // Weighted by ships: 10 with a value of 100 and 30 with 200 give 7000 / 40 = 175.
        double Mean(Func<Hull, double> value) => hulls.Sum(hull => value(hull) * hull.Stack.Quantity) / ships;
        double Stat(FleetStat stat, Func<HullStats, double> value) => Mean(hull => value(hull.Stats)) * boost(stat);

        // Values are matched to the keys by position, so the arrays passed in must keep the order
        // of DefenceKeys.
        Dictionary<string, double> Defences(FleetStat stat, Func<HullStats, long[]> byWeapon) =>
            DamageFormulas.DefenceKeys.Index().ToDictionary(key => key.Item, key =>
                Stat(stat, stats => byWeapon(stats)[key.Index]));

        // Fighters land half their damage, which is why they are given twice their share.
        WeaponDTO Weapon(long type, double share)
        {
            var fighters = type == (long)WEAPON_TYPE.FIGHTER;
            // The critical rating has diminishing returns: 0 gives no chance, 1000 gives 1 - 100 /
            // 200 = 0.5, and 1 is approached but not reached. Critical damage is averaged without
            // a buff.
            return new()
            {
                weapon_id = type, weapon_type = type, is_fighter = fighters,
                weapon_qty = fighters ? FightersPerGroup : 1, bullet_speed = fighters ? FighterSpeed : 0,
                damage = damage * share,
                rate = Stat(FleetStat.FireRate, stats => stats.rate),
                accuracy = Stat(FleetStat.Accuracy, stats => stats.accuracy),
                penetration = Stat(FleetStat.Penetration, stats => stats.penetration),
                critical = 1 - 100 / (Stat(FleetStat.Critical, stats => stats.critical) / 10 + 100),
                critical_damage = Mean(hull => hull.Stats.cri_dmg) / 100,

                // Distances are whole numbers, and ships stop at their range.
                range = Math.Round(Stat(FleetStat.Range, stats => stats.range)),
            };
        }
    }

    static List<FleetBuffSlot> BuffsOf(this GameTables tables, BattleForce force)
    {
        // Collected apart, so that the force's own list of buffs stays unchanged.
        List<FleetBuffSlot> added = [];
        Add(FleetBuffs.IdOf(FleetStat.Damage), force.Boosts.Attack + (force.Hero?.statBattle ?? 0) * PercentPerHeroStat);
        Add(FleetBuffs.IdOf(FleetStat.Resistance), force.Boosts.Resistance);
        if (tables.GetFormationInfoByID(force.Formation) is { } formation)
        {
            // Buffs that strengthen this formation raise its effect: an effect of 10 with a drill
            // of 3 is added as 13 under the formation's effect type.
            var drill = force.Buffs.Where(buff => buff.buff_id == FleetBuffs.IdOfFormation(formation.id)).Sum(buff =>
                buff.buff_value);
            Add(formation.effect_type, formation.effect_value + drill);
        }
        // Only the nation's own flagship lends its abilities; escorts bring just their hulls.
        if (force.Flagship is { } flagship && tables.GetFlagshipInfo(flagship.ship_id) is { } design)
        {
            AddAbility(design.ability1_id, flagship.ability1_lv);
            AddAbility(design.ability2_id, flagship.ability2_lv);
        }
        foreach (var skill in force.Hero?.skills ?? [])
        {
            // Level 1 gives the base value and each further level one increment: 5 with an
            // increment of 2 is 11 at level 4. Skills of other categories are passed over.
            if (tables.GetHeroSkillInfo(skill.skill_id) is { category: (long)SKILL_CATEGORY.FLEET } row)
                Add(row.buff_id, row.buff_value + (skill.skillLev - 1) * row.inc_value);
        }
        return [.. force.Buffs, .. added];

        // An ability without a row goes on as buff 0, and a level without a row as 0 percent,
        // rather than throwing.
        void AddAbility(long id, long level) =>
            Add(tables.GetFlagshipAbilityInfo(id)?.buff_id ?? 0, tables.GetFlagshipAbilityLevelInfo(id,
                level)?.ability_value ?? 0);

        void Add(long buffId, double percent)
        {
            // Ids come straight from the tables, and those that FleetBuffs doesn't list are
            // dropped here.
            if (FleetBuffs.IsListed(buffId)) FleetBuffs.Add(added, buffId, (float)percent);
        }
    }

    public static Hero Commander(this GameTables tables, HeroSlotDTO hero, long userNo) => new()
    {
        user_no = userNo, slot_id = hero.slot_id, tier = hero.tier, name = hero.name, image = hero.image,
        exp = hero.exp, level = hero.level, stat1 = hero.statBattle, stat2 = hero.statMinister,
        skills = tables.BattleSkills(hero.skills.Select(skill => (skill.skill_id, skill.skillLev))),
    };

    /// <summary>
    /// Skills without a row in the battle table are left out silently. This is separate from
    /// BuffsOf, which reads a hero's fleet skills from the unfiltered list.
    /// </summary>
    static List<Hero.SkillDTO> BattleSkills(this GameTables tables, IEnumerable<(long Id, long Level)> skills) =>
    [
        .. skills.Where(skill => tables.heroSkillBattle.data.Exists(row => row.id == skill.Id))
            .Select(skill => new Hero.SkillDTO { id = skill.Id, level = skill.Level }),
    ];

    // A hull without a row among the ships is a flagship, whose tier then stands for its level.
    static Hull HullOf(this GameTables tables, ShipStack stack) => tables.GetShipInfoById(stack.ShipId) is { } design
        ? new(stack, Level: 1, design.type, design.ship_size, design.weapon_type,
            tables.GetShipLevelInfo(stack.ShipId, stack.Tier) ?? throw Missing($"tier {stack.Tier} of ship", stack.ShipId))
        : tables.FlagshipOf(stack.ShipId, stack.Tier, level: stack.Tier);

    /// <summary>
    /// Always a single ship, so a quantity given to HullOf for a flagship has no effect. The level
    /// picks the statistics, and the tier is only carried along.
    /// </summary>
    static Hull FlagshipOf(this GameTables tables, long id, long tier, long level) =>
        tables.GetFlagshipInfo(id) is { } design && tables.GetFlagshipLevelInfo(id, level) is { } stats
            ? new(new(id, tier, 1), level, (long)SHIP_TYPE.FLAGSHIP, design.ship_size, design.weapon_type, stats)
            : throw Missing($"level {level} of flagship", id);

    static KeyNotFoundException Missing(string what, long id) => new($"The tables have no {what} {id}.");

    /// <summary>A stack with its rows, and the factors by which a hostile fleet's row scales it.</summary>
    sealed record Hull(
        ShipStack Stack, long Level, long Type, long Size, long Weapon, HullStats Stats, double Firepower =
            1, double Durability = 1);
}
