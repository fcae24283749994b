using System.Collections.Concurrent;

namespace Halden.Desktop;

/// <summary>Draws the current frame on demand for a headless run, in a window with a thread of its own.</summary>
public static class Screenshots
{
    const string Switch = "HALDEN_SCREENS", SolutionFile = "Halden.slnx";

    static readonly BlockingCollection<(FramePlan Frame, TaskCompletionSource<Texture> Picture)> Requests = [];
    static readonly Lazy<Thread> Painter = new(StartPainter);

    /// <summary>Whether this run keeps screenshots, as "./test --screens" does.</summary>
    public static bool Wanted { get; } = Environment.GetEnvironmentVariable(Switch) is not (null or "" or "0");

    /// <summary>Writes artifacts/screens/NAME.png at the size of <see cref="Screen"/>, if screenshots are wanted.</summary>
    public static void Save(string name)
    {
        if (!Wanted) return;
        var folder = Directory.CreateDirectory(Path.Combine(FindRepository(), "artifacts", "screens"));
        File.WriteAllBytes(Path.Combine(folder.FullName, name + ".png"), Capture().EncodePng());
    }

    /// <summary>Draws the scene as it is now, whether or not screenshots are wanted. It needs a display.</summary>
    public static Texture Capture()
    {
        _ = Painter.Value;
        var picture = new TaskCompletionSource<Texture>(TaskCreationOptions.RunContinuationsAsynchronously);
        Requests.Add((new FramePlan().Build(), picture));
        return picture.Task.GetAwaiter().GetResult();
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
        foreach (var (frame, picture) in Requests.GetConsumingEnumerable())
        {
            try
            {
                window ??= Window.Open(hidden: true);
                picture.SetResult(window.Graphics.Capture(frame));
            }
            catch (Exception failure)
            {
                picture.SetException(failure);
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
