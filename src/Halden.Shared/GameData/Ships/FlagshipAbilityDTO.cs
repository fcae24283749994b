/*
 * Ties an ability to a buff; FlagshipAbilityLevelDTO repeats id and ability_order beside the
 * values for each level.
 */
namespace Halden.Shared.GameData;

/// <summary>The flagship abilities.</summary>
public sealed class FlagshipAbilityDTO : TableDTO<FlagshipAbilityDTO.FlagshipAbilityListDTO>
{
    public sealed class FlagshipAbilityListDTO
    {
        public long id;
        public long ability_order;
        public long ability_type;
        public long buff_id;
    }
}
