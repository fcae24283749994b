/*
 * Bounds an item's stat with min_stat and max_stat and refers to an option group by number, beside
 * its category, type, brand and tier.
 */
namespace Halden.Shared.GameData;

/// <summary>The base items of equipment.</summary>
public sealed class EquipBaseDTO : TableDTO<EquipBaseDTO.EquipBaseListDTO>
{
    public sealed class EquipBaseListDTO
    {
        public long id;
        public long category;
        public long type;
        public long brand;
        public long tier;
        public long tier_color;
        public long min_stat;
        public long max_stat;
        public long option_group;
        public long power;
    }
}
