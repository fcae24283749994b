/*
 * Gives base_metal_income and then base_metal_max_temp from the row whose lv matches, an order
 * that the building's labels depend on.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the metal mine.</summary>
public sealed class MetalMineLevelDTO : BuildingLevelDTO<MetalMineLevelDTO.MetalMineListDTO>
{
    protected override List<long> BaseValues(MetalMineListDTO row) => [row.base_metal_income, row.base_metal_max_temp];

    public sealed class MetalMineListDTO : BuildingBaseDTO
    {
        public long base_metal_income;
        public long base_metal_max_temp;
    }
}
