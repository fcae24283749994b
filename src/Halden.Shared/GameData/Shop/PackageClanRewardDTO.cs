namespace Halden.Shared.GameData;

/// <summary>What a buyer's clan receives with a package.</summary>
public sealed class PackageClanRewardDTO : TableDTO<PackageClanRewardDTO.PackageClanRewardListDTO>
{
    public sealed class PackageClanRewardListDTO
    {
        public long idx;
        public long package_id;
        public long item_id;
        public long item_qty;
    }
}
