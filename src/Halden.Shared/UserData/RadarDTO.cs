namespace Halden.Shared.UserData;

/// <summary>Section "radar": the searches and the fleet movements against or with the player.</summary>
public class RadarDTO
{
    public long search_total, search_use;
    public double search_count_buff, search_radius_buff;
    public List<BattleSlotDTO> holdings = SectionLists.Unsent<BattleSlotDTO>();
}

/// <summary>One radar entry. The player's own side is on the left; status 1 is a rally being gathered.</summary>
public class BattleSlotDTO
{
    public BattleColummDTO left = new(), right = new();
    public long start_time, end_time, status;
}

/// <summary>One side of a radar entry. A clan base has commander -999; an alien, its number negated.</summary>
public class BattleColummDTO
{
    public const long ClanBase = -999;

    public long idx, type, commander, commander_clan, commander_fleet;
    public string name = "", clan_name = "";
    public long level, hq_level, picture, planet_no, combat_rating, power, support, rc_id;

    /// <summary>A base has no commander; an older row may say so with 0.</summary>
    public bool IsClanBase => commander is 0 or ClanBase;
}
