namespace Halden.Engine;

/// <summary>Writes the log to a file until disposed. The run before is kept beside it, as ".old".</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>An error in every frame must not fill the disk.</summary>
    const long MaxBytes = 16 << 20;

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
        if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
        return new(path) { AutoFlush = true };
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
