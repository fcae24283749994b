using Halden.Client;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Platform sign-in, links, and the reminders.</summary>
public sealed class AccountTests
{
    sealed class Unreliable() : LocalPlatform(LOGIN_TYPE.GOOGLE)
    {
        public bool Works, Forgets;

        public override bool Authenticate()
        {
            base.Authenticate();
            if (Forgets) Current = Current! with { Mail = "", Token = "" };
            return Works;
        }
    }

    static Game OpenAccount(Game game)
    {
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        return game.Settle();
    }

    /// <summary>The term's text in the language being played, for a caption that the game sets itself.</summary>
    static string Say(string term) => TermModel.instance.getTerm(term);

    static Game StartOver(Game game, string name) =>
        OpenAccount(game).Tap(Say("account_reset")).Tap(Say("ok")).PassTitle().Type(name).Enter().UntilHome();

    static Game Link(Game game) =>
        OpenAccount(game).Tap(Say("account_link")).ScreenshotIn("account-link").Tap(Say("account_link_button")).Play(1.5).Settle();

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ALinkedNationIsFoundAgainAfterStartingOver(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language);
        Link(game).See("@local").ScreenshotIn("account-options").Until(() => HaldenNetwork.instance.IsOpen).Esc();
        Assert.Equal("Second", StartOver(game, "Second").User.nation.name);

        OpenAccount(game).Tap(Say("account_logout")).UntilTitle().Tap("TouchToStart").ScreenshotIn("account-change");
        game.Tap(Say("platform_google")).See(Say("msg_account_login_guest_warnning")).Tap(Say("ok")).See("@local")
            .ScreenshotIn("title-linked");
        game.Tap("glyph_trophy").ScreenshotIn("platform-achievements").Esc();
        Assert.Equal(Game.NationName, game.Restart().User.nation.name);

