/*
 * Runs the client's bundle loading, banner loading and object pool against a fake host, which is
 * the test class itself: Start installs it as Network.Http, so requests land in Send. Send notes
 * the file name in fetched and gives the next queued answer, or the baked file when the queue is
 * empty. Tests thus script failures through answers and prove cache hits by what fetched lacks.
 * Storage lies in a temporary folder that outlives Restart, so cached files can be met again by a
 * client with fresh statics. Bundle tests call Patch before Load, as it sets the source and loads
 * the manifest.
 */
using Halden.Client;
using Halden.Content;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Bundles, banners and pools, against a host that serves the bake.</summary>
public sealed class ResourceTests : ClientTest, IHttpTransport
{
    const string Root = "http://host/", Atlas = "ui_atlas";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly List<string> fetched = [];
    /// <summary>
    /// Holds tasks rather than responses, so that an answer can also be one that never arrives.
    /// </summary>
    readonly Queue<Task<HttpResponse>> answers = [];

    public ResourceTests() => Start();

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        fetched.Add(Path.GetFileName(call.Url));
        // Answers go out in order of request, whatever the address. Queue them after Patch, or its
        // manifest request takes the first.
        return answers.TryDequeue(out var answer)
            ? answer
            : Task.FromResult(HttpResponse.Ok(File.ReadAllBytes(Baked.Content.Find(call.Url[Root.Length..])!)));
    }

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void ABundleIsFetchedOnceUnlessItsCachedCopyIsDamaged()
    {
        Patch();
        Assert.Equal(2, Load(Atlas, times: 2)?.m_ReferencedCount);
        Restart();
        Assert.NotNull(Load(Atlas));
        // The second Load adds a reference without a request, and after the restart only the
        // manifest is fetched again, as the bundle comes from the cache folder.
        Assert.Equal(["Android", Atlas, "Android"], fetched);

        // Single also checks that just one zip is cached. The overwritten copy must be noticed
        // after the restart, which makes the bundle, not the manifest, the last name fetched.
        File.WriteAllText(Directory.GetFiles(Storage.CachePath, "*.zip", SearchOption.AllDirectories).Single(), "torn");
        Restart();
        Load(Atlas);
        Assert.NotNull(AssetBundleUtil.FindSprite("gold"));
        Assert.Equal(Atlas, fetched[^1]);
    }

    [Fact]
    public void ARetryAfterFailuresMakesTheBundleUsable()
    {
        Patch();
        // Three ways to fail: an error status, a body that is no zip, and a zip without the
        // expected contents. Each pass queues one answer, so a failure that stuck would show the
        // previous error instead of its own.
        foreach (var (answer, expected) in new[]
        {
            (HttpResponse.Status(404, "Not Found"),
                $"Failed downloading bundle {Atlas} from {Root}assetbundle/Android/{Atlas}: 404 Not Found"),
            (HttpResponse.Ok("<html>"), $"{Atlas} is not a valid asset bundle."),
            (HttpResponse.Ok(AssetFormat.Zip([("other.txt", [1])])), $"{Atlas} is not a valid asset bundle."),
        })
        {
            answers.Enqueue(Task.FromResult(answer));
            Load(Atlas);
            Assert.Null(AssetBundleManager.GetLoadedAssetBundle(Atlas, out var error));
            Assert.Equal(expected, error);
        }
        Errors.Clear();
        // The queue is empty by now, so this request gets the baked bundle.
        Assert.NotNull(Load(Atlas));
    }

    [Fact]
    public void ARestartDropsEveryStalledDownloadAndFetchesOnlyTheNamedOne()
    {
        Patch();
        foreach (var name in new[] { Atlas, "ui_etc" })
        {
            // A task that nobody completes keeps the download open for good.
            answers.Enqueue(new TaskCompletionSource<HttpResponse>().Task);
            Load(name);
        }
        AssetBundleManager.SetReDownloadgWWW(Atlas);
        Frames(3);
        // Zero shows that the unnamed download was dropped too, not left waiting. The named one
        // was asked for again and got the baked file, since both queued answers were used up.
        Assert.Equal(0, AssetBundleManager.GetLoadingAssetBundleCount());
        Assert.NotNull(Loaded(Atlas));
        Assert.Null(Loaded("ui_etc"));
    }

    [Fact]
    public void OnlyARealBannerIsCached()
    {
        var red = new Raster(16, 8).Draw(s => s.Fill(new Color(1, 0, 0))).Encode(".png");
        answers.Enqueue(Task.FromResult(HttpResponse.Ok("<html>")));
        answers.Enqueue(Task.FromResult(HttpResponse.Ok(red)));

        // The web page leaves the texture unfilled and is not kept, so the second call fetches
        // again; the third fetches nothing, hence two requests for three calls.
        Assert.Equal([0, 1, 1], new[] { Banner(), Banner(), Banner() });
        Assert.Equal(2, fetched.Count);
        // The file name loses the question mark but keeps the version after it.
        Assert.True(File.Exists(Storage.CachePath + "/EventImage/banner_01.jpgv=3"));

        float Banner()
        {
            var texture = new Texture(4, 4);
            Finish(SceneObject.Spawn("Screen").Add<PoolObject>()
                .StartJob(new LoadBannerImage()
                .LoadImage(LoadBannerImage.PATH_EVENT_BANNER, "events/banner_01.jpg?v=3", texture)));
            return MathF.Round(texture.GetPixel(2, 2).R);
        }
    }

    /// <summary>
    /// A banner fetched with no texture to fill is kept all the same, and its copy comes back opaque in its own colours, not
    /// darkened where it was see-through.
    /// </summary>
    [Fact]
    public void ABannerIsKeptWithoutATextureAndComesBackOpaque()
    {
        var halfClear = new Raster(16, 8).Draw(s => s.Fill(new Color(1, 0, 0, 0.5f))).Encode(".png");
        answers.Enqueue(Task.FromResult(HttpResponse.Ok(halfClear)));
        Load(null);
        LoadBannerImage.FinishCopies();
        Assert.True(File.Exists(Storage.CachePath + "/PackageImage/pack_03.png"));

        var texture = new Texture(4, 4);
        Load(texture);
        // A single request for two loads proves that the texture was filled from the kept copy.
        Assert.Single(fetched);
        var pixel = texture.GetPixel(2, 2);
        Assert.Equal((1, 0, 1), (MathF.Round(pixel.R), MathF.Round(pixel.G), MathF.Round(pixel.A)));

        void Load(Texture? into) => Finish(SceneObject.Spawn("Shop").Add<PoolObject>()
            .StartJob(new LoadBannerImage().LoadImage(LoadBannerImage.PATH_PACKAGE_BANNER, "packages/pack_03.png", into)));
    }

    /// <summary>A kept banner that was cut short, emptied or overwritten is fetched again, shown whole and kept anew.</summary>
    [Theory]
    [InlineData(40)]
    [InlineData(0)]
    [InlineData(-1)]
    public void ADamagedBannerCopyIsFetchedAgain(int keptBytes)
    {
        var red = new Raster(64, 32).Draw(s => s.Fill(new Color(1, 0, 0))).Encode(".png");
        answers.Enqueue(Task.FromResult(HttpResponse.Ok(red)));
        answers.Enqueue(Task.FromResult(HttpResponse.Ok(red)));
        var file = Storage.CachePath + "/EventImage/banner_02.jpg";
        Assert.Equal(1, Banner());
        LoadBannerImage.FinishCopies();
        var whole = File.ReadAllBytes(file);
        // 40 keeps only the first 40 bytes, 0 leaves an empty file, and -1 puts a web page in its
        // place.
        File.WriteAllBytes(file, keptBytes < 0 ? "<html>"u8.ToArray() : whole[..keptBytes]);

        Assert.Equal(1, Banner());
        LoadBannerImage.FinishCopies();
        Assert.Equal(2, fetched.Count);
        Assert.NotNull(Pictures.TryDecode(File.ReadAllBytes(file)));
        // The copy was written anew, so this call must not raise the count of requests above two.
        Assert.Equal(1, Banner());
        Assert.Equal(2, fetched.Count);

        float Banner()
        {
            var texture = new Texture(4, 4);
            Finish(SceneObject.Spawn("Screen").Add<PoolObject>()
                .StartJob(new LoadBannerImage().LoadImage(LoadBannerImage.PATH_EVENT_BANNER, "events/banner_02.jpg", texture)));
            return MathF.Round(texture.GetPixel(2, 2).R);
        }
    }

    /// <summary>Plays frames until the banner's job ends; each waits for the picture read and decoded on a spare thread.</summary>
    void Finish(Job job)
    {
        // Stops after 30 frames without failing, so a job that hangs shows up in the caller's
        // asserts.
        for (var frame = 0; frame < 30 && !job.IsDone; frame++)
        {
            SpinWait.SpinUntil(() => LoadBannerImage.Reading == 0, TimeSpan.FromSeconds(10));
            Frames();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APoolReusesItsCopiesAndDestroysItsExtras(bool animated)
    {
        var template = new SceneObject("A").With(new MeshRenderer());
        if (animated) template.With(new Timeline());
        var pool = SceneObject.Spawn("Pool").Add(new ObjectPool { prefabs = [new(template, TYPE.PARTICLE)] });
        // Room for two copies, so the third one popped below is an extra.
        pool.CreatePool(TYPE.SHIP, "A", 2);

        var copies = Enumerable.Range(0, 3).Select(_ => pool.Pop(TYPE.SHIP, "A")!).ToList();
        Assert.All(copies, copy => Assert.True(IsDrawn(copy)));
        copies[1].ChangeParent(null);
        copies.ForEach(pool.Push);
        Frames();
        // A destroyed copy compares equal to null. The two pushed first are kept, and the third
        // finds the pool full.
        Assert.Equal([false, false, true], copies.Select(copy => copy == null));
        // The copy was taken out of its parent, yet Push puts it back, under the prefab's own type
        // and not the SHIP it was asked for by.
        Assert.Equal(("Pool/PARTICLE/A", false), (copies[1].Object.Path, IsDrawn(copies[1])));
        Assert.Same(copies[0], pool.Pop(TYPE.SHIP, "A"));
        Assert.True(IsDrawn(copies[0]));

        pool.SetUsedBattlePrefabNames("A");
        pool.DestroyBattleSceneObjects();
        Frames();
        Assert.True(copies[0] == null && pool.Pop(TYPE.SHIP, "A") != null);

        static bool IsDrawn(PoolObject copy) => copy.Object.Require<Renderer>().IsRunning;
    }

    static LoadedAssetBundle? Loaded(string name) => AssetBundleManager.GetLoadedAssetBundle(name, out _);

    void Start()
    {
        Storage.Open(folder.FullName);
        Network.Http = this;
    }

    void Restart()
    {
        // The reset clears the client's static state, so clock, storage and transport must be set
        // again before Patch plays frames and sends a request.
        Statics.Reset(typeof(App).Assembly);
        Clock.Provider = Time;
        Start();
        Patch();
    }

    void Patch()
    {
        AssetBundleManager.SetSourceAssetBundleURL(Root);
        var manifest = AssetBundleManager.Initialize();
        Frames(3);
        Assert.True(manifest.IsDone);
    }

    /// <summary>
    /// Each round adds a reference to the bundle. Returns null if it is not loaded after the last
    /// three frames; the caller judges that.
    /// </summary>
    LoadedAssetBundle? Load(string name, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            AssetBundleManager.LoadAssetBundle(name);
            Frames(3);
        }
        return Loaded(name);
    }
}
