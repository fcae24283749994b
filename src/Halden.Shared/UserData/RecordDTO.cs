/*
 * Plain counters without any logic of their own: each is a long, so it reads 0 until something
 * assigns it.
 */
namespace Halden.Shared.UserData;

/// <summary>Section "record": battle and activity counters.</summary>
public class RecordDTO
{
    public long npc_battle_count, npc_battle_win, npc_best_record;
    public long pvp_battle_win, pvp_battle_lose, pvp_attack_win, pvp_attack_lose, pvp_defense_win, pvp_defense_lose;
    public long scout_count, destroy_other_count, destroyed_my_count, repair_ship_count;
    public long tron_power, gather_resource, destroy_alien, redesign_count;
}
