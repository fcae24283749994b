namespace Halden.Engine;

/// <summary>
/// Says that the sprite on its object paints its rectangle, less a margin, in wholly opaque pixels, as a window's plate does.
/// While it is seen whole, at full alpha and without a material of its own, the cameras drawn before its camera
/// leave out what that part of the window would hide.
/// </summary>
public sealed class OpaqueArea : Behaviour
{
    static readonly List<OpaqueArea> Running = [];

    /// <summary>The sliced sprite that is opaque inside the margin; while the widget shows another, it hides nothing.</summary>
    public string? Picture { get; set; }

    /// <summary>How far inside the rectangle's edges, in design units, the picture may still let something through.</summary>
    public float Margin { get; set; }

    /// <summary>The window's pixels that opaque widgets cover now, each with the depth of the camera that draws it.</summary>
    internal static void Collect(List<(float Depth, PixelArea Area)> covers)
    {
        covers.Clear();
        foreach (var opaque in Running)
            if (opaque.Covered() is { } cover) covers.Add(cover);
    }

    (float Depth, PixelArea Area)? Covered()
    {
        if (Get<Sprite>() is not { IsRunning: true, Material: null, Mode: SpriteMode.Sliced } widget
            || widget.Source?.Name != Picture || widget.Panel is not { Root: not null } panel || panel.Camera is not { } camera
            || widget.FinalAlpha < 0.999f || panel.Window is not null) return null;

        // Only a rectangle that stands square to the screen hides a rectangle of it.
        var toWorld = widget.Object.WorldMatrix;
        if (MathF.Abs(toWorld.M12) > 1e-4f || MathF.Abs(toWorld.M21) > 1e-4f) return null;
        var inner = widget.LocalRect;
        if (inner.Width <= 2 * Margin || inner.Height <= 2 * Margin) return null;
        inner = Rect.Between(inner.Min + new Vector2(Margin), inner.Max - new Vector2(Margin));
        var (low, high) = (camera.WorldToScreen(Vector3.Transform(inner.Min.WithZ(), toWorld)),
            camera.WorldToScreen(Vector3.Transform(inner.Max.WithZ(), toWorld)));
        var (min, max) = (Vector2.Min(low.AsVector2(), high.AsVector2()), Vector2.Max(low.AsVector2(), high.AsVector2()));
        var area = PixelArea.Between((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X),
            (int)MathF.Floor(max.Y));
        return area.IsEmpty ? null : (camera.Depth, area);
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
