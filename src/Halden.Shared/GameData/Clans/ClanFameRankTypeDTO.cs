namespace Halden.Shared.GameData;

/// <summary>The kinds of reward of the clan fame ranking.</summary>
public sealed class ClanFameRankTypeDTO : TableDTO<ClanFameRankTypeDTO.ClanFameRankTypeListDTO>
{
    public sealed class ClanFameRankTypeListDTO
    {
        public long id;
        public long reward1_type;
        public long reward2_type;
    }
}
