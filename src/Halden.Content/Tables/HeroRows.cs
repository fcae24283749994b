/*
 * Fills the hero tables: sixteen fixed heroes, a pool of faces and names for recruits, and the
 * progression of tiers, levels, skills, academy slots and councils. Fill drives it all. Hero
 * writes one hero's name, image and starting row under a single id, while Recruits adds faces and
 * names as separate pools with id ranges of their own. Fixed heroes and recruits go into the same
 * name and image tables, so their id ranges must stay apart.
 */
using Halden.Shared.GameData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.HERO_TYPE;

namespace Halden.Content;

/// <summary>The heroes, their tiers and levels, the academy that trains them and the councils that they retire to.</summary>
sealed class HeroRows : TableArea
{
    /// <summary>
    /// TopLevel has to reach the max_level of the highest tier, 10 × 5 = 50, or heroes of that tier
    /// would run out of level rows. The skill levels share this bound.
    /// </summary>
    const int TopLevel = 50, TopCouncilLevel = 20;
    const long Man = 1, Woman = 2;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<HeroRows>();

    protected override void Fill()
    {
        // Tier 1 heroes list two skills and the higher tiers three, in step with max_skill_count
        // below. Keep to this when adding a hero, and take an unused id.
        Hero(FleetIds.FirstHero, ("Ilsa Varen", "일사 바렌"), Woman, BATTLE, tier: 2, 4002, 4007, 4020);
        Hero(2, ("Tomas Reyk", "토마스 레이크"), Man, BATTLE, tier: 1, 4001, 2001);
        Hero(3, ("Mira Okonde", "미라 오콘데"), Woman, MINISTER, tier: 1, 1001, 1003);
        Hero(4, ("Joon Haneul", "하늘 준"), Man, COMMON, tier: 1, 4004, 1004);
        Hero(5, ("Bram Holt", "브람 홀트"), Man, BATTLE, tier: 2, 4009, 4011, 2002);
        Hero(6, ("Sefa Lindqvist", "세파 린드크비스트"), Woman, MINISTER, tier: 2, 1002, 1001, 1007);
        Hero(7, ("Kade Morrow", "케이드 모로"), Man, COMMON, tier: 2, 4008, 2005, 2006);
        Hero(8, ("Yuna Seo", "서유나"), Woman, BATTLE, tier: 3, 4006, 4012, 2003);
        Hero(9, ("Orrin Vale", "오린 베일"), Man, MINISTER, tier: 3, 1005, 1006, 1004);
        Hero(10, ("Nadia Quill", "나디아 퀼"), Woman, COMMON, tier: 3, 4014, 4010, 1006);
        Hero(11, ("Dax Ferreira", "닥스 페레이라"), Man, BATTLE, tier: 3, 4005, 4013, 2001);
        Hero(12, ("Priya Anand", "프리야 아난드"), Woman, MINISTER, tier: 4, 1002, 1008, 1001);
        Hero(13, ("Casimir Thorne", "카시미르 손"), Man, BATTLE, tier: 4, 4003, 4018, 2004);
        Hero(14, ("Lyra Ashgrove", "라이라 애시그로브"), Woman, COMMON, tier: 4, 4019, 4007, 2005);
        Hero(15, ("Emeric Sato", "에머릭 사토"), Man, MINISTER, tier: 5, 1001, 1002, 1005);
        Hero(16, ("Astrid Kaine", "아스트리드 케인"), Woman, BATTLE, tier: 5, 4018, 4020, 4014);

        Recruits();

        Tables.heroTier.data.AddRange(Levels(FleetIds.TopTier).Select(tier => new HeroTierDTO.HeroTierListDTO
        {
            tier = tier, max_skill_count = tier == 1 ? 2 : 3, max_level = 10 * tier, max_stat_sum = 80 * tier,
            council_exp = Grow(100, 2.5, tier), recruit_crystal = Grow(50, 2, tier),
        }));
        foreach (var level in Levels(TopLevel))
        {
            // The cast comes before the last factor, so start_exp is a multiple of 10. Level 1
            // starts at 0, level 2 at 100 and level 3 at 420, from 10 × 2^2.1 = 42.87 cut to 42.
            Tables.heroLevel.data.Add(new()
            {
                lv = level, start_exp = (long)(10 * Math.Pow(level - 1, 2.1)) * 10, power = 10 + 2 * level,
            });
            // Integer division adds a module at each fifth level: 1 for levels 1 to 4, 2 from
            // level 5, 11 at level 50.
            Tables.heroSkillLevel.data.Add(new()
            {
                level = level, req_item = ItemIds.AbilityModule, req_item_num = 1 + level / 5,
            });
        }
        // Whole hours are kept in train_hours, so the five-minute slot gets 0 there and the others
        // 1 and 4; train_time holds the exact length.
        Tables.academySlot.data.AddRange(new[] { 5 * Minute, Hour, 4 * Hour }.Select((time, i) =>
            new AcademySlotDTO.AcademySlotListDTO
        {
            slot_id = i + 1, hero_creation_idx = i + 1, train_time = time, train_hours = time / Hour,
        }));
        (Icon Icon, Color Tint)[] slots = [(Icon.School, Palette.Accent), (Icon.ShieldAccount, Palette.Good), (Icon.Medal, Palette.Gold)];
        // These picture names count from 0, where the slot ids above count from 1.
        foreach (var (index, slot) in slots.Index()) Add(Make.Tile("ui_etc", $"icon_menu_training_{index}", slot.Icon, slot.Tint));
        Councils();
    }

