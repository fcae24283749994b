using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class WheelTests
{
    [Theory]
    [InlineData("Items", 0.5f, 0.5f)]
    [InlineData("Items", 0.05f, 0.9f)]
    [InlineData("Shop", 0.5f, 0.5f)]
    [InlineData("Commander", 0.5f, 0.5f)]
    [InlineData("Commander", 0.95f, 0.95f)]
    [InlineData("Missions", 0.5f, 0.5f)]
    [InlineData("Clan", 0.5f, 0.5f)]
    [InlineData("Mail", 0.5f, 0.5f)]
    public void TheWheelOverAPopupLeavesThePlanetAlone(string button, float x, float y)
    {
        using var game = Game.OnHomePlanet().Tap(button).Play(1);
        var before = Camera.Main!.Object.Position;
        Input.Position = new(Screen.Width * x, Screen.Height * y);
        for (var notch = 0; notch < 3; notch++)
        {
            Input.Wheel = 1;
            game.Frames(1);
        }
        game.Play(1);
        Assert.Equal(before, Camera.Main!.Object.Position);
    }
}
