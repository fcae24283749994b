/*
 * Describes an offer by what it gives (item_id, count) and what it asks (pay_type, pay_count),
 * along with a building level, a weight and a discount.
 */
namespace Halden.Shared.GameData;

/// <summary>The offers that the trading post draws from.</summary>
public sealed class TradeNormalItemDTO : TableDTO<TradeNormalItemDTO.TradeNormalItemListDTO>
{
    public sealed class TradeNormalItemListDTO
    {
        public long id;
        public long bld_lv;
        public long type;
        public long item_id;
        public long count;
        public long weight;
        public long pay_type;
        public long pay_count;
        public long discount;
    }
}
