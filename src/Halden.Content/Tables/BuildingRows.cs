/*
 * Fills the tables of the home planet's buildings: one general row per building and one row for
 * each of its levels. Fill runs through four groups, whose calls to Building supply a table, a
 * Plan, the texts and a function that returns what a level grants. Building registers the building
 * and its texts, then sends every granted row through Priced, which adds the columns common to all
 * buildings: power, experience, costs, time and requirements. The shared cost curves come from
 * Economy, so a Plan mostly shifts and scales them.
 */
using Halden.Shared.GameData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Content;

/// <summary>The buildings of the home planet and their levels.</summary>
sealed class BuildingRows : TableArea
{
    /// <summary>A building has three models, numbered from 1, and keeps each for this many levels.</summary>
    const int LevelsPerModel = 9;

    /// <summary>From level 3 the headquarters asks for the storage and, in turn, one of these at the level below.</summary>
    static readonly BUILDING_LIST[] Companions = [METALMINE, FLEETFACTORY, RESIDENCE, RESEARCHINSTITUTE, FLEETPRESET];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<BuildingRows>();

    /// <summary>The building that a level of the headquarters, from 3 on, waits for besides the storage.</summary>
    public static BUILDING_LIST CompanionOf(long level) => Companions[(level - 3) % Companions.Length];

    /// <summary>
    /// The order of the groups sets the order of the rows and nothing else, because ids come from
    /// BUILDING_LIST and not from the table's size.
    /// </summary>
    protected override void Fill()
    {
        Government();
        Industry();
        Institutes();
        Navy();
    }

    void Government()
    {
        // policy_point is what the level adds, not a total: the rows up to level 5 add up to 4.
        // OpensAt is 0 because the headquarters waits for no level of its own; Priced gives it
        // other requirements.
        Building(Tables.headquartersLevel, new(HEADQUARTERS, OpensAt: 0, Weight: 1.5, HeroBuff: 2001),
            ("Headquarters", "사령부"),
            ("The seat of your government. No building can rise above its level.", "국가의 중심입니다. 다른 건물은 사령부의 레벨을 넘을 수 없습니다."),
            ("[Policy points]", "[정책 포인트]"),
            lv => new() { no = lv, policy_point = lv == 1 ? 0 : 1 });
        Building(Tables.embassyLevel, new(EMBASSY, OpensAt: 4, Weight: 0.5, HeroBuff: 1016),
            ("Embassy", "대사관"),
            ("Receives your clan's help and harbours the fleets that allies send.", "클랜의 지원을 받고 동맹이 보낸 함대를 주둔시킵니다."),
            ("[Helps received][Seconds saved per help][Support fleet size]", "[지원받는 횟수][지원당 단축 시간(초)][지원 함대 규모]"),
            lv => new() { max_help_receive = 4 + lv, help_reduce_time = 50 + 10 * lv, max_supported_ship = Grow(100, 1.14, lv) });
        // The grant is an empty row, yet a new one for each level, because Priced fills in the
        // common columns afterwards.
        Building(Tables.shopLevel, new(VIPSHOP, OpensAt: 1, Weight: 0.3, HeroBuff: 2034),
            ("Crystal Exchange", "크리스탈 상점"),
            ("Merchants from every arm of the galaxy sell rare goods here for crystals.", "은하 곳곳의 상인들이 희귀한 물품을 크리스탈에 판매합니다."),
            // Its levels give no number, so its one line is the effect itself.
            ("[Opens the crystal shop]", "[크리스탈 상점 이용 가능]"),
            _ => new());
    }

