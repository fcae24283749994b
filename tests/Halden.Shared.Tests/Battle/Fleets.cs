/*
 * Builds guns, squads, records and skill effects for the battle tests, with defaults that keep the
 * arithmetic simple. Squads are made first and handed to Record, which numbers them and gives
 * their weapons a target order; a simulation made from that record can then take Cast calls,
 * followed by Run. Hit points are per ship, so a default squad of ten has 1000 durability.
 */
using Halden.Shared.UserData;
using static Halden.Shared.Constant;
using static Halden.Shared.GameData.HeroSkillBattleDTO;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared.Tests;

/// <summary>Small battles that can be worked out by hand: a default squad's ten ships deal 50 damage a turn together.</summary>
static class Fleets
{
    public static WeaponDTO Gun(
        double damage = 10, double rate = 1, double range = 50, WEAPON_TYPE type = WEAPON_TYPE.BEAM) => new()
    {
        weapon_type = (long)type, weapon_qty = 1, damage = damage, rate = rate, range = range, bullet_speed = 200,
        is_fighter = type == WEAPON_TYPE.FIGHTER,
    };

    /// <summary>
    /// Without weapons the squad gets one default gun. The resistance and evasion maps are keyed by
    /// the weapon type's number as text, and tests overwrite single entries.
    /// </summary>
    public static SquadDTO Squad(
        long x = 0, long hp = 100, double speed = 0, SHIP_TYPE type = SHIP_TYPE.CRUISER, params WeaponDTO[] weapons) => new()
    {
        ship_type = (long)type, quantity = 10, ship_hp = hp, coordinate_x = x, speed = speed,
        weapons = weapons is [] ? [Gun()] : [.. weapons],
        weapon_res = new() { ["1"] = 0, ["2"] = 0, ["3"] = 0, ["4"] = 0 },
        weapon_evade = new() { ["1"] = 0, ["2"] = 0, ["3"] = 0, ["4"] = 0 },
    };

    /// <summary>Numbers the squads from 101 and 201; every weapon takes the enemies in that order.</summary>
    public static BattleDTO Record(SquadDTO[] attackers, SquadDTO[] defenders) => new()
    {
        attacker = Side(SIDE.OFFENSE, attackers, SIDE.DEFENSE, defenders.Length),
        defender = Side(SIDE.DEFENSE, defenders, SIDE.OFFENSE, attackers.Length),
    };

    /// <summary>
    /// A value_type of 2 makes the value a percentage, and a target_fleet of 2 aims it at the
    /// enemy.
    /// </summary>
    public static HeroSkillBattleListDTO Effect(
        HERO_SKILL_FACTOR factor, double value = 0, bool percent = false, bool onEnemy = false, long id = 4001) => new()
    {
        id = id, factor = (long)factor, base_value = value, value_type = percent ? 2 : 1, target_fleet = onEnemy ? 2 : 1,
        cast_time = 1, cool_time = 5,
    };

    /// <summary>
    /// Both from and to are turns in which the effect acts, so 1 to 2 covers two turns.
    /// </summary>
    public static void Cast(this BattleSide side, int from, int to, long[] targets, params HeroSkillBattleListDTO[] effects) =>
        side.SetReadySkill(new UsingSkillDTO
        {
            castSide = side.Side, startTurn = from, endTurn = to, targetFleetIds = [.. targets],
            heroSkillBattles = [.. effects], skillCount = effects.Length,
        });

    /// <summary>
    /// Starts at turn 0 on every call, so call it once per simulation, after the casts. It returns
    /// the battle so that results can be read in the same expression.
    /// </summary>
    public static BattleSimulation Run(this BattleSimulation battle, int turns)
    {
        for (var turn = 0; turn < turns; turn++) battle.SimulateTurn(turn);
        return battle;
    }

    /// <summary>
    /// Changes the given squads in place, overwriting ids and target orders. A squad object must
    /// therefore not appear twice in a record, or it would keep only the last id.
    /// </summary>
    static SideInfo Side(SIDE side, SquadDTO[] squads, SIDE enemy, int enemies)
    {
        foreach (var (place, squad) in squads.Index())
        {
            squad.id = BattleRules.SquadId(side, place);
            foreach (var weapon in squad.weapons)
                weapon.target_order = [.. Enumerable.Range(0, enemies).Select(target => BattleRules.SquadId(enemy, target))];
        }
        return new SideInfo { magic = 1, squads = [.. squads] };
    }
}
