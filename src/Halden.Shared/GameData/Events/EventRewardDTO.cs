/*
 * Gathers a goal's rewards by matching both the event and the goal order, as a list or as its
 * first entry.
 */
namespace Halden.Shared.GameData;

/// <summary>The rewards of each event goal.</summary>
public sealed class EventRewardDTO : TableDTO<EventRewardListDTO>
{
    public List<EventRewardListDTO> GetRewards(long eventID, long goalOrder) =>
        data.FindAll(row => row.event_id == eventID && row.goal_order == goalOrder);

    /// <summary>
    /// Several rows may match one goal; this takes the first in table order, or null when there is
    /// none.
    /// </summary>
    public EventRewardListDTO? GetReward(long eventID, long goalOrder) => GetRewards(eventID, goalOrder).FirstOrDefault();
}

/// <summary>A row of <see cref="EventRewardDTO"/>.</summary>
public sealed class EventRewardListDTO
{
    public long event_id;
    public long goal_order;
    public long item_id;
    public long item_qty;
}
