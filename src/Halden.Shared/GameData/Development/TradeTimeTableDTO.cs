namespace Halden.Shared.GameData;

/// <summary>The intervals between the trading post's gifts.</summary>
public sealed class TradeTimeTableDTO : TableDTO<TradeTimeTableDTO.TradeTimeTableListDTO>
{
    public sealed class TradeTimeTableListDTO
    {
        public long get_idx;
        public long interval;
    }
}
