namespace Halden.Shared.GameData;

/// <summary>The items that raising a skill to each level consumes.</summary>
public sealed class HeroSkillLevelDTO : TableDTO<HeroSkillLevelDTO.HeroSkillLevelListDTO>
{
    public HeroSkillLevelListDTO? GetReqItem(long level) => data.Find(row => row.level == level);

    public sealed class HeroSkillLevelListDTO
    {
        public long level;
        public long req_item;
        public long req_item_num;
    }
}
