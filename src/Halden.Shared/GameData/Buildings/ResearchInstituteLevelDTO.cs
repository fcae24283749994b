namespace Halden.Shared.GameData;

/// <summary>The levels of the research institute; a level's value is the research that it opens.</summary>
public sealed class ResearchInstituteLevelDTO : BuildingLevelDTO<ResearchInstituteLevelDTO.ResearchInstituteLevelListDTO>
{
    protected override List<long> BaseValues(ResearchInstituteLevelListDTO row) =>
        Tables.researchLevel.data.Find(step => step.level == 1 && step.req_bl_level == row.lv) is { } first ? [first.id] : [];

    public sealed class ResearchInstituteLevelListDTO : BuildingBaseDTO
    {
        public long base_rs_shorten;
    }
}
