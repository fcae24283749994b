using System.Runtime;

namespace Halden.Desktop;

/// <summary>
/// Collects the young generations in a frame that made next to nothing and in which nothing moves that the player follows
/// (<see cref="Motion"/>), once enough has been made since the last collection. Left to itself, the collector waits until
/// its budget of some 16 MB is spent, which is mostly within a frame that builds a screen: it then moves on all that the
/// last ten or so screens keep, 6 to 8 MB, and pauses that frame 10 to 35 ms. Collected while the game rests, it moves on
/// what one screen keeps, for a millisecond or a few, while the renderer's threads fill in the frame just sent: once a
/// popup has grown in, not while it does; and the next screen that opens starts with the whole budget.
/// </summary>
public sealed class RestingCollector(RestingCollector.Heap heap)
{
    /// <summary>A frame that allocated no more than this is building nothing.</summary>
    public const long QuietFrame = 64 * 1024;

    /// <summary>The quiet frames in a row after which the game rests: the first may only be waiting for an answer.</summary>
    public const int RestingFrames = 3;

    /// <summary>
    /// A collection pays once the youngest generation holds this much that the collector hasn't looked at, or the next
    /// holds this much that it has moved on: what a scene's load leaves there would otherwise be moved on at once, in
    /// whichever frame the next generation's budget runs out.
    /// </summary>
    public const long Worthwhile = 1024 * 1024, ManyMovedOn = 2 * Worthwhile;

    /// <summary>
    /// Once this much is new, a quiet frame collects even while something moves: screens opened one after the other, or a
    /// list scrolled for long, would otherwise leave the heap's own budget to run out in a frame that builds one.
    /// </summary>
    public const long Overdue = 8 * Worthwhile;

    /// <summary>What the collector is told of the heap, and how it collects.</summary>
    /// <param name="Allocated">Bytes allocated so far, by every thread.</param>
    /// <param name="Collections">Collections of the youngest generation so far, of any generation.</param>
    /// <param name="OlderHeld">Bytes in the next generation after the last collection.</param>
    public sealed record Heap(Func<long> Allocated, Func<int> Collections, Func<long> OlderHeld, Action<int> Collect)
    {
        public static Heap Runtime { get; } = new(
            () => GC.GetTotalAllocatedBytes(), () => GC.CollectionCount(0),
            () => GC.GetGCMemoryInfo(GCKind.Ephemeral).GenerationInfo[1].SizeAfterBytes, Aside.Collect);
    }

    /// <summary>
    /// Collects on a thread of its own, for which the game's threads stop only while the collector works. A young
    /// collection that finds the oldest generation's budget spent starts that one in the background too, and the thread
    /// that asked for it was held 22 to 28 ms more than the pause: on the drawing thread, in a popup's first opening. One
    /// collection at a time: what is asked for while one is under way is left out, and the next frame sees it done.
    /// </summary>
    static class Aside
    {
        static readonly AutoResetEvent asked = new(false);
        static int wanted = -1;

        static Aside() => new Thread(Run) { IsBackground = true, Name = "Resting collector" }.Start();

        public static void Collect(int generation)
        {
            if (Interlocked.CompareExchange(ref wanted, generation, -1) == -1) asked.Set();
        }

        static void Run()
        {
            while (asked.WaitOne())
            {
                GC.Collect(Volatile.Read(ref wanted), GCCollectionMode.Forced, blocking: true);
                Volatile.Write(ref wanted, -1);
            }
        }
    }

    long allocated = heap.Allocated(), sinceCollected, olderHeld;
    int collections = heap.Collections(), quiet;

    /// <summary>
    /// Collects the game's own heap, whose oldest generation is then collected only beside the game, unless memory runs
    /// short: a collection of it that stops the game, which the collector would otherwise make now and then to compact it,
    /// marks the whole heap and paused a young collection that it came with 25 to 35 ms.
    /// </summary>
    public RestingCollector() : this(Heap.Runtime) => GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

    /// <param name="moving">Whether something moves in this frame that the player follows.</param>
    public void AfterFrame(bool moving)
    {
        var now = heap.Allocated();
        var made = now - allocated;
        allocated = now;
        if (heap.Collections() != collections) Collected();
        sinceCollected += made;
        quiet = made <= QuietFrame ? quiet + 1 : 0;
        if (quiet < RestingFrames || (moving && sinceCollected < Overdue)
            || (sinceCollected < Worthwhile && olderHeld < ManyMovedOn)) return;
        heap.Collect(olderHeld < ManyMovedOn ? 0 : 1);
        Collected();
    }

    void Collected()
    {
        (collections, sinceCollected) = (heap.Collections(), 0);
        olderHeld = heap.OlderHeld();
    }
}
