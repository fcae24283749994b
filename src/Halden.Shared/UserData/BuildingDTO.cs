namespace Halden.Shared.UserData;

/// <summary>Section "building": the buildings of the home planet and the planet-wide boosts.</summary>
public class BuildingDTO
{
    public long construction_count, construct_free_time, item_slot_end_time;
    public double construct_speed_up, construct_resource_down;
    public double gold_income_speed_up, metal_income_speed_up, residence_temp_up, metalmine_temp_up;
    public double residence_plunder_down, metalmine_plunder_down, resource_plunder_down, storage_protect_up;
    public double cosment_refine_cost_down, cosment_refine_speed_up, cosment_refine_efficiency_up, cosment_refine_amount_up;
    public double dark_refine_cost_down, dark_refine_speed_up, dark_refine_efficiency_up, dark_refine_amount_up;
    public long storage_defense_time_up;
    public double storage_defense_cooltime_down;
    public long storage_defense_next, storage_defense_start, storage_defense_end, storage_defense_type;
    public double specialization_exp_up;
    public long income_speed_up_t, income_speed_up_t_start, income_speed_up_t_end;
    public List<BuildingSlotDTO> holdings = SectionLists.Unsent<BuildingSlotDTO>();
    public List<CouncilSlotDTO> councils = SectionLists.Unsent<CouncilSlotDTO>();

    public BuildingSlotDTO? GetSlot(long building_id) => holdings.FindBy(building_id, static slot => slot.building_id);

    /// <summary>0 for a building that the player lacks.</summary>
    public long LevelOf(Constant.BUILDING_LIST id) => GetSlot((long)id)?.building_level ?? 0;

    /// <summary>The building whose job holds a build queue.</summary>
    public BuildingSlotDTO? InQueue(long queue) => holdings.FindBy(queue, static slot => slot.slot_type);

    /// <summary>The queue that the next job would take, if any.</summary>
    public long IdleQueueAt(long now) =>
        InQueue(BuildingSlotDTO.FreeQueue) == null ? BuildingSlotDTO.FreeQueue
        : InQueue(BuildingSlotDTO.PaidQueue) == null && item_slot_end_time >= now ? BuildingSlotDTO.PaidQueue
        : BuildingSlotDTO.NoQueue;

    public CouncilSlotDTO? GetCouncilSlot(long slotID) => councils.Find(seat => seat.slot_id == slotID);
}

/// <summary>One building of the home planet.</summary>
public class BuildingSlotDTO
{
    /// <summary>The values of <see cref="building_status"/>.</summary>
    public const long Idle = 0, Constructing = 1, Upgrading = 2, Refining = 3;

    /// <summary>The values of <see cref="slot_type"/>.</summary>
    public const long NoQueue = 0, FreeQueue = 1, PaidQueue = 2;

    public long building_id, building_level, building_status, status_start_time, status_end_time, slot_type;
    public double cost_down_rate;
    public long current_resource;

    /// <summary>When the produce was last collected; production is counted from then.</summary>
    public long collect_resource;

    public float refine_amount_perhour;
    public long refine_efficiency, assign_exp_stime, hero_slot_id, special_id;
    public long special_exp_type1, special_level_type1;
    public long special_exp_type2, special_level_type2;
    public long special_exp_type3, special_level_type3;
    public float special_exp_up;
    public long special_type, special_grade, special_exp;

    /// <summary>Whether a construction or upgrade has begun and not been ended yet.</summary>
    public bool IsUnderWork => building_status is Constructing or Upgrading;

    public bool IsDuringBuildingAt(long now) => IsUnderWork && now < status_end_time;
}

/// <summary>One seat of the council.</summary>
public class CouncilSlotDTO
{
    public long slot_id, exp, level;
}
