namespace Halden.Shared.GameData;

/// <summary>The daily and weekly bonus missions.</summary>
public sealed class MissionBonusDTO : TableDTO<BaseMissionListDTO>;
