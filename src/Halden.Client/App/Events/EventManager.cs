namespace Halden.Client;

/// <summary>The app-wide bus. Observers register when created or enabled and remove themselves again.</summary>
public sealed class EventManager : StaticEventBus<EventEnum>
{
    EventManager() { }
}
