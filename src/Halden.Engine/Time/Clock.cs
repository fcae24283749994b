namespace Halden.Engine;

/// <summary>Frame time, real time and the wall clock, all from one provider.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall counts as at most this much frame time.</summary>
    const float LongestFrame = 1 / 3f;

    const double FirstInstant = 0.001;

    static long? origin;

    public static TimeProvider Provider { get; set; } = TimeProvider.System;
    public static float TimeScale { get; set; } = 1;
    public static int Frame { get; private set; }

    /// <summary>Scaled seconds of this frame; during a fixed step, <see cref="FixedDelta"/>.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the start.</summary>
    public static float Time => (float)PreciseTime;

    /// <summary>Real seconds from the start to this frame; always above 0.</summary>
    public static float RealTime => (float)PreciseRealTime;

    public static double PreciseTime { get; private set; }
    public static double PreciseRealTime { get; private set; } = FirstInstant;
    /// <summary>Real seconds from the start to this very moment, within the frame.</summary>
    public static double LiveRealTime => origin is { } start ? FirstInstant + Provider.GetElapsedTime(start).TotalSeconds : FirstInstant;

    public static DateTimeOffset UtcNow => Provider.GetUtcNow();
    public static DateTimeOffset LocalNow => Provider.GetLocalNow();

    internal static void Advance()
    {
        origin ??= Provider.GetTimestamp();
        var now = FirstInstant + Provider.GetElapsedTime(origin.Value).TotalSeconds;
        UnscaledDelta = Math.Min((float)(now - PreciseRealTime), LongestFrame);
        Delta = UnscaledDelta * TimeScale;
        PreciseRealTime = now;
        PreciseTime += Delta;
        Frame++;
    }
}

/// <summary>Time that passes only when told to, for tests and benchmarks.</summary>
public sealed class VirtualTime(DateTimeOffset start) : TimeProvider
{
    long ticks;

    public VirtualTime() : this(new DateTimeOffset(2030, 3, 5, 12, 0, 0, TimeSpan.Zero)) { }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
    public override long GetTimestamp() => Interlocked.Read(ref ticks);
    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());
}
