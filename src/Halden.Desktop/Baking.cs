using Halden.Content;

namespace Halden.Desktop;

/// <summary>Bakes the content at start-up when it is stale, showing progress on the terminal.</summary>
static class Baking
{
    public static BakedContent Run()
    {
        try
        {
            var (worked, shown, gate) = (false, 0f, new Lock());
            var content = Bakery.Bake(done =>
            {
                // Reports come from many threads, and a late one must not move the figure back.
                lock (gate)
                {
                    if (done <= shown) return;
                    (worked, shown) = (true, done);
                    Console.Write($"\rBaking pictures, models and sounds ... {done * 100,3:0} %");
                }
            });
            if (worked) Console.WriteLine("\rBaking pictures, models and sounds ... done ");
            foreach (var fault in content.Faults) Log.Error(fault);
            return content;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Halden cannot write to {BakeCache.DefaultFolder}; set HALDEN_CACHE to another folder.");
        }
    }
}
