/*
 * Fixes a piece's level, stat and up to three options in one row over a base_id; each option_id
 * goes with the option_value of the same number.
 */
namespace Halden.Shared.GameData;

/// <summary>The unique pieces of equipment.</summary>
public sealed class EquipUniqueDTO : TableDTO<EquipUniqueDTO.EquipUniqueListDTO>
{
    public sealed class EquipUniqueListDTO
    {
        public long id;
        public long base_id;
        public long level;
        public long stat;
        public long option_id1;
        public long option_value1;
        public long option_id2;
        public long option_value2;
        public long option_id3;
        public long option_value3;
    }
}
