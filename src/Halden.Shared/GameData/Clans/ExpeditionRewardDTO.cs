/*
 * Lists one reward per row, with expedition_id separate from the row's own idx, so an expedition
 * can have several rows.
 */
namespace Halden.Shared.GameData;

/// <summary>The rewards of each expedition.</summary>
public sealed class ExpeditionRewardDTO : TableDTO<ExpeditionRewardDTO.ExpeditionRewarListDTO>
{
    public sealed class ExpeditionRewarListDTO
    {
        public long idx;
        public long expedition_id;
        public long reward_type;
        public long item_id;
        public long item_qty;
    }
}
