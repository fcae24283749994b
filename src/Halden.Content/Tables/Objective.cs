using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Content;

/// <summary>Something to do, worded, with the place that its shortcut leads to.</summary>
sealed record Objective(Goal Goal, long Subject, long Target, Icon Icon, Words Name, Words Hint)
{
    const long MapScene = 2, GalaxyScene = 3, ClanScreen = 1;

    static readonly Words[] Hulls =
    [
        ("ships", "함선"), ("frigates", "호위함"), ("destroyers", "구축함"), ("cruisers", "순양함"), ("battleships", "전함"),
        ("flagship", "기함"),
    ];

    public long Level { get; init; }
    public (MISSION_MOVE_TYPE Type, long Target) Shortcut { get; init; }

    public static Objective Build(BUILDING_LIST building, long level)
    {
        string name = $"{{@bl_name_{(long)building}}}";
        return new Objective(Goal.BuildingLevel, (long)building, level, level == 1 ? Icon.Crane : Icon.ArrowUpBold,
            level == 1 ? ($"Build the {name}", $"{name} 건설") : ($"Upgrade the {name} to level {level}", $"{name} 레벨 {level} 달성"),
            ($"{{@bl_desc_{(long)building}}}", $"{{@bl_desc_{(long)building}}}")).At(building);
    }

    public static Objective Construct(long times) => new Objective(Goal.Construct, 0, times, Icon.Crane,
        ($"Finish {times} constructions or upgrades", $"건설 또는 업그레이드 {times}회 완료"),
        ("Any building counts.", "어떤 건물이든 좋습니다.")).At(HEADQUARTERS);

    public static Objective Collect(RESOURCE_TYPE resource, long amount) =>
        new Objective(Goal.Collect, (long)resource, amount, Icon.HandCoin,
            ($"Collect {amount:N0} {NameOf(resource)}", $"{NameOf(resource)} {amount:N0} 수집"),
            ("Tap the balloon above the building.", "건물 위의 말풍선을 누르세요.")).At(resource == RESOURCE_TYPE.GOLD ? RESIDENCE : METALMINE);

    public static Objective Gather(RESOURCE_TYPE resource, long amount) => new(Goal.Gather, (long)resource, amount, Icon.Pickaxe,
        ($"Gather {amount:N0} {NameOf(resource)} on the map", $"지도에서 {NameOf(resource)} {amount:N0} 채집"),
        ("Send a fleet to a resource field and wait for it to return.", "자원지에 함대를 보내고 귀환을 기다리세요."))
    {
        Shortcut = (MISSION_MOVE_TYPE.SCENE, MapScene),
    };

    /// <summary>Hull 0 is any ship, and 1 to 5 are frigate to flagship.</summary>
    public static Objective Ships(int hull, long count) => new Objective(Goal.BuildShips, hull, count, Icon.RocketLaunch,
        ($"Build {count} {Hulls[hull].English}", $"{Hulls[hull].Korean} {count}척 건조"),
        ("Order them at the shipyard and collect them when they are ready.", "조선소에서 주문하고 완성되면 수령하세요.")).At(FLEETFACTORY);

    public static Objective Repair(long count) => new Objective(Goal.RepairShips, 0, count, Icon.Wrench,
        (count == 1 ? "Repair a ship" : $"Repair {count} ships", $"함선 {count}척 수리"),
        ("Ships damaged in battle wait at the repair dock.", "전투에서 손상된 함선은 수리 도크에서 기다립니다.")).At(FLEETREPAIR);

    public static Objective Defeat(long level, long times = 1) => new(Goal.Defeat, (long)Foe.Npc, times, Icon.SwordCross,
        times == 1 ? ($"Defeat a level {level} raider fleet", $"레벨 {level} 약탈 함대 격파")
            : ($"Defeat {times} raider fleets", $"약탈 함대 {times}회 격파"),
        ("Open the map, tap a raider and send your fleet.", "지도를 열고 약탈 함대를 눌러 공격하세요."))
    {
        Level = level,
        Shortcut = (MISSION_MOVE_TYPE.SCENE, MapScene),
    };

    public static Objective Bounty(long times) => new(Goal.Defeat, (long)Foe.Bounty, times, Icon.TargetAccount,
        (times == 1 ? "Win a bounty battle" : $"Win {times} bounty battles", $"현상범 전투 {times}회 승리"),
        ("Use a bounty tip-off from the inventory, then hunt the captain down.", "보관함에서 현상범 제보를 사용한 뒤 추적하세요."))
    {
        Shortcut = (MISSION_MOVE_TYPE.SCENE, GalaxyScene),
    };

