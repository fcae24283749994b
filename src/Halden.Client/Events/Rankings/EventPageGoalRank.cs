/*
 * Lays an event's goals out along a scrolling track and handles claims and the ranking. Show
 * rebuilds the page: it measures the panel, spaces the slots with Spacing, and gives each a tap
 * that either claims or shows the reward. A claim goes through OnClickGetReward to the server, and
 * CallBackRecieveReward then changes that one slot. OnClickRank requests the ranking, and ResRank
 * swaps the popup's content for it. EventPopup.OnCreated sets rankPopup, without which ResRank
 * does nothing.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The page of a goal-and-ranking event: the player's points, a track of goals whose reached rewards are claimed by a tap,
/// and the way to the event's ranking.
/// </summary>
public sealed partial class EventPageGoalRank : Behaviour
{
    public Button btnRank;
    public Label lblMyScore, lblMyRank, lblScenarioRank;
    public Bar progAchieve;
    public SceneObject goupIcons, track;
    public GoalTrackSlot sampleRewardSlot;
    public ScrollView rewardScrollView;
    public readonly List<SimpleItemInfo> achieveSlots = [];
    public EventPopup? popupEvent;
    public long eventID;
    public int IconWidth = 60, minTotalWidth = 670;
    public EventRankingPage? rankPopup;

    public void Show(EventListDTO eventSlot)
    {
        // The panel's measured width replaces the default, and the spacing and track width below
        // depend on it.
        minTotalWidth = (int)rewardScrollView.Panel.Size.X;
        SetActive(true);
        popupEvent = UIManager.Instance.GetUI<EventPopup>(UI_NAME.EventPopup);
        Clear();
        btnRank.IsEnabled = eventSlot.CalculateStatus() != EVENT_STATUS.WAIT;
        eventID = eventSlot.e_id;
        var tables = GameDataModel.instance;
        lblScenarioRank.Text = TermModel.instance.getTerm(tables.eventMain.GetData(eventID)?.scenario);
        lblMyRank.SetActive(false);
        var points = UserDataModel.instance.event_state.GetPointData(eventID);
        var (score, last) = (points?.event_pt ?? 0L, points?.reward_order ?? 0L);
        var goals = tables.eventGoal.GetEventGoals(eventID);
        lblMyScore.Text = Common.GetCommaFormat(score);
        // Without goals there is nothing to lay out, and the divisions by goals.Count below need
        // at least one.
        if (goals.Count == 0) return;

        // With a width of 670, icons of 60 and 5 goals, the spacing is (670 - 30) / 5 = 128 and
        // the track stays 670 wide. With 20 goals the share would be 32, so the minimum of 70
        // applies and the track grows to 1400 and scrolls.
        int spacing = Spacing(minTotalWidth, IconWidth, goals.Count);
        int width = Math.Max(minTotalWidth, goals.Count * spacing);
        track.Require<Box>().Width = width;
        progAchieve.Object.Require<Box>().Width = width;
        progAchieve.Object.LocalPosition = new(0, BarY, 0);
        sampleRewardSlot.SetActive(false);
        int reachedIndex = -1;
        foreach (var (i, goal) in goals.Index())
        {
            var slot = sampleRewardSlot.Instantiate(goupIcons);
            slot.SetActive(true);
            // Positions count from the track's middle. In the case of 5 goals the slots run from
            // 128 - 335 = -207 to 640 - 335 = 305, which leaves half an icon's width at the end.
            slot.Object.LocalPosition = new(spacing * (i + 1) - width / 2f, IconY, 0);
            var reward = tables.eventReward.GetReward(eventID, goal.goal_order);
            // Claims are stored as the highest goal_order taken, so that goal and those of lower
            // order count as received. With a score of 50 and a last claim of 1, goal 2 at 40
            // points is claimable.
            bool received = last >= goal.goal_order, reached = score >= goal.goal_qty, claimable = reached && !received;
            if (reached) reachedIndex = i;
            // A goal that can't be claimed, yet or any more, tells what it gives instead.
            slot.InitSetting(goal.goal_order, reward?.item_id ?? 0, Common.GetCommaFormat(goal.goal_qty),
                claimable ? OnClickGetReward : _ => slot.icon.ShowInfo());
            slot.SetActiveItem(claimable);
            slot.objDisable?.SetActive(received);
            achieveSlots.Add(slot);
        }
        rewardScrollView.ResetPosition();
        // The bar shows the share of goals reached, not of points, to match the even spacing: with
        // 2 of 5 reached it stands at 0.4, and with none the index of -1 gives 0.
        progAchieve.Value = (reachedIndex + 1f) / goals.Count;
        After(0.1f, rewardScrollView.ResetPosition);
    }

    /// <summary>The distance between goals on the track: the track's width shared out, but never closer than an icon allows.</summary>
    public static int Spacing(int minTotalWidth, int iconWidth, int goals) =>
        Math.Max((int)(minTotalWidth - iconWidth * 0.5f) / goals, iconWidth + 10);

    public void Clear()
    {
        foreach (var slot in achieveSlots) slot.Object.DestroyNow();
        achieveSlots.Clear();
    }

    /// <summary>Opens the event's ranking once it comes, unless the page has gone on to another event meanwhile.</summary>
    public void OnClickRank()
    {
        long asked = eventID;
        WebEvent.instance.ReqEventRank(asked, (rows, myRank, topRate) =>
        {
            if (asked == eventID && Object.Active) ResRank(rows, myRank, topRate);
        });
    }

    public void ResRank(List<EventRankData> rows, long myRank, string topRate)
    {
        Log.Info("ResRank");
        if (rankPopup == null) return;
        // The ranking takes the content's place in the popup, and the callback passed here brings
        // the content back.
        rankPopup.InitSetting(rows, myRank, topRate, eventID, () => popupEvent?.objContent.SetActive(true));
        popupEvent?.objContent.SetActive(false);
        popupEvent?.objRanking.SetActive(true);
        rankPopup.SetActive(true);
    }

    public void OnClickGetReward(long goalOrder)
    {
        Log.Info("OnClickGetReward");
        WebEvent.instance.ReqGetGoalReward(eventID, goalOrder, () => CallBackRecieveReward(goalOrder));
    }

    public void CallBackRecieveReward(long goalOrder)
    {
        Log.Info("RecieveReward");
        if (achieveSlots.Find(slot => slot.id == goalOrder) is not { } slot) return;
        slot.SetActiveItem(false);
        slot.objDisable?.SetActive(true);
        // The slot's tap was wired to claim; from now on it shows the reward, so another tap sends
        // no second request.
        slot.onClickItem = _ => slot.icon.ShowInfo();
    }

    /// <summary>The smallest step between consecutive goals; a step of 0 never stays the smallest.</summary>
    public static long GetMinDiffPoint(List<EventGoalListDTO> goals)
    {
        // Goals at 10, 10, 25 and 30 give steps of 0, 15 and 5: the 0 is replaced by 15, and that
        // by 5. Fewer than two goals give 0.
        long min = 0;
        for (int i = 1; i < goals.Count; i++)
        {
            long step = goals[i].goal_qty - goals[i - 1].goal_qty;
            if (min == 0 || (step != 0 && step < min)) min = step;
        }
        return min;
    }

    protected override void OnCreated()
    {
        btnRank.Clicked.Clear();
        btnRank.Clicked.Add(OnClickRank);
    }
}
