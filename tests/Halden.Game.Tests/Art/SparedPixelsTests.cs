using Halden.Client;
using Halden.Client.Artkit;
using Halden.Content;
using Halden.Desktop;
using Halden.Engine;
using Halden.Shared;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What the scenes leave undrawn to save pixels must leave every pixel that shows as it was.</summary>
public class SparedPixelsTests
{
    [Theory]
    [InlineData("post box")]
    [InlineData("flagship")]
    public void AWindowOverTheSceneHidesWhatLiesBehindItWithoutChangingAPixelAndTheSceneComesBackAsItCloses(string window)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            player.AddFlagship(FleetIds.FirstFlagship);
        }).Play(1);
        if (window == "flagship") game.OpenFlagships().Play(2);
        var scene = SceneCalls();
        if (window == "flagship") game.TapCard(FleetIds.FirstFlagship).Play(2);
        else game.OpenMail();
        var popup = UIManager.Instance.GetTopPopup()!.Object;
        var cover = Assert.Single(Scenes.FindAll<OpaqueArea>(), cover => cover.Object.IsUnder(popup));
        Assert.Equal(0, Differences(() => cover.Enabled = false, () => cover.Enabled = true));
        Assert.True(SceneCalls().Hidden);
        // At rest the scene is kept, and copied and drawn again only around the window.
        KeptPictures.ShowWhatWouldBeDrawnAfresh();

        game.Esc();
        Assert.False(popup.ActiveInHierarchy);
        var after = SceneCalls();
        Assert.Equal(scene.Hidden, after.Hidden);
        Assert.Empty(scene.Meshes.Except(after.Meshes));
    }

    [Theory]
    [InlineData("post box")]
    [InlineData("flagship")]
    public void AWindowsPlainMiddleAndRowsArePaintedWithoutReadingTheAtlasAndLookTheSame(string window)
    {
        using var game = Game.OnHomePlanet(player =>
        {
            player.SetLevel(BUILDING_LIST.FLAGSHIPFACTORY, 6);
            player.AddFlagship(FleetIds.FirstFlagship);
            for (var n = 0; n < 3; n++)
                player.Send(PostCategory.NormalMessage, 1, $"Post {n}", title: $"Post {n}", sender: "Korvane");
        }).Play(1);
        if (window == "flagship") game.OpenFlagships().TapCard(FleetIds.FirstFlagship).Play(2);
        else game.OpenMail().Play(1);
        var popup = UIManager.Instance.GetTopPopup()!.Object;
        var plates = popup.GetAllInChildren<Sprite>()
            .Where(plate => plate is { Mode: SpriteMode.Sliced, Object.ActiveInHierarchy: true }).ToList();

        // A filled sprite is cut to its filled part, so it reads the atlas, even filled whole. The backdrop is painted whole
        // either way, without the window's hole in it.
        Assert.Single(Scenes.FindAll<OpaqueArea>(), cover => cover.Object.IsUnder(popup)).Enabled = false;
        var inAtlas = 0;
        Differences(() =>
        {
            plates.ForEach(plate => plate.Mode = SpriteMode.Filled);
            inAtlas = PlainTriangles();
        }, () => plates.ForEach(plate => plate.Mode = SpriteMode.Sliced));
        // The window's middle, and the post box's three rows.
        Assert.InRange(PlainTriangles() - inAtlas, window == "flagship" ? 2 : 2 + 3 * 2, 200);
        // Cut only by the list's scissor, the rows' opaque middles go unblended, as the window's does.
        if (window == "post box") Assert.Equal(3 * 2, SolidTrianglesClipped());

        static int SolidTrianglesClipped() => new FramePlan().Build().Passes.ToArray().Where(pass => pass.List.Camera != Camera.Main)
            .Sum(pass => pass.List.Calls.ToArray().Where(call => call.Item is { InSequence: true, Clip: not 0, Material.Blend: Blend.Opaque })
                .Sum(call => call.Item.IndexCount / 3));

        static int PlainTriangles() => new FramePlan().Build().Passes.ToArray().Where(pass => pass.List.Camera != Camera.Main)
            .Sum(pass => pass.List.Calls.ToArray().Where(call => call.Item is { InSequence: true, Texture: null })
                .Sum(call => call.Item.IndexCount / 3));
    }

    [Fact]
    public void TheTilesRingsLightWhatTheWholePlateLitAtEveryZoom()
    {
        using var game = Game.OnHomePlanet().OpenMap();
        var edges = Assert.Single(Scenes.FindAll<TileEdges>());
        var ringsDrawn = 0;
        foreach (var notches in (float[])[0, 4, -3, -3])
        {
            game.Wheel(notches).Play(1.5);
            var changed = Differences(() => edges.MostTiles = 0, () => edges.MostTiles = 400);
            // Only rounding tells them apart, at a pixel here and there along the edges.
            Assert.True(changed < Screen.Width * Screen.Height / 100, $"{changed} pixels changed at {notches} notches");
            var pass = new FramePlan().Build().Passes.ToArray().Single(pass => pass.List.Camera == Camera.Main);
            ringsDrawn += pass.List.Calls.ToArray().Count(call => call.Item.Mesh == pass.List.Scratch && call.Item.Material == GalaxyLooks.Tiles);
        }
        Assert.InRange(ringsDrawn, 2, 4);
    }

    /// <summary>How many pixels differ between the pictures drawn after each change; none may differ by more than two levels.</summary>
    static int Differences(Action before, Action after)
    {
        before();
        var old = Screenshots.Capture().Pixels.ToArray();
        after();
        var now = Screenshots.Capture().Pixels;
        var (changed, far) = (0, 0);
        for (var i = 0; i < old.Length; i += 4)
        {
            var most = Math.Max(Math.Abs(old[i] - now[i]), Math.Max(Math.Abs(old[i + 1] - now[i + 1]), Math.Abs(old[i + 2] - now[i + 2])));
            changed += most > 0 ? 1 : 0;
            far += most > 2 ? 1 : 0;
        }
        Assert.Equal(0, far);
        return changed;
    }

    /// <summary>The meshes that the scene's camera draws, and whether it leaves out what lies behind a window.</summary>
    static (bool Hidden, HashSet<Mesh> Meshes) SceneCalls()
    {
        var pass = new FramePlan().Build().Passes.ToArray().Single(pass => pass.List.Camera == Camera.Main);
        var calls = pass.List.Calls.ToArray();
        return (calls.Any(call => call.Item.Material.Name == "Hidden"),
            [.. calls.Select(call => call.Item.Mesh).Where(mesh => mesh != pass.List.Scratch)]);
    }
}
