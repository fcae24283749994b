/*
 * Computes where an element and its subtree sit. ComputeRect is the centre: it arranges the
 * children, fills Dimension from the parent's frame, pins and paddings, places the widget and
 * writes the size back to Width and Height before it goes on to the children, whose frames depend
 * on it. Setters, entity callbacks and label changes all lead back to it. SetSize takes a detour
 * through the linked entity, where TranslateSystem steps the size and OnElementTranslateSize
 * receives it.
 */
namespace Halden.Client.Artkit;

partial class UIElement : IElementSizeListener, IElementPositionListener, IElementPaddingListener, IElementTranslateSizeListener
{
    /// <summary>
    /// The share of the remaining way covered per second. At 1/60 s a frame covers a sixth, so a
    /// glide from 100 to 200 goes to 117 first; a frame of 0.1 s or more arrives at once.
    /// </summary>
    const float ResizeSpeed = 10;

    public ResizePinFlag ResizePin;
    public FixFlag Fix = FixFlag.Width | FixFlag.Height;
    /// <summary>
    /// Both input and result: a fixed dimension is read from here, and a layout that places the
    /// widget stores the computed size here, so a stretched dimension overwrites what was set.
    /// </summary>
    public int Width, Height;
    public int PaddingTop, PaddingLeft, PaddingRight, PaddingBottom;
    public int GridSystemX, GridSystemY;
    public LabelUnitFlag LabelUnit;

    /// <summary>A free label whose width isn't fixed wraps at its parent's width.</summary>
    public bool IsAutoLabelMaxWidth;

    /// <summary>The element is never placed or resized; only its children are laid out.</summary>
    public bool IgnoreDimension;

    /// <summary>A clipping panel around the widget serves as its frame.</summary>
    public bool AffectedParentPanel;

    public DisplayChildrenFlag DisplayChildren;
    public DisplayFloat DisplayFloatFlag = DisplayFloat.LeftTop;
    public int DisplayMarginX, DisplayMarginY;
    public UIElementGridCell[] GridCells = [];

    /// <summary>Children in an inline row; 0 wraps by width and a negative count never wraps.</summary>
    public int InlineColumnCount;

    /// <summary>The element takes the size of its inline rows.</summary>
    public bool IsFitSizeInline;

    /// <summary>
    /// X and Y are the lower left corner for an ordinary widget but the pivot for a free label.
    /// </summary>
    public readonly UIDimension Dimension = new();

    public UIDimension GetDimension() => Dimension;
    public void Recalculate() => ComputeRect();
    public void OnSizeChangeParent() => ComputeRect();

    /// <summary>Lays out this element and, unless told not to, its subtree.</summary>
    public void ComputeRect(bool notChildrenUpdate = false)
    {
        if (!IgnoreDimension)
        {
            // A free label's size comes from the label itself, so it is fetched before the
            // arrangement below uses Width.
            if (IsFreelyLabel && LabelWidget is { } label) (Width, Height) = (label.Width, label.Height);
            // Has to come before ComputeDimension, because an inline arrangement with
            // IsFitSizeInline sets the Width and Height that are read there.
            ArrangeChildren();
            if (Widget != null && Object.GetInParents<UiRoot>() != null)
            {
                ComputeDimension(Widget);
                Place(Widget);
                (Width, Height) = ((int)Dimension.Width, (int)Dimension.Height);
            }
        }
        if (notChildrenUpdate) return;
        // By index, because a label that changes its size lays this element out again from within.
        for (var i = 0; i < LivingChildren().Count; i++) ChildrenElement[i].ComputeRect();
    }

    public void ComputeRectAllChildren(bool withoutSelf)
    {
        foreach (var element in Object.GetAllInChildren<UIElement>())
            if (!withoutSelf || element != this) element.ComputeRect();
    }

    public void SetupDimension(ResizePinFlag resizePin, FixFlag fix, int width, int height,
        int paddingTop = 0, int paddingLeft = 0, int paddingRight = 0, int paddingBottom = 0, bool notUpdateChildren = false)
    {
        (ResizePin, Fix, Width, Height) = (resizePin, fix, width, height);
        (PaddingTop, PaddingLeft, PaddingRight, PaddingBottom) = (paddingTop, paddingLeft, paddingRight, paddingBottom);
        // Done before the layout, which reads the size back from the widget when that is anchored
        // or a free label.
        if (Widget != null) Widget.Resize(width, height);
        ComputeRect(notUpdateChildren);
    }

