namespace Halden.Engine;

/// <summary>
/// Says that the sprite on its object paints its rectangle, less a margin, in wholly opaque pixels, as a window's plate does.
/// While it is seen whole, at full alpha and without a material of its own, what that part would hide is left out: the
/// cameras drawn before its camera draw nothing there, and a large plain rectangle painted before it in its panel, such as
/// a popup's backdrop, is painted around it.
/// </summary>
public sealed class OpaqueArea : Behaviour
{
    static readonly List<OpaqueArea> Running = [];

    /// <summary>The sliced sprite that is opaque inside the margin; while the widget shows another, it hides nothing.</summary>
    public string? Picture
    {
        get;
        set
        {
            field = value;
            Object?.Get<Widget>()?.Repaint();
        }
    }

    /// <summary>How far inside the rectangle's edges, in design units, the picture may still let something through.</summary>
    public float Margin
    {
        get;
        set
        {
            field = value;
            Object?.Get<Widget>()?.Repaint();
        }
    }

    /// <summary>The window's pixels that opaque widgets cover now, each with the depth of the camera that draws it.</summary>
    internal static void Collect(List<(float Depth, PixelArea Area)> covers)
    {
        covers.Clear();
        foreach (var opaque in Running)
            if (opaque.Covered() is { } cover) covers.Add(cover);
    }

    (float Depth, PixelArea Area)? Covered()
    {
        if (Get<Sprite>() is not { } widget || Inside(widget) is not { } inner || widget.Panel is not { Root: not null } panel
            || panel.Camera is not { } camera || widget.FinalAlpha < Whole || panel.Window is not null) return null;

        // Only a rectangle that stands square to the screen hides a rectangle of it.
        var toWorld = widget.Object.WorldMatrix;
        if (MathF.Abs(toWorld.M12) > 1e-4f || MathF.Abs(toWorld.M21) > 1e-4f) return null;
        var (low, high) = (camera.WorldToScreen(Vector3.Transform(inner.Min.WithZ(), toWorld)),
            camera.WorldToScreen(Vector3.Transform(inner.Max.WithZ(), toWorld)));
        var (min, max) = (Vector2.Min(low.AsVector2(), high.AsVector2()), Vector2.Max(low.AsVector2(), high.AsVector2()));
        var area = PixelArea.Between((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X),
            (int)MathF.Floor(max.Y));
        return area.IsEmpty ? null : (camera.Depth, area);
    }

    /// <summary>The part of a widget that it hides, in its own space, as long as it is drawn at full alpha.</summary>
    internal static Rect? Inside(Widget widget) =>
        widget is Sprite sprite && sprite.Get<OpaqueArea>() is { IsRunning: true } opaque && opaque.Shows(sprite)
            && sprite.LocalRect is var rect && rect.Width > 2 * opaque.Margin && rect.Height > 2 * opaque.Margin
            ? Rect.Between(rect.Min + new Vector2(opaque.Margin), rect.Max - new Vector2(opaque.Margin)) : null;

    internal const float Whole = 0.999f;

    bool Shows(Sprite sprite) =>
        sprite is { IsRunning: true, Material: null, Mode: SpriteMode.Sliced } && sprite.Source?.Name == Picture;

    // The panel leaves a hole in what lies under the widget only while this holds.
    protected override void OnEnabled()
    {
        Running.Add(this);
        Get<Widget>()?.Repaint();
    }

    protected override void OnDisabled()
    {
        Running.Remove(this);
        Get<Widget>()?.Repaint();
    }
}
