/*
 * Selects an event's goals, all together or one by its order.
 */
namespace Halden.Shared.GameData;

/// <summary>The goals of each event.</summary>
public sealed class EventGoalDTO : TableDTO<EventGoalListDTO>
{
    /// <summary>
    /// Keeps table order and gives an empty list for an unknown event, whereas GetEventGoal gives
    /// null.
    /// </summary>
    public List<EventGoalListDTO> GetEventGoals(long e_id) => data.FindAll(row => row.event_id == e_id);

    public EventGoalListDTO? GetEventGoal(long e_id, long order) =>
        data.Find(row => row.event_id == e_id && row.goal_order == order);
}

/// <summary>A row of <see cref="EventGoalDTO"/>.</summary>
public sealed class EventGoalListDTO
{
    public long event_id;
    public long goal_order;
    public long goal_qty;
}
