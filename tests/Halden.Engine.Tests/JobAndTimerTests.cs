/*
 * Checks when jobs and timers started on a behaviour run, stand still and end. Each test starts
 * them on one spawned host and steps the virtual clock in frames of 0.02 s. It then compares the
 * texts that Steps and Ring have left in calls, whose order is the order of events.
 */
namespace Halden.Engine.Tests;

public sealed class JobAndTimerTests : EngineTest
{
    sealed class Host : Behaviour;

    readonly List<string> calls = [];
    readonly Host host = new();

    public JobAndTimerTests() => SceneObject.Spawn("host").Add(host);

    IEnumerable<Wait> Steps(string name, Wait wait)
    {
        calls.Add($"{name} began");
        yield return wait;
        calls.Add($"{name} ended");
    }

    void Ring() => calls.Add("ring");

    [Fact]
    public void AJobRunsToItsFirstWaitAtOnceAndNestedStepsEndWithoutDelay()
    {
        var job = host.StartJob(Steps("outer", Wait.For(Steps("inner", Wait.Seconds(0.1f)))));
        // Four frames make 0.08 s, short of the 0.1 s wait; two more pass it, and both jobs must
        // end by then.
        Frames(4);
        Assert.Equal(["outer began", "inner began"], calls);
        Frames(2);
        Assert.Equal(["inner ended", "outer ended"], calls[2..]);
        Assert.True(job.IsDone);
    }

    [Fact]
    public void ScaledWaitsStandStillWhileRealOnesGoOn()
    {
        Clock.TimeScale = 0;
        host.StartJob(Steps("scaled", Wait.Seconds(0.1f)));
        host.StartJob(Steps("real", Wait.RealSeconds(0.1f)));
        Seconds(1);
        Assert.Equal(["real ended"], calls[2..]);
    }

    [Fact]
    public void JobsDieByNameAndWithTheirObjectButTimersGoOn()
    {
        host.StartJob(Steps("named", Wait.Frame));
        // The key is the name of the iterator method, not the text given to it, so "named ended"
        // never appears.
        host.StopJobs(nameof(Steps));
        Frames();
        host.StartJob(Steps("hidden", Wait.Frame));
        host.After(0.1f, Ring);
        host.After(0.1f, Ring);
        host.SetActive(false);
        Seconds(1);
        host.SetActive(true);
        Frames();
        Assert.Equal(["named began", "hidden began", "ring", "ring"], calls);
    }

    [Fact]
    public void AZeroDelayFiresOnALaterFrameButBeforeAFixedStepWait()
    {
        host.StartJob(Steps("fixed", Wait.FixedStep));
        host.After(0, Ring);
        Assert.Equal(["fixed began"], calls);
        Frames(2);
        Assert.Equal(["ring", "fixed ended"], calls[1..]);
    }

    [Fact]
    public void ARepeatingTimerEndsWhenCancelledOrWithItsOwner()
    {
        host.Every(0.05f, 0.1f, Ring);
        // Rings fall at about 0.05, 0.15 and 0.25 s, the three counted at the end; the second
        // timer loses its owner before its first ring.
        Seconds(0.3);
        Assert.True(host.IsScheduled(Ring));
        host.CancelTimer(Ring);
        Assert.False(host.IsScheduled(Ring));
        host.Every(0.1f, 0.1f, Ring);
        host.Object.Destroy();
        Seconds(1);
        Assert.Equal(3, calls.Count);
    }
}
