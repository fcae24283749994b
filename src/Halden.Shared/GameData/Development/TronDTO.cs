/*
 * Looks robots up by id and links each to three part ids, which TronPartsDTO.GetData takes.
 */
namespace Halden.Shared.GameData;

/// <summary>The robots and the three parts that each is made of.</summary>
public sealed class TronDTO : TableDTO<TronDTO.TronListDTO>
{
    /// <summary>
    /// Null means that no robot has the id, so check the result before reading its parts.
    /// </summary>
    public TronListDTO? GetData(long id) => data.Find(row => row.id == id);

    public sealed class TronListDTO
    {
        public long id;
        public string skin_asset = "";
        public long type;
        public long tier;
        public long power;
        public long robotics_level;
        public long option_count;
        public long parts1_id;
        public long parts2_id;
        public long parts3_id;
        public long produce_time;
    }
}
