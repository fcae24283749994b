/*
 * Finds an event's row by its event_id and carries the event's texts and URLs as strings.
 */
namespace Halden.Shared.GameData;

/// <summary>The events; their texts are term codes.</summary>
public sealed class EventMainDTO : TableDTO<EventMainListDTO>
{
    /// <summary>
    /// Null when no row has the id; if the id is repeated, the first row in table order is
    /// returned.
    /// </summary>
    public EventMainListDTO? GetData(long id) => data.Find(row => row.event_id == id);
}

/// <summary>A row of <see cref="EventMainDTO"/>.</summary>
public sealed class EventMainListDTO
{
    public long event_id;
    public long event_category;
    public long event_type;
    public long receive_type;
    public string point_name = "";
    public string title = "";
    public string scenario = "";
    public string desc = "";
    public string banner_url = "";
    public string rule_url = "";
    public string event_icon = "";
    public string contents_id = "";
}
