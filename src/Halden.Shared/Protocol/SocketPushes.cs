namespace Halden.Shared;

/// <summary>What all pushes share; the type selects the record.</summary>
public class GS_ResPushType : GS_Res
{
    public string push_type = "";
}

/// <summary>"fleet_sally": a fleet sets out.</summary>
public sealed class GS_ResFleetSally : GS_ResPushType
{
    public long fleet_slot_id;
    public long user_no;
    public long source_no;
    public long target_id;
    public long target_no;
    public double start_time;
    public double end_time;
    public int sally_type;
    public int clan_or_you;
    public List<int[]>? sally_size;
}

/// <summary>"fleet_accel": a fleet arrives sooner.</summary>
public sealed class GS_ResFleetSpeedUp : GS_ResPushType
{
    public long fleet_slot_id;
    public long user_no;
    public double start_time;
    public double end_time;
    public int clan_or_you;
}

/// <summary>"fleet_return": a fleet turns home.</summary>
public sealed class GS_ResFleetReturn : GS_ResPushType
{
    public long fleet_slot_id;
    public long user_no;
    public long source_no;
    public long target_no;
    public double start_time;
    public double end_time;
    public int win;
    public int sally_type;
    public int clan_or_you;
    public List<int[]>? sally_size;
}

/// <summary>"fleet_battle": a fleet fights.</summary>
public sealed class GS_Res3DBattle : GS_ResPushType
{
    public long fleet_slot_id;
    public long user_no;
}

/// <summary>"new_player": a planet appears.</summary>
public sealed class GS_ResNewPlayer : GS_ResPushType
{
    public long user_no;
    public string name = "";
    public long clan;
    public long no;
    public long hq_level;
    public int shape;
    public double shield_t;
    public double fireout_t;
}

/// <summary>"new_npc": an NPC appears.</summary>
public sealed class GS_ResNewNpc : GS_ResPushType
{
    public long no;
    public long id;
    public long category;
    public bool locked;
}

/// <summary>"new_rc": a resource field appears.</summary>
public sealed class GS_ResNewResource : GS_ResPushType
{
    public long no;
    public long id;
    public long cur;
    public long who;
}

/// <summary>"chg_player": a planet changes.</summary>
public sealed class GS_ResPlayerState : GS_ResPushType
{
    public long user_no;
    public string name = "";
    public long clan;
    public long no;
    public long hq_level;
    public double shield_t;
    public double fireout_t;
}

/// <summary>"chg_npc": an NPC changes.</summary>
public sealed class GS_ResNpcState : GS_ResPushType
{
    public long no;
    public long id;
    public bool locked;
}

/// <summary>"chg_rc": a resource field changes.</summary>
public sealed class GS_ResResourceState : GS_ResPushType
{
    public long no;
    public long id;
    public long cur;
    public long who;
    public int sally;
    public long fleet_slot_id;
    public double start_time;
    public double end_time;
}

/// <summary>"delete": a tile empties; a reason of 1 means destroyed.</summary>
public sealed class GS_ResDelete : GS_ResPushType
{
    public long no;
    public int why;
}

/// <summary>"rally_start": a clan rally gathers.</summary>
public sealed class GS_RallyStart : GS_ResPushType
{
    public long user_no;
    public long fleet_slot_id;
    public long source_no;
    public long target_no;
    public long target_id;
    public double start_time;
    public double end_time;
    public int clan_or_you;
}

/// <summary>"rally_cancel": a rally is called off.</summary>
public sealed class GS_RallyCancel : GS_ResPushType
{
    public long user_no;
    public long fleet_slot_id;
    public long source_no;
    public long target_no;
    public int clan_or_you;
}

/// <summary>"rally_join": a fleet joins a rally.</summary>
public class GS_RallyJoin : GS_ResPushType
{
    public long user_no;
    public long fleet_slot_id;
    public int clan_or_you;
}

/// <summary>"rally_leave": a fleet leaves a rally.</summary>
public sealed class GS_RallyJoinCancel : GS_RallyJoin;

/// <summary>"new_vel": a clan base appears.</summary>
public class GS_NewVorhold : GS_ResPushType
{
    public long clan;
    public long no;
    public int territory;
    public int hp;
    public int status;
    public double start_t;
    public double end_t;
    public double shield_t = -999;
}

/// <summary>"chg_vel": a clan base changes.</summary>
public sealed class GS_ChangeVorhold : GS_NewVorhold;

/// <summary>"new_alien": an alien appears.</summary>
public class GS_NewAlien : GS_ResPushType
{
    public long clan;
    public long no;
    public int lv_id;
    public float hp;
    public int status;
    public double start_t;
    public double end_t;
}

/// <summary>"chg_alien": an alien changes.</summary>
public sealed class GS_ChangeAlien : GS_NewAlien;

/// <summary>"clan_info": a clan label is "new", changed ("chg") or gone ("del").</summary>
public sealed class GS_Clan_Info : GS_ResPushType
{
    public long clan_no;
    public string index_name = "";
    public string emblem = "";
    public string category = "";
}
