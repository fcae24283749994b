/*
 * Plays a new player's first hour through the interface and checks that no recommended mission
 * keeps him waiting too long. The test loop asks the guide for a mission, lets the follower do it
 * and then claim its reward, and compares the idle seconds that this added with a limit. The
 * follower picks a method by the mission's goal; most of these start from the guide button and end
 * by closing popups, so that the next tap finds a clear screen. Two counts run through it all: the
 * clock, which holds the whole time passed, and the idle time, which grows only by deliberate
 * waits.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Shared.GameData;
using Xunit.Abstractions;
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.BUILDING_LIST;

namespace Halden.Game.Tests;

/// <summary>
/// A new player who does what the recommended mission says, by taps alone and with nothing given to him. Its output is the
/// pace of the game: when each mission came, how long it took and how much of that was spent waiting.
/// </summary>
public sealed class FirstHourTests(ITestOutputHelper output)
{
    /// <summary>In the first minutes a wait may last a few minutes; later on, an upgrade of the headquarters a little more.</summary>
    static double LongestWait(double minute) => minute < 20 ? 3 * 60 : 5 * 60;

    /// <summary>In Korean, by the Korean captions, the first quarter of an hour, which holds every kind of mission.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, 60)]
    [InlineData(SystemLanguage.Korean, 16)]
    public void TheRecommendedMissionsOfTheFirstHourFollowEachOtherWithoutALongWait(SystemLanguage language, double minutes)
    {
        var say = MainRoadTests.Captions.In(language);
        // Pictures get a prefix of their own, so that they don't overwrite those taken under the
        // "road" names.
        say = say with { Pictures = say.Pictures.Replace("road", "first-hour") };
        // As the options do, a language chosen starts the game again at the title, which then speaks it.
        using var game = Game.Fresh().UntilTitle().Language(language).Relaunch().UntilTitle();
        var player = new Follower(MainRoadTests.Found(game, say), say);
        // The limit is checked between missions only, so one begun just before it is still played
        // to its end.
        while (player.Clock < minutes * 60)
        {
            var mission = MissionGuide.FindRecommendMission() ?? throw game.Failure("No mission is recommended.");
            // Read before the deed, so that the differences below cover both doing and claiming
            // the mission.
            var (text, begun, idle) = (mission.GetText(true), player.Clock, player.Idle);
            player.Do(mission);
            player.Claim(mission);
            var (took, waited) = (player.Clock - begun, player.Idle - idle);
            output.WriteLine($"{begun / 60,5:F1} min  {text,-45} {took,4:F0} s, {waited,4:F0} s idle; "
                + $"{game.User.nation.gold:N0} gold, {game.User.nation.metal:N0} metal");
            // The limit goes by the minute in which the mission began: one begun at 19.9 may wait
            // 180 s, one begun at 20 may wait 300 s. It holds for the sum of the mission's waits,
            // not for each of them.
            Assert.True(waited <= LongestWait(begun / 60), $"\"{text}\" kept him waiting for {waited:F0} s.");
        }
        game.Screenshot(say.Pictures);
    }

    /// <summary>Plays like someone who knows nothing but what the screen offers.</summary>
    sealed class Follower(Game game, MainRoadTests.Captions say)
    {
        const string Guide = "RecommendedMission";
        /// <summary>
        /// An upgrade with no more than this many seconds left is tapped at once instead of waited
        /// for.
        /// </summary>
        const long FreeSeconds = 30;

        readonly HashSet<string> seen = [];
        double? start;

        /// <summary>
        /// The first reading starts the clock, so what is played before the test's loop isn't
        /// counted.
        /// </summary>
        public double Clock => Now() - (start ??= Now());

        /// <summary>Seconds spent with nothing to do but wait.</summary>
        public double Idle { get; private set; }

        double Now() => game.Time.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

        UserDataModel User => game.User;

        /// <summary>
        /// A mission without a record yet counts as in progress.
        /// </summary>
        MISSION_STATUS Status(BaseMissionListDTO mission) =>
            (MISSION_STATUS?)User.mission.GetData(mission.id)?.status ?? MISSION_STATUS.PROCESS;

        bool Finished(BaseMissionListDTO mission) => Status(mission) != MISSION_STATUS.PROCESS;

        /// <summary>
        /// A mission that earlier deeds have already completed needs only its claim, hence the
        /// early return.
        /// </summary>
        public void Do(BaseMissionListDTO mission)
        {
            if (Finished(mission)) return;
            switch (Goals.Of(mission))
            {
                case Goal.BuildingLevel:
                    while (!Finished(mission)) Upgrade((BUILDING_LIST)mission.type_param);
                    break;
                case Goal.Collect:
                    Collect(mission);
                    break;
                case Goal.BuildShips:
                    BuildShips(mission);
                    break;
                // Has to stand before the plain Defeat case, which would take the bounty too.
                case Goal.Defeat when mission.type_param == (long)Foe.Bounty:
                    HuntBounty();
                    break;
                case Goal.Defeat:
                    Sally("map_attack");
                    break;
                case Goal.PoliciesHeld:
                    AdoptPolicy();
                    break;
                case Goal.Gather:
                    Sally("map_collect");
                    break;
                case Goal.Trade:
                    Trade();
                    break;
                case Goal.RepairShips:
                    Repair();
                    break;
                case Goal.ResearchLevel:
                    Research(mission.type_param);
                    break;
                default:
                    throw game.Failure($"The follower can't do mission {mission.id} yet.");
            }
            // The screens may be through before the mission's status changes, and Claim needs it
            // finished.
            game.Until(() => Finished(mission), what: $"mission {mission.id} to be complete");
        }

        /// <summary>
        /// The button that leads to an open mission's target is also the one that pays a finished
        /// one. Popups are closed first, as they would cover it, and again afterwards for those
        /// that the reward brings.
        /// </summary>
        public void Claim(BaseMissionListDTO mission)
        {
            CloseAnnouncements();
            game.Tap(Guide).Play(1.5);
            if (game.CanTap("ok")) game.Tap("ok");
            game.Until(() => Status(mission) == MISSION_STATUS.REWARDED, what: $"mission {mission.id} to be paid");
            CloseAnnouncements();
        }

        /// <summary>
        /// Waiting has to go through here: time skipped directly would count in Clock but be
        /// missing from Idle.
        /// </summary>
        void Wait(double seconds)
        {
            Idle += seconds;
            game.Skip(seconds);
        }

        /// <summary>
        /// The guide chooses the building that opens; the argument only finds its slot and its
        /// gauge. The two must be the same, as they are while this mission is the recommended one.
        /// </summary>
        void Upgrade(BUILDING_LIST building)
        {
            // Short of resources, he collects what his planet has made and waits for more.
            for (var tries = 0; !OpenConstruction().btnBuild.IsEnabled; tries++)
            {
                // Ten waits of 60 s come before this failure, which is already more than the 300 s
                // that the test allows.
                if (tries == 10) throw game.Failure($"{building} can't be built.");
                game.Esc();
                Wait(60);
                CollectIncome();
            }
            Look("construction").Tap("btnBuild").Play(1);
            var left = User.building.GetSlot((long)building)!.status_end_time - Now();
            // With 100 s left he waits 71, which leaves 29 on the gauge, just under the limit.
            if (left > FreeSeconds) Wait(left - FreeSeconds + 1);
            game.TapGauge(building).Settle();
            CloseAnnouncements();
        }

        BuildConstruction_Popup OpenConstruction()
        {
            // The guide may end at the building's menu or in the popup itself, so either is
            // awaited and UPGRADE is tapped only in the first case.
            game.Tap(Guide).Until(() => game.CanTap("UPGRADE") || game.IsOpen<BuildConstruction_Popup>());
            if (!game.IsOpen<BuildConstruction_Popup>()) game.Tap("UPGRADE");
            return game.Find<BuildConstruction_Popup>();
        }

        void CollectIncome()
        {
            foreach (var building in (BUILDING_LIST[])[RESIDENCE, METALMINE])
            {
                if (((ResourceBuildinBuilder)game.Site(building)).isCollectAble()) game.TapBuilding(building).Play(2);
            }
            CloseAnnouncements();
        }

        void Collect(BaseMissionListDTO mission)
        {
            // The building comes from move_target here, not from type_param as for an upgrade.
            var building = (BUILDING_LIST)mission.move_target;
            while (!Finished(mission))
            {
                if (((ResourceBuildinBuilder)game.Site(building)).isCollectAble()) game.TapBuilding(building).Play(2);
                else Wait(15);
                CloseAnnouncements();
            }
        }

        void BuildShips(BaseMissionListDTO mission)
        {
            var type = mission.type_param == 0 ? SHIP_TYPE.FRIGATE : (SHIP_TYPE)mission.type_param;
            // Only what is missing is ordered: with 5 asked for and 2 counted, he types 3.
            var count = mission.value_param - (User.mission.GetData(mission.id)?.current ?? 0);
            game.Tap(Guide).Settle().Tap("FLEET_PRODUCT").Tap<ShipProductionSlot>(line => line.shipCategory == type);
            game.Play(1).Type($"{count}", game.Find<ShipProductionSelect>().input).Enter();
            Look("ships").Tap("start_ship_product").Play(3).Esc();
            var line = User.ship.GetFactorySlotByType((long)type)!;
            // An order already done gives a negative rest, which Max turns into 0; the extra
            // second makes sure that the end has passed before the tap on the factory.
            Wait(Math.Max(0, line.status_endtime - Now()) + 1);
            game.Play(2).TapBuilding(FLEETFACTORY).Settle();
            CloseAnnouncements();
        }

        /// <summary>Follows the guide to the target that it has found on the map, and sends everything there.</summary>
        void Sally(string order)
        {
            game.Tap(Guide).Until(() => MissionManager.isGuideStart).Play(1);
            game.TapTile(Planet_Panel.instance.GetGalaxyNo());
            Look(order).Tap(order).Tap(say.AutoFill);
            Look($"{order}-setup").Tap("fleet_setup_launch").Play(2);
            while (game.Player.Fleet.sallys.Count > 0)
            {
                // The end is read anew on each pass, so a fleet that is given a later one is
                // waited for again. With 90 s left he waits 89, and the play below covers the last
                // second.
                var left = game.LastFleet().end_time - Now();
                if (left > 2) Wait(left - 1);
                game.Play(3).Settle();
            }
            CloseAnnouncements();
        }

        void HuntBounty()
        {
            game.Tap(Guide).Play(1);
            game.UseItem(ItemIds.BountySearch).OpenGalaxyView().TapBounty().Tap("map_attack").Tap(say.AutoFill)
                .Tap("fleet_setup_launch");
            // Unlike Sally, this follows the battle to its result and looks for the victory
            // caption before going on.
            game.UntilResult().See(say.Victory);
            Look("result").Tap(say.Ok).UntilBackOnMap();
            CloseAnnouncements();
        }

        void AdoptPolicy()
        {
            game.Tap(Guide).Settle().Tap("POLICY").Tap(say.Policy);
            Look("policies").Tap("policy_select");
            Look("policy").Tap("enforce_policy").Tap(say.Policy);
            Look("adopt").Tap(say.Adopt).Esc();
            CloseAnnouncements();
        }

        void Trade()
        {
            game.Tap(Guide).Settle();
            Look("trade");
            // Takes the first offer that he can buy; First throws if there is none.
            game.Tap(game.Find<TradeList>().tradeItemList.First(offer => offer.btnBuy.IsEnabled).btnBuy).Play(1);
            if (game.CanTap("ok")) game.Tap("ok");
            game.Esc();
        }

        void Repair()
        {
            game.Tap(Guide).Settle().Tap("FLEET_REPAIR");
            Look("repair").Tap("repair_begin").Play(1);
            var left = User.ship.repair_end - Now();
            // Repairs are waited out in full, without the margin that Upgrade leaves.
            if (left > 0) Wait(left + 1);
            game.TapBuilding(FLEETREPAIR).Settle();
            CloseAnnouncements();
        }

        /// <summary>Follows the pointer from the institute to the topic, and lets the institute collect it.</summary>
        void Research(long topic)
        {
            for (var tries = 0; !OpenTopic(topic).btnRsNormal.IsEnabled; tries++)
            {
                if (tries == 10) throw game.Failure($"Research {topic} can't be started.");
                // Closes the topic and whatever lies under it, so that the mines can be tapped;
                // the loop's condition then opens the topic again by way of the guide.
                CloseAnnouncements();
                Wait(60);
                CollectIncome();
            }
            Look("research").Tap("btnRsNormal").Play(1);
            var left = User.research.research_end - Now();
            if (left > 0) Wait(left + 1);
            // No tap is needed here: an id of 0 shows that the institute has taken the finished
            // research in.
            game.Play(3).Until(() => User.research.research_id == 0, what: "the institute to collect the research");
            CloseAnnouncements();
        }

        ResearchTopic_Popup OpenTopic(long topic)
        {
            game.Tap(Guide).Settle().Tap("RESEARCH").Settle();
            // The tree shows one category at a time, so the topic's own tab is chosen before its
            // node is looked for.
            game.Tap($"Category{GameDataModel.instance.GetResearchInfo(topic)!.category}").Settle();
            Look("research-tree").Tap(game.Find<ResearchTree_Item>(node => node.id == topic).objIcon).Settle();
            return game.Find<ResearchTopic_Popup>();
        }

        /// <summary>Takes a picture of each stop on his first visit.</summary>
        Game Look(string stop) => seen.Add(stop) ? game.Screenshot($"{say.Pictures}-{stop}") : game;

        /// <summary>Level-ups and first-kill rewards come when they will.</summary>
        void CloseAnnouncements()
        {
            // Gives late popups time to appear before the first look. Any popup on top is closed,
            // not just announcements, so callers must be done with their own screens; after six
            // the loop gives up.
            game.Play(2.5);
            for (var tries = 0; tries < 6 && UIManager.Instance.GetTopPopup() != null; tries++) game.Esc().Play(2.5);
        }
    }
}
