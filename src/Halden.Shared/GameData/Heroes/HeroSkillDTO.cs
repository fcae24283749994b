/*
 * Declares the skill rows, in which buff_id refers to a buff and buff_value and inc_value are the
 * numbers that go with it. The comment columns are strings that start empty, not null.
 */
namespace Halden.Shared.GameData;

/// <summary>The hero skills.</summary>
public sealed class HeroSkillDTO : TableDTO<HeroSkillDTO.HeroSkillListDTO>
{
    public sealed class HeroSkillListDTO
    {
        public long id;
        public long category;
        public long building_id;
        public long min_hero_tier;
        public long weight;
        public long buff_id;
        public long buff_value;
        public double inc_value;
        public string comment_name = "";
        public string comment_name2 = "";
        public string comment_desc = "";
        public string comment_note = "";
    }
}
