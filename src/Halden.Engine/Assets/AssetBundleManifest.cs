namespace Halden.Engine;

/// <summary>The names of all bundles, with the hash of each one's content.</summary>
public sealed class AssetBundleManifest : Asset
{
    public const string AssetName = "AssetBundleManifest";

    readonly OrderedDictionary<string, string> hashes = [];

    public AssetBundleManifest(string text)
    {
        foreach (var line in text.Split('\n'))
            if (line.Split(' ') is [var name, var hash]) hashes[name] = hash;
    }

    public IReadOnlyList<string> BundleNames => hashes.Keys;

    public string? HashOf(string bundle) => hashes.GetValueOrDefault(bundle);
}
