using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Figures that come from a player's sections and the tables together; client and server must agree on them.</summary>
public static class PlayerFormulas
{
    extension(GameTables tables)
    {
        /// <summary>How much of a resource plunder cannot take.</summary>
        public long ProtectedAmount(BuildingDTO building, RESOURCE_TYPE type)
        {
            if (tables.resourceStorageLevel.GetLevel(building.LevelOf(BUILDING_LIST.RESOURCESTORAGE)) is not { } row) return 0;
            long amount = type switch
            {
                RESOURCE_TYPE.GOLD => row.protect_gold,
                RESOURCE_TYPE.METAL => row.protect_metal,
                RESOURCE_TYPE.COSMENT => row.protect_cosment,
                RESOURCE_TYPE.DARK => row.protect_dark,
                _ => 0,
            };
            return BuffUtil.GetBufNum(amount, building.storage_protect_up);
        }

        /// <summary>The total size of the ships held, without flagships and without the losses of fleets still out.</summary>
        public long ShipScale(ShipDTO ship, FleetDTO fleet)
        {
            long held = ship.holdings
                .Where(stack => tables.GetShipInfoById(stack.ship_id)?.type < (long)SHIP_TYPE.FLAGSHIP)
                .Sum(stack => stack.GetShipCount() * stack.ship_size);
            return held - fleet.sallys.SelectMany(sally => sally.squads).Sum(squad => squad.destroy_quantity * SizeOf(squad));

            long SizeOf(FleetSquadSlotDTO squad) =>
                ship.GetSlot(squad.ship_slot_id) is { } stack ? tables.GetShipInfoById(stack.ship_id)?.ship_size ?? 0 : 0;
        }

        public long ShipCapacity(BuildingDTO building, ShipDTO ship)
        {
            long plain = tables.GetFleetPresetLevelInfo(building.LevelOf(BUILDING_LIST.FLEETPRESET))?.max_ship ?? 0;
            return BuffUtil.GetBufNum(plain + ship.total_shipsize_max_up, ship.total_shipsize_max_buff);
        }

        /// <summary>A tron's value of one option; 0 when it does not carry that option.</summary>
        public long TronOptionValue(TronSlotDTO tron, long optionID) =>
            optionID != 0 && tron.Options.Contains(optionID) ? tables.tronBuff.GetValue(optionID, tron.strengthen_level) : 0;

        /// <summary>A value raised by the hero's first skill with that buff and by the tron that the hero carries.</summary>
        public long HeroBuffedValue(HeroSlotDTO hero, TronDTO trons, long baseValue, long buffId)
        {
            float bySkill = 0;
            foreach (var skill in hero.skills)
            {
                if (tables.GetHeroSkillInfo(skill.skill_id) is not { } row || row.buff_id != buffId) continue;
                bySkill = skill.skillLev * (float)row.inc_value / 100;
                break;
            }
            float byTron = trons.GetSlot(hero.tron_slot_id) is { } tron ? tables.TronOptionValue(tron, buffId) / 100f : 0;
            return (long)(baseValue + baseValue * (bySkill + byTron));
        }

        /// <summary>The experience that a hero has earned in whole minutes of working in a building.</summary>
        public long AssignedExp(HeroDTO heroes, HeroSlotDTO hero, BuildingSlotDTO post, long now)
        {
            long minutes = (long)MathF.Floor((now - post.assign_exp_stime) / 60f);
            float boost = (hero.exp_up_inc + heroes.acquire_exp_up) * 0.01f + 1;
            return (long)MathF.Floor(tables.systemConst.ASSIGN_EXP_PER_MINUTE * minutes * boost);
        }
    }
}
