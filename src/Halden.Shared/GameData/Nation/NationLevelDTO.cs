namespace Halden.Shared.GameData;

/// <summary>The nation levels, ascending, with the experience at which each begins.</summary>
public sealed class NationLevelDTO : TableDTO<NationLevelDTO.NationLevelListDTO>
{
    public NationLevelListDTO? GetMaxLev() =>
        data.Find(row => row.lv == Tables.systemConst.NATION_LEVEL_MAX) ?? data.LastOrDefault();

    public sealed class NationLevelListDTO
    {
        public long lv;
        public long start_exp;
        public long policy_point;
    }
}
