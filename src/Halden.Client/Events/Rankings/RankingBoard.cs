/*
 * Shows one ranking in a window. Show stores the rows, fills the labels, opens the window and then
 * starts the recycling list, whose callbacks from OnCreated read rankingDatas by index. Hide
 * closes the window and clears the list.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>One ranking in full, with the player's own place.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RankingBoard_Popup))]
public sealed partial class RankingBoard : UIBase
{
    public LocalizationParamsManager lblRankType;
    public CUIListView viewList;
    public Label lblMyRank;
    public SceneObject objEmpty;

    List<RankingListData> rankingDatas = [];
    bool isClanRank;

    public void Show(RANKING_TYPE type, List<RankingListData> datas, long myRank, bool isClanRank)
    {
        (this.isClanRank, rankingDatas) = (isClanRank, datas);
        // A rank of 0 means no place and shows a dash.
        lblMyRank.Text = myRank == 0 ? "-" : $"{myRank}";
        lblRankType.SetParameterValue((long)type);
        objEmpty.SetActive(datas.Count == 0);
        base.Show();
        viewList.Init();
    }

    public override void Hide()
    {
        base.Hide();
        viewList.Clear();
    }

    /// <summary>
    /// The null stands for the tap handler, as rows of the board lead nowhere further.
    /// </summary>
    public void OnUpdateItem(int index, SceneObject row) =>
        row.Require<RankingListItem>().InitSetting(rankingDatas[index], null, isClanRank);

    protected override void OnCreated()
    {
        base.OnCreated();
        (viewList.OnUpdateItem, viewList.OnGetItemCount) = (OnUpdateItem, () => rankingDatas.Count);
    }
}
