using Halden.Client;
using Halden.Content;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

// The monkey's doorsteps: starts at a screen that shows only with something under way or waiting, which random play from a
// developed nation seldom brings about within a seed.
partial class MonkeyTests
{
    static Game? Doorstep(Start start)
    {
        long tile = 0;
        switch (start)
        {
            case Start.ClanBase:
                // The base's popup, which leads to its storage, shield and scanner.
                return Game.OnHomePlanet(player =>
                {
                    LeadClan(Develop(player));
                    tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4);
                    Clan.Find(player.World, player.Nation.clan_no)!.PlaceBase(player, tile);
                }).OpenMap().TapTile(tile);
            case Start.Underway:
                // A fleet on its way, and its menu open over it.
                var underway = Game.OnHomePlanet(player => Develop(player)).OpenMap();
                long slot = underway.SendFleet(underway.NearestNeighbour()).Play(1).LastFleet().slot_id;
                UIManager.Instance.ShowUI(UI_NAME.GalaxyMyFleet);
                EventManager.Notify(new GalaxyFleetPopup(ArmadaManager.instance.GetWorldArmada(slot)));
                return underway.Play(0.5f);
            case Start.Gathering:
                // A fleet at work on a field, whose popup lists it.
                var gathering = Game.OnHomePlanet(player => Develop(player)).OpenMap();
                tile = gathering.NearestField();
                return gathering.SendFleet(tile).FinishLeg().TapTile(tile);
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
                long post = report.Until(() => BattleReports(report).Any(), what: "the battle report").Player.Posts()
                    .Last(post => post.type is (long)PostReportType.PlanetAttackWin or (long)PostReportType.PlanetAttackLose).no;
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
    /// What a developed nation has waiting in its works: a flagship at its tier's cap with the materials to promote it and
    /// another being built, a hero whose skill is a step from its peak with a tron fitted and tuning to spare, and a part
    /// being made.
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
        player.AddTron(RoboticsVerbs.Sentinel1, 3001).hero_slot_id = hero.slot_id;
        player.AddItem(RoboticsVerbs.Tuning, 20);
        player.Trons.orders.Add(new()
        {
            slot_id = player.NextSlot("tron_order"), produce_type = (long)TRON_PRODUCE_TYPE.PART,
            product_id = RoboticsVerbs.Frame1, cost_time = 3_600,
        });
        player.Trons.produce_stime = player.Now;
    }

    /// <summary>The information of the hero whose skill is a step from its peak.</summary>
    static Game SkilledHero(Game game)
    {
        game.OpenRoster();
        return game.Tap<ManageHeroListItem>(row => ModelUtil.GetHeroSlot(row.slot_Id)?.level == 3);
    }

    /// <summary>The robotics works, at its orders or at the list of trons.</summary>
    static Game Works(Game game, bool trons)
    {
        var works = game.OpenWorks();
        return trons ? game.Tap(works.tabTronList) : game;
    }

    const long SecondFlagship = 1102, ThirdFlagship = 1105;
}
