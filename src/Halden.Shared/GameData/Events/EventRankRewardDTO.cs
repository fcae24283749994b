namespace Halden.Shared.GameData;

/// <summary>The ranking rewards of each event, by ascending last rank.</summary>
public sealed class EventRankRewardDTO : TableDTO<EventRankRewardListDTO>
{
    public List<EventRankRewardListDTO> GetRewards(long eventID) => data.FindAll(row => row.event_id == eventID);
}

/// <summary>A row of <see cref="EventRankRewardDTO"/>.</summary>
public sealed class EventRankRewardListDTO
{
    public long event_id;
    public long rank_type;
    public long rank;
    public long item_id;
    public long item_qty;
}
