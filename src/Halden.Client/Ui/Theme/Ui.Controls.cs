namespace Halden.Client;

partial class Ui
{
    /// <summary>The main action. Extras, such as an icon and a price, follow the caption and take its colour.</summary>
    public static SceneObject Primary(string term, Action? onClick = null, params IEnumerable<SceneObject?> extras) =>
        PlateButton(term, onClick, Theme.Accent, Theme.Space, extras);

    public static SceneObject Secondary(string term, Action? onClick = null, params IEnumerable<SceneObject?> extras) =>
        PlateButton(term, onClick, Theme.Control, Theme.Text, extras);

    /// <summary>An action that costs crystals.</summary>
    public static SceneObject Premium(string term, Action? onClick = null, params IEnumerable<SceneObject?> extras) =>
        PlateButton(term, onClick, Theme.Gold, Theme.Space, extras);

    public static SceneObject Danger(string term, Action? onClick = null, params IEnumerable<SceneObject?> extras) =>
        PlateButton(term, onClick, Theme.Bad, Theme.Space, extras);

    /// <summary>A crystal price, as a button's extra.</summary>
    public static SceneObject Price(out Label value) => Amount("glyph_crystal", out value, 20);

    /// <summary>Writes a <see cref="Price"/>'s amount, or "Free" alone for none: a crystal beside it would read as a price.</summary>
    public static void ShowPrice(this Label value, long crystals)
    {
        value.Text = crystals <= 0 ? TermModel.instance.getTerm("free") : Common.GetCommaFormat(crystals);
        value.Object.Parent!.Child(0).SetActive(crystals > 0);
    }

    /// <summary>A duration, as a button's extra.</summary>
    public static SceneObject Duration(out Label value) => Amount("glyph_hourglass", out value, 20);

    /// <summary>Makes a button small enough for a row.</summary>
    public static SceneObject Compact(this SceneObject button)
    {
        foreach (var label in button.GetAllInChildren<Label>(includeInactive: true)) label.FontSize = 15;
        return button.Height(36).MinWidth(96).Pad(12, 0);
    }

    /// <summary>A glyph on a plate. Disabled, the glyph greys with the plate, as a captioned button's caption does.</summary>
    public static SceneObject IconButton(string sprite, Action? onClick = null, int size = Theme.RowHeight) =>
        IconButton(sprite, out _, onClick, size);

    /// <summary>The same, with its glyph, for a button that shows a state by changing it.</summary>
    public static SceneObject IconButton(string sprite, out Sprite glyphSprite, Action? onClick = null, int size = Theme.RowHeight)
    {
        var glyph = Icon(sprite, size * 3 / 5, Theme.Text);
        glyphSprite = glyph.Require<Sprite>();
        var button = Stack(glyph).Named(sprite).Back("plate", Theme.Control).Size(size, size).OnTap(onClick);
        var themed = button.Require<ThemedButton>();
        (themed.Ink, themed.DisabledColor) = (Theme.Text, Theme.DisabledPlate);
        themed.Inked.Add(glyph.Require<Widget>());
        return button;
    }

    /// <summary>A card that steps a list through its orders; <paramref name="current"/> shows the one chosen from
    /// <paramref name="orders"/>, a choice of terms.</summary>
    public static SceneObject SortButton(string orders, out LocalizationParamsManager current, Action onClick, int width) =>
        Card(Icon("glyph_list", 20), Text("", orders).As(out current)).Named("btnSort").Back("plate", Theme.Control)
            .Width(width).OnTap(onClick);

    /// <summary>A glyph over a caption on glass, as menus have them.</summary>
    public static SceneObject MenuButton(string sprite, string term, Action? onClick = null, int size = 76) =>
        Column(Icon(sprite, size * 3 / 7, Theme.Text), Text(term).Small().Centred()).Named(term).Gap(4).Pad(2).Middle()
            .Size(size, size).Glass().OnTap(onClick);

    /// <summary>Makes any piece a button. Without a handler, the behaviour binds one at run time.</summary>
    public static SceneObject OnTap(this SceneObject piece, Action? onClick = null)
    {
        var button = piece.BlocksTaps().Get<UIButtonHalden>() ?? piece.Add<ThemedButton>();
        if (onClick is not null) button.Clicked.Add(onClick);
        button.HoverSprite ??= piece.Get<Sprite>()?.SpriteName == "glass" ? "glass_lit" : null;
        return piece;
    }

    public static SceneObject OnTap<T>(this SceneObject piece, Action<T> onClick, T argument) =>
        piece.OnTap().Set<UIButtonHalden>(button => button.Clicked.Add(onClick, argument));

    public static SceneObject Sound(this SceneObject button, Constant.Sound_Button sound) =>
        button.Set<UIButtonHalden>(b => b.sound = sound);

