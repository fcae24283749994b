using System.Collections.Concurrent;

namespace Halden.Engine;

/// <summary>The frame loop. The host calls <see cref="Tick"/> once a frame, from one thread.</summary>
public static class Loop
{
    static readonly HookList fixedSteps = new(Hook.FixedStep), updates = new(Hook.Update),
        lateUpdates = new(Hook.LateUpdate), afterRenders = new(Hook.AfterRender);
    static readonly Queue<Behaviour> unstarted = [];
    static readonly Queue<Node> doomed = [];
    static float unstepped;
    static Vector2 laidOutFor;

    /// <summary>Calls for the start of the next frame; the one thing here that other threads may touch.</summary>
    public static ConcurrentQueue<Action> Inbox { get; } = [];

    /// <summary>Draws the frame; none when headless.</summary>
    public static Action? Render { get; set; }

    /// <summary>Frames a second that the host should hold.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by <see cref="Quit"/>; the host then calls <see cref="Shutdown"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    public static void Tick()
    {
        Clock.Advance();
        for (var count = Inbox.Count; count > 0 && Inbox.TryDequeue(out var posted); count--) Log.Guard(posted);
        Network.Poll();
        Scenes.Advance();
        RunStarts();
        Log.Guard(FollowTheWindow);
        Log.Guard(Pointer.Update);
        Gestures.Advance();
        RunFixedSteps();
        RunStarts();
        updates.Run();
        Job.RunDue();
        Timers.RunDue();
        TweenGroup.AdvanceAll();
        RunStarts();
        lateUpdates.Run();
        RunStarts();
        CameraBrain.AdvanceAll();
        Log.Guard(Box.ArrangePending);
        Log.Guard(UiRect.UpdateAllAnchors);
        Audio.Advance();
        if (Render is not null) Log.Guard(Render);
        Panel.ReleaseHeldBack();
        Renderer.ReleaseHeldBack();
        afterRenders.Run();
        Job.RunEndOfFrame();
        while (doomed.TryDequeue(out var node)) node.DestroyNow();
        Input.EndFrame();
        Storage.WriteChanges();
    }

    /// <summary>
    /// Lays the interface out again at once when the window has taken a new size, before the pointer looks at it: the
    /// pointer is in the new window's pixels already, and a press on the layout of the old size went astray.
    /// </summary>
    static void FollowTheWindow()
    {
        if (Screen.Size == laidOutFor) return;
        laidOutFor = Screen.Size;
        ScreenBox.FollowTheWindow();
        UiRect.UpdateAllAnchors();
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Tells every behaviour that the game ends, then destroys everything.</summary>
    public static void Shutdown()
    {
        Broadcast(Hook.Quit);
        Scenes.DestroyAll();
        Storage.Flush();
    }

    internal static void Doom(Node node) => doomed.Enqueue(node);

    internal static void Enlist(Behaviour behaviour, int overridden)
    {
        if (!behaviour.HasStarted) unstarted.Enqueue(behaviour);
        fixedSteps.Enlist(behaviour, overridden);
        updates.Enlist(behaviour, overridden);
        lateUpdates.Enlist(behaviour, overridden);
        afterRenders.Enlist(behaviour, overridden);
    }

    static void RunStarts()
    {
        while (unstarted.TryDequeue(out var behaviour)) behaviour.StartOnce();
    }

    static void RunFixedSteps()
    {
        var frameDelta = Clock.Delta;
        Clock.Delta = Clock.FixedDelta;
        for (unstepped += frameDelta; unstepped >= Clock.FixedDelta; unstepped -= Clock.FixedDelta)
        {
            fixedSteps.Run();
            Job.RunFixedStep();
        }
        Clock.Delta = frameDelta;
    }

    static void Broadcast(Hook hook)
    {
        foreach (var behaviour in Scenes.FindAll<Behaviour>())
            if (behaviour.IsRunning) behaviour.Call(hook);
    }
}
