/*
 * Fills the research and researchLevel tables, with their texts and icons, from tree layouts
 * written out by hand. Fill passes seven trees to Tree as literal lists, and Formations builds the
 * list of the eighth in a loop. Tree writes a research row per topic, finds its parent from the
 * positions and calls AddRank once per rank for costs and requirements. Position is the shared
 * key: slot and row decide the parent, row the institute level, and both the id unless a topic
 * sets its own. Moving a topic therefore changes what it requires and what its texts and images
 * are called.
 */
namespace Halden.Content;

/// <summary>The research trees. A tree has three slots to a row, and branches only from the middle one.</summary>
sealed class ResearchRows : TableArea
{
    const int Ranks = 5;
    /// <summary>
    /// The drill of formation n has buff 3150 + n, from 3151 to 3156.
    /// </summary>
    const long FormationBuffs = 3150;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<ResearchRows>();

    protected override void Fill()
    {
        // Gunnery, at slot 2 and row 1 of category 1, comes to id 1012, the number in
        // ResearchIds.Gunnery. Moving it or renumbering the tree would leave that constant
        // pointing elsewhere. Row 4 has only a middle topic, so Weak Spots and Evasive Drives both
        // require Autoloaders.
        Tree(1, opensAt: 1, Palette.Accent, Icon.Rocket, ("Warships", "함선"),
        [
            new(2, 1, 3001, 2, Icon.Crosshairs, ("Gunnery", "포술")),
            new(1, 2, 3002, 4, Icon.Ammunition, ("Frigate Guns", "호위함 무장")),
            new(2, 2, 3061, 2, Icon.ShieldHalfFull, ("Hull Plating", "선체 장갑")),
            new(3, 2, 3003, 4, Icon.LaserPointer, ("Destroyer Guns", "구축함 무장")),
            new(1, 3, 3004, 4, Icon.Rocket, ("Cruiser Guns", "순양함 무장")),
            new(2, 3, 3021, 2, Icon.Target, ("Fire Control", "사격 통제")),
            new(3, 3, 3005, 4, Icon.Bomb, ("Battleship Guns", "전함 무장")),
            new(2, 4, 3011, 2, Icon.Autorenew, ("Autoloaders", "자동 장전")),
            new(1, 5, 3031, 3, Icon.BullseyeArrow, ("Weak Spots", "약점 분석")),
            new(2, 5, 3071, 2, Icon.ShieldSun, ("Deflectors", "편향 역장")),
            new(3, 5, 3081, 2, Icon.SwapHorizontalVariant, ("Evasive Drives", "회피 기동")),
            new(1, 6, 3062, 4, Icon.ShieldOutline, ("Frigate Armour", "호위함 장갑")),
            new(2, 6, 3051, 2, Icon.Telescope, ("Rangefinders", "거리 측정기")),
            new(3, 6, 3063, 4, Icon.ShieldHalf, ("Destroyer Armour", "구축함 장갑")),
            new(1, 7, 3064, 4, Icon.ShieldPlus, ("Cruiser Armour", "순양함 장갑")),
            new(2, 7, 3091, 2, Icon.RocketLaunch, ("Afterburners", "애프터버너")),
            new(3, 7, 3065, 4, Icon.ShieldCheck, ("Battleship Armour", "전함 장갑")),
        ]);
        // Writes tree 2. The order of these calls sets only the order of the rows, since a tree
        // looks for parents in its own list alone.
        Formations();
        Tree(3, opensAt: 1, Palette.Gold, Icon.Factory, ("Industry", "산업"),
        [
            new(2, 1, 2001, 3, Icon.Crane, ("Prefabrication", "조립식 공법")),
            new(1, 2, 2017, 5, Icon.CircleMultiple, ("Tax Reform", "조세 개혁")),
            new(2, 2, 2003, 3, Icon.Microscope, ("Peer Review", "공동 연구")),
            new(3, 2, 2018, 5, Icon.Pickaxe, ("Deep Drilling", "심층 시추")),
            new(1, 3, 2019, 10, Icon.HomeCity, ("Civic Vaults", "시민 금고")),
            new(2, 3, 2024, 4, Icon.Warehouse, ("Dense Storage", "고밀도 저장")),
            new(3, 3, 2020, 10, Icon.Silo, ("Ore Silos", "광석 저장탑")),
            new(2, 4, 2002, 2, Icon.Recycle, ("Recycling", "자재 재활용")),
            new(1, 5, 2077, 5, Icon.HexagonMultiple, ("Cosment Lattices", "코스멘트 격자")),
            new(2, 5, 2027, 5, Icon.Safe, ("Vault Guards", "금고 경비")),
            new(3, 5, 2081, 5, Icon.Atom, ("Dark Catalysis", "암흑 촉매")),
            new(2, 6, 2005, 3, Icon.CashMultiple, ("Grant Office", "연구 지원금")),
            new(2, 7, 2004, 2, Icon.ChartLine, ("Lean Methods", "절감 공정")),
        ]);
        // Second Staff and Third Staff raise the same buff, 4001, but have the ids 4022 and 4042.
        // An id comes from the place and not from the buff, so a buff may return within a tree.
        Tree(4, opensAt: 2, Palette.Good, Icon.TruckFast, ("Logistics", "군수"),
        [
            new(2, 1, 4003, 4, Icon.Speedometer, ("Hyperlanes", "초공간 항로")),
            new(1, 2, 4007, 6, Icon.PackageVariantClosed, ("Cargo Holds", "화물칸 확장")),
            new(2, 2, 4001, 1, Icon.ChevronDoubleUp, ("Second Staff", "제2 참모부")) { Ranks = 1 },
            new(3, 2, 2039, 4, Icon.RobotIndustrial, ("Assembly Lines", "조립 라인")),
            new(1, 3, 4015, 6, Icon.Excavator, ("Field Extractors", "현장 채굴기")),
            new(2, 3, 4002, 4, Icon.ArrowExpandAll, ("Fleet Networks", "함대 통신망")),
            new(3, 3, 2006, 6, Icon.Wrench, ("Repair Drones", "수리 드론")),
            new(2, 4, 4001, 1, Icon.AccountSupervisor, ("Third Staff", "제3 참모부")) { Ranks = 1 },
            new(3, 4, 2045, 2, Icon.Puzzle, ("Standard Parts", "부품 표준화")),
            new(2, 5, 4016, 6, Icon.TruckDelivery, ("Ore Haulers", "광석 운반선")),
            new(3, 5, 2040, 5, Icon.Factory, ("Frigate Slips", "호위함 선대")),
            new(2, 6, 4017, 6, Icon.Waves, ("Cosment Skimmers", "코스멘트 채집선")),
            new(2, 7, 2007, 5, Icon.Hammer, ("Salvage Yards", "폐선 재활용장")),
        ]);
        Tree(5, opensAt: 4, Palette.Alien, Icon.Alien, ("Xenology", "외계학"),
        [
            new(2, 1, 4005, 6, Icon.Radar, ("Alien Signals", "외계 신호")),
            new(1, 2, 1003, 4, Icon.BatteryCharging, ("Long Patrols", "장기 순찰")),
            new(2, 2, 4013, 4, Icon.Ufo, ("Salvage Crews", "잔해 인양")),
            new(3, 2, 1001, 4, Icon.Alien, ("Alien Tactics", "외계 전술")),
            new(2, 3, 3041, 3, Icon.Flare, ("Alien Alloys", "외계 합금")),
            new(2, 4, 4013, 3, Icon.TranslateVariant, ("Xeno Linguistics", "외계 언어학")),
            new(1, 5, 3081, 2, Icon.BeehiveOutline, ("Hive Studies", "군체 연구")),
            new(2, 5, 4005, 4, Icon.UfoOutline, ("Alien Drives", "외계 추진기")),
            new(3, 5, 3061, 2, Icon.Leaf, ("Bio Armour", "생체 장갑")),
            new(2, 6, 1001, 4, Icon.HandWave, ("First Contact", "최초 접촉")),
            new(2, 7, 4003, 3, Icon.MapMarkerPath, ("Star Charts", "성도")),
        ]);
        Tree(6, opensAt: 6, Palette.Orange, Icon.AccountGroup, ("Personnel", "인사"),
        [
            new(2, 1, 1004, 5, Icon.School, ("Simulators", "모의 훈련")),
            new(1, 2, 1002, 6, Icon.Run, ("Field Rations", "전투 식량")),
            new(2, 2, 2083, 1, Icon.AccountGroup, ("Officers' Quarters", "장교 숙소")),
            new(3, 2, 2084, 1, Icon.Robot, ("Tron Bays", "트론 격납고")),
            new(2, 3, 1003, 5, Icon.BedDouble, ("Rest Rotations", "교대 휴식")),
            new(3, 3, 1009, 5, Icon.Medal, ("War Heroes", "전쟁 영웅")),
            new(2, 4, 1001, 4, Icon.HumanMaleBoard, ("Staff College", "참모 대학")),
            new(2, 5, 1004, 5, Icon.AccountTie, ("Veteran Mentors", "고참 교관")),
            new(2, 6, 1002, 6, Icon.AccountMultiplePlus, ("Deep Reserves", "예비 병력")),
            new(2, 7, 2083, 1, Icon.OfficeBuilding, ("Barracks Wing", "막사 증축")) { Ranks = 1 },
        ]);
        // The category number is part of the ids, here 100012 to 100072, so renumbering a tree
        // renames its topics.
        Tree(100, opensAt: 8, Palette.Bad, Icon.FlagVariant, ("Flagships", "기함"),
        [
            new(2, 1, 2044, 6, Icon.Anchor, ("Orbital Slipways", "궤도 선대")),
            new(1, 2, 3006, 5, Icon.SwordCross, ("Main Batteries", "주포 개량")),
            new(2, 2, 3026, 3, Icon.CrosshairsGps, ("Gun Directors", "사격 지휘소")),
            new(3, 2, 3066, 5, Icon.ShieldCrown, ("Armoured Citadel", "장갑 구획")),
            new(1, 3, 3016, 3, Icon.Fire, ("Broadsides", "일제 사격")),
            new(2, 3, 1011, 1, Icon.SailBoat, ("Second Slipway", "제2 선대")) { Ranks = 1 },
            new(3, 3, 3076, 3, Icon.ShieldStar, ("Layered Shields", "다층 보호막")),
            new(1, 4, 3036, 3, Icon.FlashCircle, ("Precision Salvos", "정밀 일제사격")),
            new(2, 4, 3046, 3, Icon.ArrowProjectile, ("Siege Guns", "공성포")),
            new(3, 4, 3086, 3, Icon.Ghost, ("Ghost Plating", "유령 장갑")),
            new(2, 5, 3096, 3, Icon.EngineOutline, ("Flag Engines", "기함 기관")),
            new(2, 6, 3056, 3, Icon.TargetAccount, ("Long Guns", "장거리포")),
            new(2, 7, 3006, 3, Icon.FlagVariant, ("Admiral's Flag", "제독기")),
        ]);
        // The last rank of Nanoforges comes to institute level 18 + 18 + 8 = 44 before AddRank
        // caps it at Economy.TopLevel.
        Tree(999, opensAt: 18, Palette.Text, Icon.Atom, ("Frontier Science", "첨단 과학"),
        [
            new(2, 1, 2004, 2, Icon.Brain, ("Thinking Machines", "사고 기계")),
            new(1, 2, 3001, 4, Icon.Creation, ("Singularity Rounds", "특이점 탄두")),
            new(2, 2, 4002, 5, Icon.Orbit, ("Folded Space", "공간 접기")),
            new(3, 2, 3061, 4, Icon.Dna, ("Living Hulls", "생체 선체")),
            new(2, 3, 2005, 3, Icon.Abacus, ("Quantum Ledgers", "양자 장부")),
            new(2, 4, 2003, 3, Icon.LanConnect, ("Hive Minds", "집단 지성")),
            new(2, 5, 3011, 3, Icon.StarShooting, ("Overclocked Loaders", "과부하 장전")),
            new(2, 6, 4003, 3, Icon.RocketLaunchOutline, ("Warp Theory", "워프 이론")),
            new(2, 7, 2001, 3, Icon.Cog, ("Nanoforges", "나노 공방")),
        ]);
    }

