/*
 * Checks the texts that the game builds from terms, which are templates with placeholders, first
 * through TermModel itself and then through the table models that fill terms with their own rows.
 * Each test defines the terms it needs, sets table rows where the text draws on them, and compares
 * the finished line. Terms and tables are reached through shared instances, so a test's rows are
 * seen by whatever code it calls.
 */
using Halden.Client;
using Halden.Engine;
using Halden.Shared.GameData;

namespace Halden.Game.Tests;

public class TermTests : ClientTest
{
    readonly TermModel terms;
    readonly GameDataModel tables;

    public TermTests()
    {
        (terms, tables) = (TermModel.instance, GameDataModel.instance);
        // The second term holds a placeholder itself, so a {#kind_} given 1 looks up kind_1 and
        // must come out as "Lv. one".
        Define(("lv", "Lv."), ("kind_1", "{@lv} one"));
    }

    /// <summary>
    /// Here the number in the braces doesn't count: each placeholder takes the next value, so a
    /// repeated {0} gets a new one. An empty value still fills its place, a missing one leaves the
    /// placeholder, and a surplus one is ignored.
    /// </summary>
    [Theory]
    [InlineData("{1} and {0}", "a and b", "a", "b")]
    [InlineData("{0} {@lv} {0}", "a Lv. b", "a", "b")]
    [InlineData("x{0}y{1}", "xy{1}", "")]
    [InlineData("{#kind_}: {0}", "Lv. one: b", "1", "b", "surplus")]
    // A value is put in as it stands, braces and all: as a commander named "{1}" or "{0}".
    [InlineData("{0}, leader of {1}", "{1}, leader of [u]Wolves", "{1}", "[u]Wolves")]
    [InlineData("{1} beat {0}", "{0} beat Vex", "{0}", "Vex")]
    public void PlaceholdersAreFilledByPosition(string text, string filled, params string[] values) =>
        Assert.Equal(filled, terms.ChangeParams(text, values));

    [Fact]
    public void TheOtherFormsFillByKindByNameAndByTag()
    {
        // With two lists, kinds draw on the first and numbered placeholders on the second, and a
        // repeated {0} repeats its value.
        Assert.Equal("a Lv. one a", terms.ChangeParams("{0} {#kind_} {0}", ["1"], ["a", "b"]));
        Assert.Equal("{1} and b, {1}", terms.ChangeParams("{0} and {1}, {0}", [], ["{1}", "b"]));
        // A repeated value placeholder also takes up a place of its own in the list.
        Assert.Equal("a a c {2}", terms.ChangeParams("{0} {0} {1} {2}", [], ["a", "b", "c"]));
        Assert.Equal("1,500 at 0.5/s Lv. {9}", terms.ChangeValues("{0_value} at {0_time_per}/s {@lv} {9}", 1500, 0.5));
        Assert.Equal("Lv.3 Lv.4", terms.getTerm("<t>lv</t>3 <T>lv</t>4", tagReplace: true));
    }

    [Fact]
    public void KoreanParticlesFitTheValuesPutBeforeThem()
    {
        // The particle depends on how the value ends: 을 after a consonant, as in 전함, and 를 after a
        // vowel, as in 패키지.
        Define(("sold", "{0}을(를) 판매"), ("bought", "{resource_name} {0_value}을(를) 구매"));
        Assert.Equal(("전함을 판매", "패키지를 판매"), (terms.GetTermTerm("sold", "전함"), terms.GetTermTerm("sold", "패키지")));
        // The pairs in a value, such as a clan's name, are its own.
        Assert.Equal("하늘이(가)를 판매", terms.GetTermTerm("sold", "하늘이(가)"));
        Assert.Equal("금속 1,500을 구매",
            terms.ChangeTermCustomParams("bought", ("{resource_name}", "금속"), ("{0_value}", "1,500")));
    }

    [Fact]
    public void TheLanguageIsReadAtEachLookupAndOnlyAProbeMissesSilently()
    {
        // Of two rows with the same code the first is kept, so "Again" must not appear.
        terms.load("""{"rows":[{"code":"gold","kor":"골드","eng":"Gold"},{"code":"gold","kor":"","eng":"Again"}]}""");
        Assert.Equal("Gold", terms.getItemName(2));
        App.instance.config.langType = SystemLanguage.Korean;
        Assert.Equal(("골드", "Gold"), (terms.getItemName(2), terms.getTermUserLanguage("gold", "eng")));
        Assert.Equal("골드", Localisation.Translate("gold"));
        Assert.Null(terms.FindTerm("metal"));
        Assert.Empty(Errors);

        // The null text in dark keeps metal, a complete row of the same load, out as well; the
        // load and the lookup log two errors between them.
        terms.load("""{"rows":[{"code":"metal","kor":"금속","eng":"Metal"},{"code":"dark","kor":null,"eng":"Dark"}]}""");
        Assert.Equal("", terms.getTerm("metal"));
        Assert.Equal(2, Errors.Count);
        Errors.Clear();
    }

