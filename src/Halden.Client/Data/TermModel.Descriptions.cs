/*
 * Composes hero skill descriptions and ship stat sheets from the rows in GameDataModel. A battle
 * skill goes through BattleSkillValues, which maps exact placeholders to texts for the
 * ChangeValues overload that takes pairs; other skills use the overload that takes a value and a
 * time. Missing rows lead to an empty text or an unfilled term, not an exception.
 */
using static Halden.Shared.Constant;
using Effect = Halden.Shared.GameData.HeroSkillBattleDTO.HeroSkillBattleListDTO;

namespace Halden.Client;

// The texts that are composed from table rows.
partial class TermModel
{
    public string GetHeroSkillDesc(long skillId, long skillLevel)
    {
        var tables = GameDataModel.instance;
        var term = getTerm("skill_desc_" + skillId);
        // Both ends are included, so the numeric order of SKILL_TYPE decides which ids are
        // described by their battle effects.
        if (skillId is >= (long)SKILL_TYPE.INCREASE_WEAPON_RATE and <= (long)SKILL_TYPE.EMP)
        {
            var values = BattleSkillValues((SKILL_TYPE)skillId, tables.GetListHeroSkillBattle(skillId), skillLevel);
            return values == null ? "" : ChangeValues(term, values);
        }

        // Returns the term unfilled when the skill has no row or when its category is BATTLE.
        if (tables.GetHeroSkillInfo(skillId) is not { category: not (long)SKILL_CATEGORY.BATTLE } skill) return term;
        // Level 1 gives buff_value alone: 5 with an increase of 2 makes 9 at level 3. The same
        // number is passed as value and as time, so the term's placeholder picks the format.
        double value = skill.buff_value + (skillLevel - 1) * skill.inc_value;
        return ChangeValues(term, value, value);
    }

    /// <summary>The stat sheet of a ship design, one line to a stat; empty for a design without rows.</summary>
    public string GetShipDetailDesc(ShipSlotDTO slot)
    {
        var tables = GameDataModel.instance;
        if (tables.GetShipInfoById(slot.ship_id) is not { } design
            || tables.GetShipLevelInfo(slot.ship_id, slot.ship_tier) is not { } ship) return "";

        (string Label, object Value)[][] groups =
        [
            [
                ("weapon_type", getWeaponType(design.weapon_type)), ("battle_power", ship.GetCombatRating()),
                ("weapon_damage", ship.dmg), ("weapon_firerate", $"{ship.rate:F3}/s"), ("weapon_accuracy", ship.accuracy),
                ("weapon_penetration", ship.penetration), ("weapon_ciritical", ship.critical),
                ("weapon_ciritical_damage", ship.cri_dmg), ("weapon_range", ship.range),
            ],
            [("ship_duration", ship.hp)],
            [
                ("resist_gun", ship.gun_res), ("resist_beam", ship.beam_res),
                ("resist_missile", ship.missile_res), ("resist_cannon", ship.cannon_res),
            ],
            [
                ("evade_gun", ship.gun_eva), ("evade_beam", ship.beam_eva),
                ("evade_missile", ship.missile_eva), ("evade_cannon", ship.cannon_eva),
            ],
            [("loadage", ship.loadage), ("ship_mobility", ship.speed)],
        ];
        // Every line ends with its own break, so the joining one leaves a blank line between
        // groups, and the sheet ends with a break.
        return string.Join("\n", groups.Select(lines => string.Concat(lines.Select(Line))));

        string Line((string Label, object Value) stat) => $"{getTerm(stat.Label)} : {stat.Value}\n";
    }

    /// <summary>What a battle skill's description is filled with; null when the skill has no effect to describe.</summary>
    Dictionary<string, string>? BattleSkillValues(SKILL_TYPE skill, List<Effect> effects, long level)
    {
        const string Time = "{0_time}", Squads = "{0_squad_qty}";

        // Overcharge is described by what it costs: the evasion that is lost.
        var main = skill == SKILL_TYPE.OVER_CHARGE ? Last(HERO_SKILL_FACTOR.EVADE) : effects.FirstOrDefault();
        // Without a main effect the caller shows an empty text rather than a term with open
        // placeholders.
        if (main == null) return null;

        double value = ValueOf(main);
        // Truncates toward zero, so 2.7 becomes 2. Stealth and confuse show this as their time, in
        // place of the duration, and EMP as its number of squads.
        double whole = Math.Truncate(value);
        (string Key, double Value)[] numbers = skill switch
        {
            SKILL_TYPE.CHARGED_ATTACK => [(Time, main.cast_time), ("{0_inc_value}", value)],
            SKILL_TYPE.OVER_CHARGE => [(Time, main.duration), ("{0_dec_value}", -value)],
            SKILL_TYPE.WEAKNESS_ATTACK =>
            [
                (Time, main.duration),
                ("{0_inc_value_1}", ValueOf(Last(HERO_SKILL_FACTOR.WEAPON_CRITICAL))),
                ("{0_inc_value_2}", ValueOf(Last(HERO_SKILL_FACTOR.WEAPON_CRITICAL_DAMAGE))),
            ],
            SKILL_TYPE.GENERATE_SHIELD => [(Time, main.duration), ("{0_shield}", value)],
            SKILL_TYPE.REPAIR_ROBOT => [(Time, main.duration), ("{0_restore_hp}", value)],
            SKILL_TYPE.STEALTH or SKILL_TYPE.CONFUSE => [(Time, whole), (Squads, main.squad_qty)],
            SKILL_TYPE.WEAK_TARGET_ATTACK =>
                [(Time, main.duration), ("{0_inc_damage}", ValueOf(Last(HERO_SKILL_FACTOR.WEAPON_DAMAGE)))],
            SKILL_TYPE.REPAIR => [(Squads, main.squad_qty), ("{0_restore_hp}", whole)],
            SKILL_TYPE.DISTURB_AIM or SKILL_TYPE.DISTURB_EVADE or SKILL_TYPE.DECREASE_RESISTANCE =>
                [(Time, main.duration), ("{0_dec_value}", value)],
            SKILL_TYPE.CROSS_FIRE =>
                [(Time, main.duration), ("{0_inc_damage}", Math.Truncate(ValueOf(First(HERO_SKILL_FACTOR.WEAPON_DAMAGE))))],
            SKILL_TYPE.EMP => [(Time, main.duration), (Squads, whole)],
            _ => [(Time, main.duration), ("{0_inc_value}", value)],
        };

        // A key may occur once in an arm, since ToDictionary throws on a repeat. Numbers are shown
        // with at most one decimal.
        var values = numbers.ToDictionary(number => number.Key, number => GetValueWithSign(number.Value));
        // The # makes this a keyed placeholder: a target_fleet of 2 is replaced by the term
        // skill_target_fleet_2, not by the number.
        values["{#skill_target_fleet_}"] = main.target_fleet.ToString();
        values["{#skill_target_squad_}"] = main.target_squad.ToString();
        return values;

        Effect? First(HERO_SKILL_FACTOR factor) => effects.Find(effect => effect.factor == (long)factor);
        Effect? Last(HERO_SKILL_FACTOR factor) => effects.FindLast(effect => effect.factor == (long)factor);
        // Counts the increase from level 1 on, unlike the other skills: base 5 and increase 2 make
        // 11 at level 3. An effect that is not in the list counts as 0.
        double ValueOf(Effect? effect) => effect == null ? 0 : effect.base_value + level * effect.inc_value;
    }
}
