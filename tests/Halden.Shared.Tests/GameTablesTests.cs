/*
 * Checks the lookups and formulas that GameTables offers over its static tables. Each test fills
 * just the tables it needs and calls a lookup, so rows left out show what a missing entry gives.
 * WarnedTables collects the warnings where a test needs to see them. Several tests rely on row
 * order or on duplicate ids, so the order in which rows are listed matters.
 */
using Halden.Shared.GameData;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Shared.Tests;

public class GameTablesTests
{
    readonly GameTables tables = new();

    [Fact]
    public void AHeroFirstSkillOfAKindSetsSizeAndHoldsAndAllOfThemAddSpeed()
    {
        tables.heroSkill.data =
        [
            new() { id = 1, buff_id = 4002, buff_value = 10, inc_value = 2 },
            new() { id = 2, buff_id = 4002, buff_value = 50 },
            new() { id = 3, buff_id = 4003, buff_value = 4, inc_value = 0.5 },
            new() { id = 4, buff_id = 4003, buff_value = 6, inc_value = 1 },
            new() { id = 5, buff_id = 4007, inc_value = 20 },
        ];
        var hero = new HeroSlotDTO
        {
            skills =
            [
                new() { skill_id = 1, skill_lv = 2, skill_lv_inc = 1 }, new() { skill_id = 2, skill_lv = 1 },
                new() { skill_id = 3, skill_lv = 2 }, new() { skill_id = 4, skill_lv = 1 }, new() { skill_id = 5, skill_lv = 2 },
            ],
        };
        var (fleet, trons) = (new FleetDTO { sally_size_max = 1000, sally_size_maxup = 6 }, new UserData.TronDTO());

        // The size grows by 20%: 6 from the fleet and 10 + 2 × 2 from skill 1, while the 50 of
        // skill 2, of the same kind, is ignored. Speed draws on both 4003 skills, and the holds
        // grow by 20 × 2 = 40%.
        Assert.Equal((1200, 10f, 1400), (tables.FleetScaleLimit(fleet, hero, trons), tables.SailBonus(0, null, hero, new()),
            tables.HeroLoadage(hero, trons, 1000)));
        // Without a hero only the fleet's own 6% remains.
        Assert.Equal((1060, 0f, 1000), (tables.FleetScaleLimit(fleet, null, trons), tables.SailBonus(0, null, null, new()),
            tables.HeroLoadage(null, trons, 1000)));
    }

    /// <summary>
    /// A part fails as a whole. When ability 2 lacks its level, the 3 of ability 1 is lost too, and
    /// an unknown hero skill also cancels the 5 of the known one.
    /// </summary>
    [Theory]
    [InlineData("", 10 + 3 + 4 + 5, null)]
    [InlineData("formation", 3 + 4 + 5, "GetOrganizationBuff::formationBuff : no formation 7 in the tables")]
    [InlineData("ability level", 10 + 5, "GetOrganizationBuff::flagshipBuff : no level 2 of flagship ability 2 in the tables")]
    [InlineData("hero skill", 10 + 3 + 4, "GetOrganizationBuff::heroBuff : no hero skill 9 in the tables")]
    public void ASailBonusPartWhoseRowsAreMissingCountsNothingAndSaysSo(string missing, float bonus, string? warning)
    {
        var tables = new WarnedTables();
        tables.formation.data = [new() { id = missing == "formation" ? 8 : 7, effect_type = 4003, effect_value = 10 }];
        tables.flagShip.data = [new() { id = 1101, ability1_id = 1, ability2_id = 2 }];
        tables.flagShipAbility.data = [new() { id = 1, buff_id = 4003 }, new() { id = 2, buff_id = 4003 }];
        tables.flagShipAbilityLevel.data =
            [new() { id = 1, level = 1, ability_value = 3 }, new() { id = 2, level = missing == "ability level" ? 1 : 2, ability_value = 4 }];
        tables.heroSkill.data = [new() { id = 3, buff_id = 4003, buff_value = 5, inc_value = 1 }];
        var flagship = new UserData.FlagshipDTO.FlagshipSlotDTO { ship_id = 1101, ability1_lv = 1, ability2_lv = 2 };
        var hero = new HeroSlotDTO { skills = [new() { skill_id = 3, skill_lv = 1 }] };
        if (missing == "hero skill") hero.skills.Add(new() { skill_id = 9, skill_lv = 1 });

        Assert.Equal(bonus, tables.SailBonus(7, flagship, hero, new()));
        Assert.Equal(warning == null ? [] : [warning], tables.Warnings);
    }

