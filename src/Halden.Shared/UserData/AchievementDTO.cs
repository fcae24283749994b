/*
 * Holds the player's achievement progress as a list, which GetData searches by achievement id,
 * giving null when no entry matches.
 */
namespace Halden.Shared.UserData;

/// <summary>Section "achievement".</summary>
public class AchievementDTO
{
    public List<AchievementListDTO> holdings = [];

    public AchievementListDTO? GetData(long id) => holdings.FindBy(id, static achievement => achievement.id);
}

/// <summary>The progress of one achievement.</summary>
public class AchievementListDTO
{
    public long id, level, status, current, goal;
}
