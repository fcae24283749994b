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

    /// <summary>The first Monday since 1970, in UTC seconds, from which the runs are counted.</summary>
    const long FirstMonday = 4 * TimeSpan.SecondsPerDay;

    /// <summary>
    /// The start of the run that the clock is in: runs follow one another every <see cref="max_period"/> seconds from the
    /// first Monday, shifted by <see cref="min_period"/>.
    /// </summary>
    public long RunStartAt(long now) => (now - FirstMonday - min_period) / max_period * max_period + FirstMonday + min_period;
}
