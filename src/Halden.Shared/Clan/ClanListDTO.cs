namespace Halden.Shared.Clan;

/// <summary>One clan of the clan list or of a search; wait is 1 while the player's application is pending.</summary>
public class ClanListDTO
{
    public long clan_no;
    public string name = "", language = "", leader_name = "";
    public long power;
    public long member_cnt = ClanDTO.NotSent, member_max = ClanDTO.NotSent;
    public long open, need_hq_level, need_power, wait;

    public ClanListDTO DeepCopy() => (ClanListDTO)MemberwiseClone();
}

/// <summary>The public detail of any clan.</summary>
public class FormattedClanDTO
{
    public long clan_no;
    public string name = "", index_name = "", language = "", message = "", leader_name = "";
    public long power, member_cnt, member_max, variation_fame_rank, open, need_hq_level, need_power, wait;
}

/// <summary>The tag and emblem that label a clan on the map and in lists.</summary>
public class ClanSimpleListDTO
{
    public long clan_no;
    public string index_name = "", emblem = "";
}

/// <summary>One player of the invitation lists.</summary>
public class FormattedNationDTO
{
    public long user_no, hq_level;
    public string name = "";
    public long picture, fame, power;
    public string lang = "";
}
