using Halden.Client;
using Halden.Content;
using Halden.Desktop;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>The glow that the window shows, worked out on the processor or blurred in pieces, against the glow of the filters.</summary>
public sealed class GlowTests
{
    public static TheoryData<string> Scenes => ["planet", "dock", "map", "battle"];

    [Theory, MemberData(nameof(Scenes))]
    public void TheWindowShowsTheGlowOfTheFiltersToALevelOrTwo(string scene)
    {
        using var game = Game.OnHomePlanet();
        Show(game, scene);
        var (filtered, worked) = (Shown(onProcessor: false), Shown(onProcessor: true));
        Screenshots.Save($"glow-{scene}-filters", filtered);
        Screenshots.Save($"glow-{scene}-processor", worked);

        // The frame is drawn on the window, and the filters' on a picture off it: a feature thinner than a pixel may fall on
        // another pixel of a few. A fault of the glow spreads over many.
        var apart = 0;
        for (var i = 0; i < worked.Pixels.Length; i++)
            if (Math.Abs(worked.Pixels[i] - filtered.Pixels[i]) > 2) apart++;
        Assert.True(apart <= 20, $"The window's {scene} differs from the filters' by more than two levels in {apart} colours.");
    }

    [Theory, MemberData(nameof(Scenes))]
    public void TheGlowBlurredInPiecesIsTheGlowBlurredWhole(string scene)
    {
        using var game = Game.OnHomePlanet();
        Show(game, scene);
        var (whole, inPieces) = (Blurred(inPieces: false), Blurred(inPieces: true));
        Assert.True(whole.Pixels.AsSpan().SequenceEqual(inPieces.Pixels), $"The {scene}'s glow blurred in pieces differs.");
    }

    static Game Show(Game game, string scene)
    {
        var tables = GameDataModel.instance;
        return scene switch
        {
            "dock" => Dock(game),
            "map" => game.OpenMap(),
            "battle" => game.Replay(tables.Battle(tables.Side(BattleVerbs.LargestForce(game.UserNo, tier: 4)),
                tables.Side(BattleVerbs.LargestForce(0)), new(1)), game.UserNo).UntilTurn(4),
            _ => game.Play(2),
        };
    }

    static Game Dock(Game game)
    {
        App.instance.ChangeScene(App.SceneMode.DOCK);
        game.Play(1);
        DockScenePresenter.instance.SetFlagship(FleetIds.FirstFlagship, 1);
        return game.Play(2);
    }

    static Engine.Texture Blurred(bool inPieces)
    {
        var was = GraphicsDevice.BlursInPieces;
        GraphicsDevice.BlursInPieces = inPieces;
        try
        {
            return Screenshots.CaptureAsShown();
        }
        finally
        {
            GraphicsDevice.BlursInPieces = was;
        }
    }

    static Engine.Texture Shown(bool onProcessor)
    {
        var was = GraphicsDevice.GlowsOnProcessor;
        GraphicsDevice.GlowsOnProcessor = onProcessor;
        try
        {
            return Screenshots.CaptureAsShown();
        }
        finally
        {
            GraphicsDevice.GlowsOnProcessor = was;
        }
    }
}
