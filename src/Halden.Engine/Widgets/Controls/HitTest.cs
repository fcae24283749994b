namespace Halden.Engine;

/// <summary>What lies at a point of the screen: the topmost collider, and any list whose empty part lies over it.</summary>
readonly record struct HitTest(SceneObject? Object, ScrollView? List)
{
    public bool IsOnUi => Object is not null || List is not null;

    /// <summary>What lies at the point; below any <see cref="LateCover"/> when the covers are passed.</summary>
    public static HitTest At(Vector2 screen, bool passLateCovers = false)
    {
        ScrollView? list = null;
        var panels = Panel.Ordered();
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            var panel = panels[i];
            if (panel.IgnoresPointer || panel.Camera is not { IsRunning: true } camera) continue;
            if (panel.Root is null && camera.WorldToViewport(panel.Object.Position).Z < 0) continue;
            var ray = camera.ScreenRay(screen);
            if (panel.Window is { } window && !window.Contains(Planar.Crossing(ray, panel.Object))) continue;
            (SceneObject? Object, int Depth) top = (null, int.MinValue);
            Search(panel.Object, ray, 0, passLateCovers, ref top);
            if (panel.Get<ScrollView>() is { IsRunning: true } view && panel.Clips) list ??= view;
            if (top.Object is not null) return new HitTest(top.Object, list);
        }
        return new HitTest(null, list);
    }

    /// <summary>A collider without a widget lies at the depth of the nearest widget above it.</summary>
    static void Search(SceneObject item, Ray ray, int depth, bool passLateCovers,
        ref (SceneObject? Object, int Depth) top)
    {
        if (passLateCovers && item.Get<LateCover>() is { IsRunning: true }) return;
        var widget = item.Get<Widget>();
        depth = widget?.Depth ?? depth;
        Vector2? point = null;
        if (depth >= top.Depth && item.Get<BoxCollider>() is { IsRunning: true } box
            && Rect.Between((box.Centre - box.Size / 2).XY, (box.Centre + box.Size / 2).XY)
                .Contains(point ??= Planar.Crossing(ray, item)))
            top = (item, depth);
        if (widget is { Encloses: true } && !widget.LocalRect.Contains(point ?? Planar.Crossing(ray, item))) return;
        for (int i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { Active: true } child && child.Get<Panel>() is null)
                Search(child, ray, depth, passLateCovers, ref top);
    }
}