    [Fact]
    public void ADropWarnsOnceOfAnItemListedTwiceThatTheTablesLackAndOfAnEmptyDropTable()
    {
        var tables = new WarnedTables();
        Assert.Empty(tables.GetNpcDropItemsByNpcId(5));
        Assert.Single(tables.Warnings);

        // The warning about the empty drop table has to go first, so that the last check sees only
        // the one for item 99, which is listed twice but reported once.
        tables.Warnings.Clear();
        tables.item.data = [new() { id = 20 }];
        foreach (long id in new[] { 99, 20, 99 }) tables.npcDropItem.data.Add(new() { npc_id = 5, item_id = id });
        Assert.Equal([20], tables.GetNpcDropItemsByNpcId(5).Select(item => item.id));
        Assert.Equal(["GetItemInfoById::ItemInfo is null. itemId = 99"], tables.Warnings);
    }

    /// <summary>
    /// Overrides Warn to keep the messages in a list, so tests can check their text and number.
    /// </summary>
    sealed class WarnedTables : GameTables
    {
        public readonly List<string> Warnings = [];
        protected override void Warn(string message) => Warnings.Add(message);
    }

    [Fact]
    public void EveryTableSurvivesTheWireWithoutItsIndexes()
    {
        // Both rows have id 20 so that the index must choose, and the first one wins.
        tables.item.data = [new() { id = 20, icon = "first" }, new() { id = 20, icon = "second" }];
        tables.worldObject.data = [new() { id = 1, category = 3, hq_level = 2 }, new() { id = 2, category = 6, hq_level = 9 }];
        tables.MakeDictionaryData();

        var copy = new GameTables();
        // Each table goes through JSON and is stored by its name. MakeDictionaryData is not called
        // on the copy, so its lookups must work straight after Store.
        foreach (var table in tables.All) copy.Store(table.name, Json.Clone(table));

        Assert.Equal(119, copy.All.Count());
        // Indexes must not reach the wire, which is why the written keys are compared exactly.
        Assert.All(copy.All, table => Assert.Equal(["name", "version", "uptime", "data"], Json.ToMap(table).Keys));
        Assert.Equal("first", copy.item.GetItemListDTO(20)?.icon);
        Assert.Equal([2], copy.worldObject.reqMetalHQ);
        // Buildings without a level table give null, which OfType removes before the distinct
        // tables are counted.
        Assert.Equal(17, Enum.GetValues<BUILDING_LIST>().Select(copy.GetBuildingLevelData).OfType<object>().Distinct().Count());
    }

    /// <summary>
    /// The level is the highest one whose start_exp is reached, and 0 below the first. A level ends
    /// where the next starts; the last has no next, so start and end are equal. The amounts near
    /// 5,000,000,000 do not fit in 32 bits.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 10)]
    [InlineData(10, 1, 10, 100)]
    [InlineData(4_999_999_999, 2, 100, 5_000_000_000)]
    [InlineData(9_000_000_000, 3, 5_000_000_000, 5_000_000_000)]
    public void ExperienceReachesALevelAndItsRange(long exp, long level, long start, long end)
    {
        tables.systemConst.NATION_LEVEL_MAX = 50;
        tables.nationLevel.data =
            [new() { lv = 1, start_exp = 10 }, new() { lv = 2, start_exp = 100 }, new() { lv = 3, start_exp = 5_000_000_000 }];

        Assert.Equal(level, tables.GetNationLevelByExp(exp));
        Assert.Equal((start, end), tables.GetNationStartEndExpByLev(level));
    }

    [Fact]
    public void LevelsStopAtTheirCaps()
    {
        // The caps are 2 while the rows go up to level 3, so it is the cap and not the end of the
        // table that stops a level.
        tables.systemConst.VIP_LEVEL_MAX = 2;
        tables.heroTier.data = [new() { tier = 1, max_level = 2 }];
        tables.flagShipTier.data = [new() { tier = 1, max_level = 2 }];
        for (int level = 1; level <= 3; level++)
        {
            tables.vipLevel.data.Add(new() { lv = level, start_point = level * 10 });
            tables.heroLevel.data.Add(new() { lv = level, start_exp = level * 10 });
            tables.flagShipLevel.data.Add(new() { id = 301, level = level, exp = level * 10 });
        }

        Assert.Null(tables.vipLevel.GetLevelByPoint(9));
        Assert.Equal(2, tables.vipLevel.GetLevelByPoint(99)?.lv);
        Assert.Equal(1, tables.flagShipLevel.GetLevelByExp(301, 19, 1)?.level);
        Assert.Equal(2, tables.flagShipLevel.GetLevelByExp(301, 99, 1)?.level);
        // Asking for VIP level 3 falls back to the cap, and at a cap start and end are the same.
        Assert.Equal((20, 20), tables.GetVipStartEndExpByLev(3));
        Assert.Equal((20, 20), tables.GetHeroStartEndExpByLev(1, 2));
        Assert.Equal((10, 20), tables.GetFlagShipStartEndExpByLev(301, 1, 1));
        // A tier without a row has no cap to go by, and the result is (0, 0).
        Assert.Equal((0, 0), tables.GetFlagShipStartEndExpByLev(301, 1, tier: 7));
    }

