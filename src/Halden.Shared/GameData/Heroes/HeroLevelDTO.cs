/*
 * Answers questions about hero levels by scanning the rows.
 */
namespace Halden.Shared.GameData;

/// <summary>The hero levels, ascending, with the experience at which each begins.</summary>
public sealed class HeroLevelDTO : TableDTO<HeroLevelDTO.HeroLevelListDTO>
{
    public HeroLevelListDTO? GetLevel(long lv) => data.Find(row => row.lv == lv);

    /// <summary>
    /// Relies on ascending rows: with starts at 0, 100 and 250, exp 120 gives the second; exp below
    /// the first start gives null.
    /// </summary>
    public HeroLevelListDTO? GetLevelByExp(long exp) => data.FindLast(row => row.start_exp <= exp);

    /// <summary>
    /// Counts a level once even if several rows carry it; the first supplies the power.
    /// </summary>
    public long CumulativePower(long lev) =>
        data.Where(row => row.lv >= 1 && row.lv <= lev).DistinctBy(row => row.lv).Sum(row => row.power);

    public sealed class HeroLevelListDTO
    {
        public long lv;
        public long start_exp;
        public long power;
    }
}
