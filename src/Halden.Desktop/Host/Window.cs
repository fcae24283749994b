using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Halden.Desktop;

/// <summary>
/// The game's window: it feeds the engine input, ticks it and shows its frames. One thread does all of that, but for the
/// wait while a software renderer's frame goes to the screen (see <see cref="ShowsBeside"/>).
/// </summary>
public sealed class Window : IDisposable
{
    public const string NoDisplay = "Halden cannot open a window, because there is no display to show it on.";
    public const string NoGraphics = "Halden cannot draw on this display, because it needs OpenGL 3.3 or later.";

    const int FirstWidth = 1280, FirstHeight = 720;
    const int MinimisedFrameRate = 10;

    /// <summary>How often the display is told that the game is still watched, well within the shortest idle time.</summary>
    const double AwakeSeconds = 20;

    /// <summary>The display's idle timer starts again from nothing (Windows).</summary>
    const uint DisplayRequired = 2;

    /// <summary>The numbers say that there is no OpenGL, no such version of it, or no usable pixel format.</summary>
    static readonly string[] FatalWarnings =
        ["GLFW: Failed to initialize", "GLFW: Error: 65542", "GLFW: Error: 65543", "GLFW: Error: 65545"];

    readonly FramePlan[] frames = [new(), new()];
    int frameIndex;
    readonly WindowInput input = new();
    readonly RestingCollector collector = new();
    long frameStart = Stopwatch.GetTimestamp();
    long awakeAt;

    /// <summary>A frame has been drawn and is yet to be finished and shown.</summary>
    bool drawn;

    /// <summary>The back buffer holds a finished frame that is yet to be shown.</summary>
    bool finishedUnshown;

    /// <summary>Shows the frames beside this thread, where the window allows it; see <see cref="ShowsBeside"/>.</summary>
    Presenter? presenter;

    Window() => Graphics = new GraphicsDevice();

    public GraphicsDevice Graphics { get; }

    public static unsafe Window Open(bool hidden = false)
    {
        if (OperatingSystem.IsLinux()) X11.RequireDisplay();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);

        // Elsewhere a window is measured in real pixels already.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        // Left to itself, the library would stop in its event poll while the window is minimised, and the game with it:
        // no pause, no socket, no clock. Run pauses it instead.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | density;
        Raylib.SetConfigFlags(flags | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(FirstWidth, FirstHeight, "Halden");
        if (!Raylib.IsWindowReady()) throw new StartupException(NoGraphics);
        Raylib.SetWindowMinSize(FirstWidth / 2, FirstHeight / 2);
        FitToScreen();
        Raylib.SetExitKey(KeyboardKey.Null);
        Gl.Load();
        if (OperatingSystem.IsLinux()) X11.CatchLostWindow();
        return new Window();
    }

