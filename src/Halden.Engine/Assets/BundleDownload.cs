namespace Halden.Engine;

/// <summary>
/// Fetches one bundle. With a hash it goes through the cache folder, and content that doesn't match is refused.
/// </summary>
public sealed class BundleDownload : IDisposable
{
    readonly string name;
    readonly string? hash;
    readonly HttpRequest? request;

    /// <param name="cached">False fetches it anew even when the cache has it, as when the copy there proved damaged.</param>
    public BundleDownload(string name, string url, string? hash = null, bool cached = true)
    {
        (this.name, Url, this.hash) = (name, url, hash);
        if (cached) UseCache(path => Bundle = File.Exists(path) ? Verified(File.ReadAllBytes(path)) : null);
        if (Bundle != null) return;
        request = HttpRequest.Get(url);
        request.Completed = OnCompleted;
    }

    public string Url { get; }
    public bool IsDone => request?.IsDone ?? true;
    public float Progress => request?.Progress ?? 1;
    public string? Error => request?.Error;

    /// <summary>Null until done, and when what arrived was not the bundle.</summary>
    public AssetBundle? Bundle { get; private set; }

    public void Dispose() => request?.Dispose();

    void OnCompleted(HttpRequest done, HttpResponse response)
    {
        Bundle = Verified(done.Bytes);
        if (Bundle != null) UseCache(path => Storage.WriteAtomically(path, done.Bytes));
    }

    AssetBundle? Verified(byte[] bytes) =>
        hash == null || AssetFormat.Hash(bytes) == hash ? AssetBundle.TryRead(name, bytes) : null;

    /// <summary>
    /// One file for each name, so a new version replaces the old. The name is the server's, hence the escaping.
    /// </summary>
    void UseCache(Action<string> use)
    {
        if (hash == null || !Storage.IsOpen) return;
        try
        {
            use(Path.Combine(Storage.CachePath, "bundles", Uri.EscapeDataString(name) + ".zip"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle cache is unusable for {name}: {error.Message}");
        }
    }
}
