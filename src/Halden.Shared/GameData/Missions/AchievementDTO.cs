/*
 * Finds an achievement by its id, or gives null if no row has it. The row type stands outside the
 * table class, so it is named without a prefix.
 */
namespace Halden.Shared.GameData;

/// <summary>The achievements.</summary>
public sealed class AchievementDTO : TableDTO<AchievementListDTO>
{
    public AchievementListDTO? GetData(long id) => data.Find(row => row.id == id);
}

/// <summary>A row of <see cref="AchievementDTO"/>.</summary>
public sealed class AchievementListDTO
{
    public long id;
    public string achieve_icon = "";
    public long category;
    public long type;
    public long type_param;
    public long level_param;
    public long level_type;
}
