/*
 * Plays a popup's opening cascade over a backdrop camera and checks the shared blur texture that
 * the popup's background widget draws. The camera is tagged as main and given the blur renderer
 * before the view is built and its cascade starts; one picture is saved in mid-cascade and one
 * after it.
 */
using Halden.Client.Artkit;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class BlurBackgroundTests : MotionTest
{
    [Fact]
    public void APopupRisesOverOneBlurredPictureOfTheSceneWithoutTheInterface()
    {
        Baked.Content.MountBuiltIn();
        var camera = Assert.IsType<Camera>(Client.MovieStages.Backdrop().Instantiate().GetInChildren<Camera>());
        camera.Object.Tag = Camera.MainTag;
        var blur = camera.Object.Add<BlurRendererExt>();
        var view = new SceneObject("Popup").With(
            new SceneObject().With(new Picture { Texture = BlurRendererExt.BlurTexture, Width = 1280, Height = 720 })
                .Animated(UITag.BlurBackground),
            new SceneObject().With(new Sprite { SpriteName = Sprites.White, Color = Client.Theme.Header, Width = 500, Height = 300 })
                .With(new SceneObject().With(new Label { Text = "[FFFF00]Repair[-] dock", Width = 400, FontSize = 40 })
                    .Animated(UITag.Label))
                .Animated(UITag.PopupContainer)).WithView().Instantiate(Root).Require<UIView>();
        view.CascadeTween(0, 1);
        Seconds(0.24);
        Screenshots.Capture();
        Screenshots.Save("cascade-playing");
        Seconds(1);
        Screenshots.Save("cascade-at-rest");

        // The renderer must have stopped asking for a picture, and the pixel at (128, 128) must be
        // opaque with some green, which a blank texture would fail.
        Assert.False(blur.WantsPicture);
        Assert.True(BlurRendererExt.BlurTexture.GetPixel(128, 128) is { A: 1, G: > 0.02f });
    }
}
