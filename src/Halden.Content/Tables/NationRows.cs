/*
 * Fills the tables for three ladders of progress: commander levels with their rewards, fame tiers
 * split into ranks, and VIP levels with their benefits. Fill drives it all, and the helpers append
 * rows to the shared Tables as well as the terms and pictures that go with them. Thresholds follow
 * power curves that start from zero at level 1, except for fame, whose first points are given by
 * hand and must line up from tier to tier.
 */
using Halden.Shared.GameData;

namespace Halden.Content;

/// <summary>The commander's levels, fame grades and VIP levels.</summary>
sealed class NationRows : TableArea
{
    public const int TopLevel = 40, TopVipLevel = 10;
    const int RanksPerTier = 3;
    const long FreeFinishBenefit = 1;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<NationRows>();

    protected override void Fill()
    {
        foreach (int level in Levels(TopLevel)) AddLevel(level);
        AddFame(1, 0, ("Outrider", "개척자"), Palette.Orange);
        AddFame(2, 1500, ("Warden", "수호자"), Palette.Metal);
        AddFame(3, 3000, ("Marshal", "원수"), Palette.Gold);
        AddFame(4, 4500, ("Sovereign", "군주"), Palette.Accent);
        AddFame(5, 6000, ("Legend", "전설"), Palette.Alien, ranks: 1);
        foreach (int rank in Levels(RanksPerTier)) Term($"rom_num_{rank}", new('I', rank), new('I', rank));
        foreach (int level in Levels(TopVipLevel)) AddVipLevel(level);
        Term($"vip_benefit_desc_{FreeFinishBenefit}", "Free construction finish +{0_time}", "무료 건설 완료 시간 +{0_time}");
    }

    void AddLevel(int level)
    {
        Tables.nationLevel.data.Add(new()
        {
            lv = level, start_exp = Round(60 * Math.Pow(level - 1, 2.4)), policy_point = level == 1 ? 0 : 1,
        });
        if (level == 1) return;
        // Integer division raises the item size at levels 9, 18, 27 and 36, so levels 2 to 8 give
        // size 1 and level 40 gives size 5.
        int size = 1 + level / 9;
        Reward(ItemIds.Gold(size), 2);
        Reward(ItemIds.Metal(size), 2);
        Reward(ItemIds.SpeedUp(size), 2);
        Reward(level % 5 == 0 ? ItemIds.Crystals(3) : ItemIds.Stamina(1), 1);

        void Reward(long item, long count) =>
            Tables.nationLevelReward.data.Add(new() { lv = level, item_id = item, item_qty = count });
    }

    // Within a tier the ranks count down: III, II, I.
    void AddFame(int tier, long firstPoint, Words name, Color tint, int ranks = RanksPerTier)
    {
        Term($"fame_tier_{tier}", name);
        for (int step = 0; step < ranks; step++)
        {
            // Thresholds rise by 500 a step while the rank falls: tier 1 has rank 3 from 0, rank 2
            // from 500 and rank 1 from 1000, so tier 2 begins at 1500. The running idx follows the
            // order of the calls in Fill, which therefore has to go from the lowest tier up.
            Tables.fame.data.Add(new()
            {
                idx = Tables.fame.data.Count + 1, tier = tier, rank = ranks - step, start_point = firstPoint + 500 * step,
                item_id = ItemIds.Crystals(2), item_qty = tier,
            });
        }
        // Counts from 0, so there is one picture more than there are ranks. Rank 0 gives an empty
        // numeral and with it the starred emblem, as do both pictures of a tier with a single
        // rank.
        for (int rank = 0; rank <= ranks; rank++)
        {
            string numeral = ranks == 1 ? "" : new('I', rank);
            Add(Make.Picture("ui_etc", $"Ranking_{tier}_{rank}", 192, 192, s => numeral == ""
                ? s.Emblem(Icon.ShieldStar, tint, 0.95f)
                : s.Emblem(Icon.Shield, tint, 0.95f).Text(numeral, 96, 92, 76, Palette.Panel)));
        }
    }

    // Every nation begins at level 1, which grants nothing yet.
    void AddVipLevel(int level)
    {
        // Has to agree with the first benefit below, which starts at level 2 with a step of 30: at
        // level 4 both come to 90.
        long freeFinish = 30 * (level - 1);
        Tables.vipLevel.data.Add(new()
        {
            lv = level, start_point = Round(50 * Math.Pow(level - 1, 2.3)), free_speedup = freeFinish,
        });
        (long Buff, int FromLevel, long Step)[] benefits =
            [(0, 2, 30), (2017, 2, 3), (2018, 2, 3), (2001, 3, 2), (2003, 4, 2), (4003, 5, 3), (2039, 6, 3), (3001, 8, 2),
                (3061, 9, 2)];
        // The list is sorted by FromLevel, so a benefit keeps its position i at each level that
        // has it; at level 4, buff 2003 gets idx 404. value is the gain per level and
        // accumulate_value the total so far, which for buff 2017 at level 4 is 3 * 3 = 9. Level 1
        // gets no rows.
        Tables.vipBenefit.data.AddRange(benefits.Where(benefit => level >= benefit.FromLevel).Select((benefit, i) =>
            new VipBenefitDTO.VipBenefitListDTO
            {
                idx = 100 * level + i, lv = level, type = benefit.Buff == 0 ? FreeFinishBenefit : 0, buff_id = benefit.Buff,
                value = benefit.Step, accumulate_value = benefit.Step * (level - benefit.FromLevel + 1),
            }));
    }
}
