using static Halden.Shared.Constant;
using ItemSlotDTO = Halden.Shared.UserData.ItemDTO.ItemSlotDTO;

namespace Halden.Client;

/// <summary>The event commands: lists, goal rewards, the exchange shop, rankings and automatic rewards.</summary>
public sealed class WebEvent : WebWrapper<WebEvent>
{
    public delegate void CallBackRank(List<EventRankData> rows, long myRank, string topRate);

    /// <summary>A reward step that the server has granted by itself.</summary>
    public sealed class Reward_Auto
    {
        public long event_id, goal_order;
        public List<RewardItemInfo> reward_items = [];

        public long GetCategory() => Tables.eventMain.GetData(event_id)?.event_category ?? 0;
    }

    const long Unranked = -1;

    bool isDuringReqRewardAuto, isWaitingForHome;

    /// <summary>
    /// The nation whose day's gift was handed out but not yet shown when the player left for the title; it stays until the
    /// popup is announced.
    /// </summary>
    long giftUnshownTo;

    public void ReqGetEventList(Callback? done = null) => new Command(30005).Merge().Send(done);

    /// <summary>Steps are claimed in their order.</summary>
    public void ReqGetGoalReward(long event_id, long goal_order, Callback? done = null)
    {
        long last = User.event_state.GetLastReceiveOrder(event_id);
        if (goal_order > last + 1) CommonMsgPopup.ShowTermMsg("msg_event_reward_alarm");
        else if (goal_order >= last)
            TakePoints(new Command(30001, new { event_id, goal_order }))
                .On<List<ItemSlotDTO>>("item_slots", ShowGains)
                .Merge()
                .Send(done);
    }

    public void ReqChangeItem(long shop_idx, Callback? done = null) =>
        TakePoints(new Command(30002, new { shop_idx }).TakeItemSlots())
            .On<EventItemSlotDTO>("event_item_slot", slot => User.event_state.UpdateItem(slot))
            .Call(done)
            .Merge()
            .Send();

    public void ReqEventRank(long event_id, CallBackRank? done) =>
        new Command(30003, new { event_id })
            .Then(reply => done?.Invoke(
                reply.Get<RankingResListDTO>("list")?.datas.ConvertAll(row => new EventRankData(row)) ?? [],
                reply.Get<long?>("my_rank") ?? Unranked,
                $"{reply.Get<object>("top_rate")}"))
            .Send();

    public void CheckAutoReward(float delay)
    {
        Log.Info("CheckAutoReward");
        if (TutorialManager.IsRunning)
        {
            // A lesson that speaks as the player comes home, such as the one on a mine that the night filled, holds the
            // gift until it is over, as one that speaks when the gift falls due does; else it waited for the next return.
            if (User.sv_event.stacks > 0) CheckAutoRewardAtHome();
            return;
        }
        bool owed = giftUnshownTo != 0 && giftUnshownTo == UserDataModel.MyUserNo;
        StopJobs(nameof(AnnounceOnceShown));
        if (User.sv_event.stacks > 0) StartJob(RewardOnceShown(delay));
        else if (owed) StartJob(AnnounceOnceShown(delay));
        if (!owed || User.sv_event.stacks > 0) giftUnshownTo = 0;
    }

    /// <summary>
    /// A gift that fell due while the game stayed open on the planet, as over midnight, is asked for once the player is
    /// back at the planet's HUD, as on coming home; otherwise a player who never left the planet would miss the day and
    /// break the streak. Coming home from the map asks by itself. A lesson that is speaking, such as the one on a mine that
    /// the night filled, holds the gift until it is over.
    /// </summary>
    public void CheckAutoRewardAtHome()
    {
        if (isWaitingForHome || !AtHome()) return;
        isWaitingForHome = true;
        StartJob(RewardAtHome());
    }

    /// <summary>
    /// Ends the waits for a gift, as going back to the title does: the planet that the player signs in to again asks for it
    /// itself, and a wait left under way would ask on the title and take the gift from that planet's view. A gift already
    /// handed out whose popup still waits in line is shown when the same nation's planet comes up again, since the server
    /// won't hand it out twice and nothing else tells of it.
    /// </summary>
    public void Forget()
    {
        if (UIManager.Instance.queuePopup.Exists(entry => entry.popupName == UI_NAME.DailyAttend_Popup))
            giftUnshownTo = UserDataModel.MyUserNo;
        StopJobs(nameof(AnnounceOnceShown));
        StopJobs(nameof(RewardOnceShown));
        StopJobs(nameof(RewardAtHome));
        isWaitingForHome = false;
    }

    static bool AtHome() => App.instance.Mode == App.SceneMode.MYPLANET && Planet_Panel.instance.OrNull() is { isGalaxy: false };

    IEnumerable<Wait> RewardAtHome()
    {
        do
        {
            yield return Wait.Until(() => !AtHome() || (UIManager.Instance.GetTopPopup() == null && !TutorialManager.IsRunning));
            if (!AtHome()) break;
            yield return Wait.Seconds(App.AutoRewardDelay);
        } while (AtHome() && TutorialManager.IsRunning);
        isWaitingForHome = false;
        if (AtHome() && User.sv_event.stacks > 0) ReqRewardAuto();
    }

    /// <summary>The gifts' popup opens over the planet, not over the loading screen's last moments.</summary>
    IEnumerable<Wait> RewardOnceShown(float delay)
    {
        yield return Wait.Until(() => !Loading_Panel.isLoading);
        yield return Wait.Seconds(delay);
        ReqRewardAuto();
    }

    IEnumerable<Wait> AnnounceOnceShown(float delay)
    {
        yield return Wait.Until(() => !Loading_Panel.isLoading);
        yield return Wait.Seconds(delay);
        giftUnshownTo = 0;
        EventManager.Notify(EventEnum.AttendPopupShow);
    }

    public void ReqRewardAuto()
    {
        if (isDuringReqRewardAuto) return;
        isDuringReqRewardAuto = true;
        new Command(30004)
            .Call(() => isDuringReqRewardAuto = false)
            .On<List<Reward_Auto>>("reward_auto", rewards =>
            {
                rewards.ForEach(reward => User.event_state.UpdateGetOrder(reward.event_id, reward.goal_order));
                if (rewards.Exists(reward => reward.GetCategory() == (long)EVENT_CATEGORY.ATTENDANCE))
                    EventManager.Notify(EventEnum.AttendPopupShow);
            })
            .On<long>("get_vippoint", points => User.nation.vip_point += points)
            .Merge()
            .OnError(_ => isDuringReqRewardAuto = false)
            .Send();
    }

    static Command TakePoints(Command command) =>
        command.On<EventPointSlotDTO>("event_point_slot", slot => User.event_state.UpdatePoint(slot));

    static void ShowGains(List<ItemSlotDTO> totals)
    {
        List<ItemSlotDTO> gained = [];
        foreach (var slot in totals)
        {
            long gain = slot.count - User.item.GetItemCount(slot.id);
            User.UpdateItemSlot(slot);
            if (gain > 0) gained.Add(new() { id = slot.id, count = gain });
        }
        if (gained.Count == 0) return;
        ReplyFeedback.ShowRewards(gained, "post_firstkill_reward");
        MessageUtil.TickerMessage("ticker_get_item");
    }
}
