using ExpeditionRow = Halden.Shared.GameData.ExpeditionDTO.ExpeditionListDTO;
using DifficultyRow = Halden.Shared.GameData.ExpeditionDifficultyDTO.ExpeditionDifficultyListDTO;

namespace Halden.Client;

/// <summary>What the expedition screens look up for a listed expedition, and the texts that they share.</summary>
public sealed record ExpeditionRows(ExpeditionRow Expedition, DifficultyRow Difficulty, long SuccessItem, long FailureItem,
    long BonusItem)
{
    public const long FailureReward = 0, SuccessReward = 1, BonusReward = 2;

    static readonly Color Orange = new(1, 0.6f, 0, 1);

    /// <summary>The rows of an expedition; null when its expedition or difficulty row is missing.</summary>
    public static ExpeditionRows? Of(long expeditionId)
    {
        var tables = GameDataModel.instance;
        if (tables.expedition.data.Find(row => row.id == expeditionId) is not { } row
            || tables.expeditionDifficulty.data.Find(each => each.difficulty == row.difficulty) is not { } difficulty)
            return null;
        return new(row, difficulty, Reward(SuccessReward), Reward(FailureReward), Reward(BonusReward));

        long Reward(long type) => tables.expeditionReward.data
            .Find(reward => reward.expedition_id == expeditionId && reward.reward_type == type)?.item_id ?? 0;
    }

    public string Title => $"{Terms.getTerm("fed_difficult_" + Expedition.difficulty).TrimEnd()} {Terms.getTerm("fed_explore_" + Expedition.type)}";

    public string Members(long heroCount) =>
        $"{Terms.getTerm("fed_join_member")} : {Terms.MakeColorText($"{heroCount} / {Difficulty.join_member}",
            heroCount < Difficulty.join_member ? Theme.Text : Theme.Good)}";

    /// <summary>How long it runs, shortened by the clan's research.</summary>
    public long Duration => BuffUtil.GetBufTime(Expedition.progress_time, ClanModel.instance.research?.expedition_time_down ?? 0);

    /// <summary>Red below 36, orange below 66, green from there on.</summary>
    public static Color RateColour(long rate) => rate < 36 ? Theme.Bad : rate < 66 ? Orange : Theme.Good;

    public static string Rate(long rate) => Terms.MakeColorText(rate + "%", RateColour(rate));

    /// <summary>Whether the item is a box, which gives all that it holds, or, where asked, a random box, which gives one of it.</summary>
    public static bool IsBox(long item, bool orRandom) => item != 0 && GameDataModel.instance.GetItemInfoById(item) is { } row
        && (row.category == (long)Constant.ITEM_CATEGORY.BOX || orRandom && row.category == (long)Constant.ITEM_CATEGORY.RANDOM_BOX);

    static TermModel Terms => TermModel.instance;
}
