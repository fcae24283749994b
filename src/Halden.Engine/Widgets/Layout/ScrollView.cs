namespace Halden.Engine;

/// <summary>The axes along which a scroll view moves.</summary>
public enum ScrollMovement { Vertical, Horizontal, Both }

/// <summary>Scrolls the children of the clipping panel on its object, by drag and wheel.</summary>
public class ScrollView : Behaviour, IDragHandler, IWheelHandler
{
    const float WheelStep = 88, SpringStrength = 13, Friction = 4.5f, EdgeFriction = 30, RestingSpeed = 12;
    const float SpeedSmoothing = 25, Resistance = 0.4f, Slack = 0.5f;

    public ScrollMovement Movement;

    /// <summary>Where the content lies after a reset, and where content that is smaller than the view stays.</summary>
    public Pivot ContentPivot = Pivot.TopLeft;

    /// <summary>Whether the content glides on after a drag and can be pulled past its ends.</summary>
    public bool HasMomentum = true;

    /// <summary>Whether the content springs back when it has left the view.</summary>
    public bool StaysInView = true;

    /// <summary>Space kept around the content.</summary>
    public Vector2 Padding;

    /// <summary>Stands in for the widgets' bounds, for a list that holds only the rows in view.</summary>
    public Rect? ContentBounds;

    public ScrollBar? HorizontalBar, VerticalBar;
    public readonly HandlerList DragStarted = new(), DragEnded = new();

    /// <summary>
    /// Told when the player stops scrolling: a drag is let go, the glide after it comes to rest, or the wheel's scroll does.
    /// </summary>
    public readonly HandlerList ScrollEnded = new();

    Vector2 velocity, dragged;
    Vector2 barsShow = new(float.NaN);
    Rect bounds;
    [Transient] int boundsFrame = -1;
    bool wheeling;

    public Panel Panel => field ??= Object.GetOrAdd<Panel>();
    public bool IsDragging { get; private set; }
    public bool CanMoveHorizontally => Movement != ScrollMovement.Vertical;
    public bool CanMoveVertically => Movement != ScrollMovement.Horizontal;

    /// <summary>Whether there is more content than the view shows.</summary>
    public bool OverflowsHorizontally => CanMoveHorizontally && Bounds.Width > Panel.Size.X + Slack;

    /// <inheritdoc cref="OverflowsHorizontally"/>
    public bool OverflowsVertically => CanMoveVertically && Bounds.Height > Panel.Size.Y + Slack;

    /// <summary>What the active widgets cover, with the padding, in the panel's space; measured at most once a frame.</summary>
    public Rect Bounds
    {
        get
        {
            if (ContentBounds is { } given) return given;
            if (boundsFrame == Clock.Frame) return bounds;
            boundsFrame = Clock.Frame;
            var content = WidgetBounds.Of(Object, Object);
            return bounds = Rect.Between(content.Min - Padding, content.Max + Padding);
        }
    }

    /// <summary>How far the view is scrolled: (0, 0) at the top left of the content, (1, 1) at its bottom right.</summary>
    public Vector2 DragAmount
    {
        get
        {
            var (view, range) = (Panel.LocalRect, Vector2.Max(Bounds.Size - Panel.Size, new Vector2(Slack)));
            var passed = new Vector2(view.Min.X - Bounds.Min.X, Bounds.Max.Y - view.Max.Y);
            return Vector2.Clamp(passed / range, Vector2.Zero, Vector2.One);
        }
    }

    internal Vector2 Axes => new(CanMoveHorizontally ? 1 : 0, CanMoveVertically ? 1 : 0);

    /// <summary>How much further the content would glide.</summary>
    internal Vector2 Glide => velocity / Friction;

    Vector2 RestingAmount => new(ContentPivot.Offset().X, 1 - ContentPivot.Offset().Y);

    public void InvalidateBounds() => boundsFrame = -1;

    public void ResetPosition() => SetDragAmount(RestingAmount.X, RestingAmount.Y, updateBars: true);

