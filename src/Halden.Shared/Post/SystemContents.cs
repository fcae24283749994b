namespace Halden.Shared;

/// <summary>A reward for a share in an assault or a revenge defence.</summary>
public class AssaultRewardDTO : ContentDTO
{
    public long level_id, damage_amt, damage_percent;
}

/// <summary>A reward for the first victory over an NPC level.</summary>
public class FirstKillDTO : ContentDTO
{
    public int npc_type, npc_level;
}

/// <summary>A reward for a place in an event's ranking.</summary>
public class EventRankingRewardDTO : ContentDTO
{
    public long event_id, rank;
    public string top_rate = "";
}

/// <summary>The notice of a server maintenance.</summary>
public class ExaminationNoticeDTO : ContentDTO
{
    public long type, start_dt, end_dt, compensation_id, compensation_count, compensation_t;
    public string update_url = "";
}

/// <summary>The compensation for a maintenance.</summary>
public class ExaminationRewardDTO : ContentDTO
{
    public long type, start_dt, end_dt;
    public string update_url = "";
}

/// <summary>The notice of a new version.</summary>
public class ExaminationUpdateNoticeDTO : ContentDTO
{
    public long type;
    public string version = "", update_url = "";
}

/// <summary>A reward for fame.</summary>
public class FameRewardDTO : ContentDTO
{
    public int idx;
}

/// <summary>An invitation into a clan.</summary>
public class ClanInviteDTO : ContentDTO
{
    public string invitor = "";
    public long clan_no;
    public string name = "", index_name = "", emblem = "";
    public long leader_uno;
    public string leader_name = "";
    public long member_cnt, member_max;
    public string language = "";
    public long power, variation_fame_rank;
    public string message = "";
}

/// <summary>A package, or one day of a subscription.</summary>
public class PackageRewardDTO : ContentDTO
{
    public long remain_day, package_id;
}
