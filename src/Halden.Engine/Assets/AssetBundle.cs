using System.IO.Compression;

namespace Halden.Engine;

/// <summary>A text or JSON file of a bundle.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}

/// <summary>
/// Assets by name, of any case, each decoded on first use. The compiled templates that carry the bundle's name count as
/// part of it; no code is ever read from the file.
/// </summary>
public sealed class AssetBundle : Asset
{
    readonly Lazy<ILookup<string, ZipArchiveEntry>> entries;
    readonly Dictionary<ZipArchiveEntry, object> decoded = [];

    AssetBundle(string name, Func<Stream> open)
    {
        Name = name;
        entries = new(() => new ZipArchive(open()).Entries
            .ToLookup(entry => Path.ChangeExtension(entry.FullName, null), StringComparer.OrdinalIgnoreCase));
    }

    /// <summary>The stored assets, without the templates.</summary>
    public IEnumerable<(string Name, Type Type)> Contents =>
        from named in entries.Value from entry in named let type = AssetFormat.TypeOf(entry.FullName) where type != null
        select (named.Key, type);

    /// <summary>
    /// A bundle in a trusted file, which is opened when the first asset is asked for and then read an entry at a time,
    /// rather than held whole in memory beside the assets taken from it.
    /// </summary>
    public static AssetBundle Open(string name, string path) =>
        new(name, () => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete));

    /// <summary>Null when the bytes are no bundle.</summary>
    public static AssetBundle? TryRead(string name, byte[] bytes)
    {
        try
        {
            var bundle = new AssetBundle(name, () => new MemoryStream(bytes, writable: false));
            _ = bundle.entries.Value;
            return bundle;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Told once of a bundle with an entry that cannot be read, as the bundle's name and the entry's. Its entries are
    /// null from then on, so that whoever fetched it can draw placeholders until it has fetched it again.
    /// </summary>
    public static event Action<AssetBundle, string>? Damaged;

    public bool IsDamaged { get; private set; }

    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    /// <summary>
    /// The asset of that name and type, or null. Without a type, a template comes before a file of the same name.
    /// </summary>
    public object? Load(string name, Type? type = null)
    {
        type ??= typeof(object);
        if (type.IsAssignableFrom(typeof(SceneObject)) && Templates.Find(Name, name) is { } template) return template;
        foreach (var entry in entries.Value[name])
        {
            if (!type.IsAssignableFrom(AssetFormat.TypeOf(entry.FullName))) continue;
            return decoded.TryGetValue(entry, out var asset) ? asset : Decode(entry);
        }
        return null;
    }

    object? Decode(ZipArchiveEntry entry)
    {
        if (IsDamaged) return null;
        try
        {
            return decoded[entry] = AssetFormat.Read(entry);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Whatever the bytes made the decoder do, the bundle is no good as a whole.
            IsDamaged = true;
            Log.Warning($"The bundle {Name} is damaged at {entry.FullName}: {error.Message}");
            Damaged?.Invoke(this, entry.FullName);
            return null;
        }
    }
}