    [Fact]
    public void AHeroLevelBeginsAtItsThresholdAndACouncilKeepsFiveSums()
    {
        tables.heroLevel.data = [new() { lv = 1, start_exp = 0, power = 5 }, new() { lv = 2, start_exp = 10, power = 7 },
            new() { lv = 2, start_exp = 15, power = 100 }, new() { lv = 3, start_exp = 30, power = 11 }];
        // Levels 1, 2 and 3 add up to 5 + 7 + 11 = 23, leaving out the 100 of the duplicate row.
        Assert.Equal([null, 1, 2, 2, 3],
            new long[] { -1, 9, 10, 29, 999 }.Select(exp => tables.heroLevel.GetLevelByExp(exp)?.lv));
        // The second row of a level is never reached by its number.
        Assert.Equal([0, 5, 12, 23], new long[] { 0, 1, 2, 3 }.Select(tables.heroLevel.CumulativePower));

        tables.councilLevel.data = [new() { level = 4, cumulativeValue1 = 1.5, cumulativeValue5 = 9 }];
        // The ids 1 to 5 pick the five values; 0 and 6 lie outside and give 0, as does a level
        // without a row.
        Assert.Equal([0, 1.5, 9, 0], new long[] { 0, 1, 5, 6 }.Select(id => tables.councilLevel.GetValue(4, id)));
        Assert.Equal(0, tables.councilLevel.GetValue(3, 1));
        Assert.Equal((0, 0), (tables.academySlot.GetTrainTime(7), tables.council.GetMaxLev(7)));
    }

    /// <summary>
    /// Construction takes 100 / 1.25 = 80 seconds, and the upgrade 1001 / 1.25 = 800.8, rounded up
    /// to 801. Refining goes by hourly amount: 1000 / 240 × 3600 = 15,000, divided by 1.5 for the
    /// buff. For 206, 3600 / 7 gives 515 after rounding up, without the dark speed buff.
    /// </summary>
    [Theory]
    [InlineData(204, BuildingSlotDTO.Idle, 0, 0)]
    [InlineData(204, BuildingSlotDTO.Constructing, 0, 80)]
    [InlineData(204, BuildingSlotDTO.Upgrading, 0, 801)]
    [InlineData(204, BuildingSlotDTO.Refining, 1000, 10_000)]
    [InlineData(206, BuildingSlotDTO.Refining, 1, 515)]
    [InlineData(206, BuildingSlotDTO.Upgrading, 0, 0)]
    [InlineData(101, BuildingSlotDTO.Refining, 5, 0)]
    public void BuildingWorkTakesItsBoostedTime(long building, long status, long input, long seconds)
    {
        // The second row is given no lv, yet the upgrade from level 1 takes its time.
        tables.cosmentRefineryLevel.data = [new() { lv = 1, cost_time = 100, refine_amount = 240 }, new() { cost_time = 1001 }];
        tables.darkFacilityLevel.data = [new() { lv = 1, refine_amount = 7 }];
        UserData.BuildingDTO planet =
            new() { construct_speed_up = 25, cosment_refine_speed_up = 50, dark_refine_speed_up = 10 };
        BuildingSlotDTO slot = new() { building_id = building, building_level = 1, building_status = status };
        slot.current_resource = input;

        Assert.Equal(seconds, tables.GetTotalBuildingTime(slot, planet));
    }

    [Fact]
    public void ShipsAreCostedByTheOrderAndFlagshipsSingly()
    {
        tables.ship.data = [new() { id = 101, type = 1 }];
        tables.shipLevel.data = [new() { id = 101, tier = 1, cost_time = 7, cost_gold = 335, cost_dark = 1, repair_time = 1 }];
        tables.flagShip.data = [new() { id = 301, cost_time = 600, cost_metal = 900 }];
        var damaged = new ShipSlotDTO { ship_id = 101, ship_tier = 1, repair_quantity = 3 };
        var ships = new UserData.ShipDTO { repair_speed_buff = 100, holdings = [damaged, damaged] };
        ships.factory.Add(new() { ship_type = 1, produce_speed_buff = 25, produce_cost_buff = 10 });
        ships.factory.Add(new() { ship_type = 5, produce_speed_buff = 100 });

        // Rounding happens once for the whole order: 21 / 1.25 = 16.8 gives 17, and 1005 × 0.9 =
        // 904.5 gives 905. Rounding per ship would give 18 and 906.
        Assert.Equal(new ProductCost(17, 905, 0, 0, 3), tables.CalcProductCost(101, 1, 3, ships));
        // The ordered 3 is ignored for a flagship, so the cost is that of one, with the time
        // halved by the buff of 100.
        Assert.Equal(new ProductCost(300, 0, 900, 0, 0), tables.CalcProductCost(301, 1, 3, ships));
        // Repair is rounded per slot: 3 / 2 becomes 2, twice. Rounding the sum would give 3.
        Assert.Equal(4, tables.GetTotalRepairTime(ships));
    }

