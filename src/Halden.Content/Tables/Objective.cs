/*
 * Builds the tasks put before the player, each pairing a goal and the amount to reach with an
 * icon, English and Korean wording and a shortcut. Callers go through the static factories, which
 * fill the constructor and then set the shortcut, either in an initialiser or through At; a few
 * leave it at its default. Heading is worked out from the goal's category whenever it is read. The
 * properties can't be set after construction, so a variation is made by copying the record.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Content;

/// <summary>Something to do, worded, with the place that its shortcut leads to.</summary>
sealed record Objective(Goal Goal, long Subject, long Target, Icon Icon, Words Task)
{
    /// <summary>
    /// What a shortcut's target means depends on the move type beside it: the scene numbers go with
    /// SCENE and ClanScreen with UIPOPUP, while BUILDING and INVENTORY carry a building or item id.
    /// </summary>
    const long MapScene = 2, GalaxyScene = 3, ClanScreen = 1;

    /// <summary>
    /// Ships picks from this list by hull number, so the order matters: 0 gives "ships", 5 gives
    /// "flagship", and a number outside 0 to 5 throws.
    /// </summary>
    static readonly Words[] Hulls =
    [
        ("ships", "함선"), ("frigates", "호위함"), ("destroyers", "구축함"), ("cruisers", "순양함"), ("battleships", "전함"),
        ("flagship", "기함"),
    ];

    /// <summary>
    /// Among the factories only Defeat sets this. The others leave it 0 and put any level they need
    /// in Target.
    /// </summary>
    public long Level { get; init; }
    public (MISSION_MOVE_TYPE Type, long Target) Shortcut { get; init; }

    public Words Heading => (MISSION_CATEGORY)Goal.Columns().Category switch
    {
        MISSION_CATEGORY.BUILDING => ("Construction", "건설"),
        MISSION_CATEGORY.RESEARCH or MISSION_CATEGORY.TRON => ("Science", "과학"),
        MISSION_CATEGORY.FLEET => ("The navy", "함대"),
        MISSION_CATEGORY.RESOURCE or MISSION_CATEGORY.TRADE => ("Economy", "경제"),
        MISSION_CATEGORY.HERO => ("Heroes", "영웅"),
        _ => ("Government", "국정"),
    };

    public static Objective Build(BUILDING_LIST building, long level)
    {
        string name = $"{{@bl_name_{(long)building}}}";
        return new Objective(Goal.BuildingLevel, (long)building, level, level == 1 ? Icon.Crane : Icon.ArrowUpBold,
            level == 1 ? ($"Build the {name}", $"{name} 건설") : ($"Upgrade the {name} to level {level}", $"{name} 레벨 {level} 달성"))
                .At(building);
    }

    public static Objective Construct(long times) => new Objective(Goal.Construct, 0, times, Icon.Crane,
        ($"Finish {times} constructions or upgrades", $"건설 또는 업그레이드 {times}회 완료")).At(HEADQUARTERS);

    /// <summary>
    /// Gold leads to the residence, and every other resource to the metal mine.
    /// </summary>
    public static Objective Collect(RESOURCE_TYPE resource, long amount) =>
        new Objective(Goal.Collect, (long)resource, amount, Icon.HandCoin,
            ($"Collect {amount:N0} {NameOf(resource)}", $"{NameOf(resource)} {amount:N0} 수집"))
                .At(resource == RESOURCE_TYPE.GOLD ? RESIDENCE : METALMINE);

    /// <summary>
    /// The map is a scene and not a building, so the shortcut is set in the initialiser instead of
    /// through At.
    /// </summary>
    public static Objective Gather(RESOURCE_TYPE resource, long amount) => new(Goal.Gather, (long)resource, amount, Icon.Pickaxe,
        ($"Gather {amount:N0} {NameOf(resource)} on the map", $"지도에서 {NameOf(resource)} {amount:N0} 채집"))
    {
        Shortcut = (MISSION_MOVE_TYPE.SCENE, MapScene),
    };

    /// <summary>Hull 0 is any ship, and 1 to 5 are frigate to flagship.</summary>
    public static Objective Ships(int hull, long count) => new Objective(Goal.BuildShips, hull, count, Icon.RocketLaunch,
        ($"Build {count} {Hulls[hull].English}", $"{Hulls[hull].Korean} {count}척 건조")).At(FLEETFACTORY);

    public static Objective Repair(long count) => new Objective(Goal.RepairShips, 0, count, Icon.Wrench,
        (count == 1 ? "Repair a ship" : $"Repair {count} ships", $"함선 {count}척 수리")).At(FLEETREPAIR);

    /// <summary>
    /// The level is worded only for a single fight. With times 3 the task reads "Defeat 3 raider
    /// fleets", and the level is kept in Level alone.
    /// </summary>
    public static Objective Defeat(long level, long times = 1) => new(Goal.Defeat, (long)Foe.Npc, times, Icon.SwordCross,
        times == 1 ? ($"Defeat a level {level} raider fleet", $"레벨 {level} 약탈 함대 격파")
            : ($"Defeat {times} raider fleets", $"약탈 함대 {times}회 격파"))
    {
        Level = level,
        Shortcut = (MISSION_MOVE_TYPE.SCENE, MapScene),
    };

    /// <summary>
    /// Shares Goal.Defeat with raider fleets; the Foe stored as Subject is what tells the two
    /// apart.
    /// </summary>
    public static Objective Bounty(long times) => new(Goal.Defeat, (long)Foe.Bounty, times, Icon.TargetAccount,
        (times == 1 ? "Win a bounty battle" : $"Win {times} bounty battles", $"현상범 전투 {times}회 승리"))
    {
        Shortcut = (MISSION_MOVE_TYPE.SCENE, GalaxyScene),
    };

    public static Objective Research(long times) => new Objective(Goal.FinishResearch, 0, times, Icon.Flask,
        (times == 1 ? "Finish a research" : $"Finish {times} researches", $"연구 {times}회 완료")).At(RESEARCHINSTITUTE);

    /// <summary>
    /// With two arguments the task is tied to one topic and Target is a level, which the wording
    /// leaves out. With one argument, Target is a count of finished researches and Subject stays 0.
    /// </summary>
    public static Objective Research(long topic, long level) => new Objective(Goal.ResearchLevel, topic, level, Icon.Flask,
        ($"Research {{@research_name_{topic}}}", $"{{@research_name_{topic}}} 연구")).At(RESEARCHINSTITUTE);

    public static Objective Policies(long count) => new Objective(Goal.PoliciesHeld, 0, count, Icon.ScriptText,
        (count == 1 ? "Adopt a policy" : $"Adopt {count} policies", $"정책 {count}개 채택")).At(HEADQUARTERS);

    public static Objective Heroes(long count) => new Objective(Goal.HeroesHeld, 0, count, Icon.AccountPlus,
        ($"Have {count} heroes", $"영웅 {count}명 보유")).At(ACADEMY);

    public static Objective HeroLevel(long level) => new Objective(Goal.HeroLevel, 0, level, Icon.AccountStar,
        ($"Raise a hero to level {level}", $"영웅 레벨 {level} 달성")).At(ACADEMY);

    public static Objective PostHero() => new Objective(Goal.PostsHeld, 0, 1, Icon.Briefcase,
        ("Post a hero to a building", "건물에 영웅 배치")).At(RESIDENCE);

    public static Objective Trade(long times) => new Objective(Goal.Trade, 0, times, Icon.SwapHorizontalBold,
        (times == 1 ? "Make a trade" : $"Make {times} trades", $"거래 {times}회 완료")).At(TRADINGPOST);

    /// <summary>
    /// The refinery reaches only the shortcut. Subject stays 0, so the objective itself doesn't
    /// record which refinery was meant.
    /// </summary>
    public static Objective Refine(BUILDING_LIST refinery) => new Objective(Goal.Refine, 0, 1, Icon.HexagonMultiple,
        ("Refine a batch", "자원 1회 정제")).At(refinery);

    public static Objective TronParts(long count) => new Objective(Goal.MakeTronParts, 0, count, Icon.Robot,
        ($"Make {count} tron parts", $"트론 부품 {count}개 생산")).At(ROBOTICS);

    /// <summary>
    /// The caller supplies the whole wording, and the item id serves as both Subject and shortcut
    /// target.
    /// </summary>
    public static Objective Use(long item, long times, Words name) => new(Goal.UseItem, item, times, Icon.PackageVariant, name)
    {
        Shortcut = (MISSION_MOVE_TYPE.INVENTORY, item),
    };

    public static Objective JoinClan() => new(Goal.ClanHeld, 0, 1, Icon.ShieldStar,
        ("Join or found a clan", "클랜 가입 또는 창설"))
    {
        Shortcut = (MISSION_MOVE_TYPE.UIPOPUP, ClanScreen),
    };

    /// <summary>
    /// No shortcut is set, so it keeps the default: move type value 0 and target 0. Dailies does
    /// the same.
    /// </summary>
    public static Objective Commander(long level) => new(Goal.CommanderLevel, 0, level, Icon.StarFourPoints,
        ($"Reach commander level {level}", $"사령관 레벨 {level} 달성"));

    /// <summary>
    /// The caller's goal decides what is counted; the wording is the same whichever goal is passed.
    /// </summary>
    public static Objective Dailies(Goal period, long count) => new(period, 0, count, Icon.CalendarCheck,
        ($"Complete {count} daily missions", $"일일 임무 {count}개 완료"));

    static string NameOf(RESOURCE_TYPE resource) => $"{{@{resource.ToString().ToLowerInvariant()}}}";

    /// <summary>
    /// Returns a copy with only the shortcut changed, so callers must use the result. Factories
    /// that chain it write out new Objective, because a bare new(...) has no type to call a method
    /// on.
    /// </summary>
    Objective At(BUILDING_LIST building) => this with { Shortcut = (MISSION_MOVE_TYPE.BUILDING, (long)building) };
}
