using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>
/// A nation played a day at a time for a week of the server's clock, from a Tuesday noon over the Monday on which the
/// weeks turn, as a player who comes back each day does: what counts by the day starts again once, and what ends pays once.
/// </summary>
public sealed class FirstWeekTests
{
    const long Hunt = 2, CollectGold = 2001;

    [Fact]
    public void EachNewDayStartsTheDailyThingsAgainAndTheWeeksEndPaysItsRankingOnce()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(RADAR, 1);
            player.SetLevel(TRADINGPOST, 1);
            player.SetLevel(RESEARCHINSTITUTE, 1);
            player.SetLevel(EMBASSY, 1);
            OwnClan.Found(player);
            player.Send(PostCategory.NormalMessage, 1, "Back in two days.", title: "Patrol", sender: "Korvane",
                expires: 2 * TimeSpan.SecondsPerDay);
        }, attendance: true);
        game.TakeAttendance();
        var monday = DateTimeOffset.FromUnixTimeSeconds(game.Player.Now).AddDays(6).Date;
        Assert.Equal(DayOfWeek.Monday, monday.DayOfWeek);
        long vip = game.Player.Nation.vip_point, rankingPosts = 0;

        for (int day = 1; day <= 7; day++)
        {
            // The day's deeds: a daily mission done and claimed, raiders hunted keenly enough to lead the hunt, the free
            // searches and renewals used up; on the first nights an upgrade, a gathering and a research left to finish.
            game.Change(player =>
            {
                player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000);
                player.Did(DeedKind.DefeatNpc, amount: 60, level: 1);
                player.Radar.search_use = player.Radar.search_total;
                player.Trade.refresh_free = 3;
            }).Restart();
            long metal = game.Player.ItemCount(ItemIds.Metal(1));
            game.OpenMissions().Tap(game.MissionRow(CollectGold).btnGet).Play(1).Tap("ok").Esc();
            Assert.Equal(metal + 1, game.Player.ItemCount(ItemIds.Metal(1)));
            Assert.Equal((long)MISSION_STATUS.REWARDED, game.User.mission.GetData(CollectGold)?.status);
            long headquarters = game.Level(HEADQUARTERS);
            if (day == 1) game.OpenUpgrade(HEADQUARTERS).Tap("btnBuild").Play(1);
            if (day == 2) game.SendFleet(game.NearestField()).LastFleet();
            if (day == 3) game.OpenResearch().OpenTree(1).TapTopic(ResearchIds.Gunnery).Tap("btnRsNormal").Play(1).GoBack(new Random(day));
            var resources = (game.Player.Gold, game.Player.Metal);

            var korean = day == 6;
            game.Language(korean ? SystemLanguage.Korean : SystemLanguage.English).Skip(days: 1).Restart();
            var today = DateTimeOffset.FromUnixTimeSeconds(game.Player.Now).Date;
            if (day is 1 or 6) game.Find<DailyPopupControl>();
            if (day is 1 or 6) game.Screenshot($"week-day{day}-{(korean ? "ko" : "en")}");
            game.TakeAttendance();

            // The gift of the day came once, the days in a row counted on, and the day's points went to the VIP level.
            Assert.Equal(day + 1, game.User.event_state.continue_day);
            var points = game.Server.Tables.systemConst.VIP_POINT_TABLE_FOR_PLAYGAME;
            Assert.Equal(vip + points[Math.Min(day + 1, points.Count - 1)], game.Player.Nation.vip_point);
            vip = game.Player.Nation.vip_point;
            // The upgrade left overnight waits, done, for a tap on its building.
            if (day == 1)
            {
                Assert.True(game.Shows("Upgrade done"), "the finished upgrade isn't announced");
                game.TapBuilding(HEADQUARTERS).Until(() => game.Level(HEADQUARTERS) == headquarters + 1).Play(2.5);
            }
            // A fleet sent to gather is home by the morning with its load, and the report of it waits.
            if (day == 2)
            {
                Assert.Empty(game.User.fleet.sallys);
                Assert.True(game.Player.Gold + game.Player.Metal > resources.Gold + resources.Metal, "the fleet brought nothing home");
                Assert.Contains(game.Player.ShortReports(), report => report.reg_time > game.Player.Now - TimeSpan.SecondsPerDay);
            }
            // So is the research left running.
            Assert.Equal(day >= 3 ? 1 : 0, game.ResearchLevel(ResearchIds.Gunnery));
            Assert.Equal((long)MISSION_STATUS.PROCESS, game.User.mission.GetData(CollectGold)?.status);
            Assert.Equal((0L, 0L), (game.Player.Radar.search_use, game.Player.Trade.refresh_free));
            Assert.Equal(game.Player.Radar.search_total, game.User.radar.search_total - game.User.radar.search_use);

            // A post past its time leaves the box at the next entry into the game.
            Assert.Equal(day < 2, PostModel.instance.GetPostDTOByCategory(PostCategory.NormalMessage).holdings.Count > 0);

            // The hunt ran until Monday began: its place is paid by mail then, and only then.
            var prizes = PostModel.instance.GetPostDTOByCategory(PostCategory.SystemMessage).holdings
                .Where(post => post.type == (long)PostSystemMessageType.EventRankingReward).ToList();
            Assert.Equal(today >= monday ? 1 : 0, prizes.Count);
            if (prizes.Count > rankingPosts)
            {
                var prize = Assert.Single(prizes);
                var content = Json.Read<EventRankingRewardDTO>(prize.content!);
                Assert.Equal((Hunt, 1L), (content.event_id, content.rank));
                var (item, count) = (prize.attach![0].id, prize.attach[0].count);
                Assert.Equal((ItemIds.Crystals(2), 10L), (item, count));
                long held = game.Player.ItemCount(item);
                game.MailTab(PostCategory.SystemMessage).OpenPost(prize.no).Screenshot($"week-ranking-{(korean ? "ko" : "en")}")
                    .Tap("post_collect").Play(1);
                if (game.CanTap("ok")) game.Tap("ok");
                Assert.Equal(held + count, game.Player.ItemCount(item));
                game.GoBack(new Random(day)).Restart();
                Assert.Equal(held + count, game.Player.ItemCount(item));
                rankingPosts = prizes.Count;
            }

            // The clan's help page lists only work that is still under way: yesterday's requests have gone, the mates have
            // asked again, and helping them all earns the contribution of each.
            if (game.Play(1).IsOpen<UserLevelUpPopup>()) game.Tap("ok");
            game.OpenClan().Tap("clan_help").Settle();
            var page = game.Find<ClanHelpPopup>();
            Assert.All(page.helpDatas, request => Assert.True(request.work_end > game.Player.Now, "an ended work is still listed"));
            var asked = page.helpDatas.Count(request => !WorldUtil.IsMe_id(request.user_no));
            Assert.True(asked > 0, $"day {day}: no mate asks for help");
            if (korean) game.Screenshot("week-clan-help-ko");
            long contribution = game.Player.Nation.contribution;
            game.Tap(page.btnAllSupport).Settle();
            Assert.Equal(contribution + asked * game.Server.Tables.systemConst.CLAN_HELP_CONTRIBUTION, game.Player.Nation.contribution);
            game.GoBack(new Random(day));

            // The week's bonus counts the dailies done since Monday, two a day here and the gathering, and the hunt its
            // points since then.
            var weekly = game.User.mission.GetMissionsByType(MISSION_TYPE.BONUS_WEEK);
            Assert.NotEmpty(weekly);
            long done = today == monday ? 0 : today > monday ? 2 : 2 * day + (day >= 2 ? 1 : 0);
            Assert.All(weekly, step => Assert.Equal(Math.Min(done, step.target), step.current));
            if (today == monday) Assert.Equal(0, game.User.event_state.GetPointData(Hunt)?.event_pt ?? 0);
        }
    }
    /// <summary>
    /// Midnight passes twice while the game stays open, once with the radar's search on the map and once with the trading
    /// post's offers in front of the player: what the day gives back is there without coming in again.
    /// </summary>
    [Fact]
    public void TheDayTurnsWhileAScreenIsOpen()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(RADAR, 1);
            player.SetLevel(TRADINGPOST, 1);
            player.Crystals = 500;
        }, attendance: true);
        game.TakeAttendance();
        game.Change(player =>
        {
            player.Did(DeedKind.Collect, (long)RESOURCE_TYPE.GOLD, 5_000);
            player.Radar.search_use = player.Radar.search_total;
        }).Restart();
        game.OpenMissions().Tap(game.MissionRow(CollectGold).btnGet).Play(1).Tap("ok").Esc();
        long vip = game.Player.Nation.vip_point;

        // The search opened with none left offers one for crystals; after midnight it takes one of the day's free searches
        // instead, and its answer brings the rest of them.
        game.ToMidnight(-20).OpenMap().Tap("hud_search");
        var search = game.Find<Search_Popup>();
        Assert.True(search.cashSearch.Object.Active);
        game.ToMidnight(20).Tap("search_start").Play(1);
        const long crystals = 500;
        Assert.Equal((crystals, crystals), (game.User.nation.crystal, game.Player.Crystals));
        Assert.Equal((game.Player.Radar.search_total - 1, true), (ModelUtil.GetRadarFreeSearchCount(), search.freeSearch.Object.Active));

        // Home again, the day's attendance gift comes with its VIP points, and the daily mission is to be done again.
        game.Tap("Close").CloseMap().Find<DailyPopupControl>();
        game.Screenshot("midnight-attendance-en").TakeAttendance();
        var points = game.Server.Tables.systemConst.VIP_POINT_TABLE_FOR_PLAYGAME;
        Assert.Equal((2L, vip + points[Math.Min(2, points.Count - 1)]), (game.User.event_state.continue_day, game.User.nation.vip_point));
        Assert.Equal((long)MISSION_STATUS.PROCESS, game.User.mission.GetData(CollectGold)?.status);

        // The renewals were used up before midnight, and the list still says so when it is renewed after: it is free. The
        // searches, used up too, are back on the map: the next one is free as well.
        game.Change(player => (player.Trade.refresh_free, player.Radar.search_use) =
            (player.Trade.refresh_total, player.Radar.search_total)).Language(SystemLanguage.Korean);
        game.ToMidnight(-20);
        PlanetUtil.MoveBuilding((long)TRADINGPOST);
        var list = game.Tap("TRADE").Find<TradeList>();
        Assert.Equal(0, list.freeRemainCount);
        game.ToMidnight(20).Tap(list.btnRenew).Tap(game.Find<CommonMsgPopup>().btnOk);
        Assert.Equal((crystals, 1L), (game.Player.Crystals, game.Player.Trade.refresh_free));
        Assert.Equal(game.Player.Trade.refresh_total - 1, list.freeRemainCount);
        // Back at the planet's HUD, the new day's gift comes without going anywhere.
        game.Screenshot("midnight-trade-ko").Tap("Close").TakeAttendance();
        Assert.Equal(3L, game.User.event_state.continue_day);
        game.OpenMap().Tap("hud_search").Screenshot("midnight-search-ko");
        game.Tap("search_start").Play(1);
        Assert.Equal((crystals, game.Player.Radar.search_total - 1), (game.Player.Crystals, (long)ModelUtil.GetRadarFreeSearchCount()));
    }

    /// <summary>
    /// A player who stays on the planet over midnight gets the new day's gift once the screen he has open after midnight
    /// is closed, and keeps his streak.
    /// </summary>
    [Fact]
    public void TheDaysGiftComesOverMidnightWithoutLeavingThePlanet()
    {
        using var game = Game.OnHomePlanet(attendance: true);
        game.TakeAttendance();
        game.ToMidnight(20).Tap("Events").Play(3);
        Assert.False(game.IsOpen<DailyPopupControl>());
        game.Esc().Find<DailyPopupControl>();
        game.TakeAttendance();
        Assert.Equal((2L, 2L), (game.User.event_state.continue_day, game.Player.EventState.continue_day));
    }

    /// <summary>
    /// A night fills the mines, and the morning's lesson on a full mine is speaking as the day's gift falls due on the
    /// planet, or as the player comes home from the map after midnight: the gift comes once the lesson is over, without
    /// leaving the planet.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDaysGiftThatALessonHoldsUpComesOnceTheLessonIsOver(bool comingHome)
    {
        const long StorageFull = 205;
        using var game = Game.Returning(player => player.Nation.tutorial.AddRange(player.Tables.tutorial.data
            .Select(row => row.tutorial_id).Where(id => id != StorageFull).Distinct()), attendance: true)
            .WithTutorial().PassTitle().UntilHome();
        game.TakeAttendance();
        if (comingHome) game.OpenMap().ToMidnight(20).CloseMap();
        else game.ToMidnight(20).Until(() => TutorialManager.IsRunning, what: "the lesson on the full mine");
        Assert.Equal((StorageFull, false), (TutorialVerbs.Position.Item1, game.IsOpen<DailyPopupControl>()));
        game.PlayTutorial("", comingHome ? "home-lesson" : "midnight-lesson").Find<DailyPopupControl>();
        game.TakeAttendance();
        Assert.Equal((2L, 2L), (game.User.event_state.continue_day, game.Player.EventState.continue_day));
    }

    [Fact]
    public void ThePlayerWhoCannotPayForASearchFindsTheDaysFreeSearchesBackAtMidnight()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(RADAR, 1);
            player.Crystals = Constant.systemConst.RADAR_AUTO_SEARCH_CRYSTAL - 1;
            player.Radar.search_use = player.Radar.search_total;
        });
        var total = game.Player.Radar.search_total;

        // Open over midnight, and opened again after it, the popup counts the searches that the server will give back,
        // though no reply has brought the radar since.
        game.ToMidnight(-20).OpenMap().Tap("hud_search");
        var search = game.Find<Search_Popup>();
        Assert.Equal((true, false), (search.cashSearch.Object.Active, search.cashSearch.IsEnabled));
        game.ToMidnight(20);
        Assert.Equal((false, true), (search.cashSearch.Object.Active, search.freeSearch.Object.Active));
        game.Tap("Close").ToMidnight(30).Tap("hud_search");
        Assert.Equal((false, true), (search.cashSearch.Object.Active, search.freeSearch.Object.Active));
        Assert.Equal(total, ModelUtil.GetRadarFreeSearchCount());

        game.Tap("search_start").Play(1);
        Assert.Equal((1L, total - 1), (game.Player.Radar.search_use, (long)ModelUtil.GetRadarFreeSearchCount()));
        Assert.Equal(Constant.systemConst.RADAR_AUTO_SEARCH_CRYSTAL - 1, game.Player.Crystals);
    }
}

static class MidnightVerbs
{
    /// <summary>Moves the clock to that many seconds before (negative) or after the coming midnight of the server's day.</summary>
    public static Game ToMidnight(this Game game, long seconds)
    {
        long now = game.Player.Now, day = TimeSpan.SecondsPerDay;
        return game.Skip(seconds: (now / day + 1) * day + seconds - now);
    }
}
