using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class PlanetSceneArtTests
{
    [Fact]
    public void ThePlanetComesBackFromTheDockInTheMoodOfTheHour()
    {
        using var game = Game.OnHomePlanet();
        var master = HomePlanetMaster.LastMaster!;
        Assert.Equal(HomePlanetGraphicMode.DayTime, master.currentGraphicMode);
        game.Play(2).Screenshot("home-planet").Skip(hours: 10);

        App.instance.ChangeScene(App.SceneMode.DOCK);
        game.Play(1);
        game.Play(2).Screenshot("dock");
        Assert.NotEqual("PlanetSkybox", Lighting.Current.Sky?.Name);

        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        game.Play(3);
        Assert.Equal((HomePlanetGraphicMode.NightTime, "PlanetSkybox"), (master.currentGraphicMode, Lighting.Current.Sky?.Name));
    }
}