    /// <summary>One of a set of tabs; the behaviour sets its toggle's value to choose it from code.</summary>
    public static SceneObject Tab(string term, Action? onClick = null)
    {
        var caption = Text(term).Capitals(17).Centred();
        var lit = Plate("tab_lit").Cover().Hidden();
        return Stack(lit, caption).Named(term).Back("plate", Theme.Row).Pad(16, 0).Height(Theme.RowHeight).MinWidth(120)
            .With(new Toggle { Group = 1, OnMark = lit }).OnTap(onClick).Sound(Constant.Sound_Button.BtnSelect)
            .Set<ThemedButton>(tab =>
            {
                (tab.Ink, tab.DisabledColor) = (Theme.Text, Theme.DisabledPlate);
                tab.Inked.Add(caption.Require<Widget>());
            });
    }

    /// <summary>Tabs of equal width, of which the first is chosen.</summary>
    public static SceneObject Tabs(params SceneObject[] tabs)
    {
        tabs[0].Require<Toggle>().SetSilently(true);
        return Row(tabs.Select(tab => tab.Grow())).Named("Tabs").Gap(4);
    }

    public static SceneObject Check(string term, Action? onChanged = null)
    {
        var toggle = new Toggle { OnMark = Icon("glyph_check", 22, Theme.Accent).Hidden() };
        if (onChanged is not null) toggle.Changed.Add(onChanged);
        return Row(Well(toggle.OnMark).Pad(0).Size(28, 28), Text(term)).Named(term).MinHeight(36).With(toggle).OnTap();
    }

    /// <summary>A progress bar. Children, such as a time, lie over it.</summary>
    public static SceneObject Gauge(out Bar bar, Color? color = null, int height = 8) =>
        Track(bar = new(), color ?? Theme.Accent, height);

    public static SceneObject Slider(out Slider slider, Action? onChanged = null)
    {
        slider = new();
        return SliderTrack(slider, onChanged, 8).Named("Slider");
    }

    /// <summary>An on and off switch, as a slider of two positions: 1 is on.</summary>
    public static SceneObject Switch(out Slider slider, Action? onChanged = null)
    {
        slider = new Switch();
        return SliderTrack(slider, onChanged, 14).Named("Switch").Width(84);
    }

    static SceneObject SliderTrack(Slider slider, Action? onChanged, int thickness)
    {
        var thumb = new SceneObject("Thumb") { Layer = Layers.Ui }.With(new Sprite { SpriteName = "thumb", Width = 26,
            Height = 26 });
        var fill = Plate("gauge", Theme.Accent);
        (slider.Foreground, slider.Thumb) = (fill.Get<Sprite>(), thumb);
        if (onChanged is not null) slider.Changed.Add(onChanged);
        return Stack(Stack(fill).Back("gauge", Theme.Line).Height(thickness).With(thumb)).Pad(13, 0).Height(36).BlocksTaps()
            .With(slider);
    }

    /// <summary>A slider between a minus and a plus button; the readout (a text or an input) follows.</summary>
    public static SceneObject Quantity(out Slider slider, Action? onChanged, Action onMinus, Action onPlus,
        SceneObject? readout = null) =>
        Row(IconButton("glyph_minus", onMinus, 36), Slider(out slider, onChanged).Grow(), IconButton("glyph_plus", onPlus, 36),
            readout);

    /// <summary>The same, with its two buttons, for a screen that shows when they can't change the count.</summary>
    public static SceneObject Quantity(out Slider slider, out Button minus, out Button plus, Action? onChanged, Action onMinus,
        Action onPlus, SceneObject? readout = null)
    {
        var row = Quantity(out slider, onChanged, onMinus, onPlus, readout);
        (minus, plus) = (row.Child(0).Require<Button>(), row.Child(2).Require<Button>());
        return row;
    }

    public static SceneObject Input(out TextInput input, string? placeholder = null, int maxLength = 0, Action? onSubmit = null)
    {
        var focus = Plate("outline", Theme.Accent).Cover().Hidden();
        input = new() { PlaceholderTerm = placeholder, MaxLength = maxLength, FocusMark = focus };
        if (onSubmit is not null) input.Submitted.Add(onSubmit);
        return Well(Text().FontSize(18), focus).Named("Input").Pad(12, 4).Height(Theme.RowHeight).BlocksTaps().With(input);
    }