    /// <summary>
    /// At level 3 a battle skill adds three steps, 10 + 3 × 2.5 = 17.5, which 4019 shows as 17
    /// whole seconds. Skill 2001 adds only two, 5 + 2 × 1.5 = 8, and must come from heroSkill
    /// although battle rows with its id exist too.
    /// </summary>
    [Theory]
    [InlineData(4001, "{0_time}s {#skill_target_fleet_} +{0_inc_value}", "30s ours +17.5")]
    [InlineData(4005, "{0_time}s {0_dec_value}", "8s -7")]
    [InlineData(4006, "{0_inc_value_1} {0_inc_value_2}", "17.5 0")]
    [InlineData(4019, "{0_time}s {0_squad_qty}", "17s 2")]
    [InlineData(2001, "+{0_value}%", "+8%")]
    public void SkillsAreDescribedAtTheirLevel(long skill, string term, string described)
    {
        Define(("skill_desc_" + skill, term), ("skill_target_fleet_0", "ours"));
        tables.heroSkill.data = [new() { id = 2001, category = 2, buff_value = 5, inc_value = 1.5 }];
        tables.heroSkillBattle.data =
        [
            new() { id = skill, order = 1, factor = 201, base_value = 7, duration = 8 },
            new() { id = skill, order = 3, factor = 104, base_value = 10, inc_value = 2.5, duration = 30, squad_qty = 2 },
            new() { id = skill, order = 2, factor = 201, base_value = 12 },
        ];

        Assert.Equal(described, terms.GetHeroSkillDesc(skill, 3));
    }

    [Fact]
    public void RankRewardsAreTitledFromTheRowBefore()
    {
        Define(("msg_event_rank_reward_type_1", "#{0}"), ("msg_event_rank_reward_type_2", "{0}%"));
        Define(("msg_event_rank_reward_type_3", "{0}-{1}"));
        var rewards = tables.eventRankReward;
        foreach (var (type, rank) in new[] { (1, 3), (2, 5), (3, 10), (3, 20) })
            rewards.data.Add(new() { rank_type = type, rank = rank });

        // A range starts one past an earlier rank: 4 follows the 3 of the first row, not the 5 of
        // the percentage row between, and 11 follows 10.
        Assert.Equal(["#3", "5%", "4-10", "11-20"], rewards.data.Select(rewards.GetRankTitle));
    }

    [Fact]
    public void MissionsAndRobotOptionsFillTheirOwnTexts()
    {
        Define(("mission_desc_5", "{#kind_} to\n {0_level}"), ("tron_buff_desc_1", "Cargo {0}"),
            ("tron_buff_desc_2", "Damage {0}% while out"), ("c_red", "[R]"), ("c_green", "[G]"));
        // The second argument picks the value, so 2 reads value_2; 7, which this row doesn't set,
        // gives 0 without a plus sign.
        tables.tronBuff.data = [new() { id = 1, value_0 = 5, value_2 = 15 }, new() { id = 2, value_0 = 2 }];

        Assert.Equal("Lv. one to 4", new BaseMissionListDTO { id = 5, type_param = 1, level_param = 4 }.GetText(isDesc: true));
        Assert.Equal("Cargo +[C]15[-] [R](-3)[-]", tables.tronBuff.GetDescString(1, 2, "[C]", -3));
        Assert.Equal("Cargo [C]0[-]", tables.tronBuff.GetDescString(1, 7, "[C]"));
        // The difference follows the whole line in the value's unit, never between the value and its "%".
        Assert.Equal("Damage +[C]2[-]% while out [G](+2%)[-]", tables.tronBuff.GetDescString(2, 0, "[C]", 2));
    }

    [Fact]
    public void ABuildingsLinesPairLabelsWithValuesAndBonuses()
    {
        // Labels pair with values by position, so Spare, which has no value left, stands alone.
        Define(("bl_info_201", "[Income][Purse][Spare]"), ("c_pastel_green", "[G]"));
        tables.residenceLevel.data = [new() { lv = 1, base_gold_income = 1000, base_gold_max_temp = 40 }];
        SceneObject.Spawn("Player").Add<UserDataModel>().building.gold_income_speed_up = 100;

        Assert.Equal(["Income : 1,000 [G](+999)[-]", "Purse : 40", "Spare"], tables.GetBulidingLevInfoLabels(201, 1));
    }

    /// <summary>
    /// Adds to the terms already defined, and gives both languages the same text, so the language
    /// set doesn't matter.
    /// </summary>
    void Define(params (string Code, string Text)[] rows) =>
        terms.setTermInfo(rows.Select(row => new TermDTO(row.Code, row.Text, row.Text)));
}
