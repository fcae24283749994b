/*
 * Fills the rewards window for one type of ranking. Show clears the old rows, takes the two kinds
 * of reward from the type's record and the amounts from its reward rows, and clones a sample into
 * the top or the band grid for each. A band's text is worked out from the row before it, so the
 * order of the table decides the ranges.
 */
using Reward = Halden.Shared.GameData.ClanFameRankRewardDTO.ClanFameRankRewardListDTO;

namespace Halden.Client;

/// <summary>What a period's places bring: one row for each top place, then one for each band of the places below.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanRankingReward : UIBase
{
    static TermModel Terms => TermModel.instance;

    public LocalizationParamsManager lblMyRank;
    public ScrollView viewTopReward, viewOtherReward;
    public Grid gridTop, gridOther;
    public ClanRankingRewardDragView sampleTopItem, sampleOtherItem;
    public SceneObject objEmpty, objRewards;

    public void Show(long fameRankTypeID, long myRank)
    {
        Show();
        Clear();
        lblMyRank.SetParameterValue(myRank > 0 ? $"{myRank}" : Terms.getTerm("none_qty"), 0);
        var tables = GameDataModel.instance;
        var type = tables.clanFameRankType.data.Find(row => row.id == fameRankTypeID);
        var rewards = tables.clanFameRankReward.data.FindAll(row => row.id == fameRankTypeID);
        bool none = type == null || rewards.Count == 0;
        objEmpty.SetActive(none);
        // Without rewards the headings would stand over nothing.
        objRewards.SetActive(!none);
        if (type != null)
        {
            var prev = new Reward();
            foreach (var reward in rewards)
            {
                // Rank type 0 is a single place; any other is a band whose rank is a percentage.
                bool top = reward.rank_type == 0;
                var row = (top ? sampleTopItem : sampleOtherItem).Instantiate(top ? gridTop.Object : gridOther.Object);
                row.SetActive(true);
                row.SetData(RankText(reward, prev), type.reward1_type, reward.reward1_value, type.reward2_type, reward.reward2_value);
                // Only a top row can be matched, since a band's percentage can't be compared with
                // a place.
                row.objFrame.SetActive(top && reward.rank == myRank);
                // After top place 3, a band of 10 reads from place 4 to 10%, and a following band
                // of 30 becomes the range from 10 to 30.
                prev = reward;
            }
        }
        gridTop.Reposition();
        gridOther.Reposition();
        viewTopReward.ResetPosition();
        viewOtherReward.ResetPosition();
    }

    public override void Hide()
    {
        Clear();
        base.Hide();
    }

    /// <summary>A top place, the first band after the top places (from the next place up to a percentage), or a band.</summary>
    public static string RankText(Reward reward, Reward prev) =>
        reward.rank_type == 0 ? $"{reward.rank}"
        : prev.rank_type != 0 ? Terms.GetTermTerm("rank_range", prev.rank, reward.rank)
        : $"{Terms.GetTermTerm("rank_th", prev.rank + 1)} ~ {reward.rank}%";

    void Clear()
    {
        // The samples are children of the grids as well and have to survive, or the next Show
        // would have nothing to clone. Each list of children is copied first because destroying
        // one changes it.
        foreach (var (grid, sample) in new[] { (gridTop, sampleTopItem), (gridOther, sampleOtherItem) })
            foreach (var child in grid.Object.Children.ToList())
                if (child != sample.Object) child.Destroy();
    }
}
