/*
 * Puts three figures of a level in label order, widening the int slot and refresh counts to long
 * so that they fit beside support_loadage.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the trading post.</summary>
public sealed class TradingPostLevelDTO : BuildingLevelDTO<TradingPostLevelDTO.TradingPostLevelListDTO>
{
    protected override List<long> BaseValues(TradingPostLevelListDTO row) =>
        [row.trade_slot, row.free_refresh, row.support_loadage];

    public sealed class TradingPostLevelListDTO : BuildingBaseDTO
    {
        public int trade_slot;
        public int free_refresh;
        public long support_loadage;
    }
}
