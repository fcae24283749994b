/*
 * Builds a clan base's range object without a game, sets its range and reads the glow's tiling
 * back from the renderer's properties.
 */
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class TerritoryTests : ModelTest
{
    /// <summary>
    /// Both cases fit 1 / (4 * (range + 1)): 1/4 and 1/16.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(3, 0.0625f)]
    public void AClanBasesGlowRepeatsOnceATileOfItsTerritory(int range, float scale)
    {
        var territory = SceneObject.Build(out VorholdRange _).Instantiate().Require<VorholdRange>();
        territory.SetRange(range);
        Assert.True(territory.RangeRenderer.Properties.TryGetVector(((PropertyId)"_Emision").Tiling, out var tiling));
        Assert.Equal((scale, scale), (tiling.X, tiling.Y));
    }
}