    void Industry()
    {
        // The holding capacity is a number of minutes of income that grows with the level: 60
        // minutes at level 1, 96 at level 10. It starts from the rounded income, so the two
        // columns agree.
        Building(Tables.residenceLevel, new(RESIDENCE, OpensAt: 1, Weight: 0.5, HeroBuff: 2017),
            ("Residence", "거주지"),
            ("Your citizens live here and pay taxes in gold. Collect it before the coffers fill.",
             "시민들이 살며 골드로 세금을 냅니다. 가득 차기 전에 수집하세요."),
            ("[Gold per minute][Holding capacity]", "[분당 골드 생산량][보관 한도]"),
            lv => new() { base_gold_income = Income(lv), base_gold_max_temp = Round(Income(lv) * (56 + 4 * lv)) });
        // Uses the same income and holding formulas as the residence, so a change to Income moves
        // gold and metal alike.
        Building(Tables.metalMineLevel, new(METALMINE, OpensAt: 1, Weight: 0.5, HeroBuff: 2018),
            ("Metal Mine", "금속 광산"),
            ("Digs the metal that ships and buildings are made of.", "함선과 건물의 재료인 금속을 채굴합니다."),
            ("[Metal per minute][Holding capacity]", "[분당 금속 생산량][보관 한도]"),
            lv => new() { base_metal_income = Income(lv), base_metal_max_temp = Round(Income(lv) * (56 + 4 * lv)) });
        // StorageLevel mixes amounts added by a level with totals; see there before changing a
        // column.
        Building(Tables.resourceStorageLevel, new(RESOURCESTORAGE, OpensAt: 1, Weight: 0.6, HeroBuff: 2027),
            ("Resource Storage", "자원 저장고"),
            ("Holds your resources and hides a share of them from raiders.", "자원을 보관하고 그 일부를 약탈로부터 보호합니다."),
            ("[Gold and metal capacity][Cosment capacity][Dark matter capacity][Protected gold and metal][Protected cosment]"
                + "[Protected dark matter][Full protection time]",
                "[골드·금속 저장량][코스멘트 저장량][암흑 물질 저장량][골드·금속 보호량][코스멘트 보호량][암흑 물질 보호량][완전 보호 시간]"),
            StorageLevel);
        // The opening level comes from Economy, so it moves with the constant there. The batch
        // grows by 1.18 a level and the hourly rate by 1.15, so a full batch takes longer as the
        // levels rise.
        Building(Tables.cosmentRefineryLevel, new(COSMENTREFINERY, Economy.CosmentLevel, Weight: 0.7, HeroBuff: 2076),
            ("Cosment Refinery", "코스멘트 정제소"),
            ("Enriches cosment, the alloy of advanced hulls: each batch comes back larger.", "고급 선체용 합금인 코스멘트를 정제하여 양을 늘립니다."),
            ("[Largest batch][Refined per hour]", "[최대 투입량][시간당 정제량]"),
            lv => new() { max_input = Grow(8000, 1.18, lv), refine_amount = Grow(24_000, 1.15, lv) });
        Building(Tables.darkFacilityLevel, new(DARKREFINERY, Economy.DarkLevel, Weight: 0.8, HeroBuff: 2080),
            ("Dark Matter Plant", "암흑 물질 정제소"),
            ("Breeds the dark matter that the greatest works demand from a seed batch.", "최고의 기술에 필요한 암흑 물질을 정제하여 양을 늘립니다."),
            ("[Largest batch][Refined per hour]", "[최대 투입량][시간당 정제량]"),
            lv => new() { max_input = Grow(10_000, 1.13, lv), refine_amount = Grow(20_000, 1.11, lv) });

        static long Income(int level) => Round(Economy.IncomePerMinute(level));
    }

    void Institutes()
    {
        Building(Tables.researchInstituteLevel, new(RESEARCHINSTITUTE, OpensAt: 3, Weight: 0.8, HeroBuff: 2003),
            ("Research Institute", "연구소"),
            ("Studies better ships, formations and industry. Higher levels open new topics.",
             "함선, 진형, 산업을 연구합니다. 레벨이 오르면 새 연구가 열립니다."),
            ("[New research]", "[새로운 연구]"),
            _ => new());
        // Whole-number division makes the slots rise in steps: one at levels 1 to 4, two from 5
        // and three from 10, where Math.Min stops them.
        Building(Tables.academyLevel, new(ACADEMY, OpensAt: 3, Weight: 0.7, HeroBuff: 2069),
            ("Academy", "사관학교"),
            ("Trains and recruits the heroes who lead your fleets and run your buildings.", "함대를 지휘하고 건물을 운영할 영웅을 양성하고 영입합니다."),
            ("[Hero roster][Training slots]", "[영웅 보유 한도][훈련 슬롯]"),
            lv => new() { hero_max = 5 + lv, unlock_slot = Math.Min(3, 1 + lv / 5) });
        // Also stepped by whole-number division: a fourth offer comes at level 5, a second free
        // refresh at level 8.
        Building(Tables.tradingPostLevel, new(TRADINGPOST, OpensAt: 4, Weight: 0.5, HeroBuff: 2036),
            ("Trading Post", "무역소"),
            ("Passing traders offer bargains here, and leave a gift now and then.", "지나가는 상인들이 물품을 싸게 팔고 가끔 선물도 남깁니다."),
            ("[Offers][Free refreshes][Cargo sent to allies]", "[거래 슬롯][무료 갱신 횟수][자원 지원 적재량]"),
            lv => new() { trade_slot = 3 + lv / 5, free_refresh = 1 + lv / 8, support_loadage = Grow(5000, 1.2, lv) });
        // func is a set of bits from RadarFunctions: levels 1 and 2 have the lowest three, and
        // further ones join at levels 3, 8, 12 and 16. Every value keeps the bits of the one
        // before, so a radar never loses a function by rising.
        Building(Tables.radarLevel, new(RADAR, OpensAt: 1, Weight: 0.4, HeroBuff: 2037),
            ("Radar", "레이더"),
            ("Finds targets and resource fields, and warns of fleets on their way here.", "목표와 자원지를 찾고 접근하는 함대를 경고합니다."),
            ("[Free searches][Search radius]", "[무료 탐색 횟수][탐색 반경]"),
            lv => new() { bl_id = (long)RADAR, auto_search = 18 + 2 * lv, search_radius = 29 + lv, func = RadarFunctions(lv) });
        // The slots step up every four levels, from one at level 1 to the limit of five at level
        // 16.
        Building(Tables.roboticsLevel, new(ROBOTICS, OpensAt: 8, Weight: 0.7, HeroBuff: 2009),
            ("Robotics Works", "로봇 공학소"),
            ("Makes parts and assembles them into trons, the robots that assist your heroes.", "부품을 만들어 영웅을 보조하는 로봇, 트론을 조립합니다."),
            ("[Tron storage][Production slots]", "[트론 보유 한도][생산 슬롯]"),
            lv => new() { tron_max = 4 + lv, produce_slot = Math.Min(5, 1 + lv / 4) });
    }

