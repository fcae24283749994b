/*
 * Sets a level limit and an option quantity for a tier, one pair per row.
 */
namespace Halden.Shared.GameData;

/// <summary>The equipment tiers.</summary>
public sealed class EquipTierDTO : TableDTO<EquipTierDTO.EquipTierListDTO>
{
    public sealed class EquipTierListDTO
    {
        public long tier;
        public long max_level;
        public long option_qty;
    }
}