    /// <summary>
    /// A scrolling list that the behaviour fills with copies of a hidden sample, under a <see cref="Grid"/> (equal rows) or
    /// a <see cref="Table"/>. The sample lies outside it, and is given its width here unless the list is horizontal.
    /// </summary>
    /// <param name="maxLines">Above 0, the list is as high as its lines, up to so many, instead of the height it is given.</param>
    public static SceneObject ScrollList<T>(out T rows, SceneObject sample, int columns = 1, bool horizontal = false,
        int maxLines = 0)
        where T : Arrangement, new()
    {
        rows = new();
        if (rows is Grid grid) grid.MaxPerLine = horizontal ? 0 : columns;
        if (rows is Table table) (table.Columns, table.Spacing) = (horizontal ? 0 : columns, new(Theme.Step));
        var list = Scroller(horizontal, sample.Hidden(), new SceneObject("Rows") { Layer = Layers.Ui }.With(rows));
        (list.Rows, list.Columns, list.MaxLines) = (rows, columns, maxLines);
        return list.Object;
    }

    /// <summary>A list of any length that keeps only enough copies of the sample to fill its view.</summary>
    /// <param name="maxLines">Above 0, the list is as high as its lines, up to so many, instead of the height it is given.</param>
    public static SceneObject RecyclingList(out CUIListView list, SceneObject sample, int columns = 1, bool horizontal = false,
        int maxLines = 0)
    {
        var scroller = Scroller(horizontal, sample.Hidden());
        (scroller.Columns, scroller.MaxLines) = (columns, maxLines);
        list = new() { m_ItemList = scroller.View!.Object, m_Item = sample, m_ItemPadding = new(Theme.Step) };
        return scroller.Object;
    }

    /// <summary>
    /// An item's icon on its grade's plate. With a tooltip, a tap names the item or lists what a box holds. Without a count,
    /// the icon shows none whatever it is given, for a screen that writes the count beside it.
    /// </summary>
    public static SceneObject Item(out ItemIcon icon, int size = 64, bool tooltip = false, bool count = true)
    {
        var piece = SceneObject.Build(out icon).Size(size, size);
        icon.isShowTooltip = tooltip;
        if (!count && icon.lblCount is { } label)
        {
            label.Object.DestroyNow();
            icon.lblCount = null;
        }
        return piece;
    }

    /// <summary>A scrolling window onto one piece of any height (or width).</summary>
    public static SceneObject Scroll(SceneObject content, bool horizontal = false)
    {
        content.GetOrAdd<Widget>().Pivot = Pivot.TopLeft;
        return Scroller(horizontal, content).Object;
    }

    static ScrollBox Scroller(bool horizontal, SceneObject content, SceneObject? rows = null)
    {
        const int barWidth = 4;
        var view = new ScrollView { Movement = horizontal ? ScrollMovement.Horizontal : ScrollMovement.Vertical };
        // In a panel of its own: it changes as the list scrolls, and the window around the list needn't be painted anew.
        var bar = Track(new ScrollBar { Direction = horizontal ? BarDirection.LeftToRight : BarDirection.TopToBottom },
            Theme.Muted, 0).Layered();
        if (horizontal)
            view.HorizontalBar = bar.Height(barWidth).Pin(Pivot.Bottom).Boxed(box => box.Stretches = true).Get<ScrollBar>();
        else view.VerticalBar = bar.Width(barWidth).Pin(Pivot.Right).Boxed(box => box.Stretches = true).Get<ScrollBar>();
        var box = new ScrollBox { View = view, Content = content.GetOrAdd<Box>(), Gap = Theme.Step,
            Gutter = barWidth + Theme.Step };
        new SceneObject("List") { Layer = Layers.Ui }.With(box).BlocksTaps()
            .With(new SceneObject("View") { Layer = Layers.Ui }.With(new Panel()).With(view).With(rows, content), bar);
        return box;
    }

    public static SceneObject Track(Bar bar, Color color, int height)
    {
        var fill = Plate("gauge", color).Named("Fill");
        bar.Foreground = fill.Get<Sprite>();
        return Stack(fill).Named("Gauge").Back("gauge", Theme.DisabledPlate).Height(height).With(bar);
    }

    static SceneObject PlateButton(string term, Action? onClick, Color plate, Color ink, IEnumerable<SceneObject?> extras)
    {
        var button = Row([Text(term), .. extras]).Named(term == "" ? "Button" : term).Back("button", plate).Middle().Pad(24, 0)
            .Height(Theme.ButtonHeight).MinWidth(168);
        var themed = button.Add(new ThemedButton { Ink = ink, DisabledSprite = "button_flat",
            DisabledColor = Theme.DisabledPlate });
        foreach (var widget in button.GetAllInChildren<Widget>(includeInactive: true))
        {
            if (widget is Label) widget.Object.Capitals(19).Centred();
            if (widget is Label || (widget as Sprite)?.SpriteName?.StartsWith("glyph_") == true)
                themed.Inked.Add(widget.Object.Tint(ink).Require<Widget>());
        }
        return button.OnTap(onClick);
    }
}
