using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class TitleBackdropTests : MotionTest
{
    /// <summary>
    /// The patrols over the title's planet come out from behind it and go into the depths, or back, and never cross the
    /// picture's edge, where a window wider or narrower than the picture would show them cut off beside its dark bands.
    /// </summary>
    [Fact]
    public void ThePatrolsNeverCrossThePicturesEdge()
    {
        Baked.Content.MountBuiltIn();
        var set = Client.MovieStages.Backdrop().Instantiate();
        var camera = set.GetInChildren<Camera>()!;
        var ships = set.GetAllInChildren<MeshRenderer>().Where(ship => ship.Object.Name == "Ship").ToList();
        Assert.NotEmpty(ships);
        for (var step = 0; step < 100; step++)
        {
            Seconds(0.5);
            foreach (var ship in ships)
            {
                var seen = camera.WorldToViewport(ship.Object.Position);
                Assert.True(seen is { X: > 0.02f and < 0.98f, Y: > 0.02f and < 0.98f, Z: > 0 },
                    $"a ship stands at {seen} of the picture after {step * 0.5 + 0.5} s");
            }
        }
    }
}
