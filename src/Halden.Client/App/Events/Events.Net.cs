/*
 * Carries what the game socket reports to the bus's observers, each record matched by its type
 * name to an EventEnum value.
 */
namespace Halden.Client;

// What the game socket tells.

public sealed record Sockio_UserInfo(GS_ResUserInfo Info) : IEventData<EventEnum>;

public sealed record ResChatMessage(GS_ResChat Chat) : IEventData<EventEnum>;

/// <summary>
/// Observers share this one array, so a change made by one is seen by those called after it.
/// </summary>
public sealed record GalaxyBlockUpdate(int[] Blocks) : IEventData<EventEnum>;

public sealed record Planet_Post(bool Arrived) : IEventData<EventEnum>;

public sealed record ResClanHelp(string? Helper, long Work, long Index) : IEventData<EventEnum>;

public sealed record AssignClanHelp(long UserNo, long Index) : IEventData<EventEnum>;
