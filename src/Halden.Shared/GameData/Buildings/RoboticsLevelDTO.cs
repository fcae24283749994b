/*
 * Works in both directions, from a level to its slot limits for display and from a slot count back
 * to a level's row.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the robotics works.</summary>
public sealed class RoboticsLevelDTO : BuildingLevelDTO<RoboticsLevelDTO.RoboticsLevelListDTO>
{
    /// <summary>
    /// The count must match exactly; if several levels share it, the first in table order is
    /// returned.
    /// </summary>
    public RoboticsLevelListDTO? FindLevProductSlot(long slotCount) => data.Find(row => row.produce_slot == slotCount);

    public RoboticsLevelListDTO? FindLevTronSlot(long slotCount) => data.Find(row => row.tron_max == slotCount);

    protected override List<long> BaseValues(RoboticsLevelListDTO row) => [row.tron_max, row.produce_slot];

    public sealed class RoboticsLevelListDTO : BuildingBaseDTO
    {
        public long tron_max;
        public long produce_slot;
    }
}
