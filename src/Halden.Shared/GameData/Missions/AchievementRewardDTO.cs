namespace Halden.Shared.GameData;

/// <summary>The rewards of each level of an achievement.</summary>
public sealed class AchievementRewardDTO : TableDTO<AchieveRewardListDTO>
{
    public List<AchieveRewardListDTO> GetRewards(long id, long level) => data.FindAll(row => row.id == id && row.level == level);

    public AchieveRewardListDTO? GetReward(long id, long level) => GetRewards(id, level).FirstOrDefault();
}

/// <summary>A row of <see cref="AchievementRewardDTO"/>.</summary>
public sealed class AchieveRewardListDTO
{
    public long idx;
    public long id;
    public long level;
    public long reward_type;
    public long reward_value;
    public long item_id;
}
