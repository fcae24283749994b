using static Halden.Shared.Constant;

namespace Halden.Shared.UserData;

/// <summary>Section "hero": the owned heroes and those on offer.</summary>
public class HeroDTO
{
    public long hero_max, hero_max_up, veteran_creation_idx, veteran_refresh_time, veteran_refresh_count;
    public float acquire_exp_up, rookie_training_speed_up;
    public double veteran_recruit_cost_down;
    public float tier_up_rate1, tier_up_rate2, tier_up_rate3;
    public List<HeroSlotDTO> holdings = SectionLists.Unsent<HeroSlotDTO>();
    public List<RandomHeroDTO> rookies = SectionLists.Unsent<RandomHeroDTO>();
    public List<VeteranHeroDTO> veterans = SectionLists.Unsent<VeteranHeroDTO>();

    public long totalMaxHero => hero_max + hero_max_up;

    public HeroSlotDTO? GetSlot(long slot_id) => holdings.FindBy(slot_id, static hero => hero.slot_id);
}

/// <summary>One owned hero. Its name is a term key and its image a portrait's asset name.</summary>
public class HeroSlotDTO
{
    public long slot_id, tier, type, gender;
    public string name = "", image = "";
    public long exp, level, stat1, stat2, stat_up1, stat_up2;
    public float stat_inc;
    public long stat_inc1, stat_inc2, total_stat1, total_stat2;

    /// <summary>What the hero is doing; from 101 up, the id of the building it is assigned to.</summary>
    public long using_idx;

    public long expedition_idx, is_lock, tron_slot_id, levelup_time, base_power, skill_power;
    public float exp_up_inc;
    public List<HeroSkillDTO> skills = [];

    public long statBattle => total_stat1;
    public long statMinister => total_stat2;

    public HERO_USING_STATE GetHeroUsingState() => (HERO_USING_STATE)Math.Min(using_idx, (long)HERO_USING_STATE.BUILDINGBATCH);

    /// <summary>At home and in no building, so free to sail: idle, captaining a preset or defending the planet.</summary>
    public bool IsAtHome =>
        GetHeroUsingState() is HERO_USING_STATE.NONE or HERO_USING_STATE.PRESET or HERO_USING_STATE.DEFENSE;
}

/// <summary>One skill of an owned hero.</summary>
public class HeroSkillDTO
{
    public long slot_id, skill_id, skill_lv, skill_lv_inc;

    public long skillLev => skill_lv + skill_lv_inc;
}

/// <summary>A rookie in training, ready from its refresh time on.</summary>
public class RandomHeroDTO
{
    public long idx, tier, type, gender;
    public string name = "", image = "";
    public long exp, level, stat1, stat2;
    public List<RandomSkillDTO> skills = [];
    public long refresh_time;
}

/// <summary>One skill of a hero on offer.</summary>
public class RandomSkillDTO
{
    public long skill_id, skill_lv;
}

/// <summary>A veteran on offer.</summary>
public class VeteranHeroDTO
{
    public long tier, type, gender;
    public string name = "", image = "";
    public long exp, level, stat1, stat2;
    public List<RandomSkillDTO> skills = [];
    public long idx, is_recruit, regTime, upTime;
}
