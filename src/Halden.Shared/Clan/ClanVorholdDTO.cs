namespace Halden.Shared.Clan;

/// <summary>The clan base; its planet_no is 0 while the clan has none.</summary>
public class ClanVorholdDTO
{
    public long planet_no;
    public int territory;
    public long max_storage, daily_storage, next_move;
    public int current_hp, max_hp;
    public long protect_attack_t_start, protect_attack_t_end;
    public int status;
    public long status_start, status_end, defense_member, scan_energy, scan_cooltime, best_record, raid_no;
    public float repair_buff, max_storage_buff, daily_storage_buff;
    public ClanStorageSlotDTO? storage;
    public List<int[]>? support_fleets;
}

/// <summary>The player's own stock kept in the clan base.</summary>
public class ClanStorageSlotDTO
{
    public long total_amt, day_amt, last_day, gold, metal, cosment, dark;
}
