namespace Halden.Shared.GameData;

/// <summary>The statistics and costs of one ship, by kind and tier.</summary>
public sealed class ShipLevelDTO : TableDTO<ShipLevelDTO.ShipLevelListDTO>
{
    public sealed class ShipLevelListDTO : HullStats
    {
        public long id;
        public long tier;
        public long tier_color;
        public long unlock_level;
        public long cost_gold;
        public long cost_metal;
        public long cost_cosment;
        public long cost_dark;
        public long cost_time;
    }
}
