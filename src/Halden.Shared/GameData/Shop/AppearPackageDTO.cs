namespace Halden.Shared.GameData;

/// <summary>The packages offered for a while on reaching a level or a first kill.</summary>
public sealed class AppearPackageDTO : TableDTO<AppearPackageDTO.AppearPackageListDTO>
{
    public long GetApearValue(long package_id) => data.Find(row => row.package_id == package_id)?.value ?? 0;

    public sealed class AppearPackageListDTO
    {
        public long package_id;
        public long type;
        public long value;
        public long during_time;
    }
}