    public void SetSizeByGridSystem()
    {
        (Width, Height) = (UIElementUtil.GetGridWidth(GridSystemX), UIElementUtil.GetGridHeight(GridSystemY));
        ComputeRectAllChildren(withoutSelf: false);
    }

    /// <summary>Derives the paddings from where the widget sits now.</summary>
    public void UpdatePaddingHere()
    {
        // Without both widgets there is nothing to measure, and the paddings stay as they are.
        if (ParentWidget == null || Widget == null) return;
        var (x, y) = ((int)Object.LocalPosition.X, (int)Object.LocalPosition.Y);
        var halfWidth = Widget.Width / 2;
        // With centred pivots, a 100 by 40 widget at (50, -30) in a 400 by 200 parent has a room
        // of 80, which gives top 110, bottom 50, left 200 and right 100.
        var room = ParentWidget.Height / 2 - Widget.Height / 2;
        (PaddingTop, PaddingBottom) = (room - y, room + y);
        PaddingLeft = x + (int)(ParentWidget.Width * ParentWidget.Pivot.Offset().X) - halfWidth;
        PaddingRight = ParentWidget.Width / 2 - halfWidth - x;
    }

    /// <summary>Glides to a new size.</summary>
    public void SetSize(int targetWidth, int targetHeight)
    {
        // Without a linked entity nothing can glide, and the size stays unchanged.
        if (LinkedEntity is not { } entity) return;
        // Starts from the present size, so a call in the middle of a glide carries on from there.
        entity.Replace(new ElementTranslateSizeComponent(ResizeSpeed, Width, targetWidth, Height, targetHeight));
        // SetSize may be called many times; the check keeps it from registering this element
        // again.
        if (!entity.Has<Listeners<IElementTranslateSizeListener>>()) entity.AddListener<IElementTranslateSizeListener>(this);
        // This mark puts the entity into the group that TranslateSystem walks.
        entity.Set<ElementTranslateComponent>();
    }

    /// <summary>
    /// This and the next two callbacks serve as a signal: the layout works from the element's own
    /// fields, not from the arguments.
    /// </summary>
    public void OnElementSize(UIEntity entity, int width, int height) => ComputeRect();
    public void OnElementPosition(UIEntity entity, float x, float y) => ComputeRect();
    public void OnElementPadding(UIEntity entity, int paddingLeft, int paddingRight, int paddingTop, int paddingBottom) =>
        ComputeRect();

    public void OnElementTranslateSize(
        UIEntity entity, float speed, int currentWidth, int targetWidth, int currentHeight, int targetHeight)
    {
        (Width, Height) = (currentWidth, currentHeight);
        // Only a fixed dimension follows the glide; a stretched one is computed from the parent's
        // frame again.
        ComputeRect();
    }

    void OnWidgetChange()
    {
        // A free label's new size can shift its siblings, so the parent is laid out and reaches
        // the label through its children. Without a parent the label lays out itself.
        if (IsFreelyLabel) (ParentElement.OrNull() ?? this).ComputeRect();
    }

    void ArrangeChildren()
    {
        switch (DisplayChildren)
        {
            case DisplayChildrenFlag.Stack:
                UIElementUtil.ComputeStack(this, Width);
                break;
            case DisplayChildrenFlag.Inline:
                var extent = UIElementUtil.ComputeInline(this, Width, InlineColumnCount);
                if (IsFitSizeInline) (Width, Height) = extent;
                break;
            // A table without cells is left alone, just like Manual.
            case DisplayChildrenFlag.Table when GridCells.Length > 0:
                UIElementUtil.ComputeGrid(this, DisplayFloatFlag, Width);
                break;
        }
    }

    /// <summary>The parent's rectangle in its own space.</summary>
    Rect ParentFrame(Widget widget)
    {
        // The screen is the fallback; a clipping panel comes first, then the parent widget. With a
        // size of 400 by 200, a centred pivot gives a frame from (-200, -100) to (200, 100), and a
        // pivot of (0, 1) one from (0, -200) to (400, 0).
        var (size, pivot) = (UIScreen.Size, new Vector2(0.5f));
        if (AffectedParentPanel && widget.Panel is { Clips: true } panel)
            size = Vector2.Truncate(panel.Size);
        else if (ParentWidget != null)
        {
            pivot = ParentWidget.Pivot.Offset();
            size = ParentElement != null ? ParentElement.Size : ParentWidget.Size;
        }
        return Rect.Between(-size * pivot, size * (Vector2.One - pivot));
    }

    /// <summary>An element that only animates states no size, and goes by its widget's.</summary>
    internal Vector2 Size =>
        IgnoreDimension && Width == 0 && Height == 0 && Widget != null ? Widget.Size : new(Width, Height);

