namespace Halden.Shared.GameData;

/// <summary>The crystal offers, each backed by a package.</summary>
public sealed class CrystalShopDTO : TableDTO<CrystalShopDTO.CrystalShopListDTO>
{
    public sealed class CrystalShopListDTO
    {
        public long package_id;
        public string icon = "";
        public long bonus_value;
        public long reward_crystal;
    }
}
