namespace Halden.Client;

// The battle's results and replays, as the app hears them.

public sealed record ShowBattleResult(UserDataFleetEndBattleDTO.BattleReportDTO Report) : IEventData<EventEnum>;

public sealed record StartReplay(long AttackerNo) : IEventData<EventEnum>;