    void ComputeDimension(Widget widget)
    {
        // Only a stacking parent hands out margins. Clearing them elsewhere keeps offsets from an
        // earlier stack from shifting the element.
        if (ParentElement.OrNull()?.DisplayChildren != DisplayChildrenFlag.Stack)
            (Dimension.MarginLeft, Dimension.MarginTop) = (0, 0);
        var frame = ParentFrame(widget);
        if (IsFreelyLabel && LabelWidget is { } label) ComputeDimensionFeelyLabel(label, frame);
        else ComputeDimensionNormal(widget.Pivot.Offset(), frame);
    }

    /// <summary>X and Y are the lower left corner.</summary>
    void ComputeDimensionNormal(Vector2 pivot, Rect frame)
    {
        // In a frame 400 wide, paddings of 10 and 20 stretch the element to 370.
        var width = Dimension.Width = Fix.HasFlag(FixFlag.Width) ? Width : frame.Width - PaddingLeft - PaddingRight;
        var height = Dimension.Height = Fix.HasFlag(FixFlag.Height) ? Height : frame.Height - PaddingTop - PaddingBottom;
        // The margins count only for the Left and Top pins. Without a pin the pivot's share is
        // taken off the position, which gives the corner where the widget already is.
        Dimension.X = Pinned(ResizePinFlag.Left) ? PaddingLeft + (int)frame.X + Dimension.MarginLeft
            : Pinned(ResizePinFlag.Right) ? frame.Right - Width - PaddingRight
            : Object.LocalPosition.X - pivot.X * width;
        // With the frame's top at 100, a height of 40 and a padding of 10, Y is 50 and the upper
        // edge lies at 90.
        Dimension.Y = Pinned(ResizePinFlag.Top) ? frame.Top - height - PaddingTop - Dimension.MarginTop
            : Pinned(ResizePinFlag.Bottom) ? frame.Y + PaddingBottom
            : Object.LocalPosition.Y - pivot.Y * height;
    }

    /// <summary>X and Y are the label's pivot.</summary>
    void ComputeDimensionFeelyLabel(Label label, Rect frame)
    {
        // Has to be set before the label's size is read below, since wrapping changes it.
        if (IsAutoLabelMaxWidth) label.MaxWidth = Fix.HasFlag(FixFlag.Width) ? 0 : (int)frame.Width - PaddingLeft - PaddingRight;
        var (pivot, font) = (label.Pivot.Offset(), UIFontUnits.GetUnit(this));
        var (width, height) = (Dimension.Width, Dimension.Height) = (label.Width, label.Height);
        // A label 100 wide with a centred pivot, in a frame that starts at -200 with a padding of
        // 10, gets X = -140, so its left edge is at -190.
        Dimension.X = Pinned(ResizePinFlag.Left) ? PaddingLeft + (int)(frame.X + pivot.X * width) + Dimension.MarginLeft
            : Pinned(ResizePinFlag.Right) ? frame.Right - (1 - pivot.X) * width - PaddingRight
            : Object.LocalPosition.X;
        // In Baseline mode a font size of 20 lifts a top-pinned label by 16, so PaddingTop runs to
        // the baseline instead of the box. In Normal mode the shift is 0.
        Dimension.Y = Pinned(ResizePinFlag.Top)
                ? frame.Top - (1 - pivot.Y) * height - PaddingTop + font.Ascent * label.FontSize - Dimension.MarginTop
            : Pinned(ResizePinFlag.Bottom) ? frame.Y + pivot.Y * height + PaddingBottom - font.Descent * label.FontSize
            : Object.LocalPosition.Y;
    }

    bool Pinned(ResizePinFlag edge) => ResizePin.HasFlag(edge);

    /// <summary>
    /// While a slide is playing the new size still takes effect; only the position is put back.
    /// </summary>
    void Place(Widget widget)
    {
        var before = Object.LocalPosition;
        // An anchored widget keeps its own rectangle, and the element takes over its size instead
        // of setting it.
        if (widget.IsAnchored) (Dimension.Width, Dimension.Height) = (widget.Width, widget.Height);
        else if (IsFreelyLabel) Object.LocalPosition = new((int)Dimension.X, (int)Dimension.Y, 0);
        else widget.SetRect(new(Dimension.X, Dimension.Y, Dimension.Width, Dimension.Height));
        // A label that is being typed lays its container out in every frame, which must not snap that out of its slide.
        if (LinkedEntity is { } entity && entity.Has<TweeningComponent>() && entity.Has<MoveComponent>())
            Object.LocalPosition = before;
    }
}