    public static Objective Research(long times) => new Objective(Goal.FinishResearch, 0, times, Icon.Flask,
        (times == 1 ? "Finish a research" : $"Finish {times} researches", $"연구 {times}회 완료"),
        ("Choose a topic at the research institute.", "연구소에서 주제를 고르세요.")).At(RESEARCHINSTITUTE);

    public static Objective Research(long topic, long level) => new Objective(Goal.ResearchLevel, topic, level, Icon.Flask,
        ($"Research {{@research_name_{topic}}}", $"{{@research_name_{topic}}} 연구"),
        ("Find the topic at the research institute.", "연구소에서 해당 주제를 찾으세요.")).At(RESEARCHINSTITUTE);

    public static Objective Policies(long count) => new Objective(Goal.PoliciesHeld, 0, count, Icon.ScriptText,
        (count == 1 ? "Adopt a policy" : $"Adopt {count} policies", $"정책 {count}개 채택"),
        ("Spend policy points at the headquarters.", "사령부에서 정책 포인트를 사용하세요.")).At(HEADQUARTERS);

    public static Objective Heroes(long count) => new Objective(Goal.HeroesHeld, 0, count, Icon.AccountPlus,
        ($"Have {count} heroes", $"영웅 {count}명 보유"),
        ("Train or recruit them at the academy.", "사관학교에서 양성하거나 영입하세요.")).At(ACADEMY);

    public static Objective HeroLevel(long level) => new Objective(Goal.HeroLevel, 0, level, Icon.AccountStar,
        ($"Raise a hero to level {level}", $"영웅 레벨 {level} 달성"),
        ("Heroes learn from battles, posts and books.", "영웅은 전투, 배치, 아이템으로 성장합니다.")).At(ACADEMY);

    public static Objective PostHero() => new Objective(Goal.PostsHeld, 0, 1, Icon.Briefcase,
        ("Post a hero to a building", "건물에 영웅 배치"),
        ("A posted hero improves the building's work.", "배치된 영웅은 건물의 효율을 높입니다.")).At(RESIDENCE);

    public static Objective Trade(long times) => new Objective(Goal.Trade, 0, times, Icon.SwapHorizontalBold,
        (times == 1 ? "Make a trade" : $"Make {times} trades", $"거래 {times}회"),
        ("Buy an offer or take a gift at the trading post.", "무역소에서 물품을 사거나 선물을 받으세요.")).At(TRADINGPOST);

    public static Objective Refine(BUILDING_LIST refinery) => new Objective(Goal.Refine, 0, 1, Icon.HexagonMultiple,
        ("Refine a batch", "자원 1회 정제"), ("A refinery returns more than you put in.", "정제소는 투입한 것보다 많이 돌려줍니다.")).At(refinery);

    public static Objective TronParts(long count) => new Objective(Goal.MakeTronParts, 0, count, Icon.Robot,
        ($"Make {count} tron parts", $"트론 부품 {count}개 생산"), ("Three parts make a tron.", "부품 세 개로 트론을 조립합니다.")).At(ROBOTICS);

    public static Objective Use(long item, long times, Words name) => new(Goal.UseItem, item, times, Icon.PackageVariant,
        name, ("Your items are in the inventory.", "아이템은 보관함에 있습니다."))
    {
        Shortcut = (MISSION_MOVE_TYPE.INVENTORY, item),
    };

    public static Objective JoinClan() => new(Goal.ClanHeld, 0, 1, Icon.ShieldStar,
        ("Join or found a clan", "클랜 가입 또는 창설"), ("Allies shorten your work and guard your planet.", "동맹은 작업을 돕고 행성을 지켜 줍니다."))
    {
        Shortcut = (MISSION_MOVE_TYPE.UIPOPUP, ClanScreen),
    };

    public static Objective Commander(long level) => new(Goal.CommanderLevel, 0, level, Icon.StarFourPoints,
        ($"Reach commander level {level}", $"사령관 레벨 {level} 달성"),
        ("Building, fighting and missions give experience.", "건설, 전투, 임무로 경험치를 얻습니다."));

    public static Objective Dailies(Goal period, long count) => new(period, 0, count, Icon.CalendarCheck,
        ($"Complete {count} daily missions", $"일일 임무 {count}개 완료"),
        period == Goal.DailiesToday ? ("They renew every day.", "매일 초기화됩니다.")
            : ("The count starts over every week.", "매주 초기화됩니다."));

    static string NameOf(RESOURCE_TYPE resource) => $"{{@{resource.ToString().ToLowerInvariant()}}}";

    Objective At(BUILDING_LIST building) => this with { Shortcut = (MISSION_MOVE_TYPE.BUILDING, (long)building) };
}
