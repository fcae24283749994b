namespace Halden.Client;

/// <summary>
/// Turns a piece of interface that stands in the world to the camera, at the size that it would have on a screen.
/// </summary>
public sealed class WorldMarker : Behaviour
{
    /// <summary>From further away than this the marker shrinks, so that markers don't cover the planet.</summary>
    const float FullSizeDistance = 190;

    /// <summary>
    /// While any of it lies under a pane of the HUD or of a popup, it is hidden and takes no taps, instead of showing
    /// through.
    /// </summary>
    public bool hidesUnderHud;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var shrink = Math.Min(1, FullSizeDistance / Vector3.Distance(camera.Object.Position, Object.Position));
        Object.Rotation = camera.Object.Rotation;
        Object.LocalScale = new(camera.PixelSizeAt(Object.Position) * UiRoot.PixelScale * shrink);
        if (hidesUnderHud && Object.Get<Panel>() is { } panel)
            UnderHud.Shade(panel, UnderHud.Measure() && UnderHud.Covers(Object, camera));
    }
}

partial class Ui
{
    /// <summary>
    /// Makes a piece a marker that can stand in the world. Where the scene is letterboxed, one that the box's edge would cut
    /// is not drawn, so that none shows over the bars.
    /// </summary>
    public static SceneObject InWorld(this SceneObject piece, bool hidesUnderHud = false)
    {
        piece.Layered().Set<Panel>(panel => panel.KeptWhole = true).With(new WorldMarker { hidesUnderHud = hidesUnderHud })
            .Arranged().SetLayerDeep(Layers.Default);
        return piece;
    }
}
