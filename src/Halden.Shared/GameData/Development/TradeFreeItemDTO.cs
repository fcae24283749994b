/*
 * Pairs each gift's item and count with a weight and a get_idx, a column that TradeTimeTableDTO
 * also has.
 */
namespace Halden.Shared.GameData;

/// <summary>The trading post's gifts.</summary>
public sealed class TradeFreeItemDTO : TableDTO<TradeFreeItemDTO.TradeFreeItemListDTO>
{
    public sealed class TradeFreeItemListDTO
    {
        public long id;
        public long item_id;
        public long get_idx;
        public long count;
        public long weight;
    }
}
