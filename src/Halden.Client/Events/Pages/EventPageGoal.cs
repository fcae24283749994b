/*
 * Lists an event's goals as rows whose claim buttons lead to ReqRecieveOrder. Show starts the job
 * List, which destroys the old rows and adds a new one each frame to rewardListItems. When a
 * claim's callback comes, the row is found by its goal order and marked as taken, without a new
 * listing.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The page of a goal event: a row for each step of points, with its rewards and a claim button.</summary>
public sealed partial class EventPageGoal : Behaviour
{
    public Grid gridReward;
    public ScrollView viewReward;
    public EventRewardListItem sampleRewardItem;
    public readonly List<EventRewardListItem> rewardListItems = [];
    public long eventID;

    public void Show(EventListDTO eventSlot)
    {
        SetActive(true);
        eventID = eventSlot.e_id;
        // A listing spans several frames, so one still under way must stop, or both would add rows
        // to the same grid.
        StopJobs(nameof(List));
        StartJob(List(eventSlot));
    }

    public void Clear()
    {
        foreach (var row in rewardListItems) row.Object.DestroyNow();
        rewardListItems.Clear();
    }

    public void ReqRecieveOrder(long order)
    {
        Log.Info("ReqRecieveOrder");
        WebEvent.instance.ReqGetGoalReward(eventID, order, () =>
            rewardListItems.Find(row => row.keyID == order)?.SetRecieveButton(false, true, ReqRecieveOrder));
    }

    IEnumerable<Wait> List(EventListDTO eventSlot)
    {
        Clear();
        var goals = GameDataModel.instance.eventGoal.GetEventGoals(eventSlot.e_id);
        var points = UserDataModel.instance.event_state.GetPointData(eventSlot.e_id);
        yield return Wait.EndOfFrame;
        foreach (var goal in goals)
        {
            var row = sampleRewardItem.Instantiate(gridReward.Object);
            row.SetActive(true);
            row.SetGoalRewards(goal, points?.event_pt ?? 0, points?.reward_order ?? 0, ReqRecieveOrder);
            // SetGoalRewards has just set the button from points and past claims; this also keeps
            // it off while the event waits to start.
            row.btnReceive!.IsEnabled &= eventSlot.CalculateStatus() != EVENT_STATUS.WAIT;
            rewardListItems.Add(row);
            yield return Wait.EndOfFrame;
        }
        gridReward.Reposition();
        viewReward.ResetPosition();
    }
}
