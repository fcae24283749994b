using System.Collections.Concurrent;
using Raylib_cs;

namespace Halden.Desktop;

/// <summary>
/// Draws the current frame on demand for a headless run, in a window with a thread of its own. The window stays hidden
/// unless a run presents its frames there.
/// </summary>
public static class Screenshots
{
    const string Switch = "HALDEN_SCREENS", SolutionFile = "Halden.slnx";

    static readonly BlockingCollection<(Func<Window, Texture?> Job, TaskCompletionSource<Texture?> Done)> Requests = [];
    static readonly Lazy<Thread> Painter = new(StartPainter);

    /// <summary>Whether this run keeps screenshots, as "./test --screens" does.</summary>
    public static bool Wanted { get; } = Environment.GetEnvironmentVariable(Switch) is not (null or "" or "0");

    /// <summary>Writes artifacts/screens/NAME.png at the size of <see cref="Screen"/>, if screenshots are wanted.</summary>
    public static void Save(string name)
    {
        if (Wanted) Save(name, Capture());
    }

    /// <summary>Writes a picture drawn before as artifacts/screens/NAME.png, if screenshots are wanted.</summary>
    public static void Save(string name, Texture picture)
    {
        if (!Wanted) return;
        var folder = Directory.CreateDirectory(Path.Combine(FindRepository(), "artifacts", "screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), picture.EncodePng());
    }

    /// <summary>Draws the scene as it is now, whether or not screenshots are wanted. It needs a display.</summary>
    public static Texture Capture()
    {
        var frame = new FramePlan().Build();
        return Paint(window => window.Graphics.Capture(frame))!;
    }

    /// <summary>
    /// Draws the scene as the game's window shows it, which on a software renderer goes without smooth edges. There the
    /// window's glow and what the cameras after it draw come after the next frame's logic: what happens
    /// <paramref name="meanwhile"/> runs in between.
    /// </summary>
    public static Texture CaptureAsShown(Action? meanwhile = null, FramePlan? next = null) =>
        CaptureAsShown(new FramePlan().Build(), meanwhile, next);

    /// <summary>
    /// Draws the frame as the game's window shows it, and after what happens <paramref name="meanwhile"/> plans what of
    /// the <paramref name="next"/> frame the window plans before that one is finished (<see cref="GraphicsDevice.PlanAhead"/>).
    /// </summary>
    public static Texture CaptureAsShown(FramePlan frame, Action? meanwhile = null, FramePlan? next = null) =>
        Paint(window => window.Graphics.CaptureAsShown(frame, () =>
        {
            meanwhile?.Invoke();
            if (next is not null) window.Graphics.PlanAhead(next);
        }))!;

    /// <summary>Shows a frame in the window, sized as <see cref="Screen"/>, as the game's own window would.</summary>
    public static void Present(FramePlan frame) => Paint(window =>
    {
        if (Raylib.IsWindowHidden()) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if ((Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != (Screen.Width, Screen.Height))
            Raylib.SetWindowSize(Screen.Width, Screen.Height);
        window.Graphics.Draw(frame);
        Raylib.SwapScreenBuffer();
        // Nothing reads the window's input, but the display expects its events to be taken.
        Raylib.PollInputEvents();
        return null;
    });

    /// <summary>Has the device rehearse the looks' programs over the frames to come, or all of them at once.</summary>
    public static void Rehearse(IEnumerable<Engine.Material> looks, bool atOnce = false) => Paint(window =>
    {
        window.Graphics.Rehearse(looks);
        if (atOnce) window.Graphics.RehearseAll();
        return null;
    });

    /// <summary>How many times the window's device has drawn what it keeps at rest whole (see <see cref="GraphicsDevice.KeptDrawnWhole"/>).</summary>
    public static int KeptDrawnWhole()
    {
        var times = 0;
        Paint(window =>
        {
            times = window.Graphics.KeptDrawnWhole;
            return null;
        });
        return times;
    }

    /// <summary>Hides the window again, if it was shown.</summary>
    public static void Hide()
    {
        if (Painter.IsValueCreated) Paint(_ => { Raylib.SetWindowState(ConfigFlags.HiddenWindow); return null; });
    }

    static Texture? Paint(Func<Window, Texture?> job)
    {
        _ = Painter.Value;
        var done = new TaskCompletionSource<Texture?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Requests.Add((job, done));
        return done.Task.GetAwaiter().GetResult();
    }

    static Thread StartPainter()
    {
        var thread = new Thread(Paint) { Name = nameof(Screenshots), IsBackground = true };
        thread.Start();
        return thread;
    }

    static void Paint()
    {
        Window? window = null;
        foreach (var (job, done) in Requests.GetConsumingEnumerable())
        {
            try
            {
                window ??= Window.Open(hidden: true);
                done.SetResult(job(window));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }
    }

    static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile))) return folder.FullName;
        return Environment.CurrentDirectory;
    }
}
