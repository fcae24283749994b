namespace Halden.Shared.GameData;

/// <summary>The names that heroes are given.</summary>
public sealed class HeroNameDTO : TableDTO<HeroNameDTO.HeroNameListDTO>
{
    public sealed class HeroNameListDTO
    {
        public long id;
        public long gender;
        public string name = "";
    }
}
