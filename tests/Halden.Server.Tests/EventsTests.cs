/*
 * Checks the timed events: the calendar, daily attendance, goal steps, token exchange, and the
 * hunt with its ranking and mailed prizes. Each test founds one or more nations, earns points
 * either by a command or by calling Did on the player inside Change, and moves the clock with
 * Skip. Rewards that fall due by time are picked up when the guest next sends a request such as
 * List or AutoReward, so a skip is followed by a send before the state is read. Points and the
 * post box are then read from the guest's state.
 */
using static Halden.Shared.Constant;

namespace Halden.Server.Tests;

public sealed class EventsTests : ServerTest
{
    /// <summary>
    /// Event ids as the server numbers them; Day is in seconds, the unit Skip takes.
    /// </summary>
    const long Attendance = 1, Hunt = 2, Exchange = 3, Builders = 4, Day = 24 * 60 * 60;
    const long ClaimGoal = 30001, Trade = 30002, Ranking = 30003, AutoReward = 30004, List = 30005;

    /// <summary>A step that the server handed out by itself, as the client reads it.</summary>
    sealed record GrantedStep(long event_id, long goal_order);

    /// <summary>
    /// Gives null when the nation holds no points entry for the event, which the tests use to see
    /// that an old one was dropped.
    /// </summary>
    static EventPointSlotDTO? Points(Guest guest, long id) => guest.State.EventState.GetPointData(id);

    [Fact]
    public void TheCalendarAlwaysListsEachKindOfEventAndNamesTheAttendanceGiftThatWaits()
    {
        var guest = Nation();
        var events = Json.Convert<ServerEventDTO>(guest.Send(List)["sv_event"])!;
        // Assert.Subset takes the containing set first, so the calendar must hold ids 1 to 6 but
        // may list others too.
        Assert.Subset(events.list!.Select(entry => entry.e_id).ToHashSet(), new HashSet<long> { 1, 2, 3, 4, 5, 6 });
        // An event runs from its start up to, but not including, its end.
        Assert.All(events.list!, entry => Assert.True(entry.e_start <= Now && Now < entry.e_end));
        Assert.Equal(1, events.stacks);
    }

    [Fact]
    public void AttendanceGivesOneGiftADayCountsTheStreakAndStartsOverWithTheWeek()
    {
        var guest = Nation();
        long Streak() => guest.State.EventState.continue_day;
        var first = guest.Send(AutoReward);
        Assert.Equal((1L, 1L), (Points(guest, Attendance)?.reward_order, Streak()));
        Assert.True(first.ContainsKey("get_vippoint"));
        Assert.Equal(new GrantedStep(Attendance, 1), Json.Convert<List<GrantedStep>>(first["reward_auto"])!.Single());
        // A second request on the same day must not advance the step.
        guest.Send(AutoReward);
        Assert.Equal(1, Points(guest, Attendance)?.reward_order);

        Skip(seconds: Day);
        guest.Send(AutoReward);
        Assert.Equal((2L, 2L), (Points(guest, Attendance)?.reward_order, Streak()));
        // The visits fall on days 0, 1, 3 and 7. Missing day 2 resets the streak to 1, yet the
        // gift order still goes on to 3; only day 7, a new week, brings the order back to 1.
        Skip(seconds: 2 * Day);
        guest.Send(AutoReward);
        Assert.Equal((3L, 1L), (Points(guest, Attendance)?.reward_order, Streak()));

        Skip(seconds: 4 * Day);
        guest.Send(AutoReward);
        Assert.Equal(1, Points(guest, Attendance)?.reward_order);
    }

    [Fact]
    public void GoalStepsArePaidInOrderOnceEachAndOnlyWhenTheirPointsAreEarned()
    {
        var guest = Nation();
        Assert.Equal(ResultCode.RequirementNotMet, guest.Try(ClaimGoal, new { event_id = Builders, goal_order = 1 }));
        // Three builds at 10 points each make 30, enough for the first two steps, so the refusal
        // of step 2 that follows is about order and not about points.
        guest.Change(player => player.Did(DeedKind.Build, amount: 3));
        Assert.Equal(30, Points(guest, Builders)?.event_pt);
        Assert.Equal(ResultCode.StepsInOrder, guest.Try(ClaimGoal, new { event_id = Builders, goal_order = 2 }));

        long speedUps = guest.State.ItemCount(ItemIds.SpeedUp(2));
        guest.Send(ClaimGoal, new { event_id = Builders, goal_order = 1 });
        // Claiming a paid step again is accepted but gives nothing, hence one speed-up more and
        // not two.
        guest.Send(ClaimGoal, new { event_id = Builders, goal_order = 1 });
        Assert.Equal(speedUps + 1, guest.State.ItemCount(ItemIds.SpeedUp(2)));
        guest.Send(ClaimGoal, new { event_id = Builders, goal_order = 2 });
        Assert.Equal(2, Points(guest, Builders)?.reward_order);

        Skip(seconds: 7 * Day);
        guest.Send(List);
        Assert.Null(Points(guest, Builders));
    }