    /// <summary>
    /// Builds a chain of formations down the middle slot, with the drill of each one row below it
    /// and to the side, so that the parent search in Tree links a drill to its formation. The ids
    /// come from ResearchIds and do not depend on the layout.
    /// </summary>
    void Formations()
    {
        // Indexed by formation - 2, since formation 1 has a drill but no topic that opens it.
        // Raising LastFormation without extending both arrays makes the loop throw.
        Words[] names = [("Column", "종진"), ("Wedge", "쐐기진"), ("Wall", "방벽진"), ("Crescent", "학익진"), ("Ring", "원진")];
        Icon[] icons = [Icon.DotsVertical, Icon.ChevronTripleUp, Icon.DotsGrid, Icon.MoonWaxingCrescent, Icon.DotsCircle];
        // The root of the tree: in row 1 it finds no parent. IsDrill stays false, so its tile has
        // no plus.
        List<Topic> topics = [new(2, 1, FormationBuffs + 1, 1, Icon.DotsHorizontal,
            ("Line Drill", "횡진 훈련")) { Id = ResearchIds.FormationDrill(1) }];
        for (int formation = 2; formation <= ResearchIds.LastFormation; formation++)
        {
            var (name, icon) = (names[formation - 2], icons[formation - 2]);
            // Buff 0 marks a topic that opens a formation; its step is 0 too, and one rank is
            // enough to open it.
            topics.Add(new(2, formation, 0, 0, icon, name) { Id = ResearchIds.Formation(formation), Ranks = 1 });
            // Drills alternate between the sides: that of formation 2 is at slot 1, row 3, and
            // that of formation 3 at slot 3, row 4. The last one lands in row 7.
            topics.Add(new(formation % 2 == 0 ? 1 : 3, formation + 1, FormationBuffs + formation, 2, icon,
                ($"{name.English} Drill", $"{name.Korean} 훈련")) { Id = ResearchIds.FormationDrill(formation), IsDrill = true });
        }
        Tree(2, opensAt: 1, Palette.Metal, Icon.VectorTriangle, ("Formations", "진형"), topics);
    }

