using System.Diagnostics.Tracing;

namespace Halden.Benchmarks;

/// <summary>
/// The runtime's collection events ("--collections"): each collection's generation, whether the game asked for it or why
/// the collector started it, what it moved on out of each generation, the sizes it left, what it found through each kind
/// of root (the references from older generations among them), the objects pinned, kept for their finalisers and held by
/// handles, the youngest generation's budget after it, the machine's memory load (past its high mark the collector
/// compacts the oldest generation too), and how long it paused the game: stopping the other threads, collecting, and
/// starting them again.
/// </summary>
sealed class Collections : EventListener
{
    const int Start = 1, End = 2, RestartEnd = 3, HeapStats = 4, SuspendEnd = 8, SuspendBegin = 9,
        Marked = 202, GlobalHistory = 205, Induced = 1;
    static readonly string[] Kinds = ["blocking", "in the background", "beside one in the background"];
    static readonly string[] Roots = ["stack", "finalisers", "handles", "older", "sized", "overflow", "dependent", "new finalisers"];
    static readonly string[] Reasons = ["its young budget spent", "asked for", "memory low", "empty", "its large budget spent",
        "no room for the young", "no room for the large", "asked for if due", "stress", "memory low, blocking", "asked for compacted",
        "the host's memory low", "memory load high", "the host's memory low, blocking", "tuning for the young",
        "tuning for the large", "stepping", "asked for aggressively"];

    readonly Lock gate = new();
    readonly List<string> ended = [];
    readonly Dictionary<int, ulong> marked = [];
    string current = "";
    DateTime suspended, stopped, collected;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Informational, (EventKeywords)1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        var values = e.Payload!;
        lock (gate)
            switch (e.EventId)
            {
                case SuspendBegin:
                    suspended = e.TimeStamp;
                    break;
                case SuspendEnd:
                    stopped = e.TimeStamp;
                    break;
                case Start:
                    marked.Clear();
                    var reason = Convert.ToInt32(values[2]);
                    current = $"gen{values[1]} {Kinds[Convert.ToInt32(values[3])]}, {(reason == Induced ? "asked for" : $"of itself ({Reasons.ElementAtOrDefault(reason) ?? $"{reason}"})")}";
                    break;
                case Marked:
                    var root = Convert.ToInt32(values[2]);
                    marked[root] = marked.GetValueOrDefault(root) + Convert.ToUInt64(values[3]);
                    break;
                case End:
                    collected = e.TimeStamp;
                    break;
                case HeapStats:
                    current += $", moved on {Mb(values[1]):0.0}/{Mb(values[3]):0.0}/{Mb(values[5]):0.0} MB, "
                        + $"left {Mb(values[0]):0.0}/{Mb(values[2]):0.0}/{Mb(values[4]):0.0}/{Mb(values[6]):0.0} MB, found through "
                        + string.Join(", ", marked.Where(found => found.Value > 0)
                            .Select(found => $"{Roots.ElementAtOrDefault(found.Key) ?? $"{found.Key}"} {found.Value / 1e6:0.0}"))
                        + $"; {values[10]} pinned, {values[9]} kept for finalisers, {values[12]} handles";
                    break;
                case GlobalHistory:
                    current += $", budget {Mb(values[0]):0.0} MB, memory load {values[8]} %";
                    break;
                case RestartEnd when current.Length > 0:
                    ended.Add($"{current}; paused {Ms(suspended, e.TimeStamp):0.0} ms (stopping {Ms(suspended, stopped):0.0}, "
                        + $"collecting {Ms(stopped, collected):0.0}, starting {Ms(collected, e.TimeStamp):0.0})");
                    current = "";
                    break;
            }

        static double Mb(object? bytes) => Convert.ToDouble(bytes) / 1e6;
        static double Ms(DateTime from, DateTime to) => (to - from).TotalMilliseconds;
    }

    /// <summary>The collections that have ended since the last call.</summary>
    public List<string> Take()
    {
        // The events come on a thread of their own, a little later.
        Thread.Sleep(50);
        lock (gate)
        {
            var taken = ended.ToList();
            ended.Clear();
            return taken;
        }
    }
}
