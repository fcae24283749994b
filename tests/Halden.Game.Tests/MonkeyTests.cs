using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using Xunit.Abstractions;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Plays at random. For a longer run: HALDEN_MONKEY="first seed, seeds, actions a seed", such as "1,10,2000".</summary>
public sealed partial class MonkeyTests(ITestOutputHelper output)
{
    static readonly int Starts = Enum.GetValues<Start>().Length;

    /// <summary>By default a seed for each start, one round of them.</summary>
    static readonly int[] Run = [.. (Environment.GetEnvironmentVariable("HALDEN_MONKEY") ?? $"1,{Starts},60").Split(',')
        .Select(int.Parse)];
    /// <summary>How many of the last actions a failure tells.</summary>
    const int Recalled = 30;
    /// <summary>How many of the game's last log lines a failure tells.</summary>
    const int Logged = 60;

    /// <summary>
    /// How many actions the monkey spends at the title or at naming a new nation before it signs in by the shortest way.
    /// </summary>
    const int DoorPatience = 20;

    static readonly string[] Typed = ["7", "999999999999999999999", "-1", "Nova", "[FF0000]x[-]", "500:500", "한글", ""];

    /// <summary>What the seeds played so far have reached, to tell which popups none of them did.</summary>
    static readonly SortedSet<string> ReachedBySome = [];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(Run[0], Run[1])];

    /// <summary>
    /// Where a seed's play begins, by the seed modulo their number. All but the plain planet, the intro and the newcomer have a
    /// developed nation, which leads a clan of its own at the clan's start and, but for the lessons, in every other round of
    /// starts; the intro and the lessons play with the tutorial on, the lessons with those after the naming still to come.
    /// The doorsteps, from the clan's base on, begin at a screen that needs more than a developed nation to show. The newcomer begins at the title, without the tutorial.
    /// </summary>
    enum Start
    {
        Planet, Developed, Map, FleetSetUp, Dock, Battle, Clan, Mail, Shop, Events, Heroes, Research, Flagships, Robotics,
        Options, Intro, Lessons, ClanBase, Underway, Gathering, ClanMate, NewDay, BattleReport, Expedition, Newcomer,
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayBreaksNothingLeavesAWayOutAndLeavesClientAndServerAgreed(int seed) => Play(seed, Run[2]);

    /// <summary>The seeds of longer runs that found a fault, each played as far as the fault.</summary>
    [Theory]
    // The portrait picker opened from the name form as the name went in by the Enter key outlived the form.
    [InlineData(715, 3_100)]
    // A topic led to from another's needs opened by itself once the tree had scrolled to it, after the player had opened and
    // closed another topic meanwhile, and came back as Esc closed it.
    [InlineData(878, 1_545)]
    public void ASeedThatOnceFoundAFaultPlaysThrough(int seed, int actions) => Play(seed, actions);

    void Play(int seed, int actions)
    {
        using var game = Begin(seed);
        var random = new Random(seed);
        var reached = new SortedSet<string>();
        // The controls tapped so far, which the monkey tries again less often than those it hasn't.
        var tapped = new HashSet<string>();
        var top = game.WaysOut().Top;
        var again = Return(StartOf(seed), seed);
        // Every popup that the game has built, of which it says which it saw open.
        UI_NAME[] popups = [.. Enum.GetValues<UI_NAME>()
            .Where(popup => popup is > UI_NAME.SCENE_POPUP and < UI_NAME.MAX_SCENE_POPUP && UIManager.IsBuilt(popup))];
        // What led up to a failure, which is told with it.
        var recent = new Queue<string>();
        // How many actions in a row the monkey has spent at the title or at naming a nation.
        var atDoor = 0;
        // How many actions the seed has taken, and for how long, which its result tells.
        var (action, clock) = (0, System.Diagnostics.Stopwatch.StartNew());
        try
        {
            reached.UnionWith(popups.Where(UIManager.Instance.IsActive).Select(popup => $"{popup}"));
            for (; action < actions; action++)
            {
                recent.Enqueue($"{action} in {game.Mode}: {Act(game, random, tapped, top)}");
                if (recent.Count > Recalled) recent.Dequeue();
                atDoor = AtTheDoor(game) ? atDoor + 1 : 0;
                if (atDoor > DoorPatience)
                {
                    ComeBack(game, random);
                    atDoor = 0;
                }
                // Before the check, which waits out a banner that leads on by itself.
                reached.UnionWith(popups.Where(UIManager.Instance.IsActive).Select(popup => $"{popup}"));
                top = game.WaysOut().Top;
                reached.Add(top?.Name ?? $"{game.Mode}");
                reached.UnionWith(popups.Where(UIManager.Instance.IsActive).Select(popup => $"{popup}"));
                if (random.Next(40) != 0 || TutorialManager.IsRunning || Naming(game)) continue;
                game.GoBack(random);
                // Now and then back to where the seed began, whose screens lie deeper than a few random taps reach.
                if (again != null) recent.Enqueue($"back at {again(game).WaysOut().Top?.Name}");
                top = game.WaysOut().Top;
                reached.UnionWith(popups.Where(UIManager.Instance.IsActive).Select(popup => $"{popup}"));
            }

            output.WriteLine(
                $"Seed {seed} took {action} actions in {clock.Elapsed:m\\:ss} and reached {string.Join(", ", reached)}.");
            lock (ReachedBySome)
            {
                ReachedBySome.UnionWith(reached);
                output.WriteLine($"No seed of this run has yet reached {string.Join(", ", popups.Except(NoneOpens)
                    .Select(popup => $"{popup}").Except(ReachedBySome))}.");
            }

            Finish(game, random, seed);
            // Only the intro shows a nation of its own making, which the server doesn't know, and it has been played through.
            if (TutorialManager.useDummyRes) throw game.Failure("The intro's stand-in nation is still on show after the intro.");
            var server = game.Player;
            Assert.Equal(Holdings(server), Holdings(game));
        }
        catch
        {
            output.WriteLine($"Seed {seed} failed after {action} actions in {clock.Elapsed:m\\:ss}.");
            output.WriteLine($"The last actions of seed {seed}, but one that failed in the doing:\n{string.Join('\n', recent)}");
            // A seed doesn't play the same again, so what the game logged meanwhile is all there may be to go on.
            output.WriteLine($"What the game last logged:\n{string.Join('\n', game.LastLogged(Logged))}");
            throw;
        }
    }

    /// <summary>A pointer can't be outside the window, where a planet's gauge may lie with its building out of view.</summary>
    [Fact]
    public void TheMonkeyReachesOnlyControlsInTheWindow()
    {
        using var game = Game.OnHomePlanet(player => Develop(player));
        game.Skip(minutes: 30);
        foreach (var building in game.Player.Tables.building.data.Select(row => (BUILDING_LIST)row.id)
                     .Where(id => PlanetUtil.SearchBuilder(id) != null))
        {
            game.LookAt(building);
            Assert.All(Controls(), control => Assert.True(new Rect(0, 0, Screen.Width, Screen.Height).Contains(control.Pixel),
                $"{control.Object.Path} at {control.Pixel}"));
        }
    }

    /// <summary>
    /// The way back to the clan's base waits out a move of the planet that an item used at home sent as the map opened, and
    /// then finds the base in view rather than the new home.
    /// </summary>
    [Fact]
    public void TheWayBackToTheBaseWaitsOutAMoveOfThePlanetThatTheMapsOpeningSent()
    {
        long tile = 0;
        using var game = Game.OnHomePlanet(player =>
        {
            LeadClan(player);
            tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
            Clan.Find(player.World, player.Nation.clan_no)!.PlaceBase(player, tile);
            player.AddItem(ItemIds.RandomMove, 1);
        }).Play(2);
        long home = game.Player.Nation.planet_no;
        EventManager.Notify(EventEnum.UseRandomPlanetMoveInPlanet);
        game.Until(() => game.Mode == App.SceneMode.WORLD, what: "the map");
        Return(Start.ClanBase, 0)!(game);
        Assert.NotEqual(home, game.Player.Nation.planet_no);
        Assert.True(UIManager.Instance.IsActive(UI_NAME.GalaxyVorhold_Popup2), $"{game.WaysOut().Top?.Name} is open.");
    }

    /// <summary>
    /// The way back to the account's links, taken at the title that the player signed out to as a flight to the map began,
    /// waits for no flight of the HUD that the title did away with.
    /// </summary>
    [Fact]
    public void TheWayBackFromTheTitleWaitsForNoFlightOfTheHudLeftBehind()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var hud = Planet_Panel.instance;
        hud.onBtnWorldClick();
        App.instance.GoTitle();
        game.Settle();
        Assert.True(AtTheDoor(game) && hud.IsDestroyed && hud.isWorldBtnClicked);
        Return(Start.Options, 0)!(game);
        Assert.True(AtTheDoor(game));
    }

    /// <summary>The way back to a clan mate's planet, taken at the title after the player started over, looks for no mate.</summary>
    [Fact]
    public void TheWayBackToAClanMateLooksForNoneOnceThePlayerHasStartedOver()
    {
        using var game = Game.OnHomePlanet(player => LeadClan(Develop(player)));
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Settle().Tap(TermModel.instance.getTerm("account_reset")).Tap(TermModel.instance.getTerm("ok")).UntilTitle();
        Return(Start.ClanMate, 0)!(game);
        Assert.True(AtTheDoor(game));
    }

    /// <summary>
    /// A seed whose last action asked whether to reset the account ends on a nation that the server knows, whichever answer
    /// the way back gives.
    /// </summary>
    [Theory]
    [InlineData(0)] // yes
    [InlineData(1)] // no
    public void ASeedThatEndsAskingToStartOverEndsOnANationAllTheSame(int dice)
    {
        using var game = Game.OnHomePlanet();
        UIManager.Instance.ShowUI(UI_NAME.AccountOptionPopup);
        game.Settle().Tap(TermModel.instance.getTerm("account_reset")).Settle();
        Finish(game, new Random(dice), (int)Start.Options);
        Assert.Equal(Holdings(game.Player), Holdings(game));
    }

    /// <summary>The way back to a fleet under way sends none once the planet has been moved away from every neighbour.</summary>
    [Fact]
    public void TheWayBackToAFleetUnderWaySendsNoneWhereNoNeighbourLivesNearHome()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            Develop(player);
            player.Galaxy.MovePlanet(player, player.Galaxy.FindRoomForPlanet(HexGrid.GetWorldNo(3, 3), 1));
        }).OpenMap();
        Assert.Null(game.NeighbourNearHome());
        Return(Start.Underway, 0)!(game);
        Assert.Empty(game.Player.Fleet.sallys);
    }

    /// <summary>
    /// The way back to the latest battle's replay takes none that its report hides: it passes over a later attack that met no
    /// ships, which has nothing to replay, and replays the battle before it; the report of an attack crushed at once, which
    /// tells nothing of the defence, it leaves open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWayBackToABattlesReplayTakesNoneThatItsReportHides(bool crushed)
    {
        using var game = Game.OnHomePlanet(player => Develop(player)).OpenMap();
        game.SendFleet(game.NearestNeighbour()).FinishLeg().Until(() => LatestBattle(game) > 0, what: "the battle report");
        long fought = LatestBattle(game);
        long later = game.Server.Transact(world =>
        {
            var player = world.Player(game.UserNo);
            var report = Json.Read<BattleReportDTO>(player.Posts().Single(post => post.no == fought).content!);
            foreach (var side in report.defender)
            {
                if (crushed) side.ships!.ForEach(line => line.ship_power = 1_000_000);
                else side.ships = [];
            }
            return player.Send(PostCategory.Report, (long)PostReportType.PlanetAttackWin, report).no;
        });
        game.Until(() => BattleReports(game).Any(post => post.no == later), what: "the later report");
        Return(Start.BattleReport, 0)!(game.CloseMap().Settle());
        Assert.Equal(crushed ? App.SceneMode.MYPLANET : App.SceneMode.BATTLE, game.Mode);
        Assert.Equal(crushed, game.IsOpen<PostReportPopup>());
    }

    /// <summary>The check that the monkey relies on: each of these leaves the player stuck, and must fail it.</summary>
    [Theory]
    [InlineData("overlay", "the waiting overlay")]
    [InlineData("close", "covered or off the screen")]
    [InlineData("hud", "MYPLANET has had no popup and no HUD")]
    public void ADeadEndFailsTheWayOutCheck(string deadEnd, string told)
    {
        using var game = Game.OnHomePlanet();
        Assert.Null(game.WaysOut().Top);
        if (deadEnd == "overlay") ServerConnecter.instance.ShowWaiting(0);
        else if (deadEnd == "hud") Planet_Panel.instance.Object.SetActive(false);
        else game.Tap("hud_items").Find<Inventory_Popup>().Object.Tree().First(part => part.Name == "Frame").LocalPosition +=
            900 * Vector3.UnitY;
        Assert.Contains(told, Assert.ThrowsAny<Exception>(() => game.WaysOut()).Message);
    }

    /// <summary>
    /// A question whose yes asks another in the same dialog, as a research's cancel does when the refund would overfill the
    /// storage, is a way on, not an exit that closes nothing.
    /// </summary>
    [Fact]
    public void AQuestionThatAsksAnotherInTheSameDialogIsAWayOn()
    {
        using var game = Game.OnHomePlanet();
        CommonMsgPopup.ShowOKCancel("Cancel the research?", () => CommonMsgPopup.ShowOKCancel("Cancel it anyway?", null));
        var top = game.Settle().WaysOut().Top!;
        game.Leave(top, new("OK", game => game.Tap(game.Find<CommonMsgPopup>().btnOk))).See("Cancel it anyway?");
    }

    /// <summary>
    /// A popup that opens by itself over the one being left, as a topic that the research tree has scrolled to from another's
    /// needs does, is a way on, not a close button covered for good.
    /// </summary>
    [Fact]
    public void APopupThatOpensOverTheOneBeingLeftIsAWayOn()
    {
        using var game = Game.OnHomePlanet();
        var (top, exits) = game.Tap("hud_items").Settle().WaysOut();
        CommonMsgPopup.ShowOKCancel("Go on?", null);
        game.Settle().Leave(top!, exits.First(exit => exit.Name == "its close button")).See("Go on?");
    }

    /// <summary>
    /// The waiting overlay keeps taps away from the moment a request goes out, as a burst of them does when clan mates come
    /// and go: a tap on a close button begun then is refused, even where an answer lifted the overlay before the release,
    /// as a request that a raid's start sets off does. Then the check takes the way out again, as a player would. A way out
    /// that leads nowhere still fails it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWayOutWhoseTapTheWaitingOverlayRefusedIsTakenAgain(bool atThePress)
    {
        using var game = Game.OnHomePlanet(LeadClan);
        var lobby = game.Tap("hud_clan").Settle().WaysOut().Top!;
        var close = lobby.Tree().First(item => item.Name == "Close");
        var (taps, refused) = (0, false);
        game.Leave(lobby, new("its close button", game =>
        {
            var first = taps++ == 0;
            if (first && atThePress) ServerConnecter.instance.ShowWaiting(0);
            else if (first)
            {
                WebClan.instance.ReqMyClanInfo(bClan: true);
                WebClan.instance.ReqMyClanInfo(bMember: true);
                WebClan.instance.ReqMyClanInfo(bNews: true);
            }
            game.Press(Pointer.ScreenPointOf(close));
            if (first && atThePress) ServerConnecter.instance.HideWaiting();
            game.Release();
            refused |= UIManager.Instance.IsActive(UI_NAME.ClanLobby);
            return game;
        }));
        Assert.Equal((2, true, false), (taps, refused, UIManager.Instance.IsActive(UI_NAME.ClanLobby)));

        lobby = game.Tap("hud_clan").Settle().WaysOut().Top!;
        var title = lobby.Tree().First(item => item.Name == "Header");
        Assert.Contains("did not close", Assert.ThrowsAny<Exception>(() =>
            game.Leave(lobby, new("its title", game => game.TapAt(Pointer.ScreenPointOf(title))))).Message);
    }

    static Game Begin(int seed)
    {
        var start = StartOf(seed);
        if (start == Start.Intro)
        {
            var newcomer = Game.Newcomer().WithTutorial().UntilTitle();
            if (InKorean(seed)) newcomer.Language(SystemLanguage.Korean);
            return newcomer.PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
        }
        if (start == Start.Newcomer)
        {
            var guest = Game.Newcomer().UntilTitle();
            return InKorean(seed) ? guest.Language(SystemLanguage.Korean) : guest;
        }
        var game = Doorstep(start) ?? WebPages(Game.Returning(start switch
        {
            Start.Planet => null,
            Start.Clan => player => LeadClan(Develop(player)),
            Start.Lessons => player => BeforeTheLessons(Develop(player)),
            _ when seed / Starts % 2 == 1 => player => LeadClan(Develop(player)),
            _ => player => Develop(player),
        }), start).PassTitle().UntilHome();
        _ = start switch
        {
            Start.Developed => Refining(game),
            Start.Map => Bounty(game.OpenMap()),
            Start.FleetSetUp => game.OpenMap().TapTile(game.NearestNpc()).Tap("map_attack"),
            Start.Dock => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT"),
            Start.Battle => game.OpenMap().AttackBounty().UntilWarp(),
            Start.Clan => game.OpenClan(),
            Start.Mail => game.OpenMail(),
            Start.Shop => game.OpenPackageShop(),
            Start.Events => ExchangeShop(game),
            Start.Heroes => Roster(game),
            Start.Research => game.OpenResearch(),
            Start.Flagships => game.OpenFlagships(),
            Start.Robotics => Works(game, seed),
            Start.Options => LinkedElsewhere(game),
            Start.Lessons => Lessons(game.WithTutorial()),
            _ => game,
        };
        return InKorean(seed) ? game.Language(SystemLanguage.Korean) : game;
    }

    /// <summary>
    /// Every other pair of seeds plays in Korean, shifted by one with each round of starts, so that each start plays in both
    /// languages over a few rounds.
    /// </summary>
    static bool InKorean(int seed) => (seed + seed / Starts) % 4 >= 2;

    static Start StartOf(int seed) => (Start)(seed % Starts);

    /// <summary>
    /// A developed nation plays where the settings name the game's web pages, so that the HUD offers the forum and, for a
    /// headquarters as high as its, the survey; the other starts play without them, as a bare install does.
    /// </summary>
    static Game WebPages(Game game, Start start)
    {
        if (start != Start.Developed) return game;
        (ClientSettings.ForumUrl, ClientSettings.SupportUrl, ClientSettings.SurveyUrl) =
            ("https://forum.example", "https://support.example", "https://survey.example/form");
        return game;
    }

    static Game Lessons(Game game)
    {
        App.instance.config.tutorialSkip = false;
        return game;
    }

    /// <summary>
    /// The lessons that follow the naming, the only ones after the intro that point a finger, are left to come, as a game
    /// closed after the naming leaves them, and come on the return: a developed nation has them behind it, and the lessons
    /// that its own moments start only speak.
    /// </summary>
    static Player BeforeTheLessons(Player player)
    {
        const long Naming = 101;
        player.Nation.tutorial.RemoveAll(id => id > Naming);
        return player;
    }

    static Player Develop(Player player)
    {
        foreach (var building in player.Tables.building.data) player.SetLevel((BUILDING_LIST)building.id, 12);
        foreach (var type in (RESOURCE_TYPE[])[RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL, RESOURCE_TYPE.CRYSTAL])
            player.Gain(type, 50_000);
        player.Gain(RESOURCE_TYPE.COSMENT, 5_000);
        foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER, SHIP_TYPE.CRUISER, SHIP_TYPE.BATTLESHIP])
            player.Stack(type).ready_quantity = 40;
        player.AddFlagship(FleetIds.FirstFlagship);
        player.AddHero(2);
        player.AddTron(RoboticsVerbs.Sentinel1);
        player.AddItem(RoboticsVerbs.Core1, 4);
        player.Send(PostCategory.NormalMessage, 1, "Meet at the outer ring.", title: "Convoy", sender: "Korvane");
        player.Send(PostCategory.NormalMessage, (long)PostNormalMessageType.GameManagerToUser, "Here is a gift.",
            [new() { id = ItemIds.Gold(1), type = 9, count = 2 }], "A gift", "Halden");
        player.Nation.tutorial.AddRange([1, 101, 104, 105, 111, 1001]);
        player.Record.npc_best_record = 3;
        Widen(player);
        foreach (var item in (long[])[ItemIds.BountySearch, ItemIds.FleetSpeedUp, ItemIds.Gold(1), ItemIds.SupplyCrate])
            player.AddItem(item, 3);
        player.AddItem(ItemIds.EventToken, 20);
        return player;
    }

    /// <summary>A clan with mates, storage, a base's research done and contribution to spend, so that all its screens act.</summary>
    static void LeadClan(Player player)
    {
        var clan = OwnClan.Found(player);
        (clan.Info.gold, clan.Info.metal, clan.Info.cosment, clan.Info.dark) = (50_000, 50_000, 5_000, 5_000);
        clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
        player.Nation.contribution = 5_000;
        player.AddItem(ItemIds.BaseShield, 1);
        player.AddItem(ItemIds.DimensionEnergy, 14);
    }

    /// <summary>
    /// Takes a seed's game back to the HUD of a nation that the server knows. The way back may itself start over, as a yes to
    /// the question whether to reset the account does, and then leads in again.
    /// </summary>
    static void Finish(Game game, Random random, int seed)
    {
        for (var round = 0; round == 0 || AtTheDoor(game) || Naming(game) || TutorialManager.IsRunningIntro; round++)
        {
            if (round == DoorPatience) throw game.Failure("The way back keeps starting over.");
            while (AtTheDoor(game) || Naming(game)) ComeBack(game, random);
            // The intro has no way back but forward, under a name that no nation the monkey founded before may have taken:
            // the intro of the seed's start, or one that the monkey began by starting over and tapping its way past the title.
            // So has a lesson after it that the lessons' start left under way.
            if (TutorialManager.IsRunning && (StartOf(seed) is Start.Intro or Start.Lessons || TutorialManager.IsRunningIntro))
                game.PlayTutorial($"M{game.UserNo}", $"monkey-{seed}");
            game.GoBack(random).Play(5).Settle();
        }
    }

    static bool AtTheDoor(Game game) => TitleScenePresenter.instance.OrNull() != null;

    /// <summary>
    /// Leaves the title by the shortest way: to the planet, to the naming of a new nation after starting over, or through the
    /// intro to the planet with the tutorial on. From the naming, names the nation, after what it may have said of a name.
    /// </summary>
    static void ComeBack(Game game, Random random)
    {
        if (Naming(game))
        {
            while (game.WaysOut() is ({ } top, [var exit, ..]) && top.Get<Tutorial_Input_User_Info>() == null) game.Leave(top, exit);
            game.Type($"M{game.UserNo}").Tap("nation_create_confirm").UntilHome();
            return;
        }
        // Esc on the title asks whether to quit. A tap just before may have started the game: its planet loading, or the intro
        // of an account that has no nation yet, which has no way back but forward.
        game.WaysOut();
        if (TutorialManager.IsRunningIntro)
        {
            game.PlayTutorial($"M{game.UserNo}", "monkey-again").UntilHome();
            return;
        }
        if (AtTheDoor(game.GoBack(random))) game.PassTitle().Settle();
        if (game.Server.Transact(world => world.FindPlayer(game.UserNo)) is not null) game.UntilHome();
        else if (App.instance.config.tutorialSkip) game.Until(() => Naming(game), what: "the naming");
        else game.Until(() => TutorialManager.IsRunning, what: "the intro").PlayTutorial($"M{game.UserNo}", "monkey-again").UntilHome();
    }

    /// <summary>A new nation must have a name before anything else.</summary>
    static bool Naming(Game game) => game.IsOpen<Tutorial_Input_User_Info>();

    /// <summary>What the nation holds, as the server has it.</summary>
    static string Holdings(Player player)
    {
        var posts = player.Posts().ToDictionary(post => post.no, post => post.confirm);
        var clientPosts = PostModel.instance.GetPostDic().Values.SelectMany(box => box.holdings).Select(post => post.no);
        var clan = Clan.Find(player.World, player.Nation.clan_no);
        return Holdings(player.Nation, player.Items, player.Ships, player.Fleet, player.Flagships, player.Equipment, player.Heroes,
            player.Trons, clientPosts.Select(no => posts.TryGetValue(no, out var confirm) ? $"{no}:{confirm}" : $"{no}:gone"),
            clan?.Describe(player.World), clan?.Members.Select(member => (member.UserNo, member.Grade)));
    }

    /// <summary>
    /// What the nation holds, as the client knows it: of the mail, which posts it shows and whether their gifts were taken; of
    /// the clan, what it has read of it since it signed in.
    /// </summary>
    static string Holdings(Game game)
    {
        var clan = ClanModel.instance.GetMyClanInfo();
        return Holdings(game.User.nation, game.User.item, game.User.ship, game.User.fleet, game.User.flagship,
            game.User.flagship_equipslot, game.User.hero, game.User.tron, PostModel.instance.GetPostDic().Values.SelectMany(box => box.holdings).Select(post => $"{post.no}:{post.confirm}"),
            clan?.clan, clan?.member.Values.Select(member => (member.user_no, member.grade)));
    }

    static string Holdings(Shared.UserData.NationDTO nation, Shared.UserData.ItemDTO items, Shared.UserData.ShipDTO ships,
        Shared.UserData.FleetDTO fleets, Shared.UserData.FlagshipDTO flagships, Shared.UserData.FlagshipEquipSlotDTO equipment,
        Shared.UserData.HeroDTO heroes, Shared.UserData.TronDTO trons, IEnumerable<string> posts, ClanDTO? clan,
        IEnumerable<(long No, int Grade)>? members) =>
        Json.Write(new
        {
            nation.gold, nation.metal, nation.cosment, nation.dark, nation.crystal, nation.contribution, nation.clan_no,
            nation.member_grade,
            items = items.holdings.Where(slot => slot.count != 0).OrderBy(slot => slot.id)
                .Select(slot => $"{slot.id}:{slot.count}").ToList(),
            ships = ships.holdings.OrderBy(stack => stack.slot_id).Select(stack =>
                $"{stack.slot_id}:{stack.ready_quantity}:{stack.repair_quantity}:{stack.damage_quantity}:{stack.sally_quantity}")
                .ToList(),
            // Out on the map, the nation's own rallies and the mates' that it joined among them.
            fleets = fleets.sallys.OrderBy(fleet => fleet.slot_id).Select(fleet =>
                $"{fleet.slot_id}:{fleet.status}:{fleet.target_no}:{fleet.target_id}:{fleet.hero_slot_id}:{fleet.flagship_id}:"
                + $"{fleet.rally_slot_id}:{fleet.rally_max}:{Json.Write(fleet.rally_fleets)}:"
                + string.Join("+", fleet.squads.Select(squad => $"{squad.ship_slot_id}x{squad.quantity}/{squad.damage_quantity}")))
                .ToList(),
            flagships = flagships.holdings.OrderBy(ship => ship.ship_id).Select(Json.Write).ToList(),
            equipment = equipment.holdings.OrderBy(equip => equip.slot_id).Select(Json.Write).ToList(),
            heroes = heroes.holdings.OrderBy(hero => hero.slot_id).Select(hero => $"{hero.slot_id}:{hero.level}:{hero.using_idx}")
                .ToList(),
            robots = trons.trons.OrderBy(tron => tron.slot_id).Select(Json.Write).ToList(),
            // The trons and parts on order.
            orders = trons.orders.Select(order => $"{order.slot_id}:{order.produce_type}:{order.product_id}:{order.cost_time}")
                .ToList(),
            posts = posts.Order().ToList(),
            clan = clan == null ? null : $"{clan.clan_no}:{clan.name}:{clan.index_name}:{clan.leader_uno}:{clan.language}",
            members = members?.Where(member => member.Grade > (int)CLANMEMBER_GRADE.G0).Order()
                .Select(member => $"{member.No}:{member.Grade}").ToList(),
        });

    /// <summary>Does something at random, and says what.</summary>
    static string Act(Game game, Random random, HashSet<string> tapped, SceneObject? top)
    {
        Vector2 Anywhere() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;
        string Did(Game _, string what) => what;
        string Tap(Vector2 pixel)
        {
            string what = Pointer.Pick(pixel)?.Path ?? "nothing";
            tapped.Add(what);
            return Did(game.TapAt(pixel), $"tap {what} at {pixel}");
        }
        // Mostly one of the top popup's controls, and mostly one not yet tapped, so that a screen's buttons are tried before
        // its way out is taken again, and the screens behind it are reached.
        Vector2 Control((Vector2 Pixel, SceneObject Object)[] controls)
        {
            (Vector2 Pixel, SceneObject Object)[] inTop = top is { ActiveInHierarchy: true }
                ? [.. controls.Where(control => control.Object.IsUnder(top))] : [];
            var within = inTop.Length > 0 && random.Next(8) > 0 ? inTop : controls;
            (Vector2 Pixel, SceneObject Object)[] untried = [.. within.Where(control => !tapped.Contains(control.Object.Path))];
            var from = untried.Length > 0 && random.Next(4) > 0 ? untried : within;
            return from[random.Next(from.Length)].Pixel;
        }
        string Typing(string text) => Did(game.Type(text).Enter(), $"type '{text}'");
        return random.Next(100) switch
        {
            // Now and then a player watches a replay to its end, where a banner tells the outcome and leads back by itself.
            < 2 when game.Mode == App.SceneMode.BATTLE && WebPost.instance.IsReplayMode()
                && !game.IsOpen<Client.Battle.BattleEnd>() => Did(game.Hurry(() => game.IsOpen<Client.Battle.BattleEnd>()
                    || game.Mode != App.SceneMode.BATTLE, what: "the end of the replay"), "watch to the end"),
            // A player mostly watches a battle, or it would be over at the first tap on retreat.
            < 70 when game.Mode == App.SceneMode.BATTLE => Did(game.Play(random.Next(1, 4)), "watch"),
            < 60 when Controls() is { Length: > 0 } controls => Tap(Control(controls)),
            < 80 => Tap((Anywhere() + Anywhere()) / 2),
            < 85 => Did(game.Drag(Anywhere(), (Anywhere() - Screen.Size / 2) / 3), "drag"),
            < 88 => Did(game.Wheel(random.Next(-3, 4)), "wheel"),
            < 93 when TextInput.Focused != null => Typing(Typed[random.Next(Typed.Length)]),
            < 97 => Did(game.EscClosing(), "Esc"),
            _ => Did(game.Skip(seconds: random.Next(2, 300)), "skip"),
        };
    }

    /// <summary>Where the controls are that a tap in the window would reach.</summary>
    static (Vector2 Pixel, SceneObject Object)[] Controls() =>
    [
        .. from behaviour in Scenes.FindAll<Behaviour>()
           where behaviour is IClickHandler or IPressHandler && behaviour.Get<Widget>() is { IsVisible: true }
           let pixel = Pointer.ScreenPointOf(behaviour.Object)
           where new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel) && Pointer.Pick(pixel) == behaviour.Object
           select (pixel, behaviour.Object),
    ];
}
