namespace Halden.Client;

partial class Ui
{
    public const int HeaderHeight = 58;

    /// <summary>
    /// The tallest window that leaves the resource bar above it: from a step below the bar to the screen's margin above the
    /// foot of the 720 units of height that a window of any shape shows at least.
    /// </summary>
    public const int UnderResourceBarHeight = UiRoot.DesignHeight - Planet_Panel.TopRowDepth - Theme.ScreenMargin;

    /// <summary>How far in from its edges a window's plate may let the scene through, at its cut corners.</summary>
    const float WindowCorner = 18;

    /// <summary>A popup's backdrop, dark enough that the scene behind reads as set aside.</summary>
    public const float DefaultDim = 0.72f;

    /// <summary>A backdrop for a popup that comes by itself over a live HUD, which must not read as part of it.</summary>
    public const float DeepDim = 0.86f;

    /// <summary>
    /// A popup: a dimmed backdrop and a frame with a header, a body and a footer whose buttons lie on the right. It closes
    /// through its owner's Hide (or <paramref name="onClose"/>) by its button and by the backdrop.
    /// </summary>
    /// <param name="title">A term, or any piece.</param>
    /// <param name="height">0 for the height of the content.</param>
    /// <param name="dim">How much the backdrop darkens what lies behind.</param>
    public static SceneObject Window(UIBase owner, Caption title, SceneObject body, SceneObject[]? footer = null,
        int width = 860, int height = 0, Action? onClose = null, bool closable = true, float dim = DefaultDim)
    {
        (owner.openSound, owner.closeSound) = (Constant.Sound_Popup.PopupOpen, Constant.Sound_Popup.PopupClose);
        owner.isBlockBgClose = closable && onClose is null;
        var frame = Frame(title, body, footer, closable ? onClose ?? owner.Hide : null, width, height);
        return Popup(frame, closable ? onClose : null, dim);
    }

    /// <summary>
    /// Lowers a <see cref="Window"/> as far as its top needs to stand a step below the resource bar, which the HUD keeps over
    /// the large screens: one of a set height at once, and one as high as its content whenever that grows or shrinks. A window
    /// taller than <see cref="UnderResourceBarHeight"/> would put the bar out of sight.
    /// </summary>
    public static SceneObject UnderResourceBar(this SceneObject window)
    {
        var frame = window.Child(1);
        var height = frame.Require<Box>().Height;
        if (height > UnderResourceBarHeight)
            throw new ArgumentException($"A window under the resource bar is at most {UnderResourceBarHeight} high, not {height}.");
        if (height > 0) frame.Pin(Pivot.Center, y: -UnderResourceBarLowered(height));
        else frame.With(new KeptUnderResourceBar());
        return window;
    }

    /// <summary>Keeps a window that is as high as its content lowered as far as its height of the moment needs.</summary>
    sealed class KeptUnderResourceBar : Behaviour
    {
        protected override void OnLateUpdate()
        {
            var box = Object.Require<Box>();
            var lowered = new Vector2(0, -UnderResourceBarLowered(box.Size.Y));
            if (box.Pin == lowered) return;
            (box.Align, box.Pin) = (Pivot.Center, lowered);
            box.Invalidate();
        }
    }

    /// <summary>How far below the middle of the screen <see cref="UnderResourceBar"/> puts a window of this height.</summary>
    public static float UnderResourceBarLowered(float height) =>
        MathF.Max(0, height / 2 - (UiRoot.DesignHeight / 2f - Planet_Panel.TopRowDepth));

    /// <summary>A window that is part of another popup, hidden until that one shows it.</summary>
    /// <param name="fillsBody">It is as large as the other's body, so no darkened backdrop shows around it.</param>
    public static SceneObject SubWindow(Caption title, SceneObject body, Action onClose, SceneObject[]? footer = null,
        int width = 640, int height = 0, bool fillsBody = false) =>
        Popup(Nested(Frame(title, body, footer, onClose, width, height), fillsBody ? "window_inlaid" : "window_nested"), onClose)
            .Named("SubWindow").Cover().Hidden();

