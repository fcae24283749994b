using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class InvasionTests
{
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
}
