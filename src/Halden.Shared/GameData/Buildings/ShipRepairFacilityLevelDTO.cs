/*
 * Reports one figure for a level, max_repair_fleet, as a list of one element; an unknown level
 * gives an empty list instead.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the repair dock.</summary>
public sealed class ShipRepairFacilityLevelDTO : BuildingLevelDTO<ShipRepairFacilityLevelDTO.ShipRepairFacilityLevelListDTO>
{
    protected override List<long> BaseValues(ShipRepairFacilityLevelListDTO row) => [row.max_repair_fleet];

    public sealed class ShipRepairFacilityLevelListDTO : BuildingBaseDTO
    {
        public long max_repair_fleet;
    }
}
