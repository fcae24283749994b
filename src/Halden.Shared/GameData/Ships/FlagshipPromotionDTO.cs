namespace Halden.Shared.GameData;

/// <summary>The items that promoting a flagship to a tier consumes.</summary>
public sealed class FlagshipPromotionDTO : TableDTO<FlagshipPromotionDTO.FlagshipPromotionListDTO>
{
    public sealed class FlagshipPromotionListDTO
    {
        public long id;
        public long tier;
        public long item_id;
        public long item_qty;
    }
}
