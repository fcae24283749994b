using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

// The monkey's doorsteps: starts at a screen that shows only with something under way or waiting, which random play from a
// developed nation seldom brings about within a seed.
partial class MonkeyTests
{
    /// <summary>
    /// Popups that the game builds and nothing opens, which no seed can reach: a finished research topic shows in the topic
    /// popup's own view of it, the back key asks whether to quit by the common dialog, no lesson has a system line, the plain
    /// chat window is put up and away at once on each visit to the planet and no menu leads to it, the server never announces
    /// a maintenance, and a new nation is named at the title, not in a scene of its own.
    /// </summary>
    static readonly UI_NAME[] NoneOpens =
    [
        UI_NAME.ResearchTopic_Completed_Popup, UI_NAME.AppQuit_Popup, UI_NAME.Tutorial_Dialog_System, UI_NAME.ExtensionChat_Panel,
        UI_NAME.MaintenancePopup, UI_NAME.NationCreate_Popup,
    ];

    static Game? Doorstep(Start start)
    {
        long tile = 0;
        switch (start)
        {
            case Start.ClanBase:
                // The aliens that the base's scanner calls; coming back, the base's popup, which leads to its storage and shield.
                return Game.OnHomePlanet(player =>
                {
                    LeadClan(Develop(player));
                    tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
                    var clan = Clan.Find(player.World, player.Nation.clan_no)!;
                    clan.PlaceBase(player, tile);
                    // A scanner full of energy, which the clan's mates have given.
                    clan.Base.scan_energy = player.Tables.alien.data.Find(row => row.id == Clan.ScannerAlien)!.scan_energy;
                }).OpenMap().TapTile(tile).Tap("map_scanner").Tap("dimension_energy_run");
            case Start.Underway:
                // A fleet on its way, and its menu open over it.
                var underway = Game.OnHomePlanet(player => Develop(player)).OpenMap();
                return FleetMenu(underway.SendFleet(underway.NearestNeighbour()).Play(1));
            case Start.Gathering:
                // A fleet at work on a field, and the field's details of it; coming back, the field's popup, which also
                // calls the fleet home.
                var gathering = Game.OnHomePlanet(player => Develop(player)).OpenMap();
                tile = gathering.NearestField();
                return gathering.SendFleet(tile).FinishLeg().TapTile(tile).Tap("map_details");
            case Start.ClanMate:
                // A clan mate's planet, which takes resources and guards.
                return Game.OnHomePlanet(player =>
                {
                    LeadClan(Develop(player));
                    player.SetLevel(BUILDING_LIST.TRADINGPOST, 1);
                    var clan = Clan.Find(player.World, player.Nation.clan_no)!;
                    tile = clan.Joined.First(member => member.UserNo != player.UserNo).PlanetNo;
                }).OpenMap().TapTile(tile);
            case Start.NewDay:
                // The next day's attendance gift, whose points bring a VIP level.
                var day = Game.OnHomePlanet(player => Develop(player), attendance: true).TakeAttendance().Skip(days: 1).Restart();
                day.Find<DailyPopupControl>();
                return day;
            case Start.BattleReport:
                // The report of a battle fought, which replays it.
                var report = Game.OnHomePlanet(player => Develop(player)).OpenMap();
                report.SendFleet(report.NearestNeighbour()).FinishLeg();
                long post = 0;
                report.Until(() => (post = LatestBattle(report)) > 0, what: "the battle report");
                return report.CloseMap().MailTab(PostCategory.Report).OpenPost(post).Tap("post_replay")
                    .Until(() => report.Mode == App.SceneMode.BATTLE, what: "the replay");
            case Start.Expedition:
                // An expedition that a hero of the nation's has come back from, whose reward waits.
                return Game.OnHomePlanet(player =>
                {
                    LeadClan(Develop(player));
                    var hero = player.Heroes.holdings[^1];
                    var clan = Clan.Find(player.World, player.Nation.clan_no)!;
                    var row = player.Tables.expedition.data[0];
                    long idx = player.World.Store.NextNumber("expedition");
                    clan.Expeditions.Add(new()
                    {
                        Info = new()
                        {
                            idx = idx, expedition_id = row.id, expedition_start_time = player.Now - 7_200,
                            expedition_end_time = player.Now - 60, hero_count = 1, success_rate = 100,
                        },
                        Heroes = [new() { UserNo = player.UserNo, Slot = hero.slot_id, Stat = 400, Success = 100 }],
                    });
                    (hero.using_idx, hero.expedition_idx) = ((long)HERO_USING_STATE.EXPLORATION, idx);
                }).OpenClan().Tap("clan_expedition").Settle().Tap("fed_explore_tab_dispatched").Settle();
            default:
                return null;
        }
    }