    [Fact]
    public void AnExchangeIsHeldToItsDailyAndTotalLimits()
    {
        var guest = Nation(setUp: player => player.AddItem(ItemIds.EventToken, 100));
        guest.Send(Trade, new { shop_idx = 1 });
        // Offer 1 may be traded once a day, so the next trade has to wait for the skip. Offer 2
        // may be traded three times on one day, but no more than three in total.
        Assert.Equal(ResultCode.TradedEnoughToday, guest.Try(Trade, new { shop_idx = 1 }));
        Skip(seconds: Day);
        guest.Send(Trade, new { shop_idx = 1 });
        for (int i = 0; i < 3; i++) guest.Send(Trade, new { shop_idx = 2 });
        Assert.Equal(ResultCode.LimitReached, guest.Try(Trade, new { shop_idx = 2 }));
        // Two trades at 2 tokens and three at 8 leave 100 - 4 - 24 = 72; the refused trades cost
        // nothing.
        Assert.Equal((100 - 2 * 2 - 3 * 8, 3L), (guest.State.ItemCount(ItemIds.EventToken),
            guest.State.EventState.GetItemData(2)?.total_count));
        Assert.Equal(ResultCode.NotEnoughItems, Nation("Pauper").Try(Trade, new { shop_idx = 3 }));
    }

    [Fact]
    public void RaidersEarnHuntPointsAndShardsAndTheHuntRanksThePlayerAmongNeighboursWhoseScoresGrow()
    {
        var guest = Nation();
        // Asked before any points are earned and kept for the last assertion, where the reply must
        // have no my_rank.
        var earned = guest.Send(Ranking, new { event_id = Hunt });
        guest.Change(player => player.Did(DeedKind.DefeatNpc, 1, level: 1));
        Assert.Equal((10L, 1L), (Points(guest, Hunt)?.event_pt ?? 0, guest.State.ItemCount(ItemIds.EventToken)));

        // The guest stays at 10 points while the neighbours' scores grow with the clock, so after
        // three days at least one is ahead.
        Skip(seconds: 3 * Day);
        var reply = guest.Send(Ranking, new { event_id = Hunt });
        var ranking = Json.Convert<RankingResListDTO>(reply["list"])!;
        var rows = ranking.datas.ConvertAll(row => new EventRankData(row));
        Assert.Contains(rows, row => row.user_no == guest.UserNo && row.event_pt == 10);
        Assert.Contains(rows, row => row.user_no != guest.UserNo && row.event_pt > 10);
        Assert.Equal(rows.Select(row => row.event_pt).OrderDescending(), rows.Select(row => row.event_pt));
        Assert.True(rows.Take(5).Select(row => row.event_pt).Distinct().Count() > 1, "the leaders all have one score");
        // my_rank counts from 1: a row at index 4 means rank 5.
        Assert.Equal(rows.FindIndex(row => row.user_no == guest.UserNo) + 1, Convert.ToInt64(reply["my_rank"]));
        Assert.False(earned.ContainsKey("my_rank"), "a nation without points has no rank");
    }

    [Fact]
    public void WhenTheHuntEndsEachPlaceIsMailedThePrizeOfItsBandOnce()
    {
        // Far ahead of the neighbours whose scores grow by the clock, in this order; the last has no points.
        long[] raiders = [1_000, 800, 600, 400, 0];
        var guests = raiders.Select((count, i) => Nation($"Hunter{i}", player => player.Did(DeedKind.DefeatNpc, 1, count, level: 1)))
            .ToList();
        Skip(seconds: 7 * Day);
        foreach (var guest in guests) guest.Send(List);
        // Every guest returns a day later, which would show a second post if a prize could be
        // mailed twice.
        Skip(seconds: Day);
        foreach (var guest in guests) guest.Send(List);

        var prizes = guests.Select(guest => guest.State.Posts()
            .Where(post => post.type == (long)PostSystemMessageType.EventRankingReward)
            .Select(post => (Json.Read<EventRankingRewardDTO>(post.content!).rank, post.attach!.Single().count)).ToList());
        // Each pair is rank and prize count: first place gets 10, second and third 3 each, fourth
        // 1, and the hunter without points no post at all.
        List<(long, long)>[] expected = [[(1, 10)], [(2, 3)], [(3, 3)], [(4, 1)], []];
        Assert.Equal(expected, prizes);
    }

    [Fact]
    public void APrizeMailedOnComingBackIsListedAfterThePassSharesOfTheDaysAway()
    {
        const long MonthlyPass = 301;
        var guest = Nation("Away", player =>
        {
            // Crystals to buy the monthly pass with; the raiders below earn a place in the hunt,
            // so both kinds of post fall due during the absence.
            player.Crystals = 1_000;
            player.Did(DeedKind.DefeatNpc, 1, 1_000, level: 1);
        });
        guest.Send(18011, new { package_id = MonthlyPass });
        guest.Send(18012);
        Skip(seconds: 7 * Day);
        // This one request after a week away brings in the daily shares and the hunt prize
        // together, so their numbers are not spread out by separate visits.
        guest.Send(List);

        // The post box lists the highest number first, so numbers must follow the dates.
        var posts = guest.State.Posts().OrderBy(post => post.no).ToList();
        Assert.Contains(posts, post => post.type == (long)PostSystemMessageType.EventRankingReward);
        Assert.True(posts.Count(post => post.type == (long)PostSystemMessageType.PackageDailyRecieve) >= 7);
        // With posts sorted by number, the dates must already ascend. A prize numbered before the
        // shares but dated after them would break this.
        Assert.Equal(posts.Select(post => post.reg_time).Order(), posts.Select(post => post.reg_time));
    }
}
