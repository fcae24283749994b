using System.Runtime.InteropServices;

namespace Halden.Client;

/// <summary>
/// Where the panes and buttons of the HUD, the planet's and map's or the battle's, and of the popups that stand over the
/// scene, lie on the screen. A label in the scene beneath one would show through its glass as a muddle of text, so the
/// map's labels, the planet's building names and the battle's signs hide there, and take no taps while hidden.
/// </summary>
static class UnderHud
{
    static readonly List<Rect> panes = [];
    static readonly Dictionary<SceneObject, Measured> measured = new(ReferenceEqualityComparer.Instance);
    static int measuredIn = -1, boundsIn = -1, arrowHome = -1;
    static SceneObject? arrowHomeItem;
    static bool hasHud;

    /// <summary>Measures the HUD as it is in this frame, once however many labels ask; false when there is none.</summary>
    public static bool Measure()
    {
        if (measuredIn == Clock.Frame) return hasHud;
        (measuredIn, hasHud, arrowHome) = (Clock.Frame, false, -1);
        panes.Clear();
        if (Planet_Panel.instance.OrNull() is { Object.ActiveInHierarchy: true } hud)
        {
            arrowHomeItem = hud.navigationHome;
            Collect(hud.Object);
        }
        else if (Battle.BattleMenu.instance.OrNull() is { Object.ActiveInHierarchy: true } battle) Collect(battle.Object);
        else return false;
        if (UIManager.Instance.OrNull()?.PopupPanel is { } popups) Collect(popups);
        // A popup's frame, however large, hides what lies beneath it from its first frame: while it springs in, its glass
        // is still thin enough for a label to flash through.
        foreach (var frame in PopupWindow.OpenFrames)
            if (frame.Object.ActiveInHierarchy && frame.Panel?.Camera is { } camera)
                panes.Add(OnScreen(camera, frame.Object, frame.LocalRect));
        return hasHud = true;
    }

    /// <summary>
    /// Whether any part of the label, as the camera shows it, lies under a pane; besides the map's arrow home, if asked,
    /// whose dial hides what lies beneath it instead of showing it through as glass does.
    /// </summary>
    public static bool Covers(SceneObject label, Camera camera, bool besideTheArrowHome = false) =>
        panes.Count > 0 && Seen(label, camera) is { Ahead: true } seen
        && UnderAPane(seen.OnScreen, besideTheArrowHome ? arrowHome : -1);

    /// <summary>Whether a part of the label, a rectangle in its own space, lies under a pane as the camera shows it.</summary>
    public static bool Covers(SceneObject label, Camera camera, Rect part) =>
        panes.Count > 0 && Seen(label, camera) is { Ahead: true } && UnderAPane(OnScreen(camera, label, part));

    static bool UnderAPane(Rect onScreen, int besides = -1)
    {
        for (var i = 0; i < panes.Count; i++)
            if (i != besides && panes[i].Overlaps(onScreen)) return true;
        return false;
    }

    /// <summary>
    /// The shortest way, in pixels, up the screen or to either side, and down it too when <paramref name="down"/> is set,
    /// that the label would have to move to lie under no pane: zero where it lies under none, null where each way is
    /// longer than <paramref name="heights"/> times the label's height. A label whose side a button's edge takes steps
    /// aside, as one whose lower edge a pane takes stands higher. Besides the map's arrow home, if asked, it may lie where
    /// it is.
    /// </summary>
    public static Vector2? OutOfPanes(SceneObject label, Camera camera, float heights, bool down = false,
        bool besideTheArrowHome = false)
    {
        if (panes.Count == 0 || Seen(label, camera) is not { Ahead: true, OnScreen: var onScreen }) return Vector2.Zero;
        var besides = besideTheArrowHome ? arrowHome : -1;
        // Most labels lie under no pane, and need not be measured for a way out.
        if (!UnderAPane(onScreen, besides)) return Vector2.Zero;
        var most = HeightOf(label, camera) * heights;
        Vector2? best = null;
        foreach (var way in (ReadOnlySpan<Vector2>)[Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX, -Vector2.UnitY])
            if ((down || way.Y >= 0) && Clearing(onScreen, way, most, besides) is { } shift
                && (best is not { } shorter || shift.Length() < shorter.Length()))
                best = shift;
        return best;
    }

    static Vector2? Clearing(Rect onScreen, Vector2 way, float most, int besides)
    {
        float moved = 0;
        // A pane beyond the one that it leaves may take it in turn.
        for (var pass = 0; pass < 3 && moved <= most; pass++)
        {
            var shifted = onScreen with { X = onScreen.X + way.X * moved, Y = onScreen.Y + way.Y * moved };
            var more = 0f;
            for (var i = 0; i < panes.Count; i++)
                if (panes[i] is var pane && i != besides && pane.Overlaps(shifted))
                    more = MathF.Max(more, way.Y > 0 ? pane.Top - shifted.Y + 1 : way.Y < 0 ? shifted.Top - pane.Y + 1
                        : way.X > 0 ? pane.Right - shifted.X + 1 : shifted.Right - pane.X + 1);
            if (more == 0) return way * moved;
            moved += more;
        }
        return null;
    }

