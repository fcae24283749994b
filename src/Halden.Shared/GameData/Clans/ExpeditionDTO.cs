/*
 * Holds the expeditions as plain rows, each with an unlock id and level; its difficulty column has
 * the same name as the one in ExpeditionDifficultyDTO.
 */
namespace Halden.Shared.GameData;

/// <summary>The clan expeditions.</summary>
public sealed class ExpeditionDTO : TableDTO<ExpeditionDTO.ExpeditionListDTO>
{
    public sealed class ExpeditionListDTO
    {
        public long id;
        public long type;
        public long unlock_id;
        public long unlock_level;
        public long req_stat_type;
        public long difficulty;
        public long progress_time;
        public long pick_weight;
    }
}
