using Halden.Shared.GameData;
using static Halden.Content.Objective;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Content;

/// <summary>
/// The missions. One is offered once the headquarters has its <c>hq_level</c> and its <c>req_id</c> has been claimed;
/// of those on offer, the first in table order is recommended.
/// </summary>
sealed class MissionRows : TableArea
{
    const long FirstBonus = 1001, FirstDaily = 2001, FirstGroup = 3001, FirstNovice = 4001, FirstNormal = 10001;

    readonly HashSet<Icon> drawn = [];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<MissionRows>();

    protected override void Fill()
    {
        Opening();
        for (int level = 5; level <= Economy.TopLevel; level++) Chapter(level);
        Daily();
        Novice();
    }

    // The first quarter of an hour: income, ships, a first fight, then the institutes.
    void Opening()
    {
        Step(1, Build(HEADQUARTERS, 2), ItemIds.SpeedUp(1), 3);
        Step(2, Build(RESIDENCE, 2));
        Step(2, Collect(RESOURCE_TYPE.GOLD, 100));
        Step(2, Ships(1, 10), ItemIds.FleetSpeedUp);
        Step(2, Build(METALMINE, 2));
        Step(2, Collect(RESOURCE_TYPE.METAL, 100));
        Step(2, Build(RADAR, 1));
        Step(2, Defeat(1), ItemIds.BountySearch);
        Step(2, Build(FLEETREPAIR, 1));
        Step(2, Policies(1));
        Step(2, Build(RESOURCESTORAGE, 2));
        Step(2, Build(HEADQUARTERS, 3), ItemIds.Crystals(2));
        Step(3, Bounty(1), ItemIds.Recruit);
        Step(3, Build(RESEARCHINSTITUTE, 1));
        Step(3, Research(ResearchIds.Gunnery, 1), ItemIds.SpeedUp(1));
        Step(3, Build(FLEETFACTORY, 3));
        Step(3, Ships(0, 20), ItemIds.Stamina(1));
        Step(3, Gather(RESOURCE_TYPE.METAL, 200));
        Step(3, Defeat(2), ItemIds.HeroExp(1), 2);
        Step(3, Build(ACADEMY, 1));
        Step(3, Build(RESOURCESTORAGE, 3));
        Step(3, Build(HEADQUARTERS, 4), ItemIds.SupplyCrate);
        Step(4, Build(TRADINGPOST, 1));
        Step(4, Trade(1));
        Step(4, Build(FLEETPRESET, 3));
        Step(4, Defeat(3), ItemIds.BountySearch);
        // By now the fights have left damage behind, which the chain has never asked to mend.
        Step(4, Repair(1), ItemIds.SpeedUp(2));
        Step(4, Build(EMBASSY, 1));
        Step(4, Build(METALMINE, 4));
        Ascend(4);
        Aside(2, Build(VIPSHOP, 1), ItemIds.VipPoints(2));
        Aside(3, Heroes(3), ItemIds.HeroExp(2));
        Aside(3, PostHero(), ItemIds.HeroExp(1));
        Aside(4, JoinClan(), ItemIds.Crystals(2));
    }

