namespace Halden.Shared.GameData;

/// <summary>The levels of the radar; <c>func</c> is a bit set of what it can do.</summary>
public sealed class RadarLevelDTO : BuildingLevelDTO<RadarLevelDTO.RadarLevelListDTO>
{
    const long ShownDistancePerTile = 50;

    protected override List<long> BaseValues(RadarLevelListDTO row) =>
        [row.auto_search, row.search_radius * ShownDistancePerTile];

    public sealed class RadarLevelListDTO : BuildingBaseDTO
    {
        public long bl_id;
        public long comment_power;
        public long auto_search;
        public long search_radius;
        public long func;
        public string comment_rader = "";
        public long comment_bl_exp;
        public double comment_time;
    }
}
