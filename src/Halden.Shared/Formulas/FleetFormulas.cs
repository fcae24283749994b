using Halden.Shared.GameData;
using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>What a fleet's hero, flagship and formation do for its size and speed; client and server must agree on it.</summary>
public static class FleetFormulas
{
    public const float ScoutSecondsPerTile = 1.5f;
    public const int PresetCount = 3;

    const long ScaleBuff = 4002, SailBuff = 4003, LoadageBuff = 4007, SailingResearch = 40021;

    extension(GameTables tables)
    {
        /// <summary>The percentage that a hero's first skill of that kind, and its tron, add to the size limit.</summary>
        public double FleetScaleBonus(HeroSlotDTO? hero, UserData.TronDTO trons)
        {
            if (hero == null) return 0;
            var bySkill =
                tables.FirstSkillWith(hero, ScaleBuff, (row, level) => (float)row.buff_value + (level - 1) * row.inc_value);
            return bySkill + (trons.GetSlot(hero.tron_slot_id) is { } tron ? tables.TronOptionValue(tron, ScaleBuff) : 0);
        }

        /// <summary>The largest summed size of ships that may sail under a hero.</summary>
        public long FleetScaleLimit(FleetDTO fleet, HeroSlotDTO? hero, UserData.TronDTO trons) =>
            (long)(fleet.sally_size_max
                + fleet.sally_size_max * (fleet.sally_size_maxup + tables.FleetScaleBonus(hero, trons)) / 100);

        /// <summary>
        /// The percentage by which formation, flagship and hero together make a fleet fly faster. A part whose rows the tables
        /// lack counts nothing, and says so.
        /// </summary>
        public float SailBonus(
            long formationId, UserData.FlagshipDTO.FlagshipSlotDTO? flagship, HeroSlotDTO? hero, UserData.ResearchDTO research)
        {
            return Part("formationBuff", ByFormation) + Part("flagshipBuff", ByFlagship) + Part("heroBuff", ByHero);

            float ByFormation()
            {
                if (formationId == 0) return 0;
                var formation = Row(tables.GetFormationInfoByID(formationId), "formation", formationId);
                if (formation.effect_type != SailBuff) return 0;
                var drill = research.holdings.Find(slot => slot.research_id == SailingResearch);
                return (drill == null ? 0 : tables.GetResearchBuffValue(SailingResearch, drill.research_level))
                    + (float)formation.effect_value;
            }

            float ByFlagship()
            {
                if (flagship == null) return 0;
                var design = Row(tables.GetFlagshipInfo(flagship.ship_id), "flagship", flagship.ship_id);
                return Ability(design.ability1_id, flagship.ability1_lv) + Ability(design.ability2_id, flagship.ability2_lv);
            }

            float Ability(long id, long level) => Row(tables.GetFlagshipAbilityInfo(id), "flagship ability", id).buff_id == SailBuff
                ? (float)Row(tables.GetFlagshipAbilityLevelInfo(id, level), $"level {level} of flagship ability", id).ability_value
                : 0;

            float ByHero()
            {
                double bySkills = 0; // summed in doubles, as a sum of floats is
                foreach (var skill in hero?.skills ?? [])
                {
                    var row = Row(tables.GetHeroSkillInfo(skill.skill_id), "hero skill", skill.skill_id);
                    if (row.buff_id == SailBuff) bySkills += row.buff_value + ((float)row.inc_value * skill.skillLev - 1);
                }
                return (float)bySkills;
            }

            float Part(string name, Func<float> part)
            {
                try
                {
                    return part();
                }
                catch (KeyNotFoundException missing)
                {
                    tables.Warn($"GetOrganizationBuff::{name} : {missing.Message}");
                    return 0;
                }
            }

            static T Row<T>(T? row, string what, long id) where T : class =>
                row ?? throw new KeyNotFoundException($"no {what} {id} in the tables");
        }

        /// <summary>A fleet's holds with what its hero's first skill of that kind, and its tron, add.</summary>
        public long HeroLoadage(HeroSlotDTO? hero, UserData.TronDTO trons, long loadage)
        {
            if (hero == null) return loadage;
            var bySkill = (float)tables.FirstSkillWith(hero, LoadageBuff, (row, level) => level * (float)row.inc_value / 100);
            float byTron = trons.GetSlot(hero.tron_slot_id) is { } tron
                ? (float)tables.TronOptionValue(tron, LoadageBuff) / 100 : 0;
            return (long)(loadage + loadage * (bySkill + byTron));
        }

        // Loops rather than queries over tuples: those would be compiled when a fleet is first set up.
        IEnumerable<(GameData.HeroSkillDTO.HeroSkillListDTO Row, long Level)> SkillsWith(HeroSlotDTO? hero, long buffId)
        {
            foreach (var skill in hero?.skills ?? [])
                if (tables.GetHeroSkillInfo(skill.skill_id) is { } row && row.buff_id == buffId)
                    yield return (row, skill.skillLev);
        }

        /// <summary>What the formula makes of the hero's first skill of that kind, or 0 without one.</summary>
        double FirstSkillWith(HeroSlotDTO? hero, long buffId, Func<GameData.HeroSkillDTO.HeroSkillListDTO, long, double> value)
        {
            foreach (var (row, level) in tables.SkillsWith(hero, buffId)) return value(row, level);
            return 0;
        }
    }

    /// <summary>One hull's holds. The buff that counts is the first one aimed at a type other than the ship's own.</summary>
    public static float BuffedLoadage(this FleetDTO fleet, HullStats hull, long shipType)
    {
        var buff = fleet.fleet_buff.Find(buff =>
            buff.buff_type == (long)Constant.FLEET_BUFF_SLOT_BUFF_TYPE.LOADAGE && buff.target_type != shipType);
        return hull.loadage * ((buff?.buff_value ?? 0) + 100) / 100;
    }

    /// <summary>The percentage by which a nation's fleets fly faster to that kind of target.</summary>
    public static float SailBuffTowards(this FleetDTO fleet, GALAXY_ENTITY_TYPE target) => fleet.sail_speedup + target switch
    {
        GALAXY_ENTITY_TYPE.Player or GALAXY_ENTITY_TYPE.Vorhold => fleet.pvp_sail_speedup,
        GALAXY_ENTITY_TYPE.Resource => fleet.rc_sail_speedup,
        GALAXY_ENTITY_TYPE.Npc => fleet.pve_sail_speedup + fleet.pve_sail_speedup_t,
        _ => 0,
    };
}
