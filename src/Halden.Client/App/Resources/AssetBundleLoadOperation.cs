namespace Halden.Client;

/// <summary>A load that the bundle manager advances and that a job can wait for.</summary>
public abstract class AssetBundleLoadOperation : IOperation
{
    public abstract bool IsDone { get; }

    /// <summary>One frame's step; false when no more are needed.</summary>
    public abstract bool Update();
}

/// <summary>Waits for a bundle and takes one asset from it. It also ends, without an asset, when the download fails.</summary>
public class AssetBundleLoadAssetOperationFull(string bundleName, string assetName, Type type) : AssetBundleLoadOperation
{
    bool done;

    public object? Asset { get; private set; }
    public override bool IsDone => done;

    public override bool Update()
    {
        var loaded = AssetBundleManager.GetLoadedAssetBundle(bundleName, out var error);
        if (error != null) Log.Error(error);
        Asset = loaded?.m_AssetBundle.Load(assetName, type);
        done = loaded != null || error != null;
        return !done;
    }
}

/// <summary>Loads the manifest and hands it to the bundle manager.</summary>
public sealed class AssetBundleLoadManifestOperation(string bundleName)
    : AssetBundleLoadAssetOperationFull(bundleName, AssetBundleManifest.AssetName, typeof(AssetBundleManifest))
{
    public override bool Update()
    {
        var waiting = base.Update();
        if (Asset is AssetBundleManifest manifest) AssetBundleManager.AssetBundleManifestObject = manifest;
        return waiting;
    }
}
