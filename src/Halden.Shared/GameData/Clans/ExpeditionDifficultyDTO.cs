namespace Halden.Shared.GameData;

/// <summary>What an expedition of each difficulty asks of its team.</summary>
public sealed class ExpeditionDifficultyDTO : TableDTO<ExpeditionDifficultyDTO.ExpeditionDifficultyListDTO>
{
    public sealed class ExpeditionDifficultyListDTO
    {
        public long difficulty;
        public long join_member;
        public long success_stat;
        public long req_stat;
        public long wait_time;
        public long wait_hours;
    }
}
