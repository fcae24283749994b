using System.Diagnostics;

namespace Halden.Benchmarks;

/// <summary>Takes medians, and prints one line a figure.</summary>
static class Figures
{
    public const int WarmUpFrames = 60, Samples = 120;

    public static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.##} {unit}");

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(Action work, int warmUp = WarmUpFrames)
    {
        for (var i = 0; i < warmUp; i++) work();
        return Enumerable.Range(0, Samples).Select(_ => Milliseconds(work)).Order().ElementAt(Samples / 2);
    }
}
