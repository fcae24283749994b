namespace Halden.Engine;

/// <summary>Fades the panel or widget on its object, and with it all below.</summary>
public class AlphaTween : WidgetTween
{
    public float From, To = 1;

    protected override void Apply(float factor)
    {
        if (Object.Get<UiRect>() is { } rect) rect.Alpha = float.Lerp(From, To, factor);
    }
}

/// <summary>Changes the colour of the widget on its object.</summary>
public class ColorTween : WidgetTween
{
    public Color From = Color.White, To = Color.White;

    protected override void Apply(float factor)
    {
        if (Object.Get<Widget>() is { } widget) widget.Color = Color.Lerp(From, To, factor);
    }
}

/// <summary>Changes how much of the sprite on its object is filled.</summary>
public class FillTween : WidgetTween
{
    public float From, To = 1;

    protected override void Apply(float factor)
    {
        if (Object.Get<Sprite>() is { } sprite) sprite.FillAmount = float.Lerp(From, To, factor);
    }
}

/// <summary>Moves its object within its parent.</summary>
public class PositionTween : WidgetTween
{
    public Vector3 From, To;

    protected override void Apply(float factor) => UiRect.Move(Object, Vector3.Lerp(From, To, factor));
}

/// <summary>Turns its object between two sets of Euler angles.</summary>
public class RotationTween : WidgetTween
{
    public Vector3 From, To;

    protected override void Apply(float factor) => Object.LocalEuler = Vector3.Lerp(From, To, factor);
}

/// <summary>Scales its object; the layout around a box that follows its scale makes room as it grows and shrinks.</summary>
public class ScaleTween : WidgetTween
{
    public Vector3 From = Vector3.One, To = Vector3.One;

    /// <summary>Whether the table around the object makes room as it grows and shrinks.</summary>
    public bool UpdatesTable;

    protected override void Apply(float factor)
    {
        Object.LocalScale = Vector3.Lerp(From, To, factor);
        if (Object.Get<Box>() is { FollowsScale: true } box) box.Invalidate();
        if (UpdatesTable) Object.GetInParents<Table>()?.RepositionLater();
    }
}
