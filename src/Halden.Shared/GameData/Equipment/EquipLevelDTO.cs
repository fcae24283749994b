/*
 * Gives each level one item and quantity, an enchant rate and a power, as data without any
 * calculation.
 */
namespace Halden.Shared.GameData;

/// <summary>The enchantment levels of equipment.</summary>
public sealed class EquipLevelDTO : TableDTO<EquipLevelDTO.EquipLevelListDTO>
{
    public sealed class EquipLevelListDTO
    {
        public long level;
        public long item_id;
        public long item_qty;
        public long enchant_rate;
        public long power;
    }
}
