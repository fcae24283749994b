/*
 * Bakes small made-up recipes into a temporary folder and checks what comes out: equal results
 * from cold bakes, use of the cache on warm ones, recovery from damaged parts and stored files,
 * reporting of faults, and the geometry of solids. Sample holds good recipes, Faulty bad ones, and
 * Reach is bytecode for the fingerprint test to edit. Most bakes go through the Bake helper, which
 * places a cache in a named folder. Tests that damage the cache bake once, change the bytes on
 * disk, then bake again into the same cache.
 */
using System.Reflection;
using System.Text;
using Halden.Content;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class BakeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's cache. Dispose
    /// removes the folder with the caches in it.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    /// <summary>
    /// The mesh and the picture share the name Rock in one bundle, so a lookup must tell them apart
    /// by type. The word "loose" also serves as a marker that a later test searches for in the
    /// part's raw bytes.
    /// </summary>
    static class Sample
    {
        [Bake]
        static IEnumerable<Recipe> Things() =>
        [
            Make.Mesh("things", "Rock", Shape.Rock(1).Greebles(4, 0.1f) + Shape.Engine(1, 2, Palette.Team)),
            Make.Picture("things", "Rock", Shape.Rock(1), 32),
            Make.Sound("bang", () => Synth.Boom(0.2f)),
            Make.Text("notes", "a", "loose").Hosted(),
            Make.Term("sample_term", "Rock", "바위"),
        ];
    }

    static class Faulty
    {
        /// <summary>
        /// The two names differ only in case, and names are matched without regard to case, so they
        /// collide and are reported under the lower-case name.
        /// </summary>
        [Bake]
        static IEnumerable<Recipe> Twice() => [Make.Text("things", "ROCK", "one"), Make.Text("things", "rock", "two")];

        [Bake]
        static IEnumerable<Recipe> Throws() => [Make.Sprite("bad", 8, 8, s => s.Path("nonsense", Color.White))];

        [Bake]
        static IEnumerable<Recipe> Nothing() => [];
    }

    /// <summary>
    /// Recipes leads to each literal by a different route: a generic helper, a static field's
    /// initialiser, a lambda, and an override on an object it constructs. Unused is the control
    /// that nothing here calls.
    /// </summary>
    sealed class Reach
    {
        static readonly List<string> Table = ["in a table!"];

        public static IEnumerable<object> Recipes()
        {
            yield return Helper<int>();
            yield return Table.Select(row => row + "in a lambda");
            yield return new Reach();
        }

        public static string Unused() => "not reached";
        public override string ToString() => "in override";
        static string Helper<T>() => "in a helper";
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void TwoColdBakesGiveTheSameBytesAndAWarmOneTrustsTheCache()
    {
        var (first, second) = (Bake("a", typeof(Sample)), Bake("b", typeof(Sample)));
        // A stored file's name is the hash of its content, so equal names in equal order mean
        // equal bytes.
        Assert.Equal(first.Files.Values.Select(Path.GetFileName), second.Files.Values.Select(Path.GetFileName));
        Assert.Equal("loose", File.ReadAllText(first.Find("notes/a.txt")!));

        var bundle = first.OpenBundle("things");
        Assert.Contains(bundle.Load<Mesh>("ROCK")!.Vertices.ToArray(), vertex => vertex.Uv2 == Vector2.UnitX);
        // The picture is 32 pixels square: (16, 16) is its centre, covered by the rock, and (0, 0)
        // a corner that must stay transparent.
        Assert.Equal((1f, 0f),
            (bundle.Load<Texture>("rock")!.GetPixel(16, 16).A, bundle.Load<Texture>("rock")!.GetPixel(0, 0).A));
        Assert.Null(bundle.Load<Sound>("rock"));

        // Replaces the part with an empty one that is properly sealed. If the next bake trusts the
        // cache, the note vanishes; had it run the recipes again, the note would be back.
        var part = Directory.GetFiles(Path.Combine(folder.FullName, "a"), "*.part").Single();
        new BakeCache(Path.Combine(folder.FullName, "a")).Write(Path.GetFileName(part), BakeCache.Seal([]));
        Assert.Null(Bake("a", typeof(Sample)).Find("notes/a.txt"));
    }

    [Theory]
    [InlineData(9)]
    [InlineData(2)]
    public void APartCutShortIsBakedAgain(int keptEighths)
    {
        var whole = Bake("a", typeof(Sample));
        var part = Directory.GetFiles(Path.Combine(folder.FullName, "a"), "*.part").Single();
        var bytes = File.ReadAllBytes(part);
        // For a part of 800 bytes, 9 keeps min(791, 900) = 791 bytes, so only the tail is lost,
        // while 2 keeps min(791, 200) = 200.
        File.WriteAllBytes(part, bytes[..Math.Min(bytes.Length - 9, bytes.Length * keptEighths / 8)]);

        var again = Bake("a", typeof(Sample));
        Assert.Equal(whole.Files.Values.Select(Path.GetFileName), again.Files.Values.Select(Path.GetFileName));
        Assert.Equal(bytes, File.ReadAllBytes(part));
    }

    /// <summary>A part that another program changed in place, as long as it was, is baked again rather than used.</summary>
    [Fact]
    public void APartOverwrittenAtItsLengthIsBakedAgain()
    {
        Bake("a", typeof(Sample));
        var part = Directory.GetFiles(Path.Combine(folder.FullName, "a"), "*.part").Single();
        var bytes = File.ReadAllBytes(part);
        // The text has to lie uncompressed in the part to be found. The replacement has the same
        // five bytes of length, so a check of the length alone would not notice it.
        var loose = bytes.AsSpan().IndexOf("loose"u8);
        File.WriteAllBytes(part, [.. bytes[..loose], .. "LOOSE"u8, .. bytes[(loose + 5)..]]);

        Assert.Equal("loose", File.ReadAllText(Bake("a", typeof(Sample)).Find("notes/a.txt")!));
        Assert.Equal(bytes, File.ReadAllBytes(part));
    }

    /// <summary>
    /// A stored file that no longer holds what its name is the hash of, cut short or overwritten, is not served from the
    /// index but stored again, though the parts that it was packed from are whole.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADamagedStoredFileIsStoredAgain(bool cutShort)
    {
        const string Index = "index.json";
        var cache = new BakeCache(Path.Combine(folder.FullName, "a"));
        var whole = Bakery.Bake([typeof(Sample)], cache, Index);
        // Distinct matters: a file listed under two names would otherwise be inverted twice, which
        // restores it and leaves nothing damaged.
        foreach (var file in whole.Files.Values.Distinct())
        {
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, cutShort ? bytes[..^1] : [.. bytes.Select(value => (byte)~value)]);
        }

        var again = Bakery.Bake([typeof(Sample)], cache, Index);
        Assert.Equal("loose", File.ReadAllText(again.Find("notes/a.txt")!));
        Assert.NotNull(again.OpenBundle("things").Load<Mesh>("ROCK"));
        Assert.All(again.Files.Values, file => Assert.True(BakeCache.Holds(file)));
    }

    [Fact]
    public void FaultsAreReportedAndTheRestIsBaked()
    {
        var baked = Bake("a", typeof(Sample), typeof(Faulty));
        Assert.Contains(baked.Faults, fault => fault.StartsWith("Faulty.Throws failed"));
        Assert.Contains(baked.Faults, fault => fault.StartsWith("things/rock.txt is defined in"));
        Assert.NotNull(baked.OpenBundle("sound_ui").Load<Sound>("bang"));
    }

    [Theory]
    [InlineData("in a helper", true)]
    [InlineData("in a lambda", true)]
    [InlineData("in a table!", true)]
    [InlineData("in override", true)]
    [InlineData("not reached", false)]
    public void ARecipeIsBakedAgainOnlyWhenCodeThatItReachesChanges(string literal, bool bakedAgain)
    {
        // Literals used by code are stored as UTF-16 in the assembly, while the InlineData
        // arguments are UTF-8, so the search hits the code's copy. Changing one character keeps
        // the length and thus the layout valid.
        var original = File.ReadAllBytes(typeof(Reach).Assembly.Location);
        var edited = original.ToArray();
        edited[original.AsSpan().IndexOf(Encoding.Unicode.GetBytes(literal))] = (byte)'X';
        Assert.Equal(bakedAgain, Fingerprint(original) != Fingerprint(edited));

        // Loading from bytes gives each image its own assembly, so the edited code is what gets
        // read. A new Fingerprints each time keeps results from carrying over.
        static string Fingerprint(byte[] assembly) =>
            new Fingerprints().Of(Assembly.Load(assembly).GetType(typeof(Reach).FullName!)!.GetMethod(nameof(Reach.Recipes))!);
    }

    /// <summary>
    /// Each builder is paired with its expected volume. The L shape has area 3 and depth 1, hence
    /// 3; listed the other way round and mirrored beside itself, it gives 6.
    /// </summary>
    public static TheoryData<Func<Model>, float> Solids => new()
    {
        { () => Shape.Box(1, 2, 3).Scale(-1, 1, 1), 6 },
        { () => Shape.Hull(0, (2, 1, 1), (-2, 1, 1)), 4 },
        { () => Shape.Hull(1, (0, 2, 2), (3, 0, 0)), 2 },
        { () => Shape.Extrude(1, (0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)).At(5, 5, 5), 3 },
        { () => Shape.Extrude(1, (0, 2), (1, 2), (1, 1), (2, 1), (2, 0), (0, 0)).At(1, 0, 0).Mirror(), 6 },
        { () => Shape.Strut(new(1, 1, 1), new(1, 1, 4), 1), 6 },
    };

    [Theory]
    [MemberData(nameof(Solids), DisableDiscoveryEnumeration = true)]
    public void SolidsAreClosedAndFaceOutward(Func<Model> solid, float volume)
    {
        // Sums the signed tetrahedra between the origin and each triangle, six times the volume.
        // For a closed surface the position cancels out, so a hole shows in a solid moved away
        // from the origin, and inverted winding turns the sum negative.
        var triangles = solid().Corners.Chunk(3).ToList();
        Assert.Equal(volume, triangles.Sum(t => Vector3.Dot(t[0].Position, Vector3.Cross(t[1].Position, t[2].Position))) / 6,
            0.001f);
        // The stored normal must agree with the winding. The strict comparison also refuses
        // triangles without area.
        Assert.All(triangles, t =>
            Assert.True(Vector3.Dot(t[0].Normal,
                Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) > 0));
    }

    /// <summary>
    /// Within one test, repeating a cache name gives a warm bake and a new name a cold one.
    /// </summary>
    BakedContent Bake(string cache, params Type[] sources) => Bakery.Bake(sources, new(Path.Combine(folder.FullName, cache)));
}
