namespace Halden.Client;

// What the game socket tells.

public sealed record Sockio_UserInfo(GS_ResUserInfo Info) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.Sockio_UserInfo;
}

public sealed record ResChatMessage(GS_ResChat Chat) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ResChatMessage;
}

public sealed record GalaxyBlockUpdate(int[] Blocks) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyBlockUpdate;
}

public sealed record Planet_Post(bool Arrived) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.Planet_Post;
}

public sealed record ResClanHelp(string? Helper, long Work, long Index) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ResClanHelp;
}

public sealed record AssignClanHelp(long UserNo, long Index) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.AssignClanHelp;
}
