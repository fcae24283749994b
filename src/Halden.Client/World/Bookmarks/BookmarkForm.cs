namespace Halden.Client;

/// <summary>What a bookmark marks.</summary>
public enum BookmarkCategory { Other, Friend, Enemy }

/// <summary>The fields of a bookmark, for adding and for changing one.</summary>
public sealed class BookmarkForm : Behaviour
{
    const int LongestName = 20;

    /// <summary>In the order of their buttons and tabs.</summary>
    public static readonly (BookmarkCategory Category, string Term, string Icon, Color Color)[] Kinds =
    [
        (BookmarkCategory.Friend, "bookmark_friend", "glyph_clan", Color.Hex(0x5BE3B0)),
        (BookmarkCategory.Enemy, "bookmark_enemy", "glyph_target", Color.Hex(0xFF6B6B)),
        (BookmarkCategory.Other, "bookmark_other", "glyph_bookmark", Color.Hex(0xFFC857)),
    ];

    public Label labelLocation;
    public TextInput input;
    public readonly List<SceneObject> btnTypeOn = [];

    string accepted = "";

    public int Coordinate { get; private set; }
    public BookmarkCategory Category { get; private set; }

    public static string Location(long tile) => $"X:{tile % HexGrid.MapSize} , Y:{tile / HexGrid.MapSize}";

    public void Fill(int coordinate, string name, BookmarkCategory category)
    {
        (Coordinate, labelLocation.Text) = (coordinate, Location(coordinate));
        input.Value = accepted = name[..Math.Min(name.Length, LongestName)];
        Choose(category);
    }

    /// <summary>Takes what is typed as the name, unless nothing is left of it once cleaned, and answers the name.</summary>
    public string AcceptName()
    {
        if (Markup.Strip(input.Value).Trim() is { Length: > 0 } typed) accepted = typed;
        input.IsFocused = false;
        return input.Value = accepted;
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Fact("map_location", out labelLocation),
        Ui.Input(out input, "bookmark_name", LongestName, OnSubmit),
        Ui.Row(KindButtons())).Gap(12);

    // Bound by the kind's index, and built and marked in loops: a handler over the category, or a query over the kinds'
    // tuples, would be compiled as the form is first made.
    SceneObject[] KindButtons()
    {
        var buttons = new SceneObject[Kinds.Length];
        for (var kind = 0; kind < buttons.Length; kind++)
            buttons[kind] = Ui.Card(
                    Ui.Plate("outline", Theme.Accent).Cover().Into(btnTypeOn), Ui.Icon(Kinds[kind].Icon, 22, Kinds[kind].Color),
                    Ui.Text(Kinds[kind].Term))
                .Middle().Height(Theme.ButtonHeight).Grow().OnTap(ChooseKind, kind);
        return buttons;
    }

    void OnSubmit() => AcceptName();

    void ChooseKind(int kind) => Choose(Kinds[kind].Category);

    void Choose(BookmarkCategory category)
    {
        Category = category;
        for (var kind = 0; kind < Math.Min(btnTypeOn.Count, Kinds.Length); kind++)
            btnTypeOn[kind].SetActive(Kinds[kind].Category == category);
    }
}
