/*
 * Describes each hero in one flat row, with four numbered pairs of skill id and level beside a
 * separate skills string. HeroSkilDTO holds one such pair as an object. The class does not convert
 * between these forms, so changing one leaves the others as they were.
 */
namespace Halden.Shared.GameData;

/// <summary>The ready-made heroes.</summary>
public sealed class HeroSpecialDTO : TableDTO<HeroSpecialDTO.HeroSpecialListDTO>
{
    /// <summary>A skill at a level.</summary>
    public sealed class HeroSkilDTO
    {
        public long skill_id;
        public long skill_lv;
    }

    public sealed class HeroSpecialListDTO
    {
        public long id;
        public string name = "";
        public string desc = "";
        public long gender;
        public string image = "";
        public long type;
        public long tier;
        public long level;
        public long stat1;
        public long stat2;
        public long skill1_id;
        public long skill1_lv;
        public long skill2_id;
        public long skill2_lv;
        public long skill3_id;
        public long skill3_lv;
        public long skill4_id;
        public long skill4_lv;
        public string skills = "";
    }
}
