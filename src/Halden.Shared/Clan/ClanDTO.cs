namespace Halden.Shared.Clan;

/// <summary>A clan as its members see it.</summary>
public class ClanDTO
{
    /// <summary>The member counts of a record that the server sent without them.</summary>
    public const long NotSent = -999;

    public long clan_no;
    public string name = "", index_name = "", leader_name = "";
    public long leader_uno, exp;
    public string emblem = "";

    /// <summary>1 when players join at once, 0 when they apply.</summary>
    public long open;

    public long need_hq_level, need_power, power, force, fame;
    public long gold, metal, dark, cosment;
    public string language = "", nation_flag = "", message = "";
    public string grade0_name = "", grade1_name = "", grade3_name = "", grade5_name = "", grade7_name = "", grade9_name = "";
    public long expedition_next_time, distribution_next_time, regTime, level;
    public long member_cnt = NotSent, member_max = NotSent;
    public long variation_fame_rank, fame_rank_id, fame_rank_end_time;

    /// <summary>How many clans the fame ranking holds, which makes a place below the top ones a share of the ranking.</summary>
    public long fame_rank_count;

    /// <summary>The share of the ranking, in percent rounded up, that reaches down to a place: the band that pays it.</summary>
    public static long ShareOfRanking(long place, long count) => count <= 0 ? 100 : (place * 100 + count - 1) / count;
}

/// <summary>A clan with its members, as the server writes it.</summary>
public class ClanServerDTO
{
    public ClanDTO? clan;
    public List<ClanMemberDTO>? member;
    public string? notice;
    public List<ClanNewsDTO>? news;
}

/// <summary>The player's own clan as the client keeps it; the members are keyed by user number.</summary>
public class ClanClientDTO
{
    public ClanDTO? clan;
    public Dictionary<long, ClanMemberDTO> member = [];
    public string? notice;
    public List<ClanNewsDTO> news = [];
}
