namespace Halden.Shared.Clan;

/// <summary>A member's planet with the fleets that support it.</summary>
public class ClanSupportInfoDTO
{
    public string name = "";
    public int picture, level;
    public long hq_level, planet_no;
    public int support_max;
    public long support_size_max;
    public List<ClanSupportFleetInfoDTO> support_fleets = [];
}

/// <summary>One supporting fleet.</summary>
public class ClanSupportFleetInfoDTO
{
    public long user_no;
    public string name = "";
    public int picture, level;
    public long power;
    public List<ClanAttackSquadsDTO> squads = [];
}
