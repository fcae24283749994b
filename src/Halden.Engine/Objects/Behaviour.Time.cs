namespace Halden.Engine;

partial class Behaviour
{
    [Transient] List<Job>? jobs;

    /// <summary>Runs the steps up to their first wait at once. The job dies when the object goes inactive.</summary>
    public Job StartJob(IEnumerable<Wait> steps)
    {
        var job = new Job(this, steps);
        if (retired || !Object.ActiveInHierarchy)
        {
            Log.Warning($"{this} is inactive and cannot start {job.Name}.");
            job.Stop();
            return job;
        }
        (jobs ??= []).Add(job);
        job.Start();
        return job;
    }

    /// <summary>Stops the jobs that run the named method: <c>StopJobs(nameof(Blink))</c>.</summary>
    public void StopJobs(string method)
    {
        foreach (var job in jobs?.FindAll(job => job.Name == method) ?? []) job.Stop();
    }

    public void StopAllJobs()
    {
        while (jobs is [.., var last]) last.Stop();
    }

    /// <summary>Calls once after scaled seconds, on a later frame, even if the object is inactive by then.</summary>
    public void After(float seconds, Action action) => Timers.Add(this, action, seconds, interval: 0);

    public void Every(float firstDelay, float interval, Action action) => Timers.Add(this, action, firstDelay, interval);
    public bool IsScheduled(Action action) => Timers.Has(this, action);

    /// <summary>Cancels every pending timer of this behaviour that calls the method.</summary>
    public void CancelTimer(Action action) => Timers.Cancel(this, action);

    public void CancelAllTimers() => Timers.Cancel(this, null);

    internal void Forget(Job job) => jobs?.Remove(job);
}
