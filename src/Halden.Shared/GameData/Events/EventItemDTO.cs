/*
 * Resolves an event to the id of an item that is collected in it.
 */
namespace Halden.Shared.GameData;

/// <summary>The items that are collected during an event.</summary>
public sealed class EventItemDTO : TableDTO<EventItemDTO.EventItemListDTO>
{
    /// <summary>
    /// Reads only the first row of the event; 0 stands for no row, so a row whose item_id is 0
    /// looks the same to the caller.
    /// </summary>
    public long GetEventItemID(long eventId) => data.Find(row => row.event_id == eventId)?.item_id ?? 0;

    public sealed class EventItemListDTO
    {
        public long event_id;
        public long category;
        public long type;
        public long type_param;
        public long value_param;
        public long level_param;
        public long level_type;
        public long item_id;
        public long item_type;
        public long ratio;
        public long item_qty;
        public long modify_value;
    }
}
