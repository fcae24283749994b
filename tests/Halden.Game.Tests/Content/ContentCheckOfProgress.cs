/*
 * Simulates a nation's growth in memory from the tables, as two maps of levels, one for buildings
 * and one for research. TryUpgrade and TryResearch raise one entry by a single level if the next
 * row exists, its requirements are met and its cost fits the storage; nothing is ever deducted.
 * One test climbs until no step is possible and expects every maximum, the other follows the
 * recommended missions in order. Each test starts from its own fresh maps.
 */
using Halden.Content;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>Plays the tables through with a nation that has all the time in the world, but only its own storage.</summary>
public sealed class ContentCheckOfProgress
{
    readonly GameTables tables = TableSet.Build();
    readonly Dictionary<long, long> research = [];

    /// <summary>
    /// The starting state: buildings not listed here count as level 0.
    /// </summary>
    readonly Dictionary<BUILDING_LIST, long> buildings = new()
    {
        [HEADQUARTERS] = 1, [RESIDENCE] = 1, [METALMINE] = 1, [RESOURCESTORAGE] = 1, [FLEETFACTORY] = 1, [FLEETPRESET] = 1,
    };

    [Fact]
    public void EveryBuildingAndResearchLevelCanBeReachedAndAfforded()
    {
        // Each pass takes at most one step, since Any stops at the first success, and tries
        // research only when no building can rise. It ends because levels only go up and a level
        // without a row is refused.
        while (Enum.GetValues<BUILDING_LIST>().Any(TryUpgrade) || tables.research.data.Any(topic => TryResearch(topic.id))) { }

        // The id is part of the compared pair so that a failure shows which building fell short.
        Assert.All(Enum.GetValues<BUILDING_LIST>(), id => Assert.Equal((id, tables.GetBuildingMaxLev(id)), (id, LevelOf(id))));
        Assert.All(tables.researchLevel.data, step => Assert.True(Knows(step.id, step.level), $"{step.id} level {step.level}"));
    }

    [Fact]
    public void TheRecommendedMissionsLeadToTheTopWithoutADetour()
    {
        foreach (var mission in tables.mission.data.Where(row => row.order != 0).OrderBy(row => (row.hq_level, row.order)))
        {
            Assert.True(mission.hq_level <= LevelOf(HEADQUARTERS), $"{mission.id} is never offered");
            // A mission on the path may wait only for another on the path; a prerequisite with
            // order 0 would force a detour.
            Assert.True(mission.req_id == 0 || tables.GetMissionData(mission.req_id)?.order > 0,
                $"{mission.id} waits for an aside");
            if (Goals.Of(mission) == Goal.BuildingLevel)
            {
                // Raises this building alone. If it needs another building or research that
                // earlier missions didn't bring about, the test fails instead of filling the gap.
                var building = (BUILDING_LIST)mission.type_param;
                Assert.True(LevelOf(building) < mission.value_param, $"{mission.id} asks for what has been done");
                while (LevelOf(building) < mission.value_param) Assert.True(TryUpgrade(building), $"{mission.id} is stuck");
            }
            // One step must succeed, so the topic may not be at its top or still locked.
            if (Goals.Of(mission) == Goal.ResearchLevel) Assert.True(TryResearch(mission.type_param), $"{mission.id} is stuck");
            if (mission.move_type == (long)MISSION_MOVE_TYPE.BUILDING)
                Assert.True(Has(mission.move_target, 1), $"{mission.id} leads nowhere");
            // Checked after the goal is carried out, so a mission that raises the storage may pay
            // a reward that needs the new room.
            var reward = tables.missionReward.GetReward(mission.id)!;
            Assert.True(CanHold(reward.gold, reward.metal, reward.cosment, reward.dark), $"{mission.id} pays too much");
        }
        Assert.Equal(tables.GetBuildingMaxLev(HEADQUARTERS), LevelOf(HEADQUARTERS));
    }

    long LevelOf(BUILDING_LIST id) => buildings.GetValueOrDefault(id);

    /// <summary>
    /// An absent building has level 0, so a requirement of level 0 is met without any building.
    /// </summary>
    bool Has(long building, long level) => LevelOf((BUILDING_LIST)building) >= level;

    bool Knows(long topic, long level) => research.GetValueOrDefault(topic) >= level;

    bool TryUpgrade(BUILDING_LIST id)
    {
        if (tables.GetBuildingBaseLev(id, LevelOf(id) + 1) is not { } next
            || !Has(next.req_bl_id1, next.req_bl_lv1) || !Has(next.req_bl_id2, next.req_bl_lv2)
            || !Knows(next.req_rs_id1, next.req_rs_lv1) || !Knows(next.req_rs_id2, next.req_rs_lv2)
            || !CanHold(next.cost_gold, next.cost_metal, next.cost_cosment, next.cost_dark)) return false;
        buildings[id] = LevelOf(id) + 1;
        return true;
    }

    bool TryResearch(long id)
    {
        if (tables.GetResearchLevelInfo(id, research.GetValueOrDefault(id) + 1) is not { } next
            || LevelOf(RESEARCHINSTITUTE) < next.req_bl_level
            || !Knows(next.req_rs_id1, next.req_rs_level1) || !Knows(next.req_rs_id2, next.req_rs_level2)
            || !CanHold(next.cost_gold, next.cost_metal, next.cost_cosment, next.cost_dark)) return false;
        research[id] = next.level;
        return true;
    }

    // Cosment and dark matter count as out of reach until their refinery stands.
    bool CanHold(long gold, long metal, long cosment, long dark)
    {
        // A cost equal to the capacity fits. The same check serves upgrades, research and mission
        // rewards.
        var (storage, level) = (tables.resourceStorageLevel, LevelOf(RESOURCESTORAGE));
        return gold <= storage.Capacity(level, row => row.max_gold) && metal <= storage.Capacity(level, row => row.max_metal)
            && cosment <= (LevelOf(COSMENTREFINERY) > 0 ? storage.Capacity(level, row => row.max_cosment) : 0)
            && dark <= (LevelOf(DARKREFINERY) > 0 ? storage.Capacity(level, row => row.max_dark) : 0);
    }
}