    /// <summary>Fills a frame's cut corners, which would show the content of the window beneath.</summary>
    static SceneObject Nested(SceneObject frame, string plate)
    {
        frame.Back(plate, Color.White).Require<OpaqueArea>().Picture = plate;
        return frame;
    }

    /// <summary>Any piece as a popup, in the middle unless it is pinned. It opens above the popups that are showing.</summary>
    public static SceneObject Popup(SceneObject frame, Action? onBackdrop = null, float dim = DefaultDim)
    {
        var backdrop = Plate(Sprites.White, Theme.Space.WithAlpha(dim)).Named("Backdrop").BlocksTaps();
        if (onBackdrop is not null)
            backdrop.Set<Button>(button => button.ShowsState = false).Set<Button>(button => button.Clicked.Add(onBackdrop));
        frame.BlocksTaps().Boxed(box => box.Align ??= Pivot.Center);
        return Screen(backdrop, frame).With(new PopupWindow { Frame = frame.Require<Widget>() });
    }

    /// <summary>A panel as large as the window, for a HUD or a whole screen. Dock its pieces to its corners.</summary>
    public static SceneObject Screen(params IEnumerable<SceneObject?> pieces)
    {
        var screen = new SceneObject().With(new ScreenBox()).With(new Panel { Depth = Theme.ScreenDepth }).With(pieces);
        foreach (var part in screen.Tree())
            if (part.Layer == Layers.Default) part.Layer = Layers.Ui;
        return screen.Arranged();
    }

    /// <summary>A screen that stays above every popup.</summary>
    public static SceneObject Overlay(params IEnumerable<SceneObject?> pieces) =>
        Screen(pieces).Set<Panel>(panel => panel.Depth = Theme.OverlayDepth);

    /// <summary>A window's frame by itself, for a pane that stands over a scene without a backdrop.</summary>
    public static SceneObject Frame(Caption title, SceneObject body, SceneObject[]? footer, Action? onClose, int width,
        int height = 0)
    {
        var close = onClose is null ? null : Stack(Icon("glyph_close", 28, Theme.Muted)).Named("Close").Size(48, 48)
            .OnTap(onClose)
            .Set<UIButtonHalden>(button =>
            (button.sound, button.Target) = (Constant.Sound_Button.None, button.Object.Child(0).Get<Sprite>()));
        var header = Row(Stack().Width(Theme.Step), title.Piece.Grow(), close).Named("Header").Back("header", Color.White)
            .Pad(Theme.Step, 0);
        var (divider, bar) = footer is null ? (null, null)
            : (Divider(), Row(footer).Named("Footer").Gap(16).Pad(Theme.WindowPadding, 14).AtEnd());
        var frame = Column(header.Height(HeaderHeight), Stack(body).Named("Body").Pad(Theme.WindowPadding).Grow(), divider, bar)
            .Named("Frame").Gap(0).Back("window", Color.White).Size(width, height).BlocksTaps()
            .With(new OpaqueArea { Picture = "window", Margin = WindowCorner });
        return bar is null ? frame : frame.With(new FoldingFooter { footer = bar, divider = divider });
    }

    /// <summary>Folds a window's footer, and the line above it, while none of its controls is shown: a spacer shows nothing.</summary>
    public sealed class FoldingFooter : Behaviour
    {
        public SceneObject? footer, divider;

        protected override void OnLateUpdate()
        {
            if (footer is null) return;
            bool shows = false;
            for (var i = 0; i < footer.ChildCount && !shows; i++)
                shows = footer.Child(i) is { Active: true } piece && piece.Name != "Spacer";
            if (shows == footer.Active) return;
            footer.SetActive(shows);
            divider?.SetActive(shows);
        }
    }

    /// <summary>A window's title: a term, or a piece of the layout's own.</summary>
    public readonly record struct Caption(SceneObject Piece)
    {
        public static implicit operator Caption(string term) => new(Title(term));
        public static implicit operator Caption(SceneObject piece) => new(piece);
    }
}
