/*
 * Draws the home planet's mark for the overview and, while enabled, listens for taps, sending the
 * camera to the player's own position when the mark itself was tapped.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>The home planet's marker in the overview. A tap on it dives home.</summary>
public sealed class WorldMyPlanetGalaxyView : Behaviour
{
    const float Reach = 34;

    public static WorldMyPlanetGalaxyView? instance;

    /// <summary>
    /// Mark and collider both derive from Reach, so changing it alters the drawn size and the
    /// tappable area together.
    /// </summary>
    protected override SceneObject Layout() => MapLabels.OverviewMark(GalaxyLooks.Own, Reach, "galaxy_view_home")
        .With(new SphereCollider { Radius = Reach / MapLabels.LayerScale });

    protected override void OnCreated() => instance = this;
    protected override void OnEnabled() => Gestures.SimpleTap += OnTouchUp;
    protected override void OnDisabled() => Gestures.SimpleTap -= OnTouchUp;

    void OnTouchUp(Gesture gesture)
    {
        // Taps on other objects arrive here too, so the picked object decides.
        if (gesture.PickedObject == Object) UniverseCameraMaster.CurrentInstance?.MoveToWithZoomIn(WorldUtil.GetMyPos());
    }
}