    static IEnumerable<PostDTO.PostSlot> BattleReports(Game game) =>
        PostModel.instance.GetPostDTOByCategory(PostCategory.Report).holdings;

    /// <summary>
    /// The report of the latest attack on a planet that the mail shows and that can be replayed, or none: an attack that met
    /// no ships has nothing to replay.
    /// </summary>
    static long LatestBattle(Game game) => BattleReports(game)
        .Where(post => post.type is (long)PostReportType.PlanetAttackWin or (long)PostReportType.PlanetAttackLose
            && ReportBattle.Replays(PostModel.GetContentDTOByCategoryType(post) as BattleReportDTO))
        .MaxBy(post => post.no)?.no ?? 0;

    /// <summary>
    /// What a developed nation has waiting in its works: a flagship at its tier's cap with the materials to promote it and
    /// another being built, a hero whose skill is a step from its peak with a tron fitted and tuning to spare, a part being
    /// made, and ships to repair.
    /// </summary>
    static void Widen(Player player)
    {
        var capped = player.AddFlagship(SecondFlagship);
        capped.ship_level = player.Tables.GetFlagshipTierInfo(1)!.max_level;
        foreach (var need in player.Tables.GetFlagshipPromotionInfo(SecondFlagship, 2)) player.AddItem(need.item_id, need.item_qty);
        var building = player.AddFlagship(ThirdFlagship);
        (building.ship_status, building.status_start, building.status_end) =
            ((long)FLAGSHIP_STATUS.PRODUCING, player.Now, player.Now + 3_600);
        var hero = player.AddHero(3);
        (hero.level, hero.exp) = (3, player.Tables.heroLevel.GetLevel(3)!.start_exp);
        player.AddItem(HeroVerbs.SkillItem, 10);
        var fitted = player.AddTron(RoboticsVerbs.Sentinel1, 3001);
        (fitted.hero_slot_id, hero.tron_slot_id) = (hero.slot_id, fitted.slot_id);
        player.AddItem(RoboticsVerbs.Tuning, 20);
        player.Trons.orders.Add(new()
        {
            slot_id = player.NextSlot("tron_order"), produce_type = (long)TRON_PRODUCE_TYPE.PART,
            product_id = RoboticsVerbs.Frame1, cost_time = 3_600,
        });
        player.Trons.produce_stime = player.Now;
        player.Stack(SHIP_TYPE.FRIGATE).damage_quantity = 12;
    }

