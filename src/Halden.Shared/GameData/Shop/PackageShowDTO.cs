namespace Halden.Shared.GameData;

/// <summary>Which packages the shop lists, when and to whom; a condition of 0 is off.</summary>
public sealed class PackageShowDTO : TableDTO<PackageShowDTO.PackageShowListDTO>
{
    public sealed class PackageShowListDTO
    {
        public long idx;
        public long shop_category;
        public long order;
        public long package_id;
        public long date_start;
        public long date_end;
        public long require_nation_lv;
        public long require_package_id;
        public long require_package_count;
    }
}
