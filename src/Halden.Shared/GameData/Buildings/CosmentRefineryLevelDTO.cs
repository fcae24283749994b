/*
 * Supplies two figures for a refinery level, the input limit and then the refined amount; a level
 * without a row yields an empty list from the base class.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the cosment refinery.</summary>
public sealed class CosmentRefineryLevelDTO : BuildingLevelDTO<CosmentRefineryLevelDTO.CosmentRefineryLevelListDTO>
{
    protected override List<long> BaseValues(CosmentRefineryLevelListDTO row) => [row.max_input, row.refine_amount];

    public sealed class CosmentRefineryLevelListDTO : BuildingBaseDTO
    {
        public long max_input;
        public long refine_amount;
    }
}
