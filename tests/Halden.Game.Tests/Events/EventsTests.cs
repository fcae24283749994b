using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class EventsTests
{
    const long Attendance = 1, Hunt = 2, Exchange = 3, Builders = 4, Promotion = 5, Season = 6;

    /// <summary>A player with points in the builders' week and the hunt, and shards to trade, who sees the day's gift.</summary>
    static Game Ready() => Game.OnHomePlanet(player =>
    {
        player.Did(DeedKind.Build, amount: 3);
        for (int raider = 0; raider < 3; raider++) player.Did(DeedKind.DefeatNpc, level: 1);
        player.AddItem(ItemIds.EventToken, 20);
    }, attendance: true);

    [Fact]
    public void TheDailyAttendanceShowsAtTheDaysFirstStartAndOnlyThen()
    {
        using var game = Ready();
        var popup = game.Find<DailyPopupControl>();
        game.Screenshot("events-attendance");
        Assert.True(game.Find<DailyPopupControl>().dayList[0].Tree().First(part => part.Name == "objGet").Active);
        Assert.Equal((1L, 1L), (game.Player.EventState.GetLastReceiveOrder(Attendance), game.User.event_state.continue_day));
        game.TakeAttendance().Restart().Play(4);
        Assert.False(game.IsOpen<DailyPopupControl>());
        game.Language(SystemLanguage.Korean).Skip(days: 1).Restart().Find<DailyPopupControl>();
        Assert.Equal((2L, 2L), (game.Player.EventState.GetLastReceiveOrder(Attendance), game.User.event_state.continue_day));
        game.Screenshot("events-attendance-ko");
        // The days in a row that earn VIP points are counted in the player's language.
        var days = game.Find<DailyPopupControl>().lblDays;
        Assert.Equal(["1일", "7일"], [days[0].Text, days[6].Text]);
        // The day's points bring a VIP level, whose popup waits for the gift's: one tap on OK puts the gift away.
        Assert.False(game.IsOpen<VipLevelUp>());
        game.Tap("ok");
        Assert.False(game.IsOpen<DailyPopupControl>());
        game.Find<VipLevelUp>();
        // The popup tells its lines one by one before its buttons show.
        game.Play(3).Screenshot("events-attendance-vip-ko");
    }

    /// <summary>
    /// Over the Monday that turns the week, the calendar starts again at its first day while the days in a row count on:
    /// each morning the popup shows what the server keeps of both.
    /// </summary>
    [Fact]
    public void TheAttendanceCalendarAndStreakShowWhatTheServerKeepsOverTheWeeksTurn()
    {
        using var game = Ready();
        var monday = DateTimeOffset.FromUnixTimeSeconds(game.Player.Now).AddDays(6).Date;
        for (int day = 1; day <= 6; day++)
        {
            game.TakeAttendance().Skip(days: 1).Restart();
            var popup = game.Find<DailyPopupControl>();
            long order = game.Player.EventState.GetLastReceiveOrder(Attendance), streak = game.Player.EventState.continue_day;
            var received = popup.dayList.Where(cell => cell.Active).Select(cell => cell.Tree().First(part => part.Name == "objGet").Active);
            Assert.Equal(Enumerable.Range(1, popup.dayList.Count(cell => cell.Active)).Select(number => number <= order), received);
            Assert.Equal(($"{streak}", streak), (popup._dailyRelayLabel.Text, game.User.event_state.continue_day));
            bool turned = day == 6;
            Assert.Equal(turned, DateTimeOffset.FromUnixTimeSeconds(game.Player.Now).Date == monday);
            Assert.Equal((turned ? 1L : day + 1, day + 1L), (order, streak));
        }
    }

    [Fact]
    public void TheDailyAttendanceWaitsUntilTheLoadingScreenHasGone()
    {
        // Slow frames, as a busy machine draws them, keep the loading screen up past the planet scene's start.
        using var game = Game.Returning(attendance: true).PassTitle();
        game.Hurry(() =>
        {
            bool shown = game.IsOpen<DailyPopupControl>();
            return shown && Loading_Panel.isLoading ? throw game.Failure("The gift showed over the loading screen.") : shown;
        });
    }

    /// <summary>
    /// A player who goes back to the title as his planet comes up, before the day's gift is asked for, isn't asked for it on
    /// the title: the gift waits for the planet that he signs in to again, and shows there.
    /// </summary>
    [Fact]
    public void TheDailyAttendanceLeftForTheTitleShowsOnTheNextPlanet()
    {
        using var game = Game.Returning(attendance: true).PassTitle();
        game.Until(() => game.Mode == App.SceneMode.MYPLANET && !Loading_Panel.isLoading, seconds: 120);
        Assert.DoesNotContain(30004L, game.Wire.Commands);
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Tap("Log out").UntilTitle().Play(5);
        Assert.DoesNotContain(30004L, game.Wire.Commands);
        game.PassTitle().UntilHome().Play(5).Find<DailyPopupControl>();
    }

    [Fact]
    public void TheDailyAttendanceWaitsForAScreenOpenedAsThePlanetCameUp()
    {
        using var game = Game.Returning(attendance: true).PassTitle();
        game.Until(() => game.Mode == App.SceneMode.MYPLANET && !Loading_Panel.isLoading, seconds: 120).OpenProfile().Play(5);
        Assert.Contains(30004L, game.Wire.Commands);
        Assert.False(game.IsOpen<DailyPopupControl>());
        Assert.True(game.IsOpen<UserProfile>());
        game.Esc().Find<DailyPopupControl>();
    }

    /// <summary>
    /// A gift that the server has handed out while another screen kept its popup waiting isn't lost with the line when the
    /// player goes back to the title: it shows on the same nation's planet once he signs in again.
    /// </summary>
    [Fact]
    public void TheDailyAttendanceWaitingWhenThePlayerLogsOutShowsWhenHeSignsInAgain()
    {
        using var game = Game.Returning(attendance: true).PassTitle();
        game.Until(() => game.Mode == App.SceneMode.MYPLANET && !Loading_Panel.isLoading, seconds: 120).OpenProfile().Play(5);
        Assert.Contains(30004L, game.Wire.Commands);
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Tap("Log out").UntilTitle().Play(5);
        Assert.False(game.IsOpen<DailyPopupControl>());
        game.PassTitle().UntilHome().Play(5).Find<DailyPopupControl>();
        Assert.Equal(1, game.Wire.Commands.Count(command => command == 30004));
    }

    /// <summary>The clan's lobby, and a page open in it, go away whole when closed; the gift that came meanwhile shows then.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDailyAttendanceWaitsForTheClanAndShowsWhenItIsLeft(bool onAPage)
    {
        using var game = Game.Returning(player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            OwnClan.Found(player);
        }, attendance: true).PassTitle();
        game.Until(() => game.Mode == App.SceneMode.MYPLANET && !Loading_Panel.isLoading, seconds: 120).OpenClan();
        if (onAPage) game.Tap("clan_research").Settle();
        game.Play(5);
        Assert.Contains(30004L, game.Wire.Commands);
        if (onAPage) game.Esc().Settle();
        Assert.True(game.IsOpen<ClanLobby>());
        Assert.False(game.IsOpen<DailyPopupControl>());
        game.Esc().Find<DailyPopupControl>();
    }

    /// <summary>
    /// A ware's name stands beside its picture, and a tap on the picture names it within the shop, clear of the row's words,
    /// the other wares and the holdings.
    /// </summary>
    [Fact]
    public void AnExchangesWaresAreNamedWithinTheShop()
    {
        using var game = Ready();
        foreach (var language in (SystemLanguage[])[SystemLanguage.English, SystemLanguage.Korean])
        {
            game.Language(language).Restart().OpenEvents().OpenEvent(Exchange).Tap("event_exchange_open");
            foreach (var ware in game.Find<EventExchangePopup>().Object.GetAllInChildren<EventExchangeItem>()
                         .Where(ware => ware.Object.ActiveInHierarchy))
            {
                var (picture, name) = (OnScreen(ware.itemIcon.Object), OnScreen(ware.lblName.Object));
                Assert.InRange(name.X - picture.Right, 0, 2 * Theme.Step);
                game.TellsClear(ware.itemIcon.Object).Screenshot($"events-exchange-name-{language}-{ware.shopIdx}");
            }
        }
    }

    [Fact]
    public void TheEventListIsSortedAndAGoalIsClaimedOnceAndAnExchangeStopsAtItsDailyLimit()
    {
        using var game = Ready();
        game.TakeAttendance().OpenEvents();
        var listed = game.Find<EventPopup>().itemSlots.ConvertAll(row => row.id);
        Assert.Equal(Season, listed[^1]);
        Assert.Equal(listed.Count, listed.Distinct().Count());
        game.Screenshot("events-list");
        foreach (var id in listed) game.OpenEvent(id);
        game.Esc().Until(() => !game.IsOpen<EventPopup>());
        Assert.False(Planet_Panel.instance.objEventNew.Active);
        game.OpenEvents();
        Assert.All(game.Find<EventPopup>().itemSlots, row => Assert.False(row.objNew.Active));

        // The week of attendance ends where the page beside the list does, as the other events' banners do.
        var events = game.OpenEvent(Attendance).Screenshot("events-attendance-page").Find<EventPopup>();
        var (list, lastDay) = (OnScreen(events.viewList.Object), OnScreen(events.pageAttendance.grid.Children.Last()));
        Assert.Equal(list.Right + EventPopup.Gap + EventPopup.BannerWidth, lastDay.Right, 1f);

        game.OpenEvent(Builders).Screenshot("events-goal");
        // A goal passed counts up to itself, not on past it; one ahead counts the points.
        string Goal(long order) => game.Find<EventRewardListItem>(row => row.keyID == order && row.Object.Active).lblTitle.PlainText;
        Assert.Equal(("Reach 10 build points (10 / 10)", "Reach 60 build points (30 / 60)"), (Goal(1), Goal(3)));
        // Under the banner three goals show whole, and a part of the fourth tells that the list goes on.
        var goals = OnScreen(game.Find<EventPageGoal>().viewReward.Object);
        var shown = Enumerable.Range(1, 4).Select(order => OnScreen(game.Find<EventRewardListItem>(row => row.keyID == order
            && row.Object.Active).Object)).Select(row => (MathF.Min(row.Top, goals.Top) - MathF.Max(row.Y, goals.Y)) / row.Height).ToList();
        Assert.True(shown.Take(3).All(share => share > 0.99f) && shown[3] is > 0.3f and < 0.7f,
            $"the goals show {string.Join(", ", shown.Select(share => $"{share:0.00}"))} of themselves");
        // The goals open at the first, the one within reach, instead of scrolled to the last.
        Assert.True(game.CanTap(game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active).btnReceive!.Object),
            "the first goal's claim is scrolled out of the list");
        long speedUps = game.Player.ItemCount(ItemIds.SpeedUp(2));
        game.Tap("event_goal_claim", game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active)).Play(1).Screenshot("events-goal-reward").Tap("ok");
        Assert.Equal(speedUps + 1, game.Player.ItemCount(ItemIds.SpeedUp(2)));
        Assert.True(game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active).objRecived!.Active);

        game.OpenEvent(Exchange).Screenshot("events-exchange").Tap("event_exchange_open").Screenshot("events-exchange-shop");
        // The shop closes up to its three wares instead of standing half empty.
        Assert.False(game.CanTap(game.Find<EventPopup>().Object.Tree().First(part => part.Name == "Close")),
            "the events' close is in reach behind the exchange");
        var wares = game.Find<EventExchangePopup>().viewList;
        Assert.Equal(wares.Bounds.Height, wares.Panel.Size.Y, 2f);
        long tokens = game.Player.ItemCount(ItemIds.EventToken);
        game.Tap(game.Find<EventExchangeItem>(row => row.shopIdx == 1 && row.Object.Active).btnTrade)
            .See("Trade Comet Shard x 2 for Speed-up (5m)?").Tap("ok").Tap("ok");
        Assert.Equal(tokens - 2, game.Player.ItemCount(ItemIds.EventToken));
        game.ExpectError("3000202");
        game.Tap(game.Find<EventExchangeItem>(row => row.shopIdx == 1 && row.Object.Active).btnTrade).Tap("ok")
            .Screenshot("events-exchange-limit").Tap("ok");
        Assert.Equal(tokens - 2, game.Player.ItemCount(ItemIds.EventToken));

        game.Restart().OpenEvents().OpenEvent(Builders);
        Assert.True(game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active).objRecived!.Active);
        game.Language(SystemLanguage.Korean).Restart().OpenEvents().Screenshot("events-list-ko")
            .OpenEvent(Builders).Screenshot("events-goal-ko")
            .OpenEvent(Exchange).Tap("event_exchange_open").Screenshot("events-exchange-shop-ko");
        game.ExpectError("3000202");
        game.Tap(game.Find<EventExchangeItem>(row => row.shopIdx == 1 && row.Object.Active).btnTrade).Ok()
            .Screenshot("events-exchange-limit-ko");
    }

    [Fact]
    public void AGoalAndRankingEventPaysItsReachedGoalAndRanksThePlayerAmongOthers()
    {
        using var game = Ready();
        game.TakeAttendance().OpenEvents().OpenEvent(Hunt).Screenshot("events-hunt");
        long stamina = game.Player.ItemCount(ItemIds.Stamina(2));
        game.Tap(game.Find<GoalTrackSlot>(slot => slot.id == 1 && slot.Object.Active)).Play(1).Tap("ok");
        Assert.Equal(stamina + 1, game.Player.ItemCount(ItemIds.Stamina(2)));
        game.Skip(hours: 20).Tap("event_rank_open").Find<EventRankingPage>();
        game.Screenshot("events-hunt-ranking");
        var ranking = game.Find<EventRankingPage>();
        // The list runs on below the page, and says so from the start, over its rows.
        Assert.Equal((true, false), (ranking.downRank.Active, ranking.upRank.Active));
        Assert.True(ranking.downRank.Get<Panel>()?.Queue > ranking.cuiScrollRank.m_ItemList.Require<ScrollView>().Panel.Queue,
            "the arrow is drawn under the rows");
        Assert.Contains(ranking.rankDatas, row => row.user_no == game.UserNo && row.event_pt == 30);
        Assert.Contains(ranking.rankDatas, row => row.user_no != game.UserNo);
        Assert.Equal($"{ranking.rankDatas.FindIndex(row => row.user_no == game.UserNo) + 1}", ranking.lblMyRank.Text);
        game.Tap("event_rank_tab_reward").Screenshot("events-hunt-rewards");
        Assert.False(game.CanTap("event_goal_claim"), "a ranking's rewards are paid at its end, not claimed");
        game.Tap("glyph_back");
        game.OpenEvent(Promotion).Screenshot("events-promotion").OpenEvent(Season).Screenshot("events-season");
        game.See("The galaxy watches its commanders.", "The rankings of the season are drawn up at its end.");
        game.Language(SystemLanguage.Korean).Restart().TakeAttendance().OpenEvents().OpenEvent(Hunt).Screenshot("events-hunt-ko")
            .Tap("event_rank_open").Find<EventRankingPage>();
        game.Screenshot("events-hunt-ranking-ko").Tap("event_rank_tab_reward").Screenshot("events-hunt-rewards-ko");
        game.Tap("glyph_back").OpenEvent(Promotion).Screenshot("events-promotion-ko").OpenEvent(Season).Screenshot("events-season-ko");
    }

    /// <summary>
    /// An event's rewards tell what they are when tapped: a goal on the track that isn't reached yet names its prize, and a
    /// crate in a goal's row lists what it holds, without anything being claimed.
    /// </summary>
    [Fact]
    public void AnEventsRewardsTellWhatTheyAreWhenTapped()
    {
        using var game = Ready();
        game.Language(SystemLanguage.Korean).Restart().TakeAttendance().OpenEvents().OpenEvent(Hunt);
        var held = (game.Player.ItemCount(ItemIds.Crystals(3)), game.Player.ItemCount(ItemIds.SupplyCrate));
        game.Tap(game.Find<GoalTrackSlot>(slot => slot.id == 3 && slot.Object.Active));
        Assert.Equal(TermModel.instance.getItemName(ItemIds.Crystals(3)), game.Find<ToolTipPanel>().lbl_top.Text);
        game.Screenshot("events-hunt-prize-ko");
        game.OpenEvent(Builders).Tap(game.Find<EventRewardListItem>(row => row.keyID == 3 && row.Object.Active).rewardIcons[0]);
        game.Find<MultipleRewardGet>();
        game.Screenshot("events-goal-crate-ko");
        Assert.Equal(held, (game.Player.ItemCount(ItemIds.Crystals(3)), game.Player.ItemCount(ItemIds.SupplyCrate)));
    }

    /// <summary>A ranking asked for and then left for another event doesn't open over that event as it comes.</summary>
    [Fact]
    public void ARankingThatComesAfterThePlayerMovedOnStaysShut()
    {
        using var game = Ready();
        game.TakeAttendance().OpenEvents().OpenEvent(Hunt);
        var popup = game.Find<EventPopup>();
        popup.pageRankGoal.OnClickRank();
        popup.SetRightPage(Promotion);
        game.Settle();
        Assert.False(popup.pageRank.Object.Active);
    }

    [Fact]
    public void TheRulesOfAnEventOpenOnlyAsAWebPage()
    {
        List<Uri> opened = [];
        using var game = Ready();
        Links.Browser = opened.Add;
        ClientSettings.ForumUrl = "https://forum.example";
        game.TakeAttendance().OpenEvents().OpenEvent(Hunt).Tap("EventRules");
        Assert.Equal("https://forum.example/forum/english/events/hunt", Assert.Single(opened).AbsoluteUri);
        foreach (var unsafeRule in (string[])["file:///etc/passwd", "javascript:alert(1)", "forum/events"])
            Assert.Null(EventPopup.RuleAddress(new() { rule_url = unsafeRule }));
    }

    /// <summary>An event read stays read, its mark of news gone, though the game is killed with the list still open.</summary>
    [Fact]
    public void AnEventReadStaysReadThoughTheGameIsKilledWithTheListOpen()
    {
        using var game = Game.OnHomePlanet();
        game.OpenEvents().OpenEvent(Builders).Settle();
        game.Kill().PassTitle().UntilHome().OpenEvents();
        Assert.False(game.Find<EventSlotItem>(row => row.id == Builders).objNew.Active);
        Assert.True(game.Find<EventSlotItem>(row => row.id == Season).objNew.Active);
    }

    /// <summary>The banners of the listed events are kept between openings, and those of events gone from the list go.</summary>
    [Fact]
    public void TheEventsKeepTheBannersOfTheListedEventsAndDeleteTheRest()
    {
        using var game = Game.OnHomePlanet();
        var folder = EventClientManager.GetDirectoryEventImg("");
        string Banner(long id) => folder + LoadBannerImage.GetFileName(GameDataModel.instance.eventMain.GetData(id)!.banner_url);
        game.OpenEvents().Until(() => File.Exists(Banner(Builders)) && File.Exists(Banner(Season))).Esc();
        File.WriteAllBytes(folder + "ended.jpg", [0xFF, 0xD8]);
        var kept = File.GetLastWriteTimeUtc(Banner(Builders));

        game.OpenEvents().Settle();
        Assert.False(File.Exists(folder + "ended.jpg"));
        Assert.Equal(kept, File.GetLastWriteTimeUtc(Banner(Builders)));
        Assert.NotNull(game.Find<EventPopup>().imgContentBanner.Texture);
    }

    /// <summary>The list open as the week turns shows the events' next runs, rather than that none is running.</summary>
    [Fact]
    public void TheEventsListedAsTheirRunsEndMakeWayForTheNextRuns()
    {
        using var game = Game.OnHomePlanet();
        game.OpenEvents().OpenEvent(Builders);
        var end = game.User.sv_event.GetEventByID(Builders)!.e_end;
        game.Skip(seconds: end - Common.GetNowTime() + 2).Play(1).Screenshot("events-next-runs");
        var popup = game.Find<EventPopup>();
        Assert.Contains(Builders, popup.itemSlots.Select(row => row.id));
        Assert.Equal(end, game.User.sv_event.GetEventByID(Builders)!.e_start);
        Assert.Equal(Builders, popup.mEventId);
    }

    [Fact]
    public void AGoalClaimWhoseAnswerWasLostPaysOnce()
    {
        using var game = Ready();
        game.TakeAttendance().OpenEvents().OpenEvent(Builders);
        game.TakesRetries = true;
        game.Wire.Sending += packet =>
        {
            if (packet.Get<long>("cc") == 30001 && game.Wire.LosesAnswersTo.Count == 0)
                game.Wire.LosesAnswersTo.Add(game.Wire.RequestsSent + 1);
        };
        long speedUps = game.Player.ItemCount(ItemIds.SpeedUp(2));
        game.Tap("event_goal_claim", game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active)).Play(3).Settle();
        if (game.CanTap("ok")) game.Tap("ok");
        Assert.Equal((speedUps + 1, 1L), (game.Player.ItemCount(ItemIds.SpeedUp(2)), game.User.event_state.GetLastReceiveOrder(Builders)));
    }

    /// <summary>A goal event's steps open at the first one, whatever the window's shape, and not scrolled to the last.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(960, 720)]
    public void AGoalEventOpensAtItsFirstStep(int width, int height)
    {
        using var game = Ready();
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        game.TakeAttendance().OpenEvents().OpenEvent(Builders).Play(1).Screenshot($"events-goal-{width}x{height}");
        var first = game.Find<EventRewardListItem>(row => row.keyID == 1 && row.Object.Active);
        var view = first.Object.GetInParents<ScrollView>()!;
        var (shown, row) = (OnScreen(view.Object), OnScreen(first.Object));
        Assert.True(row.Y >= shown.Y - 2 && row.Top <= shown.Top + 2, $"the first step lies at {row}, out of the list's view {shown}");
    }

    static Rect OnScreen(SceneObject thing) => Pointer.ScreenRectOf(thing, thing.Get<UiRect>()!.LocalRect);
}
