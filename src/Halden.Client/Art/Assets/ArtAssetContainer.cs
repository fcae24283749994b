/*
 * Instantiates matching templates below a parent and remembers the instances in
 * AttachedAssertList, which ClearAttachedAsset later works through. Attaching does not clear
 * first, so a repeated call adds a second set. Subclasses hook in through Init on creation and
 * Ready on start.
 */
namespace Halden.Client.Artkit;

/// <summary>Attaches the entries of a data set whose key contains a filter, and clears them again.</summary>
public class ArtAssetContainer : Behaviour
{
    public ArtAssetDataSetObject? ArtAssetDataSet;
    public string Filter = "";

    /// <summary>Clearing hides the instances and keeps them listed.</summary>
    public bool IsNotDestoryAssetOnClear;

    public SceneObject? AttachTo;
    public List<SceneObject> AttachedAssertList = [];

    public void AttachAsset(string containKeyString, SceneObject? parent)
    {
        // An empty string is contained in every key, so without this test an unset filter would
        // attach the whole set.
        if (ArtAssetDataSet is not { } set || string.IsNullOrEmpty(containKeyString)) return;
        foreach (var entry in set.DataList)
        {
            if (entry.Template == null || !entry.Key.Contains(containKeyString, StringComparison.Ordinal)) continue;
            var instance = entry.Template.Instantiate(parent.OrNull() ?? Object)
                .At(entry.FoundationPosition + set.FoundationPositionAdd, entry.FoundationRotation + set.FoundationRotationAdd);
            instance.Name = entry.Key;
            // Scales are added, not multiplied: 1 with an addition of 0.5 gives 1.5, and an
            // addition of 0 changes nothing.
            instance.LocalScale = entry.FoundationScale + set.FoundationScaleAdd;
            AttachedAssertList.Add(instance);
        }
    }

    public void AttachAllByFilterString() => AttachAsset(Filter, AttachTo);

    public void ClearAttachedAsset()
    {
        foreach (var instance in AttachedAssertList)
        {
            if (IsNotDestoryAssetOnClear) instance.SetActive(false);
            else instance.OrNull()?.Destroy();
        }
        // Hidden instances stay listed, so a later clear with the flag off can still destroy them.
        if (!IsNotDestoryAssetOnClear) AttachedAssertList.Clear();
    }

    protected virtual void Init() { }
    protected virtual void Ready() { }

    protected override void OnCreated() => Init();
    protected override void OnStart() => Ready();
}

/// <summary>The container of a building's effects.</summary>
public sealed class FXAssetContainer : ArtAssetContainer;