    /// <summary>
    /// The first size in a screen that can't hold it, such as 1024 by 768, would leave the window's right part off the
    /// screen; it shrinks instead, in its own shape, to nine tenths of the screen, and is centred there.
    /// </summary>
    static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = FirstSize(screenWidth, screenHeight);
        if (width == FirstWidth && height == FirstHeight) return;
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    /// <summary>The window's first size on a screen of that size (none known when either is 0).</summary>
    public static (int Width, int Height) FirstSize(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (screenWidth >= FirstWidth && screenHeight >= FirstHeight))
            return (FirstWidth, FirstHeight);
        var scale = Math.Max(0.5, Math.Min(screenWidth * 0.9 / FirstWidth, screenHeight * 0.9 / FirstHeight));
        return ((int)(FirstWidth * scale), (int)(FirstHeight * scale));
    }

    /// <summary>Plays until the window closes, a signal comes or the game quits, then shuts the engine down.</summary>
    public void Run()
    {
        var signalled = false;
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        Attach();
        while (!Loop.QuitRequested && !Volatile.Read(ref signalled) && Step())
            WaitForNextFrame(Loop.IsPaused ? MinimisedFrameRate : Loop.TargetFrameRate);
        Loop.Shutdown();

        // A second signal ends even a game that hangs.
        void QuitInstead(PosixSignalContext signal) => signal.Cancel = !Interlocked.Exchange(ref signalled, true);
    }

    /// <summary>
    /// Whether a software renderer's frames are shown on a thread of their own (<see cref="Presenter"/>), as soon as each
    /// is finished: showing one waits for the renderer to fill in all that was sent and then for the display to take the
    /// picture, a millisecond or more that the drawing thread spends planning and sending the next frame instead.
    /// </summary>
    public static bool ShowsBeside { get; set; } = true;

    /// <summary>Makes the engine draw here and use the system's clipboard.</summary>
    public void Attach()
    {
        if (Graphics.IsSoftware && presenter is null && Presenter.TryStart() is { } made)
        {
            presenter = made;
            Graphics.BeforeWindow = presenter.Wait;
        }
        Loop.Render = Present;
        Input.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
        Input.WriteClipboard = Raylib.SetClipboardText;
    }

    /// <summary>One frame, without waiting. Answers false once the player has closed the window, or it has gone.</summary>
    public bool Step()
    {
        input.Poll();
        if (Raylib.WindowShouldClose()) return false;
        if (X11.WindowLost)
        {
            Log.Warning("The window has gone: the game saves and quits.");
            return false;
        }
        Loop.SetPaused(Raylib.IsWindowMinimized());
        if (!Loop.IsPaused) Loop.Tick();
        KeepAwake();
        return true;
    }

    /// <summary>While the game shows, the display neither dims nor blanks however long nobody touches the keys.</summary>
    void KeepAwake()
    {
        if (!Screen.NeverSleep || Loop.IsPaused || Stopwatch.GetElapsedTime(awakeAt).TotalSeconds < AwakeSeconds) return;
        awakeAt = Stopwatch.GetTimestamp();
        if (OperatingSystem.IsLinux()) X11.ResetScreenSaver();
        else if (OperatingSystem.IsWindows()) SetThreadExecutionState(DisplayRequired);
    }

    [DllImport("kernel32")]
    static extern uint SetThreadExecutionState(uint flags);

    public void Dispose()
    {
        presenter?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>The library crashes after failing to open a window, so its warning is the last chance to speak.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (Raylib.IsWindowReady()) return;
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!FatalWarnings.Any(warning.StartsWith)) return;
        Console.Error.WriteLine(warning.EndsWith("GLFW") ? NoDisplay : NoGraphics);
        Environment.Exit(1);
    }

    /// <summary>
    /// Shows the frame finished before, finishes the one drawn before and draws this one. A software renderer fills a frame
    /// in on its own threads, and showing it waits until they are done: shown only when the next frame is drawn, it is
    /// filled in while that frame's logic runs, and a frame whose logic is long (a popup's first opening) doesn't also wait
    /// for the one before. The same goes for the frame's glow, which reads all of it: the frame is sent up to there, and
    /// its glow and interface are drawn after the next frame's logic, before that frame is planned, since they draw from
    /// this frame's plan. With no time to spare between frames, a frame so finished is shown only as the next one is about
    /// to be: the renderer's threads lay it on the window while this thread plans and sends the next, where showing it at
    /// once waited for them. With time to spare it is shown before the wait, as soon as it is finished. Shown beside, a
    /// frame is handed over as soon as it is finished, and this thread waits only if the one before is not on the screen
    /// yet by then. Finishing a frame first waits for the renderer's threads to fill in its main camera, which the next
    /// frame's main camera, planned first into a plan of its own (<see cref="GraphicsDevice.PlanAhead"/>), covers.
    /// </summary>
    void Present()
    {
        var beside = presenter is not null && ShowsBeside;
        var start = Stopwatch.GetTimestamp();
        // The frame before is finished from its own plan, so this one is planned in the other.
        var frame = frames[frameIndex ^= 1];
        var ahead = Graphics.PlanAhead(frame);
        var plannedAhead = Stopwatch.GetTimestamp();
        // Shown beside, the frame before is waited for only as the glow is laid on the window (GraphicsDevice.BeforeWindow).
        if (!beside) ShowFinished();
        var shown = Stopwatch.GetTimestamp();
        Graphics.Finish();
        if (beside && (drawn || finishedUnshown)) Swap();
        var finished = Stopwatch.GetTimestamp();
        var plan = ahead ? frame.BuildRest() : frame.Build();
        var planned = Stopwatch.GetTimestamp();
        (finishedUnshown, drawn) = (drawn && !beside, false);
        Graphics.Send(plan);
        LastSteps = new(Milliseconds(shown, finished), Milliseconds(start, plannedAhead) + Milliseconds(finished, planned),
            Milliseconds(plannedAhead, shown),
            Milliseconds(planned, Stopwatch.GetTimestamp()));
        drawn = true;

        static double Milliseconds(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
    }

    /// <summary>
    /// How long the last frame's drawing took in each of its steps, by the clock: drawing what was left of the frame
    /// before, planning this one, showing the one finished before it (which waits for the renderer to fill it in, or shown
    /// beside, waiting for it to be on the screen), and sending this.
    /// </summary>
    public FrameSteps LastSteps { get; private set; }

    /// <summary>Shows the newest frame: the one drawn, finished first, or else the one finished and not yet shown.</summary>
    void ShowDrawn()
    {
        Graphics.Finish();
        if (!drawn && !finishedUnshown) return;
        (drawn, finishedUnshown) = (false, false);
        Swap();
    }

    void ShowFinished()
    {
        if (!finishedUnshown) return;
        finishedUnshown = false;
        Swap();
    }

    /// <summary>
    /// A resting collection is asked for as the frame is shown, once a frame: the collector stops the game's threads only
    /// as they come back to the runtime, and this one waits in the swap for the renderer's threads to finish the frame (or
    /// hands the frame over and plans the next), or then sleeps if there is time to spare, where after the frame was sent
    /// it paused the next frame's logic.
    /// </summary>
    void Swap()
    {
        collector.AfterFrame(Motion.IsFollowed);
        if (presenter is not null && ShowsBeside) presenter.Show();
        else
        {
            presenter?.Wait();
            Raylib.SwapScreenBuffer();
        }
    }

    /// <summary>With time to spare, the frame drawn is shown before the wait rather than after the next frame's logic.</summary>
    void WaitForNextFrame(int framesPerSecond)
    {
        var period = framesPerSecond > 0 ? Stopwatch.Frequency / framesPerSecond : 0;
        frameStart = Math.Max(frameStart + period, Stopwatch.GetTimestamp());
        if (frameStart <= Stopwatch.GetTimestamp()) return;
        ShowDrawn();
        var now = Stopwatch.GetTimestamp();
        if (frameStart > now) Thread.Sleep(Stopwatch.GetElapsedTime(now, frameStart));
    }
}

/// <summary>The steps of a frame's drawing, in milliseconds.</summary>
public readonly record struct FrameSteps(double Finishing, double Planning, double Showing, double Sending)
{
    public override string ToString() =>
        $"finishing the frame before {Finishing:0.0}, planning {Planning:0.0}, showing {Showing:0.0}, sending {Sending:0.0}";
}
