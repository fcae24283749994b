namespace Halden.Engine;

/// <summary>
/// The top of an on-screen interface, with its own camera. One world unit below it is one design unit, and the origin is the
/// middle of the window. The design area is always in view; a wider or taller window adds room around it.
/// </summary>
public sealed class UiRoot : Behaviour
{
    public const int DesignWidth = 1280, DesignHeight = 720;

    const float ViewDepth = 2000;

    /// <summary>Window pixels in one design unit.</summary>
    public static float PixelScale =>
        Math.Min(Math.Max(Screen.Width, 1) / (float)DesignWidth, Math.Max(Screen.Height, 1) / (float)DesignHeight);

    /// <summary>The window in design units.</summary>
    public static Vector2 Size => Screen.Size / PixelScale;

    public static Rect ScreenRect => Rect.Between(-Size / 2, Size / 2);

    public Camera Camera => field ??= Object.GetInChildren<Camera>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{Object.Path}' has no camera.");

    /// <summary>
    /// A detached root with its panel and camera. Of two roots, that of the deeper camera is drawn and hit on top.
    /// </summary>
    public static SceneObject Build(string name = "UI Root", int layer = Layers.Ui, float cameraDepth = 10)
    {
        var camera = new Camera
        {
            Orthographic = true, Near = -ViewDepth, Far = ViewDepth, Clear = CameraClear.Depth,
            Depth = cameraDepth, CullingMask = 1 << layer, StudioLighting = true,
        };
        return new SceneObject(name) { Layer = layer }.With(new UiRoot()).With(new Panel())
            .With(new SceneObject("Camera") { Layer = layer }.With(camera));
    }

    /// <summary>The camera, fitted to the window as it is now.</summary>
    internal Camera Fitted()
    {
        Camera.OrthographicSize = Size.Y / 2;
        return Camera;
    }

    protected override void OnEnabled() => Fitted();

    protected override void OnUpdate() => Fitted();
}
