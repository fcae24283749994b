namespace Halden.Desktop;

/// <summary>
/// Spare threads that share out the parts of a job with the thread that runs it, allocating nothing. Each part is taken by
/// whoever comes first, the calling thread included, so a helper that a busy machine leaves waiting holds nothing up.
/// </summary>
sealed class Crew
{
    readonly SemaphoreSlim wake = new(0);
    readonly int[] taken;
    readonly int helpers;
    Action<int>? part;
    int run, published, finished;

    public Crew(int parts, int helpers)
    {
        (taken, this.helpers) = (new int[parts], helpers);
        for (var i = 0; i < helpers; i++) new Thread(Help) { IsBackground = true, Name = "Glow" }.Start();
    }

    public int Parts => taken.Length;

    /// <summary>Runs the action once for each part, from 0 to <see cref="Parts"/>, and returns once all are done.</summary>
    public void Run(Action<int> action)
    {
        (part, finished) = (action, 0);
        // A part is taken by turning its mark from the run before to this one: a helper that wakes for a run already over
        // can take nothing.
        Volatile.Write(ref published, ++run);
        if (helpers > 0) wake.Release(helpers);
        Take(run);
        var spin = new SpinWait();
        while (Volatile.Read(ref finished) < taken.Length) spin.SpinOnce();
    }

    void Take(int which)
    {
        for (var i = 0; i < taken.Length; i++)
        {
            if (Interlocked.CompareExchange(ref taken[i], which, which - 1) != which - 1) continue;
            part!(i);
            Interlocked.Increment(ref finished);
        }
    }

    void Help()
    {
        while (true)
        {
            wake.Wait();
            Take(Volatile.Read(ref published));
        }
    }
}
