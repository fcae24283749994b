namespace Halden.Engine;

/// <summary>
/// A slider whose foreground is a handle as long as the visible share of some content. It hides when all is visible.
/// </summary>
public class ScrollBar : Slider
{
    const float ShortestHandle = 0.08f;

    float grabOffset;

    /// <summary>The visible share of the content, from 0 to 1.</summary>
    public float BarSize
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 1 : Math.Clamp(value, ShortestHandle, 1);
            if ((Object?.Get<Widget>() ?? Foreground) is { } whole) whole.Alpha = field < 1 ? 1 : 0;
            Redraw();
        }
    } = 1;

    protected override (float From, float To) Shown => (Value * (1 - BarSize), Value * (1 - BarSize) + BarSize);

    protected override void Grab()
    {
        var (from, to) = Shown;
        float at = PointerFraction();
        grabOffset = at >= from && at <= to ? at - from : BarSize / 2;
        OnDrag();
    }

    protected override float ValueAt(float fraction) => BarSize < 1 ? (fraction - grabOffset) / (1 - BarSize) : Value;
}
