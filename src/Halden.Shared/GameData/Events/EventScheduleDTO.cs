namespace Halden.Shared.GameData;

/// <summary>When events run.</summary>
public sealed class EventScheduleDTO : TableDTO<EventScheduleListDTO>;

/// <summary>A row of <see cref="EventScheduleDTO"/>.</summary>
public sealed class EventScheduleListDTO
{
    public long idx;
    public long id;
    public long order;
    public long event_id;
    public string start_date = "";
    public string end_date = "";
    public string closing_date = "";
    public long pop_type;
    public long pop_time;
    public long min_period;
    public long max_period;
    public long duration;
}