    void Chapter(int level)
    {
        switch (level)
        {
            case 5:
                Step(level, Build(FLAGSHIPFACTORY, 1), ItemIds.SealedVault);
                Aside(level, Ships(5, 1), ItemIds.FlagshipExp(2));
                break;
            case 8:
                Step(level, Build(ROBOTICS, 1));
                Aside(level, TronParts(3), ItemIds.RobotCore, 2);
                break;
            case Economy.CosmentLevel:
                Step(level, Build(COSMENTREFINERY, 1), ItemIds.Cosment(3));
                // The first cosment comes as an item, and a refinery with none has nothing to refine.
                Step(level, Use(ItemIds.Cosment(3), 1, ("Use the cosment in your items", "보유 아이템의 코스멘트 사용")));
                Step(level, Refine(COSMENTREFINERY));
                break;
            case Economy.DarkLevel:
                Step(level, Build(DARKREFINERY, 1), ItemIds.Dark(4));
                break;
        }
        // The shipyard keeps pace, rather than climbing five levels at once when the headquarters waits for it.
        foreach (var building in (BUILDING_LIST[])[level % 2 == 0 ? METALMINE : RESIDENCE, FLEETFACTORY])
            if (building != BuildingRows.CompanionOf(level + 1)) Step(level, Build(building, level));
        Step(level, Ships(0, 5 * level), ItemIds.Stamina(1));
        Step(level, Defeat(level - 1), level % 3 == 0 ? ItemIds.BountySearch : ItemIds.SalvagePod);
        Step(level, Repair(1));
        if (level < Economy.TopLevel) Ascend(level);
        if (level % 5 != 0) return;
        Aside(level, Commander(level + 5), ItemIds.Crystals(2));
        Aside(level, HeroLevel(level), ItemIds.HeroExp(1 + level / 10), 3);
        Aside(level, Research(level), ItemIds.SpeedUp(3));
        Aside(level, Bounty(level / 5 + 1), ItemIds.VaultKey);
    }

    // What the next level of the headquarters waits for, and then that level.
    void Ascend(int level)
    {
        Step(level, Build(BuildingRows.CompanionOf(level + 1), level));
        Step(level, Build(RESOURCESTORAGE, level));
        Step(level, Build(HEADQUARTERS, level + 1), ItemIds.Crystals(2), 1 + level / 5);
    }

    void Step(int level, Objective objective, long item = 0, long count = 1)
    {
        var row = Normal(level, objective, item, count);
        row.order = Tables.mission.data.Count;
    }

    // On the list, but never recommended.
    void Aside(int level, Objective objective, long item, long count = 1) => Normal(level, objective, item, count);

    BaseMissionListDTO Normal(int level, Objective objective, long item, long count)
    {
        var rows = Tables.mission.data;
        var row = Row<BaseMissionListDTO>(FirstNormal + rows.Count, level, objective, item, count);
        // Missions of one kind follow each other, which keeps the list short.
        row.req_id = rows.FindLast(other => Goals.Of(other) == objective.Goal && other.type_param == objective.Subject)?.id ?? 0;
        rows.Add(row);
        return row;
    }

    void Daily()
    {
        (int Level, Objective Objective, long Item)[] dailies =
        [
            (1, Collect(RESOURCE_TYPE.GOLD, 3000), ItemIds.Metal(1)), (1, Collect(RESOURCE_TYPE.METAL, 3000), ItemIds.Gold(1)),
            (1, Construct(3), ItemIds.SpeedUp(2)), (1, Ships(0, 30), ItemIds.FleetSpeedUp),
            (1, Defeat(1, times: 3), ItemIds.Stamina(1)),
            (2, Gather(RESOURCE_TYPE.METAL, 2000), ItemIds.SalvagePod), (3, Research(1), ItemIds.HeroExp(1)),
            (3, Bounty(1), ItemIds.BountySearch), (4, Trade(2), ItemIds.VipPoints(1)),
        ];
        foreach (var (i, (level, objective, item)) in dailies.Index())
            Tables.missionDaily.data.Add(Row<BaseMissionListDTO>(FirstDaily + i, level, objective, item));

        (Objective Objective, long Item)[] bonuses =
        [
            (Dailies(Goal.DailiesToday, 5), ItemIds.Crystals(2)), (Dailies(Goal.DailiesThisWeek, 10), ItemIds.SupplyCrate),
            (Dailies(Goal.DailiesThisWeek, 20), ItemIds.VaultKey), (Dailies(Goal.DailiesThisWeek, 30), ItemIds.Crystals(3)),
        ];
        foreach (var (i, (objective, item)) in bonuses.Index())
            Tables.missionBonus.data.Add(Row<BaseMissionListDTO>(FirstBonus + i, 1, objective, item));
    }