    /// <summary>
    /// Parents are looked up in the list itself, so it must hold the whole tree, though its order
    /// does not affect the links. Two topics at one place would get the same id unless one sets its
    /// own.
    /// </summary>
    void Tree(long category, int opensAt, Color tint, Icon glyph, Words name, List<Topic> topics)
    {
        Term($"research_category_name_{category}", name);
        Add(Make.Glyph($"research_category_{category}", glyph));
        Add(Make.Photo("ui_bg", $"research_bg_{category}",
            () => Raster.Nebula(960, 540, tint, Palette.Line, (int)category)));
        // Cruiser Guns (slot 1, row 3) finds Frigate Guns above it, while Frigate Guns finds
        // nothing in its slot and takes Gunnery from the middle. A drill skips the first search.
        // With no match the topic has no prerequisite, so a row without a middle topic would
        // silently cut off side topics below it.
        foreach (var topic in topics)
        {
            // The tree draws a line along a slot, or from the middle of the row before.
            var parent = topics.Find(other => !topic.IsDrill && other.Slot == topic.Slot && other.Row == topic.Row - 1)
                ?? topics.Find(other => other.Slot == 2 && other.Row == topic.Row - 1);
            long id = IdOf(topic);
            Tables.research.data.Add(new()
            {
                id = id, category = category, name = $"research_name_{id}", desc = $"research_desc_{id}",
                research_type = topic.Buff == 0 ? 0 : 1, buff_id = topic.Buff, image = $"ico_research_{id}",
                order = $"{topic.Slot},{topic.Row}",
            });
            Describe("research", id, topic.Name, topic.Buff == 0
                ? ($"Lets your fleets fly in the {topic.Name.English} formation.", $"함대가 {topic.Name.Korean}을 사용할 수 있습니다.")
                : ($"{{@buff_name_{topic.Buff}}}", $"{{@buff_name_{topic.Buff}}}"));
            Add(Make.Tile("ui_research", $"ico_research_{id}", topic.Icon, tint, topic.IsDrill ? Icon.Plus : null));
            foreach (int rank in Levels(topic.Ranks)) AddRank(id, topic, rank, opensAt, parent == null ? 0 : IdOf(parent));
        }

        // Category 1, row 3, slot 2 gives 1032. Row and slot have one digit each, so neither may
        // exceed 9.
        long IdOf(Topic topic) => topic.Id ?? category * 1000 + topic.Row * 10 + topic.Slot;
    }

