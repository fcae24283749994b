namespace Halden.Shared.GameData;

/// <summary>The value of a flagship ability at each level.</summary>
public sealed class FlagshipAbilityLevelDTO : TableDTO<FlagshipAbilityLevelDTO.FlagshipAbilityLevelListDTO>
{
    public sealed class FlagshipAbilityLevelListDTO
    {
        public long id;
        public long ability_order;
        public long level;
        public long ability_value;
        public long power;
    }
}
