/*
 * Finds exchange offers by scanning the inherited rows on each call; no index is kept, so edits to
 * the rows show at once.
 */
namespace Halden.Shared.GameData;

/// <summary>The exchange offers of each event.</summary>
public sealed class EventShopDTO : TableDTO<EventShopListDTO>
{
    /// <summary>
    /// An event without offers gets an empty list, not null.
    /// </summary>
    public List<EventShopListDTO> GetShopItemsByEventID(long eventID) => data.FindAll(row => row.event_id == eventID);

    /// <summary>
    /// Searches across all events, so idx must be unique in the whole table.
    /// </summary>
    public EventShopListDTO? GetShopItem(long shopIdx) => data.Find(row => row.idx == shopIdx);
}

/// <summary>A row of <see cref="EventShopDTO"/>.</summary>
public sealed class EventShopListDTO
{
    public long idx;
    public long event_id;
    public long price_type;
    public long price_item_id;
    public long price_value;
    public long item_id;
    public long item_qty;
    public long limit_type;
    public long limit_value;
}
