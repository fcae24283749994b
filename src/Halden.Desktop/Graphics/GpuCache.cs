namespace Halden.Desktop;

/// <summary>The device's copy of an asset.</summary>
abstract class GpuResource : IDisposable
{
    public long LastUsed { get; set; }

    /// <summary>What the copy takes, as its cache was told when it was made.</summary>
    public long Bytes { get; set; }

    public abstract void Dispose();
}

/// <summary>
/// Keeps copies of assets on the device while they are drawn; one that has rested long enough is let go. Given the size of
/// a copy and a budget, it lets go sooner of those that rest while the copies come to more than the budget: on a software
/// renderer the device's copies are the process's own memory, and a popup's icons, a screen's backdrop or the scene left
/// would otherwise stay there for the whole rest beside the pictures drawn now.
/// </summary>
sealed class GpuCache<TAsset, TCopy>(Func<TAsset, TCopy> create, Func<TAsset, long>? size = null, long budget = long.MaxValue,
    Func<long>? clock = null) where TAsset : Asset where TCopy : GpuResource
{
    const long RestMilliseconds = 30_000;

    /// <summary>
    /// Over the budget, a copy not drawn for this long goes, the longest rested first, until the rest fit: long enough
    /// that what popups opened one after the other share, and a scene's pictures drawn now and then, stay.
    /// </summary>
    const long CrowdedRestMilliseconds = 15_000;

    readonly Dictionary<TAsset, TCopy> copies = [];
    readonly Func<long> time = clock ?? (() => Environment.TickCount64);
    long now = clock?.Invoke() ?? Environment.TickCount64, letGo;

    /// <summary>The bytes that the copies held come to, by the size given.</summary>
    public long Held { get; private set; }

    public TCopy this[TAsset asset]
    {
        get
        {
            if (!copies.TryGetValue(asset, out var copy))
            {
                var bytes = size?.Invoke(asset) ?? 0;
                // Room is made before the copy, so that a scene's pictures arriving after a while undrawn take the place
                // of the last scene's rather than joining them. Those drawn in this frame bear its time, and stay.
                var since = Math.Min(now - 1, time() - CrowdedRestMilliseconds);
                while (Held + bytes > budget && LongestRested(since) is var (old, oldCopy)) LetGo(old, oldCopy);
                copies[asset] = copy = create(asset);
                Held += copy.Bytes = bytes;
            }
            copy.LastUsed = now;
            return copy;
        }
    }

    public bool Holds(TAsset asset) => copies.ContainsKey(asset);

    /// <summary>
    /// Called after each frame. Answers how many bytes the copies let go since the last call held, by the size given.
    /// </summary>
    public long Sweep()
    {
        foreach (var (asset, copy) in copies)
            if (now - copy.LastUsed >= RestMilliseconds) LetGo(asset, copy);
        while (Held > budget && LongestRested(now - CrowdedRestMilliseconds) is var (asset, copy)) LetGo(asset, copy);
        now = time();
        var bytes = letGo;
        letGo = 0;
        return bytes;
    }

    /// <summary>The copy drawn longest ago, if it was drawn last at <paramref name="since"/> or before.</summary>
    (TAsset, TCopy)? LongestRested(long since)
    {
        (TAsset, TCopy)? longest = null;
        foreach (var (asset, copy) in copies)
            if (copy.LastUsed <= since)
                (longest, since) = ((asset, copy), copy.LastUsed - 1);
        return longest;
    }

    void LetGo(TAsset asset, TCopy copy)
    {
        Held -= copy.Bytes;
        letGo += copy.Bytes;
        copy.Dispose();
        copies.Remove(asset);
    }
}