    [Fact]
    public void TheCombatRatingWeighsAttackAndEndurance()
    {
        // Each 1000 halves its falloff: attack 2 × (150 × 0.75 × 1.5) at reach 39.45, and 1000 hull × 1.75 × 1.5.
        var hull = new ShipLevelDTO.ShipLevelListDTO
        {
            dmg = 100, rate = 2, critical = 1000, cri_dmg = 100, accuracy = 1000, penetration = 1000,
            range = 210, speed = 10, hp = 1000, gun_eva = 4000, beam_res = 4000,
        };
        // Attack gives 337.5 × 39.45 = 13,314.375 and endurance 2625; their sum, 15,939.375, is
        // cut to a whole number.
        Assert.Equal(15_939, hull.GetCombatRating());
    }

    [Fact]
    public void StorageLevelsAddUp()
    {
        tables.resourceStorageLevel.data =
        [
            new() { lv = 1, max_gold = 100 },
            new() { lv = 2, max_gold = 50, protect_gold = 9 },
            new() { lv = 3, max_gold = 50 },
        ];

        // Level 2 adds the rows of levels 1 and 2, 100 + 50, and leaves out level 3. A level
        // without a row gives an empty list instead of zeros.
        Assert.Equal([150, 0, 0, 9, 0, 0, 0], tables.resourceStorageLevel.GetUIBaseValues(2));
        Assert.Equal([], tables.resourceStorageLevel.GetUIBaseValues(4));
    }

    /// <summary>
    /// 1,005 × 1.1 = 1105.5 becomes 1,105, and 7 × 1.333 = 9.33 becomes 9. The base amount comes
    /// from the level of the storage building that the planet holds.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 11)]
    [InlineData(1_005, 10, 1_105)]
    [InlineData(1_000, 0, 1_000)]
    [InlineData(7, 33.3, 9)]
    public void AGuardedAmountGrowsByItsBuffRoundedDown(long amount, double buff, long guarded)
    {
        tables.resourceStorageLevel.data = [new() { lv = 1, protect_metal = amount }];
        var building = new UserData.BuildingDTO
        {
            storage_protect_up = buff, holdings = [new() { building_id = (long)BUILDING_LIST.RESOURCESTORAGE, building_level = 1 }],
        };
        Assert.Equal(guarded, tables.ProtectedAmount(building, RESOURCE_TYPE.METAL));
    }

    [Fact]
    public void FilteredLookupsKeepTheirRules()
    {
        tables.item.data = [new() { id = 20 }, new() { id = 30 }];
        // These rows set no npc_id, so they are looked up under 0. Item 0, the unknown 99 and the
        // repeated 30 must drop out, with the rest in the order of first appearance.
        foreach (long id in new[] { 30, 0, 99, 20, 30 }) tables.npcDropItem.data.Add(new() { item_id = id });
        tables.mission.data = [new() { id = 1, icon = "standing" }];
        tables.missionDaily.data = [new() { id = 1, icon = "daily" }];
        tables.tutorial.data.Add(new() { tutorial_id = 2, unlock_type = 3, type_value = 1 });
        tables.tutorial.data.Add(new() { tutorial_id = 3, unlock_type = 8, type_value = 1 });

        Assert.Equal([30, 20], tables.GetNpcDropItemsByNpcId(0).Select(item => item.id));
        // Id 1 is in both mission tables, and the daily one wins.
        Assert.Equal("daily", tables.GetMissionData(1)?.icon);
        // Tutorial 3 follows 1 through its unlock_type 8, whose type_value names the one before.
        // Tutorial 2 has the same value but another type, so it is passed over. With no follower
        // the result is 0.
        Assert.Equal((3, 0), (tables.GetNextTutorial(1), tables.GetNextTutorial(3)));
        // The first argument is matched against unlock_type, so 3 finds tutorial 2 and not the
        // tutorial numbered 3.
        Assert.Equal(2, tables.getTutorial(3, 0, 0)?.tutorial_id);
    }
}
