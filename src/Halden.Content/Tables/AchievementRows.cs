/*
 * Fills the achievement tables. Each call in Fill adds one achievement, its texts and icon, then
 * one level row and one reward row for every step. The rows are tied together by an id taken from
 * the table's size, so the order of the calls decides the ids.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The achievements: lifetime goals in rising steps, paid in crystals.</summary>
sealed class AchievementRows : TableArea
{
    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<AchievementRows>();

    protected override void Fill()
    {
        Achievement(Goal.BuildingLevel, (long)BUILDING_LIST.HEADQUARTERS, [5, 10, 15, 20, 25], Icon.Bank,
            ("Founder", "건국자"), ("Raise the headquarters to level {0}.", "사령부 레벨 {0} 달성"));
        Achievement(Goal.BuildShips, 0, [100, 500, 2000, 5000, 20_000], Icon.RocketLaunch,
            ("Shipwright", "조선공"), ("Build {0} ships.", "함선 {0}척 건조"));
        Achievement(Goal.Defeat, (long)Foe.Npc, [5, 25, 100, 300, 1000], Icon.SwordCross,
            ("Raiders' Bane", "약탈자의 천적"), ("Defeat {0} raider fleets.", "약탈 함대 {0}회 격파"));
        Achievement(Goal.Gather, 0, [5000, 50_000, 250_000, 1_000_000, 5_000_000], Icon.Pickaxe,
            ("Prospector", "탐광자"), ("Gather {0} resources on the map.", "지도에서 자원 {0} 채집"));
        Achievement(Goal.FinishResearch, 0, [5, 20, 50, 100, 200], Icon.Flask, ("Scholar", "학자"),
            ("Finish {0} researches.", "연구 {0}회 완료"));
    }

    void Achievement(Goal goal, long subject, long[] steps, Icon icon, Words name, Words description)
    {
        // Counts the rows already there, so ids run from 1 in the order of Fill. Append new
        // achievements at the end: one put in between would renumber those after it, along with
        // their icons and texts.
        long id = Tables.achievement.data.Count + 1;
        var (category, type) = goal.Columns();
        Tables.achievement.data.Add(new()
        {
            id = id, achieve_icon = $"ico_achievement_{id}", category = category, type = type, type_param = subject,
        });
        // The doubled braces leave a literal {0} behind the name, as in "Founder {0}", to be
        // filled in later.
        Describe("achievement", id, ($"{name.English} {{0}}", $"{name.Korean} {{0}}"), description);
        Add(Make.Tile("ui_etc", $"ico_achievement_{id}", icon, Palette.Gold));
        foreach (int level in Levels(steps.Length))
        {
            // Achievement 2 at level 3 gets 203, which stays unique below 100 levels.
            long idx = 100 * id + level;
            Tables.achievementLevel.data.Add(new() { idx = idx, id = id, level = level, achieve_value = steps[level - 1] });
            Tables.achievementReward.data.Add(new()
            {
                idx = idx, id = id, level = level, reward_type = (long)RESOURCE_TYPE.CRYSTAL, reward_value = Grow(20, 2, level),
            });
        }
    }
}
