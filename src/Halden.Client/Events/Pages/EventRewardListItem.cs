namespace Halden.Client;

/// <summary>
/// A line of rewards with its title: a goal of an event, with a claim button, or a band of an event's ranking, without.
/// </summary>
public sealed partial class EventRewardListItem : Behaviour
{
    public Label lblTitle;
    public readonly List<ItemIcon> rewardIcons = [];
    public LocalizationParamsManager? lblReceiveState, lblRecived;
    public Button? btnReceive;
    public SceneObject? objRecived;
    public CallBackID? CallBackReceive;
    public long keyID;

    /// <summary>Makes the row one without a claim, as the rewards of a ranking are.</summary>
    public void RemoveClaim()
    {
        // The claim's place goes too, so that the rewards stand at the row's end.
        btnReceive?.Object.Parent?.SetActive(false);
        btnReceive?.SetActive(false);
        objRecived?.SetActive(false);
        lblReceiveState?.SetActive(false);
        (btnReceive, objRecived, lblReceiveState, lblRecived) = (null, null, null, null);
    }

    public void InitSetting(long key, string title, List<RewardItemInfo> rewardItems)
    {
        keyID = key;
        lblTitle.Text = title;
        foreach (var (i, icon) in rewardIcons.Index())
        {
            icon.SetActive(i < rewardItems.Count);
            if (i < rewardItems.Count) icon.SetImage(rewardItems[i].item_id, rewardItems[i].item_qty);
        }
    }

    public void SetGoalRewards(EventGoalListDTO goal, long points, long lastReceived, CallBackID? callback)
    {
        // A goal passed reads as reached, "(10 / 10)", as a mission's count does, rather than counting on past it.
        var title = TermModel.instance.GetTermTerm("event_goal_" + goal.event_id, Common.GetCommaFormat(goal.goal_qty),
            Common.GetCommaFormat(Math.Min(points, goal.goal_qty)), Common.GetCommaFormat(goal.goal_qty));
        var rewards = GameDataModel.instance.eventReward.GetRewards(goal.event_id, goal.goal_order)
            .ConvertAll(row => new RewardItemInfo(row.item_id, row.item_qty));
        InitSetting(goal.goal_order, title, rewards);
        SetRecieveButton(points >= goal.goal_qty, lastReceived >= goal.goal_order, callback);
    }

    public void SetRecieveButton(bool isAbleReceive, bool isAlreadyReceive, CallBackID? callback)
    {
        CallBackReceive = callback;
        objRecived?.SetActive(isAlreadyReceive);
        lblRecived?.SetParameterValue(TermModel.instance.getTerm("get_mission_reward_finish"));
        if (btnReceive != null)
        {
            btnReceive.SetActive(objRecived?.Active != true);
            btnReceive.IsEnabled = isAbleReceive && !isAlreadyReceive;
            btnReceive.Clicked.Clear();
            btnReceive.Clicked.Add(OnClickRecieve);
        }
        lblReceiveState?.SetSelectParameter(isAlreadyReceive ? 1 : 0);
    }

    public void OnClickRecieve()
    {
        Log.Info("OnClickRecieve");
        CallBackReceive?.Invoke(keyID);
    }
}
