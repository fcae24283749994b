using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Section "fleet": the fleets out on the map, the presets, the home defence and the fleet boosts.</summary>
public class FleetDTO
{
    public long sally_size_max, sally_count_max, rally_count_max;
    public long defense_hero, defense_formation, defense_flagship;
    public float sally_size_maxup;
    public long sally_count_maxup;
    public int rally_count_maxup;
    public float pve_rewardup, pvp_fame_up;
    public float sail_speedup, rc_sail_speedup, pvp_sail_speedup, pve_sail_speedup;
    public float metal_gather_speedup, cosment_gather_speedup, dark_gather_speedup;
    public long attack_up_t, attack_up_t_start, attack_up_t_end;
    public long resist_up_t, resist_up_t_start, resist_up_t_end;
    public long pve_sail_speedup_t, pve_sail_speedup_t_start, pve_sail_speedup_t_end;
    public long rc_speedup_t, rc_speedup_t_start, rc_speedup_t_end;
    public double rally_sail_speedup, npckill_getitem_rateup;
    public List<FleetSlotDTO> sallys = SectionLists.Unsent<FleetSlotDTO>();
    public List<FleetPresetSlot> presets = SectionLists.Unsent<FleetPresetSlot>();
    public List<FleetBuffSlot> fleet_buff = SectionLists.Unsent<FleetBuffSlot>();

    /// <summary>What a hero does who is neither away nor in a building: defend, captain a preset, or nothing.</summary>
    public HERO_USING_STATE DutyAtHome(long heroSlot) => defense_hero == heroSlot ? HERO_USING_STATE.DEFENSE
        : presets.Exists(preset => preset.hero_slot_id == heroSlot) ? HERO_USING_STATE.PRESET
        : HERO_USING_STATE.NONE;
}

/// <summary>One fleet out on the map.</summary>
public class FleetSlotDTO
{
    public long slot_id, form_id, status, hero_slot_id, source_no, target_no, sally_type, target_type;

    /// <summary>For a fleet that joined a rally, the user number of the rally's owner.</summary>
    public long target_id;

    public float speedup, rc_speedup;
    public double start_time, end_time;
    public List<FleetSquadSlotDTO> squads = [];

    /// <summary>The cargo, as the untyped value that the server sent.</summary>
    public object? resources;

    public long combat_rating, fleet_size, flagship_id, rally_type, rally_max;
    public List<List<long>> rally_fleets = [];
    public long rally_slot_id, super_rally, flagship_status, flagship_rating;
}

/// <summary>One squad of a fleet or preset: a position and the ship stack that fills it.</summary>
public class FleetSquadSlotDTO
{
    public long slot_id, ship_slot_id, quantity, damage_quantity, destroy_quantity;

    public Dictionary<string, object> convert_to_dictionary() => new()
    {
        ["slot_id"] = slot_id,
        ["ship_slot_id"] = ship_slot_id,
        ["quantity"] = quantity,
        ["damage_quantity"] = damage_quantity,
        ["destroy_quantity"] = destroy_quantity,
    };
}

/// <summary>One saved fleet set-up.</summary>
public class FleetPresetSlot
{
    public long index, form_id;
    public List<FleetSquadSlotDTO> squads = [];
    public long hero_slot_id, flagship_id;
}

/// <summary>One fleet buff in force.</summary>
public class FleetBuffSlot
{
    public long idx, id, buff_id, target_category, target_type, buff_type, buff_condition;
    public float buff_value;
    public long buff_value_type;
}
