using Halden.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Halden.Engine.Tests;

/// <summary>
/// A fresh engine on a virtual clock. An error that is still in <see cref="Errors"/> at the end fails the test.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const double FrameTime = 1 / 50.0;

    protected EngineTest(params System.Reflection.Assembly[] resetToo)
    {
        Statics.Reset(resetToo);
        Clock.Provider = Time;
        Dice.Seed(1);
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error) Errors.Add(message);
        };
        Loop.Tick();
    }

    protected VirtualTime Time { get; } = new();
    protected List<string> Errors { get; } = [];

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(FrameTime);
            Loop.Tick();
        }
    }

    protected void Seconds(double seconds) => Frames((int)Math.Ceiling(seconds / FrameTime));

    public virtual void Dispose() => Assert.True(Errors.Count == 0, string.Join('\n', Errors));
}
