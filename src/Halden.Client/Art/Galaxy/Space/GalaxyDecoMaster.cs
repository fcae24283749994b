/*
 * Turns the galaxy object by a step scaled to the frame's time whenever the UniverseGraphicMaster
 * calls back, which it does only between this component's enabling and disabling and while its
 * object is active.
 */
namespace Halden.Client.Artkit;

/// <summary>Turns the big galaxy of the overview.</summary>
public sealed class GalaxyDecoMaster : Behaviour, IUniverseGraphicUpdate
{
    public UniverseGraphicMaster UniverseGraphicMasterRef;
    public SceneObject BigGalaxy;

    /// <summary>Degrees a second.</summary>
    public Vector3 BigGalaxyAutoRotation;

    public bool IsSkipUpdateTemporary() => !Object.Active;
    public void OnUniverseGraphicUpdate() => BigGalaxy.Rotate(BigGalaxyAutoRotation * Clock.Delta);

    protected override void OnEnabled() => UniverseGraphicMasterRef.AddUpdateGraphic(this);
    protected override void OnDisabled() => UniverseGraphicMasterRef.RemoveUpdateGraphic(this);
}
