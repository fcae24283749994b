namespace Halden.Engine;

/// <summary>The way in which a bar grows with its value.</summary>
public enum BarDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>Shows a value from 0 to 1 by drawing that much of its foreground, which is laid out at full length.</summary>
public class Bar : Behaviour
{
    public Widget? Foreground;
    public SceneObject? Thumb;
    public BarDirection Direction;

    /// <summary>How many positions the value can take, both ends included; below 2 it is continuous.</summary>
    public int Steps;

    public readonly HandlerList Changed = new();

    float amount;
    [Transient] bool announced, notifying;

    public float Value
    {
        get => Steps > 1 ? MathF.Round(amount * (Steps - 1)) / (Steps - 1) : amount;
        set
        {
            float before = Value;
            SetSilently(value);
            if (Value != before) Notify();
        }
    }

    protected bool IsHorizontal => Direction is BarDirection.LeftToRight or BarDirection.RightToLeft;
    protected bool IsInverted => Direction is BarDirection.RightToLeft or BarDirection.TopToBottom;

    /// <summary>The part of the foreground's length that is drawn. A gauge shows any amount above nothing as at least a dot.</summary>
    protected virtual (float From, float To) Shown => (0, Value > 0 && Thumb == null ? Math.Max(Value, Dot) : Value);

    /// <summary>The share of the length that is as long as the gauge is thick.</summary>
    float Dot
    {
        get
        {
            var size = Foreground!.LocalRect.Size;
            var (length, thickness) = IsHorizontal ? (size.X, size.Y) : (size.Y, size.X);
            return length > 0 ? Math.Min(1, thickness / length) : 0;
        }
    }

    public void SetSilently(float value)
    {
        // Gauges are fed plain quotients, and nothing out of nothing is an empty gauge.
        amount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        Redraw();
    }

    protected override void OnLateUpdate()
    {
        Redraw();
        if (announced) return;
        announced = true;
        Notify();
    }

    protected void Redraw()
    {
        if (Foreground == null) return;
        var (from, to) = Shown;
        if (Foreground is Sprite { Mode: SpriteMode.Filled } filled) filled.FillAmount = to;
        else Foreground.DrawnPart = IsHorizontal
            ? new Rect(IsInverted ? 1 - to : from, 0, to - from, 1)
            : new Rect(0, IsInverted ? 1 - to : from, 1, to - from);

        if (Thumb == null) return;
        float along = IsInverted ? 1 - to : to;
        var track = Thumb.Parent == null ? Foreground.LocalRect : Foreground.RectIn(Thumb.Parent);
        var point = track.Min + track.Size * (IsHorizontal ? new Vector2(along, 0.5f) : new Vector2(0.5f, along));
        Thumb.LocalPosition = new Vector3(point, Thumb.LocalPosition.Z);
    }

    void Notify()
    {
        if (notifying) return;
        notifying = true;
        try { Changed.Invoke(); }
        finally { notifying = false; }
    }
}
