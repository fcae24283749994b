namespace Halden.Shared.GameData;

/// <summary>The hero portraits, each with the prefix of its voice clips.</summary>
public sealed class HeroImageDTO : TableDTO<HeroImageDTO.HeroImageListDTO>
{
    public sealed class HeroImageListDTO
    {
        public long id;
        public long gender;
        public long type;
        public string image = "";
        public string voice = "";
    }
}
