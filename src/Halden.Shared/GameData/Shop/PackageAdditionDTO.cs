namespace Halden.Shared.GameData;

/// <summary>The purchase limits and subscription terms of packages.</summary>
public sealed class PackageAdditionDTO : TableDTO<PackageAdditionListDTO>
{
    public PackageAdditionListDTO? GetData(long packageID) => data.Find(row => row.package_id == packageID);
}

/// <summary>A row of <see cref="PackageAdditionDTO"/>.</summary>
public sealed class PackageAdditionListDTO
{
    public long package_id;
    public long limit_type;
    public long limit_count;
    public long subscribe_group;
    public long subscribe_duration;
    public long subscribe_reward_id;
    public long is_sell;
    public long sold_out;
}
