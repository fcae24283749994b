namespace Halden.Shared.GameData;

/// <summary>The reward of each mission.</summary>
public sealed class MissionRewardDTO : TableDTO<MissionRewardListDTO>
{
    public MissionRewardListDTO? GetReward(long missionID) => data.Find(row => row.id == missionID);
}

/// <summary>A row of <see cref="MissionRewardDTO"/>.</summary>
public sealed class MissionRewardListDTO
{
    public long id;
    public long exp;
    public long gold;
    public long metal;
    public long cosment;
    public long dark;
    public long item_id;
    public long item_qty;
}
