using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Section "sv_event": the events that the server runs, and what the reply carrying it earned in them.</summary>
public class ServerEventDTO
{
    public List<EventListDTO>? list;
    public List<EventGetDTO>? get;
    public long stacks;

    public EventListDTO? GetEventByID(long eventID) => list?.FindBy(eventID, static entry => entry.e_id);

    public EventListDTO? GetEventByContent(SERVER_CONTENTS content) =>
        list?.FindBy((long)content, static entry => (long)entry.GetContentType());
}

/// <summary>One server event and its schedule.</summary>
public class EventListDTO
{
    public long e_id;
    public string e_contents = "";
    public long e_status, e_start, e_end, display_start, display_end, display_close, pt_validity;

    /// <summary>The event's parameters as JSON text; "[]" for none.</summary>
    public string e_param = "";

    /// <summary>The status by the clock, whatever <see cref="e_status"/> said when it was sent.</summary>
    public EVENT_STATUS StatusAt(long now) =>
        now < e_start ? EVENT_STATUS.WAIT : now < e_end ? EVENT_STATUS.DURING : EVENT_STATUS.END;

    public SERVER_CONTENTS GetContentType() => e_contents == "invasion" ? SERVER_CONTENTS.INVASION : SERVER_CONTENTS.NONE;
}

/// <summary>The points and items that one command earned in an event.</summary>
public class EventGetDTO
{
    public long event_id, event_pt;
    public List<ItemDTO.ItemSlotDTO> event_items = [];
}
