namespace Halden.Client.Artkit;

/// <summary>An art object that wants a call every frame.</summary>
public interface IUpdatingAsset
{
    void ArtAssetUpdate();
}

/// <summary>Calls the updating assets late in each frame. It lives in the scene where it was first asked for.</summary>
public sealed class ArtkitAssetManager : Behaviour
{
    static ArtkitAssetManager? _currentManager;

    readonly List<IUpdatingAsset?> UpdatingAssetList = [];

    public static ArtkitAssetManager CurrentManager =>
        _currentManager.OrNull() ?? SceneObject.Spawn(nameof(ArtkitAssetManager)).Add<ArtkitAssetManager>();

    public void AddUpdatingAsset(IUpdatingAsset asset)
    {
        if (!UpdatingAssetList.Contains(asset)) UpdatingAssetList.Add(asset);
    }

    /// <summary>Only empties the entry, so that an asset may call this in the middle of a pass.</summary>
    public void RemoveUpdatingAsset(IUpdatingAsset asset)
    {
        if (UpdatingAssetList.IndexOf(asset) is >= 0 and var index) UpdatingAssetList[index] = null;
    }

    public int GetUpdatingAssetCount() => UpdatingAssetList.Count;

    public void ClearUpdatingAssetList() => UpdatingAssetList.Clear();

    protected override void OnCreated() => _currentManager = this;

    protected override void OnLateUpdate()
    {
        for (var i = UpdatingAssetList.Count - 1; i >= 0 && i < UpdatingAssetList.Count; i--)
        {
            if (UpdatingAssetList[i] is { } asset and not Node { IsDestroyed: true }) asset.ArtAssetUpdate();
            else UpdatingAssetList.RemoveAt(i);
        }
    }
}
