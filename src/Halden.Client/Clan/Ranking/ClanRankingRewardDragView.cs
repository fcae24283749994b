/*
 * Shows one reward row: the place as a medal or as text, then two resources with their amounts.
 * ClanRankingReward makes the text and sets the frame itself.
 */
namespace Halden.Client;

/// <summary>One place or band of places and the two amounts that it brings.</summary>
public sealed partial class ClanRankingRewardDragView : Behaviour
{
    public Label lblRank, lblRewardValue1, lblRewardValue2;
    public Sprite sprReward1, sprReward2;
    public SceneObject objFrame;
    public List<SceneObject> objTops = [];

    public void SetData(string rankName, long rewardType1, long rewardValue1, long rewardType2, long rewardValue2)
    {
        // The text itself is compared, so "2" lights the second medal, while a band's text lights
        // none.
        foreach (var (i, badge) in objTops.Index()) badge.SetActive(rankName == $"{i + 1}");
        // Reads the medals just set, so it has to follow the loop: the text shows only when no
        // medal does.
        lblRank.SetActive(!objTops.Exists(badge => badge.Active));
        lblRank.Text = rankName;
        sprReward1.SpriteName = ResourceUtil.GetResourceSprite((Constant.RESOURCE_TYPE)(int)rewardType1);
        sprReward2.SpriteName = ResourceUtil.GetResourceSprite((Constant.RESOURCE_TYPE)(int)rewardType2);
        lblRewardValue1.Text = Common.GetValueResourceFormat(rewardValue1);
        lblRewardValue2.Text = Common.GetValueResourceFormat(rewardValue2);
    }
}
