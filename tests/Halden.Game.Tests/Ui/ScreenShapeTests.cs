using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>The screens around the main road, in windows of other shapes, and minimised and restored while they show.</summary>
public sealed class ScreenShapeTests
{
    /// <summary>
    /// A screen, how a player who stands on the planet with nothing open gets to it, and how he gets back there when the
    /// back key alone doesn't bring him.
    /// </summary>
    sealed record Screen(string Name, Func<Game, Game> Open, Func<Game, Game>? Back = null);

    const long Prefabrication = 3012, SecondFlagship = 1102, Builders = 4, FoundersPack = 101;

    static readonly Screen[] Screens =
    [
        new("clan-lobby", game => game.OpenClan()),
        new("clan-members", game => game.OpenClan().Tap("clan_members").Settle()),
        new("clan-research", game => game.OpenClan().Tap("clan_research").Settle()),
        new("clan-help", game => game.OpenClan().Tap("clan_help").Settle()),
        new("clan-shop", game => game.OpenClan().Tap("clan_shop").Settle()),
        new("clan-ranking", game => game.OpenClan().Tap("clan_ranking").Settle()),
        new("clan-manage", game => game.OpenClan().Tap("clan_manage").Settle()),
        new("academy-roster", game => { game.OpenRoster(); return game; }),
        new("academy-recruiting", game => { game.OpenRecruiting(); return game; }),
        new("council", game => game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("COUNCIL").Settle()),
        new("robotics", game => { game.OpenWorks(); return game; }),
        new("research", game => game.OpenResearch()),
        new("research-tree", game => game.OpenResearch().OpenTree(3)),
        new("research-topic", game => game.OpenResearch().OpenTree(3).TapTopic(Prefabrication)),
        new("flagships", game => game.OpenFlagships()),
        new("flagship-info", game => game.OpenFlagships().TapCard(SecondFlagship)),
        new("item-shop", game => game.OpenItemShop()),
        new("packages", game => game.OpenPackageShop()),
        new("package-info", game => game.OpenPackageShop().Tap(game.PackageRow(FoundersPack).btnDetail).Settle()),
        new("mail", game => game.OpenMail()),
        new("mail-post", game => game.MailTab(PostCategory.NormalMessage)
            .OpenPost(game.Player.Posts().Where(post => post.category == (long)PostCategory.NormalMessage).Max(post => post.no))),
        new("mail-battle-report", game => game.MailTab(PostCategory.Report)
            .OpenPost(game.Player.Posts().Where(post => post.category == (long)PostCategory.Report).Max(post => post.no))),
        new("academy-roster-details", game => game.Tap(game.OpenRoster().btnMoreInfo).Settle()),
        new("missions", game => game.OpenMissions()),
        new("achievements", game => game.OpenProfile().Tap("profile_achievements").Settle()),
        new("profile", game => game.OpenProfile()),
        new("nation-info", game => game.OpenProfile().Tap("glyph_info").Settle()),
        new("planet-boosts", game => game.OpenProfile().Tap("profile_boosts").Settle()),
        new("events", game => game.OpenEvents()),
        new("event-goal", game => game.OpenEvents().OpenEvent(Builders).Settle()),
        new("settings", game => game.OpenSettings()),
        new("settings-push", game => game.OpenOption("push_option")),
        new("inventory", game => game.OpenInventory()),
        new("item-info", game => game.TapItem(RoboticsVerbs.Core1)),
        new("building-actions", game => game.TapBuilding(BUILDING_LIST.HEADQUARTERS)),
        new("upgrade", game => game.OpenUpgrade(BUILDING_LIST.HEADQUARTERS)),
        new("policies", game => game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("POLICY").Settle()),
        new("refinery", game => game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("REFINE_COSMENT").Settle()),
        new("repair", game => game.TapBuilding(BUILDING_LIST.FLEETREPAIR).Tap("FLEET_REPAIR").Settle()),
        new("vip", game => game.OpenProfile().Tap(game.Find<UserProfile>().lblVipLev.Object.GetInParents<Button>()!).Settle()),
        new("portrait", game => game.OpenProfile().Tap("profile_change_portrait").Settle()),
        new("mail-write", game => game.OpenMail().Tap("post_write").Settle()),
        new("chat", game => game.Tap("ChatPage0").Settle()),
        new("map", game => game.OpenMap(), FromMap),
        new("map-npc", game => game.OpenMap().TapTile(game.NearestNpc()), FromMap),
        new("map-fleet-setup", game => game.OpenMap().TapTile(game.NearestNpc()).Tap("map_attack").Settle(), FromMap),
        new("map-overview", game => game.OpenMap().OpenGalaxyView(), FromMap),
        new("map-bookmarks", game => game.OpenMap().Tap("hud_bookmarks").Settle(), FromMap),
        new("clan-base", game => game.OpenMap().TapTile(ClanModel.instance.GetVorholdNo()), FromMap),
        new("clan-storage", game => game.OpenMap().TapTile(ClanModel.instance.GetVorholdNo()).Tap("map_storage").Settle(),
            FromMap),
        new("mate-guards", game => game.OpenMap().TapTile(Mate(game)).Tap("map_reinforce").Settle(), FromMap),
        new("mate-resources", game => game.OpenMap().TapTile(Mate(game)).Tap("map_send_resources").Settle(), FromMap),
        new("dock", game => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT")
            .Until(() => game.Mode == App.SceneMode.DOCK && !App.instance.IsChangingScene).Play(1)),
        new("ship-order", game => game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT")
            .Tap<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE).Play(1)),
        new("battle", game => game.OpenMap().AttackBounty().UntilFight(), game => FromMap(game.UntilResult().Tap("ok").UntilBackOnMap())),
        new("battle-result", game => game.OpenMap().AttackBounty().UntilResult(), game => FromMap(game.Tap("ok").UntilBackOnMap())),
        new("flagship-build", game => game.OpenFlagships().TapCard(SecondFlagship).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject)
            .Settle()),
        new("robotics-merge", game => game.Tap(game.OpenWorks().tabMerge).TapPart(RoboticsVerbs.Core1).Settle()),
        new("robotics-tron", game => game.Tap(game.OpenWorks().tabTronList).TapTron(game.User.tron.trons[0].slot_id).Settle()),
        new("dark-refinery", game => game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").Settle()),
        // The last few start work, which stays under way.
        new("flagship-working", game => game.OpenFlagships().TapCard(SecondFlagship).Tap(game.Find<FlagShipInfoPopup>().btnProduceObject)
            .Tap(game.Find<FlagShipFixPopup>()._btnProduce).Settle().TapCard(SecondFlagship)),
        new("robotics-working", game =>
        {
            var works = game.OpenWorks();
            return game.TapPart(RoboticsVerbs.Core1).Tap(game.Find<ProducePartSubPopup>().btnPrd).Play(1).Tap(works.currentOrderItem)
                .Settle();
        }),
        new("dark-refinery-running", game =>
        {
            // Half the largest batch, which the gold pays for.
            game.TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_DARK").Find<Refinery_Popup>().sldBar.Value = 0.5f;
            return game.Settle().Tap("btnNormal").Play(1).TapBuilding(BUILDING_LIST.DARKREFINERY).Tap("REFINE_CANCEL").Settle();
        }),
    ];

    /// <summary>The planet of the player's first clan mate, as the server has it.</summary>
    static long Mate(Game game) => game.Server.Transact(world =>
        Clan.Find(world, world.Player(game.UserNo).Nation.clan_no)!.Joined.First(member => member.UserNo != game.UserNo).PlanetNo);

    /// <summary>Back from the map, or from a popup over it, to the planet.</summary>
    static Game FromMap(Game game) => game.GoBack(new Random(1)).CloseMap();

    public static TheoryData<int, int, bool, SystemLanguage> Shapes => new()
    {
        { 1024, 768, false, SystemLanguage.English }, { 2560, 1080, false, SystemLanguage.English },
        { 1024, 768, true, SystemLanguage.English }, { 2560, 1080, true, SystemLanguage.English },
        { 1280, 960, false, SystemLanguage.English }, { 1680, 720, true, SystemLanguage.English },
        { 1024, 768, false, SystemLanguage.Korean }, { 2560, 1080, true, SystemLanguage.Korean },
        { 1680, 720, false, SystemLanguage.Korean },
    };

    /// <summary>
    /// Each screen fits a 4:3 and a 21:9 window, whether the window had that shape from the start or took it while the
    /// screen showed, in English and in Korean, whose words run wider or narrower; and it still fits, and still answers,
    /// once the window was minimised for a while and restored. The taps name controls, not captions, to work in both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryScreenFitsTheWindowAndOutlivesBeingMinimised(int width, int height, bool resized, SystemLanguage language)
    {
        using var game = Game.Returning(Developed, language: language);
        var shape = $"{width}x{height}{(resized ? "-resized" : "")}{(language == SystemLanguage.Korean ? "-ko" : "")}";
        if (!resized) (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        // Every screen is looked at, and the misfits are told together.
        var misfits = new List<string>();
        game.UntilTitle();
        if (resized) (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        try
        {
            game.Screenshot($"restored-{shape}-title").FitsTheWindow("title");
            Minimise(game).FitsTheWindow("title, restored");
        }
        catch (Xunit.Sdk.XunitException misfit)
        {
            misfits.Add(misfit.Message.Split("\nMode:")[0]);
        }
        if (resized) (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (1280, 720);
        game.PassTitle().UntilHome();
        foreach (var screen in Screens)
        {
            screen.Open(game);
            if (resized) (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
            var top = UIManager.Instance.GetTopPopup()?.Object.Name;
            try
            {
                game.Screenshot($"restored-{shape}-{screen.Name}").FitsTheWindow(screen.Name);
                Minimise(game).FitsTheWindow($"{screen.Name}, restored");
                if (UIManager.Instance.GetTopPopup()?.Object.Name != top) misfits.Add($"{screen.Name} was closed by minimising");
            }
            catch (Xunit.Sdk.XunitException misfit)
            {
                misfits.Add(misfit.Message.Split("\nMode:")[0]);
            }
            if (resized) (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (1280, 720);
            (screen.Back ?? (game => game.GoBack(new Random(1))))(game.Play(0.5))
                .Until(() => game.Mode == App.SceneMode.MYPLANET && UIManager.Instance.GetTopPopup() == null && !App.instance.IsChangingScene,
                    what: "the planet again");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The screens above, with a few more that the resource bar stays over.</summary>
    static readonly Screen[] UnderTheBar =
    [
        .. Screens,
        new("trade", game =>
        {
            PlanetUtil.MoveBuilding((long)BUILDING_LIST.TRADINGPOST);
            return game.Tap("TRADE").Settle();
        }),
        new("council-hero", game => game.TapBuilding(BUILDING_LIST.HEADQUARTERS).Tap("COUNCIL")
            .Tap<CouncilListItem>(row => row.id == 2).Settle()),
        new("clan-emblem", game => game.Tap(game.OpenClan().Tap("clan_manage").Settle().Find<ClanManage>().btnEmblem).Settle()),
        new("clan-expedition", game => game.OpenClan().Tap("clan_expedition").Settle()),
        new("settings-game", game => game.OpenOption("game_option")),
        new("defence-commander", game => Defence(game).Tap("btnHero").Settle()),
        new("defence-flagship", game => Defence(game).Tap("btnFlagship").Settle()),
        new("defence-formation", game => Defence(game).Tap("btnFormation").Settle()),
        new("map-search", game => game.OpenMap().Tap("hud_search").Settle(), FromMap),
        new("hero-info", game => HeroInfo(game)),
        new("hero-trons", game => game.Tap(HeroInfo(game).Find<HeroInfoPopup>().btnManageTron).Settle()),
    ];

    static Game HeroInfo(Game game) =>
        game.Tap(game.OpenRoster().viewHeros.GetListObject<ManageHeroListItem>().First(row => row.slot_Id != 0).Object).Settle();

    static Game Defence(Game game) => game.TapBuilding(BUILDING_LIST.FLEETPRESET).Tap("FLEET_DEFENSE_SET").Settle();

    /// <summary>
    /// Where the resource bar stays alone over a screen, it shows whole above every window of it, in a window of 16:9, 4:3
    /// or 21:9, in English and in Korean: a window that reached over it would put it out of sight. Below, every window
    /// keeps the screen's margin from the foot.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, SystemLanguage.English)]
    [InlineData(1280, 720, SystemLanguage.Korean)]
    [InlineData(1024, 768, SystemLanguage.English)]
    [InlineData(2560, 1080, SystemLanguage.Korean)]
    public void EveryScreenThatTheResourceBarStaysOverLeavesItRoomAboveItsWindows(int width, int height, SystemLanguage language)
    {
        using var game = Game.Returning(Developed, language: language);
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        game.UntilTitle().PassTitle().UntilHome();
        var (hud, misfits, frames) = (Planet_Panel.instance, new List<string>(), new List<Widget>());
        foreach (var screen in UnderTheBar)
        {
            screen.Open(game).Screenshot($"under-bar-{width}x{height}-{language}-{screen.Name}");
            if (hud.top_resources.ActiveInHierarchy && !hud.top_user.ActiveInHierarchy)
            {
                var bar = hud.top_resources.Require<Widget>().RectIn(hud.Object);
                frames.Clear();
                PopupWindow.FramesInto(frames);
                foreach (var frame in frames.Where(frame => frame.RectIn(hud.Object).Overlaps(bar)))
                    misfits.Add($"{screen.Name}: {frame.Object.Parent?.Name}'s window reaches over the resource bar");
                var foot = hud.Object.Require<UiRect>().LocalRect.Y + Theme.ScreenMargin - 0.5f;
                foreach (var frame in frames.Where(frame => frame.RectIn(hud.Object).Y < foot))
                    misfits.Add($"{screen.Name}: {frame.Object.Parent?.Name}'s window stands nearer the screen's foot than its margin");
                if (!hud.lblCrystal.IsVisible) misfits.Add($"{screen.Name}: the resource bar is out of sight");
            }
            (screen.Back ?? (game => game.GoBack(new Random(1))))(game.Play(0.5))
                .Until(() => game.Mode == App.SceneMode.MYPLANET && UIManager.Instance.GetTopPopup() == null && !App.instance.IsChangingScene,
                    what: "the planet again");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits.Distinct()));
    }

    /// <summary>
    /// Each step of the intro fits a 4:3 and a 21:9 window, and goes on after the window was minimised. The intro is short
    /// of steps where nothing is shown, so each minimise is short too, or they would add up to the time it is given. The
    /// finger's ring and its glow show whole, also round a skill in the window's corner.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, SystemLanguage.English)]
    [InlineData(2560, 1080, SystemLanguage.English)]
    [InlineData(2520, 1080, SystemLanguage.Korean)]
    public void EachStepOfTheIntroFitsTheWindowAndOutlivesBeingMinimised(int width, int height, SystemLanguage language)
    {
        using var game = Game.Newcomer().WithTutorial();
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        if (language != SystemLanguage.English) game.UntilTitle().Language(language);
        game.PassTitle().Until(() => TutorialManager.IsRunning, what: "the intro");
        var seen = new HashSet<(long, long)>();
        var (misfits, cut) = (new List<string>(), new SortedSet<string>());
        game.PlayTutorial("Astra", $"shape-{width}x{height}-{language}-intro", stop: () =>
        {
            // The aide, the naming and the choices; the finger stands over another control, and the HUD is held while
            // the intro speaks.
            var at = TutorialVerbs.Position;
            // Once what it rings has come into the window, as the battle's menu slides in.
            if (TutorialVerbs.Finger is { pointerRing.ActiveInHierarchy: true, targetUI: { } target } finger
                && target.Get<UiRect>() is { } control && Inside(Pointer.ScreenRectOf(target, control.LocalRect), 1)
                && !(Inside(Pointer.ScreenRectOf(finger.pointerRing, finger.pointerRing.Require<UiRect>().LocalRect),
                    finger.pointerTween.Require<ScaleTween>().To.X / finger.pointerTween.LocalScale.X)
                    && Inside(Pointer.ScreenRectOf(finger.pointerBg, finger.pointerBg.Require<UiRect>().LocalRect), 1)))
                cut.Add($"the finger's ring at {at} runs off the window");
            if (UIManager.Instance.GetTopPopup()?.Object.Name is null or "Tutorial_Pointer" || !seen.Add(at)) return false;
            try
            {
                game.Play(0.5).FitsTheWindow($"the intro at {at}");
                Minimise(game, seconds: 5).FitsTheWindow($"the intro at {at}, restored");
            }
            catch (Xunit.Sdk.XunitException misfit)
            {
                misfits.Add(misfit.Message.Split("\nMode:")[0]);
            }
            return false;
        });
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
        Assert.True(cut.Count == 0, string.Join("\n", cut));
        Assert.Equal("Astra", game.Player.Nation.name);

        const float Rounding = 0.01f;
        // Whether the pixels, grown by the share about their middle, lie in the window: a glow fitted to the edge may
        // overshoot it by a rounding, far less than a pixel.
        bool Inside(Rect area, float share) => area.Width > 0 && area.Centre.X - area.Width * share / 2 >= -Rounding
            && area.Centre.Y - area.Height * share / 2 >= -Rounding && area.Centre.X + area.Width * share / 2 <= width + Rounding
            && area.Centre.Y + area.Height * share / 2 <= height + Rounding;
    }

    /// <summary>The opening movie fits a 4:3 and a 21:9 window, and plays on to the planet after the window was minimised.</summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheMovieFitsTheWindowAndOutlivesBeingMinimised(int width, int height)
    {
        using var game = Game.Returning();
        (Halden.Engine.Screen.Width, Halden.Engine.Screen.Height) = (width, height);
        Storage.Preferences.DeleteKey(TitleScenePresenter.IntroPlayedKey);
        game.PassTitle().Play(3).Screenshot($"restored-{width}x{height}-movie").FitsTheWindow("the movie");
        Minimise(game, seconds: 5).FitsTheWindow("the movie, restored");
        game.Hurry(() => game.Mode == App.SceneMode.MYPLANET).UntilHome();
    }

    /// <summary>
    /// The host ticks no frame while its window is minimised, and the wall clock runs on: the first frame after it is
    /// restored comes some seconds after the last.
    /// </summary>
    static Game Minimise(Game game, double seconds = 20)
    {
        Loop.SetPaused(true);
        game.Time.Advance(seconds);
        Loop.SetPaused(false);
        return game.Play(1);
    }

    /// <summary>A nation that has every building, a clan of its own with its base, heroes, a flagship, robots and mail.</summary>
    static void Developed(Player player)
    {
        foreach (var building in player.Tables.building.data) player.SetLevel((BUILDING_LIST)building.id, 10);
        player.GainExp(500_000);
        (player.Resources, player.Crystals) = (new(100_000, 100_000, 100_000, 100_000), 5_000);
        player.Nation.tutorial.AddRange([1, 101, 104, 105, 111, 1001]);
        player.AddFlagship(FleetIds.FirstFlagship);
        for (var kind = 1; kind <= 3; kind++) player.AddItem(ItemIds.FlagshipPart(kind), 40);
        foreach (var id in (long[])[2, 3, 9]) player.AddHero(id);
        player.AddTron(RoboticsVerbs.Sentinel1, 3001);
        player.AddItem(RoboticsVerbs.Core1, 4);
        player.AddItem(ItemIds.BountySearch, 4);
        foreach (var type in (SHIP_TYPE[])[SHIP_TYPE.FRIGATE, SHIP_TYPE.DESTROYER]) player.Stack(type).ready_quantity = 40;
        player.Did(DeedKind.Build, amount: 3);
        player.Send(PostCategory.NormalMessage, 1, "Meet at the outer ring.", title: "Convoy", sender: "Korvane");
        player.Send(PostCategory.Report, (long)PostReportType.PlanetDefenseWin, MailVerbs.Defence(player.UserNo, won: true));
        var clan = Clan.Found(player, OwnClan.Name, "HWD", "eng", "01010101")!;
        foreach (var other in Society.Unattached(player.World, player.Zone).Where(other => other.IsSimulated).Take(3).ToList())
            clan.Admit(other);
        player.Nation.clan_join_status = 2;
        clan.PlaceBase(player, player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
    }
}