    void Navy()
    {
        // The order sizes keep the ratio 8 to 4 to 2 to 1 at every level, as in 32, 16, 8 and 4 at
        // level 1. A change to one formula breaks that ratio unless the others follow.
        Building(Tables.fleetFactoryLevel, new(FLEETFACTORY, OpensAt: 1, Weight: 0.9, HeroBuff: 2039),
            ("Shipyard", "조선소"),
            ("Builds your warships. Higher levels take larger orders and open better designs.",
             "함선을 건조합니다. 레벨이 오르면 주문량이 늘고 새 설계가 열립니다."),
            ("[Frigates per order][Destroyers per order][Cruisers per order][Battleships per order]",
                "[호위함 주문량][구축함 주문량][순양함 주문량][전함 주문량]"),
            lv => new()
            {
                frigate_qty = 24 + 8 * lv, destroyer_qty = 12 + 4 * lv, cruiser_qty = 6 + 2 * lv, battleship_qty = 3 + lv,
                mothership_qty = 1,
            });
        Building(Tables.shipRepairFacilityLevel, new(FLEETREPAIR, OpensAt: 1, Weight: 0.5, HeroBuff: 2006),
            ("Repair Dock", "수리 도크"),
            ("Mends damaged ships for a fraction of the price of new ones.", "손상된 함선을 새로 건조하는 것보다 훨씬 싸게 수리합니다."),
            ("[Repair capacity]", "[수리 수용량]"),
            lv => new() { max_repair_fleet = Grow(200, 1.14, lv) });
        Building(Tables.flagShipFactoryLevel, new(FLAGSHIPFACTORY, OpensAt: 5, Weight: 1, HeroBuff: 2044),
            ("Flagship Dock", "기함 도크"),
            ("Berths and refits the great ships from which your heroes command.", "영웅이 지휘하는 거대한 기함을 정박시키고 정비합니다."),
            ("[Flagship berths][Repair time saved]", "[기함 보유 한도][수리 시간 단축]"),
            lv => new() { max_flagship = 2 + lv / 4, reduce_repair_time = 5 * lv });
        Building(Tables.fleetPresetLevel, new(FLEETPRESET, OpensAt: 1, Weight: 0.8, HeroBuff: 4003),
            ("Fleet Command", "함대 사령부"),
            ("Sets how large a fleet can sail and how many ships your navy can keep.", "출격 함대의 규모와 보유할 수 있는 함선의 수를 결정합니다."),
            ("[Fleet size][Navy size]", "[함대 규모][함선 보유 한도]"),
            lv => new() { max_fleet_energy = Grow(100, 1.13, lv), max_ship = Grow(400, 1.14, lv) });
    }

    // One more bit at each step: metal fields and raiders at once, then scouting, cosment fields, detail and dark matter fields.
    static long RadarFunctions(int level) => level switch { < 3 => 7, < 8 => 15, < 12 => 31, < 16 => 63, _ => 127 };

    /// <summary>
    /// The max columns hold what the level adds, while the protect columns and the times hold the
    /// full value at that level. If capacity rose from 1000 to 1500, the row would have max_gold
    /// 500 and max_cosment 125, but protect_gold 300. Protection for cosment starts at level 5 and
    /// for dark matter at level 15.
    /// </summary>
    static ResourceStorageLevelDTO.ResourceStorageLevelListDTO StorageLevel(int level)
    {
        long capacity = Round(Economy.Storage(level));
        // Subtracts rounded totals, so the added gold sums exactly to the rounded capacity. Level
        // 1 has no level below it and counts from zero, without asking Economy for a level 0.
        long added = capacity - (level == 1 ? 0 : Round(Economy.Storage(level - 1)));
        return new()
        {
            max_gold = added, max_metal = added, max_cosment = added / 4, max_dark = added / 10,
            protect_gold = capacity / 5, protect_metal = capacity / 5,
            protect_cosment = level < 5 ? 0 : capacity / 20, protect_dark = level < 15 ? 0 : capacity / 50,
            resource_defense_duration = (25 + 5 * level) * Minute, resource_defense_cooltime = 4 * Hour,
        };
    }