    // A novice group sums up a stretch of the main chain. Where its task is one that the chain also sets, it is worded as
    // the milestone it is, so that the HUD's mission and the novice list don't seem to hold the same mission twice.
    void Novice()
    {
        Group(Icon.HomeCity, ("Found a colony", "식민지 건설"), ItemIds.StarterCrate,
            Headquarters(2), Construct(5), Collect(RESOURCE_TYPE.GOLD, 500), Collect(RESOURCE_TYPE.METAL, 500));
        Group(Icon.RocketLaunch, ("Take to the stars", "우주로 진출"), ItemIds.BuildQueue,
            // Any item counts; the way there leads to the crate that the group before gave.
            Use(0, 1, ("Use an item", "아이템 사용")) with { Shortcut = (MISSION_MOVE_TYPE.INVENTORY, ItemIds.StarterCrate) },
            Ships(0, 20) with { Task = ("Put 20 new ships into service", "새 함선 20척 취역") },
            Defeat(1, times: 2), Gather(RESOURCE_TYPE.METAL, 500));
        Group(Icon.Bank, ("Raise a nation", "국가의 기틀"), ItemIds.Veteran, Headquarters(5), Research(3), Policies(3),
            Heroes(3) with { Task = ("Gather a staff of 3 heroes", "영웅 3명으로 참모진 구성") });
        Group(Icon.Crown, ("Make your name", "명성을 떨치다"), ItemIds.Crystals(3), Headquarters(8),
            Defeat(6) with { Task = ("Best a level 6 raider fleet", "레벨 6 약탈 함대 제압") },
            Bounty(2) with { Task = ("Bring 2 wanted captains to justice", "현상범 2명 처단") },
            Commander(10) with { Task = ("Rise to commander level 10", "사령관 레벨 10까지 성장") });

        static Objective Headquarters(long level)
        {
            string name = $"{{@bl_name_{(long)HEADQUARTERS}}}";
            return Build(HEADQUARTERS, level) with { Task = ($"Bring your {name} to level {level}", $"{name} {level}레벨까지 강화") };
        }
    }

    void Group(Icon icon, Words name, long prize, params Objective[] objectives)
    {
        var rows = Tables.missionNovice.data;
        long previous = rows.LastOrDefault()?.group_id ?? 0;
        long group = previous == 0 ? FirstGroup : previous + 1;
        int stage = (int)(2 * (group - FirstGroup + 1));
        Term($"mission_group_desc_{group}", name);
        Reward(group, stage + 2, prize, 1);
        foreach (var objective in objectives)
        {
            var row = Row<NoviceMissionListDTO>(FirstNovice + rows.Count, 1, objective, ItemIds.SpeedUp(1), stage);
            (row.group_id, row.req_group_id, row.group_icon, row.order) = (group, previous, Picture(icon), rows.Count + 1);
            rows.Add(row);
        }
    }

    TRow Row<TRow>(long id, int level, Objective objective, long item, long count = 1) where TRow : BaseMissionListDTO, new()
    {
        // The description is all that the HUD shows of a mission, so it states the task.
        Describe("mission", id, objective.Heading, objective.Task);
        Reward(id, level, item, count);
        var (category, type) = objective.Goal.Columns();
        return new()
        {
            id = id, icon = Picture(objective.Icon), hq_level = level, category = category, type = type,
            type_param = objective.Subject, value_param = objective.Target, level_param = objective.Level,
            move_type = (long)objective.Shortcut.Type, move_target = objective.Shortcut.Target,
        };
    }

    // The early missions pay for the next step; later ones only help.
    void Reward(long id, int level, long item, long count)
    {
        double share = 0.4 + 1.6 / level;
        Tables.missionReward.data.Add(new()
        {
            id = id, exp = Round(20 * Math.Pow(level, 1.5)), item_id = item, item_qty = item == 0 ? 0 : count,
            gold = Round(share * Economy.Gold(level)), metal = Round(share * Economy.Metal(level)),
            cosment = Round(share * Economy.Cosment(level)), dark = Round(share * Economy.Dark(level)),
        });
    }

    string Picture(Icon icon)
    {
        string name = $"ico_mission_{icon}".ToLowerInvariant();
        if (drawn.Add(icon)) Add(Make.Tile("ui_etc", name, icon, Palette.Accent));
        return name;
    }
}
