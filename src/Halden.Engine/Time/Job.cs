/*
 * Advances iterators that yield waits. Start runs a job at once to its first pause; after that the
 * frame loop resumes it through RunDue, RunFixedStep or RunEndOfFrame, depending on the kind of
 * wait. Nested steps sit on a stack, and the top one runs. A stopped job stays in the shared list
 * until RunDue sweeps it out.
 */
namespace Halden.Engine;

/// <summary>A resumable procedure that the frame loop advances. See <see cref="Behaviour.StartJob"/>.</summary>
[Transient]
public sealed class Job : IOperation
{
    static readonly List<Job> running = [];
    static readonly Queue<Job> atEndOfFrame = [];

    readonly Behaviour owner;
    readonly Type origin;
    readonly Stack<IEnumerator<Wait>> stack = [];
    Wait wait;
    double due;
    int pausedOnFrame;

    internal Job(Behaviour owner, IEnumerable<Wait> steps)
    {
        (this.owner, origin) = (owner, steps.GetType());
        stack.Push(steps.GetEnumerator());
    }

    /// <summary>The iterator method's name, which the compiler puts between angle brackets in the name of its class.</summary>
    public string Name => field ??= origin.Name.Split('<', '>') is [_, var method, ..] ? method : origin.Name;

    public bool IsDone { get; private set; }

    bool PausedEarlier => pausedOnFrame < Clock.Frame;

    /// <summary>
    /// Fixed-step and end-of-frame waits are never due here, so RunDue passes over them and leaves
    /// them to their own runners.
    /// </summary>
    bool IsDue => wait.Kind switch
    {
        Wait.Kinds.Frame => PausedEarlier,
        Wait.Kinds.Seconds => PausedEarlier && Clock.PreciseTime >= due,
        Wait.Kinds.RealSeconds => PausedEarlier && Clock.PreciseRealTime >= due,
        Wait.Kinds.Until => ((Func<bool>)wait.Subject!)(),
        Wait.Kinds.Operation => ((IOperation)wait.Subject!).IsDone,
        _ => false,
    };

    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
    }

    internal void Start()
    {
        running.Add(this);
        Resume(onlyIfDue: false);
    }

    internal static void RunDue()
    {
        // The count is taken first: a job started during this pass has already run to its first
        // pause.
        for (int i = 0, count = running.Count; i < count; i++) running[i].Resume(onlyIfDue: true);
        running.RemoveAll(static job => job.IsDone);
    }

    internal static void RunFixedStep()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            // A job that yields another fixed-step wait is marked with this frame, so it sits out
            // the frame's remaining steps.
            if (running[i] is not { IsDone: false, PausedEarlier: true, wait.Kind: Wait.Kinds.FixedStep } job) continue;
            // A zero-delay timer set together with this wait comes first.
            Timers.RunDue();
            job.Resume(onlyIfDue: false);
        }
    }

    internal static void RunEndOfFrame()
    {
        // A job that waits for the end of the frame again is queued beyond this count, for the
        // next call.
        for (var count = atEndOfFrame.Count; count > 0; count--) atEndOfFrame.Dequeue().Resume(onlyIfDue: false);
    }

    void Resume(bool onlyIfDue)
    {
        try
        {
            if (IsDone || (onlyIfDue && !IsDue)) return;
            while (!IsDone && Step()) { }
        }
        catch (Exception exception)
        {
            // An exception, even one from an Until condition, ends this job alone.
            Stop();
            Log.Exception(exception, owner);
        }
    }

    /// <summary>Runs to the next yield; true if the job can go on at once.</summary>
    bool Step()
    {
        if (!stack.Peek().MoveNext())
        {
            // Finished inner steps hand over to the outer ones within the same Resume.
            stack.Pop();
            if (stack.Count == 0) Stop();
            return true;
        }
        (wait, pausedOnFrame) = (stack.Peek().Current, Clock.Frame);
        // Seconds(0.5) at time 10 is due at 10.5; Seconds(0) still pauses until a later frame,
        // through PausedEarlier.
        due = wait.Duration + (wait.Kind == Wait.Kinds.RealSeconds ? Clock.PreciseRealTime : Clock.PreciseTime);
        if (wait.Kind == Wait.Kinds.EndOfFrame) atEndOfFrame.Enqueue(this);
        if (wait.Kind != Wait.Kinds.Steps) return IsDue;
        stack.Push(((IEnumerable<Wait>)wait.Subject!).GetEnumerator());
        return true;
    }
}
