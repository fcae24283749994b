using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>Which of the device's copies the cache lets go of, on a clock of its own, with each picture's size its width.</summary>
public class GpuCacheTests
{
    sealed class Copy : GpuResource
    {
        public bool Disposed { get; private set; }

        public override void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Pictures of 10, 20 and 30 bytes drawn at 0, 2 and 4 seconds, and the first again at 5: those that the cache still
    /// holds after a frame at the time given.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 10_000, "10 20 30")] // within the budget, what rests stays for the whole rest
    [InlineData(long.MaxValue, 33_000, "10 30")]
    [InlineData(45, 17_000, "10 30")] // over it, the longest rested goes once it has rested a while
    [InlineData(25, 19_500, "10")] // and the next, until the rest fit
    [InlineData(5, 16_500, "10 20 30")] // a picture drawn a moment ago stays, over the budget or not
    public void RestingCopiesGoAfterTheRestOrSoonerOverTheBudget(long budget, long frameAt, string kept)
    {
        var now = 0L;
        var cache = new GpuCache<Texture, Copy>(_ => new Copy(), texture => texture.Width, budget, () => now);
        Texture[] pictures = [new(10, 1), new(20, 1), new(30, 1)];
        List<Copy> copies = [];
        foreach (var (picture, at) in pictures.Zip((long[])[0, 2_000, 4_000]))
        {
            Frame(at);
            copies.Add(cache[picture]);
        }
        Frame(5_000);
        _ = cache[pictures[0]];
        Frame(frameAt);

        var held = cache.Held;
        var letGo = cache.Sweep();
        Assert.Equal(kept, string.Join(" ", pictures.Where(cache.Holds).Select(picture => picture.Width)));
        Assert.Equal(pictures.Where(cache.Holds).Sum(picture => picture.Width), cache.Held);
        Assert.Equal(held - cache.Held, letGo);
        Assert.All(pictures.Zip(copies), pair => Assert.Equal(!cache.Holds(pair.First), pair.Second.Disposed));

        // The frame before the time given ends with a sweep, which takes the new frame's time.
        void Frame(long at)
        {
            now = at;
            cache.Sweep();
        }
    }

    /// <summary>
    /// A picture that arrives over the budget after seconds undrawn, as a scene's first frame after a load does, takes the
    /// place of one that rested, not of one drawn in the same frame.
    /// </summary>
    [Fact]
    public void ANewCopyOverTheBudgetTakesThePlaceOfOneThatRested()
    {
        var now = 0L;
        var cache = new GpuCache<Texture, Copy>(_ => new Copy(), texture => texture.Width, budget: 30, () => now);
        Texture[] pictures = [new(10, 1), new(20, 1), new(30, 1)];
        var copies = pictures[..2].Select(picture => cache[picture]).ToList();
        now = 1_000;
        cache.Sweep();
        _ = cache[pictures[0]];
        cache.Sweep();

        now = 17_000;
        _ = cache[pictures[0]];
        _ = cache[pictures[2]];
        Assert.Equal([true, false, true], pictures.Select(cache.Holds));
        Assert.True(copies[1].Disposed);
        Assert.Equal(40, cache.Held);
        Assert.Equal(20, cache.Sweep());
    }
}
