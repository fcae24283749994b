namespace Halden.Shared.UserData;

/// <summary>Section "sv_event": the events that the server runs, and what the reply carrying it earned in them.</summary>
public class ServerEventDTO
{
    public List<EventListDTO>? list;
    public List<EventGetDTO>? get;
    public long stacks;

    public EventListDTO? GetEventByID(long eventID) => list?.FindBy(eventID, static entry => entry.e_id);

    public EventListDTO? GetEventByContent(long content) => list?.FindBy(content, static entry => entry.GetContentType());
}

/// <summary>One server event and its schedule.</summary>
public class EventListDTO
{
    const long Wait = 1, During = 2, End = 3;
    const long Invasion = 5;

    public long e_id;
    public string e_contents = "";
    public long e_status, e_start, e_end, display_start, display_end, display_close, pt_validity;

    /// <summary>The event's parameters as JSON text; "[]" for none.</summary>
    public string e_param = "";

    /// <summary>The status by the clock, whatever <see cref="e_status"/> said when it was sent.</summary>
    public long StatusAt(long now) => now < e_start ? Wait : now < e_end ? During : End;

    public long GetContentType() => e_contents == "invasion" ? Invasion : 0;
}

/// <summary>The points and items that one command earned in an event.</summary>
public class EventGetDTO
{
    public long event_id, event_pt;
    public List<ItemDTO.ItemSlotDTO> event_items = [];
}