        string token = Storage.Credentials.GetString("PLATFORM_GOOGLE");
        Assert.DoesNotContain(game.Logged, line => line.Contains(token) || line.Contains("user_id=test-guest"));
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(game.DataFolder, "preferences.json")));
    }

    /// <summary>
    /// A nation begun anew, far from where the first one's planet stood, hears the map's news of its own planet: a clan's
    /// invitation accepted from the mail makes it a member on the client as well, with the clan's record.
    /// </summary>
    [Fact]
    public void ANationBegunAnewFarFromTheFirstLearnsOfTheClanItJoins()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            var (x, y) = HexGrid.Cell(player.Nation.planet_no);
            player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(HexGrid.GetWorldNo((x + 300) % 1000, (y + 300) % 1000), 2));
        });
        StartOver(game, "Second").Skip(minutes: 21).Play(3);
        var invitation = game.Until(() => PostModel.instance.GetPostDTOByCategory(PostCategory.SystemMessage).holdings.Count > 0,
            what: "the invitation").Player.Posts().Single(post => post.type == (long)PostSystemMessageType.InviteClan);
        game.MailTab(PostCategory.SystemMessage).OpenPost(invitation.no).Tap(Say("post_invite_accept")).Settle();
        long clan = game.Player.Nation.clan_no;
        Assert.NotEqual(0, clan);
        game.Until(() => game.User.nation.clan_no == clan && ClanModel.instance.GetMyClanInfo()?.clan?.clan_no == clan,
            what: "the client's clan");
    }

    /// <summary>
    /// A nation founded with the intro left out has it done on the server as well, which tells it from a nation still in its
    /// intro, that the neighbours leave alone.
    /// </summary>
    [Fact]
    public void ANationFoundedWithTheIntroLeftOutHasItDoneOnTheServer()
    {
        using var game = Game.OnHomePlanet();
        StartOver(game, "Second").Until(() => game.Player.Nation.tutorial.Count > 0, what: "the intro's end on the server");
        Assert.Equal([SingularManager.PLANET_TUTORIAL_COMPLETE_ID], game.Player.Nation.tutorial);
        game.Until(() => game.User.nation.tutorial.SequenceEqual(game.Player.Nation.tutorial), what: "the client's record");
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ALinkMovesToAnotherNationOnlyWhenThePlayerAgrees(SystemLanguage language)
    {
        using var game = Game.OnHomePlanet().Language(language);
        long first = Link(game).Esc().UserNo;
        Link(StartOver(game, "Second")).See("Lv1 Nova", "Lv1 Second").ScreenshotIn("account-exist");
        Assert.Equal("", ServerConnecter.instance.login!.google_id);
        game.Tap(Say("account_link_this")).Tap(Say("ok")).See("@local");
        Assert.Equal("", game.Server.Transact(world => world.Store.Find<Server.Account>(first)!.GoogleId));
        Assert.Equal("Second", game.Restart().User.nation.name);
    }

    /// <summary>
    /// The level-ups that the old nation had waiting in line stay with it: none shows over the title, nor over the planet
    /// signed in to again.
    /// </summary>
    [Fact]
    public void LoggingOutLeavesTheAnnouncementsInLineBehind()
    {
        using var game = Game.OnHomePlanet();
        UIManager.Instance.AddResevePopup(UI_NAME.UserLevelup, "");
        UIManager.Instance.AddResevePopup(UI_NAME.VipLevelUp);
        game.Play(1).Find<UserLevelUpPopup>();
        OpenAccount(game).Tap("Log out").UntilTitle().Play(2);
        Assert.Null(UIManager.Instance.GetTopPopup());
        game.PassTitle().UntilHome().Play(3);
        Assert.Null(UIManager.Instance.GetTopPopup());
    }

    [Fact]
    public void LoggingOutRightAfterALinkAsksNothingMoreOnTheOldSessionsBehalf()
    {
        using var game = Game.OnHomePlanet();
        OpenAccount(game).Tap("Link account").Tap("Link").Until(() => game.CanTap("Log out")).Tap("Log out").UntilTitle();
        var asked = game.Wire.Commands.Count();
        Assert.Equal(asked, game.Play(5).Wire.Commands.Count());
    }

    /// <summary>
    /// A sign-in holds the screen until it is through, though a request for something else ends meanwhile: the player could
    /// otherwise log out or start over while the link was still to be asked for.
    /// </summary>
    [Fact]
    public void ASignInHoldsTheScreenThoughAnotherRequestEndsMeanwhile()
    {
        using var game = Game.OnHomePlanet();
        OpenAccount(game).Tap("Link account").Tap("Link");
        WebAlien.instance.ReqUserDataAlien();
        Assert.False(game.Settle().TapIfInReach("Log out"));
        game.Until(() => game.CanTap("Log out")).See("@local");
        Assert.NotEqual("", ServerConnecter.instance.login!.google_id);
    }

    /// <summary>Signing in again to the same platform waits a moment after signing out; nothing may be started meanwhile.</summary>
    [Fact]
    public void SigningInAgainHoldsTheTitleUntilTheNewSignInIsThrough()
    {
        using var game = Game.Returning().UntilTitle();
        game.Tap("Account").Tap("Game services").Tap("OK").See("@local");
        game.Tap("Account").Tap("Game services").See("Sign out and sign in again?").Tap("OK");
        WebAlien.instance.ReqUserDataAlien();
        Assert.False(game.Play(1).TapIfInReach("TouchToStart"));
        game.Until(() => game.CanTap("TouchToStart")).See("@local");
        Assert.Equal(LOGIN_TYPE.GOOGLE, SocialManager.GetCurrentPlatform());
    }

    [Fact]
    public void SignInsThatFailOrFindNothingLeaveThePlayerWithHisNation()
    {
        using var game = Game.Returning().UntilTitle();
        var services = new Unreliable();
        SocialManager.GameServices = services;
        game.Tap("Account").Tap("Game services").Tap("OK").See("game services failed").Tap("OK");
        Assert.Equal(LOGIN_TYPE.GUEST, SocialManager.GetCurrentPlatform());

        (services.Works, services.Forgets) = (true, true);
        game.Tap("Account").Tap("Game services").Tap("OK").See("game services failed");
        services.Forgets = false;
        game.Tap("OK").See("@local");

        // Signing in again works from what was remembered.
        services.Forgets = true;
        game.Tap("Account").Tap("Game services").Tap("OK").Play(5).See("@local");

        game.Tap("Account").Tap("Social network").See("No nation is linked").Tap("OK");
        Assert.Equal(LOGIN_TYPE.GOOGLE, SocialManager.GetCurrentPlatform());
        Assert.Equal(Game.NationName, game.PassTitle().UntilHome().User.nation.name);
    }

    [Fact]
    public void RemindersWaitOnlyWhileTheGameIsMinimised()
    {
        using var game = Game.OnHomePlanet();
        var (now, site) = (Common.GetNowTime(), game.User.building.holdings[0]);
        (site.building_status, site.building_level, site.status_end_time) = (2, 5, now + 90);
        (game.User.fleet.attack_up_t_end, game.User.fleet.resist_up_t_end, game.User.nation.protect_attack_t_end) =
            (now + 40, now + 40, 0);
        game.User.setting.push = [Off(PushManager.PUSH_TAB.RESOURCE), Off(PushManager.PUSH_TAB.EVENT)];
        Loop.SetPaused(true);
        Assert.Equal([(1, 90), (16, 40)], LocalNotifications.Scheduled.Select(notice => (notice.Id, notice.DelaySeconds)));
        Assert.Contains("Lv6", LocalNotifications.Scheduled[0].Text);
        Assert.Contains(TermModel.instance.getTerm("planet_buff_name_3"), LocalNotifications.Scheduled[1].Text);
        Loop.SetPaused(false);
        Assert.Equal((0, 0), (LocalNotifications.Scheduled.Count, LocalNotifications.Badge));

        game.User.setting.push.Add(Off(PushManager.PUSH_TAB.NATION));
        Loop.SetPaused(true);
        Assert.Equal(16, Assert.Single(LocalNotifications.Scheduled).Id);
    }

    [Fact]
    public void RemindersOfAFullStoreAndOfAnEventComeWhenTheFirstStoreFillsAndTheNextRunBegins()
    {
        using var game = Game.OnHomePlanet();
        var (now, tables, planet) = (Common.GetNowTime(), GameDataModel.instance, game.User.building);
        var (home, mine) = (Site(game, BUILDING_LIST.RESIDENCE), Site(game, BUILDING_LIST.METALMINE));
        home.collect_resource = now;
        mine.collect_resource += now + 100 - tables.FullAt(mine, planet);
        Assert.Equal(now + 100, DueAfterAPause(6));
        Assert.Equal((true, false), (tables.PileOf(mine, planet, now + 100).Percent >= 100,
            tables.PileOf(mine, planet, now + 98).Percent >= 100));

        // A store that is full already has nothing to wait for; the other one tells.
        mine.collect_resource = 0;
        Assert.Equal(tables.FullAt(home, planet), DueAfterAPause(6));

        // The server's runs of scheduled events, each followed by its next.
        Assert.Equal((from run in game.User.sv_event.list join row in tables.eventSchedule.data on run.e_id equals row.event_id
            select run.e_start + row.max_period).Min(), DueAfterAPause(14));

        long DueAfterAPause(int kind)
        {
            Loop.SetPaused(true);
            var notice = LocalNotifications.Scheduled.Single(notice => notice.Id == kind);
            Loop.SetPaused(false);
            return now + notice.DelaySeconds;
        }
    }

    static BuildingSlotDTO Site(Game game, BUILDING_LIST building) =>
        game.User.building.holdings.Single(site => site.building_id == (long)building);

    static PushSettingDTO Off(PushManager.PUSH_TAB tab) => new() { tab = (long)tab, onoff = 1 };
}
