namespace Halden.Client;

// The planet's HUD: its ticker, notices, top-only panels and the missions' pointing.

public sealed record Planet_Notice(string? Text) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.Planet_Notice;
}

/// <summary>With a delay, the text shows once the delay has passed.</summary>
public sealed record PlanetShowTicker(string Text, float? Delay = null) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PlanetShowTicker;
}

public sealed record PlanetShowFirstKill(string Text) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PlanetShowFirstKill;
}

public sealed record ShowTopOnlyUI(UIBase Panel) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ShowTopOnlyUI;
}

public sealed record HideTopOnlyUI(UIBase Panel) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.HideTopOnlyUI;
}

/// <summary>The building popup names its building.</summary>
public sealed record MissionPopupShow(UI_NAME Panel, long? Building = null) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.MissionPopupShow;
}

public sealed record UserNationInfo(OtherUserData Profile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.UserNationInfo;
}
