/*
 * Keeps pending calls in one list, which RunDue walks by index while the actions it runs may add
 * or cancel timers. Cancel therefore only clears the action, and RunDue removes the entry after
 * its pass. A timer runs at most once a frame, and not in the frame that added it.
 */
using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>Delayed and repeating calls on scaled time. They end with their owner, but not when it goes inactive.</summary>
static class Timers
{
    record struct Timer(Node Owner, Action? Action, double Due, float Interval, int Frame);

    static readonly List<Timer> timers = [];

    public static void Add(Node owner, Action action, float delay, float interval) =>
        timers.Add(new(owner, action, Clock.PreciseTime + delay, interval, Clock.Frame));

    public static bool Has(Node owner, Action action)
    {
        foreach (ref var timer in CollectionsMarshal.AsSpan(timers))
            if (ReferenceEquals(timer.Owner, owner) && timer.Action == action) return true;
        return false;
    }

    /// <summary>
    /// A null action cancels all the owner's timers.
    /// </summary>
    public static void Cancel(Node owner, Action? action)
    {
        foreach (ref var timer in CollectionsMarshal.AsSpan(timers))
            if (ReferenceEquals(timer.Owner, owner) && (action is null || timer.Action == action)) timer.Action = null;
    }

    public static void RunDue()
    {
        var now = Clock.PreciseTime;
        for (int i = 0, count = timers.Count; i < count; i++)
        {
            var timer = timers[i];
            if (timer.Action is null || timer.Owner.IsDestroyed || timer.Due > now || timer.Frame == Clock.Frame) continue;
            // Stored before the call, so that the action can cancel its own repeat. With an
            // interval of 0.5, a call due at 1 but run at 3 is next due at 3, not 1.5.
            timers[i] = timer.Interval > 0
                ? timer with { Due = Math.Max(timer.Due + timer.Interval, now), Frame = Clock.Frame }
                : timer with { Action = null };
            Log.Guard(timer.Action, timer.Owner);
        }
        timers.RemoveAll(static timer => timer.Action is null || timer.Owner.IsDestroyed);
    }
}
