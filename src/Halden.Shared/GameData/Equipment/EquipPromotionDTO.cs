/*
 * Prices each id with a single item and quantity, so one row carries one kind of item.
 */
namespace Halden.Shared.GameData;

/// <summary>The costs of promoting equipment.</summary>
public sealed class EquipPromotionDTO : TableDTO<EquipPromotionDTO.EquipPromotionListDTO>
{
    public sealed class EquipPromotionListDTO
    {
        public long id;
        public long item_id;
        public long item_qty;
    }
}
