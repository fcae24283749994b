namespace Halden.Engine;

/// <summary>Measures what the widgets of a subtree cover.</summary>
public static class WidgetBounds
{
    /// <summary>
    /// The rectangle around the widgets at and below the object, in the space of another; empty when there are none.
    /// </summary>
    public static Rect Of(SceneObject content, SceneObject? space = null, bool includeInactive = false)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var matrix = Planar.Between(content, space ?? content);
        Include(content, matrix, includeInactive, isTop: true, ref min, ref max);
        return min.X <= max.X ? Rect.Between(min, max) : new Rect(matrix.M41, matrix.M42, 0, 0);
    }

    static void Include(SceneObject item, in Matrix4x4 matrix, bool inactive, bool isTop, ref Vector2 min, ref Vector2 max)
    {
        // What an inner list hides beyond its edges takes no room.
        var window = !isTop && item.Get<Panel>() is { Clips: true } panel ? panel : null;
        var widget = window == null ? item.Get<Widget>() : null;
        if (((UiRect?)window ?? widget) is { } rect && (inactive || rect.Enabled))
        {
            var covered = Planar.Transform(rect.LocalRect, matrix);
            (min, max) = (Vector2.Min(min, covered.Min), Vector2.Max(max, covered.Max));
        }
        if (window != null || widget is { Encloses: true }) return;
        for (int i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { IsDoomed: false } child && (inactive || child.Active))
                Include(child, Planar.Descend(matrix, child), inactive, isTop: false, ref min, ref max);
    }
}
