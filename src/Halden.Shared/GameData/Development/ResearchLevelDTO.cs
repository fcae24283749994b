/*
 * Keeps the levels of all researches in one table and adds up the power gained up to a given
 * level.
 */
namespace Halden.Shared.GameData;

/// <summary>The requirements, costs and bonus of each level of a research.</summary>
public sealed class ResearchLevelDTO : TableDTO<ResearchLevelDTO.ResearchLevelListDTO>
{
    /// <summary>
    /// Rows below level 1 are left out and a repeated level counts once: levels 1, 2 and 2 with
    /// powers 10, 20 and 20 give 30 for lev 2. No match gives 0.
    /// </summary>
    public long CumulativePower(long id, long lev) => data
        .Where(row => row.id == id && row.level >= 1 && row.level <= lev)
        .DistinctBy(row => row.level)
        .Sum(row => row.power);

    public sealed class ResearchLevelListDTO
    {
        public long idx;
        public long id;
        public long level;
        public long power;
        public long req_bl_level;
        public long req_rs_id1;
        public long req_rs_level1;
        public long req_rs_id2;
        public long req_rs_level2;
        public float buff_value;
        public long cost_gold;
        public long cost_metal;
        public long cost_cosment;
        public long cost_dark;
        public long cost_time;
    }
}
