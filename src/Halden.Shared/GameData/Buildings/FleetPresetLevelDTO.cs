namespace Halden.Shared.GameData;

/// <summary>The levels of fleet command, which limit the size of a fleet and of the navy.</summary>
public sealed class FleetPresetLevelDTO : BuildingLevelDTO<FleetPresetLevelDTO.FleetPresetLevelListDTO>
{
    protected override List<long> BaseValues(FleetPresetLevelListDTO row) => [row.max_fleet_energy, row.max_ship];

    public sealed class FleetPresetLevelListDTO : BuildingBaseDTO
    {
        public long max_fleet_energy;
        public long max_ship;
    }
}
