namespace Halden.Client;

// The planet's HUD: its ticker, notices, top-only panels and the missions' pointing.

public sealed record Planet_Notice(string? Text) : IEventData<EventEnum>;

/// <summary>With a delay, the text shows once the delay has passed.</summary>
public sealed record PlanetShowTicker(string Text, float? Delay = null) : IEventData<EventEnum>;

public sealed record PlanetShowFirstKill(string Text) : IEventData<EventEnum>;

public sealed record ShowTopOnlyUI(UIBase Panel) : IEventData<EventEnum>;

public sealed record HideTopOnlyUI(UIBase Panel) : IEventData<EventEnum>;

/// <summary>The building popup names its building.</summary>
public sealed record MissionPopupShow(UI_NAME Panel, long? Building = null) : IEventData<EventEnum>;

/// <summary>The profile of player <paramref name="UserNo"/>.</summary>
public sealed record UserNationInfo(OtherUserData Profile, long UserNo) : IEventData<EventEnum>;
