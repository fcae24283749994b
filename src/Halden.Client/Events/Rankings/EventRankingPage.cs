/*
 * Shows an event's ranked players and its rewards on two tabs, one visible at a time. InitSetting
 * drops the old content, stores the rows, builds the reward items and opens the ranking tab.
 * Ranking rows are drawn on demand from rankDatas through the callbacks wired in OnCreated, while
 * reward items are instantiated up front and kept in rewardList so that Clear can destroy them.
 * Disabling the page also clears it, so it has to be filled again before its next use.
 */
namespace Halden.Client;

/// <summary>An event's ranking inside the event popup: the ranked players on one tab, the rewards of each band on the other.</summary>
public sealed partial class EventRankingPage : Behaviour
{
    const float ArrowsFrom = 0.1f, ArrowsTo = 0.9f;

    public Button btnBack, tapRank, tapReward;
    public Label lblTitle, lblMyRank;
    public SceneObject objRank, objReward, upRank, downRank, upReward, downReward;
    public CUIListView cuiScrollRank;
    public ScrollView viewReward;
    public Grid gridReward;
    public EventRewardListItem sampleRewardItem;
    public readonly List<EventRewardListItem> rewardList = [];
    public long eventID;
    public Callback? callBackClose;

    public List<EventRankData> rankDatas = [];

    /// <summary>
    /// Stores the event id first, because the shorter overload reads it for both the title and the
    /// reward lookup.
    /// </summary>
    public void InitSetting(List<EventRankData> rows, long myRank, string myRate, long eventId, Callback? close)
    {
        (eventID, callBackClose) = (eventId, close);
        InitSetting(rows, myRank, myRate);
    }

    public void InitSetting(List<EventRankData> rows, long myRank, string myRate)
    {
        // Clear replaces rankDatas with an empty list, so it has to run before the new rows are
        // stored.
        Clear();
        rankDatas = rows;
        lblMyRank.Text = myRank > 0 ? $"{myRank}" : "-";
        lblTitle.Text = TermModel.instance.getTerm("event_title_" + eventID);
        SetListReward();
        OnClickRank();
    }

    public void SetListReward()
    {
        var tables = GameDataModel.instance;
        var rows = tables.eventRankReward.GetRewards(eventID);
        sampleRewardItem.SetActive(false);
        // Each pass takes the first remaining row, gathers the rows with the same rank_type and
        // rank into one item, and removes them, so the list shrinks until it is empty. Rows with
        // (rank_type, rank) of (1, 1), (1, 1) and (1, 2) give two items, the first with two
        // rewards.
        while (rows is [var first, ..])
        {
            var band = rows.FindAll(row => row.rank_type == first.rank_type && row.rank == first.rank);
            var item = sampleRewardItem.Instantiate(gridReward.Object);
            // The page is first filled before it is first shown, so before its own set-up has touched the sample.
            item.RemoveClaim();
            item.SetActive(true);
            item.InitSetting(0, tables.eventRankReward.GetRankTitle(first),
                band.ConvertAll(row => new RewardItemInfo(row.item_id, row.item_qty)));
            rewardList.Add(item);
            rows.RemoveAll(band.Contains);
        }
        gridReward.Reposition();
        viewReward.ResetPosition();
    }

    public void OnClickRank()
    {
        Log.Info("OnClickRank");
        cuiScrollRank.Reset();
        ShowTab(rank: true);
        OnScrollRank();
    }

    public void OnClickReward()
    {
        Log.Info("OnClickReward");
        viewReward.ResetPosition();
        ShowTab(rank: false);
        OnScrollReward();
    }

    void ShowTab(bool rank)
    {
        objReward.SetActive(!rank);
        objRank.SetActive(rank);
        tapRank.Object.Require<Toggle>().SetSilently(rank);
        tapReward.Object.Require<Toggle>().SetSilently(!rank);
    }

    public void OnClickBack()
    {
        Log.Info("OnClickBack");
        // The callback runs while the page is still active and its rows are still there; clearing
        // and hiding follow.
        callBackClose?.Invoke();
        Clear();
        SetActive(false);
    }

    public void OnUpdateRankItem(int index, SceneObject row)
    {
        // An index past the end hides the row instead of reading beyond rankDatas.
        row.SetActive(index < rankDatas.Count);
        if (index < rankDatas.Count) row.Require<RankingListItem>().InitSetting(rankDatas[index]);
    }

    public void OnScrollRank() => Arrows(cuiScrollRank.m_ItemList.Require<ScrollView>(), upRank, downRank);
    public void OnScrollReward() => Arrows(viewReward, upReward, downReward);

    public void Clear()
    {
        rankDatas = [];
        cuiScrollRank.Reset();
        foreach (var row in rewardList) row.Object.DestroyNow();
        rewardList.Clear();
    }

    protected override void OnCreated()
    {
        // Clearing before adding leaves one handler on the button, so a tap runs it once.
        tapRank.Clicked.Clear();
        tapRank.Clicked.Add(OnClickRank);
        tapReward.Clicked.Clear();
        tapReward.Clicked.Add(OnClickReward);
        btnBack.Clicked.Clear();
        btnBack.Clicked.Add(OnClickBack);
        sampleRewardItem.SetActive(false);
        sampleRewardItem.RemoveClaim();
        (cuiScrollRank.OnUpdateItem, cuiScrollRank.OnGetItemCount) = (OnUpdateRankItem, () => rankDatas.Count);
        LinkArrowObject(cuiScrollRank.m_ItemList.Require<ScrollView>(), OnScrollRank);
        LinkArrowObject(viewReward, OnScrollReward);
    }

    protected override void OnEnabled() => cuiScrollRank.Init();

    protected override void OnDisabled() => Clear();

    static void LinkArrowObject(ScrollView view, Action callback)
    {
        // A view without a vertical bar has nothing to listen to, and its arrows change only when
        // a tab is opened.
        if (view.VerticalBar is not { } bar) return;
        bar.Changed.Clear();
        bar.Changed.Add(callback);
    }

    static void Arrows(ScrollView view, SceneObject up, SceneObject down)
    {
        // Content that fits shows no arrow. Otherwise a bar value of 0.05 shows only the down
        // arrow, 0.5 shows both, and 0.95 only the up arrow.
        bool scrolls = view.OverflowsVertically;
        float value = view.VerticalBar?.Value ?? 0;
        down.SetActive(scrolls && value < ArrowsTo);
        up.SetActive(scrolls && value > ArrowsFrom);
    }
}
