namespace Halden.Shared.Clan;

/// <summary>One clan expedition.</summary>
public class ClanExpeditionDTO
{
    public long idx, expedition_id, expedition_start_time, expedition_end_time, hero_count, success_rate, result, is_addition;
}

/// <summary>An expedition with its heroes.</summary>
public class ClanExpeditionDetailDTO
{
    public ClanExpeditionDTO expedition = new();
    public List<ClanExpeditionHeroDTO> heros = [];
}

/// <summary>One dispatched hero.</summary>
public class ClanExpeditionHeroDTO
{
    public string image = "";
    public long tier, level, stat;
}
