/*
 * Shows policy_point alone for a level; the other columns declared here stay in the row and do not
 * reach the displayed list.
 */
namespace Halden.Shared.GameData;

/// <summary>The levels of the headquarters.</summary>
public sealed class HeadquartersLevelDTO : BuildingLevelDTO<HeadquartersLevelDTO.HeadquartersLevelListDTO>
{
    protected override List<long> BaseValues(HeadquartersLevelListDTO row) => [row.policy_point];

    public sealed class HeadquartersLevelListDTO : BuildingBaseDTO
    {
        public long no;
        public long regTime;
        public long upTime;
        public long policy_point;
    }
}
