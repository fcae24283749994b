/*
 * Gives base_gold_income and then base_gold_max_temp for a level, in label order; a level that has
 * no row shows an empty list.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the residence, which earns gold.</summary>
public sealed class ResidenceLevelDTO : BuildingLevelDTO<ResidenceLevelDTO.ResidenceLevelListDTO>
{
    protected override List<long> BaseValues(ResidenceLevelListDTO row) => [row.base_gold_income, row.base_gold_max_temp];

    public sealed class ResidenceLevelListDTO : BuildingBaseDTO
    {
        public long base_gold_income;
        public long base_gold_max_temp;
    }
}
