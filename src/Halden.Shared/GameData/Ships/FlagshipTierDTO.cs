/*
 * Supplies the caps that go with a tier; FlagShipLevelDTO uses max_level to hold a flagship's
 * level within its tier.
 */
namespace Halden.Shared.GameData;

/// <summary>The flagship tiers and their caps.</summary>
public sealed class FlagshipTierDTO : TableDTO<FlagshipTierDTO.FlagshipTierListDTO>
{
    public sealed class FlagshipTierListDTO
    {
        public long tier;
        public long tier_color;
        public long max_level;
        public long ability_slot;
        public long max_ability_level;
        public long device_slot;
    }
}
