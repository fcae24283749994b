/*
 * Indexes the resource field rows by id and lists the required headquarters levels for three
 * resources. Both are derived from data by MakeDictionaryData, which must run again whenever the
 * rows change.
 */
using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>The kinds of resource field, each resource in ascending grade.</summary>
public sealed class WorldObjectDTO : TableDTO<WorldObjectDTO.WorldObjectListDTO>
{
    [JsonIgnore] public Dictionary<long, WorldObjectListDTO> dicData = [];

    // The headquarters level from which each grade of a resource can be searched for.
    [JsonIgnore] public List<int> reqMetalHQ = [];
    [JsonIgnore] public List<int> reqDarkHQ = [];
    [JsonIgnore] public List<int> reqCosmentHQ = [];

    public override void MakeDictionaryData()
    {
        dicData = IndexBy(row => row.id);
        reqMetalHQ = RequiredLevels(Constant.RESOURCE_TYPE.METAL);
        reqDarkHQ = RequiredLevels(Constant.RESOURCE_TYPE.DARK);
        reqCosmentHQ = RequiredLevels(Constant.RESOURCE_TYPE.COSMENT);
    }

    /// <summary>
    /// An unknown id logs a warning and returns null, so callers still have to check.
    /// </summary>
    public WorldObjectListDTO? GetWorldResourceDTO(long id)
    {
        if (!dicData.TryGetValue(id, out var row)) Tables.Warn($"Error... GetWorldResourceDTO() Resource not find... id : {id}");
        return row;
    }

    /// <summary>
    /// Keeps the order of the rows without sorting, so a position stands for a grade only while the
    /// table lists grades in ascending order: rows with levels 1, 4 and 9 give [1, 4, 9].
    /// </summary>
    List<int> RequiredLevels(Constant.RESOURCE_TYPE resource) =>
        [.. data.Where(row => row.category == (long)resource).Select(row => row.hq_level)];

    public sealed class WorldObjectListDTO
    {
        public long id;
        public long category;
        public long grade;
        public int hq_level;
        public string name = "";
        public long quantity;
        public double mining_time;
        public long capacity_factor;
        public long drop_item;
        public string skin_asset = "";
        public double total_mining_time;
    }
}
