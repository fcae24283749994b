/*
 * Feeds the base class's GetUIBaseValues with the input limit first and the refined amount second,
 * since the labels are matched by position.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the dark matter refinery.</summary>
public sealed class DarkFacilityLevelDTO : BuildingLevelDTO<DarkFacilityLevelDTO.DarkFacilityLevelListDTO>
{
    protected override List<long> BaseValues(DarkFacilityLevelListDTO row) => [row.max_input, row.refine_amount];

    public sealed class DarkFacilityLevelListDTO : BuildingBaseDTO
    {
        public long max_input;
        public long refine_amount;
    }
}
