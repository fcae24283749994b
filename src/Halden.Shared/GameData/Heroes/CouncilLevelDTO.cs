namespace Halden.Shared.GameData;

/// <summary>The council levels, ascending, with one column of values for each council.</summary>
public sealed class CouncilLevelDTO : TableDTO<CouncilLevelDTO.CouncilLevelListDTO>
{
    public CouncilLevelListDTO? GetData(long level) => data.Find(row => row.level == level);

    /// <summary>The bonus that a council has accumulated by a level.</summary>
    public double GetValue(long level, long id) => GetData(level) is not { } row ? 0 : id switch
    {
        1 => row.cumulativeValue1,
        2 => row.cumulativeValue2,
        3 => row.cumulativeValue3,
        4 => row.cumulativeValue4,
        5 => row.cumulativeValue5,
        _ => 0,
    };

    public sealed class CouncilLevelListDTO
    {
        public long level;
        public long start_exp;
        public double value1;
        public double value2;
        public double value3;
        public double value4;
        public double value5;
        public double cumulativeValue1;
        public double cumulativeValue2;
        public double cumulativeValue3;
        public double cumulativeValue4;
        public double cumulativeValue5;
    }
}
