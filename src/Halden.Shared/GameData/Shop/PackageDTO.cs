/*
 * Holds the package rows and finds one by scanning them in table order: the first row with the id
 * is returned, or null when there is none.
 */
namespace Halden.Shared.GameData;

/// <summary>The packages and their prices.</summary>
public sealed class PackageDTO : TableDTO<PackageListDTO>
{
    public PackageListDTO? GetData(long id) => data.Find(row => row.package_id == id);
}

/// <summary>A row of <see cref="PackageDTO"/>.</summary>
public sealed class PackageListDTO
{
    public long package_id;
    public string package_img = "";
    public string google_code = "";
    public string apple_code = "";
    public long mileage;
    public long discount;
    public long price_type;
    public long price_value;
}
