using Halden.Client;
using Halden.Client.Artkit;
using Halden.Content;
using Halden.Desktop;
using Halden.Engine;
using static Halden.Shared.Constant;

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
        DockScenePresenter.instance.SetShip(101, 1, GameDataModel.instance.ship.data.Single(ship => ship.id == 101));
        game.Play(2).Screenshot("dock-frigate");
        DockScenePresenter.instance.SetFlagship(1107, 1);
        game.Play(2).Screenshot("dock-flagship");
        Assert.True(Assert.Single(DockScenePresenter.instance.root.GetAllInChildren<MeshRenderer>()).IsVisible);
        Assert.NotEqual("PlanetSkybox", Lighting.Current.Sky?.Name);

        App.instance.ChangeScene(App.SceneMode.MYPLANET);
        game.Play(3);
        Assert.Equal((HomePlanetGraphicMode.NightTime, "PlanetSkybox"), (master.currentGraphicMode, Lighting.Current.Sky?.Name));
    }

    [Theory]
    [InlineData(0, HomePlanetGraphicMode.DayTime, "")]
    [InlineData(9, HomePlanetGraphicMode.NightTime, "-night")]
    public void ThePlanetInViewCatchesFireAsARaidLands(int hoursPastNoon, HomePlanetGraphicMode afterTheFire, string suffix)
    {
        using var game = Game.OnHomePlanet();
        var master = HomePlanetMaster.LastMaster!;
        game.Skip(hours: hoursPastNoon).Play(1);
        game.Server.Transact(world => world.Player(game.UserNo).Nation.fireout_time = world.Now + 600);
        game.Play(1).Screenshot($"home-planet-raided{suffix}");
        Assert.Equal(HomePlanetGraphicMode.Attacked, master.currentGraphicMode);
        // Its time up, the fire goes out under his eyes, without a trip to the map and back, into the look of the hour.
        game.Skip(minutes: 10).Play(1).Screenshot($"home-planet-fire-out{suffix}");
        Assert.Equal(afterTheFire, master.currentGraphicMode);
    }

    [Fact]
    public void TheDockAtRestShowsWhatItWouldDrawAfresh()
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            player.AddFlagship(FleetIds.FirstFlagship);
        }).Play(1);
        game.OpenFlagships().TapCard(FleetIds.FirstFlagship).Play(2);
        // A few frames at rest, in which the deck's picture is kept, while the ship on show still casts its shadow on it.
        KeptPictures.ShowWhatWouldBeDrawnAfresh(() => game.Play(0.1));
    }

    [Fact]
    public void TheDockAndThePlanetTakingTheWindowAreKeptAsTheyAreFirstDrawnAndShowWhatTheyWouldDrawAfresh()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6)).Play(1);
        for (var frame = 0; frame < 3; frame++) Screenshots.CaptureAsShown();
        // The cut to the dock's camera, and back to the planet's, draws what is kept on its canvas, which the next frame copies.
        foreach (var (view, cut) in (ReadOnlySpan<(string, Action)>)[
            ("dock", () => game.OpenFlagships().Play(2)), ("planet", () => game.Esc().Play(3))])
        {
            cut();
            var before = Screenshots.KeptDrawnWhole();
            Screenshots.CaptureAsShown();
            var copied = Screenshots.CaptureAsShown();
            Assert.Equal((view, 1), (view, Screenshots.KeptDrawnWhole() - before));
            KeptPictures.AssertDrawnAfreshLike(copied);
            // The frame drawn afresh keeps nothing: the next cut follows a kept one, as in the game.
            Screenshots.CaptureAsShown();
        }
    }

    /// <summary>
    /// The choice of hull, made over the dock at rest, puts its ship on show two frames on, the popup's first frame being
    /// the one between: the dock is drawn as it stood until then and its new picture kept as it is first drawn, once.
    /// </summary>
    [Fact]
    public void AShipPutOnShowAsItsPopupIsMadeShowsAFrameAfterThePopupAndIsKeptAsItIsFirstDrawn()
    {
        using var game = Game.OnHomePlanet(player => player.SetLevel(BUILDING_LIST.FLEETFACTORY, 3)).Play(1);
        game.TapBuilding(BUILDING_LIST.FLEETFACTORY).Tap("FLEET_PRODUCT").Play(2);
        for (var frame = 0; frame < 3; frame++) Screenshots.CaptureAsShown();
        var before = Screenshots.KeptDrawnWhole();
        game.Find<ShipProductionSlot>(line => line.shipCategory == SHIP_TYPE.FRIGATE).ShowProductionSelect();
        var hull = DockScenePresenter.instance.current!.GetInChildren<MeshRenderer>()!;
        var shown = "";
        for (var frame = 0; frame < 3; frame++)
        {
            var passes = new FramePlan().Build().Passes.ToArray();
            shown += passes.Any(pass => pass.List.Calls.ToArray().Any(call => call.Item.Mesh == hull.Mesh)) ? "ship " : "dock ";
            Screenshots.CaptureAsShown();
            game.Frames();
        }
        var copied = Screenshots.CaptureAsShown();
        Assert.Equal(("dock dock ship ", 1), (shown, Screenshots.KeptDrawnWhole() - before));
        KeptPictures.AssertDrawnAfreshLike(copied);
    }

    [Fact]
    public void ThePlanetComingToRestIsDrawnWholeOnceMoreAndShowsWhatItWouldDrawAfresh()
    {
        using var game = Game.OnHomePlanet().Play(2);
        for (var frame = 0; frame < 3; frame++) Screenshots.CaptureAsShown();
        // One step of the view, which the sun's view follows, and then rest.
        Camera.Main!.Object.Position += new Vector3(3, 0, 2);
        var before = Screenshots.KeptDrawnWhole();
        Screenshots.CaptureAsShown();
        var resting = Screenshots.CaptureAsShown();
        Screenshots.CaptureAsShown();
        Assert.Equal(2, Screenshots.KeptDrawnWhole() - before);
        KeptPictures.AssertDrawnAfreshLike(resting);
    }

    [Fact]
    public void ThePlanetUncoveredShowsWhatItWouldDrawAfresh()
    {
        using var game = Game.OnHomePlanet().Play(2);
        var master = HomePlanetMaster.LastMaster!;
        // Covered as it stood, and covered while night fell: its picture kept from before holds only in the first case.
        foreach (var (meanwhile, seconds) in (ReadOnlySpan<(Action, double)>)[(() => { }, 0.1), (master.SetModeNight, 10.1)])
        {
            KeptPictures.ShowWhatWouldBeDrawnAfresh(() => game.Play(0.1));
            PlanetUtil.ShowAllObject(false);
            for (var frame = 0; frame < 3; frame++) Screenshots.CaptureAsShown();
            meanwhile();
            game.Play(seconds);
            PlanetUtil.ShowAllObject(true);
            KeptPictures.AssertDrawnAfreshLike(Screenshots.CaptureAsShown());
        }
    }
}
