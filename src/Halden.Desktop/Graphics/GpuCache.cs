namespace Halden.Desktop;

/// <summary>The device's copy of an asset.</summary>
abstract class GpuResource : IDisposable
{
    public long LastUsed { get; set; }

    public abstract void Dispose();
}

/// <summary>Keeps copies of assets on the device while they are drawn; one that has rested long enough is let go.</summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create) where TAsset : Asset where TCopy : GpuResource
{
    const long RestMilliseconds = 30_000;

    readonly Dictionary<TAsset, TCopy> copies = [];
    long now = Environment.TickCount64;

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!copies.TryGetValue(asset, out var copy)) copies[asset] = copy = create(asset);
            copy.LastUsed = now;
            return copy;
        }
    }

    public bool Holds(TAsset asset) => copies.ContainsKey(asset);

    /// <summary>Called after each frame. Answers how many bytes the copies let go held, by <paramref name="size"/>.</summary>
    public long Sweep(Func<TAsset, long>? size = null)
    {
        long bytes = 0;
        foreach (var (asset, copy) in copies)
        {
            if (now - copy.LastUsed < RestMilliseconds) continue;
            bytes += size?.Invoke(asset) ?? 0;
            copy.Dispose();
            copies.Remove(asset);
        }
        now = Environment.TickCount64;
        return bytes;
    }
}
