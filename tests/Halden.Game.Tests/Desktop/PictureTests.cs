using System.Runtime.InteropServices;
using Halden.Desktop;
using Halden.Engine;
using Halden.Engine.Tests;

namespace Halden.Game.Tests;

/// <summary>What really reaches the pixels. The camera is flat and one unit is one pixel of a 100 x 100 screen.</summary>
public class PictureTests : EngineTest
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    [Fact]
    public void TheTitleBackdropIsDrawnAndMoves()
    {
        Baked.Content.MountBuiltIn();
        Client.MovieStages.Backdrop().Instantiate();
        Seconds(1);
        (Screen.Width, Screen.Height) = (320, 180);
        var before = Screenshots.Capture();
        Seconds(1);
        Assert.NotEqual(before.Pixels, Screenshots.Capture().Pixels);
    }

    [Fact]
    public void EveryStandardShaderDrawsWithAndWithoutItsExtras()
    {
        Stage().ShadowDistance = 100;
        SceneObject.Spawn("Sun").Add<Light>();
        var white = new Texture(1, 1, [255, 255, 255, 255]) { Premultiplied = true, Mipmaps = true };
        foreach (var name in "Lit Unlit Transparent Additive Particles Smoke Ui".Split(' '))
        {
            var square = Square(new Material(Shader.Find(name)!));
            Assert.True(Screenshots.Capture().GetPixel(50, 50).R > 0.9f, name);
            square.Material.MainTexture = white;
            square.Material.SetTexture("_AlphaTex", white);
            square.Material.SetKeyword("CLIP_THREE");
            square.Material.SetFloat("_CutWidth", 0);
            Assert.True(Screenshots.Capture().GetPixel(50, 50).R > 0.9f, name);
            square.Object.DestroyNow();
        }
    }

    [Fact]
    public void EveryLookOfTheGameIsRehearsedWithoutAnErrorOrATrace()
    {
        Stage();
        Square(new Material(Shader.Unlit)).Object.At(new Vector3(-40, -40, 0), scale: 20);
        var before = Screenshots.Capture();
        var looks = WarmUp.Looks().ToList();
        Assert.Contains(looks, look => look.Shader.Name == "GalaxyHexes");
        Screenshots.Rehearse(looks);
        Assert.Equal(before.Pixels, Screenshots.Capture().Pixels);
        // A program that does not compile logs an error, which fails the test.
        Screenshots.Rehearse([], atOnce: true);
    }

    [Fact]
    public void RehearsalsOverTheFramesOfAGlowingSceneLeaveItAsItWas()
    {
        // A look with two rehearsals, so that the device's own (the glow's filters, a shadow's caster) come within a few
        // frames.
        var camera = Stage();
        camera.Object.Add(new PostEffects { BloomThreshold = 0.7f, BloomIntensity = 1 });
        (Screen.Width, Screen.Height) = (400, 400);
        Square(new Material(Shader.Unlit)).Object.At(new Vector3(-40, -40, 0), scale: 20);
        var before = Screenshots.CaptureAsShown();
        Screenshots.Rehearse([new Material(new Shader("Plain", """
            #ifdef VERTEX
            void vertex() { emit(toWorld(aPosition)); }
            #else
            vec4 fragment() { return vec4(1.0); }
            #endif
            """, RenderState.Opaque))]);
        for (var frame = 0; frame < 4; frame++) Assert.Equal(before.Pixels, Screenshots.CaptureAsShown().Pixels);
    }

    [Fact]
    public void PicturesAreUprightAndFollowTheirChanges()
    {
        Stage();
        var picture = new Texture(2, 2) { Smooth = false };
        picture.SetPixel(0, 0, Red);
        var square = Square(new Material(Shader.Unlit) { MainTexture = picture });
        AssertPixels((25, 25, Red), (75, 25, Color.Black), (25, 75, Color.Black));

        picture.SetPixel(1, 1, Green);
        AssertPixels((25, 25, Red), (75, 75, Green));

        square.Object.LocalScale *= new Vector3(-1, 1, 1);
        AssertPixels((75, 25, Red));

        square.Object.Rotate(new Vector3(0, 180, 0));
        AssertPixels((75, 25, Color.Black), (25, 25, Color.Black));
    }

    [Fact]
    public void PicturesDrawnSmallShowTheirMixedColours()
    {
        Stage();
        foreach (var (stripe, x) in ((Color, float)[])[(Red, -20), (Green, 20)])
        {
            var stripes = new Texture(16, 16) { Mipmaps = true };
            for (var column = 0; column < 16; column++)
            for (var row = 0; row < 16; row++)
                stripes.SetPixel(column, row, column % 2 == 0 ? stripe : Blue);
            Square(new Material(Shader.Unlit) { MainTexture = stripes }).Object.At(new Vector3(x, 0, 0), scale: 4);
        }
        AssertPixels((30, 50, new(0.5f, 0, 0.5f)), (70, 50, new(0, 0.5f, 0.5f)));
    }

    [Fact]
    public void PicturesReadFromFilesAreDecodedAndShrunkAsideAndShowAsTheyWouldHaveWhenFirstDrawn()
    {
        Stage();
        // Drawn small, the stripes show through their smaller levels, which are worked out beside the drawing thread.
        foreach (var (stripe, x, mipmaps) in ((Color, float, bool)[])[(Red, -20, true), (Green, 20, true), (Blue, 0, false)])
        {
            var stripes = new Texture(16, 16);
            for (var column = 0; column < 16; column++)
            for (var row = 0; row < 16; row++)
                stripes.SetPixel(column, row, column % 2 == 0 || !mipmaps ? stripe : Blue);
            var file = Texture.Decode(stripes.EncodePng());
            file.Mipmaps = mipmaps;
            Square(new Material(Shader.Unlit) { MainTexture = file }).Object.At(new Vector3(x, -30, 0), scale: mipmaps ? 4 : 16);
        }
        AssertPixels((30, 80, new(0.5f, 0, 0.5f)), (70, 80, new(0, 0.5f, 0.5f)), (50, 80, Blue));
    }

    [Fact]
    public void ALargeNewPictureTakesPagesWrittenAsideAndShowsAsItStands()
    {
        // The renderer's copy of a picture takes the room freed just before it: its pages were written on a spare thread.
        TouchedRoom.UseForPictures();
        var large = new Texture(640, 720);
        var pages = large.Pixels.Length / Environment.SystemPageSize;
        var room = new TouchedRoom();
        room.Allocate(large);
        var aside = new Thread(room.Touch);
        aside.Start();
        aside.Join();
        room.Free();
        var before = PageFaults();
        var copy = Marshal.AllocHGlobal(large.Pixels.Length);
        for (var at = 0; at < large.Pixels.Length; at += Environment.SystemPageSize) Marshal.WriteByte(copy, at, 1);
        var faults = PageFaults() - before;
        Marshal.FreeHGlobal(copy);
        if (OperatingSystem.IsLinux()) Assert.True(faults < pages / 10, $"{faults} of {pages} pages were fresh.");

        Stage();
        for (var y = 0; y < large.Height; y++)
            for (var x = 0; x < large.Width; x++) large.SetPixel(x, y, x < large.Width / 2 ? Red : Green);
        Square(new Material(Shader.Unlit) { MainTexture = Texture.Decode(large.EncodePng()) });
        AssertPixels((25, 50, Red), (75, 50, Green));

        // The minor faults of this thread.
        static long PageFaults()
        {
            var usage = new long[18];
            return OperatingSystem.IsLinux() && GetResourceUsage(1, usage) == 0 ? usage[8] : 0;
        }
    }

    [DllImport("libc", EntryPoint = "getrusage")]
    static extern int GetResourceUsage(int who, [Out] long[] usage);

    [Fact]
    public void APropertyBlockAndAClipPlaneTouchOnlyTheirOwnRenderer()
    {
        Stage();
        var shared = new Material(Shader.Unlit) { Color = Red };
        Square(shared, z: 2);
        var front = Square(shared, z: 1);
        front.Material.SetKeyword("CLIP_ONE");
        front.Material.SetVector("_planeNorm", Vector4.UnitX);
        front.Properties.SetColor(PropertyId.Color, Green);
        AssertPixels((25, 50, Green), (75, 50, Red));
    }

    [Fact]
    public void AModelLiesBetweenPanelsAndAPanelFadesAtItsClip()
    {
        Stage();
        var clip = new ClipArea(Matrix4x4.CreateTranslation(20, 0, 0), new Rect(-20, -40, 40, 80), Softness: new(0, 20));
        Drawables.Add(new Sheet(Blue, queue: 3200, clip));
        Drawables.Add(new Sheet(Red, queue: 3000));
        Square(new Material(Shader.Unlit) { Color = Green, Queue = 3100 }, z: 5).Object.LocalScale = new Vector3(100, 20, 1);
        AssertPixels((25, 25, Red), (25, 50, Green), (70, 50, Blue), (95, 50, Green), (70, 20, new(0.5f, 0, 0.5f)), (70, 5, Red));
    }

    [Fact]
    public void ALaterCameraCoversOnlyItsViewportAndAShaderCanReadWhatLiesBehind()
    {
        Stage().Background = Red;
        var inset = Stage();
        (inset.Depth, inset.Clear, inset.Viewport) = (1, CameraClear.Depth, new Rect(0, 0, 0.5f, 0.5f));
        var swap = new Shader("Swap", """
            #ifdef FRAGMENT
            vec4 fragment() { return texture(uBackdrop, screenUv()).grba; }
            #endif
            """, RenderState.Transparent);
        Square(new Material(swap)).Object.LocalScale = new Vector3(20);
        Drawables.Add(new Veil(inset, new Material(Shader.Ui)));
        inset.CullingMask = 1 << Layers.Ui;
        AssertPixels((10, 90, Color.White), (90, 90, Red), (10, 10, Red), (55, 45, Green));
    }

    [Fact]
    public void ClearsLeftOutForTheSkyOrALaterCameraLeaveNothingBehind()
    {
        // The bars beside a camera that draws nothing keep its colour; the sky takes the place of what was drawn before.
        var letter = Stage();
        (letter.Clear, letter.Background, letter.CullingMask) = (CameraClear.Color, Red, 0);
        var main = Stage();
        (main.Depth, main.Clear, main.Viewport, main.CullingMask) = (1, CameraClear.Sky, new Rect(0, 0, 1, 0.5f), Layers.World);
        Lighting.Current.Sky = new Material(Shader.Sky) { ["_BgColor1"] = Blue, ["_BgColor2"] = Blue, ["_BgColor3"] = Blue };
        var square = Square(new Material(Shader.Unlit) { Color = Green }, z: -5);
        AssertPixels((50, 25, Red), (50, 75, Green));
        square.Object.DestroyNow();
        AssertPixels((50, 25, Red), (50, 75, Blue));

        // A camera that tests no depth still clears it for a later one that draws on without clearing.
        Square(new Material(Shader.Unlit) { Color = Green }, z: -5);
        var between = Stage();
        (between.Depth, between.Clear, between.CullingMask) = (2, CameraClear.Depth, 0);
        var over = Stage();
        (over.Depth, over.Clear, over.CullingMask) = (3, CameraClear.Nothing, 1 << Layers.Ui);
        Square(new Material(Shader.Unlit) { Color = Blue }).Object.Layer = Layers.Ui;
        AssertPixels((50, 75, Blue), (50, 25, Blue));
    }

    [Fact]
    public void TheSkyLeftOutBeyondTheViewLeavesEveryPixelAsTheWholeSkyDrawsIt()
    {
        // Only the sky's standard shader is known to place its corners along their directions; a copy of its text under
        // another name draws the whole dome, and every pixel of a turned, stretched or wide view must come out the same.
        var picture = new Texture(16, 8, [.. Enumerable.Range(0, 16 * 8 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 37 % 256))]);
        var sky = new Material(Shader.Sky) { MainTexture = picture, ["_BgColor1"] = Blue, ["_BgColor3"] = Green };
        var whole = sky.Copy();
        whole.Shader = new Shader("Whole sky", Shader.Sky.Source + "\n", RenderState.Sky);
        var camera = SceneObject.Spawn("Camera").Add(new Camera { Clear = CameraClear.Sky, Background = Red });
        Lighting.Current.SkyRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        foreach (var (width, height, fieldOfView) in (ReadOnlySpan<(int, int, float)>)[(100, 100, 60), (160, 60, 40), (60, 120, 110)])
        foreach (var euler in (ReadOnlySpan<Vector3>)[new(0, 0, 0), new(89, 0, 0), new(-90, 30, 0), new(20, 200, 35), new(-45, 77, -60)])
        {
            (Screen.Width, Screen.Height, camera.FieldOfView) = (width, height, fieldOfView);
            camera.Object.At(Vector3.Zero, euler);
            Lighting.Current.Sky = sky;
            var inView = Screenshots.Capture();
            Lighting.Current.Sky = whole;
            Assert.True(inView.Pixels.AsSpan().SequenceEqual(Screenshots.Capture().Pixels), $"Seen at {euler} in {width} x {height}.");
        }
    }

    [Fact]
    public void AGlossySurfaceMirrorsTheSkyOrAPanoramaAsStronglyAsTheLightingSays()
    {
        // Black, so that only what it mirrors and the sun's shine show. Met square on, it mirrors a quarter of its gloss,
        // and the horizon behind the camera.
        var camera = Stage();
        Square(new Material(Shader.Lit) { Color = Color.Black, ["_Gloss"] = 1 });
        var lighting = Lighting.Current;
        lighting.Sky = new Material(Shader.Sky) { ["_BgColor1"] = Blue, ["_BgColor2"] = Red, ["_BgColor3"] = Blue };
        var plain = Screenshots.Capture().GetPixel(50, 50).ToVector();
        var (sky, green) = (new Vector4(0.2f, 0, 0, 0), new Vector4(0, 0.2f, 0, 0));
        foreach (var (source, intensity, added) in (ReadOnlySpan<(ReflectionSource, float, Vector4)>)
            [(ReflectionSource.Skybox, 0, default), (ReflectionSource.Skybox, 0.8f, sky), (ReflectionSource.Custom, 0.8f, green),
             (ReflectionSource.Skybox, 0.4f, sky / 2)])
        {
            (lighting.Reflection, lighting.ReflectionIntensity) = (source, intensity);
            lighting.ReflectionMap = new Texture(1, 1, [0, 255, 0, 255]);
            var seen = Screenshots.Capture().GetPixel(50, 50).ToVector();
            Assert.True(Vector4.Distance(plain + added, seen) < 0.03f, $"{source} at {intensity}: {seen - plain}.");
        }

        // A turned sky's panorama is mirrored as the sky shows it behind the camera, four times over a quarter.
        var panorama = new Texture(8, 4, [.. Enumerable.Range(0, 8 * 4 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 53 % 256))]);
        (lighting.Sky, lighting.SkyRotation) = (new Material(Shader.Sky) { MainTexture = panorama }, Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f));
        (lighting.Reflection, lighting.ReflectionIntensity) = (ReflectionSource.Skybox, 0);
        camera.Object.At(new Vector3(0, 0, -10), new Vector3(0, 180, 0));
        var behind = Screenshots.Capture().GetPixel(50, 50).ToVector();
        camera.Object.At(new Vector3(0, 0, -10), Vector3.Zero);
        plain = Screenshots.Capture().GetPixel(50, 50).ToVector();
        lighting.ReflectionIntensity = 4;
        var mirrored = Screenshots.Capture().GetPixel(50, 50).ToVector() - plain;
        Assert.True(Vector4.Distance(behind with { W = 0 }, mirrored) < 0.05f, $"Behind is {behind}, mirrored {mirrored}.");
    }

    [Fact]
    public void WhatIsBrightGlowsAndTheWindowShowsTheGlowAsAScreenshotDoes()
    {
        // The glow is worked out at a set number of lines, so this screen is larger: four pixels a unit.
        var camera = Stage();
        camera.Object.Add(new PostEffects { BloomThreshold = 0.7f, BloomIntensity = 1 });
        Screen.Width = Screen.Height = 400;
        var bright = Square(new Material(Shader.Unlit)).Object.At(Vector3.Zero, scale: 20);
        Square(new Material(Shader.Unlit) { Color = new(0.4f, 0.4f, 0.4f) }).Object.At(new Vector3(-35, 35, 0), scale: 20);
        var shot = SameAsShown(edges: [160, 240, 20, 100, 300, 380]);

        // Beside the bright square the black is lit, less so further off; the dim square lights nothing beside it.
        var glow = (int x) => shot.GetPixel(x, 200).R;
        Assert.True(glow(244) > 0.15f && glow(244) > glow(248) && glow(248) > glow(252) && glow(252) > 0.02f,
            $"The glow beside the square: {glow(244)}, {glow(248)}, {glow(252)}.");
        Assert.True(new[] { shot.GetPixel(390, 390), shot.GetPixel(110, 60), shot.GetPixel(110, 340) }.All(pixel => pixel.R < 0.01f),
            "A glow where nothing is bright.");

        // A camera in the middle of the window, with bars on either side: the glow of a square at its edge stays inside.
        var letter = Stage();
        (letter.Depth, letter.Clear, letter.Background, letter.CullingMask) = (-1, CameraClear.Color, Red, 0);
        (Screen.Width, Screen.Height, camera.Viewport) = (400, 400, new Rect(0.25f, 0, 0.5f, 1));
        bright.Position = new Vector3(20, 0, 0);
        shot = SameAsShown(edges: [160, 240, 100, 260, 300]);
        Assert.Equal((Red, Red), (shot.GetPixel(304, 200), shot.GetPixel(50, 200)));

        // The game's window goes without smooth edges, so the squares' edges are left out.
        static Texture SameAsShown(int[] edges)
        {
            var (shot, shown) = (Screenshots.Capture(), Screenshots.CaptureAsShown());
            for (var y = 0; y < 400; y++)
            for (var x = 0; x < 400; x++)
                if (!edges.Any(edge => Math.Abs(x - edge) <= 2 || Math.Abs(y - edge) <= 2))
                    Assert.True(Vector4.Distance(shot.GetPixel(x, y).ToVector(), shown.GetPixel(x, y).ToVector()) < 0.03f,
                        $"At {x}, {y} the window shows {shown.GetPixel(x, y).HexCode}, a screenshot {shot.GetPixel(x, y).HexCode}.");
            return shot;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGlowAndTheInterfaceDrawnAfterTheNextFramesLogicShowWhatWasPlanned(bool closedMesh)
    {
        // The window's frame is sent up to its glow; the glow and the later cameras follow the next frame's logic, which
        // may have emptied a mesh that they were planned with. A closed mesh is sent only the triangles that face the eye,
        // picked from its indices as they are then.
        var camera = Stage();
        (camera.CullingMask, Screen.Width, Screen.Height) = (Layers.World, 400, 400);
        camera.Object.Add(new PostEffects { BloomThreshold = 0.7f, BloomIntensity = 1 });
        Square(new Material(Shader.Unlit) { Color = Red }).Object.At(Vector3.Zero, scale: 20);
        var over = SceneObject.Spawn("Over").At(0, 0, -10).Add(new Camera { Orthographic = true, OrthographicSize = 50 });
        (over.Depth, over.Clear, over.CullingMask) = (1, CameraClear.Depth, 1 << Layers.Ui);
        var patch = Square(new Material(Shader.Unlit) { Color = Green });
        (patch.Object.Layer, patch.Object.LocalScale) = (Layers.Ui, new Vector3(10));
        if (closedMesh) (patch.Mesh, patch.SharedMaterial!.Cull) = (Mesh.Sphere(), Cull.Back);
        var shown = Screenshots.CaptureAsShown();
        Assert.Equal(Green, shown.GetPixel(200, 200));
        Assert.Equal(shown.Pixels, Screenshots.CaptureAsShown(meanwhile: () => { }).Pixels);

        var emptied = Screenshots.CaptureAsShown(meanwhile: () => patch.Mesh!.Clear());
        Assert.Equal((Red, shown.GetPixel(300, 200)), (emptied.GetPixel(200, 200), emptied.GetPixel(300, 200)));
    }

    [Fact]
    public void TheNextFramePlannedAheadLeavesTheInterfaceStillToBeDrawnAsItWasPlanned()
    {
        // While the window's frame waits for its glow, the next frame's cameras up to the interface's are planned. The
        // main camera shows every layer, so it looks through the interface's panels too, and must leave them as the frame
        // still to be finished painted them.
        var camera = Stage();
        Screen.Width = Screen.Height = 400;
        camera.Object.Add(new PostEffects { BloomThreshold = 0.7f, BloomIntensity = 1 });
        Square(new Material(Shader.Unlit) { Color = Red }).Object.At(Vector3.Zero, scale: 20);
        var patch = SceneObject.Spawn("Patch", UiRoot.Build().Instantiate())
            .Add(new Sprite { SpriteName = Sprites.White, Color = Green, Width = 100, Height = 100 });
        Frames();
        var (middle, side) = ((200, 200), (230, 200));

        var next = new FramePlan();
        var shown = Screenshots.CaptureAsShown(meanwhile: () => patch.Color = Blue, next);
        Assert.Equal((Green, Red), (shown.GetPixel(middle.Item1, middle.Item2), shown.GetPixel(side.Item1, side.Item2)));
        Assert.Equal([camera], next.Passes.ToArray().Select(pass => pass.List.Camera));

        // Planned whole, the next frame looks the same: the interface's camera, planned after, sees the new colour.
        var finished = Screenshots.CaptureAsShown(next.BuildRest());
        Assert.Equal(Blue, finished.GetPixel(middle.Item1, middle.Item2));
        Assert.Equal(Screenshots.CaptureAsShown().Pixels, finished.Pixels);
    }

    [Fact]
    public void TheInterfacesPicturesSentAheadShowAsTheyStandWhenItIsDrawn()
    {
        // A new picture is sent as soon as it is decoded, before the interface that draws it; a changed one as the next
        // frame is sent; and one changed after that, by the next frame's logic, as it is drawn.
        var camera = Stage();
        (camera.CullingMask, Screen.Width, Screen.Height) = (Layers.World, 400, 400);
        camera.Object.Add(new PostEffects { BloomThreshold = 0.7f, BloomIntensity = 1 });
        Square(new Material(Shader.Unlit) { Color = Blue }, z: 5);
        var over = SceneObject.Spawn("Over").At(0, 0, -10).Add(new Camera { Orthographic = true, OrthographicSize = 50 });
        (over.Depth, over.Clear, over.CullingMask) = (1, CameraClear.Depth, 1 << Layers.Ui);
        var patch = Square(new Material(Shader.Unlit) { MainTexture = Texture.Decode(Plain(Green).EncodePng()) });
        (patch.Object.Layer, patch.Object.LocalScale) = (Layers.Ui, new Vector3(10));
        Assert.Equal(Green, Screenshots.CaptureAsShown().GetPixel(200, 200));

        var page = Plain(Red);
        patch.SharedMaterial!.MainTexture = page;
        Assert.Equal(Red, Screenshots.CaptureAsShown().GetPixel(200, 200));
        Fill(page, Green);
        Assert.Equal(Green, Screenshots.CaptureAsShown().GetPixel(200, 200));
        Assert.Equal(Blue, Screenshots.CaptureAsShown(meanwhile: () => Fill(page, Blue)).GetPixel(200, 200));

        static Texture Plain(Color color)
        {
            var picture = new Texture(4, 4);
            Fill(picture, color);
            return picture;
        }

        static void Fill(Texture picture, Color color)
        {
            for (var y = 0; y < picture.Height; y++)
                for (var x = 0; x < picture.Width; x++) picture.SetPixel(x, y, color);
        }
    }

    [Fact]
    public void ABrokenShaderIsReportedAndTheRestIsDrawn()
    {
        Stage();
        Square(new Material(new Shader("Broken", "nonsense", RenderState.Opaque)));
        Square(new Material(Shader.Unlit) { Color = Green }, z: 1);
        AssertPixels((50, 50, Green));
        Assert.Contains("Broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ClosedMeshesLookTheSameWithTheirFacesTurnedAwayAndThoseBesideTheViewLeftOut()
    {
        var camera = Stage();
        SceneObject.Spawn("Sun").At(Vector3.Zero, euler: new(30, 40, 0)).Add<Light>();
        var (outside, inside, ball) = (new Material(Shader.Lit), new Material(Shader.Lit) { Cull = Cull.Front }, Mesh.Sphere(segments: 12));
        // Copies of one call as they are, mirrored, and turned and stretched; one seen from inside; a ball whose triangles
        // don't come out in whole eights, which the test takes at a time; and balls over the view's edges and a corner.
        var odd = Mesh.Sphere(segments: 11);
        Assert.NotEqual(0, odd.Indices.Length / 3 % 8);
        foreach (var (at, scale, material, mesh) in ((Vector3, Vector3, Material, Mesh)[])[
            (new(-25, 20, 0), new(20), outside, ball), (new(0, 20, 5), new(-20, 20, 20), outside, ball),
            (new(25, 20, -5), new(12, 26, 18), outside, ball), (new(0, -20, 0), new(30), inside, ball),
            (new(-30, -25, 0), new(14), outside, odd), (new(47, -44, 0), new(24), outside, ball),
            (new(-50, 8, 0), new(14, 40, 14), outside, ball), (new(30, 52, 0), new(-18, 18, 18), outside, odd)])
        {
            var copy = SceneObject.Spawn("Ball").At(at, euler: new(20, 50, 10));
            copy.LocalScale = scale;
            copy.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        }
        try
        {
            foreach (var orthographic in (bool[])[true, false])
            {
                (camera.Orthographic, camera.Object.Position) = (orthographic, new Vector3(0, 0, orthographic ? -10 : -90));
                GraphicsDevice.LeavesOutFacesTurnedAway = false;
                var whole = Screenshots.Capture();
                GraphicsDevice.LeavesOutFacesTurnedAway = true;
                Assert.Equal(whole.Pixels, Screenshots.Capture().Pixels);
            }
        }
        finally
        {
            GraphicsDevice.LeavesOutFacesTurnedAway = true;
        }
    }

    [Fact]
    public void AShadowFollowsItsCasterWhileTheRestStandStill()
    {
        Stage().ShadowDistance = 100;
        SceneObject.Spawn("Sun").At(Vector3.Zero, euler: new(0, 40, 0)).Add<Light>();
        Square(new Material(Shader.Lit)).Object.At(new Vector3(0, 0, 30), scale: 100);
        var still = Square(new Material(Shader.Lit), z: -10).Object.At(new Vector3(-30, 25, -10), scale: 16);
        var moving = Square(new Material(Shader.Lit), z: -10).Object.At(new Vector3(-30, -25, -10), scale: 16);

        // Several frames in a row, so that what stands still is drawn for the sun once and kept.
        Screenshots.Capture();
        var (stillShadow, firstShadow) = (ShadowOn(row: 25), ShadowOn(row: 75));
        Assert.Equal(stillShadow, ShadowOn(row: 25));

        // Moving on every frame, the caster leaves no shadow behind where it was.
        for (var frame = 0; frame < 4; frame++)
        {
            moving.Position += new Vector3(8, 0, 0);
            Assert.Equal(firstShadow!.Value.Width, ShadowOn(row: 75)!.Value.Width, tolerance: 2);
        }
        Assert.Equal(firstShadow!.Value.Middle + 32, ShadowOn(row: 75)!.Value.Middle, tolerance: 2);
        Assert.Equal(stillShadow, ShadowOn(row: 25));

        still.DestroyNow();
        Screenshots.Capture();
        Assert.Null(ShadowOn(row: 25));

        // The darkest run of the row, or null where the ground is lit from edge to edge.
        static (float Middle, float Width)? ShadowOn(int row)
        {
            var picture = Screenshots.Capture();
            var lit = Enumerable.Range(0, 100).Max(x => picture.GetPixel(x, row).R);
            var dark = Enumerable.Range(0, 100).Where(x => picture.GetPixel(x, row).R < lit * 0.7f).ToList();
            return dark.Count == 0 ? null : ((float)dark.Average(), dark.Count);
        }
    }

    [Fact]
    public void AGroundKeptWhileTheViewRestsShowsTheShadowsThatMoveOverIt()
    {
        var camera = Stage();
        camera.ShadowDistance = 100;
        camera.Object.Add<PostEffects>();
        SceneObject.Spawn("Sun").At(Vector3.Zero, euler: new(0, 40, 0)).Add<Light>();
        var ground = new Shader("Kept ground", Shader.Lit.Source, RenderState.Opaque) { KeptAtRest = true };
        // In four quarters, so that a shadow that passes from one to the next has both drawn again.
        foreach (var (x, y) in ((int, int)[])[(-25, -25), (25, -25), (-25, 25), (25, 25)])
            Square(new Material(ground)).Object.At(new Vector3(x, y, 30), scale: 50);
        var moving = Square(new Material(Shader.Lit), z: -10).Object.At(new Vector3(-90, -25, -10), scale: 16);

        // The ground is kept from the second frame at rest on, and drawn again only where the shadow left and where it came,
        // a step apart that is wider than the shadow.
        var shown = new List<Texture>();
        for (var frame = 0; frame < 4; frame++)
        {
            moving.Position += new Vector3(20, 0, 0);
            shown.Add(Screenshots.CaptureAsShown());
        }
        KeptPictures.AssertDrawnAfreshLike(shown[^1]);
        Assert.Equal(DarkestColumn(shown[1]) + 40, DarkestColumn(shown[^1]), tolerance: 2);

        static float DarkestColumn(Texture picture) =>
            Enumerable.Range(0, 100).MinBy(x => picture.GetPixel(x, 75).R);
    }

    [Fact]
    public void WhatBlendsBeforeAKeptGroundIsDrawnOverAsBefore()
    {
        Stage().Object.Add<PostEffects>();
        var ground = new Shader("Kept ground", Shader.Unlit.Source, RenderState.Opaque) { KeptAtRest = true };
        Square(new Material(ground) { Color = Green }, z: 30);
        // Drawn first and writing no depth, the ground covers it; kept and laid under it, the ground would show through it.
        var veil = new Material(Shader.Transparent) { Color = Red with { A = 0.5f }, Queue = RenderQueue.Opaque - 1 };
        Square(veil);

        var (first, second) = (Screenshots.CaptureAsShown(), Screenshots.CaptureAsShown());
        Assert.Equal(first.Pixels, second.Pixels);
        Assert.True(second.GetPixel(50, 50).G > 0.9f && second.GetPixel(50, 50).R < 0.1f, second.GetPixel(50, 50).HexCode);
    }

    [Fact]
    public void TrianglesAndCopiesThatChangeEveryFrameShowOnlyWhatTheyHoldNow()
    {
        // The device keeps the room of a changing buffer's largest fill, and fills less of it when there is less: a row of
        // squares in one mesh above, a row of copies of one square below.
        Stage();
        var (material, square) = (new Material(Shader.Unlit) { Color = Red }, Mesh.Quad());
        var row = new Mesh();
        SceneObject.Spawn("Row").At(new Vector3(0, 25, 0), scale: 10).Add(new MeshRenderer { Mesh = row, SharedMaterial = material });
        List<SceneObject> copies = [];
        foreach (var count in (int[])[3, 1, 4, 2])
        {
            row.Clear();
            for (var i = 0; i < count; i++)
            {
                var x = 2.5f * i - 3.5f;
                row.AddQuad(Corner(x - 0.5f, -0.5f), Corner(x - 0.5f, 0.5f), Corner(x + 0.5f, 0.5f), Corner(x + 0.5f, -0.5f));
            }
            while (copies.Count < count)
                copies.Add(SceneObject.Spawn("Copy").At(new Vector3(25 * copies.Count - 35, -25, 0), scale: 10)
                    .Add(new MeshRenderer { Mesh = square, SharedMaterial = material }).Object);
            for (; copies.Count > count; copies.RemoveAt(copies.Count - 1)) copies[^1].DestroyNow();

            var picture = Screenshots.Capture();
            for (var i = 0; i < 4; i++)
                Assert.True((i < count, i < count) == (picture.GetPixel(15 + 25 * i, 25).R > 0.9f, picture.GetPixel(15 + 25 * i, 75).R > 0.9f),
                    $"Square {i} of {count}: above {picture.GetPixel(15 + 25 * i, 25).HexCode}, below {picture.GetPixel(15 + 25 * i, 75).HexCode}.");
        }

        static Vertex Corner(float x, float y) => new(new Vector3(x, y, 0), Color.White);
    }

    static Camera Stage()
    {
        Screen.Width = Screen.Height = 100;
        return SceneObject.Spawn("Camera").At(0, 0, -10).Add(new Camera { Orthographic = true, OrthographicSize = 50 });
    }

    static MeshRenderer Square(Material material, float z = 0) => SceneObject.Spawn("Square").At(new Vector3(0, 0, z), scale: 100)
        .Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = material });

    static void AssertPixels(params (int X, int Y, Color Color)[] expected)
    {
        var picture = Screenshots.Capture();
        foreach (var (x, y, color) in expected)
            Assert.True(Vector4.Distance(color.ToVector(), picture.GetPixel(x, y).ToVector()) < 0.06f,
                $"At {x}, {y} is {picture.GetPixel(x, y).HexCode}, not {color.HexCode}.");
    }

    sealed class Sheet(Color color, int queue, ClipArea? clip = null) : IDrawable
    {
        public int Layer => Layers.Ui;

        public void Draw(DrawList list) => list.Add(new DrawItem(Mesh.Quad(), new Material(Shader.Ui), Matrix4x4.CreateScale(100))
        {
            Tint = color, Queue = queue, InSequence = true, Clip = clip is { } area ? list.AddClip(area) : 0,
        });
    }

    sealed class Veil(Camera camera, Material material) : IDrawable
    {
        public int Layer => Layers.Ui;

        public void Draw(DrawList list)
        {
            if (list.Camera == camera) list.Cover(material);
        }
    }
}
