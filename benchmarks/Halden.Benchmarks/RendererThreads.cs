namespace Halden.Benchmarks;

/// <summary>
/// The software renderer's own threads, which fill in what the drawing thread sends: how long they have run in all, and how
/// long they have waited, ready to run, for a core, from the scheduler's count of each. A frame whose drawing thread waits
/// for them shows whether they had more to do or no core to do it on. Empty where the system keeps no such count, or the
/// renderer draws on a graphics card.
/// </summary>
sealed class RendererThreads : IDisposable
{
    readonly List<FileStream> counts = [];
    readonly byte[] text = new byte[64];

    public RendererThreads()
    {
        const string Tasks = "/proc/self/task";
        if (!Directory.Exists(Tasks)) return;
        foreach (var task in Directory.EnumerateDirectories(Tasks))
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe"))
                    counts.Add(new FileStream(Path.Combine(task, "schedstat"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1));
            }
            catch (IOException)
            {
                // A thread that has ended since it was listed.
            }
    }

    /// <summary>The milliseconds that the renderer's threads have run and waited for a core, summed over them.</summary>
    public (double Running, double Queued) Read()
    {
        var (running, queued) = (0L, 0L);
        foreach (var count in counts)
        {
            count.Position = 0;
            var length = count.Read(text);
            // "ran waited timeslices", in nanoseconds.
            var line = System.Text.Encoding.ASCII.GetString(text, 0, length).Split(' ');
            running += long.Parse(line[0]);
            queued += long.Parse(line[1]);
        }
        return (running / 1e6, queued / 1e6);
    }

    public void Dispose()
    {
        foreach (var count in counts) count.Dispose();
    }
}
