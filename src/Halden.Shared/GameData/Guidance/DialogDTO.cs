using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The lines that heroes say in their buildings; built into the client, not served.</summary>
public sealed class DialogDTO
{
    /// <summary>Null until the lines are first needed.</summary>
    public List<DialogListDTO>? rows;

    [JsonIgnore] public Dictionary<long, int> visitCount = [];

    public void AddVisitCount(long buildingNo) => visitCount[buildingNo] = visitCount.GetValueOrDefault(buildingNo) + 1;

    public sealed class DialogListDTO
    {
        public long id;
        public long dialog_type;
        public string term_code = "";
        public long select_hero_condition1;
        public long select_hero_condition2;
        public long select_hero_level;
        public long building_id;
        public long special_condition;
        public long guide_type;
    }
}
