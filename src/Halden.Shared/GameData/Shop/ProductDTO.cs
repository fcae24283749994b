/*
 * Holds the product rows and searches them in table order, so the first match is returned, or
 * null.
 */
namespace Halden.Shared.GameData;

/// <summary>The items on sale and their prices.</summary>
public sealed class ProductDTO : TableDTO<ProductListDTO>
{
    public ProductListDTO? GetData(long prdID) => data.Find(row => row.id == prdID);

    /// <summary>
    /// Skips rows whose display is not 1, which GetData does not.
    /// </summary>
    public ProductListDTO? GetDataByItemID(long itemID, Constant.PRICE_TYPE priceType) =>
        data.Find(row => row.item_id == itemID && row.display == 1 && row.price_type == (long)priceType);
}

/// <summary>A row of <see cref="ProductDTO"/>.</summary>
public sealed class ProductListDTO
{
    public long id;
    public long tab;
    public long price_type;
    public long price_value;
    public long item_id;
    public long item_qty;
    public long vip_level;
    public long sale_shop;
    public long display;

    /// <summary>
    /// Being a property and not a field, it stays out of the JSON.
    /// </summary>
    public long finalPrice => price_value;
}
