using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Halden.Content;

/// <summary>The recipes of one method whose part isn't cached, and what each of them made.</summary>
sealed class Batch(int index, MethodInfo method, string key, Recipe[] recipes)
{
    public int Index => index;
    public MethodInfo Method => method;
    public string Key => key;
    public Recipe[] Recipes => recipes;
    public byte[]?[] Made { get; } = new byte[recipes.Length][];

    /// <summary>The first recipe's failure; the rest of the batch is then left unmade.</summary>
    public Exception? Fault { get; set; }

    internal int left = recipes.Length;
}

/// <summary>
/// Makes the recipes of many batches side by side on half the cores (a picture fills in its rows on the others), and
/// hands each batch on as soon as its last recipe is made, so that its buffers can go. A first bake so holds about 400 MB
/// at most, where it held 870 when every method and recipe ran at once:
/// <list type="bullet">
/// <item>A sound is synthesised on one thread and a long one takes seconds, so sounds go first; a piece of music still
/// holds some tens of MB while it is made, so only a few are made at once.</item>
/// <item>Recipes throw away large arrays faster than the collector comes by on its own, so it is called whenever their
/// garbage passes <see cref="Litter"/>. Collecting arrays of numbers costs little.</item>
/// <item>On Linux, the C library keeps a freed native buffer of a picture's size for reuse once it has seen one, so a
/// bake's worth of pictures would pile up in its arenas; a fixed threshold gives each back to the system when freed.</item>
/// </list>
/// </summary>
static class Kitchen
{
    const int SoundsAtOnce = 6;
    const long Litter = 128L << 20;
    const int LargeBufferOption = -3, LargeBufferBytes = 128 << 10;

    public static void Make(IReadOnlyList<Batch> batches, Action<Batch> finished)
    {
        foreach (var empty in batches.Where(batch => batch.Recipes.Length == 0)) finished(empty);
        var waiting = batches.SelectMany(batch => batch.Recipes.Select((_, i) => (batch, i)))
            .OrderBy(item => IsSound(item.batch.Recipes[item.i]) ? 0 : 1).ToList();
        if (waiting.Count == 0) return;
        GiveLargeBuffersBack();

        var (gate, sounds, collecting) = (new object(), 0, 0);
        ExceptionDispatchInfo? stop = null;
        var workers = Enumerable.Range(0, Math.Min(Math.Max(2, Environment.ProcessorCount / 2), waiting.Count))
            .Select(_ => new Thread(Work) { Name = "Baking", IsBackground = true }).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        stop?.Throw();

        void Work()
        {
            while (Take() is ({ } batch, var i))
            {
                var sound = IsSound(batch.Recipes[i]);
                try
                {
                    if (batch.Fault is null) batch.Made[i] = batch.Recipes[i].Make();
                }
                catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
                {
                    batch.Fault ??= error;
                }
                catch (Exception error)
                {
                    Stop(error);
                }
                if (sound)
                    lock (gate)
                    {
                        sounds--;
                        Monitor.PulseAll(gate);
                    }
                if (GC.GetTotalMemory(forceFullCollection: false) > Litter && Interlocked.Exchange(ref collecting, 1) == 0)
                {
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
                    Volatile.Write(ref collecting, 0);
                }
                if (Interlocked.Decrement(ref batch.left) > 0) continue;
                try
                {
                    finished(batch);
                }
                catch (Exception error)
                {
                    Stop(error);
                }
                Array.Clear(batch.Made);
            }
        }

        (Batch?, int) Take()
        {
            lock (gate)
            {
                while (stop is null && waiting.Count > 0)
                {
                    var next = waiting.FindIndex(item => sounds < SoundsAtOnce || !IsSound(item.batch.Recipes[item.i]));
                    if (next < 0)
                    {
                        Monitor.Wait(gate);
                        continue;
                    }
                    var (batch, i) = waiting[next];
                    waiting.RemoveAt(next);
                    if (IsSound(batch.Recipes[i])) sounds++;
                    return (batch, i);
                }
                return (null, 0);
            }
        }

        void Stop(Exception error)
        {
            lock (gate)
            {
                stop ??= ExceptionDispatchInfo.Capture(error);
                Monitor.PulseAll(gate);
            }
        }
    }

    static bool IsSound(Recipe recipe) => recipe.Category != "";

    static void GiveLargeBuffersBack()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetMallocOption(LargeBufferOption, LargeBufferBytes);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library hands large buffers back by itself.
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetMallocOption(int option, int value);
}
