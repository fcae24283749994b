namespace Halden.Shared.GameData;

/// <summary>The standing missions.</summary>
public sealed class MissionDTO : TableDTO<BaseMissionListDTO>;

/// <summary>A row of any of the mission tables.</summary>
public class BaseMissionListDTO
{
    public long id;
    public string icon = "";
    public long hq_level;
    public long category;
    public long type;
    public long type_param;
    public long value_param;
    public long level_param;
    public long level_type;
    public long move_type;
    public long move_target;
    public long pick_type;
    public long order;
    public long req_id;
}
