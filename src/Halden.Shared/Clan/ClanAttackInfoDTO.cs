namespace Halden.Shared.Clan;

/// <summary>One clan rally.</summary>
public class ClanAttackInfoDTO
{
    public int rally_max;
    public double start_time, end_time;
    public ClanAttackMainUserDTO main_user = new();
    public ClanAttackTargetUserDTO target_user = new();
    public List<ClanAttackMemberDTO> rally_fleets = [];
}

/// <summary>Either party of a rally.</summary>
public abstract class ClanAttackUserDTO
{
    public long user_no;
    public string name = "";
    public long planet_no;
    public int level, hq_level, picture;
    public string clan_name = "";
}

/// <summary>The member who opened a rally.</summary>
public class ClanAttackMainUserDTO : ClanAttackUserDTO;

/// <summary>The target of a rally.</summary>
public class ClanAttackTargetUserDTO : ClanAttackUserDTO;

/// <summary>One fleet in a rally.</summary>
public class ClanAttackMemberDTO
{
    public long user_no, slot_id;
    public string name = "";
    public int picture, level, hq_level, status;
    public double start_time, end_time;
    public List<ClanAttackSquadsDTO> squads = [];
}

/// <summary>One squad of a rallying or supporting fleet.</summary>
public class ClanAttackSquadsDTO
{
    public int ship_id, ship_tier;
    public long power, quantity;
}

/// <summary>One entry of the clan's battle history: a_ is the attacker, d_ the defender.</summary>
public class ClanBattleHistoryDTO
{
    public string a_name = "", a_clan_name = "";
    public long a_win, d_no;
    public string d_name = "", d_clan_name = "";
    public long reg_time;
}