    /// <summary>
    /// Needs at least two skills, as the first two are read by index; a third is optional.
    /// </summary>
    void Hero(long id, Words name, long gender, HERO_TYPE type, long tier, params long[] skills)
    {
        string term = $"hero_name_{id}", image = $"ico_hero_{1000 + id}";
        // The tier alone sets the sum of stat1 and stat2, and the type how it is split. Hero 1,
        // BATTLE of tier 2, has 60 to share: 60 × 70 / 100 + 1 = 43, leaving 17. Hero 3, MINISTER
        // of tier 1, gets 40 × 25 / 100 + 3 = 13, leaving 27.
        long talent = 20 + 20 * tier, battle = talent * type switch { BATTLE => 70, MINISTER => 25, _ => 50 } / 100 + id % 4;
        // With two skills this is 0, and Math.Sign then makes skill3_lv 0 too; a real id gives
        // level 1.
        long third = skills.ElementAtOrDefault(2);
        Term(term, name);
        Tables.heroName.data.Add(new() { id = id, gender = gender, name = term });
        Tables.heroImage.data.Add(new()
        {
            id = id, gender = gender, type = (long)type, image = image, voice = $"hero_voice_{id}_",
        });
        Tables.heroSpecial.data.Add(new()
        {
            id = id, name = term, gender = gender, image = image, type = (long)type, tier = tier, level = 1,
            stat1 = battle, stat2 = talent - battle,
            skill1_id = skills[0], skill1_lv = 1, skill2_id = skills[1], skill2_lv = 1, skill3_id = third,
            skill3_lv = Math.Sign(third),
        });
    }

    /// <summary>The faces and names that the academy gives the heroes whom it trains and offers.</summary>
    void Recruits()
    {
        HERO_TYPE[] types = [BATTLE, MINISTER, COMMON];
        foreach (var (index, face) in PortraitArt.Recruits.Index())
        {
            // Position sets both the id and, in turns of three, the type, so a face inserted
            // midway shifts those after it.
            long id = PortraitArt.RecruitFaces + index;
            Tables.heroImage.data.Add(new()
            {
                id = id, gender = face.Traits.HasFlag(Trait.Woman) ? Woman : Man, type = (long)types[index % types.Length],
                image = $"ico_hero_{id}", voice = $"hero_voice_{id}_",
            });
        }
        Words[] women =
        [
            ("Ana Brisk", "아나 브리스크"), ("Celia Marr", "셀리아 마르"), ("Hana Kuro", "쿠로 하나"), ("Ines Calder", "이네스 콜더"),
            ("Juno Pike", "주노 파이크"), ("Kira Voss", "키라 보스"), ("Lena Ortiz", "레나 오르티즈"), ("Maeve Dunn", "메이브 던"),
            ("Noor Haddad", "누르 하다드"), ("Rhea Solberg", "레아 솔베르그"), ("Sora Lim", "임소라"), ("Talia Wren", "탈리아 렌"),
            ("Vera Nakamura", "베라 나카무라"), ("Zara Kell", "자라 켈"),
        ];
        Words[] men =
        [
            ("Aldo Grieve", "알도 그리브"), ("Bastian Roe", "바스티안 로"), ("Cyrus Lane", "사이러스 레인"), ("Dmitri Hale", "드미트리 헤일"),
            ("Eli Brandt", "엘리 브란트"), ("Finn Castellan", "핀 카스텔란"), ("Goran Vey", "고란 베이"), ("Hugo Mensah", "위고 멘사"),
            ("Ivo Stark", "이보 스타크"), ("Jae Won", "원재"), ("Lucan Frost", "루칸 프로스트"), ("Marek Osei", "마렉 오세이"),
            ("Niko Adler", "니코 아들러"), ("Rafe Tanaka", "레이프 다나카"),
        ];
        // Women take ids 101 to 114 and men 201 to 214. The women's list can hold 100 names before
        // it runs into the men's.
        foreach (var (gender, names, first) in ((long, Words[], long)[])[(Woman, women, 101), (Man, men, 201)])
        {
            foreach (var (index, name) in names.Index())
            {
                string term = $"hero_name_{first + index}";
                Term(term, name);
                Tables.heroName.data.Add(new() { id = first + index, gender = gender, name = term });
            }
        }
    }

    void Councils()
    {
        (long Buff, Words Name)[] councils =
        [
            (3001, ("War Council", "군사 의회")), (2017, ("Economic Council", "경제 의회")), (2003, ("Science Council", "과학 의회")),
            (4003, ("Diplomatic Council", "외교 의회")), (1004, ("Personnel Council", "인사 의회")),
        ];
        // The position gives the council's id and the number in its term, so reordering the list
        // moves names and buffs to other ids.
        foreach (var (index, council) in councils.Index())
        {
            Tables.council.data.Add(new() { id = index + 1, buff_id = council.Buff, max_level = TopCouncilLevel });
            Term($"bl_council_{index + 1}", council.Name);
        }
        // A level adds the same step each time, so a cumulative value is its step × level: 0.5
        // becomes 10 at level 20. Change both together.
        Tables.councilLevel.data.AddRange(Levels(TopCouncilLevel).Select(level => new CouncilLevelDTO.CouncilLevelListDTO
        {
            level = level, start_exp = 100 * level * level,
            value1 = 0.5, value2 = 2, value3 = 1, value4 = 1.5, value5 = 2,
            cumulativeValue1 = 0.5 * level, cumulativeValue2 = 2 * level, cumulativeValue3 = level,
            cumulativeValue4 = 1.5 * level, cumulativeValue5 = 2 * level,
        }));
    }
}
