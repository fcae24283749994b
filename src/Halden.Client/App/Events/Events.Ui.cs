namespace Halden.Client;

// The screens' show and hide effects, and the items' counts. A direction names the panel it plays on.

public sealed record BeginShowDirection(SceneObject Panel) : IEventData<EventEnum>;

public sealed record BeginHideDirection(SceneObject Panel) : IEventData<EventEnum>;

public sealed record EndShowDirection(SceneObject? Panel) : IEventData<EventEnum>;

public sealed record EndHideDirection(SceneObject? Panel) : IEventData<EventEnum>;

/// <summary>Without an item, several counts changed at once.</summary>
public sealed record ItemCountChange(long? Item = null, long? Count = null) : IEventData<EventEnum>;
