/*
 * Finds a building's row by scanning the table for its id; the result is null when no row has that
 * id.
 */
namespace Halden.Shared.GameData;

/// <summary>The kinds of building.</summary>
public sealed class BuildingDTO : TableDTO<BuildingDTO.BuildingListDTO>
{
    public BuildingListDTO? GetData(long id) => data.Find(row => row.id == id);

    public sealed class BuildingListDTO
    {
        public long id;
        public long max_level;
        public long max_grade;
        public long buff_id;
        public double stat_weight;
    }
}
