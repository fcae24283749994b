namespace Halden.Client;

/// <summary>Keeps a piece of the interface over a point of the map.</summary>
public static class MapAnchor
{
    public const float ScaleDivisor = 60;

    /// <summary>The scale at which the popups' smallest captions still stand about twelve units tall.</summary>
    public const float SmallestScale = 0.85f;

    static readonly Curve SizeByDistance = new(
        new(4.9526f, 169.7357f, -9.916919f, -9.916919f), new(24.90453f, 54.92034f, -2.267706f, -2.267706f),
        new(79.96708f, 14.62674f));

    /// <summary>The point under the UI root at which a world position is seen, shifted by screen pixels.</summary>
    public static Vector3 Project(Vector3 worldPosition, Vector3 screenOffset)
    {
        if (Camera.Main is not { } camera) return Vector3.Zero;
        var pixel = (camera.WorldToScreen(worldPosition) + screenOffset).AsVector2();
        return new((pixel - Screen.Size / 2) / UiRoot.PixelScale, 0);
    }

    public static void Place(SceneObject piece, Vector3 worldPosition, Vector3 screenOffset = default,
        float divisor = ScaleDivisor)
    {
        if (Camera.Main is not { } camera) return;
        // Far out the curve would draw the captions a few pixels tall: there the popup keeps a size they can be read at,
        // and what stands above the object comes down to where the curve would have put its lower edge, just clear of the
        // object, which by then looks smaller than the popup's gap above it.
        var curved = SizeByDistance.Evaluate(Vector3.Distance(worldPosition, camera.Object.Position)) / divisor;
        var scale = MathF.Max(curved, SmallestScale);
        var at = Project(worldPosition, screenOffset);
        var bounds = WidgetBounds.Of(piece);
        if (scale > curved && bounds.Y > 0) at.Y -= bounds.Y * (scale - curved);
        // What stands high above an object in the upper half of the view comes down as far as it must to stay clear of
        // the HUD's top row, where it would cover the counters.
        if (Planet_Panel.instance.OrNull() is { top_resources.ActiveInHierarchy: true })
            at.Y = MathF.Min(at.Y, UiRoot.Size.Y / 2 - Planet_Panel.TopRowDepth - bounds.Top * scale);
        at.X = KeptInside(at.X, bounds, scale);
        (piece.LocalPosition, piece.LocalScale) = (at, new(scale, scale, 1));
    }

    /// <summary>
    /// The x at which a piece whose widgets cover <paramref name="bounds"/> of its own space, at its scale, keeps the screen's
    /// margin from both sides of the window; one wider than the window is centred on it.
    /// </summary>
    public static float KeptInside(float x, Rect bounds, float scale = 1)
    {
        if (bounds.Width <= 0) return x;
        float edge = UiRoot.Size.X / 2 - Theme.ScreenMargin, low = -edge - bounds.X * scale, high = edge - bounds.Right * scale;
        return low > high ? (low + high) / 2 : Math.Clamp(x, low, high);
    }
}
