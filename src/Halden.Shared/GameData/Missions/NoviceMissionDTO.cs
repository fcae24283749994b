namespace Halden.Shared.GameData;

/// <summary>The missions that guide a new nation, in groups.</summary>
public sealed class NoviceMissionDTO : TableDTO<NoviceMissionListDTO>;

/// <summary>A row of <see cref="NoviceMissionDTO"/>.</summary>
public sealed class NoviceMissionListDTO : BaseMissionListDTO
{
    public long group_id;
    public string group_icon = "";
    public long req_group_id;
}
