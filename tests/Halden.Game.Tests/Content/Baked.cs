using Halden.Client;
using Halden.Content;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>The game's content, baked once for the whole test run.</summary>
public static class Baked
{
    public static BakedContent Content { get; } = Bakery.Bake();

    public static AssetBundleManifest Manifest { get; } =
        Content.OpenBundle(BakedContent.ManifestName).Load<AssetBundleManifest>(AssetBundleManifest.AssetName)!;

    public static IEnumerable<AssetBundle> Bundles => Manifest.BundleNames.Append(BuiltIn.Name).Select(Content.OpenBundle);

    /// <summary>Leaves a fresh client as the patch scene would: with the manifest, every bundle and the terms loaded.</summary>
    public static void Mount()
    {
        Templates.Register(typeof(ResourceUtil).Assembly);
        Content.MountBuiltIn();
        AssetBundleManager.AssetBundleManifestObject = Manifest;
        foreach (var name in Manifest.BundleNames) AssetBundleManager.Mount(Content.OpenBundle(name));
        TermModel.instance.load();
        Sprites.Lookup = AssetBundleUtil.FindSprite;
    }

    /// <summary>Gives the client the game's tables without a download.</summary>
    public static void MountTables()
    {
        foreach (var table in TableSet.Build().All) GameDataModel.instance.Store(table.name, table);
        GameDataModel.instance.MakeDictionaryData();
    }

    /// <summary>Mounts the content and makes the UI root and the sounds, for screens that need no server.</summary>
    public static void MountInterface()
    {
        Mount();
        SceneObject.Spawn("Audio").Add<AudioUtil>();
        SceneObject.Build(out UIManager _).Instantiate();
        UIManager.Instance.GenLanguageSource();
    }
}
