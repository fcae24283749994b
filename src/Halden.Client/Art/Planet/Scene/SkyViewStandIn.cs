namespace Halden.Client.Artkit;

/// <summary>Hides a building's body for as long as its larger copy for the top view is shown.</summary>
public sealed class SkyViewStandIn : Behaviour
{
    [Transient] MeshRenderer? hidden;

    protected override void OnEnabled()
    {
        hidden = Object.GetInParents<HomeStructArt>()?.MainBuilding.OrNull()?.Get<MeshRenderer>();
        hidden?.Enabled = false;
    }

    protected override void OnDisabled() => hidden.OrNull()?.Enabled = true;
}
