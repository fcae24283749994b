namespace Halden.Shared.GameData;

/// <summary>The items in each package.</summary>
public sealed class PackageRewardDTO : TableDTO<PackageRewardListDTO>
{
    public List<PackageRewardListDTO> GetRewardDatas(long packageID) => data.FindAll(row => row.package_id == packageID);
}

/// <summary>A row of <see cref="PackageRewardDTO"/>.</summary>
public sealed class PackageRewardListDTO
{
    public long idx;
    public long package_id;
    public long item_id;
    public long item_qty;
    public long top;
}
