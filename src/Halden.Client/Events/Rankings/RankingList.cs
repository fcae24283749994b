/*
 * Shows the leaders of the server's rankings in two grids, players above clans. Show starts a job
 * that deals the rows out to widgets already made by the layout, then scrolls to the top a frame
 * later. Tapping a leader requests the ranking of its type.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The leader of every ranking of the server, players' and clans'; a tap opens that ranking's board.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RankingList_Popup))]
public sealed partial class RankingList : UIBase
{
    public ScrollView viewList;
    public SceneObject gridClan, gridIndi, objClanHeading;
    public readonly List<RankingListItem> clanRankList = [], IndiRankList = [];

    List<RankingListData> rankingDatas = [];

    public void Show(List<RankingListData> rankings)
    {
        base.Show();
        rankingDatas = rankings;
        // Stops a job left from an earlier Show, so that two of them never fill the widgets in
        // turn.
        StopJobs(nameof(Rows));
        StartJob(Rows());
    }

    public void OnClickListItem(SceneObject tapped)
    {
        if (tapped.GetInParents<RankingListItem>() is not { } item) return;
        Log.Info("OnClickEventItem > " + item);
        WebNation.instance.ReqRankData(item.rankingType);
    }

    IEnumerable<Wait> Rows()
    {
        // On whole numbers this means CLAN_FAME or above, the exact complement of the next filter,
        // so a row lands in one group only.
        Fill(clanRankList, rankingDatas.FindAll(row => row.type > (long)RANKING_TYPE.CLAN_FAME - 1), isClanRank: true);
        Fill(IndiRankList, rankingDatas.FindAll(row => row.type < (long)RANKING_TYPE.CLAN_FAME), isClanRank: false);
        objClanHeading.SetActive(clanRankList.Exists(item => item.Object.Active));
        yield return Wait.EndOfFrame;
        viewList.ResetPosition();
    }

    void Fill(List<RankingListItem> widgets, List<RankingListData> rows, bool isClanRank)
    {
        foreach (var (i, widget) in widgets.Index())
        {
            // Widgets without a row, or whose row has an empty name, are hidden; rows beyond the
            // number of widgets are not shown.
            bool shown = i < rows.Count && rows[i].name != "";
            widget.SetActive(shown);
            if (shown) widget.InitSetting(rows[i], () => OnClickListItem(widget.Object), isClanRank);
        }
    }
}
