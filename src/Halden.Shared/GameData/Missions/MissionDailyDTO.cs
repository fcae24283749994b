namespace Halden.Shared.GameData;

/// <summary>The daily missions.</summary>
public sealed class MissionDailyDTO : TableDTO<BaseMissionListDTO>;
