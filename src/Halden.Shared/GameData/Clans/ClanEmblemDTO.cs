namespace Halden.Shared.GameData;

/// <summary>The parts of clan emblems and what unlocks them.</summary>
public sealed class ClanEmblemDTO : TableDTO<ClanEmblemDTO.ClanEmblemListDTO>
{
    public sealed class ClanEmblemListDTO
    {
        public long idx;
        public long category;
        public long id;
        public long unlock_type;
        public long unlock_param;
    }
}
