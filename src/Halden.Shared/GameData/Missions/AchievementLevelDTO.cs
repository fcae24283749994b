namespace Halden.Shared.GameData;

/// <summary>The value to reach for each level of an achievement.</summary>
public sealed class AchievementLevelDTO : TableDTO<AchieveLevelListDTO>
{
    public AchieveLevelListDTO? GetData(long id, long level) => data.Find(row => row.id == id && row.level == level);
}

/// <summary>A row of <see cref="AchievementLevelDTO"/>.</summary>
public sealed class AchieveLevelListDTO
{
    public long idx;
    public long id;
    public long level;
    public long achieve_value;
}
