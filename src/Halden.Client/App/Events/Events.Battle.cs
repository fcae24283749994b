namespace Halden.Client;

// The battle's results and replays, as the app hears them.

public sealed record ShowBattleResult(UserDataFleetEndBattleDTO.BattleReportDTO Report) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.ShowBattleResult;
}

public sealed record StartReplay(long AttackerNo) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.StartReplay;
}
