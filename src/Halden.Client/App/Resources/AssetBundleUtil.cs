namespace Halden.Client;

/// <summary>Lookups in the loaded bundles for assets that have to exist: a miss is logged as an error.</summary>
public static class AssetBundleUtil
{
    /// <summary>Looks up by name alone; the full name serves only the log.</summary>
    public static object? LoadAsset(string asset_bundle_name, string asset_name, string asset_full_name = "") =>
        Load(asset_bundle_name, asset_name, asset_full_name, null);

    /// <summary>For templates and scenes that are built on a baked mesh or picture.</summary>
    public static T? Load<T>(string bundle, string name) where T : class => (T?)Load(bundle, name, typeof(T).Name, typeof(T));

    /// <summary>A baked sprite, or null without a word.</summary>
    public static SpriteSource? FindSprite(string name) =>
        ResourceUtil.LoadAsset<SpriteSource>(AssetFormat.SpriteBundle, name) ?? BuiltIn.Load<SpriteSource>(name);

    static object? Load(string bundleName, string name, string fullName, Type? type)
    {
        if (!Constant.USE_ASSET_BUNDLE) return null;
        var bundle = AssetBundleManager.GetLoadedAssetBundle(bundleName, out _)?.m_AssetBundle;
        var asset = bundle?.Load(name, type);
        if (asset == null)
        {
            var missing = bundle == null ? "Not Asset Bundle Loaa" : "Not Asset Loaa";
            Log.Error($"### Error...  AssetBundleUtil.LoadAsset() {missing} : {bundleName} : {name} : {fullName}");
        }
        return asset;
    }
}