    public void SetDragAmount(float x, float y, bool updateBars = false)
    {
        Arrangement.ArrangeWaitingUnder(Object);
        InvalidateBounds();
        Stop();
        var amount = new Vector2(float.IsFinite(x) ? x : 0, 1 - (float.IsFinite(y) ? y : 0));
        var corner = Bounds.Min + (Bounds.Size - Panel.Size) * amount;
        Panel.Scroll((Panel.LocalRect.Min - corner) * Axes);
        if (updateBars) UpdateScrollBars();
    }

    /// <summary>
    /// Scrolls the least that shows the whole of an object in the content, or its top left where it is larger than the view,
    /// as far as the content's ends allow: at once, or gliding there.
    /// </summary>
    public void BringIntoView(SceneObject item, bool instant = false)
    {
        Arrangement.ArrangeWaitingUnder(Object);
        InvalidateBounds();
        Stop();
        var (view, shown) = (Panel.LocalRect, WidgetBounds.Of(item, Object));
        var x = shown.Width > view.Width || shown.Min.X < view.Min.X ? view.Min.X - shown.Min.X
            : shown.Max.X > view.Max.X ? view.Max.X - shown.Max.X : 0;
        var y = shown.Height > view.Height || shown.Max.Y > view.Max.Y ? view.Max.Y - shown.Max.Y
            : shown.Min.Y < view.Min.Y ? view.Min.Y - shown.Min.Y : 0;
        var shift = WithinEnds(new Vector2(x, y));
        if (instant)
        {
            Panel.Scroll(shift);
            UpdateScrollBars();
        }
        else if (shift != Vector2.Zero) Panel.SpringBy(shift, SpringStrength);
    }

    /// <summary>Ends any glide or spring.</summary>
    public void Stop()
    {
        velocity = Vector2.Zero;
        Panel.StopSpring();
    }

    /// <summary>Brings the content back when the view has passed its ends.</summary>
    public void RestrictWithinBounds(bool instant)
    {
        InvalidateBounds();
        var back = Overshoot();
        if (back.Length() < Slack) return;
        if (instant) Panel.Scroll(back);
        else Panel.SpringBy(back, SpringStrength);
    }

    public void UpdateScrollBars()
    {
        if (HorizontalBar == null && VerticalBar == null) return;
        Show(HorizontalBar, DragAmount.X, OverflowsHorizontally ? Panel.Size.X / Bounds.Width : 1);
        Show(VerticalBar, DragAmount.Y, OverflowsVertically ? Panel.Size.Y / Bounds.Height : 1);
        barsShow = BarValues;

        static void Show(ScrollBar? bar, float value, float size)
        {
            if (bar != null) (bar.BarSize, bar.Value) = (size, value);
        }
    }

    public bool WantsDrag(Vector2 direction) =>
        Movement == ScrollMovement.Both ? OverflowsHorizontally || OverflowsVertically
        : Math.Abs(direction.X) > Math.Abs(direction.Y) ? OverflowsHorizontally : OverflowsVertically;

    public void OnDrag()
    {
        if (!IsDragging)
        {
            IsDragging = true;
            Stop();
            DragStarted.Invoke();
        }
        var step = Pointer.DeltaIn(Object) * Axes;
        if (StaysInView && HasMomentum && Vector2.Dot(Overshoot(), step) < 0) step *= Resistance;
        dragged += step;
        Panel.Scroll(step);
        if (StaysInView && !HasMomentum) RestrictWithinBounds(instant: true);
    }

    public void OnDragEnd()
    {
        IsDragging = false;
        if (!HasMomentum) velocity = Vector2.Zero;
        if (StaysInView && velocity.Length() < RestingSpeed) ComeToRest();
        DragEnded.Invoke();
        ScrollEnded.Invoke();
    }

