/*
 * Declares the shop rows, whose fields are matched to JSON keys by name.
 */
namespace Halden.Shared.GameData;

/// <summary>The shops.</summary>
public sealed class ShopDTO : TableDTO<ShopDTO.ShopListDTO>
{
    public sealed class ShopListDTO
    {
        public long id;
        public long open_type;
    }
}
