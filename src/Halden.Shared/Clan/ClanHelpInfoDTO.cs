namespace Halden.Shared.Clan;

/// <summary>One open help request of a clan member; work_end is 0 when the request does not carry it.</summary>
public class ClanHelpInfoDTO(long idx, long user_no)
{
    public long idx = idx, user_no = user_no;
    public long work_type, work_id, work_end, reduce_time, count;
    public int max_count;

    public ClanHelpInfoDTO() : this(0, 0) { }
}