    /// <summary>
    /// Whether two labels, as the camera shows them, overlap, or come nearer than the gap in pixels: up or down the
    /// screen, and across it too unless <paramref name="gapAcross"/> says otherwise.
    /// </summary>
    public static bool Overlap(SceneObject label, SceneObject other, Camera camera, float gap = 0, float? gapAcross = null)
    {
        if (Seen(label, camera) is not { Ahead: true } seen || Seen(other, camera) is not { OnScreen: var near }) return false;
        var across = gapAcross ?? gap;
        near = new(near.X - across, near.Y - gap, near.Width + 2 * across, near.Height + 2 * gap);
        return seen.OnScreen.Overlaps(near);
    }

    /// <summary>How tall the label stands on the screen, in pixels.</summary>
    public static float HeightOf(SceneObject label, Camera camera)
    {
        var bounds = BoundsOf(label);
        return MathF.Abs(camera.WorldToScreen(label.ToWorld(new(0, bounds.Top, 0))).Y
            - camera.WorldToScreen(label.ToWorld(new(0, bounds.Y, 0))).Y);
    }

    /// <summary>
    /// Whether an edge of the camera's view, the window's or a letterbox bar's, cuts the label: it is seen whole or not at
    /// all, since half a name reads as another.
    /// </summary>
    public static bool CutByView(SceneObject label, Camera camera)
    {
        var bounds = BoundsOf(label);
        if (bounds.Width == 0) return false;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? bounds.X : bounds.Right, corner < 2 ? bounds.Y : bounds.Top, 0);
            var seen = camera.WorldToViewport(label.ToWorld(point));
            if (seen.Z <= 0) return false;
            if (seen.X < 0 || seen.X > 1 || seen.Y < 0 || seen.Y > 1) return true;
        }
        return false;
    }

    /// <summary>Hides a label's panel, and the controls on it, while the label lies under a pane.</summary>
    public static void Shade(Panel panel, bool covered)
    {
        var alpha = covered ? 0 : 1;
        if (panel.Alpha == alpha) return;
        panel.Alpha = alpha;
        foreach (var collider in panel.Object.GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = !covered;
    }

    /// <summary>
    /// What a label's widgets cover in its own space, measured once a frame: the map asks for each of its labels again and
    /// again as it lifts them clear of the panes and of each other, which moves a label but not its widgets.
    /// </summary>
    static Rect BoundsOf(SceneObject label) => Measure(label).Bounds;

    /// <summary>
    /// Where a label lies on the screen, and whether it stands ahead of the camera; null for one without widgets. Kept
    /// until the label or the camera moves, or the frame ends: the map looks at each label against the panes, the view's
    /// edges and its neighbours, and most stay where they are in a frame.
    /// </summary>
    static Sight? Seen(SceneObject label, Camera camera)
    {
        ref var known = ref Measure(label);
        if (known.Bounds.Width == 0) return null;
        var (pose, view) = (label.PoseVersion, camera.Object.PoseVersion);
        if (known.Camera != camera || known.Pose != pose || known.View != view)
            (known.Camera, known.Pose, known.View, known.Sight) = (camera, pose, view,
                new(OnScreen(camera, label, known.Bounds), !(camera.WorldToViewport(label.Position).Z < 0)));
        return known.Sight;
    }

    static ref Measured Measure(SceneObject label)
    {
        if (boundsIn != Clock.Frame)
        {
            measured.Clear();
            boundsIn = Clock.Frame;
        }
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(measured, label, out var exists);
        if (!exists) known.Bounds = WidgetBounds.Of(label);
        return ref known;
    }

    struct Measured
    {
        public Rect Bounds;
        public Camera? Camera;
        public int Pose, View;
        public Sight Sight;
    }

    readonly record struct Sight(Rect OnScreen, bool Ahead);

    /// <summary>A pane holds what lies inside it, so the walk stops there.</summary>
    static void Collect(SceneObject item)
    {
        if (item.Get<BoxCollider>() is { IsRunning: true } && item.Get<Widget>() is { IsVisible: true } widget
            && widget.Panel?.Camera is { } camera)
        {
            var pane = OnScreen(camera, item, widget.LocalRect);
            // A backdrop or a whole screen that takes taps is no pane.
            if (pane.Width * pane.Height >= Screen.Width * Screen.Height / 4f) return;
            if (item == arrowHomeItem) arrowHome = panes.Count;
            panes.Add(pane);
            return;
        }
        for (var i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { Active: true } child) Collect(child);
    }

    static Rect OnScreen(Camera camera, SceneObject item, Rect local)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        ref readonly var toWorld = ref item.WorldMatrix;
        for (var corner = 0; corner < 4; corner++)
        {
            var point = new Vector3(corner % 2 == 0 ? local.X : local.Right, corner < 2 ? local.Y : local.Top, 0);
            var pixel = camera.WorldToScreen(Vector3.Transform(point, toWorld)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Rect.Between(min, max);
    }
}
