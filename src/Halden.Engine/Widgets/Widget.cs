namespace Halden.Engine;

/// <summary>
/// A rectangle of the interface. This base class draws nothing: it serves as a container, an anchor or a hit area.
/// </summary>
public class Widget : UiRect
{
    int width = 100, height = 100;
    Color color = Color.White;

    /// <summary>Told whenever the width or the height has changed.</summary>
    public Action? SizeChanged;

    public int Width { get => (int)Size.X; set => Resize(value, Height); }
    public int Height { get => (int)Size.Y; set => Resize(Width, value); }

    public override Vector2 Size
    {
        get
        {
            Measure();
            return new Vector2(width, height);
        }
    }

    /// <summary>Changing it leaves the object where it is, so the rectangle moves.</summary>
    public Pivot Pivot
    {
        get;
        set
        {
            if (Change(ref field, value)) RefitCollider();
        }
    } = Pivot.Center;

    /// <summary>
    /// Within a panel, greater depths are drawn and hit on top; among equals, what comes later in the hierarchy.
    /// </summary>
    public int Depth { get; set; }

    public Color Color { get => color; set => Change(ref color, value); }
    public override float Alpha { get => color.A; set => Color = color.WithAlpha(value); }

    /// <summary>Drains the colours of its picture, for something locked or disabled.</summary>
    public bool Greyscale { get; set => Change(ref field, value); }

    /// <summary>Replaces the standard material, at the cost of a draw call. The widget's picture is its main texture.</summary>
    public Material? Material { get; set => Change(ref field, value); }

    /// <summary>The part of the rectangle that the picture is drawn into, in fractions of it.</summary>
    public Rect DrawnPart { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>How far a fitted collider reaches beyond the rectangle on each side.</summary>
    public Vector2 HitPadding
    {
        get;
        set
        {
            field = value;
            RefitCollider();
        }
    }

    /// <summary>
    /// Whether everything below the widget lies within its rectangle, as the rows of a long list do. What looks for the
    /// widgets at a point, in a panel's view or around some content then passes over its children when it lies elsewhere.
    /// </summary>
    public bool Encloses { get; set; }

    /// <summary>Whether the box collider on the object follows the rectangle.</summary>
    public bool KeepsColliderFitted { get; set; }

    /// <summary>The colour that shows, before alphas are applied: a control's state may stand in for the widget's own.</summary>
    public Color DrawnColor => StateColor ?? color.WithAlpha(1);

    public Panel? Panel => Object.GetInParents<Panel>();

    /// <summary>Running, not faded out, and not wholly clipped away.</summary>
    public bool IsVisible => IsRunning && FinalAlpha > Panel.FaintestAlpha && Panel is { } panel && panel.Shows(this);

    public override Rect LocalRect => Rect.Between(-Size * Pivot.Offset(), Size * (Vector2.One - Pivot.Offset()));

    internal Color? StateColor { get; set => Change(ref field, value); }

    /// <summary>Rises whenever the widget would draw something else.</summary>
    internal int Version { get; private set; }

    /// <summary>Has the panel paint the widget anew, for a change that the widget itself doesn't hold.</summary>
    internal void Repaint() => Version++;

    /// <summary>The size as it was last set, without asking the content.</summary>
    private protected Vector2 GivenSize => new(width, height);

    private protected Rect DrawnRect => LocalRect.Part(DrawnPart);

    public void Resize(int newWidth, int newHeight)
    {
        (newWidth, newHeight) = (Math.Max(0, newWidth), Math.Max(0, newHeight));
        if (newWidth == width && newHeight == height) return;
        (width, height) = (newWidth, newHeight);
        Version++;
        OnResized();
        RefitCollider();
        SizeChanged?.Invoke();
    }

    public override void SetRect(Rect rect)
    {
        // Rounded up, beyond float noise, so that what fills the screen reaches its edges.
        Resize((int)MathF.Ceiling(rect.Width - 0.05f), (int)MathF.Ceiling(rect.Height - 0.05f));
        Object.LocalPosition = new Vector3(rect.Min + rect.Size * Pivot.Offset(), Object.LocalPosition.Z);
    }

    /// <summary>Makes the rectangle a hit area from now on, adding a box collider if the object has none.</summary>
    public BoxCollider FitCollider()
    {
        KeepsColliderFitted = true;
        var collider = Object.GetOrAdd<BoxCollider>();
        RefitCollider();
        return collider;
    }

    /// <summary>Gives a control's object a hit area, unless its layout has chosen one.</summary>
    internal static void EnsureCollider(SceneObject item)
    {
        if (item.Get<BoxCollider>() is null) item.Get<Widget>()?.FitCollider();
    }

    internal virtual void Draw(Painter painter) { }

    /// <summary>Lets a widget that takes its size from its content catch up before the size is read.</summary>
    private protected virtual void Measure() { }

    private protected virtual void OnResized() { }

    /// <summary>Sets a field that the drawing depends on, and answers whether it changed.</summary>
    private protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        Version++;
        return true;
    }

    protected override void OnStart()
    {
        if (Panel is not null) return;
        var top = Object;
        while (top.Parent?.GetInParents<Widget>() is { } above) top = above.Object;
        top.Add<Panel>();
    }

    void RefitCollider()
    {
        if (!KeepsColliderFitted || Object?.Get<BoxCollider>() is not { } collider) return;
        (collider.Centre, collider.Size) = (LocalRect.Centre.WithZ(), (Size + HitPadding * 2).WithZ(1));
    }
}