    /// <summary>
    /// How the monkey comes back now and then to its start's screen once it has gone back to the HUD, for the starts whose
    /// screen lasts; nothing where what it needs has gone meanwhile.
    /// </summary>
    static Func<Game, Game>? Return(Start start, int seed) => start switch
    {
        Start.ClanBase => game => ClanModel.instance.GetVorholdNo() is > 0 and var tile && OnMap(game) ? TapOnMap(game, tile) : game,
        Start.ClanMate => game => Mate(game) is > 0 and var tile && OnMap(game) ? TapOnMap(game, tile) : game,
        Start.Gathering => game => game.User.fleet.sallys.Find(fleet => fleet.status == (long)FLEET_STATUS.COLLECT_RESOURCE)
            is { } fleet && OnMap(game) ? TapOnMap(game, fleet.target_no) : game,
        Start.Underway => game => OnMap(game) ? FleetMenu(SendAgain(game)) : game,
        // Back at the replay of the latest battle fought, whose end the monkey seldom waits for. A popup may open by itself
        // as the mail's button is tapped, such as a hero's level-up, and take the tap; the report of an attack crushed at
        // once tells nothing of the defence, its replay included.
        Start.BattleReport => game => OnPlanet(game) && AtRest(game) && LatestBattle(game) is > 0 and var post
            && game.TapIfInReach("hud_mail") && game.Settle().IsOpen<Postbox_Popup>()
            && game.MailTab(PostCategory.Report).OpenPost(post).Find<PostReportPopup>().reportBattle.btnReplay.ActiveInHierarchy
            ? game.Tap("post_replay").Until(() => game.Mode == App.SceneMode.BATTLE, what: "the replay") : game,
        // Back at the expedition that ended, while its reward waits, or at one that the monkey has sent out since.
        Start.Expedition => game => game.User.hero.holdings.Exists(hero => hero.using_idx == (long)HERO_USING_STATE.EXPLORATION)
            && OnPlanet(game) && AtRest(game) ? TapThrough(game, "hud_clan", "clan_expedition", "fed_explore_tab_dispatched") : game,
        // Back at the account's links, where a service that holds the other nation asks which of them it should keep.
        Start.Options => game => OnPlanet(game) && AtRest(game)
            ? TapThrough(game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Engine.Button>()!), "profile_settings",
                "account_title", "account_link") : game,
        Start.Heroes => game => OnPlanet(game) && Enter(game, BUILDING_LIST.ACADEMY, "HERO_MANAGE") ? SkilledHero(game, comingBack: true) : game,
        // Back at the works' other page than the seed began at, and at taking a tron apart.
        Start.Robotics => game => OnPlanet(game) && Enter(game, BUILDING_LIST.ROBOTICS, "TRON") && !TronsOnSecondRound(seed)
            && FreeTron(game.Tap(game.Find<RoboticsPopup>().tabTronList)).TapIfInReach("btnDisasemble") ? game.Settle() : game,
        Start.Flagships => game => OnPlanet(game) && Enter(game, BUILDING_LIST.FLAGSHIPFACTORY, "FLAGSHIP_MANAGE") ? game.Settle() : game,
        Start.Dock => game => OnPlanet(game) && Enter(game, BUILDING_LIST.FLEETFACTORY, "FLEET_PRODUCT") ? game.Settle() : game,
        Start.Developed => game => OnPlanet(game) && Enter(game, BUILDING_LIST.COSMENTREFINERY, "REFINE_CANCEL") ? game.Settle() : game,
        _ => null,
    };

    /// <summary>Taps what stands on a tile, unless the map shows the whole galaxy or the tile's object is gone.</summary>
    static Game TapOnMap(Game game, long tile)
    {
        // The map's opening may still be under way with what follows it, such as the move of the planet by an item used at
        // home, which takes the camera to the new home while it holds the input.
        if (game.UntilMap().Settle().WaysOut().Top != null || game.CanTap("LeaveOverview")) return game;
        game.JumpTo(tile).Play(0.5);
        if (WorldPlanetManager.instance.GetWorldObject(tile) is { } thing && game.WaysOut().Top == null
            && game.TapWorldUnless(thing.Object, PopupOpen)) game.RestCamera();
        return game;
    }

    static bool PopupOpen() => UIManager.Instance.GetTopPopup() != null;

    /// <summary>
    /// Sends the ready ships out once more to the nearest neighbour when none of the nation's fleets is out, so that there is
    /// one under way to follow or hurry; none where the planet has been moved away from every neighbour.
    /// </summary>
    static Game SendAgain(Game game)
    {
        if (game.User.fleet.sallys.Count > 0 || FleetOrder.Everything(game.Player).squads is not { Count: > 0 }
            || !AtRest(game) || game.CanTap("LeaveOverview") || game.NeighbourNearHome() is not { } neighbour) return game;
        return game.SendFleet(neighbour).Play(1);
    }

    /// <summary>Nothing is open or on its way to open, such as a building that a tap before going back chose.</summary>
    static bool AtRest(Game game) => game.Play(2).WaysOut().Top == null;

    /// <summary>Taps each control in turn, as far as they are in reach.</summary>
    static Game TapThrough(Game game, params string[] captions)
    {
        foreach (var caption in captions)
            if (!game.Settle().TapIfInReach(caption)) break;
        return game.Settle();
    }

    /// <summary>The menu over a fleet on its way out or home, if one is.</summary>
    static Game FleetMenu(Game game)
    {
        if (game.User.fleet.sallys.Find(fleet => fleet.status is (long)FLEET_STATUS.SALLY or (long)FLEET_STATUS.RETURN) is not
            { } moving || ArmadaManager.instance.GetWorldArmada(moving.slot_id) is not { } armada) return game;
        UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
        EventManager.Notify(new GalaxyFleetPopup(armada));
        return game.Play(0.5f);
    }

    /// <summary>
    /// Opens a building's screen by its button, unless something else opened meanwhile, such as the parts that the works
    /// hands over as the building is tapped.
    /// </summary>
    static bool Enter(Game game, BUILDING_LIST building, string button)
    {
        // A building that a tap before going back chose may still be on its way to open, and a mission's guide that one set
        // off may have flown to the map meanwhile.
        if (game.Play(2).WaysOut().Top != null || game.Mode != App.SceneMode.MYPLANET) return false;
        // A popup may open by itself meanwhile, such as a hero's level-up, and the tap would land on that.
        return game.LookAt(building).TapWorldUnless(game.Site(building).Object, PopupOpen) && game.Play(1).TapIfInReach(button);
    }

    static bool TronsOnSecondRound(int seed) => seed / Enum.GetValues<Start>().Length % 2 == 1;

    static bool OnMap(Game game) =>
        Landed(game).Mode == App.SceneMode.WORLD || game.Mode == App.SceneMode.MYPLANET && Switch(game);

    static bool OnPlanet(Game game) =>
        Landed(game).Mode == App.SceneMode.MYPLANET || game.Mode == App.SceneMode.WORLD && Switch(game);

    /// <summary>
    /// Waits out a flight between the planet and the map, such as the last tap's, which still shows the scene left; not the
    /// flight of a HUD that the title has done away with, which the next sign-in builds anew.
    /// </summary>
    static Game Landed(Game game) => game.Until(() => Planet_Panel.instance.OrNull() is not { isWorldBtnClicked: true }
        && !App.instance.IsChangingScene, what: "the flight between the planet and the map");

    /// <summary>Goes between the planet and the map, unless something opened meanwhile.</summary>
    static bool Switch(Game game)
    {
        var to = game.Mode == App.SceneMode.WORLD ? App.SceneMode.MYPLANET : App.SceneMode.WORLD;
        // The map's button does nothing over the galaxy's overview, which a tap before may still be flying to.
        if (game.Play(2).WaysOut().Top != null || game.CanTap("LeaveOverview") || !game.TapIfInReach("WorldButton")) return false;
        return game.Play(3).WaysOut().Top == null && game.Mode == to;
    }

    /// <summary>
    /// The planet of a clan mate, as the server has it, if the nation still stands, as it doesn't once the player has started
    /// over, and is still in a clan with others.
    /// </summary>
    static long Mate(Game game) => game.Server.Transact(world => world.FindPlayer(game.UserNo)?.Nation.clan_no is > 0 and var no
        ? Clan.Find(world, no)?.Joined.FirstOrDefault(member => member.UserNo != game.UserNo)?.PlanetNo ?? 0 : 0);

    static Game Roster(Game game)
    {
        game.OpenRoster();
        return SkilledHero(game);
    }

    /// <summary>
    /// The information of the hero whose skill is a step from its peak, from the roster. Coming back, the roster may have
    /// grown past the rows that its list keeps, and the hero may have none.
    /// </summary>
    static Game SkilledHero(Game game, bool comingBack = false) => game.User.hero.holdings.Exists(hero => hero.level == 3)
        && (!comingBack || Engine.Scenes.FindAll<ManageHeroListItem>().Any(row => row.Object.ActiveInHierarchy && IsSkilled(row)))
            ? game.Tap<ManageHeroListItem>(IsSkilled) : game;

    static bool IsSkilled(ManageHeroListItem row) => ModelUtil.GetHeroSlot(row.slot_Id)?.level == 3;

    /// <summary>The robotics works, at a part held to merge, or at a tron that no hero has on.</summary>
    static Game Works(Game game, int seed)
    {
        var works = game.OpenWorks();
        return TronsOnSecondRound(seed) ? FreeTron(game.Tap(works.tabTronList)) : game.Tap(works.tabMerge).TapPart(RoboticsVerbs.Core1);
    }

    /// <summary>The information of a tron that no hero has on, from the works' list, if there is still one.</summary>
    static Game FreeTron(Game game) => game.User.tron.trons.Find(tron => tron.hero_slot_id == 0) is { } free
        ? game.TapTron(free.slot_id) : game;

    /// <summary>A refinery at work, and what its building's popup offers: to cancel the batch, finish it or hurry it.</summary>
    static Game Refining(Game game) =>
        game.TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("Refine cosment").Tap("btnNormal")
            .TapBuilding(BUILDING_LIST.COSMENTREFINERY).Tap("REFINE_CANCEL");

    /// <summary>A bounty found by the nation's search item, and its popup on the map.</summary>
    static Game Bounty(Game game) => game.FindBounty().OpenGalaxyView().TapBounty();

    /// <summary>The exchange event's shop, with the event's tokens to trade, and what a trade brought.</summary>
    static Game ExchangeShop(Game game) => game.OpenEvents().OpenEvent(ExchangeEvent).Tap("event_exchange_open")
        .Tap(game.Find<EventExchangeItem>(row => row.Object.Active).btnTrade).Tap("ok");

    /// <summary>
    /// The account page of a nation founded by starting over from one whose account the game services hold, so that a link
    /// asks which nation the services should keep.
    /// </summary>
    static Game LinkedElsewhere(Game game)
    {
        game.OpenSettings().Tap("account_title").Tap("account_link").Tap("Link").Play(1.5).Settle().Tap("account_reset")
            .Tap("OK").PassTitle().Type("Second").Enter().UntilHome();
        return game.OpenSettings().Tap("account_title").Tap("account_link");
    }

    const long ExchangeEvent = 3;
    const long SecondFlagship = 1102, ThirdFlagship = 1105;
}
