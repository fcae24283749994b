namespace Halden.Client;

/// <summary>The pieces that layouts are made of. Each answers a detached object; see docs/screens.md.</summary>
public static partial class Ui
{
    /// <summary>Children side by side.</summary>
    public static SceneObject Row(params IEnumerable<SceneObject?> children) => Group("Row", Flow.Row).With(children);

    /// <summary>Children one below the other.</summary>
    public static SceneObject Column(params IEnumerable<SceneObject?> children) => Group("Column", Flow.Column).With(children);

    /// <summary>Children on top of each other, each filling the room unless it is sized, aligned or pinned.</summary>
    public static SceneObject Stack(params IEnumerable<SceneObject?> children) => Group("Stack", Flow.Stack).With(children);

    /// <summary>A fixed set of cells of equal width, so many to a row.</summary>
    public static SceneObject Cells(int columns, params IEnumerable<SceneObject> cells) =>
        Column(cells.Chunk(columns).Select(line =>
        Row([.. line.Select(cell => cell.Grow()), .. Enumerable.Range(0, columns - line.Length).Select(_ => Spacer())])));

    /// <summary>Takes up the room that is left.</summary>
    public static SceneObject Spacer() => Stack().Named("Spacer").Grow();

    public static SceneObject Divider() => Plate(Sprites.White, Theme.Line).Height(1);

    /// <summary>A row on a plate, as lists and facts have it.</summary>
    public static SceneObject Card(params IEnumerable<SceneObject?> children) =>
        Row(children).Named("Card").Back("plate", Theme.Row).Pad(12, 6).MinHeight(Theme.RowHeight);

    /// <summary>A dark, outlined pane for what lies over a scene. It keeps taps from the scene.</summary>
    public static SceneObject Glass(this SceneObject content) => content.Back("glass", Color.White).BlocksTaps();

    /// <summary>A dark, outlined recess inside a window, for a picture or a group.</summary>
    public static SceneObject Well(params IEnumerable<SceneObject?> children) =>
        Stack(children).Back("well", Color.White).Pad(Theme.Step);

    /// <summary>A sprite that stretches over its room.</summary>
    public static SceneObject Plate(string sprite, Color? color = null) =>
        Stack().Named("Plate").Back(sprite, color ?? Color.White);

    /// <summary>A sprite that keeps its shape. An empty name leaves it for the behaviour to set.</summary>
    public static SceneObject Icon(string sprite = "", int size = 28, Color? color = null) =>
        Leaf("Icon", new Sprite { SpriteName = sprite, Mode = SpriteMode.Simple, KeepsAspect = true, Color = color
            ?? Color.White })
            .Size(size, size);

    /// <summary>The turning circle of a wait.</summary>
    public static SceneObject Spinner(int size, Color color) =>
        Icon("spinner", size, color).With(new RotationTween { To = new(0, 0, -360), Repeat = TweenRepeat.Loop });

    /// <summary>A texture that the behaviour sets. Without a size it fills its room.</summary>
    public static SceneObject Picture(int width = 0, int height = 0) =>
        Leaf("Picture", new Picture { KeepsAspect = true }).Size(width, height);

    /// <summary>A picture in a recess.</summary>
    public static SceneObject Tile(out Picture picture, int width, int height = 0) =>
        Well(Picture().As(out picture)).Pad(4).Size(width, height > 0 ? height : width);

    /// <summary>
    /// A line of text: a term, whose parameters are named in the order in which the behaviour sets them, or none.
    /// </summary>
    public static SceneObject Text(string term = "", params IEnumerable<string> parameters)
    {
        var text = Leaf(term == "" ? "Text" : term,
            new Label { FontSize = 17, Color = Theme.Text, MaxLines = 1, Alignment = TextAlignment.Left });
        if (term == "" && !parameters.Any()) return text;
        var localised = text.Add<LocalizationParamsManager>();
        localised.Parameters.AddRange(parameters.Select(name => new TermParameter(name)));
        localised.Term = term;
        return text;
    }

