namespace Halden.Shared.GameData;

/// <summary>The rewards of the clan fame ranking, by rank.</summary>
public sealed class ClanFameRankRewardDTO : TableDTO<ClanFameRankRewardDTO.ClanFameRankRewardListDTO>
{
    public sealed class ClanFameRankRewardListDTO
    {
        public long id;
        public long rank_type;
        public long rank;
        public long reward1_value;
        public long reward2_value;
    }
}