    public bool OnWheel(float notches)
    {
        if (!OverflowsVertically && !OverflowsHorizontally) return false;
        if (Centring is { } centring) return centring.Step(-Math.Sign(notches));
        velocity = Vector2.Zero;
        var shift = Panel.SpringLeft + (OverflowsVertically ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep;
        // A list may grow its bounds as it moves, so the end is enforced on the way, not beforehand.
        Panel.SpringBy(shift, SpringStrength);
        wheeling = true;
        return true;
    }

    internal CentreOnChild? Centring { get => field is { Enabled: true } ? field : null; set; }

    protected override void OnDisabled() => (IsDragging, velocity, wheeling) = (false, Vector2.Zero, false);

    protected override void OnLateUpdate()
    {
        float delta = Clock.UnscaledDelta;
        if (IsDragging && delta > 0) velocity = Vector2.Lerp(velocity, dragged / delta, 1 - MathF.Exp(-SpeedSmoothing * delta));
        else if (velocity != Vector2.Zero) Coast(delta);
        dragged = Vector2.Zero;
        if (IsDragging || velocity != Vector2.Zero) Motion.Note();
        else KeepInView();
        FollowBars();
    }

    /// <summary>
    /// Springs back content at rest that has come to leave the view, as when a fold shortens a list that is scrolled to its
    /// end. A layout that waits for the frame's end is arranged first, so that rows on their way in don't count as missing,
    /// and a list emptied to be filled again has nothing to bring back: its rows come in from its start.
    /// </summary>
    void KeepInView()
    {
        if (!StaysInView || wheeling || Centring != null || Panel.SpringLeft != Vector2.Zero || Bounds.Size == Vector2.Zero
            || Overshoot().LengthSquared() < Slack * Slack)
            return;
        Arrangement.ArrangeWaitingUnder(Object);
        RestrictWithinBounds(instant: false);
    }

    /// <summary>Called by the panel after each step of its spring.</summary>
    internal void OnSpringStep()
    {
        if (!wheeling) return;
        InvalidateBounds();
        var back = StaysInView ? Overshoot() : Vector2.Zero;
        if (back != Vector2.Zero)
        {
            Panel.StopSpring();
            Panel.Scroll(back);
        }
        wheeling = Panel.SpringLeft != Vector2.Zero;
        if (!wheeling) ScrollEnded.Invoke();
    }

    /// <summary>A press stops the glide.</summary>
    internal void Catch()
    {
        if (velocity != Vector2.Zero) ComeToRest();
    }

    internal void OnSpringReplaced() => wheeling = false;

    Vector2 BarValues => new(HorizontalBar == null ? 0 : HorizontalBar.Value, VerticalBar == null ? 0 : VerticalBar.Value);

    void FollowBars()
    {
        if (HorizontalBar == null && VerticalBar == null) return;
        var values = BarValues;
        if (!float.IsNaN(barsShow.X) && values != barsShow)
            SetDragAmount(HorizontalBar == null ? DragAmount.X : values.X, VerticalBar == null ? DragAmount.Y : values.Y);
        UpdateScrollBars();
    }

    void Coast(float delta)
    {
        Panel.Scroll(velocity * delta);
        InvalidateBounds();
        bool outside = StaysInView && Overshoot() != Vector2.Zero;
        velocity *= MathF.Exp(-(outside ? EdgeFriction : Friction) * delta);
        if (velocity.Length() >= RestingSpeed) return;
        ComeToRest();
        ScrollEnded.Invoke();
    }

    void ComeToRest()
    {
        velocity = Vector2.Zero;
        if (StaysInView) RestrictWithinBounds(instant: false);
    }

    /// <summary>The move that would bring the content back into the view.</summary>
    /// <summary>As much of a shift of the content as keeps the view within the content's ends.</summary>
    public Vector2 WithinEnds(Vector2 shift)
    {
        var spare = Bounds.Size - Panel.Size;
        var lowest = Bounds.Min + Vector2.Min(spare, Vector2.Zero) * ContentPivot.Offset();
        var corner = Panel.LocalRect.Min;
        return (corner - Vector2.Clamp(corner - shift, lowest, lowest + Vector2.Max(spare, Vector2.Zero))) * Axes;
    }

    Vector2 Overshoot() => WithinEnds(Vector2.Zero);
}