    void AddRank(long id, Topic topic, int rank, int opensAt, long parent)
    {
        // A row further down adds 3 levels and a further rank adds 2: Fire Control, in row 3 of a
        // tree that opens at 1, needs level 7 for rank 1 and 15 for rank 5. Power, costs and time
        // below all follow from this level.
        int institute = Math.Min(Economy.TopLevel, opensAt + 3 * (topic.Row - 1) + 2 * (rank - 1));
        // The topic's number of ranks decides, not the current rank: a topic with a single rank
        // costs about twice as much as one rank of another at the same level.
        double weight = topic.Ranks == 1 ? 1.5 : 0.7;
        // Rank 3 of topic 1012 has idx 101203, which leaves two digits for the rank. The buff
        // value is the step of this rank alone, not a running total. Higher ranks also ask for no
        // more than rank 1 of the parent.
        Tables.researchLevel.data.Add(new()
        {
            idx = id * 100 + rank, id = id, level = rank, power = Round(weight * 30 * Math.Pow(institute, 1.4)),
            buff_value = topic.Step,
            req_bl_level = institute, req_rs_id1 = parent, req_rs_level1 = parent == 0 ? 0 : 1,
            cost_gold = Round(weight * 1.4 * Economy.Gold(institute)),
            cost_metal = Round(weight * 0.6 * Economy.Metal(institute)),
            cost_cosment = Round(weight * Economy.Cosment(institute)), cost_dark = Round(weight * Economy.Dark(institute)),
            cost_time = Round(weight * Economy.Seconds(institute)),
        });
    }

    /// <summary>
    /// A topic at its place in the tree, with the buff that each rank adds a step to; buff 0 opens a formation.
    /// </summary>
    sealed record Topic(int Slot, int Row, long Buff, float Step, Icon Icon, Words Name)
    {
        public long? Id { get; init; }
        /// <summary>
        /// The class name is needed here, since a bare Ranks would mean this property.
        /// </summary>
        public int Ranks { get; init; } = ResearchRows.Ranks;
        public bool IsDrill { get; init; }
    }
}
