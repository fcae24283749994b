using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>What the window shows while the device keeps its still parts, held against what it would draw afresh.</summary>
static class KeptPictures
{
    /// <summary>Shows a few frames at rest, with a step between them, and holds the last against one drawn afresh.</summary>
    public static void ShowWhatWouldBeDrawnAfresh(Action? step = null)
    {
        for (var frame = 0; frame < 3; frame++)
        {
            Screenshots.CaptureAsShown();
            step?.Invoke();
        }
        AssertDrawnAfreshLike(Screenshots.CaptureAsShown());
    }

    /// <summary>Draws the next frame without keeping anything and asserts that it equals the kept one.</summary>
    public static void AssertDrawnAfreshLike(Texture kept)
    {
        GraphicsDevice.KeepsStill = false;
        try
        {
            Assert.Equal(Screenshots.CaptureAsShown().Pixels, kept.Pixels);
        }
        finally
        {
            GraphicsDevice.KeepsStill = true;
        }
    }
}
