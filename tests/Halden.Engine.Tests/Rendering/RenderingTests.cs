/*
 * Checks how a scene becomes draw calls and how textures keep, lose and regain their pixels. The
 * drawing tests place objects before the one camera that the constructor spawns, often through
 * Cube, then build a FramePlan and read its calls, tints or visibility. The expected numbers rest
 * on a screen of 1280 by 720: with a field of view of 90 degrees, ten units ahead is 20 units
 * high, or 36 pixels a unit. The texture tests need no camera, and follow pixels between an
 * encoded file, memory and the device. Texture.DecodesAhead is static, so tests that turn it on
 * turn it off again whatever happens.
 */
namespace Halden.Engine.Tests;

public class RenderingTests : EngineTest
{
    readonly Camera camera;
    readonly Mesh cube = Mesh.Cube();

    /// <summary>
    /// The view reaches as far up as it looks ahead, since the tangent of half of 90 degrees is 1.
    /// That keeps the distances in the tests below easy to work out.
    /// </summary>
    public RenderingTests() => camera = SceneObject.Spawn("Camera").Add(new Camera { FieldOfView = 90 });

    [Theory]
    [InlineData(false, 1000, 450)]
    [InlineData(true, 1040, 540)]
    public void ScreenPointsRaysAndTheWorldAgree(bool orthographic, float x, float y)
    {
        // Facing +X, the camera's right is -Z. Its viewport is the right half of the screen, centred on 960, 360.
        camera.Object.At(new Vector3(1, 0, 0), new Vector3(0, 90, 0));
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 1));
        // Ten units ahead of the camera, 2.5 up and 10/9 to its right. In perspective, 36 pixels a
        // unit give 960 + 40 = 1000 and 360 + 90 = 450. The orthographic view shows 72 pixels a
        // unit at any depth, giving 960 + 80 = 1040 and 360 + 180 = 540.
        var world = new Vector3(11, 2.5f, -10f / 9);

        // The third number is the depth in units, not a share of the range, so the same triple
        // leads back to the world point.
        AssertNear(new Vector3(x, y, 10), camera.WorldToScreen(world));
        AssertNear(world, camera.ScreenToWorld(new Vector3(x, y, 10)));
        Assert.True(camera.ScreenRay(new Vector2(x, y)).HitsSphere(world, 0.01f, out _));
    }

    /// <summary>
    /// Each new pixel samples the old row at its own centre, mixing the two nearest pixels. Halving
    /// an even width gives plain averages, rounded half up: 750 / 4 = 187.5 becomes 188. From 5 to
    /// 2, the first centre lies at 0.5 * 2.5 - 0.5 = 0.75, so it takes a quarter of 0 and three
    /// quarters of 100, which is 75; the second, at 3.25, takes a quarter of 200. From 3 to 1, the
    /// centre falls right on the middle pixel, 20.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new byte[] { 0, 250, 250, 250 }, 1, new byte[] { 188 })]
    [InlineData(4, 1, new byte[] { 10, 20, 30, 41 }, 2, new byte[] { 15, 36 })]
    [InlineData(4, 2, new byte[] { 0, 4, 8, 12, 1, 5, 9, 13 }, 2, new byte[] { 3, 11 })]
    [InlineData(3, 1, new byte[] { 10, 20, 90 }, 1, new byte[] { 20 })]
    [InlineData(5, 1, new byte[] { 0, 100, 0, 0, 200 }, 2, new byte[] { 75, 50 })]
    [InlineData(1, 2, new byte[] { 0, 101 }, 1, new byte[] { 51 })]
    public void AMipmapLevelMixesThePixelsAroundEachOfItsOwn(int width, int height, byte[] red, int halfWidth, byte[] expected)
    {
        // Green, blue and alpha are red plus 1, 2 and 3, which mixes to the same sums.
        static byte[] Pixels(byte[] red) => [.. red.SelectMany(value => new[] { value, value + 1, value + 2, value + 3 })
            .Select(value => (byte)value)];
        var half = Texture.HalfSize(Pixels(red), width, height, out var w, out var h);
        // A side of one pixel stays at one instead of becoming zero, as the width does in the last
        // case.
        Assert.Equal((halfWidth, Math.Max(height / 2, 1)), (w, h));
        Assert.Equal(Pixels(expected), half);
    }

    /// <summary>
    /// Each case gives a name, the written areas as x, y, width and height, the most areas that may
    /// be reported, and whether the limit on pixels sent applies. Forty areas that lie apart must
    /// be brought down to 32, which forces distant ones together, so that case has no such limit.
    /// </summary>
    public static TheoryData<string, (int X, int Y, int Width, int Height)[], int, bool> Writes => new()
    {
        // Glyphs written row by row at far corners of a page, as the atlas does.
        { "far apart", [.. Rows(3, 5, 12, 18), .. Rows(1900, 1700, 20, 24), .. Rows(40, 1000, 9, 11)], 3, true },
        { "side by side on a shelf", [.. Rows(0, 64, 12, 16), .. Rows(12, 64, 14, 16), .. Rows(26, 64, 10, 14)], 1, true },
        { "overlapping", [(100, 100, 50, 50), (120, 130, 50, 50), (130, 110, 5, 5)], 1, true },
        { "more than are kept apart", [.. Enumerable.Range(0, 40).Select(i => (i % 8 * 250, i / 8 * 400, 10, 10))], 32, false },
        { "the whole picture", [(7, 9, 3, 3), (0, 0, 2048, 2048), (1000, 1000, 40, 40)], 1, true },
        { "reaching past the edge", [(2040, 2040, 20, 20), (-5, 10, 8, 2)], 2, true },
    };

    /// <summary>
    /// One write for each row of a glyph, one pixel high, so that rows have to be joined again to
    /// stay within the number of areas allowed.
    /// </summary>
    static IEnumerable<(int, int, int, int)> Rows(int x, int y, int width, int height) =>
        Enumerable.Range(0, height).Select(row => (x, y + row, width, 1));

    [Theory]
    [MemberData(nameof(Writes))]
    public void ChangedAreasCoverEveryWriteAndLittleElse(string writes, (int X, int Y, int Width, int Height)[] areas, int most, bool tight)
    {
        var page = new Texture(2048, 2048);
        foreach (var (x, y, width, height) in areas) page.MarkChanged(x, y, width, height);
        List<PixelArea> changed = [];
        page.TakeChanges(changed);

        var bounds = new PixelArea(0, 0, 2048, 2048);
        // Writes are cut to the page before comparing: (2040, 2040, 20, 20) counts as 8 by 8
        // pixels, and (-5, 10, 8, 2) as 3 by 2.
        var written = areas.Select(area => new PixelArea(area.X, area.Y, area.Width, area.Height).Within(bounds)).ToArray();
        // Joining an area to one that already contains it changes nothing, so this equality means
        // that a single reported area covers the whole write.
        Assert.All(written, area => Assert.Contains(changed, sent => sent.Join(area) == sent));
        Assert.All(changed, sent => Assert.Equal(sent, sent.Within(bounds)));
        Assert.InRange(changed.Count, 1, most);
        // Unless too many lie apart, at most twice the pixels written go to the device.
        if (tight)
            Assert.True(changed.Sum(Size) <= 2 * written.Sum(Size), $"{writes}: {changed.Sum(Size)} pixels sent");
        // Taking the changes also forgets them: a second call finds none.
        page.TakeChanges(changed = []);
        Assert.Empty(changed);

        static long Size(PixelArea area) => (long)area.Width * area.Height;
    }

    [Fact]
    public async Task TouchingAPageAheadKeepsWhatIsWrittenBeforeAndMeanwhile()
    {
        // At four bytes a pixel this is 16 MiB, or 4096 pages of 4096 bytes, enough for the
        // touching to be still under way during the writes below.
        var page = new Texture(2048, 2048);
        var pixels = page.Pixels;
        // On the first bytes of the memory's pages, where the touching reaches, and beside them.
        for (var at = 0; at < pixels.Length; at += 4096 * 7) pixels[at] = pixels[at + 3] = (byte)(at / 4096 % 250 + 1);
        var touching = page.TouchAhead();
        // Pages 3, 10, 17 and so on, never those written before, which are multiples of 7. These
        // writes race with the touching on purpose: one that put back old bytes could wipe out a
        // 9.
        for (var at = 4096 * 3; at < pixels.Length; at += 4096 * 7) pixels[at + 1] = 9;
        await touching;

        for (var at = 0; at < pixels.Length; at += 4096)
        {
            // The value written before is between 1 and 250, so it can't be mistaken for the zero
            // of an untouched page.
            var expected = at % (4096 * 7) == 0 ? (byte)(at / 4096 % 250 + 1) : (byte)0;
            Assert.Equal(expected, pixels[at]);
            Assert.Equal(expected, pixels[at + 3]);
            Assert.Equal(at % (4096 * 7) == 4096 * 3 ? 9 : 0, pixels[at + 1]);
        }
    }

    [Fact]
    public void APictureDecodedAheadIsDecodedOnceAndADamagedOneStillFailsWhenDrawn()
    {
        var source = new Texture(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i % 4 == 3 ? 255 : i * 10))]);
        var file = source.EncodePng();
        var damaged = file.ToArray();
        // Skips the chunk's four-letter name and the two-byte zlib header that opens its data, so
        // the damage falls on the compressed pixels and leaves the parts that describe the picture
        // readable.
        var data = damaged.AsSpan().IndexOf("IDAT"u8) + 6;
        damaged.AsSpan(data, 8).Fill(7);
        Texture.DecodesAhead = true;
        try
        {
            // Read while the spare threads decode the same pictures: a later decode must not replace what was drawn on.
            var pictures = Enumerable.Range(0, 64).Select(_ => Texture.Decode(file)).ToArray();
            foreach (var picture in pictures) picture.SetPixel(0, 0, Color.FromBytes(255, 0, 0, 255));
            // Gives late decodes time to finish. Without the wait, one that replaced the red pixel
            // afterwards could go unseen.
            Thread.Sleep(100);
            Assert.All(pictures, picture => Assert.Equal(Color.FromBytes(255, 0, 0, 255), picture.GetPixel(0, 0)));
            // The first four bytes are the pixel drawn on; the rest must still be the file's.
            Assert.All(pictures, picture => Assert.Equal(source.Pixels.AsSpan(4).ToArray(), picture.Pixels.AsSpan(4).ToArray()));

            // Decoding does not throw here: the failure shows when the pixels are asked for, and
            // again at each further try, even though a spare thread may have met it first.
            var broken = Texture.Decode(damaged);
            Thread.Sleep(50);
            Assert.Throws<InvalidDataException>(() => broken.Pixels);
            Assert.Throws<InvalidDataException>(() => broken.Pixels);
        }
        finally
        {
            Texture.DecodesAhead = false;
        }
    }

    [Fact]
    public void APictureWhoseDeviceCopyWentIsDecodedAheadAgainWithoutUndoingWhatIsWrittenMeanwhile()
    {
        var source = new Texture(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i % 4 == 3 ? 255 : i * 10))]);
        var file = source.EncodePng();
        Texture.DecodesAhead = true;
        try
        {
            var pictures = Enumerable.Range(0, 64).Select(_ => Texture.Decode(file)).ToArray();
            // As the device does: it sends each, lets go of the pixels, and later of its copy too.
            foreach (var picture in pictures)
            {
                // Compared before the pixels are let go of, since the span is a view of memory
                // that the picture manages.
                Assert.True(picture.PixelsToSend().SequenceEqual(source.Pixels));
                picture.LetGoOfPixels();
                picture.CopyLetGo();
                picture.DecodeAhead();
            }
            // Every other picture is drawn on while its second decode may be running. Those must
            // keep the red pixel, and the untouched ones must come back whole from the file.
            var written = pictures.Where((_, i) => i % 2 == 0).ToArray();
            foreach (var picture in written) picture.SetPixel(0, 0, Color.FromBytes(255, 0, 0, 255));
            Thread.Sleep(100);
            Assert.All(written, picture => Assert.Equal(Color.FromBytes(255, 0, 0, 255), picture.GetPixel(0, 0)));
            Assert.All(pictures.Except(written), picture => Assert.True(picture.PixelsToSend().SequenceEqual(source.Pixels)));
            Assert.All(pictures, picture => Assert.Equal(source.Pixels.AsSpan(4).ToArray(), picture.Pixels.AsSpan(4).ToArray()));
        }
        finally
        {
            Texture.DecodesAhead = false;
        }
    }

    [Fact]
    public void APictureLetGoOfIsReadAgainAndOneWrittenToKeepsWhatWasWritten()
    {
        var source = new Texture(3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i % 4 == 3 ? 255 : i * 10))]);
        var (read, written) = (Texture.Decode(source.EncodePng()), Texture.Decode(source.EncodePng()));
        var first = read.Pixels;
        read.LetGoOfPixels();
        // A new array shows that the first was really given up, and equal contents show that the
        // file was read again.
        Assert.NotSame(first, read.Pixels);
        Assert.Equal(source.Pixels, read.Pixels);

        written.SetPixel(0, 0, Color.FromBytes(255, 0, 0, 255));
        // The file no longer says what the picture shows once a pixel is set, so letting go must
        // keep the pixels.
        written.LetGoOfPixels();
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), written.GetPixel(0, 0));
        var made = source.Pixels;
        // Made from bytes instead of a file, this texture has nothing to be read from again, so it
        // keeps the very same array.
        source.LetGoOfPixels();
        Assert.Same(made, source.Pixels);
    }

    [Fact]
    public void APictureSentToTheDeviceIsDecodedOffTheHeapAndReadsTheSameAfterwards()
    {
        var source = new Texture(128, 128, [.. Enumerable.Range(0, 128 * 128 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 7))]);
        var picture = Texture.Decode(source.EncodePng());
        // Measured around the sending alone. Reading Pixels, as done further down, may put an
        // array on the heap and would spoil the figure.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var sent = picture.PixelsToSend();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8192); // of the 65,536 bytes decoded
        Assert.True(sent.SequenceEqual(source.Pixels));

        // Asking for an array after the device was served from other memory must give the same
        // bytes.
        Assert.Equal(source.Pixels, picture.Pixels);
        picture.LetGoOfPixels();
        Assert.True(picture.PixelsToSend().SequenceEqual(source.Pixels));
        picture.SetPixel(0, 0, Color.FromBytes(255, 0, 0, 255));
        picture.LetGoOfPixels();
        Assert.Equal(Color.FromBytes(255, 0, 0, 255), picture.GetPixel(0, 0));
        // Red is the first byte of the first pixel, so the device gets the drawn pixel and not the
        // one from the file.
        Assert.Equal(255, picture.PixelsToSend()[0]);
    }

    [Fact]
    public void APictureHandedOverIsKeptOffTheHeapAndReadsTheSameOnceTheDeviceHasIt()
    {
        var source = new Texture(128, 128, [.. Enumerable.Range(0, 128 * 128 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 7))]);
        var (file, banner) = (source.EncodePng(), new Texture(128, 128));
        // Decoded before the count starts, so that only the handing over, the sending and the
        // letting go are measured.
        using var picture = Pictures.TryDecode(file)!;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        banner.Fill(picture);
        Assert.True(banner.HasChanges);
        Assert.True(banner.PixelsToSend().SequenceEqual(source.Pixels));
        banner.LetGoOfPixels();
        // The pixels were let go of and are sent once more, still equal and still within the heap
        // limit checked next.
        Assert.True(banner.PixelsToSend().SequenceEqual(source.Pixels));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8192); // of the 65,536 bytes of pixels
        Assert.Equal(source.Pixels, banner.Pixels);

        // Its pixels at hand, a picture of another size is stretched into them, and they stay once the device has them.
        using var half = Pictures.TryDecode(new Texture(64, 64, [.. Enumerable.Repeat((byte)255, 64 * 64 * 4)]).EncodePng())!;
        // Reading Pixels above gave the banner an array. Filling it now has to write into that
        // array, since others may hold it, and LetGoOfPixels may not drop it.
        var held = banner.Pixels;
        banner.Fill(half);
        banner.LetGoOfPixels();
        Assert.Same(held, banner.Pixels);
        // The far corner is white only if the 64 by 64 picture was stretched over all 128 by 128
        // pixels.
        Assert.Equal(Color.White, banner.GetPixel(127, 127));
    }

    [Fact]
    public void OnlyWhatIsInViewIsDrawnAndCopiesShareACall()
    {
        Material hull = new(Shader.Lit), other = new(Shader.Lit);
        // Ten cubes of each material in turn, each with a tint of its own. Neither the alternation
        // nor the tint may split a material's cubes into several calls.
        for (var i = 0; i < 20; i++) Cube(i % 2 == 0 ? hull : other, z: 5 + i).Tint = Color.White * i;
        var (behind, beyond, masked) = (Cube(hull, z: -5), Cube(hull, z: 1002), Cube(hull, z: 5));
        masked.Object.Layer = Layers.Ui;
        camera.CullingMask = 1 << Layers.Default;
        Cube(hull, z: 5).Enabled = false;
        // Its centre is behind the camera, but twelve units long it spans z from -11 to 1 and so
        // reaches into view. Culling by the centre alone would lose it.
        var reachingIn = Cube(hull, z: -5);
        reachingIn.Object.LocalScale = new Vector3(1, 1, 12);

        // The hull's ten and the one reaching in make 11, the other material has 10. The plan is
        // built here, before the visibility below is read.
        Assert.Equal([10, 11], Calls().Select(call => call.InstanceCount).Order());
        Assert.Equal([false, false, false, true], new[] { behind, beyond, masked, reachingIn }.Select(cube => cube.IsVisible));
    }

    /// <summary>
    /// The plate is 100 * 0.01 = 1 unit wide. At x = 13.3 it spans 12.8 to 13.8 and crosses the
    /// side bar's edge at 13.33, so it is left out when kept whole and drawn otherwise. At y = 9.9
    /// it crosses the window's own top edge at 10, where no bar cuts it, and is drawn even when
    /// kept whole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(13.3f, 0, true, false)] // across the side bar's edge
    [InlineData(13.3f, 0, false, true)]
    [InlineData(30, 0, false, false)] // beyond the view
    [InlineData(0, 9.9f, true, true)] // across the window's top edge
    public void APanelInTheWorldKeptWholeIsLeftOutWhereALetterboxWouldCutIt(float x, float y, bool keptWhole, bool drawn)
    {
        // Between bars at the sides, a view of 4:3 that sees 13.3 units each way across and 10 up and down 10 units ahead.
        camera.Viewport = new Rect(0.125f, 0, 0.75f, 1);
        var sign = SceneObject.Spawn("Sign").At(new Vector3(x, y, 10), scale: 0.01f).Add(new Panel { KeptWhole = keptWhole });
        SceneObject.Spawn("Plate", sign.Object).Add(new Sprite { SpriteName = Sprites.White, Width = 100, Height = 100 });
        Frames();
        Assert.Equal(drawn, new FramePlan().Build().DrawCalls > 0);
    }

    [Fact]
    public void ARendererWhoseObjectChangesLayerIsDrawnByTheCamerasOfItsNewLayerInItsOldPlace()
    {
        // See-through copies at one depth lie in the order that they came in, whatever layer each is on.
        var glass = new Material(Shader.Transparent);
        var (first, moved, last) = (Cube(glass, z: 5), Cube(glass, z: 5), Cube(glass, z: 5));
        Color red = new(1, 0, 0), green = new(0, 1, 0), blue = new(0, 0, 1);
        (first.Tint, moved.Tint, last.Tint) = (red, green, blue);
        var (shown, unseen) = (Layers.Of("Shown"), Layers.Of("Unseen"));
        // Only the first cube starts on this layer; the other two are on the default one. The
        // expected order therefore already mixes layers.
        first.Object.Layer = shown;
        camera.CullingMask = 1 << Layers.Default | 1 << shown;

        // Builds a new plan on each call, so a change made just before shows in the result. The
        // tints come in drawing order and tell the cubes apart.
        Color[] Tints()
        {
            var list = new FramePlan().Build().Passes[0].List;
            return [.. list.Instances.ToArray().Select(instance => instance.Tint)];
        }

        Assert.Equal([red, green, blue], Tints());
        moved.Object.Layer = unseen;
        Assert.Equal([red, blue], Tints());
        moved.Object.Layer = shown;
        Assert.Equal([red, green, blue], Tints());
        // Away and back with no plan built in between: the place in the order must survive this as
        // well.
        moved.Object.Layer = unseen;
        moved.Object.Layer = shown;
        Assert.Equal([red, green, blue], Tints());
        // The layer changes while the renderer is off, so turning it on again has to enter it
        // under the new layer and not the one it left.
        moved.Enabled = false;
        moved.Object.Layer = unseen;
        moved.Enabled = true;
        Assert.Equal([red, blue], Tints());
        // Only the unseen layer is drawn now, which shows that the cube moved there and was not
        // merely dropped.
        camera.CullingMask = 1 << unseen;
        Assert.Equal([green], Tints());
    }

    [Fact]
    public void SolidsComeFirstThenSeeThroughThingsFromFarToNear()
    {
        Material near = new(Shader.Transparent), far = new(Shader.Transparent), raised = new(Shader.Transparent);
        // A queue of 3100 moves this solid shader behind the see-through ones. Its cube is the
        // farthest of all, so going by distance alone would draw it sooner.
        Material solid = new(Shader.Lit), late = new(Shader.Lit) { Queue = 3100 };
        Cube(late, z: 50);
        // A higher sorting order outweighs distance: at 40 it is farther than the cubes at 5 and
        // 9, and yet comes after them.
        Cube(raised, z: 40).SortingOrder = 1;
        Cube(near, z: 5);
        Cube(far, z: 9);
        Cube(solid, z: 2);

        // The cubes were made in another order than this, so the order of creation can't pass for
        // sorting.
        Assert.Equal([solid, far, near, raised, late], Calls().Select(call => call.Item.Material));
    }

    [Fact]
    public void ACopyOfARendererGetsAMaterialAndPropertiesOfItsOwn()
    {
        var shared = new Material(Shader.Lit);
        var original = Cube(shared, z: 5);
        // Material gives the renderer a material of its own on this access, so the shared one
        // keeps the shader's gloss of 0.25.
        original.Material.SetFloat("_Gloss", 1);
        original.Properties.SetFloat("_CutWidth", 1);

        var copy = original.Instantiate();
        // The copy starts with the original's values, read before it changes them. From then on,
        // neither sees what the other sets.
        Assert.Equal(1, copy.Properties.GetFloat("_CutWidth"));
        copy.Material.SetFloat("_Gloss", 2);
        copy.Properties.SetFloat("_CutWidth", 2);

        Assert.Equal((0.25f, 1), (shared.GetFloat("_Gloss"), original.Material.GetFloat("_Gloss")));
        Assert.Equal(1, original.Properties.GetFloat("_CutWidth"));
        // A texture scale that was never set reads as (1, 1), which leaves the picture's size
        // alone.
        Assert.Equal(new Vector2(1, 1), shared.GetTextureScale(PropertyId.MainTex));
    }

    [Fact]
    public void AnEmitterWaitsEmitsForItsDurationAndRunsOut()
    {
        var emitter = SceneObject.Spawn("Sparks")
            .Add(new ParticleEmitter { Looping = false, StartDelay = 0.5f, Duration = 1, Burst = 5, Rate = 20, Lifetime = 2 });
        Seconds(0.4);
        Assert.Equal(0, emitter.Count);
        Seconds(1.5);
        // At 1.9 seconds the emission, from 0.5 to 1.5, is over: 5 at once and 20 * 1 more make
        // 25, or one fewer by the rounding of frames. The oldest lives until 2.5.
        Assert.InRange(emitter.Count, 24, 25);
        Seconds(1.7);
        // At 3.6 seconds the last particle, born by 1.5, has passed its two seconds, and with none
        // left the emitter stops by itself.
        Assert.False(emitter.IsPlaying);

        emitter.Play();
        Seconds(0.52);
        // Playing again waits through the delay again. Only 0.02 seconds beyond it, the rate has
        // earned 0.4 of a particle, so just the burst is there.
        Assert.Equal(5, emitter.Count);
    }

    [Fact]
    public void ATrailIsAsLongAsItsTimeAndForgetsAJumpWhileOff()
    {
        var trail = SceneObject.Spawn("Engine").Add(new TrailRenderer { Seconds = 0.5f, StartWidth = 0 });
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Object.Position += Vector3.UnitX;
            Frames();
        }
        // The trail moves one unit a frame, and a frame takes 0.02 seconds, so half a second holds
        // 25 of the 60 units travelled.
        Assert.Equal(25, trail.Bounds.Size.X, 0.01f);

        trail.SetActive(false);
        // Moved while off. Were the old points kept, the trail would stretch from about 60 to 500
        // once it is back on.
        trail.Object.At(500, 0).SetActive(true);
        Frames(2);
        Assert.Equal(0, trail.Bounds.Size.X);
    }

    [Theory]
    // Ten units ahead a pixel is 0.028 units: points 0.002 apart lie within half of one of the first, and the band goes on
    // from there to the last in one piece. A unit apart in a straight line of one width, it needs no more; bent by half a
    // pixel at every point, or narrowing by a pixel a unit, each point starts a piece.
    [InlineData(0.002f, 0, 0, 1)]
    [InlineData(1f, 0, 0, 1)]
    [InlineData(1f, 0.014f, 0, 5)]
    [InlineData(1f, 0, 0.06f, 5)]
    public void ABandGoesStraightOnPastPointsThatItWouldPassWithinAFractionOfAPixel(float apart, float bend, float narrowing, int pieces)
    {
        var line = SceneObject.Spawn("Line").Add(new LineRenderer { StartWidth = 0.4f, EndWidth = 0.4f - narrowing * 5 });
        // Five points at the given distance and a last one at 5. With a distance of 1 that makes
        // six points and at most five pieces; with 0.002 the first five end at 0.008.
        line.SetPoints([.. Enumerable.Range(0, 5).Select(i => new Vector3(i * apart, i % 2 * bend, 10)), new Vector3(5, 0, 10)]);

        var call = Assert.Single(Calls());
        // A piece is a quad of two triangles, so it takes six indices.
        Assert.Equal(pieces * 6, call.Item.IndexCount);
        // The call may use only a part of its mesh, so just its own indices are looked at. Leaving
        // out points must not shorten the band, which still runs from 0 to 5.
        var xs = call.Item.Mesh.Indices.Slice(call.Item.FirstIndex, call.Item.IndexCount).ToArray()
            .Select(index => call.Item.Mesh.Vertices[index].Position.X).ToArray();
        Assert.Equal(0, xs.Min(), 0.01f);
        Assert.Equal(5, xs.Max(), 0.01f);
    }

    [Fact]
    public void ABandOfManyPointsKeepsEveryPieceAsItsRoomGrows()
    {
        // Bent by half a pixel at every point, as above, each of the eighty points starts a piece.
        var line = SceneObject.Spawn("Line").Add(new LineRenderer { Width = 0.4f });
        line.SetPoints([.. Enumerable.Range(0, 80).Select(i => new Vector3(i, i % 2 * 0.014f, 10))]);

        var call = Assert.Single(Calls());
        // Eighty points have 79 gaps between them, and the last point only ends a piece.
        Assert.Equal(79 * 6, call.Item.IndexCount);
        var xs = call.Item.Mesh.Indices.Slice(call.Item.FirstIndex, call.Item.IndexCount).ToArray()
            .Select(index => (int)MathF.Round(call.Item.Mesh.Vertices[index].Position.X)).Distinct().Order();
        // Every X from 0 to 79 must turn up, so points written before the buffers grew were
        // carried over. The sideways bend doesn't alter X, and rounding takes away small errors.
        Assert.Equal(Enumerable.Range(0, 80), xs);
    }

    [Fact]
    public void ABusyFrameTakesFewCallsAndAllocatesNothing()
    {
        var hull = new Material(Shader.Lit);
        camera.ShadowDistance = 50;
        SceneObject.Spawn("Sun").Add<Light>();
        for (var i = 0; i < 200; i++)
        {
            var ship = Cube(hull, z: 5 + i).Object;
            ship.Add(new ParticleEmitter { Burst = 3, Duration = 0.1f, Lifetime = 0.05f });
            ship.Add(new LineRenderer()).SetPoints(ship.Position, ship.Position + Vector3.UnitX);
        }
        // One plan serves all frames, so the memory that it gathered in earlier ones can be used
        // again; a new plan for each frame would allocate.
        var plan = new FramePlan();
        var mostCalls = 0;
        Loop.Render = () => mostCalls = Math.Max(mostCalls, plan.Build().DrawCalls);
        // Lets the particles, lines and lists reach their full size before the bytes are counted.
        Frames(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The most over all forty frames, warming up included: 200 ships with their lines,
        // emitters and shadows may not take a call each.
        Assert.Equal(3, mostCalls);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.1f, false)]
    public void ABallJustBeyondAnEdgeOfATurnedViewIsLeftOutWhereItsBoxWouldReachIn(float beyondEdge, bool drawn)
    {
        // Turned, the view's right side lies aslant the world's axes, and the box around the ball reaches more than 1.1 across it.
        camera.Object.At(Vector3.Zero, new Vector3(0, 45, 0));
        // A point on the right edge at half height, ten units ahead. The camera stands at the
        // origin, so this is also the direction from it, and crossing it with the camera's up
        // gives the normal of the view's right side.
        var edge = camera.ViewportToWorld(new Vector3(1, 0.5f, 10));
        var outwards = Vector3.Normalize(Vector3.Cross(edge, camera.Object.Up));
        // The cross product may point either way, so its sign is set by the camera's right.
        outwards *= MathF.Sign(Vector3.Dot(outwards, camera.Object.Right));
        var ball = SceneObject.Spawn("Ball").At(edge + outwards * beyondEdge)
            .Add(new MeshRenderer { Mesh = Mesh.Sphere(1, 12), SharedMaterial = new Material(Shader.Lit) });
        // The ball's radius is 1: at 0.9 beyond the edge it reaches 0.1 into view, at 1.1 it stays
        // 0.1 short.
        Assert.Equal(drawn, Calls().Any(call => call.Item.Mesh == ball.Mesh));
        // True in both cases: the box around the ball reaches about 1.23 across this side, so a
        // test by box alone would have drawn the farther ball too.
        Assert.True(new FramePlan().Build().Passes[0].List.Sees(ball.Bounds));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(20, true)]
    [InlineData(-20, false)]
    public void AMeshSmallOnTheScreenIsDrawnFromItsCoarseStandIn(float distance, bool coarse)
    {
        // Facing the cube square on at 10 units, a ball around it shows about 62 pixels across, at 20 about 31.
        var stand = Mesh.Cube();
        cube.Coarse = (stand, 45);
        var shown = Cube(new Material(Shader.Lit), z: 0).Object;
        camera.Object.At(0, 0, -MathF.Abs(distance));
        // A negative distance stands for a cube of twice the size at 20 units. It shows 62 pixels
        // again and keeps its full mesh, so size on the screen decides and not distance.
        if (distance < 0) shown.At(Vector3.Zero, scale: 2);
        Assert.Equal(coarse ? stand : cube, Assert.Single(Calls()).Item.Mesh);
    }

    /// <summary>
    /// The same tolerance serves for screen points, in pixels, and for world points, in units.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual}");

    /// <summary>
    /// Builds a plan of the scene as it is now, and copies the calls of its first pass into an
    /// array that can be used with LINQ.
    /// </summary>
    static DrawCall[] Calls() => new FramePlan().Build().Passes[0].List.Calls.ToArray();

    MeshRenderer Cube(Material material, float z) =>
        SceneObject.Spawn("Cube").At(0, 0, z).Add(new MeshRenderer { Mesh = cube, SharedMaterial = material });
}
