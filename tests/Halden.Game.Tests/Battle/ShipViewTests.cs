using Halden.Client.Battle;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class ShipViewTests : ClientTest
{
    [Theory]
    [InlineData(300, 23)]
    [InlineData(100, 7)]
    [InlineData(-1, 0)]
    public void AStandOffRangeIsCutToWholeSceneUnitsFromTheSinglePrecisionUnit(double range, long units) =>
        Assert.Equal(units, Ship.InSceneUnits(range));

    [Fact]
    public void AGlowStartsFromItsOwnFirstColourAndEndsOnItsLast()
    {
        var glow = SceneObject.Spawn("Ship").Add<ShipGlow>();
        glow.Fade(ShipGlow.Evade, on: true);
        Assert.Equal(Color.Clear, glow.Tint);
        Seconds(0.4);
        Assert.Equal(ShipGlow.Evade, glow.Tint);

        // Started again halfway through its fading out, it comes on in full and stays.
        glow.Fade(ShipGlow.Evade, on: false);
        Assert.Equal(ShipGlow.Evade, glow.Tint);
        Seconds(0.5);
        Assert.NotEqual(Color.Clear, glow.Tint);
        glow.Fade(ShipGlow.Evade, on: true);
        Seconds(1.5);
        Assert.Equal(ShipGlow.Evade, glow.Tint);

        // A model that came back after the glow went on fades out from the full colour with the others.
        glow.Clear();
        glow.Fade(ShipGlow.Repair, on: false);
        Assert.Equal(ShipGlow.Repair, glow.Tint);
        Seconds(1.1);
        Assert.Equal(Color.Clear, glow.Tint);
    }
}
