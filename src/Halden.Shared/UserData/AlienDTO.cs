namespace Halden.Shared.UserData;

/// <summary>Section "alien": the player's bounty, outposts and raid targets.</summary>
public class AlienDTO
{
    public long bounty_id, npc_id, bounty_effective, bounty_target_no;
    public List<OutPostSlotDTO> outposts = SectionLists.Unsent<OutPostSlotDTO>();
    public List<AlienRaidDTO> aliens = SectionLists.Unsent<AlienRaidDTO>();

    public class OutPostSlotDTO
    {
        public long target_no;
        public List<long> outpost_ids = [];
        public long refresh_time, current_id;
    }
}

/// <summary>One alien raid target; current / max is how far it has been defeated.</summary>
public class AlienRaidDTO
{
    public long target_no, type, id, clan_no, status, start_time, end_time, current, max, cur_hp, max_hp;
    public List<RecentDTO> recent = [];

    public class RecentDTO
    {
        public string name = "";
        public long picture, hq_level, level;
        public string clan_name = "";
        public float rate;
    }
}

/// <summary>The raid targets of a server-wide invasion.</summary>
public class AlienRaidServerEventDTO
{
    public List<AlienRaidDTO>? alien_raid;
}

/// <summary>The state of the server-wide invasion, carried as the parameter text of its event.</summary>
public class ServerEventAlienDTO
{
    public long status, start_time, end_time;
}
