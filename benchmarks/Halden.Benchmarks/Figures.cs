using System.Diagnostics;

namespace Halden.Benchmarks;

/// <summary>Takes medians, and prints one line a figure.</summary>
static class Figures
{
    public const int WarmUpFrames = 60, Samples = 120;

    /// <summary>What was printed, by name, for the limits to be checked against at the end.</summary>
    public static Dictionary<string, double> Printed { get; } = [];

    public static void Print(string name, double value, string unit)
    {
        Printed[name] = value;
        Console.WriteLine($"{name} {value:0.##} {unit}");
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(Action work, int warmUp = WarmUpFrames)
    {
        for (var i = 0; i < warmUp; i++) work();
        return Median([.. Enumerable.Range(0, Samples).Select(_ => Milliseconds(work))]);
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN
            : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
