using Halden.Client;
using Halden.Engine;
using Halden.Server;
using Halden.Shared;
using Halden.Shared.Clan;
using Halden.Shared.UserData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class ClanRadarTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void TheRadarShowsAnAttackOnAMateAndSendsADefence(SystemLanguage language)
    {
        long mateTile = 0, mateNo = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            player.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 50;
            var mate = clan.Joined.First(member => member.UserNo != player.UserNo);
            (mateTile, mateNo) = (mate.PlanetNo, mate.UserNo);
            var raider = Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated);
            var raiding = player.World.Player(raider.UserNo);
            raiding.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(raiding, FleetOrder.Everything(raiding, mateTile));
        }).Language(language);
        game.Tap("hud_radar").Settle();
        var list = game.Find<AssembleState>();
        // A simulated mate may be gathering a rally of their own beside it.
        var row = Assert.Single(list.listView, row => row.Object.Active && row.dto!.left.commander == mateNo);
        Assert.Equal(2, row.dto!.left.type);
        Assert.True(row.btnShipSupport.Active);
        game.Screenshot($"clan-radar-{language}").Tap(row.btnShipSupport).Settle();
        var setup = game.Find<Fleet_Popup>();
        game.Tap(setup.btnSally).Settle();
        var fleet = Assert.Single(game.Player.Fleet.sallys);
        Assert.Equal(((long)SALLY_TYPE.SUPPORT, mateTile), (fleet.sally_type, fleet.target_no));

        // After a restart the attack is still on the radar and the defence on its way; once the raid is over, it leaves the list.
        game.Restart().Until(() => game.CanTap("hud_radar"), what: "the radar on the HUD").Tap("hud_radar").Settle();
        list = game.Find<AssembleState>();
        Assert.Contains(list.listView, row => row.Object.Active && row.dto!.left.commander == mateNo && row.dto.left.type == 2);
        Assert.Equal(mateTile, Assert.Single(game.User.GetFleetSlot()).target_no);
        game.Esc().Skip(hours: 2).Play(3);
        Assert.DoesNotContain(game.User.radar.holdings, entry => entry.left.commander == mateNo && entry.left.type == 2);
    }

    [Fact]
    public void AnOpenRadarTellsItsBattlesInTheLanguageChosenMeanwhile()
    {
        long mateNo = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            var mate = clan.Joined.First(member => member.UserNo != player.UserNo);
            mateNo = mate.UserNo;
            var raiding = player.World.Player(Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated).UserNo);
            raiding.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(raiding, FleetOrder.Everything(raiding, mate.PlanetNo));
        });
        game.Tap("hud_radar").Settle();
        AssembleState_DragScrollView Row() =>
            game.Find<AssembleState>().listView.Single(row => row.Object.Active && row.dto!.left.commander == mateNo);
        Assert.Equal(TermModel.instance.getTerm("radar_under_attack"), Row().lpState.Text);
        var english = Row().lpState.Text;

        game.Language(SystemLanguage.Korean).Screenshot("clan-radar-relisted-ko");
        Assert.Equal(TermModel.instance.getTerm("radar_under_attack"), Row().lpState.Text);
        Assert.NotEqual(english, Row().lpState.Text);
    }

    /// <summary>
    /// A fleet against the clan's base shows the base on the left, not its leader, and the leader isn't asked to defend it;
    /// the raider's own radar has the base on the right.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void AnAttackOnTheClansBaseShowsTheBaseAndNotItsLeader(SystemLanguage language)
    {
        long tile = 0, raiderNo = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, tile = player.Galaxy.FindRoomForPlanet(player.Nation.planet_no, 4));
            var raiding = player.World.Player(Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated).UserNo);
            raiderNo = raiding.UserNo;
            raiding.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(raiding, FleetOrder.Everything(raiding, tile));
        }).Language(language);
        game.Tap("hud_radar").Settle();
        var row = Assert.Single(game.Find<AssembleState>().listView,
            row => row.Object.Active && row.dto!.right.commander == raiderNo && row.dto.left.planet_no == tile);
        Assert.Equal((BattleColummDTO.ClanBase, game.User.nation.clan_no), (row.dto!.left.commander, row.dto.left.commander_clan));
        Assert.EndsWith(TermModel.instance.getTerm("vorhold"), row.lpLeftUserName.Text);
        Assert.False(row.btnShipSupport.Active);
        game.Screenshot($"clan-radar-base-{language}");
        var theirs = game.Server.Transact(world => world.Player(raiderNo).Radar.holdings.Single(entry => entry.right.planet_no == tile));
        Assert.Equal((BattleColummDTO.ClanBase, game.User.nation.clan_no, 1L), (theirs.right.commander, theirs.right.commander_clan,
            theirs.left.type));
    }

    /// <summary>Just after signing in or joining, the moves on the map come before the clan's members do.</summary>
    [Fact]
    public void MovesSeenBeforeTheMatesAreKnownAreNoFaultAndTheMatesAreKnownOnceTheyCome()
    {
        long mateNo = 0;
        using var game = OwnClan.Led((player, clan) => mateNo = clan.Joined.First(member => member.UserNo != player.UserNo).UserNo);
        long clanNo = game.User.nation.clan_no;
        ClanModel.instance.ExitMyClan();
        game.User.nation.clan_no = clanNo;
        Assert.Equal(GALAXY_PLAYER_TYPE.Enemy, WorldUtil.GetPlayerType_ID(mateNo));
        Assert.False(WorldUtil.IsMyClanRelation(new() { user_no = mateNo, target_id = game.UserNo }));
        WebClan.instance.ReqMyClanInfo(bClan: true, bMember: true);
        game.Settle();
        Assert.Equal(GALAXY_PLAYER_TYPE.MyClan, WorldUtil.GetPlayerType_ID(mateNo));
    }

    /// <summary>The player's own strike, which leaves from home, is on the radar without its alarm.</summary>
    [Fact]
    public void TheAlarmStaysSilentForThePlayersOwnStrike()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 1));
        game.Change(player =>
        {
            var rival = Society.Unattached(player.World, player.Zone).Last(other => other.IsSimulated);
            Voyage.Send(player, FleetOrder.Everything(player, player.World.Player(rival.UserNo).Nation.planet_no));
        }).Play(2).Tap("hud_radar").Settle().Esc().Play(1);
        Assert.Contains(game.User.radar.holdings, entry => entry.left.commander == game.UserNo
            && entry.left.planet_no == WorldUtil.MyWorldNo());
        var hud = Planet_Panel.instance;
        Assert.Equal((false, false, true),
            (hud.radarState == Planet_Panel.RADAR_ALARM_STATE.RADAR_ALARM, hud.RadarAlarm.Active, hud.IsRadarOn()));
    }

    /// <summary>A radar list that is open reads the radar again as the player's own strike sets out, and lists it.</summary>
    [Fact]
    public void AnOpenRadarListsThePlayersOwnStrikeAsItSetsOut()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.RADAR, 1));
        // With nothing on the radar, the HUD shows no radar: the list opens from the building.
        game.TapBuilding(BUILDING_LIST.RADAR).Tap("RADAR").Settle();
        var list = game.Find<AssembleState>();
        bool Listed() => list.listView.Exists(row => row.Object.Active && row.dto?.left.commander == game.UserNo);
        Assert.False(Listed());

        game.Server.Change(world =>
        {
            var player = world.Player(game.UserNo);
            var rival = Society.Unattached(world, player.Zone).Last(other => other.IsSimulated);
            Voyage.Send(player, FleetOrder.Everything(player, world.Player(rival.UserNo).Nation.planet_no));
        });
        game.Until(Listed, what: "the strike on the open radar list").Settle().Screenshot("clan-radar-own-strike");
    }

    /// <summary>
    /// The alarm warns of fleets that come against the planet or the base that the player leads; a mate's fleet coming to
    /// guard either, or to join the player's rally, is no attack.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheAlarmSoundsForAnEnemyAndNotForAMateComingToGuard(bool enemy, bool atBase)
    {
        long tile = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            tile = player.Nation.planet_no;
            if (!atBase) return;
            clan.ResearchSlot(ClanResearchBuffs.VorholdResearch)!.research_level = 1;
            clan.PlaceBase(player, tile = player.Galaxy.FindRoomForPlanet(tile, 4));
        });
        game.Server.Change(world =>
        {
            var player = world.Player(game.UserNo);
            var mover = enemy
                ? world.Player(Society.Unattached(world, player.Zone).First(other => other.IsSimulated).UserNo)
                : world.Player(Clan.Of(player).Joined.First(member => member.UserNo != player.UserNo).UserNo);
            mover.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(mover, FleetOrder.Everything(mover, tile));
        });
        game.Play(2);
        // A simulated mate's own rally may be gathering meanwhile, which the radar shows without the alarm.
        var hud = Planet_Panel.instance;
        Assert.Equal((enemy, enemy), (hud.radarState == Planet_Panel.RADAR_ALARM_STATE.RADAR_ALARM, hud.RadarAlarm.Active));
        Assert.True(hud.IsRadarOn());
    }

    /// <summary>
    /// A member expelled while a mate's rally gathers sees that rally on the radar no more, nor is told of it by the HUD,
    /// while an attack on his own planet stays there; the clan's screens that he had open close.
    /// </summary>
    [Fact]
    public void AMemberExpelledWhileAMatesRallyGathersSeesItOnTheRadarNoMore()
    {
        long leader = 0, raider = 0;
        using var game = OwnClan.Led((player, clan) =>
        {
            player.SetLevel(BUILDING_LIST.RADAR, 1);
            ClanRallyTests.Arm(player, clan);
            OwnClan.HandOver(player, clan);
            var mate = ClanRallyTests.Mates(player, clan).First();
            Voyage.OpenRally(mate, FleetOrder.Everything(mate, ClanRallyTests.Stranger(player).Nation.planet_no),
                ClanRallyTests.TwentyMinutes);
            var raiding = player.World.Player(Society.Unattached(player.World, player.Zone).First(other => other.IsSimulated).UserNo);
            raiding.Stack(SHIP_TYPE.FRIGATE).ready_quantity = 30;
            Voyage.Send(raiding, FleetOrder.Everything(raiding, player.Nation.planet_no));
            (leader, raider) = (mate.UserNo, raiding.UserNo);
        });
        Assert.Contains(game.User.radar.holdings, row => row.left.commander == leader);

        // The clan's screens go with the clan.
        game.OpenClan().Tap("clan_members").Find<Halden.Client.ClanMember>();
        game.Server.Change(world => Clan.Of(world.Player(game.UserNo)).Release(world.Player(game.UserNo)));
        game.Until(() => !game.IsOpen<Halden.Client.ClanMember>() && !game.IsOpen<ClanLobby>(), what: "the clan's screens to close");
        game.Until(() => game.User.nation.clan_no == 0, what: "the player out of the clan").Play(2);
        Assert.DoesNotContain(game.User.radar.holdings, row => row.left.commander == leader || row.right.commander == leader);
        Assert.Contains(game.User.radar.holdings, row => row.right.commander == raider);
        game.Tap("hud_radar").Settle();
        Assert.DoesNotContain(game.Find<AssembleState>().listView, row => row.Object.Active && row.btnClanAttackInfo.Active);
    }
}
