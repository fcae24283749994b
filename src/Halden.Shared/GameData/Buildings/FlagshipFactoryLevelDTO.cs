/*
 * Lists the flagship limit and then the repair time reduction; its row class shares a name with
 * the one in FleetFactoryLevelDTO but is a separate type.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the flagship factory.</summary>
public sealed class FlagshipFactoryLevelDTO : BuildingLevelDTO<FlagshipFactoryLevelDTO.FleetFactoryLevelListDTO>
{
    protected override List<long> BaseValues(FleetFactoryLevelListDTO row) => [row.max_flagship, row.reduce_repair_time];

    public sealed class FleetFactoryLevelListDTO : BuildingBaseDTO
    {
        public long max_flagship;
        public long reduce_repair_time;
    }
}
