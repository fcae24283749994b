namespace Halden.Engine;

/// <summary>Draws the widgets below it, down to the next panel, as one layer; it can clip them to a window.</summary>
public sealed partial class Panel : UiRect, IDrawable, IClipSource
{
    internal const float FaintestAlpha = 0.002f;

    const float ArrivalDistance = 0.1f;

    static readonly List<Panel> running = [], heldBack = [];

    [Transient] Panel? outer;
    [Transient] Action? onArrival;
    [Transient] float springStrength;
    [Transient] bool springing, isHeldBack;
    [Transient] int rank;

    /// <summary>Told whenever the clip window has moved over the content.</summary>
    public Action<Panel>? ClipMoved;

    /// <summary>
    /// Greater depths are drawn and hit on top, then what comes later in the hierarchy. 0 is the outer panel's depth.
    /// </summary>
    public int Depth { get; set; }

    public override float Alpha { get; set; } = 1;

    /// <summary>The window before any scrolling, in the panel's space; none for a panel that doesn't clip.</summary>
    public Rect? ClipRegion { get; set; }

    /// <summary>Over how many units the content fades out towards the window's edges.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>How far the window has moved over the content.</summary>
    public Vector2 ClipOffset
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            ClipMoved?.Invoke(this);
        }
    }

    /// <summary>Takes the panel out of the order of depths and draws it in this queue.</summary>
    public int? QueueOverride { get; set; }

    /// <summary>
    /// The queue that its widgets are drawn in. The one after it is left free for models that stand in the panel.
    /// </summary>
    public int Queue
    {
        get
        {
            Ordered();
            return RankedQueue;
        }
    }

    /// <summary>Leaves the colliders of a panel in the world to the gestures, like those of any other object there.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>
    /// Leaves a panel in the world undrawn while an edge of its camera's view that lies inside the window would cut it, as
    /// the edge of a letterbox does, so that what follows the scene is seen whole or not at all. The window's edges cut it
    /// as usual.
    /// </summary>
    public bool KeptWhole { get; set; }

    public bool Clips => ClipRegion is not null;
    public override Vector2 Size => LocalRect.Size;

    /// <summary>The clip window where it is now; for a panel that doesn't clip, the screen.</summary>
    public override Rect LocalRect =>
        ClipRegion is { } region ? region with { X = region.X + ClipOffset.X, Y = region.Y + ClipOffset.Y } : UiRoot.ScreenRect;

    /// <summary>None for a panel that stands in the world.</summary>
    [field: Transient] public UiRoot? Root { get; private set; }

    public Camera? Camera => Root is null ? Camera.ForLayer(Object.Layer) : Root.Fitted();

    /// <summary>How far the spring has still to move the content.</summary>
    [field: Transient] public Vector2 SpringLeft { get; private set; }

    /// <summary>What this panel and those around it leave in view, in its space; none if nothing clips.</summary>
    internal Rect? Window
    {
        get
        {
            if (outer?.Window is not { } around) return Clips ? LocalRect : null;
            around = Planar.Transform(around, Planar.Between(outer.Object, Object));
            return Clips ? LocalRect.Within(around) : around;
        }
    }

    int EffectiveDepth => Depth != 0 || outer is null ? Depth : outer.EffectiveDepth;

    int RankedQueue =>
        QueueOverride ?? (outer is { QueueOverride: not null } ? outer.RankedQueue : RenderQueue.Transparent + 2 * rank);

    /// <summary>The active widgets of this panel in drawing order.</summary>
    public List<Widget> Widgets() =>
        [.. Object.GetAllInChildren<Widget>().Where(widget => widget.Enabled && widget.Panel == this).OrderBy(widget =>
            widget.Depth)];

    /// <summary>Whether any of the widget lies inside the clip window.</summary>
    public bool Shows(Widget widget) => Window is not { } window || window.Overlaps(widget.RectIn(Object));

    /// <summary>Clips to a window of that size around the panel's origin.</summary>
    public void ClipTo(float width, float height) => ClipRegion = new Rect(-width / 2, -height / 2, width, height);

    public override void SetRect(Rect rect)
    {
        if (ClipRegion is { } region) ClipRegion = Rect.Between(region.Centre - rect.Size / 2, region.Centre + rect.Size / 2);
        Object.LocalPosition = new Vector3(rect.Centre - LocalRect.Centre, Object.LocalPosition.Z);
    }

    /// <summary>Moves the content while the window stays where it is on the screen.</summary>
    public void Scroll(Vector2 shift)
    {
        Object.LocalPosition += shift.WithZ();
        ClipOffset -= shift;
    }

    /// <summary>Scrolls smoothly until the panel is at that local position. A new spring replaces the last.</summary>
    public void SpringTo(Vector3 position, float strength, Action? arrived = null) =>
        SpringBy((position - Object.LocalPosition).XY, strength, arrived);

    public void SpringBy(Vector2 shift, float strength, Action? arrived = null)
    {
        (SpringLeft, springStrength, onArrival, springing) = (shift, strength, arrived, true);
        Get<ScrollView>()?.OnSpringReplaced();
    }

    public void StopSpring() => (SpringLeft, onArrival, springing) = (Vector2.Zero, null, false);

    /// <summary>
    /// Whether the panel, or one around it, was made in this frame's logic and is drawn from the next frame on: it is placed
    /// and hit at once, but painted and sent a frame later, so that making a large popup and painting it for the first time
    /// fall in two frames instead of adding up in one. The models and tweens inside it wait with it.
    /// </summary>
    public bool IsHeldBack => heldBack.Count > 0 && (isHeldBack || outer is { IsHeldBack: true });

    /// <summary>Whether any panel waits to be drawn; see <see cref="IsHeldBack"/>.</summary>
    public static bool AnyHeldBack => heldBack.Count > 0;

    /// <summary>Holds the panels at and below the object, hidden ones too, back until this frame has been drawn.</summary>
    public static void HoldBack(SceneObject made)
    {
        foreach (var panel in made.GetAllInChildren<Panel>(includeInactive: true))
            if (!panel.isHeldBack)
            {
                panel.isHeldBack = true;
                heldBack.Add(panel);
            }
    }

    /// <summary>
    /// Called once the frame has been drawn, or would have been: a panel held back after that, at the end of the frame,
    /// waits for the next one's drawing.
    /// </summary>
    internal static void ReleaseHeldBack()
    {
        foreach (var panel in heldBack) panel.isHeldBack = false;
        heldBack.Clear();
    }

    /// <summary>The running panels from the bottom one to the top one: those in the world, then those on the screen.</summary>
    internal static List<Panel> Ordered()
    {
        // Depths change freely, and an insertion sort is free on a sorted list.
        for (int i = 1; i < running.Count; i++)
            for (int j = i; j > 0 && Compare(running[j], running[j - 1]) < 0; j--)
                (running[j], running[j - 1]) = (running[j - 1], running[j]);
        int rank = 0;
        foreach (var panel in running) panel.rank = panel.Root is null ? 0 : rank++;
        return running;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnParentChanged();
        running.Add(this);
        Drawables.Add(this);
    }

    protected override void OnDisabled()
    {
        running.Remove(this);
        Drawables.Remove(this);
    }

    protected override void OnParentChanged() =>
        (outer, Root) = (Object.Parent?.GetInParents<Panel>(), Object.GetInParents<UiRoot>());

    protected override void OnUpdate()
    {
        if (!springing) return;
        Motion.Note();
        bool arrives = SpringLeft.Length() < ArrivalDistance;
        var step = arrives ? SpringLeft : SpringLeft * (1 - MathF.Exp(-springStrength * Clock.UnscaledDelta));
        var arrived = arrives ? onArrival : null;
        SpringLeft -= step;
        if (arrives) StopSpring();
        Scroll(step);
        Get<ScrollView>()?.OnSpringStep();
        arrived?.Invoke();
    }

    static int Compare(Panel a, Panel b)
    {
        int order = (a.Root?.Camera.Depth ?? float.MinValue).CompareTo(b.Root?.Camera.Depth ?? float.MinValue);
        if (order == 0) order = a.EffectiveDepth.CompareTo(b.EffectiveDepth);
        return order != 0 || a.Root is null ? order : HierarchyOrder(a.Object, b.Object);
    }

    static int HierarchyOrder(SceneObject a, SceneObject b)
    {
        if (b.IsUnder(a)) return -1;
        if (a.IsUnder(b)) return 1;
        while (a.Parent is { } above && !b.IsUnder(above)) a = above;
        while (b.Parent is { } above && !ReferenceEquals(above, a.Parent)) b = above;
        return a.SiblingIndex - b.SiblingIndex;
    }
}
