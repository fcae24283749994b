/*
 * Finds the caps and prices of a tier by scanning for its number; an unknown tier gives null, so
 * callers must check before reading a cap.
 */
namespace Halden.Shared.GameData;

/// <summary>The hero tiers with their caps and prices.</summary>
public sealed class HeroTierDTO : TableDTO<HeroTierDTO.HeroTierListDTO>
{
    public HeroTierListDTO? GetData(long tier) => data.Find(row => row.tier == tier);

    public sealed class HeroTierListDTO
    {
        public long tier;
        public long max_skill_count;
        public long max_level;
        public long max_stat_sum;
        public long council_exp;
        public long recruit_crystal;
    }
}
