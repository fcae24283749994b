namespace Halden.Benchmarks;

/// <summary>What each figure may come to, some of them as a multiple of the floor's frame.</summary>
static class Limits
{
    static readonly (string Figure, double Limit, bool OfFloor)[] Table =
    [
        ("ratio.", 3, false), ("logic.", 0.25, true), ("alloc.", 2048, false), ("popup.open", 6, true),
        ("sim.battle", 0.25, true), ("switch.map", 120, true), ("memory.peak", 700, false),
    ];

    /// <summary>Prints the floor of every run together, and each figure that is over its limit.</summary>
    public static void Check(IEnumerable<double> floorFrames)
    {
        var floor = Figures.Median(floorFrames);
        Figures.Print("frame.floor.all", floor, "ms");
        var missed = 0;
        foreach (var (name, value) in Figures.Printed)
            foreach (var (figure, limit, ofFloor) in Table)
            {
                if (!name.StartsWith(figure)) continue;
                var most = ofFloor ? limit * floor : limit;
                if (value <= most) continue;
                Console.WriteLine($"over.{name} {value:0.##} > {most:0.##}");
                missed++;
            }
        Console.WriteLine(missed == 0 ? "limits met" : $"limits missed {missed}");
    }
}