    /// <summary>
    /// The single way into the tables for a building. grants must return a new row at each call and
    /// set just the columns special to its table: Priced writes into that same object, so a shared
    /// row would end up with the last level's values everywhere.
    /// </summary>
    void Building<TRow>(BuildingLevelDTO<TRow> table, Plan plan, Words name, Words description, Words values, Func<int,
        TRow> grants)
        where TRow : BuildingBaseDTO
    {
        long id = (long)plan.Id;
        // max_grade is the model of the top level, so it follows from LevelsPerModel and
        // Economy.TopLevel and needs no upkeep of its own.
        Tables.building.data.Add(new()
        {
            id = id, max_level = Economy.TopLevel, max_grade = ModelOf(Economy.TopLevel), buff_id = plan.HeroBuff,
            stat_weight = 0.1,
        });
        Describe("bl", id, name, description);
        Term($"bl_info_{id}", values);
        Term($"policy_bonus_buff_{plan.HeroBuff}", $"{{@buff_name_{plan.HeroBuff}}}", $"{{@buff_name_{plan.HeroBuff}}}");
        table.data.AddRange(Levels(Economy.TopLevel).Select(level => Priced(grants(level), plan, level)));
    }

    /// <summary>
    /// Fills the common columns of a row and returns the same object. Costs and time are read from
    /// the curves at stage, not at level. With OpensAt 8 and a top level of at least 4, level 1 is
    /// priced as stage 4, because 4 * (top - 1) / top is cut to 3; at the top level the addition is
    /// zero. Power, experience and requirements use the plain level.
    /// </summary>
    static TRow Priced<TRow>(TRow row, Plan plan, int level) where TRow : BuildingBaseDTO
    {
        // A building that opens late starts dearer, and meets the common curve at the top.
        int stage = level + plan.OpensAt / 2 * (Economy.TopLevel - level) / Economy.TopLevel;
        row.lv = level;
        row.prefab = ModelOf(level);
        // What this level adds: a building's power is the sum over its levels.
        long PowerAt(long reached) => reached == 0 ? 0 : Round(plan.Weight * 40 * Math.Pow(reached, 1.7));
        // Stores the difference of two rounded totals, so the rows up to any level add up to that
        // level's total without drift. For the headquarters, with weight 1.5, the totals before
        // rounding are 60 and about 195, which leaves about 135 for level 2.
        row.power = PowerAt(level) - PowerAt(level - 1);
        row.bl_exp = Round(plan.Weight * 20 * Math.Pow(level, 1.5));
        row.cost_gold = Round(plan.Weight * Economy.Gold(stage));
        row.cost_metal = Round(plan.Weight * Economy.Metal(stage));
        // The refinery never costs the resource it refines, and the dark matter plant follows the
        // same rule below.
        row.cost_cosment = plan.Id == COSMENTREFINERY ? 0 : Round(plan.Weight * Economy.Cosment(stage));
        row.cost_dark = plan.Id == DARKREFINERY ? 0 : Round(plan.Weight * Economy.Dark(stage));
        row.cost_time = Round(plan.Weight * Economy.Seconds(stage));
        // Buildings need the headquarters at their own level, but never below OpensAt: the
        // robotics works asks for level 8 up to its own level 8, then for 9. The headquarters asks
        // for others one level lower, which keeps the two rules from waiting on each other. Its
        // level 1 asks for nothing.
        if (plan.Id != HEADQUARTERS) (row.req_bl_id1, row.req_bl_lv1) = ((long)HEADQUARTERS, Math.Max(level, plan.OpensAt));
        else if (level > 1) (row.req_bl_id1, row.req_bl_lv1) = ((long)RESOURCESTORAGE, level - 1);
        // Level 3 needs the metal mine at 2, level 4 the shipyard at 3, and level 8 is back at the
        // metal mine. The test for level > 2 also guards CompanionOf, whose index would be
        // negative below 3.
        if (plan.Id == HEADQUARTERS && level > 2) (row.req_bl_id2, row.req_bl_lv2) = ((long)CompanionOf(level), level - 1);
        return row;
    }

    /// <summary>
    /// Levels 1 to 9 give model 1, 10 to 18 model 2 and 19 to 27 model 3.
    /// </summary>
    static long ModelOf(int level) => 1 + (level - 1) / LevelsPerModel;

    /// <summary>
    /// The headquarters level that opens a building, its share of the common costs, and the buff of a hero posted there.
    /// </summary>
    sealed record Plan(BUILDING_LIST Id, int OpensAt, double Weight, long HeroBuff);
}
