namespace Halden.Content;

/// <summary>The result of a bake: everything that lies under the bundle URL.</summary>
public sealed class BakedContent
{
    public const string ManifestName = "Android";
    public const string BundleFolder = $"assetbundle/{ManifestName}/";

    /// <summary>Each served path, relative to the bundle URL, with the file on disk that holds it.</summary>
    public Dictionary<string, string> Files = [];

    /// <summary>Failed recipes, malformed terms and names defined twice.</summary>
    public List<string> Faults = [];

    /// <summary>The file to serve for a path under the bundle URL, or null. No path can reach any other file.</summary>
    public string? Find(string path) => Files.GetValueOrDefault(path);

    public AssetBundle OpenBundle(string name) => AssetBundle.Open(name, Files[BundleFolder + name]);

    /// <summary>Hands the engine the assets that are needed before anything has been downloaded.</summary>
    public void MountBuiltIn() => BuiltIn.Mount(OpenBundle(BuiltIn.Name));
}
