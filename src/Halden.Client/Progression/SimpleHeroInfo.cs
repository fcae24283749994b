namespace Halden.Client;

/// <summary>The card of a hero who is owned or on offer. A layout may leave any of its widgets out.</summary>
public partial class SimpleHeroInfo : Behaviour
{
    static readonly Color colorGray = new(0.2f, 0.2f, 0.2f);

    public Sprite? imgBg, spr_grade;
    public Picture? imgHero;
    public LocalizationParamsManager? lbl_heroName, lbl_heroLevel;
    public SceneObject? objExp;
    public Bar? prog_Exp, prog_Battle, prog_Intelligence;
    public Label? lbl_battle_value, lbl_intelligence_value, lbl_expValue;
    public readonly List<ManageHeroSkillIcon> skills = [];

    /// <summary>The tron the hero carries, on cards that show one; its owner may set what a tap on it does.</summary>
    public SimpleTronInfo? tronInfo;

    public virtual void InitSetting(HeroSlotDTO heroSlot)
    {
        imgHero?.Texture = ResourceUtil.GetHeroIco(heroSlot.image);
        SetHeroCommonInfo(heroSlot.name, heroSlot.level, heroSlot.tier, heroSlot.type);
        SetExpInfo(heroSlot);
        SetStatus(heroSlot.total_stat1, heroSlot.total_stat2);
        tronInfo?.InitSetting(UserDataModel.instance.tron.GetTronByHero(heroSlot.slot_id), tronInfo.onClickIcon);
        var known = new (long Id, long Level)[heroSlot.skills.Count];
        for (var i = 0; i < known.Length; i++) known[i] = (heroSlot.skills[i].skill_id, heroSlot.skills[i].skillLev);
        SetSkillIco(known);
    }

    public virtual void InitSetting(RandomHeroDTO rookie)
    {
        SetOffer(rookie.image, rookie.stat1, rookie.stat2, rookie.skills);
        SetHeroCommonInfo(rookie.name, rookie.level, rookie.tier, rookie.type);
        tronInfo?.SetEmpty();
    }

    /// <summary>A veteran stands in the shadow until hired, and shows only the first skill.</summary>
    public virtual void InitSetting(VeteranHeroDTO veteran)
    {
        SetOffer(veteran.image, veteran.stat1, veteran.stat2, veteran.skills);
        SetHeroCommonInfo(veteran.name, veteran.level, veteran.tier, veteran.type);
        tronInfo?.SetEmpty();
        imgHero?.Color = veteran.is_recruit != 0 ? Color.White : colorGray;
        foreach (var icon in skills.Skip(1)) icon.SetHidden();
    }

    public void SetHeroCommonInfo(string name, long level, long tier, long type)
    {
        imgBg?.SetActive(true);
        imgBg?.SpriteName = ResourceUtil.GetShipTierSprite(tier);
        spr_grade?.SpriteName = ResourceUtil.GetGradeSprite(tier);
        lbl_heroName?.SetParameterValue(TermModel.instance.getTerm(name));
        if (lbl_heroLevel?.Term == "lbl_hero_type_level")
            lbl_heroLevel.SetParameterValue([TermModel.instance.getHeroType(type), $"{level}"]);
        else lbl_heroLevel?.SetParameterValue($"{level}");
    }

    public void SetExpInfo(HeroSlotDTO hero)
    {
        if (prog_Exp == null) return;
        // A card that showed a hero on offer has its experience hidden, and shows it again for an owned hero.
        prog_Exp.SetActive(true);
        objExp?.SetActive(true);
        var (start, end) = GameDataModel.instance.GetHeroStartEndExpByLev(hero.tier, hero.level);
        // At the top level there is no span left to fill.
        bool top = end <= start;
        prog_Exp.Value = top ? 1 : (float)(hero.exp - start) / (end - start);
        lbl_expValue?.Text = top ? TermModel.instance.getTerm("hero_exp_max")
            : $"{Common.GetCommaFormat(hero.exp - start)} / {Common.GetCommaFormat(end - start)}";
    }

    public void SetExpHide()
    {
        prog_Exp?.SetActive(false);
        objExp?.SetActive(false);
        lbl_expValue?.Text = "";
    }

    public void SetStatus(long battle, long minister)
    {
        prog_Battle?.Value = battle / Constant.HeroMaxStatus;
        prog_Intelligence?.Value = minister / Constant.HeroMaxStatus;
        lbl_battle_value?.Text = battle.ToString();
        lbl_intelligence_value?.Text = minister.ToString();
    }

    void SetOffer(string image, long battle, long minister, List<RandomSkillDTO> offered)
    {
        imgHero?.Texture = ResourceUtil.GetHeroIco(image);
        SetStatus(battle, minister);
        SetExpHide();
        var known = new (long Id, long Level)[offered.Count];
        for (var i = 0; i < known.Length; i++) known[i] = (offered[i].skill_id, offered[i].skill_lv);
        SetSkillIco(known);
    }

    // Filled by loops above rather than queries into tuples, which the runtime would compile as the academy first opens.
    void SetSkillIco((long Id, long Level)[] known)
    {
        foreach (var (index, icon) in skills.Index())
        {
            icon.SetActive(index < known.Length);
            if (index < known.Length) icon.InitSetting(known[index].Id, known[index].Level);
        }
    }
}
