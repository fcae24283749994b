namespace Halden.Engine;

/// <summary>
/// Writes the log to a file until disposed. The runs before are kept beside it, the last as ".1", the one before as ".2" and
/// so on. Only this user may read any of them.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>An error in every frame must not fill the disk.</summary>
    const long MaxBytes = 16 << 20;

    /// <summary>The logs kept of earlier runs.</summary>
    public const int RunsKept = 4;

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string path;
    readonly Lock gate = new();
    StreamWriter writer;

    public LogFile(string path)
    {
        this.path = path;
        writer = StartFile();
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate) writer.Dispose();
    }

    StreamWriter StartFile()
    {
        for (int run = RunsKept; run > 0; run--)
        {
            string older = run == 1 ? path : $"{path}.{run - 1}";
            if (!File.Exists(older)) continue;
            Storage.MakeRoomForFile($"{path}.{run}");
            File.Move(older, $"{path}.{run}", overwrite: true);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode($"{path}.{run}", OwnerOnly);
        }
        Storage.MakeRoomForFile(path);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new(path, options) { AutoFlush = true };
    }

    void Write(LogLevel level, string message)
    {
        try
        {
            lock (gate)
            {
                writer.WriteLine($"{Clock.LocalNow:HH:mm:ss.fff} {level,-7} {message}");
                if (writer.BaseStream.Position < MaxBytes) return;
                writer.Dispose();
                writer = StartFile();
            }
        }
        catch (IOException)
        {
            // There is nowhere left to report it, and the game can go on without its log.
            Log.Written -= Write;
        }
    }
}
