using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

public class RestingCollectorTests
{
    const long K = 1024, M = K * K;

    /// <summary>
    /// Each frame allocates so much (a negative number: the heap's own collection comes first, leaving that much in the next
    /// generation); the generation collected after each frame, or -1.
    /// </summary>
    [Theory]
    // A screen built in a frame is collected on the third quiet frame after it, and only once.
    [InlineData(new[] { 2 * M, 0, 10 * K, 0, 0, 0 }, new[] { -1, -1, -1, 0, -1, -1 })]
    // Frames that each allocate a little more than a quiet frame's share are busy, however much they come to.
    [InlineData(new[] { 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K, 100 * K },
        new[] { -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1 })]
    // Too little made to be worth a collection.
    [InlineData(new[] { 900 * K, 0, 0, 0, 0 }, new[] { -1, -1, -1, -1, -1 })]
    // What the heap collected itself needn't be collected again; what it moved on in bulk is, though little is new.
    [InlineData(new[] { 2 * M, -1 * M, 0, 0, 0 }, new[] { -1, -1, -1, -1, -1 })]
    [InlineData(new[] { 2 * M, -3 * M, 0, 0, 0, 0 }, new[] { -1, -1, -1, 1, -1, -1 })]
    public void CollectsOnlyAtRestAndOnlyWhatIsWorthIt(long[] frames, int[] collected) =>
        Assert.Equal(collected, Collections(frames, moving: new bool[frames.Length]));

    /// <summary>Frames marked 1 move something that the player follows, as a popup that grows in.</summary>
    [Theory]
    // A popup that grows in for a while after it was built is collected in the first frame that stands still.
    [InlineData(new[] { 2 * M, 0, 0, 0, 0, 0, 0 }, new[] { 1, 1, 1, 1, 1, 0, 0 }, new[] { -1, -1, -1, -1, -1, 0, -1 })]
    // What the heap moved on in bulk waits as well.
    [InlineData(new[] { 2 * M, -3 * M, 0, 0, 0, 0 }, new[] { 0, 0, 1, 1, 1, 0 }, new[] { -1, -1, -1, -1, -1, 1 })]
    // So much made one screen after another that the heap would soon collect it in a busy frame: collected while it moves.
    [InlineData(new[] { 5 * M, 0, 0, 0, 4 * M, 0, 0, 0 }, new[] { 1, 1, 1, 1, 1, 1, 1, 1 }, new[] { -1, -1, -1, -1, -1, -1, -1, 0 })]
    public void WaitsForWhatMovesUnlessItIsOverdue(long[] frames, int[] moving, int[] collected) =>
        Assert.Equal(collected, Collections(frames, [.. moving.Select(frame => frame == 1)]));

    static List<int> Collections(long[] frames, bool[] moving)
    {
        var (allocated, collections, olderHeld, generations) = (0L, 0, 0L, new List<int>());
        var collector = new RestingCollector(new(() => allocated, () => collections, () => olderHeld, generation =>
        {
            generations.Add(generation);
            (collections, olderHeld) = (collections + 1, generation == 0 ? olderHeld + 256 * K : 0);
        }));
        foreach (var (frame, moves) in frames.Zip(moving))
        {
            if (frame < 0) (collections, olderHeld) = (collections + 1, -frame);
            else allocated += frame;
            var before = generations.Count;
            collector.AfterFrame(moves);
            if (generations.Count == before) generations.Add(-1);
        }
        return generations;
    }
}

public class MotionOnThePlanetTests
{
    /// <summary>
    /// A resting planet or map leaves the collector frames to rest in: what moves there for ever, or comes back now and then
    /// (the mission guide's glint), stands still at least half the time.
    /// </summary>
    [Fact]
    public void TheHomePlanetAndTheMapComeToRest()
    {
        using var game = Game.OnHomePlanet();
        game.Play(3);
        Assert.InRange(FollowedFrames(game, 60), 0, 30);
        game.OpenMap().Play(3);
        Assert.InRange(FollowedFrames(game, 60), 0, 30);
    }

    static int FollowedFrames(Game game, int frames)
    {
        var followed = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            game.Frames();
            if (Motion.IsFollowed) followed++;
        }
        return followed;
    }
}
