namespace Halden.Client;

/// <summary>Lifts a popup above those that are open already, and lets its frame spring in.</summary>
public sealed class PopupWindow : Behaviour
{
    const float OpeningSeconds = 0.12f, OpeningScale = 0.95f;

    /// <summary>Left free between popups, for a pointer or a model that is set just above one.</summary>
    const int DepthGap = 5;

    public Widget Frame;

    static readonly List<PopupWindow> open = [];

    float opened;

    /// <summary>The highest and the lowest edge of the open popups' frames, in the space of an object; false when none is open.</summary>
    public static bool OpenSpan(SceneObject space, out float top, out float bottom)
    {
        (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var popup in open)
        {
            if (popup == null || popup.Frame == null) continue;
            var rect = popup.Frame.RectIn(space);
            (top, bottom) = (Math.Max(top, rect.Max.Y), Math.Min(bottom, rect.Min.Y));
        }
        return top > bottom;
    }

    /// <summary>
    /// The highest line, just under an open popup's title bar, from which a band of this height reaches down across no
    /// title bar and stays on the screen, in the space of an object; null when there is none.
    /// </summary>
    public static float? UnderTitleBars(SceneObject space, float height, float margin, float screenBottom)
    {
        float? best = null;
        foreach (var popup in open)
        {
            if (TitleBarOf(popup, space) is not { } bar) continue;
            float edge = bar.Min.Y - margin;
            if ((best is null || edge > best) && edge - height >= screenBottom && CrossesNoTitleBar(space, edge, height)) best = edge;
        }
        return best;
    }

    static bool CrossesNoTitleBar(SceneObject space, float edge, float height)
    {
        foreach (var popup in open)
            if (TitleBarOf(popup, space) is { } bar && bar.Min.Y < edge && bar.Max.Y > edge - height) return false;
        return true;
    }

    /// <summary>The header that a window's frame begins with, if it has one.</summary>
    static Rect? TitleBarOf(PopupWindow? popup, SceneObject space) =>
        popup != null && popup.Frame != null && popup.Frame.Object.ChildCount > 0
            && popup.Frame.Object.Child(0) is { Name: "Header", Active: true } header && header.Get<Widget>() is { } bar
            ? bar.RectIn(space) : null;

    /// <summary>The frames of the open popups, from their first frame on, however far they have sprung in.</summary>
    public static IEnumerable<Widget> OpenFrames =>
        open.Where(popup => popup != null && popup.Frame != null).Select(popup => popup.Frame);

    /// <summary>Adds the open popups' frames, from the one opened first to the one on top.</summary>
    public static void FramesInto(List<Widget> frames)
    {
        foreach (var popup in open)
            if (popup != null && popup.Frame != null) frames.Add(popup.Frame);
    }

    /// <summary>The open popup that lies above the others, or null.</summary>
    public static PopupWindow? Top
    {
        get
        {
            PopupWindow? top = null;
            foreach (var popup in open)
                if (popup != null && (top is null || popup.Depth > top.Depth)) top = popup;
            return top;
        }
    }

    /// <summary>The depth of the popup's own panel, the one its backdrop lies on.</summary>
    public int Depth => Object.Require<Panel>().Depth;

    /// <summary>The depth of the highest popup other than this one.</summary>
    public static int TopDepthBeside(SceneObject popup) => popup.Root.GetAllInChildren<Panel>()
        .Where(panel => panel.Depth < Theme.OverlayDepth && !panel.Object.IsUnder(popup))
        .Select(panel => panel.Depth).Append(Theme.PopupDepth).Max();

    public void Raise() => UIBase.SetDepth(Object, TopDepthBeside(Object) + DepthGap);

    protected override void OnEnabled()
    {
        Raise();
        opened = 0;
        open.Add(this);
    }

    protected override void OnDisabled() => open.Remove(this);

    protected override void OnLateUpdate()
    {
        if (opened >= 1) return;
        // A popup made in this frame is first drawn in the next, and springs in from there.
        if (Frame.Panel is not { IsHeldBack: true }) opened = Math.Min(1, opened + Clock.UnscaledDelta / OpeningSeconds);
        Frame.Alpha = Curve.EaseOut.Evaluate(opened);
        Frame.Object.LocalScale = new(float.Lerp(OpeningScale, 1, Frame.Alpha));
    }
}
