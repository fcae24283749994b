using Halden.Client;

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
}