    /// <summary>A sign or number that reads the same in every language.</summary>
    public static SceneObject Literal(string text) => Text().Set<Label>(label => label.Text = text);

    public static SceneObject Title(string term = "", params IEnumerable<string> parameters) =>
        Text(term, parameters).Capitals(26);
    public static SceneObject Heading(string term = "", params IEnumerable<string> parameters) =>
        Text(term, parameters).Capitals(16).Muted();

    /// <summary>Text that takes as many lines as it needs, or with a height or a share of the room as many as fit.</summary>
    public static SceneObject Paragraph(string term = "", params IEnumerable<string> parameters) => Text(term, parameters).Wrap();

    /// <summary>What an empty list says; hidden until the behaviour shows it.</summary>
    public static SceneObject Empty(string term, string sprite = "glyph_empty") =>
        Column(Icon(sprite, 48, Theme.Disabled), Paragraph(term).Centred().Muted()).Named("Empty").Middle()
            .Pad(Theme.WindowPadding).Hidden();

    /// <summary>Shows or hides an <see cref="Empty"/>, with the term that says why it is empty.</summary>
    public static void ShowEmpty(this SceneObject empty, bool shown, string term)
    {
        empty.GetInChildren<LocalisedLabel>(includeInactive: true)!.Term = term;
        empty.SetActive(shown);
    }

    /// <summary>A name on the left and its value on the right. Where room is short the name stays whole and the value wraps.</summary>
    public static SceneObject Fact(string term, out Label value, string? icon = null) =>
        Card(icon is null ? null : Icon(icon, 24), Text(term).Muted(),
            Text().FontSize(18).RightAligned().Wrap(2).Grow().As(out value));

    /// <summary>
    /// A <see cref="Fact"/> whose value is what a player wrote, such as a commander's name: drawn as it stands and, being one
    /// word, on one line, smaller where room is short, rather than split over two.
    /// </summary>
    public static SceneObject NameFact(string term, out Label value, string? icon = null)
    {
        var fact = Fact(term, out value, icon);
        (value.MaxLines, value.UsesMarkup, value.UpperCase) = (1, false, false);
        return fact;
    }

    /// <summary>A small icon and a number.</summary>
    public static SceneObject Amount(string icon, out Label value, int size = 24) =>
        Row(Icon(icon, size), Text().As(out value)).Named("Amount").Gap(6);

    /// <summary>An <see cref="Amount"/> whose icon the behaviour picks.</summary>
    public static SceneObject Amount(out Sprite icon, out Label value, int size = 24)
    {
        var amount = Amount("", out value, size);
        icon = amount.Child(0).Require<Sprite>();
        return amount;
    }

    /// <summary>A requirement: an icon, an amount, and what follows it (a <see cref="Tick"/>, a button).</summary>
    public static SceneObject CostRow(string icon, out Label value, params IEnumerable<SceneObject?> marks) =>
        Card([Icon(icon, 26), Text().FontSize(18).Grow().As(out value), .. marks]).Pad(12, 4);

    public static SceneObject Tick() => Icon("glyph_check", 24, Theme.Good);

    /// <summary>A red count, or with no text a dot, on the upper right corner of its parent.</summary>
    public static SceneObject Badge(int size = 22) =>
        Stack(Text().FontSize(14).Bold().Tint(Theme.Space).Centred()).Named("Badge").Back("pill", Theme.Bad).Pad(4, 0)
            .Height(size).MinWidth(size).Pin(Pivot.TopRight, size / 3, size / 3);

    static SceneObject Group(string name, Flow flow) =>
        new SceneObject(name) { Layer = Layers.Ui }.With(new Box { Flow = flow, Gap = Theme.Step });

    static SceneObject Leaf(string name, Widget widget) => Group(name, Flow.Stack).With(widget);
}
