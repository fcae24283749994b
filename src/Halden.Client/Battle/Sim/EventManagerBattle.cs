namespace Halden.Client.Battle;

/// <summary>The bus of the battle scene. Nothing clears it between battles: every listener removes itself.</summary>
public sealed class EventManagerBattle : StaticEventBus<EventEnum>
{
    EventManagerBattle() { }
}
