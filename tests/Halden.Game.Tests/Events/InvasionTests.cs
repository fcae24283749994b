using Halden.Client;
using Halden.Engine;
using Halden.Server;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

public sealed class InvasionTests
{
    const long EventId = 9001;

    [Fact]
    public void ARoundThatRunsOutUnbeatenMakesWayForTheNextAndSaysSo()
    {
        using var game = Game.OnHomePlanet();
        var first = game.Player.Alien.aliens[0].end_time;
        int started = 0;
        EventManager.Register(EventEnum.AlienRaidStart, () => started++);
        game.Skip(seconds: (int)(first - game.Player.Now) + 5).Play(2);
        Assert.True(game.Player.Alien.aliens[0].end_time > first);
        Assert.Equal(1, started);
    }

    /// <summary>
    /// A round that begins while the connection is down, as when the computer slept, is told to the connection once it is
    /// back, and the HUD counts it down without waiting for the events to be fetched again.
    /// </summary>
    [Fact]
    public void ARoundThatBeginsWhileTheConnectionIsDownIsCountedDownOnceItIsBack()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var first = game.Player.Alien.aliens[0].end_time;
        game.Wire.DropSockets();
        game.Skip(seconds: (int)(first - game.Player.Now) + 5).Play(10);
        Assert.True(HaldenNetwork.instance.connectState == HaldenNetwork.CONNECT_STATE.Push, "The socket is back.");
        long next = game.Player.Alien.aliens[0].end_time;
        Assert.True(next > first);
        Assert.Equal((true, next), (Planet_Panel.instance.alienRaid.Object.Active, UserDataModel.instance.GetServerAlienEvent()?.end_time));
    }

    /// <summary>The HUD's countdown and the overview's card of the same round tell the same time, whenever they are read.</summary>
    [Fact]
    public void TheHudAndTheOverviewTellARoundsTimeAlike()
    {
        using var game = Game.OnHomePlanet();
        game.Play(2).Tap("AlienRaid").Until(() => WorldPlanetManager.instance.bGalaxyView && game.CanTap("LeaveOverview"),
            what: "the overview");
        var hud = Planet_Panel.instance.alienRaid.lpTimerValue.Label;
        var card = Scenes.FindAll<InvasionEnemyCard>().Single(card => card.Object.ActiveInHierarchy).lpRemainTime.Label;
        for (var look = 0; look < 8; look++)
        {
            game.Play(0.35);
            Assert.Equal(card.Text, hud.Text);
        }
    }

    /// <summary>
    /// Once its outposts have all fallen, a round's card on the overview shows the mothership's assault and its time, and the
    /// tile zoomed into holds the mothership, which the player attacks, as the invasion's page in the events tells.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Attack", "its mothership comes out on your map")]
    [InlineData(SystemLanguage.Korean, "공격", "모함이 잠시 지도에 나타납니다")]
    public void TheMothershipComesOutOnceTheOutpostsHaveFallen(SystemLanguage language, string attack, string told)
    {
        using var game = Game.OnHomePlanet().Language(language);
        game.Change(player =>
        {
            var raid = player.Alien.aliens[0];
            (raid.status, raid.current, raid.cur_hp) = ((long)ALIEN_RAID_SLOT_STATUS.ASSAULT, raid.max, raid.max_hp * 3 / 4);
            // As the last outpost's fall tells the map that has already been shown.
            player.Galaxy.ShowTo(player.UserNo, Invasion.Mothership(player)!, isNew: true);
        });
        game.OpenMap().OpenGalaxyView();
        var card = Scenes.FindAll<InvasionEnemyCard>().Single(card => card.Object.ActiveInHierarchy);
        Assert.Equal((false, true), (card.normalObject.ActiveInHierarchy, card.galaxyAssaultObject.ActiveInHierarchy));
        game.Screenshot($"invasion-assault-{language}");
        game.TapOutpost().Until(() => !WorldPlanetManager.instance.bGalaxyView, what: "the map").RestCamera();
        game.Until(() => WorldPlanetManager.instance.GetWorldObject(Invasion.Tile) != null, what: "the mothership");
        game.Screenshot($"invasion-mothership-{language}");
        game.TapTile(Invasion.Tile).Find<GalaxyPlanet_Popup>();
        game.See(attack).Screenshot($"invasion-mothership-popup-{language}");
        game.Tap("map_attack").Tap("fleet_setup_auto").Tap("fleet_setup_launch").FinishLeg();
        Assert.Equal(Halden.Shared.PostReportType.AssaultAttackResult, (Halden.Shared.PostReportType)game.Player.Posts()[^1].type);
        game.Restart().OpenEvents().OpenEvent(EventId);
        Assert.Contains(game.Texts, text => text.Contains(told));
        game.Screenshot($"invasion-event-{language}");
    }
}
