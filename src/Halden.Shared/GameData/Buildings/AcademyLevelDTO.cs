namespace Halden.Shared.GameData;

/// <summary>The levels of the academy.</summary>
public sealed class AcademyLevelDTO : BuildingLevelDTO<AcademyLevelDTO.AcademyLevelListDTO>
{
    /// <summary>The levels at which another training slot opens.</summary>
    public List<AcademyLevelListDTO> GetUnLockLevels() => [.. data.DistinctBy(row => row.unlock_slot)];

    protected override List<long> BaseValues(AcademyLevelListDTO row) => [row.hero_max, row.unlock_slot];

    public sealed class AcademyLevelListDTO : BuildingBaseDTO
    {
        public long hero_max;
        public long unlock_slot;
    }
}
