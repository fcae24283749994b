namespace Halden.Shared.GameData;

/// <summary>The kinds of ship; category 1 is what players build.</summary>
public sealed class ShipDTO : TableDTO<ShipDTO.ShipListDTO>
{
    public sealed class ShipListDTO
    {
        public long id;
        public long category;
        public long ship_size;
        public long type;
        public long weapon_type;
    }
}
