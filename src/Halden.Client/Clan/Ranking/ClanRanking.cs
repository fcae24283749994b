namespace Halden.Client;

/// <summary>The clans of the fame ranking, the player's own clan's place, and the time left of the period.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanRanking : ClanBase
{
    static TermModel Terms => TermModel.instance;

    public CUIListView viewList;
    public LocalizationParamsManager lblMyClanRank, lblStateLabel, lblRemainTime;
    public Button btnReward;
    public SceneObject objEmpty;
    public long endTime, rankID, remainTime, myClan, myRankValue;
    [Transient] public List<RankingListData> clanDatas = [];

    /// <summary>Opens the page with a ranking that the server has just sent; every ranking reply comes here.</summary>
    public void Show(List<RankingListData> list, RankingListData? myRank, long _rankID, long _endTime)
    {
        Show();
        // A reply that the lobby's countdown asked for replaces whatever page was open, so its button is lit too, and the
        // button of the page it replaced opens that page again.
        if (ClanLobby.instance is { } lobby) lobby.SelectLeftButton(lobby.hlRanking);
        (clanDatas, endTime, rankID) = (list, _endTime, _rankID);
        lblMyClanRank.SetParameterValue(myRank is { rank: not 0 } ? Common.GetCommaFormat(myRank.rank) : Terms.getTerm("none_qty"), 0);
        (myClan, myRankValue) = (myRank?.clan_no ?? 0, myRank?.rank ?? 0);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 3, 0);
        objEmpty.SetActive(list.Count == 0);
        viewList.Init();
        viewList.Reset();
        CancelTimer(Timer);
        lblStateLabel.SetParameterValue(Terms.getTerm("fed_income_notice"), 0);
        if (Common.GetNowTime() < endTime && rankID != 0) Every(0, 1, Timer);
        else lblRemainTime.SetParameterValue("-", 0);
    }

    public void OnUpdateItem(int idx, SceneObject row)
    {
        if (idx >= clanDatas.Count) return;
        var clan = clanDatas[idx];
        string emblem = ClanModel.instance.GetClanSimpleListDTO(clan.clan_no)?.emblem ?? "";
        var view = row.Require<ClanRankingDragView>();
        view.InitSetting(clan.rank, clan.clan_no, clan.name, emblem, clan.score);
        view.objFrame.SetActive(clan.clan_no == myClan);
    }

    public void OnClickReward()
    {
        Log.Info("OnClickReward");
        if (rankID == 0) return;
        var popup = UIManager.Instance.GetUI<ClanRankingReward>(UI_NAME.ClanRankingReward);
        popup.Show(rankID, myRankValue);
    }

    public void OnClickClose() => Close();

    /// <summary>When the period ends, the next ranking is asked for once; its reply shows the new period.</summary>
    public void Timer()
    {
        remainTime = endTime - Common.GetNowTime();
        if (remainTime < 0 && endTime != 0)
        {
            CancelTimer(Timer);
            WebClan.instance.ReqClanRank();
        }
        lblRemainTime.SetParameterValue(Common.GetTimerFormat(Math.Max(remainTime, 0)), 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        viewList.OnUpdateItem = OnUpdateItem;
        viewList.OnGetItemCount = () => clanDatas.Count;
        viewList.Init();
    }

    protected override void OnDisabled()
    {
        (endTime, remainTime) = (0, 0);
        CancelTimer(Timer);
        viewList.Clear();
        base.OnDisabled();
    }
}
