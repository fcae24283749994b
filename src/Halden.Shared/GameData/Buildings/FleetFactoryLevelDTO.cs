namespace Halden.Shared.GameData;

/// <summary>The levels of the fleet factory; the values are the largest orders, by ship type.</summary>
public sealed class FleetFactoryLevelDTO : BuildingLevelDTO<FleetFactoryLevelDTO.FleetFactoryLevelListDTO>
{
    protected override List<long> BaseValues(FleetFactoryLevelListDTO row) =>
        [row.frigate_qty, row.destroyer_qty, row.cruiser_qty, row.battleship_qty];

    public sealed class FleetFactoryLevelListDTO : BuildingBaseDTO
    {
        public long frigate_qty;
        public long cruiser_qty;
        public long destroyer_qty;
        public long battleship_qty;
        public long mothership_qty;
    }
}
