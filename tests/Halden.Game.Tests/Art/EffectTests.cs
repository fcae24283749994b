/*
 * Checks fades, graphic presets, timed materials, the black hole and sprite animation by letting
 * frames pass and then reading either the component's values or pixels of a captured picture. The
 * constructor supplies the main camera that the captures and several effects depend on. Times are
 * chosen so that the expected values can be worked out from delay, speed and length, with
 * tolerances for the size of a frame.
 */
using System.Numerics;
using Halden.Client;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class EffectTests : ClientTest
{
    readonly Camera camera;

    public EffectTests()
    {
        // The camera stands back from the origin, where the quads are spawned, and its tag makes
        // it the main one.
        camera = SceneObject.Spawn("Camera").At(0, 0, -7).With(new PostEffects()).Add<Camera>();
        camera.Object.Tag = Camera.MainTag;
    }

    [Fact]
    public void AFadeCoversSceneAndInterfaceOnceAndTheLockHoldsIt()
    {
        (Screen.Width, Screen.Height) = (64, 36);
        UiRoot.Build().Instantiate();
        var (fader, done) = (SceneObject.Spawn("Fader").Add<ScreenFader>(), 0);
        fader.fadeColor = Color.White;
        fader.fadeStart(false, 1, 0.2f, () => done++);
        Seconds(0.7);
        // After the delay of 0.2, half of the one second fade has passed. Drawn twice, the cover
        // would read about 0.75.
        Assert.Equal(0.5f, Cover(), 0.06f);
        Seconds(1);
        fader.fadeOutLock = true;
        fader.fadeStart(true, 0.1f, 0, () => done++);
        Seconds(1);
        // Under the lock the uncovering fade still calls back, but the screen stays covered and
        // the fader counts as running.
        Assert.Equal((1f, 2, true), (Cover(), done, fader.IsRunning()));
        fader.fadeOutLock = false;
        fader.fadeStart(true, 0.1f);
        Seconds(1);
        // This fade was given no callback, so a count still at 2 shows that the earlier one is not
        // called again.
        Assert.Equal((0f, 2, false), (Cover(), done, fader.IsRunning()));
        Assert.Empty(Scenes.FindAll<ScreenFadeControl>());

        // The fade is white, so the red of one pixel is a measure of the cover.
        static float Cover() => Screenshots.Capture().GetPixel(5, 5).R;
    }

    [Fact]
    public void AnInstantFadeCallsBackAtOnceAndNotAgain()
    {
        var (fader, done) = (SceneObject.Spawn("Fader").Add<ScreenFader>(), 0);
        fader.fadeStart(false, 0, 0, () => done++);
        Frames(2);
        // A covering fade stays in the running state after it is done, until one that uncovers has
        // finished.
        Assert.Equal((1, true), (done, fader.IsRunning()));
        fader.fadeStart(true, 0.1f);
        Seconds(1);
        Assert.Equal(1, done);
    }

    [Theory, InlineData(0, 1, false, ShadowQuality.None), InlineData(2, 2, true, ShadowQuality.Soft)]
    [InlineData(1, 1, true, ShadowQuality.Hard), InlineData(3, 0, false, ShadowQuality.None)]
    public void APresetChangesWhatIsDrawn(long preset, int level, bool rich, ShadowQuality shadows)
    {
        App.instance.config.graphicSetting = GraphicManager.GetGraphicPreset(preset);
        SceneObject.Spawn("Graphics").Add<GraphicManager>().Apply(true);
        Assert.Equal((level, shadows), (Quality.Level, Quality.Shadows));
        // Bloom and the nebula layer go together: a preset turns on both or neither.
        Assert.Equal((rich, rich), (camera.Get<PostEffects>()!.Bloom, camera.Shows(Layers.Of(GraphicManager.NebulaLayer))));
    }

    [Fact]
    public void ATimedEffectWaitsPlaysAndRemovesItself()
    {
        var mesh = Quad(Shader.Additive);
        mesh.Object.With(new EffectBase { m_initialDelay = 0.5f, m_onceDestroy = true, m_endScale = new(3) })
            .With(new EffectTextureScrollSynced { m_scrollDirection = ScrollDirection.Up });
        Seconds(0.4);
        Assert.False(mesh.Enabled);
        // Brings the time to 0.76, about 0.26 into the play. Growing from 1 to 3 over a second
        // gives a scale near 1.5, and the scroll has gone down from 1 to about 0.75.
        Seconds(0.36);
        Assert.True(mesh.Enabled);
        Assert.Equal(1.5f, mesh.Object.LocalScale.X, 0.15f);
        Assert.Equal(0.75f, mesh.Material.GetTextureOffset("_MainTex").Y, 0.06f);
        // Ends at 1.56, just past the delay and one second of play.
        Seconds(0.8);
        Assert.True(mesh.IsDestroyed);
    }

    [Fact]
    public void AShaderTimelineEndsOnItsLastValue()
    {
        var mesh = Quad(Shader.Additive);
        // A quad of 6 by 8 has a diagonal of 10, so its bounds reach from -5 to 5. At 0.3 of a
        // second the value is near -2, and at the end it rests on 5.
        mesh.Object.LocalScale = new(6, 8, 1);
        mesh.Object.Add(new EffectShaderTimeline { m_propertyName = "_MainRotation", m_limitToMeshBounds = true });
        Seconds(0.3);
        Assert.InRange(mesh.Properties.GetFloat("_MainRotation"), -3, -2);
        Seconds(1);
        Assert.Equal(5, mesh.Properties.GetFloat("_MainRotation"), 0.001f);
    }

    [Fact]
    public void AClipPlaneStopsATenthShortOfItsGoal()
    {
        var mesh = Quad(Shader.Lit);
        mesh.Object.LocalScale = new(20);
        var clipper = SceneObject.Spawn("Yard").Add(new ClippableObject { clipPlanes = 2 });
        clipper.setTargetObject(mesh.Object, isFlagShip: true);
        Frames();
        clipper.inputRatio = 1;
        Seconds(3);
        // The plane crosses 20 units, from -10 to 10. Nine tenths of that is 18, which stops it at
        // 8.
        Assert.Equal(8, mesh.SharedMaterial!.GetVector("_planePos").X, 0.25f);
        Assert.Equal(["CLIP_TWO"], mesh.SharedMaterial.Keywords.Select(keyword => keyword.Name));
    }

    [Fact]
    public void ABlackHoleSwallowsTheBattleSky()
    {
        BattleLighting.Build().Instantiate();
        RenderSettingModifier.instance!.ApplyPresetByName("Frost");
        RenderSettingModifier.instance.ApplyPresetByIndex(99);
        var hole = Quad(BlackHoleUpdater.Lens);
        hole.Object.At(Vector3.Zero, scale: 6).Add<BlackHoleUpdater>();
        Frames();
        Screenshots.Save("black-hole");
        Assert.Equal(38.6f, hole.Material.GetFloat("_Distance"), 0.05f);
        var picture = Screenshots.Capture();
        // The hole stands in the middle of the picture and must be black there, while the sky near
        // the left edge keeps its blue.
        Assert.Equal(0, picture.GetPixel(640, 360).B, 0.01f);
        Assert.True(picture.GetPixel(40, 360).B > 0.05f);
    }

    /// <summary>
    /// A negative rate still starts on the first frame and then wraps to the last. Without a loop
    /// the animation stays on its final frame.
    /// </summary>
    [Theory, InlineData(-10, true, "a c b a c"), InlineData(10, false, "a b c")]
    public void SpritesPlayInOrder(int rate, bool loop, string expected)
    {
        var sprite = new SceneObject().Add(new Sprite { Enabled = false });
        sprite.Object.With(new SpriteAnimationHalden { frames = ["a", "b", "c"], framesPerSecond = rate, loop = loop })
            .SetParent(camera.Object);
        List<string?> shown = [];
        for (var frame = 0; frame < 26; frame++)
        {
            Frames();
            // Noted only on a change, so the list gives the order without the number of frames
            // each picture lasts.
            if (shown.LastOrDefault() != sprite.SpriteName) shown.Add(sprite.SpriteName);
        }
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void ASpriteHoldsTheFrameOfAPauseForItsTimeAndThenGoesOn()
    {
        var sprite = new SceneObject().Add(new Sprite { Enabled = false });
        var animation =
            new SpriteAnimationHalden { frames = ["a", "b", "c", "d", "e"], framesPerSecond = 10, delayTimes = [new(3, 2)] };
        sprite.Object.With(animation).SetParent(camera.Object);
        List<(string? Name, double At)> shown = [];
        for (var frame = 1; frame <= 140; frame++)
        {
            Frames();
            if (shown.LastOrDefault().Name != sprite.SpriteName) shown.Add((sprite.SpriteName, frame * FrameTime));
        }
        Assert.Equal("a b c d e a", string.Join(' ', shown.Take(6).Select(step => step.Name)));
        // The pause is set for index 3, which is "d". The gap to "e" is its two seconds, with room
        // for one ordinary step of a tenth.
        Assert.InRange(shown[4].At - shown[3].At, 2, 2.2);
    }

    /// <summary>At a speed of 1: a slide moves a whole picture and a spin 100 degrees in a second.</summary>
    [Theory]
    [InlineData(ScrollDirection.Left, 1.1, 0.08, 0, 0)]
    [InlineData(ScrollDirection.Right, 1.1, 0.94, 0, 0)]
    [InlineData(ScrollDirection.Down, 0.5, 0, 0.5, 0)]
    [InlineData(ScrollDirection.Clockwise, 3.7, 0, 0, -8)]
    [InlineData(ScrollDirection.CounterClockwise, 2, 0, 0, 200)]
    public void AScrollingPictureWrapsAroundAndASpinningOneStartsOverPastAWholeTurn(
        ScrollDirection direction, double seconds, float x, float y, float degrees)
    {
        var mesh = Quad(Shader.Additive);
        mesh.Object.Add(new EffectTextureScroll { m_scrollDirection = direction });
        Seconds(seconds);
        // The expected values allow for what is lost at a wrap. A clockwise spin covers 370
        // degrees in 3.7 seconds and starts over at 360, so it ends near -8; 1.1 seconds to the
        // right end at 0.94, a little off the exact 0.9.
        var offset = mesh.Material.GetTextureOffset("_MainTex");
        Assert.Equal(x, offset.X, 0.03f);
        Assert.Equal(y, offset.Y, 0.03f);
        Assert.Equal(degrees, mesh.Material.GetFloat("_MainRotation"), 3f);
    }

    /// <summary>
    /// Each quad gets a material of its own, so one effect's changes cannot show on another.
    /// </summary>
    static MeshRenderer Quad(Shader shader) =>
        SceneObject.Spawn("Effect").Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = new(shader) });
}
