namespace Halden.Shared.UserData;

/// <summary>Section "event_state": the player's own progress in events.</summary>
public class EventDTO
{
    public List<EventPointSlotDTO> points = [];
    public List<EventItemSlotDTO> items = [];
    public long continue_day;

    public EventPointSlotDTO? GetPointData(long eid) => points.FindBy(eid, static point => point.event_id);

    public EventItemSlotDTO? GetItemData(long shopIdx) => items.FindBy(shopIdx, static item => item.shop_idx);

    public long GetLastReceiveOrder(long eventID) => GetPointData(eventID)?.reward_order ?? 0;

    public void AddPoint(long eventID, long getPoint)
    {
        if (GetPointData(eventID) is { } point) point.event_pt += getPoint;
        else points.Add(new() { event_id = eventID, event_pt = getPoint });
    }

    public void UpdatePoint(EventPointSlotDTO slot) => points.Upsert(slot, point => point.event_id);

    public void UpdateItem(EventItemSlotDTO slot) => items.Upsert(slot, item => item.shop_idx);

    public void UpdateGetOrder(long eventID, long order)
    {
        if (GetPointData(eventID) is { } point) point.reward_order = Math.Max(point.reward_order, order);
    }
}

/// <summary>The points collected in one event and the last reward step claimed.</summary>
public class EventPointSlotDTO
{
    public long event_id, event_pt, reward_order, upTime;
}

/// <summary>How often one entry of an event's exchange shop has been used.</summary>
public class EventItemSlotDTO
{
    public long shop_idx, event_id, day_count, total_count, upTime;
}
