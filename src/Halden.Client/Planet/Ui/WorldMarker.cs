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

    /// <summary>How far, as a share of its height, a marker that a pane's edge takes steps clear of it before it hides.</summary>
    const float MostStep = 0.5f;

    /// <summary>The step that it took, and where that left it, so that the next frame starts from its own place.</summary>
    [Transient] Vector3 stepped, steppedTo;

    protected override void OnEnabled() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera) return;
        StepBack();
        var shrink = Math.Min(1, FullSizeDistance / Vector3.Distance(camera.Object.Position, Object.Position));
        Object.Rotation = camera.Object.Rotation;
        Object.LocalScale = new(camera.PixelSizeAt(Object.Position) * UiRoot.PixelScale * shrink);
        if (hidesUnderHud && Object.Get<Panel>() is { } panel)
            UnderHud.Shade(panel, UnderHud.Measure() && UnderHud.Covers(Object, camera) && !StepsClear(camera));
    }

    /// <summary>
    /// A balloon whose edge a pane of the HUD takes steps a little aside, clear of it: hidden, it left a full metal
    /// mine beside the construction queue with nothing to tap. One further under the pane, or that the window's edge would
    /// cut, hides.
    /// </summary>
    bool StepsClear(Camera camera)
    {
        if (UnderHud.OutOfPanes(Object, camera, MostStep, down: true) is not { } pixels
            || pixels == Vector2.Zero)
            return false;
        var at = camera.WorldToScreen(Object.Position);
        var (right, up) = (Vector3.Transform(Vector3.UnitX, Object.Rotation), Vector3.Transform(Vector3.UnitY, Object.Rotation));
        var (perRight, perUp) = (camera.WorldToScreen(Object.Position + right).X - at.X,
            camera.WorldToScreen(Object.Position + up).Y - at.Y);
        if (perRight <= 0 || perUp <= 0) return false;
        stepped = right * (pixels.X / perRight) + up * (pixels.Y / perUp);
        Object.Position += stepped;
        steppedTo = Object.Position;
        if (!UnderHud.Covers(Object, camera) && !UnderHud.CutByView(Object, camera)) return true;
        StepBack();
        return false;
    }

    /// <summary>Puts a marker back in its place, unless something else has placed it since.</summary>
    void StepBack()
    {
        if (stepped != Vector3.Zero && Vector3.DistanceSquared(Object.Position, steppedTo) < 1e-6f) Object.Position -= stepped;
        stepped = Vector3.Zero;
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
