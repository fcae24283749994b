/*
 * Holds a clan's research in two shapes: one record of summed effects, and a slot per research
 * with its level and investment count. ClanResearchBuffs.AddTo adds to the record in place, so a
 * record that is totalled again must start from zeros, or its effects count twice.
 */
namespace Halden.Shared.Clan;

/// <summary>The accumulated effects of the clan's research: floats are rates, the others counts, amounts or times.</summary>
public class ClanResearchDTO
{
    public float vorhold_attack_up, vorhold_attacker_damage_down, vorhold_repair_speed_up;
    public float vorhold_resource_loss_ratio_down, vorhold_ship_loss_ratio_down;
    public long vorhold_support_size_max_up, clan_member_max_up;
    /// <summary>
    /// AddTo passes whole numbers that widen to float: adding 5 and then 10 to
    /// expedition_success_rate_up leaves 15, not 0.15.
    /// </summary>
    public float defence_durability_up, expedition_success_rate_up, expedition_time_down, fleet_loadage_up;
    public float npckill_getitem_rate_up, npckill_hero_exp_up, npckill_nation_exp_up;
    public float npckill_warpitem_double_up, npckill_warpitem_rate_up;
    public long rally_count_maxup;
    public float rally_speed_up, rarenpc_attack_damage_up, rarenpc_attack_durability_up;
    public long research_invest_contribution_up, research_invest_cool_down;
    public float research_invest_count_down, research_invest_cost_down, research_open_cost_down;
    public float scan_energy_cool_down, scan_energy_cost_down, send_resource_loadage_up, support_fleet_speed_up;
    public long support_max_buff, support_size_max_buff;
}

/// <summary>The clan's state of one research.</summary>
public class ClanResearchSlotDTO
{
    public int research_id, research_level, invest_count, is_recommend;
}
