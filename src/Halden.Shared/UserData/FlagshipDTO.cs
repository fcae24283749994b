/*
 * Carries two separate sections of player data: the flagships with their boosts, and the equipment
 * owned for them. Both are plain field holders that nothing here fills or checks; the one lookup
 * goes from a ship id to its flagship entry.
 */
namespace Halden.Shared.UserData;

/// <summary>Section "flagship": the player's flagships and their boosts.</summary>
public class FlagshipDTO
{
    public long own_max, own_max_up, repair_reduce;
    public double repair_speed_buff, repair_cost_buff, ship_expup_buff;
    public long enemy_destroy_inc, enemy_damaged_inc, help_idx;
    public List<FlagshipSlotDTO> holdings = [];

    /// <summary>
    /// Matches on ship_id, as a flagship entry has no slot id of its own; null when no entry has
    /// that ship, so callers must check.
    /// </summary>
    public FlagshipSlotDTO? GetFlagshipSlot(long shipID) => holdings.FindBy(shipID, static ship => ship.ship_id);

    public class FlagshipSlotDTO
    {
        public long ship_id, ship_tier, ship_level, ship_exp, ship_status, status_start, status_end;
        public long ability1_lv, ability2_lv;
        public long equip_weapon, equip_engine, equip_armor, equip_fighter, equip_device_1, equip_device_2, equip_device_3;
    }
}

/// <summary>Section "flagship_equipslot": the flagship equipment that the player owns.</summary>
public class FlagshipEquipSlotDTO
{
    public List<FlagshipEquipSlotListDTO> holdings = SectionLists.Unsent<FlagshipEquipSlotListDTO>();

    public class FlagshipEquipSlotListDTO
    {
        public long slot_id, equip_id, tier, level, stat_id, stat;
        public List<EquipOption> option_1 = [], option_2 = [], option_3 = [];
        public long equipped;

        public class EquipOption
        {
            public long slot_id, option_id, grade, stat_id;
            public double stat;
        }
    }
}
