using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>Claims an event's steps, trades in its shop, ranks its players and hands out the daily attendance gift.</summary>
static class EventCommands
{
    const long Day = TimeSpan.SecondsPerDay, TotalLimit = 1, DailyLimit = 2, PricedInPoints = 1;

    /// <summary>Steps are claimed in their order while the event is listed; a step claimed before is answered as done.</summary>
    [Command(30001)]
    static Reply ClaimGoal(Player player, long event_id, long goal_order)
    {
        var run = EventCalendar.Running(player, event_id) ?? throw new Refusal(ResultCode.EventOver);
        Refusal.If(player.Now < run.Start, ResultCode.EventNotStarted);
        var points = EventCalendar.PointsOf(player, event_id);
        if (goal_order <= points.reward_order) return Reply.With(player.ChangedItems, new { event_point_slot = points });
        Refusal.Unless(goal_order == points.reward_order + 1, ResultCode.StepsInOrder);
        var goal = player.Tables.eventGoal.GetEventGoal(event_id, goal_order) ?? throw new Refusal(ResultCode.BadRequest);
        Refusal.If(points.event_pt < goal.goal_qty, ResultCode.RequirementNotMet);
        points.reward_order = goal_order;
        foreach (var reward in player.Tables.eventReward.GetRewards(event_id, goal_order)) player.Grant(reward.item_id, reward.item_qty);
        return Reply.With(player.Nation, player.ChangedItems, new { event_point_slot = points });
    }

    /// <summary>Trades the event's currency for a ware, within the ware's total and daily limits.</summary>
    [Command(30002)]
    static Reply Exchange(Player player, long shop_idx)
    {
        var ware = player.Tables.eventShop.GetShopItem(shop_idx) ?? throw new Refusal(ResultCode.BadRequest);
        var run = EventCalendar.Running(player, ware.event_id) ?? throw new Refusal(ResultCode.EventOver);
        Refusal.Unless(run.Start <= player.Now && player.Now < run.End, ResultCode.EventOver);
        var bought = player.EventState.GetItemData(shop_idx);
        if (bought == null) player.EventState.items.Add(bought = new() { shop_idx = shop_idx, event_id = ware.event_id });
        if (bought.upTime / Day != player.Now / Day) bought.day_count = 0;
        Refusal.If(ware.limit_type == TotalLimit && bought.total_count >= ware.limit_value, ResultCode.LimitReached);
        Refusal.If(ware.limit_type == DailyLimit && bought.day_count >= ware.limit_value, ResultCode.TradedEnoughToday);

        var points = EventCalendar.PointsOf(player, ware.event_id);
        if (ware.price_type == PricedInPoints)
        {
            Refusal.If(points.event_pt < ware.price_value, ResultCode.NotEnoughPoints);
            points.event_pt -= ware.price_value;
        }
        else player.UseItem(ware.price_item_id, ware.price_value);
        player.Grant(ware.item_id, ware.item_qty);
        (bought.day_count, bought.total_count, bought.upTime) = (bought.day_count + 1, bought.total_count + 1, player.Now);
        return Reply.With(player.Nation, player.ChangedItems, new { event_item_slot = bought, event_point_slot = points });
    }

    [Command(30003)]
    static Reply Ranking(Player player, long event_id)
    {
        var run = EventCalendar.Running(player, event_id) ?? throw new Refusal(ResultCode.EventOver);
        var board = Rankings.EventBoard(player, run);
        int mine = board.FindIndex(entry => entry.Player.UserNo == player.UserNo);
        return Reply.With(new
        {
            list = new RankingResListDTO
            {
                headers = ["rank", "user_no", "name", "picture", "event_pt"],
                datas = [.. board.Take(Rankings.Shown).Select((entry, i) => (List<string>)[$"{i + 1}",
                    $"{entry.Player.UserNo}", entry.Player.Nation.name, $"{entry.Player.Nation.picture}", $"{entry.Points}"])],
            },
            my_rank = mine < 0 ? (long?)null : mine + 1,
            top_rate = mine < 0 ? null : $"{100 * (mine + 1) / board.Count}",
        });
    }

    /// <summary>The gifts that the server hands out by itself: a day's attendance, once a day.</summary>
    [Command(30004)]
    static Reply AutoRewards(Player player)
    {
        List<object> given = [];
        long today = player.Now / Day, vippoint = 0;
        foreach (var run in Attendance.Pending(player).ToList())
        {
            var state = player.EventState;
            state.continue_day = player.LastAttendedDay == today - 1 ? state.continue_day + 1 : 1;
            player.LastAttendedDay = today;
            player.Attended[run.Id] = today;
            var points = EventCalendar.PointsOf(player, run.Id);
            points.reward_order++;
            var rewards = player.Tables.eventReward.GetRewards(run.Id, points.reward_order);
            foreach (var reward in rewards) player.Grant(reward.item_id, reward.item_qty);
            var table = player.Tables.systemConst.VIP_POINT_TABLE_FOR_PLAYGAME;
            if (table.Count > 1) vippoint += table[(int)Math.Min(state.continue_day, table.Count - 1)];
            given.Add(new
            {
                event_id = run.Id, goal_order = points.reward_order,
                reward_items = rewards.ConvertAll(reward => new RewardItemInfo(reward.item_id, reward.item_qty)),
            });
        }
        player.Nation.vip_point += vippoint;
        player.ServerEvents.stacks = 0;
        var reply = Reply.With(player.Nation, player.ChangedItems, player.EventState, new
        {
            reward_auto = given, get_vippoint = vippoint > 0 ? vippoint : (long?)null,
            sv_event = new { player.ServerEvents.stacks },
        });
        // The points may raise the VIP level, whose benefits show all over the nation.
        return vippoint > 0
            ? reply.And(player.Buildings, player.Ships, player.Fleet, player.Research, player.Heroes, player.Trons, player.Radar)
            : reply;
    }
}

/// <summary>A day's gift for showing up, in each attendance event that runs.</summary>
static class Attendance
{
    /// <summary>The attendance runs whose gift for today has not been handed out, while steps remain.</summary>
    internal static IEnumerable<EventCalendar.Run> Pending(Player player) =>
        EventCalendar.Runs(player.Tables, player.Now).Where(run =>
            run.Main.event_category == (long)EVENT_CATEGORY.ATTENDANCE && run.Start <= player.Now && player.Now < run.End
            && player.Attended.GetValueOrDefault(run.Id, -1) != player.Now / TimeSpan.SecondsPerDay
            && player.EventState.GetLastReceiveOrder(run.Id) < player.Tables.eventGoal.GetEventGoals(run.Id).Count);
}

partial class Player
{
    /// <summary>The day (since 1970) of the last attendance gift, overall and in each attendance event.</summary>
    public long LastAttendedDay = -1;

    public Dictionary<long, long> Attended = [];

    /// <summary>Counts today as attended without a gift, so that the next comes tomorrow and keeps no streak.</summary>
    public void PassAttendance()
    {
        foreach (var run in Attendance.Pending(this)) Attended[run.Id] = Now / TimeSpan.SecondsPerDay;
    }
}

partial class ResultCode
{
    public const long EventOver = 3000101, EventNotStarted = 3000102, StepsInOrder = 3000103, NotEnoughPoints = 3000201;
    public const long TradedEnoughToday = 3000202;
}
